using System.Globalization;

namespace Wendlestrut.Tests.Core;

public class SystemCultureTests
{
    static readonly Lazy<string[]> InEnglish = new(() => TextsAndSave("en-GB"));

    /// <summary>German has a decimal comma, and Turkish another capital "i".</summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void TheSystemsCultureChangesNeitherTextsNorSave(string culture) =>
        Assert.Equal(InEnglish.Value, TextsAndSave(culture));

    static string[] TextsAndSave(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            return Isolated.Get(0, static _ => Play());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    static string[] Play()
    {
        using var driver = new Driver(
            new Setup
            {
                IsEverythingUnlocked = true,
                Distance = 1240,
                Coins = 12345,
            }
        );
        List<string> lines = [];
        RoundTrip.Make(driver, () => lines.AddRange(Scenes.FindAll<FontRenderer>().Select(label => label.displayText)));

        Preferences.Save();
        return [.. lines, .. File.ReadLines(Path.Combine(App.DataFolder, "preferences.json"))];
    }
}
