namespace Wendlestrut.Tests.Core;

public class SavedValueTests
{
    [Fact]
    public void ValuesAreWrittenThroughAndForgottenByAWipe()
    {
        using var host = new HeadlessHost();
        Inventory saved = host.Stage.Inventory;
        saved.MusicVolume.Value = 0;
        saved.TotalDistanceReached.Value = 7;
        saved.TimeOfLastRevive.SetToNow();
        Assert.Equal(0, host.Stage.Preferences.GetInt("MusicVolume", -1));
        Assert.False(host.Stage.Preferences.Has("TotalDistanceReached"));
        Assert.Matches("^([A-Z][0-9]){4}$", saved.UserID);

        DateTime revived = saved.TimeOfLastRevive.Value;
        saved.Reload();
        Assert.Equal(revived, saved.TimeOfLastRevive.Value);

        host.Stage.Inventory.DeleteAll();
        Assert.Equal(100, saved.MusicVolume.Value);
        Assert.False(saved.TimeOfLastRevive.HasBeenSet);
        Assert.True(saved.StartedPlayingAtTime.HasBeenSet);
    }

    [Fact]
    public void TheBestScoreAndStepCountOfAFinishedRunAreThereAtTheNextStart()
    {
        using var folder = new KeptFolder();
        (int Best, int Steps) before = Play(folder.Path, steps: 8);

        Assert.True(before.Best > 0 && before.Steps > 0);
        Assert.Equal(before, Play(folder.Path, steps: 0));

        static (int, int) Play(string folder, int steps)
        {
            using var driver = new Driver(new Setup { DataFolder = folder, Distance = 40 });
            if (steps > 0)
            {
                driver.Walk(steps);
                driver.Fall();
                driver.WaitUntil(() => driver.Game.HasEndedGame);
            }
            return (driver.Stage.Inventory.BestScore, driver.Stage.Inventory.TotalStepCount);
        }
    }

    [Fact]
    public void AFreeGiftIsNeverMoreThanSevenHoursAway()
    {
        using var host = new HeadlessHost();
        SavedDate next = host.Stage.Inventory.TimeOfNextFreeGift;
        next.TimeUntil = TimeSpan.FromDays(400);
        Assert.False(host.Stage.Inventory.CanOpenNextFreeGift);

        host.Stage.WallClock.Override = host.Stage.WallClock.Now.AddHours(7.1);
        Assert.True(host.Stage.Inventory.CanOpenNextFreeGift);
    }
}
