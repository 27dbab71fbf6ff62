namespace Wendlestrut.Characters;

public sealed partial class Foot
{
    /// <summary>A foot that has not landed after this many steps never will: nothing is pulling it down.</summary>
    const int LongestPrediction = 600;
    const float ChaserSteering = 2;

    /// <summary>How far this foot's sole is ahead of the other's.</summary>
    public float DistanceToOtherFoot { get; set; }

    float desiredYPos = NoHeight;
    float currentMaxSpeed;
    float currentAcceleration;

    MovementProperties Tuning => BiPed.MovementProperties;
    float StepTime => Clock.FixedDelta * BiPed.CurrentSpeedMultiplier;
    Vector3 OtherSolePos => (OtherFoot ?? this).SolePos;

    /// <summary>A friction given for one physics step, over a step of another length.</summary>
    public static float GetFrictionChange(float friction, float deltaTime) =>
        MathF.Abs(deltaTime - Clock.FixedDelta) <= 0.0001f
            ? friction
            : MathF.Pow(friction, deltaTime / Clock.FixedDelta);

    public static float GetRotationChangeRate(float deltaTime) => 1 - MathF.Pow(0.85f, 120 * deltaTime);

    /// <summary>Asks for a forward push in the next step.</summary>
    public void MoveForwards(float maxSpeed, float acceleration)
    {
        currentMaxSpeed = maxSpeed;
        currentAcceleration = acceleration;
    }

    /// <summary>Asks for the foot's lowest point to be that high above the pavement in the next step.</summary>
    public void MoveToHeight(float yPos) => desiredYPos = MathF.Max(yPos, 0) + PavementHeight;

    public void PreUpdateFoot() => DistanceToOtherFoot = Vector3.Dot(SolePos - OtherSolePos, ForwardDirection);

    public void UpdateFoot()
    {
        Crack? landedOn = null;
        if (BiPed.HasStartedStepping || !IsAttachedToGround)
        {
            float deltaTime = StepTime;
            Push(deltaTime);
            if (IsAttachedToGround)
                Stand(deltaTime);
            else
                landedOn = Fly(deltaTime);
        }

        if (IsAttachedToGround)
        {
            FollowWithGuide();
            ClaimStep();
            PlayStepSounds(landedOn);
        }
        SetPose(CurrentBasePosition, CurrentRotation);
    }

    /// <summary>Where the foot would come to rest if it were let go now.</summary>
    public FootTransform CalculateLanding()
    {
        float deltaTime = StepTime;
        float friction = GetFrictionChange(Tuning.ZFrictionWhenDroppingFoot, deltaTime);
        Vector3 otherSole = OtherSolePos;
        Vector3 velocity = CurrentVelocity;
        FootTransform falling = Pose;

        while (falling.FrameCount < LongestPrediction && Utils.IsValidVector(falling.SolePos))
        {
            float spread = Spread(Vector3.Dot(falling.SolePos - otherSole, falling.ForwardDirection));
            velocity.Y -= deltaTime * Tuning.DownSpeed;
            velocity.Z *= friction;
            falling = falling with
            {
                Rotation = TiltToward(falling.Rotation, spread, deltaTime),
                Position = falling.Position + velocity * deltaTime,
                FrameCount = falling.FrameCount + 1,
            };

            float height = falling.LowestFootHeight;
            if (height <= PavementHeight)
                return falling with { Position = falling.Position + Vector3.Down * height };
        }
        return falling;
    }

    void Push(float deltaTime)
    {
        if (currentAcceleration <= 0)
            return;

        Vector3 pushed = CurrentVelocity + ForwardDirection * (deltaTime * currentAcceleration);
        CurrentVelocity = Utils.ClampMagnitude(pushed.WithY(0), currentMaxSpeed).WithY(CurrentVelocity.Y);
        currentAcceleration = 0;
    }

    /// <summary>A grounded foot pivots about its sole and slides.</summary>
    void Stand(float deltaTime)
    {
        Vector3 sole = SolePos;
        bool wasOnToe = ToeIsLower;
        CurrentVelocity = CurrentVelocity.WithY(0) * GetFrictionChange(Tuning.ZFrictionWhenTouchingGround, deltaTime);
        currentRotation = TiltToward(CurrentRotation, GroundedSpread(), deltaTime);

        Vector3 target = IsStuckToGround
            ? StrainAgainstWeb(sole)
            : (sole + CurrentVelocity * deltaTime).WithY(PavementHeight);
        currentBasePosition += target - SolePos;
        TestForCrack(hasRocked: wasOnToe != ToeIsLower);
    }

