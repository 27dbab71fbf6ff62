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

    /// <summary>
    /// How far the running game has got with this entry: its request, the template once it took it in, and its pool
    /// of copies. The catalogue is content that every game shares; when one game has a template must not decide when
    /// another does.
    /// </summary>
    InGame Mine(Stage stage) => stage.Services.GetOrAdd(static () => new InGames()).Of(this);

    /// <summary>Whether it is placed as one live object instead of being baked into its chunk.</summary>
    public bool IsDynamic(Stage stage) => GetAmountForTag(stage.TaggedAssets.IsDynamicTag) > 0;

    public AssetRequest<SceneObject> LoadRequest(Stage stage) =>
        Mine(stage).Request ??= stage.Assets.LoadInBackground<SceneObject>(LoadPath);

    public bool IsAssetLoaded(Stage stage) => LoadedAsset(stage) is not null || LoadRequest(stage).IsDone;

    /// <summary>The template; null while it is still being built in the background.</summary>
    public SceneObject? LoadedAsset(Stage stage) =>
        stage.GameState.LoadThingsInstantly ? LoadNow(stage) : Mine(stage).Loaded ?? AsyncLoadedAsset(stage);

    public SceneObject? AsyncLoadedAsset(Stage stage) =>
        LoadRequest(stage) is { IsDone: true } request ? request.Result : null;

    public bool CanInstantiate(Stage stage) => stage.GameState.LoadThingsInstantly || IsAssetLoaded(stage);

    public AssetPool? PoolIn(Stage stage)
    {
        InGame mine = Mine(stage);
        if (mine.Pool is null && LoadedAsset(stage) is { } template)
            mine.Pool = AssetPool.GetOrCreateAssetPoolForAsset(stage, PoolMarkOf(template));
        return mine.Pool;
    }

    /// <summary>The template, built on the spot when need be.</summary>
    public SceneObject? LoadNow(Stage stage) => Mine(stage).Loaded ??= stage.Assets.Load<SceneObject>(LoadPath);

    /// <summary>An inactive copy for the caller to place and switch on; null while nothing is loaded.</summary>
    public SceneObject? InstantiateAsset(Stage stage) => PoolIn(stage)?.InstantiateNewPoolableAsset().Owner;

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

    // Content marks what is pooled as it builds it. One it did not mark is marked here, once for every game: a fault of
    // the content's that the content test names.
    static PoolableAsset PoolMarkOf(SceneObject template)
    {
        if (template.Get<PoolableAsset>() is { } mark)
            return mark;
        lock (template)
            return template.GetOrCreateComponent<PoolableAsset>();
    }

    sealed class InGame
    {
        public SceneObject? Loaded { get; set; }
        public AssetRequest<SceneObject>? Request { get; set; }
        public AssetPool? Pool { get; set; }
    }

    sealed class InGames
    {
        readonly Dictionary<TaggedAsset, InGame> byAsset = new(ReferenceEqualityComparer.Instance);

        public InGame Of(TaggedAsset asset)
        {
            if (!byAsset.TryGetValue(asset, out InGame? mine))
                byAsset[asset] = mine = new InGame();
            return mine;
        }
    }
}
