using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// Mixes one game's sources into one stereo stream. The host may pull from any thread, with this mixer in hand; mixing
/// allocates nothing.
/// </summary>
public sealed class Mixer : IShared
{
    public const int SampleRate = 48_000;

    const int MostHeardAtOnce = 48;
    const int BlockLength = 256;

    /// <summary>About -1.4 dB: the limiter lets nothing louder out.</summary>
    const float Ceiling = 0.85f;
    const float LimiterRecoveryPerSample = 4f / SampleRate;
    const float TailDecayPerSample = 0.99f;

    readonly Lock mixing = new();
    readonly List<Voice> sounding = new(capacity: 128);
    readonly Stack<Voice> spareOneShots = new(capacity: 128);

    /// <summary>Where this game has the faders of the groups that it plays through.</summary>
    internal MixerGroup.Levels Levels { get; }

    /// <summary>Whether a device hears this game, which decides whether its sounds are made at all.</summary>
    internal ClipListening Listening { get; } = new();

    Vector2 tail;
    float limiterGain = 1f;
    double samplesOwed;

    // The snapshots blend on the game's unscaled time.
    internal Mixer(Clock clock, Log log) => (Levels, Log) = (new(clock), log);

    /// <summary>Where the game's sounds that cannot be made are written down.</summary>
    internal Log Log { get; }

    /// <summary>For hosts: fills a buffer with the next interleaved left and right samples.</summary>
    public void Render(Span<float> output)
    {
        ClipLoader.NoteListener(Listening);
        output.Clear();
        Span<Vector2> rest = MemoryMarshal.Cast<float, Vector2>(output);
        lock (mixing)
        {
            while (!rest.IsEmpty)
            {
                Span<Vector2> block = rest[..Math.Min(BlockLength, rest.Length)];
                for (int i = 0; i < Math.Min(sounding.Count, MostHeardAtOnce); i++)
                    sounding[i].Mix(block, this);
                Finish(block);
                Advance(block.Length);
                rest = rest[block.Length..];
            }
        }
    }

    /// <summary>For hosts with no sound device: lets time pass for every source, unheard.</summary>
    public void Skip(double seconds)
    {
        // Nobody hears what is made until a device asks for it: its samples would be megabytes held for nothing.
        Listening.ExpectNoListener();
        samplesOwed += seconds * SampleRate;
        int count = (int)Math.Round(samplesOwed);
        samplesOwed -= count;
        lock (mixing)
            Advance(count);
    }

    internal void PlaceSources()
    {
        lock (mixing)
        {
            foreach (Voice voice in sounding)
                voice.Source.Place();
        }
    }

    internal void Start(Voice voice, AudioSource source, AudioClip clip, float delaySeconds)
    {
        clip.Load(this);
        lock (mixing)
        {
            (voice.Source, voice.Clip) = (source, clip);
            voice.Delay = Math.Max(0, (int)(delaySeconds * SampleRate));
            Admit(voice);
        }
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        lock (mixing)
        {
            Voice voice = spareOneShots.TryPop(out Voice? spare) ? spare : new Voice { IsOneShot = true };
            voice.VolumeScale = volumeScale > 0f ? volumeScale : 0f;
            Start(voice, source, clip, delaySeconds: 0f);
        }
    }

    internal void Pause(Voice voice)
    {
        lock (mixing)
        {
            voice.IsPaused |= voice.IsSounding;
            Dismiss(voice);
        }
    }

    internal void Resume(Voice voice)
    {
        lock (mixing)
        {
            if (voice.IsPaused)
                Admit(voice);
        }
    }

    internal void Seek(Voice voice, double position)
    {
        lock (mixing)
        {
            EaseAwayFrom(voice);
            (voice.Position, voice.Gains) = (double.IsNaN(position) ? 0.0 : position, Vector2.Zero);
        }
    }

    internal void Stop(Voice voice)
    {
        lock (mixing)
        {
            Dismiss(voice);
            (voice.Position, voice.IsPaused) = (0.0, false);
            if (voice.IsOneShot)
                spareOneShots.Push(voice);
        }
    }

    internal void StopOneShots(AudioSource source)
    {
        lock (mixing)
        {
            for (int i = sounding.Count - 1; i >= 0; i--)
            {
                if (sounding[i].IsOneShot && sounding[i].Source == source)
                    Stop(sounding[i]);
            }
        }
    }

    void Admit(Voice voice)
    {
        // From the top a clip keeps its attack; from anywhere else it fades in over one block.
        voice.Gains = voice.Position > 0.0 ? Vector2.Zero : null;
        (voice.IsSounding, voice.IsPaused) = (true, false);

        sounding.InsertByRank(voice, static ranked => ranked.Source.Priority);
    }

    void Dismiss(Voice voice)
    {
        EaseAwayFrom(voice);
        voice.IsSounding = false;
        sounding.Remove(voice);
    }

    // A wave that simply stops is a click, so its last value dies away over a few milliseconds.
    void EaseAwayFrom(Voice voice)
    {
        tail += voice.LastOutput;
        voice.LastOutput = Vector2.Zero;
    }

    void Advance(int count)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (!sounding[i].Advance(count))
                Stop(sounding[i]);
        }
    }

    void Finish(Span<Vector2> block)
    {
        foreach (ref Vector2 sample in block)
        {
            sample += tail;
            tail *= TailDecayPerSample;

            float peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            limiterGain = MathF.Min(limiterGain + LimiterRecoveryPerSample, Ceiling / MathF.Max(peak, Ceiling));
            sample *= limiterGain;
        }
        if (tail.LengthSquared() < 1e-12f)
            tail = Vector2.Zero;
    }
}
