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

    public float breathingTimer;
    public float dancingTimerOffset;
    public float danceScale = 1;
    public float currentDancingScalar;

    /// <summary>0 to 1: how hard the torso is held up.</summary>
    public float legStrength = 1;
    public Quaternion currentHeadForwardsOffset = Quaternion.Identity;

    /// <summary>While set, the head turns to this point and to nothing else.</summary>
    public Vector3? lookatPosition;

    bool isDancing
    {
        get
        {
            Game game = Game.Instance;
            if (isBystander || game.stickerEditorMenu?.danceAmount > 0)
                return true;

            bool isOnShow = (game.IsInGameplay && this == Instance) || game.IsInWorldSelect;
            return isOnShow
                && properties.danceWhileWalking
                && HasMatchingProperty(properties.characterProperties, matchAll: true);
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
        if (!body.Exists() || body.isKinematic)
            return;

        Quaternion rest = body.parentSlice.currentBaseRotation * body.initialRotation;
        FaceRotation(body.body, rest * (rotationOffset ?? Quaternion.Identity), amount, axisScale);
    }

    /// <summary>Twists a body toward a rotation, by an angular acceleration for each degree that it is off.</summary>
    public static void FaceRotation(Body body, Quaternion target, float amount, Vector3? axisScale = null)
    {
        Vector3 error = Utils.TorqueVectorFromToRotation(body.Rotation, target);
        body.AddLocalTorque(error * (axisScale ?? Vector3.One) * amount, ForceKind.Acceleration);
    }

    void Balance()
    {
        breathingTimer += Game.unscaledDeltaTime;
        BodySlice? torso = desiredBodySlice;
        BodySliceProperties? posture = torso?.properties;

        (Vector3 danceShift, float danceRoll) = isDancing ? Dance() : default;
        Vector3 groinTarget = GroinTarget() + currentBaseRotation * danceShift;
        Quaternion lean = TorsoLean(posture, danceRoll);

        float pull = movementProperties.pelvicForce * legStrength * Breath(0.8f, rate: 1.5f, phase: 0);
        float friction = posture?.torsoFriction ?? 1;
        float pelvisPull = pull * (posture?.pelvisPositionFixScale ?? 1);
        PullToward(pelvis!, groinPos, groinTarget, pelvisPull, friction);
        HoldAbove(belly, groinTarget, lean, pelvisPull, friction);
        if (posture?.shoulderPositionFixScale > 0)
            HoldAbove(torso!.Shoulders, groinTarget, lean, pull * posture.shoulderPositionFixScale, friction);

        float twist = movementProperties.pelvicRotationFixForce * legStrength * Breath(0.75f, rate: 1.8f, phase: 0.5f);
        twist *= Maths.DegToRad * (posture?.pelvisRotationFixScale ?? 1);
        FaceForward(pelvis, twist, rotationOffset: lean);
        FaceForward(belly, twist, rotationOffset: lean);

        if (torso != null && hasStartedStepping && isSwinging)
            SwingArms(torso);
        if (desiredHeadSlice is { } face)
            HoldHeadUp(face);
    }

    /// <summary>A slow swell of strength between <paramref name="depth"/> and its reciprocal.</summary>
    float Breath(float depth, float rate, float phase) => MathF.Pow(depth, MathF.Sin(rate * breathingTimer + phase));

    (Vector3 Shift, float Roll) Dance()
    {
        Game game = Game.Instance;
        if (Instance != null)
        {
            bool isMourning = game.playerHasDiedThisRound && game.timeSincePlayerLastDied < MourningTime;
            (float target, float rate) = isMourning ? (0, 2) : (game.music.TotalMusicGrooviness, 0.5f);
            currentDancingScalar = Maths.MoveTowards(currentDancingScalar, target, rate * Game.unscaledDeltaTime);
        }

        MovementProperties moves = movementProperties;
        float beat = game.music.BeatInSolo + dancingTimerOffset;
        float amount = currentDancingScalar * danceScale;
        var shift = new Vector3(
            moves.dancePelvisX?.Evaluate(beat) ?? 0,
            moves.dancePelvisY?.Evaluate(beat) ?? 0,
            moves.dancePelvisZ?.Evaluate(beat) ?? 0
        );
        return (amount * shift, amount * (moves.danceRotation?.Evaluate(beat) ?? 0));
    }

    Vector3 restingGroin => pelvis!.initialPosition + pelvis.initialRotation * groinOffset;

    /// <summary>Midway between the ankles, as high as straight legs reach.</summary>
    Vector3 GroinTarget()
    {
        Vector3 back = backFoot!.anklePos;
        Vector3 front = inFrontFoot!.anklePos;
        float halfStride = DistanceAhead(front, back) / 2;
        float height = HasStartedStepping
            ? MathF.Sqrt(MathF.Max(averageLegLength * averageLegLength - halfStride * halfStride, 0))
            : restingGroin.Y;
        return new Vector3(meanFootPosition.X, currentBasePosition.Y + height, (back.Z + front.Z) / 2);
    }

    Quaternion TorsoLean(BodySliceProperties? posture, float danceRoll)
    {
        float stride = DistanceAhead(feet[^1].currentBasePosition, feet[0].currentBasePosition);
        float roll = danceRoll + stride * (posture?.torsoZSway ?? BodySliceProperties.DefaultTorsoZSway);

        // Bodies that model badges stand up straight.
        bool isUpright = this != Instance && Game.Instance.IsInBadgeSelect;
        float pitch = isUpright ? 0 : posture?.defaultTorsoXRotation ?? 0;
        return Quaternion.AngleAxis(roll, Vector3.Forward) * Quaternion.AngleAxis(pitch, Vector3.Right);
    }

    void HoldAbove(CharacterRigidbody? part, Vector3 groinTarget, Quaternion lean, float strength, float friction)
    {
        if (part == null)
            return;

        Vector3 target = groinTarget + currentBaseRotation * lean * (part.initialCenterOfMass - restingGroin);
        PullToward(part, part.centerOfMassPos, target, strength, friction);
    }

    static void PullToward(CharacterRigidbody part, Vector3 point, Vector3 target, float strength, float friction)
    {
        if (part.isKinematic)
            return;

        part.body.AddForceAt((target - point) * strength, point, ForceKind.Acceleration);
        part.body.Velocity *= friction;
    }

    void SwingArms(BodySlice torso)
    {
        float amount = MathF.Min((fixedFramesSinceCurrentFootWasLifted - ArmSwingDelay) / ArmSwingRampSteps, 1);
        if (amount <= 0)
            return;

        BodySliceProperties posture = torso.properties;
        bool isRightArmBack = int.IsEvenInteger(currentFootIndex);
        SwingArm(isRightArmBack ? torso.ForearmR : torso.ForearmL, -posture.handSwayBackwardPush, amount, posture);
        SwingArm(isRightArmBack ? torso.ForearmL : torso.ForearmR, posture.handSwayForwardPush, amount, posture);
    }

    static void SwingArm(CharacterRigidbody? forearm, float forwardPush, float amount, BodySliceProperties posture)
    {
        if (forearm == null)
            return;

        float outward = forearm.initialPosition.X >= 0 ? posture.handSwayOutwardPush : -posture.handSwayOutwardPush;
        var push = new Vector3(outward, posture.handSwayUpwardPush, forwardPush);
        forearm.body.AddForceAt(amount * push, GetHandPosForForearm(forearm), ForceKind.Acceleration);
    }

    void HoldHeadUp(HeadSlice face)
    {
        Vector3 gaze = Vector3.Zero;
        if (lookatPosition is { } point)
            gaze = point - headCenter;
        else if (face.lookAtCamera)
            gaze = MainCamera.InstancePos - headCenter;
        else if (isBystander && Instance is { } player)
            gaze = player.headCenter - headCenter;

        currentHeadForwardsOffset = Quaternion.SlerpClamped(
            HeadTurnToward(gaze),
            currentHeadForwardsOffset,
            HeadTurnKept
        );
        float strength = face.properties.headRotationFixScale * legStrength * Breath(0.66f, rate: 3.2f, phase: 0.6f);
        if (face.Head is { } part)
        {
            // The turn is about the walker's axes, and the head's own lie on their side.
            Quaternion rest = part.initialRotation;
            FaceForward(part, strength * HeadTorque, rotationOffset: rest.Inverted * currentHeadForwardsOffset * rest);
        }
    }

    /// <summary>Interest fades with distance, and as the thing passes the shoulder.</summary>
    Quaternion HeadTurnToward(Vector3 gaze)
    {
        if (gaze.LengthSquared() < 1e-10f || gaze.Length() >= SightDistance)
            return Quaternion.Identity;

        gaze = gaze.WithY(gaze.Y / 2);
        Quaternion full = Quaternion.FromTo(forwardDirection, gaze);
        float inView = Maths.InverseLerp(90, 70, Quaternion.Angle(Quaternion.Identity, full));
        float nearness = Maths.Clamp01((SightDistance - gaze.Length()) / InterestFadesOver);
        return Quaternion.RotateTowards(Quaternion.Identity, full, FurthestHeadTurn * inView * nearness);
    }

    void UpdateLegStrength()
    {
        if (isFootInTheAir)
        {
            legStrength = MathF.Min(legStrength + StrengthRegainedPerSecond * Clock.FixedDelta, 1);
            return;
        }

        float target = 0.5f + 0.5f * Maths.Clamp01(WeakStance - MathF.Abs(differenceBetweenSoles));
        legStrength = Maths.MoveTowards(legStrength, target, Clock.FixedDelta);
    }
}
