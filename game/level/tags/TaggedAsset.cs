namespace Wendlestrut.Level;

/// <summary>An entry of the level catalogue: where a template is kept, and the tags by which it is drawn.</summary>
public sealed class TaggedAsset
{
    /// <param name="Identifier">The variant of the tag; 0 for none.</param>
    /// <param name="Amount">The asset's weight in a draw for this tag.</param>
    public readonly record struct Tag(int Id, int Identifier, float Amount);

    public string LoadPath { get; set; } = "";
    public string Guid { get; set; } = "";
    public List<Tag> Tags { get; set; } = [];

    SceneObject? loadedAsset;
    AssetRequest<SceneObject>? loadAssetOp;
    AssetPool? assetPool;

    /// <summary>Whether it is placed as one live object instead of being baked into its chunk.</summary>
    public bool IsDynamic => GetAmountForTag(TaggedAssets.Instance.IsDynamicTag) > 0;

    public AssetRequest<SceneObject> LoadRequest => loadAssetOp ??= Assets.LoadInBackground<SceneObject>(LoadPath);

    public bool IsAssetLoaded => LoadedAsset is not null || LoadRequest.IsDone;

    /// <summary>The template; null while it is still being built in the background.</summary>
    public SceneObject? LoadedAsset => Game.LoadThingsInstantly ? LoadNow() : loadedAsset ?? AsyncLoadedAsset;

    public SceneObject? AsyncLoadedAsset => LoadRequest.IsDone ? LoadRequest.Result : null;

    public bool CanInstantiate => Game.LoadThingsInstantly || IsAssetLoaded;

    public AssetPool? AssetPool
    {
        get
        {
            if (assetPool is null && LoadedAsset is { } template)
                assetPool = AssetPool.GetOrCreateAssetPoolForAsset(Utils.GetOrCreateComponent<PoolableAsset>(template));
            return assetPool;
        }
    }

    /// <summary>The template, built on the spot when need be.</summary>
    public SceneObject? LoadNow() => loadedAsset ??= Assets.Load<SceneObject>(LoadPath);

    /// <summary>An inactive copy for the caller to place and switch on; null while nothing is loaded.</summary>
    public SceneObject? InstantiateAsset() => AssetPool?.InstantiateNewPoolableAsset().Owner;

    public int GetIdentifierForTag(int tag) => IndexOf(tag) is >= 0 and var i ? Tags[i].Identifier : 0;

    public float GetAmountForTag(int tag) => IndexOf(tag) is >= 0 and var i ? Tags[i].Amount : 0;

    /// <summary>An amount of 0 or less removes the tag.</summary>
    public void SetAmountForTag(int tag, float amount)
    {
        int i = IndexOf(tag);
        if (i >= 0 && amount > 0)
            Tags[i] = Tags[i] with { Amount = amount };
        else if (i >= 0)
            Tags.RemoveAt(i);
        else if (amount > 0)
        {
            Tags.Add(new Tag(tag, Identifier: 0, amount));
            Tags.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        }
    }

    public void SetIdentifierForTag(int tag, int identifier)
    {
        if (IndexOf(tag) is >= 0 and var i)
            Tags[i] = Tags[i] with { Identifier = identifier };
    }

    int IndexOf(int tag)
    {
        for (int i = 0; i < Tags.Count; i++)
        {
            if (Tags[i].Id == tag)
                return i;
        }
        return -1;
    }
}
