/*
 * Builds the machines, structures and loose materials of a building site from primitive solids,
 * borrowing walls, boards and windows from Joinery and the Shell from Houses. Models stand on y =
 * 0, except the crane's jib, which is made about its own pivot so that it can turn apart from the
 * tower. Lattice serves both crane parts, and Girder both the load on the hook and the stack on
 * the ground. Vehicles point along +z, while the hut and the scaffolded house face +x as other
 * buildings do.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.City.Joinery;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>A building site's machines and clutter.</summary>
static class Machinery
{
    /// <summary>
    /// The height of the jib's pivot above the ground. The tower's lattice starts at y = 0, inside
    /// the plinth, so the plinth's 0.4 is not to be added.
    /// </summary>
    public const float CraneHeight = 5.2f;

    static readonly Colour Yellow = Colour.Lerp(Mustard, Gold, 0.6f);

    public static Model CraneTower() => Group(Box(1.7f, 0.4f, 1.7f, Pebble), Lattice(CraneHeight, 0.75f));

    /// <summary>It turns about its origin, on top of the tower.</summary>
    public static Model CraneJib() =>
        Group(
            Lattice(8.2f, 0.45f).Turned(x: 90).At(y: 0.25f, z: -2.2f),
            Box(0.8f, 0.8f, 1.1f, Stone).At(y: -0.3f, z: -2),
            Group(Box(0.8f, 0.8f, 0.9f, Coral), Glazing(0.4f, 0.65f).At(x: 0.41f, y: 0.3f))
                .At(x: 0.6f, y: -0.7f, z: 0.3f),
            Pyramid(0.5f, 1.3f, 0.5f, Yellow).At(y: 0.45f),
            Rod(new(0, 1.7f, 0), new(0, 0.5f, 4.8f), 0.025f, Charcoal, sides: 3),
            Rod(new(0, 1.7f, 0), new(0, 0.5f, -2), 0.025f, Charcoal, sides: 3),
            Block(0.04f, 2, 0.04f, Charcoal).At(y: -2, z: 4.8f),
            Girder(2.4f).Turned(y: 25).At(y: -2.25f, z: 4.8f)
        );

    /// <summary>Posts and floors, with the first walls going up.</summary>
    public static Model Frame(int floors) =>
        Group(
                Many(
                    floors,
                    floor =>
                        Group(
                                Block(0.26f, 1.6f, 0.26f, Brick).Row(3, z: 2.3f).Row(2, x: 3.2f),
                                Box(3.7f, 0.24f, 5.1f, Silver).At(y: 1.52f)
                            )
                            .At(y: 1.76f * floor)
                ),
                Block(0.24f, 0.9f, 0.24f, Brick).Row(3, z: 2.3f).Row(2, x: 3.2f).At(y: 1.76f * floors),
                Many(
                    4,
                    course =>
                        Block(
                                0.24f,
                                0.4f,
                                2.2f - 0.45f * course,
                                course % 2 == 0 ? Terracotta : Terracotta.Darker(0.08f)
                            )
                            .At(x: 1.6f, y: 0.4f * course, z: -1.15f - 0.22f * course)
                ),
                Ladder(2.3f).Turned(z: 14).At(x: 2.45f, z: 1.2f)
            )
            .At(x: -2);

    /// <summary>
    /// A Shell with dark boards for its openings and bare rafters for a roof. Rafters rise 1.5 from
    /// the eaves to the ridge, and the beam at 1.45 wraps the point where they meet. Row centres
    /// its copies, so the platforms lie at 2.6 plus or minus 0.75, which is 1.85 and 3.35. The
    /// brace runs from the foot of the middle pole to the end pole at the lower platform, so its
    /// 1.85s follow both the pole spacing and that height.
    /// </summary>
    public static Model ScaffoldedHouse(Livery paint) =>
        Group(
            Houses.Shell(floors: 2, paint),
            Board(0.02f, 1.6f, 0.8f, Charcoal).At(z: -1),
            Group(Board(0.02f, 0.95f, 1.3f, Charcoal), Board(0.06f, 0.16f, 1.5f, Pine).Turned(x: 20).At(y: 0.4f))
                .At(y: 0.65f, z: 0.85f),
            UpperWindows(floors: 2, across: 3, paint.Seed),
            Rod(new(2, 0, 0), new(0, 1.5f, 0), 0.07f, Pine, sides: 4)
                .PairedX()
                .Row(6, z: 0.75f)
                .At(x: -2, y: HeightOf(2)),
            Block(0.12f, 0.12f, 4, Pine).At(x: -2, y: HeightOf(2) + 1.45f),
            Block(0.06f, 4.1f, 0.06f, Steel).Row(3, z: 1.85f).At(x: 0.8f),
            Group(Block(0.75f, 0.07f, 3.9f, Oak).At(x: 0.45f), Block(0.05f, 0.05f, 3.9f, Steel).At(x: 0.8f, y: 0.6f))
                .Row(2, y: 1.5f)
                .At(y: 2.6f),
            Rod(new(0.82f, 0, 0), new(0.82f, 1.85f, 1.85f), 0.03f, Steel, sides: 4)
        );

    /// <summary>
    /// Each wheel disc is 1.54 long and passes through both tracks, whose outer faces are 1.5
    /// apart, so one disc shows 0.02 on either side. The bucket is placed near the last point of
    /// the arm's tube; move the two together.
    /// </summary>
    public static Model Digger() =>
        Group(
            Box(0.4f, 0.5f, 2.1f, Charcoal, bevel: 0.17f).At(x: 0.55f).PairedX(),
            Disc(0.15f, 1.54f, Steel, sides: 7).Turned(y: 90).Row(4, z: 0.48f).At(y: 0.25f),
            Box(1.35f, 0.6f, 1.8f, Yellow, bevel: 0.1f).At(y: 0.52f, z: -0.15f),
            Group(
                    Box(1, 0.85f, 0.95f, Yellow),
                    Glazing(0.55f, 0.7f).At(x: 0.51f, y: 0.17f),
                    Box(1.1f, 0.08f, 1.1f, Chalk).At(y: 0.85f)
                )
                .At(y: 1.1f, z: 0.1f),
            Tube(0.17f, 0.11f, Yellow, new(0, 1, 0.7f), new(0, 2.4f, 1.7f), new(0, 1.1f, 2.6f)),
            Extrude(0.7f, Slate, (0, 0), (0.3f, -0.25f), (0.15f, -0.65f), (-0.5f, -0.75f), (-0.3f, -0.3f))
                .Turned(y: -90)
                .At(y: 1.15f, z: 2.6f)
        );

    /// <summary>
    /// The wheels' centre height equals their radius, 0.38, so they touch the ground, and the hub
    /// is thicker than the tyre so that it shows. The bed is tilted before it is moved, with its
    /// front raised and its tail lowered.
    /// </summary>
    public static Model TipperTruck() =>
        Group(
            Block(1.1f, 0.2f, 3, Charcoal).At(y: 0.4f),
            Group(Disc(0.38f, 0.28f, Charcoal, sides: 10), Disc(0.18f, 0.32f, Chalk, sides: 7))
                .Turned(y: 90)
                .At(x: 0.62f, y: 0.38f, z: 0.95f)
                .PairedX()
                .PairedZ(),
            Group(Box(1.3f, 1.1f, 1, Coral, bevel: 0.12f), Glazing(0.42f, 0.6f).At(x: 0.66f, y: 0.52f))
                .At(y: 0.6f, z: 1.05f),
            Group(Box(1.4f, 0.7f, 1.95f, Denim), Cone(0.68f, 0.5f, Sand, sides: 7).Stretched(z: 1.35f).At(y: 0.7f))
                .Turned(x: -10)
                .At(y: 0.8f, z: -0.55f)
        );

    /// <summary>
    /// Four legs lean in to meet at 0.7, inside the drum. The drum's open end tips toward +z, and
    /// the handwheel at x = 0.46 clears its widest radius of 0.4.
    /// </summary>
    public static Model CementMixer() =>
        Group(
            Rod(new(0.3f, 0, 0.35f), new(0, 0.7f, 0), 0.035f, Slate, sides: 4).PairedX().PairedZ(),
            Lathe(Pumpkin, 9, (0.2f, -0.35f), (0.4f, -0.15f), (0.4f, 0.12f), (0.22f, 0.45f)).Turned(x: 55).At(y: 0.9f),
            Torus(0.2f, 0.025f, Slate, sides: 8).Turned(z: 90).At(x: 0.46f, y: 0.85f)
        );

    /// <summary>
    /// Walls puts the front at x = 0 and the back at -2, so the roof is centred on -1 and overhangs
    /// by 0.15 all round.
    /// </summary>
    public static Model SiteHut() =>
        Group(
            Walls(2, SkyBlue, width: 3.4f, depth: 2),
            Box(2.3f, 0.14f, 3.7f, Chalk).At(x: -1, y: 2),
            Board(0.06f, 1.55f, 0.7f, Navy).At(y: 0.2f, z: -1),
            Sash(width: 1.3f, height: 0.7f).At(y: 0.95f, z: 0.6f)
        );

    /// <summary>
    /// The band follows the cone's taper about 0.01 outside it. At 0.22 up the cone's radius is
    /// 0.093 and the band's 0.103; at 0.34 they are 0.068 and 0.078. Both have seven sides so that
    /// their facets line up.
    /// </summary>
    public static Model TrafficCone() =>
        Group(
            Block(0.36f, 0.04f, 0.36f, Pumpkin.Darker(0.15f)),
            Cone(0.14f, 0.52f, Pumpkin, topRadius: 0.03f, sides: 7),
            Cone(0.103f, 0.12f, Chalk, topRadius: 0.078f, sides: 7).At(y: 0.22f)
        );

    /// <summary>
    /// Blocks as long as their spacing form an unbroken rail. Seven, an odd number, puts Coral at
    /// both ends.
    /// </summary>
    public static Model Barrier() =>
        Group(
            Rod(new(0.22f, 0, 0.7f), new(0, 0.8f, 0.7f), 0.035f, Slate, sides: 4).PairedX().PairedZ(),
            Many(7, i => Block(0.1f, 0.22f, 0.26f, i % 2 == 0 ? Coral : Chalk).At(y: 0.55f, z: (i - 3) * 0.26f)),
            Sphere(0.09f, Gold, sides: 6).Window().At(y: 0.88f, z: 0.7f)
        );

    /// <summary>
    /// Thin roof shapes serve as triangles. Each layer is 0.02 thicker than the one behind it, so
    /// it stands out 0.01 on both faces of the sign.
    /// </summary>
    public static Model WarningSign() =>
        Group(
            Block(0.05f, 1.2f, 0.05f, Slate),
            Group(
                    Roof(0.85f, 0.74f, 0.06f, Coral),
                    Roof(0.58f, 0.5f, 0.08f, Chalk).At(y: 0.08f),
                    Block(0.06f, 0.2f, 0.1f, Ink).At(y: 0.24f),
                    Block(0.06f, 0.06f, 0.1f, Ink).At(y: 0.13f)
                )
                .Turned(y: 90)
                .At(y: 1)
        );

    /// <summary>
    /// Whole-number division gives the layer and the remainder the place in it, so eight bricks
    /// make layers of three, three and two. Shades repeat every four bricks, not three, so a column
    /// does not come out in one shade.
    /// </summary>
    public static Model Bricks() =>
        Group(
            Block(0.9f, 0.1f, 1.25f, Pine),
            Many(
                8,
                i =>
                    Block(0.75f, 0.17f, 0.35f, Terracotta.Darker(i % 4 * 0.04f))
                        .At(y: 0.11f + i / 3 * 0.185f, z: (i % 3 - 1) * 0.38f)
            )
        );

    /// <summary>
    /// The middle pipe rests in the groove between the others: centres 0.34 apart across and 0.56
    /// up are about 0.66 apart, twice the radius. The dark core is 0.02 longer than the pipe, which
    /// makes its ends look hollow.
    /// </summary>
    public static Model Pipes() =>
        Many(
            3,
            i =>
                Group(Disc(0.33f, 1.6f, Silver, sides: 9), Disc(0.24f, 1.62f, Charcoal, sides: 9))
                    .Turned(y: 90)
                    .At(y: i == 1 ? 0.88f : 0.32f, z: (i - 1) * 0.34f)
        );

    /// <summary>
    /// The shovel leans about its blade end and is then moved, so that end stays put just beneath
    /// the slope.
    /// </summary>
    public static Model SandHeap() =>
        Group(
            Lathe(Sand, 8, (1.1f, 0), (0.55f, 0.55f), (0.1f, 0.85f)).Faceted(),
            Group(
                    Block(0.04f, 0.9f, 0.04f, Oak),
                    Block(0.03f, 0.25f, 0.22f, Steel),
                    Block(0.04f, 0.04f, 0.2f, Oak).At(y: 0.9f)
                )
                .Turned(x: 18)
                .At(x: 0.55f, y: 0.45f)
        );

    /// <summary>
    /// The tray is a cut-off pyramid turned upside down. The turn leaves it hanging below its
    /// origin, so lifting it by 0.6 puts the rim there and the bottom at 0.3.
    /// </summary>
    public static Model Wheelbarrow() =>
        Group(
            Pyramid(0.6f, 0.3f, 0.85f, Teal, top: 0.6f).Turned(x: 180).At(y: 0.6f),
            Disc(0.17f, 0.08f, Charcoal, sides: 8).Turned(y: 90).At(y: 0.17f, z: 0.48f),
            Group(
                    Rod(new(0.06f, 0.18f, 0.48f), new(0.25f, 0.52f, -0.85f), 0.025f, Oak, sides: 4),
                    Block(0.04f, 0.36f, 0.04f, Oak).At(x: 0.17f, z: -0.28f)
                )
                .PairedX()
        );

    /// <summary>
    /// The loose girder lies at 0.26, the full height of the two beneath it.
    /// </summary>
    public static Model Girders() => Group(Girder(2.6f).Row(2, x: 0.34f), Girder(2.6f).Turned(y: 8).At(y: 0.26f));

    /// <summary>
    /// The flanges centre on 0.105, which puts them at 0 and 0.21, so the upper one ends level with
    /// the web at 0.26. The web is slightly shorter so that its ends do not share a plane with
    /// theirs.
    /// </summary>
    static Model Girder(float length) =>
        Group(
            Block(0.06f, 0.26f, length - 0.02f, Rust),
            Block(0.28f, 0.05f, length, Brick).Row(2, y: 0.21f).At(y: 0.105f)
        );

    /// <summary>
    /// Six rungs at a seventh of the height, centred, leave the same gap at the top and bottom as
    /// between rungs.
    /// </summary>
    static Model Ladder(float height) =>
        Group(
            Block(0.05f, height, 0.05f, Pine).At(z: 0.22f).PairedZ(),
            Block(0.04f, 0.04f, 0.44f, Pine).Row(6, y: height / 7).At(y: height / 2)
        );

    /// <summary>
    /// Height must be at least 1.2 times width, or there would be no bays and the division below
    /// would give infinity.
    /// </summary>
    static Model Lattice(float height, float width)
    {
        // Rounds down to bays at least 1.2 widths tall. The tower's 5.2 by 0.75 gives 5.78, so 5
        // bays of 1.04.
        int bays = (int)(height / width / 1.2f);
        float bay = height / bays;
        float half = width / 2;
        // Braces for the face at x = half. Odd bays run the opposite way, so each brace starts at
        // the corner where the last one ended.
        Model zigzag = Many(
            bays,
            i =>
                Rod(
                    new(half, i * bay, i % 2 == 0 ? half : -half),
                    new(half, (i + 1) * bay, i % 2 == 0 ? -half : half),
                    0.065f,
                    Yellow,
                    sides: 3
                )
        );
        return Group(Block(0.13f, height, 0.13f, Yellow).At(x: half, z: half).PairedX().PairedZ(), zigzag.Ring(4));
    }
}
