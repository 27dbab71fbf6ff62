using System.Globalization;

namespace Wendlestrut.Core;

// The host passes these keys on only in developer mode.
public sealed partial class Game
{
    const int CameraStepsToSnap = 2;

    /// <summary>The held input of the recorded walk, one entry for each physics step from its first press.</summary>
    public readonly List<bool> recordedInputFrames = [];

    public int recordedFromDistanceReached = -1;
    public int startedInputRecordingAtFixedFrame;
    public int startedInputPlaybackAtFixedFrame;

    bool IsReplayHeld =>
        startedInputPlaybackAtFixedFrame > 0
        && !playerHasDiedThisRound
        && recordedInputFrames.GetElementOrDefault(fixedFrameCount - startedInputPlaybackAtFixedFrame);

    void UpdateReplayKeys()
    {
        if (Input.WasPressed(Key.K))
            SaveScreenshot();
        if (Input.WasPressed(Key.R))
            BeginRecording();
        if (Input.WasPressed(Key.P) && recordedFromDistanceReached >= 0)
            BeginReplay();
    }

    static void UpdateInspectionKeys()
    {
        if (Input.WasPressed(Key.L))
            Translations.Instance.CycleLanguage();
        SceneRender.CaptureFlag = Input.WasPressed(Key.O);
    }

    static void SaveScreenshot()
    {
        string stamp = WallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(App.DataFolder, $"ScreenShot_{stamp}.png");
        Log.Info($"**** path: {path}");
        Graphics.Screenshot(path);
    }

    void BeginRecording()
    {
        TopplePlayer(BiPed.DeathType.Stretch);
        ReloadScene();
        recordedInputFrames.Clear();
        recordedFromDistanceReached = distanceReachedAtStartScene;
        startedInputRecordingAtFixedFrame = fixedFrameCount;
        cameraMover.setToFinalForNextNFrames = CameraStepsToSnap;
    }

    void BeginReplay()
    {
        InventoryItem reached = Inventory.Instance.DistanceReached;
        bool isInRecordedChunk =
            Utils.SafeDivide(recordedFromDistanceReached, LengthPerChunk)
            == Utils.SafeDivide(reached.Value, LengthPerChunk);
        if (HasPlayerStartedStepping || !isInRecordedChunk)
        {
            TopplePlayer(BiPed.DeathType.Stretch);
            reached.Value = recordedFromDistanceReached;
            ReloadScene();
            hasChosenCamera = true;
            cameraMover.setToFinalForNextNFrames = CameraStepsToSnap;
        }

        startedInputPlaybackAtFixedFrame = fixedFrameCount;
        foreach (Checkpoint marker in Checkpoint.checkpoints.ToArray())
            marker.ResetCheckpoint();
    }

    void RecordInputBit()
    {
        if (startedInputRecordingAtFixedFrame <= 0)
            return;

        bool held = IsInputHeld;
        if (held || recordedInputFrames.Count > 0)
            recordedInputFrames.Add(held);
    }
}
