/*
 * Checks how a post body written in HTML is cut into text, image and button blocks, how far broken
 * or deeply nested markup is tolerated, and what a button press may open. The tests parse a body
 * through PostTranslation and compare the blocks in a short written form. The last test covers the
 * choice of a translation by language.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class PostBlockTests
{
    static IRichInboxPostBlock[] Blocks(string body) => new PostTranslation { Body = body }.Blocks(new Log());

    /// <summary>
    /// Writes a block as kind and content so that a whole body compares as one string. Text is read
    /// with no lookup for custom values.
    /// </summary>
    static string Describe(IRichInboxPostBlock block) =>
        block switch
        {
            RichTextBlock text => "text:" + text.GetMarkup(null),
            ImageBlock image => $"image:{image.Url}>{image.ClickUrl}",
            ButtonBlock button => $"button:{button.Label}>{button.Url}",
            _ => "?",
        };

    /// <summary>
    /// A link splits the text around it into separate blocks. An image takes its click address from
    /// a link elsewhere in the body, and with several links the last one wins, so i1 gets "second"
    /// although "first" follows it directly. A link around an image becomes a button with an empty
    /// label, without an image block. Neighbouring paragraphs join into one text block with the
    /// white space between them. The address of a link is decoded while its label keeps
    /// "&amp;amp;".
    /// </summary>
    [Theory]
    [InlineData("<p>One <a href=\"x\">link</a> two</p>", "text:One \n|button:link>x|text: two\n")]
    [InlineData(
        "<p>A<img src=\"http://h/i.png\">B</p><a href=\"u\">go</a>",
        "text:A\n|image:http://h/i.png>u|text:B\n|button:go>u"
    )]
    [InlineData(
        "<img src=\"i1\"><a href=\"first\">1</a><img src=\"i2\"><a href=\"second\">2</a>",
        "image:i1>second|button:1>first|image:i2>second|button:2>second"
    )]
    [InlineData("<a href=\"u\"><img src=\"i\"></a>", "button:>u")]
    [InlineData("<p>a</p>  \n  <p>b</p>", "text:a\n  \n  b\n")]
    [InlineData("<img>", "image:>")]
    [InlineData("<a href=\"?a=1&amp;b=2\">x&amp;y</a>", "button:x&amp;y>?a=1&b=2")]
    [InlineData("<html><head><title>t</title></head><body><b>in body</b></body></html>", "text:<b>in body</b>")]
    public void ABodyIsCutIntoBlocks(string body, string blocks) =>
        Assert.Equal(blocks, string.Join("|", Blocks(body).Select(Describe)));

    /// <summary>
    /// White space and comments alone must not leave an empty text block, not even after a link has
    /// closed the text before it.
    /// </summary>
    [Theory]
    [InlineData(" \n\t ")]
    [InlineData("<!-- only a comment -->")]
    [InlineData("<a href=\"u\">x</a><!-- after a link -->")]
    public void BodiesWithoutTextGiveNoTextBlocks(string body) =>
        Assert.DoesNotContain(Blocks(body), block => block is RichTextBlock);

    [Fact]
    public void NestingIsLimitedToFiftyLevels()
    {
        static string Nested(int depth) => string.Concat(Enumerable.Repeat("<b>", depth)) + "deep";
        // The text lies one level below the innermost tag, so 49 tags bring it to level fifty and
        // 50 tags push it past. A body that is too deep gives no blocks at all, and 10,000 levels
        // must not exhaust the stack.
        Assert.Single(Blocks(Nested(49)));
        Assert.Empty(Blocks(Nested(50)));
        Assert.Empty(Blocks(Nested(10_000)));
    }

    [Fact]
    public void TagSoupGivesWhatItCan()
    {
        // Unclosed and crossed tags, a stray closing tag and a lone "<". The exact blocks are left
        // open: the button must survive and every text block must still convert.
        IRichInboxPostBlock[] blocks = Blocks(
            "<p>open <b>bold <i>both <a href='http://h/x'>go<p>after</i> </color=#f00> <"
        );
        Assert.Contains(blocks, block => block is ButtonBlock);
        Assert.All(blocks.OfType<RichTextBlock>(), text => Assert.NotNull(text.GetMarkup(null)));
    }

    [Fact]
    public void BlocksAreParsedOnceEvenWhenTheBodyFails()
    {
        // Sixty levels exceed the limit, so this parse fails. Its empty result is kept as well,
        // and a second call returns the same array.
        var broken = new PostTranslation { Body = string.Concat(Enumerable.Repeat("<i>", 60)) };
        Assert.Same(broken.Blocks(new Log()), broken.Blocks(new Log()));
        var fine = new PostTranslation { Body = "<p>x</p>" };
        Assert.Same(fine.Blocks(new Log()), fine.Blocks(new Log()));
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://127.0.0.1:8080/x?y=1", true)]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/home/player/preferences.json", false)]
    [InlineData("C:\\Windows\\notepad.exe", false)]
    [InlineData("webviewqzplus://local_interstitials/page.html", false)]
    public void OnlyWebAddressesReachTheOpener(string href, bool opened)
    {
        var clicks = new List<string>();
        var opens = new List<string>();
        var translation = new PostTranslation { Body = $"<a href=\"{href}\">go</a>", OnButtonClick = clicks.Add };
        // Press gets the opener as an argument and reports to OnButtonClick separately, so a
        // refused address reaches the click list but not the opener.
        Assert.IsType<ButtonBlock>(Assert.Single(translation.Blocks(new Log()))).Press(opens.Add);
        Assert.Equal(opened ? [href] : [], opens);
        Assert.Equal([href], clicks); // the host still hears of it, and decides for its own schemes
    }

    [Fact]
    public void ATranslationIsChosenExactlyThenEnglishThenFirst()
    {
        RichInboxPost post = Posts.Live("p");
        post.Translations =
        [
            new() { LanguageCode = "de" },
            new() { LanguageCode = "en" },
            new() { LanguageCode = "fr" },
        ];
        Assert.Equal("fr", post.GetTranslation("fr")!.LanguageCode);
        // There is no "es-es", so English is taken. Once English is removed at index 1, the first
        // in the list is left.
        Assert.Equal("en", post.GetTranslation("es-es")!.LanguageCode);
        post.Translations.RemoveAt(1);
        Assert.Equal("de", post.GetTranslation("es-es")!.LanguageCode);
    }
}
