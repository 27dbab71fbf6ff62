namespace Wendlestrut.Content.Screens;

/// <summary>The colours of the menus, by what they mean.</summary>
public static class Candy
{
    /// <summary>Kept for the one button on a screen that means "go on".</summary>
    public static Colour Go { get; } = Colour.Hex(0x4FCB45);
    public static Colour Plain { get; } = Colour.Hex(0x35A8F0);
    public static Colour Back { get; } = Palette.Coral;
    public static Colour Reward { get; } = Colour.Hex(0xFFA622);
    public static Colour Gift { get; } = Palette.Rose;
    public static Colour Special { get; } = Palette.Violet;
    public static Colour Off { get; } = Palette.Steel;
    public static Colour Panel { get; } = Palette.Indigo;
}
