using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A village in the snow, with presents on the path.</summary>
public static class HolidayWorld
{
    static readonly Props Boulders = new("Holiday/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Ice, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.Holiday)
        {
            Rules = world =>
            {
world.allowSpeedCheckpoints = true;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Frosted, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Ice, Palette.Snow),
            Miniature = () => Miniatures.Island(Palette.Snow, Palette.Ice, Palette.Paver, Rock(2, Palette.Ice).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        chunk.Put(Floor(40, 20, Palette.Snow).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
