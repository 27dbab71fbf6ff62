/*
 * Defines the Halloween world: its prop sets, the chunk layouts grouped into styles, the paving
 * that gets harder by stage, and the horizon, stand and miniature, all gathered in Plan. A layout
 * first calls Path, directly or through Graveyard or Farm, which lays the ground and the dressing
 * common to all chunks and returns a Scenery lowered to ground level. The layout then adds its own
 * pieces to that returned Scenery, not to the chunk. Buildings stand at negative x and face the
 * walk near x = 0, and z runs along the chunk from 0 to Length.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A moonlit path with something following: through the churchyard, down the crooked street and past the farm.</summary>
public static class HalloweenWorld
{
    /// <summary>
    /// Several fixed counts fit a length of 20: eight fence panels of 2.5, and the ten patches of
    /// Verge centred from 1 to 19. They need changing along with it.
    /// </summary>
    const float Length = WorldPlan.UsualChunkLength;
    /// <summary>
    /// Shared by the truck height, the solid ground, the scenery offset and the stand. They must
    /// agree, or pieces would float above or sink into the surface.
    /// </summary>
    const float GroundTop = -0.05f;
    const float FenceX = -3.1f;
    /// <summary>
    /// Railings and pickets are both built to this length, so a row closes without gaps when its
    /// stretch divided by its count gives 2.5, as 7.5 / 3 does in Gate.
    /// </summary>
    const float PanelLength = 2.5f;

    /// <summary>
    /// FallenLeaves steps through these by index modulo the array length, so colours can be added
    /// or removed as long as one remains.
    /// </summary>
    static readonly Colour[] LeafColours =
    [
        Palette.Pumpkin,
        Palette.Wine,
        Palette.Mustard,
        Palette.Pumpkin.Darker(0.25f),
    ];

    /// <summary>
    /// Shared by many rows. Graveyard derives its own variant using a with expression, which works
    /// on a copy and leaves this one as it is.
    /// </summary>
    static readonly Variety Tidy = new() { Stray = new(0.25f, 0, 0.3f), Mirrors = true };

    static readonly Props Weeds = new("Halloween/Weeds")
    {
        { Harvest.Tuft, 4 },
        { [Palette.Slime, Palette.Violet], cap => Harvest.Toadstools(cap).Scaled(0.7f), 0.7f },
        { () => Harvest.Pumpkin(Palette.Pumpkin).Scaled(0.6f), 0.8f },
        () => Rock(0.16f, SpookColours.OldStone, sides: 5).At(y: 0.04f),
    };

    /// <summary>
    /// Path scatters these on both sides of the walk, so a change here reaches all the styles, not
    /// just the churchyard.
    /// </summary>
    static readonly Props Lights = new("Halloween/Lights", Footing.Shaded)
    {
        { Harvest.JackOLantern, 3 },
        Churchyard.Candles,
        () => Harvest.Toadstools(Palette.Slime),
    };

    /// <summary>
    /// The bracketed values are leans handed to Gravestone, giving three differently tilted stones.
    /// </summary>
    static readonly Props Graves = new("Halloween/Graves", Footing.Shaded)
    {
        { [-8f, 3f, 12f], Churchyard.Gravestone },
        { Churchyard.Cross, 1.5f },
        { Churchyard.Obelisk, 0.6f },
        { Churchyard.Tomb, 0.6f },
    };

    /// <summary>
    /// The bracketed values are seeds for BareTree, which change the angles of its boughs.
    /// WatchfulTree uses seed 7 and so has a shape of its own.
    /// </summary>
    static readonly Props Trees = new("Halloween/Trees", Footing.Shaded)
    {
        { [1, 2, 3], Harvest.BareTree },
        Harvest.WatchfulTree,
    };

    /// <summary>
    /// Single-floor houses take the larger leans because the bend grows with the square of the
    /// height: at their wall top of 1.6 a lean of 0.045 shifts 0.12, while 0.022 at 3.2 already
    /// shifts 0.23 before scaling.
    /// </summary>
    static readonly Props Houses = new("Halloween/Houses", Footing.Shaded)
    {
        () =>
            CrookedHouses
                .Townhouse(Palette.Lavender.Darker(0.15f), Palette.Plum, floors: 2, lean: 0.022f)
                .Scaled(0.85f),
        () => CrookedHouses.Townhouse(Palette.Sage, Palette.Indigo, floors: 2, lean: 0.03f).Scaled(0.8f),
        () => CrookedHouses.Townhouse(Palette.Apricot.Darker(0.15f), Palette.Wine, floors: 1, lean: 0.045f),
        () => CrookedHouses.Townhouse(Palette.Denim, Palette.Plum, floors: 1, lean: 0.03f),
        { () => CrookedHouses.Tower(Palette.Plum).Scaled(0.75f), 0.8f },
    };

    static readonly Props Doorsteps = new("Halloween/Doorsteps", Footing.Shaded)
    {
        Harvest.Cauldron,
        Harvest.CatOnABarrel,
        Harvest.LanternStack,
        Harvest.HayBales,
    };

    static readonly Props Crops = new("Halloween/Crops", Footing.Shaded)
    {
        { Harvest.PumpkinBed, 3 },
        Harvest.Scarecrow,
        Harvest.HayBales,
    };

    static readonly Props Beds = new("Halloween/Beds", Footing.Shaded)
    {
        { () => Harvest.PumpkinBed().Scaled(0.75f), 3 },
        Churchyard.Candles,
    };
    static readonly Props Corn = new("Halloween/Corn") { Harvest.Corn };
    static readonly Props Railings = new("Halloween/Railings") { () => Churchyard.Railing(PanelLength) };
    static readonly Props Pickets = new("Halloween/Pickets") { () => Harvest.PicketFence(PanelLength) };
    /// <summary>
    /// LitLantern fills a Scenery instead of returning a Model, because the lantern needs a light
    /// as well as a shape.
    /// </summary>
    static readonly Props Lanterns = new("Halloween/Lanterns") { LitLantern };

    /// <summary>
    /// Each read builds a new plan, while the prop sets it lists are shared statics. Lodge and Mill
    /// serve two styles each under different names, so an edit to either shows in both. From the
    /// first stage to the last the shortest paving length falls from 1.2 to 0.8, the longest from
    /// 1.4 to 1.15, and the chance of webs rises from 0.08 to 0.2. GroundTop is negative, so
    /// subtracting it makes the stand 0.05 deeper.
    /// </summary>
    public static WorldPlan Plan =>
        new(WorldType.Halloween)
        {
            Rules = world => world.DeliveryTruckHeight = GroundTop,
            Props = [Weeds, Lights, Graves, Trees, Houses, Doorsteps, Crops, Beds, Corn, Railings, Pickets, Lanterns],
            Styles =
            [
                new Style(
                    "Churchyard",
                    new("Gate", Gate),
                    new("Chapel", Chapel),
                    new("Open graves", OpenGraves),
                    new("Lodge", Lodge),
                    new("Pumpkin patch", Mill, Weight: 0.7f)
                ),
                new Style("Village", new("Street", Street), new("Green", Green), new("Corner plot", Lodge)),
                new Style("Farm", new("Barn", Barn), new("Mill", Mill), new("Wood", Wood)),
            ],
            Stages =
            [
                new Stage(Chunks: 2, () => Paving(1.2f, 1.4f, webs: 0.08f)),
                new Stage(Chunks: 5, () => Paving(1.1f, 1.35f, webs: 0.1f)),
                new Stage(Chunks: 12, () => Paving(1, 1.3f, webs: 0.13f)),
                new Stage(Chunks: 25, () => Paving(0.9f, 1.2f, webs: 0.16f)),
                new Stage(Chunks: 25, () => Paving(0.8f, 1.15f, webs: 0.2f)),
            ],
            Horizon = Hills,
            Stand = radius =>
                Stands.Plinth(radius, SpookColours.Headstone, Palette.Slime, depth: Stands.Height - GroundTop),
            Miniature = Miniature,
        };

    static PavementPlacer Paving(float shortest, float longest, float webs)
    {
        PavementPlacer placer = Pavers.Plain(PaverLook.Crypt, shortest, longest);
        placer.ChanceOfWeb = webs;
        return placer;
    }

    static void Gate(Scenery chunk)
    {
        Scenery yard = Graveyard(chunk, graveRows: 2);
        // Three panels of 2.5 end at 7.5 and the next run starts at 10, leaving an opening one
        // panel wide for the gate at 8.7.
        yard.Row(Railings, FenceX, from: 0, to: 7.5f, count: 3);
        yard.Row(Railings, FenceX, from: 10, to: Length, count: 4);
        yard.Put(Churchyard.Gate().At(x: FenceX, z: 8.7f), Churchyard.Crypt().At(x: -9.5f, z: 8));
        yard.Row(Trees, x: -9, from: 11, to: Length + 4, count: 3, Variety.Natural);
        Haunt(yard, x: -4.4f, z: 14);
    }

    static void Chapel(Scenery chunk)
    {
        Scenery yard = Graveyard(chunk, graveRows: 2);
        yard.Row(Railings, FenceX, from: 0, to: Length, count: 8, new Variety { Empty = 0.25f });
        yard.Put(CrookedHouses.Chapel().Scaled(0.8f).At(x: -10.5f, z: 10));
        yard.Row(Trees, x: -9, from: -4, to: Length + 4, count: 2, Variety.Natural);
        Haunt(yard, x: -5.5f, z: 5);
    }

    /// <summary>
    /// This yard has no fence. A row of graves at x -2.9 comes close to the walk instead, near
    /// where the fence stands in the other yards.
    /// </summary>
    static void OpenGraves(Scenery chunk)
    {
        Scenery yard = Graveyard(chunk, graveRows: 3);
        yard.Row(Graves, x: -2.9f, from: 4.5f, to: Length - 1, count: 5, Tidy);
        yard.Put(Churchyard.Crypt().At(x: -11, z: 15));
        yard.Row(Trees, x: -10, from: 0, to: 12, count: 3, Variety.Natural);
        Haunt(yard, x: -3.8f, z: 8);
        Haunt(yard, x: -6.5f, z: 17);
    }

    /// <summary>
    /// One row of graves, at x -4.7, leaves room for the houses at -9. Both the churchyard and the
    /// village use this layout.
    /// </summary>
    static void Lodge(Scenery chunk)
    {
        Scenery yard = Graveyard(chunk, graveRows: 1);
        yard.Row(Pickets, FenceX, from: 0, to: Length, count: 8, new Variety { Empty = 0.2f });
        yard.Row(Houses, x: -9, from: 4, to: 14, count: 2, Tidy);
        yard.Row(Doorsteps, x: -2.4f, from: 6, to: 18, count: 2, Tidy);
        yard.Row(Trees, x: -7.5f, from: 14, to: Length + 2, count: 2, Variety.Natural);
    }

    static void Street(Scenery chunk)
    {
        Scenery street = Path(chunk);
        street.Row(Houses, x: -7.5f, from: 0, to: Length, count: 5, Tidy);
        street.Row(Doorsteps, x: -3.6f, from: 4, to: Length, count: 4, Tidy);
        street.Row(Pickets, x: -4.8f, from: 0, to: Length, count: 8, new Variety { Empty = 0.4f });
    }

    static void Green(Scenery chunk)
    {
        Scenery green = Path(chunk);
        green.Row(Houses, x: -10.5f, from: 0, to: Length, count: 5, Tidy);
        // The lantern is moved 1.5 out, then ringed, then moved to the cauldron's spot. Ringing
        // after the last move would circle the chunk's origin instead of the cauldron.
        green.Put(
            Harvest.Cauldron().Scaled(1.5f).At(x: -4, z: 10),
            Harvest.JackOLantern().Scaled(0.7f).At(x: 1.5f).Ring(7).At(x: -4, z: 10)
        );
        green.Row(Trees, x: -5.5f, from: 0, to: Length, count: 2, Variety.Natural);
        green.Row(Doorsteps, x: -3, from: 14, to: Length, count: 2, Tidy);
        Haunt(green, x: -5, z: 12.5f);
    }

    static void Barn(Scenery chunk) => Farm(chunk).Put(CrookedHouses.Barn().At(x: -10.5f, z: 10));

    static void Mill(Scenery chunk) => Farm(chunk).Put(CrookedHouses.Windmill().Scaled(0.85f).At(x: -11, z: 10));

    static void Wood(Scenery chunk)
    {
        Scenery wood = Path(chunk);
        wood.Row(Trees, x: -4.5f, from: 4, to: Length, count: 3, Variety.Natural);
        wood.Row(Trees, x: -9, from: 0, to: Length, count: 5, Variety.Natural);
        wood.Scatter(Lights, x: (-7, -2.5f), z: (4, Length), count: 7);
        wood.Put(CrookedHouses.Tower(Palette.Wine).Scaled(0.75f).At(x: -12, z: 8));
        Haunt(wood, x: -6.5f, z: 13);
    }

    /// <summary>
    /// The corn stops at z 7 and resumes at 13, which keeps the view open to the barn or mill that
    /// the callers place at z 10.
    /// </summary>
    static Scenery Farm(Scenery chunk)
    {
        Scenery field = Path(chunk);
        field.Row(Pickets, FenceX, from: 0, to: Length, count: 8, new Variety { Empty = 0.3f });
        field.Row(Crops, x: -4.6f, from: 0, to: Length, count: 6, Tidy);
        field.Row(Corn, x: -7.5f, from: 0, to: 7, count: 3, Tidy);
        field.Row(Corn, x: -7.5f, from: 13, to: Length, count: 3, Tidy);
        return field;
    }

    /// <summary>
    /// Rows stand at x -4.7, -6.7 and -8.7 with 7, 6 and 5 graves. Because the counts differ over
    /// the same length, the stones of one row do not line up with those of the next.
    /// </summary>
    static Scenery Graveyard(Scenery chunk, int graveRows)
    {
        Scenery yard = Path(chunk);
        for (int row = 0; row < graveRows; row++)
            yard.Row(
                Graves,
                x: -4.7f - 2 * row,
                from: 0,
                to: Length,
                count: 7 - row,
                Tidy with
                {
                    Empty = 0.1f,
                    Growth = 0.25f,
                }
            );
        chunk.Landmark("Graveyard", z: Length / 2);
        return yard;
    }

    /// <summary>Lays what every chunk has, and gives the ground to build on.</summary>
    static Scenery Path(Scenery chunk)
    {
        chunk.Put(Pavers.Bed());
        // Works on the chunk itself, so the ground height is given explicitly here. Everything
        // placed through the lowered Scenery below counts y from the ground instead.
        chunk.Solid(x: (-30, 30), z: (0, Length), top: GroundTop);

        Scenery ground = chunk.At(y: GroundTop);
        // The two strips of turf meet at x -10, and their tint runs on across the join because it
        // is worked out from the final position.
        ground.Put(Turf(from: -10, to: 16), Turf(from: -38, to: -10), Verge());
        ground.Row(Lanterns, x: -1.5f, from: 2, to: Length + 2, count: 2);
        ground.Scatter(Lights, x: (-2.3f, -1.1f), z: (4, Length), count: 4);
        ground.Scatter(Weeds, x: (-2.8f, -1), z: (0, Length), count: 8);
        ground.Scatter(Weeds, x: (1.1f, 2.9f), z: (0, Length), count: 16);
        ground.Scatter(Lights, x: (1.6f, 2.8f), z: (0, Length), count: 3);

        // Low things under the camera, for a tall window to look down on.
        ground.Row(Pickets, x: 3.7f, from: 0, to: Length, count: 8, new Variety { Empty = 0.35f });
        ground.Scatter(Beds, x: (4.3f, 4.8f), z: (0, Length), count: 6);
        ground.Scatter(Trees, x: (-26, -15), z: (0, Length), count: 3);
        // Takes the name from the chunk, so a chunk of the same name gets the same pieces and
        // leaves.
        ground.Put(Underfoot(chunk.Root.Name), FallenLeaves(chunk.Root.Name));
        return ground;
    }

    /// <summary>
    /// A few low pumpkins, toadstools and leaning stones between the walk and the pickets. They are chosen by the
    /// chunk's name, not drawn, so that the paving laid after them stays as it was.
    /// </summary>
    static Model Underfoot(string chunkName)
    {
        const int Count = 5;
        int seed = SeedOf(chunkName);
        return Many(
            Count,
            i =>
            {
                // SeedOf never returns a negative number, so the remainder is 0 to 4 and the last
                // arm stands for 4. A seed of 100 shifts to 100, 50, 25, 12 and 6, giving three
                // lanterns, a gravestone and toadstools.
                Model piece = ((seed >> i) % 5) switch
                {
                    0 => Harvest.JackOLantern().Scaled(0.8f),
                    1 => Harvest.Toadstools(i % 2 == 0 ? Palette.Slime : Palette.Violet),
                    2 => Churchyard.Gravestone(lean: Vary.Between(-12, 12, seed, i)).Scaled(0.6f),
                    3 => Harvest.RootedStump(seed + i),
                    _ => Harvest.Pumpkin(Palette.Pumpkin).Scaled(0.7f),
                };
                float x = Vary.Between(1.5f, 3.2f, seed, i);
                // Each piece keeps to its own fifth of the chunk, away from the edges of it, so
                // pieces cannot bunch up. With a length of 20, piece 2 lands between 8.8 and 11.2.
                float z = (i + Vary.Between(0.2f, 0.8f, seed + 5, i)) * Length / Count;
                return piece.Turned(y: Vary.Between(-40, 40, seed + 9, i)).At(x: x, z: z);
            }
        );
    }

    /// <summary>Leaves blown off the bare trees, flecks of pumpkin and wine on the dark grass in front of the walk.</summary>
    static Model FallenLeaves(string chunkName)
    {
        const int Count = 40;
        // The offset keeps the leaves' variation apart from that of Underfoot, which uses the
        // plain seed and the seed plus 5 and 9.
        int seed = SeedOf(chunkName) + 11;
        return Many(
            Count,
            i =>
                Harvest
                    .FallenLeaf(LeafColours[i % LeafColours.Length])
                    .Turned(y: Vary.Between(0, 180, seed, i))
                    .At(
                        Vary.Between(1.1f, 3.5f, seed + 1, i),
                        0.006f,
                        (i + Vary.Between(0, 1, seed + 2, i)) * Length / Count
                    )
        );
    }

    /// <summary>
    /// Multiplies by 31 and adds each character, so "AB" gives 65 * 31 + 66 = 2081 and an empty
    /// name gives 0. The result is the same in every run, unlike string.GetHashCode, which .NET
    /// randomises per process.
    /// </summary>
    static int SeedOf(string chunkName)
    {
        int seed = 0;
        foreach (char letter in chunkName)
            seed = seed * 31 + letter;
        // Long names overflow and may wrap to a negative number. Clearing the sign bit keeps the
        // remainder in Underfoot from going negative.
        return seed & int.MaxValue;
    }

    static void LitLantern(Scenery lantern)
    {
        lantern.Put(Churchyard.LanternPost());
        // The light is attached to the lantern's own root and so travels with the post. Its offset
        // is in the post's space and has to follow any change to the post's shape.
        Lamplight.Add(lantern.Root, new Vector3(0.1f, 2.1f, 0.52f), haloSize: 1.2f);
    }

    /// <summary>
    /// Expects the lowered Scenery from Path. The resting height of 0.3 is more than the vertical
    /// bob of 0.18, so the ghost stays clear of the ground.
    /// </summary>
    static void Haunt(Scenery place, float x, float z) =>
        place.Moving(
            Churchyard.Ghost(),
            new Vector3(x, 0.3f, z),
            new Motion
            {
                Bob = new Vector3(0, 0.18f, 0.25f),
                Rock = new Vector3(7, 18, 0),
                Period = 3.4f,
            }
        );

    static Model Turf(float from, float to)
    {
        const float Patch = 2;
        // The counts are cut to whole patches, so a width that is not a multiple of 2 would leave
        // a bare strip; -10 to 16 gives 13. The tint mixes in 0 to 0.6 of indigo. Its wave along z
        // completes two full cycles over Length, so the colours match where one chunk meets the
        // next.
        return Floor(Patch, Patch, SpookColours.Turf)
            .Row((int)((to - from) / Patch), x: Patch)
            .Row((int)(Length / Patch), z: Patch)
            .At(x: (from + to) / 2, z: Length / 2)
            .Tinted(
                (point, turf) =>
                    Colour.Lerp(
                        turf,
                        Palette.Indigo,
                        0.3f + 0.3f * MathF.Sin(point.X * 0.8f + 2 * MathF.Sin(point.Z * 2 * MathF.Tau / Length))
                    )
            );
    }

    /// <summary>
    /// Neighbours overlap, being 2 apart with a radius of 1.3, so their heights alternate between
    /// 0.015 and 0.019 to keep the surfaces from coinciding. Stretching after the turn narrows all
    /// of them across the walk, whichever way they are turned.
    /// </summary>
    static Model Verge() =>
        Many(
            10,
            i =>
                Cone(1.3f, 0.015f + 0.004f * (i % 2), SpookColours.Earth, 1.25f, sides: 7)
                    .Turned(y: i * 40)
                    .Stretched(x: 0.8f)
                    .At(z: 2 * i + 1)
        );

    /// <summary>
    /// One hill stands in the middle of each sixth of the horizon, at x -42 and -46 by turns, with
    /// its index as seed. The castles stand farther back, and the second is mirrored along z so
    /// that the two look different.
    /// </summary>
    static Model Hills() =>
        Group(
            Many(
                6,
                i => CrookedHouses.Hill(i).Stretched(y: 0.8f).At(x: -42 - i % 2 * 4, z: (i + 0.5f) * Horizon.Length / 6)
            ),
            CrookedHouses.CastleOnACrag().Scaled(0.6f).At(x: -52, z: 20),
            CrookedHouses.CastleOnACrag().Scaled(0.65f).Stretched(z: -1).At(x: -58, z: 80)
        );

    static Model Miniature() =>
        Miniatures.Island(
            SpookColours.Turf,
            SpookColours.Earth,
            Palette.Lavender,
            CrookedHouses.Townhouse(Palette.Lavender, Palette.Plum, floors: 2, lean: 0.025f).At(x: -2.2f, z: -0.6f),
            Harvest.BareTree(1).Scaled(1.2f).At(x: -1.2f, z: 3.2f),
            Churchyard.Gravestone(8).Scaled(1.6f).At(x: -0.2f, z: -3.2f),
            Churchyard.Ghost().Scaled(1.5f).At(x: 0.5f, y: 0.4f, z: 2),
            Harvest.JackOLantern().Scaled(2.4f).At(x: 3.7f, z: -1)
        );
}
