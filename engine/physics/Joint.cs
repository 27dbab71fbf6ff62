namespace Wendlestrut.Engine;

/// <summary>
/// Pins the body beside it to another at one point, and limits how it turns there. The two do not collide.
/// Bodies, anchors, axes and rest are settled by the first step; limits and springs may change at any time.
/// </summary>
public sealed class Joint : Component
{
    [Transient]
    Body? body;

    [Transient]
    Linkage? linkage;

    /// <summary>The body it hangs from.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>The pivot, in this body's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The pivot, in the connected body's local space.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>The joint's x axis, in this body's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The joint's y axis, in this body's local space.</summary>
    public Vector3 SecondaryAxis { get; set; } = Vector3.UnitY;

    /// <summary>This body's rotation in the connected body's axes when all angles are zero. Left out, it is the one they have when the joint is added.</summary>
    public Quaternion? RestRotation { get; set; }

    /// <summary>The turn allowed about x. Positive angles turn this body as <c>Quaternion.AngleAxis</c> does.</summary>
    public JointLimit LimitX { get; set; } = JointLimit.Free;

    /// <summary>The turn allowed about y.</summary>
    public JointLimit LimitY { get; set; } = JointLimit.Free;

    /// <summary>The turn allowed about z.</summary>
    public JointLimit LimitZ { get; set; } = JointLimit.Free;

    /// <summary>The torque for each radian beyond a limit. Zero makes limits hard; locked axes always are.</summary>
    public float LimitSpring { get; set; }

    /// <summary>The torque for each radian a second beyond a soft limit.</summary>
    public float LimitDamper { get; set; }

    /// <summary>The torque for each radian away from rest, pulling back to it.</summary>
    public float DriveSpring { get; set; }

    protected override void OnEnable()
    {
        if (ConnectedBody is not null)
            RestRotation ??= ConnectedBody.Transform.Rotation.Inverted * Transform.Rotation;
        Stage.Physics.Joints.Add(this);
    }

    protected override void OnDisable()
    {
        Stage.Physics.Joints.Remove(this);
        Disconnect();
    }

    internal bool Joins(Body other) => other == body || other == ConnectedBody;

    internal void Prepare(float delta)
    {
        body ??= Get<Body>();
        if (body is not { IsLive: true } || ConnectedBody is not { IsLive: true } connected || connected == body)
        {
            Disconnect();
            return;
        }

        if (linkage is null || !linkage.Fits(connected, body))
        {
            Disconnect();
            if (RestRotation is not { } rest || !new Pose(Vector3.Zero, rest).IsSound)
                RestRotation = connected.Actor.Pose.Rotation.Inverted * body.Actor.Pose.Rotation;
            linkage = new Linkage(this, connected, body);
        }
        linkage.Tune(delta);
    }

    internal void Project() => linkage?.Project();

    /// <summary>Forgets the strain of the last step, which means nothing once a body has changed its nature.</summary>
    internal void Relax() => linkage?.Relax();

    internal void Disconnect()
    {
        linkage?.Remove();
        linkage = null;
    }
}
