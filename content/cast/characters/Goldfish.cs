/*
 * Models a goldfish head on a body that is a fishbowl, with scaled legs and fins. Fin is drawn at
 * unit length and then scaled, so height and thickness grow with its argument: Fin(0.32f) is 0.32
 * long, 0.384 tall and about 0.029 thick. Scales covers thigh and shin, which join at radius 0.08.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>A fish out of water, wearing its bowl.</summary>
sealed record Goldfish : Figure
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Wet;

    /// <summary>
    /// The foot's outline is turned by 90 degrees about x to lie flat, so its y values become
    /// forward reach.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Pumpkin), Fin(0.46f).Turned(x: 8).At(z: -0.12f)),
            Thigh = Scales(5, 0.105f, 0.08f),
            Shin = Group(Scales(5, 0.08f, 0.05f), Fin(0.16f).At(y: -0.2f, z: -0.04f)),
            Foot = Group(
                Blob(0.14f, 0.13f, 0.17f, Sea, sides: 8).At(y: 0.065f),
                Extrude(0.035f, Sea, (-0.06f, 0), (0.06f, 0), (0.13f, 0.22f), (0, 0.18f), (-0.13f, 0.22f))
                    .Turned(x: 90)
                    .At(y: 0.02f)
            ),
        };

    /// <summary>
    /// The colour levels are set before the bowl is lifted, so they count from its centre: sand
    /// below -0.13 ends up below y 0.09, and ice above 0.17 ends up above 0.39. Weeds and bubbles
    /// sit near the 0.27 radius at 50, 115, 180, 245 and 310 degrees, leaving a gap of 100 degrees
    /// at the front.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Sphere(0.27f, SkyBlue, sides: 14)
                    .Patterned(
                        (at, water) =>
                            at.Y < -0.13f ? Sand
                            : at.Y > 0.17f ? Ice
                            : water
                    )
                    .At(y: 0.22f),
                Torus(0.15f, 0.03f, Ice, sides: 12).At(y: 0.47f),
                Many(
                    5,
                    i =>
                        Group(
                                Blob(0.05f, 0.24f, 0.03f, Leaf, sides: 5).At(y: 0.2f, z: 0.258f),
                                Sphere(0.026f, Chalk, sides: 5).At(0.08f, 0.32f, 0.235f)
                            )
                            .Turned(y: 50 + 65 * i)
                )
            ),
            Waist = Sand,
            Arm = Sleeve(Pumpkin, 0.058f, 0.04f),
            Forearm = Group(Bone(0.12f, 0.042f, 0.035f, Pumpkin, sides: 6), Fin(0.26f).Turned(x: -90).At(y: -0.1f)),
            Chest = 0.265f,
            Shoulder = 0.295f,
        };

    /// <summary>
    /// Mouth and coral lip ring share y -0.05 and nearly the same z, so move them together.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Blob(0.4f, 0.5f, 0.64f, Pumpkin, sides: 14).Patterned((at, scales) => at.Y < -0.12f ? Apricot : scales),
                Fin(0.32f).At(z: -0.27f),
                Profile(0.03f, Ember, (0.12f, 0.2f), (0, 0.4f), (-0.22f, 0.34f), (-0.2f, 0.15f)),
                Fin(0.17f).Turned(x: -20, y: -30).At(0.19f, -0.08f).PairedX(),
                Torus(0.05f, 0.03f, Coral, sides: 8).Turned(x: 90).At(y: -0.05f, z: 0.32f)
            ),
            new Face(Pumpkin)
            {
                Eye = new(0.14f, 0.07f, 0.16f),
                EyeSize = 0.092f,
                SmileWidth = 0,
                Mouth = new(0, -0.05f, 0.325f),
            }
        );

    /// <summary>A forked fin that trails back from the origin.</summary>
    static Model Fin(float length) =>
        Profile(
                0.09f,
                Ember,
                (0, 0.12f),
                (-0.6f, 0.55f),
                (-1, 0.6f),
                (-0.7f, 0),
                (-1, -0.6f),
                (-0.6f, -0.55f),
                (0, -0.12f)
            )
            .Scaled(length);

    /// <summary>
    /// Each row is a cone 0.11 tall set 0.1 below the last, so rows overlap by 0.01, and its lower
    /// edge is 0.02 wider than its upper one, like a scale. The cast to float keeps i / rows from
    /// being an integer division that yields 0. Five rows from 0.105 to 0.08 use radii 0.105, 0.1,
    /// 0.095, 0.09 and 0.085, so bottom itself is not reached.
    /// </summary>
    static Model Scales(int rows, float top, float bottom) =>
        Group(
            Sphere(top, Pumpkin, sides: 8),
            Many(
                rows,
                i =>
                    Cone(
                            Maths.Lerp(top, bottom, (float)i / rows) + 0.008f,
                            0.11f,
                            i % 2 == 0 ? Pumpkin : Gold,
                            Maths.Lerp(top, bottom, (float)i / rows) - 0.012f,
                            sides: 8
                        )
                        .At(y: -0.1f * (i + 1))
            )
        );
}
