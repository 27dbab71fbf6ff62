namespace Wendlestrut.Level;

/// <summary>The variants of tags that have been settled on. Lowering <see cref="Count"/> forgets the newest.</summary>
public sealed class RestrictedTagIdentifiers
{
    /// <param name="Identifier">0 while no variant has been chosen.</param>
    public record struct Pair(int Tag, int Identifier, bool HasBeenForced);

    const int FirstCapacity = 20;

    Pair[] pairs = [];
    public int Count { get; set; }

    Span<Pair> InForce => pairs.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void AddPair(Pair newPair)
    {
        if (Count == pairs.Length)
            Array.Resize(ref pairs, Math.Max(FirstCapacity, 2 * Count));
        pairs[Count++] = newPair;
    }

    /// <summary>The first choice for a tag stands, except that one forced choice may replace it.</summary>
    public void AddTagIdentifier(int tag, int identifier, bool forceOnce)
    {
        if (tag == 0 || identifier == 0)
            return;

        foreach (ref Pair pair in InForce)
        {
            if (pair.Tag != tag)
                continue;
            if (forceOnce && !pair.HasBeenForced)
                pair = new Pair(tag, identifier, HasBeenForced: true);
            return;
        }
        AddPair(new Pair(tag, identifier, forceOnce));
    }

    /// <summary>Whether the asset is another variant of some tag than the one settled on.</summary>
    public bool Excludes(TaggedAsset asset)
    {
        foreach (Pair pair in InForce)
        {
            if (
                pair.Identifier > 0
                && asset.GetIdentifierForTag(pair.Tag) is > 0 and var variant
                && variant != pair.Identifier
            )
                return true;
        }
        return false;
    }

    /// <summary>Settles every tag that is still open on the asset's variant of it.</summary>
    public void SettleOn(TaggedAsset asset)
    {
        foreach (ref Pair pair in InForce)
        {
            if (pair.Identifier == 0)
                pair.Identifier = asset.GetIdentifierForTag(pair.Tag);
        }
    }
}
