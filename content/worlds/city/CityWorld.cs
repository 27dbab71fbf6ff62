using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A painted toy town.</summary>
public static class CityWorld
{
    static readonly Props Boulders = new("City/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Stone, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.City)
        {
            Rules = world =>
            {
                world.allowCars = true;
                world.allowCoffee = true;
                world.chunksPerSpeedupTile = 2;
                world.forceTutorialAtStart = true;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Town, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Stone, Palette.Grass),
            Miniature = () =>
                Miniatures.Island(Palette.Grass, Palette.Stone, Palette.Paver, Rock(2, Palette.Stone).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        chunk.Put(Floor(40, 20, Palette.Grass).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
