/*
 * Sorts the parts of a torso into slots, so that neighbouring slices know where to join. The build
 * calls NewBodyAdded once for each part it makes. The belly becomes the end that hangs from the
 * legs, and the shoulders the end that carries the head.
 */
namespace Wendlestrut.Customisation;

/// <summary>A live body: belly, shoulders and arms.</summary>
public sealed class BodySlice : CharacterSlice
{
    public CharacterRigidbody? ForearmL { get; set; }
    public CharacterRigidbody? ForearmR { get; set; }
    public CharacterRigidbody? Shoulders { get; set; }
    public Transform? BadgeTransform { get; set; }

    public new BodySliceProperties Properties => (BodySliceProperties)base.Properties;

    /// <summary>Where the badge is worn; none before the slice is built.</summary>
    public Transform? FindBadge()
    {
        // A badge that is found is kept; after a miss, the next call searches again.
        if (BadgeTransform == null && GameObject != null)
            BadgeTransform = Utils.FindDescendant(GameObject.Transform, "Badge");
        return BadgeTransform;
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        switch (body.BodyName)
        {
            case "Shoulders":
                ConnectChildrenWithBody = Shoulders = body;
                break;
            case "Belly":
                ConnectFromBody = body;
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
