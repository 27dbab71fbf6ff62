/*
 * Scores how strongly an asset matches a tree of tag conditions, as a weight and not a yes or no.
 * Leaves take the asset's amount for their tag, containers combine their children's scores, and
 * each node multiplies in its own Amount. TagConditionsSerialized uses the same two static
 * helpers.
 */
namespace Wendlestrut.Level;

/// <summary>A node of a condition tree: a tag to look for, or any-of, all-of or not over further nodes.</summary>
public sealed class TagCondition
{
    public const int ContainerIdAny = -100;
    public const int ContainerIdAll = -101;
    public const int ContainerIdNot = -102;

    public int Tag { get; set; }
    public float Amount { get; set; } = 1;
    public int Identifier { get; set; }
    public List<TagCondition> ChildConditions { get; set; } = [];

    public static bool IsContainerTag(int tag) => tag <= ContainerIdAny;

    public bool IsValid() => IsContainerTag(Tag) ? ChildConditions.Count > 0 : Tag > 0;

    /// <summary>Prunes what can never match: children of leaves, and leaves without a tag.</summary>
    public void RemoveNasties()
    {
        // A container that the recursion below empties stays in the tree and scores 0.
        ChildConditions.RemoveAll(child => !IsContainerTag(Tag) || !(IsContainerTag(child.Tag) || child.Tag > 0));
        foreach (TagCondition child in ChildConditions)
            child.RemoveNasties();
    }

    public float GetChanceForAsset(TaggedAsset asset)
    {
        float sum = 0;
        float product = 1;
        foreach (TagCondition child in ChildConditions)
        {
            float chance = child.GetChanceForAsset(asset);
            sum += chance;
            product *= chance;
        }
        return IsContainerTag(Tag)
            ? Amount * ContainerChance(Tag, ChildConditions.Count, sum, product)
            : Amount * LeafChance(asset, Tag, Identifier);
    }

    internal static float LeafChance(TaggedAsset asset, int tag, int identifier)
    {
        // Identifier 0 accepts any variant of the tag.
        bool isWrongVariant = identifier != 0 && identifier != asset.GetIdentifierForTag(tag);
        return tag <= 0 || isWrongVariant ? 0 : asset.GetAmountForTag(tag);
    }

    /// <summary>
    /// Child scores 0.5 and 2 give 2.5 for any, 1 for all and 0 for not. Not tests the product, so
    /// a single child at 0 makes it 1. Without the count check, an empty all would return its
    /// starting product of 1.
    /// </summary>
    internal static float ContainerChance(int container, int childCount, float sum, float product) =>
        container switch
        {
            _ when childCount == 0 => 0,
            ContainerIdAny => sum,
            ContainerIdAll => product,
            ContainerIdNot => product > 0 ? 0 : 1,
            _ => 0,
        };
}
