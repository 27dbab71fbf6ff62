namespace Wendlestrut.Core;

public sealed partial class Game
{
    const string CountDownClip = "CountDownTimer";
    const float LongestCountDown = 5;
    const float UnpauseDelay = 0.1f;
    const float UnpauseFullSpeedAfter = 0.5f;
    const float RewindSlowestSpeed = 0.25f;
    const float RewindEaseShare = 0.25f;
    const float LegStretchRecoveryPerSecond = 2;

    /// <summary>The unscaled length of the frame step or physics step that is running.</summary>
    public static float unscaledDeltaTime;

    /// <summary>Holds the world still; the screenshot tool sets it for the length of its run.</summary>
    public static bool stopTime;

    static float s_currentDebugUnscaledTime;
    static float s_realStoredUnscaledTime;

    /// <summary>The time scale by seconds since a fall. It is read past its end for ever, so it must end at 1.</summary>
    public Curve timeSlowdownCurve = Curve.Linear((0, 1));

    public ClipPlayer? countdownAnimation;
    public Animator speedUpTextAnimator = null!;
    public float speedupSoundVolume = 0.25f;

    /// <summary>When gameplay was first fully in view after the last reload.</summary>
    public float? unscaledTimeOfReset;

    public float unscaledTimeOfLevelLoad;
    public float lastPausedAtUnscaledTime;
    public float timeSlowdownStartingAtTime = -1;
    public float slowdownFromLegStretch = 1;
    public float stopTimeUntil = -1;
    public int currentSpeedupIndex;

    float countDownShownUpTo;

    /// <summary>The clock of menus and effects: it ignores pauses and slow-downs, but not the developer's slow motion.</summary>
    public static float unscaledTime =>
        s_currentDebugUnscaledTime + (Clock.UnscaledTime - s_realStoredUnscaledTime) * debugTimeScale;

    public static float debugTimeScale =>
        DebugOptions.SuperSlomo ? 0.1f
        : DebugOptions.Slomo ? 0.5f
        : 1;

    public float unscaledTimeSinceReset => unscaledTimeOfReset is { } reset ? MathF.Max(0, unscaledTime - reset) : 0;

    public bool ShouldShowCountDownTimerThisGame => World.Instance.IsTimed || IsChallengeLoaded;

    /// <summary>The speed at which physics and the walker should run now.</summary>
    public float desiredTimeScale
    {
        get
        {
            // A hub screen stops the world too; without this the game would set its own speed again every frame.
            if (IsPaused || stopTime || unscaledTime < stopTimeUntil || WendleKorvanePlus.IsScreenUp)
                return 0;
            return UnpauseRamp() * RewindSpeed() * gameplayTimeScale * slowdownEffectTimeScale * debugTimeScale;
        }
    }

    /// <summary>The world's speed for the current speed-up, while a run goes on.</summary>
    public float gameplayTimeScale => IsPlayerWalking ? SpeedForSpeedup(currentSpeedupIndex) : 1;

    /// <summary>How many of the run's speed-ups end its amble: 1 when it set off at one, else 0.</summary>
    int AmbleSpeedups => RunAmble < 1 ? 1 : 0;

    float RunAmble => World.Instance.amble.Evaluate(distanceReachedAtStartScene);

    /// <summary>How far through the world's speed-ups the run is, from 0 to 1.</summary>
    float SpeedupProgress =>
        Utils.SafeRatio0(currentSpeedupIndex - AmbleSpeedups, World.Instance.incrementalSpeeds.Length - 1);

    float SpeedForSpeedup(int index) =>
        index < AmbleSpeedups
            ? RunAmble
            : World.Instance.incrementalSpeeds.GetClampedElementOrDefault(index - AmbleSpeedups);

    /// <summary>The slow motion of a fall. The splits have none: they are slow enough by themselves.</summary>
    public float slowdownEffectTimeScale
    {
        get
        {
            if (World.Instance.AutoRevive)
                return 1;

            if (playerHasDiedThisRound && BiPed.Instance is { deathType: not BiPed.DeathType.Stretch } player)
                timeSlowdownStartingAtTime = MathF.Max(timeSlowdownStartingAtTime, player.unscaledTimeOfDeath);
            return timeSlowdownStartingAtTime >= 0
                ? timeSlowdownCurve.Evaluate(unscaledTime - timeSlowdownStartingAtTime)
                : 1;
        }
    }

