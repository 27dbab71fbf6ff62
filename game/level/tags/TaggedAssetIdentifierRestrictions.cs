/*
 * Each component is a scope that holds, for some tags, the identifier that draws beneath it have
 * settled on. A draw first calls GetActiveTagRestrictions, which walks from the nearest scope
 * outwards through ParentRestrictions and gathers their entries. It then reports its pick to
 * IdentifierWasChosenForTag, which walks the same chain and fills in the entries still open. The
 * choices stay in the scopes until these are disabled, so the order of the draws decides the
 * outcome.
 */
namespace Wendlestrut.Level;

/// <summary>Keeps the draws below it consistent: the first variant of a tag that is drawn rules out the others.</summary>
public sealed class TaggedAssetIdentifierRestrictions : Component
{
    public sealed class TagRestriction
    {
        public int Tag { get; set; }

        /// <summary>0 leaves the choice to the first draw.</summary>
        public int ForceAlwaysToBeThisIdentifier { get; set; }
        public int CurrentlyChosenIdentifier { get; set; }
    }

    static RestrictedTagIdentifiers SingleRestrictionsResult(Stage stage) =>
        stage.Services.GetOrAdd(static () => new Reused()).Result;

    public TagRestriction[] EnsureIdentifiersAreSameForTags { get; set; } = [];

    [Transient]
    bool hasCachedParent;

    [Transient]
    TaggedAssetIdentifierRestrictions? cachedParent;

    public TaggedAssetIdentifierRestrictions? ParentRestrictions
    {
        get
        {
            // The flag is kept apart from the reference because null is a valid answer: an
            // outermost scope would otherwise search again at each call. A new parent in the scene
            // goes unnoticed until OnDisable clears the flag.
            if (!hasCachedParent)
                cachedParent = Nearest(Transform.Parent);
            hasCachedParent = true;
            return cachedParent;
        }
    }

    /// <summary>The restrictions in force at a place in the scene; valid until the next call.</summary>
    public static RestrictedTagIdentifiers GetActiveTagRestrictions(Stage stage, Transform? transform)
    {
        RestrictedTagIdentifiers result = SingleRestrictionsResult(stage);
        result.Clear();
        for (var scope = Nearest(transform); scope is not null; scope = scope.ParentRestrictions)
        {
            foreach (TagRestriction restriction in scope.EnsureIdentifiersAreSameForTags)
            {
                bool isForced = restriction.ForceAlwaysToBeThisIdentifier != 0;
                // Written into the entry as well, so that it is no longer 0 and
                // IdentifierWasChosenForTag leaves it alone.
                if (isForced)
                    restriction.CurrentlyChosenIdentifier = restriction.ForceAlwaysToBeThisIdentifier;
                result.AddTagIdentifier(restriction.Tag, restriction.CurrentlyChosenIdentifier, isForced);
            }
        }
        return result;
    }

    public static void IdentifierWasChosenForTag(Transform? transform, int tag, int identifier)
    {
        for (var scope = Nearest(transform); scope is not null; scope = scope.ParentRestrictions)
        {
            // With two scopes open on a tag, a pick of 5 sets both to 5, and a later pick of 6
            // changes neither.
            if (scope.RestrictionOn(tag) is { CurrentlyChosenIdentifier: 0 } open)
                open.CurrentlyChosenIdentifier = identifier;
        }
    }

    protected override void OnDisable()
    {
        hasCachedParent = false;
        cachedParent = null;
        foreach (TagRestriction restriction in EnsureIdentifiersAreSameForTags)
            restriction.CurrentlyChosenIdentifier = 0;
    }

    static TaggedAssetIdentifierRestrictions? Nearest(Transform? transform) =>
        transform?.Owner.GetInParent<TaggedAssetIdentifierRestrictions>();

    TagRestriction? RestrictionOn(int tag)
    {
        foreach (TagRestriction restriction in EnsureIdentifiersAreSameForTags)
        {
            if (restriction.Tag == tag)
                return restriction;
        }
        return null;
    }

    // Each game fills in its own, so that games on other threads never share one.
    sealed class Reused
    {
        public RestrictedTagIdentifiers Result { get; } = new();
    }
}
