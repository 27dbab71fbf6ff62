namespace Wendlestrut.UI;

// The offer to share a clip of the run. It is worked out in full, but withheld while the
// upload button is replaced.
public sealed partial class MainButtons
{
    public enum UploadButtonReplacementType
    {
        Upload,
        Achievements,
        Settings,
        Disabled,
    }

    const int GamesBetweenBestUploads = 6;
    const int GamesBetweenGoodUploads = 40;
    const float GoodShareOfBest = 0.75f;
    const int LeastBestForUpload = 50;
    const float ReviewRequestChance = 0.4f;
    const float UploadCanvasSpeed = 4;

    static readonly Vector2 UploadCanvasSize = new(10, 10.75f);

    public RecordGameplay? gameplayRecorder;
    public UIRect? uploadCanvas;
    public MeshButton? uploadButton;
    public Curve uploadCanvasArcAmountCurve = Curve.Linear((0, 0), (1, 1));
    public float uploadCanvasInAmount;

    bool requestReviewWhenCameraIsOnMenu;

    public static bool ReplaceUploadWithAchievements => true;

    public static UploadButtonReplacementType uploadButtonReplacement => UploadButtonReplacementType.Disabled;

    public bool shouldShowUploadCanvas { get; set; }

    public bool isUploadCanvasFullyUp => uploadCanvasInAmount >= 1 && shouldShowUploadCanvas;

    bool IsRecording => gameplayRecorder?.IsRecording == true;

    void ConsiderUpload()
    {
        bool isWorthOffering =
            !shouldShowAnyUpsellsBeforeGameOver
            && !game.IsChallengeLoaded
            && IsRecording
            && !DebugOptions.NoEndGameButtons
            && WasRunWorthSharing();
        requestReviewWhenCameraIsOnMenu = isWorthOffering && Dice.Value < ReviewRequestChance;
        shouldShowUploadCanvas =
            isWorthOffering
            && uploadButtonReplacement == UploadButtonReplacementType.Upload
            && gameplayRecorder!.HasValidRecording;
    }

    // The longer it has been since the last offer, the less good a run has to be.
    static bool WasRunWorthSharing()
    {
        int gamesSince = Saved.GamesSinceShowedUploadCanvas;
        if (Score.Instance.isNewBest && gamesSince >= GamesBetweenBestUploads)
            return true;

        int gamesOverdue = gamesSince - GamesBetweenGoodUploads;
        float best = Math.Max(World.Instance.BestScore, LeastBestForUpload);
        return gamesOverdue > 0 && (Score.Instance.score + gamesOverdue) / best > GoodShareOfBest;
    }

    void BeginUploadOffer()
    {
        Saved.GamesSinceShowedUploadCanvas.Value = 0;
        gameplayRecorder?.SaveWhenRecordingHasStopped();
        specialButtonsInAmount = 0;
        delayBottomButtons = true;
    }

    void DeclineUpload()
    {
        if (uploadCanvasInAmount <= 0.5f)
            return;
        shouldShowUploadCanvas = false;
        gameplayRecorder?.DontUpload();
    }

    void MoveUploadCanvas()
    {
        bool isWanted = shouldShowUploadCanvas && specialButtonsInAmount < 0.1f && !IsRecording;
        uploadCanvasInAmount = Maths.MoveTowards(
            uploadCanvasInAmount,
            isWanted ? 1 : 0,
            UploadCanvasSpeed * Game.unscaledDeltaTime
        );
        uploadButton?.flashInvertColours = shouldShowUploadCanvas;
    }

    // It swings up out of the upload button along a quarter circle.
    void PlaceUploadCanvas()
    {
        const float ArcWidth = 4;
        const float StartHeight = 1.5f;
        if (uploadCanvas is null)
            return;

        float amount = uploadCanvasInAmount;
        (float sin, float cos) = MathF.SinCos(uploadCanvasArcAmountCurve.Evaluate(amount) * MathF.PI / 2);
        float dropFromTop = Game.aspectRatio > 1.5f ? 7.375f : 9.875f;
        var anchor = new Vector2(0.5f, sin);
        var centre = new Vector2(-ArcWidth * cos, StartHeight - sin * dropFromTop);
        uploadCanvas.SetAnchors(anchor, anchor);
        uploadCanvas.SetOffsets(centre - UploadCanvasSize / 2, centre + UploadCanvasSize / 2);
        uploadCanvas.Transform.LocalScale = GetScaleForInAmount(amount).WithZ(amount);
        uploadCanvas.Owner.SetActive(amount > 0);
    }
}
