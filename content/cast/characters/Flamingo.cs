/*
 * Models a flamingo with thin legs, feathered wings for arms and a curved neck. The neck is split
 * between two looks: the torso carries it to Rig.TorsoHeight at radius 0.06, and the head's tube
 * goes on at 0.062, so the two must stay matched. Tail, wing and crest feathers are moved off
 * their pivot and then turned by a step of i, which fans them.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>The only one of the cast who was born with legs like these.</summary>
sealed record Flamingo : Figure
{
    public override Gait Gait => Gait.Proud;
    public override Footfall Footfall => Footfall.Wet;

    /// <summary>
    /// Tail feathers turn by -8, 6, 20 and 34 degrees about the hip. The rose sphere at the shin's
    /// origin forms the knee, wider than the 0.024 leg.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Pink),
                Many(
                    4,
                    i =>
                        Blob(0.14f, 0.09f, 0.36f, i % 2 == 0 ? Rose : Pink, sides: 6)
                            .At(z: -0.26f)
                            .Turned(x: 14 * i - 8)
                )
            ),
            Thigh = Group(UpperLeg(Coral, 0.028f, 0.024f), Bone(0.12f, 0.09f, 0.04f, Pink, sides: 8)),
            Shin = Group(LowerLeg(Coral, 0.024f, 0.022f), Sphere(0.055f, Rose, sides: 7)),
            Foot = Toes(Coral, Ink, isWebbed: true, thickness: 0.02f),
        };

    /// <summary>
    /// Forearm feathers are lowered by 0.14 before they turn, by -8, 8, 24 and 40 degrees, so their
    /// tops stay together while the ink tips spread.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Blob(0.44f, 0.44f, 0.58f, Pink).Turned(x: -20).At(y: 0.17f),
                Limb(new(0, 0.28f, 0.06f), new(0, Rig.TorsoHeight, 0), 0.12f, 0.06f, Pink),
                Blob(0.07f, 0.16f, 0.07f, Blush, sides: 5).Turned(z: 35).At(0.12f, 0.39f).Ring(7).At(z: 0.03f)
            ),
            Waist = Pink,
            Arm = Blob(0.1f, 0.4f, 0.24f, Rose, sides: 8).At(y: -0.13f, z: -0.02f),
            Forearm = Many(
                4,
                i =>
                    Group(
                            Blob(0.05f, 0.32f, 0.09f, Rose, sides: 6),
                            Blob(0.04f, 0.14f, 0.07f, Ink, sides: 5).At(y: -0.13f)
                        )
                        .At(y: -0.14f)
                        .Turned(x: 16 * i - 8)
            ),
            Chest = 0.27f,
            Shoulder = 0.24f,
        };

    /// <summary>
    /// The neck raises the skull to y 0.29, so eyes, beak and mouth are given at matching heights.
    /// The crest is fanned about zero, at -15, -40 and -65 degrees, and lifted to 0.29 afterwards;
    /// lifting it sooner would swing it round the neck.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Tube(
                    0.062f,
                    0.062f,
                    Pink,
                    new(0, -0.26f, 0),
                    new(0, -0.13f, 0.05f),
                    new(0, 0, -0.01f),
                    new(0, 0.11f, -0.1f),
                    new(0, 0.23f, -0.08f)
                ),
                Blob(0.28f, 0.29f, 0.33f, Pink).At(y: 0.29f, z: 0.01f),
                Limb(new(0, 0.27f, 0.15f), new(0, 0.24f, 0.3f), 0.075f, 0.065f, Cream, sides: 8),
                Limb(new(0, 0.235f, 0.31f), new(0, 0.08f, 0.36f), 0.066f, 0.018f, Ink, sides: 8),
                Many(3, i => Blob(0.04f, 0.18f, 0.05f, Rose, sides: 5).At(y: 0.19f).Turned(x: -15 - 25 * i))
                    .At(y: 0.29f)
            ),
            new Face(Pink)
            {
                Eye = new(0.105f, 0.33f, 0.07f),
                EyeSize = 0.058f,
                HasLashes = true,
                SmileWidth = 0,
                Mouth = new(0, 0.19f, 0.17f),
            }
        );
}
