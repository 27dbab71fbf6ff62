/*
 * Stacks snow-coloured balls into a body, limbs and head, then dresses them with coal, icicles, a
 * scarf and a tall hat. Coal supplies the buttons and the mouth, and the callers scale and place
 * it. Several offsets are worked out from a ball's radius, so resizing a ball means moving what
 * rests on it.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Keeps to the shady side of the street.</summary>
sealed record Snowman : Figure
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// Icicles alternate between 0.13 and 0.19 long, since i % 2 is taken before the
    /// multiplication. Steps of 51 degrees approximate 360 / 7, leaving 54 between the last and the
    /// first. The shoe is raised by 0.04 to make room for the blade, whose top at 0.05 runs
    /// slightly into the sole.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Blob(0.6f, 0.46f, 0.54f, Snow).At(y: -0.03f),
                Coal.At(y: -0.02f, z: 0.265f),
                Many(
                    7,
                    i =>
                        Cone(0.035f, 0.13f + i % 2 * 0.06f, Ice, sides: 4)
                            .Turned(x: 180)
                            .At(0.25f, -0.1f)
                            .Turned(y: 51 * i)
                )
            ),
            Thigh = Many(3, i => Sphere(0.105f - 0.004f * i, Snow, sides: 8).At(y: -0.18f - 0.16f * i)),
            Shin = Many(3, i => Sphere(0.092f - 0.008f * i, Snow, sides: 8).At(y: -0.14f - 0.135f * i)),
            Foot = Group(
                Shoe(PillarRed, Chalk).At(y: 0.04f),
                Profile(0.025f, Steel, (-0.09f, 0), (0.18f, 0), (0.22f, 0.05f), (-0.07f, 0.05f))
            ),
        };

    /// <summary>
    /// The buttons lie on the ball of radius 0.265 centred at y = 0.22. For the one at 0.08, the
    /// depth is the square root of 0.265² - 0.14², about 0.225.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Sphere(0.265f, Snow, sides: 14).At(y: 0.22f),
                Coal.At(y: 0.08f, z: 0.225f),
                Coal.At(y: 0.19f, z: 0.262f),
                Scarf(Leaf, PillarRed).Stretched(1.2f, 1, 1.25f)
            ),
            Waist = Snow,
            Arm = Group(
                Sleeve(Walnut, 0.032f, 0.026f),
                Rod(new(0, -0.15f, 0), new(0.03f, -0.2f, -0.09f), 0.014f, Walnut, sides: 4)
            ),
            Forearm = Group(
                Bone(Rig.ForearmLength, 0.028f, 0.022f, Walnut, sides: 6),
                Band(0.05f, 0.04f, Chalk, sides: 8).At(y: -0.22f),
                Hand(PillarRed, size: 1.1f)
            ),
            Chest = 0.258f,
            Shoulder = 0.275f,
        };

    /// <summary>
    /// Five coals form the smile, which is why SmileWidth is zero. Turning after At keeps them
    /// 0.262 from the head's centre. For i = 0 to 4 the downward tilt is 22, 29.5, 32, 29.5 and 22
    /// degrees, so the middle hangs lowest.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.265f, Snow, sides: 14),
                Cone(0.055f, 0.32f, Pumpkin, sides: 7).Turned(x: 88).At(y: -0.035f, z: 0.23f),
                Many(5, i => Coal.Scaled(0.55f).At(z: 0.262f).Turned(x: 32 - 2.5f * (i - 2) * (i - 2), y: 19 * (i - 2)))
            ),
            new Face(Snow)
            {
                Eye = new(0.115f, 0.055f, 0.205f),
                EyeSize = 0.055f,
                SmileWidth = 0,
            }
        )
        {
            Hat = Worn(
                Brim(0.3f, Ink).At(y: 0.03f),
                Cone(0.18f, 0.3f, Ink, 0.21f).At(y: 0.03f),
                Band(0.19f, 0.07f, PillarRed, sides: 12).At(y: 0.1f),
                Blob(0.04f, 0.08f, 0.14f, Leaf, sides: 5).At(0.19f, 0.12f)
            ),
        };

    /// <summary>
    /// A property rather than a stored model, so a read builds another lump.
    /// </summary>
    static Model Coal => Rock(0.036f, Ink, sides: 5);
}
