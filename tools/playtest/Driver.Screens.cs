namespace Wendlestrut.Playtest;

// The ways into particular screens, and what is done there.
public sealed partial class Driver
{
    public void OpenCharacterSelect()
    {
        if (!Game.PlayerHasDiedThisRound && !Game.IsInWorldSelect)
            Fall();
        Click("CharacterSelect");
        WaitForTurntable();
    }

    /// <summary>Waits until the rows are at rest and the selected character has come together.</summary>
    public void WaitForTurntable()
    {
        WaitUntil(() => Game.CharacterSelectMenuAmount == 1 && Game.CharacterTurnTable.CharactersAreSettled);
        Wait(1);
    }

    /// <summary>From character select.</summary>
    public void OpenBadges()
    {
        Click("Badges");
        WaitUntil(() => Game.BadgeSelectMenuAmount == 1);
        Wait(0.5f);
    }

    /// <summary>Taps beside the carousel until a badge is in the middle.</summary>
    public void ScrollToBadge(string name)
    {
        BadgeSelectMenu menu = Game.BadgeSelectMenu;
        int position = Array.FindIndex(
            menu.BadgeResortOrder,
            index => Stage.CharacterBadgeProperty.Badges[index].Name == name
        );
        while (menu.WillLandAtIndex != position)
            Click(Pixel(position > menu.WillLandAtIndex ? 0.9f : 0.1f, 0.5f));
        Wait(1.2f);
    }

    public void OpenPrizeMachine()
    {
        OfferPrizeMachine();
        Click("WinAPrize");
        WaitUntil(() => Game.LauncherMachine.HasClawStoppedMoving);
    }

    /// <summary>Ends a run on the screen that offers the machine.</summary>
    public void OfferPrizeMachine()
    {
        // The end of a run offers the machine only once the free gift is no longer news.
        Stage.Inventory.GiftsOpened.SetMax(1);
        Stage.Inventory.FreeGiftSeenCountSinceAvaiable.SetMax(2);
        Fall();
    }

    /// <summary>Pays for a launch and waits until its prize is on show.</summary>
    public void WinPrize()
    {
        CharacterLauncherMachine machine = Game.LauncherMachine;
        Click(machine.UnlockedSlice is null ? "Buy" : "BuyAgain");
        WaitUntil(() => machine.HasStartedLaunch, seconds: 1);
        WaitUntil(() => !machine.HasStartedLaunch);
    }

    /// <summary>Opens the developer panel if need be, and clicks one of its rows.</summary>
    public void ClickDeveloperRow(string category, string name)
    {
        if (!DeveloperPanel.IsVisible(Stage))
            Tap(Key.F1);
        Click(category);
        Click(name);
    }

    public void WaitForClip() => WaitUntil(() => Game.MainButtons.GameplayRecorder is not { IsSaving: true });

    // The encoder's thread keeps to no game clock; were frames to run beside it, no two runs would be alike.
    void LetEncoderFinish()
    {
        while (
            IsInGame
            && Game.MainButtons.GameplayRecorder is { IsSaving: true } clip
            && clip.Get<Vimora.Recorder>()!.State != Vimora.RecorderState.PreProcessing
        )
            Thread.Sleep(1);
    }
}
