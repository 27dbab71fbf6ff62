using System.Text.RegularExpressions;
using Wendlestrut.Content.Text;

namespace Wendlestrut.Tests;

public class TranslationTests
{
    [Fact]
    public void EveryLanguageHasEveryKeyWithTheSamePlaceholdersAndTheFontHasEveryCharacter()
    {
        using var driver = new Driver();
        Translations table = Translations.Instance;
        Assert.Distinct(table.TranslationKeys);
        Assert.Empty(Strings.ChoosableTranslationKeys.Skip(2).Except(TranslationFiles.Load().TranslationKeys));

        var audit = new TextAudit();
        for (SupportedLanguage language = 0; language < SupportedLanguage.Count; language++)
        {
            audit.ReadTable(driver.Stage, language);
            foreach ((int index, string key) in table.TranslationKeys.Index())
                Assert.Equal(
                    (language, key, Placeholders(index, SupportedLanguage.English)),
                    (language, key, Placeholders(index, language))
                );
        }
        Assert.Empty(audit.Untranslated);
        Assert.Empty(audit.MissingGlyphs);

        string Placeholders(int index, SupportedLanguage language) =>
            string.Concat(
                Regex.Matches(table.GetTranslation(index, language), @"\{[^}]*\}").Select(match => match.Value).Order()
            );
    }

    [Fact]
    public void TheLanguageIsTheSavedOneOrElseTheDeviceS()
    {
        using var host = new HeadlessHost { Language = "zh-Hans-CN" };
        TextContent.Register();
        Translations table = Translations.Instance;

        Inventory.Instance.CurrentLanguage.Value = 13;
        Assert.Equal(SupportedLanguage.ChineseSimplified, table.CurrentLanguage);
        Assert.Equal("1.5千米", string.Format(new DistanceFormatProvider(), "{0:k}", 1500));

        table.CurrentLanguage = SupportedLanguage.Russian;
        table.CycleLanguage();
        Assert.Equal("Settings", Strings.Settings.Translation);
        Assert.Equal(
            "999m 1km 12.3km",
            string.Format(new DistanceFormatProvider(), "{0:k} {1:k} {2:k}", 999, 1099, 12345)
        );

        var absent = new TranslationReference("Absent");
        Assert.Equal("", absent.Translation);
        Assert.Equal(
            "Untranslated English Absent",
            new TranslationReference("Absent", allowCreation: true).Translation
        );
        Assert.Equal("Untranslated English Absent", absent.Translation);
    }
}
