using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Wendlestrut.Progression;

/// <summary>Names each world's two boards, and sends and fetches their scores through the hub.</summary>
public sealed class Leaderboards(Stage stage)
{
    public enum LeaderboardType
    {
        BestScore,
        DistanceReached,
    }

    public enum TimeScope
    {
        Today,
        Weekly,
        AllTime,
    }

    public enum PlayerScope
    {
        Global,
        Friends,
    }

    public delegate void ScoresCallback(ScoresRequest? request, PlayerScore[]? scores);

    /// <summary>The ids of a board's all-time and weekly editions.</summary>
    public class KorvaneLeaderboard(Stage stage, int worldIndex, LeaderboardType type)
    {
        public string Key { get; } = GetKey(stage, worldIndex, type, TimeScope.AllTime);
        public string WeeklyKey { get; } = GetKey(stage, worldIndex, type, TimeScope.Weekly);
    }

    /// <summary>Somebody known to a platform's own game services.</summary>
    public record struct Player(
        FixedString UserId,
        FixedString UserName,
        FixedString FirstName,
        FixedString LastName,
        long Context,
        int Rank,
        int Distance,
        byte IsFriend
    );

    sealed record ScoreRequestHandle(ScoresRequest Request, PlayerScore[] ScoreData, ScoresCallback Callback);

    public const int WorldCount = 6;
    public const int BoardsPerWorld = 2;

    public bool HasInitialised
    {
        get => Now.HasInitialised;
        private set => Now.HasInitialised = value;
    }

    /// <summary>Index of the current world's best-score board.</summary>
    public int Scores => (int)stage.Game.CurrentWorldType * BoardsPerWorld;

    /// <summary>Index of the current world's distance board.</summary>
    public int DistanceReached => Scores + 1;

    public bool IsAuthenticated => TryGetSystem(out var hub) && hub.Social.IsSocialSystemInitialised();

    public bool TryGetSystem([NotNullWhen(true)] out KorvanePlusSystem? system)
    {
        system = stage.KorvanePlusSystem;
        return system != null;
    }

    // The hub's own refusals, and a session with no id yet; an anonymous session has an id and is refused all the same.
    bool IsRefusedForNow(KorvanePlusSystem hub) => hub.Social.RefusesBoards || hub.Social.GetNakamaUserId().Length == 0;

    public bool IsLocalPlayer(string userId) =>
        TryGetSystem(out var hub) && hub.Social.GetNakamaUserId().Length > 0 && hub.Social.GetNakamaUserId() == userId;

    /// <summary>The server's id for a board; empty when there is no such board. There are no daily ones.</summary>
    public static string GetKey(Stage stage, int worldIndex, LeaderboardType scoreType, TimeScope timeScope)
    {
        if (worldIndex is < 0 or >= WorldCount || timeScope == TimeScope.Today)
            return "";

        string world = stage.Worlds[worldIndex].Name.ToLowerInvariant();
        string kind = scoreType == LeaderboardType.DistanceReached ? "distance" : "best";
        string period = timeScope == TimeScope.Weekly ? "weekly" : "alltime";
        return $"wendlestrut.board.{world}.{kind}.{period}";
    }

    public void Initialize()
    {
        for (int world = 0; world < WorldCount; world++)
        {
            Now.AllLeaderboards.Add(new(stage, world, LeaderboardType.BestScore));
            Now.AllLeaderboards.Add(new(stage, world, LeaderboardType.DistanceReached));
        }
        HasInitialised = true;
    }

    public void Update()
    {
        if (!HasInitialised && !stage.Game.IsDoingStartupOrTransitionOut)
            Initialize();

        for (int i = Now.ActiveRequests.Count - 1; i >= 0; i--)
        {
            var handle = Now.ActiveRequests[i];
            if (handle.Request.NumScores < 0)
                continue;

            Now.ActiveRequests.RemoveAt(i);
            handle.Callback(handle.Request, handle.ScoreData);
        }
    }

    public void SubmitScore(int leaderboardIndex, int score)
    {
        if (Now.AllLeaderboards.ElementAtOrDefault(leaderboardIndex) is not { } board || !TryGetSystem(out var hub))
            return;

        // Refusals are routine (nobody may be signed in), so they are not worth a log line.
        int subscore = (int)PlayerContext.CurrentSubmissionContext(stage).AsLong;
        hub.Social.SetLeaderboardRecords(board.Key, score, subscore, _ => { }, _ => { });
        hub.Social.SetLeaderboardRecords(board.WeeklyKey, score, subscore, _ => { }, _ => { });
    }

