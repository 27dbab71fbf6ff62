using System.Runtime.CompilerServices;

namespace Wendlestrut.Content.Sounds;

/// <summary>Turns recipes into clips: cut to length, free of clicks, and at a chosen peak level.</summary>
public static class Studio
{
    const float LoopOverlapSeconds = 0.5f;

    static readonly List<AudioClip> Made = [];

    /// <summary>Every clip described so far.</summary>
    public static AudioClip[] Clips
    {
        get
        {
            lock (Made)
                return [.. Made];
        }
    }

    /// <summary>A sound that plays once.</summary>
    public static AudioClip Clip(float seconds, float peak, Func<Wave> recipe, [CallerMemberName] string name = "") =>
        Mono(name, seconds, peak, () => recipe().Lasting(seconds).Faded(0.0005f, MathF.Min(0.05f, seconds * 0.25f)));

    /// <summary>Clips from one recipe, which is given the numbers 0 to count - 1.</summary>
    public static AudioClip[] Series(
        int count,
        float seconds,
        float peak,
        Func<int, Wave> recipe,
        [CallerMemberName] string name = ""
    ) => [.. Enumerable.Range(0, count).Select(i => Clip(seconds, peak, () => recipe(i), $"{name}{i}"))];

    /// <summary>A series to be played in random order.</summary>
    public static RandomSoundCollection Variants(
        int count,
        float seconds,
        float peak,
        Func<int, Wave> recipe,
        float minGap = 0f,
        [CallerMemberName] string name = ""
    ) =>
        new()
        {
            Name = name,
            Clips = [.. Series(count, seconds, peak, recipe, name)],
            MinTimeBetweenPlays = minGap,
        };

    /// <summary>A sound that goes round. The recipe is given the seconds to fill; the end is blended into the start.</summary>
    public static AudioClip Loop(
        float seconds,
        float peak,
        Func<float, Wave> recipe,
        [CallerMemberName] string name = ""
    )
    {
        float overlap = MathF.Min(LoopOverlapSeconds, seconds * 0.25f);
        float total = seconds + overlap;
        return Mono(name, seconds, peak, () => recipe(total).Lasting(total).Faded(overlap, overlap).Wrapped(seconds));
    }

    /// <summary>Lists a clip, to be made ahead of need for each game that builds its sounds (<see cref="PreloadFor"/>).</summary>
    public static AudioClip Keep(AudioClip clip)
    {
        lock (Made)
            Made.Add(clip);
        return clip;
    }

    /// <summary>Has every clip listed so far made ahead of a game's need, at leisure, once a device listens to it.</summary>
    public static void PreloadFor(Engine.Stage stage)
    {
        foreach (AudioClip clip in Clips)
            clip.Preload(stage);
    }

    static AudioClip Mono(string name, float seconds, float peak, Func<Wave> make) =>
        Keep(new AudioClip(name, seconds, () => make().AtPeak(peak).Render()));
}
