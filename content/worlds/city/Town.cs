/*
 * Builds the families of props that the districts share and sets them out in patterns that recur
 * from street to street. The families are made once, when the class is initialised, and the
 * methods only place props in the Scenery they are given. A scene lays its ground first, then
 * draws on Pavement or PavementAtCrossing for the kerb, Frontage for buildings and Behind for what
 * shows above them. LineCrossStreet belongs with a scene that has called Streets.Crossing. Along a
 * chunk, z runs from 0 to Streets.Length.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The props and arrangements that all districts share.</summary>
static class Town
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay above Benches, which reads
    /// it while being built.
    /// </summary>
    static readonly Colour[] Paintwork = [Teal, Coral, Oak];

    // Buildings come in three families that take turns along a street, so that no two neighbours are alike.
    public static Props[] Homes { get; } =
    [
        HomesIn("Cream", Houses.Liveries[0], Houses.Liveries[1]),
        HomesIn("Apricot", Houses.Liveries[2], Houses.Liveries[3]),
        HomesIn("Blush", Houses.Liveries[4], Houses.Liveries[5]),
    ];

    public static Props[] Shopfronts { get; } =
    [
        new("City/FoodShops")
        {
            // A lambda is handed the scenery itself, where a bare method such as Shops.Greengrocer
            // only supplies a model, so the landmark can be named along with the bakery.
            shop =>
            {
                shop.Put(Shops.Bakery());
                shop.Landmark("Bakery");
            },
            Shops.Greengrocer,
            Shops.Fishmonger,
        },
        new("City/GiftShops") { Shops.Florist, Shops.ToyShop, Shops.SweetShop },
        new("City/Traders") { Shops.Cafe, Shops.Cobbler, Shops.Hatter },
    ];

    public static Props BackStreets { get; } =
        new("City/BackStreets")
        {
            { Houses.Liveries, Houses.Distant },
            { Greenery.Leaves, leaves => Greenery.DistantTree(leaves).Scaled(1.3f), 1.5f },
        };

    public static Props Woods { get; } =
        new("City/Woods")
        {
            { Greenery.Leaves, Greenery.DistantTree },
            { Greenery.Leaves, Greenery.Poplar, 0.5f },
            Greenery.Conifer,
        };

    public static Props Trees { get; } =
        new("City/Trees", Footing.Shaded)
        {
            { Greenery.Leaves, Greenery.RoundTree, Greenery.PlainRoundTree },
            { [Pink, Apricot], Greenery.RoundTree, Greenery.PlainRoundTree, 0.7f },
            { Greenery.Leaves[..2], Greenery.Poplar, 0.5f },
            Greenery.AppleTree,
        };

    public static Props Bushes { get; } =
        new("City/Bushes", Footing.Shaded)
        {
            { Greenery.Leaves, Greenery.Bush },
            { Greenery.Petals, Greenery.FloweringBush },
        };

    public static Props Wildflowers { get; } =
        new("City/Wildflowers")
        {
            { Greenery.Tuft, 3 },
            { Greenery.Daisies, 3 },
            { Greenery.Petals, petals => Greenery.Tulips(petals).Scaled(0.75f), 0.5f },
        };

    /// <summary>
    /// The order is relied on: PlainLamps and LampsWithBaskets pick their member by index, so a
    /// lamp added in front would change which kind each of them means.
    /// </summary>
    public static Props Lamps { get; } =
        new("City/Lamps", Footing.CastsShadow)
        {
            lamp => Lit(lamp, StreetFurniture.Lamp()),
            lamp => Lit(lamp, StreetFurniture.LampWithBaskets()),
        };

    public static TagWithIdentifier PlainLamps => Lamps.Member(0);

    public static TagWithIdentifier LampsWithBaskets => Lamps.Member(1);

    public static Props StreetTrees { get; } =
        new("City/StreetTrees", Footing.CastsShadow) { { [.. Greenery.Leaves, Pink], Greenery.Lollipop } };

    public static Props CrossingBeacons { get; } =
        new("City/CrossingBeacons", Footing.CastsShadow) { StreetFurniture.CrossingBeacon };

    public static Props Benches { get; } = new("City/Benches", Footing.Shaded) { { Paintwork, StreetFurniture.Bench } };

    public static Props Clutter { get; } =
        new("City/Clutter", Footing.Shaded)
        {
            StreetFurniture.Bin,
            StreetFurniture.Hydrant,
            StreetFurniture.Signpost,
            Animals.Pigeons,
            Animals.Dog,
            { [Coral, Sea], StreetFurniture.Bicycle, 0.6f },
            { Greenery.Petals, StreetFurniture.Planter, 0.5f },
        };

    public static Props PostBoxes { get; } =
        new("City/PostBoxes", Footing.CastsShadow)
        {
            box =>
            {
                box.Put(StreetFurniture.PostBox());
                box.Landmark("PostBox");
            },
        };

    public static Props[] All =>
        [
            .. Homes,
            .. Shopfronts,
            BackStreets,
            Woods,
            Trees,
            Bushes,
            Wildflowers,
            Lamps,
            StreetTrees,
            CrossingBeacons,
            Benches,
            Clutter,
            PostBoxes,
            Streets.RoadMarks,
            Bystanders.Townsfolk,
        ];

    /// <summary>Built either way round.</summary>
    public static Variety Handed { get; } = new() { Mirrors = true };

    /// <summary>Lamps, a tree and somewhere to sit. The first few metres are left to the checkpoint's flag and stands.</summary>
    public static void Pavement(Scenery chunk, bool hasTree = true)
    {
        // These lamps stand ten metres apart, at 5.2 and 15.2, and HighStreet.Paved hangs its
        // bunting around their midpoint, 10.2. Move a lamp and the bunting has to follow.
        chunk.Put(Lamps, Streets.Kerbside, z: 5.2f);
        chunk.Put(Clutter, Streets.Kerbside, z: 7.2f, new Variety { Empty = 0.2f });
        if (hasTree)
            chunk.Put(StreetTrees, Streets.Kerbside - 0.3f, z: 10);
        chunk.Put(Benches, Streets.Kerbside - 0.2f, z: 12.6f, new Variety { Empty = 0.25f });
        chunk.Put(Lamps, Streets.Kerbside, z: 15.2f);
        chunk.Put(PostBoxes, Streets.Kerbside + 0.4f, z: 17.6f, new Variety { Empty = 0.55f });
        chunk.Put(Clutter, Streets.Kerbside, z: 19.2f, new Variety { Empty = 0.4f });
    }

    /// <summary>The same for a chunk with the cross street.</summary>
    public static void PavementAtCrossing(Scenery chunk)
    {
        // Nothing is put between 5.2 and 12, which keeps the cross street clear: districts that
        // pave around it stop at 5.8 and start again at 10.2.
        chunk.Put(Lamps, Streets.Kerbside - 0.6f, z: 5.2f);
        chunk.Put(PostBoxes, Streets.Kerbside, z: 12, new Variety { Empty = 0.4f });
        chunk.Put(Lamps, Streets.Kerbside, z: 15.2f);
        chunk.Put(Clutter, Streets.Kerbside, z: 17.8f);
    }

    /// <summary>Buildings shoulder to shoulder along the walk.</summary>
    public static void Frontage(Scenery chunk, Props[] buildings, float from, float to, float x = Streets.Fronts)
    {
        // z is the middle of a lot, so the last building may reach up to half a lot past the end.
        // The family follows from z and not from a counter: from 0, the middles lie at 0.5, 1.5,
        // 2.5 and 3.5 lots, which picks 0, 1, 2 and then 0 again out of three. A second run
        // further along the chunk thus keeps in step with the first. The array must not be empty,
        // and a start far enough below 0 would give a negative index.
        for (float z = from + Joinery.Lot / 2; z < to; z += Joinery.Lot)
            chunk.Put(buildings[(int)(z / Joinery.Lot) % buildings.Length], x, z, Handed);
    }

    /// <summary>Roofs and tree tops to show over and between whatever stands in front.</summary>
    public static void Behind(Scenery chunk, float x = -21) =>
        chunk.Row(BackStreets, x, from: 0, to: Streets.Length, count: 4, Handed with { Stray = new(1.5f, 0, 0.4f) });

    /// <summary>Lines the cross street and closes its far end. What stands on its far side hides where the cars appear.</summary>
    public static void LineCrossStreet(Scenery chunk, Props[] buildings)
    {
        // Turned a quarter, a frontage runs across the chunk instead of along it.
        Frontage(chunk.At(x: -13, z: 4.6f, turn: -90), buildings, from: 0, to: 8, x: 0);
        // This side runs the opposite way, from x -25 back towards the walk, so its 4 to 12 covers
        // x -21 to -13, the same stretch that the other side covers from its own end.
        Frontage(chunk.At(x: -25, z: 11.6f, turn: 90), buildings, from: 4, to: 12, x: 0);
        chunk.Row(BackStreets, x: -18.5f, from: 16, to: 20, count: 1);
        // Stands across the end of the road: z 4 to 12 is wider than the 5.8 to 10.2 left open in
        // the paving.
        Frontage(chunk, Homes, from: 4, to: 12, x: -28.2f);
    }

    /// <summary>
    /// The villa takes the first livery alone, so for Cream it comes only in Liveries[0]. At least
    /// one livery must be passed, or the slice throws.
    /// </summary>
    static Props HomesIn(string name, params Livery[] liveries) =>
        new($"City/{name}Homes")
        {
            { liveries, Houses.Terraced },
            { liveries, Houses.Gabled },
            { liveries, Houses.Cottage, 1.2f },
            { liveries, Houses.Stepped, 0.6f },
            { liveries[..1], Houses.Villa },
        };

    /// <summary>
    /// One light position serves both kinds of lamp, so their lanterns have to hang in the same
    /// place.
    /// </summary>
    static void Lit(Scenery lamp, Model post)
    {
        lamp.Put(post);
        Lamplight.Add(lamp.Root, new Vector3(0.3f, 2.85f, 0), range: 6);
    }
}
