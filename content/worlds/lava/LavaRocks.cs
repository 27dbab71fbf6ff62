/*
 * Builds the natural scenery of the lava world out of primitive shapes, from knee-high boulders to
 * the distant volcano. A builder makes its parts around the origin, moves them into place and
 * groups them, keeping nothing between calls. Variety comes from the seed or from the loop index,
 * so equal arguments lead to equal draws. Underlit tints by height above y = 0, so it has to
 * follow the moves that set a part's height and precede any that lift the finished piece. Islet
 * and Column are the shared footings: the first carries the crystals and the tree, the second
 * makes up the clusters, the landing and the cliff.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.LavaColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>What the volcano made by itself. Everything stands in the melt at y = 0 and faces +x.</summary>
static class LavaRocks
{
    /// <summary>A flat-topped rock that carries something else at <paramref name="height"/>.</summary>
    public static Model Islet(float radius, float height = 0.45f) =>
        Group(
            Cone(radius * 1.25f, 0.02f, Palette.Gold, radius * 1.2f, sides: 7).Glowing(),
            Cone(radius * 1.1f, height, Bedrock, radius, sides: 7).Faceted().Underlit(height)
        );

    public static Model Columns(int seed, float height) =>
        Many(
            7,
            i =>
            {
                // Only the middle column has the full height; the six around it get 0.3 to 0.85 of
                // it, so the cluster peaks at its centre.
                float tall = height * (i == 0 ? 1 : Vary.Between(0.3f, 0.85f, seed, i));
                // Moving before turning swings columns 1 to 6 round the centre in 60 degree steps.
                // A six-sided column of radius 0.36 is about 0.62 across its flats, so 0.63 packs
                // them with a hairline gap. A wider column needs a larger offset.
                return Column(0.36f, tall).At(x: i == 0 ? 0 : 0.63f).Turned(y: i * 60 + 30);
            }
        );

    /// <summary>Flat-topped columns beside the walk, for the checkpoint's flag to stand on.</summary>
    public static Model Landing(float height) =>
        Group(
            Column(0.5f, height - 0.06f).At(x: -1.05f),
            Column(0.42f, height * 0.65f).At(x: -1.5f, z: 0.65f),
            Column(0.36f, height * 0.45f).At(x: -1.1f, z: -0.75f)
        );

    /// <summary>
    /// The three seeds differ so that the rocks don't share a shape. The glow is laid over the
    /// placed group, so it follows height above the melt and not each rock's own middle.
    /// </summary>
    public static Model Boulders(int seed) =>
        Group(
                Rock(0.6f, Bedrock, seed).At(y: 0.25f),
                Rock(0.38f, Ash, seed + 1).At(x: 0.3f, y: 0.12f, z: 0.7f),
                Rock(0.25f, Crust, seed + 2).At(x: 0.5f, y: 0.08f, z: -0.55f)
            )
            .Underlit(0.5f);

    /// <summary>
    /// Three copies of one profile, scaled to 1, 0.72 and 0.44, with the smaller two at z 0.55 and
    /// -1.1. Scaling comes before the move, so these offsets are not shrunk. The glow ends at the
    /// second ring of the tallest, 0.3 of the height.
    /// </summary>
    public static Model Spire(int seed, float height) =>
        Many(
                3,
                i =>
                    Lathe(
                            i == 0 ? Bedrock : Crust,
                            5,
                            (0.9f, 0),
                            (0.6f, height * 0.3f),
                            (0.45f, height * 0.62f),
                            (0.03f, height)
                        )
                        .Faceted()
                        .Scaled(1 - i * 0.28f)
                        .Turned(x: Vary.Between(-9, 9, seed, i), y: seed * 50 + i * 70)
                        .At(x: i * 0.3f, z: (i % 2 * 2 - 1) * i * 0.55f)
            )
            .Underlit(height * 0.3f);

    /// <summary>
    /// The chalky tint runs before the scaling, so point.Y goes from 0 to 1 on each crystal
    /// whatever its final size, and the tip is half chalk. The feet start at 0.22, under the
    /// islet's top of 0.3, which hides the edges that the tilt raises.
    /// </summary>
    public static Model Crystals(Colour colour) =>
        Group(
            Islet(0.6f, 0.3f),
            Many(
                6,
                i =>
                    Lathe(colour, 5, (0.1f, 0), (0.16f, 0.75f), (0, 1))
                        .Faceted()
                        .Tinted((point, paint) => Colour.Lerp(paint, Palette.Chalk, point.Y * point.Y * 0.5f))
                        .Glowing(0.45f)
                        .Scaled(i == 0 ? 1.3f : 0.55f + 0.08f * i)
                        .Turned(x: i == 0 ? 5 : 32, y: i * 72)
                        .At(y: 0.22f)
            )
        );

    /// <summary>
    /// The last two points of the profile share y 1.1 and form a flat lip around the glowing dome.
    /// The trickle's points lie just inside the cone's outline, so the tube is half sunk in the
    /// slope; reshape both together.
    /// </summary>
    public static Model Fumarole() =>
        Group(
            Lathe(Bedrock, 7, (0.9f, 0), (0.5f, 0.55f), (0.34f, 1.1f), (0.24f, 1.1f)).Faceted().Underlit(0.6f),
            Dome(0.25f, Palette.Gold, sides: 7).Glowing().At(y: 1.02f),
            Tube(0.08f, 0.13f, Palette.Pumpkin, new(0.27f, 1.07f, 0), new(0.46f, 0.55f, 0.08f), new(0.84f, 0.02f, 0))
                .Glowing()
        );

    /// <summary>
    /// The trunk starts at 0.4, just inside the islet's top of 0.45. The boughs are rooted on the
    /// trunk's own path, the first at its second point, so bending the trunk means moving their
    /// roots too.
    /// </summary>
    public static Model CharredTree() =>
        Group(
            Islet(0.7f),
            Tube(
                0.17f,
                0.05f,
                Palette.Ink,
                new(0, 0.4f, 0),
                new(0, 1.2f, 0.15f),
                new(0.1f, 1.9f, -0.1f),
                new(0, 2.5f, 0.1f)
            ),
            Bough(new(0, 1.2f, 0.15f), new(0.1f, 1.55f, 0.65f), new(0, 2, 0.8f)),
            Bough(new(0.05f, 1.6f, 0), new(0, 1.85f, -0.55f), new(0.1f, 2.25f, -0.7f))
        );

    /// <summary>
    /// The scale peaks between ribs 1 and 2 at about 0.95 and falls to 0.73 for rib 4, the one
    /// nearest the skull. Scaling before the move keeps the spacing at 0.62.
    /// </summary>
    public static Model Ribs() =>
        Group(
                Many(
                    5,
                    i =>
                        Tube(
                                0.13f,
                                0.05f,
                                Palette.Sand,
                                new(0.9f, 0, 0),
                                new(1.1f, 0.8f, 0),
                                new(0.75f, 1.5f, 0),
                                new(0.12f, 1.85f, 0)
                            )
                            .PairedX()
                            .Scaled(1 - 0.11f * MathF.Abs(i - 1.5f))
                            .At(z: i * 0.62f - 1.6f)
                ),
                Skull().Turned(x: -14).At(y: 0.2f, z: 2)
            )
            .Underlit(0.6f);

    /// <summary>
    /// Rocks go from z = 2.3 over the top to z = -2.3 in steps of 22.5 degrees, thinning from 0.95
    /// at the feet to 0.65 at the crown. Stretching last raises the half circle as well as the
    /// rocks: the crown's centre goes from 2.3 to about 3.3.
    /// </summary>
    public static Model Arch() =>
        Many(
                9,
                i =>
                    Rock(0.95f - 0.3f * MathF.Sin(i * MathF.PI / 8), i % 2 == 0 ? Bedrock : Ash, i)
                        .At(z: 2.3f)
                        .Turned(x: -22.5f * i)
                        .Stretched(y: 1.45f)
            )
            .Underlit(1.5f);

    /// <summary>A wall of tall columns, about five wide, stepping down towards the walk.</summary>
    public static Model Cliff(int seed, float height) =>
        Many(
            12,
            i =>
            {
                (int row, int place) = Math.DivRem(i, 4);
                // Rows 0, 1 and 2 start from 1, 0.73 and 0.46 of the height before the random cut,
                // so the wall falls towards +x.
                float tall = height * (1 - 0.27f * row) * Vary.Between(0.72f, 1, seed, i);
                // The middle row is shifted by half a place to fill the gaps between its
                // neighbours. The columns are about 1.42 across their flats, just over the 1.4
                // between places, so a row has no slits.
                return Column(0.82f, tall).At(x: row * 1.2f - 1.2f, z: (place - 1.75f + row % 2 * 0.5f) * 1.4f);
            }
        );

    /// <summary>
    /// The sheets are 0.3 wide but 0.26 apart, so they overlap; alternating depth and height keeps
    /// their faces from coinciding. The tint is mostly gold at the foot and reaches the sheet's own
    /// colour at 0.7 of the height. The spheres hide where the sheets meet the melt.
    /// </summary>
    public static Model LavaFall(float height) =>
        Group(
            Cliff(4, height * 1.25f).At(x: -0.6f),
            Column(1, height).At(x: 0.9f),
            Many(
                    4,
                    i =>
                        Box(
                                1.5f,
                                height + 0.12f - 0.04f * (i % 2),
                                0.3f,
                                i % 2 == 0 ? Palette.Ember : Palette.Pumpkin,
                                bevel: 0.14f
                            )
                            .Tinted((point, colour) => Colour.Lerp(Palette.Gold, colour, point.Y / height + 0.3f))
                            .At(x: 1.35f + 0.05f * (i % 2), z: (i - 1.5f) * 0.26f)
                )
                .Glowing(),
            Many(5, i => Sphere(0.3f + 0.08f * (i % 2), Palette.Gold, sides: 7).At(x: 2.2f, z: (i - 2) * 0.33f))
                .Glowing()
        );

    public static Model Volcano(int seed)
    {
        (float Radius, float Y)[] slope = [(15, 0), (9, 4), (5, 9), (2.8f, 13)];
        // Reversing the slope starts a flow at the rim, and reach counts the rings it passes: 2
        // stops at y 9, 3 at y 4, and 4 runs down to the melt. The factor 0.96 is about how far
        // the middle of an 11-sided ring's side is from the axis, so the tube keeps close to the
        // rock.
        Model Flow(float bearing, int reach) =>
            Tube(
                    0.55f,
                    0.2f,
                    Palette.Ember,
                    [
                        .. slope
                            .Reverse()
                            .Take(reach)
                            .Select((ring, i) => new Vector3(ring.Radius * 0.96f, ring.Y, i % 2 * 0.9f)),
                    ]
                )
                .Turned(y: bearing);

        // The smoke is six rocks growing from radius 1.3 to 3.55, and i * i makes the plume bend
        // further towards +z as it climbs. Only the rock is underlit, with a reach of 4 to suit
        // its size.
        return Group(
            Lathe(Bedrock, 11, slope).Faceted().Turned(y: seed * 13).Underlit(4),
            Cone(2.5f, 0.5f, Palette.Gold, topRadius: 1.8f, sides: 9).Glowing().At(y: 13),
            Group(Flow(-35, 3), Flow(8 + seed * 5, 4), Flow(50, 2)).Glowing(),
            Many(
                6,
                i =>
                    Rock(1.3f + 0.45f * i, Colour.Lerp(Palette.Brick, Ash, i / 3f), i + seed, 0.1f)
                        .At(y: 14.5f + 1.9f * i, z: i * i * 0.35f + i % 2)
            )
        );
    }

    /// <summary>
    /// The offset of 9 in the second seed keeps a peak's height from following its radius. Even the
    /// narrowest bases, at radius 5, overlap at this spacing, so the ridge has no gaps.
    /// </summary>
    public static Model Ridge(int seed) =>
        Many(
                4,
                i =>
                    Cone(
                            Vary.Between(5, 8, seed, i),
                            Vary.Between(5, 10, seed + 9, i),
                            Crust,
                            topRadius: 0.4f,
                            sides: 5
                        )
                        .Faceted()
                        .Turned(y: i * 31)
                        .At(x: i % 2 * -4, z: (i - 1.5f) * 5.5f)
            )
            .Underlit(3);

    /// <summary>
    /// The middle ring leaves the outline straight and sits exactly where the glow ends: at 0.6 for
    /// a height of 1, and at 1.2 from a height of 2 upwards. The cap adds 0.12 of the radius on top
    /// of height, which is why Landing takes off 0.06 for its column of radius 0.5.
    /// </summary>
    static Model Column(float radius, float height) =>
        Group(
            Lathe(Bedrock, 6, (radius, 0), (radius, MathF.Min(1.2f, height * 0.6f)), (radius, height))
                .Faceted()
                .Underlit(MathF.Min(1.2f, height * 0.6f)),
            Cone(radius, radius * 0.12f, Ash, radius * 0.85f, sides: 6).Faceted().At(y: height)
        );

    /// <summary>
    /// The ember is wider than the tube's end, 0.07 against 0.03, and so covers it.
    /// </summary>
    static Model Bough(Vector3 root, Vector3 elbow, Vector3 tip) =>
        Group(
            Tube(0.08f, 0.03f, Palette.Ink, root, elbow, tip),
            Sphere(0.07f, Palette.Pumpkin, sides: 6).Glowing().At(tip)
        );

    /// <summary>
    /// Looks along +z, unlike the finished pieces, because the ribs are lined up along z. The teeth
    /// are flipped before they are repeated and moved, so the flip doesn't disturb their places.
    /// </summary>
    static Model Skull() =>
        Group(
            Box(0.9f, 0.8f, 0.9f, Palette.Sand, bevel: 0.2f),
            Box(0.66f, 0.4f, 0.9f, Palette.Sand, bevel: 0.1f).At(y: 0.1f, z: 0.75f),
            Sphere(0.17f, Palette.Ink, sides: 8).At(x: 0.35f, y: 0.5f, z: 0.15f).PairedX(),
            Cone(0.07f, 0.22f, Palette.Chalk, sides: 5)
                .Turned(x: 180)
                .Row(3, z: 0.22f)
                .At(x: 0.27f, y: 0.12f, z: 0.85f)
                .PairedX(),
            Cone(0.14f, 0.8f, Palette.Pine, sides: 6).Turned(x: -45).At(x: 0.28f, y: 0.65f, z: -0.2f).PairedX()
        );
}
