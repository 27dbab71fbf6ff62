/*
 * Holds one piece's pose, mass and place in the chain of parents. Assemble turns a model object
 * into a piece, parents before children, and leaves it kinematic until something releases it. From
 * then on its pose lives in both the Transform and the Body, which Place keeps together, while
 * TransformPoint reads the Body alone. ApplyBodyProperties sets joint limits, mass and drag for a
 * living or a limp walker, and is run again when a joint is remade or a foot is let go.
 */
namespace Wendlestrut.Characters;

/// <summary>One physical piece of a character: its body, its colliders and the joint that it hangs by.</summary>
public sealed partial class CharacterRigidbody : Component
{
    const float Density = 100;
    const float LivingDrag = 2;

    const float DeadDrag = 0.3f;
    const float DeadAngularDrag = 0.1f;
    const float DeadMassShare = 0.4f;

    const int LongestChain = 50;

    public CharacterSlice ParentSlice { get; set; } = null!;
    public Character.BodyProperties Properties { get; set; } = new();
    public Body Body { get; set; } = null!;
    public Mesh? SharedMesh { get; set; }
    public Foot? Foot { get; set; }
    /// <summary>
    /// Setting this changes nothing by itself. IsKinematic's setter applies it, even when given the
    /// value it already has.
    /// </summary>
    public bool ForceNoCollisions { get; set; }

    /// <summary>The piece that this one hangs from.</summary>
    public CharacterRigidbody? ParentConnection { get; set; }

    /// <summary>Where the slice above hangs.</summary>
    public Transform? JointSocketTransform { get; set; }

    /// <summary>The rest pose, relative to the slice's base.</summary>
    public Vector3 InitialPosition { get; set; }
    public Quaternion InitialRotation { get; set; } = Quaternion.Identity;
    public Vector3 AfterDeathAccelerationDirection { get; set; }
    public float MassScale { get; set; } = 1;
    /// <summary>
    /// Renewed by the walker's repair step while the position is valid, and used in place of one
    /// that is not.
    /// </summary>
    public Vector3 LastValidPosition { get; set; }

    /// <summary>
    /// This and the four flags are empty or false until Assemble has run.
    /// </summary>
    public string BodyName { get; private set; } = "";
    public bool IsPelvis { get; private set; }
    public bool IsFoot { get; private set; }
    public bool IsHead { get; private set; }
    public bool IsBelly { get; private set; }

    public BiPed? BiPed => ParentSlice.BiPed;
    public Bounds MeshBounds => SharedMesh?.Bounds ?? default;
    public Vector3 InitialCenterOfMass => TransformInitialPoint(Body.CentreOfMass);
    public Vector3 CenterOfMassPos => Body.WorldCentreOfMass;

    /// <summary>Changing this stops the piece dead. A kinematic foot touches nothing.</summary>
    public bool IsKinematic
    {
        get => Body.IsKinematic;
        set
        {
            // Stands before the early return, so setting the same value still refreshes
            // collisions. A kinematic foot gets false, whereas any other kinematic piece goes on
            // colliding unless ForceNoCollisions is set.
            Body.DetectCollisions = !ForceNoCollisions && !(IsFoot && value);
            if (value == Body.IsKinematic)
                return;

            Body.IsKinematic = value;
            Halt();
            // A foot let go takes its joint limits, mass and drag afresh, with the limp mass if
            // the walker has already gone limp.
            if (IsFoot && !value)
                ApplyBodyProperties();
        }
    }

    public bool IsStillConnectedToRootByJoint
    {
        get
        {
            // Climbs to the root, and one broken joint on the way is enough for false. The root
            // has no parent and counts as connected.
            for (CharacterRigidbody part = this; part.ParentConnection != null; part = part.ParentConnection)
            {
                if (!part.JointIsConnected)
                    return false;
            }
            return true;
        }
    }

    public bool CanAccelerateAfterDeath =>
        Properties.CanBeAcceleratedAfterDeath && !IsKinematic && IsStillConnectedToRootByJoint;

