using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Wendlestrut.Server;

namespace Wendlestrut.Playtest;

/// <summary>
/// The game's boards and the other players for real: a signed-in player against the embedded game server, with a few
/// other players who have walked there before.
/// </summary>
static class BoardStops
{
    const string Me = "tour-walker-0001";

    /// <summary>Long enough for the screen to come up and its rows to arrive.</summary>
    const float Settling = 2;

    static readonly Setup Walker = new()
    {
        Distance = 220,
        Coins = 60,
        IsEverythingUnlocked = true,
        HasSeenEveryWorld = true,
    };

    sealed record Other(
        string CustomId,
        string Name,
        int Distance,
        int Best,
        PlayerContext Look,
        bool IsFriend = false
    );

    // Their distances lie just ahead of where the walker starts, so that they stand beside the first stretch of path.
    static readonly Other[] Others =
    [
        new(
            "tour-other-0001",
            "Marrow Lane",
            236,
            41,
            new PlayerContext
            {
                head = 5,
                body = 9,
                legs = 3,
            },
            IsFriend: true
        ),
        new(
            "tour-other-0002",
            "Pebble",
            251,
            37,
            new PlayerContext
            {
                head = 12,
                body = 4,
                legs = 11,
                isFemale = true,
            }
        ),
        new(
            "tour-other-0003",
            "Ostwin",
            266,
            52,
            new PlayerContext
            {
                head = 8,
                body = 15,
                legs = 7,
            }
        ),
        new(
            "tour-other-0004",
            "Juniper Kite",
            281,
            29,
            new PlayerContext
            {
                head = 2,
                body = 6,
                legs = 14,
                isFemale = true,
            }
        ),
    ];

    [TourStop("boards-server", "boards-server-distance", "boards-server-friends", "boards-other-player")]
    static void Boards(Tour tour)
    {
        EmbeddedServer server = EmbeddedServer
            .StartAsync(Directory.CreateTempSubdirectory("wendlestrut-tour-server-").FullName)
            .GetAwaiter()
            .GetResult();
        try
        {
            AppSettings.SetForRun("gameServer", server.GameServerAddress);
            AppSettings.SetForRun("gameServerKey", server.GameServerKey);
            Seed(server).GetAwaiter().GetResult();

            Driver driver = tour.Start(Walker);
            driver.WaitUntilReady();
            SignIn(driver);

            // The first run after signing in fetches who stands beside the path.
            driver.Fall();
            driver.Restart();
            var others = driver.Game.otherPlayers!.otherPlayers;
            driver.WalkUntil(new Bot(driver), () => others.Count > 0 && others[0].pos.Z - BiPed.InstancePos.Z < 3);
            tour.Shoot("boards-other-player");

            driver.Fall();
            driver.Click("Leaderboards");
            driver.Wait(Settling);
            tour.Shoot("boards-server");

            driver.Click("NextBoard");
            driver.Wait(Settling);
            tour.Shoot("boards-server-distance");

            driver.Click("PlayerScope");
            driver.Wait(Settling);
            tour.Shoot("boards-server-friends");
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Signs the hub's player in as the accounts would, and waits for the game-server session.</summary>
    static void SignIn(Driver driver)
    {
        var social = KorvaneNakamaManager.Instance!;
        // Start-up's anonymous session ends with its metadata; only then does a new sign-in take its place.
        driver.WaitUntil(() => social.TaskMetadata is { IsCompleted: true } || social.IsNakamaErrored, seconds: 20);
        korvanePlusSystem.Instance!.user = new BackendUser(Me, "walker@wendlestrut.example", true, "Tour Walker");
        social.SessionAuth();
        driver.WaitUntil(() => social.IsNakamaInit, seconds: 20);
    }

    /// <summary>The other players, each with scores on the world's boards, and one of them a friend of the walker.</summary>
    static async Task Seed(EmbeddedServer server)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.GameServerAddress) };
        string me = await SignInAsync(http, server.GameServerKey, Me, "Tour Walker");
        foreach (Other other in Others)
        {
            string token = await SignInAsync(http, server.GameServerKey, other.CustomId, other.Name);
            // The packed look carries the best score too, for the second line of the name tag.
            PlayerContext look = other.Look with
            {
                bestScore = (ushort)other.Best,
            };
            foreach (string period in new[] { "alltime", "weekly" })
            {
                await WriteAsync(http, token, $"wendlestrut.board.city.distance.{period}", other.Distance, look);
                await WriteAsync(http, token, $"wendlestrut.board.city.best.{period}", other.Best, look);
            }
            if (other.IsFriend)
            {
                await SendAsync(http, token, HttpMethod.Post, $"/v2/friend?ids={await UserIdAsync(http, me)}");
                await SendAsync(http, me, HttpMethod.Post, $"/v2/friend?ids={await UserIdAsync(http, token)}");
            }
        }
    }

    static async Task<string> SignInAsync(HttpClient http, string key, string customId, string name)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/custom?create=true")
        {
            Content = new StringContent(
                new JsonObject
                {
                    ["id"] = customId,
                    ["vars"] = new JsonObject { ["anonymous"] = "0", ["game_id"] = "wendlestrut" },
                }.ToJsonString(),
                Encoding.UTF8,
                "application/json"
            ),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue(
            "Basic",
            Convert.ToBase64String(Encoding.UTF8.GetBytes(key + ":"))
        );
        using HttpResponseMessage answer = await http.SendAsync(request);
        answer.EnsureSuccessStatusCode();
        string token = (string)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["token"]!;
        await SendAsync(http, token, HttpMethod.Put, "/v2/account", new JsonObject { ["display_name"] = name });
        return token;
    }

    static async Task<string> UserIdAsync(HttpClient http, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/v2/account");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using HttpResponseMessage answer = await http.SendAsync(request);
        answer.EnsureSuccessStatusCode();
        return (string)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["user"]!["id"]!;
    }

    static Task WriteAsync(HttpClient http, string token, string board, int score, PlayerContext look) =>
        SendAsync(
            http,
            token,
            HttpMethod.Post,
            "/v2/leaderboard/" + board,
            new JsonObject
            {
                ["score"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["subscore"] = look.asLong.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        );

    static async Task SendAsync(HttpClient http, string token, HttpMethod method, string path, JsonObject? body = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using HttpResponseMessage answer = await http.SendAsync(request);
        answer.EnsureSuccessStatusCode();
    }
}
