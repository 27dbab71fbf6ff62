/*
 * Dresses a letter carrier by laying clothes over bare skin-coloured limbs, then adds a bag on the
 * back and a letter in one hand. Legs, Body and Head are independent and are rebuilt when read.
 * Cloth shows only where its radius exceeds that of the skin beneath, so the two have to be
 * changed together.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>In shorts whatever the weather, with a bag full of letters.</summary>
sealed record Postie : Person
{
    public override Gait Gait => Gait.Eager;

    /// <summary>
    /// The thigh ends at radius 0.062, where the shin begins, so the knee has no step. The sock
    /// starts at 0.066 to clear that skin, and the side stripe sits at -0.33 to match the length of
    /// the shorts.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Navy), Belt(Ink, Gold)),
            Thigh = Group(
                UpperLeg(SkinBrown, 0.07f, 0.062f),
                Tubing(Navy, 0.33f, 0.105f, 0.118f),
                Block(0.02f, 0.33f, 0.04f, PillarRed).At(0.108f, -0.33f)
            ),
            Shin = Group(
                LowerLeg(SkinBrown, 0.062f, 0.045f),
                Bone(0.3f, 0.066f, 0.052f, PillarRed).At(y: -0.18f),
                Band(0.074f, 0.06f, Chalk).At(y: -0.15f)
            ),
            Foot = Shoe(Ink, Pebble, height: 0.14f),
        };

    /// <summary>
    /// The three letters fan out across the bag: i = 0, 1, 2 gives tilts of -25, -7 and 11 degrees
    /// at x -0.11, 0 and 0.11, with the middle one pink. They are grouped with the bag, so the last
    /// At carries both. LeftForearm repeats the cuffed arm without the held letter; change the
    /// radius of 0.045 in both, and at the end of the upper arm too.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Sea, Either(0.2f, 0.18f)),
                Collar(Chalk, 0.095f, 0.035f),
                Hoop(0.28f, 0.055f, Walnut).Stretched(z: 0.83f).Turned(z: -42).At(y: 0.25f),
                Group(
                        Box(0.38f, 0.3f, 0.17f, Oak),
                        Box(0.39f, 0.13f, 0.18f, Walnut).At(y: 0.18f),
                        Many(
                            3,
                            i =>
                                Block(0.03f, 0.2f, 0.13f, i == 1 ? Pink : Chalk)
                                    .Turned(x: 18 * i - 25)
                                    .At(0.11f * (i - 1), 0.23f)
                        )
                    )
                    .At(y: -0.04f, z: -0.25f)
            ),
            Waist = Sea,
            Arm = Group(Sleeve(SkinBrown, 0.05f, 0.045f), Tubing(Sea, 0.17f, 0.078f, 0.075f)),
            Forearm = Group(
                Cuffed(SkinBrown, SkinBrown, radius: 0.045f),
                Held(
                    Group(
                            Block(0.02f, 0.15f, 0.22f, Chalk),
                            Block(0.026f, 0.05f, 0.045f, PillarRed).At(y: 0.085f, z: 0.07f)
                        )
                        .At(0.03f, -0.13f, 0.12f)
                )
            ),
            LeftForearm = Cuffed(SkinBrown, SkinBrown, radius: 0.045f),
        };

    public override HeadLook Head =>
        new(Group(Skull(SkinBrown), Either(ShortHair(Ink), Curls(Ink))), FaceOf(SkinBrown, Ink, IsFemale))
        {
            Hat = Worn(
                Band(0.235f, 0.09f, PillarRed, sides: 12).At(y: 0.04f),
                Lathe(Navy, 12, (0.235f, 0.08f), (0.31f, 0.16f), (0.29f, 0.2f)),
                Blob(0.36f, 0.04f, 0.34f, Ink).Turned(x: 12).At(y: 0.01f, z: 0.21f),
                Disc(0.05f, 0.03f, Gold, sides: 8).At(y: 0.1f, z: 0.26f)
            ),
        };
}
