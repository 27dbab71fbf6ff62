namespace Wendlestrut.Characters;

// Nothing is animated: the torso is pulled toward a pose between the feet, and the joints do the rest.
public sealed partial class BiPed
{
    /// <summary>From this stride on, a standing walker has only half its strength.</summary>
    const float WeakStance = 1.5f;
    const float MourningTime = 2;
    const int ArmSwingDelay = 5;
    const float ArmSwingRampSteps = 15;
    const float HeadTorque = 10;
    const float FurthestHeadTurn = 50;
    const float SightDistance = 15;

    const float InterestFadesOver = 8;

    /// <summary>The share of the head's last turn that is kept in a physics step.</summary>
    const float HeadTurnKept = 0.95f;
    const float StrengthRegainedPerSecond = 4;

    public float BreathingTimer { get; set; }
    public float DancingTimerOffset { get; set; }
    public float DanceScale { get; set; } = 1;
    public float CurrentDancingScalar { get; set; }

    /// <summary>0 to 1: how hard the torso is held up.</summary>
    public float LegStrength { get; set; } = 1;
    public Quaternion CurrentHeadForwardsOffset { get; set; } = Quaternion.Identity;

    /// <summary>While set, the head turns to this point and to nothing else.</summary>
    public Vector3? LookatPosition { get; set; }

    bool IsDancing
    {
        get
        {
            Game game = Stage.Game;
            if (IsBystander || game.StickerEditorMenu?.DanceAmount > 0)
                return true;

            bool isOnShow = (game.IsInGameplay && this == Stage.Player) || game.IsInWorldSelect;
            return isOnShow
                && Properties.DanceWhileWalking
                && HasMatchingProperty(Properties.CharacterProperties, matchAll: true);
        }
    }

    /// <summary>Twists a simulated part toward its rest rotation.</summary>
    public static void FaceForward(
        CharacterRigidbody? body,
        float amount,
        Vector3? axisScale = null,
        Quaternion? rotationOffset = null
    )
    {
        if (!body.Exists() || body.IsKinematic)
            return;

        Quaternion rest = body.ParentSlice.CurrentBaseRotation * body.InitialRotation;
        FaceRotation(body.Body, rest * (rotationOffset ?? Quaternion.Identity), amount, axisScale);
    }

    /// <summary>Twists a body toward a rotation, by an angular acceleration for each degree that it is off.</summary>
    public static void FaceRotation(Body body, Quaternion target, float amount, Vector3? axisScale = null)
    {
        Vector3 error = Utils.TorqueVectorFromToRotation(body.Rotation, target);
        body.AddLocalTorque(error * (axisScale ?? Vector3.One) * amount, ForceKind.Acceleration);
    }

    void Balance()
    {
        BreathingTimer += Stage.GameState.UnscaledDeltaTime;
        BodySlice? torso = DesiredBodySlice;
        BodySliceProperties? posture = torso?.Properties;

        (Vector3 danceShift, float danceRoll) = IsDancing ? Dance() : default;
        Vector3 groinTarget = GroinTarget() + CurrentBaseRotation * danceShift;
        Quaternion lean = TorsoLean(posture, danceRoll);

        float pull = MovementProperties.PelvicForce * LegStrength * Breath(0.8f, rate: 1.5f, phase: 0);
        float friction = posture?.TorsoFriction ?? 1;
        float pelvisPull = pull * (posture?.PelvisPositionFixScale ?? 1);
        PullToward(Pelvis!, GroinPos, groinTarget, pelvisPull, friction);
        HoldAbove(Belly, groinTarget, lean, pelvisPull, friction);
        if (posture?.ShoulderPositionFixScale > 0)
            HoldAbove(torso!.Shoulders, groinTarget, lean, pull * posture.ShoulderPositionFixScale, friction);

        float twist = MovementProperties.PelvicRotationFixForce * LegStrength * Breath(0.75f, rate: 1.8f, phase: 0.5f);
        twist *= Maths.DegToRad * (posture?.PelvisRotationFixScale ?? 1);
        FaceForward(Pelvis, twist, rotationOffset: lean);
        FaceForward(Belly, twist, rotationOffset: lean);

        if (torso != null && hasStartedStepping && IsSwinging)
            SwingArms(torso);
        if (DesiredHeadSlice is { } face)
            HoldHeadUp(face);
    }

    /// <summary>A slow swell of strength between <paramref name="depth"/> and its reciprocal.</summary>
    float Breath(float depth, float rate, float phase) => MathF.Pow(depth, MathF.Sin(rate * BreathingTimer + phase));

    (Vector3 Shift, float Roll) Dance()
    {
        Game game = Stage.Game;
        if (Stage.Player != null)
        {
            bool isMourning = game.PlayerHasDiedThisRound && game.TimeSincePlayerLastDied < MourningTime;
            (float target, float rate) = isMourning ? (0, 2) : (game.Music.TotalMusicGrooviness, 0.5f);
            CurrentDancingScalar = Maths.MoveTowards(
                CurrentDancingScalar,
                target,
                rate * Stage.GameState.UnscaledDeltaTime
            );
        }

        MovementProperties moves = MovementProperties;
        float beat = game.Music.BeatInSolo + DancingTimerOffset;
        float amount = CurrentDancingScalar * DanceScale;
        var shift = new Vector3(
            moves.DancePelvisX?.Evaluate(beat) ?? 0,
            moves.DancePelvisY?.Evaluate(beat) ?? 0,
            moves.DancePelvisZ?.Evaluate(beat) ?? 0
        );
        return (amount * shift, amount * (moves.DanceRotation?.Evaluate(beat) ?? 0));
    }

