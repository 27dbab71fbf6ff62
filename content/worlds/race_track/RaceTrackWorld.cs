using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A sprint against the computer.</summary>
public static class RaceTrackWorld
{
    static readonly Props Boulders = new("RaceTrack/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Brick, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.RaceTrack)
        {
            Rules = world =>
            {
world.allowOtherPlayers = false;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Concrete, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Brick, Palette.Grass),
            Miniature = () => Miniatures.Island(Palette.Grass, Palette.Brick, Palette.Paver, Rock(2, Palette.Brick).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        chunk.Put(Floor(40, 20, Palette.Grass).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
