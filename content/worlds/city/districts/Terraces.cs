/*
 * Builds residential stretches: homes with front gardens, and in some layouts a chapel, shop,
 * green or allotments among them. Style offers five layouts by name and weight, while Opening and
 * BehindOpening are outside that list and have to be called directly. Layouts start with Verge for
 * ground and pavement, except CornerShop, which starts with Crossing. HomesWithGardens fills z
 * ranges with homes, and fixed features stand in the ranges it leaves free, so the two must be
 * changed together.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Worlds.City.Streets;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Where the walk begins: painted houses behind their front gardens, a chapel, a green and the allotments.</summary>
static class Terraces
{
    /// <summary>
    /// The fence methods need arguments, so lambdas wrap them into functions that take none. The
    /// wall's pier caps overhang by 0.08: at length 1.45 the inner end falls at 1.225 - 0.725 -
    /// 0.08 = 0.42, just clear of the path's half width of 0.4, where 1.5 would give 0.395.
    /// </summary>
    static readonly Props GardenFences = new("City/GardenFences")
    {
        { () => EitherSideOfGate(Gardens.Pickets(1.5f, Chalk)), 2.5f },
        () => EitherSideOfGate(Gardens.LowWall(1.45f)),
        () => EitherSideOfGate(Greenery.Hedge(1.5f)),
    };

    static readonly Props GardenThings = new("City/GardenThings", Footing.Shaded)
    {
        Greenery.Sunflowers,
        Gardens.BirdBath,
        Gardens.Gnome,
        { [Apricot, Charcoal], Animals.Cat, 0.4f },
        { Greenery.Petals, Greenery.FloweringBush, 0.7f },
        () => Greenery.Conifer().Scaled(0.45f),
    };

    static readonly Props Plots = new("City/Plots", Footing.Shaded)
    {
        { [Lime, Pumpkin, Plum.Lighter(0.3f)], Gardens.VegetablePatch },
        Gardens.Scarecrow,
        Greenery.Sunflowers,
    };

    static readonly Props Outbuildings = new("City/Outbuildings", Footing.Shaded)
    {
        { [SkyBlue, Oak], Gardens.Shed },
        Gardens.Greenhouse,
        Gardens.WashingLine,
    };

    public static Props[] Props => [GardenFences, GardenThings, Plots, Outbuildings];

    public static Style Style =>
        new(
            "Terraces",
            new("Green", Green),
            new("Chapel", Chapel, Weight: 0.6f),
            new("Terrace", Terrace, Weight: 0.6f),
            new("Corner shop", CornerShop, Weight: 1.5f),
            new("Allotments", Allotments, Weight: 1.2f)
        )
        {
            Cameras = [0, 2],
        };

    /// <summary>The first picture of the game: one cottage, and the view past it to the mill and the town.</summary>
    public static void Opening(Scenery chunk)
    {
        Verge(chunk);
        chunk.Put(Houses.Cottage(Houses.Liveries[0]).At(Fronts, z: 2));
        FrontGardens(chunk, from: 0, to: 4);
        // A fence 4 long centred on z 6 fills 4 to 8, exactly the gap between the two FrontGardens
        // calls, so a change to either range needs a matching change here.
        chunk.Put(Gardens.Pickets(4, Chalk).At(Fences, z: 6), Gardens.WashingLine().At(x: -7, z: 6));
        chunk.Put(Town.Trees, x: -12, z: 7);
        Mill(chunk, x: -24, z: 7.5f);
        chunk.Row(Town.Woods, x: -27, from: 12, to: Length, count: 2, Variety.Natural);

        chunk.Put(
            Houses.Gabled(Houses.Liveries[3]).At(Fronts, z: 10),
            Houses.Terraced(Houses.Liveries[4]).At(Fronts, z: 14),
            Houses.Villa(Houses.Liveries[1]).At(Fronts, z: 18)
        );
        FrontGardens(chunk, from: 8, to: Length);
    }

    public static void BehindOpening(Scenery chunk)
    {
        Verge(chunk);
        Town.Frontage(chunk, Town.Homes, from: 0, to: 8);
        chunk.Put(
            Houses.Stepped(Houses.Liveries[2]).At(Fronts, z: 10),
            Houses.Terraced(Houses.Liveries[1]).At(Fronts, z: 14)
        );
        // One call covers both the homes that Town.Frontage puts between 0 and 8 and the two fixed
        // houses at z 10 and 14. The pickets take over from 16 to 20.
        FrontGardens(chunk, from: 0, to: 16);
        chunk.Put(Gardens.Pickets(4, Chalk).At(Fences, z: 18), Greenery.Sunflowers().At(x: -5.4f, z: 17.5f));
        chunk.Put(Greenery.RoundTree(Pink).At(x: -10, z: 17.6f));
        chunk.Row(Town.BackStreets, x: -24, from: 0, to: 14, count: 3);
    }

    static void Terrace(Scenery chunk)
    {
        Verge(chunk);
        HomesWithGardens(chunk, from: 0, to: Length);
        Town.Behind(chunk);
    }

    static void CornerShop(Scenery chunk)
    {
        Crossing(chunk, Greenery.Lawn);
        Town.PavementAtCrossing(chunk);
        HomesWithGardens(chunk, from: 0.5f, to: 4.5f);
        // Setts take the place of gardens here, so the shops' range, 12 to 16, goes to
        // Town.Frontage and not to HomesWithGardens.
        chunk.Put(Tiles((Fronts, WalkEdge), (10.2f, 16), HighStreet.Setts));
        Town.Frontage(chunk, Town.Shopfronts, from: 12, to: 16);
        chunk.Put(Bystanders.Townsfolk, x: -4.2f, z: 13.6f, new Variety { Empty = 0.4f });
        HomesWithGardens(chunk, from: 16, to: Length);
        Town.LineCrossStreet(chunk, Town.Homes);
    }

    static void Chapel(Scenery chunk)
    {
        Verge(chunk);
        HomesWithGardens(chunk, from: 0, to: 4);
        // The two walls are centred at z 6.75 and 13.25, so they run 4.05 to 9.45 and 10.55 to
        // 15.95. That leaves a gateway about 1.1 wide in line with the chapel at z 10.
        chunk.Put(Houses.Chapel().At(x: -10.5f, z: 10), Gardens.LowWall(5.4f).Row(2, z: 6.5f).At(Fences, z: 10));
        chunk.Put(Town.Trees, x: -7.5f, z: 14.6f);
        chunk.Scatter(Town.Bushes, x: (-9, -5.8f), z: (4.5f, 13), count: 4);
        HomesWithGardens(chunk, from: 16, to: Length);
        chunk.Row(Town.Woods, x: -22, from: 0, to: Length, count: 4, Variety.Natural);
    }

    static void Green(Scenery chunk)
    {
        Verge(chunk);
        HomesWithGardens(chunk, from: 0, to: 8);
        chunk.Put(StreetFurniture.BusShelter().At(x: -5.4f, z: 17), Amusements.Swings().At(x: -9, z: 12));
        chunk.Put(Bystanders.Townsfolk, x: -4.6f, z: 17, new Variety { Empty = 0.3f });
        chunk.Scatter(Town.Trees, x: (-17, -12), z: (9, Length), count: 3);
        chunk.Scatter(Town.Wildflowers, x: (-8, -4.5f), z: (8, 15), count: 6);
        chunk.Put(Town.Bushes, x: -6, z: 9);
        Town.Behind(chunk, x: -26);
    }

    static void Allotments(Scenery chunk)
    {
        Verge(chunk);
        chunk.Put(Gardens.Pickets(12, Pine).At(Fences, z: 6));
        chunk.Row(Plots, x: -6.6f, from: 0, to: 12, count: 4);
        chunk.Row(Outbuildings, x: -10.5f, from: 0, to: 12, count: 3, Town.Handed);
        chunk.Scatter(Town.Trees, x: (-18, -14), z: (0, 12), count: 2);
        Mill(chunk, x: -24, z: 6);
        HomesWithGardens(chunk, from: 12, to: Length);
        chunk.Row(Town.BackStreets, x: -22, from: 12, to: Length, count: 2);
    }

    static void Verge(Scenery chunk)
    {
        Plain(chunk, Greenery.Lawn);
        Town.Pavement(chunk);
        chunk.Scatter(Town.Wildflowers, x: (-2.8f, -1.2f), z: (0, Length), count: 11);
    }

    static void HomesWithGardens(Scenery chunk, float from, float to)
    {
        Town.Frontage(chunk, Town.Homes, from, to);
        FrontGardens(chunk, from, to);
    }

    static void FrontGardens(Scenery chunk, float from, float to)
    {
        // The cast drops any part lot: with a Lot of 4, a range of 9 gives 2.25 and so 2. The rows
        // still get the full range, so whole multiples of Lot keep the gardens in step with the
        // homes.
        int lots = (int)((to - from) / Joinery.Lot);
        // These models include the garden path, whose far end is measured as Fronts - Fences from
        // the fence line. They have to stand at x Fences for the path to reach the house front.
        chunk.Row(GardenFences, Fences, from, to, lots);
        chunk.Row(GardenThings, x: -6, from, to, 2 * lots, new Variety { Empty = 0.25f, Stray = new(0.6f, 0, 0.2f) });
        chunk.Put(Sheet((Fronts, Fronts + 0.9f), (from, to), y: 0.012f, Sand));
    }

    static void Mill(Scenery chunk, float x, float z)
    {
        chunk.Put(Amusements.Windmill().At(x, z: z));
        // Hub height 4 less the sails' reach of 2.5 keeps the tips 1.5 off the ground. The tower's
        // radius there is about 1.29, so sails turning at x + 1.5 miss its wall.
        chunk.Moving(Amusements.Sails(), new Vector3(x + 1.5f, 4, z), new Motion { Spin = new(25, 0, 0) });
    }

    /// <summary>A length of fence on each side of a garden path.</summary>
    static Model EitherSideOfGate(Model fence) =>
        Shapes.Group(fence.Row(2, z: 2.45f), Sheet((Fronts - Fences, 0.1f), (-0.4f, 0.4f), y: 0.012f, Sand));
}
