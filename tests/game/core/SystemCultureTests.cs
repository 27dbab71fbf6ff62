/*
 * Plays the same short game under several system cultures and compares the label texts seen on the
 * way, followed by the lines of the saved preferences, with a run under en-GB. Both cases share
 * one English run, which the Lazy field starts when first needed.
 */
using System.Globalization;

namespace Wendlestrut.Tests.Core;

[Lasts(1)]
public class SystemCultureTests
{
    static readonly Lazy<string[]> InEnglish = new(() => TextsAndSave("en-GB"));

    /// <summary>German has a decimal comma, and Turkish another capital "i".</summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void TheSystemsCultureChangesNeitherTextsNorSave(string culture) =>
        Assert.Equal(InEnglish.Value, TextsAndSave(culture));

    static string[] TextsAndSave(string culture) => Isolated.Get(culture, Play);

    static string[] Play(string culture)
    {
        // Set before the driver is built, so that start-up formats its texts under this culture
        // too.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(culture);
        using var driver = new Driver(
            new Setup
            {
                IsEverythingUnlocked = true,
                Distance = 1240,
                Coins = 12345,
            }
        );
        List<string> lines = [];
        RoundTrip.Make(
            driver,
            () => lines.AddRange(driver.Stage.Scenes.FindAll<FontRenderer>().Select(label => label.DisplayText))
        );

        // Saved before the file is read, so that its lines hold the state after the round trip.
        driver.Stage.Preferences.Save();
        return [.. lines, .. File.ReadLines(Path.Combine(driver.Stage.App.DataFolder, "preferences.json"))];
    }
}
