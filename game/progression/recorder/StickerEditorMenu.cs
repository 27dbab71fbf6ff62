namespace Wendlestrut.Progression;

/// <summary>Lets the player pull the dancing character about, and records three seconds of it as a clip that loops.</summary>
public partial class StickerEditorMenu : Component
{
    // The end of the clip, in seconds either side of it: drawn back to the opening pose, then held there.
    const float SeamStartsBefore = 0.5f;
    const float HoldStartsBefore = 0.1f;
    const float HoldEndsAfter = 0.15f;

    public float RecordTime { get; set; } = 3;
    public float RecordPrewarmTime { get; set; } = 2;
    public Image PlaybackTexture { get; set; } = null!;
    public Animator Animator { get; set; } = null!;
    public NumericCounter Countdown { get; set; } = null!;
    public Image RadialCountdown { get; set; } = null!;
    public UIRect Canvas { get; set; } = null!;
    public UIRect ButtonCanvasOffset { get; set; } = null!;
    public float StartedRecordingAtUnscaledTime { get; set; } = -10;
    public Vector3 CameraOffset { get; set; }
    public bool HasStartedRecording { get; set; }
    bool isProcessingTriggered;
    bool hasReportedOutcome;

    public Vector3 DesiredCameraPosition => Stage.Game.CharacterTurnTable.DesiredCameraPosition + CameraOffset;
    public Vector3 DesiredCameraLookat => Stage.Game.CharacterTurnTable.DesiredCameraLookat + CameraOffset;
    public float DanceAmount => Stage.Game.StickerEditorMenuAmount;
    public bool ShouldBeRecording => ClipTime >= 0 && ClipTime < RecordTime;
    public bool MakeBodiesKinematic =>
        ClipTime > RecordTime - HoldStartsBefore && ClipTime < RecordTime + HoldEndsAfter;

    /// <summary>Seconds since the clip began; negative during the count-in.</summary>
    float ClipTime => Stage.GameState.UnscaledTime - StartedRecordingAtUnscaledTime;

    bool IsClipOver => HasStartedRecording && ClipTime >= RecordTime;

    BiPed? Doll => Stage.Game.CharacterTurnTable.GetSelectedSlice(SliceType.Legs) as BiPed;
    RecordGameplay? Sharing => Stage.Game.MainButtons.GameplayRecorder;

    public void StartRecording()
    {
        // Its buttons take Return while they slide away, but a clip begun then would go on posing the walker.
        if (!Stage.Game.IsInStickerEditor)
            return;

        HasStartedRecording = false;
        StartedRecordingAtUnscaledTime = Stage.GameState.UnscaledTime + RecordPrewarmTime;

        // The editor may have been left before the last clip was done with.
        Animator.ResetTrigger("StickerComplete");
        Animator.SetTrigger("StartMakeSticker");
    }

    public void BackPressed()
    {
        if (ClipTime > RecordTime)
            Stage.Game.IsInCharacterSelect = true;
    }

    public void ConfirmRecording(bool accept) => Animator.SetTrigger("StickerClose");

    protected override void OnFrame()
    {
        float menuAmount = Stage.Game.StickerEditorMenuAmount;
        UpdatePlayback();
        SlideButtonsIn(Maths.InverseLerp(0.25f, 1, menuAmount));

        if (menuAmount >= 1)
        {
            PlaceWalls();
            CheckNewTouches();
        }
        else
        {
            RemoveWalls();
        }

        // The clip runs on the menus' clock, so it begins here even while the world is stopped behind a hub screen;
        // left to a physics step, a clip whose time passed in such a stop would never begin nor end.
        if (ShouldBeRecording && !HasStartedRecording)
        {
            HasStartedRecording = true;
            isProcessingTriggered = false;
            hasReportedOutcome = false;
        }

        if (ClipTime < RecordTime + 1)
        {
            Countdown.DesiredValue = Math.Max(1, MathF.Floor(RecordTime - ClipTime + 1));
            RadialCountdown.FillAmount = Utils.SafeRatio0(RecordTime - ClipTime, RecordTime);
        }

        if (IsClipOver && !hasReportedOutcome)
            FollowSaving();
    }

    void UpdatePlayback()
    {
        PlaybackTexture.Texture = IsClipOver ? Sharing?.Get<Vimora.Recorder>()?.PlaybackTexture : null;
        PlaybackTexture.Colour = Sharing is { HasSaved: true } ? Colour.White : new Colour(0.5f, 0.5f, 0.5f);
        PlaybackTexture.Owner.SetActive(PlaybackTexture.Texture != null);
    }

    void SlideButtonsIn(float amount)
    {
        float top = Game.GetDistanceForTimeHalfInverted(amount);
        Canvas.Owner.SetActive(amount > 0);
        ButtonCanvasOffset.SetAnchors(new Vector2(0, top - 1), new Vector2(1, top));
    }

    void FollowSaving()
    {
        if (Sharing is not { HasNothingToShow: false } sharing)
        {
            EndProcessing("StickerClose");
        }
        else if (sharing.HasSaved)
        {
            EndProcessing("StickerComplete");
        }
        else if (sharing.IsSaving && !isProcessingTriggered)
        {
            Animator.SetTrigger("Processing");
            isProcessingTriggered = true;
        }
    }

    void EndProcessing(string trigger)
    {
        Animator.SetTrigger(trigger);
        Animator.ResetTrigger("Processing");
        isProcessingTriggered = false;
        hasReportedOutcome = true;
    }

    protected override void OnPhysicsStep()
    {
        bool isCountingIn = ClipTime < 1 && !HasStartedRecording;
        bool isClosingLoop =
            HasStartedRecording && (ShouldBeRecording || MakeBodiesKinematic) && Stage.Game.IsInStickerEditor;
        if (isCountingIn)
            RememberPose();
        else if (isClosingLoop)
            BlendToOpeningPose(
                Maths.InverseLerp(RecordTime - SeamStartsBefore, RecordTime - HoldStartsBefore, ClipTime)
            );

        UpdateTouches();
    }

    void RememberPose()
    {
        if (Doll is not { } doll)
            return;

        foreach (var part in doll.AllBodies)
            part.StoreFrame();
    }

    void BlendToOpeningPose(float amount)
    {
        if (amount <= 0 || Doll is not { } doll)
            return;

        // Legs that came in after the count-in have only the poses they have lived through, or none.
        foreach (var part in doll.AllBodies)
        {
            if (part.GetPoseFromHistory(RecordTime - ClipTime) is { } opening)
                part.CurrentState = RigidbodyState.Lerp(part.CurrentState, opening, amount);
        }
    }
}
