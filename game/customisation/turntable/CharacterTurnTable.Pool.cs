/*
 * Keeps the live character slices in two places at once: a lazily made array, looked up by type,
 * character and gender, and the list AliveSlices, which the frame and physics steps walk. GetSlice
 * fills both together, TakeFromPool empties both, and the other lookups translate a row position
 * into a character index before they end in GetSlice. Once per update ReleaseStaleSlices destroys
 * slices not stamped with the current frame. A dead player leaves the pool through MakeCorpse
 * without being destroyed, and UncorpsifyActiveDeadInstance puts it back.
 */
namespace Wendlestrut.Customisation;

// Which slices exist. A slice lives only as long as every frame asks for it.
public partial class CharacterTurnTable
{
    public List<CharacterSlice> AliveSlices { get; } = [];

    [Transient]
    CharacterSlice?[,,]? slices;

    public CharacterSlice? GetSlice(SliceType type, int characterIndex, bool female, bool createIfNull)
    {
        if (!IsRow(type) || characterIndex < 0 || characterIndex >= CharacterProperties.NumCharacters(Stage))
            return null;

        // The cell is held by reference, so assigning a new slice below writes straight into the
        // array.
        ref CharacterSlice? cell = ref Cell(type, characterIndex, female);
        if (cell is null && createIfNull)
        {
            cell = CharacterSlice.CreateSlice(Stage, type, characterIndex, female);
            if (cell is not null)
                AliveSlices.Add(cell);
        }
        return cell;
    }

    /// <summary>
    /// The index here is a position in the row, not a character index; the entry found there
    /// supplies the latter.
    /// </summary>
    public CharacterSlice? GetSliceBySelectedIndex(SliceType type, int selectedIndex, bool female, bool createIfNull) =>
        IsRow(type) && Row(type).EntryAt(selectedIndex) is { } entry
            ? GetSlice(type, entry.CharacterIndex, female, createIfNull)
            : null;

    public CharacterSlice? GetSelectedSlice(SliceType type) =>
        IsRow(type)
            ? GetSliceBySelectedIndex(type, Row(type).SelectedIndex, IsMostlyFemales, createIfNull: false)
            : null;

    /// <summary>The slice of another row that stands in line with this one.</summary>
    public CharacterSlice? GetMatchingSlice(CharacterSlice? forSlice, SliceType matchingType)
    {
        if (forSlice is null || !IsRow(matchingType))
            return null;

        // Rows may be scrolled apart, so the gap between their selections is carried over. With
        // legs at 3 and body at 5, the legs slice at position 4 is matched by the body slice at 4
        // + 2 = 6.
        int rowOffset = Row(matchingType).SelectedIndex - Row(forSlice.SliceType).SelectedIndex;
        int position = forSlice.Properties.UnlockedIndex(Stage) + rowOffset;
        return GetSliceBySelectedIndex(matchingType, position, forSlice.BeFemale, createIfNull: false);
    }

    /// <summary>Takes the dead player out of the pool, so that it stays where it fell while the rows move on.</summary>
    public void MakeCorpse(BiPed biPed)
    {
        Stage.DeadPlayer = biPed;
        BindToCorpse(biPed, biPed);

        if (biPed.DesiredBodySlice is { } body)
        {
            BindToCorpse(body, biPed);
            biPed.ForcedBodySlice = body;
        }
        if (biPed.DesiredHeadSlice is { } head)
        {
            BindToCorpse(head, biPed);
            biPed.ForcedHeadSlice = head;
        }

        // Removal without Destroy keeps the fallen objects in the world. Outside AliveSlices they
        // are no longer moved with the turntable or released as stale; the corpse gets its steps
        // through Stage.DeadPlayer instead.
        foreach (SliceScrollState row in ScrollStates)
        {
            if (GetMatchingSlice(biPed, row.Type) is { } slice)
                TakeFromPool(slice);
        }
    }

    /// <summary>Returns a revived corpse to the pool as the player's character.</summary>
    public void UncorpsifyActiveDeadInstance(BiPed biPed)
    {
        if (biPed != Stage.DeadPlayer)
            return;

        foreach (SliceScrollState row in ScrollStates)
        {
            if (biPed.GetMatchingSlice(row.Type) is not { } slice)
                continue;

            Layers.Player.ApplyToObject(slice.GameObject, true);
            // Cell and list must be restored together, or the slice would be found but not
            // updated, or the reverse.
            Cell(slice.SliceType, slice.CharacterIndex, slice.BeFemale) = slice;
            AliveSlices.Add(slice);
        }
        Stage.DeadPlayer = null;
    }

    /// <summary>Releases every slice and the corpse. The component itself stays.</summary>
    public new void Destroy()
    {
        for (int i = AliveSlices.Count - 1; i >= 0; i--)
            Release(AliveSlices[i]);
        BiPed.DestroyActiveDeadInstance(Stage);
    }

    /// <summary>
    /// The initialisation test comes first because Row yields null before Initialise, and the range
    /// test keeps the type within the arrays.
    /// </summary>
    bool IsRow(SliceType type) => IsInitialised && type is >= SliceType.Legs and <= SliceType.Head;

    ref CharacterSlice? Cell(SliceType type, int characterIndex, bool female)
    {
        slices ??= new CharacterSlice?[NumSliceTypes, CharacterProperties.NumCharacters(Stage), 2];
        return ref slices[(int)type, characterIndex, female ? 1 : 0];
    }

    static void BindToCorpse(CharacterSlice slice, BiPed corpse)
    {
        Layers.PlayerCorpse.ApplyToObject(slice.GameObject, true);
        slice.ForcedBiPedConnection = corpse;
    }

    void ReleaseStaleSlices()
    {
        // Runs backwards because Release removes the current element, which shifts only those
        // already visited.
        for (int i = AliveSlices.Count - 1; i >= 0; i--)
        {
            if (AliveSlices[i].ExpectedToBeAliveOnFrame != frame)
                Release(AliveSlices[i]);
        }
    }

    void Release(CharacterSlice slice)
    {
        TakeFromPool(slice);
        slice.Destroy();
    }

    void TakeFromPool(CharacterSlice slice)
    {
        Cell(slice.SliceType, slice.CharacterIndex, slice.BeFemale) = null;
        AliveSlices.Remove(slice);
    }
}
