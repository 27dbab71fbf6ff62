namespace Wendlestrut.Customisation;

/// <summary>A live body: belly, shoulders and arms.</summary>
public sealed class BodySlice : CharacterSlice
{
    public CharacterRigidbody? ForearmL;
    public CharacterRigidbody? ForearmR;
    public CharacterRigidbody? Shoulders;
    public Transform? badgeTransform;

    public new BodySliceProperties properties => (BodySliceProperties)base.properties;

    /// <summary>Where the badge is worn; none before the slice is built.</summary>
    public Transform? FindBadge()
    {
        if (badgeTransform == null && gameObject != null)
            badgeTransform = Utils.FindDescendant(gameObject.Transform, "Badge");
        return badgeTransform;
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        switch (body.name)
        {
            case "Shoulders":
                connectChildrenWithBody = Shoulders = body;
                break;
            case "Belly":
                connectFromBody = body;
                break;
            case "ForearmL":
                ForearmL = body;
                break;
            case "ForearmR":
                ForearmR = body;
                break;
        }
    }
}
