/*
 * Turns crockery into a figure: a teapot for the head, three stacked cups for the trunk,
 * sugar-like cubes for the thighs and cutlery for the lower limbs. Cup serves both trunk and feet,
 * which only rescale it, so a change to its profile alters both. The looks are otherwise
 * independent.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>The best china, out for a walk. Do be careful.</summary>
sealed record TeaSet : Figure
{
    public override Gait Gait => Gait.Proud;
    public override Footfall Footfall => Footfall.Metal;

    /// <summary>
    /// The cubes are 0.12 tall and 0.115 apart, so they just overlap, and the extra 28 degrees per
    /// cube makes the stack look uneven.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Chalk, 0.9f),
                Lathe(Chalk, 14, (0.2f, 0.02f), (0.37f, 0.1f), (0.37f, 0.12f)),
                Torus(0.365f, 0.018f, Cobalt, sides: 14).At(y: 0.11f)
            ),
            Thigh = Many(
                4,
                i => Box(0.13f, 0.12f, 0.13f, i % 2 == 0 ? Snow : Sand).Turned(y: 28 * i).At(y: -0.16f - 0.115f * i)
            ),
            Shin = Group(
                Sphere(0.05f, Gold, sides: 6),
                Bone(0.34f, 0.036f, 0.018f, Silver, sides: 6),
                Blob(0.06f, 0.22f, 0.14f, Silver, sides: 8).At(y: -0.39f)
            ),
            Foot = Cup(Cobalt).Scaled(0.62f).Stretched(x: 0.9f),
        };

    /// <summary>
    /// Scaling before At keeps the 0.125 pitch while the cups shrink from 1.05 to 0.99. The pitch
    /// is well under a cup's height of 0.22, so they nest. Tilts run 5, 0 and -5 degrees, and the
    /// middle cup is turned round, which brings its handle to the front.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Many(
                3,
                i =>
                    Cup(
                            i == 0 ? Rose
                            : i == 1 ? Gold
                            : Teal
                        )
                        .Turned(x: 5 - 5 * i, y: i == 1 ? 180 : 0)
                        .Scaled(1.05f - 0.03f * i)
                        .At(y: 0.125f * i - 0.03f)
            ),
            Waist = Chalk,
            Arm = Group(Sphere(0.055f, Gold, sides: 6), Sleeve(Silver, 0.028f, 0.022f)),
            Forearm = Group(
                Sphere(0.038f, Gold, sides: 6),
                Bone(0.22f, 0.022f, 0.018f, Silver, sides: 6),
                Blob(0.05f, 0.19f, 0.135f, Silver, sides: 8).At(y: -0.29f)
            ),
            Chest = 0.205f,
        };

    /// <summary>
    /// The spots are flattened before being moved out to 0.272; the other way round, that distance
    /// would shrink to about 0.11. Two spots form a column and Ring makes seven columns. The spout
    /// leaves the front at y = -0.06, where a nose would be, so the mouth is placed below it at
    /// -0.165.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Blob(0.56f, 0.48f, 0.56f, Cobalt, sides: 14),
                Cone(0.17f, 0.07f, Gold, 0.14f).At(y: -0.27f),
                Sphere(0.04f, Chalk, sides: 5)
                    .Stretched(x: 0.4f)
                    .At(x: 0.272f)
                    .Row(2, y: 0.1f)
                    .Turned(y: 8)
                    .Ring(7)
                    .Turned(y: 20),
                Tube(
                    0.075f,
                    0.035f,
                    Cobalt,
                    new(0, -0.06f, 0.24f),
                    new(0, -0.04f, 0.36f),
                    new(0, 0.08f, 0.42f),
                    new(0, 0.13f, 0.49f)
                ),
                Torus(0.125f, 0.03f, Gold, sides: 10).Turned(z: 90).At(y: 0.02f, z: -0.33f),
                Group(
                        Band(0.17f, 0.03f, Gold, sides: 12),
                        Dome(0.155f, Chalk).Stretched(y: 0.6f),
                        Sphere(0.045f, Gold, sides: 6).At(y: 0.12f)
                    )
                    .At(y: 0.205f)
            ),
            new Face(Cobalt)
            {
                Eye = new(0.135f, 0.07f, 0.205f),
                Brows = Chalk,
                Mouth = new(0, -0.165f, 0.215f),
                SmileWidth = 0.07f,
            }
        );

    /// <summary>
    /// The cup stands on y = 0 with its rim at 0.22 and its handle towards negative z. The glaze is
    /// a separate shell that must stay wider than the china: at y = 0.11 it has radius 0.19 against
    /// about 0.184, or it would vanish inside the wall. The brown surface lies at 0.222, just above
    /// the rim.
    /// </summary>
    static Model Cup(Colour glaze) =>
        Group(
            Lathe(Chalk, 12, (0.12f, 0), (0.11f, 0.03f), (0.18f, 0.09f), (0.205f, 0.22f)),
            Cone(0.19f, 0.08f, glaze, 0.207f).At(y: 0.11f),
            Band(0.18f, 0.01f, Oak, sides: 12).At(y: 0.222f),
            Torus(0.055f, 0.018f, Gold, sides: 8).Turned(z: 90).At(y: 0.14f, z: -0.23f)
        );
}
