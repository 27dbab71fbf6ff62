/*
 * Checks missions from offer to payment: how they are accepted and saved, which actions count,
 * which are offered again, and how their texts read. Most tests skip the stand and start a mission
 * by name with MissionTests.Begin, then either report actions to the stage's Mission directly or
 * let a Bot walk until no mission is active. EveryMissionOfAWorld uses the same two helpers to
 * play a world's missions at their last level, with small sealed classes below it choosing the
 * world and the share.
 */
using Wendlestrut.Content.Progression;

namespace Wendlestrut.Tests.Progression;

public class MissionTests
{
    /// <summary>
    /// Starts a mission without the stand or its menu. The name is looked up under "Missions/" and
    /// must exist there. Level counts from zero, so the hardest is NumOfMissions - 1.
    /// </summary>
    internal static MissionController Begin(Stage stage, string name, int level = 0)
    {
        var mission = new MissionController(stage);
        mission.Prepare(stage.Assets.Load<MissionInfo>("Missions/" + name)!);
        mission.Increment = level;
        stage.Mission.ActivateMission(mission);
        return mission;
    }

    [Fact]
    public void AMissionIsOfferedAcceptedKeptOverARestartAndPaid()
    {
        var folder = Directory.CreateTempSubdirectory("wendlestrut-missions");

        // AcceptAndWalk disposes its own driver as it returns, so the game below starts from what
        // was saved in the folder and not from shared memory.
        int remaining = AcceptAndWalk(folder.FullName);
        // The mission asks for 25 steps, so 14 to 17 left means that the walk of ten counted 8 to
        // 11 of them.
        Assert.InRange(remaining, 14, 17);

        {
            // The braces around this part dispose the driver before the folder it saves to is
            // deleted.
            using var driver = new Driver(new Setup { DataFolder = folder.FullName });
            Assert.Equal(remaining, driver.Stage.Mission.ActiveMission!.Remaining);

            driver.WalkUntil(new Bot(driver), () => !driver.Stage.Mission.HasActiveMission);
            // The reward of 50 has to arrive in the second after this pause. The balance is
            // therefore read between the two waits, when coins picked up on the walk are already
            // in it.
            driver.Wait(0.7f);
            int coins = driver.Stage.Inventory.Coins.Value;
            driver.Wait(1);
            Assert.Equal(coins + 50, driver.Stage.Inventory.Coins.Value);
            Assert.Equal("FirstCoins", driver.Stage.Mission.FindNewMission()!.Mission!.Name);
        }
        folder.Delete(recursive: true);

        static int AcceptAndWalk(string save)
        {
            using var driver = new Driver(
                new Setup
                {
                    DataFolder = save,
                    Distance = 220,
                    IsEverythingUnlocked = true,
                    HasSeenEveryWorld = true,
                }
            );
            driver.Click("OpenMission");
            driver.Wait(1);
            driver.Tap(Key.Escape);
            // The menu has to be fully out before it is opened again. Accepting on the second
            // visit shows that closing the offer with Escape does not use it up.
            driver.WaitUntil(() => MissionStand.InAmount(driver.Stage) == 0);
            driver.Click("OpenMission");
            driver.Click("AcceptMission");
            driver.Walk(10);
            Assert.Equal("Take 25 steps", driver.Game.MissionDisplay.ToastBody.DisplayText);
            return driver.Stage.Mission.ActiveMission!.Remaining;
        }
    }

    [Fact]
    public void AStandThatGoesWhileItsMenuIsOpenLeavesTheWalkerFreeToStep()
    {
        using var driver = new Driver(
            new Setup
            {
                Distance = 220,
                IsEverythingUnlocked = true,
                HasSeenEveryWorld = true,
            }
        );
        driver.Click("OpenMission");
        driver.WaitUntil(() => MissionStand.InAmount(driver.Stage) == 1);

        // The stand is destroyed with its menu fully in. The menu state must then clear by itself,
        // or the walker could take no step.
        driver.Stage.MissionStand!.Owner.Destroy();
        driver.Step();

        Assert.Equal(InGameMenuState.None, driver.Game.InGameMenuState);
        Assert.Equal(1, driver.WalkFor(seconds: 6, landings: 1));
    }

