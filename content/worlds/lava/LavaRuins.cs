/*
 * Builds the sunken temple pieces, from a single pillar to a ziggurat, by stacking primitive
 * shapes whose heights are written out as numbers. A part's y is usually the sum of what lies
 * below it, so a change of one height has to be carried upwards by hand. The smaller finds stand
 * on LavaRocks.Islet, and flames and doorways come from LavaWorks. Nothing is random or stored
 * here.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.LavaColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>The temple that the melt has half swallowed. Everything stands in it at y = 0 and faces +x.</summary>
static class LavaRuins
{
    /// <summary>
    /// The lean is in degrees about x, so the pillar tips along z. Sinking it by 0.1 keeps the
    /// raised edge of the foot under the melt: at 12 degrees that edge lifts by about 0.08.
    /// Upright, the top ends at height + 0.1, after the 0.2 capital.
    /// </summary>
    public static Model Pillar(float height, float lean) =>
        Group(
                Box(0.8f, 0.5f, 0.8f, Carved),
                Cone(0.3f, height, Carved, 0.26f, sides: 8).Faceted(),
                Cone(0.32f, 0.1f, Palette.Teal, 0.32f, sides: 8).At(y: height - 0.35f),
                Box(0.72f, 0.2f, 0.72f, Carved).At(y: height)
            )
            .Turned(x: lean)
            .At(y: -0.1f)
            .Underlit(0.8f);

    /// <summary>
    /// The urn stands at 0.45, the islet's default height. The flame starts at 1.35, just below the
    /// rim at 1.37, so no gap shows under it.
    /// </summary>
    public static Model Urn() =>
        Group(
            LavaRocks.Islet(0.55f),
            Lathe(Palette.Terracotta, 10, (0.18f, 0), (0.4f, 0.4f), (0.4f, 0.55f), (0.2f, 0.8f), (0.3f, 0.92f))
                .At(y: 0.45f),
            Cone(0.41f, 0.12f, Palette.Teal, 0.41f, sides: 10).At(y: 0.87f),
            LavaWorks.Flame(0.5f).At(y: 1.35f)
        );

    /// <summary>
    /// The chest's foot at 0.6 is buried in the heap, which is flattened to 0.45 of its height. The
    /// lid tips back, away from +x, to show the glowing hoard, and the straps are slightly larger
    /// than the chest so that they stand proud of it.
    /// </summary>
    public static Model Treasure() =>
        Group(
            LavaRocks.Islet(0.8f),
            Dome(0.6f, Palette.Gold, sides: 7).Faceted().Stretched(y: 0.45f).At(y: 0.45f),
            Box(0.5f, 0.35f, 0.75f, Palette.Walnut).At(x: -0.15f, y: 0.6f),
            Box(0.12f, 0.45f, 0.75f, Palette.Oak).Turned(z: 15).At(x: -0.4f, y: 0.92f),
            Blob(0.42f, 0.25f, 0.66f, Palette.Lemon, sides: 7).Glowing(0.5f).At(x: -0.13f, y: 0.96f),
            Block(0.53f, 0.36f, 0.07f, Palette.Brass).At(x: -0.15f, y: 0.6f, z: 0.24f).PairedZ()
        );

    /// <summary>A great stone toad, sick of lava.</summary>
    public static Model ToadIdol() =>
        Group(
            Group(
                    Box(2.8f, 0.6f, 3.4f, Crust),
                    Box(2.1f, 1.9f, 2.5f, Carved, bevel: 0.45f).At(y: 0.55f),
                    Box(2.1f, 1, 2.7f, Carved, bevel: 0.3f).At(x: 0.25f, y: 2.1f),
                    Box(0.8f, 1.2f, 0.55f, Carved, bevel: 0.2f).At(x: 0.95f, y: 0.55f, z: 1.05f).PairedZ(),
                    Sphere(0.45f, Carved, sides: 8).Faceted().At(x: 0.75f, y: 3.15f, z: 0.8f).PairedZ()
                )
                .Underlit(1),
            Sphere(0.27f, Palette.Mint, sides: 8).Glowing().At(x: 1.02f, y: 3.2f, z: 0.8f).PairedZ(),
            Block(0.1f, 0.08f, 0.3f, Palette.Ink).At(x: 1.27f, y: 3.17f, z: 0.8f).PairedZ(),
            Box(0.2f, 0.22f, 1.9f, Palette.Ink).At(x: 1.23f, y: 2.38f),
            Group(
                    Box(0.45f, 2.5f, 0.6f, Palette.Pumpkin, bevel: 0.16f).At(x: 1.45f),
                    Dome(0.6f, Palette.Gold, sides: 7).Stretched(y: 0.5f).At(x: 1.6f)
                )
                .Glowing()
        );

    /// <summary>
    /// Four tiers of 0.85 and ten steps of 0.34 both come to 3.4, the height at which the shrine
    /// stands. Each teal band ends flush with its tier's top, at 0.73 + 0.12.
    /// </summary>
    public static Model Ziggurat() =>
        Group(
            Many(
                    4,
                    i =>
                        Group(
                                Pyramid(5 - i, 0.85f, 5.4f - i * 1.1f, Carved, top: 0.92f),
                                Block(4.75f - i * 0.95f, 0.12f, 5.1f - i * 1.03f, Palette.Teal).At(y: 0.73f)
                            )
                            .At(y: i * 0.85f)
                )
                .Underlit(),
            Many(10, i => Block(1, 0.34f, 1.1f, Palette.Stone).At(x: 2.5f - i * 0.21f, y: i * 0.34f)).Underlit(),
            Box(1.4f, 1.1f, 1.5f, Carved).At(y: 3.4f),
            LavaWorks.Doorway(0.6f, 0.85f, Palette.Gold).Glowing().At(x: 0.58f, y: 3.4f),
            Box(1.7f, 0.25f, 1.8f, Palette.Brass).At(y: 4.5f),
            LavaWorks.Flame(0.9f).At(y: 4.75f)
        );

    /// <summary>
    /// Three whole pillars stand at z -2, -0.6 and 0.8 and end at 3.3, where the beam lies; the
    /// broken one at z 2 is beyond its end. The turn sends the gable's outline from +x to -z, so
    /// its peak at 0.2 comes to z -0.8, where the star hangs.
    /// </summary>
    public static Model Colonnade() =>
        Group(
            Pillar(3.2f, 0).Row(3, z: 1.4f).At(z: -0.6f),
            Pillar(1.5f, 12).At(z: 2),
            Box(0.9f, 0.45f, 3.9f, Carved).At(y: 3.3f, z: -0.6f),
            Extrude(0.7f, Carved, (-1.9f, 0), (1.9f, 0), (0.2f, 1), (-0.5f, 0.75f), (-0.7f, 0.3f))
                .Turned(y: 90)
                .At(y: 3.75f, z: -0.6f),
            Star(0.3f, 0.76f, Palette.Gold, points: 8, waist: 0.6f).Glowing(0.4f).Turned(y: 90).At(y: 4.15f, z: -0.8f)
        );
}
