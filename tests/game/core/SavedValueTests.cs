namespace Wendlestrut.Tests.Core;

public class SavedValueTests
{
    [Fact]
    public void ValuesAreWrittenThroughAndForgottenByAWipe() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            Inventory saved = Inventory.Instance;
            saved.MusicVolume.Value = 0;
            saved.TotalDistanceReached.Value = 7;
            saved.TimeOfLastRevive.SetToNow();
            Assert.Equal(0, Preferences.GetInt("MusicVolume", -1));
            Assert.False(Preferences.Has("TotalDistanceReached"));
            Assert.Matches("^([A-Z][0-9]){4}$", saved.UserID);

            DateTime revived = saved.TimeOfLastRevive.Value;
            saved.Reload();
            Assert.Equal(revived, saved.TimeOfLastRevive.Value);

            Inventory.DeleteAll();
            Assert.Equal(100, saved.MusicVolume.Value);
            Assert.False(saved.TimeOfLastRevive.HasBeenSet);
            Assert.True(saved.StartedPlayingAtTime.HasBeenSet);
        });

    [Fact]
    public void TheBestScoreAndStepCountOfAFinishedRunAreThereAtTheNextStart()
    {
        using var folder = new KeptFolder();
        (int Best, int Steps) before = Isolated.Get((folder.Path, Steps: 8), Play);

        Assert.True(before.Best > 0 && before.Steps > 0);
        Assert.Equal(before, Isolated.Get((folder.Path, Steps: 0), Play));

        static (int, int) Play((string Folder, int Steps) visit)
        {
            using var driver = new Driver(new Setup { DataFolder = visit.Folder, Distance = 40 });
            if (visit.Steps > 0)
            {
                driver.Walk(visit.Steps);
                driver.Fall();
                driver.WaitUntil(() => driver.Game.HasEndedGame);
            }
            return (Inventory.Instance.BestScore, Inventory.Instance.TotalStepCount);
        }
    }

    [Fact]
    public void AFreeGiftIsNeverMoreThanSevenHoursAway() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            SavedDate next = Inventory.Instance.TimeOfNextFreeGift;
            next.TimeUntil = TimeSpan.FromDays(400);
            Assert.False(Inventory.CanOpenNextFreeGift);

            WallClock.Override = WallClock.Now.AddHours(7.1);
            Assert.True(Inventory.CanOpenNextFreeGift);
        });
}
