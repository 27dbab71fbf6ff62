namespace Wendlestrut.Content.Worlds;

/// <summary>Collects the templates of all worlds, and the named tags by which chunks and slots draw them.</summary>
public static class Catalogue
{
    static readonly TaggedAssets Contents = new();
    static readonly Lock Naming = new();

    /// <summary>Marks what is placed as a live, pooled object instead of being baked.</summary>
    public static TagId Live { get; } = Tag("Live");

    /// <summary>The tag of that name, made on first use.</summary>
    public static TagId Tag(string name)
    {
        lock (Naming)
        {
            if (!Contents.Tags.Exists(tag => tag.Name == name))
                Contents.Tags.Add(new TaggedAssets.TagType(name, Contents.Tags.Count + 1));
            return new TagId(Contents.Tags.Find(tag => tag.Name == name)!.UniqueId);
        }
    }

    /// <summary>The condition that draws whatever carries a tag, by its weight.</summary>
    public static TagConditionsSerialized Having(TagId tag) => new TagCondition { Tag = tag };

    public static void Register()
    {
        Contents.IsDynamicTag = Live;
        ContentCatalogue.Shared.Register(TaggedAssets.Path, () => Contents);
    }

    /// <summary>Lists a template that is registered at a path. The weight goes with the first tag.</summary>
    public static TaggedAsset Add(string path, float weight, params ReadOnlySpan<TagId> tags)
    {
        var entry = new TaggedAsset { LoadPath = path, Guid = path };
        for (int i = 0; i < tags.Length; i++)
            entry.SetAmountForTag(tags[i], i == 0 ? weight : 1);
        Contents.Assets.Add(entry);
        return entry;
    }
}
