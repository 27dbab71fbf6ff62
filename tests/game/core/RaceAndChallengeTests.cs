/*
 * Plays the two worlds with rules of their own: the race track, where a rival runs alongside and a
 * lower score is better, and the checkpoint challenge, where flags mark distances and no paver may
 * be skipped. A Bot walks the races, with its jitter or pause setting how good the run is, while
 * the challenge tests step or hold the key directly.
 */
namespace Wendlestrut.Tests.Core;

public class RaceAndChallengeTests
{
    /// <summary>
    /// Each jitter is tried from two starting distances, to show that steadiness decides the race
    /// and the start does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(120, 30, true)]
    [InlineData(0, 150, false)]
    [InlineData(120, 150, false)]
    public void TheRivalLosesToASteadyRunAndBeatsASloppyOne(int distance, int jitterMs, bool wins)
    {
        using var driver = new Driver(new Setup { World = WorldType.RaceTrack, Distance = distance });
        driver.WalkUntil(new Bot(driver, jitterMs), () => driver.Game.PlayerHasDiedThisRound);

        // A finished race ends as the death type ReachedCheckpoint, for the loser too. The winner
        // is therefore read from the rival: it has not reached the checkpoint when the player's
        // walk ends.
        Assert.Equal(DeathType.ReachedCheckpoint, driver.Stage.Player!.DeathType);
        Assert.Equal(
            wins,
            driver.Stage.WendleChallenges.ChallenerBipeds![0]!.Legs!.DeathType != DeathType.ReachedCheckpoint
        );
    }

    [Fact]
    public void OnlyAQuickerRaceIsANewBestAndEachFinishBringsANewTrack()
    {
        using var driver = new Driver(new Setup { World = WorldType.RaceTrack });
        // The middling race sets the best. A longer pause must then give a higher score and leave
        // that best alone.
        int middling = Race(pause: 0.2f);
        Assert.True(Race(pause: 0.35f) > middling);
        Assert.Equal((middling, false), (driver.Stage.Inventory.BestScore.Value, driver.Stage.Score.IsNewBest));
        // Arguments are evaluated left to right, so the quick race is run before the best score is
        // read.
        Assert.Equal(
            (Race(pause: 0.04f), true),
            (driver.Stage.Inventory.BestScore.Value, driver.Stage.Score.IsNewBest)
        );
        // One new track for each of the three finished races.
        Assert.Equal(3, driver.Stage.World.LastCheckpointChunk);

        int Race(float pause)
        {
            driver.Restart();
            driver.WalkUntil(new Bot(driver) { Pause = pause }, () => driver.Game.PlayerHasDiedThisRound);
            return driver.Stage.Score.CurrentScore;
        }
    }

    [Fact]
    public void ChallengeFlagsCountPaversAlikeInEveryRun()
    {
        using var driver = new Driver(new Setup { World = WorldType.CheckpointChallenge });
        driver.Walk(47);
        // Position is measured within the scene, so the distance at which the scene started is
        // added to compare flags across runs.
        float flagAt = DistanceOfFlag(45);
        driver.Fall();
        driver.Restart();

        Assert.Equal(flagAt, DistanceOfFlag(45), tolerance: 0.001f);
        // Having passed the flag at 45, the player starts again beside it, and ten more steps make
        // 55.
        Assert.Equal(flagAt, driver.Stage.PlayerPos.Z + driver.Game.DistanceReachedAtStartScene, tolerance: 0.5f);
        driver.Walk(10);
        Assert.Equal(55, driver.Stage.Inventory.DistanceReached.Value);

        float DistanceOfFlag(int pavers) =>
            driver.Stage.Checkpoints.Single(marker => marker.DistanceRequired == pavers).Transform.Position.Z
            + driver.Game.DistanceReachedAtStartScene;
    }

    [Fact]
    public void SkippingAPaverInTheChallengeIsFatal()
    {
        using var driver = new Driver(new Setup { World = WorldType.CheckpointChallenge });
        driver.WaitUntilReady();
        driver.Wait(1);
        BiPed walker = driver.Stage.Player!;
        // The second crack ahead of the front foot: landing beyond it means that one whole paver
        // was stepped over.
        Crack second = driver
            .Game.MainPlayerGround.ClosestCrackAfterPosition(walker.InFrontFoot!.SolePos.Z)!
            .NextCrack!;

        driver.Press(Key.Space);
        // The key is held until the predicted landing clears that crack by 0.2, so the fall cannot
        // come from touching it.
        driver.WaitUntil(() =>
            walker.IsFootInTheAir && walker.CurrentFoot!.CalculateLanding().SolePos.Z > second.MaxPos + 0.2f
        );
        driver.Release(Key.Space);
        driver.WaitUntil(() => walker.HasFallenOver, seconds: 2);
        Assert.Equal(DeathType.Ice, walker.DeathType);
    }
}
