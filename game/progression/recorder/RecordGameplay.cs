using Vimora;

namespace Wendlestrut.Progression;

/// <summary>Decides when the recorder runs and when its clip is saved.</summary>
public class RecordGameplay : Component
{
    const int StickerByteCap = 500_000;
    const int ClipByteCap = 3_000_000;

    Recorder? m_Recorder;

    // Written by the encoder's thread.
    volatile float m_Progress;
    volatile string m_LastFile = "";
    volatile bool m_IsSaving;
    volatile bool m_hasSaved;

    bool m_uploadWhenReady;
    bool m_isDisabled;
    bool m_saveWhenRecordingHasStopped;
    bool m_hasStartedRecording;

    public bool didUpload;
    public string m_TweetText = "";
    public Image? playbackImage;

    /// <summary>Its left anchor shows the progress of a save.</summary>
    public UIRect? convertProgressBar;

    public bool isStickerCapture { get; private set; }
    public bool HasAttemptedUpload { get; private set; }
    public bool IsRecording => m_Recorder?.State == RecorderState.Recording;
    public bool HasValidRecording => m_Recorder is { HasValidRecording: true };
    public bool CanSave => !m_IsSaving && m_Recorder?.State == RecorderState.Paused;
    public bool CanUpload => m_hasSaved;
    public bool IsSaving => m_IsSaving;
    public bool HasSaved => m_hasSaved;
    public float SaveProgress => m_Progress;
    public string LastFile => m_LastFile;

    /// <summary>The clip is not being made, written or kept: there was none, or saving it failed.</summary>
    public bool HasNothingToShow => !IsRecording && !m_IsSaving && !m_hasSaved;

    public bool CanRecord
    {
        get => !m_isDisabled;
        set
        {
            if (CanRecord == value)
                return;

            m_isDisabled = !value;
            if (value)
                EnableRecorder();
            else if (m_Recorder?.State == RecorderState.PreProcessing)
                m_Recorder.OnPreProcessingDone += DisableRecorder;
            else
                DisableRecorder();
        }
    }

    protected override void OnStart()
    {
        m_Recorder = Get<Recorder>();
        m_Recorder?.OnFileSaveProgress = OnFileSaveProgress;
        m_Recorder?.OnFileSaved = OnFileSaved;
        m_Recorder?.OnFileSaveFailed = OnFileSaveFailed;
        if (m_isDisabled)
            DisableRecorder();
    }

    protected override void OnDestroy() => m_Recorder?.OnPreProcessingDone -= DisableRecorder;

    public void EnableRecorder() => m_Recorder?.ReInitIfNeeded();

    public void DisableRecorder()
    {
        m_Recorder?.Pause();
        m_Recorder?.FlushMemory();
        m_Recorder?.OnPreProcessingDone -= DisableRecorder;
    }

    public void ResetRecorder() => m_hasStartedRecording = false;

    protected override void OnLateFrame()
    {
        if (m_Recorder is not { } recorder)
            return;

        var game = Game.Instance;
        bool isForced = game.forceRecord;
        if (isForced && recorder.State == RecorderState.Paused)
            m_hasStartedRecording = false;

        bool isWanted = isForced || (game.HasPlayerStartedStepping && !m_isDisabled);
        if (isWanted && !m_hasStartedRecording && recorder.State != RecorderState.PreProcessing)
            StartRecording(recorder);
        m_saveWhenRecordingHasStopped |= isForced;

        float shownProgress = UpdateProgressBar();
        UpdatePlayback(recorder, shownProgress);

        if (IsRecording && game.ShouldStopRecording)
        {
            recorder.Pause();
            if (m_saveWhenRecordingHasStopped)
                Save();
            m_saveWhenRecordingHasStopped = false;
        }

        if (m_uploadWhenReady && m_hasSaved && shownProgress >= 1 && game.mainButtons.isUploadCanvasFullyUp)
            Share();
    }

