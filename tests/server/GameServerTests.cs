using System.Net;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

/// <summary>The game server's REST routes and socket, spoken to as plain HTTP, as a Nakama server with our module is.</summary>
public class GameServerTests
{
    const string Best = "wendlestrut.board.city.best.alltime";
    const string RaceBest = "wendlestrut.board.racetrack.best.alltime";

    /// <summary>A clock the test moves.</summary>
    sealed class SettableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    sealed class Game(HttpClient client, string key) : IAsyncDisposable
    {
        public HttpClient Client { get; } = client;
        public string Key { get; } = key;
        public required Func<ValueTask> Stop { get; init; }

        /// <summary>An anonymous player's authentication, with the secret its device keeps.</summary>
        public static string Anonymous(string customId) =>
            $$$"""{"id": "{{{customId}}}", "vars": {"anonymous": "1", "device_secret": "secret-of-{{{customId}}}"}}""";

        public async Task<(string Token, string UserId, string Username)> SignInAsync(string customId)
        {
            HttpResponseMessage answer = await SendAsync(
                HttpMethod.Post,
                "/v2/account/authenticate/custom?create=true",
                Anonymous(customId),
                basic: true
            );
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            JsonObject session = await JsonOf(answer);
            string token = (string)session["token"]!;
            JsonObject claims = Claims(token);
            return (token, (string)claims["uid"]!, (string)claims["usn"]!);
        }

