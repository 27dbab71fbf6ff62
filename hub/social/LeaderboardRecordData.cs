/*
 * Holds one leaderboard line as a plain value, detached from the client library's record type;
 * LeaderboardData.SetRecords builds its list by running From over each server record.
 */
using Nakama;

namespace Wendlestrut.Hub;

/// <summary>One line of a board, copied from the server's record. The server sends its numbers as decimal text.</summary>
public struct LeaderboardRecordData
{
    public string CreateTime { get; set; }
    public string ExpiryTime { get; set; }
    public string LeaderboardId { get; set; }
    public int MaxNumScore { get; set; }
    public string Metadata { get; set; }
    public int NumScore { get; set; }
    public string OwnerId { get; set; }
    public string Rank { get; set; }
    /// <summary>
    /// Still text, so parse it before comparing: as strings, "900" sorts after "1500".
    /// </summary>
    public string Score { get; set; }
    public string Subscore { get; set; }
    public string UpdateTime { get; set; }
    public string Username { get; set; }

    /// <summary>
    /// Turns each null string into "", so a record without metadata gives Metadata "". A default
    /// struct made without this method has null strings instead.
    /// </summary>
    public static LeaderboardRecordData From(IApiLeaderboardRecord record) =>
        new()
        {
            CreateTime = record.CreateTime ?? "",
            ExpiryTime = record.ExpiryTime ?? "",
            LeaderboardId = record.LeaderboardId ?? "",
            MaxNumScore = record.MaxNumScore,
            Metadata = record.Metadata ?? "",
            NumScore = record.NumScore,
            OwnerId = record.OwnerId ?? "",
            Rank = record.Rank ?? "",
            Score = record.Score ?? "",
            Subscore = record.Subscore ?? "",
            UpdateTime = record.UpdateTime ?? "",
            Username = record.Username ?? "",
        };
}
