/*
 * Checks how the HTML of a post becomes the markup of a text label, including colours, style
 * attributes and names in braces that stand for the player's values. Most tests parse a body into
 * a single text block and compare the result of GetMarkup; the others call the static helpers of
 * RichTextBlock directly.
 */
using HtmlAgilityPack;
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class RichTextTests
{
    /// <summary>
    /// Fails unless the body gives exactly one block and that block is text. The result is null
    /// when the block could not be converted.
    /// </summary>
    static string? Markup(string body, Func<string, string>? customValues = null)
    {
        IRichInboxPostBlock block = Assert.Single(new PostTranslation { Body = body }.Blocks(new Log()));
        return Assert.IsType<RichTextBlock>(block).GetMarkup(customValues);
    }

    /// <summary>
    /// A paragraph ends in a line break and a heading does not. Tags left open are closed at the
    /// end, and div and span vanish but leave their text. Alignment wraps colour whatever the
    /// written order, and it works on a paragraph but not on a span. In a style, rgb(10, 20,30)
    /// becomes #0a141e. In a font tag, rgb( 1,2,3) with its leading space passes through as
    /// written, and 300 is cut to 255. Entities are decoded once, so "&amp;amp;amp;" ends as
    /// "&amp;amp;".
    /// </summary>
    [Theory]
    [InlineData("<p>Hello</p>", "Hello\n")]
    [InlineData("<h1>Big</h1>", "<size=200%>Big</size>")]
    [InlineData("<h2>a</h2><h3>b</h3>", "<size=160%>a</size><size=130%>b</size>")]
    [InlineData("one<br>two<br/>", "one<br>two<br>")]
    [InlineData("<em><strong>x</strong></em>", "<i><b>x</b></i>")]
    [InlineData(
        "<u>a</u><s>b</s><sup>c</sup><smallcaps>d</smallcaps>",
        "<u>a</u><s>b</s><sup>c</sup><smallcaps>d</smallcaps>"
    )]
    [InlineData("<color=#ff8800>warm</color>", "<color=#ff8800>warm</color>")]
    [InlineData("<noparse>x</noparse><size=150%>big", "<noparse>x</noparse><size=150%>big</size>")]
    [InlineData("<div><span>plain</span></div>", "plain")]
    [InlineData(
        "<p style=\"color: rgb(10, 20,30); text-align: Center\">t</p>",
        "<align=center><color=#0a141e>t</color></align>\n"
    )]
    [InlineData("<span style=\"color:#F80; text-align:right\">t</span>", "<color=#ff8800>t</color>")]
    [InlineData(
        "<p style=\"color: red; background: url(a:b); text-align: left\">t</p>",
        "<align=left><color=#ff0000>t</color></align>\n"
    )]
    [InlineData("<font color=\"rgb( 1,2,3)\">t</font>", "<color=rgb( 1,2,3)>t</color>")]
    [InlineData("<font color=\"rgb(300,0,0)\">t</font><font>u</font>", "<color=#ff0000>t</color>u")]
    [InlineData("<p>a &lt;b&gt; &amp;amp; &#65;&#x42;</p>", "a <b> &amp; AB\n")]
    public void ConvertsToLabelMarkup(string body, string markup) => Assert.Equal(markup, Markup(body));

    /// <summary>
    /// List items add "* " and no line break of their own; the three breaks in the result are those
    /// between the tags.
    /// </summary>
    [Fact]
    public void AListKeepsTheBodysOwnLineBreaks() =>
        Assert.Equal("\n* one\n* two\n", Markup("<ul>\n<li>one</li>\n<li>two</li>\n</ul>"));

    /// <summary>
    /// The later colour does not win: the whole block loses its markup, text included.
    /// </summary>
    [Fact]
    public void AStylePropertyNamedTwiceShowsNothingForThatBlock() =>
        Assert.Null(Markup("<p style=\"color: red; color: blue\">t</p>"));

    /// <summary>
    /// Four digits are doubled and the last pair, the opacity, is dropped: #ABCD is read as
    /// aabbccdd and gives #aabbcc. Eight digits lose their last pair too. Known names become hex.
    /// What cannot be read comes back in lower case without its "#".
    /// </summary>
    [Theory]
    [InlineData("rgb(255,136,0)", "#ff8800")]
    [InlineData("#ABCD", "#aabbcc")]
    [InlineData("#11223344", "#112233")]
    [InlineData("Navy", "#000080")]
    [InlineData("#Nope", "nope")]
    [InlineData("burnished", "burnished")]
    public void Colours(string written, string label) => Assert.Equal(label, RichTextBlock.ParseRGB(written));

    [Fact]
    public void NamesInBracesBecomeCustomValues()
    {
        // One key has spaces around it because names are looked up exactly as written between the
        // braces, without trimming. An unknown name becomes empty text, while "{}" and a brace
        // that is not closed stay as they are.
        var values = new Dictionary<string, string> { ["BestScore"] = "412", [" spaced "] = "kept" };
        string Lookup(string key) => values.GetValueOrDefault(key, "");
        Assert.Equal(
            "Best 412, kept, missing , {} and { stay",
            RichTextBlock.ParsePostTextUserProperties(
                "Best {BestScore}, { spaced }, missing {Absent}, {} and { stay",
                Lookup
            )
        );
        Assert.Equal("Best 412\n", Markup("<p>Best {BestScore}</p>", Lookup));

        // A post shown again after a better run shows the new score, not the one it was first shown with.
        var run = Assert.IsType<RichTextBlock>(
            Assert.Single(new PostTranslation { Body = "<p>Best {BestScore}</p>" }.Blocks(new Log()))
        );
        Assert.Equal("Best 412\n", run.GetMarkup(Lookup));
        values["BestScore"] = "980";
        // The same block is asked twice, so the values have to be filled in at each call and not
        // stored with the converted text.
        Assert.Equal("Best 980\n", run.GetMarkup(Lookup));
    }

    [Fact]
    public void StyleParsingKeepsWrittenOrderAndSkipsPartsWithoutOneColon()
    {
        var document = new HtmlDocument();
        // The empty part and "nocolon" are skipped without ending the parse. Names and values come
        // out in lower case, and the colour is already converted to hex.
        document.LoadHtml("<p style=\"Text-Align: Right;;nocolon; color: BLUE\">t</p>");
        OrderedDictionary<string, string> style = RichTextBlock.ParseStyleAttribute(
            document.DocumentNode.SelectSingleNode("//p")!,
            new Log()
        );
        Assert.Equal([new("text-align", "right"), new("color", "#0000ff")], style);
    }
}
