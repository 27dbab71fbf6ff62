/*
 * Builds plants from primitive solids that are tinted, turned and moved into place. Clump supplies
 * the foliage and Bloom the flowers and fruit, while Crown and Trunk make the round trees that
 * AppleTree decorates. Transforms apply in the order written: a part is shaped at its own origin,
 * pushed out along x, then swung about y. Colours are picked from the lists by index, so their
 * order matters.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Trees, bushes and flowers.</summary>
static class Greenery
{
    public static Colour Lawn { get; } = Colour.Lerp(Grass, Sage, 0.4f);
    /// <summary>
    /// Houses indexes this with a seed modulo 4, so a fifth colour would not be reached there and a
    /// shorter list would throw.
    /// </summary>
    public static Colour[] Petals { get; } = [Coral, Lemon, Pink, Lavender];
    /// <summary>
    /// Entry 0 colours AppleTree and Tuft, and entry 2 FloweringBush and Hedge, so reordering
    /// recolours them.
    /// </summary>
    public static Colour[] Leaves { get; } =
    [Colour.Lerp(Leaf, Grass, 0.45f), Grass, Colour.Lerp(Leaf, Teal, 0.3f).Lighter(0.12f)];

    /// <summary>The cheapest thing that reads as a ball: eight triangles.</summary>
    public static Model Bloom(float radius, Colour colour) =>
        Lathe(colour, 4, (0, -radius), (radius * 1.1f, 0), (0, radius));

    /// <summary>A whittled clump of leaves, lighter toward the sun.</summary>
    public static Model Clump(float radius, Colour colour, int seed, int sides = 8) =>
        Rock(radius, colour, seed, roughness: 0.07f, sides)
            .Tinted(
                (at, paint) =>
                    at.Y > 0
                        ? Colour.Lerp(paint, Butter, 0.22f * at.Y / radius)
                        : Colour.Lerp(paint, Fir, -0.3f * at.Y / radius)
            );

    public static Model RoundTree(Colour leaves) =>
        Group(
            Trunk(1.8f),
            Rod(new(0, 1.1f, 0), new(0.1f, 1.9f, 0.6f), 0.06f, Walnut, sides: 5),
            Crown(leaves, sides: 8)
        );

    /// <summary>The same tree, for where its facets and its branch are too small to tell.</summary>
    public static Model PlainRoundTree(Colour leaves) => Group(Trunk(1.8f), Crown(leaves, sides: 6));

    /// <summary>
    /// Apples sit 0.98 out from y = 2.55, the radius and centre of Crown's main clump, so change
    /// them together. Tilts cycle through -8, 14 and 36 degrees while the turn runs from -75 to 69,
    /// which keeps the fruit on the +x side.
    /// </summary>
    public static Model AppleTree() =>
        Group(
            RoundTree(Leaves[0]),
            Many(
                7,
                i => Bloom(0.1f, PillarRed).At(x: 0.98f).Turned(z: i % 3 * 22 - 8).Turned(y: i * 24 - 75).At(y: 2.55f)
            )
        );

    /// <summary>Slim and clipped, to stand by the path without hiding the street.</summary>
    public static Model Lollipop(Colour leaves) =>
        Group(
            Cone(0.38f, 0.05f, Cocoa.Lighter(0.2f), topRadius: 0.34f, sides: 8),
            Trunk(2.3f).Stretched(x: 0.65f, z: 0.65f),
            Clump(0.62f, leaves, 4, sides: 9).At(y: 2.7f),
            Clump(0.36f, leaves, 2).At(x: 0.2f, y: 2.4f, z: 0.45f)
        );

    /// <summary>
    /// Stretching comes before lifting; the other way round the centre would rise from 2.5 to 6.5.
    /// </summary>
    public static Model Poplar(Colour leaves) =>
        Group(Trunk(0.9f), Clump(0.7f, leaves, 5).Stretched(y: 2.6f).At(y: 2.5f));

    /// <summary>
    /// Tiers start at 0.6, 1.45 and 2.3 and are 1.45 tall, so each upper one begins 0.6 inside the
    /// one below.
    /// </summary>
    public static Model Conifer() =>
        Group(
            Trunk(0.7f),
            Many(
                3,
                tier =>
                    Cone(1.1f - 0.27f * tier, 1.45f, Colour.Lerp(Fir, Leaf, 0.5f + 0.2f * tier), sides: 7)
                        .Faceted()
                        .At(y: 0.6f + 0.85f * tier)
            )
        );

    public static Model DistantTree(Colour leaves) =>
        Group(Block(0.3f, 1.6f, 0.3f, Walnut), Clump(1.5f, leaves, 3, sides: 7).Stretched(y: 1.15f).At(y: 2.8f));

    /// <summary>
    /// Both clumps dip below y = 0, so no gap shows under the leaves.
    /// </summary>
    public static Model Bush(Colour leaves) =>
        Group(
            Clump(0.45f, leaves, 1, sides: 7).At(y: 0.28f),
            Clump(0.3f, leaves, 2, sides: 6).At(x: 0.12f, y: 0.17f, z: 0.45f)
        );

    /// <summary>
    /// The 0.45 offset and 0.28 height repeat the radius and centre of Bush's larger clump, which
    /// puts the flowers on its surface.
    /// </summary>
    public static Model FloweringBush(Colour petals) =>
        Group(
            Bush(Leaves[2]),
            Many(
                7,
                i => Bloom(0.07f, petals).At(x: 0.45f).Turned(z: 10 + i % 3 * 25).Turned(y: i * 28 - 90).At(y: 0.28f)
            )
        );

    /// <summary>
    /// The -10 degree lean tips each stem toward +x before it moves that way, so after the turn
    /// about y they all lean outward.
    /// </summary>
    public static Model Tulips(Colour petals) =>
        Many(
            4,
            i =>
                Group(
                        Cone(0.035f, 0.3f, Leaf, topRadius: 0.01f, sides: 3),
                        Lathe(petals, 5, (0.02f, 0.26f), (0.07f, 0.32f), (0.05f, 0.42f))
                    )
                    .Scaled(1 - 0.1f * (i % 3))
                    .Turned(z: -10)
                    .At(x: 0.13f)
                    .Turned(y: 95 * i + 20)
        );

    /// <summary>
    /// Turning by 137 degrees while moving out 0.08 gives a loose spiral, at 0, 137, 274, 51 and
    /// 188 degrees.
    /// </summary>
    public static Model Daisies() =>
        Many(
            5,
            i =>
                Group(Cone(0.075f, 0.02f, Chalk, topRadius: 0.075f, sides: 5), Bloom(0.03f, Gold).At(y: 0.025f))
                    .At(x: 0.12f + 0.08f * i, y: 0.03f)
                    .Turned(y: 137 * i)
        );

    public static Model Tuft() =>
        Many(3, i => Cone(0.05f, 0.2f + 0.04f * i, Leaves[0], sides: 3).Turned(z: -18).At(x: 0.04f).Turned(y: 120 * i));

    /// <summary>
    /// Scaling precedes the move, so the smaller outer plants keep their 0.42 spacing.
    /// </summary>
    public static Model Sunflowers() =>
        Many(
            3,
            i =>
                Group(
                        Block(0.04f, 1.3f, 0.04f, Leaf),
                        Bloom(0.1f, Leaf).Stretched(y: 0.5f, z: 2.4f).At(y: 0.7f),
                        Group(Star(0.25f, 0.04f, Gold, points: 8, waist: 0.65f), Disc(0.11f, 0.08f, Cocoa, sides: 6))
                            .Turned(y: 90)
                            .At(x: 0.04f, y: 1.3f)
                    )
                    .Scaled(i == 1 ? 1 : 0.8f)
                    .At(z: (i - 1) * 0.42f)
        );

    /// <summary>
    /// The soil lies at 0.15, just above the box's top at 0.14, so the two surfaces do not flicker
    /// through each other.
    /// </summary>
    public static Model FlowerBed(Colour petals) =>
        Group(
            Box(0.85f, 0.14f, 2.1f, Pebble),
            Floor(0.67f, 1.92f, Cocoa.Lighter(0.15f)).At(y: 0.15f),
            Tulips(petals).Row(4, z: 0.46f).At(y: 0.14f)
        );

    public static Model Hedge(float length, float height = 0.65f) =>
        Box(0.5f, height, length, Leaves[2], bevel: 0.13f)
            .Tinted((at, paint) => at.Y < 0.2f ? paint.Darker(0.2f) : paint);

    /// <summary>
    /// The main clump reaches down to about 1.57, which hides the top of a 1.8 trunk. Different
    /// seeds keep the three clumps from matching.
    /// </summary>
    static Model Crown(Colour leaves, int sides) =>
        Group(
            Clump(0.98f, leaves, 1, sides).At(y: 2.55f),
            Clump(0.66f, leaves, 2, sides).At(x: 0.25f, y: 2.1f, z: 0.75f),
            Clump(0.58f, leaves, 3, sides).At(x: 0.3f, y: 2.15f, z: -0.72f)
        );

    /// <summary>
    /// Profile points are radius, then height. The flare ends at 0.25, so height must be greater
    /// than that.
    /// </summary>
    static Model Trunk(float height) => Lathe(Walnut.Lighter(0.1f), 6, (0.22f, 0), (0.14f, 0.25f), (0.1f, height));
}
