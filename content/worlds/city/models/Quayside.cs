/*
 * Builds the harbour's buildings and props from primitive shapes, with y up and doors facing +x.
 * The methods hold no state: they compose parts and return a model, and some build on others, as
 * Warehouse and Crates do on Crate. The order of a chain matters, because a turn made after a move
 * swings the part about the origin, while a move made after a turn only shifts it.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.City.Joinery;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>What stands on and around a quay.</summary>
static class Quayside
{
    /// <summary>On its own rock, whose waterline is at y 0.</summary>
    public static Model Lighthouse() =>
        Group(
            Many(5, i => Rock(1.3f, Stone.Darker(0.05f * i), i).Stretched(y: 0.6f).At(x: 1.2f).Turned(y: 72 * i)),
            Group(
                    Many(
                        5,
                        band =>
                            Cone(
                                    1.15f - 0.09f * band,
                                    0.9f,
                                    band % 2 == 0 ? Chalk : PillarRed.Lighter(0.12f),
                                    topRadius: 1.06f - 0.09f * band
                                )
                                .At(y: 0.9f * band)
                    ),
                    Arch(0.55f, 0.85f, 0.12f, Navy).At(x: 1.03f),
                    Porthole(0.17f).At(x: 0.88f, y: 2.25f),
                    Cylinder(1.05f, 0.16f, Charcoal).At(y: 4.5f),
                    Torus(1, 0.03f, Charcoal, sides: 10).At(y: 5),
                    Cone(0.52f, 0.8f, Butter, topRadius: 0.52f, sides: 8).Window().Glowing(0.6f).At(y: 4.66f),
                    Lathe(PillarRed, 8, (0.72f, 0), (0.35f, 0.4f), (0.03f, 0.7f)).At(y: 5.46f)
                )
                .At(y: 0.55f)
        );

    /// <summary>
    /// The navy arch is smaller than the chalk one but 0.03 thicker, so it shows in front and
    /// leaves a pale frame. The hoist's numbers depend on each other: the rope starts 0.35 above
    /// the group's 2.6 and is 0.8 long, so it runs from 2.95 to 3.75, the underside of the beam.
    /// </summary>
    public static Model Warehouse(Colour boards) =>
        Group(
            Walls(3.1f, boards, width: 3.9f),
            TiledRoof(3.9f, 1.4f, Lot, Slate, boards).Turned(y: 90).At(x: -2, y: 3.1f),
            Arch(1.7f, 1.9f, 0.05f, Chalk),
            Arch(1.45f, 1.77f, 0.08f, Navy),
            Sash().At(y: 2.05f, z: 1.3f).PairedZ(),
            Board(0.06f, 0.9f, 0.75f, Walnut).At(y: 2.5f),
            Board(0.8f, 0.12f, 0.12f, Walnut).At(y: 3.75f),
            Group(Block(0.02f, 0.8f, 0.02f, Sand).At(y: 0.35f), Crate().Scaled(0.6f)).At(x: 0.7f, y: 2.6f),
            OnBothSides(Sash().Row(2, z: 1.7f).At(y: 1.6f), width: 3.9f)
        );

    /// <summary>
    /// Seven slabs 0.22 wide, centred on z 0, make a hut 1.54 wide, which is the figure the roof
    /// repeats. The odd count puts the stripe colour on both outer slabs.
    /// </summary>
    public static Model BeachHut(Colour stripes) =>
        Group(
            Many(7, i => Block(1.5f, 1.6f, 0.22f, i % 2 == 0 ? stripes : Chalk).At(z: (i - 3) * 0.22f)),
            TiledRoof(1.54f, 0.6f, 1.5f, stripes.Darker(0.2f), Chalk).Turned(y: 90).At(y: 1.6f),
            Board(0.05f, 1.3f, 0.62f, stripes.Darker(0.2f)).At(x: 0.75f, y: 0.08f),
            Porthole(0.14f).At(x: 0.8f, y: 1.05f)
        );

    /// <summary>Reaches toward -x from the origin, its deck at y 0.</summary>
    public static Model Jetty(float length) =>
        Group(
            Many(
                (int)(length / 0.4f),
                i => Block(0.36f, 0.08f, 1.7f, i % 3 == 0 ? Oak : Pine).At(x: -0.2f - 0.4f * i, y: -0.08f)
            ),
            Cylinder(0.11f, 1.3f, Walnut, sides: 6)
                .Row((int)(length / 1.8f) + 1, x: 1.7f)
                .At(x: -length / 2, y: -0.9f, z: 0.88f)
                .PairedZ()
        );

    /// <summary>
    /// The brace is centred before it is turned, so it pivots on its middle, and 0.31 is half the
    /// box's height. Crates stacks its upper crate at this box's full height, 0.62.
    /// </summary>
    public static Model Crate() =>
        Group(
            Box(0.62f, 0.62f, 0.62f, Pine),
            Block(0.66f, 0.09f, 0.66f, Oak).Row(2, y: 0.5f).At(y: 0.27f),
            Block(0.65f, 0.7f, 0.08f, Oak).Centred().Turned(x: 45).At(y: 0.31f)
        );

    public static Model Crates() =>
        Group(
            Crate().At(z: -0.36f),
            Crate().Turned(y: 12).At(z: 0.38f),
            Crate().Scaled(0.85f).Turned(y: -15).At(y: 0.62f)
        );

    /// <summary>
    /// The hoops' radius is 0.005 more than the barrel's widest, which keeps them visible. The
    /// barrels stand a diagonal step of 0.2 by 0.62 apart, about 0.65, just clear of the 0.61 the
    /// hoops measure across.
    /// </summary>
    public static Model Barrels() =>
        Group(
                Lathe(Oak, 8, (0.23f, 0), (0.3f, 0.25f), (0.3f, 0.5f), (0.23f, 0.75f)),
                Cone(0.305f, 0.05f, Slate, topRadius: 0.305f, sides: 8).Row(2, y: 0.3f).At(y: 0.35f)
            )
            .Row(2, x: 0.2f, z: 0.62f);

    public static Model Bollard() =>
        Lathe(Charcoal, 8, (0.19f, 0), (0.13f, 0.08f), (0.13f, 0.3f), (0.21f, 0.36f), (0.12f, 0.46f));

    public static Model GullOnBollard() => Group(Bollard(), Animals.Bird(Chalk).Scaled(1.5f).At(y: 0.42f));

    /// <summary>
    /// The angle round the ring, counted in eighths of a turn, rounds to a whole number from -4 to
    /// 4, and odd ones become coral: 50 degrees gives 1.1, then 1, so coral. Both ends of the range
    /// are even, so the colours agree where the angle wraps. Painting comes before the turn because
    /// it reads x and z while the ring still lies flat.
    /// </summary>
    public static Model Lifebelt() =>
        Group(
            Block(0.08f, 1.4f, 0.1f, Chalk),
            Roof(0.6f, 0.16f, 0.3f, Navy).Turned(y: 90).At(y: 1.4f),
            Torus(0.24f, 0.075f, Chalk, sides: 8)
                .Patterned(
                    (at, paint) => Maths.RoundToInt(MathF.Atan2(at.Z, at.X) / (MathF.PI / 4)) % 2 == 0 ? paint : Coral
                )
                .Turned(z: 90)
                .At(x: 0.11f, y: 1)
        );

    public static Model Anchor() =>
        Group(
            Box(0.6f, 0.15f, 1.2f, Stone),
            Rod(new(0, 0.2f, 0), new(0, 1.3f, 0), 0.06f, Slate),
            Rod(new(0, 1.1f, -0.3f), new(0, 1.1f, 0.3f), 0.05f, Slate),
            Torus(0.11f, 0.035f, Slate, sides: 7).Turned(z: 90).At(y: 1.4f),
            Tube(0.07f, 0.035f, Slate, new(0, 0.21f, 0), new(0, 0.32f, 0.33f), new(0, 0.66f, 0.52f)).PairedZ()
        );

    /// <summary>
    /// The barrel is lowered 0.3 first so that it tilts about a point part way along, then tipped
    /// 75 degrees from upright, swung round and lifted onto the post.
    /// </summary>
    public static Model Telescope() =>
        Group(
            Lathe(Denim, 6, (0.2f, 0), (0.06f, 0.1f), (0.06f, 1.05f)),
            Cone(0.06f, 0.65f, Brass, topRadius: 0.12f, sides: 7).At(y: -0.3f).Turned(x: 75).Turned(y: -40).At(y: 1.12f)
        );

    /// <summary>A few pale dashes on the water.</summary>
    public static Model Ripples() =>
        Many(
            3,
            i =>
                Floor(0.09f, 0.9f - 0.2f * i, Amusements.Water.Lighter(0.5f))
                    .At(x: -0.45f * i, y: 0.02f, z: i % 2 * 0.6f)
        );
}
