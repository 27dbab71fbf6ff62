/*
 * Mixes the bright, tuned clips for coins, presents, checkpoints, countdowns and missions. Most of
 * the tunes come from Run, which spaces named notes in time, or from Pentatonic, which turns a
 * step number into a pitch, so that a variant's index moves it along the scale. Chord, Sparkles
 * and Jingle at the end are the shared layers, and recipes elsewhere in the class use them too.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Studio;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// Variant i plays three neighbouring steps of the scale, 0.04 s apart: variant 2 plays steps
    /// 2, 3 and 4. The quiet clang only marks the start.
    /// </summary>
    public static RandomSoundCollection CoinGet { get; } =
        Variants(
            4,
            0.6f,
            0.4f,
            i => Clang(2100f, 0.05f) * 0.3f + Wave.Repeat(3, 0.04f, note => Bell(Pentatonic("C6", i + note), 0.45f)),
            minGap: 0.04f
        );
    public static RandomSoundCollection CoinArrive { get; } =
        Variants(
            5,
            0.22f,
            0.25f,
            i => Bell(Pentatonic("C6", 4 + i), 0.2f) + WoodBlock(1200f, 0.03f) * 0.4f,
            minGap: 0.04f
        );
    public static RandomSoundCollection PresentCollect { get; } =
        Variants(4, 0.7f, 0.45f, i => Pop(330f + 40f * i) + Jingle(0.2f, i) * 0.7f);
    public static RandomSoundCollection PresentDeposit { get; } =
        Variants(4, 0.6f, 0.42f, i => Thump(130f, 0.14f) + Bell(Pentatonic("C5", 3 + i), 0.55f), minGap: 0.04f);

    /// <summary>One for each combo level, climbing the scale.</summary>
    public static AudioClip[] Combos { get; } =
        Series(
            10,
            0.8f,
            0.42f,
            i =>
                Marimba(Pentatonic("C4", i + 3)) * 0.7f
                + (Marimba(Pentatonic("C4", i + 5)) + Bell(Pentatonic("C5", i + 5), 0.6f) * 0.2f).Delayed(0.07f)
        );

    /// <summary>One for each speed, each higher than the last.</summary>
    public static AudioClip[] SpeedUps { get; } =
        Series(
            4,
            1.1f,
            0.45f,
            i =>
                Whoosh(0.5f, 500f, 3000f, i) * 0.4f
                + Wave.Repeat(6, 0.06f, note => Marimba(Pentatonic("C4", i * 2 + note)))
        );

    public static AudioClip Checkpoint { get; } =
        Clip(1.3f, 0.5f, () => Run("G4 C5 E5", 0.09f, Marimba) + Chord("C5 G5 C6").Delayed(0.3f));
    public static AudioClip GoldCheckpoint { get; } =
        Clip(
            1.7f,
            0.55f,
            () => Run("C5 E5 G5 A5", 0.08f, Marimba) + (Chord("E5 G5 C6") + Sparkles(0.6f, 1) * 0.5f).Delayed(0.36f)
        );

    /// <summary>For a finish line, a new best or a mission done.</summary>
    public static AudioClip Fanfare { get; } =
        Clip(
            1.9f,
            0.55f,
            () =>
                Run("E4 G4 A4 G4", 0.13f, hertz => Reed(hertz, 0.09f))
                + (
                    Reed(Hertz("C5"), 0.7f) + Chord("E5 G5 C6") + Bass(Hertz("C2"), 0.9f) + Cymbal(1f, 1) * 0.3f
                ).Delayed(0.54f)
        );
    /// <summary>
    /// Bell needs a lambda here, because a method with an optional parameter cannot be passed by
    /// name as a Func of one float; Marimba and Pluck can.
    /// </summary>
    public static AudioClip Unlock { get; } =
        Clip(1.5f, 0.5f, () => Clang(700f, 0.1f) + Run("C5 E5 G5 B5 D6 G6", 0.06f, hertz => Bell(hertz)).Delayed(0.1f));
    public static AudioClip Coffee { get; } =
        Clip(
            0.8f,
            0.45f,
            () =>
                Whoosh(0.3f, 900f, 2600f).Fluttered(38f, 0.8f)
                + Pop(210f, 0.14f).Delayed(0.3f)
                + Bell(Hertz("G6"), 0.35f).Delayed(0.42f) * 0.4f
        );
    public static AudioClip CountDownBeep { get; } =
        Clip(0.5f, 0.5f, () => Marimba(Hertz("G4")) + WoodBlock(780f) * 0.4f);
    public static AudioClip CountDownGo { get; } =
        Clip(1f, 0.55f, () => Chord("C5 G5 C6") + SlideWhistle(0.35f, 2050f, 2150f).Fluttered(32f, 0.7f) * 0.4f);
    /// <summary>
    /// Reed adds 0.05 s to the length it is given, so G4 lasts 0.2 s while C5 starts after 0.13 s.
    /// The overlap of 0.07 s is exactly Reed's fade-out, which joins the notes smoothly.
    /// </summary>
    public static AudioClip MissionAccept { get; } =
        Clip(
            0.9f,
            0.5f,
            () =>
                Thump(110f, 0.15f)
                + Puff(900f, 0.08f) * 0.6f
                + Run("G4 C5", 0.13f, hertz => Reed(hertz, 0.15f)).Delayed(0.12f)
        );
    public static AudioClip MissionProgress { get; } = Clip(0.6f, 0.32f, () => Run("E5 A5", 0.08f, Pluck));

    /// <summary>
    /// A chord is a very fast Run: three notes start at 0, 0.012 and 0.024 s. Names must be parted
    /// by single spaces, since Run splits on them and a double space would pass an empty name to
    /// Hertz.
    /// </summary>
    static Wave Chord(string notes) => Run(notes, 0.012f, hertz => Marimba(hertz) * 0.45f + Bell(hertz) * 0.25f);

    /// <summary>
    /// The cast cuts the pick down to a whole step, so the bells stay on the scale: 0.5 gives 3.5,
    /// then 3, and so step 5.
    /// </summary>
    static Wave Sparkles(float seconds, int seed) =>
        Scatter(seconds, 9, seed, pick => Bell(Pentatonic("C6", 2 + (int)(pick * 7f)), 0.45f));

    /// <summary>
    /// The count follows the length, 6 clangs for 0.1 s and 12 for 0.2 s, and falls to none below a
    /// sixtieth of a second. AtPeak undoes the change in loudness that more overlapping clangs
    /// bring, so callers can scale the result predictably.
    /// </summary>
    static Wave Jingle(float seconds, int seed) =>
        Scatter(seconds, (int)(seconds * 60f), seed, pick => Clang(2500f + 900f * pick, 0.25f)).AtPeak(1f);
}
