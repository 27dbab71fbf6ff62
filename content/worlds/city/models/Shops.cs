/*
 * Builds the town's shopfronts, its town hall and the stalls and tables outside. A shop method
 * only picks a livery, a number of floors, an emblem and some wares; Shop puts these on a common
 * front, and Top chooses the roof from the livery's seed. Display calls its wares function with 0,
 * 1 and 2 and lines the results up on a box. Fronts face +x near x 0 and the buildings reach back
 * toward -x, so emblems that are modelled flat or facing z are turned before they are handed over.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.City.Joinery;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Shops, each known by the sign over its awning and by what stands outside.</summary>
static class Shops
{
    public static Model Bakery() =>
        Shop(
            new(Cream, Terracotta, Brick, 0),
            floors: 2,
            Loaf().Scaled(1.9f),
            Display(i => Loaf().Scaled(0.8f).At(y: 0.08f))
        );

    public static Model Greengrocer() =>
        Shop(
            new(Butter, Brick, Leaf, 1),
            floors: 2,
            Apple(),
            Display(i =>
                Produce(
                    i switch
                    {
                        0 => PillarRed,
                        1 => Lime,
                        _ => Pumpkin,
                    }
                )
            )
        );

    public static Model Florist() =>
        Shop(
            new(Blush, Slate, Rose, 3),
            floors: 2,
            Daisy(),
            Display(i => Greenery.Tulips(Greenery.Petals[i]).Scaled(0.8f))
        );

    /// <summary>
    /// Passing Nothing leaves the place in front of the window empty, where the other shops put a
    /// Display. Seed 2 gives the flat top with a cut-off pyramid.
    /// </summary>
    public static Model Cafe() =>
        Shop(new(Mint, Terracotta, Teal, 2), floors: 3, Pickups.Coffee().Turned(y: 90).Scaled(2.1f), Nothing);

    /// <summary>
    /// The boot's sole lies 0.37 below its origin, or 0.167 once scaled by 0.45, so the lift of
    /// 0.18 keeps it above the box.
    /// </summary>
    public static Model Cobbler() =>
        Shop(
            new(SkyBlue.Lighter(0.15f), Denim, Navy, 5),
            floors: 2,
            Boot(Brick),
            Display(i => Boot(Greenery.Petals[i]).Scaled(0.45f).At(y: 0.18f))
        );

    public static Model ToyShop() =>
        Shop(
            new(Lavender.Lighter(0.3f), Brick, Mustard, 4),
            floors: 3,
            Star(0.52f, 0.16f, Gold).Turned(y: 90),
            Display(i => Box(0.3f, 0.3f, 0.3f, Greenery.Petals[i]).Turned(y: 25 * i))
        );

    public static Model Fishmonger() =>
        Shop(new(Chalk, Denim, Sea, 2), floors: 2, Fish(), Display(i => Fish().Scaled(0.45f).At(y: 0.12f)));

    public static Model SweetShop() =>
        Shop(
            new(Mint.Lighter(0.3f), Coral, Coral, 0),
            floors: 2,
            Sweet(Rose),
            Display(i => Sweet(Greenery.Petals[i]).Scaled(0.5f).At(y: 0.14f))
        );

    /// <summary>
    /// A hat stands on y 0 and is 0.64 tall, so the emblem drops by half of that to sit centred on
    /// the sign. The wares need no lift.
    /// </summary>
    public static Model Hatter() =>
        Shop(
            new(Apricot.Lighter(0.3f), Slate, Wine, 1),
            floors: 2,
            TopHat(Navy).At(y: -0.32f),
            Display(i => TopHat(Greenery.Petals[i]).Scaled(0.5f))
        );

    /// <summary>
    /// Two profile points at the same height, 0.06, make the flat top of the brim. The gold band
    /// widens with the crown and keeps about 0.014 outside the felt.
    /// </summary>
    public static Model TopHat(Colour felt) =>
        Group(
            Lathe(felt, 10, (0.46f, 0), (0.46f, 0.06f), (0.27f, 0.06f), (0.31f, 0.64f)),
            Cone(0.285f, 0.14f, Gold, topRadius: 0.295f, sides: 10).At(y: 0.07f)
        );

    /// <summary>The town hall, two lots wide.</summary>
    public static Model ClockTower() =>
        Group(
            Walls(HeightOf(2), Sand, width: 7.9f),
            Group(ArchedWindow(0.7f, 1.25f).At(y: 0.55f), Sash().At(y: 2.35f)).Row(2, z: 1.25f).At(z: 2.6f).PairedZ(),
            Board(0.12f, 0.14f, 8, Chalk).Row(2, y: UpperFloor).At(y: 2.65f),
            Pyramid(4.4f, 1.1f, 8.3f, Teal.Lighter(0.2f), top: 0.6f).At(x: -2, y: HeightOf(2)),
            Group(
                    Walls(5, Cream, width: 2.2f, depth: 2.2f),
                    Door(Wine).Scaled(1.15f),
                    Cylinder(0.12f, 2.2f, Chalk, sides: 8).At(x: 0.5f, z: 0.9f).PairedZ(),
                    Roof(2.5f, 0.6f, 0.8f, Chalk).Turned(y: 90).At(x: 0.35f, y: 2.2f),
                    ClockFace().At(y: 3.9f),
                    Block(2.5f, 0.16f, 2.5f, Chalk).At(x: -1.1f, y: 4.95f),
                    Lathe(Teal.Lighter(0.2f), 8, (1.15f, 0), (1, 0.45f), (0.45f, 0.9f), (0.04f, 1.5f))
                        .Faceted()
                        .At(x: -1.1f, y: 5.1f)
                )
                .At(x: 0.4f)
        );

    public static Model Stall(Colour canvas) =>
        Group(
            Box(0.8f, 0.7f, 1.9f, Oak),
            Board(0.02f, 0.4f, 1.7f, canvas.Lighter(0.3f)).At(x: 0.4f, y: 0.25f),
            Many(3, i => Produce(Greenery.Petals[i]).At(y: 0.7f, z: (i - 1) * 0.6f)),
            Block(0.06f, 1.8f, 0.06f, Walnut).At(x: 0.38f, z: 0.92f).PairedX().PairedZ(),
            Awning(2.15f, canvas, reach: 0.7f).PairedX().At(y: 2.2f)
        );

    /// <summary>
    /// The parasol opens at 1.8 and rises 0.4 of its radius, 0.38, to 2.18, so the pole's end at
    /// 2.2 just shows. A new radius or height needs a new pole length.
    /// </summary>
    public static Model CafeTable(Colour parasol) =>
        Group(
            Lathe(Chalk, 8, (0.22f, 0), (0.04f, 0.06f), (0.04f, 0.6f), (0.42f, 0.62f), (0.42f, 0.67f)),
            Rod(new(0, 0.6f, 0), new(0, 2.2f, 0), 0.025f, Chalk),
            Parasol(0.95f, parasol).At(y: 1.8f),
            Group(
                    Cone(0.12f, 0.38f, Walnut, topRadius: 0.19f, sides: 6),
                    Block(0.36f, 0.36f, 0.04f, Walnut).At(y: 0.42f, z: 0.18f)
                )
                .At(z: 0.72f)
                .PairedZ()
        );

    /// <summary>
    /// The cloth rises from the origin's height and its hem hangs 0.08 below it. Panels alternate
    /// by the angle about y in eighths of a turn, odd ones being chalk.
    /// </summary>
    public static Model Parasol(float radius, Colour colour) =>
        Lathe(colour, 8, (radius, -0.08f), (radius, 0), (0.03f, radius * 0.4f))
            .Faceted()
            .Patterned(
                (at, paint) => Maths.RoundToInt(MathF.Atan2(at.Z, at.X) / (MathF.PI / 4)) % 2 == 0 ? paint : Chalk
            );

    /// <summary>
    /// The face is built looking along z and turned to the street at the end. Each layer is deeper
    /// than the last, from 0.12 for the rim to 0.22 for the long hand, so none is hidden. The hour
    /// marks are moved out before they are turned, which carries them round the centre in steps of
    /// 30 degrees. The hands rest on the origin and so pivot at their ends, 60 degrees either side
    /// of twelve.
    /// </summary>
    static Model ClockFace() =>
        Group(
                Disc(0.82f, 0.12f, Brass, sides: 16),
                Disc(0.72f, 0.16f, Chalk, sides: 16).Window(0.8f),
                Many(12, hour => Block(0.05f, 0.12f, 0.18f, Navy).At(y: 0.53f).Turned(z: 30 * hour)),
                Block(0.09f, 0.38f, 0.2f, Navy).Turned(z: 60),
                Block(0.06f, 0.55f, 0.22f, Navy).Turned(z: -60)
            )
            .Turned(y: 90);

    /// <summary>
    /// The emblem must be centred on its own origin, as it goes straight onto the sign's disc,
    /// whereas outside must stand on y 0. The window covers z -0.625 to 1.725 and the door panel
    /// -1.65 to -0.85, so a Display placed at z 0.55 stands before the window and leaves the door
    /// free. Only floors - 1 rows of upper windows are asked for, because the ground floor has its
    /// own front. The seed settles the lit sashes as well as the roof.
    /// </summary>
    static Model Shop(Livery paint, int floors, Model emblem, Model outside) =>
        Group(
            Houses.Shell(floors, paint),
            Board(0.1f, GroundFloor, 3.75f, paint.Door),
            Group(Board(0.04f, 1.1f, 2.35f, Chalk), Glazing(0.98f, 0.7f).Row(3, z: 0.75f).At(x: 0.05f, y: 0.06f))
                .At(x: 0.1f, y: 0.45f, z: 0.55f),
            Group(Board(0.04f, 1.55f, 0.8f, Chalk), Glazing(0.85f, 0.6f).At(x: 0.05f, y: 0.6f)).At(x: 0.1f, z: -1.25f),
            Awning(3.8f, paint.Door.Lighter(0.15f)).At(x: 0.1f, y: 2.2f),
            Disc(0.6f, 0.1f, Chalk, sides: 14).Turned(y: 90).At(x: 0.05f, y: 2.85f),
            emblem.At(x: 0.28f, y: 2.85f),
            Sash(IsLit(paint.Seed)).At(y: 2.4f, z: 1.3f).PairedZ(),
            UpperWindows(floors - 1, across: 3, paint.Seed).At(y: UpperFloor),
            Top(paint).At(y: HeightOf(floors)),
            outside.At(x: 0.6f, z: 0.55f)
        );

    /// <summary>
    /// The origin is the top of the front wall, so the shapes centred on themselves are moved back
    /// half a lot. Seeds 1 and 3, like any not listed, get the tiled roof with a chimney.
    /// </summary>
    static Model Top(Livery paint) =>
        paint.Seed switch
        {
            0 or 5 => Houses.GableToStreet(paint, rise: 1.35f),
            2 or 4 => Group(
                Box(Lot + 0.3f, 0.22f, Lot + 0.1f, Chalk).At(x: -Lot / 2),
                Pyramid(Lot, 0.6f, Lot - 0.1f, paint.Roof, top: 0.75f).At(x: -Lot / 2, y: 0.22f)
            ),
            _ => Group(TiledRoof(Lot, 1.4f, 3.65f, paint.Roof, paint.Wall), Chimney(0.8f).At(y: 1.1f, z: -1.2f))
                .At(x: -Lot / 2),
        };

    /// <summary>
    /// Wares should stand on y 0, because they are lifted by exactly the box's height, 0.45, and
    /// set at z -0.66, 0 and 0.66.
    /// </summary>
    static Model Display(Func<int, Model> wares) =>
        Group(Box(0.5f, 0.45f, 2.1f, Pine), Many(3, i => wares(i).At(y: 0.45f, z: (i - 1) * 0.66f)));

    static Model Produce(Colour colour) =>
        Group(
            Block(0.46f, 0.1f, 0.54f, Walnut),
            Greenery.Bloom(0.11f, colour).Row(3, z: 0.16f).Row(2, x: 0.2f).At(y: 0.16f)
        );

    /// <summary>
    /// The cone's tip points inward, from z -0.5 to -0.2, and ends inside the sweet, so only the
    /// flared twist shows before it is mirrored.
    /// </summary>
    static Model Sweet(Colour wrapper) =>
        Group(
            Blob(0.3f, 0.5f, 0.56f, wrapper, sides: 8),
            Cone(0.22f, 0.3f, wrapper.Lighter(0.4f), sides: 5).Stretched(x: 0.4f).Turned(x: 90).At(z: -0.5f).PairedZ()
        );

    static Model Loaf() =>
        Group(
            Blob(0.22f, 0.28f, 0.56f, Oak.Lighter(0.15f), sides: 8),
            Block(0.2f, 0.16f, 0.035f, Butter).Turned(x: 25).Row(3, z: 0.13f).At(x: 0.02f, y: -0.02f)
        );

    static Model Apple() =>
        Group(
            Blob(0.35f, 0.72f, 0.8f, PillarRed, sides: 10),
            Blob(0.1f, 0.16f, 0.36f, Leaf, sides: 6).Turned(x: -30).At(y: 0.44f, z: 0.15f)
        );

    static Model Daisy() =>
        Group(Blob(0.3f, 0.12f, 0.26f, Rose, sides: 6).At(x: 0.32f).Ring(7), Blob(0.34f, 0.2f, 0.34f, Gold, sides: 8))
            .Turned(z: 90);

    /// <summary>
    /// The outline is drawn side-on in x and y, so the last turn is what points the toe along the
    /// street.
    /// </summary>
    static Model Boot(Colour leather) =>
        Group(
                Extrude(
                    0.26f,
                    leather,
                    (-0.36f, -0.28f),
                    (0.42f, -0.28f),
                    (0.42f, -0.1f),
                    (0.3f, 0),
                    (0.02f, 0.05f),
                    (0.02f, 0.4f),
                    (-0.36f, 0.4f)
                ),
                Block(0.84f, 0.09f, 0.3f, Cocoa).At(x: 0.03f, y: -0.37f)
            )
            .Turned(y: -90);

    /// <summary>
    /// The two turns stand the tail's broad edge upright and point its apex forward into the body.
    /// The eye is only on the +x side, the one that faces the street.
    /// </summary>
    static Model Fish() =>
        Group(
            Blob(0.22f, 0.48f, 0.85f, Sea, sides: 8).At(z: 0.1f),
            Roof(0.5f, 0.35f, 0.08f, Denim).Turned(y: 90).Turned(x: 90).At(z: -0.55f),
            Greenery.Bloom(0.05f, Ink).At(x: 0.09f, y: 0.06f, z: 0.34f)
        );
}
