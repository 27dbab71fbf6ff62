using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The little islands of the world select. All six are built when the game starts, so keep them light.</summary>
public static class Miniatures
{
    /// <summary>How far an island reaches from its middle along the walk, and across it.</summary>
    public const float Radius = 5;

    const float Scale = 0.3f;

    public static string PathFor(WorldType type) => $"Miniatures/{type}";

    /// <summary>
    /// An island with a walkway across it. Lay things out on it as in a chunk, at full size, around z 0: walkway
    /// at x 2, tall things at -x, nothing above y 8. It is shrunk to 3 across and turned to face +z.
    /// </summary>
    public static Model Island(Colour top, Colour rock, Colour pavers, params IEnumerable<Model> things) =>
        Island(top, rock, pavers, Palette.Gold, things);

    /// <summary>An island whose band is another colour, for a world whose backdrop would swallow the gold one.</summary>
    public static Model Island(Colour top, Colour rock, Colour pavers, Colour band, params IEnumerable<Model> things) =>
        Group(
                Lathe(rock, 14, (1.6f, -2.6f), (3.9f, -1.7f), (Radius - 0.2f, -0.4f)).Faceted(),
                Cylinder(Radius, 0.45f, top, sides: 14, bevel: 0.12f).At(y: -0.45f),
                // A painted band under the turf, so that the island stands out from any backdrop, as on a toy's stand.
                Cylinder(Radius + 0.06f, 0.22f, band, sides: 14, bevel: 0.06f).At(y: -0.62f),
                Block(1.2f, 0.1f, 7.6f, Palette.Ink).At(x: 2),
                Box(1.3f, 0.2f, 1.15f, pavers).At(x: 2).Row(6, z: 1.3f),
                Group(things)
            )
            .Turned(y: -90)
            .Scaled(Scale);
}
