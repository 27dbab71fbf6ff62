/*
 * Checks the walkway and what a walk on it sets off: checkpoint spacing, gaps under a shoe, gold
 * ranks, coffee, explosives, a rival's steps and the reuse of pavers. The checkpoint sums run on a
 * bare World and the reuse test on a HeadlessHost, while the others start a whole game through a
 * Driver. The Driver has to exist before singletons such as Ground.MainPlayerInstance or
 * Inventory.Instance are read, because the tests look at the running game through them. A test
 * then moves the walker, waits on a condition and compares the game's state.
 */
namespace Wendlestrut.Tests;

public class WalkwayTests
{
    /// <summary>
    /// A checkpoint that is just reached counts as the last one, so 10 gives 10 and 20. Even
    /// spacing rounds down below zero, so -1 lies between -10 and 0. In the increasing mode the
    /// gaps grow by one (0, 1, 3, 6, 10), whatever CheckpointLength says, and a negative distance
    /// is held to the first gap.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 0, 10)]
    [InlineData(false, 10, 10, 20)]
    [InlineData(false, -1, -10, 0)]
    [InlineData(true, -4, 0, 1)]
    [InlineData(true, 5, 3, 6)]
    [InlineData(true, 6, 6, 10)]
    public void CheckpointsLieEvenlyOrEverFurtherApart(bool everIncreasing, int distance, int last, int next)
    {
        var world = new World { CheckpointLength = 10, EverIncreasingCheckpointSize = everIncreasing };
        Assert.Equal(
            (last, next),
            (world.GetLastCheckpointAtDistance(distance), world.GetNextCheckpointAtDistance(distance))
        );
    }

