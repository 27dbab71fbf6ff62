/*
 * Builds the pixel font in memory as the text of a BDF file. Build fills one table from code point
 * to glyph, first with blanks, then the drawn letters, then the hexadecimal characters, so a later
 * source replaces an earlier one with the same code. Write then turns the entries into BDF text in
 * ascending code order, and TextContent registers the bytes to be parsed into FontGlyphs.
 */
using System.Globalization;
using System.Text;

namespace Wendlestrut.Content.Text;

/// <summary>Puts our own letters and the borrowed East Asian characters together as one BDF font.</summary>
public static class FontFile
{
    const int SpaceWidth = 3;

    public static byte[] Build()
    {
        var blank = new PixelGlyph(new uint[PixelGlyph.Height], SpaceWidth);
        var glyphs = new SortedDictionary<int, PixelGlyph> { [' '] = blank, ['\u00A0'] = blank };
        ReadLetters(Lines("font/letters.txt"), glyphs);
        foreach (string line in Lines("font/east-asian.hex"))
        {
            string[] parts = line.Split(':');
            glyphs[Convert.ToInt32(parts[0], 16)] = PixelGlyph.FromHex(parts[1]);
        }

        // These numbers restate PixelGlyph and must change with it: 14 rows above the baseline and
        // 2 below make its 16, and 17 is the width FromHex gives to four digits a row, 4 * 4 + 1.
        var bdf = new StringBuilder(
            "STARTFONT 2.1\nSIZE 16 75 75\nFONTBOUNDINGBOX 17 16 0 -2\nFONT_ASCENT 14\nFONT_DESCENT 2\n"
        );
        foreach ((int codepoint, PixelGlyph glyph) in glyphs)
            Write(bdf, codepoint, glyph);
        return Encoding.ASCII.GetBytes(bdf.Append("ENDFONT\n").ToString());
    }

    static string[] Lines(string path) =>
        DataFiles.Read(path).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void ReadLetters(string[] lines, SortedDictionary<int, PixelGlyph> glyphs)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            // Picture rows match no case, so the loop passes over them after "draw" has read them
            // ahead.
            switch (lines[i].Split(' '))
            {
                case ["draw", string top, .. string[] characters]:
                    // Each character owns one column of the rows: after "draw 7 A B", the row "#.#
                    // ##." gives "#.#" to A and "##." to B.
                    string[][] rows =
                    [
                        .. lines[(i + 1)..].TakeWhile(line => line[0] is '#' or '.').Select(line => line.Split(' ')),
                    ];
                    foreach ((int column, string character) in characters.Index())
                        glyphs[character[0]] = PixelGlyph.Drawn(
                            int.Parse(top, CultureInfo.InvariantCulture),
                            [.. rows.Select(row => row[column])]
                        );
                    break;
                case ["over", string mark, .. string[] pairs]:
                    Derive(pairs, letter => letter.WithMarkOver(glyphs[mark[0]]));
                    break;
                case ["under", string mark, .. string[] pairs]:
                    Derive(pairs, letter => letter.WithMarkUnder(glyphs[mark[0]]));
                    break;
                case ["same", .. string[] pairs]:
                    Derive(pairs, letter => letter);
                    break;
            }
        }

        // The first character of a pair is made from the second, which must already be in the
        // table, as must any mark; otherwise the lookup throws. The order of lines in the file
        // therefore matters.
        void Derive(string[] pairs, Func<PixelGlyph, PixelGlyph> change)
        {
            foreach (string pair in pairs)
                glyphs[pair[0]] = change(glyphs[pair[1]]);
        }
    }

    static void Write(StringBuilder bdf, int codepoint, PixelGlyph glyph)
    {
        bdf.Append(
            CultureInfo.InvariantCulture,
            $"STARTCHAR U+{codepoint:X4}\nENCODING {codepoint}\nDWIDTH {glyph.Advance} 0\nBBX {glyph.Width} {PixelGlyph.Height} 0 {-PixelGlyph.Descent}\nBITMAP\n"
        );
        // Rows are padded to whole bytes. A glyph 5 wide takes two digits: with pixels 0, 1 and 4
        // set its row is 19, and the low four bits go first, giving "C8".
        int digits = 2 * ((glyph.Width + 7) / 8);
        foreach (uint row in glyph.Rows)
        {
            // BDF wants the leftmost pixel in the highest bit, so each digit is looked up mirrored.
            for (int digit = 0; digit < digits; digit++)
                bdf.Append("084C2A6E195D3B7F"[(int)(row >> 4 * digit & 15)]);
            bdf.Append('\n');
        }
        bdf.Append("ENDCHAR\n");
    }
}