    [Fact]
    public void AShareOfTheBestScoreStaysAsOfferedDuringARecordRun()
    {
        using var driver = new Driver(new Setup { Distance = 60 });
        driver.Walk(10);
        // The best score and the target are copied as plain numbers before the run, since both
        // properties are read again afterwards.
        int best = driver.Stage.World.BestScore.Value;
        var mission = Begin(driver.Stage, "CityForm", level: 2);
        int target = mission.Target;

        driver.WalkUntil(new Bot(driver), () => !driver.Stage.Mission.HasActiveMission);

        // Without a record actually broken, the unchanged target below would prove nothing.
        Assert.True(driver.Stage.World.BestScore.Value > best);
        Assert.Equal(target, mission.Target);
    }

    [Fact]
    public void OnlyTheRightActionsCountAndAFallCanUndoThem()
    {
        using var driver = new Driver(new Setup { Distance = 60 });
        var missions = driver.Stage.Mission;

        var elsewhere = Begin(driver.Stage, "WalkThePlank");
        missions.OnAction(MissionInfo.ActionType.Paver, 1, "Plank");
        // Remaining still equals Target, so the reported plank counted for nothing here.
        Assert.Equal(elsewhere.Target, elsewhere.Remaining);

        var stroll = Begin(driver.Stage, "SteadyStroll");
        // The strides add up to 2.1, so two whole units come off. Cutting each stride to a whole
        // number would have counted none, which shows that fractions are carried over. The Step
        // reported next adds nothing to a distance mission.
        foreach (float stride in new[] { 0.6f, 0.6f, 0.5f, 0.4f })
            missions.OnAction(MissionInfo.ActionType.Distance, stride);
        missions.OnAction(MissionInfo.ActionType.Step, 1);
        Assert.Equal(stroll.Target - 2, stroll.Remaining);
        missions.OnFall();
        Assert.Equal(stroll.Target, stroll.Remaining);

        driver.Click("Pause");
        driver.Click("CancelMission");
        // Cancelling ends the mission without paying for it.
        Assert.Equal((false, 0), (missions.HasActiveMission, driver.Stage.Inventory.Coins.Value));
    }

    [Fact]
    public void RecentMissionsAndThoseWithoutATargetAreNotOffered()
    {
        using var driver = new Driver();
        string[] recent = ["Stroll", "Footwork", "Ramble", "PocketMoney", "Milestones"];
        // Beginning a mission is enough to make it recent; none of these is completed.
        Array.ForEach(recent, name => Begin(driver.Stage, name));

        // Offers vary from call to call, so 200 draws are gathered into a set. That makes it very
        // unlikely that a barred mission slips by unseen or that CoffeeBreak fails to turn up.
        var offers = Enumerable
            .Range(0, 200)
            .Select(_ => driver.Stage.Mission.FindNewMission()!.Mission!.Name)
            .ToHashSet();

        Assert.Empty(offers.Intersect([.. recent, "CityForm", "WalkThePlank", "FirstSteps"]));
        Assert.Contains("CoffeeBreak", offers);
    }

    [Fact]
    public void EveryMissionReadsProperlyInEveryLanguage()
    {
        using var driver = new Driver();
        // Guards against a table that is empty or cut short, with which the loop below would pass
        // without checking much.
        Assert.True(MissionTable.Rows.Count(row => !row.Tutorial) >= 24);

        foreach (var row in MissionTable.Rows)
        {
            var mission = Begin(driver.Stage, row.Name);
            // Count is the end mark of the enum and not a language, so the loop stops before it.
            for (var language = SupportedLanguage.English; language < SupportedLanguage.Count; language++)
            {
                driver.Stage.Translations.CurrentLanguage = language;
                Assert.Contains(
                    $"{mission.Target}",
                    string.Format(
                        driver.Stage.MissionFormatProvider,
                        mission.Mission!.StartStr.TranslationIn(driver.Stage),
                        mission
                    )
                );
                // The "l" format must give an empty text exactly when the row has no tag: a tagged
                // mission with no words fails, and so does an untagged one with some.
                Assert.Equal(row.Tag == "", string.Format(driver.Stage.MissionFormatProvider, "{0:l}", mission) == "");
            }
        }
    }

    /// <summary>
    /// The text is split at {0} and the spaces next to it are kept: "Only {0} left" gives "Only "
    /// and " left". Where nothing stands on one side, that side is an empty string and not null.
    /// </summary>
    [Theory]
    [InlineData("Only {0} left", "Only ", " left")]
    [InlineData("{0} to go", "", " to go")]
    [InlineData("Noch {0}", "Noch ", "")]
    [InlineData("{0}", "", "")]
    public void TheCounterStandsWhereItsTextHasTheNumber(string text, string before, string after) =>
        Assert.Equal((before, after), MissionDisplay.WordsAroundNumber(text));
}

