namespace Wendlestrut.UI;

// When each named element shows. These are found by name, so nothing here may be renamed.
public sealed partial class MainButtons
{
    const float OfferLifetime = 10;
    const float IdleSecondsBeforeHint = 2.5f;
    const int FewFlyingCoins = 15;

    static bool IsNoInGameMenuShown => Game.InGameMenuState == InGameMenuState.None;

    static bool IsOutWalking => IsNoInGameMenuShown && !Game.PlayerHasDiedThisRound && Game.IsInGameplay;

    static bool HasJustDied => Game.PlayerHasDiedThisRound && Game.TimeSincePlayerLastDied < OfferLifetime;

    public static bool CharacterSlicesUnlockedCounterShouldBeVisible() =>
        Game.WorldSelectMenuAmount <= 0.01f && !Game.IsInWorldSelect;

    public static float CharacterSlicesUnlockedCounterAnimationSpeed(bool shouldBeVisible) => 4;

    public static bool TutorialAnimationShouldBeVisible()
    {
        // The mission toast uses the same corner of the screen.
        if (!IsOutWalking || Game.ShouldShowCountDownTimerThisGame || Game.MissionDisplay.IsOnScreen)
            return false;

        World world = Stage.Current.World;
        bool isOnTutorialStretch =
            world.ForceTutorialAtStart
            && Game.GetDistanceForWorldPosition(BiPed.InstancePos.Z) < world.ScoreStartDistance + 2;
        return isOnTutorialStretch
            || (!Game.HasPlayerStartedStepping && Game.UnscaledTimeSinceReset > IdleSecondsBeforeHint);
    }

    public static bool WorldSwitchShouldBeVisible() =>
        IsOutWalking && !Game.HasPlayerStartedStepping && Game.UnscaledTimeSinceReset > 0.5f;

    public static bool LeaderboardsCanvasShouldBeVisible() =>
        Instance.ShouldShowLeaderboardsCanvas && Instance.MainMenuCanvas.IsActive;

    public static bool SetReminderMenuShouldBeVisible() =>
        Instance.ShouldShowSetReminderMenu
        && Instance.MainMenuCanvas.IsActive
        && Game.TotalNumberOfTransientCollectedCoinEntities < FewFlyingCoins;

    public static bool ReviveMenuShouldBeVisible() => Instance.ShouldShowReviveMenu && HasJustDied;

    public static bool DoubleCoinsMenuShouldBeVisible() => Instance.ShouldShowDoubleCoinsMenu && HasJustDied;

    public static bool BadgeUnlockMenuShouldBeVisible() => Instance.ShouldShowBadgeMenu && Game.PlayerHasDiedThisRound;

    public static bool ScoreShouldBeVisible() => IsNoInGameMenuShown;

    public static bool CoinCounterShouldBeVisible() => IsNoInGameMenuShown;

    public static bool NewBestShouldBeVisible() => Stage.Current.Score.ShouldShowNewBest;

    public static bool CoinsEarnedFromAdShouldBeVisible() => IsRewardYoungerThan(RewardBannerSeconds);

    public static bool UnpauseShouldBeVisible() => Game.IsPaused;

    public static bool PauseShouldBeVisible() => Game.CanPause;

    public static bool QZPreGameShouldBeVisible() => Game.CanPause && !Game.HasPlayerStartedStepping;

    public static bool QZPostGameShouldBeVisible() =>
        Instance.BottomButtonsInAmount > 0.9f
        && Game.MenuState == MenuState.Gameplay
        && (Game.CurrentCameraLerpBetweenInGameAndMenu > 0.5f || Game.TimeSincePlayerLastDied > 2);

    public static float TapOnCharacterAnimationSpeed(bool shouldBeVisible) => 10_000;

    public bool LeaderboardsShouldBeVisible() => Stage.Leaderboards.IsAuthenticated;

    /// <summary>Whether the lighting should dim the world behind a panel.</summary>
    public bool ShouldDarkenWorld
    {
        get
        {
            if (Stage.DebugOptions.NoEndGameButtons && Game.CurrentCameraLerpBetweenInGameAndMenu > 0.5f)
                return true;
            if (IsRecording)
                return false;
            if (IsOfferPanelShowing || IsShowing(SetReminderMenuState) || IsShowing(LeaderboardsCanvasState))
                return true;
            if (HideButtonsAndWatchInterstitialAd || IsWatchingInterstitialAd)
                return true;
            return UploadCanvasInAmount > 0 && Game.MenuState == MenuState.Gameplay && MainMenuCanvas.IsActive;
        }
    }

    bool IsOfferPanelShowing =>
        IsShowing(ReviveMenuState) || IsShowing(DoubleCoinsMenuState) || IsShowing(BadgeUnlockMenuState);
}
