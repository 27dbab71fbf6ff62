namespace Wendlestrut.Core;

/// <summary>A world's conditions for offering a revive. The offer is switched off everywhere.</summary>
public sealed class ReviveRule
{
    public float MinDistanceReached { get; set; }
    public BestScoreCutoff[] bestScoreCutoff { get; set; } = [];
    public EffectiveScoreCuttoff[] effectiveScoreCuttoff { get; set; } = [];

    public bool CanRevive => false;

    public sealed record BestScoreCutoff(int minScore, int minGames);

    public sealed record EffectiveScoreCuttoff(
        int minScore,
        float minPercentBestScore,
        int minGamesAtCheckpoint,
        int minGamesSinceShownOption,
        float chanceToShow
    );
}
