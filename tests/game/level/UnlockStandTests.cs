/*
 * Tests the stands beside the street that announce an unlock: that they celebrate and open the
 * right menu, that distance walked in other worlds brings one nearer, and that their places agree
 * with the achievements behind them.
 */
using Wendlestrut.Content.Worlds;

namespace Wendlestrut.Tests;

public class UnlockStandTests
{
    [Theory]
    [InlineData(40, MenuState.LauncherSelect)]
    [InlineData(80, MenuState.CharacterSelect)]
    [InlineData(140, MenuState.WorldSelect)]
    public void AStandCelebratesWhenItIsReachedAndItsButtonOpensItsMenu(int distance, MenuState menu)
    {
        // Starts 20 short of the stand, so that it has not yet been reached and the bot has little
        // way to walk.
        using var driver = new Driver(new Setup { Distance = distance - 20 });
        driver.WaitUntilReady();
        Unlockable stand = Scenes.FindAll<Unlockable>().Single(each => each.Distance == distance);
        // Both must begin hidden, or the later check would not show that arriving switched the
        // effect on.
        Assert.False(stand.UnlockEffect!.ActiveSelf || stand.WorldButton!.ActiveSelf);

        driver.WalkUntil(new Bot(driver), () => World.Instance.DistanceReached.Value > distance);
        driver.Wait(1);
        Assert.True(stand.UnlockEffect.ActiveSelf);

        driver.Click("OpenUnlock");
        driver.WaitUntil(() => driver.Game.MenuState == menu, seconds: 2);
        // Compares two truths: Lava must be unlocked after the stand at 140, and still locked
        // after those at 40 and 80.
        Assert.Equal(menu == MenuState.WorldSelect, World.GetWorldForType(WorldType.Lava).IsUnlocked());
    }

    [Fact]
    public void DistanceWalkedInOtherWorldsBringsAStandOfAnyWorldNearer()
    {
        using var driver = new Driver(
            new Setup { Distance = 160, Prepare = stage => stage.Preferences.SetInt("DistanceReachedLava", 45) }
        );
        driver.WaitUntilReady();

        // 240 in all is 195 here, and the stand waits at the next checkpoint.
        Unlockable stand = Scenes
            .FindAll<Unlockable>()
            .Single(each => each.WorldUnlock == WorldType.CheckpointChallenge);
        Assert.Equal(200, stand.GetDistance(driver.Stage));
        // Finding the stand by distance must agree with the place it reports itself.
        Assert.True(Unlockable.HasLiveUnlockAtDistance(driver.Stage, 200));
    }

    [Fact]
    public void EachStandStandsWhereItsAchievementIsEarned()
    {
        using var driver = new Driver();
        Assert.All(
            (Milestone[])[Milestones.PrizeMachine, Milestones.CharacterSelect, .. Milestones.NewWorlds],
            milestone =>
            {
                var requirement = Achievements.Instance.GetAchievementById(milestone.Id)!.Requirements.Single();
                // A milestone walked in City is measured by that world's own distance, the others
                // by the total over the worlds.
                string counter = milestone.WalkedIn == WorldType.City ? "DistanceReached" : "TotalDistanceReached";
                // Comparing pairs checks the counter and the threshold together; a stand moved
                // without its achievement fails here.
                Assert.Equal((counter, milestone.Distance), (requirement.InventoryItemName, requirement.MinimumValue));
            }
        );
    }
}
