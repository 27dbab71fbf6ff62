namespace Wendlestrut.Content.Worlds;

/// <summary>A stage of difficulty: how many chunks it lasts and how they are paved. A world's last stage never ends.</summary>
/// <param name="Paving">Makes a new placer each time. Its total length may be left at 0 for the whole chunk.</param>
public sealed record Stage(int Chunks, Func<PavementPlacer> Paving);
