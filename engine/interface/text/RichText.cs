using System.Globalization;

namespace Wendlestrut.Engine;

/// <summary>One character of a label as its tags left it.</summary>
record struct StyledChar(int CodePoint, float Scale, bool IsBold, bool IsItalic, Colour? TagColour, TextAlign? Align)
{
    /// <summary>A line ends after it: a line feed or a break tag.</summary>
    public bool IsBreak => CodePoint == '\n';

    public bool IsSpace => CodePoint is ' ' or '\t' or '\u3000';
}

/// <summary>
/// Reads a label's text with its tags into styled characters. Tags that the label does not draw but knows are
/// dropped, as is a known tag with a value it cannot read, which leaves the look as it was; anything else between
/// angle brackets is shown as written.
/// </summary>
sealed class RichText
{
    const float SmallCapsScale = 0.8f;

    // Tags of the label's language that change nothing here; they must not be shown as text.
    static readonly string[] QuietTags =
    [
        "u",
        "s",
        "mark",
        "sup",
        "sub",
        "nobr",
        "page",
        "cspace",
        "font",
        "indent",
        "line-height",
        "link",
        "margin",
        "mspace",
        "pos",
        "space",
        "sprite",
        "style",
        "voffset",
        "width",
        "alpha",
    ];

    static readonly (string Name, int Rgb)[] NamedColours =
    [
        ("black", 0x000000),
        ("blue", 0x0000FF),
        ("green", 0x00FF00),
        ("orange", 0xFF8000),
        ("purple", 0xA020F0),
        ("red", 0xFF0000),
        ("white", 0xFFFFFF),
        ("yellow", 0xFFFF00),
        ("grey", 0x808080),
        ("gray", 0x808080),
    ];

    readonly List<float> sizes = [];
    readonly List<Colour?> colours = [];
    readonly List<TextAlign?> aligns = [];
    int boldDepth;
    int italicDepth;
    Casing casing;

    enum Casing
    {
        AsWritten,
        Lower,
        Upper,
        SmallCaps,
    }

    /// <summary>Fills the list with the characters of the text; with tags off, every character stands as written.</summary>
    public void Read(string text, bool hasTags, float fontSize, List<StyledChar> into)
    {
        into.Clear();
        (boldDepth, italicDepth, casing) = (0, 0, Casing.AsWritten);
        sizes.Clear();
        colours.Clear();
        aligns.Clear();

        for (int i = 0; i < text.Length; )
        {
            if (hasTags && text[i] == '<' && ReadTag(text, i, fontSize, into) is > 0 and var length)
            {
                i += length;
                continue;
            }

            int codePoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            i += codePoint > char.MaxValue ? 2 : 1;
            if (codePoint == '\r')
                continue;
            Add(codePoint, into);
        }
    }

    void Add(int codePoint, List<StyledChar> into)
    {
        float scale = sizes.Count > 0 ? sizes[^1] : 1;
        if (casing != Casing.AsWritten && codePoint <= char.MaxValue)
        {
            char character = (char)codePoint;
            if (casing == Casing.SmallCaps && char.IsLower(character))
                scale *= SmallCapsScale;
            codePoint = casing == Casing.Lower ? char.ToLowerInvariant(character) : char.ToUpperInvariant(character);
        }
        Colour? colour = colours.Count > 0 ? colours[^1] : null;
        TextAlign? align = aligns.Count > 0 ? aligns[^1] : null;
        into.Add(new StyledChar(codePoint, scale, boldDepth > 0, italicDepth > 0, colour, align));
    }

    /// <summary>The length of the tag that starts here, once acted on; 0 when it is no tag that the label knows.</summary>
    int ReadTag(string text, int start, float fontSize, List<StyledChar> into)
    {
        int end = text.IndexOf('>', start + 1);
        int nextOpen = text.IndexOf('<', start + 1);
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
            return 0;

        ReadOnlySpan<char> inside = text.AsSpan(start + 1, end - start - 1).Trim();
        bool isClosing = inside.StartsWith("/");
        if (isClosing)
            inside = inside[1..].Trim();
        int equals = inside.IndexOf('=');
        ReadOnlySpan<char> name = (equals < 0 ? inside : inside[..equals]).Trim();
        ReadOnlySpan<char> value = equals < 0 ? [] : inside[(equals + 1)..].Trim().Trim('"');
        int length = end - start + 1;

        if (name.Equals("noparse", StringComparison.OrdinalIgnoreCase) && !isClosing)
            return ReadLiteral(text, end + 1, into) + length;

        return Act(name, value, isClosing, fontSize, into) ? length : 0;
    }

