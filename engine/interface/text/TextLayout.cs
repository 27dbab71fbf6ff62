using System.Globalization;
using System.Text;

namespace Wendlestrut.Engine;

/// <summary>A label's characters broken into lines and built into one mesh: every outline first, then every fill.</summary>
/// <remarks>Work is done only when the text, the settings or the rectangle change; a steady frame reuses it all.</remarks>
sealed class TextLayout
{
    const float ItalicSlant = 0.2f;
    const float SmallestFit = 0.1f;

    // Shrinking to fit keeps words whole down to this scale; only a word longer than that is broken.
    const float WholeWordsFit = 0.5f;
    const int FitSteps = 10;

    // Below two screen pixels to a font pixel, rounding would change the size too much.
    const float SnappedFromPixels = 1.5f;

    readonly RichText reader = new();
    readonly List<StyledChar> chars = [];
    readonly List<Line> lines = [];
    readonly List<Line> scratch = [];

    // The mesh's vertices, in the form the graphics device reads; a label keeps no other copy of them.
    Vertex[] vertices = [];
    readonly List<bool> isTagColoured = [];
    readonly List<int> outlines = [];
    readonly List<int> fills = [];
    readonly List<Vector3> caretStops = [];
    readonly StringBuilder shown = new();
    readonly Mesh mesh = new() { Name = "Label" };

    int version = 1;
    int readVersion;
    int builtVersion;
    Rect builtRect;
    float builtUnit;
    Colour paintedColour;
    string shownText = "";
    int missing;

    // Whether the last breaking had to cut a word that was longer than a line.
    bool hasSplitAWord;
    (int Version, float Width, float Height) heightCache = (0, 0, 0);
    (int Version, float Width) widthCache;

    public int LineCount => lines.Count;

    public float FitScale { get; private set; } = 1;

    public void Invalidate() => version++;

    public string ShownText(TextLabel label)
    {
        Read(label);
        return shownText;
    }

    public int MissingGlyphs(TextLabel label)
    {
        Read(label);
        return missing;
    }

    public float UnwrappedWidth(TextLabel label)
    {
        Read(label);
        if (widthCache.Version != version)
        {
            float unit = UnitOf(label);
            BreakLines(label, float.PositiveInfinity, 1, scratch);
            float widest = 0;
            foreach (Line line in scratch)
                widest = MathF.Max(widest, line.Width);
            widthCache = (version, widest * unit);
        }
        return widthCache.Width;
    }

    public float HeightAt(TextLabel label, float width)
    {
        Read(label);
        if (heightCache.Version != version || heightCache.Width != width)
        {
            float unit = UnitOf(label);
            BreakLines(label, LimitOf(label, width, unit), 1, scratch);
            heightCache = (version, width, HeightOf(label, scratch, scratch.Count) * unit);
        }
        return heightCache.Height;
    }

    /// <summary>Lays the text out for the rectangle when anything changed; the mesh, or null with nothing to draw.</summary>
    public Mesh? Update(TextLabel label, Rect rect)
    {
        Read(label);
        float unit = UnitOf(label);
        if (builtVersion != version || builtRect != rect || builtUnit != unit)
        {
            LayOut(label, rect, unit);
            (builtVersion, builtRect, builtUnit) = (version, rect, unit);
            paintedColour = label.Colour;
        }
        else if (paintedColour != label.Colour)
        {
            Repaint(label.Colour);
        }
        return vertices.Length > 0 ? mesh : null;
    }

    /// <summary>Writes a new text colour into the mesh in place, leaving the letters that a tag coloured.</summary>
    void Repaint(Colour colour)
    {
        paintedColour = colour;
        for (int i = 0; i < vertices.Length && i < isTagColoured.Count; i++)
        {
            ref Vertex vertex = ref vertices[i];
            if (!isTagColoured[i] && vertex.Uv.X > 0.5f)
                vertex = Letter(vertex.Position, colour, vertex.Uv);
        }
        mesh.SetVertices(vertices, mesh.SubMeshes);
    }

    public (Vector2 Foot, float Height) CaretAt(int index)
    {
        if (caretStops.Count == 0)
            return (Vector2.Zero, 0);
        Vector3 stop = caretStops[Math.Clamp(index, 0, caretStops.Count - 1)];
        return (new Vector2(stop.X, stop.Y), stop.Z);
    }

