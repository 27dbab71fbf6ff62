/*
 * Renders the sounds of dangers, webs, breaking pavers and vehicles when the class is initialised.
 * Clip makes a single sound, Loop a repeating one, and Series and Variants call a recipe with an
 * index to make several that differ slightly. The helpers at the end build textures such as
 * crackle and bubbles by scattering many tiny sounds; the background loops use some of them too,
 * so a change there is heard in both. No clip here reads another, so their order is free.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Studio;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

public static partial class Sfx
{
    public static AudioClip TntFuse { get; } =
        Clip(
            1f,
            0.4f,
            () =>
                (
                    Noise(1f).BandPass(Glide(3000f, 5200f, 1f), 2f).Fluttered(23f, 0.5f) + Crackle(1f, 30, 1) * 0.6f
                ).Faded(0.02f, 0.1f)
        );
    /// <summary>
    /// A low thump, then a blast whose filter closes from 2800 to 110 hertz as it dies. The debris
    /// begins at 0.35 seconds and is scattered over 0.9, which ends its starts at 1.25, well inside
    /// the clip.
    /// </summary>
    public static AudioClip Explosion { get; } =
        Clip(
            1.8f,
            0.85f,
            () =>
                Thump(44f, 0.9f)
                + Noise(1.6f).LowPass(Glide(2800f, 110f, 0.8f)).AtPeak(1.2f).Struck(0.003f, 1.6f)
                + Debris(0.9f, 1).Delayed(0.35f) * 0.25f
        );

    public static AudioClip GeyserFlameLoop { get; } =
        Loop(
            3f,
            0.55f,
            seconds => Noise(seconds).LowPass(650f).AtPeak(1f).Fluttered(9f, 0.3f) + Crackle(seconds, 40, 2) * 0.3f
        );
    public static AudioClip GeyserBurst { get; } =
        Clip(
            0.9f,
            0.7f,
            () => Thump(60f, 0.4f) + Noise(0.9f).LowPass(Glide(500f, 2400f, 0.2f)).AtPeak(1f).Struck(0.04f, 1.1f)
        );
    public static AudioClip GeyserEnd { get; } =
        Clip(0.7f, 0.35f, () => Noise(0.7f).BandPass(Glide(2400f, 500f, 0.6f)).Struck(0.02f, 0.9f));
    /// <summary>
    /// The remainder adds 0, 25 or 50 hertz in turn to a steady climb: 120, 164, 208, then back to
    /// 177. Loudness rises from 0.4 to 1. The last pop starts at 0.85 seconds and is over before
    /// the clip ends.
    /// </summary>
    public static AudioClip GeyserWarning { get; } =
        Clip(
            1.1f,
            0.5f,
            () => Wave.Repeat(11, 0.085f, i => Pop(120f + 19f * i + i % 3 * 25f, 0.12f) * (0.4f + 0.06f * i))
        );
    public static AudioClip BurnCry { get; } =
        Clip(1.1f, 0.6f, () => Voice(0.6f, Glide(260f, 620f, 0.3f), Vowel.Ee, Vowel.Ah) + Sizzle(1.1f, 3) * 0.5f);
    public static RandomSoundCollection LavaSink { get; } =
        Variants(4, 1.6f, 0.55f, i => Sizzle(1.5f, i) * 0.6f + Bubbles(1.2f, 9, i));

    /// <summary>
    /// The spring comes 0.04 seconds after the whoosh begins, while it is still falling, so the two
    /// are heard as one catch.
    /// </summary>
    public static RandomSoundCollection WebStuck { get; } =
        Variants(
            4,
            0.35f,
            0.55f,
            i => Whoosh(0.12f, 1800f, 500f, i) * 0.6f + Spring(170f + 16f * i, 0.3f).Delayed(0.04f)
        );
    public static RandomSoundCollection WebUnstuck { get; } =
        Variants(4, 0.45f, 0.55f, i => Pop(380f + 45f * i) + Spring(300f + 30f * i, 0.4f) * 0.6f);
    public static AudioClip WebStretchLoop { get; } =
        Loop(1f, 0.35f, seconds => Buzz(seconds, _ => 70f).BandPass(800f, 4f).Fluttered(14f, 0.6f));

    /// <summary>
    /// Every second knock is 45 hertz higher, which makes the rocking: 170, 215, 170 in the first
    /// variant. Seven knocks at 0.07 seconds end by 0.5, inside the clip's 0.6.
    /// </summary>
    public static AudioClip[] PaverWobbles { get; } =
        Series(
            4,
            0.6f,
            0.45f,
            i =>
                Wave.Repeat(7, 0.07f, knock => WoodBlock(170f + 14f * i + knock % 2 * 45f, 0.08f))
                + Crunch(0.45f, 1000f, i) * 0.4f
        );
    public static AudioClip[] PaverCollapses { get; } =
        Series(4, 1f, 0.65f, i => Thump(62f, 0.4f) + Crunch(0.2f, 900f, i) + Debris(0.6f, i) * 0.6f);

    /// <summary>
    /// Pulling and coasting share a pitch and differ only in brightness. Keep each pitch a multiple
    /// of 4, because the flutter runs at a quarter of it: 12 cycles a second here and 20 at 80
    /// hertz, whole numbers in a one-second loop. The helper builds each name from both numbers, as
    /// in Engine48_700, which keeps the four apart.
    /// </summary>
    public static AudioClip EngineLowPullLoop { get; } = Engine(hertz: 48f, brightness: 700f);
    public static AudioClip EngineLowCoastLoop { get; } = Engine(hertz: 48f, brightness: 380f);
    public static AudioClip EngineHighPullLoop { get; } = Engine(hertz: 80f, brightness: 1200f);
    public static AudioClip EngineHighCoastLoop { get; } = Engine(hertz: 80f, brightness: 600f);
    public static AudioClip TyreSqueal { get; } =
        Clip(
            0.45f,
            0.22f,
            () =>
                (
                    Tone(0.45f, Glide(1050f, 820f, 0.45f), 1f, 0.25f).Fluttered(37f, 0.5f)
                    + Noise(0.45f).BandPass(1300f, 3f).AtPeak(0.5f)
                ).Faded(0.04f, 0.25f)
        );

    // Whole numbers of cycles fit the loop, so its two ends are in phase where they are blended.
    static AudioClip Engine(float hertz, float brightness) =>
        Loop(
            1f,
            0.5f,
            seconds =>
                (Buzz(seconds, _ => hertz) + Noise(seconds) * 0.5f).LowPass(brightness).Fluttered(hertz / 4f, 0.65f),
            $"Engine{hertz}_{brightness}"
        );

    /// <summary>
    /// Each grain takes its noise seed from its pick as well as its pitch, so grains differ: 0.5
    /// gives 2750 hertz and seed 500.
    /// </summary>
    static Wave Crackle(float seconds, int count, int seed) =>
        Scatter(seconds, count, seed, pick => Puff(1500f + 2500f * pick, 0.012f, (int)(pick * 1000f)));

    /// <summary>
    /// The crackle is scattered over the first 70 percent of the time, so the hiss is left to fade
    /// alone.
    /// </summary>
    static Wave Sizzle(float seconds, int seed) =>
        Puff(4200f, seconds * 1.3f, seed, attack: 0.05f) + Crackle(seconds * 0.7f, 20, seed) * 0.5f;

    /// <summary>
    /// Low pops, from 85 hertz up to 215 for a pick of 1.
    /// </summary>
    static Wave Bubbles(float seconds, int count, int seed) =>
        Scatter(seconds, count, seed, pick => Pop(85f + 130f * pick, 0.18f));

    /// <summary>
    /// Always twelve knocks, so a shorter time packs them closer: 0.6 seconds for a collapse, 0.9
    /// for an explosion.
    /// </summary>
    static Wave Debris(float seconds, int seed) =>
        Scatter(seconds, 12, seed, pick => WoodBlock(240f + 600f * pick, 0.09f));
}
