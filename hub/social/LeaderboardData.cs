using Nakama;

namespace Wendlestrut.Hub;

/// <summary>One page of a board. A cursor is empty or missing when there is no such page.</summary>
public struct LeaderboardData
{
    public List<LeaderboardRecordData>? Records { get; set; }
    public string? NextPageCursor { get; set; }
    public string? PrevPageCursor { get; set; }

    public void SetRecords(IEnumerable<IApiLeaderboardRecord> serverRecords) =>
        Records = [.. serverRecords.Select(LeaderboardRecordData.From)];
}
