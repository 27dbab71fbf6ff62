/*
 * Renders the long background loops, each mixed from a steady bed of noise or voices and, in most,
 * scattered or delayed events. Loop passes a length to the recipe, and the bed has to fill that
 * length. Beds are often brought to a peak of 1 first, so the factors on the other layers are
 * relative to a known level. Scatter takes fixed seeds, which keeps each loop's events the same
 * from run to run.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Studio;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

public static partial class Sfx
{
    public static AudioClip RainLoop { get; } =
        Loop(
            6f,
            0.2f,
            seconds =>
                Noise(seconds).BandPass(2600f, 0.5f).LowPass(6000f) * 0.5f
                + Scatter(seconds, 160, 1, pick => Pop(1200f + 1500f * pick, 0.02f)) * 0.4f
        );
    public static AudioClip WindLoop { get; } = Loop(10f, 0.16f, seconds => Wind(seconds, 480f));
    /// <summary>
    /// Scattering stops a second early, so that a song that starts late has room to finish.
    /// </summary>
    public static AudioClip BirdsLoop { get; } = Loop(14f, 0.12f, seconds => Scatter(seconds - 1f, 9, 4, Birdsong));
    /// <summary>
    /// The swell runs at 1/7 hertz, two whole cycles in 14 seconds, so it meets itself where the
    /// loop joins.
    /// </summary>
    public static AudioClip CityLoop { get; } =
        Loop(
            14f,
            0.1f,
            seconds =>
                Noise(seconds).LowPass(240f).AtPeak(1f).Fluttered(1f / 7f, 0.5f)
                + Run("E6 E6", 0.14f, hertz => Bell(hertz, 0.5f)).Delayed(4f) * 0.25f
                + Horn(0.3f, _ => Hertz("G4")).LowPass(700f).Delayed(10f) * 0.25f
        );
    public static AudioClip LavaLoop { get; } =
        Loop(
            9f,
            0.24f,
            seconds =>
                Noise(seconds).LowPass(130f).AtPeak(1f)
                + Bubbles(seconds, 22, 5) * 0.5f
                + Crackle(seconds, 26, 6) * 0.12f
        );
    public static AudioClip HalloweenLoop { get; } =
        Loop(
            14f,
            0.17f,
            seconds =>
                Wind(seconds, 330f) * 0.7f
                + Owl().Delayed(3f)
                + Creak(0.9f, 38f, 62f).Delayed(8f) * 0.3f
                + Bell(Hertz("A3"), 3f).Delayed(10f) * 0.5f
        );
    /// <summary>
    /// Forty voices of 0.7 seconds in 6 seconds overlap four or five deep. A low pick glides up,
    /// 150 to 190 hertz at 0, and a high one down, 340 to 310 at 1, so the crowd has no common
    /// tune.
    /// </summary>
    public static AudioClip CrowdLoop { get; } =
        Loop(
            6f,
            0.16f,
            seconds =>
                Scatter(
                        seconds,
                        40,
                        7,
                        pick => Voice(0.7f, Glide(150f + 190f * pick, 190f + 120f * pick, 0.7f), Vowel.Eh, Vowel.Ah)
                    )
                    .LowPass(1800f)
                    .AtPeak(1f)
                + Crackle(seconds, 220, 8) * 0.3f
        );

    /// <summary>
    /// The two sines move the band's centre by at most 45 percent: 480 hertz wanders between 264
    /// and 696.
    /// </summary>
    static Wave Wind(float seconds, float hertz) =>
        Noise(seconds)
            .BandPass(time => hertz * (1f + 0.3f * MathF.Sin(time * 0.9f) + 0.15f * MathF.Sin(time * 2.3f)), 3.5f)
            .LowPass(1500f)
            .Fluttered(0.2f, 0.5f)
            .AtPeak(1f);

    /// <summary>
    /// The remainder gives two to five notes: a pick of 0.5 makes 8 % 4 = 0, so two, and 0.9 makes
    /// 15 % 4 = 3, so five.
    /// </summary>
    static Wave Birdsong(float pick) =>
        Wave.Repeat(
            2 + (int)(pick * 17f) % 4,
            0.11f + 0.05f * pick,
            i => Tone(0.08f, Glide(2500f + 1200f * pick, 3600f - 500f * (i % 2), 0.07f)).Faded(0.015f, 0.04f)
        );

    static Wave Owl() =>
        Wave.Repeat(2, 0.4f, i => Tone(0.25f + 0.3f * i, Glide(410f, 360f, 0.5f), 0.8f, 0.1f).Faded(0.06f, 0.18f));
}
