using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A causeway over a lake of fire.</summary>
public static class LavaWorld
{
    static readonly Props Boulders = new("Lava/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Basalt, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.Lava)
        {
            Rules = world =>
            {
world.comboType = World.ComboType.UNTIMED;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Concrete, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Basalt, Palette.Ember),
            Miniature = () => Miniatures.Island(Palette.Ember, Palette.Basalt, Palette.Paver, Rock(2, Palette.Basalt).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        chunk.Put(Floor(40, 20, Palette.Ember).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
