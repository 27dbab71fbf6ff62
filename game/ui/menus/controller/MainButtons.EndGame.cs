namespace Wendlestrut.UI;

// Carries the end-of-run screen forward, every frame, on the unscaled clock.
public sealed partial class MainButtons
{
    // Shares of the camera's way to the menu.
    const float NearlyThere = 0.9f;
    const float CloseEnoughForRemote = 0.95f;
    const float AllTheWay = 0.99f;

    /// <summary>The main menu is switched off once another has come in this far.</summary>
    const float CoveredByOtherMenu = 0.7f;

    const float RowInSpeed = 4;
    const float RowOutSpeed = 8;
    const float BottomRowDrop = 8;
    const float BottomRowStagger = 0.25f;
    const float DelayedRowSeconds = 2;
    const float QuickMatchIntroSeconds = 4;
    const float RewardHoldSeconds = 2.25f;
    const int DistanceToAdvertiseWorlds = 100;

    public SceneObject mainMenuCanvas = null!;
    public UIRect specialButtons = null!;
    public UIRect bottomButtons = null!;
    public MeshButton? worldSelectButton;
    public FontRenderer? coinsToGoText;
    public FontRenderer? timeTillFreeGiftText;
    public FontRenderer? timeTillFreeGiftReminderText;

    CachedTimeSpanString timeTillFreeGiftText_cachedTimeSpanString;

    public float specialButtonsInAmount { get; set; }

    public float bottomButtonsInAmount { get; set; }

    public int displayedCoins => Saved.Coins - game.transientCollectedCoinValue;

    public int coinsShort => coinsNeededForNextPrize - displayedCoins;

    static bool HasDiedInGameplay => game.playerHasDiedThisRound && game.IsInGameplay;

    bool IsBusy =>
        game.missionDisplay.IsOnScreen
        || !game.areCoinsFinished
        || IsBusyWithAd
        || IsRewardYoungerThan(RewardHoldSeconds);

    public void UpdateEndGameButtons()
    {
        float approach = MeasureCameraApproach();
        HoldRemoteInput(approach);

        bool hasArrived = approach > NearlyThere;
        RunCountDown(
            ref reviveMenuTimer,
            totalReviveCountDownTime,
            hasArrived,
            reviveMenuCounter,
            reviveMenuRadialCounter
        );
        if (game.playerHasDiedThisRound && !shouldShowReviveMenu && CanPressEndGameButton && !IsBusyWithAd)
            game.GameEnded(false);
        RunCountDown(
            ref doubleCoinsMenuTimer,
            totalDoubleCoinsCountDownTime,
            hasArrived,
            doubleCoinsCounter,
            doubleCoinsRadialCounter
        );
        UpdateAdFetching();

        bool isInAnotherMenu = game.transitionBackTotal > AllTheWay;
        if (isInAnotherMenu || !game.HasPlayerStartedStepping)
            deliveryTruck?.Owner.SetActive(false);
        if (isInAnotherMenu || MainCamera.overrideCameraState.IsValid)
            approach = 0;

        RequestReviewOnArrival(approach);
        MoveRows(approach);
        PlaceSpecialRow();
        PlaceUploadCanvas();
        PlaceBottomRow();
        StartRequestedAd(approach);

        if (mainMenuCanvas.IsActive && !DebugOptions.NoEndGameButtons)
            RefreshMenuButtons();
        if (timeTillFreeGiftReminderText?.Owner.IsActive == true)
            ShowTimeTillGift(timeTillFreeGiftReminderText);
    }

    /// <summary>0 with the camera at the menu's canvas, 1 with it in place before the menu.</summary>
    float MeasureCameraApproach()
    {
        if (!game.playerHasDiedThisRound && game.unscaledTimeSinceReset > 0.5f)
            return 0;
        float canvasX = mainMenuCanvas.Transform.Position.X;
        return (MainCamera.InstancePos.X - canvasX) / (game.preGameCameraPosition.X - canvasX);
    }

    // A remote's one button would otherwise press whatever is selected before it can be seen.
    void HoldRemoteInput(float approach)
    {
        disableInputUntilCameraReachesGameOverPos &= approach <= CloseEnoughForRemote && HasDiedInGameplay;
        if (disableInputUntilCameraReachesGameOverPos)
            game.DisableInputForTime(shouldShowAnyUpsellsBeforeGameOver ? 0.4f : 0.1f);
    }

    void RequestReviewOnArrival(float approach)
    {
        if (approach <= NearlyThere || !requestReviewWhenCameraIsOnMenu)
            return;
        NativeReviewRequest.RequestReview();
        requestReviewWhenCameraIsOnMenu = false;
    }

