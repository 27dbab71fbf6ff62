namespace Wendlestrut.Tests.Characters;

public class StepTests
{
    [Fact]
    public void AFootMovesAtOnceAndLandsWhereItWasForetold() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Walk(2);
            driver.Wait(0.2f);
            BiPed walker = BiPed.Instance!;
            Foot foot = walker.nextFoot!;
            float start = foot.currentBasePosition.Z;
            float passing = walker.currentFoot!.solePos.Z;

            // An ambling world takes fewer physics steps than frames, so a frame may pass with none.
            int stepsBefore = walker.fixedFrameCount;
            driver.Press(Key.Space);
            driver.WaitUntil(() => walker.fixedFrameCount > stepsBefore, seconds: 0.1f);
            Assert.False(foot.isAttachedToGround);
            Assert.True(foot.currentBasePosition.Z > start);

            driver.WaitUntil(() => foot.CalculateLanding().solePos.Z > passing);
            float foretold = foot.CalculateLanding().solePos.Z;
            driver.Release(Key.Space);
            driver.WaitUntil(() => foot.isAttachedToGround, seconds: 0.2f);
            driver.Wait(0.5f);
            Assert.Equal(foretold, foot.solePos.Z, tolerance: 0.01f);
            Assert.False(walker.hasFallenOver);
        });

    [Fact]
    public void ATapStillMakesTheShortestStep() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            Foot foot = BiPed.Instance!.currentFoot!;
            float start = foot.solePos.Z;

            driver.Tap(Key.Space);
            driver.WaitUntil(() => foot.isAttachedToGround, seconds: 1);

            Assert.InRange((foot.solePos.Z - start) / foot.footLength, 1.5f, 2);
        });

    [Fact]
    public void APressHeldAcrossARestartTakesNoStep() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Fall();
            driver.Press(Key.Space);
            driver.Game.ReloadScene();
            driver.Wait(1);

            Assert.False(BiPed.Instance!.HasStartedStepping);
        });

    [Fact]
    public void ThePredictionEndsEvenIfNothingPullsTheFootDown() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Press(Key.Space);
            driver.Step(8);
            driver.Game.movementProperties.downSpeed = 0;

            Foot.FootTransform landing = BiPed.Instance!.currentFoot!.CalculateLanding();

            Assert.True(landing.lowestFootHeight > BiPed.PavementHeight);
        });

    [Fact]
    public void ARunIsRecordedButtonForButton() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Walk(4);
            driver.StepOnCrack();

            InputRecording run = BiPed.Instance!.recordedInput!;
            Assert.Equal(10, run.inputData.Count);
            Assert.Equal([0, 1, 2, 3, 4], run.footSteps.Select(step => step.eventId));
            Assert.Equal(BiPed.DeathType.Crack, RecordedEventId.GetDeathTypeForEventId(run.events.Single().eventId));
        });
}
