namespace Wendlestrut.UI;

// When each named element shows. These are found by name, so nothing here may be renamed.
public sealed partial class MainButtons
{
    const float OfferLifetime = 10;
    const float IdleSecondsBeforeHint = 2.5f;
    const int FewFlyingCoins = 15;

    static bool IsNoInGameMenuShown => game.inGameMenuState == InGameMenuState.None;

    static bool IsOutWalking => IsNoInGameMenuShown && !game.playerHasDiedThisRound && game.IsInGameplay;

    static bool HasJustDied => game.playerHasDiedThisRound && game.timeSincePlayerLastDied < OfferLifetime;

    public static bool CharacterSlicesUnlockedCounterShouldBeVisible() =>
        game.worldSelectMenuAmount <= 0.01f && !game.IsInWorldSelect;

    public static float CharacterSlicesUnlockedCounterAnimationSpeed(bool shouldBeVisible) => 4;

    public static bool TutorialAnimationShouldBeVisible()
    {
        // The mission toast uses the same corner of the screen.
        if (!IsOutWalking || game.ShouldShowCountDownTimerThisGame || game.missionDisplay.IsOnScreen)
            return false;

        World world = World.Instance;
        bool isOnTutorialStretch =
            world.forceTutorialAtStart
            && game.GetDistanceForWorldPosition(BiPed.InstancePos.Z) < world.scoreStartDistance + 2;
        return isOnTutorialStretch
            || (!game.HasPlayerStartedStepping && game.unscaledTimeSinceReset > IdleSecondsBeforeHint);
    }

    public static bool WorldSwitchShouldBeVisible() =>
        IsOutWalking && !game.HasPlayerStartedStepping && game.unscaledTimeSinceReset > 0.5f;

    public static bool LeaderboardsCanvasShouldBeVisible() =>
        Instance.shouldShowLeaderboardsCanvas && Instance.mainMenuCanvas.IsActive;

    public static bool SetReminderMenuShouldBeVisible() =>
        Instance.shouldShowSetReminderMenu
        && Instance.mainMenuCanvas.IsActive
        && game.totalNumberOfTransientCollectedCoinEntities < FewFlyingCoins;

    public static bool ReviveMenuShouldBeVisible() => Instance.shouldShowReviveMenu && HasJustDied;

    public static bool DoubleCoinsMenuShouldBeVisible() => Instance.shouldShowDoubleCoinsMenu && HasJustDied;

    public static bool BadgeUnlockMenuShouldBeVisible() => Instance.shouldShowBadgeMenu && game.playerHasDiedThisRound;

    public static bool ScoreShouldBeVisible() => IsNoInGameMenuShown;

    public static bool CoinCounterShouldBeVisible() => IsNoInGameMenuShown;

    public static bool NewBestShouldBeVisible() => Score.Instance.shouldShowNewBest;

    public static bool CoinsEarnedFromAdShouldBeVisible() => IsRewardYoungerThan(RewardBannerSeconds);

    public static bool UnpauseShouldBeVisible() => game.IsPaused;

    public static bool PauseShouldBeVisible() => game.CanPause;

    public static bool QZPreGameShouldBeVisible() => game.CanPause && !game.HasPlayerStartedStepping;

    public static bool QZPostGameShouldBeVisible() =>
        Instance.bottomButtonsInAmount > 0.9f
        && game.menuState == MenuState.Gameplay
        && (game.currentCameraLerpBetweenInGameAndMenu > 0.5f || game.timeSincePlayerLastDied > 2);

    public static float TapOnCharacterAnimationSpeed(bool shouldBeVisible) => 10_000;

    public bool LeaderboardsShouldBeVisible() => Leaderboards.IsAuthenticated;

    /// <summary>Whether the lighting should dim the world behind a panel.</summary>
    public bool shouldDarkenWorld
    {
        get
        {
            if (DebugOptions.NoEndGameButtons && game.currentCameraLerpBetweenInGameAndMenu > 0.5f)
                return true;
            if (IsRecording)
                return false;
            if (IsOfferPanelShowing || IsShowing(SetReminderMenuState) || IsShowing(LeaderboardsCanvasState))
                return true;
            if (hideButtonsAndWatchInterstitialAd || isWatchingInterstitialAd)
                return true;
            return uploadCanvasInAmount > 0 && game.menuState == MenuState.Gameplay && mainMenuCanvas.IsActive;
        }
    }

    bool IsOfferPanelShowing =>
        IsShowing(ReviveMenuState) || IsShowing(DoubleCoinsMenuState) || IsShowing(BadgeUnlockMenuState);
}
