/*
 * Models a gardener in dungarees and rubber boots, holding a watering can and wearing an upturned
 * flowerpot. The can, the carrot and the potted flower are each several parts that meet by
 * matching numbers, so moving one part alone pulls them apart. Either switches hair and build,
 * while the mouth position is the same for both.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Green wellingtons, a watering can, and a flowerpot for a hat.</summary>
sealed record Gardener : Person
{
    public override Footfall Footfall => Footfall.Boot;

    /// <summary>
    /// The carrot is turned by 165 degrees to point down from y 0.14, and its leaves start at 0.13,
    /// so the two overlap.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Denim, 1.04f),
                Cone(0.04f, 0.2f, Pumpkin, sides: 6).Turned(x: 165).At(0.14f, 0.14f, -0.2f),
                Cone(0.015f, 0.14f, Grass, 0.06f, sides: 5).Turned(x: -15).At(0.14f, 0.13f, -0.2f)
            ),
            Thigh = Group(
                UpperLeg(Denim, 0.105f, 0.08f),
                Box(0.03f, 0.12f, 0.1f, Mustard).Turned(x: 12).At(0.085f, -0.3f)
            ),
            Shin = Group(
                LowerLeg(Denim, 0.08f, 0.055f),
                Blob(0.13f, 0.15f, 0.09f, Oak, sides: 6).At(z: 0.06f),
                BootLeg(Leaf, Lime, height: 0.3f, radius: 0.098f)
            ),
            Foot = Shoe(Leaf, Cocoa, height: 0.15f),
        };

    /// <summary>
    /// The spout ends at y 0.19, z 0.26 and the gold cone starts at y 0.18, z 0.25, so it covers
    /// the end. The can is then shifted as a group. LeftForearm is the same sleeve without the can,
    /// so change both together.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Lemon, Either(0.205f, 0.19f), 0.215f),
                Hoop(0.222f, 0.2f, Denim).At(y: 0.07f),
                Box(0.22f, 0.2f, 0.04f, Denim).At(y: 0.14f, z: 0.155f),
                Torus(0.15f, 0.022f, Denim, sides: 10).Turned(z: 90).At(0.1f, 0.31f).PairedX(),
                Sphere(0.025f, Gold, sides: 5).At(0.09f, 0.32f, 0.18f).PairedX()
            ),
            Waist = Denim,
            Arm = Sleeve(Lemon),
            Forearm = Group(
                Cuffed(Lemon, Lime, cuff: Leaf),
                Held(
                    Group(
                            Cylinder(0.095f, 0.18f, Teal, sides: 10),
                            Rod(new(0, 0.04f, 0.06f), new(0, 0.19f, 0.26f), 0.02f, Teal),
                            Cone(0.02f, 0.06f, Gold, 0.055f, sides: 8).Turned(x: 55).At(y: 0.18f, z: 0.25f),
                            Torus(0.075f, 0.014f, Teal, sides: 8).Turned(z: 90).At(y: 0.19f)
                        )
                        .At(0.03f, -0.27f)
                )
            ),
            LeftForearm = Cuffed(Lemon, Lime, cuff: Leaf),
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair, nose: Either(1.2f, 0.9f)),
                Either(Group(ShortHair(Rust), Beard(Rust, length: 0.2f)), Plaits(Rust, Leaf))
            ),
            FaceOf(SkinFair, Rust, IsFemale) with
            {
                Mouth = new(0, -0.15f, 0.232f),
            }
        )
        {
            // The pot narrows upwards from 0.235 to 0.16, with its rim near the bottom. The stem
            // starts at 0.2, below the pot's top at 0.22, so no gap shows, and ends at 0.42, just
            // under the flower's centre at 0.46.
            Hat = Worn(
                Cone(0.235f, 0.22f, Terracotta, 0.16f),
                Band(0.258f, 0.075f, Terracotta, sides: 12).At(y: 0.03f),
                Tube(0.016f, 0.014f, Leaf, new(0, 0.2f, 0), new(0, 0.33f, -0.03f), new(0, 0.42f, 0.02f)),
                Blob(0.03f, 0.06f, 0.15f, Grass, sides: 6).Turned(x: 30).At(y: 0.31f, z: -0.1f),
                Group(Star(0.15f, 0.025f, Lemon, points: 9, waist: 0.6f), Blob(0.13f, 0.13f, 0.07f, Walnut, sides: 8))
                    .Turned(y: 50)
                    .At(y: 0.46f, z: 0.03f)
            ),
        };
}
