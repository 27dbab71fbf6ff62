/*
 * Lays out the scenery of each chunk of the holiday world. The three styles pair chunk names with
 * the methods that fill them, and such a method first calls its style's common ground: Street for
 * the village, Trail for the woods, Yard for the toy works. These lay the snow, lanterns and
 * distant background; the method then adds its own pieces, at negative x and with z running along
 * the chunk. Houses face +x, towards the path. Lantern and Snowman do more than place a model,
 * adding a light and a landmark, so chunks should go through them.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.HolidayProps;

namespace Wendlestrut.Content.Worlds;

/// <summary>The holiday world's chunks: a village, the woods beyond it and the toy works.</summary>
static class HolidayChunks
{
    const float Length = WorldPlan.UsualChunkLength;

    // Stands and bystanders need the strip between the path and this line.
    const float FurnitureX = -3.4f;
    /// <summary>
    /// Base line for house fronts; chunks subtract from it to set a building further back.
    /// </summary>
    const float HouseX = -9;

    public static Style Village =>
        new(
            "Village",
            new ChunkPlan("Lane", Lane),
            new("Square", Square),
            new("Market", Market),
            new("Gardens", Gardens)
        );

    public static Style Woods =>
        new("Woods", new ChunkPlan("Forest", Forest), new("Pond", Pond), new("Clearing", Clearing));

    public static Style Works =>
        new(
            "Toy works",
            new ChunkPlan("Workshop", Workshop),
            new("Sidings", Sidings),
            new("Sweet garden", SweetGarden)
        );

    static void Lane(Scenery chunk)
    {
        Street(chunk);
        chunk.Row(Houses, HouseX, 0, Length, count: 3, new Variety { Stray = new(0.6f, 0, 0.2f) });
        // Same count and span as the houses, but shifted by 3.3 so that the firs do not stand
        // level with them. Start and end move together, which lets the row run on evenly across
        // the chunk's border.
        chunk.Row(Firs, HouseX - 2.5f, 3.3f, Length + 3.3f, count: 3, Variety.Natural);
        chunk.Row(Furniture, FurnitureX - 0.6f, 5, Length, count: 3);
        chunk.Scatter(Undergrowth, x: (-7.5f, -6), z: (0, Length), count: 4);
        Snowman(chunk, x: -4.6f, z: 4.2f);
    }

    static void Square(Scenery chunk)
    {
        Street(chunk);
        chunk.Put(Festive.DressedTree(3.9f).At(-7, 0, 10), Chalets.ClockTower().At(-12, 0, 14));
        // The heap is paired about z 0 before the pair moves to z 10; that order puts the heaps at
        // 8.9 and 11.1, on either side of the tree. Pairing last would mirror them about the
        // chunk's start.
        chunk.Put(
            Festive.PresentHeap(Palette.PillarRed, Palette.Cobalt, Palette.Gold).At(-5.6f, 0, 1.1f).PairedZ().At(z: 10)
        );
        // Matches the tree's star, which sits at 3.9 * 1.03, or about y 4.
        Lamplight.Add(chunk.Root, new Vector3(-7, 4, 10), Palette.Lemon, range: 3, haloSize: 2.2f);
        chunk.Put(Houses, HouseX - 1, z: 3);
        chunk.Put(Houses, HouseX - 5, z: 8.5f);
        chunk.Row(Firs, HouseX - 1, 16, Length, count: 2, Variety.Natural);
        chunk.Row(Furniture, FurnitureX - 0.8f, 0, Length, count: 2);
        chunk.Put(Stalls, x: -6.5f, z: 17);
    }

    static void Market(Scenery chunk)
    {
        Street(chunk);
        chunk.Row(Stalls, x: -5.6f, 1, Length - 1, count: 4);
        chunk.Row(Houses, HouseX - 2.5f, 0, Length, count: 3);
        chunk.Row(Undergrowth, x: -6, 3.2f, Length - 3.2f, count: 3);
        chunk.Row(Firs, HouseX - 1, 3.3f, Length - 3.3f, count: 2, Variety.Natural);
    }

    static void Gardens(Scenery chunk)
    {
        Street(chunk);
        // The fences cover z 1.25 to 8.75 and 11.25 to 18.75, leaving an opening of 2.5 around z
        // 10.
        chunk.Put(Festive.Fence(7.5f, Palette.PillarRed).Row(2, z: 10).At(-4.2f, 0, 6.25f));
        chunk.Row(Houses, HouseX - 1, 0, Length, count: 2);
        chunk.Row(Firs, HouseX, 7.5f, 12.5f, count: 2, Variety.Natural);
        chunk.Put(Festive.DressedTree(2.3f).At(-6.5f, 0, 18.2f), WinterNature.Woodpile().At(-8, 0, 1.4f));
        chunk.Put(Reindeer, x: -6, z: 13);
        // Put directly, so this one is company for the snowman below and not a landmark itself.
        chunk.Put(Snowmen, x: -5.6f, z: 8.2f);
        Snowman(chunk, x: -5.8f, z: 6.3f);
    }

    static void Forest(Scenery chunk)
    {
        Trail(chunk);
        chunk.Scatter(Firs, x: (-8.5f, -6), z: (0, Length), count: 5);
        chunk.Scatter(Firs, x: (-14, -10), z: (0, Length), count: 8);
        chunk.Put(Reindeer, x: -4.8f, z: 8, Variety.Natural);
        Snowman(chunk, x: -4.2f, z: 16);
    }

    static void Pond(Scenery chunk)
    {
        Trail(chunk);
        Model Sheet(float radius, float height, Colour colour) =>
            Cylinder(radius, height, colour, sides: 16, bevel: 0).Stretched(z: 2.2f);
        Scenery pond = chunk.At(x: -8, z: 10);
        // Heights rise in small steps: snow rim 0.04, ice 0.05, glints 0.06. Without them the ice
        // would not show above the snow. The skaters stand at the ice's 0.05.
        pond.Put(
            Group(
                Sheet(3.3f, 0.04f, Palette.Snow),
                Sheet(3, 0.05f, Palette.SkyBlue),
                Many(
                    5,
                    i => Floor(1.8f, 0.08f + 0.08f * (i % 2), Palette.Ice).Turned(y: 35).At(i % 3 - 1, 0.06f, 2 * i - 4)
                )
            )
        );
        // The spin is about the pair's own centre, so the penguins circle it at up to 1.6. With
        // centres at z -2.4 and 2.4 the two circles stay 1.6 apart, and both fit on ice that is 3
        // by 6.6 from its middle.
        pond.Moving(
            Skaters(Palette.PillarRed, Palette.Gold),
            new Vector3(0, 0.05f, -2.4f),
            new Motion { Spin = new Vector3(0, 40, 0) }
        );
        pond.Moving(
            Skaters(Palette.Lime, Palette.Rose),
            new Vector3(0, 0.05f, 2.4f),
            new Motion { Spin = new Vector3(0, -32, 0) }
        );
        chunk.Scatter(Firs, x: (-16, -13), z: (0, Length), count: 8);
        chunk.Row(Firs, x: -8, -8, Length + 8, count: 2);
        Snowman(chunk, x: -4.6f, z: 17);
    }

    /// <summary>
    /// The second penguin is moved out before its turn of 150 degrees, which carries it round the
    /// centre to nearly the opposite side instead of turning it on the spot.
    /// </summary>
    static Model Skaters(Colour first, Colour second) =>
        Group(
            WinterFigures.Penguin(first).Turned(x: -8).At(z: 1.6f),
            WinterFigures.Penguin(second).Scaled(0.8f).Turned(x: -8).At(z: 1.4f).Turned(y: 150)
        );

    static void Clearing(Scenery chunk)
    {
        Trail(chunk);
        chunk.Put(
            Chalets.Cabin().At(-8.5f, 0, 8),
            WinterNature.Woodpile().At(-7.5f, 0, 4.6f),
            Festive.DressedTree(2.8f).At(-7, 0, 12.5f)
        );
        chunk.Put(Festive.Sledge(Palette.PillarRed).At(-4.6f, 0, 6));
        chunk.Row(Reindeer, x: -6.2f, 14, Length, count: 2, Variety.Natural);
        chunk.Scatter(Firs, x: (-17, -14), z: (0, Length), count: 8);
        chunk.Row(Firs, x: -10, -6, Length + 6, count: 2, Variety.Natural);
    }

    static void Workshop(Scenery chunk)
    {
        Yard(chunk);
        chunk.Put(Chalets.Workshop(Palette.PillarRed).At(HouseX, 0, 10), ToyYard.Conveyor(5).At(-5.6f, 0, 15));
        chunk.Put(
            Group(WinterFigures.ToySoldier(Palette.Cobalt), WinterNature.Shade(0.6f))
                .At(-7.2f, 0, 1.6f)
                .PairedZ()
                .At(z: 10)
        );
        // Repeats the workshop's own chimney position, Z 1.7 included, and adds where the building
        // stands, giving (-10.2, 4.15, 11.7). Moving the workshop or its chimney means changing
        // this too.
        Smoke(chunk, Chalets.ChimneyTop with { Z = 1.7f } + new Vector3(HouseX, 0, 10));
        chunk.Put(Box(1.4f, 2, 2.4f, Palette.Fir).At(-7, 0, 18), Box(1.6f, 0.25f, 2.6f, Palette.Snow).At(-7, 2, 18));
        chunk.Moving(
            ToyYard.Cog(0.55f, Palette.Gold),
            new Vector3(-6.3f, 1.2f, 17.6f),
            new Motion { Spin = new Vector3(40, 0, 0) }
        );
        // Turns against the larger cog and faster in proportion to its size, so the rims keep pace
        // as if meshed: 0.55 * 40 = 22 and 0.33 * 66 = 21.8.
        chunk.Moving(
            ToyYard.Cog(0.33f, Palette.Coral),
            new Vector3(-6.3f, 1.45f, 18.6f),
            new Motion { Spin = new Vector3(-66, 0, 0) }
        );
        chunk.Row(Toys, x: -5.2f, 1, 8, count: 2);
        chunk.Row(GiantPresents, HouseX - 1, 0, 6, count: 2, Variety.Natural);
    }

    static void Sidings(Scenery chunk)
    {
        Yard(chunk);
        Colour[] wagons = [Palette.Cobalt, Palette.Gold, Palette.Teal, Palette.PillarRed];
        Scenery track = chunk.At(x: -6);
        // The rails run from z 1 to Length - 1, and the red pair lands at 10 plus and minus
        // (Length - 2) / 2. It meets the rail ends when z 10 is the chunk's middle.
        track.Put(
            ToyYard.Rails(Length - 2).At(z: 1),
            ToyYard.Engine().At(z: 15.2f),
            Box(1.2f, 0.7f, 0.3f, Palette.PillarRed).Row(2, z: Length - 2).At(z: 10)
        );
        // Wagons trail behind the engine at 12.7, 10.5, 8.3 and 6.1; another colour in the array
        // adds one more at the back.
        track.Put(Many(wagons.Length, i => ToyYard.Wagon(wagons[i]).At(z: 12.7f - 2.2f * i)));
        // Given to the track and not the chunk, so x 0 is the middle of the rails and z is 0.85
        // ahead of the engine's origin.
        Smoke(track, new Vector3(0, 2, 16.05f));
        chunk.Put(Chalets.Workshop(Palette.Fir.Lighter(0.1f)).At(HouseX - 3, 0, 5));
        chunk.Row(GiantPresents, HouseX - 1, 10, Length, count: 3, Variety.Natural);
        Snowman(chunk, x: -4.3f, z: 18.2f);
    }

    static void SweetGarden(Scenery chunk)
    {
        Yard(chunk);
        chunk.Put(Chalets.Gingerbread().At(-8.5f, 0, 5), Chalets.Gingerbread().At(-10, 0, 15));
        chunk.Put(Festive.DressedTree(3.2f).At(-8.5f, 0, 10));
        chunk.Scatter(Sweets, x: (-7, -5.5f), z: (0, Length), count: 6);
        chunk.Row(Toys, x: -4.6f, 4, Length, count: 2);
        Snowman(chunk, x: -4.6f, z: 12);
    }

    /// <summary>Lanterns with lights strung between them, and the rest of the village behind.</summary>
    static void Street(Scenery chunk)
    {
        Snowfield.Lay(chunk);
        StrungLanterns(chunk, Festive.Lantern());
        chunk.Scatter(FarHouses, x: (-26, -19), z: (0, Length), count: 2);
    }

    static void Trail(Scenery chunk)
    {
        Snowfield.Lay(chunk);
        // Subtracting half a fence's length centres the gap between the two fences on z 8.6. They
        // cover about 0.5 to 6.7 and 10.5 to 16.7, which leaves room for the lanterns at 8 and 18
        // on the same line.
        chunk.Put(Festive.Fence(6.25f, Palette.Oak).Row(2, z: 10).At(FurnitureX, 0, 8.6f - 6.25f / 2));
        chunk.Scatter(Undergrowth, x: (-4.6f, -4.2f), z: (0, Length), count: 4, empty: 0.2f);
        chunk.Scatter(FarFirs, x: (-26, -18), z: (0, Length), count: 9);
        foreach (float z in new[] { 8f, 18f })
            Lantern(chunk, Festive.Lantern(), z);
    }

    static void Yard(Scenery chunk)
    {
        Snowfield.Lay(chunk);
        // Only paint equal to Fir becomes red, so glass, wreath and snow keep their colours. The
        // repainted model is made once and used for all three lanterns.
        Model pole = Festive.Lantern().Patterned((middle, paint) => paint == Palette.Fir ? Palette.PillarRed : paint);
        StrungLanterns(chunk, pole);
        chunk.Scatter(Firs, x: (-19, -16), z: (0, Length), count: 5);
    }

    static void StrungLanterns(Scenery chunk, Model lantern)
    {
        const int Count = 3;
        const float Spacing = Length / Count;
        const float WireHeight = 2.8f;
        for (int i = 0; i < Count; i++)
        {
            // Each wire runs to where the next lantern stands. The last ends at Length + 5, past
            // the border, where the first lantern of a following chunk with the same stringing has
            // its place.
            float z = Spacing * i + 5;
            Lantern(chunk, lantern, z);
            chunk.Put(
                Festive.Lights(new(FurnitureX, WireHeight, z), new(FurnitureX, WireHeight, z + Spacing), bulbs: 13)
            );
        }
    }

    static void Lantern(Scenery chunk, Model lantern, float z)
    {
        // Model and light are both placed from this point, so the glow stays in the glass wherever
        // the lantern goes.
        var foot = new Vector3(FurnitureX, 0, z);
        chunk.Put(Group(lantern, WinterNature.Shade(0.3f)).At(foot));
        Lamplight.Add(chunk.Root, foot + Festive.LanternBulb, range: 5.5f);
    }

    /// <summary>
    /// Places a snowman and records a landmark at the same z; the two must agree for the landmark
    /// to mark the figure.
    /// </summary>
    static void Snowman(Scenery chunk, float x, float z)
    {
        chunk.Put(Snowmen, x, z);
        chunk.Landmark("Snowman", z);
    }
}
