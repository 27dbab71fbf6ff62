namespace Wendlestrut.Playtest;

// The ways into particular screens, and what is done there.
public sealed partial class Driver
{
    public void OpenCharacterSelect()
    {
        if (!Game.playerHasDiedThisRound && !Game.IsInWorldSelect)
            Fall();
        Click("CharacterSelect");
        WaitForTurntable();
    }

    /// <summary>Waits until the rows are at rest and the selected character has come together.</summary>
    public void WaitForTurntable()
    {
        WaitUntil(() => Game.characterSelectMenuAmount == 1 && Game.characterTurnTable.charactersAreSettled);
        Wait(1);
    }

    /// <summary>From character select.</summary>
    public void OpenBadges()
    {
        Click("Badges");
        WaitUntil(() => Game.badgeSelectMenuAmount == 1);
        Wait(0.5f);
    }

    /// <summary>Taps beside the carousel until a badge is in the middle.</summary>
    public void ScrollToBadge(string name)
    {
        BadgeSelectMenu menu = Game.badgeSelectMenu;
        int position = Array.FindIndex(
            menu.badgeResortOrder,
            index => CharacterBadgeProperty.Instance.badges[index].name == name
        );
        while (menu.willLandAtIndex != position)
            Click(Pixel(position > menu.willLandAtIndex ? 0.9f : 0.1f, 0.5f));
        Wait(1.2f);
    }

    public void OpenPrizeMachine()
    {
        OfferPrizeMachine();
        Click("WinAPrize");
        WaitUntil(() => Game.launcherMachine.hasClawStoppedMoving);
    }

    /// <summary>Ends a run on the screen that offers the machine.</summary>
    public void OfferPrizeMachine()
    {
        // The end of a run offers the machine only once the free gift is no longer news.
        Inventory.Instance.GiftsOpened.SetMax(1);
        Inventory.Instance.FreeGiftSeenCountSinceAvaiable.SetMax(2);
        Fall();
    }

    /// <summary>Pays for a launch and waits until its prize is on show.</summary>
    public void WinPrize()
    {
        CharacterLauncherMachine machine = Game.launcherMachine;
        Click(machine.unlockedSlice is null ? "Buy" : "BuyAgain");
        WaitUntil(() => machine.hasStartedLaunch, seconds: 1);
        WaitUntil(() => !machine.hasStartedLaunch);
    }

    /// <summary>Opens the developer panel if need be, and clicks one of its rows.</summary>
    public void ClickDeveloperRow(string category, string name)
    {
        if (!DeveloperPanel.IsVisible)
            Tap(Key.F1);
        Click(category);
        Click(name);
    }

    public void WaitForClip() => WaitUntil(() => Game.mainButtons.gameplayRecorder is not { IsSaving: true });

    // The encoder's thread keeps to no game clock; were frames to run beside it, no two runs would be alike.
    void LetEncoderFinish()
    {
        while (
            IsInGame
            && Game.mainButtons.gameplayRecorder is { IsSaving: true } clip
            && clip.Get<Vimora.Recorder>()!.State != Vimora.RecorderState.PreProcessing
        )
            Thread.Sleep(1);
    }
}
