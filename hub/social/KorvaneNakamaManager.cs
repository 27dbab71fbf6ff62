namespace Wendlestrut.Hub;

/// <summary>The game-server session, and the records it answers with.</summary>
public class KorvaneNakamaManager : Component
{
    /// <summary>One page of a board. A cursor is empty or missing when there is no such page.</summary>
    public struct LeaderboardData
    {
        public List<LeaderboardRecordData>? records;
        public string? nextPageCursor;
        public string? prevPageCursor;
    }

    /// <summary>One line of a board. The server sends its numbers as decimal text.</summary>
    public record struct LeaderboardRecordData(
        string ownerId,
        string username,
        string rank,
        string score,
        string subscore
    );

    static KorvaneNakamaManager? instance;

    public static KorvaneNakamaManager? Instance => instance.Exists() ? instance : null;

    /// <summary>Empty until a session has been opened.</summary>
    public string CurrentUserId { get; set; } = "";

    protected override void OnCreate() => instance = this;
}
