namespace Wendlestrut.Core;

public sealed partial class Game
{
    const float WhooshVolume = 0.3f;

    // Above this height the camera is still up with the prize, not down at the machine.
    const float PrizeCameraHeight = 6;

    // One past the last world: world select takes it as "nothing chosen yet", and it wraps round to City on a restart.
    const int NoWorldSelected = World.WorldsLength;

    /// <summary>Which side of the walkway view a state lies on: -1 left, 1 right, 0 neither.</summary>
    public static int GetMenuPositionSideness(MenuState mState) =>
        mState switch
        {
            MenuState.CharacterSelect or MenuState.LauncherSelect => 1,
            MenuState.Settings => -1,
            _ => 0,
        };

    bool IsPlayerWalking => HasPlayerStartedStepping && !playerHasDiedThisRound;

    void ChangeState(MenuState next)
    {
        MenuState old = menuState;
        if (next == old || (next == MenuState.Paused && !CanPause))
            return;

        if (old == MenuState.LauncherSelect && previousMenuState != MenuState.MirelShowScene)
            previousPreviousMenuState = previousMenuState;
        previousMenuState = old;

        PlayWhoosh(GetMenuPositionSideness(next) - GetMenuPositionSideness(old));
        if (old == MenuState.LauncherSelect)
            ReturnFromPrizeMachine(next);

        __menuState = next;
        if (next is not (MenuState.CharacterSelect or MenuState.StickerEditor or MenuState.BadgeSelector))
            characterTurnTable.enteredFromWorldSelect = false;
        if (next != MenuState.Gameplay)
            Analytics.Record($"enteredMode{next}");

        EnterState(next, old);
        if (next == MenuState.Paused || old == MenuState.Paused)
        {
            lastPausedAtUnscaledTime = unscaledTime;
            WendleChallenges.SetActiveSessionPaused(IsPaused);
        }
    }

    void EnterState(MenuState state, MenuState from)
    {
        switch (state)
        {
            case MenuState.CharacterSelect:
                EnterCharacterSelect(from);
                break;
            case MenuState.Settings:
                EnterSettings();
                break;
            case MenuState.LauncherSelect:
                EnterPrizeMachine();
                break;
            case MenuState.Paused:
                speedUpTextAnimator.Owner.SetActive(false);
                break;
            case MenuState.WorldSelect:
                AbandonWalk();
                if (worldSelectMenu.switchToWorld == WorldType.AllWorlds)
                    Inventory.Instance.SelectedWorldType.Value = NoWorldSelected;
                break;
            case MenuState.StickerEditor:
                AbandonWalk();
                break;
            case MenuState.ChallengePrepare:
                SelectChallengeWorld();
                AbandonWalk();
                break;
            case MenuState.BadgeSelector:
                badgeSelectMenu.SortBadgeOrder();
                break;
        }
    }

    void EnterCharacterSelect(MenuState from)
    {
        if (from == MenuState.WorldSelect)
            characterTurnTable.enteredFromWorldSelect = true;
        if (IsPlayerWalking)
            TopplePlayer(BiPed.DeathType.MenuSwap);
        if (from != MenuState.BadgeSelector)
            characterTurnTable.SortCharacterOrder();
    }

    void EnterPrizeMachine()
    {
        if (!playerHasDiedThisRound)
            TopplePlayer(BiPed.DeathType.MenuSwap);
        launcherMachine.Transform.Position = Vector3.Forward * mainMenuCameraZOffset;
    }

    void SelectChallengeWorld()
    {
        if (WendleChallenges.currentChallengeInfo.world is not { } world)
            return;

        worldSelectMenu.currentSelectedWorld = (int)world.worldType;
        if (world.IsUnlocked())
            Inventory.Instance.SelectedWorldType.Value = (int)world.worldType;
    }

    void AbandonWalk()
    {
        if (!IsPlayerWalking)
            return;

        characterTurnTable.enteredFromWorldSelect = true;
        TopplePlayer(BiPed.DeathType.MenuSwap);
    }

    // The launch carried everything far down the track; it is all shifted back so that the camera has no long way home.
    void ReturnFromPrizeMachine(MenuState next)
    {
        float shift = mainMenuCameraZOffset - desiredMainMenuCameraZOffset;
        float bodyShift = shift;
        if (next == MenuState.Gameplay && MainCamera.InstancePos.Y > PrizeCameraHeight)
        {
            shift = mainMenuCameraPosition.Z - MainCamera.InstancePos.Z;
            if (BiPed.Instance is { } player)
                bodyShift = mainMenuCameraZOffset - player.bellyCenter.Z;
            transitionWithWorldAlreadyIn = true;
        }

        launcherMachine.Transform.Position += Vector3.Forward * shift;
        BiPed.ActiveDeadInstance?.MoveWholeBody(Vector3.Forward * bodyShift);
        MainCamera.InstancePos += Vector3.Forward * shift;
        MainCamera.overrideCameraState = default;
    }

    static void TopplePlayer(BiPed.DeathType how) => BiPed.Instance?.FallOver(how, null);

    static void PlayWhoosh(int direction)
    {
        GlobalReferences shared = GlobalReferences.Instance;
        if (direction != 0)
            Utils.PlayUI(direction < 0 ? shared.uiCameraWooshLeft : shared.uiCameraWooshRight, WhooshVolume);
    }
}
