namespace Wendlestrut.Characters;

// The step cycle: hold to swing a foot, let go to put it down, and the next press takes the other foot.
public sealed partial class BiPed
{
    const float ShortestStepInFootLengths = 1.5f;
    const float StretchTolerance = 0.001f;

    /// <summary>The part of the swing over which the foot rises.</summary>
    const float PickupDistance = 0.5f;
    const float TimedGoalZ = 40;
    const float WebPeelAngle = 70;

    public float backFootDistanceWhenPickedUp;
    public bool hasLiftedCurrentFoot;

    /// <summary>The button was let go. The foot may still be swinging on to the shortest step.</summary>
    public bool hasGivenUpLiftingCurrentFoot;

    /// <summary>The held foot slid over a crack; letting go can no longer save it.</summary>
    public bool slidOverCrack;
    public int startedLiftingCurrentFootAtFixedFrame = -1;

    public bool hasStoppedLiftingCurrentFoot =>
        hasLiftedCurrentFoot && currentFoot is { } foot && (foot.isAttachedToGround || foot.needsToTouchGround);

    public int fixedFramesSinceCurrentFootWasLifted =>
        startedLiftingCurrentFootAtFixedFrame < 0 ? -1 : fixedFrameCount - startedLiftingCurrentFootAtFixedFrame;

    /// <summary>Whether the current foot would land far enough on to make a step.</summary>
    public bool canDropFoot
    {
        get
        {
            Foot foot = currentFoot!;
            float step = DistanceAhead(foot.CalculateLanding().solePos, foot.solePosWhenLastTouchingGround);
            return step > ShortestStepInFootLengths * foot.footLength || hasStretchedToFar(deathCheck: false);
        }
    }

    bool isSwinging => hasLiftedCurrentFoot && !hasStoppedLiftingCurrentFoot;
    bool isReachingTooFar => hasStretchedToFar(deathCheck: false) && currentFoot != backFoot;

    public bool hasStretchedToFar(bool deathCheck)
    {
        World world = World.Instance;
        if (world.noOverStretchDeath && deathCheck)
            return false;
        if (!hasLiftedCurrentFoot || (hasGivenUpLiftingCurrentFoot && !isChaser))
            return false;

        float limit = world.noOverStretchDeath ? world.maxStretchLength : movementProperties.fullySpreadLength;
        return differenceBetweenSoles >= (limit - StretchTolerance) * averageLegLength;
    }

    public void GiveUpLiftingCurrentFoot()
    {
        currentFoot?.Drop();
        Clock.Scale = Game.Instance.desiredTimeScale;
    }

    public void ResetCurrentStep()
    {
        slidOverCrack = false;
        hasLiftedCurrentFoot = false;
        hasGivenUpLiftingCurrentFoot = false;
        startedLiftingCurrentFootAtFixedFrame = -1;
    }

    void UpdateAlive()
    {
        bool isHeld = AcceptInput();
        if (ShouldRecordInput)
            recordedInput!.AddFrame(fixedFrameCount, isHeld, Score.Instance.score);
        hasHasInputDown |= isHeld;

        bool wishesToStep = isHeld && (isChaser || !isReachingTooFar) && (!isMainPlayer || this == Instance);
        if (hasLiftedCurrentFoot && !hasGivenUpLiftingCurrentFoot)
        {
            ReleaseOrKeepSwinging(isHeld);
            wishesToStep = false;
        }

        if (hasHasInputDown)
            Step(wishesToStep);
        else
            nextFoot!.Drop();

        UpdateFeet();
        CheckTimedGoal();
        CheckOverStretch(isHeld);
        if (!hasFallenOver)
            ReplayDeaths();
        if (!hasFallenOver)
            Balance();
        UpdateLegStrength();
    }

    void ReleaseOrKeepSwinging(bool isHeld)
    {
        bool releaseCounts = !slidOverCrack || DebugOptions.Invincible || isChaser;
        if (releaseCounts && (!isHeld || isReachingTooFar))
        {
            hasGivenUpLiftingCurrentFoot = true;
            if (canDropFoot)
                GiveUpLiftingCurrentFoot();
        }
        else if (!currentFoot!.needsToTouchGround)
        {
            float stride = DistanceAhead(currentFoot.CalculateLanding().solePos, nextFoot!.solePos);
            if (stride > averageLegLength * movementProperties.maxGroundedDistanceBetweenFeet)
                GiveUpLiftingCurrentFoot();
        }
    }

    void Step(bool wishesToStep)
    {
        if (isReplaying)
        {
            wishesToStep &= HasReplayReachedNextStep();
            DriftToRecordedFootstep();
        }

        if (wishesToStep && !isFootInTheAir)
            StartStep();
        else if (currentFoot!.IsStuckToGround)
            currentFoot.ResetStuckTime(Crack.WebStickTime);

        CheckComboDwell();
        if (isSwinging && hasGivenUpLiftingCurrentFoot && canDropFoot)
            GiveUpLiftingCurrentFoot();
        PushCurrentFoot();
    }

