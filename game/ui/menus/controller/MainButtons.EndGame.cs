/*
 * Drives the end-of-run screen from one number, the camera's approach to the menu.
 * UpdateEndGameButtons measures it, runs the revive and double coins countdowns, and ends the run
 * when no revive or advert stands in the way. It then moves the two button rows, places them, and
 * starts a requested advert once they are out. Button contents are refreshed last, after MoveRows
 * has settled whether the canvas is active.
 */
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
    /// <summary>
    /// Share of the bottom row's movement by which its outermost button lags behind the middle.
    /// </summary>
    const float BottomRowStagger = 0.25f;
    const float DelayedRowSeconds = 2;
    const float QuickMatchIntroSeconds = 4;
    const float RewardHoldSeconds = 2.25f;
    const int DistanceToAdvertiseWorlds = 100;

    public SceneObject MainMenuCanvas { get; set; } = null!;
    public UIRect SpecialButtons { get; set; } = null!;
    public UIRect BottomButtons { get; set; } = null!;
    public MeshButton? WorldSelectButton { get; set; }
    public FontRenderer? CoinsToGoText { get; set; }
    public FontRenderer? TimeTillFreeGiftText { get; set; }
    public FontRenderer? TimeTillFreeGiftReminderText { get; set; }

    CachedTimeSpanString timeTillFreeGiftTextCachedTimeSpanString;

    public float SpecialButtonsInAmount { get; set; }

    public float BottomButtonsInAmount { get; set; }

    /// <summary>
    /// Leaves out coins already saved but still counted as transient, so the shown number rises as
    /// they land.
    /// </summary>
    public int DisplayedCoins => Saved.Coins - Game.TransientCollectedCoinValue;

    /// <summary>
    /// With 80 coins saved and 5 of them transient, 75 are displayed and 25 are short. It goes
    /// negative above the price.
    /// </summary>
    public int CoinsShort => CoinsNeededForNextPrize - DisplayedCoins;

    bool HasDiedInGameplay => Game.PlayerHasDiedThisRound && Game.IsInGameplay;

    /// <summary>
    /// While any of these holds both rows are sent out. A pending advert request counts, and that
    /// is how the rows clear the way for it.
    /// </summary>
    bool IsBusy =>
        Game.MissionDisplay.IsOnScreen
        || !Game.AreCoinsFinished
        || IsBusyWithAd
        || IsRewardYoungerThan(RewardHoldSeconds);

    public void UpdateEndGameButtons()
    {
        float approach = MeasureCameraApproach();
        HoldRemoteInput(approach);

        bool hasArrived = approach > NearlyThere;
        ReviveMenuTimer = RunCountDown(
            ReviveMenuTimer,
            TotalReviveCountDownTime,
            hasArrived,
            ReviveMenuCounter,
            ReviveMenuRadialCounter
        );
        // The run stays open while the revive menu is up or an advert is pending or playing.
        if (Game.PlayerHasDiedThisRound && !ShouldShowReviveMenu && CanPressEndGameButton && !IsBusyWithAd)
            Game.GameEnded(false);
        DoubleCoinsMenuTimer = RunCountDown(
            DoubleCoinsMenuTimer,
            TotalDoubleCoinsCountDownTime,
            hasArrived,
            DoubleCoinsCounter,
            DoubleCoinsRadialCounter
        );
        UpdateAdFetching();

        bool isInAnotherMenu = Game.TransitionBackTotal > AllTheWay;
        if (isInAnotherMenu || !Game.HasPlayerStartedStepping)
            DeliveryTruck?.Owner.SetActive(false);
        // Zeroed only after the countdowns have used the true approach. From here on it holds back
        // the review request, the rows and the adverts.
        if (isInAnotherMenu || Stage.MainCameraState.OverrideCameraState.IsValid)
            approach = 0;

        RequestReviewOnArrival(approach);
        MoveRows(approach);
        PlaceSpecialRow();
        PlaceUploadCanvas();
        PlaceBottomRow();
        StartRequestedAd(approach);

        if (MainMenuCanvas.IsActive && !Stage.DebugOptions.NoEndGameButtons)
            RefreshMenuButtons();
        if (TimeTillFreeGiftReminderText?.Owner.IsActive == true)
            ShowTimeTillGift(TimeTillFreeGiftReminderText);
    }

    /// <summary>0 with the camera at the menu's canvas, 1 with it in place before the menu.</summary>
    float MeasureCameraApproach()
    {
        if (!Game.PlayerHasDiedThisRound && Game.UnscaledTimeSinceReset > 0.5f)
            return 0;
        float canvasX = MainMenuCanvas.Transform.Position.X;
        // With the canvas at x 20 and the pre-game camera at 0, a camera at 5 gives (5 - 20) / (0
        // - 20) = 0.75.
        return (Stage.MainCameraState.InstancePos.X - canvasX) / (Game.PreGameCameraPosition.X - canvasX);
    }

    // A remote's one button would otherwise press whatever is selected before it can be seen.
    void HoldRemoteInput(float approach)
    {
        // Can only release the hold, never start it: it ends when the camera passes 0.95 of the
        // way or the fall no longer applies.
        disableInputUntilCameraReachesGameOverPos &= approach <= CloseEnoughForRemote && HasDiedInGameplay;
        // Renewed every frame in short spans, so input returns by itself soon after the hold ends.
        if (disableInputUntilCameraReachesGameOverPos)
            Game.DisableInputForTime(ShouldShowAnyUpsellsBeforeGameOver ? 0.4f : 0.1f);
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
        if (Game.TimeSincePlayerLastDied > QuickMatchIntroSeconds)
            DoFirstTimeShowOfQuickMatches = false;
        // A panel does not wait for the rows to slide out; they are gone at once.
        if (IsOfferPanelShowing)
            SpecialButtonsInAmount = BottomButtonsInAmount = 0;
        MoveUploadCanvas();

        bool isCovered =
            IsOfferPanelShowing
            || ShouldShowSetReminderMenu
            || IsShowing(SetReminderMenuState)
            || IsShowing(LeaderboardsCanvasState);
        bool isFree = !isCovered && !IsBusy;
        // The special row also needs the fall, the camera under way and the upload canvas fully
        // gone. The bottom row below has none of these conditions.
        bool wantSpecial =
            isFree && approach > 0 && HasDiedInGameplay && !ShouldShowUploadCanvas && UploadCanvasInAmount <= 0;
        bool wantBottom = isFree && !IsBottomRowWaiting();

        // The rows snap when the canvas is switched, so that it never appears with them half way.
        bool showMenu =
            approach > 0
            && !Utils.IsAbout(Game.SettingsMenuAmount, 1)
            && Game.AnySelectionMenuInAmount < CoveredByOtherMenu;
        // A canvas about to be switched gets SecondsThatSnap as its time step, otherwise the real
        // frame time.
        float dt = showMenu == MainMenuCanvas.ActiveSelf ? Stage.GameState.UnscaledDeltaTime : SecondsThatSnap;
        MainMenuCanvas.SetActive(showMenu);
        SpecialButtonsInAmount = Utils.MoveUnilateralTowards(
            SpecialButtonsInAmount,
            wantSpecial,
            RowInSpeed * dt,
            RowOutSpeed * dt
        );
        BottomButtonsInAmount = Utils.MoveUnilateralTowards(
            BottomButtonsInAmount,
            wantBottom,
            RowInSpeed * dt,
            RowOutSpeed * dt
        );
    }

    bool IsBottomRowWaiting()
    {
        if (DoFirstTimeShowOfQuickMatches)
            return true;
        if (!DelayBottomButtons)
            return false;
        // A missing recorder counts as not saved, so the row waits as long as the upload canvas is
        // wanted.
        bool isSavingClip = ShouldShowUploadCanvas && GameplayRecorder?.HasSaved != true;
        // With no dead player the row keeps waiting; otherwise it may come two seconds after the
        // death.
        return isSavingClip || Stage.DeadPlayer is not { UnscaledTimeSinceDeath: >= DelayedRowSeconds };
    }

    void PlaceSpecialRow()
    {
        // The first 0.15 of the movement shows nothing: an amount of 0.575 is half way along the
        // curve's input.
        float height = ScaleCurveY.Evaluate(Maths.InverseLerp(0.15f, 1, SpecialButtonsInAmount));
        SpecialButtons.Owner.SetActive(SpecialButtonsInAmount > 0);
        SpecialButtons.Transform.LocalScale = new Vector3(1, height < 0.1f ? 0 : height, 1);
    }

    // Buttons further from the middle set off later.
    void PlaceBottomRow()
    {
        float edge = BottomButtons.Rect.Max.X;
        foreach (Transform button in BottomButtons.Transform.Children)
        {
            float delay = BottomRowStagger * Maths.Clamp01(Utils.SafeRatio0(MathF.Abs(button.LocalPosition.X), edge));
            // Dividing by the remaining share lets the outermost button finish exactly at 1. At
            // 0.625 the edge button is at (0.625 - 0.25) / 0.75 = 0.5, while one in the middle is
            // at about 0.83.
            float inAmount = Maths.Clamp01((BottomButtonsInAmount - delay) / (1 - BottomRowStagger));
            if (ShouldShowUploadCanvas && button == UploadButton?.Transform)
                inAmount = 1;
            // Comes last so that the debug option also hides the upload button.
            if (Stage.DebugOptions.NoEndGameButtons)
                inAmount = 0;
            button.SetLocalYPosition(-BottomRowDrop * Game.GetDistanceForTime(1 - inAmount));
        }
    }

    void RefreshMenuButtons()
    {
        UploadButton?.Owner.SetActive(false);
        WorldSelectButton?.FlashInvertColours = HasNewsInWorldSelect();
        RefreshGiftButton();

        WinAPrizeButton.Interactable = CanAffordPrize;
        // Coins gained since the fall bring up the prize button even if it was not among the
        // chosen offers, unless a badge is on offer.
        if (Saved.Coins > coinsAtMainMenuReset && !BuyBadgeButton.Owner.ActiveSelf)
            WinAPrizeButton.Owner.SetActive(true);
        CoinsToGoText?.NumberToInsert = CoinsShort;

        if (BuyBadgeButton.Owner.ActiveSelf && !Stage.CharacterBadgeProperty.CanAffordBadge(Stage))
            BuyBadgeButton.Owner.SetActive(false);
    }

    void RefreshGiftButton()
    {
        bool isReady = Stage.Inventory.CanOpenNextFreeGift;
        // A gift that becomes ready while the menu is open takes the place of the advert button.
        if (isReady && !Game.IsChallengeLoaded)
        {
            FreeGiftButton.Owner.SetActive(true);
            WatchAdButton.Owner.SetActive(false);
        }
        FreeGiftButton.Interactable = isReady;
        if (!isReady && TimeTillFreeGiftText is not null)
            ShowTimeTillGift(TimeTillFreeGiftText);
    }

    /// <summary>
    /// Both countdown labels share one cache, which works because they show the same translation
    /// and time.
    /// </summary>
    void ShowTimeTillGift(FontRenderer label) =>
        label.SetActualText(
            timeTillFreeGiftTextCachedTimeSpanString.GetString(Stage, Saved.TimeOfNextFreeGift.TimeUntil)
        );

    /// <summary>
    /// Flashes for a world with a new indicator, or, until the selector has been seen, once more
    /// than 100 has been reached in the City world.
    /// </summary>
    bool HasNewsInWorldSelect() =>
        Array.Exists(Stage.Worlds, static world => world.ShouldShowNewIndicator)
        || (
            !Saved.HasSeenModeSelectButton.Bool
            && World.GetWorldForType(Stage.Worlds, WorldType.City).DistanceReached > DistanceToAdvertiseWorlds
        );
}
