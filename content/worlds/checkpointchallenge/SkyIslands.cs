/*
 * Shapes the floating ground and clouds. Island is the base piece: Ridge lines up two rows of them
 * along a slab, Waterfall adds a pond and falling water, and Pebbles uses two tiny ones. Cloud
 * likewise serves as spray in Waterfall and as the feet of Rainbow. Irregularity in Island and
 * Cloud comes from sines of the seed and index, not from random draws, so the same arguments give
 * the same shape.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Whatever floats by itself: turf, rock and cloud.</summary>
static class SkyIslands
{
    public static Colour Turf { get; } = Colour.Hex(0x93DBA8);
    public static Colour Crag { get; } = Colour.Hex(0xB49ADE);
    public static Colour DeepCrag { get; } = Colour.Hex(0x7F72C4);
    public static Colour Mist { get; } = Colour.Hex(0xF6E4F6);
    public static Colour MistShade { get; } = Colour.Hex(0xC9C4F4);
    public static Colour Water { get; } = Colour.Hex(0x8FD8F8);

    /// <summary>A round island whose lawn is at y 0, tapering to a crooked point below.</summary>
    public static Model Island(float radius, int seed = 0, int sides = 9)
    {
        // Applied to rock and lawn as one group: it depends only on a point's position, so the
        // edge they share moves as one and no gap opens.
        Vector3 Ragged(Vector3 point)
        {
            // Three bulges round the rim, which vary the radius between 0.89 and 1.11 of its plain
            // value; the seed turns them.
            float reach = 1 + 0.11f * MathF.Sin(3 * MathF.Atan2(point.Z, point.X) + seed * 1.7f);
            // Only what lies below y -0.4 leans, and the more the deeper it is, so the lawn and
            // its lip (0.3 deep at most) stay put. Seed 0 gives no lean.
            float lean = MathF.Min(0, point.Y + 0.4f) * 0.12f * MathF.Sin(seed * 2.3f);
            return new Vector3(point.X * reach, point.Y, point.Z * reach + lean);
        }

        // Small islands get a lip in proportion, 0.121 for radius 0.55, while those above a radius
        // of about 1.36 stop at 0.3.
        float lip = MathF.Min(0.3f, radius * 0.22f);
        Model rock = Lathe(
                Crag,
                sides,
                (0, -1.25f * radius),
                (0.42f * radius, -0.85f * radius),
                (0.6f * radius, -0.48f * radius),
                (0.93f * radius, -lip)
            )
            .Tinted((point, colour) => Colour.Lerp(colour, DeepCrag, -point.Y / radius));
        Model lawn = Lathe(Turf, sides, (0.93f * radius, -lip), (radius, -0.6f * lip), (0.95f * radius, 0));
        return Group(rock, lawn).Warped(Ragged).Faceted();
    }

    /// <summary>A stretch of the long island under the walkway, with a scalloped lip of turf and crags below.</summary>
    public static Model Ridge(float from, float to)
    {
        const float Middle = -0.85f;
        const float Width = 3.5f;
        float length = to - from;
        // Rounds to a whole number of lobes, which then share the length evenly: 12 gives 7 lobes
        // about 1.71 apart. A very short stretch still gets one.
        int lobes = Math.Max(1, (int)MathF.Round(length / 1.7f));

        // Since x enters the sine, facing lobes of the two rows differ in radius, between 0.91 and
        // 1.19, though they share a seed and a stretch.
        Model Lobe(int i, float x) =>
            Island(1.05f + 0.14f * MathF.Sin(i * 2.1f + x), seed: i + (int)from, sides: 8)
                .Stretched(y: 1.5f + 0.5f * MathF.Sin(i * 1.3f))
                .At(x: x, y: -0.01f, z: from + (i + 0.5f) * length / lobes);

        // The slab spans x -2.15 to 0.45 and the lobes are centred near those edges, so their
        // rounded rims form the scallops. Slab and lobes both top out at y -0.01, just under
        // anything laid at 0.
        return Group(
            Block(Width - 0.9f, 0.5f, length, Turf).At(x: Middle, y: -0.51f, z: from + length / 2),
            Many(lobes, i => Lobe(i, x: 0.3f)),
            Many(lobes, i => Lobe(i, x: -1.95f))
        );
    }

    /// <summary>A heap of puffs about 2.6 long and 1 high, centred on its origin.</summary>
    public static Model Cloud(int seed, int sides = 8) =>
        Many(
                5,
                i =>
                {
                    // The middle puff is largest, about 1.25, and the end ones about 0.71, each
                    // varied by up to 0.16.
                    float size = 1.25f - 0.27f * MathF.Abs(i - 2) + 0.16f * MathF.Sin(seed * 3.1f + i * 2.2f);
                    // Bigger puffs are raised a little, which keeps the undersides nearly level
                    // while the tops form a hump. The tint below then runs from shade at about y
                    // -0.34 to full Mist at about 0.28.
                    return Blob(size * 1.2f, size * 0.8f, size * 1.1f, Mist, sides)
                        .At(x: 0.22f * MathF.Sin(seed + i * 2.6f), y: 0.2f * size - 0.2f, z: (i - 2) * 0.52f);
                }
            )
            .Tinted((point, colour) => Colour.Lerp(MistShade, colour, point.Y * 1.6f + 0.55f))
            .Glowing(0.4f);

    /// <summary>An island with a pond that spills over its edge into a puff of spray.</summary>
    public static Model Waterfall() =>
        Group(
            Island(2.6f, seed: 4),
            Cylinder(1.1f, 0.04f, Water, sides: 10).At(x: 0.3f).Glowing(0.3f),
            Block(1.6f, 0.04f, 0.8f, Water).At(x: 1.85f).Glowing(0.3f),
            Many(
                    4,
                    i =>
                        Block(0.1f, 3.4f + 0.3f * (i % 2), 0.2f, i % 2 == 0 ? Water : Palette.Ice)
                            .At(x: 2.66f, y: -3.36f - 0.3f * (i % 2), z: (i - 1.5f) * 0.2f)
                )
                .Glowing(0.45f),
            Cloud(2).Scaled(0.8f).At(x: 2.7f, y: -3.4f),
            Rock(0.45f, Crag, 1).At(x: -0.9f, y: 0.15f, z: 0.9f),
            SkyGarden.BlossomTree(Palette.Pink).At(x: -1, z: -1.1f)
        );

    /// <summary>A few loose stones, centred on the origin.</summary>
    public static Model Pebbles(int seed) =>
        Group(
            Island(0.55f, seed, sides: 6),
            Island(0.3f, seed + 1, sides: 5).At(y: 0.7f, z: 1),
            Rock(0.16f, Crag, seed, sides: 5).At(y: -0.5f, z: -0.9f)
        );

    /// <summary>A bow that spans z from -radius to radius, with a cloud at each foot.</summary>
    public static Model Rainbow(float radius)
    {
        const int Steps = 14;
        Colour[] bands =
        [
            Palette.Coral,
            Palette.Apricot,
            Palette.Lemon,
            Palette.Mint,
            Palette.SkyBlue,
            Palette.Lavender,
        ];
        float width = radius * 0.06f;

        (float, float) Point(int step, float reach)
        {
            // Step 0 is one foot, 7 the top and 14 the other foot. Neighbouring slices ask for the
            // same step, so their edges coincide.
            Vector2 point = Utils.DegreeToVector2(180f * step / Steps) * reach;
            return (point.X, point.Y);
        }

        // Bands are counted inwards from the rim, and one band's inner radius is the next one's
        // outer. Six of them take up 0.36 of the radius.
        Model Band(int band)
        {
            (float outer, float inner) = (radius - band * width, radius - (band + 1) * width);
            return Many(
                Steps,
                i =>
                    Extrude(
                        0.3f,
                        bands[band],
                        Point(i, inner),
                        Point(i, outer),
                        Point(i + 1, outer),
                        Point(i + 1, inner)
                    )
            );
        }

        // The bow is drawn in x and y, then turned to span z. The clouds sit at 0.82 of the
        // radius, midway between the outer edge and the inner one at 0.64.
        return Group(
            Many(bands.Length, Band).Turned(y: 90).Glowing(0.6f),
            Cloud(1).Scaled(radius * 0.3f).At(z: radius * 0.82f).PairedZ()
        );
    }
}
