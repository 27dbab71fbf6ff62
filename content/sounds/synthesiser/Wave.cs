namespace Wendlestrut.Content.Sounds;

/// <summary>
/// The recipe for a stretch of mono sound: add waves to mix them, multiply one to set its level. Samples are worked
/// out only when asked for, and in place, because sounds are made while the game runs and garbage would stall it.
/// </summary>
/// <param name="count">How many samples it has.</param>
/// <param name="fill">Writes them all into a span of that many zeros.</param>
public sealed class Wave(int count, Action<Span<float>> fill)
{
    public const float SampleSeconds = 1f / Mixer.SampleRate;

    public int Count => count;
    public float Seconds => count * SampleSeconds;

    public static int SamplesIn(float seconds) => Maths.RoundToInt(seconds * Mixer.SampleRate);

    /// <summary>Waves that each start at a time of their own.</summary>
    public static Wave Sequence(params IEnumerable<(float At, Wave Sound)> parts)
    {
        (int Start, Wave Sound)[] placed = [.. parts.Select(part => (SamplesIn(part.At), part.Sound))];
        return new Wave(
            placed.Max(part => part.Start + part.Sound.Count),
            sum =>
            {
                foreach ((int start, Wave sound) in placed)
                    sound.AddTo(sum[start..]);
            }
        );
    }

    /// <summary>Waves made from the numbers 0 to times - 1, evenly spaced.</summary>
    public static Wave Repeat(int times, float spacing, Func<int, Wave> make) =>
        Sequence(Enumerable.Range(0, times).Select(i => (i * spacing, make(i))));

    public static Wave operator +(Wave a, Wave b) => Sequence((0f, a), (0f, b));

    public static Wave operator *(Wave wave, float gain) => wave.Then(samples => Scale(samples, gain));

    /// <summary>Scales samples so that the loudest has the given size.</summary>
    public static void Normalise(Span<float> samples, float peak)
    {
        float loudest = 0f;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        Scale(samples, peak / loudest);
    }

    public Wave Delayed(float seconds) => Sequence((seconds, this));

    /// <summary>With a level that changes over time.</summary>
    public Wave Shaped(Func<float, float> gainAt) =>
        Then(samples =>
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gainAt(i * SampleSeconds);
        });

    /// <summary>Rising over the attack, then falling by 60 dB over the decay.</summary>
    public Wave Struck(float attack, float decay) =>
        Shaped(time => MathF.Min(time / attack, 1f) * MathF.Exp(-6.9f * MathF.Max(time - attack, 0f) / decay));

    /// <summary>Eased in at its start and out at its end.</summary>
    public Wave Faded(float fadeIn, float fadeOut) =>
        Shaped(time => Maths.SmoothStep(0f, 1f, time / fadeIn) * Maths.SmoothStep(0f, 1f, (Seconds - time) / fadeOut));

    /// <summary>With a level that wavers some times a second, by a share from 0 to 1.</summary>
    public Wave Fluttered(float hertz, float depth) =>
        Shaped(time => 1f - depth * (0.5f + 0.5f * float.CosPi(2f * hertz * time)));

    public Wave LowPass(float hertz) => Filtered(_ => hertz, sharpness: 0.7f, low: 1f, band: 0f);

    public Wave LowPass(Func<float, float> hertzAt) => Filtered(hertzAt, sharpness: 0.9f, low: 1f, band: 0f);

    public Wave BandPass(float hertz, float sharpness = 1f) => BandPass(_ => hertz, sharpness);

    public Wave BandPass(Func<float, float> hertzAt, float sharpness = 1f) =>
        Filtered(hertzAt, sharpness, low: 0f, band: 1f / sharpness);

    /// <summary>Scaled so that its loudest sample has the given size.</summary>
    public Wave AtPeak(float peak) => Then(samples => Normalise(samples, peak));

    /// <summary>Cut off, or filled up with silence.</summary>
    public Wave Lasting(float seconds) => new(SamplesIn(seconds), samples => AddTo(samples));

    /// <summary>As a loop: whatever sounds past the end is heard over the beginning.</summary>
    public Wave Wrapped(float seconds) => new(SamplesIn(seconds), samples => AddTo(samples, wraps: true));

    /// <summary>Works out the samples, in a buffer for the caller to dispose.</summary>
    public SampleBuffer Render()
    {
        var buffer = new SampleBuffer(count);
        fill(buffer.Samples);
        return buffer;
    }

    static void Scale(Span<float> samples, float gain)
    {
        foreach (ref float sample in samples)
            sample *= gain;
    }

    void AddTo(Span<float> sum, bool wraps = false)
    {
        using SampleBuffer buffer = Render();
        Span<float> samples = buffer.Samples;
        for (int i = 0; i < Math.Min(count, sum.Length); i++)
            sum[i] += samples[i];
        for (int i = sum.Length; wraps && i < count; i++)
            sum[i % sum.Length] += samples[i];
    }

    Wave Then(Action<Span<float>> change) => new(count, fill + change);

    // A state-variable filter, which stays stable however fast its frequency is swept.
    Wave Filtered(Func<float, float> hertzAt, float sharpness, float low, float band) =>
        Then(samples =>
        {
            (float bandState, float lowState, float tunedTo, float g) = (0f, 0f, 0f, 0f);
            for (int i = 0; i < samples.Length; i++)
            {
                float hertz = hertzAt(i * SampleSeconds);
                if (hertz != tunedTo)
                    (tunedTo, g) = (hertz, float.TanPi(hertz * SampleSeconds));

                float bandOut = (bandState + g * (samples[i] - lowState)) / (1f + g * (g + 1f / sharpness));
                float lowOut = lowState + g * bandOut;
                (bandState, lowState) = (2f * bandOut - bandState, 2f * lowOut - lowState);
                samples[i] = low * lowOut + band * bandOut;
            }
        });
}
