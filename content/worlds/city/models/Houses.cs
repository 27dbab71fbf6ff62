/*
 * Assembles buildings from Joinery's parts, coloured by a Livery. The origin is at ground level in
 * the middle of the front wall, which faces +x, so bodies and roofs are shifted back by half a
 * Lot. Most homes start with Shell, add a door and windows to the front, then lift a roof group to
 * HeightOf(floors), where the walls end. The livery's Seed varies details such as which windows
 * are lit, so equal liveries give equal houses.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.City.Joinery;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The paint of one house.</summary>
readonly record struct Livery(Colour Wall, Colour Roof, Colour Door, int Seed);

/// <summary>Homes, each one lot wide.</summary>
static class Houses
{
    /// <summary>
    /// Seeds run from 0 to 5 in list order. They feed remainders that pick petals, lit windows and,
    /// in Distant, floors and roof direction. A seed must not be negative, since a negative
    /// remainder would be an invalid petal index.
    /// </summary>
    public static Livery[] Liveries { get; } =
    [
        new(Cream, Terracotta, Teal, 0),
        new(Mint, Slate.Lighter(0.12f), Coral, 1),
        new(Colour.Lerp(Terracotta, Sand, 0.5f), Denim.Darker(0.1f), Navy, 2),
        new(SkyBlue.Lighter(0.15f), Terracotta, Mustard, 3),
        new(Blush, Brick, Denim, 4),
        new(Butter, Teal.Darker(0.15f), Brick, 5),
    ];

    /// <summary>
    /// This is 3.94, which leaves 0.03 free at each side of the lot, so the side walls of
    /// neighbours do not share a plane.
    /// </summary>
    const float Width = Lot - 0.06f;

    /// <summary>Two floors under a long roof, with a dormer and window boxes.</summary>
    public static Model Terraced(Livery paint) =>
        Group(
            Shell(floors: 2, paint),
            Door(paint.Door).At(z: -1.15f),
            BayWindow(paint).At(z: 0.7f),
            UpperWindows(floors: 2, across: 3, paint.Seed, WindowBox(Greenery.Petals[paint.Seed % 4])),
            Group(
                    TiledRoof(Lot, 1.55f, Width - 0.3f, paint.Roof, paint.Wall),
                    Dormer(paint).At(x: 1.35f, y: 0.4f, z: -0.5f),
                    Chimney(0.9f).At(y: 1.1f, z: 1.3f)
                )
                .At(x: -Lot / 2, y: HeightOf(2))
        );

    /// <summary>Its gable to the street, with shutters.</summary>
    public static Model Gabled(Livery paint) =>
        Group(
            Shell(floors: 2, paint),
            Door(paint.Door),
            Sash(IsLit(paint.Seed), height: 1).At(y: 0.65f, z: 1.22f).PairedZ(),
            UpperWindows(floors: 2, across: 2, paint.Seed, Shutters(paint.Door.Lighter(0.2f))),
            GableToStreet(paint, rise: 1.6f).At(y: HeightOf(2))
        );

    /// <summary>Tall and narrow, behind a stepped gable.</summary>
    public static Model Stepped(Livery paint)
    {
        // Each step is 1.02 narrower than the last: 3.94, 2.92, 1.9 and 0.88. A fifth would have a
        // negative width.
        const int Steps = 4;
        // The 0.52 spacing must equal the block height in GableStep or the steps would part or
        // overlap; four of them end at 2.08, where the ball rests. The roof is turned so that its
        // ridge runs back from the street, and moved 0.1 further back so that its front edge, at x
        // = -0.25, is hidden inside the 0.32 thick gable.
        return Group(
            Shell(floors: 2, paint),
            Door(paint.Door).At(z: 1.2f),
            ArchedWindow(0.75f, 1.2f).Row(2, z: 1.1f).At(y: 0.55f, z: -0.6f),
            UpperWindows(floors: 2, across: 3, paint.Seed),
            Group(
                    Many(Steps, i => GableStep(Width - 1.02f * i, paint.Wall).At(x: -0.16f, y: 0.52f * i)),
                    Roof(Width - 0.3f, 1.7f, Lot - 0.3f, paint.Roof).Turned(y: 90).At(x: -Lot / 2 - 0.1f),
                    Sash(IsLit(paint.Seed + 2), width: 0.56f, height: 0.75f).At(y: 0.35f),
                    Sphere(0.15f, Chalk, sides: 6).At(x: -0.16f, y: 0.52f * Steps + 0.15f)
                )
                .At(y: HeightOf(2))
        );
    }

    /// <summary>Low, so that the town shows over it.</summary>
    public static Model Cottage(Livery paint) =>
        Group(
            Shell(floors: 1, paint),
            Door(paint.Door),
            Group(Sash(), WindowBox(Greenery.Petals[(paint.Seed + 1) % 4])).At(y: 0.8f, z: 1.25f).PairedZ(),
            TiledRoof(1.25f, 0.45f, 0.6f, paint.Roof, Chalk).Turned(y: 90).At(x: 0.3f, y: 1.9f),
            Block(0.08f, 1.9f, 0.08f, Chalk).At(x: 0.55f, z: 0.56f).PairedZ(),
            Group(TiledRoof(Lot, 1.45f, Width - 0.3f, paint.Roof, paint.Wall), Chimney(1).At(y: 0.95f, z: -1.2f))
                .At(x: -Lot / 2, y: HeightOf(1))
        );

    /// <summary>With a round tower at one corner.</summary>
    public static Model Villa(Livery paint) =>
        Group(
            Shell(floors: 2, paint),
            Door(paint.Door).At(z: -0.25f),
            Sash(width: 0.55f, height: 1).At(y: 0.65f, z: -1.35f),
            UpperWindows(floors: 2, across: 2, paint.Seed, width: 2.6f).At(z: -0.8f),
            Pyramid(Lot + 0.4f, 1.2f, Lot + 0.3f, paint.Roof, top: 0.35f).At(x: -Lot / 2, y: HeightOf(2)),
            Group(
                    Cone(0.8f, 4, paint.Wall.Lighter(0.3f), topRadius: 0.8f, sides: 8).Faceted(),
                    Cone(0.87f, 0.1f, Chalk, topRadius: 0.87f, sides: 8).Row(2, y: 1.9f).At(y: 3),
                    Lathe(paint.Roof, 8, (1.05f, 4), (0.45f, 4.7f), (0.03f, 5.7f)).Faceted(),
                    Sphere(0.09f, Gold, sides: 6).At(y: 5.75f),
                    Sash(width: 0.46f).Row(2, y: 1.75f).At(x: 0.74f, y: 1.6f)
                )
                .At(x: -0.15f, z: 1.15f)
        );

    /// <summary>Two lots wide, its tower on the left.</summary>
    public static Model Chapel() =>
        Group(
            Walls(2.5f, Cream, width: 5.4f).At(x: -0.4f, z: 1),
            ArchedWindow(0.7f, 1.45f).Row(3, z: 1.6f).At(x: -0.4f, y: 0.7f, z: 1.2f),
            Wedge(0.4f, 1.9f, 0.24f, Pebble).Row(4, z: 1.6f).At(x: -0.2f, z: 1.2f),
            TiledRoof(Lot, 1.5f, 5.4f, Slate.Lighter(0.15f), Cream).At(x: -2.4f, y: 2.5f, z: 1),
            Group(
                    Walls(4.3f, Sand, width: 1.9f, depth: 1.9f),
                    Door(Walnut),
                    Board(0.08f, 0.12f, 2, Chalk).Row(2, y: 2).At(y: 3.2f),
                    Arch(0.8f, 1.2f, 0.03f, Charcoal).At(y: 2.7f),
                    Lathe(Gold, 8, (0.26f, 0), (0.17f, 0.15f), (0.14f, 0.4f), (0.03f, 0.5f)).At(x: 0.05f, y: 3.05f),
                    Pyramid(2.2f, 2.1f, 2.2f, Teal.Lighter(0.25f)).At(x: -0.95f, y: 4.3f),
                    Sphere(0.12f, Gold, sides: 6).At(x: -0.95f, y: 6.45f)
                )
                .At(z: -2.6f)
        );

    /// <summary>A plain house for the streets behind, where only its shape and windows show.</summary>
    public static Model Distant(Livery paint)
    {
        // Even seeds give two floors and odd seeds three.
        int floors = 2 + paint.Seed % 2;
        float height = HeightOf(floors);
        // Two windows per floor: i / 2 is the floor, by whole-number division, and i % 2 the side.
        // With seed 3, window 5 is at y = 3.75 and z = 0.85, and lit because 8 % 3 is 2. The 0.02
        // offset keeps the glass clear of the wall's plane.
        Model windows = Many(
            floors * 2,
            i =>
                Glazing(0.8f, 0.6f, IsLit(i + paint.Seed))
                    .At(x: 0.02f, y: 0.85f + i / 2 * 1.45f, z: i % 2 * 1.7f - 0.85f)
        );
        // The side windows take the block's own width of 3.6, as the default Lot would leave them
        // floating 0.2 off the walls. Seeds divisible by 3 turn the gable to the street. The
        // chimney starts 0.4 above the eaves, which is inside the roof whichever way it is turned,
        // and ends 0.4 above the ridge.
        return Group(
            Block(Lot, height, 3.6f, paint.Wall).WithoutSide(Vector3.Down).At(x: -Lot / 2),
            windows,
            OnBothSides(windows, width: 3.6f),
            Roof(4.2f, 1.5f, 4.3f, paint.Roof).Turned(y: paint.Seed % 3 == 0 ? 90 : 0).At(x: -Lot / 2, y: height),
            Block(0.45f, 1.5f, 0.6f, Brick).At(x: -2.3f, y: height + 0.4f, z: 0.9f)
        );
    }

    /// <summary>Walls with a band between the floors and windows round the corners.</summary>
    public static Model Shell(int floors, Livery paint) =>
        Group(
            Walls(HeightOf(floors), paint.Wall, Width),
            Many(floors, floor => Board(0.07f, 0.09f, Width, Chalk).At(y: HeightOf(floor + 1) - 0.09f)),
            OnBothSides(
                Many(floors, floor => Sash(IsLit(floor + paint.Seed)).Row(2, z: 1.7f).At(y: 0.8f + floor * 1.55f)),
                Width
            )
        );

    /// <summary>
    /// The origin is the top of the front wall, so callers lift the result to the height of their
    /// walls. The porthole's height follows the rise, and at 1.6 it sits at 0.61, where the gable
    /// is still wide enough for it.
    /// </summary>
    public static Model GableToStreet(Livery paint, float rise) =>
        Group(
            TiledRoof(Width - 0.1f, rise, Lot, paint.Roof, paint.Wall).Turned(y: 90).At(x: -Lot / 2),
            Porthole(0.3f).At(y: rise * 0.38f),
            Chimney(1).At(x: -2.6f, y: 0.6f, z: -1)
        );

    /// <summary>
    /// Each cap overhangs the end of its step by 0.04 and runs 0.56 inward. The next step is set in
    /// by 0.51, so the cap tucks 0.05 beneath it and leaves no bare ledge.
    /// </summary>
    static Model GableStep(float width, Colour wall) =>
        Group(
            Block(0.32f, 0.52f, width, wall),
            Block(0.44f, 0.08f, 0.6f, Chalk).At(y: 0.52f, z: width / 2 - 0.26f).PairedZ()
        );

    /// <summary>
    /// Its front face is at x = 0 so that the sash can be fixed there. Terraced sets it 0.65 behind
    /// the front wall, and the rest of the block runs back into the roof.
    /// </summary>
    static Model Dormer(Livery paint) =>
        Group(
            Block(0.9f, 0.75f, 0.85f, paint.Wall).At(x: -0.45f),
            Sash(IsLit(paint.Seed + 1), width: 0.55f, height: 0.55f).At(y: 0.17f),
            Roof(1.15f, 0.42f, 1.2f, paint.Roof.Darker(0.1f)).Turned(y: 90).At(x: -0.45f, y: 0.75f)
        );

    /// <summary>
    /// The sashes are placed at x = 0.4, the face of the projecting board. The small roof ends at
    /// 1.96, below the window boxes that Terraced hangs from 2.13.
    /// </summary>
    static Model BayWindow(Livery paint) =>
        Group(
            Board(0.4f, 1.7f, 1.75f, paint.Wall.Lighter(0.35f)),
            Sash(width: 0.5f, height: 0.95f).Row(3, z: 0.54f).At(x: 0.4f, y: 0.62f),
            Wedge(0.58f, 0.26f, 1.95f, paint.Roof).At(x: 0.29f, y: 1.7f)
        );
}
