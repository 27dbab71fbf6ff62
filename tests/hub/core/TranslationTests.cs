/*
 * Checks how hub texts are looked up, formatted and matched to a device language. The lookups go
 * through a `Table` held in memory, attached to the hub as its `Terms`. Misses and format failures
 * are judged by both the returned text and the host's log.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class HubTranslationTests
{
    [Fact]
    public void MissingTermsAreMarkedAndFormatsTranslateTheirTermParameters()
    {
        using var host = new HeadlessHost();
        HubTexts texts = new SceneObject(host.Stage, "korvanePlusSystem")
            .Add(
                new KorvanePlusSystem
                {
                    Terms = new Table(
                        new()
                        {
                            ["Sum"] = "{0} and {1}",
                            ["Language_names/German"] = "German",
                            ["Two"] = "two",
                        }
                    ),
                }
            )
            .Texts;

        Assert.Equal("STRING_NOT_FOUND", texts.GetTranslation("Nowhere"));
        Assert.Single(host.Logged(LogLevel.Warning), "Missing String: Nowhere");
        Assert.Equal("", texts.GetTranslation(""));
        Assert.Equal("Nowhere", texts.GetTranslationIfAvailable("Nowhere"));
        Assert.Equal("German", HubTexts.GetLanguageNameFromCode("de").In(texts));
        // Language codes are matched by case, and an unknown one gives an empty text rather than
        // the missing mark.
        Assert.Equal("", HubTexts.GetLanguageNameFromCode("DE").In(texts));

        // The text argument `Two` is itself looked up as a term, while the number 3 goes in
        // unchanged.
        Assert.Equal("3 and two", texts.GetFormattedTranslation("Sum", 3, "Two"));
        // One argument for two placeholders cannot be formatted, so the pattern comes back as it
        // is and errors are logged.
        Assert.Equal("{0} and {1}", texts.GetFormattedTranslation("Sum", 3));
        List<string> errors = host.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.Equal("failure formatting: {0} and {1}", errors[0]);
    }

    [Theory]
    [InlineData("zh-Hant-TW", "zh_tw")]
    [InlineData("zh-Hans-CN", "zh_cn")]
    [InlineData("zh", "zh")]
    [InlineData("pt-BR", "pt")]
    [InlineData("de-AT", "de")]
    public void TheDeviceLanguageNamesChineseByItsScript(string locale, string code) =>
        Assert.Equal(code, HubTexts.LanguageCodeOf(locale));

    sealed class Table(Dictionary<string, string> terms) : ITermTable
    {
        /// <summary>
        /// Null stands for a missing term, which `GetTranslation` turns into its mark.
        /// </summary>
        public string? Find(string term) => terms.GetValueOrDefault(term);
    }
}
