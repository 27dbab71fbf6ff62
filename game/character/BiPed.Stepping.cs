/*
 * Turns the accepted button into steps, and checks after each one whether the run has ended.
 * UpdateAlive drives it: it reads the button, handles the release of a swinging foot, starts or
 * pushes a step, updates the feet and only then looks for the goal, an over-stretch or a replayed
 * death. The flags cleared by ResetCurrentStep describe one step, and CurrentFootIndex goes up
 * when the next one starts. A release may be noted well before the foot is dropped.
 */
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

    public float BackFootDistanceWhenPickedUp { get; set; }
    public bool HasLiftedCurrentFoot { get; set; }

    /// <summary>The button was let go. The foot may still be swinging on to the shortest step.</summary>
    public bool HasGivenUpLiftingCurrentFoot { get; set; }

    /// <summary>The held foot slid over a crack; letting go can no longer save it.</summary>
    public bool SlidOverCrack { get; set; }
    public int StartedLiftingCurrentFootAtFixedFrame { get; set; } = -1;

    /// <summary>
    /// A foot that is still coming down already counts as stopped, but StartStep isn't reached
    /// until both feet are on the ground.
    /// </summary>
    public bool HasStoppedLiftingCurrentFoot =>
        HasLiftedCurrentFoot && CurrentFoot is { } foot && (foot.IsAttachedToGround || foot.NeedsToTouchGround);

    public int FixedFramesSinceCurrentFootWasLifted =>
        StartedLiftingCurrentFootAtFixedFrame < 0 ? -1 : FixedFrameCount - StartedLiftingCurrentFootAtFixedFrame;

    /// <summary>Whether the current foot would land far enough on to make a step.</summary>
    public bool CanDropFoot
    {
        get
        {
            Foot foot = CurrentFoot!;
            // Measured from where the foot last stood to where it would land if dropped now, so
            // forward motion during the drop counts. A foot 0.3 long needs more than 0.45.
            float step = DistanceAhead(foot.CalculateLanding().SolePos, foot.SolePosWhenLastTouchingGround);
            return step > ShortestStepInFootLengths * foot.FootLength || HasStretchedToFar(deathCheck: false);
        }
    }

    bool IsSwinging => HasLiftedCurrentFoot && !HasStoppedLiftingCurrentFoot;
    bool IsReachingTooFar => HasStretchedToFar(deathCheck: false) && CurrentFoot != BackFoot;

    public bool HasStretchedToFar(bool deathCheck)
    {
        World world = Stage.World;
        // Such a world still reports the stretch to callers that merely limit the stride, but not
        // to the one that ends the run.
        if (world.NoOverStretchDeath && deathCheck)
            return false;
        if (!HasLiftedCurrentFoot || (HasGivenUpLiftingCurrentFoot && !IsChaser))
            return false;

        float limit = world.NoOverStretchDeath ? world.MaxStretchLength : MovementProperties.FullySpreadLength;
        // At the default 2.5, legs of 0.8 reach the limit at 2.499 * 0.8 = 1.9992.
        return DifferenceBetweenSoles >= (limit - StretchTolerance) * AverageLegLength;
    }

    public void GiveUpLiftingCurrentFoot()
    {
        CurrentFoot?.Drop();
        Stage.Clock.Scale = Stage.Game.DesiredTimeScale;
    }

    public void ResetCurrentStep()
    {
        SlidOverCrack = false;
        HasLiftedCurrentFoot = false;
        HasGivenUpLiftingCurrentFoot = false;
        StartedLiftingCurrentFootAtFixedFrame = -1;
    }

    void UpdateAlive()
    {
        // The first press starts the run inside this call, so the frame of that press is already
        // recorded below.
        bool isHeld = AcceptInput();
        if (ShouldRecordInput)
            RecordedInput!.AddFrame(FixedFrameCount, isHeld, Stage.Score.CurrentScore, Stage.World.ScoreType);
        HasHasInputDown |= isHeld;

        bool wishesToStep = isHeld && (IsChaser || !IsReachingTooFar) && (!IsMainPlayer || this == Stage.Player);
        if (HasLiftedCurrentFoot && !HasGivenUpLiftingCurrentFoot)
        {
            ReleaseOrKeepSwinging(isHeld);
            // While a swing is held, the press belongs to it and can't also ask for the next step.
            wishesToStep = false;
        }

        if (HasHasInputDown)
            Step(wishesToStep);
        else
            NextFoot!.Drop();

        UpdateFeet();
        CheckTimedGoal();
        CheckOverStretch(isHeld);
        // The feet and the checks above may have ended the run, and a replayed death may do so
        // before Balance.
        if (!HasFallenOver)
            ReplayDeaths();
        if (!HasFallenOver)
            Balance();
        UpdateLegStrength();
    }

    void ReleaseOrKeepSwinging(bool isHeld)
    {
        bool releaseCounts = !SlidOverCrack || Stage.DebugOptions.Invincible || IsChaser;
        if (releaseCounts && (!isHeld || IsReachingTooFar))
        {
            // Set even when the foot hasn't gone far enough. It then swings on, and Step drops it
            // once CanDropFoot allows, which gives a quick tap the shortest step.
            HasGivenUpLiftingCurrentFoot = true;
            if (CanDropFoot)
                GiveUpLiftingCurrentFoot();
        }
        else if (!CurrentFoot!.NeedsToTouchGround)
        {
            // Judged by the landing point: at the default 2, legs of 0.8 bring the foot down
            // beyond 1.6. The button hasn't been released here, so this branch doesn't set
            // HasGivenUpLiftingCurrentFoot, and PushCurrentFoot can slide the landed foot on
            // towards the splits.
            float stride = DistanceAhead(CurrentFoot.CalculateLanding().SolePos, NextFoot!.SolePos);
            if (stride > AverageLegLength * MovementProperties.MaxGroundedDistanceBetweenFeet)
                GiveUpLiftingCurrentFoot();
        }
    }

    void Step(bool wishesToStep)
    {
        if (IsReplaying)
        {
            wishesToStep &= HasReplayReachedNextStep();
            DriftToRecordedFootstep();
        }

        if (wishesToStep && !IsFootInTheAir)
            StartStep();
        else if (CurrentFoot!.IsStuckToGround)
            CurrentFoot.ResetStuckTime(Crack.WebStickTime);

        CheckComboDwell();
        if (IsSwinging && HasGivenUpLiftingCurrentFoot && CanDropFoot)
            GiveUpLiftingCurrentFoot();
        PushCurrentFoot();
    }

    void StartStep()
    {
        // The index moves only past a finished step. The first step therefore uses the index as it
        // is, and a foot held by a web is tried again on the next call, since HasLiftedCurrentFoot
        // is still false.
        if (HasStoppedLiftingCurrentFoot)
        {
            ResetCurrentStep();
            CurrentFootIndex++;
        }
        if (HasLiftedCurrentFoot)
            return;

        Foot foot = CurrentFoot!;
        if (!foot.IsStuckToGround || PullAgainstWeb(foot))
            Lift(foot);
    }

    /// <summary>True once the foot comes free. Until then a trailing foot peels up on to its toe.</summary>
    bool PullAgainstWeb(Foot foot)
    {
        // Zero for a foot level with the groin or ahead of it, 1 from half a unit behind. At 0.25
        // behind it is 0.5: CanUnstick gets 0.15, the full peel is 35 degrees, and it is reached
        // when the stuck percentage is down to 0.65.
        float trailing = Maths.Clamp01(-2 * DistanceAhead(foot.CurrentBasePosition, GroinPos));
        if (foot.CanUnstick(0.2f - 0.1f * trailing))
            return true;

        // Both ends of the turn include the foot's rest rotation, which is far from the identity.
        Quaternion peeled = Quaternion.AngleAxis(WebPeelAngle * trailing, Vector3.Right) * foot.DefaultRotation;
        float fullyPeeledAt = 0.5f + 0.3f * trailing;
        float amount = Maths.InverseLerp(1, fullyPeeledAt, foot.StuckPercentage());
        foot.ChangeRotationButKeepAnchoredToGround(Quaternion.SlerpClamped(foot.DefaultRotation, peeled, amount));
        return false;
    }

    void Lift(Foot foot)
    {
        // Taken before the foot moves, as this is the position that DriftToRecordedFootstep steers
        // a replayed foot towards.
        if (ShouldRecordInput)
            RecordedInput!.AddFootStep(FixedFrameCount, CurrentFootIndex, foot.SolePos.Z);

        HasLiftedCurrentFoot = true;
        foot.IsAttachedToGround = false;
        foot.NeedsToTouchGround = false;
        BackFootDistanceWhenPickedUp = DifferenceBetweenSoles;
        StartedLiftingCurrentFootAtFixedFrame = FixedFrameCount;
        LastCrackSteppedOver?.StartedLiftingNextFoot();
        // Restarting at each lift lines the stored frames up with steps, which StartRevive relies
        // on.
        RestartRecording();
    }

    /// <summary>Standing too long on a new paver breaks the combo.</summary>
    void CheckComboDwell()
    {
        if (Stage.World.ComboType is not (ComboType.Normal or ComboType.SpeedUp))
            return;
        // Only a paver stepped on once, whose next foot hasn't been lifted yet, can cost the
        // combo.
        if (LastCrackSteppedOver is not { StepCount: 1, FirstStartedLiftedNextFootAtTime: <= 0 } paver)
            return;

        if (Stage.Clock.Time - paver.FirstSteppedOnAtTime > paver.TimeNeededToLiftFootBeforeLosingCombo)
            LoseCombo();
    }

    void PushCurrentFoot()
    {
        Foot foot = CurrentFoot!;
        MovementProperties tuning = MovementProperties;
        if (!foot.IsAttachedToGround && !foot.NeedsToTouchGround)
        {
            // Measured from the stride at lift-off, which is negative for a trailing foot: from
            // -0.6 to -0.35 is 0.25, half of the pickup distance.
            float progress = Maths.Clamp01((DifferenceBetweenSoles - BackFootDistanceWhenPickedUp) / PickupDistance);
            float height = Maths.Clamp01(Stage.Game.BackFootPickupCurve.Evaluate(progress)) * tuning.StepTopHeight;
            foot.MoveForwards(tuning.FootSpeed, tuning.ForwardAcceleration);
            foot.MoveToHeight(MathF.Max(height, foot.CalculateStartingFootHeight()));
        }
        else if (foot.IsAttachedToGround && !HasGivenUpLiftingCurrentFoot && !foot.IsStuckToGround)
        {
            foot.MoveForwards(tuning.GroundedFootSpeed, tuning.GroundedForwardAcceleration);
        }
    }

    void UpdateFeet()
    {
        // Two passes, so that every foot is prepared before any is updated.
        for (int i = Feet.Length - 1; i >= 0; i--)
            Feet[i].PreUpdateFoot();
        for (int i = Feet.Length - 1; i >= 0; i--)
            Feet[i].UpdateFoot();
    }

    void CheckTimedGoal()
    {
        World world = Stage.World;
        if (world.ScoreType != ScoreType.Timed || !HasStartedStepping)
            return;
        if (InFrontFoot is not { IsAttachedToGround: true, TippyToePos.Z: >= TimedGoalZ } foot)
            return;

        if (IsMainPlayer)
            world.DistanceReached.SetMax(Stage.Game.GetDistanceForWorldPosition(world.CheckpointLength));
        // Reaching the goal ends the run through the same call as a death, so the distance is
        // stored first.
        FallOver(DeathType.ReachedCheckpoint, foot, allowOnChallengeOpponent: true);
    }

    void CheckOverStretch(bool isHeld)
    {
        if (!HasStretchedToFar(deathCheck: false))
            return;

        if (HasStretchedToFar(deathCheck: true))
            FallOver(DeathType.Stretch, InFrontFoot);
        else if (!HasFallenOver && !isHeld && CurrentFoot is { IsAttachedToGround: true, IsStuckToGround: false })
            HasGivenUpLiftingCurrentFoot = true;
    }
}
