/*
 * Plans a plain checkpoint challenge: a single style with one kind of chunk, a flat mint field
 * strewn with boulders, and a single stage of town pavers.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Islands above the clouds, where no paver may be skipped.</summary>
public static class CheckpointChallengeWorld
{
    /// <summary>
    /// Each seed gives a differently shaped rock, so there are three to draw from.
    /// </summary>
    static readonly Props Boulders = new("CheckpointChallenge/Boulders") { { [1, 2, 3], seed => Rock(0.8f, Palette.Lavender, seed) } };

    public static WorldPlan Plan =>
        new(WorldType.CheckpointChallenge)
        {
            Rules = world =>
            {
world.allowOtherPlayers = false;
            },
            Props = [Boulders],
            Styles = [new Style("Plain", new ChunkPlan("Field", Field))],
            Stages = [new Stage(Chunks: 10, () => Pavers.Plain(PaverLook.Town, 1.2f, 1.4f))],
            Stand = radius => Stands.Plinth(radius, Palette.Lavender, Palette.Mint),
            Miniature = () => Miniatures.Island(Palette.Mint, Palette.Lavender, Palette.Paver, Rock(2, Palette.Lavender).At(x: -2)),
        };

    static void Field(Scenery chunk)
    {
        // The floor and the solid below share the height -0.05; change them together, or feet will
        // sink or hover.
        chunk.Put(Floor(40, 20, Palette.Mint).At(x: -10, y: -0.05f, z: 10), Pavers.Bed());
        chunk.Solid(x: (-20, 20), z: (0, 20), top: -0.05f);
        // Ending at x -3 keeps the boulders off the walkway.
        chunk.Scatter(Boulders, x: (-12, -3), z: (0, 20), count: 6);
    }
}
