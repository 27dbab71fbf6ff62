/*
 * Reads a BDF font line by line into the glyph pages, keeping for each glyph's bitmap only the
 * offset of its first row. ReadLine acts on the keyword; what follows STARTCHAR gathers in the
 * read fields until ENDCHAR makes StoreGlyph turn them into a Glyph. TakeWord, TakeNumber and
 * TakeRect cut values off the front of the line. A FormatException ends the reading, and Read
 * keeps it in Fault beside the glyphs stored so far.
 */
using System.Globalization;

namespace Wendlestrut.UI;

// Reads the BDF file in place: no strings are made, and bitmap rows stay where they are.
public sealed partial class FontGlyphs
{
    const int ExpectedGlyphHeight = 16;
    const int OutsideBitmap = -1;

    // The glyph being read.
    int readCodepoint;
    int readDWidth;
    Rect readBox;
    int readFirstBitmapByte;
    /// <summary>
    /// Counts rows from 0 between BITMAP and ENDCHAR, so that only the first row sets
    /// readFirstBitmapByte.
    /// </summary>
    int bitmapRow = OutsideBitmap;

    void Read()
    {
        ReadOnlySpan<byte> data = fileData;
        try
        {
            foreach (Range line in data.Split((byte)'\n'))
                ReadLine(data[line].TrimEnd((byte)'\r'), line.Start.Value);
            // Reached only without damage, this leaves TableSize as the upper limit in Holds.
            // After a fault the count stays one past the last stored code point: 66 if that was
            // 65.
            GlyphCount = int.MaxValue;
        }
        catch (FormatException error)
        {
            Fault = error;
        }
    }

    void ReadLine(ReadOnlySpan<byte> line, int firstByte)
    {
        ReadOnlySpan<byte> keyword = TakeWord(ref line);
        if (keyword.SequenceEqual("FONTBOUNDINGBOX"u8))
            FontRect = TakeRect(ref line);
        else if (keyword.SequenceEqual("SIZE"u8))
            Size = TakeNumber(ref line);
        else if (keyword.SequenceEqual("FONT_ASCENT"u8))
            Ascent = TakeNumber(ref line);
        else if (keyword.SequenceEqual("FONT_DESCENT"u8))
            Descent = TakeNumber(ref line);
        else if (keyword.SequenceEqual("STARTCHAR"u8))
            (readCodepoint, readDWidth, readBox, readFirstBitmapByte) = (0, 0, FontRect, 0);
        else if (keyword.SequenceEqual("ENCODING"u8))
            readCodepoint = TakeNumber(ref line);
        else if (keyword.SequenceEqual("DWIDTH"u8))
            readDWidth = TakeNumber(ref line);
        else if (keyword.SequenceEqual("BBX"u8))
            readBox = TakeRect(ref line);
        else if (keyword.SequenceEqual("BITMAP"u8))
            StartBitmap();
        else if (keyword.SequenceEqual("ENDCHAR"u8))
            StoreGlyph();
        else if (bitmapRow != OutsideBitmap && bitmapRow++ == 0)
            readFirstBitmapByte = firstByte;
    }

    void StartBitmap()
    {
        bitmapRow = 0;
        // Another height is only noted; the glyph keeps its own box.
        if (readBox.Height != ExpectedGlyphHeight)
            notes.Add($"There's a glyph that's {readBox.Height} high");
    }

    /// <summary>
    /// The high bits choose the page and the low eight the entry: code point 20013 goes to page 78,
    /// entry 45.
    /// </summary>
    void StoreGlyph()
    {
        if (readCodepoint is < 0 or >= TableSize)
            throw new FormatException($"The font cannot hold code point {readCodepoint}.");
        Glyph glyph;
        try
        {
            // The checked casts overflow for a box 128 wide, say. Read catches only
            // FormatException, so the error has to be turned into one.
            glyph = new Glyph(readBox, readDWidth, readFirstBitmapByte);
        }
        catch (OverflowException)
        {
            throw new FormatException($"The glyph of code point {readCodepoint} is too large for the font.");
        }
        (pages[readCodepoint >> PageBits] ??= new Glyph[PageSize])[readCodepoint & (PageSize - 1)] = glyph;
        GlyphCount = readCodepoint + 1;
        bitmapRow = OutsideBitmap;
    }

    /// <summary>
    /// Two spaces in a row give an empty word, which TakeNumber refuses, as it does when the line
    /// has run out.
    /// </summary>
    static ReadOnlySpan<byte> TakeWord(scoped ref ReadOnlySpan<byte> line)
    {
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
    /// C# evaluates arguments from left to right, so the numbers are taken as width, height, x, y.
    /// </summary>
    static Rect TakeRect(ref ReadOnlySpan<byte> line) =>
        new(TakeNumber(ref line), TakeNumber(ref line), TakeNumber(ref line), TakeNumber(ref line));
}
