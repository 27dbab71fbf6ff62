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

    public CharacterSlice parentSlice = null!;
    public Character.BodyProperties properties = new();
    public Body body = null!;
    public Mesh? sharedMesh;
    public Foot? foot;
    public bool forceNoCollisions;

    /// <summary>The piece that this one hangs from.</summary>
    public CharacterRigidbody? parentConnection;

    /// <summary>Where the slice above hangs.</summary>
    public Transform? jointSocketTransform;

    /// <summary>The rest pose, relative to the slice's base.</summary>
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public Vector3 afterDeathAccelerationDirection;
    public float massScale = 1;
    public Vector3 lastValidPosition;

    public string name { get; private set; } = "";
    public bool IsPelvis { get; private set; }
    public bool IsFoot { get; private set; }
    public bool IsHead { get; private set; }
    public bool IsBelly { get; private set; }

    public BiPed? biPed => parentSlice.biPed;
    public Bounds meshBounds => sharedMesh?.Bounds ?? default;
    public Vector3 initialCenterOfMass => TransformInitialPoint(body.CentreOfMass);
    public Vector3 centerOfMassPos => body.WorldCentreOfMass;

    /// <summary>Changing this stops the piece dead. A kinematic foot touches nothing.</summary>
    public bool isKinematic
    {
        get => body.IsKinematic;
        set
        {
            body.DetectCollisions = !forceNoCollisions && !(IsFoot && value);
            if (value == body.IsKinematic)
                return;

            body.IsKinematic = value;
            Halt();
            if (IsFoot && !value)
                ApplyBodyProperties();
        }
    }

    public bool IsStillConnectedToRootByJoint
    {
        get
        {
            for (CharacterRigidbody part = this; part.parentConnection != null; part = part.parentConnection)
            {
                if (!part.jointIsConnected)
                    return false;
            }
            return true;
        }
    }

    public bool CanAccelerateAfterDeath =>
        properties.canBeAcceleratedAfterDeath && !isKinematic && IsStillConnectedToRootByJoint;

    public bool IsDescendantOf(CharacterRigidbody potentialParent)
    {
        CharacterRigidbody? ancestor = parentConnection;
        for (int steps = 0; steps < LongestChain && ancestor != null; steps++, ancestor = ancestor.parentConnection)
        {
            if (ancestor == potentialParent)
                return true;
        }
        return false;
    }

    public Vector3 TransformInitialPoint(Vector3 point) =>
        initialPosition + initialRotation * (point * Transform.LocalScale);

    /// <summary>A point of the piece in the world, by its true pose rather than the one being drawn.</summary>
    public Vector3 TransformPoint(Vector3 point) => body.Position + body.Rotation * (point * Transform.LocalScale);

    public void Move(Vector3 offset)
    {
        if (Utils.IsAbout(offset, Vector3.Zero, 0.001f))
            return;

        Place(body.Position + offset, body.Rotation);
        if (!isKinematic)
            body.Velocity = Vector3.Zero;
        foot?.currentBasePosition += offset;
    }

    /// <summary>Puts the piece somewhere at once.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        body.Position = position;
        body.Rotation = rotation;
    }

    public void Halt() => body.Velocity = body.AngularVelocity = Vector3.Zero;

    public void ScaleVelocities(float factor)
    {
        body.Velocity *= factor;
        body.AngularVelocity *= factor;
    }

    public void ApplyBodyProperties() => ApplyBodyProperties(false, biPed is { hasGoneLimp: true });

    public void ApplyBodyProperties(bool useDeadJointProps, bool useDeadMassProps)
    {
        TuneJoints(useDeadJointProps);
        body.MaxDepenetrationSpeed = 1;
        body.MaxAngularSpeed = 4;
        body.MaxSpeed = 2000;

        // The root evens the masses out: a solver copes badly with a heavy piece hung on a light one.
        float mass = 1.5f * MathF.Sqrt(SolidMass()) * massScale;
        if (useDeadMassProps)
        {
            body.Mass = mass * DeadMassShare * Math.Clamp(properties.massScale, 0.25f, 1.5f);
            body.Drag = DeadDrag;
            body.AngularDrag = DeadAngularDrag;
        }
        else
        {
            body.Mass = mass * MathF.Max(properties.massScale, 0.001f);
            body.Drag = properties.dragOverride > 0 ? properties.dragOverride : LivingDrag;
            body.AngularDrag = properties.angularDragOverride > 0 ? properties.angularDragOverride : LivingDrag;
        }
    }

    /// <summary>Makes the object a physical piece of a slice. Where it stands now is its rest pose.</summary>
    internal void Assemble(CharacterSlice slice, Character.BodyProperties bodyProperties, CharacterRigidbody? parent)
    {
        name = Name;
        IsPelvis = name == "Pelvis";
        IsFoot = name.StartsWith("Foot", StringComparison.Ordinal);
        IsHead = name.StartsWith("Head", StringComparison.Ordinal);
        IsBelly = name.StartsWith("Belly", StringComparison.Ordinal);
        parentSlice = slice;
        properties = bodyProperties;
        sharedMesh = Utils.GetMesh(Transform);
        initialPosition = Transform.Position;
        initialRotation = Transform.Rotation;
        jointSocketTransform = Utils.FindDirectChildWithNameStartingWith(Transform, "JointSocket");

        parentConnection = parent;
        if (parent != null)
            parentAnchorLocalPosition = parent.Transform.InverseTransformPoint(initialPosition);

        CreateCollision();
        body = Owner.Add(new Body { IsKinematic = true });
        CreateJoint();
        ApplyBodyProperties(useDeadJointProps: false, useDeadMassProps: false);
    }

    float SolidMass()
    {
        if (colliders.Count > 0)
            return Density * body.Volume;
        if (sharedMesh == null)
            return 1;

        Vector3 size = sharedMesh.Bounds.Size * Transform.LocalScale;
        return Density * size.X * size.Y * size.Z;
    }
}