    [Fact]
    public void AFootFindsOpenGapsAndTheShorterWayOutOfThem()
    {
        const float Shoe = 0.3f;
        using var driver = new Driver();
        Ground ground = Ground.MainPlayerInstance;
        Crack crack = ground.ClosestCrackAfterPosition(5)!;
        float line = crack.MaxPos;

        // A position is the middle of the shoe, so a 0.3 shoe reaches 0.15 each way: at 0.14 past
        // the line its heel is still over the gap, at 0.16 it is clear.
        Assert.Same(crack, ground.CrackOverlapping(line + 0.14f, Shoe));
        Assert.Null(ground.CrackOverlapping(line + 0.16f, Shoe));
        Assert.Equal(0.05f, ground.MovementNeededToAvoidAnyCracks(line + 0.1f, Shoe, -1, 1), 3);
        // With 0.05 forward ruled out by maxResult, the foot must go back past the near edge: 0.1
        // to the line, 0.15 for half the shoe and 0.0625 for the gap itself make 0.3125.
        Assert.Equal(-0.3125f, ground.MovementNeededToAvoidAnyCracks(line + 0.1f, Shoe, -1, maxResult: 0.01f), 3);

        // The type alone decides here: the place is within reach of the gap, yet a webbed or
        // filled one no longer catches the foot.
        crack.CrackType = CrackType.Web;
        Assert.Null(ground.CrackOverlapping(line + 0.1f, Shoe));
        crack.CrackType = CrackType.Filled;
        Assert.Null(ground.CrackOverlapping(line, Shoe));

        crack.AllowMidgroundCharacters = false;
        // An element of size 1 reaches 0.5 each way. From 0.6 before the line it ends 0.1 short of
        // it, from 0.4 before it lies across the gap. The last case would reach 2.4 past the
        // furthest crack and is refused too.
        Assert.True(ground.CanSpawnMidgroundElementAtPos(line - 0.6f, size: 1));
        Assert.False(ground.CanSpawnMidgroundElementAtPos(line - 0.4f, size: 1));
        Assert.False(ground.CanSpawnMidgroundElementAtPos(ground.FurthestCrack!.MaxPos - 0.1f, size: 5));
    }

    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(1.2f, false)]
    public void ACheckpointIsGoldOnlyForOneUnbrokenCombo(float pause, bool isGold)
    {
        using var driver = new Driver(new Setup { Distance = 20 });

        // The very first combo of a sitting is not rated.
        driver.Walk(steps: 2);
        // Falling and restarting ends the unrated first combo, so the walk from 20 to 40 is the
        // one whose rank is read below.
        driver.Fall();
        driver.Restart();
        driver.WalkUntil(new Bot(driver) { Pause = pause }, () => World.Instance.DistanceReached.Value >= 40);

        Assert.Equal(isGold, Inventory.Instance.LastLevelRank.Bool);
        Assert.Equal(isGold ? 1 : 0, Inventory.Instance.BestGoldCheckpointsInARow.Value);
    }

    [Fact]
    public void CoffeeIsOfferedEverySecondChunkAndSpeedsTheWalkUp()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        // A negative CollectedSpeedupAtTime marks a coffee that has not been drunk yet.
        Crack cup = driver.WalkUpTo(crack => crack is { IsSpeedupCrack: true, CollectedSpeedupAtTime: < 0 });
        Assert.InRange(cup.MaxPos, 50, 52);
        Assert.Equal(0, driver.Game.CurrentSpeedupIndex);

        // The foot has to come down on the cup's own paver, and the game then needs a few frames
        // before the index rises from 0 to 1.
        driver.StepTo(cup.PaverMiddle);
        driver.Step(10);
        Assert.Equal(1, driver.Game.CurrentSpeedupIndex);
    }

    // Toy Town's early runs set off at an amble that their first coffee ends; by far on, runs set off at the usual pace.
    [Theory]
    [InlineData(20, true)]
    [InlineData(1500, false)]
    public void OnlyEarlyRunsAmbleUntilTheirFirstCoffee(int distance, bool ambles)
    {
        using var driver = new Driver(new Setup { Distance = distance });
        Crack cup = driver.WalkUpTo(crack => crack is { IsSpeedupCrack: true, CollectedSpeedupAtTime: < 0 });
        float setOff = driver.Game.GameplayTimeScale;
        Assert.True(ambles ? setOff is > 0.5f and < 0.9f : setOff == 1, $"set off at {setOff}");

        driver.StepTo(cup.PaverMiddle);
        driver.Step(10);
        // Coffee brings an ambling run up to the usual pace of 1 and no further, while a run
        // already at 1 gains six per cent.
        Assert.Equal(ambles ? 1 : 1.06f, driver.Game.GameplayTimeScale, 3);
    }

    [Fact]
    public void TntWaitsForTheSlowMotionToEndAndThenThrowsTheWalker()
    {
        using var driver = new Driver(new Setup { Distance = 900 });
        Crack gap = driver.WalkUpTo(crack => crack.CrackType == CrackType.Explosive);
        BiPed walker = BiPed.Instance!;

        // Aims at the middle of the hole instead of a paver, so the fall is an ordinary Crack
        // death and the blast comes after it.
        driver.StepTo(gap.CenterOfCrackHole.Z);
        driver.WaitUntil(() => walker.HasFallenOver, seconds: 1);
        Assert.Equal(DeathType.Crack, walker.DeathType);

        driver.WaitUntil(() => gap.HasSpawnedExplosionParticle, seconds: 3);
        Assert.False(driver.Game.IsDoingDeathSlowdown);
        // The height is taken at the moment of the blast, so the rise of more than 0.5 must come
        // from the explosion and not from the walk before it.
        float heightAtBlast = walker.PelvisCenter.Y;
        driver.WaitUntil(() => walker.PelvisCenter.Y > heightAtBlast + 0.5f, seconds: 1);
    }

    [Fact]
    public void ARivalsStepsBuildItsOwnComboButAreNotThePlayersSteps()
    {
        using var driver = new Driver(new Setup { World = WorldType.RaceTrack, Distance = 1000 });
        driver.Walk(steps: 1);
        // Lets the player's single step be counted before the total is taken as the baseline.
        driver.Wait(1);
        int steps = Inventory.Instance.TotalStepCount.Value;
        Ground lane = driver.Game.OpponentPlayerGrounds[0];

        // A missing walker or crack fails the pattern and the wait goes on. MaxPos above 10 shows
        // that the rival has walked, ComboCountOnStep above 1 that its combo is growing.
        driver.WaitUntil(
            () => lane.ActiveBiPed?.LastCrackSteppedOver is { MaxPos: > 10, ComboCountOnStep: > 1 },
            seconds: 40
        );

        Assert.Equal(steps, Inventory.Instance.TotalStepCount.Value);
    }

    [Fact]
    public void ARecycledPaverHasForgottenItsMissionTag()
    {
        using var host = new HeadlessHost();
        Crack crumbling = Crack.GetNewCrack(host.Stage);
        crumbling.MissionTag = "Timed";
        Crack.Destroy(crumbling);

        Crack plain = Crack.GetNewCrack(host.Stage);
        // Proves that the pool handed back the destroyed paver. On a fresh object the empty tag
        // below would show nothing.
        Assert.Same(crumbling, plain);
        Assert.Equal("", plain.MissionTag);
    }
}