    public bool isDoingDeathSlowdown =>
        playerHasDiedThisRound
        && BiPed.Instance is not null
        && !World.Instance.AutoRevive
        && timeSincePlayerLastDied < Utils.GetAnimationCurveLength(timeSlowdownCurve);

    public void DoTimeSlowdown()
    {
        timeSlowdownStartingAtTime = unscaledTime;
        ApplyTimeScale();
    }

    /// <summary>Freezes the world for a moment. It never shortens a stop that is already running.</summary>
    public void StopTime(float forSeconds)
    {
        stopTimeUntil = MathF.Max(stopTimeUntil, unscaledTime + forSeconds);
        ApplyTimeScale();
    }

    public float CheckSlowdownFromStretchedFeet() => 1;

    public void DoSpeedup()
    {
        World world = World.Instance;
        currentSpeedupIndex = Math.Min(currentSpeedupIndex + 1, world.incrementalSpeeds.Length - 1 + AmbleSpeedups);
        if (currentWorldType == WorldType.Holiday)
            return;

        world.PlaySpeedupSound(currentSpeedupIndex, speedupSoundVolume);
        speedUpTextAnimator.Owner.SetActive(true);
    }

    void ApplyTimeScale() => Clock.Scale = desiredTimeScale;

    float UnpauseRamp() =>
        lastPausedAtUnscaledTime <= 0
            ? 1
            : Utils.LinearMap(unscaledTime - lastPausedAtUnscaledTime, UnpauseDelay, UnpauseFullSpeedAfter);

    float RewindSpeed()
    {
        if (!playerHasDiedThisRound || BiPed.Instance is not { isReversingDeath: true } player)
            return 1;

        // Holding the slow-down at its start makes it play again once the rewind ends, which gives the player a moment.
        timeSlowdownStartingAtTime = unscaledTime;
        float progress = player.amountThroughResurection;
        return Maths.Lerp(RewindSlowestSpeed, 1, MathF.Min(progress, 1 - progress) / RewindEaseShare);
    }

    // Once slow motion has been used, the date follows the game's clock, so that timed gifts slow down too.
    static void UpdateDeveloperClock()
    {
        if (!Utils.IsAbout(debugTimeScale, 1))
            WallClock.Override = WallClock.Now;
        if (WallClock.Override is { } now)
            WallClock.Override = now.AddSeconds(unscaledDeltaTime);
    }

    static void AdvanceFrameClock() => unscaledDeltaTime = Clock.UnscaledDelta * debugTimeScale;

    static void AdvancePhysicsClock() =>
        unscaledDeltaTime = Clock.Scale > 0 ? Clock.FixedDelta / Clock.Scale * debugTimeScale : 0;

    // With the base moved up every frame, a change of slow motion rescales one frame and not the whole past.
    static void RebaseClock()
    {
        s_currentDebugUnscaledTime = unscaledTime;
        s_realStoredUnscaledTime = Clock.UnscaledTime;
    }

    void RecoverFromLegStretch() =>
        slowdownFromLegStretch = MathF.Min(1, slowdownFromLegStretch + LegStretchRecoveryPerSecond * unscaledDeltaTime);

    void StartRunClock()
    {
        if (unscaledTimeOfReset is not null || !IsInGameplay)
            return;

        if (ShouldShowCountDownTimerThisGame)
            countdownAnimation?.Owner.SetActive(true);
        unscaledTimeOfReset = unscaledTime;
        countDownShownUpTo = 0;
    }

    // Sampled by hand, so that it keeps in step with the walker's start whatever the time scale does.
    void UpdateCountDownTimer()
    {
        if (countdownAnimation is not { Owner.ActiveSelf: true } countdown)
            return;

        AnimationClip clip = countdown.Find(CountDownClip)!;
        float time = unscaledTimeSinceReset;
        if (time > LongestCountDown || time >= clip.Length || playerHasDiedThisRound || IsPaused)
        {
            countdown.Owner.SetActive(false);
            return;
        }

        clip.Sample(countdown.Owner, time);
        Utils.TriggerAnimationEvents(countDownShownUpTo, time, countdown.Owner, clip);
        countDownShownUpTo = time;
    }
}
