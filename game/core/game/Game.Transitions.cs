/*
 * Moves the game from one menu state to another. ChangeState turns down changes that may not
 * happen, records the history, plays the camera's whoosh, brings things back from the prize
 * machine, stores the new state and then lets EnterState prepare it. Menus that cannot share the
 * screen with a walk topple the player with DeathType.MenuSwap, which PlayerDied closes at once as
 * a cancelled run, with no game counted and no score submitted.
 */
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

    bool IsPlayerWalking => HasPlayerStartedStepping && !PlayerHasDiedThisRound;

    void ChangeState(MenuState next)
    {
        MenuState old = MenuState;
        // A refused change leaves the history untouched and makes no sound.
        if (next == old || (next == MenuState.Paused && !CanPause))
            return;

        // A detour from the machine to the show scene and back must not replace the state the
        // player first came from. After Gameplay, LauncherSelect, MirelShowScene, LauncherSelect,
        // the value kept is still Gameplay.
        if (old == MenuState.LauncherSelect && PreviousMenuState != MenuState.MirelShowScene)
            PreviousPreviousMenuState = PreviousMenuState;
        PreviousMenuState = old;

        // Settings to CharacterSelect gives 1 - (-1) = 2, a whoosh to the right; Gameplay to
        // Settings gives -1, to the left; CharacterSelect to LauncherSelect gives 0 and is silent.
        PlayWhoosh(GetMenuPositionSideness(next) - GetMenuPositionSideness(old));
        if (old == MenuState.LauncherSelect)
            ReturnFromPrizeMachine(next);

        menuState = next;
        // Must come before EnterState, where AbandonWalk or EnterCharacterSelect may set the flag
        // again.
        if (next is not (MenuState.CharacterSelect or MenuState.StickerEditor or MenuState.BadgeSelector))
            CharacterTurnTable.EnteredFromWorldSelect = false;
        if (next != MenuState.Gameplay)
            Analytics.Record($"enteredMode{next}");

        EnterState(next, old);
        // Stamped on the way in and on the way out; UnpauseRamp counts from the latter to bring
        // the speed back gently. IsPaused is read here, so menuState must already be the new one.
        if (next == MenuState.Paused || old == MenuState.Paused)
        {
            LastPausedAtUnscaledTime = UnscaledTime;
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
                SpeedUpTextAnimator.Owner.SetActive(false);
                break;
            case MenuState.WorldSelect:
                AbandonWalk();
                if (WorldSelectMenu.SwitchToWorld == WorldType.AllWorlds)
                    Stage.Inventory.SelectedWorldType.Value = NoWorldSelected;
                break;
            case MenuState.StickerEditor:
                AbandonWalk();
                break;
            case MenuState.ChallengePrepare:
                SelectChallengeWorld();
                AbandonWalk();
                break;
            case MenuState.BadgeSelector:
                BadgeSelectMenu.SortBadgeOrder();
                break;
        }
    }

    void EnterCharacterSelect(MenuState from)
    {
        if (from == MenuState.WorldSelect)
            CharacterTurnTable.EnteredFromWorldSelect = true;
        // Does not go through AbandonWalk, which would also mark the menu as entered from world
        // select.
        if (IsPlayerWalking)
            TopplePlayer(DeathType.MenuSwap);
        // Coming back from the badges keeps the order the player was just looking at.
        if (from != MenuState.BadgeSelector)
            CharacterTurnTable.SortCharacterOrder();
    }

    void EnterPrizeMachine()
    {
        // Unlike AbandonWalk, this also topples a player who has not yet taken a step, because the
        // machine needs a corpse to launch.
        if (!PlayerHasDiedThisRound)
            TopplePlayer(DeathType.MenuSwap);
        // Placed after the topple, since PlayerDied sets MainMenuCameraZOffset anew.
        LauncherMachine.Transform.Position = Vector3.Forward * MainMenuCameraZOffset;
    }

    void SelectChallengeWorld()
    {
        if (Stage.WendleChallenges.CurrentChallengeInfo.World is not { } world)
            return;

        WorldSelectMenu.CurrentSelectedWorld = (int)world.WorldType;
        // A locked world is only highlighted in the menu; the saved choice stays as it was.
        if (world.IsUnlocked())
            Stage.Inventory.SelectedWorldType.Value = (int)world.WorldType;
    }

    void AbandonWalk()
    {
        if (!IsPlayerWalking)
            return;

        CharacterTurnTable.EnteredFromWorldSelect = true;
        TopplePlayer(DeathType.MenuSwap);
    }

    // The launch carried everything far down the track; it is all shifted back so that the camera has no long way home.
    void ReturnFromPrizeMachine(MenuState next)
    {
        // With the offset at 10 and the desired one at 250, everything moves by -240.
        float shift = MainMenuCameraZOffset - DesiredMainMenuCameraZOffset;
        float bodyShift = shift;
        if (next == MenuState.Gameplay && Stage.MainCameraState.InstancePos.Y > PrizeCameraHeight)
        {
            // With the camera still high, the shift is measured from the camera itself: at 400,
            // with its menu place at 12, it moves by -388 and lands there exactly. The body gets
            // its own shift, which brings the player's belly to the camera offset; without a
            // player it keeps the general one.
            shift = MainMenuCameraPosition.Z - Stage.MainCameraState.InstancePos.Z;
            if (Stage.Player is { } player)
                bodyShift = MainMenuCameraZOffset - player.BellyCenter.Z;
            TransitionWithWorldAlreadyIn = true;
        }

        LauncherMachine.Transform.Position += Vector3.Forward * shift;
        Stage.DeadPlayer?.MoveWholeBody(Vector3.Forward * bodyShift);
        Stage.MainCameraState.InstancePos += Vector3.Forward * shift;
        Stage.MainCameraState.OverrideCameraState = default;
    }

    void TopplePlayer(DeathType how) => Stage.Player?.FallOver(how, null);

    void PlayWhoosh(int direction)
    {
        GlobalReferences shared = Stage.References;
        if (direction != 0)
            Utils.PlayUI(Stage, direction < 0 ? shared.UiCameraWooshLeft : shared.UiCameraWooshRight, WhooshVolume);
    }
}
