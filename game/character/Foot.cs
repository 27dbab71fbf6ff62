namespace Wendlestrut.Characters;

/// <summary>
/// A foot is not left to the solver: it works out its own pose and moves its kinematic part there, so that a step
/// is the same every time and its landing can be foretold.
/// </summary>
public sealed partial class Foot
{
    const float PavementHeight = BiPed.PavementHeight;
    const float NoHeight = -1;

    /// <summary>The room left between a walker that is set down and the cracks, both sides together.</summary>
    const float CrackClearance = 0.1f;

    public BiPed BiPed { get; }

    /// <summary>The walker's game.</summary>
    Stage Stage => BiPed.Stage;
    public CharacterRigidbody BodyContainer { get; }
    public float FootLength { get; }

    /// <summary>The ends of the sole, in the part's space.</summary>
    public Vector3 ToeAnchor { get; }
    public Vector3 HeelAnchor { get; }

    public Quaternion RotationAtDeath { get; set; } = Quaternion.Identity;

    /// <summary>The foot has been let go and is coming down.</summary>
    public bool NeedsToTouchGround { get; set; }
    public Vector3 CurrentVelocity { get; set; }
    public float FirstNeededToTouchGroundAtTime { get; set; } = -1;
    public Vector3 SolePosWhenLastTouchingGround { get; set; }

    public float AttachedToGroundChangedAtTime { get; set; } = -1;
    Vector3 currentBasePosition;
    Quaternion currentRotation;
    bool isAttachedToGround = true;

    public Foot(BiPed biPed, CharacterRigidbody part)
    {
        this.BiPed = biPed;
        BodyContainer = part;
        part.Foot = this;

        // In a part's own space the toes point along -y and the sole faces -z.
        Bounds bounds = part.MeshBounds;
        ToeAnchor = new Vector3(0, bounds.Min.Y, bounds.Min.Z);
        HeelAnchor = new Vector3(0, bounds.Max.Y, bounds.Min.Z);
        FootLength = bounds.Size.Y;
        currentBasePosition = Transform.Position;
        currentRotation = Transform.Rotation;
    }

    public Vector3 CurrentBasePosition
    {
        get => currentBasePosition;
        set => SetPose(value, currentRotation);
    }

    public Quaternion CurrentRotation
    {
        get => currentRotation;
        set => SetPose(currentBasePosition, value);
    }

    public bool IsAttachedToGround
    {
        get => isAttachedToGround;
        set
        {
            if (value == isAttachedToGround)
                return;

            isAttachedToGround = value;
            AttachedToGroundChangedAtTime = Stage.Clock.Time;
            SolePosWhenLastTouchingGround = SolePos;
            if (value)
            {
                hasClaimedScoreForLastStep = false;
                return;
            }

            IsLikelyToLandOnCrack = false;
            hasPlayedHeelSound = false;
            hasPlayedToeSound = false;
            FirstNeededToTouchGroundAtTime = -1;
        }
    }

    public string Name => BodyContainer.BodyName;
    public bool IsLeft => Name.EndsWith('L');
    public Transform Transform => BodyContainer.Transform;
    public Body FootBody => BodyContainer.Body;
    public Ground? Ground => BiPed.Ground;
    public bool HasFallenOver => BiPed.HasFallenOver;
    public float AttachedToGroundForTime => IsAttachedToGround ? Stage.Clock.Time - AttachedToGroundChangedAtTime : -1;

    public Vector3 CurrentScale => Transform.LocalScale;
    public Vector3 ForwardDirection => BiPed.ForwardDirection;
    public Quaternion DefaultRotation => BiPed.CurrentBaseRotation * BodyContainer.InitialRotation;
    public float DefaultX => BodyContainer.InitialPosition.X;

    public Vector3 TippyToePos => TransformPoint(ToeAnchor);
    public Vector3 HeelPos => TransformPoint(HeelAnchor);
    public Vector3 AnklePos => CurrentBasePosition;
    public Vector3 SolePos => Pose.SolePos;
    public Vector3 Center => Transform.TransformPoint(BodyContainer.MeshBounds.Centre);
    public bool HeelIsLower => HeelPos.Y < TippyToePos.Y;
    public float LowestFootHeight => Pose.LowestFootHeight;

