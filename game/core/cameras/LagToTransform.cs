namespace Wendlestrut.Core;

/// <summary>Moves its object towards a target pose on a damped spring, the same at any frame rate.</summary>
public sealed class LagToTransform : Component
{
    const float SubStep = 1f / 120;

    // Bounds the work after a stall.
    const float LongestUpdate = 0.0625f;

    /// <summary>Supplies the target. It may also retune the follower.</summary>
    public delegate void DesiredTransformsCallback(
        LagToTransform lagger,
        ref Vector3 position,
        ref Quaternion rotation,
        ref float fieldOfView,
        ref bool instantThisFrame
    );

    public delegate void OnTransformUpdatedEvent();

    /// <summary>Where the target rotation comes from when there is no callback.</summary>
    public enum Mode
    {
        PositionAndRotation,
        PositionOnly,
        PositionAndLookAt,
    }

    public OnTransformUpdatedEvent? onTransformChanged;
    public DesiredTransformsCallback? callback;
    public FieldOfViewSetter? fieldOfViewSetter;
    public float desiredFieldOfView;

    public Mode mode;
    public Transform? DesiredTransform;
    public Transform? DesiredLookAt;
    public Vector3 LookAtOffset;
    public Quaternion RotationOffset = Quaternion.Identity;
    public float muteRotation;

    /// <summary>The share of its speed that the follower keeps over a sixtieth of a second.</summary>
    public float m_drag = 0.9f;

    public float m_acceleration = 1;

    /// <summary>How many of the coming sub-steps jump straight to the target.</summary>
    public int setToFinalForNextNFrames = 10;

    Pose previous = new(Vector3.Zero, Quaternion.Identity, 0);
    Pose current = new(Vector3.Zero, Quaternion.Identity, 0);
    Vector3 m_lastSetPosition;
    Quaternion m_lastSetRotation = Quaternion.Identity;
    Vector3 m_positionVel;
    Vector3 m_angularVelocity;
    float m_fieldOfViewVelocity;

    // Time that has passed and is not simulated yet, in sub-steps.
    float frameProgress;

    public Vector3 currPosition => current.Position;

    /// <summary>Comes to rest where the object is.</summary>
    public void ClearVelocities()
    {
        RememberPlacement();
        JumpTo(new Pose(m_lastSetPosition, m_lastSetRotation, desiredFieldOfView));
    }

    /// <summary>Jumps to the target now.</summary>
    public void InstantUpdate()
    {
        frameProgress = 1;
        setToFinalForNextNFrames++;
        UpdateInternal(0);
    }

    public void UpdateInternal(float timePassed)
    {
        float speed = Game.Instance?.gameplayTimeScale ?? 1;
        frameProgress += MathF.Min(timePassed, LongestUpdate) / SubStep * speed;

        CarryOutsideMoves();
        while (frameProgress >= 1)
            Simulate();

        PlaceObject();
        onTransformChanged?.Invoke();
    }

    protected override void OnStart()
    {
        fieldOfViewSetter = Get<FieldOfViewSetter>();
        if (fieldOfViewSetter is not null)
            desiredFieldOfView = fieldOfViewSetter.desiredXFieldOfView;
        ClearVelocities();
    }

    protected override void OnFrame() => UpdateInternal(Game.unscaledDeltaTime);

    // When the scene is shifted the follower goes along, instead of flying back to where it was.
    void CarryOutsideMoves()
    {
        Vector3 move = Transform.Position - m_lastSetPosition;
        Quaternion turn = Utils.RotationBetween(m_lastSetRotation, Transform.Rotation);
        previous = previous.Moved(move, turn);
        current = current.Moved(move, turn);
    }

    void Simulate()
    {
        previous = current;
        frameProgress--;

        Pose target = FindTarget(out bool instant);
        if (setToFinalForNextNFrames > 0)
        {
            setToFinalForNextNFrames--;
            instant = true;
        }

        if (instant || !previous.IsFinite)
            JumpTo(target);
        else
            SpringTowards(target);
    }

    Pose FindTarget(out bool instant)
    {
        Vector3 position = DesiredTransform?.Position ?? current.Position;
        Quaternion rotation = Transform.Rotation;
        float fieldOfView = desiredFieldOfView;
        instant = false;

        if (callback is null)
            rotation =
                RotationOffset * Quaternion.SlerpClamped(AuthoredRotation(position), Quaternion.Identity, muteRotation);
        else
            callback(this, ref position, ref rotation, ref fieldOfView, ref instant);

        return new Pose(
            Utils.IsValidVector(position) ? position : previous.Position,
            Utils.IsValidQuaternion(rotation) ? rotation : previous.Rotation,
            fieldOfView
        );
    }

    Quaternion AuthoredRotation(Vector3 from) =>
        mode switch
        {
            Mode.PositionAndLookAt when DesiredLookAt is not null => Quaternion.LookRotation(
                DesiredLookAt.Position + LookAtOffset - from
            ),
            Mode.PositionAndRotation when DesiredTransform is not null => DesiredTransform.Rotation,
            _ => Quaternion.Identity,
        };

    void JumpTo(Pose target)
    {
        previous = current = target;
        m_positionVel = m_angularVelocity = Vector3.Zero;
        m_fieldOfViewVelocity = 0;
        frameProgress = 0;
    }

    void SpringTowards(Pose target)
    {
        float pull = SubStep * m_acceleration / 2;
        float kept = MathF.Sqrt(m_drag);
        Vector3 torque = Utils.TorqueVectorFromToRotation(current.Rotation, target.Rotation);

        m_positionVel = (m_positionVel + (target.Position - current.Position) * pull) * kept;
        m_angularVelocity = (m_angularVelocity + torque * pull) * kept;
        m_fieldOfViewVelocity = (m_fieldOfViewVelocity + (target.FieldOfView - current.FieldOfView) * pull) * kept;

        float degrees = m_angularVelocity.Length();
        Quaternion turn =
            degrees > 0 ? Quaternion.AngleAxis(degrees, m_angularVelocity / degrees) : Quaternion.Identity;
        Pose next = current.Moved(m_positionVel, turn) with
        {
            FieldOfView = current.FieldOfView + m_fieldOfViewVelocity,
        };

        // A runaway spring is not drawn: the object waits where it was for a sane target.
        if (Utils.IsValidVector(next.Position))
            current = next;
        else
            Log.Info("This is weird");
    }

    void PlaceObject()
    {
        Transform.Position = Vector3.LerpClamped(previous.Position, current.Position, frameProgress);
        Transform.Rotation = Quaternion.SlerpClamped(previous.Rotation, current.Rotation, frameProgress);
        RememberPlacement();

        if (fieldOfViewSetter is null)
            return;

        fieldOfViewSetter.desiredXFieldOfView = Maths.Lerp(previous.FieldOfView, current.FieldOfView, frameProgress);
        fieldOfViewSetter.UpdateFeildOfView();
    }

    void RememberPlacement() => (m_lastSetPosition, m_lastSetRotation) = (Transform.Position, Transform.Rotation);

    readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public bool IsFinite => Utils.IsValidVector(Position) && Utils.IsValidQuaternion(Rotation);

        public Pose Moved(Vector3 by, Quaternion turn) =>
            new(Position + by, Quaternion.Normalize(Rotation * turn), FieldOfView);
    }
}
