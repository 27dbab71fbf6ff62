namespace Wendlestrut.Engine;

public enum ClipLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>
/// A sound whose length is known at once and whose samples are made in the background. A source keeps time through a
/// clip that is not loaded yet, so what the game does never depends on how fast that is.
/// </summary>
public sealed class AudioClip : Asset
{
    readonly Func<SampleBuffer> synthesise;
    volatile short[]? samples;

    /// <summary>Describes a clip. The function gives interleaved samples, and runs on another thread.</summary>
    public AudioClip(string name, float seconds, Func<SampleBuffer> synthesise, int channels = 1)
    {
        Name = name;
        SampleCount = Math.Max(1, Maths.RoundToInt(seconds * Mixer.SampleRate));
        Channels = channels;
        this.synthesise = synthesise;
    }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }
    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleCount / Mixer.SampleRate;
    public ClipLoadState LoadState { get; private set; }

    internal short[]? Samples => samples;

    /// <summary>Starts making the samples for a game, unless that has been done.</summary>
    public void Load(Stage stage) => Load(stage.Mixer);

    /// <summary>Starts making the samples for the game of that mixer, unless that has been done.</summary>
    internal void Load(Mixer? asker)
    {
        if (LoadState != ClipLoadState.Unloaded)
            return;
        LoadState = ClipLoadState.Loading;
        ClipLoader.Hurry(this, asker);
    }

    /// <summary>Has the samples made ahead of a game's need, at leisure, if and when a device starts listening.</summary>
    public void Preload(Stage stage) => ClipLoader.Add(this, stage.Mixer);

    /// <summary>Makes the samples before returning; a failure is logged to the game's log.</summary>
    public void LoadNow(Stage stage) => LoadNow(stage.Log);

    /// <summary>Makes the samples before returning; a failure is logged to that log, if any.</summary>
    internal void LoadNow(Log? log)
    {
        if (LoadState is ClipLoadState.Loaded or ClipLoadState.Failed)
            return;
        try
        {
            using SampleBuffer buffer = Synthesise();
            Span<float> made = buffer.Samples;
            short[] packed = new short[SampleCount * Channels];
            for (int i = 0; i < Math.Min(made.Length, packed.Length); i++)
                packed[i] = (short)MathF.Round(Math.Clamp(made[i], -1f, 1f) * short.MaxValue);
            samples = packed;
            LoadState = ClipLoadState.Loaded;
        }
        catch (Exception exception)
        {
            LoadState = ClipLoadState.Failed;
            log?.Exception(exception, $"Making the sound {Name}");
        }
    }

    /// <summary>Frees the samples.</summary>
    public void Unload() => (samples, LoadState) = (null, ClipLoadState.Unloaded);

    /// <summary>The samples as authored, before they are packed for playing. The caller disposes them.</summary>
    public SampleBuffer Synthesise() => synthesise();
}