    void Read(TextLabel label)
    {
        if (readVersion == version)
            return;
        readVersion = version;
        reader.Read(label.Text, label.RichText, label.FontSize, chars);

        shown.Clear();
        missing = 0;
        foreach (StyledChar character in chars)
        {
            shown.Append(char.ConvertFromUtf32(IsValid(character.CodePoint) ? character.CodePoint : '?'));
            if (
                !character.IsBreak
                && !character.IsSpace
                && !IsInvisible(character.CodePoint)
                && !label.Font.HasGlyph(character.CodePoint)
            )
                missing++;
        }
        shownText = shown.ToString();
    }

    static bool IsValid(int codePoint) => codePoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF);

    static bool IsInvisible(int codePoint) =>
        codePoint <= char.MaxValue
        && char.GetUnicodeCategory((char)codePoint) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>
    /// Canvas units to a font unit. On a screen canvas a font pixel is made a whole number of screen pixels, so that
    /// every stroke of the pixel font comes out equally thick.
    /// </summary>
    static float UnitOf(TextLabel label)
    {
        if (label.Font.LineHeight <= 0)
            return 0;
        float unit = label.FontSize / label.Font.LineHeight;
        if (label.GetInParent<ScreenCanvas>() is not { } canvas)
            return unit;

        float scale = canvas.ScaleFactor;
        float pixels = unit * scale;
        return pixels >= SnappedFromPixels ? MathF.Round(pixels) / scale : unit;
    }

    void LayOut(TextLabel label, Rect rect, float unit)
    {
        FitScale = 1;
        if (unit <= 0)
        {
            Clear();
            return;
        }

        BreakLines(label, LimitOf(label, rect.Width, unit), 1, lines);
        if (label.ShrinkToFit && !Fits(label, rect, unit, 1, wholeWords: true))
            FitScale = FindFit(label, rect, unit);
        else if (label.MaxLines > 0 && lines.Count > label.MaxLines)
            lines.RemoveRange(label.MaxLines, lines.Count - label.MaxLines);
        Build(label, rect, unit * FitScale);
    }

    /// <summary>The longest line in font units; a rectangle with no width yet sets no limit.</summary>
    static float LimitOf(TextLabel label, float width, float unit) =>
        label.Wrap && width > 0 && unit > 0 ? width / unit : float.PositiveInfinity;

    bool Fits(TextLabel label, Rect rect, float unit, float scale, bool wholeWords)
    {
        if (label.MaxLines > 0 && lines.Count > label.MaxLines || wholeWords && hasSplitAWord)
            return false;
        float widest = 0;
        foreach (Line line in lines)
            widest = MathF.Max(widest, line.Width);
        // A side that has no size yet is no limit.
        return (rect.Height <= 0 || HeightOf(label, lines, lines.Count) * unit * scale <= rect.Height + 0.01f)
            && (rect.Width <= 0 || widest * unit * scale <= rect.Width + 0.01f);
    }

    /// <summary>
    /// The largest scale at which the lines fit, found by halving: with every word whole if that can be had at
    /// <see cref="WholeWordsFit"/> or above, so that a long word shrinks rather than leave its end on a line of its
    /// own. The lines are left broken for it.
    /// </summary>
    float FindFit(TextLabel label, Rect rect, float unit)
    {
        BreakLines(label, LimitOf(label, rect.Width, unit * WholeWordsFit), 1, lines);
        bool wholeWords = Fits(label, rect, unit, WholeWordsFit, wholeWords: true);
        (float low, float high) = (wholeWords ? WholeWordsFit : SmallestFit, 1f);
        for (int step = 0; step < FitSteps; step++)
        {
            float middle = (low + high) / 2;
            BreakLines(label, LimitOf(label, rect.Width, unit * middle), 1, lines);
            if (Fits(label, rect, unit, middle, wholeWords))
                low = middle;
            else
                high = middle;
        }
        BreakLines(label, LimitOf(label, rect.Width, unit * low), 1, lines);
        if (label.MaxLines > 0 && lines.Count > label.MaxLines)
            lines.RemoveRange(label.MaxLines, lines.Count - label.MaxLines);
        return low;
    }

    float AdvanceOf(TextFont font, in StyledChar character)
    {
        if (character.IsBreak || IsInvisible(character.CodePoint))
            return 0;
        if (character.IsSpace)
            return font.SpaceAdvance * character.Scale * (character.CodePoint == '\t' ? 4 : 1);
        float advance = font.Advance(character.CodePoint) * font.GlyphScale(character.CodePoint) * character.Scale;
        return advance + (character.IsBold && advance > 0 ? font.BoldWidening * character.Scale : 0);
    }

    /// <summary>
    /// Breaks after spaces and beside wide characters other than Korean ones, or inside a word that is longer than a
    /// whole line. As in Chinese and Japanese typesetting, a line never starts with closing punctuation: the
    /// character before it goes down with it.
    /// </summary>
    void BreakLines(TextLabel label, float limit, float scale, List<Line> into)
    {
        into.Clear();
        hasSplitAWord = false;
        TextFont font = label.Font;
        int start = 0;
        int breakAt = -1;
        int earlierBreak = -1;
        float x = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            StyledChar character = chars[i];
            if (character.IsBreak)
            {
                into.Add(MakeLine(font, start, i, i + 1));
                (start, breakAt, earlierBreak, x) = (i + 1, -1, -1, 0);
                continue;
            }

            // Korean is written in words with spaces between them, and breaks only there, as a Latin script does.
            bool breaksBeside = font.IsWide(character.CodePoint) && !IsHangul(character.CodePoint);
            bool closes = ClosesUp(character.CodePoint);
            if (closes && breakAt == i)
                (breakAt, earlierBreak) = (earlierBreak, -1);
            else if (breaksBeside && i > start && !closes && breakAt != i)
                (earlierBreak, breakAt) = (breakAt, i);
            float advance = AdvanceOf(font, character) * scale;
            if (x + advance > limit && i > start && !character.IsSpace)
            {
                hasSplitAWord |= breakAt <= start;
                int end = breakAt > start ? breakAt : i;
                into.Add(MakeLine(font, start, end, end));
                start = end;
                while (start < i && chars[start].IsSpace)
                    start++;
                x = 0;
                for (int j = start; j < i; j++)
                    x += AdvanceOf(font, chars[j]) * scale;
                (breakAt, earlierBreak) = (-1, -1);
            }
            x += advance;
            if (character.IsSpace || breaksBeside)
                (earlierBreak, breakAt) = (breakAt, i + 1);
        }
        into.Add(MakeLine(font, start, chars.Count, chars.Count));
    }

    static bool IsHangul(int codePoint) =>
        codePoint is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;

    /// <summary>Punctuation that belongs to the end of what comes before it, and so never starts a line.</summary>
    static bool ClosesUp(int codePoint) =>
        codePoint switch
        {
            '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' => true,
            '\u3001' or '\u3002' or '\u30FC' or '\u30FB' or '\u2026' or '\u301C' => true, // 、 。 ー ・ … 〜
            >= 0x3009 and <= 0x3011 when codePoint % 2 == 1 => true, // 〉 》 」 』 】
            '\u3015' or '\u3017' or '\u3019' or '\u301B' => true, // 〕 〗 〙 〛
            '\uFF01' or '\uFF09' or '\uFF0C' or '\uFF0E' or '\uFF1A' or '\uFF1B' or '\uFF1F' or '\uFF5D' => true, // ！ ） ， ． ： ； ？ ｝
            _ => false,
        };

    Line MakeLine(TextFont font, int start, int end, int next)
    {
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].IsSpace)
            visibleEnd--;

        float width = 0;
        float height = 0;
        float descent = 0;
        for (int i = start; i < end; i++)
        {
            StyledChar character = chars[i];
            if (i < visibleEnd)
                width += AdvanceOf(font, character);
            float lineHeight = font.IsWide(character.CodePoint) ? font.WideLineHeight : font.LineHeight;
            height = MathF.Max(height, lineHeight * character.Scale);
            descent = MathF.Max(descent, font.Descent * character.Scale);
        }
        if (height <= 0)
        {
            float scale =
                start < chars.Count ? chars[start].Scale
                : start > 0 ? chars[start - 1].Scale
                : 1;
            (height, descent) = (font.LineHeight * scale, font.Descent * scale);
        }
        TextAlign? align = start < end ? chars[start].Align : null;
        return new Line(start, end, next, width, height, descent, align);
    }

    static float HeightOf(TextLabel label, List<Line> of, int count)
    {
        float height = 0;
        for (int i = 0; i < count; i++)
            height += of[i].Height * (i < count - 1 ? label.LineSpacing : 1);
        return height;
    }

    void Clear()
    {
        vertices = [];
        caretStops.Clear();
        mesh.SetVertices(vertices, []);
    }

    void Build(TextLabel label, Rect rect, float unit)
    {
        // A label of a template, which no game runs, is measured in a list of its own.
        List<Vertex> built = label.Owner.Stage?.Interface.TextVertices ?? [];
        built.Clear();
        isTagColoured.Clear();
        outlines.Clear();
        fills.Clear();
        caretStops.Clear();

        TextFont font = label.Font;
        float blockHeight = HeightOf(label, lines, lines.Count) * unit;
        float top = label.VerticalAlignment switch
        {
            TextAlignVertical.Top => rect.Y + rect.Height,
            TextAlignVertical.Middle => rect.Y + (rect.Height + blockHeight) / 2,
            _ => rect.Y + blockHeight,
        };

        int shownIndex = 0;
        Vector3 end = new(rect.X, top - font.LineHeight * unit, font.LineHeight * unit);
        for (int l = 0; l < lines.Count; l++)
        {
            Line line = lines[l];

            // Lines start on the rectangle's grid of font pixels, so that all glyphs fall on screen pixels alike.
            float rectTop = rect.Y + rect.Height;
            float baseline = rectTop - Snap(rectTop - (top - (line.Height - line.Descent) * unit), unit);
            float x = (line.Align ?? label.Alignment) switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Centre => rect.X + (rect.Width - line.Width * unit) / 2,
                _ => rect.X + rect.Width - line.Width * unit,
            };
            x = rect.X + Snap(x - rect.X, unit);
            float caretHeight = line.Height * unit;
            float caretFoot = baseline - line.Descent * unit;
            for (; shownIndex < line.Start; shownIndex++)
                caretStops.Add(new Vector3(x, caretFoot, caretHeight));
            for (int i = line.Start; i < line.End; i++)
            {
                caretStops.Add(new Vector3(x, caretFoot, caretHeight));
                StyledChar character = chars[i];
                AddGlyph(built, label, font, character, new Vector2(x, baseline), unit);
                x += AdvanceOf(font, character) * unit;
            }
            end = new Vector3(x, caretFoot, caretHeight);
            for (shownIndex = line.End; shownIndex < line.Next; shownIndex++)
                caretStops.Add(end);
            top -= line.Height * label.LineSpacing * unit;
        }
        while (caretStops.Count <= chars.Count)
            caretStops.Add(end);

        var corners = new int[outlines.Count + fills.Count];
        outlines.CopyTo(corners);
        fills.CopyTo(corners, outlines.Count);
        vertices = [.. built];
        mesh.SetVertices(vertices, [corners]);
    }

    // Letters face the camera, and neither glow nor light up at night.
    static Vertex Letter(Vector3 position, Colour colour, Vector2 uv) =>
        new(position, Vector3.Back, colour, uv, Vector2.Zero);

    static float Snap(float length, float unit) => unit > 0 ? MathF.Round(length / unit) * unit : length;

    void AddGlyph(List<Vertex> built, TextLabel label, TextFont font, in StyledChar character, Vector2 pen, float unit)
    {
        if (
            character.IsSpace
            || character.IsBreak
            || font.Glyph(character.CodePoint, character.IsBold, label.Depth) is not { } glyph
        )
            return;

        float scale = font.GlyphScale(character.CodePoint) * character.Scale * unit;
        int first = built.Count;
        Vector3[] glyphPositions = glyph.Positions;
        Vector2[] glyphUvs = glyph.Uvs;
        for (int i = 0; i < glyphPositions.Length; i++)
        {
            Vector3 point = glyphPositions[i];
            float slant = character.IsItalic ? point.Y * ItalicSlant : 0;
            var position = new Vector3(pen.X + (point.X + slant) * scale, pen.Y + point.Y * scale, 0);
            Vector2 uv = i < glyphUvs.Length ? glyphUvs[i] : Vector2.One;
            bool isFill = uv.X > 0.5f;
            built.Add(Letter(position, isFill ? character.TagColour ?? label.Colour : Colour.White, uv));
            isTagColoured.Add(character.TagColour is not null);
        }
        foreach (int corner in glyph.SubMeshes[0])
            outlines.Add(first + corner);
        if (glyph.SubMeshes.Length > 1)
        {
            foreach (int corner in glyph.SubMeshes[1])
                fills.Add(first + corner);
        }
    }

    /// <summary>Characters from start to end, and where the next line starts: after a break, one past it.</summary>
    readonly record struct Line(
        int Start,
        int End,
        int Next,
        float Width,
        float Height,
        float Descent,
        TextAlign? Align
    );
}
