/*
 * Dresses an elderly person in a cardigan and slippers, leaning on a stick. Nearly every garment
 * goes through Either, often for colour alone, and the same pair of colours is written out again
 * wherever a garment continues on another part. The hat is the exception: it tests IsFemale
 * directly.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>In slippers and a cardigan, and in no hurry at all.</summary>
sealed record Pensioner : Person
{
    public override Gait Gait => Gait.Stooped;
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// The skirt's dots are ringed as a circle and flattened to 0.92 afterwards, so that they
    /// follow an oval hem; flattening one dot first would leave the ring round. Sock colours are
    /// chosen twice, for the leg and for its folds, and must stay the same pair.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Either(
                Group(Seat(Oak, 1.05f), Belt(Cocoa, Brass)),
                Group(
                    Skirt(Plum, 0.3f, 0.35f),
                    Sphere(0.035f, Butter, sides: 4).At(0.315f, -0.17f).Ring(9).Stretched(z: 0.92f)
                )
            ),
            Thigh = Either(
                Group(UpperLeg(Oak, 0.1f, 0.06f), Blob(0.24f, 0.3f, 0.26f, Oak, sides: 8).At(y: -0.34f)),
                UpperLeg(Sand, 0.07f, 0.056f)
            ),
            Shin = Group(
                LowerLeg(Either(Sage, Sand), 0.058f, 0.04f),
                Torus(0.042f, 0.022f, Either(Sage, Sand), sides: 7).Row(2, y: 0.045f).At(y: -0.37f)
            ),
            Foot = Group(
                Shoe(Either(Wine, Pink), Cream, width: 0.19f, height: 0.1f),
                Torus(0.06f, 0.028f, Chalk, sides: 8).At(y: 0.11f),
                Sphere(0.05f, Chalk, sides: 6).At(y: 0.13f, z: 0.14f)
            ),
        };

    /// <summary>
    /// Mustard and Mint appear in the trunk, back, waist, arm and both forearms, so change them
    /// together. The beads are ringed before the 24 degree tilt, which drops the front of the
    /// necklace about 0.06 and raises the back. The stick bends over the hand and ends 0.58 below
    /// it, in the right hand only.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Either(Mustard, Mint), 0.23f, 0.2f),
                Blob(0.38f, 0.3f, 0.3f, Either(Mustard, Mint)).At(y: 0.32f, z: -0.08f),
                Hoop(0.237f, 0.05f, Either(Rust, Teal)).At(y: 0.01f),
                Buttons(Walnut, z: 0.17f),
                Either(
                    Scarf(Fir, Cream),
                    Sphere(0.028f, Chalk, sides: 5).At(0.15f).Ring(12).Turned(x: 24).At(y: 0.42f, z: 0.03f)
                )
            ),
            Waist = Either(Mustard, Mint),
            Arm = Sleeve(Either(Mustard, Mint), 0.068f, 0.056f),
            Forearm = Group(
                Cuffed(Either(Mustard, Mint), SkinFair),
                Held(
                    Tube(
                        0.02f,
                        0.02f,
                        Walnut,
                        new(0, -0.02f, -0.07f),
                        new(0, 0.04f, 0),
                        new(0, -0.01f, 0.08f),
                        new(0, -0.58f, 0.1f)
                    )
                )
            ),
            LeftForearm = Cuffed(Either(Mustard, Mint), SkinFair),
            Shoulder = 0.26f,
        };

    /// <summary>
    /// The first hairstyle is five tufts set behind the head and turned to -68, -34, 0, 34 and 68
    /// degrees, which leaves the crown bare. In the second, the gold pin crosses the bun: at z =
    /// -0.08 it is about 0.36 high, inside the sphere centred at 0.33. Moving the bun means moving
    /// both ends of the pin.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair, nose: Either(1.55f, 1.1f)),
                Spectacles(Either(Cocoa, Rose)),
                Either(
                    Group(
                        Many(
                            5,
                            i => Sphere(0.085f, Chalk, sides: 6).At(z: -0.23f).Turned(y: 34 * (i - 2)).At(y: 0.02f)
                        ),
                        Moustache(Chalk, curl: -0.05f)
                    ),
                    Group(
                        Curls(Lavender),
                        Sphere(0.15f, Lavender, sides: 8).At(y: 0.33f, z: -0.08f),
                        Rod(new(0, 0.25f, -0.32f), new(0, 0.47f, 0.14f), 0.012f, Gold)
                    )
                )
            ),
            FaceOf(SkinFair, Chalk, IsFemale)
        )
        {
            // The cap is left out when IsFemale is true, since the bun and its pin occupy the same
            // space. That relies on Either giving its second option in that case, so keep the two
            // choices in step.
            Hat = IsFemale
                ? null
                : Worn(
                    Blob(0.52f, 0.2f, 0.58f, Olive).At(y: 0.07f, z: 0.02f),
                    Blob(0.36f, 0.05f, 0.26f, Olive).At(y: 0.03f, z: 0.26f)
                ),
        };
}