    void StartRecording(Recorder recorder)
    {
        HasAttemptedUpload = didUpload = m_uploadWhenReady = false;
        m_IsSaving = false;
        m_hasSaved = false;
        m_saveWhenRecordingHasStopped = false;
        m_hasStartedRecording = true;
        m_Progress = 0;
        m_LastFile = "";
        isStickerCapture = Game.Instance.IsInStickerEditor;
        recorder.Record();
    }

    float UpdateProgressBar()
    {
        if (convertProgressBar == null)
            return 0;

        float progress = m_Progress;
        float shown = convertProgressBar.AnchorMin.X;
        shown =
            progress < shown ? progress : Maths.Lerp(progress, shown, MathF.Pow(0.85f, Game.unscaledDeltaTime * 60));
        if (shown > 0.995f)
            shown = 1;
        convertProgressBar.AnchorMin = convertProgressBar.AnchorMin with { X = shown };
        return shown;
    }

    void UpdatePlayback(Recorder recorder, float shownProgress)
    {
        if (playbackImage is not { Owner.IsActive: true })
            return;

        float brightness = Maths.Lerp(0.5f, 1, Maths.InverseLerp(0.9f, 1, shownProgress));
        playbackImage.Texture = recorder.playbackTexture;
        playbackImage.Colour = new Colour(brightness, brightness, brightness);
    }

    public void Save()
    {
        if (m_Recorder == null)
            return;
        if (IsRecording)
            m_Recorder.Pause();
        if (m_hasSaved || !CanSave)
            return;

        m_TweetText = ShareText().Formated(Score.effectiveScore) + "  " + AppSettings.Get("downloadLink");
        m_Recorder.Save("tmp", "", ExportType.Gif, isStickerCapture ? StickerByteCap : ClipByteCap);
        if (m_Recorder.State == RecorderState.PreProcessing)
        {
            m_IsSaving = true;
            m_Progress = 0;
        }
    }

    static TranslationReference ShareText() =>
        Score.effectiveScore switch
        {
            _ when Score.Instance.isNewBest => Strings.TweetTextBestScore,
            > 50 => Strings.TweetTextHighScore,
            > 15 => Strings.TweetTextOkayScore,
            _ => Strings.TweetTextLowScore,
        };

    public void OnFileSaveProgress(int id, float percent)
    {
        if (m_IsSaving)
            m_Progress = percent;
    }

    public void OnFileSaved(int id, string filepath)
    {
        if (!m_IsSaving)
            return;

        // Saving ends last, so that the main thread never sees a clip that is neither being saved nor saved.
        m_LastFile = filepath;
        m_Progress = 1;
        m_hasSaved = true;
        m_IsSaving = false;
    }

    void OnFileSaveFailed(int id)
    {
        m_Progress = 0;
        m_IsSaving = false;
    }

    public void Upload()
    {
        if (IsRecording)
            m_saveWhenRecordingHasStopped = true;
        else
            Save();
        m_uploadWhenReady = true;
    }

    public void SaveWhenRecordingHasStopped() => m_saveWhenRecordingHasStopped = true;

    public void DontUpload() => m_uploadWhenReady = false;

    void Share()
    {
        m_uploadWhenReady = false;
        HasAttemptedUpload = true;
        Analytics.Record(
            "gifShare",
            new Dictionary<string, object>
            {
                ["points"] = Score.effectiveScore,
                ["distance"] = Inventory.Instance.DistanceReached.Value,
            }
        );
        didUpload = true;
    }

    /// <summary>A name that sorts newer clips first.</summary>
    public static string GenerateFileName()
    {
        var farFuture = new DateTime(2050, 1, 1, 1, 1, 1, 1, DateTimeKind.Utc);
        return FormattableString.Invariant($"Gifs/{(farFuture - WallClock.UtcNow).Ticks}.gif");
    }

    // A phone's share sheet would answer these; on the desktop the clip simply stays in the data folder.

    public void DeleteLastRecording() { }

    public void SendStickerMessage() { }

    public bool UploadiOS() => false;
}
