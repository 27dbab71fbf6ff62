/*
 * Decides who stands beside the path as the player advances through one world. TakePlayerFor is
 * asked chunk by chunk, trying the friends' all-time list and then the strangers' list. The last
 * chunk used and the last friend shown are remembered between calls, so chunks must be asked for
 * in rising order.
 */
using static Wendlestrut.Progression.Leaderboards;

namespace Wendlestrut.Progression;

/// <summary>One world's distance lists, and how far through them the player has walked.</summary>
public class LeaderboardsForWorld(Stage stage, int worldIndex)
{
    /// <summary>
    /// Leaderboards answers Today from the weekly board.
    /// </summary>
    public DownloadedScores GlobalDailyDistances { get; } =
        new(stage, DistanceBoard(worldIndex), PlayerScope.Global, TimeScope.Today);
    public DownloadedScores FriendsAlltimeDistances { get; } =
        new(stage, DistanceBoard(worldIndex), PlayerScope.Friends, TimeScope.AllTime);
    public int LastDancerPlayerSpawnedInChunk { get; set; } = -1;
    public PlayerScore LastSpawnedFriend { get; set; }

    /// <summary>
    /// Distance boards have the odd indexes, so world 2 has 2 * 2 + 1 = 5. This must match the
    /// order in which Leaderboards adds its boards.
    /// </summary>
    static int DistanceBoard(int worldIndex) => worldIndex * BoardsPerWorld + (int)LeaderboardType.DistanceReached;

    /// <summary>Chooses who stands in a chunk, friends first, and uses the chunk up; null when nobody fits.</summary>
    public PlayerScore? TakePlayerFor(int chunk, int chunkLength, int distanceReached)
    {
        if (chunk <= LastDancerPlayerSpawnedInChunk)
            return null;

        // Each friend must beat the last one shown, so none repeats. With chunks of 100 and 450
        // reached, friends above 250 qualify.
        var player = FriendsAlltimeDistances.GetFriendPlayerWithSuperiorScore(
            Math.Max(LastSpawnedFriend.Score, distanceReached - 2 * chunkLength)
        );
        // A friend whose score lies beyond this chunk's end is left for a later chunk; in chunk 5
        // of length 100, 560 fits and 640 waits.
        if (player.Score != 0 && player.Score < chunkLength * (chunk + 1))
        {
            LastSpawnedFriend = player;
        }
        else
        {
            player = GlobalDailyDistances.GetNextUnusedUnfriendlyPlayerWithScoreInRange(
                chunkLength * (chunk - 2),
                chunkLength * (chunk + 2)
            );
            // The chunk is not used up here, so it can be asked for again.
            if (player.Score <= 0)
                return null;
            GlobalDailyDistances.PlayerUsed(player.PlayerId.Hash);
        }

        LastDancerPlayerSpawnedInChunk = chunk;
        return player;
    }
}
