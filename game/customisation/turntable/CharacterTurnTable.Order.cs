namespace Wendlestrut.Customisation;

// Which characters the rows list, and in what order.
public partial class CharacterTurnTable
{
    public FontRenderer? unlockCounterText;

    /// <summary>The character indices shown, in row order.</summary>
    public int[] characterOrder = [];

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

            if (a.unlockedCombinationIndex != b.unlockedCombinationIndex)
                return b.unlockedCombinationIndex - a.unlockedCombinationIndex;

            return a.rarity != b.rarity ? a.rarity - b.rarity : indexA - indexB;
        }
    }

    public static bool ShowCharacterInList(CharacterProperties? character) =>
        character is not null && (!character.dontShowIfFullyLocked || character.numSlicesUnlocked > 0);

    public static int GetNumCharactersToShowInList(out int numSlicesUnlocked)
    {
        int shown = 0;
        numSlicesUnlocked = 0;
        foreach (CharacterProperties character in GlobalReferences.Instance.characters)
        {
            if (!ShowCharacterInList(character))
                continue;

            shown++;
            numSlicesUnlocked += character.numSlicesUnlocked;
        }
        return shown;
    }

    public void SortCharacterOrder()
    {
        int shown = GetNumCharactersToShowInList(out int slicesUnlocked);
        characterOrder =
        [
            .. Enumerable
                .Range(0, CharacterProperties.NumCharacters)
                .Where(index => ShowCharacterInList(CharacterProperties.GetCharacterProperties(index)))
                .Order(characterComparer),
        ];

        foreach (SliceScrollState row in scrollStates)
            RefillRow(row);

        if (unlockCounterText is not null)
        {
            unlockCounterText.text = FormattableString.Invariant($"{{0}}/{shown * NumSliceTypes}");
            unlockCounterText.numberToInsert = slicesUnlocked;
        }
    }

    void RefillRow(SliceScrollState row)
    {
        CharacterSliceProperties? previous = Utils.GetClampedElementOrDefault(row.selectableSlices, row.selectedIndex);
        if (previous is { isUnlocked: false })
        {
            row.savedIndex.Value = 0;
            previous = null;
        }

        row.maxScrollIndex = characterOrder.Length - 1;
        row.selectableSlices = new CharacterSliceProperties?[characterOrder.Length];
        row.selectedIndex = 0;
        for (int position = 0; position < characterOrder.Length; position++)
        {
            if (row.SliceOf(characterOrder[position]) is not { } entry)
                continue;

            row.selectableSlices[position] = entry;
            entry.unlockedIndex = position;
            if (entry == previous)
                row.selectedIndex = position;
        }
    }

    void UpdateUnlockCounter()
    {
        if (GetNumCharactersToShowInList(out int slicesUnlocked) != characterOrder.Length)
            SortCharacterOrder();

        unlockCounterText?.numberToInsert = slicesUnlocked;
    }
}
