/*
 * Joins two sibling parts of a character once, at start, with a hinge placed where the marker
 * stands; without a parent or a matching sibling it adds nothing and Joint stays null.
 */
namespace Wendlestrut.Characters;

/// <summary>On a marker called "Joint_Name": hinges the marker's parent to its sibling of that name.</summary>
public sealed class CreateJoint : Component
{
    const int PrefixLength = 6;
    const float SwingEachWay = 50;

    public Joint? Joint { get; private set; }

    protected override void OnStart()
    {
        if (Name.Length < PrefixLength || Transform.Parent is not { } part)
            return;
        // The rest of the name picks the sibling: "Joint_Hip" looks for "Hip".
        if (Utils.FindDirectChild(part.Parent, Name[PrefixLength..]) is not { } target)
            return;

        // Both anchors come from the marker's one world position, so they name the same point in
        // each body's space.
        Joint = part.Owner.Add(
            new Joint
            {
                ConnectedBody = target.Owner.Get<Body>(),
                Anchor = part.InverseTransformPoint(Transform.Position),
                ConnectedAnchor = target.InverseTransformPoint(Transform.Position),
                Axis = part.InverseTransformDirection(Vector3.Left),
                SecondaryAxis = part.InverseTransformDirection(Vector3.Forward),
                LimitX = new JointLimit(-SwingEachWay, SwingEachWay),
                LimitY = JointLimit.Locked,
                LimitZ = JointLimit.Locked,
            }
        );
    }
}
