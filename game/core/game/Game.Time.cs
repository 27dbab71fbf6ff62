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

    /// <summary>The time scale by seconds since a fall. It is read past its end for ever, so it must end at 1.</summary>
    public Curve TimeSlowdownCurve { get; set; } = Curve.Linear((0, 1));

    public ClipPlayer? CountdownAnimation { get; set; }
    public Animator SpeedUpTextAnimator { get; set; } = null!;
    public float SpeedupSoundVolume { get; set; } = 0.25f;

    /// <summary>When gameplay was first fully in view after the last reload.</summary>
    public float? UnscaledTimeOfReset { get; set; }

    public float UnscaledTimeOfLevelLoad { get; set; }
    public float LastPausedAtUnscaledTime { get; set; }
    public float TimeSlowdownStartingAtTime { get; set; } = -1;
    public float SlowdownFromLegStretch { get; set; } = 1;
    public float StopTimeUntil { get; set; } = -1;
    public int CurrentSpeedupIndex { get; set; }

    float countDownShownUpTo;

    GameState? state;

    // Kept once found: the frame and physics steps read the clock many times each.
    GameState State => state ??= Stage.GameState;

    /// <inheritdoc cref="GameState.UnscaledDeltaTime"/>
    float UnscaledDeltaTime => State.UnscaledDeltaTime;

    bool IsTimeStopped => State.IsTimeStopped;

    /// <inheritdoc cref="GameState.UnscaledTime"/>
    float UnscaledTime => State.UnscaledTime;

    float DebugTimeScale => State.DebugTimeScale;

    public float UnscaledTimeSinceReset => UnscaledTimeOfReset is { } reset ? MathF.Max(0, UnscaledTime - reset) : 0;

    public bool ShouldShowCountDownTimerThisGame => Stage.World.IsTimed || IsChallengeLoaded;

    /// <summary>The speed at which physics and the walker should run now.</summary>
    public float DesiredTimeScale
    {
        get
        {
            // A hub screen stops the world too; without this the game would set its own speed again every frame.
            if (IsPaused || IsTimeStopped || UnscaledTime < StopTimeUntil || WendleKorvanePlus.IsScreenUp(Stage))
                return 0;
            return UnpauseRamp() * RewindSpeed() * GameplayTimeScale * SlowdownEffectTimeScale * DebugTimeScale;
        }
    }

    /// <summary>The world's speed for the current speed-up, while a run goes on.</summary>
    public float GameplayTimeScale => IsPlayerWalking ? SpeedForSpeedup(CurrentSpeedupIndex) : 1;

    /// <summary>How many of the run's speed-ups end its amble: 1 when it set off at one, else 0.</summary>
    int AmbleSpeedups => RunAmble < 1 ? 1 : 0;

    float RunAmble => Stage.World.Amble.Evaluate(DistanceReachedAtStartScene);

    /// <summary>How far through the world's speed-ups the run is, from 0 to 1.</summary>
    float SpeedupProgress =>
        Utils.SafeRatio0(CurrentSpeedupIndex - AmbleSpeedups, Stage.World.IncrementalSpeeds.Length - 1);

    float SpeedForSpeedup(int index) =>
        index < AmbleSpeedups
            ? RunAmble
            : Stage.World.IncrementalSpeeds.GetClampedElementOrDefault(index - AmbleSpeedups);

    /// <summary>The slow motion of a fall. The splits have none: they are slow enough by themselves.</summary>
    public float SlowdownEffectTimeScale
    {
        get
        {
            if (Stage.World.AutoRevive)
                return 1;

            if (PlayerHasDiedThisRound && Stage.Player is { DeathType: not DeathType.Stretch } player)
                TimeSlowdownStartingAtTime = MathF.Max(TimeSlowdownStartingAtTime, player.UnscaledTimeOfDeath);
            return TimeSlowdownStartingAtTime >= 0
                ? TimeSlowdownCurve.Evaluate(UnscaledTime - TimeSlowdownStartingAtTime)
                : 1;
        }
    }

    public bool IsDoingDeathSlowdown =>
        PlayerHasDiedThisRound
        && Stage.Player is not null
        && !Stage.World.AutoRevive
        && TimeSincePlayerLastDied < Utils.GetAnimationCurveLength(TimeSlowdownCurve);

    public void DoTimeSlowdown()
    {
        TimeSlowdownStartingAtTime = UnscaledTime;
        ApplyTimeScale();
    }

    /// <summary>Freezes the world for a moment. It never shortens a stop that is already running.</summary>
    public void StopTime(float forSeconds)
    {
        StopTimeUntil = MathF.Max(StopTimeUntil, UnscaledTime + forSeconds);
        ApplyTimeScale();
    }

    public float CheckSlowdownFromStretchedFeet() => 1;

    public void DoSpeedup()
    {
        World world = Stage.World;
        CurrentSpeedupIndex = Math.Min(CurrentSpeedupIndex + 1, world.IncrementalSpeeds.Length - 1 + AmbleSpeedups);
        if (CurrentWorldType == WorldType.Holiday)
            return;

        world.PlaySpeedupSound(CurrentSpeedupIndex, SpeedupSoundVolume);
        SpeedUpTextAnimator.Owner.SetActive(true);
    }

    void ApplyTimeScale() => Clock.Scale = DesiredTimeScale;

    float UnpauseRamp() =>
        LastPausedAtUnscaledTime <= 0
            ? 1
            : Utils.LinearMap(UnscaledTime - LastPausedAtUnscaledTime, UnpauseDelay, UnpauseFullSpeedAfter);

    float RewindSpeed()
    {
        if (!PlayerHasDiedThisRound || Stage.Player is not { IsReversingDeath: true } player)
            return 1;

        // Holding the slow-down at its start makes it play again once the rewind ends, which gives the player a moment.
        TimeSlowdownStartingAtTime = UnscaledTime;
        float progress = player.AmountThroughResurection;
        return Maths.Lerp(RewindSlowestSpeed, 1, MathF.Min(progress, 1 - progress) / RewindEaseShare);
    }

    void RecoverFromLegStretch() =>
        SlowdownFromLegStretch = MathF.Min(1, SlowdownFromLegStretch + LegStretchRecoveryPerSecond * UnscaledDeltaTime);

    void StartRunClock()
    {
        if (UnscaledTimeOfReset is not null || !IsInGameplay)
            return;

        if (ShouldShowCountDownTimerThisGame)
            CountdownAnimation?.Owner.SetActive(true);
        UnscaledTimeOfReset = UnscaledTime;
        countDownShownUpTo = 0;
    }

    // Sampled by hand, so that it keeps in step with the walker's start whatever the time scale does.
    void UpdateCountDownTimer()
    {
        if (CountdownAnimation is not { Owner.ActiveSelf: true } countdown)
            return;

        AnimationClip clip = countdown.Find(CountDownClip)!;
        float time = UnscaledTimeSinceReset;
        if (time > LongestCountDown || time >= clip.Length || PlayerHasDiedThisRound || IsPaused)
        {
            countdown.Owner.SetActive(false);
            return;
        }

        clip.Sample(countdown.Owner, time);
        Utils.TriggerAnimationEvents(countDownShownUpTo, time, countdown.Owner, clip);
        countDownShownUpTo = time;
    }
}
