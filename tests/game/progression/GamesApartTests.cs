namespace Wendlestrut.Tests.Progression;

public class GamesApartTests
{
    // What one game's menus, switches and progress remember is that game's: a second game in the same process starts
    // from nothing of it, and the first finds its own again once it is current once more.
    [Fact]
    public void TwoGamesInOneProcessKeepTheirMenusAndProgressApart()
    {
        using var first = new HeadlessHost();
        first.Stage.DebugOptions.Invincible = true;
        first.Stage.WendleChallenges.GameShouldBePaused = true;
        MainButtons.EarnedCoinAdCoinsAtTime = 5;
        SROptions firstOptions = SROptions.Current;
        Assert.Equal(SupportedLanguage.English, Translations.Instance.DeviceLanguage);

        using (var second = new HeadlessHost { Language = "de" })
        {
            Assert.False(second.Stage.DebugOptions.Invincible);
            Assert.False(Stage.Current.WendleChallenges.GameShouldBePaused);
            Assert.True(MainButtons.EarnedCoinAdCoinsAtTime < 0);
            Assert.NotSame(firstOptions, SROptions.Current);
            Assert.Equal(SupportedLanguage.German, Translations.Instance.DeviceLanguage);
        }

        Assert.True(first.Stage.DebugOptions.Invincible && first.Stage.WendleChallenges.GameShouldBePaused);
        Assert.Equal(5, MainButtons.EarnedCoinAdCoinsAtTime);
        Assert.Same(firstOptions, SROptions.Current);
        Assert.Equal(SupportedLanguage.English, Translations.Instance.DeviceLanguage);
    }
}
