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

    public readonly BiPed biPed;
    public readonly CharacterRigidbody bodyContainer;
    public readonly float footLength;

    /// <summary>The ends of the sole, in the part's space.</summary>
    public readonly Vector3 toeAnchor;
    public readonly Vector3 heelAnchor;

    public Quaternion rotationAtDeath = Quaternion.Identity;

    /// <summary>The foot has been let go and is coming down.</summary>
    public bool needsToTouchGround;
    public Vector3 currentVelocity;
    public float firstNeededToTouchGroundAtTime = -1;
    public Vector3 solePosWhenLastTouchingGround;

    public float attachedToGroundChangedAtTime = -1;
    Vector3 __currentBasePosition;
    Quaternion __currentRotation;
    bool __isAttachedToGround = true;

    public Foot(BiPed biPed, CharacterRigidbody part)
    {
        this.biPed = biPed;
        bodyContainer = part;
        part.foot = this;

        // In a part's own space the toes point along -y and the sole faces -z.
        Bounds bounds = part.meshBounds;
        toeAnchor = new Vector3(0, bounds.Min.Y, bounds.Min.Z);
        heelAnchor = new Vector3(0, bounds.Max.Y, bounds.Min.Z);
        footLength = bounds.Size.Y;
        __currentBasePosition = transform.Position;
        __currentRotation = transform.Rotation;
    }

    public Vector3 currentBasePosition
    {
        get => __currentBasePosition;
        set => SetPose(value, __currentRotation);
    }

    public Quaternion currentRotation
    {
        get => __currentRotation;
        set => SetPose(__currentBasePosition, value);
    }

    public bool isAttachedToGround
    {
        get => __isAttachedToGround;
        set
        {
            if (value == __isAttachedToGround)
                return;

            __isAttachedToGround = value;
            attachedToGroundChangedAtTime = Clock.Time;
            solePosWhenLastTouchingGround = solePos;
            if (value)
            {
                hasClaimedScoreForLastStep = false;
                return;
            }

            isLikelyToLandOnCrack = false;
            hasPlayedHeelSound = false;
            hasPlayedToeSound = false;
            firstNeededToTouchGroundAtTime = -1;
        }
    }

    public string name => bodyContainer.name;
    public bool IsLeft => name.EndsWith('L');
    public Transform transform => bodyContainer.Transform;
    public Body footBody => bodyContainer.body;
    public Ground? ground => biPed.ground;
    public bool hasFallenOver => biPed.hasFallenOver;
    public float attachedToGroundForTime => isAttachedToGround ? Clock.Time - attachedToGroundChangedAtTime : -1;

    public Vector3 currentScale => transform.LocalScale;
    public Vector3 forwardDirection => biPed.forwardDirection;
    public Quaternion defaultRotation => biPed.currentBaseRotation * bodyContainer.initialRotation;
    public float defaultX => bodyContainer.initialPosition.X;

    public Vector3 tippyToePos => TransformPoint(toeAnchor);
    public Vector3 heelPos => TransformPoint(heelAnchor);
    public Vector3 anklePos => currentBasePosition;
    public Vector3 solePos => pose.solePos;
    public Vector3 center => transform.TransformPoint(bodyContainer.meshBounds.Centre);
    public bool heelIsLower => heelPos.Y < tippyToePos.Y;
    public float lowestFootHeight => pose.lowestFootHeight;

    public Foot? otherFoot
    {
        get
        {
            foreach (Foot foot in biPed.feet)
            {
                if (foot != this)
                    return foot;
            }
            return null;
        }
    }

    bool toeIsLower => tippyToePos.Y < heelPos.Y;
    float degreesFromFlat => Quaternion.Angle(currentRotation, defaultRotation);

    FootTransform pose =>
        new(currentRotation, currentBasePosition, currentScale, heelAnchor, toeAnchor, footLength, 0, forwardDirection);

    public void Initialize()
    {
        isAttachedToGround = true;
        bodyContainer.isKinematic = true;
        SetPose(transform.Position, transform.Rotation);
        solePosWhenLastTouchingGround = solePos;
    }

    public Vector3 TransformPoint(Vector3 point) => currentBasePosition + currentRotation * (point * currentScale);

    /// <summary>Takes a pose, and the part with it unless that is tumbling by itself.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        __currentBasePosition = position;
        __currentRotation = rotation;
        if (bodyContainer.isKinematic)
            bodyContainer.MoveTo(position, rotation);
    }

    /// <summary>Tells a lifted foot to come down.</summary>
    public void Drop() => needsToTouchGround |= !isAttachedToGround;

    public void ChangeRotationButKeepAnchoredToGround(Quaternion newRotation)
    {
        Vector3 sole = (pose with { forwardDirection = Vector3.Forward }).solePos;
        sole = sole.WithY(MathF.Max(sole.Y, 0));

        __currentRotation = newRotation;
        Vector3 halfFoot = Vector3.Forward * (footLength / 2);
        (Vector3 anchor, Vector3 place) = toeIsLower ? (toeAnchor, sole + halfFoot) : (heelAnchor, sole - halfFoot);
        currentBasePosition = place - (newRotation * anchor) * currentScale;
    }

    public void ResurectFoot()
    {
        isLikelyToLandOnCrack = false;
        isAttachedToGround = true;
        needsToTouchGround = false;
        rotationAtDeath = Quaternion.Identity;
        currentVelocity = Vector3.Zero;
        currentBasePosition += Vector3.Forward * ShiftClearOfCracks(solePos.Z);
        firstNeededToTouchGroundAtTime = Clock.Time - 0.5f;
    }

    /// <summary>How far a sole at that z must move to stand clear of the crack it touches.</summary>
    internal float ShiftClearOfCracks(float soleZ) =>
        ground?.MovementNeededToAvoidAnyCracks(soleZ, footLength + CrackClearance, float.MinValue, float.MaxValue) ?? 0;

    /// <summary>A pose of a foot apart from the scene, and the physics steps that it took to get there.</summary>
    public readonly record struct FootTransform(
        Quaternion rotation,
        Vector3 position,
        Vector3 scale,
        Vector3 heelAnchor,
        Vector3 toeAnchor,
        float footLength,
        int frameCount,
        Vector3 forwardDirection
    )
    {
        public Vector3 toePos => TransformPoint(toeAnchor);
        public Vector3 heelPos => TransformPoint(heelAnchor);
        public float lowestFootHeight => MathF.Min(toePos.Y, heelPos.Y);

        /// <summary>Where the middle of the sole would be if the foot lay down flat from its lower end.</summary>
        public Vector3 solePos
        {
            get
            {
                (Vector3 toe, Vector3 heel) = (toePos, heelPos);
                Vector3 halfFoot = forwardDirection * (footLength / 2);
                return toe.Y <= heel.Y ? toe - halfFoot : heel + halfFoot;
            }
        }

        public Vector3 TransformPoint(Vector3 point) => position + rotation * (point * scale);
    }
}
