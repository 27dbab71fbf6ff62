/*
 * Turns the bytes of a BDF font into a table of glyphs indexed by code point. LoadingJob walks the
 * lines and ReadLine acts on the first word of each: header values go straight to the font's
 * fields, while a glyph's values gather in scratch until ENDCHAR stores it. The order of lines
 * matters, since STARTCHAR copies the font box read before it and BITMAP checks the box known by
 * then. A malformed number or code point throws FormatException, which ends the parse but keeps
 * the glyphs already stored.
 */
using System.Globalization;

namespace Wendlestrut.UI;

// Reads the BDF file in place: no strings are made, and bitmap rows stay where they are.
public sealed partial class PCFFont
{
    const int ExpectedGlyphHeight = 16;
    const int OutsideBitmap = -1;

    Glyph scratch;
    /// <summary>
    /// OutsideBitmap between glyphs, otherwise the number of rows passed since BITMAP; only the
    /// line met at 0 sets firstBitmapByte.
    /// </summary>
    int bitmapRow;

    public void LoadingJob()
    {
        glyphs = new Glyph[TableSize];
        bitmapRow = OutsideBitmap;
        ReadOnlySpan<byte> data = fileData;
        hasCarriageReturn = data.Contains((byte)'\r');
        try
        {
            // The ranges count from the start of the file and only the line's end is trimmed, so
            // line.Start is a file offset that a glyph can keep.
            foreach (Range line in data.Split((byte)'\n'))
                ReadLine(data[line].TrimEnd((byte)'\r'), line.Start.Value);
            // Reached only at the file's end; after a fault the count stays where StoreGlyph last
            // left it.
            parsedGlyphCount = int.MaxValue;
        }
        catch (FormatException error)
        {
            Log.Exception(error);
        }
    }

    void ReadLine(ReadOnlySpan<byte> line, int firstByte)
    {
        ReadOnlySpan<byte> keyword = TakeWord(ref line);
        if (keyword.SequenceEqual("FONTBOUNDINGBOX"u8))
            rect = TakeRect(ref line);
        else if (keyword.SequenceEqual("SIZE"u8))
            size = TakeNumber(ref line);
        else if (keyword.SequenceEqual("FONT_ASCENT"u8))
            ascent = TakeNumber(ref line);
        else if (keyword.SequenceEqual("FONT_DESCENT"u8))
            descent = TakeNumber(ref line);
        else if (keyword.SequenceEqual("STARTCHAR"u8))
            scratch = new Glyph { bbx = rect };
        else if (keyword.SequenceEqual("ENCODING"u8))
            scratch.codepoint = TakeNumber(ref line);
        else if (keyword.SequenceEqual("DWIDTH"u8))
            scratch.dwidth = TakeNumber(ref line);
        else if (keyword.SequenceEqual("BBX"u8))
            scratch.bbx = TakeRect(ref line);
        else if (keyword.SequenceEqual("BITMAP"u8))
            StartBitmap();
        else if (keyword.SequenceEqual("ENDCHAR"u8))
            StoreGlyph();
        else if (bitmapRow != OutsideBitmap && bitmapRow++ == 0)
            scratch.firstBitmapByte = firstByte;
    }

    void StartBitmap()
    {
        // The next line is the first row. An unexpected height is only logged, and the glyph is
        // still stored.
        bitmapRow = 0;
        if (scratch.bbx.height != ExpectedGlyphHeight)
            Log.Info($"There's a glyph that's {scratch.bbx.height} high");
    }

    void StoreGlyph()
    {
        if (scratch.codepoint is < 0 or >= TableSize)
            throw new FormatException($"The font cannot hold code point {scratch.codepoint}.");
        glyphs[scratch.codepoint] = scratch;
        // One past the code point just stored, not a tally of glyphs: storing 65 gives 66.
        parsedGlyphCount = scratch.codepoint + 1;
        bitmapRow = OutsideBitmap;
    }

    static ReadOnlySpan<byte> TakeWord(scoped ref ReadOnlySpan<byte> line)
    {
        // "BBX 8 16 0 -2" yields "BBX" and leaves "8 16 0 -2". The last word leaves an empty line,
        // from which TakeNumber would throw.
        int end = line.IndexOf((byte)' ');
        ReadOnlySpan<byte> word = end < 0 ? line : line[..end];
        line = end < 0 ? [] : line[(end + 1)..];
        return word;
    }

    static int TakeNumber(ref ReadOnlySpan<byte> line) =>
        int.TryParse(TakeWord(ref line), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException("The font file has a number that is not a decimal integer.");

    /// <summary>
    /// C# evaluates arguments from left to right, so the numbers reach the constructor in file
    /// order.
    /// </summary>
    static Rect TakeRect(ref ReadOnlySpan<byte> line) =>
        new(TakeNumber(ref line), TakeNumber(ref line), TakeNumber(ref line), TakeNumber(ref line));
}
