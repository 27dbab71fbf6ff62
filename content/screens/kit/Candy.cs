namespace Wendlestrut.Content.Screens;

/// <summary>The colours of the menus, by what they mean.</summary>
public static class Candy
{
    /// <summary>Kept for the one button on a screen that means "go on".</summary>
    public static readonly Colour Go = Colour.Hex(0x4FCB45);
    public static readonly Colour Plain = Colour.Hex(0x35A8F0);
    public static readonly Colour Back = Palette.Coral;
    public static readonly Colour Reward = Colour.Hex(0xFFA622);
    public static readonly Colour Gift = Palette.Rose;
    public static readonly Colour Special = Palette.Violet;
    public static readonly Colour Off = Palette.Steel;
    public static readonly Colour Panel = Palette.Indigo;
}
