/*
 * Dresses chunks as a waterfront. Four of the scenes start with Promenade, which ends the land at
 * QuayEdge and lays the water beyond it, and then add what floats or stands out there at
 * WaterLevel. Wharf has no water: it has a cross street, with planks and warehouses on both sides.
 * Boats that move go through Afloat, which sets the boat rocking on its mooring and returns
 * scenery that moves with it, so that cargo put there rides along.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Worlds.City.Streets;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>A promenade along the water, with boats at their moorings, warehouses and a lighthouse.</summary>
static class Harbour
{
    const float QuayEdge = -4.6f;
    const float WaterLevel = -0.42f;

    static readonly Colour Quay = Colour.Lerp(Oak, Sand, 0.5f);
    /// <summary>
    /// Has to stay above the families that use it, since static fields are initialised in the order
    /// they are written and Vessels slices this array straight away.
    /// </summary>
    static readonly Colour[] Hulls = [Coral, Teal, Navy, Mustard];

    static readonly Props DeckLoads = new("City/DeckLoads")
    {
        () => Quayside.Crate().Scaled(0.7f),
        () => Quayside.Barrels().Scaled(0.5f),
        { () => Animals.Bird(Chalk).Scaled(1.8f), 1.5f },
        { [Apricot, Charcoal], Animals.Cat, 0.4f },
    };

    /// <summary>
    /// The load is put on what Afloat returns and not on the mooring, or it would hang still while
    /// the boat moved beneath it. Its height is measured from the boat, which itself gets
    /// WaterLevel from the scene.
    /// </summary>
    static readonly Props SmallCraft = new("City/SmallCraft")
    {
        { Hulls, (mooring, paint) => Afloat(mooring, Boats.Dinghy(paint)).Put(DeckLoads, y: 0.32f, z: 0.42f) },
        { [Coral, Leaf], (mooring, paint) => Afloat(mooring, Boats.Buoy(paint)) },
    };

    static readonly Props Vessels = new("City/Vessels")
    {
        { Hulls, (mooring, paint) => Afloat(mooring, Boats.Yacht(paint)) },
        {
            Hulls[..2],
            (mooring, paint) => Afloat(mooring, Boats.Trawler(paint)).Put(DeckLoads, x: 0.35f, y: 0.7f, z: 0.1f)
        },
        mooring => Afloat(mooring, Boats.Tug()).Put(DeckLoads, y: 0.7f, z: 1.3f),
    };

    /// <summary>
    /// Plain yachts that do not pass through Afloat, so these stay still; the scenes put them at x
    /// -16 and beyond.
    /// </summary>
    static readonly Props FarSails = new("City/FarSails") { { Hulls, Boats.Yacht } };

    static readonly Props Ripples = new("City/Ripples") { Quayside.Ripples };

    static readonly Props Moorings = new("City/Moorings") { { Quayside.Bollard, 3 }, Quayside.GullOnBollard };

    static readonly Props Cargo = new("City/Cargo", Footing.Shaded)
    {
        Quayside.Crates,
        Quayside.Barrels,
        Quayside.Anchor,
        Quayside.Lifebelt,
        Quayside.Telescope,
    };

    static readonly Props Warehouses = new("City/Warehouses")
    {
        { [Brick.Lighter(0.2f), Denim.Lighter(0.25f), Mustard.Lighter(0.3f)], Quayside.Warehouse },
    };

    static readonly Props Huts = new("City/Huts", Footing.Shaded)
    {
        { [Coral, Sea, Mustard, Teal, Rose], Quayside.BeachHut },
    };

    /// <summary>
    /// DeckLoads belongs here although no scene puts it directly: it comes in aboard the boats.
    /// </summary>
    public static Props[] Props =>
        [SmallCraft, Vessels, FarSails, Ripples, Moorings, Cargo, Warehouses, Huts, DeckLoads];

    public static Style Style =>
        new(
            "Harbour",
            new("Wharf", Wharf, Weight: 1.2f),
            new("Beach", Beach, Weight: 1.5f),
            new("Marina", Marina, Weight: 1.2f),
            new("Steamer", Steamer, Weight: 1.5f),
            new("Lighthouse", Lighthouse, Weight: 0.6f)
        )
        {
            Cameras = [1, 0],
            KeepsTo = [Town.PlainLamps],
            Paving = paving => paving.PavementMeshIndex = (int)PaverLook.Promenade,
        };

    static void Marina(Scenery chunk)
    {
        Promenade(chunk);
        chunk.Put(Quayside.Jetty(9).At(QuayEdge, z: 9));
        chunk.Row(SmallCraft, x: -7.5f, from: -1, to: 19, count: 2, y: WaterLevel);
        chunk.Row(
            Vessels,
            x: -11.5f,
            from: -2,
            to: 20,
            count: 2,
            Town.Handed with
            {
                Stray = new(1, 0, 0.5f),
            },
            y: WaterLevel
        );
        chunk.Scatter(FarSails, x: (-27, -18), z: (0, Length), count: 2, y: WaterLevel);
    }

    static void Lighthouse(Scenery chunk)
    {
        Promenade(chunk);
        chunk.Put(Quayside.Lighthouse().At(x: -19, y: WaterLevel, z: 10));
        // Placed from the chunk's root and not from the tower, so it has to be moved along with
        // it: x -18.2 is 0.8 to the quay side of the tower's -19.
        Lamplight.Add(chunk.Root, new Vector3(-18.2f, 5.2f, 10), range: 7, haloSize: 6);
        chunk.Landmark("Lighthouse", z: 10);
        chunk.Scatter(SmallCraft, x: (-12, -7.5f), z: (0, 13), count: 2, y: WaterLevel);
        chunk.Put(Vessels, x: -10, z: 17, y: WaterLevel);
    }

    static void Steamer(Scenery chunk)
    {
        Promenade(chunk);
        // Rolls 1 where smaller boats roll 3, and pitches half of that, so the big ship looks
        // heavy. Nothing rides on it, so the result is dropped.
        Afloat(chunk.At(x: -18, y: WaterLevel, z: 10), Boats.Steamer(), roll: 1);
        chunk.Scatter(SmallCraft, x: (-11, -7.5f), z: (0, Length), count: 2, y: WaterLevel);
        chunk.Put(Bystanders.Townsfolk, x: -3.4f, z: 13.8f);
    }

    static void Beach(Scenery chunk)
    {
        Promenade(chunk);
        // A flat-topped cone stretched into an oval 16 by 20, from z 0 to 20. Its base at -0.5
        // lies under the water, and its top comes to -0.05, which is the height given to the huts
        // and the table. The landward part would run beneath the promenade, so Warped pushes it
        // back to QuayEdge. That has to come after At, because the edge is given in the chunk's
        // coordinates and not in the cone's.
        chunk.Put(
            Shapes
                .Cone(1, 0.45f, Sand, topRadius: 0.75f, sides: 14)
                .Stretched(x: 8, z: 10)
                .At(QuayEdge + 0.2f, -0.5f, 10)
                .Warped(at => at.WithX(MathF.Min(at.X, QuayEdge)))
        );
        chunk.Row(Huts, x: -7.6f, from: 4.5f, to: 13.3f, count: 4, y: -0.05f);
        chunk.Put(Shops.CafeTable(Sea).At(x: -6.3f, y: -0.05f, z: 15));
        chunk.Scatter(FarSails, x: (-27, -16), z: (0, Length), count: 3, y: WaterLevel);
    }

    static void Wharf(Scenery chunk)
    {
        Crossing(chunk, Quay);
        // Two stretches instead of one, to leave the road open between 5.8 and 10.2.
        chunk.Put(Planks(0, 5.8f), Planks(10.2f, Length));
        Town.PavementAtCrossing(chunk);
        Town.Frontage(chunk, [Warehouses], from: 0.5f, to: 4.5f);
        chunk.Put(Shops.Fishmonger().At(Fronts, z: 13.8f));
        Town.Frontage(chunk, [Warehouses], from: 15.9f, to: 19.9f);
        chunk.Row(Cargo, x: -5.8f, from: 11, to: Length, count: 2);
        chunk.Put(Cargo, x: -5.8f, z: 2);
        Town.LineCrossStreet(chunk, [Warehouses]);
    }

    static void Promenade(Scenery chunk)
    {
        Plain(chunk, Quay, backEdge: QuayEdge);
        // The stone edging covers the seam where planks and water meet: 0.35 wide around -4.45, it
        // reaches from -4.625 to -4.275, with QuayEdge at -4.6 inside it.
        chunk.Put(Planks(0, Length), Shapes.Box(0.35f, 0.08f, Length, Stone).At(QuayEdge + 0.15f, z: Length / 2));
        // The last metre before the quay, from x -5.6, is tinted towards teal.
        chunk.Put(
            Sheet((TownEdge, QuayEdge), (0, Length), WaterLevel, Amusements.Water)
                .Tinted((at, water) => at.X > QuayEdge - 1 ? Colour.Lerp(water, Teal, 0.35f) : water)
        );
        chunk.Scatter(Ripples, x: (-22, -7), z: (0, Length), count: 12, y: WaterLevel);

        chunk.Row(Moorings, QuayEdge + 0.55f, from: 0, to: Length, count: 5);
        chunk.Row(Town.Lamps, Kerbside - 0.3f, from: 0.2f, to: 20.2f, count: 2);
        chunk.Put(Town.Benches, Kerbside, z: 11.8f, new Variety { Empty = 0.3f });
        chunk.Put(Town.PostBoxes, Kerbside + 0.4f, z: 16.6f, new Variety { Empty = 0.7f });
        chunk.Row(Cargo, Kerbside - 0.2f, from: 2, to: 24, count: 2, new Variety { Empty = 0.15f });
    }

    /// <summary>Laid along the walk, so that their joints cannot be taken for cracks.</summary>
    static Model Planks(float from, float to)
    {
        const int Count = 9;
        // Dividing the full width by the count makes the boards meet edge to edge and end exactly
        // at WalkEdge. Their shade goes round in threes, darker by 0, 0.08 and 0.04, so that no
        // two neighbours match.
        const float Width = (WalkEdge - QuayEdge) / Count;
        return Shapes.Many(
            Count,
            i =>
                Sheet(
                    (QuayEdge + i * Width, QuayEdge + (i + 1) * Width),
                    (from, to),
                    y: 0.008f,
                    Quay.Darker(i * 2 % 3 * 0.04f)
                )
        );
    }

    /// <summary>Returns the boat, for whatever is to ride on it.</summary>
    static Scenery Afloat(Scenery mooring, Model boat, float roll = 3) =>
        new(mooring.Moving(boat, Vector3.Zero, new Motion { Bob = new(0, 0.04f, 0), Rock = new(roll / 2, 0, roll) }));
}
