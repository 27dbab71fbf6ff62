/*
 * Builds a monster from cream bones, with dark, slimy and violet details set among them. The leg,
 * body and head looks are computed on each read from simple shapes. LongBone makes the limb bones
 * at lengths taken from Rig, and Lit gives bone its faint glow. Pieces left outside Lit either
 * stay unlit or set a glow of their own.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Nothing but bones, and a bow tie it was buried in.</summary>
sealed record Skeleton : Monster
{
    public override Gait Gait => Gait.Eager;
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// Limb lengths come from Rig, so the bones follow it if its measures change; the shin stops
    /// 0.02 short of the full length.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Lit(
                Group(
                    Blob(0.22f, 0.24f, 0.17f, Cream, sides: 8).Turned(z: -25).At(0.11f, 0.04f).PairedX(),
                    Sphere(0.06f, Cream, sides: 6).At(y: -0.06f)
                )
            ),
            Thigh = LongBone(Rig.ThighLength, 0.034f),
            Shin = LongBone(Rig.ShinLength - 0.02f, 0.028f),
            Foot = Lit(Toes(Cream, Cream, thickness: 0.022f)),
        };

    /// <summary>
    /// The squared term makes the third rib the widest: the radii run 0.152, 0.188, 0.2, 0.188 from
    /// the bottom up. For the bow tie, each cone is lowered by its own height before the quarter
    /// turn, which brings its tip to the middle, where the mirrored one meets it.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Lit(Sphere(0.04f, Cream, sides: 5).Row(7, y: 0.07f).At(y: 0.24f, z: -0.08f)),
                Lit(
                    Many(
                        4,
                        i =>
                            Torus(0.2f - 0.012f * (i - 2) * (i - 2), 0.024f, Cream, sides: 10)
                                .Stretched(z: 0.75f)
                                .Turned(x: 10)
                                .At(y: 0.15f + 0.075f * i, z: 0.02f)
                    )
                ),
                Lit(Rod(new(-0.26f, 0.41f, 0), new(0.26f, 0.41f, 0), 0.026f, Cream)),
                Blob(0.13f, 0.14f, 0.12f, Slime, sides: 6).Glowing().At(y: 0.26f, z: 0.03f),
                Cone(0.06f, 0.11f, Violet, sides: 5).At(y: -0.11f).Turned(z: 90).PairedX().At(y: 0.45f, z: 0.13f)
            ),
            Waist = Basalt,
            Arm = LongBone(Rig.ArmLength, 0.025f),
            Forearm = Group(
                LongBone(Rig.ForearmLength, 0.021f),
                Lit(Many(4, i => Bone(0.13f, 0.016f, 0.013f, Cream, sides: 4).Turned(x: 20 * i - 40).At(y: -0.26f)))
            ),
        };

    /// <summary>
    /// Sockets, nose, teeth and the dark gap between the jaws stay outside Lit, or they would glow
    /// like the bone around them. The eyes are placed to fall within the sockets.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Lit(
                    Group(
                        Blob(0.5f, 0.46f, 0.54f, Cream).At(y: 0.05f),
                        Box(0.28f, 0.14f, 0.28f, Cream).At(y: -0.17f, z: 0.1f),
                        Box(0.27f, 0.06f, 0.28f, Cream).Turned(x: 10).At(y: -0.265f, z: 0.09f),
                        Neck(Cream, 0.04f)
                    )
                ),
                Box(0.25f, 0.06f, 0.24f, Ink).At(y: -0.215f, z: 0.1f),
                Block(0.04f, 0.045f, 0.02f, Chalk).Row(5, x: 0.05f).At(y: -0.2f, z: 0.23f),
                Sphere(0.098f, Ink, sides: 8).At(0.115f, 0.04f, 0.165f).PairedX(),
                Cone(0.04f, 0.07f, Ink, sides: 3).At(y: -0.1f, z: 0.24f)
            ),
            new Face(Ink)
            {
                Eye = new(0.14f, 0.04f, 0.225f),
                EyeSize = 0.045f,
                Whites = Slime,
                Glow = 1,
                SmileWidth = 0,
                Mouth = new(0, -0.2f, 0.23f),
            }
        );

    /// <summary>Bone shows a little in the dark.</summary>
    static Model Lit(Model bone) => bone.Glowing(0.25f);

    /// <summary>
    /// Four knobs finish the bone, two side by side at each end. Row spreads its copies evenly
    /// about the centre, so the shift by half the length puts the pairs 0.035 inside either end.
    /// The length must be well over 0.07, where both pairs would meet in the middle.
    /// </summary>
    static Model LongBone(float length, float radius) =>
        Lit(
            Group(
                Bone(length, radius, radius, Cream, sides: 6),
                Sphere(radius * 1.45f, Cream, sides: 5)
                    .Row(2, z: radius * 1.7f)
                    .Row(2, y: length - 0.07f)
                    .At(y: -length / 2)
            )
        );
}
