/*
 * Builds the plan of a world whose walk crosses a lake of molten rock: its rules, prop sets, chunk
 * layouts, five stages of paving, horizon and miniature. Plan hands layout methods such as Caldera
 * or Yard to three styles, and each dresses one chunk when it is called. Every layout goes through
 * Lake first, directly or by way of Settlement, and builds on the scenery it returns, whose height
 * zero is the melt and not the walk. Each layout passes down a fixed seed of its own, from 1 to
 * 12, which shapes the lake strips and the foreshore and, in a settlement, decides on a volcano.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A makeshift bridge over a lake of fire: through the caldera, past the foundry, and into the drowned temple.</summary>
public static class LavaWorld
{
    /// <summary>
    /// The height of the melt: just above the sky's floor, below which a body slows and sinks, and near enough to the
    /// walk that it does so in view.
    /// </summary>
    public const float Surface = -0.5f;

    const float Length = WorldPlan.UsualChunkLength;

    /// <summary>
    /// Copies the natural variety and changes nothing but its growth.
    /// </summary>
    static readonly Variety Loose = Variety.Natural with { Growth = 0.2f };
    /// <summary>
    /// The middle part of the stray is zero, so pieces shift across and along the chunk but keep
    /// their height on the melt.
    /// </summary>
    static readonly Variety Tidy = new() { Stray = new(0.25f, 0, 0.4f), Mirrors = true };

    /// <summary>
    /// The same kinds of rock as in Outcrops, scaled down to 0.5 or 0.6, because Lake scatters them
    /// close to the walk on both sides.
    /// </summary>
    static readonly Props Rubble = new("Lava/Rubble")
    {
        { [1, 2, 3], seed => LavaRocks.Boulders(seed).Scaled(0.6f) },
        { [4, 5], seed => LavaRocks.Columns(seed, 0.8f).Scaled(0.6f) },
        { [Palette.Violet, Palette.Teal], colour => LavaRocks.Crystals(colour).Scaled(0.5f), 0.6f },
    };

    static readonly Props Outcrops = new("Lava/Outcrops")
    {
        { [1, 2], seed => LavaRocks.Columns(seed, 1.9f) },
        { [1, 2], seed => LavaRocks.Spire(seed, 2.4f) },
        { [Palette.Violet, Palette.Teal], LavaRocks.Crystals },
        LavaRocks.Fumarole,
        LavaRocks.CharredTree,
    };

    static readonly Props Cliffs = new("Lava/Cliffs")
    {
        { [1, 2, 3], seed => LavaRocks.Cliff(seed, 3.6f) },
        () => LavaRocks.Spire(3, 3.2f).Scaled(1.4f),
        { () => LavaRocks.LavaFall(2.8f), 0.6f },
    };

    static readonly Props Tackle = new("Lava/Tackle")
    {
        LavaWorks.Barrels,
        LavaWorks.Anvil,
        LavaWorks.Pipes,
        { LavaWorks.SunkenCogs, 0.7f },
    };

    static readonly Props Works = new("Lava/Works")
    {
        { [Palette.Brick, Palette.Slate], walls => LavaWorks.Workshop(walls).Scaled(0.85f) },
        () => LavaWorks.Furnace().Scaled(0.85f),
        LavaWorks.Tanks,
    };

    /// <summary>
    /// The two numbers of a pillar travel as one tuple, since a maker takes a single value from its
    /// list; this gives Pillar(2.2, 4) and Pillar(1.3, -14).
    /// </summary>
    static readonly Props Relics = new("Lava/Relics")
    {
        { [(2.2f, 4f), (1.3f, -14f)], pillar => LavaRuins.Pillar(pillar.Item1, pillar.Item2) },
        LavaRuins.Urn,
        { LavaRuins.Treasure, 0.6f },
        { () => LavaRocks.Crystals(Palette.Teal), 0.5f },
    };

    static readonly Props Temples = new("Lava/Temples")
    {
        LavaRuins.Colonnade,
        () => LavaRuins.Colonnade().Stretched(y: 0.8f),
        () => LavaRocks.Cliff(5, 3),
        { LavaRuins.ToadIdol, 0.6f },
        () => LavaRuins.Ziggurat().Scaled(0.9f),
    };

    static readonly Props Markers = new("Lava/Markers") { { LavaWorks.Brazier, 3 }, LavaWorks.WarningSign };

    /// <summary>
    /// Each read builds a new plan, while the prop sets in it are shared static fields. Every set
    /// that a layout below draws from is listed under Props, so a new set belongs there too.
    /// </summary>
    public static WorldPlan Plan =>
        new(WorldType.Lava)
        {
            Rules = world =>
            {
                world.ComboType = ComboType.Untimed;
                world.PlayerFrictionIfBellowGround = 0.5f;
                // Follows the melt and not the walk: -0.5 + 0.12 puts the truck at -0.38, so
                // moving Surface moves the truck with it.
                world.DeliveryTruckHeight = Surface + 0.12f;
            },
            Props = [Rubble, Outcrops, Cliffs, Tackle, Works, Relics, Temples, Markers],
            Styles =
            [
                new Style(
                    "Caldera",
                    new("Cliffs", Caldera),
                    new("Arch", Arch),
                    new("Boneyard", Boneyard),
                    new("Mine", Mine),
                    new("Shrine", Shrine),
                    new("Forge", Forge)
                ),
                new Style("Foundry", new("Yard", Yard), new("Casting", Casting), new("Railway", Railway)),
                new Style("Temple", new("Avenue", Avenue), new("Idols", Idols), new("Outskirts", Outskirts)),
            ],
            Stages =
            [
                Bridged(chunks: 5, 1.15f, 1.3f, geysers: 0.08f, crumbling: 0.06f, patterns: 0),
                Bridged(chunks: 10, 1.1f, 1.28f, geysers: 0.08f, crumbling: 0.1f, patterns: 0.2f),
                Bridged(chunks: 16, 1.05f, 1.25f, geysers: 0.1f, crumbling: 0.13f, patterns: 0.45f),
                Bridged(chunks: 25, 0.97f, 1.2f, geysers: 0.12f, crumbling: 0.16f, patterns: 0.65f),
                Bridged(chunks: 25, 0.85f, 1.15f, geysers: 0.15f, crumbling: 0.18f, patterns: 0.8f),
            ],
            Opening = Boneyard,
            Horizon = Volcanoes,
            Stand = radius => Stands.Plinth(radius, LavaColours.Ash, Palette.Ember, depth: Stands.Height - Surface),
            Miniature = Miniature,
        };

    /// <summary>
    /// The stage is given a function and not a finished placer, so each call makes a new one from
    /// the same numbers. Over the five stages the slabs get shorter and their range wider, from
    /// 1.15 to 1.3 at first to 0.85 to 1.15 at last, while geysers, crumbling slabs and patterns
    /// never become rarer.
    /// </summary>
    static Stage Bridged(int chunks, float shortest, float longest, float geysers, float crumbling, float patterns) =>
        new(chunks, () => LavaPavers.Placer(shortest, longest, geysers, crumbling, patterns));

    /// <summary>
    /// Sets the usual depth order for a layout: outcrops near the walk at -3.8, cliffs behind them
    /// at -11, and between the cliffs and the horizon whatever Lake has scattered. Negative x leads
    /// away from the camera.
    /// </summary>
    static void Caldera(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 1);
        lake.Row(Outcrops, x: -3.8f, from: 4, to: Length, count: 4, Loose);
        lake.Row(Cliffs, x: -11, from: 0, to: Length, count: 3, Loose);
    }

    static void Arch(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 2);
        lake.Put(LavaRocks.Arch().At(x: -8.5f, z: 10), LavaRocks.Volcano(3).Scaled(0.32f).At(x: -19, z: 8));
        lake.Row(Outcrops, x: -3.8f, from: 4, to: Length, count: 3, Loose);
        // Runs 5.5 past both ends of the chunk, which spreads its two cliffs wider apart and
        // leaves the middle open for the arch and the volcano behind it.
        lake.Row(Cliffs, x: -11, from: -5.5f, to: Length + 5.5f, count: 2, Tidy);
        // The landmark is set on the chunk itself, as in Boneyard and Settlement, while the models
        // go on the lake.
        chunk.Landmark("Volcano", z: 10);
    }

    /// <summary>
    /// Serves twice, as one of the Caldera chunks and as the opening of the world, so a change here
    /// also changes the first thing a player sees.
    /// </summary>
    static void Boneyard(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 3);
        lake.Put(
            LavaRocks.Ribs().At(x: -4, z: 9),
            LavaRocks.CharredTree().At(x: -3.5f, z: 15),
            LavaRocks.Fumarole().At(x: -3.2f, z: 18)
        );
        // The ribs, the tree and the vent take up the strip beside the walk, so the outcrops move
        // back to -8.5 here, the cliffs to -15 and the volcano to -25.
        lake.Row(Outcrops, x: -8.5f, from: 0, to: Length, count: 5, Loose);
        lake.Row(Cliffs, x: -15, from: 0, to: Length, count: 2, Loose);
        lake.Put(LavaRocks.Volcano(1).Scaled(0.36f).At(x: -25, z: 10));
        chunk.Landmark("Volcano", z: 10);
    }

    static void Mine(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 4);
        lake.Put(
            LavaWorks.Trestle().At(x: -4.4f, z: 11),
            LavaWorks.Barrels().At(x: -3, z: 6),
            LavaRocks.Crystals(Palette.Violet).At(x: -3, z: 16)
        );
        lake.Row(Cliffs, x: -10.5f, from: 0, to: Length, count: 3, Tidy);
    }

    static void Shrine(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 11);
        Toad(lake);
        lake.Row(Cliffs, x: -11.5f, from: 0, to: Length, count: 3, Loose);
    }

    static void Forge(Scenery chunk)
    {
        Scenery lake = Lake(chunk, seed: 12);
        lake.Put(LavaWorks.Furnace().Scaled(0.8f).At(x: -9, z: 10), LavaWorks.Anvil().At(x: -3, z: 7));
        lake.Row(Tackle, x: -4, from: 11, to: Length, count: 2, Tidy);
        // Overruns the chunk by 4 at both ends, so that the two cliffs stand further apart around
        // the furnace at z 10, which is only 2 nearer to the walk.
        lake.Row(Cliffs, x: -11, from: -4, to: Length + 4, count: 2, Tidy);
    }

    static void Yard(Scenery chunk)
    {
        Scenery lake = Foundry(chunk, seed: 5);
        lake.Row(Tackle, x: -3.8f, from: 4, to: Length, count: 4, Tidy);
    }

    static void Casting(Scenery chunk)
    {
        Scenery lake = Foundry(chunk, seed: 6);
        lake.Put(LavaWorks.Crucible().Scaled(0.9f).At(x: -5.5f, z: 10), LavaWorks.Anvil().At(x: -3, z: 6));
        // Turns about the x axis alone, so the cog rolls in a plane that runs along the walk. Its
        // height of 0.7 counts from the melt, which makes 0.2 in the chunk.
        lake.Moving(
            LavaWorks.Cog(1.2f, Palette.Brass),
            new Vector3(-4.5f, 0.7f, 16),
            new Motion { Spin = new Vector3(20, 0, 0) }
        );
    }

    static void Railway(Scenery chunk)
    {
        Scenery lake = Foundry(chunk, seed: 7);
        // The second trestle is the first one mirrored by a stretch of -1 along z. At 7.5 and 12.5
        // the two lie evenly about z 10 and face each other.
        lake.Put(
            LavaWorks.Trestle().At(x: -4.6f, z: 7.5f),
            LavaWorks.Trestle().Stretched(z: -1).At(x: -4.6f, z: 12.5f)
        );
        lake.Put(Tackle, x: -3.6f, z: 18, Tidy);
    }

    static void Avenue(Scenery chunk)
    {
        Scenery lake = Temple(chunk, seed: 8);
        lake.Row(Relics, x: -3.5f, from: 4, to: Length, count: 5, Tidy);
    }

    static void Idols(Scenery chunk) => Toad(Temple(chunk, seed: 9));

    /// <summary>
    /// Shared by Shrine and Idols. It has to be given the scenery that Lake returns, since on the
    /// bare chunk the group would float 0.5 above the melt. The urns stand 2.5 to either side of
    /// the idol at z 11.
    /// </summary>
    static void Toad(Scenery lake) =>
        lake.Put(
            LavaRuins.ToadIdol().Scaled(0.75f).At(x: -5, z: 11),
            LavaRuins.Urn().At(x: -3.6f, z: 8.5f),
            LavaRuins.Urn().At(x: -3.6f, z: 13.5f),
            LavaRuins.Treasure().At(x: -3, z: 17.5f)
        );

    static void Outskirts(Scenery chunk)
    {
        Scenery lake = Temple(chunk, seed: 10);
        // The two rows meet at z 12, so the ruins give way to bare rock halfway through the chunk
        // and never mix with it.
        lake.Row(Relics, x: -3.4f, from: 4, to: 12, count: 2, Loose);
        lake.Row(Outcrops, x: -3.8f, from: 12, to: Length, count: 2, Loose);
    }

    static Scenery Foundry(Scenery chunk, int seed) => Settlement(chunk, seed, Works);

    static Scenery Temple(Scenery chunk, int seed) => Settlement(chunk, seed, Temples);

    /// <summary>
    /// Adds a row of buildings to the lake for both foundry and temple; the caller fills the strip
    /// in front of them on the scenery returned.
    /// </summary>
    static Scenery Settlement(Scenery chunk, int seed, Props buildings)
    {
        Scenery lake = Lake(chunk, seed);
        lake.Row(buildings, x: -10.5f, from: 0, to: Length, count: 3, Tidy);
        // Only even seeds get a volcano, and the remainder by three picks its shape: Casting with
        // 6 gets Volcano(0), Avenue with 8 gets Volcano(2) and Outskirts with 10 gets Volcano(1).
        // Renumbering a layout can therefore add or remove a landmark.
        if (seed % 2 == 0)
        {
            lake.Put(LavaRocks.Volcano(seed % 3).Scaled(0.36f).At(x: -25, z: 7));
            chunk.Landmark("Volcano", z: 7);
        }
        return lake;
    }

    /// <summary>Lays what every chunk has, and gives the surface of the melt to build on.</summary>
    static Scenery Lake(Scenery chunk, int seed)
    {
        // Deep enough for a fallen walker to sink out of sight.
        chunk.Solid(x: (-30, 30), z: (0, Length), top: Surface - 2.5f);

        // From here on heights count from the melt, so a piece put at y 0 rests on its surface.
        Scenery lake = chunk.At(y: Surface);
        lake.Put(LavaLake.Strips(seed));
        // The landing is handed the rise from the melt back up to the walk, 0.5, because it is
        // placed at melt level but has to reach height zero.
        lake.Put(LavaRocks.Landing(-Surface));
        // Nothing else on the far side stands this close to the walk, so the stray is replaced by
        // one along z alone: a marker can slide 1.5 along the edge but not across it.
        lake.Row(
            Markers,
            x: -1.9f,
            from: 4.5f,
            to: Length - 1,
            count: 2,
            Tidy with
            {
                Stray = new Vector3(0, 0, 1.5f),
            }
        );
        // Positive x is the camera's side, so only low rubble goes here, and some places stay
        // empty to keep the walk in view.
        lake.Scatter(Rubble, x: (2, 3.2f), z: (0, Length), count: 4, empty: 0.25f);
        lake.Scatter(Rubble, x: (-8.5f, -7.5f), z: (0, Length), count: 4);
        lake.Scatter(Outcrops, x: (-24, -16), z: (0, Length), count: 4);
        lake.Put(Foreshore(seed));
        return lake;
    }

    /// <summary>
    /// Low rocks, crystals and vents nearest the camera, where a tall picture looks down past the walk. Chosen by the
    /// chunk's seed and not drawn, so that the paving after them is laid as it always was.
    /// </summary>
    static Model Foreshore(int seed)
    {
        const int Count = 4;
        return Many(
            Count,
            i =>
            {
                // Four pieces in a row run through all four kinds, so each chunk has one of each
                // and the seed only decides which comes first. Seed 3 gives columns, boulders,
                // crystals and a fumarole. The crystals fall on an even place when the seed is odd
                // and are then violet, otherwise teal.
                int kind = (seed + i) % 4;
                Model piece = kind switch
                {
                    0 => LavaRocks.Boulders(seed + i).Scaled(0.5f),
                    1 => LavaRocks.Crystals(i % 2 == 0 ? Palette.Violet : Palette.Teal).Scaled(0.45f),
                    2 => LavaRocks.Fumarole().Scaled(0.4f),
                    _ => LavaRocks.Columns(seed + i, 0.6f).Scaled(0.5f),
                };
                // Position and turn take their numbers from different seeds, seed, seed + 7 and
                // seed + 3, so that they do not follow one another within a chunk.
                float x = Vary.Between(1.9f, 3.1f, seed, i);
                // Each piece keeps to the middle of its own quarter of the chunk, from 0.2 to 0.8
                // of it, so neighbours are at least 0.4 of a quarter apart.
                float z = (i + Vary.Between(0.2f, 0.8f, seed + 7, i)) * Length / Count;
                return piece.Turned(y: Vary.Between(0, 360, seed + 3, i)).At(x: x, z: z);
            }
        );
    }

    /// <summary>
    /// Six ridges stand in front, alternately at -42 and -45, with half a step left free at either
    /// end, so that copies laid end to end keep the even spacing. The three volcanoes behind recede
    /// from -52 to -64 and grow from 0.62 to 0.82 as they do, which offsets the distance.
    /// </summary>
    static Model Volcanoes() =>
        Group(
                Many(
                    6,
                    i =>
                        LavaRocks.Ridge(i).Stretched(y: 0.5f).At(x: -42 - i % 2 * 3, z: (i + 0.5f) * Horizon.Length / 6)
                ),
                Many(
                    3,
                    i =>
                        LavaRocks
                            .Volcano(i)
                            .Scaled(0.62f + 0.1f * i)
                            .At(x: -52 - 6 * i, z: (i + 0.15f) * Horizon.Length / 3)
                )
            )
            .At(y: Surface);

    /// <summary>
    /// The melt is a glowing sheet only 0.02 thick, 0.7 smaller in radius than the island, so a rim
    /// of crust stays visible around it. The volcano is squeezed less in height than in width and
    /// so looks steeper than the full one.
    /// </summary>
    static Model Miniature() =>
        Miniatures.Island(
            LavaColours.Bedrock,
            LavaColours.Crust,
            Palette.Cream,
            Cone(Miniatures.Radius - 0.7f, 0.02f, Palette.Ember, Miniatures.Radius - 0.75f, sides: 14).Glowing(),
            LavaRocks.Volcano(0).Stretched(0.19f, 0.23f, 0.19f).At(x: -1.6f),
            LavaRocks.Columns(1, 2.2f).At(x: -0.2f, z: 3.3f),
            LavaRocks.Crystals(Palette.Violet).Scaled(1.3f).At(x: 0.2f, z: -3.3f),
            LavaRocks.Boulders(2).Scaled(0.7f).At(x: 3.7f, z: 1)
        );
}