    /// <summary>Swings or falls. Returns the paver that the foot landed on, if it did.</summary>
    Crack? Fly(float deltaTime)
    {
        float startHeight = CurrentBasePosition.Y;
        if (NeedsToTouchGround)
            Fall(deltaTime);
        SlowInAir(deltaTime);
        currentRotation = TiltToward(CurrentRotation, Spread(DistanceToOtherFoot), deltaTime);

        // The monster starts beside the walkway and closes in as it walks.
        float steer = BiPed.IsChaser ? ChaserSteering * (DefaultX - CurrentBasePosition.X) : 0;
        currentBasePosition += (CurrentVelocity + Vector3.Right * steer) * deltaTime;

        Crack? landedOn = NeedsToTouchGround && LowestFootHeight <= PavementHeight ? Land() : null;
        if (desiredYPos >= 0)
        {
            currentBasePosition.Y += desiredYPos - LowestFootHeight;
            desiredYPos = NoHeight;
            CurrentVelocity = CurrentVelocity.WithY(MathF.Min((CurrentBasePosition.Y - startHeight) / deltaTime, 0));
        }
        return landedOn;
    }

    void Fall(float deltaTime)
    {
        if (FirstNeededToTouchGroundAtTime < 0)
        {
            FirstNeededToTouchGroundAtTime = Stage.Clock.Time;
            IsLikelyToLandOnCrack = Ground?.CrackOverlapping(CalculateLanding().SolePos.Z, FootLength) != null;
        }
        CurrentVelocity = CurrentVelocity.WithY(CurrentVelocity.Y - deltaTime * Tuning.DownSpeed);
    }

    void SlowInAir(float deltaTime)
    {
        float along = GetFrictionChange(Tuning.ZFrictionWhenDroppingFoot, deltaTime);
        float down = 1;

        // At the end of its reach the foot hangs for a moment.
        float overreach = DistanceToOtherFoot - Tuning.MaxGroundedDistanceBetweenFeet;
        if (overreach > 0)
        {
            down = MathF.Pow(0.65f, Maths.Clamp01(overreach / 0.05f));
            along *= MathF.Pow(2, -Maths.Clamp01(overreach / 0.15f));
        }
        CurrentVelocity *= new Vector3(along, down, along);
    }

    Crack? Land()
    {
        desiredYPos = PavementHeight;
        NeedsToTouchGround = false;
        CurrentVelocity = BiPed.HasGivenUpLiftingCurrentFoot
            ? new Vector3(CurrentVelocity.X, 0, 0)
            : CurrentVelocity.WithY(0) * Tuning.ZFrictionWhenTouchingGround;
        if (HasFallenOver)
            return null;

        IsAttachedToGround = true;
        StartGuide();
        return Ground?.FurthestCrackBeforePosition(HeelIsLower ? HeelPos.Z : TippyToePos.Z);
    }

    /// <summary>-1 to 1: from trailing on tiptoe to reaching with the heel.</summary>
    float Spread(float distanceAhead) =>
        Math.Clamp(distanceAhead / (BiPed.AverageLegLength * Tuning.SpreadLengthOfFullAngle), -1, 1);

    /// <summary>A standing foot stays flat for longer than a swinging one.</summary>
    float GroundedSpread()
    {
        float spread = Spread(DistanceToOtherFoot);
        if (spread > 0)
            return Maths.InverseLerp(Tuning.AngleGroundedFootFromStretchepPercentage, 1, spread);
        return OtherFoot is { IsAttachedToGround: true } ? spread * Maths.Clamp01(-2 * spread - 1) : spread;
    }

    Quaternion TiltToward(Quaternion rotation, float spread, float deltaTime)
    {
        Quaternion tilt = Quaternion.AngleAxis(-spread * Tuning.FootAngleWhenFullyStretched, Vector3.Right);
        return Quaternion.SlerpClamped(rotation, DefaultRotation * tilt, GetRotationChangeRate(deltaTime));
    }
}
