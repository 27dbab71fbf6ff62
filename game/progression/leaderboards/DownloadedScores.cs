/*
 * Keeps one board's latest scores and answers questions about them without waiting for the
 * network. Update counts down and asks Leaderboards for a download, and OnDownloaded stores the
 * answer and sets the next countdown. Searches run over the last good answer, so they go on
 * working while a download runs or after one fails. Callers report each stranger they show through
 * PlayerUsed, which keeps that stranger out of later picks.
 */
namespace Wendlestrut.Progression;

/// <summary>A list of scores that refreshes itself every minute, and picks who is shown beside the path.</summary>
public class DownloadedScores(
    Stage stage,
    int leaderboardIndex,
    Leaderboards.PlayerScope playerScope,
    Leaderboards.TimeScope timeScope
)
{
    const int ScoresToGrab = 20;
    const float SecondsBetweenDownloads = 60;
    const float BackOffSeconds = 10;
    const int MaxBackOffSteps = 5;
    const int RememberedPlayers = 100;
    const int NarrowSpread = 39;
    const int BestScoreWorthShowing = 10;

    public int ConsecutiveFails { get; set; }

    /// <summary>Seconds until the next download; negative while one is running.</summary>
    public float DownloadInTime { get; set; } = 1;
    public int LocalPlayerRank { get; set; } = -1;
    /// <summary>
    /// Replaced together with the scores: the request says how many entries of the array are
    /// filled. Leaderboards may still write real names into both after handing them over.
    /// </summary>
    ScoresRequest? mostRecentRequest;
    PlayerScore[] mostRecentScores = [];
    readonly Queue<ulong> recentlyUsedPlayers = new(RememberedPlayers);

    public int NumScores => mostRecentRequest?.NumScores ?? 0;

    /// <summary>
    /// An index outside the filled entries gives an all-zero score rather than an exception.
    /// </summary>
    public PlayerScore this[int index] => index >= 0 && index < NumScores ? mostRecentScores[index] : default;

    public void Update()
    {
        if (DownloadInTime < 0)
            return;

        DownloadInTime -= stage.GameState.UnscaledDeltaTime;
        if (DownloadInTime >= 0)
            return;

        if (!stage.Leaderboards.IsAuthenticated)
        {
            // Zero rather than a negative value, which would mean a running download; the sign-in
            // is thus checked again on the next update.
            DownloadInTime = 0;
            return;
        }

        // Must come before the request: for an unknown board the callback runs inside
        // DownloadScores, and setting this afterwards would wipe out its countdown and stop all
        // further downloads.
        DownloadInTime = -1;
        int firstRank = Math.Max(1, LocalPlayerRank - 40);
        stage.Leaderboards.DownloadScores(
            leaderboardIndex,
            timeScope,
            playerScope,
            firstRank,
            ScoresToGrab,
            OnDownloaded
        );
    }

    void OnDownloaded(ScoresRequest? request, PlayerScore[]? scores)
    {
        // An answer without scores counts as a failure, so the older list stays in use.
        if (request is { NumScores: > 0 } && scores != null)
        {
            LocalPlayerRank = request.LocalPlayerScore.Rank;
            mostRecentRequest = request;
            mostRecentScores = scores;
            ConsecutiveFails = 0;
            DownloadInTime = SecondsBetweenDownloads;
        }
        else
        {
            ConsecutiveFails++;
            // The wait grows by ten seconds with each failure in a row and stops at fifty: 10, 20,
            // 30, 40, 50, 50.
            DownloadInTime = BackOffSeconds * Math.Min(ConsecutiveFails, MaxBackOffSteps);
        }
    }

    /// <summary>
    /// The oldest ids drop out first, so a stranger can be picked again once enough others have
    /// been used.
    /// </summary>
    public void PlayerUsed(ulong playerId)
    {
        if (recentlyUsedPlayers.Count > RememberedPlayers)
            recentlyUsedPlayers.Dequeue();
        if (!recentlyUsedPlayers.Contains(playerId))
            recentlyUsedPlayers.Enqueue(playerId);
    }

    /// <summary>The weakest friend who beats the score; all zero when none does.</summary>
    public PlayerScore GetFriendPlayerWithSuperiorScore(int betterThan)
    {
        // Runs from the end because the list is expected best first, which makes the first match
        // the weakest.
        for (int i = NumScores - 1; i >= 0; i--)
        {
            if (mostRecentScores[i].IsFriend == 1 && mostRecentScores[i].Score > betterThan)
                return mostRecentScores[i];
        }
        return default;
    }

    /// <summary>A stranger not seen lately, preferring one with a best score to boast of; all zero when there is none.</summary>
    public PlayerScore GetNextUnusedUnfriendlyPlayerWithScoreInRange(int minScore, int maxScore)
    {
        // A narrow list would leave most stretches of the path empty, so anybody on it will do.
        if (StrangersSpread() <= NarrowSpread)
            (minScore, maxScore) = (0, int.MaxValue);

        // Holds the latest fit while the search moves up the list. If nobody has a best score
        // above the limit, the highest-placed fit is returned.
        PlayerScore candidate = default;
        for (int i = NumScores - 1; i >= 0; i--)
        {
            ref var entry = ref mostRecentScores[i];
            if (
                entry.IsFriend != 0
                || entry.Score < minScore
                || entry.Score >= maxScore
                || recentlyUsedPlayers.Contains(entry.PlayerId.Hash)
            )
                continue;

            candidate = entry;
            if (new PlayerContext(entry.Context).BestScore > BestScoreWorthShowing)
                break;
        }
        return candidate;
    }

    long StrangersSpread()
    {
        // Without strangers the result is a huge negative number, which counts as narrow; long
        // arithmetic keeps that subtraction from overflowing.
        long highest = int.MinValue;
        long lowest = int.MaxValue;
        foreach (ref var entry in mostRecentScores.AsSpan(0, NumScores))
        {
            if (entry.IsFriend != 0)
                continue;

            highest = Math.Max(highest, entry.Score);
            lowest = Math.Min(lowest, entry.Score);
        }
        return highest - lowest;
    }
}