    /// <summary>Fetches friends' scores or those around the player's. The callback runs from a later <see cref="Update"/>.</summary>
    public void DownloadScores(
        int leaderboardIndex,
        TimeScope timeScope,
        PlayerScope playerScope,
        int firstRank,
        int scoresToGrab,
        ScoresCallback callback
    )
    {
        if (Now.AllLeaderboards.ElementAtOrDefault(leaderboardIndex) is not { } board || !TryGetSystem(out var hub))
        {
            callback(null, null);
            return;
        }

        var handle = new ScoreRequestHandle(new ScoresRequest(), new PlayerScore[scoresToGrab], callback);
        string id = timeScope == TimeScope.AllTime ? board.Key : board.WeeklyKey;
        if (playerScope == PlayerScope.Friends)
            hub.Social.GetFriendsLeaderboards(id, OnComplete, OnError, scoresToGrab, null);
        else
            hub.Social.GetLeaderboardsAroundUser(id, OnComplete, OnError, scoresToGrab, null);
        Now.ActiveRequests.Add(handle);

        void OnComplete(LeaderboardData data)
        {
            var records = data.Records ?? [];
            Fill(handle, records, hub);
            // The records carry the names the server made up; the players go by their own, which a profile lookup
            // writes into the same entries. Filled first, the download ends even when that lookup never answers.
            stage.PlayerNames.Learn(hub, records, () => Rename(handle, records), OnNamesFailed);
        }

        void OnNamesFailed(string message) =>
            stage.Log.Warning("Error getting real usernames for the other players: " + message);

        void OnError(string message)
        {
            // The hub refuses every download until a signed-in player's session is up: for an anonymous player, or
            // before the session has started, that is the expected answer and no fault.
            if (IsRefusedForNow(hub))
                stage.Log.Info(message);
            else
                stage.Log.Error(message);
            handle.Request.NumScores = 0;
        }
    }

    void Fill(ScoreRequestHandle handle, List<LeaderboardRecordData> records, KorvanePlusSystem hub)
    {
        int count = Math.Min(records.Count, handle.ScoreData.Length);
        for (int i = 0; i < count; i++)
        {
            var record = records[i];
            handle.ScoreData[i] = new PlayerScore
            {
                PlayerId = new FixedString(record.OwnerId),
                DisplayName = new FixedString(stage.PlayerNames.Of(record.Username)),
                IsFriend = hub.Social.IsFriend(record.OwnerId) ? 1 : 0,
                Rank = NumberOrZero<int>(record.Rank),
                Score = NumberOrZero<int>(record.Score),
                Context = NumberOrZero<ulong>(record.Subscore),
            };
            if (IsLocalPlayer(record.OwnerId))
                handle.Request.LocalPlayerScore = handle.ScoreData[i];
        }
        handle.Request.NumScores = count;
    }

    /// <summary>The look packed into a record's subscore; an unreadable one reads as the first character's.</summary>
    public static PlayerContext LookOf(LeaderboardRecordData record) => new(NumberOrZero<ulong>(record.Subscore));

    void Rename(ScoreRequestHandle handle, List<LeaderboardRecordData> records)
    {
        for (int i = 0; i < handle.Request.NumScores; i++)
        {
            handle.ScoreData[i].DisplayName = new FixedString(stage.PlayerNames.Of(records[i].Username));
            if (IsLocalPlayer(records[i].OwnerId))
                handle.Request.LocalPlayerScore = handle.ScoreData[i];
        }
    }

    static T NumberOrZero<T>(string text)
        where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : default;

    // A platform's own game services would answer these; the desktop has none.

    public Dictionary<string, Player> Players => Now.Players;

    public static void ShowUI() { }

    public static void PermitLoginView() { }

    public static void AttemptLogin() { }

    public static void UnlockAchievement(Achievement achievement) { }

    Boards Now { get; } = new();

    /// <summary>This game's boards, its requests for scores, and the players they name.</summary>
    sealed class Boards
    {
        public List<KorvaneLeaderboard> AllLeaderboards { get; } = [];
        public List<ScoreRequestHandle> ActiveRequests { get; } = [];
        public bool HasInitialised { get; set; }
        public Dictionary<string, Player> Players { get; } = [];
    }
}
