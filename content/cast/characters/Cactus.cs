/*
 * Models a potted cactus whose trunk, limbs and head are built on Stem, a ribbed green column with
 * spines. Stem hangs down from its origin, so torso and head lift it into place, while the limbs
 * use it as it is.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Has outgrown its pot, and would like a hug.</summary>
sealed record Cactus : Figure
{
    public override Gait Gait => Gait.Stiff;
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// Each pot is stacked by height: the hip rim starts at 0.06 and is 0.09 tall, so the cocoa top
    /// goes at 0.15.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                    Cone(0.23f, 0.27f, Terracotta, 0.28f).At(y: -0.17f),
                    Cylinder(0.305f, 0.09f, Terracotta).At(y: 0.06f),
                    Band(0.27f, 0.02f, Cocoa).At(y: 0.15f)
                )
                .Stretched(z: 0.85f),
            Thigh = Stem(0.5f, 0.08f),
            Shin = Stem(0.44f, 0.075f),
            Foot = Group(
                    Cone(0.11f, 0.13f, Terracotta, 0.135f),
                    Cylinder(0.15f, 0.05f, Terracotta).At(y: 0.11f),
                    Band(0.125f, 0.02f, Cocoa).At(y: 0.16f)
                )
                .Stretched(x: 0.8f),
        };

    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Stem(0.2f, 0.2f).At(y: 0.31f),
                Group(Blob(0.06f, 0.22f, 0.17f, Grass, sides: 7), Sphere(0.04f, Rose, sides: 5).At(y: 0.12f))
                    .At(y: 0.1f)
                    .Turned(x: -50)
                    .At(y: 0.25f, z: -0.17f)
            ),
            Waist = Leaf,
            Arm = Stem(Rig.ArmLength, 0.07f),
            Forearm = Group(
                Stem(0.27f, 0.072f),
                Limb(new(0, -0.17f, 0.05f), new(0, -0.24f, 0.13f), 0.035f, 0.035f, Leaf, sides: 6)
            ),
            Chest = 0.2f,
        };

    /// <summary>
    /// The mouth's z of 0.228 and the eyes, about 0.22 from the axis, sit just inside the stem's
    /// 0.23 radius; change them with it.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Stem(0.12f, 0.23f).At(y: 0.09f),
                Tube(0.06f, 0.06f, Leaf, new(0, 0, -0.2f), new(0, 0.03f, -0.34f), new(0, 0.2f, -0.36f)),
                Group(
                        Blob(0.17f, 0.05f, 0.1f, Rose, sides: 6).At(x: 0.09f).Turned(z: 25).Ring(6),
                        Sphere(0.05f, Lemon, sides: 6).At(y: 0.03f)
                    )
                    .Turned(x: 15, z: -20)
                    .At(0.06f, 0.32f, 0.04f)
            ),
            new Face(Leaf)
            {
                Eye = new(0.11f, 0.06f, 0.19f),
                Mouth = new(0, -0.09f, 0.228f),
                Brows = Fir,
            }
        );

    static Model Stem(float length, float radius)
    {
        // Twelve pattern segments match the twelve sides, so the two greens alternate from one
        // flat face to the next.
        Model ribbed = Bone(length, radius, radius, Leaf, sides: 12)
            .Patterned((at, green) => Segment(at, 12) % 2 == 0 ? green : Grass);
        // Spines run from the top (i = 0) to the full length (i = 11), which ties the 11 to the
        // count of 12. The tilt comes first, then the move to the surface, then the turn about the
        // stem: at 137 degrees a step, i = 3 lands at 411, or 51, which scatters them.
        Model Spine(int i) =>
            Cone(0.012f, 0.075f, Cream, sides: 3)
                .Turned(z: -80)
                .At(radius - 0.01f, -length * i / 11)
                .Turned(y: 137 * i);
        return Group(ribbed, Many(12, Spine));
    }
}
