/*
 * Judges whether a recorded run deserves an offer to share it, and moves the canvas that makes the
 * offer. ConsiderUpload sets ShouldShowUploadCanvas, MoveUploadCanvas drives UploadCanvasInAmount
 * towards 1 or 0 from it, and PlaceUploadCanvas turns that amount into position and scale. While
 * UploadButtonReplacement is Disabled, ConsiderUpload leaves the flag false, yet the same
 * judgement still decides whether to ask for a review.
 */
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

    public RecordGameplay? GameplayRecorder { get; set; }
    public UIRect? UploadCanvas { get; set; }
    public MeshButton? UploadButton { get; set; }
    public Curve UploadCanvasArcAmountCurve { get; set; } = Curve.Linear((0, 0), (1, 1));
    public float UploadCanvasInAmount { get; set; }

    bool requestReviewWhenCameraIsOnMenu;

    public static bool ReplaceUploadWithAchievements => true;

    public static UploadButtonReplacementType UploadButtonReplacement => UploadButtonReplacementType.Disabled;

    public bool ShouldShowUploadCanvas { get; set; }

    public bool IsUploadCanvasFullyUp => UploadCanvasInAmount >= 1 && ShouldShowUploadCanvas;

    bool IsRecording => GameplayRecorder?.IsRecording == true;

    void ConsiderUpload()
    {
        bool isWorthOffering =
            !ShouldShowAnyUpsellsBeforeGameOver
            && !Game.IsChallengeLoaded
            && IsRecording
            && !Stage.DebugOptions.NoEndGameButtons
            && WasRunWorthSharing();
        // This does not depend on the replaced button, and the roll is made only for a run worth
        // offering.
        requestReviewWhenCameraIsOnMenu = isWorthOffering && Dice.Value < ReviewRequestChance;
        // The recorder cannot be null in the last condition, because a run worth offering has
        // passed IsRecording.
        ShouldShowUploadCanvas =
            isWorthOffering
            && UploadButtonReplacement == UploadButtonReplacementType.Upload
            && GameplayRecorder!.HasValidRecording;
    }

    // The longer it has been since the last offer, the less good a run has to be.
    bool WasRunWorthSharing()
    {
        int gamesSince = Saved.GamesSinceShowedUploadCanvas;
        if (Stage.Score.IsNewBest && gamesSince >= GamesBetweenBestUploads)
            return true;

        // With a best of 200 and 50 games since the last offer, 10 are overdue: 141 points give
        // 151 / 200, just past 0.75, while 140 are not enough. The best counts as at least 50, so
        // a tiny record does not make a poor run look good.
        int gamesOverdue = gamesSince - GamesBetweenGoodUploads;
        float best = Math.Max(Stage.World.BestScore, LeastBestForUpload);
        return gamesOverdue > 0 && (Stage.Score.CurrentScore + gamesOverdue) / best > GoodShareOfBest;
    }

    void BeginUploadOffer()
    {
        Saved.GamesSinceShowedUploadCanvas.Value = 0;
        GameplayRecorder?.SaveWhenRecordingHasStopped();
        SpecialButtonsInAmount = 0;
        DelayBottomButtons = true;
    }

    void DeclineUpload()
    {
        if (UploadCanvasInAmount <= 0.5f)
            return;
        ShouldShowUploadCanvas = false;
        GameplayRecorder?.DontUpload();
    }

    void MoveUploadCanvas()
    {
        // The canvas waits for the special buttons to leave and the recording to end, then takes a
        // quarter of a second at speed 4.
        bool isWanted = ShouldShowUploadCanvas && SpecialButtonsInAmount < 0.1f && !IsRecording;
        UploadCanvasInAmount = Maths.MoveTowards(
            UploadCanvasInAmount,
            isWanted ? 1 : 0,
            UploadCanvasSpeed * Stage.GameState.UnscaledDeltaTime
        );
        UploadButton?.FlashInvertColours = ShouldShowUploadCanvas;
    }

    // It swings up out of the upload button along a quarter circle.
    void PlaceUploadCanvas()
    {
        const float ArcWidth = 4;
        const float StartHeight = 1.5f;
        if (UploadCanvas is null)
            return;

        float amount = UploadCanvasInAmount;
        (float sin, float cos) = MathF.SinCos(UploadCanvasArcAmountCurve.Evaluate(amount) * MathF.PI / 2);
        float dropFromTop = Stage.GameState.AspectRatio > 1.5f ? 7.375f : 9.875f;
        // With the linear curve, amount 0 puts the centre 4 left of the bottom middle and 1.5 up;
        // amount 1 puts it straight below the top middle, 5.875 down on a wide screen. Half the
        // height of 10.75 then leaves a gap of 0.5 above. Both anchors are the same point, so the
        // size stays fixed.
        var anchor = new Vector2(0.5f, sin);
        var centre = new Vector2(-ArcWidth * cos, StartHeight - sin * dropFromTop);
        UploadCanvas.SetAnchors(anchor, anchor);
        UploadCanvas.SetOffsets(centre - UploadCanvasSize / 2, centre + UploadCanvasSize / 2);
        UploadCanvas.Transform.LocalScale = GetScaleForInAmount(Stage, amount).WithZ(amount);
        UploadCanvas.Owner.SetActive(amount > 0);
    }
}
