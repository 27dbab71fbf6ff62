namespace Wendlestrut.Engine;

/// <summary>
/// A rigid body. In a physics step its transform holds the true pose; in a frame, one between the last two
/// steps. Setting the transform, or moving a parent, teleports it. Values that are not finite are ignored.
/// </summary>
public sealed partial class Body : Component
{
    const float LeastMass = 1e-4f;

    [Transient]
    Actor? actor;

    [Transient]
    Vector3 velocity;

    [Transient]
    Vector3 angularVelocity;

    Vector3? chosenCentreOfMass;

    /// <summary>A kinematic body goes only where it is told, and nothing stops it. Switching is free.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls it.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether its colliders touch anything and are found by queries.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Its mass.</summary>
    public float Mass
    {
        get;
        set => field = float.IsFinite(value) ? MathF.Max(value, LeastMass) : field;
    } = 1;

    /// <summary>The volume of its colliders, in world units: times a density, it makes a mass.</summary>
    public float Volume => MassShape.Volume;

    /// <summary>The share of its velocity that it loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its spin that it loses each second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The speed it may carry into a step.</summary>
    public float MaxSpeed { get; set; } = 2000;

    /// <summary>The spin it may carry into a step, in radians a second. Joints and contacts may turn it faster.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    /// <summary>How fast it is pushed out of something it overlaps.</summary>
    public float MaxDepenetrationSpeed { get; set; } = 10;

    /// <summary>The velocity of its centre of mass.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = IsFinite(value) ? value : velocity;
    }

    /// <summary>Its spin in world axes, in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = IsFinite(value) ? value : angularVelocity;
    }

    /// <summary>Its true position, or the one it was told to move to. Setting it teleports; the transform follows by the next frame.</summary>
    public Vector3 Position
    {
        get => Pose.Position;
        set => Teleport(Pose with { Position = value });
    }

    /// <summary>Its true rotation, or the one it was told to move to. Setting it teleports.</summary>
    public Quaternion Rotation
    {
        get => Pose.Rotation;
        set => Teleport(Pose with { Rotation = Quaternion.Normalize(value) });
    }

    /// <summary>Its centre of mass in local space: that of its colliders, until one is set.</summary>
    public Vector3 CentreOfMass
    {
        get => chosenCentreOfMass ?? Unscaled(MassShape.Centre);
        set
        {
            chosenCentreOfMass = value;
            ForgetMassShape();
            actor?.Reshape();
        }
    }

    /// <summary>Its centre of mass in world space.</summary>
    public Vector3 WorldCentreOfMass => Pose.ToWorld(MassShape.Centre);

    internal Actor Actor => actor ??= CreateActor();

    internal bool IsLive => actor is { Index: >= 0 };

    Pose Pose
    {
        get
        {
            if (!IsLive)
                return Pose.Of(Transform);
            Actor.NoticeTeleport();
            return Actor.Target;
        }
    }

    /// <summary>Moves it during the next step: a kinematic body sweeps there, pushing and pulling others; a dynamic one jumps.</summary>
    public void MoveTo(Vector3 position) => MoveTo(position, Rotation);

    /// <summary>Moves and turns it during the next step, in the manner of <see cref="MoveTo(Vector3)"/>.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        var target = new Pose(position, Quaternion.Normalize(rotation));
        if (!IsLive)
            Teleport(target);
        else if (target.IsSound)
        {
            Actor.NoticeTeleport();
            (Actor.TargetPosition, Actor.TargetRotation) = (target.Position, target.Rotation);
        }
    }

    /// <summary>The velocity of a world point that is fixed to it.</summary>
    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - WorldCentreOfMass);

    protected override void OnEnable()
    {
        Stage.Physics.Add(Actor);
        Actor.NoticeTeleport();
        Actor.Reshape();
        RemountColliders(Transform);
    }

    protected override void OnDisable()
    {
        Stage.Physics.Remove(Actor);
        Halt();
        if (Owner.IsActive)
            RemountColliders(Transform);
    }

    protected override void OnDestroy()
    {
        for (int i = joints.Count - 1; i >= 0; i--)
            joints[i].Disconnect();
        if (actor is not null)
            Stage.Physics.World.Remove(actor.Rigid);
    }

    /// <summary>The nearest body in the simulation at or above a transform.</summary>
    internal static Body? Above(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
            if (transform.Owner.Get<Body>() is { IsLive: true } body)
                return body;
        return null;
    }

    static void RemountColliders(Transform transform)
    {
        for (int i = 0; i < transform.Owner.Components.Count; i++)
            (transform.Owner.Components[i] as Collider)?.Remount();
        for (int i = 0; i < transform.Children.Count; i++)
            RemountColliders(transform.Children[i]);
    }

    static bool IsFinite(Vector3 vector) => float.IsFinite(vector.LengthSquared());

    Vector3 Unscaled(Vector3 point) =>
        Matrix4x4.Invert(Actor.FrameOf(Transform, Transform), out Matrix4x4 inverse)
            ? inverse.TransformPoint(point)
            : Vector3.Zero;

    void Teleport(in Pose pose)
    {
        if (!pose.IsSound)
            return;
        if (IsLive)
        {
            (Actor.TargetPosition, Actor.TargetRotation) = (null, null);
            Actor.Teleport(pose);
        }
        if (!IsLive || !Actor.IsMoving)
            (Transform.Position, Transform.Rotation) = pose;
    }
}
