namespace Wendlestrut.Server.GameServer;

/// <summary>
/// The game's boards: for each world a best-score and a distance board, each all-time and weekly. Every board keeps a
/// player's best; the race track's best score is a time in hundredths of a second, so there lower is better.
/// </summary>
static class Boards
{
    public const string Prefix = "wendlestrut.board.";
    public const int MaxNumScore = 1_000_000;

    static readonly string[] Worlds = ["city", "lava", "halloween", "holiday", "checkpointchallenge", "racetrack"];

    public sealed record Board(string Id, bool Ascending, bool Weekly);

    public static readonly IReadOnlyDictionary<string, Board> All = Make();

    static Dictionary<string, Board> Make()
    {
        var boards = new Dictionary<string, Board>();
        foreach (string world in Worlds)
        foreach (string kind in new[] { "best", "distance" })
        foreach (string edition in new[] { "alltime", "weekly" })
        {
            string id = $"{Prefix}{world}.{kind}.{edition}";
            boards[id] = new Board(id, world == "racetrack" && kind == "best", edition == "weekly");
        }
        return boards;
    }

    /// <summary>The edition a record written now belongs to: 0 for all-time, else the start of this week.</summary>
    public static long PeriodOf(Board board, DateTimeOffset now) =>
        board.Weekly ? WeekStart(now).ToUnixTimeMilliseconds() : 0;

    /// <summary>When a record of this edition stops counting, or none for all-time boards.</summary>
    public static DateTimeOffset? ExpiryOf(Board board, long period) =>
        board.Weekly ? DateTimeOffset.FromUnixTimeMilliseconds(period).AddDays(7) : null;

    /// <summary>Monday 00:00 UTC of the week that holds the moment.</summary>
    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        DateTime day = now.UtcDateTime.Date;
        int sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new DateTimeOffset(day.AddDays(-sinceMonday), TimeSpan.Zero);
    }
}