    public Foot? OtherFoot
    {
        get
        {
            foreach (Foot foot in BiPed.Feet)
            {
                if (foot != this)
                    return foot;
            }
            return null;
        }
    }

    bool ToeIsLower => TippyToePos.Y < HeelPos.Y;
    float DegreesFromFlat => Quaternion.Angle(CurrentRotation, DefaultRotation);

    FootTransform Pose =>
        new(CurrentRotation, CurrentBasePosition, CurrentScale, HeelAnchor, ToeAnchor, FootLength, 0, ForwardDirection);

    public void Initialize()
    {
        IsAttachedToGround = true;
        BodyContainer.IsKinematic = true;
        SetPose(Transform.Position, Transform.Rotation);
        SolePosWhenLastTouchingGround = SolePos;
    }

    public Vector3 TransformPoint(Vector3 point) => CurrentBasePosition + CurrentRotation * (point * CurrentScale);

    /// <summary>Takes a pose, and the part with it unless that is tumbling by itself.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        currentBasePosition = position;
        currentRotation = rotation;
        if (BodyContainer.IsKinematic)
            BodyContainer.MoveTo(position, rotation);
    }

    /// <summary>Tells a lifted foot to come down.</summary>
    public void Drop() => NeedsToTouchGround |= !IsAttachedToGround;

    public void ChangeRotationButKeepAnchoredToGround(Quaternion newRotation)
    {
        Vector3 sole = (Pose with { ForwardDirection = Vector3.Forward }).SolePos;
        sole = sole.WithY(MathF.Max(sole.Y, 0));

        currentRotation = newRotation;
        Vector3 halfFoot = Vector3.Forward * (FootLength / 2);
        (Vector3 anchor, Vector3 place) = ToeIsLower ? (ToeAnchor, sole + halfFoot) : (HeelAnchor, sole - halfFoot);
        CurrentBasePosition = place - (newRotation * anchor) * CurrentScale;
    }

    public void ResurectFoot()
    {
        IsLikelyToLandOnCrack = false;
        IsAttachedToGround = true;
        NeedsToTouchGround = false;
        RotationAtDeath = Quaternion.Identity;
        CurrentVelocity = Vector3.Zero;
        CurrentBasePosition += Vector3.Forward * ShiftClearOfCracks(SolePos.Z);
        FirstNeededToTouchGroundAtTime = Stage.Clock.Time - 0.5f;
    }

    /// <summary>How far a sole at that z must move to stand clear of the crack it touches.</summary>
    internal float ShiftClearOfCracks(float soleZ) =>
        Ground?.MovementNeededToAvoidAnyCracks(soleZ, FootLength + CrackClearance, float.MinValue, float.MaxValue) ?? 0;

    /// <summary>A pose of a foot apart from the scene, and the physics steps that it took to get there.</summary>
    public readonly record struct FootTransform(
        Quaternion Rotation,
        Vector3 Position,
        Vector3 Scale,
        Vector3 HeelAnchor,
        Vector3 ToeAnchor,
        float FootLength,
        int FrameCount,
        Vector3 ForwardDirection
    )
    {
        public Vector3 ToePos => TransformPoint(ToeAnchor);
        public Vector3 HeelPos => TransformPoint(HeelAnchor);
        public float LowestFootHeight => MathF.Min(ToePos.Y, HeelPos.Y);

        /// <summary>Where the middle of the sole would be if the foot lay down flat from its lower end.</summary>
        public Vector3 SolePos
        {
            get
            {
                (Vector3 toe, Vector3 heel) = (ToePos, HeelPos);
                Vector3 halfFoot = ForwardDirection * (FootLength / 2);
                return toe.Y <= heel.Y ? toe - halfFoot : heel + halfFoot;
            }
        }

        public Vector3 TransformPoint(Vector3 point) => Position + Rotation * (point * Scale);
    }
}
