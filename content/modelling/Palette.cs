/*
 * Holds the named colours to pass wherever a shape or a repainting method of Model takes a Colour,
 * which then ends up in the corners of the triangles and not in a material. Each entry is
 * read-only and is worked out once, from a number that reads 0xRRGGBB, when the class is first
 * used. No entry reads another, so their order is free. A changed number shows in whatever is
 * painted with that entry, with no material to adjust.
 */
namespace Wendlestrut.Content.Modelling;

/// <summary>The one box of paints. Nothing in it is pure black or white, so that light and shade always show.</summary>
public static class Palette
{
    // Neutrals
    public static Colour Ink { get; } = Colour.Hex(0x23202F);
    public static Colour Charcoal { get; } = Colour.Hex(0x3B3A4A);
    public static Colour Slate { get; } = Colour.Hex(0x5C6278);
    public static Colour Steel { get; } = Colour.Hex(0x8A94A8);
    public static Colour Silver { get; } = Colour.Hex(0xC3CBD8);
    /// <summary>
    /// The greys above lean to blue; from here to Chalk they are warm, with red highest and blue
    /// lowest, as in 184, 175, 166.
    /// </summary>
    public static Colour Stone { get; } = Colour.Hex(0xB8AFA6);
    public static Colour Pebble { get; } = Colour.Hex(0xD6CEC2);
    public static Colour Paver { get; } = Colour.Hex(0xF1E7D6);
    public static Colour Cream { get; } = Colour.Hex(0xFBEFD2);
    public static Colour Chalk { get; } = Colour.Hex(0xFCFAF4);
    /// <summary>
    /// Blue is at its full 255 but red stops at 238, which keeps this short of white and cooler
    /// than Chalk.
    /// </summary>
    public static Colour Snow { get; } = Colour.Hex(0xEEF5FF);
    /// <summary>
    /// Lies between Slate and Steel in each channel: its red is 108 against their 92 and 138.
    /// </summary>
    public static Colour Asphalt { get; } = Colour.Hex(0x6C7084);

    // Reds and pinks
    public static Colour Wine { get; } = Colour.Hex(0x7C2440);
    public static Colour Brick { get; } = Colour.Hex(0xB9503C);
    public static Colour PillarRed { get; } = Colour.Hex(0xDE3538);
    public static Colour Terracotta { get; } = Colour.Hex(0xDB7850);
    public static Colour Coral { get; } = Colour.Hex(0xFF7A66);
    public static Colour Rose { get; } = Colour.Hex(0xF2648F);
    public static Colour Pink { get; } = Colour.Hex(0xFFA3BC);
    public static Colour Blush { get; } = Colour.Hex(0xFFD3CC);

    // Oranges and yellows
    public static Colour Rust { get; } = Colour.Hex(0xA9552B);
    /// <summary>
    /// Paint alone gives no light: a model in this colour needs Model.Glowing, which sets the
    /// finish of its corners, to shine by itself.
    /// </summary>
    public static Colour Ember { get; } = Colour.Hex(0xFF5A1F);
    public static Colour Pumpkin { get; } = Colour.Hex(0xF58524);
    public static Colour Apricot { get; } = Colour.Hex(0xFFB877);
    public static Colour Brass { get; } = Colour.Hex(0xC9962F);
    public static Colour Gold { get; } = Colour.Hex(0xFFC22E);
    public static Colour Mustard { get; } = Colour.Hex(0xE0AE3A);
    public static Colour Lemon { get; } = Colour.Hex(0xFFE55C);
    public static Colour Butter { get; } = Colour.Hex(0xFFEBA6);
    public static Colour Sand { get; } = Colour.Hex(0xEBD2A0);

    // Woods and skins
    public static Colour Cocoa { get; } = Colour.Hex(0x4E3229);
    public static Colour Walnut { get; } = Colour.Hex(0x774B32);
    public static Colour Oak { get; } = Colour.Hex(0xAC7646);
    public static Colour Pine { get; } = Colour.Hex(0xDDB078);
    /// <summary>
    /// The skins go from light to dark, the reverse of the woods above, and fall in every channel:
    /// red runs 255, 224, 169, 112.
    /// </summary>
    public static Colour SkinFair { get; } = Colour.Hex(0xFFD2B0);
    public static Colour SkinTan { get; } = Colour.Hex(0xE0A276);
    public static Colour SkinBrown { get; } = Colour.Hex(0xA96C47);
    public static Colour SkinDeep { get; } = Colour.Hex(0x70452F);

    // Greens
    public static Colour Fir { get; } = Colour.Hex(0x1F6048);
    public static Colour Leaf { get; } = Colour.Hex(0x3E9B4F);
    public static Colour Grass { get; } = Colour.Hex(0x74C052);
    public static Colour Lime { get; } = Colour.Hex(0xB2DD4A);
    public static Colour Olive { get; } = Colour.Hex(0x7E8A3E);
    public static Colour Sage { get; } = Colour.Hex(0xA3BE96);
    public static Colour Mint { get; } = Colour.Hex(0x9FE0C0);
    public static Colour Teal { get; } = Colour.Hex(0x1FA39A);
    public static Colour Slime { get; } = Colour.Hex(0x9BF04B);

    // Blues and purples
    public static Colour Navy { get; } = Colour.Hex(0x24366B);
    public static Colour Cobalt { get; } = Colour.Hex(0x2F62D6);
    public static Colour Denim { get; } = Colour.Hex(0x4C7DB5);
    public static Colour Sea { get; } = Colour.Hex(0x36A6CF);
    public static Colour SkyBlue { get; } = Colour.Hex(0x8CCDF2);
    public static Colour Ice { get; } = Colour.Hex(0xC8EEFA);
    /// <summary>
    /// A plain colour, with no transparency in its number; it is Model.Window that marks corners as
    /// panes to light up.
    /// </summary>
    public static Colour Glass { get; } = Colour.Hex(0x6FA5C9);
    public static Colour Indigo { get; } = Colour.Hex(0x37306E);
    public static Colour Basalt { get; } = Colour.Hex(0x483757);
    public static Colour Plum { get; } = Colour.Hex(0x743C86);
    public static Colour Violet { get; } = Colour.Hex(0x8D5FE0);
    public static Colour Lavender { get; } = Colour.Hex(0xC6B3F0);
}
