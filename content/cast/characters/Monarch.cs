/*
 * Dresses a person in royal robes, with a crown, a sceptre and fur trimming. Either picks between
 * breeches and a skirt, and between two heads of hair, while the robe and crown are common to
 * both. Ermine makes the spotted fur and is fitted to the skirt, cape, collar and crown by radius.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Has the most dignity to lose.</summary>
sealed record Monarch : Person
{
    public override Gait Gait => Gait.Proud;

    /// <summary>
    /// The two Either calls have to agree: the padded breeches go with the plain seat, and Nothing
    /// fills their place under the skirt. On the breeches, even segments keep the velvet and odd
    /// ones turn gold.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Either(
                Group(Seat(Plum, 1.05f), Belt(Gold, PillarRed)),
                Group(Skirt(Plum, 0.32f, 0.4f), Ermine(0.385f, 0.05f).Stretched(z: 0.92f).At(y: -0.31f))
            ),
            Thigh = Group(
                UpperLeg(Chalk, 0.07f, 0.055f),
                Either(
                    Blob(0.31f, 0.33f, 0.33f, Plum, sides: 12)
                        .Patterned((at, velvet) => Segment(at, 12) % 2 == 0 ? velvet : Gold)
                        .At(y: -0.13f),
                    Nothing
                )
            ),
            Shin = Group(
                LowerLeg(Chalk, 0.058f, 0.04f),
                Band(0.064f, 0.035f, Gold).At(y: -0.07f),
                Sphere(0.035f, PillarRed, sides: 5).At(0.06f, -0.07f)
            ),
            Foot = Group(Shoe(Gold, PillarRed, width: 0.16f), Rock(0.04f, Teal, sides: 5).At(y: 0.135f, z: 0.12f)),
        };

    /// <summary>
    /// The cape is lowered by its full 0.8 height before it is turned, so it swings from the neck:
    /// 16 degrees puts the hem near y = -0.32, z = -0.34. The ermine hem repeats the same moves and
    /// turn, and must change with the cape to stay on its edge.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Plum, Either(0.24f, 0.18f), 0.22f),
                Cone(0.36f, 0.8f, PillarRed, 0.2f)
                    .Stretched(z: 0.35f)
                    .At(y: -0.8f)
                    .Turned(x: 16)
                    .At(y: 0.45f, z: -0.12f),
                Ermine(0.35f, 0.045f).Stretched(z: 0.4f).At(y: -0.8f).Turned(x: 16).At(y: 0.45f, z: -0.12f),
                Ermine(0.17f, 0.075f).At(y: 0.43f),
                Hoop(0.27f, 0.06f, Gold).Stretched(z: 0.88f).Turned(z: 38).At(y: 0.2f)
            ),
            Waist = Plum,
            Arm = Sleeve(Plum, 0.085f, 0.055f),
            Forearm = Group(
                Cuffed(Plum, SkinBrown, cuff: Chalk),
                Held(
                    Group(
                        Rod(new(0, 0, -0.1f), new(0, 0, 0.28f), 0.018f, Gold),
                        Rock(0.06f, PillarRed, sides: 5).At(z: 0.32f)
                    )
                )
            ),
            LeftForearm = Cuffed(Plum, SkinBrown, cuff: Chalk),
            Chest = 0.19f,
            Shoulder = 0.28f,
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinBrown, nose: Either(1.25f, 0.9f)),
                Either(
                    Group(Curls(Silver), Beard(Silver, length: 0.26f)),
                    Group(Bun(Ink, y: -0.04f), Sphere(0.035f, Chalk, sides: 5).At(0.27f, -0.1f).PairedX())
                )
            ),
            FaceOf(SkinBrown, Either(Silver, Ink), IsFemale) with
            {
                Mouth = new(0, -0.15f, 0.232f),
            }
        )
        {
            // One spike, pearl and stone are placed, then repeated six times round the crown. The
            // spike leans out 12 degrees from (0.225, 0.14), which puts its tip near (0.264,
            // 0.326), and the pearl is set there by hand. A new height or lean needs a new pearl
            // position.
            Hat = Worn(
                Ermine(0.22f, 0.045f).At(y: 0.01f),
                Cone(0.22f, 0.14f, Gold, 0.25f).At(y: 0.02f),
                Dome(0.2f, PillarRed, sides: 10).At(y: 0.12f),
                Group(
                        Cone(0.075f, 0.19f, Gold, sides: 4).Stretched(x: 0.4f).Turned(z: -12).At(0.225f, 0.14f),
                        Sphere(0.032f, Chalk, sides: 5).At(0.265f, 0.33f),
                        Sphere(0.032f, Teal, sides: 4).At(0.235f, 0.1f)
                    )
                    .Ring(6)
            ),
        };

    /// <summary>
    /// The spots sit 0.008 inside the fur's outer edge, so they stay half sunk at whatever radius
    /// is passed: 0.22 with 0.045 gives 0.257. Callers flatten the whole ring afterwards, which
    /// keeps the spots on it.
    /// </summary>
    static Model Ermine(float radius, float thickness) =>
        Group(
            Torus(radius, thickness, Chalk, sides: 12),
            Block(0.02f, 0.04f, 0.02f, Ink).At(radius + thickness - 0.008f, -0.015f).Ring(9)
        );
}
