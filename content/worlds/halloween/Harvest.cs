/*
 * Builds the plants, pumpkins and farmyard pieces of the Halloween world from primitive shapes.
 * Larger pieces reuse smaller ones: Pumpkin becomes JackOLantern, which returns in the lantern
 * stack, scarecrow and hay bales, and Bough makes up the crown of BareTree, which WatchfulTree
 * builds on. Changing the size of one of these upsets the fixed offsets in the pieces stacked on
 * it. Irregularity comes from Vary, fed by a seed argument or by constants, so equal arguments
 * give equal models.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.SpookColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>What grows here, and what is made of it. Everything stands on y = 0 and faces +x.</summary>
static class Harvest
{
    /// <summary>
    /// A single lobe is moved off centre and then ringed, so the six overlap into a ribbed body
    /// about 0.3 in radius and 0.45 high. Pieces stacked on a pumpkin depend on those two sizes.
    /// </summary>
    public static Model Pumpkin(Colour colour) =>
        Group(
            Blob(0.34f, 0.46f, 0.3f, colour, sides: 6).At(x: 0.13f, y: 0.22f).Ring(6),
            Cone(0.05f, 0.16f, Moss, 0.03f, sides: 5).Turned(x: 14).At(y: 0.4f)
        );

    /// <summary>
    /// The face is drawn flat across x, with one eye doubled by PairedX, and then turned to look
    /// along +x. Set at 0.235 with half its thickness of 0.14 added, it reaches 0.305 and just
    /// breaks the skin of the pumpkin at about 0.3.
    /// </summary>
    public static Model JackOLantern() =>
        Group(
            Pumpkin(Palette.Pumpkin).Glowing(0.35f),
            Group(
                    Extrude(0.14f, Palette.Lemon, (0.04f, 0.26f), (0.16f, 0.26f), (0.1f, 0.36f)).PairedX(),
                    Extrude(
                        0.14f,
                        Palette.Lemon,
                        (-0.17f, 0.21f),
                        (-0.09f, 0.1f),
                        (0.09f, 0.1f),
                        (0.17f, 0.21f),
                        (0.08f, 0.17f),
                        (0.04f, 0.2f),
                        (0, 0.16f),
                        (-0.04f, 0.2f),
                        (-0.08f, 0.17f)
                    )
                )
                .Glowing()
                .Turned(y: 90)
                .At(x: 0.235f)
        );

    /// <summary>
    /// Each lantern is set slightly lower than the top of the one beneath. The lowest is about 0.45
    /// * 1.3 = 0.585 high and the next starts at 0.53, so they sink together with no gap.
    /// </summary>
    public static Model LanternStack() =>
        Group(
            JackOLantern().Scaled(1.3f),
            JackOLantern().Turned(x: 8, y: 15).At(y: 0.53f),
            JackOLantern().Scaled(0.7f).Turned(x: -10, y: -12).At(y: 0.94f, z: 0.03f)
        );

    /// <summary>
    /// The leaves are placed round a circle, and the stretch afterwards draws that circle into an
    /// oval to suit the long bed: a leaf 0.45 out along x would lie 0.81 out along z.
    /// </summary>
    public static Model PumpkinBed() =>
        Group(
            Blob(1.3f, 0.2f, 2.2f, Earth, sides: 7).Faceted(),
            Pumpkin(Palette.Pumpkin).Scaled(1.2f).At(z: -0.55f),
            Pumpkin(Palette.Apricot).Scaled(0.7f).At(x: 0.35f, y: 0.04f, z: 0.1f),
            Pumpkin(Palette.Ember).At(x: -0.15f, z: 0.62f),
            Many(
                5,
                i =>
                    Blob(0.3f, 0.06f, 0.24f, Palette.Leaf, sides: 5)
                        .At(x: 0.45f, y: 0.1f)
                        .Turned(y: i * 75)
                        .Stretched(z: 1.8f)
            )
        );

    /// <summary>
    /// The seed affects nothing but the angles of the boughs. They alternate sides, strayed by up
    /// to 40 degrees, while climbing from 1.3 to 2.98 and shrinking from 1.15 to 0.55, so the crown
    /// tapers below the trunk's tip at 3.5.
    /// </summary>
    public static Model BareTree(int seed) =>
        Group(
            Tube(
                0.3f,
                0.05f,
                Bark,
                new(0, 0, 0),
                new(0, 0.9f, 0.18f),
                new(0.1f, 1.8f, -0.15f),
                new(0, 2.7f, 0.15f),
                new(0, 3.5f, -0.1f)
            ),
            Cone(0.14f, 0.7f, Bark, sides: 4).Turned(x: 100).At(y: 0.2f).Ring(4),
            Many(
                5,
                i =>
                    Bough()
                        .Scaled(1.15f - 0.15f * i)
                        .Turned(y: i % 2 * 180 + Vary.Between(-40, 40, seed, i))
                        .At(y: 1.3f + 0.42f * i)
            )
        );

    /// <summary>A bare tree with somebody at home in it.</summary>
    public static Model WatchfulTree() =>
        Group(
            BareTree(7),
            Blob(0.2f, 0.42f, 0.32f, Palette.Ink, sides: 8).At(x: 0.17f, y: 0.95f, z: 0.16f),
            Sphere(0.045f, Palette.Lemon, sides: 6).Glowing().Row(2, z: 0.12f).At(x: 0.255f, y: 1, z: 0.16f),
            Churchyard.Bat().At(y: 3.4f, z: 1.3f),
            Churchyard.Bat().Scaled(0.7f).Turned(x: 20).At(y: 3.9f, z: 0.7f)
        );

    /// <summary>
    /// The two turns do different work. The first tilts a toadstool on its own foot; the second,
    /// after the move, swings it round the middle of the clump to 0, 125 or 250 degrees. Sizes fall
    /// from 1.1 to 0.83 and 0.56.
    /// </summary>
    public static Model Toadstools(Colour cap) =>
        Many(
            3,
            i =>
                Group(
                        Cone(0.06f, 0.3f, Palette.Cream, 0.04f, sides: 5),
                        Dome(0.2f, cap, sides: 7).Stretched(y: 0.7f).Glowing(0.7f).At(y: 0.27f)
                    )
                    .Scaled(1.1f - 0.27f * i)
                    .Turned(x: i * 9)
                    .At(z: 0.18f)
                    .Turned(y: i * 125)
        );

    /// <summary>What is left of a felled tree, its roots clawing out over the grass.</summary>
    public static Model RootedStump(int seed) =>
        Group(
            Cone(0.26f, 0.34f, Bark, topRadius: 0.2f, sides: 7).Faceted(),
            Disc(0.19f, 0.02f, Palette.Apricot.Darker(0.35f), sides: 7).Turned(x: 90).At(y: 0.34f),
            Many(
                5,
                i =>
                    Tube(
                            0.07f,
                            0.02f,
                            Bark,
                            new(0.15f, 0.12f, 0),
                            new(0.45f, 0.04f, Vary.Between(-0.12f, 0.12f, seed, i)),
                            new(0.8f, -0.02f, Vary.Between(-0.25f, 0.25f, seed + 1, i))
                        )
                        .Turned(y: i * 72 + Vary.Between(-20, 20, seed + 2, i))
            )
        );

    /// <summary>A leaf lying flat, ready to be scattered.</summary>
    public static Model FallenLeaf(Colour colour) =>
        Extrude(0.012f, colour, (0, -0.16f), (0.09f, -0.02f), (0, 0.16f), (-0.09f, -0.02f)).Turned(x: 90);

    /// <summary>
    /// Five blades at steps of 72 degrees fill the circle, leaning 22 degrees each, and the
    /// remainder gives them heights of 0.22, 0.28 and 0.34.
    /// </summary>
    public static Model Tuft() =>
        Many(5, i => Cone(0.04f, 0.22f + 0.06f * (i % 3), Moss, sides: 3).Turned(x: 22, y: i * 72));

    /// <summary>
    /// The arms are centred at 1.3 and 0.18 thick, so their top is near 1.48, where the head and
    /// the crow rest. The hat at 1.82 sits a little below the top of the head, about 1.86. The tilt
    /// comes last and takes everything with it.
    /// </summary>
    public static Model Scarecrow() =>
        Group(
                Block(0.08f, 1.6f, 0.08f, Palette.Walnut),
                Pyramid(0.34f, 0.7f, 0.56f, Palette.Plum, top: 0.7f).At(y: 0.8f),
                Box(0.18f, 0.18f, 1.3f, Palette.Plum).At(y: 1.3f),
                Block(0.04f, 0.16f, 0.16f, Palette.Lime).At(x: 0.15f, y: 0.92f, z: 0.08f),
                Cone(0.02f, 0.25f, Palette.Mustard, 0.13f, sides: 5).Turned(x: 90).At(y: 1.39f, z: 0.6f).PairedZ(),
                JackOLantern().Scaled(0.85f).At(y: 1.48f),
                WitchHat().At(y: 1.82f),
                Churchyard.Crow().At(y: 1.48f, z: -0.52f)
            )
            .Turned(x: 4);

    /// <summary>
    /// A bale is 0.42 high, so the upper one starts at 0.42 and the lantern at 0.84. The lower pair
    /// is 0.85 apart, leaving 0.05 between bales 0.8 long.
    /// </summary>
    public static Model HayBales() =>
        Group(Bale().Row(2, z: 0.85f), Bale().Turned(y: 10).At(y: 0.42f), JackOLantern().Scaled(0.8f).At(y: 0.84f));

    /// <summary>
    /// The seeds 5 and 6 are constants, so this clump is the same at each call. Stalks are scaled
    /// and tilted at their own foot before being moved into two staggered lines, 0.4 apart. Leaves
    /// turn by 170 degrees, not 180, so that they wind slowly round the stalk.
    /// </summary>
    public static Model Corn() =>
        Many(
            7,
            i =>
                Group(
                        Cone(0.035f, 1.7f, Palette.Olive, 0.015f, sides: 4),
                        Many(
                            4,
                            leaf =>
                                Cone(0.06f, 0.55f, leaf % 2 == 0 ? Palette.Mustard : Palette.Olive, sides: 3)
                                    .Turned(x: 48, y: leaf * 170)
                                    .At(y: 0.5f + leaf * 0.27f)
                        )
                    )
                    .Scaled(Vary.Between(0.8f, 1.15f, 5, i))
                    .Turned(x: Vary.Between(-7, 7, 6, i))
                    .At(x: i % 2 * -0.4f, z: (i - 3) * 0.32f)
        );

    /// <summary>
    /// The brew lies level with the rim at 0.84. Four bubbles shrink from 0.11 to 0.05 as they rise
    /// in steps of 0.17, and turning them after the move off centre winds them into a spiral.
    /// </summary>
    public static Model Cauldron() =>
        Group(
            Block(0.9f, 0.09f, 0.1f, Palette.Walnut).Ring(3),
            Cone(0.1f, 0.32f, Palette.Pumpkin, sides: 5).Glowing().At(x: 0.3f, y: 0.04f).Ring(6),
            Lathe(Iron, 10, (0.2f, 0.18f), (0.46f, 0.42f), (0.46f, 0.62f), (0.38f, 0.78f), (0.45f, 0.84f)),
            Group(
                    Cone(0.38f, 0.02f, Palette.Slime, 0.36f, sides: 10).At(y: 0.84f),
                    Many(
                        4,
                        i =>
                            Sphere(0.11f - 0.02f * i, Palette.Slime, sides: 6)
                                .At(x: 0.14f, y: 0.88f + 0.17f * i)
                                .Turned(y: i * 140)
                    )
                )
                .Glowing(),
            Rod(new(0, 0.8f, 0.1f), new(0, 1.35f, 0.45f), 0.025f, Palette.Oak)
        );

    public static Model PicketFence(float length)
    {
        // Cut to a whole number: a length of 2.5 gives 8 pickets, and a length under 0.3 gives
        // none.
        int pickets = (int)(length / 0.3f);
        // Pickets are spread evenly over the length, here 2.5 / 8 = 0.3125 apart, with half a gap
        // at either end, so panels set end to end keep the same spacing. The constant seeds make
        // panels of equal length alike.
        return Group(
            Block(0.04f, 0.07f, length, Bark).Row(2, y: 0.3f).At(x: -0.04f, y: 0.35f),
            Many(
                pickets,
                i =>
                    Extrude(0.04f, OldStone, (-0.08f, 0), (0.08f, 0), (0.08f, 0.66f), (0, 0.78f), (-0.08f, 0.66f))
                        .Stretched(y: Vary.Between(0.75f, 1.1f, 1, i))
                        .Turned(y: 90, z: Vary.Between(-9, 9, 2, i))
                        .At(z: (i + 0.5f) * length / pickets - length / 2)
            )
        );
    }

    /// <summary>
    /// The cat is modelled from y = 0 and then lifted as a whole to the barrel's top at 0.66. Its
    /// body dips about 0.03 below that, so it appears to sit on the lid and not hover.
    /// </summary>
    public static Model CatOnABarrel() =>
        Group(
            Lathe(Palette.Walnut, 8, (0.25f, 0), (0.32f, 0.33f), (0.25f, 0.66f)),
            Cone(0.31f, 0.05f, Iron, 0.31f, sides: 8).Row(2, y: 0.3f).At(y: 0.3f),
            Group(
                    Blob(0.26f, 0.42f, 0.28f, Palette.Ink, sides: 8).At(y: 0.18f),
                    Sphere(0.14f, Palette.Ink, sides: 8).At(x: 0.04f, y: 0.46f),
                    Cone(0.055f, 0.13f, Palette.Ink, sides: 4).At(x: 0.04f, y: 0.55f, z: 0.08f).PairedZ(),
                    Sphere(0.032f, Palette.Slime, sides: 6).Glowing().At(x: 0.16f, y: 0.48f, z: 0.055f).PairedZ(),
                    Tube(
                        0.035f,
                        0.025f,
                        Palette.Ink,
                        new(0, 0.05f, 0.1f),
                        new(0, 0.15f, 0.3f),
                        new(0, 0.42f, 0.26f),
                        new(0, 0.5f, 0.36f)
                    )
                )
                .At(y: 0.66f)
        );

    /// <summary>
    /// The warp bends the crown along z by the square of its height, 0.18 at the tip of 0.55 and
    /// nothing at the foot, so the crown stays joined to the brim.
    /// </summary>
    public static Model WitchHat() =>
        Group(
            Cone(0.36f, 0.04f, Iron, 0.3f, sides: 8),
            Cone(0.19f, 0.08f, Palette.Slime, 0.17f, sides: 8).At(y: 0.03f),
            Lathe(Iron, 8, (0.17f, 0), (0.09f, 0.3f), (0, 0.55f))
                .Warped(point => point + Vector3.Back * (point.Y * point.Y * 0.6f))
        );

    /// <summary>
    /// Starts at the origin and reaches out along +z, so BareTree can scale and turn it while the
    /// joint stays at the trunk. The twig springs from near the bend at y 0.7.
    /// </summary>
    static Model Bough() =>
        Group(
            Tube(0.1f, 0.02f, Bark, new(0, 0, 0), new(0, 0.2f, 0.6f), new(0, 0.7f, 0.95f), new(0, 0.85f, 1.4f)),
            Cone(0.04f, 0.6f, Bark, sides: 4).Turned(x: -15).At(y: 0.65f, z: 0.93f)
        );

    /// <summary>
    /// The straps are 0.02 wider and 0.01 higher than the bale, which makes them stand proud of its
    /// surface.
    /// </summary>
    static Model Bale() =>
        Group(
            Box(0.55f, 0.42f, 0.8f, Palette.Mustard, bevel: 0.07f),
            Block(0.57f, 0.43f, 0.03f, Palette.Rust).Row(2, z: 0.36f)
        );
}
