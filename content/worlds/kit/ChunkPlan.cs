namespace Wendlestrut.Content.Worlds;

/// <summary>The scenery of one chunk. Its paving comes from the stage of difficulty in which it is drawn.</summary>
public sealed record ChunkPlan(string Name, Action<Scenery> Lay, float Weight = 1)
{
    /// <summary>Adjusts the stage's paving for this chunk.</summary>
    public Action<PavementPlacer>? Paving { get; init; }
}
