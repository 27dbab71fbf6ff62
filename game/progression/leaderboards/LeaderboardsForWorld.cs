using static Wendlestrut.Progression.Leaderboards;

namespace Wendlestrut.Progression;

/// <summary>One world's distance lists, and how far through them the player has walked.</summary>
public class LeaderboardsForWorld(int worldIndex)
{
    public readonly DownloadedScores globalDailyDistances = new(
        DistanceBoard(worldIndex),
        PlayerScope.Global,
        TimeScope.Today
    );
    public readonly DownloadedScores friendsAlltimeDistances = new(
        DistanceBoard(worldIndex),
        PlayerScope.Friends,
        TimeScope.AllTime
    );
    public int lastDancerPlayerSpawnedInChunk = -1;
    public PlayerScore lastSpawnedFriend;

    static int DistanceBoard(int worldIndex) => worldIndex * BoardsPerWorld + (int)LeaderboardType.DistanceReached;

    /// <summary>Chooses who stands in a chunk, friends first, and uses the chunk up; null when nobody fits.</summary>
    public PlayerScore? TakePlayerFor(int chunk, int chunkLength, int distanceReached)
    {
        if (chunk <= lastDancerPlayerSpawnedInChunk)
            return null;

        var player = friendsAlltimeDistances.GetFriendPlayerWithSuperiorScore(
            Math.Max(lastSpawnedFriend.score, distanceReached - 2 * chunkLength)
        );
        if (player.score != 0 && player.score < chunkLength * (chunk + 1))
        {
            lastSpawnedFriend = player;
        }
        else
        {
            player = globalDailyDistances.GetNextUnusedUnfriendlyPlayerWithScoreInRange(
                chunkLength * (chunk - 2),
                chunkLength * (chunk + 2)
            );
            if (player.score <= 0)
                return null;
            globalDailyDistances.PlayerUsed(player.playerId.hash);
        }

        lastDancerPlayerSpawnedInChunk = chunk;
        return player;
    }
}
