/*
 * Starts, stops and saves the gameplay clip by driving the Recorder fetched in OnStart.
 * OnLateFrame compares the game's state with the recorder's: it starts a recording, refreshes the
 * progress bar and playback picture, pauses and perhaps saves when the game says to stop, and
 * shares a saved clip once the bar is full. Save hands the clip to the recorder, whose callbacks
 * report back through the volatile fields. Upload leaves its wish in a flag, which a later frame
 * carries out.
 */
using Vimora;

namespace Wendlestrut.Progression;

/// <summary>Decides when the recorder runs and when its clip is saved.</summary>
public class RecordGameplay : Component
{
    const int StickerByteCap = 500_000;
    const int ClipByteCap = 3_000_000;

    Recorder? recorder;

    // Written by the encoder's thread.
    volatile float progress;
    volatile string lastFile = "";
    volatile bool isSaving;
    volatile bool hasSaved;

    bool uploadWhenReady;
    bool isDisabled;
    bool saveWhenRecordingHasStopped;
    /// <summary>
    /// Stays true after the recording stops, so that no second clip starts until ResetRecorder or a
    /// forced recording clears it.
    /// </summary>
    bool hasStartedRecording;

    public bool DidUpload { get; set; }
    public string TweetText { get; set; } = "";
    public Image? PlaybackImage { get; set; }

    /// <summary>Its left anchor shows the progress of a save.</summary>
    public UIRect? ConvertProgressBar { get; set; }

    public bool IsStickerCapture { get; private set; }
    public bool HasAttemptedUpload { get; private set; }
    public bool IsRecording => recorder?.State == RecorderState.Recording;
    public bool HasValidRecording => recorder is { HasValidRecording: true };
    public bool CanSave => !isSaving && recorder?.State == RecorderState.Paused;
    public bool CanUpload => hasSaved;
    public bool IsSaving => isSaving;
    public bool HasSaved => hasSaved;
    public float SaveProgress => progress;
    public string LastFile => lastFile;

    /// <summary>The clip is not being made, written or kept: there was none, or saving it failed.</summary>
    public bool HasNothingToShow => !IsRecording && !isSaving && !hasSaved;

    public bool CanRecord
    {
        get => !isDisabled;
        set
        {
            // Without this, setting false twice during preprocessing would hook DisableRecorder
            // twice.
            if (CanRecord == value)
                return;

            isDisabled = !value;
            // While a clip is being preprocessed, disabling is put off until that is done, since
            // DisableRecorder would pause and flush the recorder in the middle of it.
            if (value)
                EnableRecorder();
            else if (recorder?.State == RecorderState.PreProcessing)
                recorder.OnPreProcessingDone += DisableRecorder;
            else
                DisableRecorder();
        }
    }

    protected override void OnStart()
    {
        recorder = Get<Recorder>();
        recorder?.OnFileSaveProgress = OnFileSaveProgress;
        recorder?.OnFileSaved = OnFileSaved;
        recorder?.OnFileSaveFailed = OnFileSaveFailed;
        // CanRecord may have been set to false before the recorder was fetched, when
        // DisableRecorder had nothing to act on, so it is repeated here.
        if (isDisabled)
            DisableRecorder();
    }

    protected override void OnDestroy() => recorder?.OnPreProcessingDone -= DisableRecorder;

    public void EnableRecorder() => recorder?.ReInitIfNeeded();

    /// <summary>
    /// Also the handler for OnPreProcessingDone, which is why it unhooks itself; removing a handler
    /// that was not added does nothing.
    /// </summary>
    public void DisableRecorder()
    {
        recorder?.Pause();
        recorder?.FlushMemory();
        recorder?.OnPreProcessingDone -= DisableRecorder;
    }

    public void ResetRecorder() => hasStartedRecording = false;

    protected override void OnLateFrame()
    {
        if (this.recorder is not { } recorder)
            return;

        var game = Stage.Game;
        bool isForced = game.ForceRecord;
        // A forced recording does not wait for ResetRecorder: a paused recorder starts a new clip
        // in this same frame.
        if (isForced && recorder.State == RecorderState.Paused)
            hasStartedRecording = false;

        // Forcing overrides both isDisabled and the wait for the player's first step.
        bool isWanted = isForced || (game.HasPlayerStartedStepping && !isDisabled);
        if (isWanted && !hasStartedRecording && recorder.State != RecorderState.PreProcessing)
            StartRecording(recorder);
        // Must follow StartRecording, which clears this flag; the other way round, a forced clip
        // would lose its save on the frame it starts.
        saveWhenRecordingHasStopped |= isForced;

        float shownProgress = UpdateProgressBar();
        UpdatePlayback(recorder, shownProgress);

        if (IsRecording && game.ShouldStopRecording)
        {
            recorder.Pause();
            if (saveWhenRecordingHasStopped)
                Save();
            saveWhenRecordingHasStopped = false;
        }

        if (uploadWhenReady && hasSaved && shownProgress >= 1 && game.MainButtons.IsUploadCanvasFullyUp)
            Share();
    }

    void StartRecording(Recorder recorder)
    {
        HasAttemptedUpload = DidUpload = uploadWhenReady = false;
        // With this off, progress and saved reports still arriving from an earlier clip are
        // ignored and cannot mark the new one as saved.
        isSaving = false;
        hasSaved = false;
        saveWhenRecordingHasStopped = false;
        hasStartedRecording = true;
        progress = 0;
        lastFile = "";
        IsStickerCapture = Stage.Game.IsInStickerEditor;
        recorder.Record();
    }

