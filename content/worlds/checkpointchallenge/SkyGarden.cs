/*
 * Models the plants, animals and ornaments of the islands, standing on y 0 so that they can be set
 * straight on a lawn. Most methods only return a Model and leave placing to the caller. Pinwheel
 * and StarLamp take the Scenery instead, because one needs a part that moves apart from its pole
 * and the other registers a light besides its model. Flat details such as flower heads and the
 * bird house's door are turned by 90 degrees about y to face along x.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>What grows, grazes and stands about on the islands.</summary>
static class SkyGarden
{
    /// <summary>
    /// One array shared by all callers, so its elements must not be changed. SkyFliers.Kite reads
    /// the first three without wrapping, so it needs at least that many.
    /// </summary>
    public static Colour[] Pastels { get; } =
    [Palette.Pink, Palette.Butter, Palette.SkyBlue, Palette.Lavender, Palette.Apricot];

    /// <summary>
    /// The seeds are fixed, so trees differ only in colour. The two side clumps are lighter than
    /// the crown by different amounts, which keeps the three masses distinct.
    /// </summary>
    public static Model BlossomTree(Colour blossom) =>
        Group(
            Tube(0.11f, 0.07f, Palette.Oak, Vector3.Zero, new(0, 0.6f, 0.08f), new(0, 1.2f, -0.04f)),
            Rock(0.62f, blossom, seed: 1, roughness: 0.08f).At(y: 1.55f),
            Rock(0.42f, blossom.Lighter(0.3f), seed: 2, roughness: 0.08f, sides: 6).At(x: 0.15f, y: 1.3f, z: 0.5f),
            Rock(0.38f, blossom.Lighter(0.15f), seed: 3, roughness: 0.08f, sides: 6).At(x: 0.1f, y: 1.25f, z: -0.48f)
        );

    /// <summary>
    /// The balls just touch: 0.55 + 0.24 and 0.95 - 0.16 both give 0.79. The stem ends at 0.9,
    /// inside the upper one.
    /// </summary>
    public static Model Topiary() =>
        Group(
            Cone(0.14f, 0.22f, Palette.Blush, topRadius: 0.19f, sides: 8),
            Rod(Vector3.Zero, Vector3.Up * 0.9f, 0.03f, Palette.Oak),
            Sphere(0.24f, Palette.Teal.Lighter(0.35f), sides: 8).At(y: 0.55f),
            Sphere(0.16f, Palette.Teal.Lighter(0.5f), sides: 8).At(y: 0.95f)
        );

    public static Model Daisies(Colour petals) =>
        Many(
            3,
            i =>
            {
                // Gives heights 0.22, 0.31 and 0.4 at z -0.17, 0 and 0.17, with the middle flower
                // 0.1 forward.
                var head = new Vector3(0.1f * (i % 2), 0.22f + 0.09f * i, 0.17f * (i - 1));
                Model flower = Group(
                    Star(0.1f, 0.02f, petals, points: 6, waist: 0.65f),
                    Disc(0.04f, 0.04f, Palette.Gold, sides: 5)
                );
                // The stem rises straight from the point below the head. The flower is turned
                // before it is moved, so it tilts about its own centre and stays on the stem.
                return Group(
                    Rod(head.WithY(0), head, 0.012f, Palette.Leaf, sides: 3),
                    flower.Turned(x: -25, y: 90).At(head)
                );
            }
        );

    public static Model Toadstools(Colour cap)
    {
        // The cap is flattened before it is lifted, so its rim stays at y 0.2. At 0.13 from the
        // axis its surface is then at about 0.31, and the spots at 0.3 sit half sunk in it.
        Model one = Group(
            Cone(0.07f, 0.22f, Palette.Cream, topRadius: 0.05f, sides: 6),
            Dome(0.2f, cap, sides: 8).Stretched(y: 0.75f).At(y: 0.2f),
            Sphere(0.035f, Palette.Chalk, sides: 4).At(x: 0.13f, y: 0.3f).Ring(4)
        );
        // Scaling about the origin keeps the small one's foot on the ground, and doing so before
        // the move leaves its offset at full size.
        return Group(one, one.Scaled(0.6f).At(x: 0.1f, z: 0.27f));
    }

    /// <summary>
    /// One leg mirrored in x and then in z makes four. The head is set towards +x and has its
    /// single eye on that side.
    /// </summary>
    public static Model Sheep(Colour wool) =>
        Group(
            Rock(0.3f, wool, seed: 2, roughness: 0.1f).Stretched(z: 1.3f).At(y: 0.44f),
            Blob(0.2f, 0.22f, 0.28f, Palette.Slate, sides: 6).At(x: 0.08f, y: 0.52f, z: 0.42f),
            Blob(0.38f, 0.06f, 0.09f, Palette.Slate, sides: 5).At(x: 0.06f, y: 0.59f, z: 0.36f),
            Sphere(0.03f, Palette.Chalk, sides: 4).At(x: 0.17f, y: 0.56f, z: 0.47f),
            Block(0.06f, 0.25f, 0.06f, Palette.Slate).At(x: 0.12f, z: 0.18f).PairedX().PairedZ()
        );

    public static Model Fence() =>
        Group(
            Extrude(0.035f, Palette.Chalk, (-0.06f, 0), (-0.06f, 0.42f), (0, 0.52f), (0.06f, 0.42f), (0.06f, 0))
                .Turned(y: 90)
                .Row(6, z: 0.24f),
            Block(0.03f, 0.06f, 1.45f, Palette.Blush).At(x: -0.03f, y: 0.24f)
        );

    /// <summary>
    /// Parts overlap slightly to hide the joints: the post runs 0.05 into the box, and the roof
    /// starts 0.01 below the box's top.
    /// </summary>
    public static Model BirdHouse(Colour walls) =>
        Group(
            Block(0.06f, 1.05f, 0.06f, Palette.Chalk),
            Box(0.28f, 0.3f, 0.3f, walls).At(y: 1),
            Roof(0.44f, 0.22f, 0.38f, Palette.Rose).Turned(y: 90).At(y: 1.29f),
            Disc(0.06f, 0.02f, Palette.Plum, sides: 8).Turned(y: 90).At(x: 0.14f, y: 1.17f),
            Blob(0.1f, 0.1f, 0.16f, Palette.Sea, sides: 6).At(y: 1.55f)
        );

    /// <summary>
    /// The squared term rounds the hive off, with ring radii 0.17, 0.158, 0.122 and 0.062. A fifth
    /// ring would have a negative radius.
    /// </summary>
    public static Model Beehive() =>
        Group(
            Box(0.42f, 0.14f, 0.42f, Palette.Pine),
            Many(
                4,
                i =>
                    Torus(0.17f - 0.012f * i * i, 0.06f, i % 2 == 0 ? Palette.Gold : Palette.Butter, sides: 8)
                        .At(y: 0.19f + 0.09f * i)
            ),
            Disc(0.05f, 0.03f, Palette.Walnut, sides: 6).Turned(y: 90).At(x: 0.22f, y: 0.2f)
        );

    /// <summary>
    /// A segment's top radius equals the next one's base (0.15, 0.125, 0.1 and so on), so the sock
    /// tapers without steps. It is stacked upright, then tipped 102 degrees about its mouth, which
    /// makes it droop 12 below level.
    /// </summary>
    public static Model WindSock() =>
        Group(
            Rod(Vector3.Zero, Vector3.Up * 1.6f, 0.025f, Palette.Chalk),
            Many(
                    4,
                    i =>
                        Cone(
                                0.15f - 0.025f * i,
                                0.17f,
                                i % 2 == 0 ? Palette.Coral : Palette.Chalk,
                                topRadius: 0.125f - 0.025f * i,
                                sides: 7
                            )
                            .At(y: 0.17f * i)
                )
                .Turned(x: -102)
                .At(y: 1.45f)
        );

    public static void Pinwheel(Scenery place, Colour colour)
    {
        const float Height = 0.95f;
        Model vanes = Many(
                4,
                i =>
                    Extrude(0.015f, i % 2 == 0 ? colour : Palette.Chalk, (0, 0), (0, 0.3f), (0.18f, 0.16f))
                        .Turned(z: 90 * i)
            )
            .Turned(y: 90);
        place.Put(Rod(Vector3.Zero, Vector3.Up * Height, 0.018f, Palette.Pine));
        // The vanes are modelled about the origin and the hub's position is given separately, so
        // that they spin round the hub. The 0.04 in x keeps them clear of the pole.
        place.Moving(
            Group(vanes, Sphere(0.035f, Palette.Gold, sides: 5)),
            new Vector3(0.04f, Height, 0),
            new Motion { Spin = new Vector3(140, 0, 0) }
        );
    }

    /// <summary>A star on a crook, which lights the walkway at night.</summary>
    public static void StarLamp(Scenery place)
    {
        // Shared by the star and the light, so that they stay together. The star's upper point,
        // 0.2 higher, meets the end of the crook at y 1.82.
        var bulb = new Vector3(0, 1.62f, 0.34f);
        place.Put(
            Group(
                Cone(0.09f, 0.3f, Palette.Lavender, topRadius: 0.035f, sides: 6).At(y: -0.1f),
                Tube(
                    0.03f,
                    0.02f,
                    Palette.Lavender,
                    Vector3.Zero,
                    new(0, 1.85f, 0),
                    new(0, 2.02f, 0.17f),
                    new(0, 1.82f, 0.34f)
                ),
                Star(0.2f, 0.09f, Palette.Lemon).Turned(y: 90).At(bulb).Glowing(0.8f)
            )
        );
        Lamplight.Add(place.Root, bulb);
    }
}
