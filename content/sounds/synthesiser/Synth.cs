namespace Wendlestrut.Content.Sounds;

/// <summary>Where waves come from: ringing bodies, tones and noise.</summary>
public static class Synth
{
    const float HighestPartial = 12_000f;

    static readonly float[] Pure = [1f];

    /// <summary>The frequency of a note such as "C4", "F#5" or "Bb3", moved by some semitones.</summary>
    public static float Hertz(string note, int semitones = 0)
    {
        int step =
            "C D EF G A B".IndexOf(note[0])
            + (
                note[1] == '#' ? 1
                : note[1] == 'b' ? -1
                : 0
            );
        int aboveConcertA = (note[^1] - '4') * 12 + step - 9 + semitones;
        return 440f * MathF.Pow(2f, aboveConcertA / 12f);
    }

    /// <summary>The frequency some steps up the major pentatonic scale: any two of these sound well together.</summary>
    public static float Pentatonic(string root, int step) =>
        Hertz(root, step / 5 * 12 + ((int[])[0, 2, 4, 7, 9])[step % 5]);

    /// <summary>A slide from one frequency to another that sounds even, and then stays.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        time => from * MathF.Pow(to / from, Maths.Clamp01(time / seconds));

    /// <summary>A struck body: each partial is a multiple of the frequency that dies away over its own seconds.</summary>
    public static Wave Ring(float hertz, params (float Ratio, float Level, float Decay)[] partials) =>
        new Wave(
            Wave.SamplesIn(partials.Max(partial => partial.Decay)),
            sum =>
            {
                foreach (
                    (float ratio, float level, float decay) in partials.Where(partial =>
                        partial.Ratio * hertz < HighestPartial
                    )
                )
                {
                    var turn = Complex.FromPolarCoordinates(
                        Math.Exp(-6.9 * Wave.SampleSeconds / decay),
                        Math.Tau * hertz * ratio * Wave.SampleSeconds
                    );
                    Complex phasor = level;
                    foreach (ref float sample in sum[..Math.Min(sum.Length, Wave.SamplesIn(decay * 2f))])
                    {
                        sample += (float)phasor.Imaginary;
                        phasor *= turn;
                    }
                }
            }
        ).Faded(0.0008f, 0.005f);

    /// <summary>A held tone with the given levels of its harmonics; with none it is pure.</summary>
    public static Wave Tone(float seconds, Func<float, float> hertzAt, params float[] harmonics) =>
        new(
            Wave.SamplesIn(seconds),
            samples =>
            {
                double phase = 0.0;
                for (int i = 0; i < samples.Length; i++)
                {
                    float hertz = hertzAt(i * Wave.SampleSeconds);
                    phase = (phase + hertz * (double)Wave.SampleSeconds) % 1.0;
                    samples[i] = SumOfHarmonics((float)phase, hertz, harmonics.Length == 0 ? Pure : harmonics);
                }
            }
        );

    /// <summary>A tone with every harmonic, like vocal cords or a creaking hinge: raw stuff for a filter.</summary>
    public static Wave Buzz(float seconds, Func<float, float> hertzAt) =>
        Tone(seconds, hertzAt, [.. Enumerable.Range(1, 28).Select(harmonic => 1f / harmonic)]);

    /// <summary>White noise, the same for the same seed.</summary>
    public static Wave Noise(float seconds, int seed = 0) =>
        new(
            Wave.SamplesIn(seconds),
            samples =>
            {
                var random = new Random(seed);
                foreach (ref float sample in samples)
                    sample = random.NextSingle() * 2f - 1f;
            }
        );

    /// <summary>A puff of noise around a frequency.</summary>
    public static Wave Puff(float hertz, float decay, int seed = 0, float attack = 0.002f) =>
        Noise(attack + decay, seed).BandPass(hertz, 0.9f).AtPeak(1f).Struck(attack, decay);

    /// <summary>A low note that drops as it dies: something heavy and soft landing.</summary>
    public static Wave Thump(float hertz, float decay) =>
        Tone(decay, Glide(hertz * 1.8f, hertz, decay * 0.25f)).Struck(0.002f, decay);

    /// <summary>Air moving past, with its pitch sweeping from one frequency to another.</summary>
    public static Wave Whoosh(float seconds, float from, float to, int seed = 0) =>
        Noise(seconds, seed)
            .BandPass(Glide(from, to, seconds), 1.8f)
            .LowPass(5000f)
            .Faded(seconds * 0.45f, seconds * 0.55f)
            .AtPeak(1f);

    /// <summary>Many small sounds at random times. The rule gets a number from 0 to 1 to vary each by.</summary>
    public static Wave Scatter(float seconds, int count, int seed, Func<float, Wave> make)
    {
        var random = new Random(seed);
        return Wave.Sequence(
            Enumerable
                .Range(0, count)
                .Select(_ =>
                    (random.NextSingle() * seconds, make(random.NextSingle()) * (0.3f + 0.7f * random.NextSingle()))
                )
        );
    }

    // Each harmonic's sine follows from the two below it.
    static float SumOfHarmonics(float phase, float hertz, float[] levels)
    {
        (float sine, float cosine) = float.SinCosPi(2f * phase);
        (float sum, float below) = (0f, 0f);
        for (int i = 0; i < levels.Length && (i + 1) * hertz < HighestPartial; i++)
        {
            sum += sine * levels[i];
            (below, sine) = (sine, 2f * cosine * sine - below);
        }
        return sum;
    }
}
