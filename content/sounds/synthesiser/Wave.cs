namespace Wendlestrut.Content.Sounds;

/// <summary>A stretch of mono sound. It never changes: add waves to mix them, multiply one to set its level.</summary>
public sealed class Wave(float[] samples)
{
    public const float SampleSeconds = 1f / Mixer.SampleRate;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => samples.Length * SampleSeconds;

    public static int SamplesIn(float seconds) => Maths.RoundToInt(seconds * Mixer.SampleRate);

    /// <summary>A wave from its value at each time. Times are asked for in order, so the rule may keep state.</summary>
    public static Wave Of(float seconds, Func<float, float> valueAt)
    {
        float[] made = new float[SamplesIn(seconds)];
        for (int i = 0; i < made.Length; i++)
            made[i] = valueAt(i * SampleSeconds);
        return new Wave(made);
    }

    /// <summary>Waves that each start at a time of their own.</summary>
    public static Wave Sequence(params IEnumerable<(float At, Wave Sound)> parts)
    {
        (int Start, Wave Sound)[] placed = [.. parts.Select(part => (SamplesIn(part.At), part.Sound))];
        float[] sum = new float[placed.Max(part => part.Start + part.Sound.Samples.Length)];
        foreach ((int start, Wave sound) in placed)
        {
            for (int i = 0; i < sound.Samples.Length; i++)
                sum[start + i] += sound.Samples[i];
        }
        return new Wave(sum);
    }

    /// <summary>Waves made from the numbers 0 to count - 1, evenly spaced.</summary>
    public static Wave Repeat(int count, float spacing, Func<int, Wave> make) =>
        Sequence(Enumerable.Range(0, count).Select(i => (i * spacing, make(i))));

    public static Wave operator +(Wave a, Wave b) => Sequence((0f, a), (0f, b));

    public static Wave operator *(Wave wave, float gain) => wave.Shaped(_ => gain);

    public Wave Delayed(float seconds) => Sequence((seconds, this));

    /// <summary>With a level that changes over time.</summary>
    public Wave Shaped(Func<float, float> gainAt) => Mapped((sample, time) => sample * gainAt(time));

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
    public Wave AtPeak(float peak) => this * (peak / MathF.Max(samples.Max(), -samples.Min()));

    /// <summary>Cut off, or filled up with silence.</summary>
    public Wave Lasting(float seconds)
    {
        float[] resized = samples;
        Array.Resize(ref resized, SamplesIn(seconds));
        return new Wave(resized);
    }

    /// <summary>As a loop: whatever sounds past the end is heard over the beginning.</summary>
    public Wave Wrapped(float seconds)
    {
        float[] loop = new float[SamplesIn(seconds)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Wave(loop);
    }

    Wave Mapped(Func<float, float, float> change)
    {
        float[] changed = new float[samples.Length];
        for (int i = 0; i < changed.Length; i++)
            changed[i] = change(samples[i], i * SampleSeconds);
        return new Wave(changed);
    }

    // A state-variable filter, which stays stable however fast its frequency is swept.
    Wave Filtered(Func<float, float> hertzAt, float sharpness, float low, float band)
    {
        float bandState = 0f;
        float lowState = 0f;
        float tunedTo = 0f;
        float g = 0f;
        return Mapped(
            (sample, time) =>
            {
                float hertz = hertzAt(time);
                if (hertz != tunedTo)
                    (tunedTo, g) = (hertz, float.TanPi(hertz * SampleSeconds));

                float bandOut = (bandState + g * (sample - lowState)) / (1f + g * (g + 1f / sharpness));
                float lowOut = lowState + g * bandOut;
                (bandState, lowState) = (2f * bandOut - bandState, 2f * lowOut - lowState);
                return low * lowOut + band * bandOut;
            }
        );
    }
}
