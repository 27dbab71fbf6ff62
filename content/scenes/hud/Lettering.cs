namespace Wendlestrut.Content.Staging;

/// <summary>Labels for the display and the walkway, whose letters hop in one after another.</summary>
static class Lettering
{
    // A capital is 7 of the font's 16 pixels high.
    const float FontSizePerCapital = 16f / 7;

    static readonly Curve Hop = Curve.Smooth((0, -3), (0.14f, 2.5f), (0.3f, 0));
    static readonly Curve Leave = Curve.Smooth((0, 0), (0.3f, 5));
    static readonly Curve Widen = Curve.Smooth((0, 0), (0.18f, 1.15f), (0.3f, 1));
    static readonly Curve Heighten = Curve.Smooth((0, 0), (0.1f, 1.35f), (0.22f, 0.9f), (0.3f, 1));

    public static float FontSize(float capitalHeight) => capitalHeight * FontSizePerCapital;

    /// <summary>One line that shrinks to stay within a width.</summary>
    public static FontRenderer Label(float height, float width, Colour colour, TranslationReference? key = null) =>
        new()
        {
            TranslationKey = key,
            FontSize = FontSize(height),
            Color = colour,
            MaxLines = 1,
            MaxWidth = 7 * width / height,
            CastShadows = false,
        };

    public static FontRenderer Hopping(this FontRenderer label, float secondsPerLetter = 0.03f)
    {
        label.AnimateInTimePerLetter = secondsPerLetter;
        (label.YPosAnimateIn, label.YPosAnimateOut) = (Hop, Leave);
        (label.XScaleAnimateIn, label.YScaleAnimateIn) = (Widen, Heighten);
        return label;
    }
}
