/*
 * Builds a lopsided seafarer as three separate looks, for legs, body and head, out of coloured
 * primitive shapes. The looks share no state: reading Legs, Body or Head runs its expression again
 * and returns a new object. Either picks between two variants of a part, so its arguments must
 * keep the same order throughout, or one variant's hair would meet the other's brows. Limb pieces
 * are modelled downwards from a joint at y = 0, which is why their offsets are mostly negative.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>One boot, one peg, one hook and one parrot.</summary>
sealed record Pirate : Person
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// Shin and Foot hold the wooden peg, while LeftShin and LeftFoot replace them on one side with
    /// a boot, so a change to one leg does not reach the other. The peg's Lathe points are (radius,
    /// height) pairs listed from the tip at -0.5 up to the cup at -0.04.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Chalk),
                Torus(0.2f, 0.05f, Gold, sides: 12).Stretched(z: Flatness).At(y: 0.09f),
                Profile(0.04f, Gold, (-0.14f, 0.1f), (-0.33f, -0.08f), (-0.24f, -0.16f))
            ),
            Thigh = Stripes(PillarRed, Chalk, 7, Rig.ThighLength, 0.1f, 0.09f),
            Shin = Group(
                Sphere(0.09f, PillarRed, sides: 8),
                Lathe(
                    Oak,
                    8,
                    (0.03f, -0.5f),
                    (0.035f, -0.26f),
                    (0.06f, -0.22f),
                    (0.04f, -0.18f),
                    (0.088f, -0.1f),
                    (0.088f, -0.04f)
                )
            ),
            Foot = Group(
                Blob(0.13f, 0.08f, 0.3f, Oak, sides: 8).At(y: 0.04f, z: 0.06f),
                Band(0.045f, 0.08f, Brass, sides: 8).At(y: 0.08f)
            ),
            LeftShin = Group(
                LowerLeg(PillarRed, 0.09f),
                BootLeg(Ink, Ink, height: 0.34f),
                Cone(0.1f, 0.12f, Walnut, 0.13f, sides: 10).At(y: -0.2f)
            ),
            LeftFoot = Group(Shoe(Ink, Walnut), Box(0.1f, 0.03f, 0.07f, Gold).Turned(x: 20).At(y: 0.125f, z: 0.1f)),
        };

    /// <summary>
    /// The hook belongs to Forearm and the plain cuffed hand to LeftForearm. The hook's path drops
    /// from y -0.24 to -0.4, then climbs to -0.33 while z grows to 0.11, which bends the tip up and
    /// forward. The bird is assembled round its own origin and moved by the last At, so it can be
    /// shifted as a whole.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Wine, Either(0.22f, 0.19f), 0.225f),
                Profile(0.34f, Wine, (-0.05f, 0.12f), (-0.17f, 0.12f), (-0.32f, -0.22f), (-0.17f, -0.2f)),
                Many(3, i => Blob(0.15f - 0.03f * i, 0.1f, 0.1f, Chalk, sides: 6).At(y: 0.42f - 0.06f * i, z: 0.145f)),
                Buttons(Gold, count: 2, y: 0.12f, z: 0.15f).Row(2, x: 0.18f),
                Group(
                        Blob(0.13f, 0.2f, 0.15f, Grass, sides: 7).Turned(x: 20),
                        Sphere(0.062f, PillarRed, sides: 7).At(y: 0.12f, z: 0.03f),
                        Cone(0.03f, 0.08f, Gold, sides: 5).Turned(x: 115).At(y: 0.125f, z: 0.08f),
                        Sphere(0.014f, Ink, sides: 4).At(0.05f, 0.14f, 0.055f).PairedX(),
                        Cone(0.04f, 0.22f, Cobalt, sides: 4).Turned(x: -140).At(y: -0.05f, z: -0.04f)
                    )
                    .At(0.32f, 0.56f, -0.1f)
            ),
            Waist = Wine,
            Arm = Sleeve(Wine),
            Forearm = Group(
                Bone(0.18f, 0.052f, 0.055f, Wine, sides: 8),
                Band(0.078f, 0.09f, Gold, sides: 8).At(y: -0.2f),
                Tube(
                    0.022f,
                    0.012f,
                    Silver,
                    new(0, -0.24f, 0),
                    new(0, -0.31f, -0.02f),
                    new(0, -0.39f, 0),
                    new(0, -0.4f, 0.08f),
                    new(0, -0.33f, 0.11f)
                )
            ),
            LeftForearm = Cuffed(Wine, SkinTan, cuff: Gold),
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinTan, nose: Either(1.35f, 0.95f)),
                Either(Group(ShortHair(Ink), Beard(Ink, length: 0.36f)), Curls(Brick)),
                Torus(0.045f, 0.012f, Gold, sides: 8).Turned(z: 90).At(0.275f, -0.11f).PairedX()
            ),
            FaceOf(SkinTan, Either(Ink, Brick), IsFemale) with
            {
                Mouth = new(0, -0.155f, 0.235f),
            }
        )
        {
            // One brim panel is modelled flat, tilted about its bottom edge, pushed out to z =
            // 0.21 and only then repeated by Ring; pushing it out after Ring would shift the whole
            // hat instead. The final 60 degree turn puts the panels at 60, 180 and 300 degrees, so
            // a corner points forward. The half width of 0.36 nearly equals 0.21 × tan 60 = 0.364,
            // which makes neighbouring panels meet at the corners; change both numbers together.
            Hat = Worn(
                Dome(0.245f, Ink),
                Group(
                        Extrude(
                            0.05f,
                            Ink,
                            (-0.36f, 0),
                            (0.36f, 0),
                            (0.22f, 0.1f),
                            (0.12f, 0.27f),
                            (-0.12f, 0.27f),
                            (-0.22f, 0.1f)
                        ),
                        Rod(new(-0.36f, 0, 0), new(0.36f, 0, 0), 0.032f, Gold),
                        Blob(0.11f, 0.11f, 0.08f, Chalk, sides: 6).At(y: 0.17f),
                        Block(0.18f, 0.022f, 0.065f, Chalk).Turned(z: 22).At(y: 0.07f).PairedX()
                    )
                    .Turned(x: 10)
                    .At(z: 0.21f)
                    .Ring(3)
                    .Turned(y: 60)
            ),
        };
}