    /// <summary>
    /// Returns the shown progress, which trails the real one. Without a bar it is 0, and the share
    /// in OnLateFrame, which needs 1, does not happen.
    /// </summary>
    float UpdateProgressBar()
    {
        if (ConvertProgressBar == null)
            return 0;

        float progress = this.progress;
        float shown = ConvertProgressBar.AnchorMin.X;
        // A fall is shown at once, while a rise keeps 85% of the gap per sixtieth of a second,
        // whatever the frame rate: from 0 towards 0.5, one such step shows 0.075.
        shown =
            progress < shown
                ? progress
                : Maths.Lerp(progress, shown, MathF.Pow(0.85f, Stage.GameState.UnscaledDeltaTime * 60));
        // Easing only creeps towards its goal, so the last bit is skipped to let the bar reach the
        // 1 that sharing waits for.
        if (shown > 0.995f)
            shown = 1;
        ConvertProgressBar.AnchorMin = ConvertProgressBar.AnchorMin with { X = shown };
        return shown;
    }

    void UpdatePlayback(Recorder recorder, float shownProgress)
    {
        if (PlaybackImage is not { Owner.IsActive: true })
            return;

        // Half brightness up to 0.9, then rising to full at 1; progress of 0.95 gives 0.75.
        float brightness = Maths.Lerp(0.5f, 1, Maths.InverseLerp(0.9f, 1, shownProgress));
        PlaybackImage.Texture = recorder.PlaybackTexture;
        PlaybackImage.Colour = new Colour(brightness, brightness, brightness);
    }

    public void Save()
    {
        if (recorder == null)
            return;
        // CanSave asks for a paused recorder, so a running one is paused before the check.
        if (IsRecording)
            recorder.Pause();
        if (hasSaved || !CanSave)
            return;

        TweetText = ShareText().Formated(Stage, Stage.Score.EffectiveScore) + "  " + Settings.Get("downloadLink");
        recorder.Save("tmp", "", ExportType.Gif, IsStickerCapture ? StickerByteCap : ClipByteCap);
        // Preprocessing is the sign that the recorder took the job; in any other state nothing is
        // marked as saving.
        if (recorder.State == RecorderState.PreProcessing)
        {
            isSaving = true;
            progress = 0;
        }
    }

    /// <summary>
    /// The first match wins, so a new best of 10 still gets the best-score text. Exactly 50 counts
    /// as okay and exactly 15 as low.
    /// </summary>
    TranslationReference ShareText() =>
        Stage.Score.EffectiveScore switch
        {
            _ when Stage.Score.IsNewBest => Strings.TweetTextBestScore,
            > 50 => Strings.TweetTextHighScore,
            > 15 => Strings.TweetTextOkayScore,
            _ => Strings.TweetTextLowScore,
        };

    public void OnFileSaveProgress(int id, float percent)
    {
        if (isSaving)
            progress = percent;
    }

    public void OnFileSaved(int id, string filepath)
    {
        if (!isSaving)
            return;

        // Saving ends last, so that the main thread never sees a clip that is neither being saved nor saved.
        lastFile = filepath;
        progress = 1;
        hasSaved = true;
        isSaving = false;
    }

    /// <summary>
    /// hasSaved stays false, so HasNothingToShow can become true and Save may be tried again once
    /// the recorder is paused.
    /// </summary>
    void OnFileSaveFailed(int id)
    {
        progress = 0;
        isSaving = false;
    }

    /// <summary>
    /// During a recording the save waits for OnLateFrame to stop it. Otherwise Save runs now, and
    /// does nothing for a clip already saved, which can then be shared as it is.
    /// </summary>
    public void Upload()
    {
        if (IsRecording)
            saveWhenRecordingHasStopped = true;
        else
            Save();
        uploadWhenReady = true;
    }

    public void SaveWhenRecordingHasStopped() => saveWhenRecordingHasStopped = true;

    public void DontUpload() => uploadWhenReady = false;

    void Share()
    {
        // Cleared first, so that one request is shared once and not again on the next frame.
        uploadWhenReady = false;
        HasAttemptedUpload = true;
        Analytics.Record(
            "gifShare",
            new Dictionary<string, object>
            {
                ["points"] = Stage.Score.EffectiveScore,
                ["distance"] = Stage.Inventory.DistanceReached.Value,
            }
        );
        DidUpload = true;
    }

    /// <summary>A name that sorts newer clips first.</summary>
    public string GenerateFileName()
    {
        // The ticks left until this date shrink as time passes: a clip made one second later gets
        // a number lower by 10,000,000. Sorted as text, this holds while the numbers have equally
        // many digits.
        var farFuture = new DateTime(2050, 1, 1, 1, 1, 1, 1, DateTimeKind.Utc);
        return FormattableString.Invariant($"Gifs/{(farFuture - WallClock.UtcNow).Ticks}.gif");
    }

    // A phone's share sheet would answer these; on the desktop the clip simply stays in the data folder.

    public void DeleteLastRecording() { }

    public void SendStickerMessage() { }

    public bool UploadiOS() => false;
}
