/*
 * Turns the slots the rows rest on into a saved choice, and a saved choice back into row
 * positions. Confirming goes through AcceptCharacter, which saves and moves on to the world
 * select. Backing out may take many frames: BackoutFromMenu raises a flag, ContinueLeaving steers
 * the rows to the saved positions at each update, and once they are there it calls BackoutFromMenu
 * again to leave. Saved values are character indices, so they have to be translated by
 * SavedPosition before a row can use them.
 */
namespace Wendlestrut.Customisation;

// Confirming, saving and restoring the selection, and the screen's button handlers.
public partial class CharacterTurnTable
{
    public AudioClip? ChangeGenderSound { get; set; }
    public bool ScrollToPreviousSelectionAndExit { get; set; }
    public bool WaitForWorldToLoadAndEnterGameplay { get; set; }

    /// <summary>Backing out reloads the run.</summary>
    public bool ReloadOnBack { get; set; }

    /// <summary>The product name of a character for the screen to open on, once.</summary>
    public string? StartOnCharacter { get; set; }
    public float FlashLockedSelectedSlicesFromTime { get; set; } = -100;

    public bool ForceHideButtons => ScrollToPreviousSelectionAndExit || WaitForWorldToLoadAndEnterGameplay;

    /// <summary>
    /// A row whose selected slice is not alive, not fully zoomed in or locked blocks confirmation,
    /// and so does a menu that is still moving.
    /// </summary>
    public bool CanConfirmSelection
    {
        get
        {
            for (SliceType type = SliceType.Legs; type <= SliceType.Head; type++)
            {
                if (
                    GetSelectedSlice(type) is not { ZoomedInAmount: >= 1 } selected
                    || !selected.Properties.IsUnlocked(Stage)
                )
                    return false;
            }
            return Stage.Game.CharacterSelectMenuAmount == 1;
        }
    }

    /// <summary>
    /// Also demands CanConfirmSelection, so an exit waits until the saved slices have arrived and
    /// zoomed in, not just until the indices match.
    /// </summary>
    public bool IsSavedSelectionSelected =>
        CanConfirmSelection && AllRows(static row => row.SelectedSlice == WearableSavedEntry(row));

    public void SaveSelection()
    {
        foreach (SliceScrollState row in ScrollStates)
        {
            // A row without a live selected slice keeps its earlier saved value.
            if (GetSelectedSlice(row.Type) is { } slice)
                row.SavedIndex.Value = slice.CharacterIndex;
        }
    }

    /// <summary>
    /// Returns whether the selection could be confirmed; AcceptCharacter has its own conditions for
    /// moving on.
    /// </summary>
    public bool PlayPressed()
    {
        if (!CanConfirmSelection)
        {
            FlashLockedSelectedSlicesFromTime = Stage.GameState.UnscaledTime;
            return false;
        }

        AcceptCharacter();
        return true;
    }

    public void AcceptCharacter()
    {
        if (ScrollToPreviousSelectionAndExit || !Stage.Game.IsInCharacterSelect)
            return;

        if (CanConfirmSelection)
        {
            SaveSelection();
            Stage.Game.MenuState = MenuState.WorldSelect;
        }
        else
        {
            FlashLockedSelectedSlicesFromTime = Stage.GameState.UnscaledTime;
        }
    }

    /// <summary>Leaves without saving. When the next view shows the character, the rows roll back to the saved one first.</summary>
    public void BackoutFromMenu()
    {
        var game = Stage.Game;
        bool returnsToEndedRun = !EnteredFromWorldSelect && game.HasPlayerStartedStepping && !ReloadOnBack;
        // On the first call with another selection this sets the flag and returns. When
        // ContinueLeaving calls again the saved selection is in place, so the flag drops and the
        // code below leaves the screen.
        ScrollToPreviousSelectionAndExit = !returnsToEndedRun && !IsSavedSelectionSelected;
        if (ScrollToPreviousSelectionAndExit)
            return;

        game.IsInCharacterSelect = false;
        if (ReloadOnBack)
        {
            game.ReloadScene();
            ReloadOnBack = false;
        }
    }

    public void ChangeGender()
    {
        if (ForceHideButtons)
            return;

        // Only the saved flag flips here. UpdateTransitions then moves the shown amount at 2 per
        // second, so the selected slices switch gender after about a quarter of a second.
        InventoryItem beFemale = Stage.Inventory.BeFemale;
        beFemale.Bool = !beFemale.Bool;
        Utils.PlayUI(Stage, ChangeGenderSound, 1);
    }

    public void CreateSticker()
    {
        if (!ForceHideButtons)
            Stage.Game.IsInStickerEditor = false;
    }

    // A save may name a character that is locked or gone; waiting for its row position would never end.
    static CharacterSliceProperties? WearableSavedEntry(SliceScrollState row) =>
        row.SliceOf(row.SavedIndex.Value) is { } saved && row.IsUnlocked(saved) ? saved : row.SliceOf(0);

    /// <summary>
    /// Falls back to character 0 when the saved one cannot be worn, and to position 0 when that has
    /// no entry either.
    /// </summary>
    static int SavedPosition(SliceScrollState row) => WearableSavedEntry(row)?.UnlockedIndex(row.Stage) ?? 0;

    void ContinueLeaving()
    {
        if (WaitForWorldToLoadAndEnterGameplay && Stage.Game.LevelChunks.AllChunksAreLoaded)
        {
            WaitForWorldToLoadAndEnterGameplay = false;
            Stage.Game.IsInCharacterSelect = false;
        }

        if (!ScrollToPreviousSelectionAndExit)
            return;

        // Aimed anew at each update, which also drops any press, so a drag cannot hold up the
        // exit. The speed is recomputed from the distance left and so fits a glide under way.
        foreach (SliceScrollState row in ScrollStates)
            row.ScrollToSelectionIndex(SavedPosition(row));

        if (IsSavedSelectionSelected)
            BackoutFromMenu();
    }

    void RestoreSavedSelection(SliceScrollState row)
    {
        var game = Stage.Game;

        // With the menu fully out and none of the three screens open, the rows are pinned to the
        // saved choice. In the sticker editor they are reset only if the selected slice is locked.
        bool isAway = !game.IsInCharacterSelect && !game.IsInStickerEditor && !game.IsInBadgeSelect && menuIn == 0;
        if (!isAway && !(game.IsInStickerEditor && !row.IsSelectedUnlocked))
            return;

        if (row.SliceOf(row.SavedIndex.Value) is { } saved && !row.IsUnlocked(saved))
            row.SavedIndex.Value = 0;

        row.JumpTo(SavedPosition(row));
    }

    void OpenOnRequestedCharacter()
    {
        if (StartOnCharacter is null || !Stage.Game.IsInCharacterSelect)
            return;

        CharacterProperties? character = CharacterProperties.GetCharacterProperties(Stage, StartOnCharacter);
        // Cleared before the result is examined, so an unknown name is tried once and not at every
        // update.
        StartOnCharacter = null;
        int position = character is null ? -1 : Array.IndexOf(CharacterOrder, character.CharacterIndex);
        if (position < 0)
            return;

        foreach (SliceScrollState row in ScrollStates)
            row.JumpTo(position);
    }
}
