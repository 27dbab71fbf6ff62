namespace Wendlestrut.Content.Text;

/// <summary>A character's picture: sixteen rows from the top, with the leftmost pixel in the lowest bit.</summary>
sealed record PixelGlyph(uint[] Rows, int Width)
{
    public const int Height = 16;

    /// <summary>Rows below the baseline.</summary>
    public const int Descent = 2;

    /// <summary>The index of the row that stands on the baseline.</summary>
    const int BaseRow = Height - Descent - 1;

    public int Advance => Width + 1;

    int TopRow => Array.FindIndex(Rows, row => row != 0);

    /// <summary>From rows of '#' and '.', the first of which ends <paramref name="top"/> pixels above the baseline.</summary>
    public static PixelGlyph Drawn(int top, string[] picture)
    {
        var rows = new uint[Height];
        for (int y = 0; y < picture.Length; y++)
        {
            for (int x = 0; x < picture[y].Length; x++)
                rows[BaseRow + 1 - top + y] |= picture[y][x] == '#' ? 1u << x : 0;
        }
        return new PixelGlyph(rows, picture[0].Length);
    }

    /// <summary>From hexadecimal rows, with strokes thickened wherever a gap is still left beside them.</summary>
    public static PixelGlyph FromHex(ReadOnlySpan<char> hex)
    {
        int digitsPerRow = hex.Length / Height;
        var rows = new uint[Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < 4 * digitsPerRow; x++)
                rows[y] |= FontGlyphs.IsPixelFilledForHexChar(hex[y * digitsPerRow + x / 4], x % 4) ? 1u << x : 0;
            rows[y] |= rows[y] << 1 & ~(rows[y] >> 1);
        }
        return new PixelGlyph(rows, 4 * digitsPerRow + 1);
    }

    public PixelGlyph WithMarkOver(PixelGlyph mark) => With(mark, rowsDown: TopRow - 2 - BaseRow);

    public PixelGlyph WithMarkUnder(PixelGlyph mark) => With(mark, rowsDown: Descent);

    PixelGlyph With(PixelGlyph mark, int rowsDown)
    {
        int width = Math.Max(Width, mark.Width);
        uint[] rows = [.. Rows.Select(row => row << (width - Width) / 2)];
        for (int y = mark.TopRow; y <= BaseRow; y++)
            rows[y + rowsDown] |= mark.Rows[y] << (width - mark.Width + 1) / 2;
        return new PixelGlyph(rows, width);
    }
}
