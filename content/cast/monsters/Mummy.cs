/*
 * Dresses a stooping monster in strips of cloth. Wrapped makes the bandaged limbs and trunk, and
 * LooseEnd supplies the tatters that trail from hips, shins, back, forearms and head. Rig reads
 * the three looks; as none names a separate left piece, it mirrors the right shin, foot and
 * forearm.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Coming undone, but in no mood to stop.</summary>
sealed record Mummy : Monster
{
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// Thigh and shin share a radius of 0.072 at the knee, so the wrapping runs on without a step.
    /// The band on the foot is flattened to 0.068 before it is tipped, which matches the height it
    /// is raised to and brings it down to about the sole.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Sand),
                Hoop(0.225f, 0.07f, Gold).At(y: 0.09f),
                Pyramid(0.2f, 0.3f, 0.03f, Teal, top: 0.5f).Turned(x: -10).At(y: -0.22f, z: 0.21f),
                LooseEnd.At(z: -0.15f)
            ),
            Thigh = Wrapped(Rig.ThighLength, 0.095f, 0.072f),
            Shin = Group(
                Wrapped(Rig.ShinLength - 0.03f, 0.072f, 0.055f),
                LooseEnd.Scaled(0.7f).At(y: -0.2f, z: -0.05f)
            ),
            Foot = Group(
                Shoe(Sand, Pine, toe: Cream),
                Band(0.085f, 0.04f, Pebble).Stretched(z: 0.8f).Turned(x: 80).At(y: 0.068f, z: 0.08f)
            ),
        };

    /// <summary>
    /// Wrapped hangs down from its origin, so the trunk is lifted to 0.3. The three cones make a
    /// stepped collar: their bases are 0.25, 0.2 and 0.15 wide in radius, each as wide as the top
    /// of the one below, and they overlap by 0.01 in height.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Wrapped(0.2f, 0.215f, 0.19f).Stretched(y: 0.85f, z: Flatness).At(y: 0.3f),
                Many(
                        3,
                        i =>
                            Cone(0.25f - 0.05f * i, 0.05f, i == 1 ? Teal : Gold, 0.2f - 0.05f * i)
                                .At(y: 0.37f + 0.04f * i)
                    )
                    .Stretched(z: 0.88f),
                LooseEnd.At(y: 0.25f, z: -0.16f)
            ),
            Waist = Sand,
            Arm = Wrapped(Rig.ArmLength, 0.068f, 0.052f),
            Forearm = Group(
                Wrapped(0.22f, 0.052f, 0.046f),
                Band(0.064f, 0.06f, Gold, sides: 8).At(y: -0.2f),
                Hand(Sage),
                LooseEnd.Scaled(0.6f).At(y: -0.08f, z: -0.03f)
            ),
        };

    /// <summary>
    /// The dark ball is smaller than the two domes of cloth and shows only in the gap between them,
    /// where the eyes sit. The rings stand at -0.15, -0.07, 0.13 and 0.2, leaving the eyes at 0.035
    /// clear. Lids of the same dark colour let a shut eye sink into the gap.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.245f, Basalt),
                Neck(Sand),
                Dome(0.262f, Sand).Turned(x: -18).At(y: 0.06f).Stretched(0.97f, 0.92f, 0.97f),
                Dome(0.258f, Sand).Turned(x: 176).At(y: -0.03f),
                Many(
                        4,
                        i =>
                            Torus(i is 0 or 3 ? 0.2f : 0.24f, 0.028f, Cream, sides: 10)
                                .Turned(x: i % 2 * 16 - 12, z: i % 2 * 20 - 10)
                                .At(y: i < 2 ? -0.15f + 0.08f * i : 0.13f + 0.07f * (i - 2))
                    )
                    .Glowing(0.2f),
                LooseEnd.At(y: 0.12f, z: -0.23f)
            ),
            new Face(Basalt)
            {
                Eye = new(0.125f, 0.035f, 0.2f),
                EyeSize = 0.062f,
                Whites = Lemon,
                Glow = 1,
                SmileWidth = 0,
            }
        );

    /// <summary>
    /// The outline starts at the origin and falls backward to z = -0.34, so At sets the point where
    /// the strip is fastened.
    /// </summary>
    static Model LooseEnd =>
        Profile(
            0.02f,
            Cream,
            (0, 0.03f),
            (-0.14f, -0.03f),
            (-0.22f, -0.17f),
            (-0.34f, -0.2f),
            (-0.34f, -0.26f),
            (-0.18f, -0.22f),
            (-0.1f, -0.08f),
            (0, -0.04f)
        );

    /// <summary>
    /// Lays five bands from the joint to the far end, tilted 13 degrees one way and the other by
    /// turns. Each is 0.008 wider than the limb at its height, so it stands proud of the cloth: the
    /// thigh's middle band, at -0.25, has a radius of 0.0835 + 0.008.
    /// </summary>
    static Model Wrapped(float length, float top, float bottom) =>
        Group(
            Bone(length, top, bottom, Sand),
            Many(
                    5,
                    i =>
                        Band(Maths.Lerp(top, bottom, i / 4f) + 0.008f, 0.042f, Cream, sides: 10)
                            .Turned(x: i % 2 * 26 - 13)
                            .At(y: -length * i / 4)
                )
                .Glowing(0.2f)
        );
}