    public bool IsDescendantOf(CharacterRigidbody potentialParent)
    {
        CharacterRigidbody? ancestor = ParentConnection;
        // The cap of 50 steps ends the search even if the parents form a loop. The search starts
        // at the parent, so a piece is not its own descendant.
        for (int steps = 0; steps < LongestChain && ancestor != null; steps++, ancestor = ancestor.ParentConnection)
        {
            if (ancestor == potentialParent)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Scales, turns and then shifts the point by the rest pose, so the answer doesn't change
    /// however the piece is lying now.
    /// </summary>
    public Vector3 TransformInitialPoint(Vector3 point) =>
        InitialPosition + InitialRotation * (point * Transform.LocalScale);

    /// <summary>A point of the piece in the world, by its true pose rather than the one being drawn.</summary>
    public Vector3 TransformPoint(Vector3 point) => Body.Position + Body.Rotation * (point * Transform.LocalScale);

    public void Move(Vector3 offset)
    {
        // Without this, a negligible offset would still wipe out the piece's velocity below.
        if (Utils.IsAbout(offset, Vector3.Zero, 0.001f))
            return;

        Place(Body.Position + offset, Body.Rotation);
        // Only travel is stopped; spin is kept. A kinematic piece has no velocity to clear.
        if (!IsKinematic)
            Body.Velocity = Vector3.Zero;
        // The foot keeps a base position of its own, from which CurrentState reads a kinematic
        // foot. Left behind, it would put the foot back at the old place.
        Foot?.CurrentBasePosition += offset;
    }

    /// <summary>Puts the piece somewhere at once.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        // Both are written because some code reads the Transform and some the Body, and they must
        // agree before the next physics step.
        Transform.Position = position;
        Transform.Rotation = rotation;
        Body.Position = position;
        Body.Rotation = rotation;
    }

    public void Halt() => Body.Velocity = Body.AngularVelocity = Vector3.Zero;

    public void ScaleVelocities(float factor)
    {
        Body.Velocity *= factor;
        Body.AngularVelocity *= factor;
    }

    /// <summary>
    /// Going limp changes only mass and drag here. Joint limits stay those of the living unless the
    /// caller asks for dead ones in the other overload.
    /// </summary>
    public void ApplyBodyProperties() => ApplyBodyProperties(false, BiPed is { HasGoneLimp: true });

    public void ApplyBodyProperties(bool useDeadJointProps, bool useDeadMassProps)
    {
        TuneJoints(useDeadJointProps);
        Body.MaxDepenetrationSpeed = 1;
        Body.MaxAngularSpeed = 4;
        Body.MaxSpeed = 2000;

        // The root evens the masses out: a solver copes badly with a heavy piece hung on a light one.
        float mass = 1.5f * MathF.Sqrt(SolidMass()) * MassScale;
        if (useDeadMassProps)
        {
            // Solid masses of 400 and 4 have roots 20 and 2, giving 30 and 3, so a ratio of 100
            // shrinks to 10. Dead, the heavier one weighs 12 at scale 1, and at most 18, because
            // the scale is clamped to 1.5.
            Body.Mass = mass * DeadMassShare * Math.Clamp(Properties.MassScale, 0.25f, 1.5f);
            Body.Drag = DeadDrag;
            Body.AngularDrag = DeadAngularDrag;
        }
        else
        {
            // The floor keeps a zero or negative scale from producing a body without mass.
            Body.Mass = mass * MathF.Max(Properties.MassScale, 0.001f);
            // An override of zero or less means that none is set, and the living drag of 2
            // applies.
            Body.Drag = Properties.DragOverride > 0 ? Properties.DragOverride : LivingDrag;
            Body.AngularDrag = Properties.AngularDragOverride > 0 ? Properties.AngularDragOverride : LivingDrag;
        }
    }

    /// <summary>Makes the object a physical piece of a slice. Where it stands now is its rest pose.</summary>
    internal void Assemble(CharacterSlice slice, Character.BodyProperties bodyProperties, CharacterRigidbody? parent)
    {
        BodyName = Name;
        // The pelvis needs the exact name, while the others go by how the name begins, so
        // "FootLeft" is a foot. Case matters, and renaming a model part changes how it behaves.
        IsPelvis = BodyName == "Pelvis";
        IsFoot = BodyName.StartsWith("Foot", StringComparison.Ordinal);
        IsHead = BodyName.StartsWith("Head", StringComparison.Ordinal);
        IsBelly = BodyName.StartsWith("Belly", StringComparison.Ordinal);
        ParentSlice = slice;
        Properties = bodyProperties;
        SharedMesh = Utils.GetMesh(Transform);
        InitialPosition = Transform.Position;
        InitialRotation = Transform.Rotation;
        JointSocketTransform = Utils.FindDirectChildWithNameStartingWith(Transform, "JointSocket");

        ParentConnection = parent;
        // Reads the parent's present pose, so the parent must still be standing in its rest pose.
        if (parent != null)
            ParentAnchorLocalPosition = parent.Transform.InverseTransformPoint(InitialPosition);

        // The order matters. Colliders come first because the mass is worked out from them, the
        // joint needs ParentConnection and its already assembled Body, and the properties come
        // last so that TuneJoints finds the joint.
        CreateCollision();
        Body = Owner.Add(new Body { IsKinematic = true });
        CreateJoint();
        ApplyBodyProperties(useDeadJointProps: false, useDeadMassProps: false);
    }

    float SolidMass()
    {
        // Colliders give the volume when there are any. Otherwise the mesh's scaled box stands in:
        // 0.2 by 0.3 by 0.5 is 0.03, which makes 3. With neither, 1 keeps the mass above zero.
        if (Colliders.Count > 0)
            return Density * Body.Volume;
        if (SharedMesh == null)
            return 1;

        Vector3 size = SharedMesh.Bounds.Size * Transform.LocalScale;
        return Density * size.X * size.Y * size.Z;
    }
}
