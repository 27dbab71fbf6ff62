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

    float lastPlayedAtTime = LongAgo;
    int[] queuedSounds = [];
    int totalClipsQueued;

    public float GetChance(int sound)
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
    public int GetNextSoundToPlay()
    {
        EnsureQueue();
        totalClipsQueued++;
        if (Clips.Count == 0)
            return 0;

        int pick = Pick();
        int next = queuedSounds[0];
        queuedSounds.AsSpan(1).CopyTo(queuedSounds);
        queuedSounds[^1] = pick;
        return next;
    }

    public bool RemoveMissingFiles() => Clips.RemoveAll(clip => clip is null) > 0;

    internal bool Preload()
    {
        EnsureQueue();
        while (totalClipsQueued < queuedSounds.Length)
            GetNextSoundToPlay();

        AudioClip? next = ClipOf(queuedSounds[0]);
        next?.Load();
        return next?.LoadState == ClipLoadState.Loaded;
    }

    internal AudioClip? TakeNext()
    {
        Preload();
        int sound = GetNextSoundToPlay();
        Preload();
        return ClipOf(sound);
    }

    internal void PlayNext(AudioMixerType mixerGroup, float volumeScale)
    {
        Preload();
        if (Game.UnscaledTime - lastPlayedAtTime < MinTimeBetweenPlays)
            return;

        lastPlayedAtTime = Game.UnscaledTime;
        if (TakeNext() is { } clip)
            Utils.Play(clip, mixerGroup, Volume * volumeScale);
    }

    protected override void OnLoaded()
    {
        RemoveMissingFiles();
        totalClipsQueued = 0;
        lastPlayedAtTime = LongAgo;
        queuedSounds = new int[ChanceRegrowth.Length];
    }

    // Most collections are authored in place, not loaded by path.
    void EnsureQueue()
    {
        if (queuedSounds.Length != ChanceRegrowth.Length)
            OnLoaded();
    }

    int Pick()
    {
        float total = 0f;
        for (int sound = 1; sound <= Clips.Count; sound++)
            total += GetChance(sound);

        float drawn = total * Dice.Value;
        if (totalClipsQueued == 1 && ClipOf(ForceFirstAsIndex) is not null)
            return ForceFirstAsIndex;

        float cumulative = 0f;
        for (int sound = 1; sound <= Clips.Count; sound++)
        {
            cumulative += GetChance(sound);
            if (drawn < cumulative)
                return sound;
        }
        return 0;
    }

    AudioClip? ClipOf(int sound) => sound >= 1 && sound <= Clips.Count ? Clips[sound - 1] : null;
}
