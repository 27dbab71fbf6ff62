/*
 * Drives the Nakama client over HTTP and sockets against an embedded game server, to pin down the
 * answers and error codes the hub depends on. Each test gets a Running from StartAsync, which
 * pairs a fresh server with its own folder, then signs players up through the accounts REST and
 * authenticates them with the resulting uid and vars. The sessions that come back carry the later
 * calls. Disposing the Running ends the server and then removes its data, so tests share no
 * players, boards or friendships.
 */
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Nakama;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>The game-server client itself against the embedded game server, for every call the hub makes.</summary>
public class GameServerClientTests
{
    /// <summary>
    /// This board ranks the highest score first, unlike the racetrack board, where the lowest
    /// leads.
    /// </summary>
    const string Best = "wendlestrut.board.city.best.alltime";

    /// <summary>
    /// Time stands still until a test sets Now, so a board's week can end without waiting.
    /// </summary>
    sealed class SettableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Owns both the server and its folder, and disposing it ends both in that order.
    /// </summary>
    sealed class Running(EmbeddedServer server, KeptFolder folder) : IAsyncDisposable
    {
        public EmbeddedServer Server { get; } = server;

        /// <summary>
        /// The port comes from the running server's address, because it was started on port 0 and
        /// the system chose one. Passing a key replaces the server's own, which lets a test be
        /// refused.
        /// </summary>
        public Client NewClient(string? key = null)
        {
            var address = new Uri(Server.GameServerAddress);
            return new Client(address.Scheme, address.Host, address.Port, key ?? Server.GameServerKey);
        }

        public async ValueTask DisposeAsync()
        {
            // The server goes first because it works in the folder; the finally removes the folder
            // even when stopping the server throws.
            try
            {
                await Server.DisposeAsync();
            }
            finally
            {
                folder.Dispose();
            }
        }
    }

