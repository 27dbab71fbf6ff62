using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

/// <summary>
/// The game server attacked as another player would, with the server key that every copy of the game carries: each
/// attack is answered with the refusal named beside it, and what the attack aimed at stays as it was.
/// </summary>
public class GameServerAttackTests
{
    const string Authenticate = "/v2/account/authenticate/custom?create=true";

    /// <summary>A server with a signed-in victim, a signed-in attacker and an anonymous player's device.</summary>
    sealed class Scene(RunningServer running) : IAsyncDisposable
    {
        public RunningServer Running => running;
        public required string VictimUid { get; init; }
        public required string VictimIdToken { get; init; }
        public required string AttackerUid { get; init; }
        public required string AttackerIdToken { get; init; }
        public string AttackerSession { get; private set; } = "";
        public const string DeviceId = "wendlestrut-device-0001";
        public const string DeviceSecret = "kept-only-by-device-0001";

        public static async Task<Scene> StartAsync(ManualClock? clock = null, string? dataFolder = null)
        {
            RunningServer running = await RunningServer.StartAsync(dataFolder, clock: clock);
            var victim = new Player(running);
            var attacker = new Player(running);
            string victimUid = (string)(await victim.SignInByCodeAsync("victim@wendlestrut.example"))["localId"]!;
            // The outbox's newest mail is the one with the latest time.
            clock?.Advance(TimeSpan.FromSeconds(1));
            string attackerUid = (string)
                (await attacker.SignInByCodeAsync("attacker@wendlestrut.example", "vendor-2"))["localId"]!;
            var scene = new Scene(running)
            {
                VictimUid = victimUid,
                VictimIdToken = victim.IdToken!,
                AttackerUid = attackerUid,
                AttackerIdToken = attacker.IdToken!,
            };
            // Both players and the device have played before: their game accounts exist.
            await scene.OkAsync(Authenticate, SignedIn(victimUid, victim.IdToken!));
            await scene.OkAsync(Authenticate, Anonymous(DeviceId, DeviceSecret));
            JsonObject attackerSession = await scene.OkAsync(Authenticate, SignedIn(attackerUid, attacker.IdToken!));
            scene.AttackerSession = (string)attackerSession["token"]!;
            return scene;
        }

        public async Task<HttpResponseMessage> SendAsync(
            HttpMethod method,
            string path,
            byte[]? body,
            string? bearer = null
        )
        {
            var request = new HttpRequestMessage(method, path);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            }
            request.Headers.Authorization = bearer is null
                ? new AuthenticationHeaderValue(
                    "Basic",
                    Convert.ToBase64String(Encoding.UTF8.GetBytes(running.Server.GameServerKey + ":"))
                )
                : new AuthenticationHeaderValue("Bearer", bearer);
            return await running.Client.SendAsync(request);
        }

        public Task<HttpResponseMessage> PostAsync(string path, string body, string? bearer = null) =>
            SendAsync(HttpMethod.Post, path, Encoding.UTF8.GetBytes(body), bearer);

