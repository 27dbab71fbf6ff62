namespace Wendlestrut.Content.Modelling;

/// <summary>The one box of paints. Nothing in it is pure black or white, so that light and shade always show.</summary>
public static class Palette
{
    // Neutrals
    public static readonly Colour Ink = Colour.Hex(0x23202F);
    public static readonly Colour Charcoal = Colour.Hex(0x3B3A4A);
    public static readonly Colour Slate = Colour.Hex(0x5C6278);
    public static readonly Colour Steel = Colour.Hex(0x8A94A8);
    public static readonly Colour Silver = Colour.Hex(0xC3CBD8);
    public static readonly Colour Stone = Colour.Hex(0xB8AFA6);
    public static readonly Colour Pebble = Colour.Hex(0xD6CEC2);
    public static readonly Colour Paver = Colour.Hex(0xF1E7D6);
    public static readonly Colour Cream = Colour.Hex(0xFBEFD2);
    public static readonly Colour Chalk = Colour.Hex(0xFCFAF4);
    public static readonly Colour Snow = Colour.Hex(0xEEF5FF);
    public static readonly Colour Asphalt = Colour.Hex(0x6C7084);

    // Reds and pinks
    public static readonly Colour Wine = Colour.Hex(0x7C2440);
    public static readonly Colour Brick = Colour.Hex(0xB9503C);
    public static readonly Colour PillarRed = Colour.Hex(0xDE3538);
    public static readonly Colour Terracotta = Colour.Hex(0xDB7850);
    public static readonly Colour Coral = Colour.Hex(0xFF7A66);
    public static readonly Colour Rose = Colour.Hex(0xF2648F);
    public static readonly Colour Pink = Colour.Hex(0xFFA3BC);
    public static readonly Colour Blush = Colour.Hex(0xFFD3CC);

    // Oranges and yellows
    public static readonly Colour Rust = Colour.Hex(0xA9552B);
    public static readonly Colour Ember = Colour.Hex(0xFF5A1F);
    public static readonly Colour Pumpkin = Colour.Hex(0xF58524);
    public static readonly Colour Apricot = Colour.Hex(0xFFB877);
    public static readonly Colour Brass = Colour.Hex(0xC9962F);
    public static readonly Colour Gold = Colour.Hex(0xFFC22E);
    public static readonly Colour Mustard = Colour.Hex(0xE0AE3A);
    public static readonly Colour Lemon = Colour.Hex(0xFFE55C);
    public static readonly Colour Butter = Colour.Hex(0xFFEBA6);
    public static readonly Colour Sand = Colour.Hex(0xEBD2A0);

    // Woods and skins
    public static readonly Colour Cocoa = Colour.Hex(0x4E3229);
    public static readonly Colour Walnut = Colour.Hex(0x774B32);
    public static readonly Colour Oak = Colour.Hex(0xAC7646);
    public static readonly Colour Pine = Colour.Hex(0xDDB078);
    public static readonly Colour SkinFair = Colour.Hex(0xFFD2B0);
    public static readonly Colour SkinTan = Colour.Hex(0xE0A276);
    public static readonly Colour SkinBrown = Colour.Hex(0xA96C47);
    public static readonly Colour SkinDeep = Colour.Hex(0x70452F);

    // Greens
    public static readonly Colour Fir = Colour.Hex(0x1F6048);
    public static readonly Colour Leaf = Colour.Hex(0x3E9B4F);
    public static readonly Colour Grass = Colour.Hex(0x74C052);
    public static readonly Colour Lime = Colour.Hex(0xB2DD4A);
    public static readonly Colour Olive = Colour.Hex(0x7E8A3E);
    public static readonly Colour Sage = Colour.Hex(0xA3BE96);
    public static readonly Colour Mint = Colour.Hex(0x9FE0C0);
    public static readonly Colour Teal = Colour.Hex(0x1FA39A);
    public static readonly Colour Slime = Colour.Hex(0x9BF04B);

    // Blues and purples
    public static readonly Colour Navy = Colour.Hex(0x24366B);
    public static readonly Colour Cobalt = Colour.Hex(0x2F62D6);
    public static readonly Colour Denim = Colour.Hex(0x4C7DB5);
    public static readonly Colour Sea = Colour.Hex(0x36A6CF);
    public static readonly Colour SkyBlue = Colour.Hex(0x8CCDF2);
    public static readonly Colour Ice = Colour.Hex(0xC8EEFA);
    public static readonly Colour Glass = Colour.Hex(0x6FA5C9);
    public static readonly Colour Indigo = Colour.Hex(0x37306E);
    public static readonly Colour Basalt = Colour.Hex(0x483757);
    public static readonly Colour Plum = Colour.Hex(0x743C86);
    public static readonly Colour Violet = Colour.Hex(0x8D5FE0);
    public static readonly Colour Lavender = Colour.Hex(0xC6B3F0);
}
