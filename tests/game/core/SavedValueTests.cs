/*
 * Checks that saved values reach the preferences, survive a reload or a new game, and return to
 * their defaults after a wipe. Inventory.Instance and the static Preferences serve the current
 * game, so each test makes a host or driver before touching them.
 */
namespace Wendlestrut.Tests.Core;

public class SavedValueTests
{
    [Fact]
    public void ValuesAreWrittenThroughAndForgottenByAWipe()
    {
        using var host = new HeadlessHost();
        Inventory saved = Inventory.Instance;
        saved.MusicVolume.Value = 0;
        saved.TotalDistanceReached.Value = 7;
        saved.TimeOfLastRevive.SetToNow();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("MusicVolume", -1));
        // Unlike the volume, this value is set but has no key yet.
        Assert.False(Preferences.Has("TotalDistanceReached"));
        // Four pairs of a capital and a digit, as in A1B2C3D4.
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
        // With no steps the second game only reads, so equal numbers must have come from the
        // folder.
        Assert.Equal(before, Play(folder.Path, steps: 0));

        static (int, int) Play(string folder, int steps)
        {
            using var driver = new Driver(new Setup { DataFolder = folder, Distance = 40 });
            if (steps > 0)
            {
                driver.Walk(steps);
                driver.Fall();
                // The results are read only once the run has truly ended, not at the moment of the
                // fall.
                driver.WaitUntil(() => driver.Game.HasEndedGame);
            }
            return (Inventory.Instance.BestScore, Inventory.Instance.TotalStepCount);
        }
    }

    [Fact]
    public void AFreeGiftIsNeverMoreThanSevenHoursAway()
    {
        using var host = new HeadlessHost();
        SavedDate next = Inventory.Instance.TimeOfNextFreeGift;
        // Asks for 400 days. If that were kept, the gift would still be closed 7.1 hours later,
        // where it is expected to be open.
        next.TimeUntil = TimeSpan.FromDays(400);
        Assert.False(host.Stage.Inventory.CanOpenNextFreeGift);

        WallClock.Override = WallClock.Now.AddHours(7.1);
        Assert.True(host.Stage.Inventory.CanOpenNextFreeGift);
    }
}
