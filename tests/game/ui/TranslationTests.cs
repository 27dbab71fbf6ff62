/*
 * Checks the translation tables and how texts are looked up in them. One test compares every
 * language with English and audits for missing translations and glyphs. The others use hosts with
 * a given device language to follow the choice of language, distance formatting and keys added at
 * run time. TextContent.Register comes before any stage is used in those tests.
 */
using System.Text.RegularExpressions;
using Wendlestrut.Content.Text;

namespace Wendlestrut.Tests;

public class TranslationTests
{
    [Fact]
    public void EveryLanguageHasEveryKeyWithTheSamePlaceholdersAndTheFontHasEveryCharacter()
    {
        using var driver = new Driver();
        Translations texts = driver.Stage.Translations;
        Assert.Distinct(texts.Table.TranslationKeys);
        // The first two choosable keys are left out; the rest must exist in the translation files.
        Assert.Empty(Strings.ChoosableTranslationKeys.Skip(2).Except(TranslationFiles.Load().TranslationKeys));

        var audit = new TextAudit();
        // Count serves as the end marker, so the languages must be numbered from 0 without gaps.
        for (SupportedLanguage language = 0; language < SupportedLanguage.Count; language++)
        {
            audit.ReadTable(driver.Stage, language);
            // Language and key are repeated on both sides so that a failure says which text is
            // wrong.
            foreach ((int index, string key) in texts.Table.TranslationKeys.Index())
                Assert.Equal(
                    (language, key, Placeholders(index, SupportedLanguage.English)),
                    (language, key, Placeholders(index, language))
                );
        }
        Assert.Empty(audit.Untranslated);
        Assert.Empty(audit.MissingGlyphs);

        // The placeholders are sorted, so a language may change their order: "{1} of {0}" and
        // "{0}/{1}" both give "{0}{1}". A missing or repeated one still differs.
        string Placeholders(int index, SupportedLanguage language) =>
            string.Concat(
                Regex.Matches(texts.GetTranslation(index, language), @"\{[^}]*\}").Select(match => match.Value).Order()
            );
    }

    [Fact]
    public void TheLanguageIsTheSavedOneOrElseTheDeviceS()
    {
        using var host = new HeadlessHost { Language = "zh-Hans-CN" };
        TextContent.Register();
        Stage stage = host.Stage;
        Translations texts = stage.Translations;

        stage.Inventory.CurrentLanguage.Value = 13;
        Assert.Equal(SupportedLanguage.ChineseSimplified, texts.CurrentLanguage);
        Assert.Equal("1.5千米", string.Format(new DistanceFormatProvider(texts), "{0:k}", 1500));

        texts.CurrentLanguage = SupportedLanguage.Russian;
        // Cycling on from Russian comes round to English, as the next text shows.
        texts.CycleLanguage();
        Assert.Equal("Settings", Strings.Settings.TranslationIn(stage));
        // Below 1000 the distance stays in metres. Above, it is cut to one decimal, not rounded,
        // and a zero decimal is dropped: 1099 gives 1km, where rounding would give 1.1km.
        Assert.Equal(
            "999m 1km 12.3km",
            string.Format(new DistanceFormatProvider(texts), "{0:k} {1:k} {2:k}", 999, 1099, 12345)
        );

        var absent = new TranslationReference("Absent");
        Assert.Equal("", absent.TranslationIn(stage));
        Assert.Equal(
            "Untranslated English Absent",
            new TranslationReference("Absent", allowCreation: true).TranslationIn(stage)
        );
        // The earlier reference now finds the key that the other one created, so it must not hold
        // on to its empty answer. The order of these three checks matters.
        Assert.Equal("Untranslated English Absent", absent.TranslationIn(stage));
    }

    // A reference is read by every game: each finds it in its own language, and a key that one game adds is its own.
    [Fact]
    public void GamesReadTheSameReferencesEachInItsOwnLanguageAndWithItsOwnAddedKeys()
    {
        TextContent.Register();
        using var english = new HeadlessHost();
        using var german = new HeadlessHost { Language = "de-AT" };
        var added = new TranslationReference("Absent", allowCreation: true);
        var looked = new TranslationReference("Absent");

        // The second round repeats the reads after both games have used the shared references, so
        // anything remembered from the other game would show.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(
                ("Settings", "Optionen", "1.2km"),
                (
                    Strings.Settings.TranslationIn(english.Stage),
                    Strings.Settings.TranslationIn(german.Stage),
                    string.Format(new DistanceFormatProvider(german.Stage.Translations), "{0:k}", 1234)
                )
            );
            Assert.Equal("Untranslated English Absent", added.TranslationIn(english.Stage));
            Assert.Equal(
                ("Untranslated English Absent", ""),
                (looked.TranslationIn(english.Stage), looked.TranslationIn(german.Stage))
            );
        }
    }
}
