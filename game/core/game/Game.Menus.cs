namespace Wendlestrut.Core;

public sealed partial class Game
{
    public MenuState previousMenuState;

    /// <summary>Where leaving the prize machine leads.</summary>
    public MenuState previousPreviousMenuState;

    public SettingsSubState settingsSubState;
    public InGameMenuState inGameMenuState;

    /// <summary>Escape went down this frame and the game had no use for it, so a button may take it as "back".</summary>
    public bool escapePressed;

    MenuState __menuState;

    /// <summary>The current state; setting it carries out the transition.</summary>
    public MenuState menuState
    {
        get => __menuState;
        set => ChangeState(value);
    }

    /// <summary>Gameplay is the state, and the start-up and the menus have completely left the picture.</summary>
    public bool IsInGameplay
    {
        get =>
            menuState == MenuState.Gameplay
            && characterSelectMenuAmount == 0
            && worldSelectMenuAmount == 0
            && settingsMenuAmount == 0
            && launcherInAmount == 0
            && challengePrepareMenuAmount == 0
            && !IsDoingStartupOrTransitionOut;
        set => SetIsInState(MenuState.Gameplay, value);
    }

    public bool IsPaused
    {
        get => menuState == MenuState.Paused;
        set => SetIsInState(MenuState.Paused, value);
    }

    public bool IsInLauncherSelect
    {
        get => menuState == MenuState.LauncherSelect;
        set => SetIsInState(MenuState.LauncherSelect, value);
    }

    public bool IsInCharacterSelect
    {
        get => menuState == MenuState.CharacterSelect;
        set => SetIsInState(MenuState.CharacterSelect, value);
    }

    public bool IsInWorldSelect
    {
        get => menuState == MenuState.WorldSelect;
        set => SetIsInState(MenuState.WorldSelect, value);
    }

    public bool IsInChallengePrepare
    {
        get => menuState == MenuState.ChallengePrepare;
        set => SetIsInState(MenuState.ChallengePrepare, value);
    }

    public bool IsInStickerEditor
    {
        get => menuState == MenuState.StickerEditor;
        set => SetIsInState(MenuState.StickerEditor, value);
    }

    public bool IsInBadgeSelect
    {
        get => menuState == MenuState.BadgeSelector;
        set => SetIsInState(MenuState.BadgeSelector, value);
    }

    public bool IsInSettings
    {
        get => menuState == MenuState.Settings;
        set => SetIsInState(MenuState.Settings, value);
    }

    public bool IsDoingStartupOrTransitionOut =>
        bootupAnimation is not null || IsInStartupCamera || startupCameraTransitionOutAmount < 1;

    public bool CanPause =>
        IsInGameplay
        && !playerHasDiedThisRound
        && inGameMenuState == InGameMenuState.None
        && BiPed.Instance is { isReversingDeath: false };

    public bool CanQuit => IsInWorldSelect;

    /// <summary>Sends the game to the background; it keeps running.</summary>
    public void Quit() => App.Minimise();

    /// <summary>Enters a state, or leaves it for the state that it leads back to.</summary>
    public void SetIsInState(MenuState mState, bool value)
    {
        if ((menuState == mState) != value)
            menuState = value ? mState : StateAfterLeaving(mState);
    }

    public void SnapOutOfWorldSelect()
    {
        IsInWorldSelect = false;
        worldSelectMenuAmount = 0;
    }

    public void ShowInGameMenu(InGameMenuState stateToShow)
    {
        if (IsInGameplay && stateToShow != InGameMenuState.None && !playerHasDiedThisRound)
            inGameMenuState = stateToShow;
    }

    public void ExitInGameMenu() => inGameMenuState = InGameMenuState.None;

    MenuState StateAfterLeaving(MenuState state)
    {
        if (state is MenuState.StickerEditor or MenuState.BadgeSelector)
            return MenuState.CharacterSelect;
        if (previousMenuState == MenuState.WorldSelect)
            return MenuState.WorldSelect;
        if (state == MenuState.LauncherSelect)
            return previousPreviousMenuState;
        if (state == MenuState.CharacterSelect && characterTurnTable.enteredFromWorldSelect)
            return MenuState.WorldSelect;
        return MenuState.Gameplay;
    }

    void UpdateEscapeKey()
    {
        escapePressed = false;
        if (BlockInput || !Input.WasPressed(Key.Escape) || WendleKorvanePlus.IsScreenUp)
            return;

        if (DeveloperPanel.IsVisible)
            DeveloperPanel.Hide();
        else if (IsPaused || CanPause)
            IsPaused = !IsPaused;
        else if (CanQuit)
            Quit();
        else
            escapePressed = true;
    }

    void UpdatePause()
    {
        if (playerHasDiedThisRound)
            IsPaused = false;
        if (IsPaused)
            lastPausedAtUnscaledTime = unscaledTime;
    }
}
