using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A graveyard by night, with something following.</summary>
public static class HalloweenWorld
{
    static readonly Props Boulders = new("Halloween/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Slate, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.Halloween)
        {
            Rules = world =>
            {
world.showCheckpointGoalText = true;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Crypt, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Slate, Palette.Indigo),
            Miniature = () => Miniatures.Island(Palette.Indigo, Palette.Slate, Palette.Paver, Rock(2, Palette.Slate).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        chunk.Put(Floor(40, 20, Palette.Indigo).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