    void MoveRows(float approach)
    {
        if (game.timeSincePlayerLastDied > QuickMatchIntroSeconds)
            doFirstTimeShowOfQuickMatches = false;
        if (IsOfferPanelShowing)
            specialButtonsInAmount = bottomButtonsInAmount = 0;
        MoveUploadCanvas();

        bool isCovered =
            IsOfferPanelShowing
            || shouldShowSetReminderMenu
            || IsShowing(SetReminderMenuState)
            || IsShowing(LeaderboardsCanvasState);
        bool isFree = !isCovered && !IsBusy;
        bool wantSpecial =
            isFree && approach > 0 && HasDiedInGameplay && !shouldShowUploadCanvas && uploadCanvasInAmount <= 0;
        bool wantBottom = isFree && !IsBottomRowWaiting();

        // The rows snap when the canvas is switched, so that it never appears with them half way.
        bool showMenu =
            approach > 0
            && !Utils.IsAbout(game.settingsMenuAmount, 1)
            && game.anySelectionMenuInAmount < CoveredByOtherMenu;
        float dt = showMenu == mainMenuCanvas.ActiveSelf ? Game.unscaledDeltaTime : SecondsThatSnap;
        mainMenuCanvas.SetActive(showMenu);
        specialButtonsInAmount = Utils.MoveUnilateralTowards(
            specialButtonsInAmount,
            wantSpecial,
            RowInSpeed * dt,
            RowOutSpeed * dt
        );
        bottomButtonsInAmount = Utils.MoveUnilateralTowards(
            bottomButtonsInAmount,
            wantBottom,
            RowInSpeed * dt,
            RowOutSpeed * dt
        );
    }

    bool IsBottomRowWaiting()
    {
        if (doFirstTimeShowOfQuickMatches)
            return true;
        if (!delayBottomButtons)
            return false;
        bool isSavingClip = shouldShowUploadCanvas && gameplayRecorder?.HasSaved != true;
        return isSavingClip || BiPed.ActiveDeadInstance is not { unscaledTimeSinceDeath: >= DelayedRowSeconds };
    }

    void PlaceSpecialRow()
    {
        float height = scaleCurveY.Evaluate(Maths.InverseLerp(0.15f, 1, specialButtonsInAmount));
        specialButtons.Owner.SetActive(specialButtonsInAmount > 0);
        specialButtons.Transform.LocalScale = new Vector3(1, height < 0.1f ? 0 : height, 1);
    }

    // Buttons further from the middle set off later.
    void PlaceBottomRow()
    {
        float edge = bottomButtons.Rect.Max.X;
        foreach (Transform button in bottomButtons.Transform.Children)
        {
            float delay = BottomRowStagger * Maths.Clamp01(Utils.SafeRatio0(MathF.Abs(button.LocalPosition.X), edge));
            float inAmount = Maths.Clamp01((bottomButtonsInAmount - delay) / (1 - BottomRowStagger));
            if (shouldShowUploadCanvas && button == uploadButton?.Transform)
                inAmount = 1;
            if (DebugOptions.NoEndGameButtons)
                inAmount = 0;
            button.SetLocalYPosition(-BottomRowDrop * Game.GetDistanceForTime(1 - inAmount));
        }
    }

    void RefreshMenuButtons()
    {
        uploadButton?.Owner.SetActive(false);
        worldSelectButton?.flashInvertColours = HasNewsInWorldSelect();
        RefreshGiftButton();

        winAPrizeButton.interactable = CanAffordPrize;
        if (Saved.Coins > coinsAtMainMenuReset && !buyBadgeButton.Owner.ActiveSelf)
            winAPrizeButton.Owner.SetActive(true);
        coinsToGoText?.numberToInsert = coinsShort;

        if (buyBadgeButton.Owner.ActiveSelf && !CharacterBadgeProperty.Instance.CanAffordBadge)
            buyBadgeButton.Owner.SetActive(false);
    }

    void RefreshGiftButton()
    {
        bool isReady = Inventory.CanOpenNextFreeGift;
        if (isReady && !game.IsChallengeLoaded)
        {
            freeGiftButton.Owner.SetActive(true);
            watchAdButton.Owner.SetActive(false);
        }
        freeGiftButton.interactable = isReady;
        if (!isReady && timeTillFreeGiftText is not null)
            ShowTimeTillGift(timeTillFreeGiftText);
    }

    void ShowTimeTillGift(FontRenderer label) =>
        label.SetActualText(timeTillFreeGiftText_cachedTimeSpanString.GetString(Saved.TimeOfNextFreeGift.TimeUntil));

    static bool HasNewsInWorldSelect() =>
        Array.Exists(World.worlds, static world => world.ShouldShowNewIndicator)
        || (
            !Saved.HasSeenModeSelectButton.Bool
            && World.GetWorldForType(WorldType.City).DistanceReached > DistanceToAdvertiseWorlds
        );
}
