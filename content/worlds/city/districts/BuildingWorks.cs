/*
 * Dresses chunks as building sites: half-built houses, a crane, diggings and a road into the site.
 * Style pairs each scene with its name and weight, and Props gathers the families that the scenes
 * draw on besides Town's. Three of the scenes start with Site, which lays the earth and everything
 * along the walk, and then fill in the ground behind the cordon. SiteRoad goes its own way,
 * because it needs the ground with a cross street in it.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Worlds.City.Streets;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Where the town is still being built, and blasted: it has more TNT than anywhere else.</summary>
static class BuildingWorks
{
    static readonly Colour Earth = Colour.Lerp(Oak, Stone, 0.5f);

    /// <summary>
    /// The values in front of a recipe need not be colours: here they are numbers of floors, and in
    /// Rubble they are seeds for the shape of the rock.
    /// </summary>
    static readonly Props Shells = new("City/Shells")
    {
        { [1, 2], floors => Machinery.Frame(floors).Scaled(0.78f), 1.6f },
        { Houses.Liveries[..3], Machinery.ScaffoldedHouse },
    };

    static readonly Props Machines = new("City/Machines", Footing.Shaded) { Machinery.Digger, Machinery.TipperTruck };

    static readonly Props Supplies = new("City/Supplies", Footing.Shaded)
    {
        Machinery.Bricks,
        Machinery.Pipes,
        Machinery.SandHeap,
        Machinery.Wheelbarrow,
        Machinery.CementMixer,
        Machinery.Girders,
    };

    static readonly Props Cordon = new("City/Cordon", Footing.Shaded)
    {
        { Machinery.Barrier, 3 },
        { () => Machinery.TrafficCone().Row(3, z: 0.7f), 2 },
        Machinery.WarningSign,
    };

    static readonly Props Rubble = new("City/Rubble")
    {
        { [1, 2], seed => Shapes.Rock(0.11f, Stone, seed, sides: 5).At(y: 0.04f) },
        () => Shapes.Block(0.14f, 0.09f, 0.28f, Terracotta).Turned(y: 35),
        Greenery.Tuft,
    };

    public static Props[] Props => [Shells, Machines, Supplies, Cordon, Rubble];

    public static Style Style =>
        new(
            "Building works",
            new("Diggings", Diggings, Weight: 0.6f),
            new("Crane", Crane, Weight: 0.6f),
            new("Site road", SiteRoad, Weight: 1.2f),
            new("New houses", NewHouses)
        )
        {
            Cameras = [2, 0],
            KeepsTo = [Town.PlainLamps],
            Paving = paving =>
            {
                paving.PavementMeshIndex = (int)PaverLook.Concrete;
                // Scales whatever chance it finds, so it must run once on each paving: a second
                // run on the same one would make the factor 2.25.
                paving.ChanceOfTNT *= 1.5f;
            },
        };

    static void NewHouses(Scenery chunk)
    {
        Site(chunk);
        chunk.Row(Shells, x: -9, from: 0, to: Length, count: 4, Town.Handed with { Empty = 0.15f });
        chunk.Scatter(Supplies, x: (-6.5f, -5.2f), z: (0, Length), count: 4);
    }

    static void Crane(Scenery chunk)
    {
        Site(chunk);
        chunk.Put(
            Machinery.CraneTower().At(x: -14.5f, z: 7),
            Machinery.Frame(floors: 2).At(x: -10.5f, z: 14),
            Machinery.SiteHut().At(x: -8, z: 2.5f)
        );
        // The jib is kept apart from the tower because it swings about the upright axis while the
        // tower stands still. Its x and z repeat the tower's -14.5 and 7, so move both together.
        chunk.Moving(
            Machinery.CraneJib(),
            new Vector3(-14.5f, Machinery.CraneHeight, 7),
            new Motion { Rock = new(0, 28, 0), Period = 16 }
        );
        chunk.Landmark("Crane", z: 8);
        // Starts at z 5 to stay clear of the hut at z 2.5, which lies within the same range of x.
        chunk.Scatter(Supplies, x: (-9, -5.5f), z: (5, Length), count: 5);
    }

    static void Diggings(Scenery chunk)
    {
        Site(chunk);
        chunk.Row(Machines, x: -7.5f, from: 0, to: Length, count: 2, Town.Handed);
        // i sets both place and shape. The heaps come at x -13, -15 and -13 and at z 3.5, 10 and
        // 16.5, and i is also the seed that makes each rock different.
        chunk.Put(
            Shapes.Many(
                3,
                i =>
                    Shapes
                        .Rock(2, Earth.Darker(0.1f), i, roughness: 0.12f)
                        .Stretched(y: 0.8f, z: 1.4f)
                        .At(x: -13 - i % 2 * 2, z: 3.5f + 6.5f * i)
            )
        );
        chunk.Row(Supplies, x: -6.5f, from: 7, to: 13, count: 1);
        chunk.Put(Bystanders.Townsfolk, x: -4.8f, z: 11.8f, new Variety { Empty = 0.4f });
    }

    static void SiteRoad(Scenery chunk)
    {
        // Takes the place of Site, whose cordon and tyre strips run the whole length and would
        // cross the road. What follows keeps to either side of it, at z 2.5 or from 11 onwards.
        Crossing(chunk, Earth);
        Town.PavementAtCrossing(chunk);
        chunk.Put(Machinery.SiteHut().At(x: -7.5f, z: 2.5f));
        chunk.Row(Shells, x: -9, from: 11.5f, to: Length, count: 2);
        chunk.Row(Cordon, Fences, from: 11, to: Length, count: 3);
        chunk.Scatter(Rubble, x: (-3, -1.1f), z: (11, Length), count: 5);
        Town.LineCrossStreet(chunk, [Shells]);
    }

    static void Site(Scenery chunk)
    {
        Plain(chunk, Earth);
        // Two darker strips along the chunk, lifted a little so that they do not share a plane
        // with the earth.
        chunk.Put(Shapes.Floor(0.28f, Length, Earth.Darker(0.07f)).Row(2, x: 0.9f).At(x: -2, y: 0.008f, z: Length / 2));
        chunk.Row(Town.Lamps, Kerbside, from: 0.2f, to: 20.2f, count: 2);
        chunk.Put(Town.PostBoxes, Kerbside + 0.4f, z: 17.6f, new Variety { Empty = 0.7f });
        chunk.Row(Cordon, x: -3.8f, from: 0, to: Length, count: 7, new Variety { Empty = 0.15f });
        chunk.Scatter(Rubble, x: (-3, -1.1f), z: (0, Length), count: 12);
        Town.Behind(chunk, x: -25);
    }
}
