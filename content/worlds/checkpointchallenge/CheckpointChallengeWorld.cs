/*
 * Sets out the checkpoint challenge in the sky: two styles of chunk drawn from SkyChunks, and four
 * stages whose pavers grow steadily less even. Register files the plan along with the numbered
 * flag, and Rules later finds that flag by its tag to use as the world's checkpoint. Distance is
 * counted in pavers, so Paving varies their length around 1 and leaves the average alone.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Islands above the clouds, where no paver may be skipped and every checkpoint is one paver further than the last.</summary>
public static class CheckpointChallengeWorld
{
    /// <summary>
    /// The recipe and the catalogue entry must both use this path, or the tag would lead to
    /// something that cannot be built.
    /// </summary>
    const string FlagPath = "Level/NumberedCheckpoint";

    static readonly TagId FlagTag = Catalogue.Tag("NumberedCheckpoint");

    static WorldPlan Plan =>
        new(WorldType.CheckpointChallenge)
        {
            Rules = Rules,
            Props = SkyProps.All,
            Styles =
            [
                new Style(
                    "Meadows",
                    new("Mills", SkyChunks.Mills),
                    new("Orchard", SkyChunks.Orchard),
                    new("Falls", SkyChunks.Falls),
                    new("Pasture", SkyChunks.Pasture)
                )
                {
                    // A style names no cameras of its own here; the world's three come from Rules.
                    Cameras = [],
                },
                new Style(
                    "Skyway",
                    new("Fiesta", SkyChunks.Fiesta),
                    new("Rainbow", SkyChunks.Rainbow),
                    new("Castle", SkyChunks.Castle),
                    new("Regatta", SkyChunks.Regatta)
                )
                {
                    Cameras = [],
                },
            ],
            Stages =
            [
                new Stage(Chunks: 2, () => Paving(unevenness: 0.02f)),
                new Stage(Chunks: 4, () => Paving(unevenness: 0.08f)),
                new Stage(Chunks: 8, () => Paving(unevenness: 0.15f)),
                new Stage(Chunks: 1, () => Paving(unevenness: 0.22f)),
            ],
            Horizon = SkyChunks.Distance,
            Stand = Stand,
            Miniature = Miniature,
        };

    public static void Register()
    {
        Plan.Register();
        ContentCatalogue.Shared.Register(FlagPath, CheckpointMarker.Numbered);
        Catalogue.Add(FlagPath, 1, FlagTag);
    }

    static void Rules(World world)
    {
        // Found by tag, so Register must have added the flag to the catalogue before a world is
        // set up by these rules.
        world.CheckpointAsset = Catalogue.Having(FlagTag);
        world.EverIncreasingCheckpointSize = true;
        world.AllowOtherPlayers = false;
        world.ShowCheckpointGoalText = false;
        world.WithCameras(CameraPoses.Beside, CameraPoses.Low, CameraPoses.Ahead);
    }

    // Distance here counts pavers, so a chunk must hold as many as it is long; only their evenness can make it harder.
    static PavementPlacer Paving(float unevenness)
    {
        // An unevenness of 0.15 gives lengths from 0.85 to 1.15. The range must stay centred on 1
        // to keep the count of pavers near the chunk's length.
        PavementPlacer placer = Pavers.Plain(PaverLook.Promenade, 1 - unevenness, 1 + unevenness);
        placer.EnsureConsistentNumberOfCracks = true;
        placer.FillInCheckpointCracks = false;
        placer.ChanceOfCoin = 0;
        return placer;
    }

    // It brings its own island, since a checkpoint may fall on a bridge.
    static Model Stand(float radius) =>
        Group(
            Stands.Plinth(radius, Palette.Chalk, Palette.Rose),
            SkyIslands.Island(radius + 0.25f).At(y: 0.02f - Stands.Height)
        );

    /// <summary>
    /// A miniature is one still model, hence StillMill and not the turning Windmill. The last two
    /// pieces are a flag: the pennant starts at 1.9 and is 0.9 high, so its top meets the top of
    /// the 2.8 pole.
    /// </summary>
    static Model Miniature() =>
        Miniatures.Island(
            SkyIslands.Turf,
            SkyIslands.Crag,
            Palette.Butter,
            SkyBuildings.StillMill(Palette.Coral).Scaled(1.25f).At(x: -1.8f, z: -1.2f),
            SkyFliers.HotAirBalloon(Palette.Sea).Scaled(0.9f).At(x: 0, y: 4, z: 4.4f),
            SkyGarden.BlossomTree(Palette.Pink).Scaled(1.4f).At(x: -1, z: 2.6f),
            SkyIslands.Cloud(1).Scaled(1.4f).At(x: 3.2f, y: -1.5f, z: -3.2f),
            SkyIslands.Cloud(2).Scaled(1.1f).At(x: 2.8f, y: -0.9f, z: 4),
            Rod(new(0.9f, 0, 0.8f), new(0.9f, 2.8f, 0.8f), 0.07f, Palette.Chalk),
            Extrude(0.08f, Palette.Gold, (0, 0), (1.3f, 0.45f), (0, 0.9f)).Turned(y: -90).At(x: 0.9f, y: 1.9f, z: 0.8f)
        );
}
