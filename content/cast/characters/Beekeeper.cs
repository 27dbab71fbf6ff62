/*
 * Models a beekeeper with bee-striped legs, a tiered hive on the back and a veil under the hat.
 * The overrides hand over legs, body and head as separate looks, and Bee is the shape shared by
 * body and head. Nothing is stored, so reading a property builds its models again.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Never without the hive, or a few of its tenants.</summary>
sealed record Beekeeper : Person
{
    /// <summary>
    /// Built about its own origin, so turn it before moving it; a turn after the move would swing
    /// it round the body.
    /// </summary>
    static Model Bee =>
        Group(
            Blob(0.08f, 0.08f, 0.12f, Gold, sides: 6),
            Band(0.043f, 0.035f, Ink, sides: 6).Turned(x: 90),
            Blob(0.05f, 0.08f, 0.05f, Ice, sides: 4).At(0.025f, 0.06f).PairedX()
        );

    public override Footfall Footfall => Footfall.Boot;

    /// <summary>
    /// Five thigh stripes starting with gold also end with gold, so the shin starts with ink to
    /// keep alternating across the knee.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Gold, 1.05f),
                Hoop(0.262f, 0.06f, Ink).Stretched(z: 0.88f).At(y: 0.03f),
                Cone(0.06f, 0.18f, Ink, sides: 6).Turned(x: -100).At(z: -0.15f)
            ),
            Thigh = Stripes(Gold, Ink, 5, Rig.ThighLength, 0.11f, 0.095f),
            Shin = Group(Stripes(Ink, Gold, 3, 0.3f, 0.095f, 0.1f), BootLeg(Chalk, Cream, height: 0.18f)),
            Foot = Shoe(Chalk, Mustard, width: 0.19f),
        };

    /// <summary>
    /// The hive's tiers shrink with i squared: widths run 0.4, 0.386, 0.344, 0.274 and 0.176, which
    /// rounds the top. At i = 6 the width would go negative.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Chalk, Either(0.235f, 0.21f), 0.23f),
                Disc(0.06f, 0.02f, Gold, sides: 6).Row(2, x: 0.115f).At(y: 0.1f, z: 0.175f),
                Many(
                        5,
                        i =>
                            Blob(
                                    0.4f - 0.014f * i * i,
                                    0.14f,
                                    0.34f - 0.012f * i * i,
                                    i % 2 == 0 ? Mustard : Gold,
                                    sides: 8
                                )
                                .At(y: 0.085f * i)
                    )
                    .At(y: 0.08f, z: -0.3f),
                Disc(0.045f, 0.4f, Cocoa, sides: 6).Turned(y: 90).At(y: 0.13f, z: -0.3f),
                Bee.At(0.12f, 0.42f, -0.54f)
            ),
            Waist = Chalk,
            Arm = Sleeve(Chalk, 0.08f, 0.064f),
            Forearm = Group(
                Cuffed(Chalk, Gold, radius: 0.062f),
                Cone(0.055f, 0.15f, Gold, 0.09f, sides: 8).At(y: -0.25f)
            ),
            Chest = 0.185f,
        };

    /// <summary>
    /// The veil's rods end at radius 0.33 and height -0.22, where the torus closes them, so change
    /// those numbers together.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinDeep),
                Either(ShortHair(Ink), Plaits(Ink, Gold)),
                Group(Brim(0.42f, Cream), Dome(0.24f, Cream), Band(0.243f, 0.06f, Gold, sides: 12).At(y: 0.06f))
                    .At(y: 0.17f),
                Rod(new(0.39f, 0.18f, 0), new(0.33f, -0.22f, 0), 0.007f, Chalk, sides: 3).Ring(10),
                Torus(0.33f, 0.016f, Chalk, sides: 10).At(y: -0.22f),
                Bee.Turned(y: 40).At(0.2f, 0.44f, 0.24f),
                Bee.At(-0.2f, 0.52f, -0.2f)
            ),
            FaceOf(SkinDeep, Ink, IsFemale)
        );
}
