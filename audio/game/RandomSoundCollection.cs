namespace Wendlestrut.Audio;

/// <summary>
/// Variants of one sound, picked at random but seldom twice running. Picks are queued a few plays ahead so that the
/// next clip is ready in time. Sounds are numbered from 1; 0 is none.
/// </summary>
public sealed class RandomSoundCollection : Asset
{
    const float LongAgo = -100f;

    public List<AudioClip?> Clips { get; set; } = [];
    public int ForceFirstAsIndex { get; set; }

    /// <summary>What is left of a clip's chance while it is queued, from the newest pick to the next to play.</summary>
    public float[] ChanceRegrowth { get; set; } = [0.01f, 0.1f, 0.5f];
    public float MinTimeBetweenPlays { get; set; }
    public float Volume { get; set; } = 1f;

    readonly Lock tidying = new();

    /// <summary>
    /// What a game has picked ahead from this collection. The collection is content that every game shares; what one
    /// game has played must not change what another plays next.
    /// </summary>
    Picks MineIn(Stage stage)
    {
        Picks picks = stage.Services.GetOrAdd(static () => new PicksByCollection()).Of(this);
        // A collection made in place by other content has not been loaded, and is tidied on its first use.
        if (picks.Queued.Length != ChanceRegrowth.Length)
        {
            RemoveMissingFiles();
            picks.Restart(ChanceRegrowth.Length);
        }
        return picks;
    }

    /// <summary>A sound's chance of being picked next in a game.</summary>
    public float GetChance(Stage stage, int sound) => ChanceOf(sound, MineIn(stage).Queued);

    float ChanceOf(int sound, int[] queuedSounds)
    {
        float chance = 1f;
        for (int i = 0; i < queuedSounds.Length; i++)
        {
            if (queuedSounds[i] == sound)
                chance *= ChanceRegrowth[^(i + 1)];
        }
        return chance;
    }

    /// <summary>Queues a new pick, and returns the sound that it pushes out at the front.</summary>
    public int GetNextSoundToPlay(Stage stage) => NextSoundToPlay(stage.Dice, MineIn(stage));

    int NextSoundToPlay(Dice dice, Picks picks)
    {
        picks.TotalQueued++;
        if (Clips.Count == 0)
            return 0;

        int[] queuedSounds = picks.Queued;
        int pick = Pick(dice, picks);
        int next = queuedSounds[0];
        queuedSounds.AsSpan(1).CopyTo(queuedSounds);
        queuedSounds[^1] = pick;
        return next;
    }

    public bool RemoveMissingFiles()
    {
        // Asked by every game on its first use; the list is tidied once, and read by all.
        lock (tidying)
            return Clips.Contains(null) && Clips.RemoveAll(clip => clip is null) > 0;
    }

    internal bool Preload(Stage stage) => Preload(stage, MineIn(stage));

    bool Preload(Stage stage, Picks picks)
    {
        while (picks.TotalQueued < picks.Queued.Length)
            NextSoundToPlay(stage.Dice, picks);

        AudioClip? next = ClipOf(picks.Queued[0]);
        next?.Load(stage);
        return next?.LoadState == ClipLoadState.Loaded;
    }

    internal AudioClip? TakeNext(Stage stage) => TakeNext(stage, MineIn(stage));

    AudioClip? TakeNext(Stage stage, Picks picks)
    {
        Preload(stage, picks);
        int sound = NextSoundToPlay(stage.Dice, picks);
        Preload(stage, picks);
        return ClipOf(sound);
    }

    internal void PlayNext(Stage stage, AudioMixerType mixerGroup, float volumeScale)
    {
        Picks picks = MineIn(stage);
        Preload(stage, picks);
        if (stage.GameState.UnscaledTime - picks.LastPlayedAtTime < MinTimeBetweenPlays)
            return;

        picks.LastPlayedAtTime = stage.GameState.UnscaledTime;
        if (TakeNext(stage, picks) is { } clip)
            Utils.Play(stage, clip, mixerGroup, Volume * volumeScale);
    }

    protected override void OnLoaded() => RemoveMissingFiles();

    int Pick(Dice dice, Picks picks)
    {
        int[] queuedSounds = picks.Queued;
        float total = 0f;
        for (int sound = 1; sound <= Clips.Count; sound++)
            total += ChanceOf(sound, queuedSounds);

        float drawn = total * dice.Value;
        if (picks.TotalQueued == 1 && ClipOf(ForceFirstAsIndex) is not null)
            return ForceFirstAsIndex;

        float cumulative = 0f;
        for (int sound = 1; sound <= Clips.Count; sound++)
        {
            cumulative += ChanceOf(sound, queuedSounds);
            if (drawn < cumulative)
                return sound;
        }
        return 0;
    }

    AudioClip? ClipOf(int sound) => sound >= 1 && sound <= Clips.Count ? Clips[sound - 1] : null;

    /// <summary>One game's queue of picks from one collection.</summary>
    sealed class Picks
    {
        public float LastPlayedAtTime { get; set; } = LongAgo;
        public int[] Queued { get; private set; } = [];
        public int TotalQueued { get; set; }

        public void Restart(int length) => (Queued, TotalQueued, LastPlayedAtTime) = (new int[length], 0, LongAgo);
    }

    sealed class PicksByCollection
    {
        readonly Dictionary<RandomSoundCollection, Picks> byCollection = new(ReferenceEqualityComparer.Instance);

        public Picks Of(RandomSoundCollection collection)
        {
            if (!byCollection.TryGetValue(collection, out Picks? picks))
                byCollection[collection] = picks = new Picks();
            return picks;
        }
    }
}
