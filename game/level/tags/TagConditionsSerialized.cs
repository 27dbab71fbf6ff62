namespace Wendlestrut.Level;

/// <summary>A condition tree flattened in pre-order: the form in which conditions are kept and evaluated.</summary>
public sealed class TagConditionsSerialized
{
    public readonly record struct SerializedNode(int Tag, float Amount, int Identifier, int ChildCount);

    public List<SerializedNode> SerializedNodes { get; set; } = [];

    TagCondition? tags;

    /// <summary>The empty condition.</summary>
    public TagConditionsSerialized() { }

    /// <summary>Prunes a tree and stores it.</summary>
    public TagConditionsSerialized(TagCondition tree)
    {
        tree.RemoveNasties();
        AddNodeToSerializedNodes(tree);
    }

    public TagCondition Tags
    {
        get
        {
            int index = 0;
            return tags ??= SerializedNodes.Count == 0 ? new TagCondition() : ReadNodeFromSerializedNodes(ref index);
        }
    }

    public bool IsValid =>
        SerializedNodes is [var root, ..]
        && (TagCondition.IsContainerTag(root.Tag) ? root.ChildCount > 0 : root.Tag > 0);

    public static implicit operator TagConditionsSerialized(TagCondition tree) => new(tree);

    /// <summary>The asset's weight; an empty condition matches nothing.</summary>
    public float GetChanceForAsset(TaggedAsset asset)
    {
        int index = 0;
        return SerializedNodes.Count == 0 ? 0 : GetChanceForAssetReadNodeFrom(asset, ref index);
    }

    /// <summary>The asset's weight; an empty condition lets everything through.</summary>
    public float GetChanceForAssetOrOneIfInvalid(TaggedAsset asset) => IsValid ? GetChanceForAsset(asset) : 1;

    public float GetChanceForAssetReadNodeFrom(TaggedAsset asset, ref int index)
    {
        SerializedNode node = SerializedNodes[index++];
        if (!TagCondition.IsContainerTag(node.Tag))
            return node.Amount * TagCondition.LeafChance(asset, node.Tag, node.Identifier);

        // Every child is read even once the result is known: reading is what moves the index past it.
        float sum = 0;
        float product = 1;
        for (int child = 0; child < node.ChildCount; child++)
        {
            float chance = GetChanceForAssetReadNodeFrom(asset, ref index);
            sum += chance;
            product *= chance;
        }
        return node.Amount * TagCondition.ContainerChance(node.Tag, node.ChildCount, sum, product);
    }

    public TagCondition ReadNodeFromSerializedNodes(ref int index)
    {
        SerializedNode node = SerializedNodes[index++];
        var condition = new TagCondition
        {
            Tag = node.Tag,
            Amount = node.Amount,
            Identifier = node.Identifier,
        };
        for (int child = 0; child < node.ChildCount; child++)
            condition.ChildConditions.Add(ReadNodeFromSerializedNodes(ref index));
        return condition;
    }

    public void AddNodeToSerializedNodes(TagCondition n)
    {
        tags = null;
        SerializedNodes.Add(new SerializedNode(n.Tag, n.Amount, n.Identifier, n.ChildConditions.Count));
        foreach (TagCondition child in n.ChildConditions)
            AddNodeToSerializedNodes(child);
    }
}
