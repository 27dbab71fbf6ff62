namespace Wendlestrut.Level;

/// <summary>A node of a condition tree: a tag to look for, or any-of, all-of or not over further nodes.</summary>
public sealed class TagCondition
{
    public const int containerId_any = -100;
    public const int containerId_all = -101;
    public const int containerId_not = -102;

    public int tag;
    public float amount = 1;
    public int identifier;
    public List<TagCondition> childConditions = [];

    public static bool IsContainerTag(int tag) => tag <= containerId_any;

    public bool IsValid() => IsContainerTag(tag) ? childConditions.Count > 0 : tag > 0;

    /// <summary>Prunes what can never match: children of leaves, and leaves without a tag.</summary>
    public void RemoveNasties()
    {
        childConditions.RemoveAll(child => !IsContainerTag(tag) || !(IsContainerTag(child.tag) || child.tag > 0));
        foreach (TagCondition child in childConditions)
            child.RemoveNasties();
    }

    public float GetChanceForAsset(TaggedAsset asset)
    {
        float sum = 0;
        float product = 1;
        foreach (TagCondition child in childConditions)
        {
            float chance = child.GetChanceForAsset(asset);
            sum += chance;
            product *= chance;
        }
        return IsContainerTag(tag)
            ? amount * ContainerChance(tag, childConditions.Count, sum, product)
            : amount * LeafChance(asset, tag, identifier);
    }

    internal static float LeafChance(TaggedAsset asset, int tag, int identifier)
    {
        bool isWrongVariant = identifier != 0 && identifier != asset.GetIdentifierForTag(tag);
        return tag <= 0 || isWrongVariant ? 0 : asset.GetAmountForTag(tag);
    }

    internal static float ContainerChance(int container, int childCount, float sum, float product) =>
        container switch
        {
            _ when childCount == 0 => 0,
            containerId_any => sum,
            containerId_all => product,
            containerId_not => product > 0 ? 0 : 1,
            _ => 0,
        };
}
