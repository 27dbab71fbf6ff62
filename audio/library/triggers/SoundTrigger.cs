/*
 * Turns the events of an object's life, and presses of its button, into plays and stops of
 * whatever a subclass provides. Each event goes through React, which compares it with PlayEvent
 * and StopEvent; Update instead counts down a timer in OnFrame. Play starts PlayRoutine on the
 * component that FindRunner gave at the last enable, and the routine waits out StartDelay before
 * it calls PlayInternal.
 */
namespace Korvane.Audio;

/// <summary>Plays and stops something at chosen moments of its object's life, with no code.</summary>
public abstract class SoundTrigger : Component, IPointerClickHandler, ISubmitHandler
{
    public enum Event
    {
        None = 0,
        Start = 1,
        Destroy = 2,
        ButtonClick = 3,
        Enable = 4,
        Disable = 5,

        /// <summary>Again and again, at random intervals.</summary>
        Update = 8,
    }

    public Event PlayEvent { get; set; }
    public Event StopEvent { get; set; }
    public bool DestroyObjectOnPlay { get; set; }
    public bool IgnoreFirst { get; set; }
    public RangedFloat UpdatePlayInterval { get; set; }
    public float StartDelay { get; set; }

    [Transient]
    Component? coroutineRunner;

    [Transient]
    Routine? playRoutine;
    int playCount;
    float playIntervalTimer;

    public virtual void Play()
    {
        if (coroutineRunner.Exists())
            playRoutine = coroutineRunner.StartRoutine(PlayRoutine());
    }

    public abstract void Stop();

    void IPointerClickHandler.OnPointerClick(Pointer pointer) => ReactToButton();

    void ISubmitHandler.OnSubmit(UIEvent submit) => ReactToButton();

    protected abstract void PlayInternal();

    /// <summary>Who runs the delayed play. Without anyone the trigger stays silent.</summary>
    protected abstract Component? FindRunner();

    /// <summary>
    /// The first interval is drawn here, so that the first play waits its turn like the later ones.
    /// </summary>
    protected override void OnCreate()
    {
        if (PlayEvent == Event.Update)
            playIntervalTimer = UpdatePlayInterval.GetRandomValue(Stage.Dice);
    }

    protected override void OnEnable()
    {
        coroutineRunner = FindRunner();
        React(Event.Enable);
    }

    protected override void OnStart() => React(Event.Start);

    protected override void OnFrame()
    {
        if (PlayEvent != Event.Update)
            return;

        // With 0.01 left and a delta of 0.016 the timer passes zero here, and the second test lets
        // the play through in the same frame.
        if (playIntervalTimer > 0f)
            playIntervalTimer -= Clock.Delta;
        if (playIntervalTimer > 0f)
            return;
        Play();
        playIntervalTimer = UpdatePlayInterval.GetRandomValue(Stage.Dice);
    }

    protected override void OnDisable() => React(Event.Disable);

    protected sealed override void OnDestroy()
    {
        React(Event.Destroy);
        StopRoutine(playRoutine);
    }

    // Only a button clicks: a bare rectangle that a pointer happens to hit does not.
    void ReactToButton()
    {
        if (Get<Selectable>() is { Interactable: true })
            React(Event.ButtonClick);
    }

    void React(Event happened)
    {
        // Two separate tests: an event chosen for both calls Play first and Stop after it.
        if (PlayEvent == happened)
            Play();
        if (StopEvent == happened)
            Stop();
    }

    IEnumerator<Wait> PlayRoutine()
    {
        if (StartDelay > 0f)
            yield return Wait.Seconds(StartDelay);
        // Asked after the delay: a trigger disabled meanwhile neither plays nor counts.
        if (!IsActiveAndEnabled)
            yield break;

        // Skipped plays count as well: with IgnoreFirst the first pass finds 0 and stays silent,
        // and the second finds 1 and plays.
        if (!IgnoreFirst || playCount > 0)
            PlayInternal();
        playCount++;
        playRoutine = null;
        if (DestroyObjectOnPlay)
            Owner.Destroy();
    }
}
