using System.Net.Http.Headers;
using System.Security.Cryptography;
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
    const string Password = "walking-on";

    /// <summary>Long enough for the screen to come up and its rows to arrive.</summary>
    const float Settling = 2;

    static readonly Setup Walker = new()
    {
        Distance = 220,
        Coins = 60,
        IsEverythingUnlocked = true,
        HasSeenEveryWorld = true,
    };

    /// <summary>An account of the server's accounts, signed in: its uid is its custom id, its ID token proves it.</summary>
    sealed record Account(string Uid, string Email, string IdToken);

    sealed record Other(
        string AccountName,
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
                Head = 5,
                Body = 9,
                Legs = 3,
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
                Head = 12,
                Body = 4,
                Legs = 11,
                IsFemale = true,
            }
        ),
        new(
            "tour-other-0003",
            "Ostwin",
            266,
            52,
            new PlayerContext
            {
                Head = 8,
                Body = 15,
                Legs = 7,
            }
        ),
        new(
            "tour-other-0004",
            "Juniper Kite",
            281,
            29,
            new PlayerContext
            {
                Head = 2,
                Body = 6,
                Legs = 14,
                IsFemale = true,
            }
        ),
    ];

    [TourStop("boards-server", "boards-server-distance", "boards-server-friends", "boards-other-player")]
    static void Boards(Tour tour)
    {
        // The seeding signs its players up through the accounts REST, which wants the server's API key.
        string apiKey = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
        EmbeddedServer server = EmbeddedServer
            .StartAsync(
                Directory.CreateTempSubdirectory("wendlestrut-tour-server-").FullName,
                settings: new Dictionary<string, string> { ["backendApiKey"] = apiKey }
            )
            .GetAwaiter()
            .GetResult();
        try
        {
            Account walker = Seed(server, apiKey).GetAwaiter().GetResult();

            Driver driver = tour.Start(
                Walker with
                {
                    Prepare = stage =>
                    {
                        stage.Settings.SetForRun("gameServer", server.GameServerAddress);
                        stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
                    },
                }
            );
            driver.WaitUntilReady();
            SignIn(driver, walker);

            // The first run after signing in fetches who stands beside the path.
            driver.Fall();
            driver.Restart();
            var others = driver.Game.OtherPlayers!.Players;
            driver.WalkUntil(
                new Bot(driver),
                () => others.Count > 0 && others[0].Pos.Z - (driver.Stage.Player?.AverageFootPos ?? Vector3.Zero).Z < 3
            );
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

    /// <summary>
    /// Signs the hub's player in as the accounts would: the hub holds the account and hands its ID token on to the game
    /// server. Then waits for the game-server session.
    /// </summary>
    static void SignIn(Driver driver, Account walker)
    {
        KorvaneNakamaManager social = driver.Stage.KorvanePlusSystem!.GameServer!;
        // Start-up's anonymous session ends with its metadata; only then does a new sign-in take its place.
        driver.WaitUntil(
            () => social.Session.TaskMetadata is { IsCompleted: true } || social.Session.IsNakamaErrored,
            seconds: 20
        );
        driver.Stage.KorvanePlusSystem!.Accounts.BackendUser = new BackendUser(
            walker.Uid,
            walker.Email,
            true,
            "Tour Walker"
        );
        social.Session.CurrentUserTokenSource = () => Task.FromResult(walker.IdToken);
        social.Session.SessionAuth();
        driver.WaitUntil(() => social.Session.IsNakamaInit, seconds: 20);
    }

    /// <summary>
    /// The walker's account, and the other players, each with scores on the world's boards, and one of them a friend of
    /// the walker. Each is a player of the server's accounts, as the game server takes only players it can prove.
    /// </summary>
    static async Task<Account> Seed(EmbeddedServer server, string apiKey)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.GameServerAddress) };
        Account walker = await SignUpAsync(http, apiKey, Me);
        string me = await SignInAsync(http, server.GameServerKey, walker, "Tour Walker");
        foreach (Other other in Others)
        {
            Account account = await SignUpAsync(http, apiKey, other.AccountName);
            string token = await SignInAsync(http, server.GameServerKey, account, other.Name);
            // The packed look carries the best score too, for the second line of the name tag.
            PlayerContext look = other.Look with
            {
                BestScore = (ushort)other.Best,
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
        return walker;
    }

    /// <summary>Makes an account, as a player signing up with an address and a password does.</summary>
    static async Task<Account> SignUpAsync(HttpClient http, string apiKey, string name)
    {
        string email = name + "@wendlestrut.example";
        using var body = new StringContent(
            new JsonObject
            {
                ["email"] = email,
                ["password"] = Password,
                ["returnSecureToken"] = true,
            }.ToJsonString(),
            Encoding.UTF8,
            "application/json"
        );
        using HttpResponseMessage answer = await http.PostAsync(
            "/identitytoolkit.googleapis.com/v1/accounts:signUp?key=" + apiKey,
            body
        );
        answer.EnsureSuccessStatusCode();
        JsonObject signedUp = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();
        return new Account((string)signedUp["localId"]!, email, (string)signedUp["idToken"]!);
    }

    /// <summary>Opens the account's game-server session, as the hub does for a signed-in player, and names it.</summary>
    static async Task<string> SignInAsync(HttpClient http, string key, Account account, string name)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/custom?create=true")
        {
            Content = new StringContent(
                new JsonObject
                {
                    ["id"] = account.Uid,
                    ["vars"] = new JsonObject
                    {
                        ["anonymous"] = "0",
                        ["firebase_token"] = account.IdToken,
                        ["game_id"] = "wendlestrut",
                    },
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
                ["subscore"] = look.AsLong.ToString(System.Globalization.CultureInfo.InvariantCulture),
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
