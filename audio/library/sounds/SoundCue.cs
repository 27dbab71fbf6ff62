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

    /// <summary>
    /// What a game has played of this cue. The cue is content that every game shares; what one game played last must
    /// not decide what another plays next.
    /// </summary>
    Played MineIn(Stage stage) => stage.Services.GetOrAdd(static () => new PlayedCues()).Of(this);

    public override bool PlaysIn3DSpaceIn(Stage stage) => SoundProperties.SpatialBlend > 0f;

    public override bool IsLoopOrContinuous() =>
        PlaybackType == PlaybackType.PlayAll && PlaybackMode == PlaybackMode.Continuous;

    /// <summary>Has a game play the cue as though for the first time.</summary>
    public void ResetState(Stage stage) => MineIn(stage).LastPlayTime = float.MinValue;

    public override void Load(Stage stage) => Elements.ForEach(element => element?.Sound?.Load(stage));

    public override void Unload(Stage stage) => Elements.ForEach(element => element?.Sound?.Unload(stage));

    public override SoundPlaybackContext? Play(Stage stage, IAudioSourceProvider? provider, Vector3 position)
    {
        SoundPlaybackContext? context = null;
        PlayInternal(stage, provider, position, ref context, parentProperties: null, delay: 0f);
        context?.Initialise(SoundProperties);
        return context;
    }

    public override void PlayInternal(
        Stage stage,
        IAudioSourceProvider? provider,
        Vector3 position,
        ref SoundPlaybackContext? context,
        SoundProperties? parentProperties,
        float delay
    )
    {
        Played mine = MineIn(stage);
        float now = stage.Clock.UnscaledTime;
        if (now < mine.LastPlayTime + SoundProperties.MinRepeatTime || !MakeRoom(mine))
            return;
        if (Elements.Count == 0)
        {
            stage.Log.Warning("No elements to play");
            return;
        }

        var own = new SoundPlaybackContext(stage, provider);
        foreach (SoundCueElement? element in ChooseElements(stage, mine, now))
            PlayElement(element, own, position, parentProperties, delay);

        // Only a throttle ever looks at the list, or shortens it.
        if (SoundProperties.Throttle > 0)
            mine.PlayingInstances.Add(own);
        context?.AddChildContext(own);
        context ??= own;
        mine.LastPlayTime = now;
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
            yield return Wait.Seconds(length + element.Delay.GetRandomValue(context!.Stage.Dice));
            sound.PlayInternal(context.Stage, context.AudioProvider, position, ref context, properties, delay: 0f);
        }
    }

    bool MakeRoom(Played mine)
    {
        int limit = SoundProperties.Throttle;
        List<SoundPlaybackContext> playingInstances = mine.PlayingInstances;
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
        Dice dice = own.Stage.Dice;
        if (element?.Sound is not { } sound || element.ChanceToPlay == 0f || element.ChanceToPlay < dice.Value)
            return;

        SoundProperties? properties = element.IgnoreParentProperties ? null : CombinedWith(parentProperties);
        float startDelay = element.Delay.GetRandomValue(dice) + delay;
        SoundPlaybackContext? context = own;
        sound.PlayInternal(own.Stage, own.AudioProvider, position, ref context, properties, startDelay);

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
