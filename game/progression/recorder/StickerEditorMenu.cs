namespace Wendlestrut.Progression;

/// <summary>Lets the player pull the dancing character about, and records three seconds of it as a clip that loops.</summary>
public partial class StickerEditorMenu : Component
{
    // The end of the clip, in seconds either side of it: drawn back to the opening pose, then held there.
    const float SeamStartsBefore = 0.5f;
    const float HoldStartsBefore = 0.1f;
    const float HoldEndsAfter = 0.15f;

    public float recordTime = 3;
    public float recordPrewarmTime = 2;
    public Image playbackTexture = null!;
    public Animator animator = null!;
    public NumericCounter countdown = null!;
    public Image radialCountdown = null!;
    public UIRect canvas = null!;
    public UIRect buttonCanvasOffset = null!;
    public float startedRecordingAtUnscaledTime = -10;
    public Vector3 cameraOffset;
    public bool hasStartedRecording;
    bool isProcessingTriggered;
    bool hasReportedOutcome;

    public Vector3 desiredCameraPosition => Game.Instance.characterTurnTable.desiredCameraPosition + cameraOffset;
    public Vector3 desiredCameraLookat => Game.Instance.characterTurnTable.desiredCameraLookat + cameraOffset;
    public float danceAmount => Game.Instance.stickerEditorMenuAmount;
    public bool shouldBeRecording => ClipTime >= 0 && ClipTime < recordTime;
    public bool makeBodiesKinematic =>
        ClipTime > recordTime - HoldStartsBefore && ClipTime < recordTime + HoldEndsAfter;

    /// <summary>Seconds since the clip began; negative during the count-in.</summary>
    float ClipTime => Game.unscaledTime - startedRecordingAtUnscaledTime;

    bool IsClipOver => hasStartedRecording && ClipTime >= recordTime;

    static BiPed? Doll => Game.Instance.characterTurnTable.GetSelectedSlice(CharacterSlice.Type.Legs) as BiPed;
    static RecordGameplay? Sharing => Game.Instance.mainButtons.gameplayRecorder;

    public void StartRecording()
    {
        // Its buttons take Return while they slide away, but a clip begun then would go on posing the walker.
        if (!Game.Instance.IsInStickerEditor)
            return;

        hasStartedRecording = false;
        startedRecordingAtUnscaledTime = Game.unscaledTime + recordPrewarmTime;

        // The editor may have been left before the last clip was done with.
        animator.ResetTrigger("StickerComplete");
        animator.SetTrigger("StartMakeSticker");
    }

    public void BackPressed()
    {
        if (ClipTime > recordTime)
            Game.Instance.IsInCharacterSelect = true;
    }

    public void ConfirmRecording(bool accept) => animator.SetTrigger("StickerClose");

    protected override void OnFrame()
    {
        float menuAmount = Game.Instance.stickerEditorMenuAmount;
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
        if (shouldBeRecording && !hasStartedRecording)
        {
            hasStartedRecording = true;
            isProcessingTriggered = false;
            hasReportedOutcome = false;
        }

        if (ClipTime < recordTime + 1)
        {
            countdown.desiredValue = Math.Max(1, MathF.Floor(recordTime - ClipTime + 1));
            radialCountdown.FillAmount = Utils.SafeRatio0(recordTime - ClipTime, recordTime);
        }

        if (IsClipOver && !hasReportedOutcome)
            FollowSaving();
    }

    void UpdatePlayback()
    {
        playbackTexture.Texture = IsClipOver ? Sharing?.Get<Vimora.Recorder>()?.playbackTexture : null;
        playbackTexture.Colour = Sharing is { HasSaved: true } ? Colour.White : new Colour(0.5f, 0.5f, 0.5f);
        playbackTexture.Owner.SetActive(playbackTexture.Texture != null);
    }

    void SlideButtonsIn(float amount)
    {
        float top = Game.GetDistanceForTimeHalfInverted(amount);
        canvas.Owner.SetActive(amount > 0);
        buttonCanvasOffset.SetAnchors(new Vector2(0, top - 1), new Vector2(1, top));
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
            animator.SetTrigger("Processing");
            isProcessingTriggered = true;
        }
    }

    void EndProcessing(string trigger)
    {
        animator.SetTrigger(trigger);
        animator.ResetTrigger("Processing");
        isProcessingTriggered = false;
        hasReportedOutcome = true;
    }

    protected override void OnPhysicsStep()
    {
        bool isCountingIn = ClipTime < 1 && !hasStartedRecording;
        bool isClosingLoop =
            hasStartedRecording && (shouldBeRecording || makeBodiesKinematic) && Game.Instance.IsInStickerEditor;
        if (isCountingIn)
            RememberPose();
        else if (isClosingLoop)
            BlendToOpeningPose(
                Maths.InverseLerp(recordTime - SeamStartsBefore, recordTime - HoldStartsBefore, ClipTime)
            );

        UpdateTouches();
    }

    static void RememberPose()
    {
        if (Doll is not { } doll)
            return;

        foreach (var part in doll.allBodies)
            part.StoreFrame();
    }

    void BlendToOpeningPose(float amount)
    {
        if (amount <= 0 || Doll is not { } doll)
            return;

        // Legs that came in after the count-in have only the poses they have lived through, or none.
        foreach (var part in doll.allBodies)
        {
            if (part.GetPoseFromHistory(recordTime - ClipTime) is { } opening)
                part.currentState = RigidbodyState.Lerp(part.currentState, opening, amount);
        }
    }
}
