namespace Wendlestrut.Tests.Progression;

public class GamesApartTests
{
    // What one game's menus, switches and progress remember is that game's: a second game in the same process starts
    // from nothing of it, and the first still has its own once the second has ended.
    [Fact]
    public void TwoGamesInOneProcessKeepTheirMenusAndProgressApart()
    {
        using var first = new HeadlessHost();
        first.Stage.DebugOptions.Invincible = true;
        first.Stage.WendleChallenges.GameShouldBePaused = true;
        first.Stage.RewardBanner.EarnedCoinAdCoinsAtTime = 5;
        SROptions firstOptions = first.Stage.SROptions;
        Assert.Equal(SupportedLanguage.English, first.Stage.Translations.DeviceLanguage);

        using (var second = new HeadlessHost { Language = "de" })
        {
            Assert.False(second.Stage.DebugOptions.Invincible);
            Assert.False(second.Stage.WendleChallenges.GameShouldBePaused);
            Assert.True(second.Stage.RewardBanner.EarnedCoinAdCoinsAtTime < 0);
            Assert.NotSame(firstOptions, second.Stage.SROptions);
            Assert.Equal(SupportedLanguage.German, second.Stage.Translations.DeviceLanguage);
        }

        Assert.True(first.Stage.DebugOptions.Invincible && first.Stage.WendleChallenges.GameShouldBePaused);
        Assert.Equal(5, first.Stage.RewardBanner.EarnedCoinAdCoinsAtTime);
        Assert.Same(firstOptions, first.Stage.SROptions);
        Assert.Equal(SupportedLanguage.English, first.Stage.Translations.DeviceLanguage);
    }
}
