/*
 * Dresses a person for running, with bare limbs, a vest, striped socks and a sweatband. The three
 * looks are independent of one another, but they repeat the same skin, lime and rose, so a
 * recolouring has to go through them all. Either supplies the differences in build and hair.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Dressed for a marathon, and not allowed to run.</summary>
sealed record Jogger : Person
{
    public override Gait Gait => Gait.Eager;
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// The sock is four rings, 0.058 apart from -0.2 down to -0.374, alternating rose and lemon
    /// from the top.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Violet, 0.95f),
                Hoop(0.2f, 0.05f, Lemon).At(y: 0.11f),
                Blob(0.22f, 0.13f, 0.14f, Teal, sides: 8).At(y: 0.08f, z: -0.19f)
            ),
            Thigh = Group(
                UpperLeg(SkinFair, 0.078f, 0.055f),
                Tubing(Violet, 0.15f, 0.098f, 0.104f),
                Band(0.108f, 0.03f, Chalk).At(y: -0.15f)
            ),
            Shin = Group(
                LowerLeg(SkinFair, 0.055f, 0.042f),
                Many(4, i => Torus(0.055f, 0.036f, i % 2 == 0 ? Rose : Lemon, sides: 8).At(y: -0.2f - 0.058f * i))
            ),
            Foot = Group(
                Shoe(Teal, Chalk, toe: Chalk, width: 0.2f),
                Block(0.1f, 0.02f, 0.02f, Lemon).Row(2, z: 0.04f).At(y: 0.135f, z: 0.09f)
            ),
        };

    /// <summary>
    /// The right forearm carries a bottle, built upright and then turned 90 degrees to lie along z
    /// in the hand. LeftForearm repeats the same sleeve without it, so a change of cuff or skin
    /// belongs in both. The chalk card and the pouch on the hips have negative z, which puts them
    /// on the back.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(SkinFair, 0.16f, Either(0.205f, 0.185f)),
                Cone(0.18f, 0.35f, Lime, Either(0.225f, 0.21f), sides: 14).Stretched(z: Flatness).At(y: -0.02f),
                Torus(0.135f, 0.024f, Lime, sides: 10).Turned(z: 90).At(0.115f, 0.33f).PairedX(),
                Hoop(0.205f, 0.05f, Rose).At(y: 0.11f),
                Box(0.2f, 0.15f, 0.02f, Chalk).At(y: 0.15f, z: -0.17f)
            ),
            Waist = Lime,
            Arm = Sleeve(SkinFair, 0.06f, 0.043f),
            Forearm = Group(
                Cuffed(SkinFair, SkinFair, cuff: Rose, radius: 0.043f),
                Held(Lathe(SkyBlue, 8, (0.045f, -0.1f), (0.045f, 0.14f), (0.02f, 0.17f), (0.02f, 0.21f)).Turned(x: 90))
            ),
            LeftForearm = Cuffed(SkinFair, SkinFair, cuff: Rose, radius: 0.043f),
            Shoulder = 0.245f,
        };

    /// <summary>
    /// The five spikes are lifted to 0.2 before turning, so they fan over the skull from 18 degrees
    /// forward through -4, -26 and -48 to -70 at the back. In the other hairstyle the dome is
    /// stretched after its tilt, so it narrows along the head's axes and not its own. The sweatband
    /// is part of the head model; Hat is not set here.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair, nose: Either(1.15f, 0.85f)),
                Either(
                    Group(
                        ShortHair(Pumpkin),
                        Many(5, i => Cone(0.1f, 0.22f, Pumpkin, sides: 5).At(y: 0.2f).Turned(x: 18 - 22 * i))
                    ),
                    Group(
                        Dome(0.27f, Pumpkin).Turned(x: -20).At(y: 0.03f).Stretched(0.9f, 1, 0.9f),
                        Ponytail(Pumpkin, Rose)
                    )
                ),
                Worn(Torus(0.225f, 0.042f, Rose, sides: 14).At(y: 0.01f))
            ),
            FaceOf(SkinFair, Rust, IsFemale)
        );
}
