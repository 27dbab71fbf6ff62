/*
 * Builds park features, playground rides, a cart, a statue and a windmill from simple shapes.
 * Models stand on y 0 around their own origin, except Sails, whose origin is the hub. Calls in a
 * chain apply in order, so moving a part before Ring or Turned swings it around the origin, while
 * turning it first spins it in place. Windmill and Sails belong to one mill but are separate
 * models, so that the sails can move while the tower stands still.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>What people come to a park for.</summary>
static class Amusements
{
    public static Colour Water { get; } = Colour.Lerp(Sea, SkyBlue, 0.45f);

    /// <summary>
    /// The basin's outline climbs the outside, crosses the rim and comes down inside to 0.2, which
    /// gives the wall its thickness. Its water at 0.32 sits below the rim at 0.42. The five jets
    /// end 0.66 out at y 1.35, inside the upper pool's radius of 0.8.
    /// </summary>
    public static Model Fountain() =>
        Group(
            Lathe(Pebble, 12, (1.7f, 0), (1.7f, 0.3f), (1.8f, 0.32f), (1.8f, 0.42f), (1.52f, 0.42f), (1.52f, 0.2f)),
            Cone(1.53f, 0.01f, Water, topRadius: 1.53f).At(y: 0.32f),
            Lathe(
                Cream,
                10,
                (0.4f, 0.3f),
                (0.18f, 0.55f),
                (0.18f, 1),
                (0.9f, 1.3f),
                (0.12f, 1.3f),
                (0.1f, 1.8f),
                (0.45f, 1.98f)
            ),
            Cone(0.8f, 0.01f, Water, topRadius: 0.8f, sides: 10).At(y: 1.31f),
            Tube(0.05f, 0.03f, Ice, new(0, 2, 0), new(0.15f, 2.5f, 0), new(0.45f, 2.4f, 0), new(0.66f, 1.35f, 0))
                .Ring(5)
                .Glowing(0.3f)
        );

    /// <summary>
    /// The steps drop from 0.4 to 0.27 and 0.14 as they go out along +x. Posts stand at eight
    /// corners, 22.5 degrees off the axes, and railings fill seven of the eight sides: their angles
    /// run from 45 to 315, leaving out 0, where the steps lead up.
    /// </summary>
    public static Model Bandstand() =>
        Group(
            Cylinder(2.3f, 0.5f, Pebble, sides: 8).Faceted(),
            Many(3, step => Block(0.3f, 0.4f - 0.13f * step, 1.2f, Stone).At(x: 2.25f + 0.3f * step)),
            Group(
                    Block(0.12f, 2.1f, 0.12f, Chalk).At(x: 2.05f).Turned(y: 22.5f),
                    Block(0.06f, 0.22f, 1.6f, Chalk).At(x: 1.9f, y: 1.88f)
                )
                .Ring(8)
                .At(y: 0.5f),
            Many(7, side => Gardens.Railings(1.55f, Chalk).Scaled(0.9f).At(x: 1.9f, y: 0.5f).Turned(y: 45 + 45 * side)),
            Shops.Parasol(2.65f, Coral).At(y: 2.65f),
            Lathe(Gold, 6, (0.2f, 0), (0.05f, 0.2f), (0.14f, 0.35f), (0, 0.7f)).At(y: 3.62f),
            Group(Disc(0.45f, 0.4f, PillarRed), Disc(0.38f, 0.43f, Cream)).Turned(y: 90).At(y: 0.95f, z: -0.5f),
            Lathe(Gold, 8, (0.16f, 0), (0.1f, 0.5f), (0.15f, 0.8f), (0.36f, 1)).At(y: 0.5f, z: 0.6f),
            Sphere(0.2f, Butter, sides: 6).Window().At(y: 2.25f)
        );

    /// <summary>
    /// Small height differences decide what shows: the sand tops out at 0.03, the water at 0.04,
    /// and the lily pads start at 0.045. The pads alternate between x 1.8 and 1.1 as i % 2 flips,
    /// while z climbs from 1.2 to 3.
    /// </summary>
    public static Model Pond() =>
        Group(
            Cone(1, 0.03f, Sand, topRadius: 0.98f, sides: 14).Stretched(x: 3.1f, z: 5.4f),
            Cone(1, 0.04f, Water, topRadius: 1, sides: 14).Stretched(x: 2.75f, z: 5),
            Many(
                5,
                i =>
                    Cone(0.24f, 0.01f, Leaf, topRadius: 0.24f, sides: 6)
                        .At(x: 1.8f - i % 2 * 0.7f, y: 0.045f, z: 1.2f + 0.45f * i)
            ),
            Many(3, i => Reeds().At(x: 1.9f - 1.5f * i, z: -3.7f - 0.4f * i)),
            Many(
                4,
                i => Rock(0.3f + 0.08f * i, Stone, i, sides: 5).At(x: -1.7f + 0.5f * i, y: 0.1f, z: 4.2f + 0.3f * i)
            )
        );

    /// <summary>
    /// One leg mirrored in x and z makes both A-frames. The ropes run from 0.5 up to 2, the height
    /// of the crossbar, so the three heights go together.
    /// </summary>
    public static Model Swings() =>
        Group(
            Rod(new(0.7f, 0, 1.3f), new(0, 2, 1.3f), 0.055f, Coral).PairedX().PairedZ(),
            Rod(new(0, 2, -1.45f), new(0, 2, 1.45f), 0.06f, Mustard),
            Group(
                    Block(0.02f, 1.5f, 0.02f, Slate).At(y: 0.5f, z: 0.24f).PairedZ(),
                    Box(0.25f, 0.06f, 0.56f, Teal).At(y: 0.46f)
                )
                .Row(2, z: 1.1f)
        );

    /// <summary>
    /// The chute is drawn along +x, and the last turn swings the whole slide until it runs nearly
    /// along +z, the direction in which Park.Playground lines up its rides.
    /// </summary>
    public static Model Slide() =>
        Group(
                Block(0.08f, 2.1f, 0.08f, Oak).At(x: 0.4f, z: 0.4f).PairedX().PairedZ(),
                Box(0.95f, 0.1f, 0.95f, Pine).At(y: 1.15f),
                Pyramid(1.25f, 0.6f, 1.25f, Coral).At(y: 2.1f),
                Extrude(
                    0.6f,
                    Lemon,
                    (0.45f, 1.25f),
                    (1.9f, 0.25f),
                    (2.4f, 0.2f),
                    (2.4f, 0.05f),
                    (1.85f, 0.08f),
                    (0.45f, 1.05f)
                ),
                Many(4, rung => Block(0.05f, 0.05f, 0.8f, Oak).At(x: -0.4f, y: 0.2f + 0.25f * rung))
            )
            .Turned(y: -80);

    /// <summary>
    /// The plank is 2.6 long, so at 14 degrees its low end drops by 1.3 × sin 14°, about 0.31. From
    /// a height of 0.4 that leaves it just above the ground.
    /// </summary>
    public static Model Seesaw() =>
        Group(
            Roof(0.5f, 0.42f, 0.3f, Denim).Turned(y: 90),
            Group(Box(0.28f, 0.07f, 2.6f, Coral), Block(0.3f, 0.22f, 0.04f, Mustard).At(y: 0.07f, z: 0.85f).PairedZ())
                .Turned(x: 14)
                .At(y: 0.4f)
        );

    public static Model IceCreamCart() =>
        Group(
            Box(0.75f, 0.65f, 1.3f, Chalk).At(y: 0.3f),
            Block(0.77f, 0.16f, 1.32f, Pink).At(y: 0.55f),
            Group(Disc(0.28f, 0.06f, Teal, sides: 10), Disc(0.08f, 0.1f, Chalk, sides: 6))
                .Turned(y: 90)
                .At(x: 0.42f, y: 0.28f, z: 0.35f)
                .PairedX()
                .PairedZ(),
            Rod(new(0, 0.9f, -0.3f), new(0, 2.2f, -0.3f), 0.025f, Chalk),
            Shops.Parasol(0.9f, Pink).At(y: 1.95f, z: -0.3f),
            Group(
                    Cone(0.03f, 0.4f, Pine, topRadius: 0.16f, sides: 6),
                    Sphere(0.18f, Mint, sides: 7).At(y: 0.48f),
                    Sphere(0.14f, Pink, sides: 7).At(y: 0.7f)
                )
                .At(y: 0.92f, z: 0.4f)
        );

    /// <summary>The town honours a great walker by his boot.</summary>
    public static Model Statue() =>
        Group(
            Box(1.3f, 0.2f, 1.5f, Stone),
            Box(0.9f, 0.9f, 1.1f, Pebble).At(y: 0.2f),
            Block(0.03f, 0.28f, 0.55f, Brass).At(x: 0.45f, y: 0.5f),
            Group(
                    Capsule(0.24f, 1.15f, Teal, sides: 8).Turned(x: 90).At(y: 0.22f, z: -0.5f),
                    Cylinder(0.25f, 1, Teal, sides: 8).At(z: -0.26f),
                    Cylinder(0.3f, 0.16f, Teal.Lighter(0.25f), sides: 8).At(y: 0.9f, z: -0.26f)
                )
                .Turned(x: -12)
                .At(y: 1.18f)
        );

    /// <summary>
    /// i % 4 is the column and i / 4, an integer division, is the row. Adding the row shifts the
    /// colours by one per row: square 4 lies next to square 0, and 4 + 1 is odd, so it gets Chalk
    /// beside Coral. With i alone both would be Coral.
    /// </summary>
    public static Model Picnic() =>
        Group(
                Many(
                    16,
                    i =>
                        Floor(0.36f, 0.36f, (i + i / 4) % 2 == 0 ? Coral : Chalk)
                            .At(x: i % 4 * 0.36f - 0.54f, y: 0.035f, z: i / 4 * 0.36f - 0.54f)
                ),
                Box(0.32f, 0.25f, 0.48f, Pine).At(x: -0.2f),
                Torus(0.17f, 0.02f, Oak, sides: 8).Turned(z: 90).At(x: -0.2f, y: 0.25f),
                Lathe(Leaf, 5, (0.06f, 0), (0.06f, 0.2f), (0.02f, 0.34f)).At(x: 0.25f, z: 0.35f)
            )
            .Turned(y: 25);

    public static Model Balloons() =>
        Many(
            5,
            i =>
            {
                // The balloons are 72 degrees apart and their heights cycle through 1.7, 1.94 and
                // 2.18, so no two neighbours float level.
                Vector3 knot = Quaternion.Euler(0, 72 * i, 0) * new Vector3(0.3f, 1.7f + i % 3 * 0.24f, 0);
                // Petals is read at 0 to 3, so it needs at least four colours; the fifth balloon
                // takes Sea.
                return Group(
                    Rod(Vector3.Zero, knot, 0.007f, Chalk, sides: 3),
                    Blob(0.4f, 0.48f, 0.4f, i == 4 ? Sea : Greenery.Petals[i], sides: 8).At(knot + Vector3.Up * 0.2f)
                );
            }
        );

    /// <summary>
    /// The taper from 1.5 to 0.95 gives a radius of about 1.16 at y 2.4. On an eight-sided tower
    /// the middle of a flat side lies closer in, at about 1.07, so the porthole at x 1.08 sits on
    /// the surface.
    /// </summary>
    public static Model Windmill() =>
        Group(
            Cone(1.5f, 3.9f, Cream, topRadius: 0.95f, sides: 8).Faceted(),
            Cone(1.55f, 0.5f, Terracotta, topRadius: 1.5f, sides: 8).Faceted(),
            Lathe(Terracotta, 8, (1.15f, 0), (0.9f, 0.65f), (0.05f, 1.15f)).Faceted().At(y: 3.9f),
            Joinery.Door(Teal).Scaled(0.85f).At(x: 1.42f),
            Joinery.Porthole(0.25f).At(x: 1.08f, y: 2.4f)
        );

    /// <summary>They turn about x, around the origin.</summary>
    public static Model Sails() =>
        Group(
                Group(
                        Block(2.5f, 0.08f, 0.08f, Walnut).At(x: 1.25f),
                        Block(1.85f, 0.04f, 0.55f, Chalk).At(x: 1.55f, z: 0.31f)
                    )
                    .Ring(4),
                Cylinder(0.18f, 0.25f, Brick, sides: 6).At(y: -0.1f)
            )
            .Turned(z: -90);

    /// <summary>
    /// Each stalk leans toward +x and is offset the same way, then turned by 0, 100, 200 or 300
    /// degrees, so the clump spreads outward with uneven gaps.
    /// </summary>
    static Model Reeds() =>
        Many(
            4,
            i =>
                Group(
                        Cone(0.03f, 0.9f, Olive, sides: 3),
                        Cone(0.04f, 0.2f, Walnut, topRadius: 0.04f, sides: 4).At(y: 0.6f)
                    )
                    .Turned(z: -8)
                    .At(x: 0.1f)
                    .Turned(y: 100 * i)
        );
}
