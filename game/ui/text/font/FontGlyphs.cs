namespace Wendlestrut.UI;

/// <summary>
/// The glyphs of a BDF file, read once and then only read: the same for every game and for the hub, so that it
/// depends on none. A game's <see cref="PCFFont"/> shows them and builds their meshes.
/// </summary>
public sealed partial class FontGlyphs
{
    const int TableSize = 65_536;

    // A page of glyphs for each 256 code points, made only for those that the font has: it holds about two thousand
    // of the 65536, on about half of the pages.
    const int PageBits = 8;
    const int PageSize = 1 << PageBits;
    static readonly Glyph Missing;

    readonly Glyph[]?[] pages = new Glyph[TableSize / PageSize][];
    readonly byte[] fileData;
    readonly bool hasCarriageReturn;
    readonly List<string> notes = [];

    FontGlyphs(byte[] data)
    {
        fileData = data;
        hasCarriageReturn = data.AsSpan().Contains((byte)'\r');
    }

    /// <summary>A font without a glyph, which stands in until a file is read.</summary>
    public static FontGlyphs Blank() => new([]);

    public int Size { get; private set; } = 16;
    public Rect FontRect { get; private set; }
    public int Ascent { get; private set; }
    public int Descent { get; private set; }

    /// <summary>
    /// The code points below this one were read: all of them, unless a damaged line stopped the reading there.
    /// </summary>
    public int GlyphCount { get; private set; }

    /// <summary>Oddities met in the file, for the log.</summary>
    public IReadOnlyList<string> Notes => notes;

    /// <summary>The damage that stopped the reading, if any.</summary>
    public FormatException? Fault { get; private set; }

    public static FontGlyphs Parse(byte[] data)
    {
        var glyphs = new FontGlyphs(data);
        glyphs.Read();
        return glyphs;
    }

    /// <summary>Whether a code point is one that the font can hold and that was read.</summary>
    public bool Holds(int codepoint) => codepoint is > 0 and < TableSize && codepoint < GlyphCount;

    public int GetDWidthForGlyph(int codepoint) => GlyphAt(codepoint).Dwidth;

    public Rect GetBBXForGlyph(int codepoint) => GlyphAt(codepoint).Box;

    /// <summary>Whether a pixel is set, counting from the lower left of the glyph's box.</summary>
    public bool IsPointFilledForGlyph(int codepoint, int x, int y)
    {
        if (codepoint <= 0)
            return false;
        ref readonly Glyph glyph = ref GlyphAt(codepoint);
        if (x < 0 || x >= glyph.Width || y < 0 || y >= glyph.Height)
            return false;

        int digitsPerRow = 2 * ((glyph.Width + 7) / 8);
        int stride = digitsPerRow + (hasCarriageReturn ? 2 : 1);
        int row = glyph.Height - 1 - y;
        int at = glyph.FirstBitmapByte + row * stride + x / 4;
        return at < fileData.Length && IsPixelFilledForHexChar((char)fileData[at], x % 4);
    }

    public static bool IsPixelFilledForHexChar(char hexChar, int bit)
    {
        int value = hexChar switch
        {
            >= '0' and <= '9' => hexChar - '0',
            >= 'A' and <= 'F' => hexChar - 'A' + 10,
            >= 'a' and <= 'f' => hexChar - 'a' + 10,
            _ => 0,
        };
        return (value >> (3 - bit) & 1) != 0;
    }

    /// <summary>A box in font pixels; x and y place its lower left corner against the glyph's origin.</summary>
    public readonly record struct Rect(int Width, int Height, int X, int Y);

    // Missing on a page that the font lacks and out of range, like the flat table that the pages stand in for.
    ref readonly Glyph GlyphAt(int codepoint) =>
        ref codepoint is >= 0 and < TableSize && pages[codepoint >> PageBits] is { } page
            ? ref page[codepoint & (PageSize - 1)]
            : ref Missing;

    // As small as the font's measures allow: a box is at most a few tens of pixels.
    readonly struct Glyph(Rect box, int dwidth, int firstBitmapByte)
    {
        public int FirstBitmapByte { get; } = firstBitmapByte;
        public short Dwidth { get; } = checked((short)dwidth);
        public sbyte Width { get; } = checked((sbyte)box.Width);
        public sbyte Height { get; } = checked((sbyte)box.Height);
        public sbyte X { get; } = checked((sbyte)box.X);
        public sbyte Y { get; } = checked((sbyte)box.Y);

        public Rect Box => new(Width, Height, X, Y);
    }
}
