using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>
/// Ties a transform to one body of the solver, for a <see cref="Engine.Body"/> or for a collider that has none.
/// It owns the true pose; the transform may show an older one, or be moved by somebody else.
/// </summary>
internal sealed class Actor
{
    const float Friction = 0.6f;

    // Re-parenting rounds a world pose a little, and that is no teleport.
    const float Tolerance = 1e-4f;

    readonly List<Collider> colliders = [];
    Pose previous;
    Pose shown;
    int shownVersion = -1;
    Matrix4x4 shownLocal;
    Matrix4x4 scale;
    bool isMisplaced = true;
    bool isMisshapen = true;

    public Actor(World world, Transform transform, Body? body)
    {
        (Transform, Body) = (transform, body);
        Rigid = world.CreateRigidBody();
        Rigid.Tag = this;
        Rigid.MotionType = MotionType.Static;
        Rigid.Friction = Friction;
        Rigid.AffectedByGravity = false;
        Rigid.Damping = (0, 0);
        Pose = previous = shown = Pose.Origin;
        NoticeTeleport();
    }

    public Transform Transform { get; }

    public Body? Body { get; }

    public RigidBody Rigid { get; }

    public Pose Pose { get; private set; }

    /// <summary>The centre of mass in the body's own axes, in world units.</summary>
    public Vector3 CentreOfMass { get; private set; }

    /// <summary>Where the next step is to take it, when anybody has said.</summary>
    public Vector3? TargetPosition { get; set; }

    public Quaternion? TargetRotation { get; set; }

    public Pose Target => new(TargetPosition ?? Pose.Position, TargetRotation ?? Pose.Rotation);

    /// <summary>Whether the solver moves it, so that its transform must be kept up with it.</summary>
    public bool IsMoving => Rigid.MotionType != MotionType.Static;

    /// <summary>Counts changes of size and balance, after which joints must be anchored afresh.</summary>
    public int Revision { get; private set; }

    /// <summary>Its place in the simulation's list, or -1 while it is switched off.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Takes a transform's local points into an owner's axes, keeping world units.</summary>
    public static Matrix4x4 FrameOf(Transform part, Transform owner)
    {
        Matrix4x4 frame = part.LocalToWorld;
        frame.Translation = part == owner ? Vector3.Zero : frame.Translation - owner.Position;
        return frame.Then(Matrix4x4.CreateFromQuaternion(owner.Rotation.Inverted));
    }

    public void Attach(Collider collider)
    {
        colliders.Add(collider);
        Reshape();
    }

    public void Detach(Collider collider)
    {
        colliders.Remove(collider);
        RemoveShape(collider);
        Reshape();
    }

    public void Reshape()
    {
        isMisshapen = true;
        Body?.ForgetMassShape();
    }

    public void Teleport(in Pose pose)
    {
        if (!pose.IsSound)
            return;
        Pose = previous = pose;
        isMisplaced = true;
    }

    /// <summary>Follows the transform if anything but this class has moved or scaled it.</summary>
    public void NoticeTeleport()
    {
        if (Transform.Version == shownVersion)
            return;

        Pose found = Pose.Of(Transform);
        if (!found.IsSound)
        {
            Write(Pose);
            return;
        }

        if (IsMoving && Transform.LocalMatrix == shownLocal)
            FollowParent(found);
        else
            Adopt(found);
        NoticeScale();
        Remember(found);
    }

    /// <summary>Hands the solver whatever has changed since the last step.</summary>
    public void Flush()
    {
        NoticeTeleport();
        for (int i = colliders.Count - 1; i >= 0; i--)
            colliders[i].NoticeMove();

        if (isMisshapen)
            RebuildShapes();
        else if (isMisplaced)
            Place();
    }

    /// <summary>Takes over the pose that the solver reached; false if that was not a usable one.</summary>
    public bool Collect()
    {
        Quaternion rotation = Rigid.Orientation;
        var reached = new Pose((Vector3)Rigid.Position - rotation * CentreOfMass, rotation);
        previous = Pose;
        if (reached.IsSound)
            Pose = reached;
        else
            Place();
        return reached.IsSound;
    }

    /// <summary>Sets the pose at the end of a step without breaking the motion that is drawn.</summary>
    public void Settle(in Pose pose)
    {
        Pose = pose;
        Rigid.Data.Position = pose.ToWorld(CentreOfMass);
        Rigid.Data.Orientation = pose.Rotation;
    }

    /// <summary>Puts the transform between the last two poses: 1 is the true one.</summary>
    public void Show(float blend)
    {
        Pose pose = blend >= 1 || previous == Pose ? Pose : Pose.Blend(previous, Pose, blend);
        if (pose != shown || Transform.Version != shownVersion)
            Write(pose);
    }

    void Write(in Pose pose)
    {
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        Remember(pose);
    }

    void Remember(in Pose pose) => (shown, shownVersion, shownLocal) = (pose, Transform.Version, Transform.LocalMatrix);

    void FollowParent(in Pose found)
    {
        Pose target = Target.Carried(shown, found);
        TargetPosition = TargetPosition is null ? null : target.Position;
        TargetRotation = TargetRotation is null ? null : target.Rotation;
        previous = previous.Carried(shown, found);
        Pose = Pose.Carried(shown, found);
        isMisplaced = true;
    }

    void Adopt(in Pose found)
    {
        bool moved = !IsMoving || Vector3.Distance(found.Position, shown.Position) > Tolerance;
        bool turned = !IsMoving || shown.TurnTo(found).Length() > Tolerance;
        if (moved)
            TargetPosition = null;
        if (turned)
            TargetRotation = null;
        if (moved || turned)
            Teleport(new Pose(moved ? found.Position : Pose.Position, turned ? found.Rotation : Pose.Rotation));
    }

    void NoticeScale()
    {
        Matrix4x4 found = FrameOf(Transform, Transform);
        Matrix4x4 change = found - scale;
        if (change.X.Length() + change.Y.Length() + change.Z.Length() < Tolerance)
            return;
        scale = found;
        Reshape();
    }

    void RebuildShapes()
    {
        foreach (Collider collider in colliders)
            RemoveShape(collider);
        CentreOfMass = Body?.MassShape.Centre ?? Vector3.Zero;
        Place();
        foreach (Collider collider in colliders)
            AddShape(collider);
        isMisshapen = false;
        Revision++;
    }

    void AddShape(Collider collider)
    {
        ColliderShape shape = collider.Shape;
        shape.Hull = collider.HullIn(Transform);
        shape.CentreOfMass = CentreOfMass;
        bool hasSubstance = shape.Hull.Volume is > 1e-9f and < float.MaxValue;
        if (hasSubstance && !collider.IsTrigger)
            Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    void RemoveShape(Collider collider)
    {
        if (collider.Shape.RigidBody == Rigid)
            Rigid.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
    }

    void Place()
    {
        Rigid.Data.Orientation = Pose.Rotation;
        Rigid.Position = (JVector)Pose.ToWorld(CentreOfMass);
        Rigid.Orientation = Pose.Rotation;
        isMisplaced = false;
    }
}
