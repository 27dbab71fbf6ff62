/*
 * Turns a display string into positioned glyphs in newGlyphsToRender. LayOut first calls
 * ReadGlyphsAndWords, which fills that list and the shared word list, then LayoutGlyphs, which
 * breaks the words into lines and may lay a two-line text out again on one line or with a more
 * even break. Each pass overwrites the glyph positions, so it can be repeated. newGlyphsToRender
 * must be empty at the start, as CanLayOut checks, because the first word begins at glyph 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Wendlestrut.UI;

// From a string to words, and from words to lines. All lengths are font pixels.
public partial class FontRenderer
{
    const float SpaceWidth = 4;
    const int WideAdvance = 16;
    const float WideGlyphScale = 0.8f;
    const float LineHeight = 10;
    const float WideLineHeight = 15;

    // A last line at least this long, against the first, needs no balancing.
    const float BalancedEnough = 0.8f;

    /// <summary>False, with the error reported, when a scale tag holds no number.</summary>
    bool ReadGlyphsAndWords(string display)
    {
        Now.LayoutWords.Clear();
        Now.ScalePropertyStack.Clear();
        Word word = default;
        for (int i = 0; i < display.Length; )
        {
            ReadOnlySpan<char> rest = display.AsSpan(i);
            if (rest.StartsWith(TextMarkup.OpenScale))
            {
                if (!PushScale(rest, ref i))
                {
                    Log.Error($"The scale tag in \"{display}\" holds no number.");
                    // Glyphs read before the bad tag must not stay: they would be swapped in
                    // unplaced, and CanLayOut refuses new text while any are waiting.
                    newGlyphsToRender.Clear();
                    return false;
                }
            }
            else if (rest.StartsWith(TextMarkup.CloseScale))
            {
                if (Now.ScalePropertyStack.Count > 0)
                    Now.ScalePropertyStack.RemoveAt(Now.ScalePropertyStack.Count - 1);
                i += TextMarkup.CloseScale.Length;
            }
            else
            {
                ReadCharacter(TextMarkup.Unescape(display[Flip ? display.Length - 1 - i : i]), ref word);
                i++;
            }
        }
        // The last word has no successor to add it. Even a text without visible characters thus
        // yields one word, and so one line.
        Now.LayoutWords.Add(word);
        return true;
    }

    bool PushScale(ReadOnlySpan<char> tag, ref int index)
    {
        int close = tag.IndexOf('>');
        // A tag without a closing bracket takes the rest of the text, and index then ends past the
        // string, which stops the reading loop. A tag with no number pushes a scale of 1.
        int end = close < 0 ? tag.Length : close;
        ReadOnlySpan<char> number = tag[TextMarkup.OpenScale.Length..end];
        float scale = 1;
        if (!number.IsEmpty && !float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out scale))
            return false;

        Now.ScalePropertyStack.Add(scale);
        index += end + 1;
        return true;
    }

    void ReadCharacter(char character, ref Word word)
    {
        // Only the innermost scale counts; nested scales are not multiplied.
        float scale = Now.ScalePropertyStack.Count > 0 ? Now.ScalePropertyStack[^1] : 1;
        if (character is ' ' or '\n')
        {
            word.HasEnded = true;
            if (character == '\n')
                word.ForceLineBreaks++;
            else if (word.ForceLineBreaks == 0)
                word.SpaceWidth += SpaceWidth * scale;
            return;
        }

        if (word.HasEnded)
        {
            Now.LayoutWords.Add(word);
            word = new Word { FirstGlyph = newGlyphsToRender.Count, OnePastLastGlyph = newGlyphsToRender.Count };
        }
        if (char.GetUnicodeCategory(character) is not (UnicodeCategory.Control or UnicodeCategory.Format))
            AddGlyph(character, scale, ref word);
    }

    void AddGlyph(char character, float scale, ref Word word)
    {
        int advance = Stage.PCFFont.GetDWidthForGlyph(character);
        // A wide glyph is shrunk and its advance with it: 16 font pixels at scale 1 take up 12.8.
        if (advance >= WideAdvance)
            scale *= WideGlyphScale;
        newGlyphsToRender.Add(
            new GlyphToRender
            {
                Codepoint = character,
                PositionRelativeToWord = new Vector3(word.TotalWidth, 0, 0),
                Scale = scale,
            }
        );
        word.TotalWidth += scale * advance;
        word.OnePastLastGlyph = newGlyphsToRender.Count;
    }

    /// <summary>Places the waiting glyphs and returns the block's width and height.</summary>
    Vector2 LayoutGlyphs(float limit)
    {
        Vector2 size = LayoutGlyphsInternal(limit, out int lines);
        if (lines != 2 || Now.LayoutWords.Exists(static word => word.ForceLineBreaks > 0))
            return size;

        if (IsLargerOnOneLine(limit, size.Y))
            return LayoutGlyphsInternal(float.MaxValue, out _);

        int firstOnSecondLine = FindBalancedBreak();
        if (firstOnSecondLine == Now.LayoutWords.Count - 1)
            return size;
        // Word is a struct, so the break has to be written through a span; the list's indexer
        // would hand out a copy.
        CollectionsMarshal.AsSpan(Now.LayoutWords)[firstOnSecondLine - 1].ForceLineBreaks = 1;
        return LayoutGlyphsInternal(limit, out _);
    }

    bool IsLargerOnOneLine(float limit, float twoLineHeight) =>
        ScaleToFitWithinHeight
        && RealMaxHeight > 0
        && MathF.Min(limit / LengthOfLine(0, Now.LayoutWords.Count), 1) > MathF.Min(RealMaxHeight / twoLineHeight, 1);

    /// <summary>
    /// Returns the index of the word that starts the second line, walking back from the last word
    /// while the split gets more even. For widths 30, 30, 30 and 10 without spaces, the differences
    /// are 80, 20 and -40, so the result is 2. The caller has found two unforced lines, so there
    /// are at least two words.
    /// </summary>
    int FindBalancedBreak()
    {
        int count = Now.LayoutWords.Count;
        int best = count - 1;
        float allButLast = LengthOfLine(0, best);
        float last = LengthOfLine(best, count);
        if (last >= BalancedEnough * allButLast)
            return best;

        float bestDifference = allButLast - last;
        for (int split = count - 2; split >= 1; split--)
        {
            float difference = LengthOfLine(0, split) - LengthOfLine(split, count);
            if (MathF.Abs(difference) < bestDifference)
                (best, bestDifference) = (split, difference);
            // Earlier splits only shorten the first line further. Stopping here also means that a
            // negative bestDifference is never compared again.
            if (difference < 0)
                break;
        }
        return best;
    }

    float LengthOfLine(int first, int onePastLast)
    {
        float length = 0;
        for (int i = first; i < onePastLast; i++)
            length += Now.LayoutWords[i].TotalWidth + (i < onePastLast - 1 ? Now.LayoutWords[i].SpaceWidth : 0);
        // The spaces after the last word are left out, so they neither push a word to the next
        // line nor shift the alignment.
        return length;
    }

    Vector2 LayoutGlyphsInternal(float limit, out int lines)
    {
        float lineHeight = HighestLine(newGlyphsToRender);
        float widest = 0;
        lines = 0;
        for (int first = 0; first < Now.LayoutWords.Count; )
        {
            int end = EndOfLine(first, limit);
            widest = MathF.Max(widest, LengthOfLine(first, end));
            PlaceWordsInLine(first, end, -(lineHeight + VerticalSpacingOffset) * lines);
            // Two line feeds in a row advance by two lines and so leave one blank. An automatic
            // break has a count of 0 and still advances by one.
            lines += Math.Max(Now.LayoutWords[end - 1].ForceLineBreaks, 1);
            first = end;
        }
        return new Vector2(widest, lineHeight * lines + VerticalSpacingOffset * Math.Max(lines - 1, 0));
    }

    // A line always takes its first word, however long.
    int EndOfLine(int first, float limit)
    {
        int end = first + 1;
        while (
            end < Now.LayoutWords.Count
            && Now.LayoutWords[end - 1].ForceLineBreaks == 0
            && LengthOfLine(first, end + 1) <= limit
        )
            end++;
        return end;
    }

    void PlaceWordsInLine(int first, int onePastLast, float y)
    {
        Span<GlyphToRender> glyphs = CollectionsMarshal.AsSpan(newGlyphsToRender);
        // Each line is aligned by its own length: 0 starts it at the origin, 0.5 centres it and 1
        // ends it there.
        float x = -Alignment.X * LengthOfLine(first, onePastLast);
        for (int i = first; i < onePastLast; i++)
        {
            Word word = Now.LayoutWords[i];
            foreach (ref GlyphToRender glyph in glyphs[word.FirstGlyph..word.OnePastLastGlyph])
                glyph.Position = glyph.PositionRelativeToWord + new Vector3(x, y, 0);
            x += word.TotalWidth + word.SpaceWidth;
        }
    }

    /// <summary>
    /// One wide glyph anywhere raises the height of all lines in the block, which keeps their
    /// spacing even.
    /// </summary>
    float HighestLine(List<GlyphToRender> glyphs)
    {
        foreach (GlyphToRender glyph in glyphs)
        {
            if (Stage.PCFFont.GetDWidthForGlyph(glyph.Codepoint) >= WideAdvance)
                return WideLineHeight;
        }
        return LineHeight;
    }

    struct Word
    {
        public float TotalWidth { get; set; }

        /// <summary>The width of the spaces after the word.</summary>
        public float SpaceWidth { get; set; }
        public int FirstGlyph { get; set; }
        public int OnePastLastGlyph { get; set; }

        /// <summary>The line feeds after the word.</summary>
        public int ForceLineBreaks { get; set; }
        public bool HasEnded { get; set; }
    }

    Scratch Now => Stage.Services.GetOrAdd(static () => new Scratch());

    /// <summary>What this game's labels lay their words out in, one label at a time.</summary>
    sealed class Scratch
    {
        public List<Word> LayoutWords { get; } = [];
        public List<float> ScalePropertyStack { get; } = [];
    }
}
