/*
 * Holds the fixed ground, stone, wood and metal colours of a night scene, each blended from two
 * palette entries once, when the class is initialised.
 */
namespace Wendlestrut.Content.Worlds;

/// <summary>The colours of things by moonlight, mixed from the palette.</summary>
static class SpookColours
{
    /// <summary>
    /// The weight is the second colour's share: 0.45 leaves 55% Indigo.
    /// </summary>
    public static Colour Turf { get; } = Colour.Lerp(Palette.Indigo, Palette.Fir, 0.45f);
    public static Colour Moss { get; } = Colour.Lerp(Palette.Olive, Palette.Fir, 0.4f);
    public static Colour Earth { get; } = Colour.Lerp(Palette.Cocoa, Palette.Indigo, 0.35f);
    public static Colour Bark { get; } = Colour.Lerp(Palette.Cocoa, Palette.Plum, 0.3f);
    public static Colour Headstone { get; } = Colour.Lerp(Palette.Steel, Palette.Lavender, 0.3f);
    public static Colour OldStone { get; } = Colour.Lerp(Palette.Slate, Palette.Violet, 0.2f);
    public static Colour Iron { get; } = Colour.Lerp(Palette.Ink, Palette.Indigo, 0.3f);
}
