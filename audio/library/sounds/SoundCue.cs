namespace Korvane.Audio;

/// <summary>A sound made of others, played at random, in turn or together, with limits on how often and how many.</summary>
public sealed partial class SoundCue : ISound
{
    public SoundProperties SoundProperties { get; set; } = new();
    public PlaybackType PlaybackType { get; set; }
    public int RandomHistoryLength { get; set; }

    /// <summary>After a longer pause a sequence starts over; 0 never does.</summary>
    public float SequenceResetDelay { get; set; }
    public PlaybackMode PlaybackMode { get; set; }
    public List<SoundCueElement?> Elements { get; set; } = [];

    /// <summary>When the running game last played the cue.</summary>
    public float LastPlayTime
    {
        get => Mine.LastPlayTime;
        set => Mine.LastPlayTime = value;
    }

    public float CurrentTime => Clock.UnscaledTime;

    /// <summary>
    /// What the running game has played of this cue. The cue is content that every game shares; what one game played
    /// last must not decide what another plays next.
    /// </summary>
    Played Mine => Stage.Current.Services.GetOrAdd(static () => new PlayedCues()).Of(this);

    public override bool PlaysIn3DSpace => SoundProperties.SpatialBlend > 0f;

    public override bool IsLoopOrContinuous() =>
        PlaybackType == PlaybackType.PlayAll && PlaybackMode == PlaybackMode.Continuous;

    public void ResetState() => LastPlayTime = float.MinValue;

    public override void Load() => Elements.ForEach(element => element?.Sound?.Load());

    public override void Unload() => Elements.ForEach(element => element?.Sound?.Unload());

    public override SoundPlaybackContext? Play(IAudioSourceProvider? provider, Vector3 position)
    {
        SoundPlaybackContext? context = null;
        PlayInternal(provider, position, ref context, parentProperties: null, delay: 0f);
        context?.Initialise(SoundProperties);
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
        if (CurrentTime < LastPlayTime + SoundProperties.MinRepeatTime || !MakeRoom())
            return;
        if (Elements.Count == 0)
        {
            Log.Warning("No elements to play");
            return;
        }

        var own = new SoundPlaybackContext(provider);
        foreach (SoundCueElement? element in ChooseElements())
            PlayElement(element, own, position, parentProperties, delay);

        // Only a throttle ever looks at the list, or shortens it.
        if (SoundProperties.Throttle > 0)
            Mine.PlayingInstances.Add(own);
        context?.AddChildContext(own);
        context ??= own;
        LastPlayTime = CurrentTime;
    }

    static IEnumerator<Wait> Retrigger(
        SoundCueElement element,
        SoundPlaybackContext? context,
        Vector3 position,
        SoundProperties? properties,
        float startDelay
    )
    {
        yield return Wait.Seconds(startDelay);

        ISound sound = element.Sound!;
        float length = sound is SoundClip { AudioClip: { } clip } and not MusicCue ? clip.Length : 0f;
        while (true)
        {
            yield return Wait.Seconds(length + element.Delay.GetRandomValue());
            sound.PlayInternal(context!.AudioProvider, position, ref context, properties, delay: 0f);
        }
    }

    bool MakeRoom()
    {
        int limit = SoundProperties.Throttle;
        List<SoundPlaybackContext> playingInstances = Mine.PlayingInstances;
        if (limit <= 0 || playingInstances.Count < limit)
            return true;

        playingInstances.RemoveAll(instance => !instance.IsPlaying());
        if (playingInstances.Count < limit)
            return true;
        if (SoundProperties.ThrottleType == ThrottleType.DoNotPlay)
            return false;

        playingInstances[0].StopPlayback();
        playingInstances.RemoveAt(0);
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
        if (element?.Sound is not { } sound || element.ChanceToPlay == 0f || element.ChanceToPlay < Dice.Value)
            return;

        SoundProperties? properties = element.IgnoreParentProperties ? null : CombinedWith(parentProperties);
        float startDelay = element.Delay.GetRandomValue() + delay;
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
            return SoundProperties;

        var combined = new SoundProperties(SoundProperties);
        combined.InheritProperties(parentProperties);
        return combined;
    }

    /// <summary>One game's plays of one cue.</summary>
    sealed class Played
    {
        public List<SoundPlaybackContext> PlayingInstances { get; } = [];
        public float LastPlayTime { get; set; } = float.MinValue;
        public List<int> RandomPicks { get; } = [];
        public int[] RandomHistory { get; set; } = [];
        public int RandomHistoryCursor { get; set; }
        public int LastPlayedIndex { get; set; } = -1;
    }

    sealed class PlayedCues
    {
        readonly Dictionary<SoundCue, Played> byCue = new(ReferenceEqualityComparer.Instance);

        public Played Of(SoundCue cue)
        {
            if (!byCue.TryGetValue(cue, out Played? played))
                byCue[cue] = played = new Played();
            return played;
        }
    }

    /// <summary>One of the sounds that a cue can play.</summary>
    public sealed class SoundCueElement
    {
        public ISound? Sound { get; set; }
        public int Weighting { get; set; } = 1;
        public float ChanceToPlay { get; set; } = 1f;
        public bool IgnoreParentProperties { get; set; }
        public RangedFloat Delay { get; set; }
    }
}

/// <summary>Which of its sounds a cue plays: one at random, the next in turn, or all of them.</summary>
public enum PlaybackType
{
    Random = 0,
    Sequential = 1,
    SequentialRepeatLast = 2,
    PlayAll = 3,
}

/// <summary>Whether a cue plays once, or keeps playing its sounds until it is stopped.</summary>
public enum PlaybackMode
{
    Step = 0,
    Continuous = 1,
}
