using System.Runtime.InteropServices;

namespace Wendlestrut.Content.Sounds;

/// <summary>What the band plays on to. On a loop, notes and echoes that ring past the end come round to the start.</summary>
sealed class StereoTape(float seconds, bool loops)
{
    const float EchoLevel = 0.07f;
    const float EchoFeedback = 0.68f;
    const float EchoBrightness = 0.3f;

    /// <summary>A small wooden room, in samples. They share no factor, so that no pitch rings.</summary>
    static readonly int[] EchoDelays = [1259, 1381, 1597, 1733, 1907, 2111];

    readonly Vector2[] samples = new Vector2[Wave.SamplesIn(seconds)];

    public void Add(float at, Wave note, float level, float pan)
    {
        Vector2 gains = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * level;
        int start = Wave.SamplesIn(at);
        int count = loops ? note.Samples.Length : Math.Min(note.Samples.Length, samples.Length - start);
        for (int i = 0; i < count; i++)
            samples[(start + i) % samples.Length] += gains * note.Samples[i];
    }

    /// <summary>The interleaved samples with the room added, at a peak level.</summary>
    public float[] Master(float peak)
    {
        Vector2[] mixed = [.. samples];
        for (int i = 0; i < EchoDelays.Length; i++)
            AddEcho(mixed, EchoDelays[i], side: i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY);
        if (!loops)
            FadeOut(mixed.AsSpan(^Wave.SamplesIn(0.1f)..));

        float[] interleaved = [.. MemoryMarshal.Cast<Vector2, float>(mixed)];
        float gain = peak / MathF.Max(interleaved.Max(), -interleaved.Min());
        foreach (ref float sample in interleaved.AsSpan())
            sample *= gain;
        return interleaved;
    }

    static void FadeOut(Span<Vector2> end)
    {
        for (int i = 0; i < end.Length; i++)
            end[i] *= 1f - (i + 1f) / end.Length;
    }

    void AddEcho(Vector2[] mixed, int delay, Vector2 side)
    {
        float[] line = new float[delay];
        float dulled = 0f;

        // A loop's room is already ringing with its last second when it starts.
        int lead = loops ? Mixer.SampleRate : 0;
        for (int i = -lead; i < samples.Length; i++)
        {
            ref float slot = ref line[(i + lead) % delay];
            dulled += (slot - dulled) * EchoBrightness;
            slot = Vector2.Sum(samples[i < 0 ? i + samples.Length : i]) + dulled * EchoFeedback;
            if (i >= 0)
                mixed[i] += side * dulled * EchoLevel;
        }
    }
}
