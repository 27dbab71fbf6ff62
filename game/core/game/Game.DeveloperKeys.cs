/*
 * Handles the developer's keys for screenshots, recording and replaying a walk, switching language
 * and capturing a frame. BeginRecording reloads the scene and notes the physics step;
 * RecordInputBit then stores one bit for each step, and IsReplayHeld looks the bits up by the
 * steps elapsed since BeginReplay. Both start fields take their value from FixedFrameCount, which
 * begins at 1, so 0 means not started.
 */
using System.Globalization;

namespace Wendlestrut.Core;

// The host passes these keys on only in developer mode.
public sealed partial class Game
{
    const int CameraStepsToSnap = 2;

    /// <summary>The held input of the recorded walk, one entry for each physics step from its first press.</summary>
    public List<bool> RecordedInputFrames { get; } = [];

    /// <summary>
    /// Stays at -1 until a recording begins, which keeps the replay key idle.
    /// </summary>
    public int RecordedFromDistanceReached { get; set; } = -1;
    public int StartedInputRecordingAtFixedFrame { get; set; }
    public int StartedInputPlaybackAtFixedFrame { get; set; }

    /// <summary>
    /// With playback started at step 500, step 503 reads entry 3.
    /// </summary>
    bool IsReplayHeld =>
        StartedInputPlaybackAtFixedFrame > 0
        && !PlayerHasDiedThisRound
        && RecordedInputFrames.GetElementOrDefault(FixedFrameCount - StartedInputPlaybackAtFixedFrame);

    void UpdateReplayKeys()
    {
        if (Input.WasPressed(Key.K))
            SaveScreenshot();
        if (Input.WasPressed(Key.R))
            BeginRecording();
        if (Input.WasPressed(Key.P) && RecordedFromDistanceReached >= 0)
            BeginReplay();
    }

    void UpdateInspectionKeys()
    {
        if (Input.WasPressed(Key.L))
            Stage.Translations.CycleLanguage();
        // Assigned in each frame, so a capture lasts for the single frame in which the key went
        // down.
        Stage.SceneRender.CaptureFlag = Input.WasPressed(Key.O);
    }

    void SaveScreenshot()
    {
        string stamp = WallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(App.DataFolder, $"ScreenShot_{stamp}.png");
        Log.Info($"**** path: {path}");
        Graphics.Screenshot(path);
    }

    void BeginRecording()
    {
        TopplePlayer(DeathType.Stretch);
        ReloadScene();
        RecordedInputFrames.Clear();
        RecordedFromDistanceReached = DistanceReachedAtStartScene;
        StartedInputRecordingAtFixedFrame = FixedFrameCount;
        CameraMover.SetToFinalForNextNFrames = CameraStepsToSnap;
    }

    void BeginReplay()
    {
        InventoryItem reached = Stage.Inventory.DistanceReached;
        bool isInRecordedChunk =
            Utils.SafeDivide(RecordedFromDistanceReached, LengthPerChunk)
            == Utils.SafeDivide(reached.Value, LengthPerChunk);
        // An untouched scene in the recorded chunk is replayed as it stands. Otherwise the
        // recorded distance is stored before the reload, so that the new scene can start from it.
        if (HasPlayerStartedStepping || !isInRecordedChunk)
        {
            TopplePlayer(DeathType.Stretch);
            reached.Value = RecordedFromDistanceReached;
            ReloadScene();
            HasChosenCamera = true;
            CameraMover.SetToFinalForNextNFrames = CameraStepsToSnap;
        }

        StartedInputPlaybackAtFixedFrame = FixedFrameCount;
        // The loop runs over a copy, so a reset may change Stage.Checkpoints without breaking it.
        foreach (Checkpoint marker in Stage.Checkpoints.ToArray())
            marker.ResetCheckpoint();
    }

    void RecordInputBit()
    {
        if (StartedInputRecordingAtFixedFrame <= 0)
            return;

        bool held = IsInputHeld;
        // Idle steps before the first press are skipped, while later ones are stored: up, up,
        // down, up, down becomes down, up, down.
        if (held || RecordedInputFrames.Count > 0)
            RecordedInputFrames.Add(held);
    }
}
