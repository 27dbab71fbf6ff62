/*
 * Simulates a spring in fixed steps of 1/120 second and draws the object between the last two
 * results. An update turns elapsed time into sub-steps, shifts both stored poses by whatever moved
 * the object since it was last placed, runs the whole sub-steps, then writes the blended pose to
 * the transform and the field of view setter. A sub-step asks for a target, from the callback or
 * the Mode settings, and either jumps or springs to it. The remembered placement must match what
 * was last written, or the next update takes the difference for an outside move.
 */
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

    /// <summary>
    /// Raised once per update after the object is placed, even when no whole sub-step was due.
    /// </summary>
    public OnTransformUpdatedEvent? OnTransformChanged { get; set; }
    /// <summary>
    /// Runs once per sub-step, so perhaps several times in a frame or not at all. While set, it
    /// replaces Mode, RotationOffset and MuteRotation.
    /// </summary>
    public DesiredTransformsCallback? Callback { get; set; }
    public FieldOfViewSetter? FieldOfViewSetter { get; set; }
    public float DesiredFieldOfView { get; set; }

    public LagMode Mode { get; set; }
    public Transform? DesiredTransform { get; set; }
    public Transform? DesiredLookAt { get; set; }
    public Vector3 LookAtOffset { get; set; }
    public Quaternion RotationOffset { get; set; } = Quaternion.Identity;
    /// <summary>
    /// 0 keeps the full authored rotation; 1 leaves only RotationOffset.
    /// </summary>
    public float MuteRotation { get; set; }

    /// <summary>The share of its speed that the follower keeps over a sixtieth of a second.</summary>
    public float Drag { get; set; } = 0.9f;

    public float Acceleration { get; set; } = 1;

    /// <summary>How many of the coming sub-steps jump straight to the target.</summary>
    public int SetToFinalForNextNFrames { get; set; } = 10;

    Pose previous = new(Vector3.Zero, Quaternion.Identity, 0);
    Pose current = new(Vector3.Zero, Quaternion.Identity, 0);
    Vector3 lastSetPosition;
    Quaternion lastSetRotation = Quaternion.Identity;
    /// <summary>
    /// Velocities are per sub-step, not per second: they are added to the pose unscaled, the
    /// angular one in degrees.
    /// </summary>
    Vector3 positionVel;
    Vector3 angularVelocity;
    float fieldOfViewVelocity;

    // Time that has passed and is not simulated yet, in sub-steps.
    float frameProgress;

    public Vector3 CurrPosition => current.Position;

    /// <summary>Comes to rest where the object is.</summary>
    public void ClearVelocities()
    {
        // Must come first: the jump reads these values, and a move made before now must not be
        // carried again.
        RememberPlacement();
        JumpTo(new Pose(lastSetPosition, lastSetRotation, DesiredFieldOfView));
    }

    /// <summary>Jumps to the target now.</summary>
    public void InstantUpdate()
    {
        // Exactly one sub-step is made due and the count raised by one to make it a jump, so the
        // count ends where it began.
        frameProgress = 1;
        SetToFinalForNextNFrames++;
        UpdateInternal(0);
    }

    public void UpdateInternal(float timePassed)
    {
        float speed = Stage.Game?.GameplayTimeScale ?? 1;
        // The cap applies before the game speed. At speed 1 a 1/60 s frame adds 2 sub-steps and a
        // 0.1 s stall adds 7.5; at speed 2 that stall adds 15.
        frameProgress += MathF.Min(timePassed, LongestUpdate) / SubStep * speed;

        CarryOutsideMoves();
        while (frameProgress >= 1)
            Simulate();

        PlaceObject();
        OnTransformChanged?.Invoke();
    }

    protected override void OnStart()
    {
        FieldOfViewSetter = Get<FieldOfViewSetter>();
        // Read before the velocities are cleared, so that the first pose already has the setter's
        // field of view.
        if (FieldOfViewSetter is not null)
            DesiredFieldOfView = FieldOfViewSetter.DesiredXFieldOfView;
        ClearVelocities();
    }

    protected override void OnFrame() => UpdateInternal(Stage.GameState.UnscaledDeltaTime);

    // When the scene is shifted the follower goes along, instead of flying back to where it was.
    void CarryOutsideMoves()
    {
        Vector3 move = Transform.Position - lastSetPosition;
        Quaternion turn = Utils.RotationBetween(lastSetRotation, Transform.Rotation);
        previous = previous.Moved(move, turn);
        current = current.Moved(move, turn);
    }

    void Simulate()
    {
        previous = current;
        frameProgress--;

        // The target is found before the count is read, so a callback that raises the count
        // affects this same sub-step.
        Pose target = FindTarget(out bool instant);
        if (SetToFinalForNextNFrames > 0)
        {
            SetToFinalForNextNFrames--;
            instant = true;
        }

        if (instant || !previous.IsFinite)
            JumpTo(target);
        else
            SpringTowards(target);
    }

    Pose FindTarget(out bool instant)
    {
        // Without a DesiredTransform the target is the follower's own position, so nothing pulls
        // it away.
        Vector3 position = DesiredTransform?.Position ?? current.Position;
        Quaternion rotation = Transform.Rotation;
        float fieldOfView = DesiredFieldOfView;
        instant = false;

        if (Callback is null)
            rotation =
                RotationOffset * Quaternion.SlerpClamped(AuthoredRotation(position), Quaternion.Identity, MuteRotation);
        else
            Callback(this, ref position, ref rotation, ref fieldOfView, ref instant);

        return new Pose(
            Utils.IsValidVector(position) ? position : previous.Position,
            Utils.IsValidQuaternion(rotation) ? rotation : previous.Rotation,
            fieldOfView
        );
    }

    /// <summary>
    /// Looks from the target position, not from where the follower is now. A mode whose transform
    /// is missing falls back to identity.
    /// </summary>
    Quaternion AuthoredRotation(Vector3 from) =>
        Mode switch
        {
            LagMode.PositionAndLookAt when DesiredLookAt is not null => Quaternion.LookRotation(
                DesiredLookAt.Position + LookAtOffset - from
            ),
            LagMode.PositionAndRotation when DesiredTransform is not null => DesiredTransform.Rotation,
            _ => Quaternion.Identity,
        };

    void JumpTo(Pose target)
    {
        previous = current = target;
        positionVel = angularVelocity = Vector3.Zero;
        fieldOfViewVelocity = 0;
        // Dropping the leftover time also ends the caller's loop, so an update makes at most one
        // jump, and ten pending jumps need ten updates.
        frameProgress = 0;
    }

    void SpringTowards(Pose target)
    {
        float pull = SubStep * Acceleration / 2;
        // Drag is given per 1/60 s, which is two sub-steps, hence the root: 0.9 becomes about
        // 0.949 per sub-step.
        float kept = MathF.Sqrt(Drag);
        Vector3 torque = Utils.TorqueVectorFromToRotation(current.Rotation, target.Rotation);

        // With Acceleration 1 the pull is 1/240, so from rest a gap of 2.4 gives 0.01, damped to
        // about 0.0095 moved in this sub-step.
        positionVel = (positionVel + (target.Position - current.Position) * pull) * kept;
        angularVelocity = (angularVelocity + torque * pull) * kept;
        fieldOfViewVelocity = (fieldOfViewVelocity + (target.FieldOfView - current.FieldOfView) * pull) * kept;

        float degrees = angularVelocity.Length();
        // The vector's length is the angle and its direction the axis. The test avoids dividing by
        // zero at rest.
        Quaternion turn = degrees > 0 ? Quaternion.AngleAxis(degrees, angularVelocity / degrees) : Quaternion.Identity;
        Pose next = current.Moved(positionVel, turn) with { FieldOfView = current.FieldOfView + fieldOfViewVelocity };

        // A runaway spring is not drawn: the object waits where it was for a sane target.
        if (Utils.IsValidVector(next.Position))
            current = next;
        else
            Log.Info("This is weird");
    }

    void PlaceObject()
    {
        // The leftover fraction, below 1 here, blends the two poses: 0.25 shows a quarter of the
        // way from previous to current. This smooths motion when frames and sub-steps don't line
        // up.
        Transform.Position = Vector3.LerpClamped(previous.Position, current.Position, frameProgress);
        Transform.Rotation = Quaternion.SlerpClamped(previous.Rotation, current.Rotation, frameProgress);
        RememberPlacement();

        if (FieldOfViewSetter is null)
            return;

        FieldOfViewSetter.DesiredXFieldOfView = Maths.Lerp(previous.FieldOfView, current.FieldOfView, frameProgress);
        FieldOfViewSetter.UpdateFeildOfView();
    }

    void RememberPlacement() => (lastSetPosition, lastSetRotation) = (Transform.Position, Transform.Rotation);

    readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public bool IsFinite => Utils.IsValidVector(Position) && Utils.IsValidQuaternion(Rotation);

        /// <summary>
        /// The turn is applied in the pose's own frame, and normalising stops rounding errors from
        /// building up over many sub-steps.
        /// </summary>
        public Pose Moved(Vector3 by, Quaternion turn) =>
            new(Position + by, Quaternion.Normalize(Rotation * turn), FieldOfView);
    }
}

/// <summary>Where the target rotation comes from when there is no callback.</summary>
public enum LagMode
{
    PositionAndRotation,
    PositionOnly,
    PositionAndLookAt,
}
