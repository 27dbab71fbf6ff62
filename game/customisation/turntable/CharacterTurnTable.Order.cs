/*
 * Decides which characters are listed, sorts them and fills each row to match. SortCharacterOrder
 * rebuilds CharacterOrder first, as RefillRow reads it to lay out the row, and then rewrites the
 * unlock counter. UpdateUnlockCounter refreshes the number and sorts again only when the count of
 * shown characters has changed, so the order holds still while that count does.
 */
namespace Wendlestrut.Customisation;

// Which characters the rows list, and in what order.
public partial class CharacterTurnTable
{
    public FontRenderer? UnlockCounterText { get; set; }

    /// <summary>The character indices shown, in row order.</summary>
    public int[] CharacterOrder { get; set; } = [];

    CharacterIndexOrderComp? characterComparer;

    /// <summary>Most complete first, then commonest, then by index.</summary>
    public sealed class CharacterIndexOrderComp(Stage stage) : IComparer<int>
    {
        public int Compare(int indexA, int indexB)
        {
            CharacterProperties? a = CharacterProperties.GetCharacterProperties(stage, indexA);
            CharacterProperties? b = CharacterProperties.GetCharacterProperties(stage, indexB);
            // SortCharacterOrder filters out missing characters before it sorts, so this fallback
            // serves other callers.
            if (a is null || b is null)
                return indexA - indexB;

            int unlockedA = a.UnlockedCombinationIndex(stage);
            int unlockedB = b.UnlockedCombinationIndex(stage);
            if (unlockedA != unlockedB)
                return unlockedB - unlockedA;

            // The lower Rarity value comes first. Ending on the index means that two different
            // characters never compare as equal.
            return a.Rarity != b.Rarity ? a.Rarity - b.Rarity : indexA - indexB;
        }
    }

    public static bool ShowCharacterInList(Stage stage, CharacterProperties? character) =>
        character is not null && (!character.DontShowIfFullyLocked || character.NumSlicesUnlocked(stage) > 0);

    /// <summary>
    /// Unlocked slices are counted for shown characters only, to match the counter's total of shown
    /// * NumSliceTypes.
    /// </summary>
    public static int GetNumCharactersToShowInList(Stage stage, out int numSlicesUnlocked)
    {
        int shown = 0;
        numSlicesUnlocked = 0;
        foreach (CharacterProperties character in stage.References.Characters)
        {
            if (!ShowCharacterInList(stage, character))
                continue;

            shown++;
            numSlicesUnlocked += character.NumSlicesUnlocked(stage);
        }
        return shown;
    }

    public void SortCharacterOrder()
    {
        int shown = GetNumCharactersToShowInList(Stage, out int slicesUnlocked);
        CharacterOrder =
        [
            .. Enumerable
                .Range(0, CharacterProperties.NumCharacters(Stage))
                .Where(index => ShowCharacterInList(Stage, CharacterProperties.GetCharacterProperties(Stage, index)))
                .Order(characterComparer ??= new CharacterIndexOrderComp(Stage)),
        ];

        foreach (SliceScrollState row in ScrollStates)
            RefillRow(row);

        if (UnlockCounterText is not null)
        {
            // The doubled braces leave a literal {0} in the text, such as "{0}/30", so later
            // updates need only change NumberToInsert.
            UnlockCounterText.Text = FormattableString.Invariant($"{{0}}/{shown * NumSliceTypes}");
            UnlockCounterText.NumberToInsert = slicesUnlocked;
        }
    }

    void RefillRow(SliceScrollState row)
    {
        // Taken before the arrays are replaced, so that the selection can follow its slice to a
        // new position. A locked slice is not followed: the row and its saved index go back to 0.
        CharacterSliceProperties? previous = Utils.GetClampedElementOrDefault(row.SelectableSlices, row.SelectedIndex);
        if (previous is not null && !previous.IsUnlocked(Stage))
        {
            row.SavedIndex.Value = 0;
            previous = null;
        }

        // An empty list gives -1 here, below the SelectedIndex of 0.
        row.MaxScrollIndex = CharacterOrder.Length - 1;
        row.SelectableSlices = new CharacterSliceProperties?[CharacterOrder.Length];
        row.SelectedIndex = 0;
        for (int position = 0; position < CharacterOrder.Length; position++)
        {
            // A character without this slice leaves a null at its position, so the same position
            // means the same character in each row.
            if (row.SliceOf(CharacterOrder[position]) is not { } entry)
                continue;

            row.SelectableSlices[position] = entry;
            entry.SetUnlockedIndex(Stage, position);
            if (entry == previous)
                row.SelectedIndex = position;
        }
    }

    void UpdateUnlockCounter()
    {
        if (GetNumCharactersToShowInList(Stage, out int slicesUnlocked) != CharacterOrder.Length)
            SortCharacterOrder();

        UnlockCounterText?.NumberToInsert = slicesUnlocked;
    }
}