        public async Task<JsonObject> OkAsync(string path, string body, string? bearer = null)
        {
            HttpResponseMessage answer = await PostAsync(path, body, bearer);
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.IsSuccessStatusCode, $"{path}: {(int)answer.StatusCode} {text}");
            return JsonNode.Parse(text)!.AsObject();
        }

        /// <summary>How many game-server users have the custom id, from the store the server keeps.</summary>
        public long UsersWith(string customId) =>
            running.Count($"SELECT COUNT(*) FROM game_user WHERE custom_id = '{customId}'");

        public ValueTask DisposeAsync() => running.DisposeAsync();
    }

    static string SignedIn(string uid, string? idToken) =>
        new JsonObject
        {
            ["id"] = uid,
            ["vars"] = new JsonObject
            {
                ["anonymous"] = "0",
                ["firebase_project"] = "demo-wendlestrut",
                ["game_id"] = "wendlestrut",
                ["firebase_token"] = idToken ?? "",
            },
        }.ToJsonString();

    static string Anonymous(string id, string? secret)
    {
        var vars = new JsonObject
        {
            ["anonymous"] = "1",
            ["firebase_token"] = "",
            ["game_id"] = "wendlestrut",
        };
        if (secret is not null)
            vars["device_secret"] = secret;
        return new JsonObject { ["id"] = id, ["vars"] = vars }.ToJsonString();
    }

    static JsonObject ClaimsOf(string jwt)
    {
        string payload = jwt.Split('.')[1].Replace('-', '+').Replace('_', '/');
        return JsonNode
            .Parse(Convert.FromBase64String(payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=')))!
            .AsObject();
    }

    /// <summary>Bytes that are not UTF-8 (a lone continuation byte), inside a JSON string.</summary>
    static byte[] BadUtf8(string before, string after) =>
        [.. Encoding.UTF8.GetBytes(before), 0x80, 0xFF, .. Encoding.UTF8.GetBytes(after)];

    /// <summary>Each attack, with the status it is answered: 401 for identity not proven, 400 for text that is not text.</summary>
    static readonly Dictionary<string, (int Status, Func<Scene, Task<HttpResponseMessage>> Send)> Attacks = new()
    {
        // Identity taken from the body.
        ["victim's uid, no ID token"] = (401, s => s.PostAsync(Authenticate, SignedIn(s.VictimUid, null))),
        ["victim's uid, the attacker's own ID token"] = (
            401,
            s => s.PostAsync(Authenticate, SignedIn(s.VictimUid, s.AttackerIdToken))
        ),
        ["victim's uid, a forged ID token"] = (
            401,
            s => s.PostAsync(Authenticate, SignedIn(s.VictimUid, Forged(s.AttackerIdToken, s.VictimUid)))
        ),
        ["victim's uid, a token from no accounts service"] = (
            401,
            s => s.PostAsync(Authenticate, SignedIn(s.VictimUid, "not.a.token"))
        ),
        ["victim's uid as an anonymous device"] = (
            401,
            s => s.PostAsync(Authenticate, Anonymous(s.VictimUid, "the-attacker's-own-secret"))
        ),
        ["a new anonymous id, no secret"] = (
            401,
            s => s.PostAsync(Authenticate, Anonymous("wendlestrut-device-0002", null))
        ),
        ["an account that does not exist, the attacker's own ID token"] = (
            401,
            s => s.PostAsync(Authenticate, SignedIn(s.VictimUid + "x", s.AttackerIdToken))
        ),
        ["a known device's id, another secret"] = (
            401,
            s => s.PostAsync(Authenticate, Anonymous(Scene.DeviceId, "guessed-secret"))
        ),
        ["a known device's id, no secret"] = (401, s => s.PostAsync(Authenticate, Anonymous(Scene.DeviceId, null))),
        // Text that is not Unicode, in every kind of route.
        ["bad UTF-8 in an authentication"] = (
            400,
            s => s.SendAsync(HttpMethod.Post, Authenticate, BadUtf8("""{"id": "wendlestrut-""", "\"}"))
        ),
        ["a lone surrogate in an authentication"] = (
            400,
            s => s.PostAsync(Authenticate, """{"id": "wendlestrut-\uD800-device"}""")
        ),
        ["a lone surrogate in a refresh"] = (
            400,
            s => s.PostAsync("/v2/account/session/refresh", """{"token": "\uDC00"}""")
        ),
        ["a lone surrogate in a var"] = (
            400,
            s => s.PostAsync(Authenticate, """{"id": "wendlestrut-device-0002", "vars": {"anonymous": "\uD800"}}""")
        ),
        ["a lone surrogate in a name"] = (
            400,
            s =>
                s.SendAsync(
                    HttpMethod.Put,
                    "/v2/account",
                    Encoding.UTF8.GetBytes("""{"display_name": "Wendy \uD83D"}"""),
                    s.AttackerSession
                )
        ),
        ["bad UTF-8 in a name"] = (
            400,
            s =>
                s.SendAsync(HttpMethod.Put, "/v2/account", BadUtf8("""{"display_name": "W""", "\"}"), s.AttackerSession)
        ),
        ["a lone surrogate in a procedure's payload"] = (
            400,
            s => s.PostAsync("/v2/rpc/RPC_QUERY_NAKAMA_ID", """ "{\"custom_id\": \"\\uD800\"}" """, s.AttackerSession)
        ),
        ["a lone surrogate around a procedure's payload"] = (
            400,
            s => s.PostAsync("/v2/rpc/RPC_QUERY_NAKAMA_ID", "\"\\uD800\"", s.AttackerSession)
        ),
        ["bad UTF-8 in a logout"] = (
            400,
            s =>
                s.SendAsync(
                    HttpMethod.Post,
                    "/v2/session/logout",
                    BadUtf8("""{"token": "x""", "\"}"),
                    s.AttackerSession
                )
        ),
    };

    /// <summary>The attacker's own ID token with its subject changed and its signature kept.</summary>
    static string Forged(string idToken, string subject)
    {
        string[] parts = idToken.Split('.');
        JsonObject claims = ClaimsOf(idToken);
        claims["sub"] = subject;
        claims["user_id"] = subject;
        string forged = Convert
            .ToBase64String(Encoding.UTF8.GetBytes(claims.ToJsonString()))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');
        return parts[0] + "." + forged + "." + parts[2];
    }

    public static TheoryData<string> AttackNames => [.. Attacks.Keys];

    [Theory]
    [MemberData(nameof(AttackNames))]
    public async Task AnAttackIsRefusedAsTheGameServerRefusesAndChangesNothing(string attack)
    {
        (int status, Func<Scene, Task<HttpResponseMessage>> send) = Attacks[attack];
        await using Scene scene = await Scene.StartAsync();
        long users = scene.Running.Count("SELECT COUNT(*) FROM game_user");

        HttpResponseMessage answer = await send(scene);

        string text = await answer.Content.ReadAsStringAsync();
        Assert.True(status == (int)answer.StatusCode, $"{attack}: {(int)answer.StatusCode} {text}");
        JsonObject error = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(status == 401 ? 16 : 3, (int)error["code"]!);
        Assert.Equal(users, scene.Running.Count("SELECT COUNT(*) FROM game_user"));
        // The victim's and the device's accounts still open to their own proofs, and only once each.
        await scene.OkAsync(Authenticate, SignedIn(scene.VictimUid, scene.VictimIdToken));
        await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret));
        Assert.Equal(1, scene.UsersWith(scene.VictimUid));
        Assert.Empty(scene.Running.Warnings);
    }

    [Fact]
    public async Task ProofsStayOutOfSessionTokensAndAnAccountWithoutASecretBindsTheFirstOneSent()
    {
        await using Scene scene = await Scene.StartAsync();
        JsonObject signedIn = await scene.OkAsync(Authenticate, SignedIn(scene.VictimUid, scene.VictimIdToken));
        JsonObject device = await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret));
        JsonObject refreshed = await scene.OkAsync(
            "/v2/account/session/refresh",
            new JsonObject
            {
                ["token"] = (string)device["refresh_token"]!,
                ["vars"] = new JsonObject { ["anonymous"] = "1", ["device_secret"] = Scene.DeviceSecret },
            }.ToJsonString()
        );
        foreach (JsonObject session in new[] { signedIn, device, refreshed })
        foreach (string token in new[] { (string)session["token"]!, (string)session["refresh_token"]! })
        {
            JsonObject vars = ClaimsOf(token)["vrs"]!.AsObject();
            Assert.False(vars.ContainsKey("firebase_token"), token);
            Assert.False(vars.ContainsKey("device_secret"), token);
            Assert.True(vars.ContainsKey("anonymous"));
        }
        // Only a hash of the secret is kept.
        Assert.Equal(
            0,
            scene.Running.Count(
                $"SELECT COUNT(*) FROM game_user WHERE device_secret_hash LIKE '%{Scene.DeviceSecret}%'"
            )
        );
        Assert.Equal(1, scene.Running.Count("SELECT COUNT(*) FROM game_user WHERE device_secret_hash IS NOT NULL"));

        // An account from before secrets were bound binds the first one it is sent, and then opens to that one only.
        scene.Running.Count($"UPDATE game_user SET device_secret_hash = NULL WHERE custom_id = '{Scene.DeviceId}'");
        await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, "the-device's-new-secret"));
        Assert.Equal(
            401,
            (int)(await scene.PostAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret))).StatusCode
        );
        await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, "the-device's-new-secret"));

        // A signed-in player's account from then, not yet marked as one, still never opens to a device.
        scene.Running.Count($"UPDATE game_user SET signed_in = 0 WHERE custom_id = '{scene.VictimUid}'");
        Assert.Equal(
            401,
            (int)(await scene.PostAsync(Authenticate, Anonymous(scene.VictimUid, "a-secret"))).StatusCode
        );

        // The ID token of an account that was deleted opens nothing, though its signature and time are good.
        (int status, _) = await new Player(scene.Running).AccountsAsync(
            "delete",
            new JsonObject { ["idToken"] = scene.VictimIdToken }
        );
        Assert.Equal(200, status);
        Assert.Equal(
            401,
            (int)(await scene.PostAsync(Authenticate, SignedIn(scene.VictimUid, scene.VictimIdToken))).StatusCode
        );
        Assert.Empty(scene.Running.Warnings);
    }

    [Fact]
    public async Task ManyRefreshesOfOneSessionAtOnceAllSucceedAndStartOneSessionWhoseOldTokensServeOutTheGrace()
    {
        var clock = new ManualClock();
        await using Scene scene = await Scene.StartAsync(clock);
        JsonObject first = await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret));
        string oldToken = (string)first["token"]!;
        string refresh = (string)first["refresh_token"]!;

        HttpResponseMessage[] answers = await Task.WhenAll(
            Enumerable
                .Range(0, 40)
                .Select(_ => scene.PostAsync("/v2/account/session/refresh", $$"""{"token": "{{refresh}}"}"""))
        );
        var sessions = new HashSet<string>();
        foreach (HttpResponseMessage answer in answers)
        {
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.IsSuccessStatusCode, $"{(int)answer.StatusCode} {text}");
            JsonObject session = JsonNode.Parse(text)!.AsObject();
            sessions.Add((string)ClaimsOf((string)session["token"]!)["tid"]!);
            sessions.Add((string)ClaimsOf((string)session["refresh_token"]!)["tid"]!);
        }
        string next = Assert.Single(sessions);
        Assert.NotEqual((string)ClaimsOf(oldToken)["tid"]!, next);
        string newToken = (string)(await JsonNode.ParseAsync(await answers[0].Content.ReadAsStreamAsync()))!["token"]!;

        // Requests still on their way with the old token are served during the grace, and not after it.
        Assert.Equal(200, (int)(await scene.SendAsync(HttpMethod.Get, "/v2/account", null, oldToken)).StatusCode);
        clock.Advance(GameServer.GameStore.RefreshGrace + TimeSpan.FromSeconds(1));
        Assert.Equal(401, (int)(await scene.SendAsync(HttpMethod.Get, "/v2/account", null, oldToken)).StatusCode);
        Assert.Equal(
            401,
            (int)(await scene.PostAsync("/v2/account/session/refresh", $$"""{"token": "{{refresh}}"}""")).StatusCode
        );
        Assert.Equal(200, (int)(await scene.SendAsync(HttpMethod.Get, "/v2/account", null, newToken)).StatusCode);

        // A logout ends a session at once: its grace does not outlive it, nor does a refresh of it succeed.
        JsonObject other = await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret));
        await scene.OkAsync("/v2/account/session/refresh", $$"""{"token": "{{(string)other["refresh_token"]!}}"}""");
        await scene.OkAsync("/v2/session/logout", "{}", (string)other["token"]!);
        Assert.Equal(
            401,
            (int)(await scene.SendAsync(HttpMethod.Get, "/v2/account", null, (string)other["token"]!)).StatusCode
        );
        Assert.Equal(
            401,
            (int)
                (
                    await scene.PostAsync(
                        "/v2/account/session/refresh",
                        $$"""{"token": "{{(string)other["refresh_token"]!}}"}"""
                    )
                ).StatusCode
        );
        Assert.Empty(scene.Running.Warnings);
    }

    [Fact]
    public async Task AStoreFromBeforeProofsKeepsItsPlayersAndEndedSessionsAndBindsEachDeviceOnce()
    {
        // The second server starts on what the first left, so the folder outlives both.
        using var kept = RunningServer.NewFolder();
        string folder = kept.Path;
        string victimUid;
        string loggedOut;
        await using (Scene before = await Scene.StartAsync(dataFolder: folder))
        {
            victimUid = before.VictimUid;
            loggedOut = (string)
                (await before.OkAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret)))["token"]!;
            await before.OkAsync("/v2/session/logout", "{}", loggedOut);
        }
        // The tables as the server before this one left them.
        using (
            var connection = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(folder, "server", "store.db")};Pooling=False"
            )
        )
        {
            connection.Open();
            using Microsoft.Data.Sqlite.SqliteCommand drop = connection.CreateCommand();
            drop.CommandText = """
                ALTER TABLE game_user DROP COLUMN device_secret_hash;
                ALTER TABLE game_user DROP COLUMN signed_in;
                ALTER TABLE game_ended_session DROP COLUMN live_until_ms;
                ALTER TABLE game_ended_session DROP COLUMN successor;
                """;
            drop.ExecuteNonQuery();
        }

        await using RunningServer after = await RunningServer.StartAsync(folder);
        var scene = new Scene(after)
        {
            VictimUid = victimUid,
            VictimIdToken = "",
            AttackerUid = "",
            AttackerIdToken = "",
        };
        Assert.Equal(1, after.Count($"SELECT signed_in FROM game_user WHERE custom_id = '{victimUid}'"));
        Assert.Equal(401, (int)(await scene.SendAsync(HttpMethod.Get, "/v2/account", null, loggedOut)).StatusCode);
        Assert.Equal(401, (int)(await scene.PostAsync(Authenticate, Anonymous(victimUid, "a-secret"))).StatusCode);
        await scene.OkAsync(Authenticate, Anonymous(Scene.DeviceId, "the-first-secret-sent"));
        Assert.Equal(
            401,
            (int)(await scene.PostAsync(Authenticate, Anonymous(Scene.DeviceId, Scene.DeviceSecret))).StatusCode
        );
        Assert.Equal(1, scene.UsersWith(Scene.DeviceId));
        Assert.Empty(after.Warnings);
    }
}
