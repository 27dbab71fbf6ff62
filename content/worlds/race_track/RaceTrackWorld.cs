/*
 * Builds the plan of a short race on one long chunk: its rules, three stages of line spacing, the
 * stadium beside the track, the countryside behind and the miniature. Plan passes Rules, Straight,
 * Countryside and Miniature on as functions, and each stage makes its placer through Lines.
 * Straight lays the track and what belongs to the race itself, then calls Surroundings for the
 * stands, the crowd's noise and the rest. What is seen underfoot comes from the track model, while
 * the placer supplies the slabs between the white lines.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A sprint of forty metres against the clock and the computer. Every finish brings a newly cracked track.</summary>
public static class RaceTrackWorld
{
    // As long as the horizon, so that the two always line up, and far more than twice the race, so that one chunk holds it.
    const int TrackLength = (int)Horizon.Length;

    // The camera sees this far beyond both ends of the race.
    const float From = -20;
    /// <summary>
    /// Written as a number and not worked out from Track.Finish, so a race of another length needs
    /// this changed by hand, and with it the counts in Surroundings that fill the 80 units from end
    /// to end.
    /// </summary>
    const float To = 60;

    const float BuntingSpan = 5;
    const float StandX = -7;

    static readonly Props Crowds = new("RaceTrack/Crowds")
    {
        place => Grandstands.Cheering(place, Palette.PillarRed, seed: 1),
        place => Grandstands.Cheering(place, Palette.Cobalt, seed: 2),
        place => Grandstands.Cheering(place, Palette.Teal, seed: 4),
    };

    static readonly Props Hoardings = new("RaceTrack/Hoardings") { { Fieldside.TeamColours, Fieldside.Hoarding } };

    static readonly Props Kit = new("RaceTrack/Kit")
    {
        Fieldside.Cones,
        Fieldside.DrinksTable,
        Fieldside.JavelinRack,
        Fieldside.LawnRoller,
        { [Palette.PillarRed, Palette.Cobalt], Fieldside.Hurdles, 0.6f },
        { [Palette.Gold, Palette.Rose], Fieldside.TeamBench, 0.6f },
    };

    static readonly Props Trees = new("RaceTrack/Trees")
    {
        { [Palette.Leaf, Palette.Grass, Palette.Fir.Lighter(0.15f)], Fieldside.Poplar },
    };

    /// <summary>
    /// Each read builds a new plan around the same static prop sets. The stages differ only in the
    /// range of the slabs, which widens from 1.2 to 1.4 up to 1 to 1.45, so that the last track is
    /// the least regular.
    /// </summary>
    public static WorldPlan Plan =>
        new(WorldType.RaceTrack)
        {
            ChunkLength = TrackLength,
            Rules = Rules,
            Props = [Crowds, Hoardings, Kit, Trees],
            Styles = [new Style("Stadium", new ChunkPlan("Straight", Straight))],
            Stages =
            [
                new Stage(Chunks: 2, () => Lines(1.2f, 1.4f)),
                new Stage(Chunks: 4, () => Lines(1.1f, 1.4f)),
                new Stage(Chunks: 1, () => Lines(1, 1.45f)),
            ],
            IsSingleChunk = true,
            Horizon = Countryside,
            Stand = radius => Stands.Plinth(radius, Palette.Chalk, Palette.Gold),
            Miniature = Miniature,
        };

    static void Rules(World world)
    {
        world.scoreType = World.ScoreType.TIMED;
        world.comboType = World.ComboType.SPEEDUP;
        world.incrementalSpeeds = [1, 1];
        world.noOverStretchDeath = true;
        // Stays above the longest slab that any stage asks for, 1.45.
        world.maxStretchLength = 1.8f;
        // The pavers would cover the painted track, so only the lines between them are shown.
        // LineGrooves also returns at once unless alwaysDrawCracks is set, and its dark grooves
        // would vanish with the lines.
        world.noPaverDrawing = true;
        world.alwaysDrawCracks = true;

        // One lane across, which matches the second set of starting blocks that Straight puts at
        // -Track.LaneWidth.
        world.opponentPlayerOffset = Track.LaneWidth;
        world.allowOtherPlayers = false;
        // The largest int is a distance no run can reach, so here and in the next line it means
        // never.
        world.disableCheckpointSpawnsBeforeDistance = int.MaxValue;
        world.minUpsellDistance = int.MaxValue;

        world.WithSettlingCamera(CameraPoses.Beside, CameraPoses.Above, overDistance: 8);
    }

    /// <summary>
    /// Makes a new placer on each call, since it changes the one it gets. Slabs are 0.1 narrower
    /// than the lane, and the total length ends the paving at the finish although the chunk goes
    /// on.
    /// </summary>
    static PavementPlacer Lines(float shortest, float longest)
    {
        PavementPlacer placer = Pavers.Plain(PaverLook.Concrete, shortest, longest, width: Track.LaneWidth - 0.1f);
        placer.totalLength = Track.Finish;
        return placer;
    }

    static void Straight(Scenery chunk)
    {
        // These three models are already built at their place along the track, so they are put
        // without any offset.
        chunk.Put(Track.Straight(From, To), Track.FinishLine(), Track.FinishGantry());
        chunk.Solid(x: (-12, 12), z: (From, To), top: Game.PavementHeight);
        chunk.Put(
            Track.StartingBlocks(Palette.Gold).At(z: -1.3f),
            Track.StartingBlocks(Palette.Cobalt).At(x: -Track.LaneWidth, z: -1.3f),
            Track.StartLights().At(x: Track.FarEdge - 0.5f, z: 2.2f),
            Fieldside.JudgesTower().At(x: -5.4f, z: Track.Finish - 3.2f),
            Fieldside.Podium().At(x: -4.2f, z: Track.Finish + 4.5f)
        );
        // Board 1 stands 10 before the finish, board 2 stands 20 and board 3 stands 30, so a
        // runner passes them as 3, 2, 1.
        for (int tens = 1; tens <= 3; tens++)
            chunk.Put(Track.CountdownBoard(tens).At(x: Track.FarEdge - 0.4f, z: Track.Finish - 10 * tens));

        Surroundings(chunk);
    }

    static void Surroundings(Scenery chunk)
    {
        // Across 80 units, 34 hoardings get about 2.35 each, and one is 2.2 long, which leaves a
        // narrow gap between neighbours.
        chunk.Row(Hoardings, x: -6, From, To, count: 34);
        // Ends 5 before the finish, to keep loose kit out of the judges' tower and the podium that
        // Straight puts there.
        chunk.Row(
            Kit,
            x: -3.9f,
            from: From,
            to: Track.Finish - 5,
            count: 13,
            new Variety { Stray = new(0.4f, 0, 0.8f), Empty = 0.1f }
        );
        // Lays 16 strings, from -20 to 55. Each brings a pole only at its near end and hangs on
        // the pole of the next, so the step has to equal the span.
        for (float z = From; z < To; z += BuntingSpan)
            chunk.Put(Fieldside.Bunting(BuntingSpan).At(x: -6.2f, z: z));

        // Stands in pairs, with the rest of the sports day in the gaps between them.
        const float Block = 20;
        // The array also sets the number of blocks: four of 20 cover the 80 units of the visible
        // track, and a fifth would reach beyond it.
        Model[] attractions =
        [
            Fieldside.SandPit(),
            Fieldside.Marquee(Palette.Sea),
            Fieldside.Scoreboard(),
            Fieldside.HighJump(),
        ];
        for (int block = 0; block < attractions.Length; block++)
        {
            // Block 0 starts at -24, which puts its floodlight at -18.4, its attraction at -16 and
            // its stands from -13 on. The light stands further back than the attraction, at x -11
            // against -8.2.
            float z = From - 4 + block * Block;
            chunk.Row(Crowds, StandX, from: z + 11, to: z + 11 + 2 * Grandstands.Length, count: 2);
            chunk.Put(attractions[block].At(x: StandX - 1.2f, z: z + 8));
            chunk.Put(Fieldside.Floodlight().At(x: StandX - 4, z: z + 5.6f));
        }
        // Behind the stands and outside the solid ground, which ends at x -12.
        chunk.Scatter(Trees, x: (-19, -13), z: (From, To), count: 22);

        // Adding the source gives back the component, so Owner leads to the child again and the
        // rolloff lands beside the source. Its distances are whole track lengths, far more than
        // the race, so the cheering does not fade along the way.
        chunk
            .Root.AddChild("Cheering")
            .Add(
                new AudioSource
                {
                    Clip = Sfx.CrowdLoop,
                    Group = SoundContent.Foley,
                    Loop = true,
                    Volume = 0.35f,
                    PlayOnEnable = true,
                }
            )
            .Owner.Add(
                new AudioRolloff
                {
                    minDistance = TrackLength,
                    maxDistance = 2 * TrackLength,
                    falloffCurve = Curve.Linear((0, 0), (1, 1)),
                }
            );
    }

    // The track runs on through it, so that something is there while the next race's chunk is being built.
    static Model Countryside() =>
        Group(
            Track.Straight(0, Horizon.Length).At(y: -0.1f),
            Many(
                8,
                i =>
                    Dome(16, i % 2 == 0 ? Palette.Grass : Palette.Sage, sides: 10)
                        .Stretched(y: 0.3f + 0.1f * (i % 3))
                        .Faceted()
                        .At(x: -55 - 9 * (i % 2), y: -0.3f, z: (i + 0.5f) * Horizon.Length / 8)
            ),
            Many(
                20,
                i =>
                    Fieldside
                        .Poplar(Palette.Leaf)
                        .At(x: -34 - 2 * (i % 3), y: -0.2f, z: (i + 0.3f * (i % 2)) * Horizon.Length / 20)
            )
        );

    /// <summary>
    /// The gantry is built at the finish, so it is first moved back to the origin, then scaled, and
    /// only then placed. Scaled before the move, it would end up far off the island.
    /// </summary>
    static Model Miniature() =>
        Miniatures.Island(
            Palette.Grass,
            Palette.Walnut,
            Palette.Brick,
            Grandstands.Still(Palette.PillarRed).Scaled(0.9f).At(x: -1),
            Track.FinishGantry().At(x: -Track.FarEdge + 0.45f, z: -Track.Finish).Scaled(0.75f).At(x: 0.6f, z: 2),
            Fieldside.Trophy().Scaled(2.6f).At(x: 0.4f, z: -2.6f),
            Fieldside.Floodlight().Scaled(1.3f).At(x: -3.6f, z: 1.5f)
        );
}
