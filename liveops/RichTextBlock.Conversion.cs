/*
 * Converts a tree of post HTML into label markup from the leaves up: each element's children are
 * converted first, then the element wraps the result. An element is tried as a label tag of the
 * same name, then as a tag holding its value in its name, then through the table of HTML
 * conversions; if none fits, its tag is dropped and its content kept. Paragraphs and spans take
 * colour, and paragraphs alignment, from their style attribute. Names in braces are filled in by a
 * separate step, so converted markup can be kept while the values change.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using HtmlAgilityPack;

namespace Korvane.Liveops.Messaging;

/// <summary>Turns a run of post HTML into the rich-text label's own markup.</summary>
public sealed partial class RichTextBlock
{
    public const string NEWLINE = "\n";

    // Elements that already are label tags of the same name.
    static readonly string[] TMProTagsExact =
    [
        "i",
        "b",
        "lowercase",
        "uppercase",
        "smallcaps",
        "br",
        "nobr",
        "page",
        "mark",
        "s",
        "u",
        "sup",
        "sub",
    ];

    // Label tags with a value written into a body, which the parser reads as elements whose names hold the value.
    static readonly string[] TMProTagsStartsWith =
    [
        "align=",
        "color=",
        "alpha=",
        "cspace=",
        "font=",
        "indent=",
        "line-height=",
        "link=",
        "margin=",
        "mark=",
        "mspace=",
        "noparse",
        "pos=",
        "size=",
        "space=",
        "sprite",
        "sprite=",
        "style=",
        "voffset=",
        "width=",
    ];

    /// <summary>
    /// Keyed by lower-case element name. Each function gets the node for its attributes and the
    /// inner markup already converted, so it must not convert the children again. For example, a p
    /// styled color:red around Hi gives &lt;color=#ff0000&gt;Hi&lt;/color&gt; and a line break.
    /// </summary>
    static readonly Dictionary<string, Func<HtmlNode, string, Log, string>> HtmlTags = new()
    {
        ["strong"] = static (_, inner, _) => "<b>" + inner + "</b>",
        ["em"] = static (_, inner, _) => "<i>" + inner + "</i>",
        ["li"] = static (_, inner, _) => "* " + inner,
        ["h1"] = static (_, inner, _) => "<size=200%>" + inner + "</size>",
        ["h2"] = static (_, inner, _) => "<size=160%>" + inner + "</size>",
        ["h3"] = static (_, inner, _) => "<size=130%>" + inner + "</size>",
        ["p"] = static (node, inner, log) => WrapByStyle(node, inner, log, withAlignment: true) + NEWLINE,
        ["span"] = static (node, inner, log) => WrapByStyle(node, inner, log, withAlignment: false),
        ["font"] = static (node, inner, _) =>
            node.Attributes["color"] is { } color
                ? "<color=" + ParseRGB(color.Value ?? "") + ">" + inner + "</color>"
                : inner,
    };

    static readonly Regex RgbRegex = new(@"rgb\((?<r>\d{1,3}),\s*(?<g>\d{1,3}),\s*(?<b>\d{1,3})\)");
    /// <summary>
    /// Needs at least one character between the braces, so "{}" stays in the text as written.
    /// Without a callback, or when it returns null, the name is replaced by nothing.
    /// </summary>
    static readonly Regex CustomValueName = new(@"\{([^}]+)\}");

    /// <summary>
    /// Keys are lower case to match the lowered lookup, and values carry no "#" because ParseRGB
    /// adds it.
    /// </summary>
    static readonly Dictionary<string, string> ColourNames = new()
    {
        ["black"] = "000000",
        ["white"] = "ffffff",
        ["red"] = "ff0000",
        ["lime"] = "00ff00",
        ["green"] = "008000",
        ["blue"] = "0000ff",
        ["yellow"] = "ffff00",
        ["cyan"] = "00ffff",
        ["aqua"] = "00ffff",
        ["magenta"] = "ff00ff",
        ["fuchsia"] = "ff00ff",
        ["gray"] = "808080",
        ["grey"] = "808080",
        ["silver"] = "c0c0c0",
        ["maroon"] = "800000",
        ["olive"] = "808000",
        ["navy"] = "000080",
        ["purple"] = "800080",
        ["teal"] = "008080",
        ["orange"] = "ffa500",
    };

    /// <summary>The label markup of a node and everything below it, character references still encoded.</summary>
    public static string ConvertHtmlToTMPro(HtmlNode node, Log log)
    {
        if (node is HtmlTextNode text)
            return text.Text;
        var inner = new StringBuilder();
        foreach (HtmlNode child in node.ChildNodes)
            inner.Append(ConvertHtmlToTMPro(child, log));
        string name = node.Name.ToLowerInvariant();
        // Attributes of these elements are not carried over. A br has no closing tag, so it
        // returns without its inner markup.
        if (Array.IndexOf(TMProTagsExact, name) >= 0)
            return name == "br" ? "<br>" : "<" + name + ">" + inner + "</" + name + ">";
        foreach (string prefix in TMProTagsStartsWith)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                // The closing tag drops the value: an element named size=200% becomes
                // <size=200%>...</size>. A name without "=", such as noparse, closes under its
                // full name.
                int equals = name.IndexOf('=');
                return "<" + name + ">" + inner + "</" + (equals < 0 ? name : name[..equals]) + ">";
            }
        }
        // The document node also ends here with no entry of its own, which is how a whole block
        // yields just its joined content.
        return HtmlTags.TryGetValue(name, out Func<HtmlNode, string, Log, string>? convert)
            ? convert(node, inner.ToString(), log)
            : inner.ToString();
    }

    /// <summary>The properties of an element's style in the order written; a property named twice is refused.</summary>
    public static OrderedDictionary<string, string> ParseStyleAttribute(HtmlNode node, Log log)
    {
        // The order matters to WrapByStyle, which nests tags in the order the properties were
        // written.
        var style = new OrderedDictionary<string, string>();
        if (node.Attributes["style"]?.Value is not { } attribute)
            return style;
        foreach (string written in attribute.Split(';'))
        {
            string part = written.Trim();
            // A closing semicolon leaves an empty last part, which is no error.
            if (part.Length == 0)
                continue;
            // A value that itself holds a colon makes three pieces, so that property is skipped
            // with a warning while the rest still apply.
            string[] pieces = part.Split(':');
            if (pieces.Length != 2)
            {
                log.Warning(
                    "[OVIX+] Incorrect text styling: "
                        + part
                        + " OF <"
                        + node.Name
                        + " style="
                        + "\""
                        + attribute
                        + "\""
                        + ">"
                );
                continue;
            }
            string name = pieces[0].Trim().ToLowerInvariant();
            string value = pieces[1].Trim().ToLowerInvariant();
            // Names are compared lower-cased, so "Color:red;color:blue" throws. The exception
            // passes up through the whole conversion to GetMarkup, which logs it and returns null
            // for the entire block.
            if (!style.TryAdd(name, name == "color" ? ParseRGB(value) : value))
                throw new FormatException($"The style of <{node.Name}> names \"{name}\" twice.");
        }
        return style;
    }

    /// <summary>A colour for a label colour tag: rgb(...) or an HTML colour as #rrggbb, anything else lower-cased.</summary>
    public static string ParseRGB(string text)
    {
        // "rgb(255, 0, 16)" gives "#ff0010".
        Match rgb = RgbRegex.Match(text);
        if (rgb.Success)
            return "#"
                + Channel(rgb.Groups["r"].Value)
                + Channel(rgb.Groups["g"].Value)
                + Channel(rgb.Groups["b"].Value);
        if (HtmlColour(text) is { } colour)
            return "#" + colour;
        // Text that is no known colour goes on without its "#": "#12345" has five digits, fits no
        // HTML form and comes out as "12345".
        return text.ToLowerInvariant().Replace("#", "");
    }

    /// <summary>The text with every name in braces replaced by the player's custom value of that name.</summary>
    public static string ParsePostTextUserProperties(string text, Func<string, string>? getCustomValue) =>
        CustomValueName.Replace(text, match => getCustomValue?.Invoke(match.Groups[1].Value) ?? "");

    /// <summary>
    /// The pattern allows three digits at most, so parsing cannot overflow. 300 is capped to "ff",
    /// and 7 is padded to "07" to keep six digits in all.
    /// </summary>
    static string Channel(string digits) =>
        Math.Min(int.Parse(digits, CultureInfo.InvariantCulture), 255).ToString("x2");

    static string? HtmlColour(string text)
    {
        if (ColourNames.TryGetValue(text.ToLowerInvariant(), out string? named))
            return named;
        // The length test comes first because reading text[0] of an empty string would throw.
        if (text.Length < 2 || text[0] != '#' || !IsHex(text.AsSpan(1)))
            return null;
        string digits = text[1..].ToLowerInvariant();
        // Short forms double each digit, so "#f80" gives "ff8800". The fourth digit of a
        // four-digit form and the last two of an eight-digit form, the alpha, are dropped.
        return digits.Length switch
        {
            3 or 4 => $"{digits[0]}{digits[0]}{digits[1]}{digits[1]}{digits[2]}{digits[2]}",
            6 or 8 => digits[..6],
            _ => null,
        };
    }

    static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (char digit in digits)
        {
            if (!char.IsAsciiHexDigit(digit))
                return false;
        }
        return true;
    }

    // The property written last ends up outermost.
    static string WrapByStyle(HtmlNode node, string inner, Log log, bool withAlignment)
    {
        // "color:red;text-align:center" on a paragraph gives
        // <align=center><color=#ff0000>...</color></align>. Other properties are ignored, as is
        // text-align on a span.
        string result = inner;
        foreach ((string name, string value) in ParseStyleAttribute(node, log))
        {
            if (name == "color")
                result = "<color=" + value + ">" + result + "</color>";
            else if (withAlignment && name == "text-align")
                result = "<align=" + value + ">" + result + "</align>";
        }
        return result;
    }
}
