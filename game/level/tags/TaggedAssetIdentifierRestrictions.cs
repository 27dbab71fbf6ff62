namespace Wendlestrut.Level;

/// <summary>Keeps the draws below it consistent: the first variant of a tag that is drawn rules out the others.</summary>
public sealed class TaggedAssetIdentifierRestrictions : Component
{
    public sealed class TagRestriction
    {
        public int tag;

        /// <summary>0 leaves the choice to the first draw.</summary>
        public int forceAlwaysToBeThisIdentifier;
        public int currentlyChosenIdentifier;
    }

    static readonly RestrictedTagIdentifiers s_singleRestrictionsResult = new();

    public TagRestriction[] ensureIdentifiersAreSameForTags = [];

    [Transient]
    bool _hasCachedParent;

    [Transient]
    TaggedAssetIdentifierRestrictions? _cachedParent;

    public TaggedAssetIdentifierRestrictions? parentRestrictions
    {
        get
        {
            if (!_hasCachedParent)
                _cachedParent = Nearest(Transform.Parent);
            _hasCachedParent = true;
            return _cachedParent;
        }
    }

    /// <summary>The restrictions in force at a place in the scene; valid until the next call.</summary>
    public static RestrictedTagIdentifiers GetActiveTagRestrictions(Transform? transform)
    {
        RestrictedTagIdentifiers result = s_singleRestrictionsResult;
        result.Clear();
        for (var scope = Nearest(transform); scope is not null; scope = scope.parentRestrictions)
        {
            foreach (TagRestriction restriction in scope.ensureIdentifiersAreSameForTags)
            {
                bool isForced = restriction.forceAlwaysToBeThisIdentifier != 0;
                if (isForced)
                    restriction.currentlyChosenIdentifier = restriction.forceAlwaysToBeThisIdentifier;
                result.AddTagIdentifier(restriction.tag, restriction.currentlyChosenIdentifier, isForced);
            }
        }
        return result;
    }

    public static void IdentifierWasChosenForTag(Transform? transform, int tag, int identifier)
    {
        for (var scope = Nearest(transform); scope is not null; scope = scope.parentRestrictions)
        {
            if (scope.RestrictionOn(tag) is { currentlyChosenIdentifier: 0 } open)
                open.currentlyChosenIdentifier = identifier;
        }
    }

    protected override void OnDisable()
    {
        _hasCachedParent = false;
        _cachedParent = null;
        foreach (TagRestriction restriction in ensureIdentifiersAreSameForTags)
            restriction.currentlyChosenIdentifier = 0;
    }

    static TaggedAssetIdentifierRestrictions? Nearest(Transform? transform) =>
        transform?.Owner.GetInParent<TaggedAssetIdentifierRestrictions>();

    TagRestriction? RestrictionOn(int tag)
    {
        foreach (TagRestriction restriction in ensureIdentifiersAreSameForTags)
        {
            if (restriction.tag == tag)
                return restriction;
        }
        return null;
    }
}
