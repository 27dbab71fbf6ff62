/*
 * Lays out the chunks of the sky walk, each a method that the plan names. A chunk starts with Sky
 * for the pavers' bed, clouds and landing places, then covers its length with Meadow and Bridge,
 * which bring the ground underfoot, and last fills the slots at negative x from the families in
 * SkyProps. Distance is separate: it models the far scenery for the horizon.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.SkyProps;

namespace Wendlestrut.Content.Worlds;

/// <summary>The stretches of the sky walk: along the backs of long islands, and over bridges between them.</summary>
static class SkyChunks
{
    /// <summary>The top of the cloud bank on the camera's side, which catches whoever falls off and carries the gift truck.</summary>
    public const float CloudTop = -1.1f;

    const float Length = WorldPlan.UsualChunkLength;
    /// <summary>
    /// The lowest floor, below the clouds, for whatever misses the bank at CloudTop.
    /// </summary>
    const float SafetyNet = -9;

    /// <summary>
    /// For things that float freely; Moored strays less and suits islands, which could otherwise
    /// run into each other or the path.
    /// </summary>
    static readonly Variety Drifting = new() { Stray = new(1.5f, 0.8f, 1.5f) };
    static readonly Variety Moored = new() { Stray = new(1, 0.5f, 1), Growth = 0.15f };

    public static void Mills(Scenery chunk)
    {
        Sky(chunk);
        Meadow(chunk, 0, Length);
        Windmill(chunk, x: -9, z: 5);
        // The class name is needed: plain Mills would mean this method, not the family.
        chunk.Put(SkyProps.Mills, x: -18, z: 14, Moored, y: -2.5f);
        chunk.Put(Homesteads, x: -9.5f, z: 15, Moored, y: -1.8f);
        chunk.Row(Pinwheels, x: -1.7f, from: 7, to: 13, count: 2);
        chunk.Put(Balloons, x: -15, z: 9, Drifting, y: 2.2f);
    }

    public static void Orchard(Scenery chunk)
    {
        Sky(chunk);
        // Meadow and bridge must meet at the same z, here 12, and together reach from 0 to Length.
        // A gap between them would be a hole in the ground.
        Meadow(chunk, 0, 12);
        Bridge(chunk, 12, Length);
        // The trees may wander along the path but hardly across it, which keeps them between the
        // ridge's edge at -2.9 and the pavers.
        chunk.Row(Trees, x: -2.4f, from: 1, to: 11, count: 3, Variety.Natural with { Stray = new(0.1f, 0, 0.5f) });
        chunk.Row(Homesteads, x: -10, from: 0, to: Length, count: 2, Moored, y: -1.6f);
        chunk.Put(Balloons, x: -17, z: 11, Drifting, y: 1);
        Windmill(chunk, x: -20, z: 3);
    }

    public static void Falls(Scenery chunk)
    {
        Sky(chunk);
        Bridge(chunk, 0, 9);
        Meadow(chunk, 9, Length);
        chunk.Put(SkyIslands.Waterfall().At(x: -10, y: 0.6f, z: 5), SkyIslands.Rainbow(5).At(x: -21, y: -1.8f, z: 12));
        chunk.Put(Homesteads, x: -9, z: 16, Moored, y: -2);
        chunk.Put(Kites, x: -6, z: 11, y: 2.4f);
    }

    public static void Pasture(Scenery chunk)
    {
        Sky(chunk);
        Meadow(chunk, 0, Length);
        // A narrow strip at the back of the meadow, so that the sheep stand on its ground yet
        // clear of the walkway.
        chunk.Scatter(Flock, x: (-2.3f, -1.9f), z: (1, 19), count: 4);
        Windmill(chunk, x: -10, z: 14);
        chunk.Put(Homesteads, x: -9, z: 4, Moored, y: -1.4f);
        chunk.Put(Giants, x: -19, z: 8, Drifting, y: 1.5f);
    }

    public static void Fiesta(Scenery chunk)
    {
        Sky(chunk);
        Bridge(chunk, 0, Length);
        chunk.Row(Balloons, x: -8, from: 0, to: Length, count: 3, Drifting, y: 0.4f);
        // The far row strays more widely than the near one, so the two do not read as straight
        // lines.
        chunk.Row(Balloons, x: -18, from: 0, to: Length, count: 3, Drifting with { Stray = new(3, 2.5f, 2) });
    }

    public static void Rainbow(Scenery chunk)
    {
        Sky(chunk);
        Bridge(chunk, 0, Length);
        chunk.Put(SkyIslands.Rainbow(7).At(x: -13, y: -2.8f, z: 10));
        chunk.Put(Towers, x: -8, z: 1, Moored, y: -1.5f);
        Windmill(chunk, x: -19, z: 10);
    }

    public static void Castle(Scenery chunk)
    {
        Sky(chunk);
        Bridge(chunk, 0, 6);
        // The meadow is centred on z 10, level with the castle behind it.
        Meadow(chunk, 6, 14);
        Bridge(chunk, 14, Length);
        chunk.Put(SkyBuildings.Castle(Palette.Rose).At(x: -12, y: -1.3f, z: 10));
        // The range is also centred on 10 and overshoots the chunk, which spreads the two towers
        // to either side of the castle.
        chunk.Row(Towers, x: -9, from: -5, to: 25, count: 2, Moored, y: -2);
    }

    public static void Regatta(Scenery chunk)
    {
        Sky(chunk);
        Bridge(chunk, 0, Length);
        chunk.Row(Kites, x: -5.5f, from: 0, to: Length, count: 3, Drifting, y: 1.8f);
        chunk.Put(Giants, x: -11, z: 9, Drifting, y: 0.3f);
        Windmill(chunk, x: -16, z: 17);
    }

    /// <summary>Far islands and towering cloud.</summary>
    public static Model Distance() =>
        Many(
            8,
            i =>
            {
                // The remainder by 3 staggers the islands at x -44, -53 and -62, and the sine
                // moves them up to 3 above or below -4. The half step in z centres each in its
                // eighth of the horizon.
                var place = new Vector3(
                    -44 - 9 * (i % 3),
                    -4 + 3 * MathF.Sin(i * 2.4f),
                    (i + 0.5f) * Horizon.Length / 8
                );
                // Even numbers get a mill and odd ones a tree. The mill is the still one, as this
                // has to be a single model.
                Model island = Group(
                    SkyIslands.Island(2.2f, i, sides: 7),
                    i % 2 == 0 ? SkyBuildings.StillMill(Palette.Rose).Scaled(0.7f) : SkyGarden.BlossomTree(Palette.Pink)
                );
                // Scaling comes before placing; the other way round, the distances would grow by
                // 1.7 too.
                return Group(
                    island.Scaled(1.7f).At(place),
                    SkyIslands.Cloud(i, sides: 7).Stretched(6, 7, 7).At(x: -68 + 8 * (i % 2), y: -9, z: place.Z + 6)
                );
            }
        );

    // What every chunk has: the pavers' bed, the clouds all round and something to land on.
    static void Sky(Scenery chunk)
    {
        chunk.Put(Pavers.Bed());
        // Set half a unit below CloudTop, so that the puffs billow up around the solid level where
        // a faller lands.
        chunk.Row(
            Clouds,
            x: 2.5f,
            from: 0,
            to: Length,
            count: 6,
            new Variety
            {
                Stray = new(0.4f, 0.15f, 0.5f),
                Growth = 0.35f,
                Mirrors = true,
            },
            y: CloudTop - 0.5f
        );
        chunk.Row(Clouds, x: -2.6f, from: 0, to: Length, count: 4, Moored with { Growth = 0.7f }, y: -3.9f);
        chunk.Row(CloudBanks, x: 4, from: 0, to: Length, count: 2, Moored, y: -5.5f);
        // The banks lie lower the further they are from the camera, and this pair and the next
        // stray more, to break up the rows.
        chunk.Row(CloudBanks, x: -11, from: 0, to: Length, count: 2, Drifting, y: -6.5f);
        chunk.Row(
            CloudBanks,
            x: -26,
            from: 0,
            to: Length,
            count: 2,
            Drifting with
            {
                Stray = new(5, 2, 3),
                Growth = 0.4f,
            },
            y: -7
        );
        chunk.Row(
            Stones,
            x: -5.5f,
            from: 0,
            to: Length,
            count: 2,
            Drifting with
            {
                Empty = 0.3f,
                Stray = new(0.7f, 0.6f, 3),
            },
            y: -1.2f
        );
        // Both ends shift by the same 1.5, so the spacing of the lamps carries on from chunk to
        // chunk.
        chunk.Row(Lamps, x: -1.05f, from: 1.5f, to: Length + 1.5f, count: 2);
        chunk.Solid(x: (0, 6), z: (0, Length), top: CloudTop);
        chunk.Solid(x: (-20, 20), z: (0, Length), top: SafetyNet);
    }

    static void Meadow(Scenery chunk, float from, float to)
    {
        // The counts below divide whole numbers, rounding down: a stretch of 12 gets 6 flowers and
        // 2 ornaments, one of 8 gets 4 and 1. Under 5 there would be no ornaments.
        int room = (int)(to - from);
        chunk.Put(SkyIslands.Ridge(from, to));
        // Covers the same stretch as the ridge, level with zero.
        chunk.Solid(x: (-2.9f, 1.2f), z: (from, to), top: 0);
        chunk.Scatter(Flowers, x: (-2.3f, -1.1f), z: (from + 0.8f, to - 0.8f), count: room / 2, empty: 0.15f);
        chunk.Row(
            Ornaments,
            x: -2.55f,
            from + 1,
            to - 1,
            count: room / 5,
            new Variety { Stray = new(0, 0, 0.8f), Empty = 0.2f }
        );
    }

    // A deck that balloons hold up. Its planks run lengthways, so that none of their joints looks like a crack.
    static void Bridge(Scenery chunk, float from, float to)
    {
        const float Bay = 2;
        const int Planks = 6;
        float length = to - from;
        // Rounding fits whole bays to any length, and the posts then spread to suit. A span of 9
        // gives 4.5, which rounds to the even 4, so posts stand 2.25 apart. The span must be
        // longer than 1, or there would be no bays to divide by.
        int bays = (int)MathF.Round(length / Bay);
        Model post = Group(
            Box(0.09f, 0.62f, 0.09f, Palette.Chalk),
            Sphere(0.075f, Palette.Rose, sides: 6).At(y: 0.66f)
        );
        // Modelled from z 0 and then moved to the start of the span. Six planks of 0.35 reach from
        // about -1.3 to 0.8, and the beam at 0.82 closes the near edge.
        chunk.Put(
            Group(
                    Many(
                        Planks,
                        i =>
                            Block(0.35f, 0.14f, length, Palette.Lavender.Darker(0.1f * (i % 2)))
                                .At(x: -1.13f + 0.35f * i, y: -0.2f, z: length / 2)
                    ),
                    Block(0.14f, 0.26f, length, Palette.Rose).At(x: 0.82f, y: -0.29f, z: length / 2),
                    Block(0.05f, 0.06f, length, Palette.Pink).At(x: -1.25f, y: 0.36f, z: length / 2),
                    post.At(x: -1.25f, y: -0.1f, z: length / 2).Row(bays, z: length / bays)
                )
                .At(z: from)
        );
        // A short bridge of one or two bays would round down to no balloons, so it gets at least
        // one bunch to hold it up.
        chunk.Row(Bunches, x: -1.3f, from, to, count: Math.Max(1, bays / 3), y: 0.4f);
        // Flush with the planks, which start at -0.2 and are 0.14 thick; alter one and the other
        // must follow.
        chunk.Solid(x: (-1.3f, 0.9f), z: (from, to), top: -0.06f);
    }

    /// <summary>
    /// Puts up a mill and also records it as a landmark at its z, which a mill placed straight from
    /// the family does not get.
    /// </summary>
    static void Windmill(Scenery chunk, float x, float z)
    {
        chunk.Put(SkyProps.Mills, x, z, y: -1.3f);
        chunk.Landmark("Windmill", z);
    }
}
