namespace Wendlestrut.Content.Worlds;

/// <summary>The colours of things by moonlight, mixed from the palette.</summary>
static class SpookColours
{
    public static readonly Colour Turf = Colour.Lerp(Palette.Indigo, Palette.Fir, 0.45f);
    public static readonly Colour Moss = Colour.Lerp(Palette.Olive, Palette.Fir, 0.4f);
    public static readonly Colour Earth = Colour.Lerp(Palette.Cocoa, Palette.Indigo, 0.35f);
    public static readonly Colour Bark = Colour.Lerp(Palette.Cocoa, Palette.Plum, 0.3f);
    public static readonly Colour Headstone = Colour.Lerp(Palette.Steel, Palette.Lavender, 0.3f);
    public static readonly Colour OldStone = Colour.Lerp(Palette.Slate, Palette.Violet, 0.2f);
    public static readonly Colour Iron = Colour.Lerp(Palette.Ink, Palette.Indigo, 0.3f);
}
