using SliceType = Wendlestrut.Customisation.CharacterSlice.Type;

namespace Wendlestrut.Customisation;

// Confirming, saving and restoring the selection, and the screen's button handlers.
public partial class CharacterTurnTable
{
    public AudioClip? changeGenderSound;
    public bool scrollToPreviousSelectionAndExit;
    public bool waitForWorldToLoadAndEnterGameplay;

    /// <summary>Backing out reloads the run.</summary>
    public bool reloadOnBack;

    /// <summary>The product name of a character for the screen to open on, once.</summary>
    public string? startOnCharacter;
    public float flashLockedSelectedSlicesFromTime = -100;

    public bool forceHideButtons => scrollToPreviousSelectionAndExit || waitForWorldToLoadAndEnterGameplay;

    public bool canConfirmSelection
    {
        get
        {
            for (SliceType type = SliceType.Legs; type <= SliceType.Head; type++)
            {
                if (GetSelectedSlice(type) is not { zoomedInAmount: >= 1, properties.isUnlocked: true })
                    return false;
            }
            return Game.Instance.characterSelectMenuAmount == 1;
        }
    }

    public bool isSavedSelectionSelected =>
        canConfirmSelection && AllRows(static row => row.selectedSlice == WearableSavedEntry(row));

    public void SaveSelection()
    {
        foreach (SliceScrollState row in scrollStates)
        {
            if (GetSelectedSlice(row.type) is { } slice)
                row.savedIndex.Value = slice.characterIndex;
        }
    }

    public bool PlayPressed()
    {
        if (!canConfirmSelection)
        {
            flashLockedSelectedSlicesFromTime = Game.unscaledTime;
            return false;
        }

        AcceptCharacter();
        return true;
    }

    public void AcceptCharacter()
    {
        if (scrollToPreviousSelectionAndExit || !Game.Instance.IsInCharacterSelect)
            return;

        if (canConfirmSelection)
        {
            SaveSelection();
            Game.Instance.menuState = MenuState.WorldSelect;
        }
        else
        {
            flashLockedSelectedSlicesFromTime = Game.unscaledTime;
        }
    }

    /// <summary>Leaves without saving. When the next view shows the character, the rows roll back to the saved one first.</summary>
    public void BackoutFromMenu()
    {
        var game = Game.Instance;
        bool returnsToEndedRun = !enteredFromWorldSelect && game.HasPlayerStartedStepping && !reloadOnBack;
        scrollToPreviousSelectionAndExit = !returnsToEndedRun && !isSavedSelectionSelected;
        if (scrollToPreviousSelectionAndExit)
            return;

        game.IsInCharacterSelect = false;
        if (reloadOnBack)
        {
            game.ReloadScene();
            reloadOnBack = false;
        }
    }

    public void ChangeGender()
    {
        if (forceHideButtons)
            return;

        InventoryItem beFemale = Inventory.Instance.BeFemale;
        beFemale.Bool = !beFemale.Bool;
        Utils.PlayUI(changeGenderSound, 1);
    }

    public void CreateSticker()
    {
        if (!forceHideButtons)
            Game.Instance.IsInStickerEditor = false;
    }

    // A save may name a character that is locked or gone; waiting for its row position would never end.
    static CharacterSliceProperties? WearableSavedEntry(SliceScrollState row) =>
        row.SliceOf(row.savedIndex.Value) is { isUnlocked: true } saved ? saved : row.SliceOf(0);

    static int SavedPosition(SliceScrollState row) => WearableSavedEntry(row)?.unlockedIndex ?? 0;

    void ContinueLeaving()
    {
        if (waitForWorldToLoadAndEnterGameplay && Game.Instance.levelChunks.allChunksAreLoaded)
        {
            waitForWorldToLoadAndEnterGameplay = false;
            Game.Instance.IsInCharacterSelect = false;
        }

        if (!scrollToPreviousSelectionAndExit)
            return;

        foreach (SliceScrollState row in scrollStates)
            row.ScrollToSelectionIndex(SavedPosition(row));

        if (isSavedSelectionSelected)
            BackoutFromMenu();
    }

    void RestoreSavedSelection(SliceScrollState row)
    {
        var game = Game.Instance;

        bool isAway = !game.IsInCharacterSelect && !game.IsInStickerEditor && !game.IsInBadgeSelect && menuIn == 0;
        if (!isAway && !(game.IsInStickerEditor && !row.isSelectedUnlocked))
            return;

        if (row.SliceOf(row.savedIndex.Value) is { isUnlocked: false })
            row.savedIndex.Value = 0;

        row.JumpTo(SavedPosition(row));
    }

    void OpenOnRequestedCharacter()
    {
        if (startOnCharacter is null || !Game.Instance.IsInCharacterSelect)
            return;

        CharacterProperties? character = CharacterProperties.GetCharacterProperties(startOnCharacter);
        startOnCharacter = null;
        int position = character is null ? -1 : Array.IndexOf(characterOrder, character.characterIndex);
        if (position < 0)
            return;

        foreach (SliceScrollState row in scrollStates)
            row.JumpTo(position);
    }
}
