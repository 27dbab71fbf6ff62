/*
 * Lays out stretches of park as scenery. Style pairs five layout methods with names and weights,
 * and Props hands out the sets those methods place from. Four layouts begin with Lawns, which puts
 * down ground, pavement and shared planting before the features go on top; CarriageDrive begins
 * with Crossing and does its own planting. Features and planting ranges are both fixed numbers, so
 * moving a feature means checking the ranges beside it.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Worlds.City.Streets;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Lawns behind railings, with a fountain, a bandstand, a duck pond and a playground.</summary>
static class Park
{
    static readonly Props Beds = new("City/Beds") { { Greenery.Petals, Greenery.FlowerBed } };

    static readonly Props Rides = new("City/Rides", Footing.Shaded)
    {
        Amusements.Swings,
        Amusements.Slide,
        Amusements.Seesaw,
    };

    static readonly Props Outings = new("City/Outings", Footing.Shaded)
    {
        Amusements.Picnic,
        Amusements.IceCreamCart,
        Amusements.Balloons,
        Animals.Dog,
    };

    public static Props[] Props => [Beds, Rides, Outings];

    public static Style Style =>
        new(
            "Park",
            new("Fountain", Fountain, Weight: 0.6f),
            new("Bandstand", Bandstand, Weight: 0.6f),
            new("Carriage drive", CarriageDrive, Weight: 1.2f),
            new("Duck pond", DuckPond, Weight: 1.5f),
            new("Playground", Playground, Weight: 1.2f)
        )
        {
            Cameras = [2, 0],
            Paving = paving => paving.PavementMeshIndex = (int)PaverLook.Gravel,
        };

    static void Fountain(Scenery chunk)
    {
        Lawns(chunk, hasTree: false);
        // The disc spans x -11 to -5 and the path starts inside it at -6, so no grass shows
        // between them. The heights 0.012, 0.01 and the mown stripes' 0.005 differ, so the
        // overlapping flat surfaces don't flicker.
        chunk.Put(
            Shapes.Cone(3, 0.012f, Sand, topRadius: 3, sides: 16).At(x: -8, z: 10),
            Sheet((-6, WalkEdge), (9.1f, 10.9f), y: 0.01f, Sand)
        );
        chunk.Put(Amusements.Fountain().Scaled(1.15f).At(x: -8, z: 10));
        chunk.Landmark("Fountain", z: 10);
        Scenery borders = chunk.Matching(Beds);
        // The two rows stop at z 6.5 and restart at 13.5, leaving the sand disc (z 7 to 13) and
        // the path open.
        borders.Row(Beds, x: -5.6f, from: 0.5f, to: 6.5f, count: 2);
        borders.Row(Beds, x: -5.6f, from: 13.5f, to: 19.5f, count: 2);
        chunk.Row(Town.Trees, x: -10, from: -3, to: 23, count: 2, Variety.Natural);
        chunk.Put(Greenery.Hedge(9, height: 1).At(x: -13, z: 10));
    }

    static void Bandstand(Scenery chunk)
    {
        Lawns(chunk, hasTree: false);
        chunk.Put(Amusements.Bandstand().At(x: -10, z: 10));
        chunk.Landmark("Bandstand", z: 10);
        chunk.Put(Bystanders.Townsfolk, x: -5.2f, z: 13.9f);
        // The with expression copies Natural and changes only Growth, so the trees below still get
        // Natural itself.
        chunk.Row(Outings, x: -6.5f, from: -2, to: 22, count: 2, Variety.Natural with { Growth = 0 });
        chunk.Row(Town.Trees, x: -11, from: -5, to: 25, count: 2, Variety.Natural);
        chunk.Scatter(Town.Bushes, x: (-9, -5.5f), z: (0, 6), count: 2);
    }

    static void DuckPond(Scenery chunk)
    {
        Lawns(chunk);
        chunk.Put(Amusements.Pond().At(x: -8, z: 10), Boats.Yacht(Coral).Scaled(0.3f).At(x: -9, y: 0.03f, z: 12.5f));
        chunk.Moving(
            Animals.DuckFamily(),
            new Vector3(-6.8f, 0.04f, 9),
            new Motion
            {
                Bob = new(0, 0.01f, 0.5f),
                Rock = new(0, 12, 0),
                Period = 9,
            }
        );
        // The pond's sand reaches x -11.1 to -4.9 and z 4.6 to 15.4 (centre -8, 10; half sizes 3.1
        // and 5.4). These trees keep beyond x -12.5, the outing is at z 2 and the bushes start at
        // z 16, which keeps their positions off the sand.
        chunk.Scatter(Town.Trees, x: (-15, -12.5f), z: (0, Length), count: 3);
        chunk.Put(Outings, x: -6.5f, z: 2);
        chunk.Scatter(Town.Bushes, x: (-9, -5), z: (16, Length), count: 2);
    }

    static void Playground(Scenery chunk)
    {
        Lawns(chunk);
        chunk.Put(
            Gardens.Railings(13, StreetFurniture.Iron).At(Fences, z: 9),
            Sheet((-10.5f, -5.5f), (3, 15), y: 0.012f, Sand)
        );
        chunk.Row(Rides, x: -8, from: 3, to: 15, count: 3, Town.Handed);
        chunk.Put(Amusements.IceCreamCart().At(x: -5.5f, z: 17.5f));
        chunk.Scatter(Town.Trees, x: (-15, -12), z: (0, Length), count: 3);
    }

    static void CarriageDrive(Scenery chunk)
    {
        Crossing(chunk, Greenery.Lawn);
        Town.PavementAtCrossing(chunk);
        // Railings are centred on their z, so these run from 0 to 5.4 and from 10.6 to 20. The gap
        // between them is left for the road.
        chunk.Put(
            Gardens.Railings(5.4f, StreetFurniture.Iron).At(Fences, z: 2.7f),
            Gardens.Railings(9.4f, StreetFurniture.Iron).At(Fences, z: 15.3f)
        );
        chunk.Column(Town.Trees, z: 4.3f, from: -23, to: -6, count: 3, Variety.Natural);
        chunk.Column(Town.Trees, z: 11.9f, from: -23, to: -6, count: 3, Variety.Natural);
        chunk.Scatter(Town.Bushes, x: (-8, -5.5f), z: (13, Length), count: 3);

        // The keeper's lodge and its hedge hide where the cars appear.
        chunk.Put(
            Houses.Cottage(Houses.Liveries[5]).At(x: -17, z: 16.5f),
            Greenery.Hedge(9, height: 1.7f).At(x: -22.8f, z: 15.5f)
        );
        chunk.Row(Town.Woods, x: -29.5f, from: 0, to: Length, count: 4, Variety.Natural);
    }

    /// <summary>
    /// Row centres its copies, so the stripes, 2 deep, lie at z 1, 5, 9, 13 and 17 with plain lawn
    /// of the same depth between.
    /// </summary>
    static void Lawns(Scenery chunk, bool hasTree = true)
    {
        Plain(chunk, Greenery.Lawn);
        Town.Pavement(chunk, hasTree);

        // Mown in stripes.
        chunk.Put(Shapes.Floor(13, 2, Greenery.Lawn.Lighter(0.07f)).Row(5, z: 4).At(x: -7.2f, y: 0.005f, z: 9));
        chunk.Scatter(Town.Wildflowers, x: (-4.4f, -1.2f), z: (0, Length), count: 12);
        chunk.Scatter(Town.Woods, x: (-28, -19), z: (0, Length), count: 5);
    }
}
