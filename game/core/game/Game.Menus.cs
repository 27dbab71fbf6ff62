/*
 * Keeps track of the screen the game is in and decides where leaving it leads. The properties for
 * single states read MenuState and, when set, go through SetIsInState, which asks
 * StateAfterLeaving for the way back and assigns MenuState, whose setter calls ChangeState.
 * UpdateEscapeKey turns the key into a pause, a quit or EscapePressed, and UpdatePause ends a
 * pause on death. InGameMenuState is separate: it lies over gameplay and leaves MenuState as it
 * is.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    public MenuState PreviousMenuState { get; set; }

    /// <summary>Where leaving the prize machine leads.</summary>
    public MenuState PreviousPreviousMenuState { get; set; }

    public SettingsSubState SettingsSubState { get; set; }
    public InGameMenuState InGameMenuState { get; set; }

    /// <summary>Escape went down this frame and the game had no use for it, so a button may take it as "back".</summary>
    public bool EscapePressed { get; set; }

    /// <summary>
    /// Writing this field directly would skip the transition that ChangeState carries out.
    /// </summary>
    MenuState menuState;

    /// <summary>The current state; setting it carries out the transition.</summary>
    public MenuState MenuState
    {
        get => menuState;
        set => ChangeState(value);
    }

    /// <summary>Gameplay is the state, and the start-up and the menus have completely left the picture.</summary>
    public bool IsInGameplay
    {
        // The state changes at once but the amounts slide, so this turns true only when the menus
        // tested here have reached 0.
        get =>
            MenuState == MenuState.Gameplay
            && CharacterSelectMenuAmount == 0
            && WorldSelectMenuAmount == 0
            && SettingsMenuAmount == 0
            && LauncherInAmount == 0
            && ChallengePrepareMenuAmount == 0
            && !IsDoingStartupOrTransitionOut;
        // Goes by the state alone: setting true while a menu still slides out changes nothing,
        // although the getter says false.
        set => SetIsInState(MenuState.Gameplay, value);
    }

    public bool IsPaused
    {
        get => MenuState == MenuState.Paused;
        set => SetIsInState(MenuState.Paused, value);
    }

    public bool IsInLauncherSelect
    {
        get => MenuState == MenuState.LauncherSelect;
        set => SetIsInState(MenuState.LauncherSelect, value);
    }

    public bool IsInCharacterSelect
    {
        get => MenuState == MenuState.CharacterSelect;
        set => SetIsInState(MenuState.CharacterSelect, value);
    }

    public bool IsInWorldSelect
    {
        get => MenuState == MenuState.WorldSelect;
        set => SetIsInState(MenuState.WorldSelect, value);
    }

    public bool IsInChallengePrepare
    {
        get => MenuState == MenuState.ChallengePrepare;
        set => SetIsInState(MenuState.ChallengePrepare, value);
    }

    public bool IsInStickerEditor
    {
        get => MenuState == MenuState.StickerEditor;
        set => SetIsInState(MenuState.StickerEditor, value);
    }

    public bool IsInBadgeSelect
    {
        get => MenuState == MenuState.BadgeSelector;
        set => SetIsInState(MenuState.BadgeSelector, value);
    }

    public bool IsInSettings
    {
        get => MenuState == MenuState.Settings;
        set => SetIsInState(MenuState.Settings, value);
    }

    /// <summary>
    /// After the start-up camera is left, the amount needs half a second to reach 1 at 2 per
    /// second, and that time counts as start-up too.
    /// </summary>
    public bool IsDoingStartupOrTransitionOut =>
        BootupAnimation is not null || IsInStartupCamera || StartupCameraTransitionOutAmount < 1;

    public bool CanPause =>
        IsInGameplay
        && !PlayerHasDiedThisRound
        && InGameMenuState == InGameMenuState.None
        && Stage.Player is { IsReversingDeath: false };

    public bool CanQuit => IsInWorldSelect;

    /// <summary>Sends the game to the background; it keeps running.</summary>
    public void Quit() => App.Minimise();

    /// <summary>Enters a state, or leaves it for the state that it leads back to.</summary>
    public void SetIsInState(MenuState mState, bool value)
    {
        // Acts on a change only. Setting IsPaused to false in world select is ignored, and so does
        // not send the player to another state.
        if ((MenuState == mState) != value)
            MenuState = value ? mState : StateAfterLeaving(mState);
    }

    public void SnapOutOfWorldSelect()
    {
        IsInWorldSelect = false;
        // Forcing the amount to 0 skips the slide, so world select no longer holds back
        // IsInGameplay.
        WorldSelectMenuAmount = 0;
    }

    public void ShowInGameMenu(InGameMenuState stateToShow)
    {
        // A request for None is ignored here; closing goes through ExitInGameMenu, which works in
        // any state.
        if (IsInGameplay && stateToShow != InGameMenuState.None && !PlayerHasDiedThisRound)
            InGameMenuState = stateToShow;
    }

    public void ExitInGameMenu() => InGameMenuState = InGameMenuState.None;

    MenuState StateAfterLeaving(MenuState state)
    {
        // The order of the tests decides. Stickers and badges return to character select even if
        // PreviousMenuState is world select, and world select as the previous state wins over the
        // launcher's older one.
        if (state is MenuState.StickerEditor or MenuState.BadgeSelector)
            return MenuState.CharacterSelect;
        if (PreviousMenuState == MenuState.WorldSelect)
            return MenuState.WorldSelect;
        if (state == MenuState.LauncherSelect)
            return PreviousPreviousMenuState;
        if (state == MenuState.CharacterSelect && CharacterTurnTable.EnteredFromWorldSelect)
            return MenuState.WorldSelect;
        return MenuState.Gameplay;
    }

    void UpdateEscapeKey()
    {
        // Cleared before the early return, so a press is on offer for one frame only.
        EscapePressed = false;
        if (BlockInput || !Input.WasPressed(Key.Escape) || WendleKorvanePlus.IsScreenUp(Stage))
            return;

        // The first match uses up the key, so an open developer panel closes before the game
        // pauses. IsPaused is tested beside CanPause because CanPause needs the gameplay state and
        // is false during a pause; without it the key could not resume.
        if (DeveloperPanel.IsVisible(Stage))
            DeveloperPanel.Hide(Stage);
        else if (IsPaused || CanPause)
            IsPaused = !IsPaused;
        else if (CanQuit)
            Quit();
        else
            EscapePressed = true;
    }

    void UpdatePause()
    {
        // Death ends the pause before the time is noted, so LastPausedAtUnscaledTime stays at the
        // last frame that was really paused.
        if (PlayerHasDiedThisRound)
            IsPaused = false;
        if (IsPaused)
            LastPausedAtUnscaledTime = UnscaledTime;
    }
}