        public async Task<HttpResponseMessage> SendAsync(
            HttpMethod method,
            string path,
            string? body = null,
            string? token = null,
            bool basic = false
        )
        {
            var request = new HttpRequestMessage(method, path);
            if (body is not null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            if (basic)
                request.Headers.Authorization = new AuthenticationHeaderValue(
                    "Basic",
                    Convert.ToBase64String(Encoding.UTF8.GetBytes(Key + ":"))
                );
            else if (token is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return await Client.SendAsync(request);
        }

        public async Task<JsonObject> OkAsync(HttpMethod method, string path, string token, string? body = null)
        {
            HttpResponseMessage answer = await SendAsync(method, path, body, token);
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {text}");
            return JsonNode.Parse(text)!.AsObject();
        }

        public ValueTask DisposeAsync() => Stop();
    }

    static async Task<Game> StartAsync(SettableClock? clock = null)
    {
        // The folder outlives this method: it goes when the game's server has stopped.
        var kept = RunningServer.NewFolder();
        EmbeddedServer server;
        try
        {
            server = await EmbeddedServer.StartInAsync(
                kept.Path,
                "http://127.0.0.1:0",
                null,
                _ => { },
                clock ?? (TimeProvider)TimeProvider.System,
                ownsProcess: false
            );
        }
        catch
        {
            kept.Dispose();
            throw;
        }
        var client = new HttpClient { BaseAddress = server.Address };
        return new Game(client, server.GameServerKey)
        {
            Stop = async () =>
            {
                client.Dispose();
                try
                {
                    await server.DisposeAsync();
                }
                finally
                {
                    kept.Dispose();
                }
            },
        };
    }

    static async Task<JsonObject> JsonOf(HttpResponseMessage answer) =>
        JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();

    static JsonObject Claims(string jwt)
    {
        string payload = jwt.Split('.')[1].Replace('-', '+').Replace('_', '/');
        payload = payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=');
        return JsonNode.Parse(Convert.FromBase64String(payload))!.AsObject();
    }

    static async Task AssertGameError(HttpResponseMessage answer, HttpStatusCode status, int code)
    {
        string text = await answer.Content.ReadAsStringAsync();
        Assert.True(status == answer.StatusCode, $"expected {status}, got {(int)answer.StatusCode} {text}");
        JsonObject error = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(code, (int)error["code"]!);
        Assert.False(string.IsNullOrEmpty((string?)error["message"]));
    }

    static string Rpc(object payload) =>
        JsonValue.Create(System.Text.Json.JsonSerializer.Serialize(payload))!.ToJsonString();

    [Fact]
    public async Task SessionsAreSignedTokensOfAnInventedUserAndOnlyTheServerKeyOpensThem()
    {
        await using Game game = await StartAsync();
        (string token, string userId, string username) = await game.SignInAsync("wendlestrut-device-1");
        Assert.True(Guid.TryParse(userId, out _));
        Assert.Matches("^[A-Za-z]{10}$", username);
        Assert.True((long)Claims(token)["exp"]! > DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        Assert.Equal("1", (string)Claims(token)["vrs"]!["anonymous"]!);

        // The same custom id is the same user, not a new one.
        (_, string again, _) = await game.SignInAsync("wendlestrut-device-1");
        Assert.Equal(userId, again);

        JsonObject account = await game.OkAsync(HttpMethod.Get, "/v2/account", token);
        Assert.Equal(userId, (string)account["user"]!["id"]!);
        Assert.Equal("wendlestrut-device-1", (string)account["custom_id"]!);

        var wrongKey = new Game(game.Client, game.Key + "x") { Stop = () => ValueTask.CompletedTask };
        await AssertGameError(
            await wrongKey.SendAsync(
                HttpMethod.Post,
                "/v2/account/authenticate/custom?create=true",
                """{"id": "wendlestrut-device-2"}""",
                basic: true
            ),
            HttpStatusCode.Unauthorized,
            16
        );
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/account/authenticate/custom?create=true",
                """{"id": "short"}""",
                basic: true
            ),
            HttpStatusCode.BadRequest,
            3
        );
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/account/authenticate/custom?create=false",
                Game.Anonymous("nobody-at-all"),
                basic: true
            ),
            HttpStatusCode.NotFound,
            5
        );
    }

    [Fact]
    public async Task ForgedExpiredLoggedOutAndRefreshTokensAreRefusedWhileOthersAreServed()
    {
        var clock = new SettableClock(new DateTimeOffset(2026, 12, 2, 12, 0, 0, TimeSpan.Zero));
        await using Game game = await StartAsync(clock);
        (string token, _, _) = await game.SignInAsync("wendlestrut-forger");
        (string other, _, _) = await game.SignInAsync("wendlestrut-bystander");
        string[] parts = token.Split('.');
        JsonObject claims = Claims(token);
        (string victim, string victimId, _) = await game.SignInAsync("wendlestrut-victim");
        claims["uid"] = victimId;
        string forgedPayload = Convert
            .ToBase64String(Encoding.UTF8.GetBytes(claims.ToJsonString()))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');
        string noneHeader = Convert.ToBase64String("""{"alg":"none","typ":"JWT"}"""u8.ToArray()).TrimEnd('=');

        JsonObject session = await JsonOf(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/account/authenticate/custom?create=true",
                Game.Anonymous("wendlestrut-forger"),
                basic: true
            )
        );
        string refresh = (string)session["refresh_token"]!;
        foreach (
            string bad in new[]
            {
                parts[0] + "." + forgedPayload + "." + parts[2],
                noneHeader + "." + forgedPayload + ".",
                "garbage",
                refresh,
            }
        )
            await AssertGameError(
                await game.SendAsync(HttpMethod.Get, "/v2/account", token: bad),
                HttpStatusCode.Unauthorized,
                16
            );
        await AssertGameError(await game.SendAsync(HttpMethod.Get, "/v2/account"), HttpStatusCode.Unauthorized, 16);

        // Refreshing gives new tokens; the old refresh token ends once its short grace is over.
        HttpResponseMessage refreshed = await game.SendAsync(
            HttpMethod.Post,
            "/v2/account/session/refresh",
            $$"""{"token": "{{refresh}}"}""",
            basic: true
        );
        Assert.Equal(HttpStatusCode.OK, refreshed.StatusCode);
        clock.Now += TimeSpan.FromSeconds(31);
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/account/session/refresh",
                $$"""{"token": "{{refresh}}"}""",
                basic: true
            ),
            HttpStatusCode.Unauthorized,
            16
        );

        // A logged-out session is over; logging out again, or after deletion, still succeeds.
        await game.OkAsync(HttpMethod.Post, "/v2/session/logout", victim, $$"""{"token": "{{victim}}"}""");
        // Every kind of route asks, also those that ask along with their own reads and writes.
        foreach (
            (HttpMethod method, string path, string? body) in new (HttpMethod, string, string?)[]
            {
                (HttpMethod.Get, "/v2/account", null),
                (HttpMethod.Post, $"/v2/leaderboard/{Best}", """{"score": "5"}"""),
                (HttpMethod.Get, $"/v2/leaderboard/{Best}?limit=5", null),
            }
        )
            await AssertGameError(
                await game.SendAsync(method, path, body, token: victim),
                HttpStatusCode.Unauthorized,
                16
            );
        await game.OkAsync(HttpMethod.Post, "/v2/session/logout", victim, "{}");
        await game.OkAsync(HttpMethod.Delete, "/v2/account", token);
        await game.OkAsync(HttpMethod.Post, "/v2/session/logout", token, "{}");
        await AssertGameError(
            await game.SendAsync(HttpMethod.Get, "/v2/account", token: token),
            HttpStatusCode.Unauthorized,
            16
        );

        clock.Now += TimeSpan.FromHours(3);
        await AssertGameError(
            await game.SendAsync(HttpMethod.Get, "/v2/account", token: other),
            HttpStatusCode.Unauthorized,
            16
        );
        (string fresh, _, _) = await game.SignInAsync("wendlestrut-bystander");
        await game.OkAsync(HttpMethod.Get, "/v2/account", fresh);
    }

    [Fact]
    public async Task BoardsRankBestFirstKeepSubscoresIntactAndTheRaceLowestFirst()
    {
        await using Game game = await StartAsync();
        var players = new List<(string Token, string Id)>();
        for (int i = 0; i < 4; i++)
        {
            (string token, string id, _) = await game.SignInAsync($"wendlestrut-runner-{i}");
            players.Add((token, id));
        }
        (long score, string subscore)[] writes =
        [
            (120, "1099313834"),
            (450, "2147483647"),
            (long.MaxValue, "0"),
            (300, "9223372036854775807"),
        ];
        for (int i = 0; i < writes.Length; i++)
        {
            JsonObject written = await game.OkAsync(
                HttpMethod.Post,
                $"/v2/leaderboard/{Best}",
                players[i].Token,
                $$"""{"score": "{{writes[i].score}}", "subscore": "{{writes[i].subscore}}"}"""
            );
            Assert.Equal(writes[i].subscore, (string)written["subscore"]!);
        }
        // A worse score later leaves the best, with the subscore of the run that made it.
        await game.OkAsync(
            HttpMethod.Post,
            $"/v2/leaderboard/{Best}",
            players[1].Token,
            """{"score": "10", "subscore": "5"}"""
        );

        JsonObject page = await game.OkAsync(
            HttpMethod.Get,
            $"/v2/leaderboard/{Best}?limit=10&owner_ids={players[1].Id}",
            players[0].Token
        );
        JsonArray records = page["records"]!.AsArray();
        Assert.Equal(
            new[] { long.MaxValue.ToString(), "450", "300", "120" },
            records.Select(r => (string)r!["score"]!)
        );
        Assert.Equal(
            new[] { "0", "2147483647", "9223372036854775807", "1099313834" },
            records.Select(r => (string)r!["subscore"]!)
        );
        Assert.Equal(new[] { "1", "2", "3", "4" }, records.Select(r => (string)r!["rank"]!));
        JsonObject mine = page["owner_records"]!.AsArray().Single()!.AsObject();
        Assert.Equal(("450", "2", 2), ((string)mine["score"]!, (string)mine["rank"]!, (int)mine["num_score"]!));
        Assert.Empty(
            (await game.OkAsync(HttpMethod.Get, $"/v2/leaderboard/{Best}?limit=10", players[0].Token))[
                "owner_records"
            ]!.AsArray()
        );

        JsonObject owner = await game.OkAsync(
            HttpMethod.Get,
            $"/v2/leaderboard/{Best}/owner/{players[0].Id}?limit=2",
            players[0].Token
        );
        Assert.Equal(new[] { "3", "4" }, owner["records"]!.AsArray().Select(r => (string)r!["rank"]!));

        foreach ((int i, string time) in new[] { (0, "1234"), (1, "987"), (2, "5") })
            await game.OkAsync(
                HttpMethod.Post,
                $"/v2/leaderboard/{RaceBest}",
                players[i].Token,
                $$"""{"score": "{{time}}"}"""
            );
        await game.OkAsync(HttpMethod.Post, $"/v2/leaderboard/{RaceBest}", players[1].Token, """{"score": "2000"}""");
        JsonObject race = await game.OkAsync(HttpMethod.Get, $"/v2/leaderboard/{RaceBest}?limit=10", players[0].Token);
        Assert.Equal(new[] { "5", "987", "1234" }, race["records"]!.AsArray().Select(r => (string)r!["score"]!));
    }

    [Fact]
    public async Task CursorsPageBothWaysAndWeeklyBoardsStartAfreshOnMonday()
    {
        // A Sunday evening: the week ends at midnight.
        var clock = new SettableClock(new DateTimeOffset(2026, 12, 6, 23, 0, 0, TimeSpan.Zero));
        await using Game game = await StartAsync(clock);
        const string Weekly = "wendlestrut.board.lava.distance.weekly";
        string token = "";
        for (int i = 0; i < 5; i++)
        {
            (token, _, _) = await game.SignInAsync($"wendlestrut-walker-{i}");
            await game.OkAsync(HttpMethod.Post, $"/v2/leaderboard/{Weekly}", token, $$"""{"score": {{100 + i}}}""");
        }
        JsonObject first = await game.OkAsync(HttpMethod.Get, $"/v2/leaderboard/{Weekly}?limit=2", token);
        Assert.Null(first["prev_cursor"]);
        Assert.Equal("2026-12-07T00:00:00Z", (string)first["records"]![0]!["expiry_time"]!);
        JsonObject second = await game.OkAsync(
            HttpMethod.Get,
            $"/v2/leaderboard/{Weekly}?limit=2&cursor={Uri.EscapeDataString((string)first["next_cursor"]!)}",
            token
        );
        Assert.Equal(new[] { "102", "101" }, second["records"]!.AsArray().Select(r => (string)r!["score"]!));
        JsonObject back = await game.OkAsync(
            HttpMethod.Get,
            $"/v2/leaderboard/{Weekly}?limit=2&cursor={Uri.EscapeDataString((string)second["prev_cursor"]!)}",
            token
        );
        Assert.Equal(new[] { "104", "103" }, back["records"]!.AsArray().Select(r => (string)r!["score"]!));
        JsonObject last = await game.OkAsync(
            HttpMethod.Get,
            $"/v2/leaderboard/{Weekly}?limit=2&cursor={Uri.EscapeDataString((string)second["next_cursor"]!)}",
            token
        );
        Assert.Single(last["records"]!.AsArray());
        Assert.Null(last["next_cursor"]);
        await AssertGameError(
            await game.SendAsync(HttpMethod.Get, $"/v2/leaderboard/{Weekly}?limit=2&cursor=bm90LW91cnM=", token: token),
            HttpStatusCode.BadRequest,
            3
        );

        clock.Now = new DateTimeOffset(2026, 12, 7, 0, 0, 0, TimeSpan.Zero);
        Assert.Empty(
            (await game.OkAsync(HttpMethod.Get, $"/v2/leaderboard/{Weekly}?limit=10", token))["records"]!.AsArray()
        );
        JsonObject monday = await game.OkAsync(
            HttpMethod.Post,
            $"/v2/leaderboard/{Weekly}",
            token,
            """{"score": "3"}"""
        );
        Assert.Equal(
            ("3", "1", "2026-12-14T00:00:00Z"),
            ((string)monday["score"]!, (string)monday["rank"]!, (string)monday["expiry_time"]!)
        );
    }

    [Theory]
    [InlineData("\"-1\"")]
    [InlineData("-1")]
    [InlineData("\"9223372036854775808\"")]
    [InlineData("\"12.5\"")]
    [InlineData("\"lots\"")]
    [InlineData("\" 12\"")]
    [InlineData("true")]
    public async Task ScoresThatAreNotNonNegative64BitNumbersAreRefused(string score)
    {
        await using Game game = await StartAsync();
        (string token, _, _) = await game.SignInAsync("wendlestrut-cheater");
        await AssertGameError(
            await game.SendAsync(HttpMethod.Post, $"/v2/leaderboard/{Best}", $$"""{"score": {{score}}}""", token),
            HttpStatusCode.BadRequest,
            3
        );
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                $"/v2/leaderboard/{Best}",
                $$"""{"score": "1", "subscore": {{score}}}""",
                token
            ),
            HttpStatusCode.BadRequest,
            3
        );
        Assert.Empty(
            (await game.OkAsync(HttpMethod.Get, $"/v2/leaderboard/{Best}?limit=10", token))["records"]!.AsArray()
        );
    }

    [Fact]
    public async Task UnknownBoardsProceduresAndRoutesAreNotFoundAndLargeBodiesAreRefused()
    {
        await using Game game = await StartAsync();
        (string token, _, _) = await game.SignInAsync("wendlestrut-explorer");
        foreach (
            (HttpMethod method, string path) in new[]
            {
                (HttpMethod.Post, "/v2/leaderboard/wendlestrut.board.moon.best.alltime"),
                (HttpMethod.Get, "/v2/leaderboard/nope?limit=1"),
                (HttpMethod.Post, "/v2/rpc/RPC_ID_LAUNCH"),
                (HttpMethod.Get, "/v2/storage/anything"),
            }
        )
            await AssertGameError(
                await game.SendAsync(method, path, method == HttpMethod.Post ? """{"score": "1"}""" : null, token),
                HttpStatusCode.NotFound,
                5
            );
        string huge = JsonValue.Create(new string('x', 1_000_000))!.ToJsonString();
        await AssertGameError(
            await game.SendAsync(HttpMethod.Post, "/v2/rpc/RPC_ID_SET_METADATA", huge, token),
            HttpStatusCode.RequestEntityTooLarge,
            8
        );
        await game.OkAsync(HttpMethod.Get, "/v2/account", token);
    }

    [Fact]
    public async Task ProceduresActOnTheCallerWhateverTheBodySays()
    {
        await using Game game = await StartAsync();
        (string mine, string myId, _) = await game.SignInAsync("wendlestrut-me-0001");
        (string theirs, string theirId, _) = await game.SignInAsync("wendlestrut-them-001");
        JsonObject answer = await game.OkAsync(
            HttpMethod.Post,
            "/v2/rpc/RPC_ID_SET_METADATA",
            mine,
            Rpc(
                new
                {
                    user_id = theirId,
                    games = new[] { new { game_name = "wendlestrut", time_played = 130.9 } },
                    korvane_plus = true,
                }
            )
        );
        Assert.Equal("RPC_ID_SET_METADATA", (string)answer["id"]!);
        JsonObject myUser = (await game.OkAsync(HttpMethod.Get, "/v2/account", mine))["user"]!.AsObject();
        Assert.Equal("""{"games":[{"game_name":"wendlestrut","time_played":130}]}""", (string)myUser["metadata"]!);
        Assert.Equal("{}", (string)(await game.OkAsync(HttpMethod.Get, "/v2/account", theirs))["user"]!["metadata"]!);

        JsonObject found = await game.OkAsync(
            HttpMethod.Post,
            "/v2/rpc/RPC_QUERY_NAKAMA_ID",
            mine,
            Rpc(
                new
                {
                    user_id = myId,
                    custom_id = "wendlestrut-them-001",
                    korvane_plus = true,
                }
            )
        );
        Assert.Equal(theirId, (string)JsonNode.Parse((string)found["payload"]!)!["nakama_id"]!);
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/rpc/RPC_QUERY_NAKAMA_ID",
                Rpc(new { custom_id = "nobody-by-this-id" }),
                mine
            ),
            HttpStatusCode.NotFound,
            5
        );
        await AssertGameError(
            await game.SendAsync(HttpMethod.Post, "/v2/rpc/RPC_ID_SET_METADATA", Rpc("not an object"), mine),
            HttpStatusCode.BadRequest,
            3
        );
        await AssertGameError(
            await game.SendAsync(
                HttpMethod.Post,
                "/v2/rpc/RPC_ID_SET_METADATA",
                Rpc(new { games = new[] { new { game_name = "x", time_played = -1 } } }),
                mine
            ),
            HttpStatusCode.BadRequest,
            3
        );

        // The friend procedures invite from the caller, whoever "user_id" names.
        await game.OkAsync(
            HttpMethod.Post,
            "/v2/rpc/RPC_ID_ADD_FRIENDS",
            mine,
            Rpc(
                new
                {
                    user_id = theirId,
                    ids = new[] { theirId },
                    korvane_plus = true,
                }
            )
        );
        JsonObject listed = await game.OkAsync(
            HttpMethod.Post,
            "/v2/rpc/RPC_ID_LIST_FRIENDS",
            theirs,
            Rpc(
                new
                {
                    user_id = myId,
                    state = 2,
                    korvane_plus = true,
                }
            )
        );
        JsonObject entry = JsonNode.Parse((string)listed["payload"]!)!["friends"]!.AsArray().Single()!.AsObject();
        Assert.Equal(
            (myId, 2, true),
            ((string)entry["user"]!["id"]!, (int)entry["state"]!, (bool)entry["korvane_plus"]!)
        );
        await game.OkAsync(HttpMethod.Post, "/v2/rpc/RPC_ID_DELETE_FRIENDS", theirs, Rpc(new { ids = new[] { myId } }));
        Assert.Empty((await game.OkAsync(HttpMethod.Get, "/v2/friend?limit=10", mine))["friends"]!.AsArray());
    }

    /// <summary>Friend calls about oneself, and listings by a state that is no state: each refused in the game server's words.</summary>
    [Fact]
    public async Task FriendCallsAboutOneselfAndStatesThatAreNoStateAreRefused()
    {
        await using Game game = await StartAsync();
        (string mine, string myId, string myName) = await game.SignInAsync("wendlestrut-me-0001");
        (string theirs, string theirId, _) = await game.SignInAsync("wendlestrut-them-001");
        await game.OkAsync(HttpMethod.Post, $"/v2/friend?ids={theirId}", mine);
        foreach (
            (HttpMethod method, string path, string? body, string? message) in new (
                HttpMethod,
                string,
                string?,
                string?
            )[]
            {
                (HttpMethod.Delete, $"/v2/friend?ids={myId}", null, "Cannot delete self."),
                (HttpMethod.Delete, $"/v2/friend?usernames={myName}", null, "Cannot delete self."),
                (
                    HttpMethod.Post,
                    "/v2/rpc/RPC_ID_DELETE_FRIENDS",
                    Rpc(new { ids = new[] { myId } }),
                    "Cannot delete self."
                ),
                (HttpMethod.Post, $"/v2/friend?ids={myId}", null, "Cannot add self as friend."),
                (
                    HttpMethod.Post,
                    "/v2/rpc/RPC_ID_ADD_FRIENDS",
                    Rpc(new { ids = new[] { myId } }),
                    "Cannot add self as friend."
                ),
                (HttpMethod.Get, "/v2/friend?state=x", null, null),
                (HttpMethod.Get, "/v2/friend?state=1.5", null, null),
                (HttpMethod.Post, "/v2/rpc/RPC_ID_LIST_FRIENDS", Rpc(new { state = "x" }), null),
                (HttpMethod.Post, "/v2/rpc/RPC_ID_LIST_FRIENDS", Rpc(new { state = 1.5 }), null),
                (HttpMethod.Post, "/v2/rpc/RPC_ID_LIST_FRIENDS", Rpc(new { state = "1" }), null),
                (HttpMethod.Post, "/v2/rpc/RPC_ID_LIST_FRIENDS", Rpc(new { state = 4 }), null),
            }
        )
        {
            HttpResponseMessage answer = await game.SendAsync(method, path, body, mine);
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.StatusCode == HttpStatusCode.BadRequest, $"{method} {path} {body}: {text}");
            Assert.Equal(3, (int)JsonNode.Parse(text)!["code"]!);
            if (message is not null)
                Assert.Equal(message, (string)JsonNode.Parse(text)!["message"]!);
        }
        // Nothing of that touched the request, and a listing by a real state still answers.
        JsonObject listed = await game.OkAsync(
            HttpMethod.Post,
            "/v2/rpc/RPC_ID_LIST_FRIENDS",
            mine,
            Rpc(new { state = 1 })
        );
        Assert.Equal(theirId, (string)JsonNode.Parse((string)listed["payload"]!)!["friends"]![0]!["user"]!["id"]!);
        Assert.Single((await game.OkAsync(HttpMethod.Get, "/v2/friend?state=2", theirs))["friends"]!.AsArray());
    }

    [Fact]
    public async Task FriendRequestsAreAcceptedByAddingBackAndNotifiedOnTheSocket()
    {
        await using Game game = await StartAsync();
        (string alice, string aliceId, _) = await game.SignInAsync("wendlestrut-alice-1");
        (string bob, string bobId, string bobName) = await game.SignInAsync("wendlestrut-bob-001");
        using ClientWebSocket bobSocket = await ConnectAsync(game, bob);
        using ClientWebSocket aliceSocket = await ConnectAsync(game, alice);

        await game.OkAsync(HttpMethod.Post, $"/v2/friend?ids={bobId}", alice);
        JsonObject invite = (await ReceiveAsync(bobSocket))["notifications"]!["notifications"]![0]!.AsObject();
        Assert.Equal((-2, aliceId), ((int)invite["code"]!, (string)invite["sender_id"]!));
        Assert.Equal(
            1,
            (int)(await game.OkAsync(HttpMethod.Get, "/v2/friend?limit=10&state=1", alice))["friends"]![0]!["state"]!
        );
        Assert.Equal(
            2,
            (int)(await game.OkAsync(HttpMethod.Get, "/v2/friend?limit=10&state=2", bob))["friends"]![0]!["state"]!
        );

        await game.OkAsync(HttpMethod.Post, $"/v2/friend?ids={aliceId}", bob);
        Assert.Equal(-3, (int)(await ReceiveAsync(aliceSocket))["notifications"]!["notifications"]![0]!["code"]!);
        foreach (string token in new[] { alice, bob })
            Assert.Equal(
                0,
                (int)
                    (await game.OkAsync(HttpMethod.Get, "/v2/friend?limit=10", token))["friends"]!.AsArray().Single()![
                        "state"
                    ]!
            );

        // Following shows who is online now, and later status changes arrive as presence events.
        await SendAsync(aliceSocket, $$$"""{"cid": "7", "status_follow": {"user_ids": ["{{{bobId}}}"]}}""");
        JsonObject followed = await ReceiveAsync(aliceSocket);
        Assert.Equal("7", (string)followed["cid"]!);
        Assert.Equal(bobName, (string)followed["status"]!["presences"]![0]!["username"]!);
        await SendAsync(bobSocket, """{"cid": "1", "status_update": {"status": "away"}}""");
        Assert.Equal("1", (string)(await ReceiveAsync(bobSocket))["cid"]!);
        JsonObject away = (await ReceiveAsync(aliceSocket))["status_presence_event"]!.AsObject();
        Assert.Equal("away", (string)away["joins"]![0]!["status"]!);
        Assert.True(
            (bool)(await game.OkAsync(HttpMethod.Get, $"/v2/user?ids={bobId}", alice))["users"]![0]!["online"]!
        );

        await game.OkAsync(HttpMethod.Delete, $"/v2/friend?ids={aliceId}", bob);
        JsonObject deleted = (await ReceiveAsync(aliceSocket))["notifications"]!["notifications"]![0]!.AsObject();
        Assert.Equal(1, (int)deleted["code"]!);
        // The three members the game reads from it: whom it lost, by id and by name, and why.
        JsonObject lost = JsonNode.Parse((string)deleted["content"]!)!.AsObject();
        Assert.Equal(bobId, (string)lost["user_id"]!);
        Assert.Equal(bobName, (string)lost["user_name"]!);
        Assert.Equal("Friend deleted", (string)lost["message"]!);
        await AssertGameError(
            await game.SendAsync(HttpMethod.Post, $"/v2/friend?ids={aliceId}", token: alice),
            HttpStatusCode.BadRequest,
            3
        );
    }

    [Fact]
    public async Task ASocketOfGarbageIsAnsweredAndOneThatNeverReadsIsDroppedWhileOthersAreServed()
    {
        await using Game game = await StartAsync();
        (string token, string id, _) = await game.SignInAsync("wendlestrut-noisy-1");
        (string quiet, _, _) = await game.SignInAsync("wendlestrut-quiet-1");
        using ClientWebSocket noisy = await ConnectAsync(game, token);
        foreach (
            string garbage in new[]
            {
                "not json",
                "[1,2]",
                """{"cid": "3", "launch": {}}""",
                """{"cid": "4", "status_follow": {"user_ids": "x"}}""",
            }
        )
        {
            await SendAsync(noisy, garbage);
            Assert.NotNull((await ReceiveAsync(noisy))["error"]);
        }
        await noisy.SendAsync(
            new byte[GameServer.GameSocket.MaxMessageBytes + 10],
            WebSocketMessageType.Text,
            true,
            default
        );
        await Assert.ThrowsAnyAsync<Exception>(async () =>
        {
            await ReceiveAsync(noisy);
            await ReceiveAsync(noisy);
        });

        // A follower that never reads its socket while it is sent presence after presence.
        using ClientWebSocket deaf = await ConnectAsync(game, quiet);
        await SendAsync(deaf, $$$"""{"cid": "1", "status_follow": {"user_ids": ["{{{id}}}"]}}""");
        using ClientWebSocket talker = await ConnectAsync(game, token);
        for (int i = 0; i < 2000; i++)
            await SendAsync(talker, $$$"""{"status_update": {"status": "{{{new string('s', 1000)}}}"}}""");
        await SendAsync(talker, """{"cid": "done", "ping": {}}""");
        JsonObject last;
        do last = await ReceiveAsync(talker);
        while ((string?)last["cid"] != "done");
        await game.OkAsync(HttpMethod.Get, "/v2/account", quiet);
    }

    static async Task<ClientWebSocket> ConnectAsync(Game game, string token)
    {
        var socket = new ClientWebSocket();
        var address = new UriBuilder(game.Client.BaseAddress!)
        {
            Scheme = "ws",
            Path = "/ws",
            Query = $"lang=en&status=True&token={token}",
        };
        await socket.ConnectAsync(address.Uri, new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        return socket;
    }

    static Task SendAsync(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    static async Task<JsonObject> ReceiveAsync(ClientWebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new MemoryStream();
        byte[] chunk = new byte[4096];
        ValueWebSocketReceiveResult received;
        do
        {
            received = await socket.ReceiveAsync(chunk.AsMemory(), timeout.Token);
            if (received.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("closed");
            buffer.Write(chunk, 0, received.Count);
        } while (!received.EndOfMessage);
        return JsonNode.Parse(buffer.ToArray())!.AsObject();
    }
}
