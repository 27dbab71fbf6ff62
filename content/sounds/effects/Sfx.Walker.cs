/*
 * Mixes footsteps on several surfaces, falls, cries, hums and a roar. Footsteps come in heel and
 * toe pairs, the toe shorter and quieter, and a surface is made by changing the body: WoodBlock,
 * Clang, Thump or the grains of Crunch. Variants hands the recipe an index that shifts pitch,
 * seeds noise or picks a whole recipe in a switch, so its count and the switch arms must be kept
 * in step. Crunch and Cry at the end turn such an index into sound.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Studio;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

/// <summary>Every sound effect. Each is its length in seconds, its peak level and its recipe; tunes are in C major.</summary>
public static partial class Sfx
{
    /// <summary>
    /// The index does two jobs: it raises the knock by 22 Hz a variant, from 330 to 418 Hz, and
    /// seeds the puff, so the noise differs as well as the pitch.
    /// </summary>
    public static RandomSoundCollection Heel { get; } =
        Variants(
            5,
            0.2f,
            0.7f,
            i => WoodBlock(330f + 22f * i, 0.1f) + Thump(105f, 0.12f) * 0.7f + Puff(1700f, 0.05f, i) * 0.55f
        );
    public static RandomSoundCollection Toe { get; } =
        Variants(5, 0.12f, 0.42f, i => WoodBlock(640f + 45f * i, 0.06f) + Puff(2600f, 0.05f, i) * 0.7f);
    public static RandomSoundCollection HeelOnWood { get; } =
        Variants(4, 0.3f, 0.7f, i => WoodBlock(190f + 17f * i, 0.24f) + Thump(90f, 0.14f) * 0.5f);
    public static RandomSoundCollection ToeOnWood { get; } =
        Variants(4, 0.18f, 0.42f, i => WoodBlock(390f + 30f * i, 0.14f));
    public static RandomSoundCollection HeelOnMetal { get; } =
        Variants(
            4,
            0.5f,
            0.6f,
            i => Clang(260f + 21f * i, 0.5f) + Thump(100f, 0.1f) * 0.6f + Puff(2400f, 0.03f, i) * 0.3f
        );
    public static RandomSoundCollection ToeOnMetal { get; } =
        Variants(4, 0.3f, 0.35f, i => Clang(560f + 41f * i, 0.28f));
    /// <summary>
    /// No knock or clang here: a low thump carries the step, and the slower attack of 0.008 s takes
    /// the edge off the puff.
    /// </summary>
    public static RandomSoundCollection HeelOnCloth { get; } =
        Variants(4, 0.2f, 0.6f, i => Thump(95f + 7f * i, 0.16f) + Puff(520f, 0.1f, i, attack: 0.008f) * 0.6f);
    public static RandomSoundCollection ToeOnCloth { get; } =
        Variants(4, 0.12f, 0.3f, i => Puff(800f + 70f * i, 0.09f, i, attack: 0.008f));
    public static RandomSoundCollection HeelOnDirt { get; } =
        Variants(4, 0.25f, 0.62f, i => Thump(95f, 0.13f) + Crunch(0.12f, 1500f, i));
    /// <summary>
    /// Seeds 4 to 7 keep clear of the 0 to 3 used by HeelOnDirt, so a toe does not repeat its
    /// heel's pattern of grains.
    /// </summary>
    public static RandomSoundCollection ToeOnDirt { get; } =
        Variants(4, 0.16f, 0.35f, i => Crunch(0.08f, 2300f, i + 4));

    /// <summary>A wooden limb meeting the ground.</summary>
    public static RandomSoundCollection Impact { get; } =
        Variants(
            6,
            0.35f,
            0.52f,
            i =>
                WoodBlock(210f + 58f * i, 0.18f)
                + Thump(78f, 0.2f) * 0.8f
                + WoodBlock(430f + 90f * i, 0.08f).Delayed(0.06f) * 0.35f,
            minGap: 0.05f
        );

    // Falls come with limbs landing, a cry and a stinger at once: alone they would be louder than they need.
    public static RandomSoundCollection CrackDeath { get; } =
        Variants(
            4,
            0.7f,
            0.62f,
            i =>
                Crunch(0.05f, 2400f, i) * 1.2f
                + WoodBlock(880f - 70f * i)
                + Spring(150f + 18f * i, 0.65f).Delayed(0.03f) * 0.7f
        );
    /// <summary>
    /// The pop and spring enter at 0.2 s, under the last of the creak's fade-out. The spring's 0.7
    /// s then ends at 0.9 s, exactly the clip's length, so lengthening either needs a longer clip.
    /// </summary>
    public static RandomSoundCollection OverStepDeath { get; } =
        Variants(
            4,
            0.9f,
            0.6f,
            i => Creak(0.22f, 45f, 110f + 12f * i) * 0.7f + (Pop(260f) + Spring(105f + 14f * i, 0.7f)).Delayed(0.2f)
        );
    /// <summary>
    /// The second bite is 40 Hz lower than the first: variant 1 knocks at 255 and then 215 Hz. Both
    /// share a seed, so the crunch is the same in each.
    /// </summary>
    public static RandomSoundCollection CaughtDeath { get; } =
        Variants(
            4,
            0.7f,
            0.75f,
            i =>
                Wave.Repeat(2, 0.13f, bite => WoodBlock(240f - 40f * bite + 15f * i) + Crunch(0.06f, 1100f, i))
                + Pop(130f, 0.25f).Delayed(0.36f)
        );

    /// <summary>The band's comment on a fall.</summary>
    public static RandomSoundCollection DeathStingers { get; } =
        Variants(
            4,
            1.7f,
            0.42f,
            i =>
                i switch
                {
                    0 => SlideWhistle(0.7f, 1500f, 380f) * 0.7f + (Kick() + Marimba(Hertz("C3"))).Delayed(0.75f),
                    1 => Run("G4 F4 D4", 0.2f, hertz => Reed(hertz, 0.13f))
                        + Reed(Hertz("B3"), 0.75f).Fluttered(7f, 0.5f).Delayed(0.6f),
                    2 => Run("C6 A5 F#5 Eb5 C5 A4 F#4 Eb4", 0.07f, Marimba)
                        + Bass(Hertz("C2"), 0.7f).Delayed(0.66f) * 1.3f,
                    _ => Horn(0.28f, _ => Hertz("Eb4"))
                        + Horn(0.9f, Glide(Hertz("C4"), Hertz("G3"), 0.9f)).Fluttered(6f, 0.4f).Delayed(0.34f),
                }
        );

    /// <summary>
    /// The count matches the five arms of Cry; a sixth variant would fall to the last arm and
    /// repeat it.
    /// </summary>
    public static RandomSoundCollection MaleCry { get; } = Variants(5, 0.7f, 0.55f, i => Cry(135f, i));
    /// <summary>
    /// All five cries start above 220 Hz at this pitch, the lowest at 265 * 1.15 = 304.75 Hz, so
    /// Voice raises their formants by 1.17.
    /// </summary>
    public static RandomSoundCollection FemaleCry { get; } = Variants(5, 0.7f, 0.5f, i => Cry(265f, i));
    /// <summary>
    /// The index turns the hum's direction: variant 0 rises from 125 to 150 Hz, and variant 1 falls
    /// to 105 Hz.
    /// </summary>
    public static RandomSoundCollection MaleHum { get; } =
        Variants(2, 0.5f, 0.3f, i => Voice(0.45f, Glide(125f, 150f - 45f * i, 0.4f), Vowel.Oo, Vowel.Oo));
    public static RandomSoundCollection FemaleHum { get; } =
        Variants(2, 0.5f, 0.3f, i => Voice(0.45f, Glide(250f, 300f - 80f * i, 0.4f), Vowel.Oo, Vowel.Oo));
    public static AudioClip Rewind { get; } =
        Clip(
            1.6f,
            0.5f,
            () => Wave.Repeat(14, 0.1f, i => Pop(Pentatonic("C3", i), 0.16f)) + Whoosh(1.5f, 400f, 3200f) * 0.5f
        );
    /// <summary>
    /// Dividing by the voice's own 1.4 s makes one half sine: 62 Hz at the start, 96 Hz at 0.7 s
    /// and 62 Hz again at the end. Change both numbers together.
    /// </summary>
    public static AudioClip MonsterRoar { get; } =
        Clip(
            1.5f,
            0.7f,
            () => Voice(1.4f, time => 62f + 34f * float.SinPi(time / 1.4f), Vowel.Oo, Vowel.Ah).Fluttered(27f, 0.6f)
        );

    /// <summary>
    /// There are 22 grains whatever the length, so a shorter crunch is denser. One pick sets both
    /// pitch and noise: 0.5 at 1500 Hz gives a puff at 1650 Hz with seed 500. AtPeak then evens out
    /// how the grains pile up.
    /// </summary>
    static Wave Crunch(float seconds, float hertz, int seed) =>
        Scatter(seconds, 22, seed, grain => Puff(hertz * (0.6f + grain), 0.02f, (int)(grain * 1000f))).AtPeak(0.8f);

    /// <summary>
    /// Pitches are multiples of the given one, so the same shapes serve low and high voices. The
    /// latest ending is arm 3, whose second syllable runs from 0.21 to 0.61 s, inside the 0.7 s its
    /// callers allow.
    /// </summary>
    static Wave Cry(float hertz, int which) =>
        which switch
        {
            0 => Voice(0.6f, time => hertz * (1.15f + 0.6f * float.SinPi(time / 0.55f)), Vowel.Oo, Vowel.Ah),
            1 => Voice(0.24f, Glide(hertz * 1.4f, hertz * 0.85f, 0.24f), Vowel.Oh, Vowel.Oo)
                + Puff(2500f, 0.15f, attack: 0.04f).Delayed(0.2f) * 0.15f,
            2 => Voice(0.5f, Glide(hertz * 1.9f, hertz, 0.5f), Vowel.Ah, Vowel.Oo),
            3 => Voice(0.15f, _ => hertz * 1.5f, Vowel.Ah, Vowel.Ah)
                + Voice(0.4f, Glide(hertz * 1.25f, hertz * 1.1f, 0.4f), Vowel.Oh, Vowel.Oo).Delayed(0.21f),
            _ => Voice(0.38f, Glide(hertz * 1.3f, hertz * 2.3f, 0.25f), Vowel.Eh, Vowel.Ee),
        };
}
