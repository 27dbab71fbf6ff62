namespace Wendlestrut.Content.Worlds;

/// <summary>The rock and the melt, mixed from the palette.</summary>
static class LavaColours
{
    public static Colour Crust { get; } = Colour.Lerp(Palette.Basalt, Palette.Ink, 0.35f);
    public static Colour Bedrock { get; } = Colour.Lerp(Palette.Basalt, Palette.Plum, 0.2f);
    public static Colour Ash { get; } = Colour.Lerp(Palette.Basalt, Palette.Lavender, 0.28f);
    public static Colour Carved { get; } = Colour.Lerp(Palette.Stone, Palette.Plum, 0.35f);
    public static Colour Iron { get; } = Colour.Lerp(Palette.Slate, Palette.Basalt, 0.35f);

    /// <summary>Warms whatever is near the melt at y = 0, as if lit from below.</summary>
    public static Model Underlit(this Model model, float reach = 1.2f) =>
        model.Tinted((point, colour) => Colour.Lerp(colour, Palette.Ember, 0.55f * Maths.Clamp01(1 - point.Y / reach)));
}
