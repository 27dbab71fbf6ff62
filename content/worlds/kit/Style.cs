namespace Wendlestrut.Content.Worlds;

/// <summary>A look that a world keeps for ten chunks before moving on to its next.</summary>
public sealed record Style(string Name, params ChunkPlan[] Chunks)
{
    /// <summary>The world's camera poses to use here, in turn; empty for all of them.</summary>
    public int[] Cameras { get; init; } = [0];

    /// <summary>The one member that slots draw here, for each family that should not vary: see <see cref="Props.Member"/>.</summary>
    public TagWithIdentifier[] KeepsTo { get; init; } = [];

    /// <summary>Adjusts the stage's paving for every chunk of this style.</summary>
    public Action<PavementPlacer>? Paving { get; init; }
}