    void StartStep()
    {
        if (hasStoppedLiftingCurrentFoot)
        {
            ResetCurrentStep();
            currentFootIndex++;
        }
        if (hasLiftedCurrentFoot)
            return;

        Foot foot = currentFoot!;
        if (!foot.IsStuckToGround || PullAgainstWeb(foot))
            Lift(foot);
    }

    /// <summary>True once the foot comes free. Until then a trailing foot peels up on to its toe.</summary>
    bool PullAgainstWeb(Foot foot)
    {
        float trailing = Maths.Clamp01(-2 * DistanceAhead(foot.currentBasePosition, groinPos));
        if (foot.CanUnstick(0.2f - 0.1f * trailing))
            return true;

        // Both ends of the turn include the foot's rest rotation, which is far from the identity.
        Quaternion peeled = Quaternion.AngleAxis(WebPeelAngle * trailing, Vector3.Right) * foot.defaultRotation;
        float fullyPeeledAt = 0.5f + 0.3f * trailing;
        float amount = Maths.InverseLerp(1, fullyPeeledAt, foot.StuckPercentage());
        foot.ChangeRotationButKeepAnchoredToGround(Quaternion.SlerpClamped(foot.defaultRotation, peeled, amount));
        return false;
    }

    void Lift(Foot foot)
    {
        if (ShouldRecordInput)
            recordedInput!.AddFootStep(fixedFrameCount, currentFootIndex, foot.solePos.Z);

        hasLiftedCurrentFoot = true;
        foot.isAttachedToGround = false;
        foot.needsToTouchGround = false;
        backFootDistanceWhenPickedUp = differenceBetweenSoles;
        startedLiftingCurrentFootAtFixedFrame = fixedFrameCount;
        lastCrackSteppedOver?.StartedLiftingNextFoot();
        RestartRecording();
    }

    /// <summary>Standing too long on a new paver breaks the combo.</summary>
    void CheckComboDwell()
    {
        if (World.Instance.comboType is not (World.ComboType.NORMAL or World.ComboType.SPEEDUP))
            return;
        if (lastCrackSteppedOver is not { stepCount: 1, firstStartedLiftedNextFootAtTime: <= 0 } paver)
            return;

        if (Clock.Time - paver.firstSteppedOnAtTime > paver.timeNeededToLiftFootBeforeLosingCombo)
            LoseCombo();
    }

    void PushCurrentFoot()
    {
        Foot foot = currentFoot!;
        MovementProperties tuning = movementProperties;
        if (!foot.isAttachedToGround && !foot.needsToTouchGround)
        {
            float progress = Maths.Clamp01((differenceBetweenSoles - backFootDistanceWhenPickedUp) / PickupDistance);
            float height = Maths.Clamp01(Game.Instance.backFootPickupCurve.Evaluate(progress)) * tuning.stepTopHeight;
            foot.MoveForwards(tuning.footSpeed, tuning.forwardAcceleration);
            foot.MoveToHeight(MathF.Max(height, foot.CalculateStartingFootHeight()));
        }
        else if (foot.isAttachedToGround && !hasGivenUpLiftingCurrentFoot && !foot.IsStuckToGround)
        {
            foot.MoveForwards(tuning.groundedFootSpeed, tuning.groundedForwardAcceleration);
        }
    }

    void UpdateFeet()
    {
        for (int i = feet.Length - 1; i >= 0; i--)
            feet[i].PreUpdateFoot();
        for (int i = feet.Length - 1; i >= 0; i--)
            feet[i].UpdateFoot();
    }

    void CheckTimedGoal()
    {
        World world = World.Instance;
        if (world.scoreType != World.ScoreType.TIMED || !HasStartedStepping)
            return;
        if (inFrontFoot is not { isAttachedToGround: true, tippyToePos.Z: >= TimedGoalZ } foot)
            return;

        if (isMainPlayer)
            world.DistanceReached.SetMax(Game.Instance.GetDistanceForWorldPosition(world.checkpointLength));
        FallOver(DeathType.ReachedCheckpoint, foot, allowOnChallengeOpponent: true);
    }

    void CheckOverStretch(bool isHeld)
    {
        if (!hasStretchedToFar(deathCheck: false))
            return;

        if (hasStretchedToFar(deathCheck: true))
            FallOver(DeathType.Stretch, inFrontFoot);
        else if (!hasFallenOver && !isHeld && currentFoot is { isAttachedToGround: true, IsStuckToGround: false })
            hasGivenUpLiftingCurrentFoot = true;
    }
}
