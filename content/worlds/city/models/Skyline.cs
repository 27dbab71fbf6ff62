/*
 * Composes the distant backdrop as rows that recede toward -x: trees, houses, towers, then two
 * ranges of hills. Build gives each row a count and a maker, and Along spreads the results over z.
 * Variation comes from Wobble, a fixed function of the index, and the differing offsets added to
 * that index keep size, depth and position from changing in step.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The far side of town and the hills behind it.</summary>
static class Skyline
{
    const float Length = Horizon.Length;

    public static Model Build() =>
        Group(
            Streets.Land(x: (-150, Streets.TownEdge), z: (0, Length), Greenery.Lawn),
            Along(
                24,
                i =>
                    Greenery
                        .DistantTree(Greenery.Leaves[i % 3])
                        .Scaled(0.75f + 0.4f * Wobble(i))
                        .At(x: -34 - 2 * Wobble(i + 40))
            ),
            Along(20, i => House(i).At(x: -40 - 4 * Wobble(i + 7))),
            Along(12, i => Tower(i).At(x: -56 - 10 * Wobble(i + 3))),
            Along(5, i => Hill(26, 9 + 5 * Wobble(i), Colour.Lerp(Greenery.Lawn, Mint, 0.4f)).At(x: -92)),
            Along(3, i => Hill(42, 19 + 6 * Wobble(i + 9), Colour.Lerp(Sage, SkyBlue, 0.5f)).At(x: -128))
        );

    /// <summary>
    /// The shift is at most half a step, so items keep their order and at least half a step between
    /// them, and none goes beyond z 0 or Length.
    /// </summary>
    static Model Along(int count, Func<int, Model> make) =>
        Many(count, i => make(i).At(z: (i + 0.5f * Wobble(i + count)) * Length / count));

    /// <summary>From 0 to 1 with no visible pattern, and the same on every run.</summary>
    static float Wobble(int i) => (i * i * 37 + i * 53) % 101 / 100f;

    static Model House(int i)
    {
        // Wobble can return exactly 1, so the factor stays below 6: 5.9 truncates to 5, and the
        // index runs from 0 to 5.
        Livery paint = Houses.Liveries[(int)(Wobble(i) * 5.9f)];
        float height = 2.6f + 2 * Wobble(i + 11);
        return Group(
            Body(4.2f, height, paint.Wall, i),
            Roof(4.7f, 1.6f, 4.7f, paint.Roof).Turned(y: i % 2 * 90).At(y: height)
        );
    }

    static Model Tower(int i)
    {
        Livery paint = Houses.Liveries[i % Houses.Liveries.Length];
        float width = i % 4 == 1 ? 3 : 5;
        float height = 7 + 4.5f * Wobble(i + 5);
        // The tops are sized for the width chosen above by the same i % 4: case 1 is the narrow
        // tower, 3 wide, under a 3.4 spire.
        Model top = (i % 4) switch
        {
            0 => Dome(2.3f, Teal.Lighter(0.3f), sides: 8),
            1 => Pyramid(3.4f, 4.5f, 3.4f, paint.Roof),
            2 => Group(Block(5.4f, 0.4f, 5.4f, Chalk), Block(2.6f, 1.6f, 2.6f, paint.Wall)),
            _ => Pyramid(5.5f, 1.6f, 5.5f, paint.Roof, top: 0.4f),
        };
        return Group(Body(width, height, paint.Wall, i), top.At(y: height));
    }

    /// <summary>
    /// Windows go only on the +x face, the one toward town, and the back and underside are dropped.
    /// They fill rows from the top down: a body 5 wide and 7 high has 3 across and 4 rows, at y
    /// 5.7, 4.2, 2.7 and 1.2.
    /// </summary>
    static Model Body(float width, float height, Colour wall, int seed)
    {
        int across = (int)(width / 1.4f);
        int floors = (int)(height / 1.5f);
        return Group(
            Block(width, height, width, wall).WithoutSide(Vector3.Down).WithoutSide(Vector3.Left),
            Many(
                across * floors,
                i =>
                    Joinery
                        .Glazing(0.75f, 0.6f, Wobble(i + seed) > 0.4f)
                        .At(
                            x: width / 2 + 0.05f,
                            y: height - 1.3f - i / across * 1.5f,
                            z: (i % across - (across - 1) / 2f) * 1.35f
                        )
            )
        );
    }

    static Model Hill(float radius, float height, Colour colour) =>
        Dome(1, colour, sides: 12).WithoutSide(Vector3.Down).Stretched(radius * 0.6f, height, radius).Faceted();
}
