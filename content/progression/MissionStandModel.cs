/*
 * Assembles a roofed board from primitive solids. NoticeBoard is the entry point and places what
 * the private helpers return; a helper builds its part around its own origin, so moving or tilting
 * a paper or the bird is done at the call. The front is +x, which is why papers, beak and eyes
 * carry small positive x offsets.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Progression;

/// <summary>A roofed notice board, facing +x, with a clerk of an owl on its ridge.</summary>
static class MissionStandModel
{
    /// <summary>
    /// Roof strips and end discs use the same index formula, (i - 3) * 0.2, and the same parity, so
    /// strip and disc match in place and colour: i = 0 gives Violet at z -0.6, i = 3 Cream at 0.
    /// Change both lines together.
    /// </summary>
    public static Model NoticeBoard() =>
        Group(
            Post().At(z: 0.56f).PairedZ(),
            Box(0.08f, 0.92f, 1.12f, Walnut).At(y: 0.55f),
            Box(0.1f, 0.78f, 0.96f, Apricot).At(y: 0.62f),
            Notice(0.44f, 0.56f, Chalk, lines: 4).Turned(x: 3).At(0.055f, 1.01f, -0.17f),
            Notice(0.26f, 0.28f, Mint, lines: 2).Turned(x: -8).At(0.055f, 1.2f, 0.28f),
            Notice(0.24f, 0.24f, Pink, lines: 1).Turned(x: 10).At(0.055f, 0.83f, 0.27f),
            Box(0.26f, 0.05f, 1.16f, Oak).At(0.08f, 0.52f),
            Many(7, i => Roof(0.66f, 0.24f, 0.2f, i % 2 == 0 ? Violet : Cream).At(y: 1.5f, z: (i - 3) * 0.2f)),
            Many(7, i => Disc(0.1f, 0.03f, i % 2 == 0 ? Violet : Cream).Turned(y: 90).At(0.31f, 1.5f, (i - 3) * 0.2f)),
            Owl().At(y: 1.7f, z: 0.42f)
        );

    static Model Post() => Group(Box(0.11f, 1.52f, 0.11f, Oak), Box(0.42f, 0.1f, 0.16f, Walnut));

    /// <summary>
    /// The sheet is centred on its origin so that a turn tilts it about its middle; the pin follows
    /// the height, 0.05 below the top edge.
    /// </summary>
    static Model Notice(float width, float height, Colour paper, int lines) =>
        Group(
            Block(0.012f, height, width, paper).At(y: -height / 2),
            Block(0.02f, 0.03f, width * 0.65f, Slate).Row(lines, y: 0.09f).At(y: -0.04f),
            Sphere(0.03f, PillarRed, 6).At(0.015f, height / 2 - 0.05f)
        );

    static Model Owl() =>
        Group(
            Blob(0.26f, 0.36f, 0.3f, Rust).At(y: 0.17f),
            Blob(0.14f, 0.2f, 0.2f, Sand).At(0.07f, 0.12f),
            Group(Disc(0.065f, 0.03f, Chalk), Disc(0.03f, 0.045f, Ink))
                .Turned(y: 90)
                .At(0.11f, 0.25f, 0.062f)
                .PairedZ(),
            Cone(0.025f, 0.07f, Gold, sides: 4).Turned(z: -110).At(0.12f, 0.2f),
            Cone(0.045f, 0.1f, Rust, sides: 5).Turned(x: 25).At(y: 0.3f, z: 0.08f).PairedZ(),
            Blob(0.16f, 0.22f, 0.07f, Walnut).At(y: 0.14f, z: 0.14f).PairedZ()
        );
}
