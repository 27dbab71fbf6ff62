namespace Wendlestrut.Customisation;

// Which slices exist. A slice lives only as long as every frame asks for it.
public partial class CharacterTurnTable
{
    public readonly List<CharacterSlice> aliveSlices = [];

    [Transient]
    CharacterSlice?[,,]? slices;

    public CharacterSlice? GetSlice(int sliceTypeIndex, int characterIndex, bool female, bool createIfNull)
    {
        if (!IsRow(sliceTypeIndex) || characterIndex < 0 || characterIndex >= CharacterProperties.NumCharacters)
            return null;

        ref CharacterSlice? cell = ref Cell(sliceTypeIndex, characterIndex, female);
        if (cell is null && createIfNull)
        {
            cell = CharacterSlice.CreateSlice((CharacterSlice.Type)sliceTypeIndex, characterIndex, female);
            if (cell is not null)
                aliveSlices.Add(cell);
        }
        return cell;
    }

    public CharacterSlice? GetSliceBySelectedIndex(
        int sliceTypeIndex,
        int selectedIndex,
        bool female,
        bool createIfNull
    )
    {
        if (!IsRow(sliceTypeIndex) || scrollStates[sliceTypeIndex].EntryAt(selectedIndex) is not { } entry)
            return null;

        return GetSlice(sliceTypeIndex, entry.characterIndex, female, createIfNull);
    }

    public CharacterSlice? GetSelectedSlice(int sliceType) =>
        IsRow(sliceType)
            ? GetSliceBySelectedIndex(
                sliceType,
                scrollStates[sliceType].selectedIndex,
                isMostlyFemales,
                createIfNull: false
            )
            : null;

    public CharacterSlice? GetSelectedSlice(CharacterSlice.Type sliceType) => GetSelectedSlice((int)sliceType);

    public CharacterSlice? GetMatchingSlice(CharacterSlice? forSlice, CharacterSlice.Type matchingType) =>
        GetMatchingSlice(forSlice, (int)matchingType);

    /// <summary>The slice of another row that stands in line with this one.</summary>
    public CharacterSlice? GetMatchingSlice(CharacterSlice? forSlice, int matchingType)
    {
        if (forSlice is null || !IsRow(matchingType))
            return null;

        int rowOffset =
            scrollStates[matchingType].selectedIndex - scrollStates[forSlice.properties.TypeIndex].selectedIndex;
        int position = forSlice.properties.unlockedIndex + rowOffset;
        return GetSliceBySelectedIndex(matchingType, position, forSlice.beFemale, createIfNull: false);
    }

    /// <summary>Takes the dead player out of the pool, so that it stays where it fell while the rows move on.</summary>
    public void MakeCorpse(BiPed biPed)
    {
        BiPed.ActiveDeadInstance = biPed;
        BindToCorpse(biPed, biPed);

        if (biPed.desiredBodySlice is { } body)
        {
            BindToCorpse(body, biPed);
            biPed.forcedBodySlice = body;
        }
        if (biPed.desiredHeadSlice is { } head)
        {
            BindToCorpse(head, biPed);
            biPed.forcedHeadSlice = head;
        }

        for (int type = 0; type < NumSliceTypes; type++)
        {
            if (GetMatchingSlice(biPed, type) is { } slice)
                TakeFromPool(slice);
        }
    }

    /// <summary>Returns a revived corpse to the pool as the player's character.</summary>
    public void UncorpsifyActiveDeadInstance(BiPed biPed)
    {
        if (biPed != BiPed.ActiveDeadInstance)
            return;

        for (int type = 0; type < NumSliceTypes; type++)
        {
            if (biPed.GetMatchingSlice((CharacterSlice.Type)type) is not { } slice)
                continue;

            Layers.Player.ApplyToObject(slice.gameObject, true);
            Cell(type, slice.characterIndex, slice.beFemale) = slice;
            aliveSlices.Add(slice);
        }
        BiPed.ActiveDeadInstance = null;
    }

    /// <summary>Releases every slice and the corpse. The component itself stays.</summary>
    public new void Destroy()
    {
        for (int i = aliveSlices.Count - 1; i >= 0; i--)
            Release(aliveSlices[i]);
        BiPed.DestroyActiveDeadInstance();
    }

    bool IsRow(int type) => IsInitialised && type is >= 0 and < NumSliceTypes;

    ref CharacterSlice? Cell(int type, int characterIndex, bool female)
    {
        slices ??= new CharacterSlice?[NumSliceTypes, CharacterProperties.NumCharacters, 2];
        return ref slices[type, characterIndex, female ? 1 : 0];
    }

    static void BindToCorpse(CharacterSlice slice, BiPed corpse)
    {
        Layers.PlayerCorpse.ApplyToObject(slice.gameObject, true);
        slice.forcedBiPedConnection = corpse;
    }

    void ReleaseStaleSlices()
    {
        for (int i = aliveSlices.Count - 1; i >= 0; i--)
        {
            if (aliveSlices[i].expectedToBeAliveOnFrame != frame)
                Release(aliveSlices[i]);
        }
    }

    void Release(CharacterSlice slice)
    {
        TakeFromPool(slice);
        slice.Destroy();
    }

    void TakeFromPool(CharacterSlice slice)
    {
        Cell(slice.properties.TypeIndex, slice.characterIndex, slice.beFemale) = null;
        aliveSlices.Remove(slice);
    }
}
