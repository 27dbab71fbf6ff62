/*
 * Builds the props of a sports ground from simple solids, one model for each call, standing on y 0
 * with its front, where it has one, towards +x. RaceTrackWorld hands several of the methods to its
 * prop sets, which call them with a colour where one is needed, and places others itself. Nothing
 * is kept between calls except TeamColours, which bunting, javelins and hoardings share. Many
 * sizes depend on each other, since parts are stacked by adding up heights and thin layers lie a
 * few thousandths apart so that they do not flicker.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Everything else that a sports day needs.</summary>
static class Fieldside
{
    /// <summary>
    /// Made once and shared as an array, so no caller may write to it. Bunting wraps around its
    /// length, but JavelinRack reads the first four entries directly and needs at least that many.
    /// </summary>
    public static Colour[] TeamColours { get; } =
    [Palette.PillarRed, Palette.Gold, Palette.Cobalt, Palette.Teal, Palette.Pumpkin];

    /// <summary>A sagging string of flags from a pole at the origin to the next one along +z.</summary>
    public static Model Bunting(float span)
    {
        const int Flags = 10;
        const float Height = 2.5f;
        // A parabola that meets the pole tops at t 0 and 1 and hangs lowest halfway: 2.5 - 1.5 *
        // 0.25 = 2.125.
        Vector3 Along(float t) => new(0, Height - 1.5f * t * (1 - t), t * span);
        // The cord is ten straight rods along that curve, and a flag hangs at the middle of each.
        // The curve runs less than 0.004 below a rod there, within the rod's radius of 0.01, so no
        // flag comes loose. There is no pole at the far end, because the next string brings it.
        return Group(
            Cylinder(0.04f, Height, Palette.Chalk, sides: 6),
            Sphere(0.08f, Palette.Gold, sides: 6).At(y: Height),
            Many(Flags, i => Rod(Along((float)i / Flags), Along((i + 1f) / Flags), 0.01f, Palette.Chalk, sides: 3)),
            Many(
                Flags,
                i =>
                    Extrude(0.01f, TeamColours[i % TeamColours.Length], (-0.14f, 0), (0.14f, 0), (0, -0.32f))
                        .Turned(y: 90)
                        .At(Along((i + 0.5f) / Flags))
            )
        );
    }

    /// <summary>
    /// The board's face lies at x 0.04, the coloured panel at 0.043 and the arrows at 0.05, each
    /// just in front of the last. The panel is smaller than the board on all sides and leaves a
    /// chalk border.
    /// </summary>
    public static Model Hoarding(Colour colour) =>
        Group(
            Box(0.08f, 0.5f, 2.2f, Palette.Chalk),
            Panel(0.38f, 2.06f, colour).At(x: 0.043f, y: 0.06f),
            Extrude(
                    0.01f,
                    Palette.Chalk,
                    (-0.14f, -0.13f),
                    (0, -0.13f),
                    (0.14f, 0),
                    (0, 0.13f),
                    (-0.14f, 0.13f),
                    (0, 0)
                )
                .Turned(y: -90)
                .At(x: 0.05f, y: 0.25f)
                .Row(4, z: 0.4f)
        );

    /// <summary>
    /// Five blocks of 0.18 make a bar of 0.9, from -0.45 to 0.45, which just covers the posts at
    /// 0.4 on either side. Even blocks take the given colour, so both ends of the bar show it.
    /// </summary>
    public static Model Hurdles(Colour bar) =>
        Group(
                Block(0.04f, 0.7f, 0.04f, Palette.Silver).At(z: 0.4f).PairedZ(),
                Block(0.45f, 0.04f, 0.04f, Palette.Silver).At(x: -0.2f, z: 0.4f).PairedZ(),
                Many(
                    5,
                    i =>
                        Block(0.04f, 0.13f, 0.18f, i % 2 == 0 ? bar : Palette.Chalk)
                            .At(x: 0.02f, y: 0.62f, z: (i - 2) * 0.18f)
                )
            )
            .Row(2, x: 0.22f, z: 0.15f);

    /// <summary>
    /// The white band follows the slope of the cone and stands about 0.006 outside it: at y 0.14
    /// the cone's radius is roughly 0.069 and the band's 0.075. A change to the cone has to be
    /// carried over to the band.
    /// </summary>
    public static Model Cones() =>
        Group(
                Block(0.26f, 0.03f, 0.26f, Palette.Pumpkin),
                Cone(0.1f, 0.36f, Palette.Pumpkin, topRadius: 0.02f, sides: 7),
                Cone(0.075f, 0.08f, Palette.Chalk, topRadius: 0.057f, sides: 7).At(y: 0.14f)
            )
            .Row(3, z: 0.45f);

    /// <summary>
    /// The legs of 0.58 and the top of 0.06 add up to 0.64, the height at which the drum and the
    /// cups stand. One leg is mirrored twice to make four.
    /// </summary>
    public static Model DrinksTable() =>
        Group(
            Box(0.55f, 0.06f, 1.2f, Palette.Chalk).At(y: 0.58f),
            Block(0.05f, 0.58f, 0.05f, Palette.Steel).At(x: 0.2f, z: 0.5f).PairedX().PairedZ(),
            Cylinder(0.16f, 0.4f, Palette.Sea, sides: 8).At(y: 0.64f, z: -0.35f),
            Cone(0.04f, 0.12f, Palette.Coral, topRadius: 0.055f, sides: 6)
                .At(x: 0.1f, y: 0.64f, z: 0.22f)
                .Row(4, z: 0.16f)
        );

    /// <summary>
    /// A lean of 14 degrees takes a javelin from x 0.22 on the ground to about 0.05 at the top of
    /// the rail, whose front is at 0.03, so with its own thickness it rests against the rail.
    /// </summary>
    public static Model JavelinRack() =>
        Group(
            Block(0.06f, 0.7f, 0.06f, Palette.Oak).At(z: 0.45f).PairedZ(),
            Block(0.06f, 0.07f, 1, Palette.Oak).At(y: 0.62f),
            Many(
                4,
                i =>
                    Cone(0.028f, 1.7f, TeamColours[i], topRadius: 0.008f, sides: 4)
                        .Turned(z: 14)
                        .At(x: 0.22f, z: (i - 1.5f) * 0.2f)
            )
        );

    /// <summary>
    /// The drum is raised by its own radius, 0.26, to sit on the ground. The handle's arms start at
    /// x 0.33, where the hub of 0.66 ends, and meet the crossbar at the same height and depth.
    /// </summary>
    public static Model LawnRoller() =>
        Group(
            Disc(0.26f, 0.6f, Palette.Fir).Turned(y: 90).At(y: 0.26f),
            Disc(0.09f, 0.66f, Palette.Gold, sides: 6).Turned(y: 90).At(y: 0.26f),
            Rod(new(0.33f, 0.26f, 0), new(0.12f, 0.85f, -0.75f), 0.02f, Palette.Charcoal).PairedX(),
            Rod(new(-0.25f, 0.85f, -0.75f), new(0.25f, 0.85f, -0.75f), 0.03f, Palette.Oak)
        );

    /// <summary>
    /// The seat's top is at 0.39, and the lying bag sinks 0.01 into it so that no gap shows. It is
    /// centred before the turn so that it swings about its middle and not its end.
    /// </summary>
    public static Model TeamBench(Colour kit) =>
        Group(
            Box(0.36f, 0.07f, 1.5f, Palette.Pine).At(y: 0.32f),
            Block(0.3f, 0.32f, 0.07f, Palette.Walnut).At(z: 0.6f).PairedZ(),
            Capsule(0.13f, 0.55f, kit, sides: 7).Centred().Turned(x: 90).At(y: 0.51f, z: 0.35f),
            Grandstands.Spectator(4).At(y: 0.48f, z: -0.35f)
        );

    /// <summary>
    /// The lathe's pairs are radius and height: the cup starts on the base at 0.12, narrows to a
    /// stem of 0.04 and opens to 0.22. The inner part of each handle ring is buried in the cup.
    /// </summary>
    public static Model Trophy() =>
        Group(
            Box(0.3f, 0.12f, 0.3f, Palette.Walnut),
            Lathe(Palette.Gold, 10, (0.12f, 0.12f), (0.04f, 0.2f), (0.04f, 0.3f), (0.18f, 0.42f), (0.22f, 0.68f))
                .Glowing(0.25f),
            Torus(0.1f, 0.025f, Palette.Gold, sides: 8).Turned(z: 90).At(y: 0.52f, z: 0.23f).PairedZ()
        );

    /// <summary>
    /// The steps are 0.75 wide and 0.75 apart, so they touch. The trophy's height repeats that of
    /// the gold step and has to change with it.
    /// </summary>
    public static Model Podium() =>
        Group(
            Step(0.6f, Palette.Gold),
            Step(0.42f, Palette.Silver).At(z: -0.75f),
            Step(0.28f, Palette.Rust).At(z: 0.75f),
            Trophy().At(y: 0.6f)
        );

    /// <summary>
    /// Six blocks of 0.45 make a bar of 2.7, exactly the distance between the posts. The mat ends
    /// at x -0.1, clear of the bar.
    /// </summary>
    public static Model HighJump() =>
        Group(
            Box(1.8f, 0.4f, 2.6f, Palette.Cobalt, bevel: 0.1f).At(x: -1),
            Cylinder(0.04f, 1.7f, Palette.Chalk, sides: 6).At(z: 1.35f).PairedZ(),
            Many(
                6,
                i =>
                    Block(0.04f, 0.04f, 0.45f, i % 2 == 0 ? Palette.Gold : Palette.Ink)
                        .At(y: 1.35f, z: (i - 2.5f) * 0.45f)
            )
        );

    /// <summary>
    /// The sand lies 0.005 above the slab, and being 0.2 smaller both ways it leaves a rim of 0.1.
    /// The rake's head sits at the lower end of its handle.
    /// </summary>
    public static Model SandPit() =>
        Group(
            Box(1.7f, 0.08f, 3.6f, Palette.Chalk),
            Floor(1.5f, 3.4f, Palette.Sand).At(y: 0.085f),
            Rod(new(0.3f, 0.1f, 0.6f), new(-0.3f, 0.95f, 1.1f), 0.02f, Palette.Oak),
            Block(0.06f, 0.06f, 0.45f, Palette.Steel).At(x: 0.3f, y: 0.09f, z: 0.6f)
        );

    /// <summary>
    /// A cone with equal radii makes the upright wall, and the roof overhangs it by 0.25. Colours
    /// go by the angle of each face's middle, rounded to one of twelve sectors: 0 and 60 degrees
    /// give 0 and 2 and are striped, 30 gives 1 and stays plain. The number of sectors has to be
    /// even for the pattern to close at 180 degrees. The doorway is added after the pattern so that
    /// it keeps its own colour.
    /// </summary>
    public static Model Marquee(Colour stripe) =>
        Group(Cone(1.5f, 1.4f, Palette.Chalk, topRadius: 1.5f), Cone(1.75f, 1.3f, Palette.Chalk).At(y: 1.4f))
            .Patterned(
                (middle, plain) =>
                    Utils.Mod(Utils.RoundToInt(MathF.Atan2(middle.Z, middle.X) / MathF.Tau * 12), 2) == 0
                        ? stripe
                        : plain
            )
            .With(Extrude(0.05f, Palette.Charcoal, (-0.38f, 0), (0, 1.25f), (0.38f, 0)).Turned(y: 90).At(x: 1.47f));

    /// <summary>
    /// Whole division by five gives the row of a lamp and the remainder its column, so 15 lamps
    /// fill three rows. Lamps 1, 5, 9 and 13 are dark, which breaks up the grid. The clock's hand
    /// is turned about its foot, which lies at the centre of the dial, and then set just in front
    /// of it.
    /// </summary>
    public static Model Scoreboard() =>
        Group(
            Block(0.15f, 1.4f, 0.15f, Palette.Steel).At(z: 1.2f).PairedZ(),
            Box(0.3f, 1.7f, 3.2f, Palette.Navy).At(y: 1.3f),
            Many(
                    15,
                    i =>
                        Panel(0.26f, 0.24f, i % 4 == 1 ? Palette.Indigo : Palette.Lemon)
                            .At(x: 0.155f, y: 1.55f + 0.45f * (i / 5), z: -0.1f + 0.33f * (i % 5))
                )
                .Glowing(0.6f),
            Disc(0.5f, 0.08f, Palette.Chalk, sides: 14).Turned(y: 90).At(x: 0.15f, y: 2.15f, z: -0.92f),
            Block(0.02f, 0.38f, 0.06f, Palette.PillarRed).Turned(x: 40).At(x: 0.2f, y: 2.15f, z: -0.92f)
        );

    /// <summary>
    /// One leg and one roof post are built at a corner and repeated around the middle. The legs
    /// reach 1.6 and the box starts at 1.55, and the posts start at 2.1 inside the box, which ends
    /// at 2.15, so both joints overlap. The posts end at 3, where the roof sits.
    /// </summary>
    public static Model JudgesTower() =>
        Group(
            Rod(new(0.7f, 0, 0.7f), new(0.55f, 1.6f, 0.55f), 0.06f, Palette.Chalk).Ring(4),
            Box(1.5f, 0.6f, 1.5f, Palette.Teal).At(y: 1.55f),
            Block(0.06f, 0.9f, 0.06f, Palette.Chalk).At(x: 0.66f, y: 2.1f, z: 0.66f).Ring(4),
            Pyramid(1.9f, 0.6f, 1.9f, Palette.PillarRed).At(y: 3),
            Grandstands.Spectator(2).At(x: 0.3f, y: 2, z: 0.3f).PairedZ(),
            Cone(0.05f, 0.4f, Palette.Silver, topRadius: 0.2f, sides: 8).Turned(z: -90).At(x: 0.7f, y: 2.85f, z: 0.66f)
        );

    /// <summary>
    /// Its head stands as high as the race timer in the sky, and one passes behind the timer in every section: a
    /// grey frame, not a dark one, so that its lamps never read as pale pixel type in the timer's dark outline.
    /// </summary>
    public static Model Floodlight() =>
        Group(
            Cone(0.14f, 4.6f, Palette.Silver, topRadius: 0.07f, sides: 6),
            Box(0.2f, 0.9f, 1.4f, Palette.Steel, bevel: 0.05f).At(y: 4.4f),
            Disc(0.16f, 0.06f, Palette.Butter, sides: 6)
                .Turned(y: 90)
                .Glowing(0.8f)
                .At(x: 0.11f, y: 4.85f)
                .Row(3, z: 0.42f)
                .Row(2, y: 0.4f)
        );

    /// <summary>
    /// The crown is stretched to nearly 2 above and below its centre at 2.5, so it hides the top of
    /// the trunk. Its seed is fixed: all poplars share one shape and differ only in colour and
    /// placing.
    /// </summary>
    public static Model Poplar(Colour leaves) =>
        Group(
            Block(0.2f, 0.9f, 0.2f, Palette.Walnut),
            Rock(0.9f, leaves, seed: 2, roughness: 0.07f, sides: 6).Stretched(y: 2.2f).At(y: 2.5f)
        );

    /// <summary>Low enough for the camera's side of the track, as are the next two.</summary>
    public static Model FlowerBed(Colour petals) =>
        Group(
            Cylinder(0.5f, 0.06f, Palette.Cream, sides: 10).Stretched(z: 2),
            Cylinder(0.42f, 0.08f, Palette.Walnut, sides: 10).Stretched(z: 2.15f),
            Many(
                7,
                i =>
                    Bloom(i % 3 == 1 ? Palette.Chalk : petals)
                        .At(x: i % 2 == 0 ? -0.14f : 0.14f, y: 0.08f, z: (i - 3) * 0.22f)
            )
        );

    /// <summary>
    /// The sand is 0.01 higher than the chalk and 0.1 smaller in radius, which leaves a white ring.
    /// The shot sinks 0.01 into the sand so that it seems to lie in it.
    /// </summary>
    public static Model ThrowingCircle() =>
        Group(
            Cylinder(0.72f, 0.03f, Palette.Chalk, sides: 14),
            Cylinder(0.62f, 0.04f, Palette.Sand, sides: 14),
            Sphere(0.11f, Palette.Slate, sides: 8).At(x: 0.1f, y: 0.14f, z: 0.2f),
            Blob(0.3f, 0.07f, 0.3f, Palette.PillarRed, sides: 8).At(x: -0.15f, y: 0.07f, z: -0.25f)
        );

    /// <summary>
    /// Drawn upright, laid flat by the first turn and then swung to point along the track; the
    /// turns cannot be swapped. The small lift keeps the paint from sinking into the ground.
    /// </summary>
    public static Model PaintedArrows() =>
        Extrude(0.01f, Palette.Chalk, (-0.3f, -0.4f), (0, -0.4f), (0.35f, 0), (0, 0.4f), (-0.3f, 0.4f), (0.05f, 0))
            .Turned(x: 90)
            .Turned(y: -90)
            .At(y: 0.005f)
            .Row(3, z: 0.6f);

    static Model Bloom(Colour petals) =>
        Group(Dome(0.15f, Palette.Leaf, sides: 5), Sphere(0.08f, petals, sides: 5).At(x: 0.03f, y: 0.16f));

    /// <summary>
    /// The medal is set at half the step's height, so it stays in the middle of the front whatever
    /// the height, and stands out 0.02 from the face.
    /// </summary>
    static Model Step(float height, Colour medal) =>
        Group(
            Box(0.75f, height, 0.75f, Palette.Chalk),
            Disc(0.1f, 0.03f, medal, sides: 8).Turned(y: 90).At(x: 0.38f, y: height / 2)
        );

    /// <summary>
    /// Lets a part be added at the end of a chain of calls, after steps such as Patterned that must
    /// not touch it.
    /// </summary>
    static Model With(this Model model, Model extra) => Group(model, extra);
}
