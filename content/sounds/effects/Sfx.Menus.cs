/*
 * Mixes short synthesised clips for clicks, whooshes, a wheel, a claw, prizes and crates. A recipe
 * adds layers with +, scales them with * and places them in time with Delayed, then goes as a
 * lambda to Clip, Loop or Variants with a length and a peak. Delayed binds tighter than * and +,
 * so it shifts only the layer or bracket it hangs on. No initialiser reads another property of the
 * class, and none should, because C# leaves their order across a partial class undefined.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Studio;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

public static partial class Sfx
{
    public static AudioClip ButtonDown { get; } =
        Clip(0.12f, 0.6f, () => WoodBlock(520f, 0.08f) + Thump(170f, 0.05f) * 0.5f);
    public static AudioClip ButtonUp { get; } = Clip(0.25f, 0.6f, () => WoodBlock(784f, 0.09f) + Pop(520f) * 0.6f);
    /// <summary>
    /// The spacing equals the horn's length, 0.13 s, so the second, lower note starts just as the
    /// first ends.
    /// </summary>
    public static AudioClip Refused { get; } =
        Clip(0.4f, 0.45f, () => Run("Eb3 C3", 0.13f, hertz => Horn(0.13f, _ => hertz)));
    public static AudioClip WhooshLeft { get; } = Clip(0.45f, 0.3f, () => Whoosh(0.45f, 1900f, 450f));
    public static AudioClip WhooshRight { get; } = Clip(0.45f, 0.3f, () => Whoosh(0.45f, 450f, 1900f));
    public static AudioClip Tick { get; } = Clip(0.06f, 0.35f, () => WoodBlock(1250f, 0.04f));
    /// <summary>
    /// With i at 0 and then 1 the knocks rise from 520 to 780 Hz; ClickOut plays the same pair
    /// falling.
    /// </summary>
    public static AudioClip ClickIn { get; } =
        Clip(0.25f, 0.5f, () => Wave.Repeat(2, 0.06f, i => WoodBlock(520f + 260f * i)));
    public static AudioClip ClickOut { get; } =
        Clip(0.25f, 0.45f, () => Wave.Repeat(2, 0.06f, i => WoodBlock(780f - 260f * i)));
    public static AudioClip TurnAround { get; } =
        Clip(0.55f, 0.4f, () => Whoosh(0.35f, 500f, 1600f) + Pop(440f).Delayed(0.32f));
    public static AudioClip Equip { get; } =
        Clip(0.6f, 0.45f, () => WoodBlock(900f, 0.05f) + Run("G5 C6", 0.07f, hertz => Bell(hertz, 0.5f)));
    public static AudioClip Unequip { get; } =
        Clip(0.5f, 0.35f, () => WoodBlock(700f, 0.05f) + Run("E5 C5", 0.07f, Pluck));
    public static AudioClip Purchase { get; } =
        Clip(
            1.1f,
            0.5f,
            () => Scatter(0.25f, 8, 3, pick => Clang(1700f + 900f * pick, 0.12f)) * 0.6f + Chord("C6 E6").Delayed(0.25f)
        );
    public static AudioClip LogoSting { get; } = Clip(1.3f, 0.45f, () => Run("G4 C5 E5 G5", 0.1f, Marimba));

    public static RandomSoundCollection WheelTicks { get; } =
        Variants(4, 0.07f, 0.35f, i => WoodBlock(1050f + 70f * i, 0.05f), minGap: 0.03f);
    public static AudioClip WheelStop { get; } = Clip(0.9f, 0.5f, () => WoodBlock(620f) + Bell(Hertz("G5")));
    /// <summary>
    /// Loop supplies the length, and the noise and the tone must both use it to stay equally long.
    /// </summary>
    public static AudioClip WheelSpinLoop { get; } =
        Loop(
            1f,
            0.3f,
            seconds => (Noise(seconds).BandPass(520f, 2f) + Tone(seconds, _ => 132f, 0.1f, 0.06f)).Fluttered(12f, 0.7f)
        );
    public static AudioClip ClawLoop { get; } =
        Loop(1f, 0.25f, seconds => Buzz(seconds, _ => 112f).BandPass(620f, 1.5f).Fluttered(28f, 0.5f));
    public static AudioClip ClawStop { get; } = Clip(0.4f, 0.45f, () => Clang(340f, 0.3f) + WoodBlock(260f));
    /// <summary>
    /// Delays nest: the chord group waits 0.5 s inside a bracket that waits 0.1 s, so it enters at
    /// 0.6 s, after the run's fifth note at 0.1 + 4 * 0.09 = 0.46 s.
    /// </summary>
    public static AudioClip NewPrize { get; } =
        Clip(
            2f,
            0.6f,
            () =>
                Pop(300f)
                + (
                    Run("C5 E5 G5 C6 G5", 0.09f, Marimba)
                    + (Chord("C5 G5 E6") + Reed(Hertz("C5"), 0.6f) * 0.6f + Sparkles(0.7f, 5) * 0.4f).Delayed(0.5f)
                ).Delayed(0.1f)
        );
    public static AudioClip OldPrize { get; } =
        Clip(1f, 0.45f, () => Pop(300f) + Run("E5 C5 C5", 0.14f, Marimba).Delayed(0.12f));
    public static AudioClip Whack { get; } =
        Clip(0.6f, 0.8f, () => Thump(70f, 0.3f) + WoodBlock(300f, 0.2f) + Puff(1500f, 0.12f));
    public static AudioClip Boing { get; } = Clip(0.8f, 0.55f, () => Spring(130f, 0.8f));
    public static AudioClip Swing { get; } = Clip(0.35f, 0.45f, () => Whoosh(0.35f, 300f, 1500f));
    public static AudioClip FlyAway { get; } = Clip(1f, 0.35f, () => SlideWhistle(0.95f, 480f, 1700f));

    /// <summary>
    /// The puff enters at 1.5 s, as the glide from 78 to 42 Hz completes.
    /// </summary>
    public static AudioClip TruckArrive { get; } =
        Clip(
            2f,
            0.5f,
            () =>
                Buzz(1.7f, Glide(78f, 42f, 1.5f)).LowPass(600f).Fluttered(15f, 0.6f).Faded(0.5f, 0.3f)
                + Puff(3500f, 0.4f, attack: 0.02f).Delayed(1.5f) * 0.4f
        );
    /// <summary>
    /// The seven strokes start 0.267 s apart, the last at 1.602 s. Jingle is levelled to a peak of
    /// 1, so the accent of 1 against 0.6 holds whatever the seed.
    /// </summary>
    public static AudioClip SleighBells { get; } =
        Clip(2.2f, 0.4f, () => Wave.Repeat(7, 0.267f, i => Jingle(0.1f, i) * (i % 2 == 0 ? 1f : 0.6f)));
    public static RandomSoundCollection CrateKnocks { get; } =
        Variants(5, 0.25f, 0.5f, i => WoodBlock(230f + 70f * i, 0.17f), minGap: 0.04f);
    public static AudioClip CrateBurst { get; } =
        Clip(0.9f, 0.7f, () => Thump(75f, 0.3f) + Crunch(0.1f, 1700f, 9) + Debris(0.4f, 9) * 0.6f);
}
