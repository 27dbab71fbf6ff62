/*
 * Answers whether a menu element should be on screen now. Bind finds the static rules by name and
 * hands each to the ButtonState of its element; they store nothing and judge afresh from the menus
 * passed in. The rules for panels join a wish, held as a flag or timer, with a condition on the
 * game, so a panel can be wanted and still stay hidden. ShouldDarkenWorld asks instead how visible
 * the panels are, so the dimming lasts until a panel has gone.
 */
namespace Wendlestrut.UI;

// When each named element shows. These are found by name, so nothing here may be renamed.
public sealed partial class MainButtons
{
    const float OfferLifetime = 10;
    const float IdleSecondsBeforeHint = 2.5f;
    const int FewFlyingCoins = 15;

    static bool IsNoInGameMenuShown(Game game) => game.InGameMenuState == InGameMenuState.None;

    static bool IsOutWalking(Game game) =>
        IsNoInGameMenuShown(game) && !game.PlayerHasDiedThisRound && game.IsInGameplay;

    /// <summary>
    /// After ten seconds an offer's panel goes, even if its countdown has been held up.
    /// </summary>
    static bool HasJustDied(Game game) => game.PlayerHasDiedThisRound && game.TimeSincePlayerLastDied < OfferLifetime;

    public static bool CharacterSlicesUnlockedCounterShouldBeVisible(MainButtons buttons) =>
        buttons.Game.WorldSelectMenuAmount <= 0.01f && !buttons.Game.IsInWorldSelect;

    /// <summary>
    /// The same speed both ways, where DefaultAnimationSpeed gives 2 in and 5 out.
    /// </summary>
    public static float CharacterSlicesUnlockedCounterAnimationSpeed(bool shouldBeVisible) => 4;

    public static bool TutorialAnimationShouldBeVisible(MainButtons buttons)
    {
        // The mission toast uses the same corner of the screen.
        Game game = buttons.Game;
        if (!IsOutWalking(game) || game.ShouldShowCountDownTimerThisGame || game.MissionDisplay.IsOnScreen)
            return false;

        // The forced tutorial lasts until two units past the start of scoring: with scoring from
        // 5, up to but not including 7. Elsewhere the hint is for a player who has not stepped for
        // more than 2.5 seconds.
        World world = buttons.Stage.World;
        bool isOnTutorialStretch =
            world.ForceTutorialAtStart
            && game.GetDistanceForWorldPosition(buttons.Stage.PlayerPos.Z) < world.ScoreStartDistance + 2;
        return isOnTutorialStretch
            || (!game.HasPlayerStartedStepping && game.UnscaledTimeSinceReset > IdleSecondsBeforeHint);
    }

    public static bool WorldSwitchShouldBeVisible(MainButtons buttons) =>
        IsOutWalking(buttons.Game)
        && !buttons.Game.HasPlayerStartedStepping
        && buttons.Game.UnscaledTimeSinceReset > 0.5f;

    public static bool LeaderboardsCanvasShouldBeVisible(MainButtons buttons) =>
        buttons.ShouldShowLeaderboardsCanvas && buttons.MainMenuCanvas.IsActive;

    /// <summary>
    /// Held back while 15 or more coins are still in flight.
    /// </summary>
    public static bool SetReminderMenuShouldBeVisible(MainButtons buttons) =>
        buttons.ShouldShowSetReminderMenu
        && buttons.MainMenuCanvas.IsActive
        && buttons.Game.TotalNumberOfTransientCollectedCoinEntities < FewFlyingCoins;

    public static bool ReviveMenuShouldBeVisible(MainButtons buttons) =>
        buttons.ShouldShowReviveMenu && HasJustDied(buttons.Game);

    public static bool DoubleCoinsMenuShouldBeVisible(MainButtons buttons) =>
        buttons.ShouldShowDoubleCoinsMenu && HasJustDied(buttons.Game);

    /// <summary>
    /// There is no ten-second limit here, unlike the revive and double-coins panels: the badge
    /// panel has no timer and stays wanted until its flag is cleared.
    /// </summary>
    public static bool BadgeUnlockMenuShouldBeVisible(MainButtons buttons) =>
        buttons.ShouldShowBadgeMenu && buttons.Game.PlayerHasDiedThisRound;

    public static bool ScoreShouldBeVisible(MainButtons buttons) => IsNoInGameMenuShown(buttons.Game);

    public static bool CoinCounterShouldBeVisible(MainButtons buttons) => IsNoInGameMenuShown(buttons.Game);

    public static bool NewBestShouldBeVisible(MainButtons buttons) => buttons.Stage.Score.ShouldShowNewBest;

    public static bool CoinsEarnedFromAdShouldBeVisible(MainButtons buttons) =>
        buttons.IsRewardYoungerThan(RewardBannerSeconds);

    public static bool UnpauseShouldBeVisible(MainButtons buttons) => buttons.Game.IsPaused;

    public static bool PauseShouldBeVisible(MainButtons buttons) => buttons.Game.CanPause;

    public static bool QZPreGameShouldBeVisible(MainButtons buttons) =>
        buttons.Game.CanPause && !buttons.Game.HasPlayerStartedStepping;

    /// <summary>
    /// Either sign is enough that the fall is over: the camera more than half way to the menu, or
    /// more than two seconds since the last death.
    /// </summary>
    public static bool QZPostGameShouldBeVisible(MainButtons buttons) =>
        buttons.BottomButtonsInAmount > 0.9f
        && buttons.Game.MenuState == MenuState.Gameplay
        && (buttons.Game.CurrentCameraLerpBetweenInGameAndMenu > 0.5f || buttons.Game.TimeSincePlayerLastDied > 2);

    /// <summary>
    /// So far above the default 2 and 5 that the change is practically instant.
    /// </summary>
    public static float TapOnCharacterAnimationSpeed(bool shouldBeVisible) => 10_000;

    public bool LeaderboardsShouldBeVisible() => Stage.Leaderboards.IsAuthenticated;

    /// <summary>Whether the lighting should dim the world behind a panel.</summary>
    public bool ShouldDarkenWorld
    {
        get
        {
            // The order matters: this debug case dims even while recording, and recording then
            // outranks the panels below.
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
