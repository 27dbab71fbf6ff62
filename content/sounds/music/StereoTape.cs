using System.Runtime.InteropServices;

namespace Wendlestrut.Content.Sounds;

/// <summary>What the band plays on to. On a loop, notes and echoes that ring past the end come round to the start.</summary>
sealed class StereoTape(float seconds, bool loops)
{
    const float EchoLevel = 0.07f;
    const float EchoFeedback = 0.68f;
    const float EchoBrightness = 0.3f;
    const float FadeOutSeconds = 0.1f;

    /// <summary>A small wooden room, in samples. They share no factor, so that no pitch rings.</summary>
    static readonly int[] EchoDelays = [1259, 1381, 1597, 1733, 1907, 2111];

    readonly SampleBuffer interleaved = new(Wave.SamplesIn(seconds) * 2);
    readonly float[][] echoLines = [.. EchoDelays.Select(delay => new float[delay])];
    readonly float[] dulledEchoes = new float[EchoDelays.Length];
    int echoTime;

    Span<Vector2> Samples => MemoryMarshal.Cast<float, Vector2>(interleaved.Samples);

    public void Add(float at, Wave note, float level, float pan)
    {
        Span<Vector2> tape = Samples;
        Vector2 gains = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * level;
        int start = Wave.SamplesIn(at);
        int count = loops ? note.Count : Math.Min(note.Count, tape.Length - start);

        using SampleBuffer buffer = note.Render();
        Span<float> played = buffer.Samples;
        for (int i = 0; i < count; i++)
            tape[(start + i) % tape.Length] += gains * played[i];
    }

    /// <summary>Adds the room, sets the peak level, and hands over the interleaved samples.</summary>
    public SampleBuffer Master(float peak)
    {
        // A loop's room is already ringing with its last second when it starts.
        foreach (Vector2 sample in loops ? Samples[^Mixer.SampleRate..] : [])
            Echo(sample);
        foreach (ref Vector2 sample in Samples)
            sample += Echo(sample);

        Span<Vector2> end = loops ? [] : Samples[^Wave.SamplesIn(FadeOutSeconds)..];
        for (int i = 0; i < end.Length; i++)
            end[i] *= 1f - (i + 1f) / end.Length;

        Wave.Normalise(interleaved.Samples, peak);
        return interleaved;
    }

    Vector2 Echo(Vector2 sample)
    {
        Vector2 heard = Vector2.Zero;
        for (int line = 0; line < echoLines.Length; line++)
        {
            ref float slot = ref echoLines[line][echoTime % EchoDelays[line]];
            float dulled = dulledEchoes[line] += (slot - dulledEchoes[line]) * EchoBrightness;
            slot = Vector2.Sum(sample) + dulled * EchoFeedback;
            heard += (line % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * dulled;
        }
        echoTime++;
        return heard * EchoLevel;
    }
}