    /// <summary>
    /// Without a clock the server runs on system time. The folder belongs to this method until a
    /// Running is built, and to that Running from then on.
    /// </summary>
    static async Task<Running> StartAsync(TimeProvider? clock = null)
    {
        var folder = new KeptFolder("wendlestrut-gameserver-");
        try
        {
            return new(
                await EmbeddedServer.StartInAsync(
                    folder.Path,
                    "http://127.0.0.1:0",
                    GameServerPlayers.Settings,
                    _ => { },
                    clock ?? TimeProvider.System,
                    ownsProcess: false
                ),
                folder
            );
        }
        catch
        {
            // No Running exists yet to clean up after a failed start, so the folder is removed
            // here before the failure is passed on.
            folder.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Zero retries and no delay let an expected refusal surface at once instead of being tried
    /// again.
    /// </summary>
    static readonly RetryConfiguration NoRetries = new(0, 0);

    [Fact]
    public async Task SessionsAccountsAndUsersAnswerTheClient()
    {
        await using Running running = await StartAsync();
        Client client = running.NewClient();
        GameServerPlayers.Player player = await GameServerPlayers.SignUpAsync(running.Server, "user-0001");
        // The account's uid serves as the custom id. Created is true because the server meets this
        // uid for the first time.
        ISession session = await client.AuthenticateCustomAsync(player.Uid, null, true, player.Vars);
        Assert.True(session.Created);
        Assert.Equal("wendlestrut", session.Vars["game_id"]);
        // Asks whether the session would be over an hour from now, so it must last longer than
        // that.
        Assert.False(session.HasExpired(DateTime.UtcNow.AddHours(1)));

        await client.UpdateAccountAsync(session, session.Username, "Wendy", "avatar_7");
        IApiAccount account = await client.GetAccountAsync(session);
        Assert.Equal(
            (session.UserId, "Wendy", "avatar_7", "{}"),
            (account.User.Id, account.User.DisplayName, account.User.AvatarUrl, account.User.Metadata)
        );
        Assert.Equal(player.Uid, account.CustomId);

        GameServerPlayers.Player otherPlayer = await GameServerPlayers.SignUpAsync(running.Server, "user-0002");
        ISession other = await client.AuthenticateCustomAsync(otherPlayer.Uid, null, true, otherPlayer.Vars);
        // The second id belongs to no player. It is left out of the answer rather than failing the
        // call, so Single finds just the other player.
        IApiUsers users = await client.GetUsersAsync(
            session,
            [other.UserId, "00000000-0000-0000-0000-000000000000"],
            null,
            null
        );
        Assert.Equal(other.UserId, users.Users.Single().Id);

        // A refresh gives a new session for the same user, and the account call after it shows
        // that the server accepts it.
        ISession refreshed = await client.SessionRefreshAsync(session);
        Assert.Equal(session.UserId, refreshed.UserId);
        await client.GetAccountAsync(refreshed);

        // Logging out ends the session on the server although its time has not run out: the next
        // call gets HTTP 401 with gRPC code 16, unauthenticated.
        await client.SessionLogoutAsync(other);
        ApiResponseException loggedOut = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.GetAccountAsync(other, NoRetries)
        );
        Assert.Equal((401, 16), (loggedOut.StatusCode, loggedOut.GrpcStatusCode));

        await client.DeleteAccountAsync(refreshed);
        // The account is already gone here, yet logging out with its session must still succeed.
        await client.SessionLogoutAsync(refreshed);
        // The player's token was accepted earlier, so the wrong server key is left as the reason
        // for the refusal.
        ApiResponseException wrongKey = await Assert.ThrowsAsync<ApiResponseException>(() =>
            running
                .NewClient("not-the-key")
                .AuthenticateCustomAsync(otherPlayer.Uid, null, true, otherPlayer.Vars, NoRetries)
        );
        Assert.Equal((401, 16, "Server key invalid"), (wrongKey.StatusCode, wrongKey.GrpcStatusCode, wrongKey.Message));
    }

    [Fact]
    public async Task BoardsPageByCursorsOwnersAroundAndTheWeeklyEditionEndsOnMonday()
    {
        // A Sunday at 22:00 UTC, two hours before the weekly board starts a new edition.
        var clock = new SettableClock(new DateTimeOffset(2026, 12, 13, 22, 0, 0, TimeSpan.Zero));
        await using Running running = await StartAsync(clock);
        Client client = running.NewClient();
        var sessions = new List<ISession>();
        for (int i = 0; i < 7; i++)
        {
            GameServerPlayers.Player runner = await GameServerPlayers.SignUpAsync(running.Server, $"runner-{i:D2}");
            ISession session = await client.AuthenticateCustomAsync(runner.Uid, null, true, runner.Vars);
            sessions.Add(session);
            // Scores rise with the runner's number here and fall on the racetrack: runner 6 gets
            // 106 with subscore 1099313840 on the city board, and 1000 - 600 = 400 on the
            // racetrack.
            await client.WriteLeaderboardRecordAsync(session, Best, 100 + i, 1099313834L + i);
            await client.WriteLeaderboardRecordAsync(session, "wendlestrut.board.city.best.weekly", 100 + i);
            await client.WriteLeaderboardRecordAsync(
                session,
                "wendlestrut.board.racetrack.best.alltime",
                1000 - i * 100
            );
        }
        // A worse score does not replace a better one. The answer is the record that stands, 106
        // with its old subscore at rank 1, not the values just sent.
        IApiLeaderboardRecord kept = await client.WriteLeaderboardRecordAsync(sessions[6], Best, 1, 1);
        Assert.Equal(("106", "1099313840", "1"), (kept.Score, kept.Subscore, kept.Rank));

        // The limit of 3 applies to the page and not to the owners asked for. Those come back in
        // rank order rather than in the order of the request: runner 3 with 103 is fourth, and
        // runner 0 with 100 is seventh.
        IApiLeaderboardRecordList first = await client.ListLeaderboardRecordsAsync(
            sessions[0],
            Best,
            [sessions[0].UserId, sessions[3].UserId],
            null,
            3
        );
        Assert.Equal(["106", "105", "104"], first.Records.Select(r => r.Score));
        Assert.Equal([sessions[3].UserId, sessions[0].UserId], first.OwnerRecords.Select(r => r.OwnerId));
        Assert.Equal("7", first.OwnerRecords.Last().Rank);
        // The cursor continues after 104. No owners are named this time, so the owner list is
        // empty rather than null.
        IApiLeaderboardRecordList second = await client.ListLeaderboardRecordsAsync(
            sessions[0],
            Best,
            null,
            null,
            3,
            first.NextCursor
        );
        Assert.Equal(["103", "102", "101"], second.Records.Select(r => r.Score));
        Assert.Empty(second.OwnerRecords);
        // Going back from the second page must give the first page again in the same order, not
        // reversed.
        IApiLeaderboardRecordList back = await client.ListLeaderboardRecordsAsync(
            sessions[0],
            Best,
            null,
            null,
            3,
            second.PrevCursor
        );
        Assert.Equal(first.Records.Select(r => r.OwnerId), back.Records.Select(r => r.OwnerId));

        // Runner 3 holds rank 4, and a window of three puts one neighbour on each side of it,
        // ranks 3 to 5.
        IApiLeaderboardRecordList around = await client.ListLeaderboardRecordsAroundOwnerAsync(
            sessions[0],
            Best,
            sessions[3].UserId,
            null,
            3
        );
        Assert.Equal(["3", "4", "5"], around.Records.Select(r => r.Rank));

        // The lowest scores lead: 400 from runner 6, then 500 from runner 5.
        IApiLeaderboardRecordList race = await client.ListLeaderboardRecordsAsync(
            sessions[0],
            "wendlestrut.board.racetrack.best.alltime",
            null,
            null,
            2
        );
        Assert.Equal(["400", "500"], race.Records.Select(r => r.Score));

        // Exactly midnight on Monday already counts as the new week, so the weekly board is empty
        // while the all-time board below keeps its seven records.
        clock.Now = new DateTimeOffset(2026, 12, 14, 0, 0, 0, TimeSpan.Zero);
        Assert.Empty(
            (
                await client.ListLeaderboardRecordsAsync(
                    sessions[0],
                    "wendlestrut.board.city.best.weekly",
                    null,
                    null,
                    10
                )
            ).Records
        );
        Assert.Equal(7, (await client.ListLeaderboardRecordsAsync(sessions[0], Best, null, null, 10)).Records.Count());

        // Each call is held as a function so that it starts inside the assertion. An unknown board
        // gives 404 with gRPC code 5, not found; a negative score and a made-up cursor give 400
        // with code 3, invalid argument.
        foreach (
            (Func<Task> call, int status, int code) in new (Func<Task>, int, int)[]
            {
                (
                    () =>
                        client.WriteLeaderboardRecordAsync(
                            sessions[0],
                            "wendlestrut.board.moon.best.alltime",
                            1,
                            0,
                            null,
                            ApiOperator.NO_OVERRIDE,
                            NoRetries
                        ),
                    404,
                    5
                ),
                (
                    () =>
                        client.WriteLeaderboardRecordAsync(
                            sessions[0],
                            Best,
                            -5,
                            0,
                            null,
                            ApiOperator.NO_OVERRIDE,
                            NoRetries
                        ),
                    400,
                    3
                ),
                (
                    () => client.ListLeaderboardRecordsAsync(sessions[0], Best, null, null, 3, "forged", NoRetries),
                    400,
                    3
                ),
            }
        )
        {
            ApiResponseException refused = await Assert.ThrowsAsync<ApiResponseException>(call);
            Assert.Equal((status, code), (refused.StatusCode, refused.GrpcStatusCode));
            // The refusal must also carry words, since the client passes them on as the
            // exception's message.
            Assert.False(string.IsNullOrEmpty(refused.Message));
        }
    }

    [Fact]
    public async Task FriendsProceduresAndTheSocketWorkForTwoPlayers()
    {
        await using Running running = await StartAsync();
        Client client = running.NewClient();
        GameServerPlayers.Player alicePlayer = await GameServerPlayers.SignUpAsync(running.Server, "alice");
        GameServerPlayers.Player bobPlayer = await GameServerPlayers.SignUpAsync(running.Server, "bob");
        ISession alice = await client.AuthenticateCustomAsync(alicePlayer.Uid, null, true, alicePlayer.Vars);
        ISession bob = await client.AuthenticateCustomAsync(bobPlayer.Uid, null, true, bobPlayer.Vars);
        ISocket aliceSocket = Socket.From(client);
        ISocket bobSocket = Socket.From(client);
        // Waited on without holding a thread: a test blocked on the thread that delivers the socket's events
        // would wait for good on a busy machine, where an awaited reply comes back on that very thread.
        var notifications = Channel.CreateUnbounded<IApiNotification>();
        // An unbounded channel holds events that arrive before the test asks for them, and its
        // TryWrite does not turn one away for lack of room. The handlers are attached before
        // either socket connects, so nothing is missed in between.
        var presences = Channel.CreateUnbounded<IStatusPresenceEvent>();
        bobSocket.ReceivedNotification += n => notifications.Writer.TryWrite(n);
        aliceSocket.ReceivedStatusPresence += p => presences.Writer.TryWrite(p);
        await aliceSocket.ConnectAsync(alice, true, 10, "en");
        await bobSocket.ConnectAsync(bob, true, 10, "en");

        // A first request is only an invitation: Bob is notified with code -2 and sees Alice in
        // state 2, invite received.
        await client.AddFriendsAsync(alice, [bob.UserId], null);
        IApiNotification invite = await Next(notifications);
        Assert.Equal((-2, alice.UserId), (invite.Code, invite.SenderId));
        Assert.Equal(2, (await client.ListFriendsAsync(bob, 2, 100, null)).Friends.Single().State);
        // Bob adding Alice in return accepts her invitation, which moves the friendship to state 0
        // on her side too.
        await client.AddFriendsAsync(bob, [alice.UserId], null);
        IApiFriend friend = (await client.ListFriendsAsync(alice, 0, 100, null)).Friends.Single();
        Assert.Equal((bob.UserId, 0), (friend.User.Id, friend.State));

        // Bob connected as visible, so the reply already lists him as present.
        IStatus followed = await aliceSocket.FollowUsersAsync([bob.UserId]);
        Assert.Equal(bob.UserId, followed.Presences.Single().UserId);
        // A changed status reaches followers as a join that carries the new text unaltered.
        await bobSocket.UpdateStatusAsync("""{"status":"away","currentHash":0}""");
        IStatusPresenceEvent away = await Next(presences);
        Assert.Equal("""{"status":"away","currentHash":0}""", away.Joins.Single().Status);
        await aliceSocket.UnfollowUsersAsync([bob.UserId]);

        // The payload names another user, but the data lands on the account of the session that
        // calls, as reading Bob's account shows. The played time of 42.7 is stored as the whole
        // number 42.
        IApiRpc saved = await client.RpcAsync(
            bob,
            "RPC_ID_SET_METADATA",
            """{"user_id":"someone else","games":[{"game_name":"wendlestrut","time_played":42.7}],"korvane_plus":true}"""
        );
        Assert.Equal("RPC_ID_SET_METADATA", saved.Id);
        Assert.Equal(
            42,
            (int)JsonNode.Parse((await client.GetAccountAsync(bob)).User.Metadata)!["games"]![0]!["time_played"]!
        );
        // Alice looks Bob up by his account uid and gets the id the game server gave him, the one
        // friend calls need.
        IApiRpc found = await client.RpcAsync(
            alice,
            "RPC_QUERY_NAKAMA_ID",
            new JsonObject
            {
                ["user_id"] = "",
                ["custom_id"] = bobPlayer.Uid,
                ["korvane_plus"] = true,
            }.ToJsonString()
        );
        Assert.Equal(bob.UserId, (string)JsonNode.Parse(found.Payload)!["nakama_id"]!);

        // Removal by one side ends the friendship for both: Alice's list, asked for without a
        // state filter, is empty.
        await client.DeleteFriendsAsync(bob, [alice.UserId], null);
        Assert.Empty((await client.ListFriendsAsync(alice, null, 100, null)).Friends);
        await aliceSocket.CloseAsync();
        await bobSocket.CloseAsync();
    }

    /// <summary>
    /// Takes the oldest event not yet read, and fails with a timeout after 30 seconds instead of
    /// hanging when none comes.
    /// </summary>
    static async Task<T> Next<T>(Channel<T> arrivals) =>
        await arrivals.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
}
