namespace Korvane.Audio;

/// <summary>A sound made of others, played at random, in turn or together, with limits on how often and how many.</summary>
public sealed partial class SoundCue : ISound
{
    public enum PlaybackType
    {
        Random = 0,
        Sequential = 1,
        SequentialRepeatLast = 2,
        PlayAll = 3,
    }

    public enum PlaybackMode
    {
        Step = 0,
        Continuous = 1,
    }

    public SoundProperties m_soundProperties = new();
    public PlaybackType m_playbackType;
    public int m_randomHistoryLength;

    /// <summary>After a longer pause a sequence starts over; 0 never does.</summary>
    public float m_sequenceResetDelay;
    public PlaybackMode m_playbackMode;
    public List<SoundCueElement?> m_elements = [];

    readonly List<SoundPlaybackContext> m_playingInstances = [];

    public float LastPlayTime { get; set; } = float.MinValue;
    public float CurrentTime => Clock.UnscaledTime;

    public override bool PlaysIn3DSpace => m_soundProperties.m_spatialBlend > 0f;

    public override bool IsLoopOrContinuous() =>
        m_playbackType == PlaybackType.PlayAll && m_playbackMode == PlaybackMode.Continuous;

    public void ResetState() => LastPlayTime = float.MinValue;

    public override void Load() => m_elements.ForEach(element => element?.m_sound?.Load());

    public override void Unload() => m_elements.ForEach(element => element?.m_sound?.Unload());

    public override SoundPlaybackContext? Play(IAudioSourceProvider? provider, Vector3 position)
    {
        SoundPlaybackContext? context = null;
        PlayInternal(provider, position, ref context, parentProperties: null, delay: 0f);
        context?.Initialise(m_soundProperties);
        return context;
    }

    public override void PlayInternal(
        IAudioSourceProvider? provider,
        Vector3 position,
        ref SoundPlaybackContext? context,
        SoundProperties? parentProperties,
        float delay
    )
    {
        if (CurrentTime < LastPlayTime + m_soundProperties.m_minRepeatTime || !MakeRoom())
            return;
        if (m_elements.Count == 0)
        {
            Log.Warning("No elements to play");
            return;
        }

        var own = new SoundPlaybackContext(provider);
        foreach (SoundCueElement? element in ChooseElements())
            PlayElement(element, own, position, parentProperties, delay);

        // Only a throttle ever looks at the list, or shortens it.
        if (m_soundProperties.m_throttle > 0)
            m_playingInstances.Add(own);
        context?.AddChildContext(own);
        context ??= own;
        LastPlayTime = CurrentTime;
    }

    protected override void OnLoaded() => ResetState();

    static IEnumerator<Wait> Retrigger(
        SoundCueElement element,
        SoundPlaybackContext? context,
        Vector3 position,
        SoundProperties? properties,
        float startDelay
    )
    {
        yield return Wait.Seconds(startDelay);

        ISound sound = element.m_sound!;
        float length = sound is SoundClip { m_audioClip: { } clip } and not MusicCue ? clip.Length : 0f;
        while (true)
        {
            yield return Wait.Seconds(length + element.m_delay.GetRandomValue());
            sound.PlayInternal(context!.AudioProvider, position, ref context, properties, delay: 0f);
        }
    }

    bool MakeRoom()
    {
        int limit = m_soundProperties.m_throttle;
        if (limit <= 0 || m_playingInstances.Count < limit)
            return true;

        m_playingInstances.RemoveAll(instance => !instance.IsPlaying());
        if (m_playingInstances.Count < limit)
            return true;
        if (m_soundProperties.m_throttleType == SoundProperties.ThrottleType.DoNotPlay)
            return false;

        m_playingInstances[0].StopPlayback();
        m_playingInstances.RemoveAt(0);
        return true;
    }

    void PlayElement(
        SoundCueElement? element,
        SoundPlaybackContext own,
        Vector3 position,
        SoundProperties? parentProperties,
        float delay
    )
    {
        if (element?.m_sound is not { } sound || element.m_chanceToPlay == 0f || element.m_chanceToPlay < Dice.Value)
            return;

        SoundProperties? properties = element.m_ignoreParentProperties ? null : CombinedWith(parentProperties);
        float startDelay = element.m_delay.GetRandomValue() + delay;
        SoundPlaybackContext? context = own;
        sound.PlayInternal(own.AudioProvider, position, ref context, properties, startDelay);

        if (IsLoopOrContinuous() && !sound.IsLoopOrContinuous() && own.AudioProvider.Exists())
            own.AddRetriggerCoroutine(
                own.AudioProvider.StartCoroutine(Retrigger(element, own, position, properties, startDelay))
            );
    }

    SoundProperties CombinedWith(SoundProperties? parentProperties)
    {
        if (parentProperties is null)
            return m_soundProperties;

        var combined = new SoundProperties(m_soundProperties);
        combined.InheritProperties(parentProperties);
        return combined;
    }

    /// <summary>One of the sounds that a cue can play.</summary>
    public sealed class SoundCueElement
    {
        public ISound? m_sound;
        public int m_weighting = 1;
        public float m_chanceToPlay = 1f;
        public bool m_ignoreParentProperties;
        public RangedFloat m_delay;
    }
}
