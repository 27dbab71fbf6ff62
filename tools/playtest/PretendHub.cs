using System.Globalization;

namespace Wendlestrut.Playtest;

/// <summary>A hub with somebody signed in and a made-up crowd on every board, for the screens that need other players.</summary>
public sealed class PretendHub : KorvanePlusSystem
{
    public const string LocalUserId = "me";

    public sealed record Player(string Id, string Name, int Score, PlayerContext Look = default, bool IsFriend = false);

    static readonly string[] CrowdNames =
    [
        "Marigold",
        "Tiptoe Tom",
        "Odile",
        "Big Shoes",
        "Quillon",
        "Nana Plod",
        "Wobbly Wen",
        "Ignatius",
        "Pavement Pip",
        "Zuzanna",
        "Left Foot",
        "Hopscotch",
        "Bramble",
        "Mr Lanky",
        "Sofi",
        "Stiltskin",
        "Dawdler",
        "Kerbside Kit",
        "Umeko",
        "Two Knees",
        "Fennel",
        "Old Boot",
        "Tumbledown",
        "Shuffles",
    ];

    /// <summary>Best first.</summary>
    public List<Player> Players { get; init; } = Crowd();

    public List<(string Board, int Score, int Subscore)> Submitted { get; } = [];

    public int Downloads { get; private set; }

    /// <summary>Takes the place of the real hub.</summary>
    public PretendHub SignIn(Stage stage)
    {
        // Held on an inactive object, it belongs to the game but starts nothing until the real one has made way: the
        // hub keeps only its first copy.
        var holder = new SceneObject(stage, nameof(PretendHub));
        holder.SetActive(false);
        holder.Add(this);
        stage.KorvanePlusSystem?.GiveWayTo(this);
        Terms = new GameTerms(stage);
        holder.SetActive(true);
        return this;
    }

    static List<Player> Crowd() =>
        [
            .. CrowdNames.Select(
                (name, i) =>
                    new Player(
                        Id: i == 6 ? LocalUserId : "user" + i,
                        name,
                        Score: 2400 / (i + 4) - 70,
                        new PlayerContext
                        {
                            Head = (byte)(i + 4),
                            Body = (byte)(i + 4),
                            Legs = (byte)(i + 4),
                            BestScore = (ushort)(120 - 3 * i),
                        },
                        IsFriend: i % 5 == 3
                    )
            ),
        ];

    public override bool IsUserValidated() => true;

    protected override HubSocial CreateSocial() =>
        new PretendSocial(Players, Submitted, () => Downloads++, Stage, Accounts, Identity, Backend, () => GameServer);

    /// <summary>The social side with the made-up crowd: every board and profile comes from <see cref="Players"/>.</summary>
    sealed class PretendSocial(
        List<Player> players,
        List<(string Board, int Score, int Subscore)> submitted,
        Action downloaded,
        Stage stage,
        HubAccounts accounts,
        GameIdentity identity,
        HubBackend backend,
        Func<KorvaneNakamaManager?> gameServer
    ) : HubSocial(stage, accounts, identity, backend, gameServer)
    {
        List<Player> Players => players;

        public override bool IsSocialSystemInitialised() => true;

        public override string GetNakamaUserId() => LocalUserId;

        public override bool IsFriend(string userId) =>
            Players.Exists(player => player.Id == userId && player.IsFriend);

        public override void GetLeaderboards(
            string boardId,
            Action<LeaderboardData> onComplete,
            Action<string> onError,
            int limit,
            string? cursor
        ) => onComplete(Page(Players, limit, cursor));

        public override void GetLeaderboardsAroundUser(
            string boardId,
            Action<LeaderboardData> onComplete,
            Action<string> onError,
            int limit,
            string? cursor
        ) => onComplete(Page(Players, limit, cursor));

        public override void GetFriendsLeaderboards(
            string boardId,
            Action<LeaderboardData> onComplete,
            Action<string> onError,
            int limit,
            string? cursor
        ) => onComplete(Page(Players.FindAll(player => player.IsFriend), limit, cursor));

        public override void SetLeaderboardRecords(
            string boardId,
            int score,
            int subscore,
            Action<LeaderboardRecordData> onComplete,
            Action<string> onError
        ) => submitted.Add((boardId, score, subscore));

        public override void GetUserProfiles(
            List<string> userIds,
            Action<List<DataUserProfile>> onComplete,
            Action<string> onError
        ) =>
            onComplete([
                .. Players
                    .Where(player => userIds.Contains(player.Id))
                    .Select(player => new DataUserProfile { UserId = player.Id, Username = player.Name }),
            ]);

        LeaderboardData Page(List<Player> players, int limit, string? cursor)
        {
            downloaded();
            int first = cursor == null ? 0 : int.Parse(cursor, CultureInfo.InvariantCulture);
            return new LeaderboardData
            {
                Records = [.. players.Skip(first).Take(limit).Select(Record)],
                PrevPageCursor = first > 0 ? Text(first - limit) : "",
                NextPageCursor = first + limit < players.Count ? Text(first + limit) : "",
            };
        }

        LeaderboardRecordData Record(Player player) =>
            new()
            {
                OwnerId = player.Id,
                // As a game server does: a record carries the name it made up, and only the profile the player's own.
                Username = MadeUpName(player),
                Rank = Text(Players.IndexOf(player) + 1),
                Score = Text(player.Score),
                Subscore = Text((long)player.Look.AsLong),
            };

        static string MadeUpName(Player player) => "Zq" + player.Id.ToUpperInvariant();

        static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