    bool Act(ReadOnlySpan<char> name, ReadOnlySpan<char> value, bool isClosing, float fontSize, List<StyledChar> into)
    {
        switch (name.ToString().ToLowerInvariant())
        {
            case "b":
                boldDepth = Math.Max(boldDepth + (isClosing ? -1 : 1), 0);
                return true;
            case "i":
                italicDepth = Math.Max(italicDepth + (isClosing ? -1 : 1), 0);
                return true;
            case "br" when !isClosing:
                Add('\n', into);
                return true;
            case "size":
                return isClosing ? Pop(sizes) : TryPushSize(value, fontSize);
            case "color":
                return isClosing ? Pop(colours) : TryPushColour(value);
            case "align":
                return isClosing ? Pop(aligns) : TryPushAlign(value);
            case "lowercase":
                casing = isClosing ? Casing.AsWritten : Casing.Lower;
                return true;
            case "uppercase" or "allcaps":
                casing = isClosing ? Casing.AsWritten : Casing.Upper;
                return true;
            case "smallcaps":
                casing = isClosing ? Casing.AsWritten : Casing.SmallCaps;
                return true;
            case var quiet when Array.IndexOf(QuietTags, quiet) >= 0:
                return true;
            default:
                return false;
        }
    }

    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
        return true;
    }

    bool TryPushSize(ReadOnlySpan<char> value, float fontSize)
    {
        float current = sizes.Count > 0 ? sizes[^1] : 1;
        bool isPercent = value.EndsWith("%");
        ReadOnlySpan<char> number = isPercent ? value[..^1] : value;
        if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            number = number[..^2];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
        {
            sizes.Add(current);
            return true;
        }

        float scale =
            isPercent ? amount / 100
            : number.StartsWith("+") || number.StartsWith("-") ? current + amount / fontSize
            : amount / fontSize;
        sizes.Add(MathF.Max(scale, 0));
        return true;
    }

    bool TryPushColour(ReadOnlySpan<char> value)
    {
        // An unreadable colour keeps the one in force, so that its closing tag still matches.
        colours.Add(
            TryParseColour(value, out Colour colour) ? colour
            : colours.Count > 0 ? colours[^1]
            : null
        );
        return true;
    }

    bool TryPushAlign(ReadOnlySpan<char> value)
    {
        TextAlign? align = value.ToString().ToLowerInvariant() switch
        {
            "left" or "justified" or "flush" => TextAlign.Left,
            "center" or "centre" => TextAlign.Centre,
            "right" => TextAlign.Right,
            _ => null,
        };
        aligns.Add(align ?? (aligns.Count > 0 ? aligns[^1] : null));
        return true;
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or one of a few colour names.</summary>
    public static bool TryParseColour(ReadOnlySpan<char> value, out Colour colour)
    {
        colour = Colour.White;
        if (value.StartsWith("#"))
        {
            ReadOnlySpan<char> digits = value[1..];
            if (!uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint number))
                return false;
            (uint r, uint g, uint b, uint a) = digits.Length switch
            {
                3 => ((number >> 8 & 15) * 17, (number >> 4 & 15) * 17, (number & 15) * 17, 255u),
                4 => ((number >> 12 & 15) * 17, (number >> 8 & 15) * 17, (number >> 4 & 15) * 17, (number & 15) * 17),
                6 => (number >> 16 & 255, number >> 8 & 255, number & 255, 255u),
                8 => (number >> 24 & 255, number >> 16 & 255, number >> 8 & 255, number & 255),
                _ => (0u, 0u, 0u, 0u),
            };
            if (digits.Length is not (3 or 4 or 6 or 8))
                return false;
            colour = new Colour(r / 255f, g / 255f, b / 255f, a / 255f);
            return true;
        }

        foreach ((string name, int rgb) in NamedColours)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                colour = Colour.Hex(rgb);
                return true;
            }
        }
        return false;
    }

    /// <summary>Adds the text up to the closing tag as written, and gives how much of it was read.</summary>
    int ReadLiteral(string text, int from, List<StyledChar> into)
    {
        const string Close = "</noparse>";
        int end = text.IndexOf(Close, from, StringComparison.OrdinalIgnoreCase);
        int stop = end < 0 ? text.Length : end;
        for (int i = from; i < stop; i++)
        {
            if (text[i] != '\r')
                Add(text[i], into);
        }
        return stop - from + (end < 0 ? 0 : Close.Length);
    }
}
