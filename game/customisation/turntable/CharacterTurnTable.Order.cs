namespace Wendlestrut.Customisation;

// Which characters the rows list, and in what order.
public partial class CharacterTurnTable
{
    public FontRenderer? UnlockCounterText { get; set; }

    /// <summary>The character indices shown, in row order.</summary>
    public int[] CharacterOrder { get; set; } = [];

    readonly CharacterIndexOrderComp characterComparer = new();

    /// <summary>Most complete first, then commonest, then by index.</summary>
    public sealed class CharacterIndexOrderComp : IComparer<int>
    {
        public int Compare(int indexA, int indexB)
        {
            CharacterProperties? a = CharacterProperties.GetCharacterProperties(indexA);
            CharacterProperties? b = CharacterProperties.GetCharacterProperties(indexB);
            if (a is null || b is null)
                return indexA - indexB;

            if (a.UnlockedCombinationIndex != b.UnlockedCombinationIndex)
                return b.UnlockedCombinationIndex - a.UnlockedCombinationIndex;

            return a.Rarity != b.Rarity ? a.Rarity - b.Rarity : indexA - indexB;
        }
    }

    public static bool ShowCharacterInList(CharacterProperties? character) =>
        character is not null && (!character.DontShowIfFullyLocked || character.NumSlicesUnlocked > 0);

    public static int GetNumCharactersToShowInList(out int numSlicesUnlocked)
    {
        int shown = 0;
        numSlicesUnlocked = 0;
        foreach (CharacterProperties character in GlobalReferences.Instance.Characters)
        {
            if (!ShowCharacterInList(character))
                continue;

            shown++;
            numSlicesUnlocked += character.NumSlicesUnlocked;
        }
        return shown;
    }

    public void SortCharacterOrder()
    {
        int shown = GetNumCharactersToShowInList(out int slicesUnlocked);
        CharacterOrder =
        [
            .. Enumerable
                .Range(0, CharacterProperties.NumCharacters)
                .Where(index => ShowCharacterInList(CharacterProperties.GetCharacterProperties(index)))
                .Order(characterComparer),
        ];

        foreach (SliceScrollState row in ScrollStates)
            RefillRow(row);

        if (UnlockCounterText is not null)
        {
            UnlockCounterText.Text = FormattableString.Invariant($"{{0}}/{shown * NumSliceTypes}");
            UnlockCounterText.NumberToInsert = slicesUnlocked;
        }
    }

    void RefillRow(SliceScrollState row)
    {
        CharacterSliceProperties? previous = Utils.GetClampedElementOrDefault(row.SelectableSlices, row.SelectedIndex);
        if (previous is { IsUnlocked: false })
        {
            row.SavedIndex.Value = 0;
            previous = null;
        }

        row.MaxScrollIndex = CharacterOrder.Length - 1;
        row.SelectableSlices = new CharacterSliceProperties?[CharacterOrder.Length];
        row.SelectedIndex = 0;
        for (int position = 0; position < CharacterOrder.Length; position++)
        {
            if (row.SliceOf(CharacterOrder[position]) is not { } entry)
                continue;

            row.SelectableSlices[position] = entry;
            entry.UnlockedIndex = position;
            if (entry == previous)
                row.SelectedIndex = position;
        }
    }

    void UpdateUnlockCounter()
    {
        if (GetNumCharactersToShowInList(out int slicesUnlocked) != CharacterOrder.Length)
            SortCharacterOrder();

        UnlockCounterText?.NumberToInsert = slicesUnlocked;
    }
}
