using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

/// <summary>The band's instruments, and the toy box that the effects are played on. Each peaks near 1.</summary>
public static class Instruments
{
    /// <summary>Rosewood bars are tuned so that their overtones lie two octaves, and about three and a third, above.</summary>
    public static Wave Marimba(float hertz)
    {
        float ring = Maths.Clamp(18f / MathF.Sqrt(hertz), 0.4f, 1.2f);
        return Ring(hertz, (1f, 0.8f, ring), (4f, 0.3f, ring * 0.25f), (9.9f, 0.1f, ring * 0.07f))
            + Puff(1400f, 0.015f) * 0.1f;
    }

    public static Wave Bell(float hertz, float ring = 0.9f) =>
        Ring(
            hertz,
            (1f, 0.7f, ring),
            (2f, 0.12f, ring * 0.6f),
            (2.76f, 0.2f, ring * 0.35f),
            (5.4f, 0.08f, ring * 0.15f)
        );

    /// <summary>A fat plucked string whose brightness fades first.</summary>
    public static Wave Bass(float hertz, float seconds) =>
        (
            Ring(
                hertz,
                (1f, 0.6f, 1.8f),
                (2f, 0.42f, 1f),
                (3f, 0.22f, 0.55f),
                (4f, 0.13f, 0.35f),
                (5f, 0.07f, 0.2f),
                (7f, 0.04f, 0.09f)
            )
            + Puff(700f, 0.03f) * 0.08f
        )
            .Lasting(seconds + 0.05f)
            .Faded(0.004f, 0.08f);

    /// <summary>A small nylon-strung pluck, for chords.</summary>
    public static Wave Pluck(float hertz) =>
        Ring(hertz, (1f, 0.55f, 0.5f), (2f, 0.35f, 0.35f), (3f, 0.2f, 0.22f), (4f, 0.08f, 0.15f), (6f, 0.05f, 0.08f));

    /// <summary>Mostly odd harmonics, scooped into from below, with a vibrato that comes late.</summary>
    public static Wave Reed(float hertz, float seconds)
    {
        float Bend(float time) =>
            1f
            - 0.025f * MathF.Exp(-time * 45f)
            + 0.008f * Maths.InverseLerp(0.15f, 0.45f, time) * float.SinPi(11f * time);

        Wave tone = Tone(
            seconds + 0.05f,
            time => hertz * Bend(time),
            0.7f,
            0.12f,
            0.42f,
            0.1f,
            0.24f,
            0.06f,
            0.11f,
            0.03f,
            0.04f
        );
        Wave breath = Noise(tone.Seconds).BandPass(2200f) * 0.05f;
        return (tone + breath)
            .LowPass(Glide(1500f, 3800f, 0.06f))
            .Shaped(time => 0.75f + 0.25f * MathF.Exp(-time * 8f))
            .Faded(0.02f, 0.07f);
    }

    /// <summary>A muted horn that opens and closes: "wah".</summary>
    public static Wave Horn(float seconds, Func<float, float> hertzAt) =>
        Buzz(seconds, hertzAt)
            .LowPass(time => 450f + 1300f * float.SinPi(time / seconds))
            .Faded(0.025f, 0.07f)
            .AtPeak(1f);

    public static Wave SlideWhistle(float seconds, float from, float to)
    {
        Func<float, float> slide = Glide(from, to, seconds);
        Wave tone = Tone(seconds, time => slide(time) * (1f + 0.012f * float.SinPi(14f * time)), 0.9f, 0.08f, 0.04f);
        return (tone + Noise(seconds).BandPass(slide, 6f) * 0.5f).Faded(0.03f, 0.06f);
    }

    public static Wave WoodBlock(float hertz, float decay = 0.12f) =>
        Ring(hertz, (1f, 0.7f, decay), (1.58f, 0.3f, decay * 0.6f), (2.71f, 0.2f, decay * 0.35f))
        + Puff(hertz * 2.5f, 0.012f) * 0.25f;

    /// <summary>Partials that fit no harmonic series: plates, pipes and tins.</summary>
    public static Wave Clang(float hertz, float decay) =>
        Ring(
            hertz,
            (1f, 0.45f, decay),
            (1.47f, 0.3f, decay * 0.8f),
            (2.09f, 0.25f, decay * 0.6f),
            (3.37f, 0.15f, decay * 0.4f),
            (5.12f, 0.08f, decay * 0.2f)
        );

    public static Wave Spring(float hertz, float seconds) =>
        Tone(
                seconds,
                time => hertz * (1f + time * 0.8f + 0.22f * MathF.Exp(-time * 4f) * float.SinPi(26f * time)),
                0.7f,
                0.3f,
                0.15f
            )
            .Struck(0.004f, seconds);

    /// <summary>A cork, or a bubble bursting.</summary>
    public static Wave Pop(float hertz, float decay = 0.09f) =>
        Tone(decay, Glide(hertz, hertz * 2.2f, decay * 0.6f)).Struck(0.003f, decay);

    public static Wave Creak(float seconds, float from, float to) =>
        Buzz(seconds, Glide(from, to, seconds)).BandPass(850f, 4f).Fluttered(17f, 0.5f).Faded(0.04f, 0.08f).AtPeak(1f);

    public static Wave Kick() => Thump(58f, 0.28f);

    public static Wave BrushTap(int seed) =>
        Puff(3200f, 0.2f, seed, attack: 0.006f).LowPass(8000f) + Ring(190f, (1f, 0.25f, 0.09f));

    public static Wave BrushSweep(float seconds, int seed) => Whoosh(seconds, 2600f, 4400f, seed);

    public static Wave Cymbal(float decay, int seed) => Puff(7500f, decay, seed).BandPass(8000f, 0.8f);

    /// <summary>Notes one after another, given as "C5 E5 G5".</summary>
    public static Wave Run(string notes, float spacing, Func<float, Wave> instrument)
    {
        string[] names = notes.Split(' ');
        return Wave.Repeat(names.Length, spacing, i => instrument(Hertz(names[i])));
    }

    /// <summary>A wordless voice sliding from one vowel to another. Higher voices have smaller mouths.</summary>
    public static Wave Voice(float seconds, Func<float, float> hertzAt, Vowel from, Vowel to)
    {
        float mouth = hertzAt(0f) > 220f ? 1.17f : 1f;
        Wave cords =
            Buzz(seconds, time => hertzAt(time) * (1f + 0.02f * float.SinPi(13f * time))) + Noise(seconds) * 0.1f;
        Wave sound =
            cords.BandPass(Glide(from.Open * mouth, to.Open * mouth, seconds), 5f)
            + cords.BandPass(Glide(from.Front * mouth, to.Front * mouth, seconds), 7f) * 0.8f
            + cords.BandPass(2700f * mouth, 9f) * 0.3f;
        return sound.Faded(0.025f, seconds * 0.4f).AtPeak(1f);
    }
}

/// <summary>A vowel's first two formants, in hertz.</summary>
public readonly record struct Vowel(float Open, float Front)
{
    public static Vowel Ah => new(740f, 1150f);
    public static Vowel Oh => new(480f, 820f);
    public static Vowel Oo => new(320f, 760f);
    public static Vowel Eh => new(540f, 1800f);
    public static Vowel Ee => new(300f, 2250f);
}