    Vector3 RestingGroin => Pelvis!.InitialPosition + Pelvis.InitialRotation * GroinOffset;

    /// <summary>Midway between the ankles, as high as straight legs reach.</summary>
    Vector3 GroinTarget()
    {
        Vector3 back = BackFoot!.AnklePos;
        Vector3 front = InFrontFoot!.AnklePos;
        float halfStride = DistanceAhead(front, back) / 2;
        float height = HasStartedStepping
            ? MathF.Sqrt(MathF.Max(AverageLegLength * AverageLegLength - halfStride * halfStride, 0))
            : RestingGroin.Y;
        return new Vector3(MeanFootPosition.X, CurrentBasePosition.Y + height, (back.Z + front.Z) / 2);
    }

    Quaternion TorsoLean(BodySliceProperties? posture, float danceRoll)
    {
        float stride = DistanceAhead(Feet[^1].CurrentBasePosition, Feet[0].CurrentBasePosition);
        float roll = danceRoll + stride * (posture?.TorsoZSway ?? BodySliceProperties.DefaultTorsoZSway);

        // Bodies that model badges stand up straight.
        bool isUpright = this != Stage.Player && Stage.Game.IsInBadgeSelect;
        float pitch = isUpright ? 0 : posture?.DefaultTorsoXRotation ?? 0;
        return Quaternion.AngleAxis(roll, Vector3.Forward) * Quaternion.AngleAxis(pitch, Vector3.Right);
    }

    void HoldAbove(CharacterRigidbody? part, Vector3 groinTarget, Quaternion lean, float strength, float friction)
    {
        if (part == null)
            return;

        Vector3 target = groinTarget + CurrentBaseRotation * lean * (part.InitialCenterOfMass - RestingGroin);
        PullToward(part, part.CenterOfMassPos, target, strength, friction);
    }

    static void PullToward(CharacterRigidbody part, Vector3 point, Vector3 target, float strength, float friction)
    {
        if (part.IsKinematic)
            return;

        part.Body.AddForceAt((target - point) * strength, point, ForceKind.Acceleration);
        part.Body.Velocity *= friction;
    }

    void SwingArms(BodySlice torso)
    {
        float amount = MathF.Min((FixedFramesSinceCurrentFootWasLifted - ArmSwingDelay) / ArmSwingRampSteps, 1);
        if (amount <= 0)
            return;

        BodySliceProperties posture = torso.Properties;
        bool isRightArmBack = int.IsEvenInteger(CurrentFootIndex);
        SwingArm(isRightArmBack ? torso.ForearmR : torso.ForearmL, -posture.HandSwayBackwardPush, amount, posture);
        SwingArm(isRightArmBack ? torso.ForearmL : torso.ForearmR, posture.HandSwayForwardPush, amount, posture);
    }

    static void SwingArm(CharacterRigidbody? forearm, float forwardPush, float amount, BodySliceProperties posture)
    {
        if (forearm == null)
            return;

        float outward = forearm.InitialPosition.X >= 0 ? posture.HandSwayOutwardPush : -posture.HandSwayOutwardPush;
        var push = new Vector3(outward, posture.HandSwayUpwardPush, forwardPush);
        forearm.Body.AddForceAt(amount * push, GetHandPosForForearm(forearm), ForceKind.Acceleration);
    }

    void HoldHeadUp(HeadSlice face)
    {
        Vector3 gaze = Vector3.Zero;
        if (LookatPosition is { } point)
            gaze = point - HeadCenter;
        else if (face.LookAtCamera)
            gaze = Stage.MainCameraState.InstancePos - HeadCenter;
        else if (IsBystander && Stage.Player is { } player)
            gaze = player.HeadCenter - HeadCenter;

        CurrentHeadForwardsOffset = Quaternion.SlerpClamped(
            HeadTurnToward(gaze),
            CurrentHeadForwardsOffset,
            HeadTurnKept
        );
        float strength = face.Properties.HeadRotationFixScale * LegStrength * Breath(0.66f, rate: 3.2f, phase: 0.6f);
        if (face.Head is { } part)
        {
            // The turn is about the walker's axes, and the head's own lie on their side.
            Quaternion rest = part.InitialRotation;
            FaceForward(part, strength * HeadTorque, rotationOffset: rest.Inverted * CurrentHeadForwardsOffset * rest);
        }
    }

    /// <summary>Interest fades with distance, and as the thing passes the shoulder.</summary>
    Quaternion HeadTurnToward(Vector3 gaze)
    {
        if (gaze.LengthSquared() < 1e-10f || gaze.Length() >= SightDistance)
            return Quaternion.Identity;

        gaze = gaze.WithY(gaze.Y / 2);
        Quaternion full = Quaternion.FromTo(ForwardDirection, gaze);
        float inView = Maths.InverseLerp(90, 70, Quaternion.Angle(Quaternion.Identity, full));
        float nearness = Maths.Clamp01((SightDistance - gaze.Length()) / InterestFadesOver);
        return Quaternion.RotateTowards(Quaternion.Identity, full, FurthestHeadTurn * inView * nearness);
    }

    void UpdateLegStrength()
    {
        if (IsFootInTheAir)
        {
            LegStrength = MathF.Min(LegStrength + StrengthRegainedPerSecond * Clock.FixedDelta, 1);
            return;
        }

        float target = 0.5f + 0.5f * Maths.Clamp01(WeakStance - MathF.Abs(DifferenceBetweenSoles));
        LegStrength = Maths.MoveTowards(LegStrength, target, Clock.FixedDelta);
    }
}
