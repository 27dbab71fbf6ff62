namespace Wendlestrut.Core;

/// <summary>
/// The saved values that one game has looked up for pieces of content: a character's unlocks, a stand's flags. Content
/// is shared by every game in the process, so it cannot keep them; each game finds them here, once for each piece.
/// </summary>
public sealed class ContentItems
{
    readonly Dictionary<(object Owner, string Slot), InventoryItem> found = [];

    /// <summary>
    /// The saved value that a piece of content keeps under a slot in the game handed in, looked up (and handed that
    /// game) the first time it is asked for.
    /// </summary>
    public static InventoryItem Of<TOwner>(
        Stage stage,
        TOwner owner,
        string slot,
        Func<Stage, TOwner, InventoryItem> lookUp
    )
        where TOwner : class
    {
        Dictionary<(object, string), InventoryItem> found = stage
            .Services.GetOrAdd(static () => new ContentItems())
            .found;
        if (!found.TryGetValue((owner, slot), out InventoryItem? item))
            found[(owner, slot)] = item = lookUp(stage, owner);
        return item;
    }
}
