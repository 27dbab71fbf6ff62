/*
 * Dresses chunks as a shopping street, from a closed row of shops to squares set back from the
 * walk. Four of the scenes start with Paved, which lays the setts as far back as the scene asks
 * and furnishes the kerb; Crossroads paves around its cross street instead. Town.Frontage then
 * supplies the buildings, and the scenes leave gaps between its runs for whatever makes them
 * different.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Worlds.City.Streets;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Shops under striped awnings, a market, a café and the town hall.</summary>
static class HighStreet
{
    public static Colour Setts { get; } = Colour.Lerp(Terracotta, Stone, 0.55f);

    static readonly Colour[] Canvases = [Coral, Teal, Mustard, Denim];

    static readonly Props Stalls = new("City/Stalls", Footing.Shaded) { { Canvases, Shops.Stall } };

    static readonly Props Tables = new("City/Tables", Footing.Shaded) { { Canvases, Shops.CafeTable } };

    static readonly Props Forecourts = new("City/Forecourts", Footing.Shaded)
    {
        StreetFurniture.PosterPillar,
        Animals.Pigeons,
        Amusements.Balloons,
        { Greenery.Petals, Greenery.FlowerBed, 0.5f },
    };

    public static Props[] Props => [Stalls, Tables, Forecourts];

    public static Style Style =>
        new(
            "High street",
            new("Parade", Parade, Weight: 0.8f),
            new("Crossroads", Crossroads, Weight: 1.2f),
            new("Market", Market),
            new("Town hall", TownHall),
            new("Café terrace", CafeTerrace, Weight: 0.8f)
        )
        {
            Cameras = [0, 1],
            KeepsTo = [Town.LampsWithBaskets],
        };

    static void Parade(Scenery chunk)
    {
        Paved(chunk, back: Fronts);
        Town.Frontage(chunk, Town.Shopfronts, from: 0, to: Length);
        chunk.Row(
            Forecourts,
            x: -5.2f,
            from: 0,
            to: Length,
            count: 3,
            new Variety { Empty = 0.2f, Stray = new(0, 0, 1) }
        );
        Town.Behind(chunk);
    }

    static void Crossroads(Scenery chunk)
    {
        Crossing(chunk, Setts);
        chunk.Put(Tiles((Fronts, WalkEdge), (0, 5.8f), Setts), Tiles((Fronts, WalkEdge), (10.2f, Length), Setts));
        Town.PavementAtCrossing(chunk);
        Town.Frontage(chunk, Town.Shopfronts, from: 0.5f, to: 4.5f);
        Town.Frontage(chunk, Town.Shopfronts, from: 12, to: Length);
        Town.LineCrossStreet(chunk, Town.Shopfronts);
        // Fills the gap between the two runs of shops exactly: from 4.5 to 12 is 7.5, with its
        // middle at 8.25. Change either run and both numbers change too.
        chunk.Put(StreetFurniture.Bunting(7.5f).At(Fronts - 0.5f, 3.3f, 8.25f));
        chunk.Put(Bystanders.Townsfolk, x: -4.4f, z: 13.5f, new Variety { Empty = 0.4f });
    }

    static void Market(Scenery chunk)
    {
        Paved(chunk, back: -14);
        Town.Frontage(chunk, Town.Shopfronts, from: 0, to: 4);
        chunk.Row(Stalls, x: -6.2f, from: 5, to: Length, count: 4);
        chunk.Row(Stalls, x: -10.5f, from: 7, to: 18, count: 3, new Variety { Empty = 0.3f });
        chunk.Put(Bystanders.Townsfolk, x: -4.8f, z: 13.9f);
        // Homes set back to x -17 close the square behind the stalls, beginning at z 4, where the
        // shops in front leave off.
        Town.Frontage(chunk, Town.Homes, from: 4, to: Length, x: -17);
    }

    static void TownHall(Scenery chunk)
    {
        // The street tree is left out because it would stand at z 10, right in front of the clock
        // tower.
        Paved(chunk, back: -14, hasTree: false);
        Town.Frontage(chunk, Town.Shopfronts, from: 0, to: 4);
        Town.Frontage(chunk, Town.Shopfronts, from: 16, to: Length);
        chunk.Put(Shops.ClockTower().At(x: -14, z: 10), Amusements.Statue().At(x: -7.5f, z: 7));
        chunk.Landmark("ClockTower", z: 10);
        chunk.Row(Forecourts, x: -7, from: 10, to: 16, count: 2);
        // The span is centred on z 10, like the tower, so that the two trees flank it evenly.
        chunk.Row(Town.Trees, x: -13, from: -0.5f, to: 20.5f, count: 2);
        Town.Behind(chunk, x: -25);
    }

    static void CafeTerrace(Scenery chunk)
    {
        Paved(chunk, back: -11);
        // The shops break off at 8 and resume at 16. The café and a home stand further back in
        // that opening, and the tables, from 8.3 to 15.8, keep within it.
        Town.Frontage(chunk, Town.Shopfronts, from: 0, to: 8);
        chunk.Put(Shops.Cafe().At(x: -11, z: 10));
        Town.Frontage(chunk, Town.Homes, from: 12, to: 16, x: -11);
        chunk
            .Matching(Tables)
            .Row(Tables, x: -6.5f, from: 8.3f, to: 15.8f, count: 3, new Variety { Stray = new(1, 0, 0) });
        Town.Frontage(chunk, Town.Shopfronts, from: 16, to: Length);
        Town.Behind(chunk, x: -23);
    }

    static void Paved(Scenery chunk, float back, bool hasTree = true)
    {
        Plain(chunk, Setts);
        chunk.Put(Tiles((back, WalkEdge), (0, Length), Setts));
        Town.Pavement(chunk, hasTree);
        // Hung from lamp to lamp: ten metres around z 10.2 reach from 5.2 to 15.2, where
        // Town.Pavement puts its lamps.
        chunk.Put(StreetFurniture.Bunting(10).At(Kerbside - 0.1f, 2.65f, 10.2f));
    }
}
