namespace Wendlestrut.Level;

/// <summary>The catalogue of everything that levels are built from, and weighted draws from it by tag.</summary>
public sealed partial class TaggedAssets : Asset
{
    /// <summary>Gives a name to a tag id, for whoever reads the catalogue.</summary>
    public sealed record TagType(string Name, int UniqueId);

    public const string Path = "TaggedAssets";

    static PotentialTagMatches ReusableTagMatches(Stage stage) =>
        stage.Services.GetOrAdd(static () => new ReusedForDraws()).Matches;

    public int IsDynamicTag { get; set; }

    /// <summary>Its order is the order of every draw: moving an entry changes levels.</summary>
    public List<TaggedAsset> Assets { get; set; } = [];
    public List<TagType> Tags { get; set; } = [];

    /// <summary>One weighted draw, under the identifier restrictions in force at a place in the scene.</summary>
    public TaggedAsset? FindAssetMatchingTag(
        Stage stage,
        float randUnilateral,
        TagConditionsSerialized? tagMatch,
        Transform? forTransform
    )
    {
        if (tagMatch is null)
            return null;

        var restrictions = TaggedAssetIdentifierRestrictions.GetActiveTagRestrictions(stage, forTransform);
        PotentialTagMatches matches = ReusableTagMatches(stage);
        GeneratePotentialMatches(tagMatch, matches, restrictions);
        if (matches.PickRandom(randUnilateral) is not { } asset)
        {
            stage.Log.Info("Whaaaaaa");
            return null;
        }

        foreach (TaggedAsset.Tag tag in asset.Tags)
        {
            if (tag.Identifier > 0)
                TaggedAssetIdentifierRestrictions.IdentifierWasChosenForTag(forTransform, tag.Id, tag.Identifier);
        }
        return asset;
    }

    /// <summary>Fills the result with every asset that has a chance under the condition and is not ruled out.</summary>
    public void GeneratePotentialMatches(
        TagConditionsSerialized? tagMatch,
        PotentialTagMatches result,
        RestrictedTagIdentifiers? restrictTagsToIdentifiers
    )
    {
        result.Reset(Assets.Count);
        if (tagMatch is null)
            return;

        foreach (TaggedAsset asset in Assets)
        {
            if (restrictTagsToIdentifiers?.Excludes(asset) != true)
                result.AddPossibleMatch(asset, tagMatch.GetChanceForAsset(asset));
        }
    }

    public TaggedAsset? FindAssetByGuid(string guid) => Assets.Find(asset => asset.Guid == guid);

    /// <summary>Told of every scene reset. Loaded templates are kept: the next run needs the same ones.</summary>
    public void ClearAssets() { }

    sealed class ReusedForDraws
    {
        public PotentialTagMatches Matches { get; } = new();
    }
}
