using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>Mixes every source into one stereo stream. The host may pull from any thread; mixing allocates nothing.</summary>
public static class Mixer
{
    public const int SampleRate = 48_000;

    const int MostHeardAtOnce = 48;
    const int BlockLength = 256;

    /// <summary>About -1.4 dB: the limiter lets nothing louder out.</summary>
    const float Ceiling = 0.85f;
    const float LimiterRecoveryPerSample = 4f / SampleRate;
    const float TailDecayPerSample = 0.99f;

    static readonly Lock Mixing = new();
    static readonly List<Voice> Sounding = new(capacity: 128);
    static readonly Stack<Voice> SpareOneShots = new(capacity: 128);

    static Vector2 tail;
    static float limiterGain = 1f;
    static double samplesOwed;

    /// <summary>For hosts: fills a buffer with the next interleaved left and right samples.</summary>
    public static void Render(Span<float> output)
    {
        ClipLoader.NoteListener();
        output.Clear();
        Span<Vector2> rest = MemoryMarshal.Cast<float, Vector2>(output);
        lock (Mixing)
        {
            while (!rest.IsEmpty)
            {
                Span<Vector2> block = rest[..Math.Min(BlockLength, rest.Length)];
                for (int i = 0; i < Math.Min(Sounding.Count, MostHeardAtOnce); i++)
                    Sounding[i].Mix(block);
                Finish(block);
                Advance(block.Length);
                rest = rest[block.Length..];
            }
        }
    }

    /// <summary>For hosts with no sound device: lets time pass for every source, unheard.</summary>
    public static void Skip(double seconds)
    {
        // Nobody hears what is made until a device asks for it: its samples would be megabytes held for nothing.
        ClipLoader.ExpectNoListener();
        samplesOwed += seconds * SampleRate;
        int count = (int)Math.Round(samplesOwed);
        samplesOwed -= count;
        lock (Mixing)
            Advance(count);
    }

    internal static void PlaceSources()
    {
        lock (Mixing)
        {
            foreach (Voice voice in Sounding)
                voice.Source.Place();
        }
    }

    internal static void Start(Voice voice, AudioSource source, AudioClip clip, float delaySeconds)
    {
        clip.Load();
        lock (Mixing)
        {
            (voice.Source, voice.Clip) = (source, clip);
            voice.Delay = Math.Max(0, (int)(delaySeconds * SampleRate));
            Admit(voice);
        }
    }

    internal static void StartOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        lock (Mixing)
        {
            Voice voice = SpareOneShots.TryPop(out Voice? spare) ? spare : new Voice { IsOneShot = true };
            voice.VolumeScale = volumeScale > 0f ? volumeScale : 0f;
            Start(voice, source, clip, delaySeconds: 0f);
        }
    }

    internal static void Pause(Voice voice)
    {
        lock (Mixing)
        {
            voice.IsPaused |= voice.IsSounding;
            Dismiss(voice);
        }
    }

    internal static void Resume(Voice voice)
    {
        lock (Mixing)
        {
            if (voice.IsPaused)
                Admit(voice);
        }
    }

    internal static void Seek(Voice voice, double position)
    {
        lock (Mixing)
        {
            EaseAwayFrom(voice);
            (voice.Position, voice.Gains) = (double.IsNaN(position) ? 0.0 : position, Vector2.Zero);
        }
    }

    internal static void Stop(Voice voice)
    {
        lock (Mixing)
        {
            Dismiss(voice);
            (voice.Position, voice.IsPaused) = (0.0, false);
            if (voice.IsOneShot)
                SpareOneShots.Push(voice);
        }
    }

    internal static void StopOneShots(AudioSource source)
    {
        lock (Mixing)
        {
            for (int i = Sounding.Count - 1; i >= 0; i--)
            {
                if (Sounding[i].IsOneShot && Sounding[i].Source == source)
                    Stop(Sounding[i]);
            }
        }
    }

    static void Admit(Voice voice)
    {
        // From the top a clip keeps its attack; from anywhere else it fades in over one block.
        voice.Gains = voice.Position > 0.0 ? Vector2.Zero : null;
        (voice.IsSounding, voice.IsPaused) = (true, false);

        Sounding.InsertByRank(voice, static ranked => ranked.Source.Priority);
    }

    static void Dismiss(Voice voice)
    {
        EaseAwayFrom(voice);
        voice.IsSounding = false;
        Sounding.Remove(voice);
    }

    // A wave that simply stops is a click, so its last value dies away over a few milliseconds.
    static void EaseAwayFrom(Voice voice)
    {
        tail += voice.LastOutput;
        voice.LastOutput = Vector2.Zero;
    }

    static void Advance(int count)
    {
        for (int i = Sounding.Count - 1; i >= 0; i--)
        {
            if (!Sounding[i].Advance(count))
                Stop(Sounding[i]);
        }
    }

    static void Finish(Span<Vector2> block)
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
