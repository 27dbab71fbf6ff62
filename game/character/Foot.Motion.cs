namespace Wendlestrut.Characters;

public sealed partial class Foot
{
    /// <summary>A foot that has not landed after this many steps never will: nothing is pulling it down.</summary>
    const int LongestPrediction = 600;
    const float ChaserSteering = 2;

    /// <summary>How far this foot's sole is ahead of the other's.</summary>
    public float distanceToOtherFoot;

    float desiredYPos = NoHeight;
    float currentMaxSpeed;
    float currentAcceleration;

    BiPed.MovementProperties tuning => biPed.movementProperties;
    float stepTime => Clock.FixedDelta * biPed.currentSpeedMultiplier;
    Vector3 otherSolePos => (otherFoot ?? this).solePos;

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

    public void PreUpdateFoot() => distanceToOtherFoot = Vector3.Dot(solePos - otherSolePos, forwardDirection);

    public void UpdateFoot()
    {
        Crack? landedOn = null;
        if (biPed.HasStartedStepping || !isAttachedToGround)
        {
            float deltaTime = stepTime;
            Push(deltaTime);
            if (isAttachedToGround)
                Stand(deltaTime);
            else
                landedOn = Fly(deltaTime);
        }

        if (isAttachedToGround)
        {
            FollowWithGuide();
            ClaimStep();
            PlayStepSounds(landedOn);
        }
        SetPose(currentBasePosition, currentRotation);
    }

    /// <summary>Where the foot would come to rest if it were let go now.</summary>
    public FootTransform CalculateLanding()
    {
        float deltaTime = stepTime;
        float friction = GetFrictionChange(tuning.zFrictionWhenDroppingFoot, deltaTime);
        Vector3 otherSole = otherSolePos;
        Vector3 velocity = currentVelocity;
        FootTransform falling = pose;

        while (falling.frameCount < LongestPrediction && Utils.IsValidVector(falling.solePos))
        {
            float spread = Spread(Vector3.Dot(falling.solePos - otherSole, falling.forwardDirection));
            velocity.Y -= deltaTime * tuning.downSpeed;
            velocity.Z *= friction;
            falling = falling with
            {
                rotation = TiltToward(falling.rotation, spread, deltaTime),
                position = falling.position + velocity * deltaTime,
                frameCount = falling.frameCount + 1,
            };

            float height = falling.lowestFootHeight;
            if (height <= PavementHeight)
                return falling with { position = falling.position + Vector3.Down * height };
        }
        return falling;
    }

    void Push(float deltaTime)
    {
        if (currentAcceleration <= 0)
            return;

        Vector3 pushed = currentVelocity + forwardDirection * (deltaTime * currentAcceleration);
        currentVelocity = Utils.ClampMagnitude(pushed.WithY(0), currentMaxSpeed).WithY(currentVelocity.Y);
        currentAcceleration = 0;
    }

    /// <summary>A grounded foot pivots about its sole and slides.</summary>
    void Stand(float deltaTime)
    {
        Vector3 sole = solePos;
        bool wasOnToe = toeIsLower;
        currentVelocity = currentVelocity.WithY(0) * GetFrictionChange(tuning.zFrictionWhenTouchingGround, deltaTime);
        __currentRotation = TiltToward(currentRotation, GroundedSpread(), deltaTime);

        Vector3 target = IsStuckToGround
            ? StrainAgainstWeb(sole)
            : (sole + currentVelocity * deltaTime).WithY(PavementHeight);
        __currentBasePosition += target - solePos;
        TestForCrack(hasRocked: wasOnToe != toeIsLower);
    }

    /// <summary>Swings or falls. Returns the paver that the foot landed on, if it did.</summary>
    Crack? Fly(float deltaTime)
    {
        float startHeight = currentBasePosition.Y;
        if (needsToTouchGround)
            Fall(deltaTime);
        SlowInAir(deltaTime);
        __currentRotation = TiltToward(currentRotation, Spread(distanceToOtherFoot), deltaTime);

        // The monster starts beside the walkway and closes in as it walks.
        float steer = biPed.isChaser ? ChaserSteering * (defaultX - currentBasePosition.X) : 0;
        __currentBasePosition += (currentVelocity + Vector3.Right * steer) * deltaTime;

        Crack? landedOn = needsToTouchGround && lowestFootHeight <= PavementHeight ? Land() : null;
        if (desiredYPos >= 0)
        {
            __currentBasePosition.Y += desiredYPos - lowestFootHeight;
            desiredYPos = NoHeight;
            currentVelocity.Y = MathF.Min((currentBasePosition.Y - startHeight) / deltaTime, 0);
        }
        return landedOn;
    }

    void Fall(float deltaTime)
    {
        if (firstNeededToTouchGroundAtTime < 0)
        {
            firstNeededToTouchGroundAtTime = Clock.Time;
            isLikelyToLandOnCrack = ground?.CrackOverlapping(CalculateLanding().solePos.Z, footLength) != null;
        }
        currentVelocity.Y -= deltaTime * tuning.downSpeed;
    }

    void SlowInAir(float deltaTime)
    {
        float along = GetFrictionChange(tuning.zFrictionWhenDroppingFoot, deltaTime);
        float down = 1;

        // At the end of its reach the foot hangs for a moment.
        float overreach = distanceToOtherFoot - tuning.maxGroundedDistanceBetweenFeet;
        if (overreach > 0)
        {
            down = MathF.Pow(0.65f, Maths.Clamp01(overreach / 0.05f));
            along *= MathF.Pow(2, -Maths.Clamp01(overreach / 0.15f));
        }
        currentVelocity *= new Vector3(along, down, along);
    }

    Crack? Land()
    {
        desiredYPos = PavementHeight;
        needsToTouchGround = false;
        currentVelocity = biPed.hasGivenUpLiftingCurrentFoot
            ? new Vector3(currentVelocity.X, 0, 0)
            : currentVelocity.WithY(0) * tuning.zFrictionWhenTouchingGround;
        if (hasFallenOver)
            return null;

        isAttachedToGround = true;
        StartGuide();
        return ground?.FurthestCrackBeforePosition(heelIsLower ? heelPos.Z : tippyToePos.Z);
    }

    /// <summary>-1 to 1: from trailing on tiptoe to reaching with the heel.</summary>
    float Spread(float distanceAhead) =>
        Math.Clamp(distanceAhead / (biPed.averageLegLength * tuning.spreadLengthOfFullAngle), -1, 1);

    /// <summary>A standing foot stays flat for longer than a swinging one.</summary>
    float GroundedSpread()
    {
        float spread = Spread(distanceToOtherFoot);
        if (spread > 0)
            return Maths.InverseLerp(tuning.angleGroundedFootFromStretchepPercentage, 1, spread);
        return otherFoot is { isAttachedToGround: true } ? spread * Maths.Clamp01(-2 * spread - 1) : spread;
    }

    Quaternion TiltToward(Quaternion rotation, float spread, float deltaTime)
    {
        Quaternion tilt = Quaternion.AngleAxis(-spread * tuning.footAngleWhenFullyStretched, Vector3.Right);
        return Quaternion.SlerpClamped(rotation, defaultRotation * tilt, GetRotationChangeRate(deltaTime));
    }
}
