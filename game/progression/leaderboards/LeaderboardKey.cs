/*
 * Compares by value, so equal keys find the same loaded board and the panel notices when its
 * choice has changed.
 */
namespace Wendlestrut.Progression;

/// <summary>One view of one board.</summary>
public record struct LeaderboardKey(
    WorldType WorldType,
    Leaderboards.TimeScope TimeScope,
    Leaderboards.LeaderboardType LeaderboardType,
    LeaderboardKey.PlayerPositionScope PlayerScope
)
{
    public enum PlayerPositionScope
    {
        All,
        AllNearPlayer,
        Friends,
    }
}
