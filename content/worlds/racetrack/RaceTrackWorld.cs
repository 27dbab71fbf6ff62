/*
 * Defines the race world: its rules, its stages of paver lengths and the scenery of its one chunk.
 * Plan hands over the builders as delegates; Straight then lays the track, the start and finish
 * pieces and the grooves, and calls Surroundings for what stands beside them. Positions run along
 * z from the start at 0 to Track.Finish, with the stands at negative x and the flower border at
 * positive x. The numbers here must agree with those in Track, because the painted lanes and the
 * pavers are made separately.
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
    const float To = 60;

    /// <summary>
    /// Four sections of 20 metres fill the 80 from From to To exactly. The four attractions in
    /// Surroundings set the number of sections, so a fifth would stand beyond the end of the track.
    /// </summary>
    const float Section = 20;
    const float StandX = -7;

    // From well ahead, so that the rival is not hidden behind the player.
    static readonly CameraPoses.Pose StartLine = new(Position: new(5.6f, 3.3f, 3.6f), Aim: new(0, 0.35f, 1.7f));

    static readonly Colour[] Awnings = [Palette.Teal, Palette.PillarRed, Palette.Cobalt];

    /// <summary>
    /// Shared by the plan's Props and the Row call in Surroundings, so both must name this same
    /// object. The same holds for Infield.
    /// </summary>
    static readonly Props Kit = new("RaceTrack/Kit")
    {
        Fieldside.Cones,
        Fieldside.DrinksTable,
        Fieldside.JavelinRack,
        Fieldside.LawnRoller,
        { [Palette.PillarRed, Palette.Cobalt], Fieldside.Hurdles, 0.6f },
        { [Palette.Gold, Palette.Rose], Fieldside.TeamBench, 0.6f },
    };

    static readonly Props Infield = new("RaceTrack/Infield")
    {
        { [Palette.Gold, Palette.Rose], Fieldside.FlowerBed },
        Fieldside.ThrowingCircle,
        Fieldside.PaintedArrows,
    };

    /// <summary>
    /// Each read makes a new plan, but Kit and Infield are static and shared by them all. The
    /// stages hold lambdas, so a placer is made only when one is asked for.
    /// </summary>
    public static WorldPlan Plan =>
        new(WorldType.RaceTrack)
        {
            ChunkLength = TrackLength,
            Rules = Rules,
            Props = [Kit, Infield],
            Styles = [new Style("Stadium", new ChunkPlan("Straight", Straight))],

            // On longer pavers a careless runner falls too seldom to lose; on shorter ones a careful one falls too often.
            Stages =
            [
                new Stage(Chunks: 2, () => Lines(1.05f, 1.15f)),
                new Stage(Chunks: 4, () => Lines(1, 1.2f)),
                new Stage(Chunks: 1, () => Lines(0.95f, 1.2f)),
            ],
            IsSingleChunk = true,
            Horizon = Countryside,
            Stand = radius => Stands.Plinth(radius, Palette.Chalk, Palette.Gold),
            Miniature = Miniature,
        };

    /// <summary>
    /// AlwaysDrawCracks has to stay on for the grooves, as LineGrooves draws nothing without it.
    /// The rival's offset is one lane width, the same figure that spaces the painted lanes. The two
    /// int.MaxValue distances lie beyond anything a race can reach.
    /// </summary>
    static void Rules(World world)
    {
        world.ScoreType = ScoreType.Timed;
        world.ComboType = ComboType.SpeedUp;
        world.IncrementalSpeeds = [1, 1];
        world.NoOverStretchDeath = true;
        world.MaxStretchLength = 1.8f;
        world.NoPaverDrawing = true;
        world.AlwaysDrawCracks = true;

        world.OpponentPlayerOffset = Track.LaneWidth;
        world.AllowOtherPlayers = false;
        world.DisableCheckpointSpawnsBeforeDistance = int.MaxValue;
        world.MinUpsellDistance = int.MaxValue;

        world.WithSettlingCamera(StartLine, CameraPoses.Beside, overDistance: 6);
    }

    /// <summary>
    /// A width of 1.3 - 0.1 = 1.2 matches the coloured strip that Track.Straight paints for a lane.
    /// The total length stops the pavers at the finish, although the track itself runs on to 60.
    /// </summary>
    static PavementPlacer Lines(float shortest, float longest)
    {
        PavementPlacer placer = Pavers.Plain(PaverLook.Concrete, shortest, longest, width: Track.LaneWidth - 0.1f);
        placer.TotalLength = Track.Finish;
        return placer;
    }

    static void Straight(Scenery chunk)
    {
        chunk.Put(Track.Straight(From, To), Track.FinishLine(), Track.FinishGantry());
        // The solid ground is far wider than the track, 12 metres to each side, and as long as the
        // visible stretch.
        chunk.Solid(x: (-12, 12), z: (From, To), top: Game.PavementHeight);
        // Gold blocks stand in the player's lane at x 0 and cobalt ones in the rival's, one lane
        // width to the left.
        chunk.Put(
            Track.StartingBlocks(Palette.Gold).At(z: -1.3f),
            Track.StartingBlocks(Palette.Cobalt).At(x: -Track.LaneWidth, z: -1.3f),
            Track.StartLights().At(x: Track.FarEdge - 0.5f, z: 2.2f),
            Fieldside.JudgesTower().At(x: -5.4f, z: Track.Finish - 3.2f),
            Fieldside.Podium().At(x: -4.2f, z: Track.Finish + 4.5f)
        );
        // One bar stands at z 30, two at 20 and three at 10, so the bars count the tens left to
        // the finish at 40.
        for (int tens = 1; tens <= 3; tens++)
            chunk.Put(Track.CountdownBoard(tens).At(x: Track.FarEdge - 0.4f, z: Track.Finish - 10 * tens));

        chunk.Root.AddChild("Grooves").Add<LineGrooves>();
        Surroundings(chunk);
    }

    // Few slots and large models: the next race's chunk has only the count-down in which to be built.
    static void Surroundings(Scenery chunk)
    {
        Model[] attractions =
        [
            Fieldside.SandPit(),
            Fieldside.Marquee(Palette.Sea),
            Fieldside.Scoreboard(),
            Fieldside.HighJump(),
        ];
        for (int section = 0; section < attractions.Length; section++)
        {
            // Everything in a section is placed from its near end. The attraction stands at 4 and
            // the pair of stands is centred on 14; being 14 long together, they cover 7 to 21, one
            // metre into the next section but short of its attraction.
            float z = From + section * Section;
            chunk.Put(Group(Boundary(section), attractions[section].At(x: StandX - 1.2f, z: 4)).At(z: z));
            chunk.Put(Border(section).At(z: z));
            Grandstands.Cheering(
                chunk.At(x: StandX, z: z + 14),
                seed: section + 1,
                Awnings[section % Awnings.Length],
                Awnings[(section + 1) % Awnings.Length]
            );
        }

        // At x -3.9 the kit stands between the track's far edge at -2.2 and the stands at -7.
        chunk.Row(
            Kit,
            x: -3.9f,
            from: -10,
            to: Track.Finish - 5,
            count: 10,
            new Variety { Stray = new(0.4f, 0, 0.8f) }
        );
        // The strip between the track's near edge at 0.9 and the hedge at 3.6 is narrow, so these
        // props may stray only a little sideways.
        chunk.Row(
            Infield,
            x: 2.35f,
            from: -8,
            to: Track.Finish + 10,
            count: 16,
            new Variety { Stray = new(0.1f, 0, 0.5f) }
        );

        SceneObject cheering = chunk.Root.AddChild("Cheering");
        cheering.Add(
            new AudioSource
            {
                Clip = Sfx.CrowdLoop,
                Group = SoundContent.Foley,
                Loop = true,
                Volume = 0.35f,
                PlayOnEnable = true,
            }
        );
        // The falloff starts at twice the chunk's length, farther than any point of the track is
        // from the source, so the cheering does not fade as the runner moves along.
        cheering.Add(
            new AudioRolloff
            {
                MinDistance = 2 * TrackLength,
                MaxDistance = 3 * TrackLength,
                FalloffCurve = Curve.Linear((0, 0), (1, 1)),
            }
        );
    }

    /// <summary>A clipped hedge with team-coloured blooms under the camera, for a tall window to look down on.</summary>
    static Model Border(int section)
    {
        // Ten hedges, one every 20 / 10 = 2 metres and each 1.8 long, leave small gaps between
        // them. Their middles run from 1 to 19, so the next section carries on at the same
        // spacing.
        const int Lengths = 10;
        Colour[] teams = Fieldside.TeamColours;
        Model Length(int i) =>
            Group(
                Box(0.5f, 0.3f, 1.8f, Palette.Leaf, bevel: 0.1f).WithoutSide(Vector3.Down),
                Many(
                    6,
                    bloom =>
                        Cone(0.075f, 0.04f, teams[(section + i) % teams.Length].Lighter(0.3f), sides: 5)
                            .At(bloom % 2 * 0.16f - 0.08f, 0.3f, (bloom - 2.5f) * 0.26f)
                )
            );
        return Many(Lengths, i => Length(i).At(x: 3.6f, z: (i + 0.5f) * Section / Lengths));
    }

    /// <summary>One section's hoardings, bunting, floodlight and trees.</summary>
    static Model Boundary(int section)
    {
        const int Hoardings = 9;
        const int Strings = 4;
        const int Trees = 5;
        Colour[] teams = Fieldside.TeamColours;
        // Section is a float, so these divisions keep their fractions: nine hoardings stand 2.22
        // metres apart. For the trees, i * 2 % 3 gives 0, 2, 1, 0, 2, which breaks the row into
        // depths of -14, -17, -15.5, -14 and -17. Adding the section to the scale varies the
        // heights from one section to the next.
        return Group(
            Many(
                Hoardings,
                i =>
                    Fieldside
                        .Hoarding(teams[(section + 2 * i) % teams.Length])
                        .At(x: -6, z: (i + 0.5f) * Section / Hoardings)
            ),
            Many(Strings, i => Fieldside.Bunting(Section / Strings).At(x: -6.2f, z: i * Section / Strings)),
            Fieldside.Floodlight().At(x: StandX - 4, z: 1.6f),
            Many(
                Trees,
                i =>
                    Fieldside
                        .Poplar(i % 2 == 0 ? Palette.Leaf : Palette.Grass)
                        .Scaled(1 + 0.1f * ((i + section) % 3))
                        .At(x: -14 - 1.5f * (i * 2 % 3), z: (i + 0.3f) * Section / Trees)
            )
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
    /// FinishGantry comes already placed at the finish, so the first At brings it back near the
    /// origin before it is scaled; otherwise the scale would act on those 40 metres too. The 0.45
    /// repeats the offset inside FinishGantry and must change with it.
    /// </summary>
    static Model Miniature() =>
        Miniatures.Island(
            Palette.Brick,
            Palette.Walnut,
            Palette.Apricot,
            Cylinder(Miniatures.Radius - 0.8f, 0.04f, Palette.Grass, sides: 14),
            Grandstands.Still(Palette.PillarRed).Scaled(0.9f).At(x: -1),
            Track.FinishGantry().At(x: -Track.FarEdge + 0.45f, z: -Track.Finish).Scaled(0.75f).At(x: 0.6f, z: 2),
            Fieldside.Trophy().Scaled(2.6f).At(x: 0.4f, z: -2.6f),
            Fieldside.Floodlight().Scaled(0.95f).At(x: -1.5f, z: 4)
        );
}
