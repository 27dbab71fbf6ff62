namespace Wendlestrut.Level;

/// <summary>An entry of the level catalogue: where a template is kept, and the tags by which it is drawn.</summary>
public sealed class TaggedAsset
{
    /// <param name="identifier">The variant of the tag; 0 for none.</param>
    /// <param name="amount">The asset's weight in a draw for this tag.</param>
    public readonly record struct Tag(int tag, int identifier, float amount);

    public string loadPath = "";
    public string guid = "";
    public List<Tag> tags = [];

    SceneObject? m_loadedAsset;
    AssetRequest<SceneObject>? _loadAssetOp;
    AssetPool? _assetPool;

    /// <summary>Whether it is placed as one live object instead of being baked into its chunk.</summary>
    public bool isDynamic => GetAmountForTag(TaggedAssets.Instance.IsDynamicTag) > 0;

    public AssetRequest<SceneObject> loadRequest => _loadAssetOp ??= Assets.LoadInBackground<SceneObject>(loadPath);

    public bool isAssetLoaded => loadedAsset is not null || loadRequest.IsDone;

    /// <summary>The template; null while it is still being built in the background.</summary>
    public SceneObject? loadedAsset => Game.loadThingsInstantly ? LoadNow() : m_loadedAsset ?? asyncLoadedAsset;

    public SceneObject? asyncLoadedAsset => loadRequest.IsDone ? loadRequest.Result : null;

    public bool canInstantiate => Game.loadThingsInstantly || isAssetLoaded;

    public AssetPool? assetPool
    {
        get
        {
            if (_assetPool is null && loadedAsset is { } template)
                _assetPool = AssetPool.GetOrCreateAssetPoolForAsset(
                    Utils.GetOrCreateComponent<PoolableAsset>(template)
                );
            return _assetPool;
        }
    }

    /// <summary>The template, built on the spot when need be.</summary>
    public SceneObject? LoadNow() => m_loadedAsset ??= Assets.Load<SceneObject>(loadPath);

    /// <summary>An inactive copy for the caller to place and switch on; null while nothing is loaded.</summary>
    public SceneObject? InstantiateAsset() => assetPool?.InstantiateNewPoolableAsset().Owner;

    public int GetIdentifierForTag(int tag) => IndexOf(tag) is >= 0 and var i ? tags[i].identifier : 0;

    public float GetAmountForTag(int tag) => IndexOf(tag) is >= 0 and var i ? tags[i].amount : 0;

    /// <summary>An amount of 0 or less removes the tag.</summary>
    public void SetAmountForTag(int tag, float amount)
    {
        int i = IndexOf(tag);
        if (i >= 0 && amount > 0)
            tags[i] = tags[i] with { amount = amount };
        else if (i >= 0)
            tags.RemoveAt(i);
        else if (amount > 0)
        {
            tags.Add(new Tag(tag, identifier: 0, amount));
            tags.Sort(static (a, b) => a.tag.CompareTo(b.tag));
        }
    }

    public void SetIdentifierForTag(int tag, int identifier)
    {
        if (IndexOf(tag) is >= 0 and var i)
            tags[i] = tags[i] with { identifier = identifier };
    }

    int IndexOf(int tag)
    {
        for (int i = 0; i < tags.Count; i++)
        {
            if (tags[i].tag == tag)
                return i;
        }
        return -1;
    }
}
