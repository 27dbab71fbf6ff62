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

    public Event m_playEvent;
    public Event m_stopEvent;
    public bool m_destroyObjectOnPlay;
    public bool m_ignoreFirst;
    public RangedFloat m_updatePlayInterval;
    public float m_startDelay;

    [Transient]
    Component? m_coroutineRunner;

    [Transient]
    Routine? m_playRoutine;
    int m_playCount;
    float m_playIntervalTimer;

    public virtual void Play()
    {
        if (m_coroutineRunner.Exists())
            m_playRoutine = m_coroutineRunner.StartRoutine(PlayRoutine());
    }

    public abstract void Stop();

    void IPointerClickHandler.OnPointerClick(Pointer pointer) => ReactToButton();

    void ISubmitHandler.OnSubmit(UIEvent submit) => ReactToButton();

    protected abstract void PlayInternal();

    /// <summary>Who runs the delayed play. Without anyone the trigger stays silent.</summary>
    protected abstract Component? FindRunner();

    protected override void OnCreate()
    {
        if (m_playEvent == Event.Update)
            m_playIntervalTimer = m_updatePlayInterval.GetRandomValue();
    }

    protected override void OnEnable()
    {
        m_coroutineRunner = FindRunner();
        React(Event.Enable);
    }

    protected override void OnStart() => React(Event.Start);

    protected override void OnFrame()
    {
        if (m_playEvent != Event.Update)
            return;

        if (m_playIntervalTimer > 0f)
            m_playIntervalTimer -= Clock.Delta;
        if (m_playIntervalTimer > 0f)
            return;
        Play();
        m_playIntervalTimer = m_updatePlayInterval.GetRandomValue();
    }

    protected override void OnDisable() => React(Event.Disable);

    protected sealed override void OnDestroy()
    {
        React(Event.Destroy);
        StopRoutine(m_playRoutine);
    }

    // Only a button clicks: a bare rectangle that a pointer happens to hit does not.
    void ReactToButton()
    {
        if (Get<Selectable>() is { Interactable: true })
            React(Event.ButtonClick);
    }

    void React(Event happened)
    {
        if (m_playEvent == happened)
            Play();
        if (m_stopEvent == happened)
            Stop();
    }

    IEnumerator<Wait> PlayRoutine()
    {
        if (m_startDelay > 0f)
            yield return Wait.Seconds(m_startDelay);
        if (!IsActiveAndEnabled)
            yield break;

        if (!m_ignoreFirst || m_playCount > 0)
            PlayInternal();
        m_playCount++;
        m_playRoutine = null;
        if (m_destroyObjectOnPlay)
            Owner.Destroy();
    }
}
