/*
 * Puts a simulated walker through cracks, splits and a race track stumble, then checks the
 * recorded cause, the motion of the fallen body and the way back up. Driver presses the keys and
 * advances time, and the tests read the outcome from the BiPed and its Stage. Values that a fatal
 * step will change, such as the next foot or the standing position, are read before that step is
 * taken.
 */
namespace Wendlestrut.Tests.Characters;

public class FallTests
{
    [Fact]
    public void ACrackBlamesItsFootAndOnlyAMenuOverridesTheFall()
    {
        using Driver driver = Walking.Start();
        driver.Walk(3);
        BiPed walker = driver.Stage.Player!;

        // Read before the step, because the foot about to move is the one that must take the
        // blame.
        Foot foot = walker.NextFoot!;
        driver.StepOnCrack();

        Assert.Equal((DeathType.Crack, foot), (walker.DeathType, walker.FootThatCausedDeath));
        Assert.Same(walker, driver.Stage.DeadPlayer);
        Assert.Equal(1, driver.Stage.Preferences.GetInt("DeathCount_Crack", 0));
        // FallOver returns whether the new cause was accepted: a walker already down from a crack
        // refuses Burned, accepts MenuSwap once, then refuses it too.
        Assert.False(walker.FallOver(DeathType.Burned));
        Assert.True(walker.FallOver(DeathType.MenuSwap));
        Assert.False(walker.FallOver(DeathType.MenuSwap));
    }

    [Fact]
    public void HoldingOnEndsInTheSplits()
    {
        using Driver driver = Walking.Start();
        driver.Fall();

        Assert.Equal(DeathType.Stretch, driver.Stage.Player!.DeathType);
    }

    [Fact]
    public void ARewindStandsTheWalkerWhereTheFatalStepBegan()
    {
        using Driver driver = Walking.Start();
        driver.Walk(3);
        BiPed walker = driver.Stage.Player!;
        float stood = walker.AverageFootPos.Z;
        Assert.False(walker.StartRevive());
        Foot blamed = walker.NextFoot!;
        driver.StepOnCrack();
        Crack crack = walker.KilledByCrack!;
        driver.Wait(2);

        Assert.True(walker.StartRevive());
        // The first call has begun the rewind, so a second one during it is refused.
        Assert.False(walker.StartRevive());
        driver.WaitUntil(() => !walker.HasFallenOver, seconds: 3);
        driver.Wait(2);

        Assert.Equal(stood, walker.AverageFootPos.Z, tolerance: 0.1f);
        Assert.Same(blamed, walker.NextFoot);
        Assert.Equal(CrackType.Filled, crack.CrackType);
        Assert.True(walker.HeadCenter.Y > 1.4f);
        Assert.All(walker.Parts(), part => Assert.True(part.IsPelvis || part.JointIsConnected, part.BodyName));

        driver.Walk(5);
        Assert.Same(walker, driver.Stage.Player);
    }

    [Fact]
    public void TheHeapMostlyStaysOnTheWalkway()
    {
        using Driver driver = Walking.Start();
        List<float> sideways = [];
        for (int fall = 0; fall < 6; fall++)
        {
            driver.Walk(fall + 1);
            driver.StepOnCrack();
            driver.Wait(3);
            sideways.Add(MathF.Abs(driver.Stage.Player!.PelvisCenter.X));
            driver.Restart();
        }

        // Any one fall may tumble off; most must lie where the end-of-run screen shows them.
        sideways.Sort();
        // The median of six is the mean of the sorted third and fourth. Distances of 0.1, 0.2,
        // 0.4, 0.6, 3 and 5 give 0.5 and pass, although two bodies rolled far off.
        Assert.InRange((sideways[2] + sideways[3]) / 2, 0, 0.7f);
    }

    [Fact]
    public void ABodyThrownAtRunawaySpeedIsReinedIn()
    {
        using Driver driver = Walking.Start();
        driver.Fall();
        driver.Wait(3);
        BiPed walker = driver.Stage.Player!;
        foreach (CharacterRigidbody part in walker.AllBodies)
            part.Body.Velocity = Vector3.Up * 1000;

        driver.Step(20);

        // The lower bound demands that something still moves, so freezing the body would not pass
        // as slowing it.
        Assert.InRange(walker.FastestPart(), 1, 100);
    }

    [Fact]
    public void ARewindWithNothingRecordedStillEnds()
    {
        using Driver driver = Walking.Start();
        BiPed walker = driver.Stage.Player!;
        // Falling before any step leaves no walk to rewind, yet the revive must start and finish
        // within a second.
        walker.FallOver(DeathType.HitByCar);

        Assert.True(walker.StartRevive());
        driver.WaitUntil(() => !walker.HasFallenOver, seconds: 1);
    }

    [Fact]
    public void ARacerGetsUpClearOfTheCracksAndTheRunGoesOn()
    {
        using Driver driver = Walking.Start(WorldType.RaceTrack, distance: 0);
        driver.Walk(3);
        BiPed walker = driver.Stage.Player!;
        driver.StepOnCrack();

        // Nothing asks for a revive here. Still down after 55 steps and up within another 0.2
        // seconds brackets the moment from both sides.
        driver.Step(55);
        Assert.True(walker.HasFallenOver);
        driver.WaitUntil(() => !walker.HasFallenOver, seconds: 0.2f);
        driver.Wait(1);

        Assert.False(walker.HasFallenOver || driver.Game.PlayerHasDiedThisRound);
        Assert.True(walker.HeadCenter.Y > 1.6f);
    }
}
