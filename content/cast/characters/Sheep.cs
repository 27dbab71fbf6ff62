/*
 * Covers a thin-legged animal in wool by placing rings of cream spheres over plain limbs and
 * trunk. Fleece makes one such ring, and Legs, Body and Head call it with their own sizes before
 * moving or turning the result. As this is a Figure, the face is set out by hand with new Face.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>A cloud on four sticks, two of which it walks on.</summary>
sealed record Sheep : Figure
{
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// The hoof is half of a split foot, mirrored by PairedX. Stretched must come before At, or the
    /// 0.042 offset would shrink as well. Warped shifts points back by 0.35 of their height, so the
    /// sole stays put while the top, at 0.13, moves about 0.046.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Cream), Fleece(0.17f, 0.115f, 7), Sphere(0.08f, Cream, sides: 6).At(z: -0.3f)),
            Thigh = Group(
                UpperLeg(Oak, 0.05f, 0.045f),
                Fleece(0.05f, 0.09f, 3).At(y: -0.13f),
                Fleece(0.035f, 0.075f, 3).Turned(y: 60).At(y: -0.25f)
            ),
            Shin = Group(LowerLeg(Oak, 0.05f, 0.036f), Fleece(0.035f, 0.05f, 4).At(y: -0.36f)),
            Foot = Cone(0.15f, 0.13f, Cocoa, 0.09f, sides: 8)
                .Stretched(x: 0.33f)
                .Warped(at => at with { Z = at.Z - at.Y * 0.35f })
                .At(x: 0.042f)
                .PairedX(),
        };

    /// <summary>
    /// The second fleece ring is turned 25 degrees, about half of the 360 / 7 step, so its puffs
    /// fall over the gaps in the ring below.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Cream),
                Fleece(0.16f, 0.125f, 7).At(y: 0.1f),
                Fleece(0.15f, 0.125f, 7).Turned(y: 25).At(y: 0.27f),
                Collar(PillarRed, 0.1f, 0.035f),
                Cone(0.06f, 0.09f, Gold, 0.03f, sides: 6).At(y: 0.36f, z: 0.2f)
            ),
            Waist = Cream,
            Arm = Group(Sleeve(Oak, 0.04f, 0.036f), Sphere(0.1f, Cream, sides: 7).At(y: -0.02f)),
            Forearm = Group(
                Bone(Rig.ForearmLength, 0.038f, 0.034f, Oak, sides: 6),
                Cone(0.06f, 0.1f, Cocoa, 0.04f, sides: 6).At(y: -0.33f)
            ),
            Chest = 0.265f,
            Shoulder = 0.3f,
        };

    /// <summary>
    /// The horn is a shrinking spiral: lifting a sphere before turning it swings it round the
    /// horn's centre. From i = 0 to 7 the radius falls from 0.07 to 0.035, the turn reaches -294
    /// degrees and x drifts out to 0.084.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Blob(0.42f, 0.44f, 0.44f, Oak),
                Blob(0.28f, 0.26f, 0.34f, Oak, sides: 10).At(y: -0.08f, z: 0.19f),
                Neck(Oak),
                Blob(0.1f, 0.06f, 0.06f, Pink, sides: 6).At(y: -0.03f, z: 0.345f),
                Fleece(0.12f, 0.11f, 5).At(y: 0.19f, z: -0.05f),
                Sphere(0.12f, Cream, sides: 6).At(y: 0.27f, z: -0.04f),
                Many(
                        8,
                        i =>
                            Sphere(0.07f - 0.005f * i, Walnut, sides: 6)
                                .At(y: 0.125f - 0.007f * i)
                                .Turned(x: -42 * i)
                                .At(x: 0.012f * i)
                    )
                    .At(0.19f, 0.02f, -0.08f)
                    .PairedX()
            ),
            new Face(Oak)
            {
                Eye = new(0.115f, 0.06f, 0.16f),
                Mouth = new(0, -0.14f, 0.335f),
                SmileWidth = 0.06f,
            }
        );

    /// <summary>
    /// The puff is moved out before Ring copies it, so radius is the distance from the axis.
    /// Neighbours must be closer than twice puff to merge: for 0.17, 0.115 and 7 they are about
    /// 0.15 apart against 0.23.
    /// </summary>
    static Model Fleece(float radius, float puff, int count) => Sphere(puff, Cream, sides: 6).At(x: radius).Ring(count);
}
