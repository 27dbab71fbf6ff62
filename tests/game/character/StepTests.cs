/*
 * Checks single steps from key press to landing: the predicted landing, the shortest step, a key
 * held over a reload, and the recording of a run. Driver supplies presses and time, and the Foot
 * reports where it is and where it would land.
 */
namespace Wendlestrut.Tests.Characters;

public class StepTests
{
    [Fact]
    public void AFootMovesAtOnceAndLandsWhereItWasForetold()
    {
        using Driver driver = Walking.Start();
        driver.Walk(2);
        driver.Wait(0.2f);
        BiPed walker = driver.Stage.Player!;
        Foot foot = walker.NextFoot!;
        float start = foot.CurrentBasePosition.Z;
        float passing = walker.CurrentFoot!.SolePos.Z;

        // An ambling world takes fewer physics steps than frames, so a frame may pass with none.
        int stepsBefore = walker.FixedFrameCount;
        driver.Press(Key.Space);
        driver.WaitUntil(() => walker.FixedFrameCount > stepsBefore, seconds: 0.1f);
        Assert.False(foot.IsAttachedToGround);
        Assert.True(foot.CurrentBasePosition.Z > start);

        // The key is held until the predicted landing lies beyond the standing foot. The forecast
        // is then taken just before release, because holding longer would move it.
        driver.WaitUntil(() => foot.CalculateLanding().SolePos.Z > passing);
        float foretold = foot.CalculateLanding().SolePos.Z;
        driver.Release(Key.Space);
        driver.WaitUntil(() => foot.IsAttachedToGround, seconds: 0.2f);
        driver.Wait(0.5f);
        Assert.Equal(foretold, foot.SolePos.Z, tolerance: 0.01f);
        Assert.False(walker.HasFallenOver);
    }

    [Fact]
    public void ATapStillMakesTheShortestStep()
    {
        using Driver driver = Walking.Start();
        Foot foot = driver.Stage.Player!.CurrentFoot!;
        float start = foot.SolePos.Z;

        driver.Tap(Key.Space);
        driver.WaitUntil(() => foot.IsAttachedToGround, seconds: 1);

        // Measured in foot lengths. A foot that never lifted would end the wait at once, but its
        // distance of 0 falls outside the range.
        Assert.InRange((foot.SolePos.Z - start) / foot.FootLength, 1.5f, 2);
    }

    [Fact]
    public void APressHeldAcrossARestartTakesNoStep()
    {
        using Driver driver = Walking.Start();
        driver.Fall();
        driver.Press(Key.Space);
        driver.Game.ReloadScene();
        // The key is never released, so the reloaded scene sees it down throughout this second and
        // must not count it as a new press.
        driver.Wait(1);

        Assert.False(driver.Stage.Player!.HasStartedStepping);
    }

    [Fact]
    public void ThePredictionEndsEvenIfNothingPullsTheFootDown()
    {
        using Driver driver = Walking.Start();
        driver.Press(Key.Space);
        driver.Step(8);
        // With no downward speed the foot cannot reach the ground, so the prediction has to stop
        // by itself and return a foot still above the pavement.
        driver.Game.MovementProperties.DownSpeed = 0;

        Foot.FootTransform landing = driver.Stage.Player!.CurrentFoot!.CalculateLanding();

        Assert.True(landing.LowestFootHeight > BiPed.PavementHeight);
    }

    [Fact]
    public void ARunIsRecordedButtonForButton()
    {
        using Driver driver = Walking.Start();
        driver.Walk(4);
        driver.StepOnCrack();

        InputRecording run = driver.Stage.Player!.RecordedInput!;
        // Four steps and the fatal one make five footsteps, numbered 0 to 4, and ten button runs.
        // Single also fails if the run recorded more than one event.
        Assert.Equal(10, run.InputData.Count);
        Assert.Equal([0, 1, 2, 3, 4], run.FootSteps.Select(step => step.EventId));
        Assert.Equal(DeathType.Crack, RecordedEventId.GetDeathTypeForEventId(run.Events.Single().EventId));
    }
}