/// <summary>
/// Each world's missions walked to the end, dealt out to a few classes for each world: a world takes some minutes of
/// play, and the classes run side by side. Each class starts its own game, and walks its missions in the order that
/// puts a mission for the best score first, while the best score is still the low one set here.
/// </summary>
public abstract class EveryMissionOfAWorld(WorldType world, int share)
{
    /// <summary>How many classes share one world's missions.</summary>
    internal const int Shares = 3;

    [Fact]
    public void CanBeCompletedAtItsHardest()
    {
        using var driver = new Driver(
            new Setup
            {
                World = world,
                Distance = 220,
                IsEverythingUnlocked = true,
                HasSeenEveryWorld = true,
            }
        );
        driver.WaitUntilReady();
        Assert.NotNull(driver.Stage.MissionStand);
        driver.Stage.World.BestScore.Value = 30;

        var offered = driver.Stage.Mission.MissionInfo.FindAll(info => info.IsOfferedIn(world));
        // There must be more missions with a chance of being offered than the number remembered as
        // recent, or a player could run out of new offers.
        Assert.True(offered.Count(info => info.Chance > 0) > Mission.PrevMissionCount);

        var bot = new Bot(driver);
        // False sorts before true, so missions for the best score come first. OrderBy is stable
        // and keeps the rest in their listed order, so the classes of one world all work from the
        // same sequence.
        var inOrder = offered.OrderBy(info => info.Action != MissionInfo.ActionType.Highscore);
        // Share 0 takes places 0, 3, 6 and so on, share 1 takes 1, 4, 7. No mission is played
        // twice, and none is missed as long as a class exists for each share.
        foreach (var info in inOrder.Where((_, place) => place % Shares == share))
        {
            MissionTests.Begin(driver.Stage, info.Name, info.NumOfMissions - 1);
            // The limit of 600 seconds applies to one mission, and its name is passed along to
            // tell which one was being walked.
            driver.WalkUntil(bot, () => !driver.Stage.Mission.HasActiveMission, seconds: 600, what: info.Name);
        }
    }
}

/// <summary>
/// The test runner does not run an abstract class itself, so each world needs one sealed class for
/// each share from 0 to Shares - 1. Changing Shares or adding a world means changing this list too.
/// </summary>
public sealed class CityMissionsFirstShare() : EveryMissionOfAWorld(WorldType.City, 0);

public sealed class CityMissionsSecondShare() : EveryMissionOfAWorld(WorldType.City, 1);

public sealed class CityMissionsThirdShare() : EveryMissionOfAWorld(WorldType.City, 2);

public sealed class LavaMissionsFirstShare() : EveryMissionOfAWorld(WorldType.Lava, 0);

public sealed class LavaMissionsSecondShare() : EveryMissionOfAWorld(WorldType.Lava, 1);

public sealed class LavaMissionsThirdShare() : EveryMissionOfAWorld(WorldType.Lava, 2);

public sealed class HalloweenMissionsFirstShare() : EveryMissionOfAWorld(WorldType.Halloween, 0);

public sealed class HalloweenMissionsSecondShare() : EveryMissionOfAWorld(WorldType.Halloween, 1);

public sealed class HalloweenMissionsThirdShare() : EveryMissionOfAWorld(WorldType.Halloween, 2);

public sealed class HolidayMissionsFirstShare() : EveryMissionOfAWorld(WorldType.Holiday, 0);

public sealed class HolidayMissionsSecondShare() : EveryMissionOfAWorld(WorldType.Holiday, 1);

public sealed class HolidayMissionsThirdShare() : EveryMissionOfAWorld(WorldType.Holiday, 2);

public sealed class CheckpointChallengeMissionsFirstShare() : EveryMissionOfAWorld(WorldType.CheckpointChallenge, 0);

public sealed class CheckpointChallengeMissionsSecondShare() : EveryMissionOfAWorld(WorldType.CheckpointChallenge, 1);

public sealed class CheckpointChallengeMissionsThirdShare() : EveryMissionOfAWorld(WorldType.CheckpointChallenge, 2);
