namespace Wendlestrut.Core;

/// <summary>A world's conditions for offering a revive. The offer is switched off everywhere.</summary>
public sealed class ReviveRule
{
    public float MinDistanceReached { get; set; }
    public BestScoreCutoff[] BestScoreCutoffs { get; set; } = [];
    public EffectiveScoreCuttoff[] EffectiveScoreCuttoffs { get; set; } = [];

    public bool CanRevive => false;

    public sealed record BestScoreCutoff(int MinScore, int MinGames);

    public sealed record EffectiveScoreCuttoff(
        int MinScore,
        float MinPercentBestScore,
        int MinGamesAtCheckpoint,
        int MinGamesSinceShownOption,
        float ChanceToShow
    );
}
