namespace Wendlestrut.Tests.Progression;

public class StickerEditorTests
{
    // The editor's buttons take Return while they slide away, and a clip begun then ran on into the walk: its end drew
    // the walker back to poses from before (a fall), or to empty ones (feet lost for good, never to step again).
    [Fact]
    public void AClipAskedForOutsideTheEditorNeverPosesTheWalker()
    {
        using var driver = new Driver();
        driver.WaitUntilReady();
        driver.WalkFor(seconds: 3, landings: 3);
        StickerEditorMenu editor = driver.Game.StickerEditorMenu;
        editor.StartRecording();
        editor.StartedRecordingAtUnscaledTime = driver.Stage.GameState.UnscaledTime - (editor.RecordTime - 0.6f);
        editor.HasStartedRecording = true;
        driver.Wait(1);

        foreach (Foot foot in BiPed.Instance!.Feet)
            Assert.True(Utils.IsValidVector(foot.SolePos), $"{foot.Name} is at {foot.SolePos}");
        Assert.InRange(driver.WalkFor(seconds: 8, landings: 4), 4, int.MaxValue);
    }
}
