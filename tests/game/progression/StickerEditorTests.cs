namespace Wendlestrut.Tests.Progression;

public class StickerEditorTests
{
    // The editor's buttons take Return while they slide away, and a clip begun then ran on into the walk: its end drew
    // the walker back to poses from before (a fall), or to empty ones (feet lost for good, never to step again).
    [Fact]
    public void AClipAskedForOutsideTheEditorNeverPosesTheWalker() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver();
            driver.WaitUntilReady();
            driver.WalkFor(seconds: 3, landings: 3);
            StickerEditorMenu editor = driver.Game.stickerEditorMenu;
            editor.StartRecording();
            editor.startedRecordingAtUnscaledTime = Game.unscaledTime - (editor.recordTime - 0.6f);
            editor.hasStartedRecording = true;
            driver.Wait(1);

            foreach (Foot foot in BiPed.Instance!.feet)
                Assert.True(Utils.IsValidVector(foot.solePos), $"{foot.name} is at {foot.solePos}");
            Assert.InRange(driver.WalkFor(seconds: 8, landings: 4), 4, int.MaxValue);
        });
}
