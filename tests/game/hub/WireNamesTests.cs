using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Korvane.Liveops.Messaging;
using Wendlestrut.Desktop;
using Wendlestrut.Server;

namespace Wendlestrut.Tests;

/// <summary>
/// What goes out of the code under a name that others read: the analytics events and their parameters, the save's
/// keys, and the members of every request and answer between the hub and its services. A renaming of the code must
/// leave all of them as they are, and a returning player's save must load as it did.
/// </summary>
public partial class WireNamesTests
{
    /// <summary>Set to 1 to write the names afresh from the code as it is, after a change of the wire that is meant.</summary>
    const string RecordVariable = "WENDLESTRUT_RECORD_FIXTURE";

    const string NamesFile = "wire-names.txt";
    const string SaveFolder = "returning-player";
    const string ExpectedFile = "expected.txt";

    // What a returning player's folder holds that a rename could break; the log, the analytics and the server's own
    // store are no part of the save.
    static readonly string[] NotSaved = ["analytics.log", "server", "logs", "Clips"];

    [Fact]
    public void AFullRunWithTheHubWritesTheRecordedWireNames()
    {
        using var data = new KeptFolder();
        (string names, string expected) = FullRun.Play(data.Path);
        string fixture = Path.Combine(Fixtures(), NamesFile);

        if (Environment.GetEnvironmentVariable(RecordVariable) == "1" || !File.Exists(fixture))
        {
            Directory.CreateDirectory(Fixtures());
            File.WriteAllText(fixture, names);
            bool savedToo = KeepSave(data.Path, expected);
            Assert.Fail(
                $"Recorded {fixture}{(savedToo ? $" and the save in {SaveFolder}" : "")}: check it in, and run again without {RecordVariable}."
            );
        }

        string[] before = File.ReadAllLines(fixture);
        string[] now = names.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] gone = [.. before.Except(now)];
        string[] added = [.. now.Except(before)];
        Assert.True(
            gone.Length == 0 && added.Length == 0,
            $"The wire names changed.\nNo longer written:{Listed(gone)}\nNewly written:{Listed(added)}"
        );
    }

    [Fact]
    public void ASaveFromBeforeLoadsWithItsCoinsUnlocksWorldMissionAndAccount()
    {
        string kept = Path.Combine(Fixtures(), SaveFolder);
        Assert.True(Directory.Exists(kept), $"No save in {kept}: record it with {RecordVariable}=1.");
        using var data = new KeptFolder();
        CopyFolder(kept, data.Path, except: [ExpectedFile]);
        string expected = File.ReadAllText(Path.Combine(kept, ExpectedFile));

        string loaded = FullRun.Load(data.Path);
        Assert.Equal(expected, loaded);
    }

    static string Listed(string[] lines) => lines.Length == 0 ? " none" : "\n  " + string.Join("\n  ", lines);

    /// <summary>
    /// Keeps the save of the run as the returning player's, unless one is kept already: that one stands for the builds
    /// before a change, and only deleting it makes a new one.
    /// </summary>
    static bool KeepSave(string dataFolder, string expected)
    {
        string kept = Path.Combine(Fixtures(), SaveFolder);
        if (Directory.Exists(kept))
            return false;
        CopyFolder(dataFolder, kept, except: NotSaved);
        File.WriteAllText(Path.Combine(kept, ExpectedFile), expected);
        return true;
    }

    static void CopyFolder(string from, string to, string[] except)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            if (!except.Contains(Path.GetFileName(file)))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
        foreach (string folder in Directory.GetDirectories(from))
        {
            if (!except.Contains(Path.GetFileName(folder)))
                CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)), except: []);
        }
    }

    // Beside this file in the sources: the fixtures are checked in, not copied to the build.
    static string Fixtures([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "fixtures");
}

/// <summary>The game with the hub against its own server, behind a recorder, as a player goes through it.</summary>
static partial class FullRun
{
    const string Address = "walker@wendlestrut.example";

    /// <summary>Real seconds that the game's own server may take to answer.</summary>
    const double ServerSeconds = 20;

    /// <summary>Plays, and gives the names it wrote, one a line, and what the save holds at the end.</summary>
    public static (string Names, string Expected) Play(string folder)
    {
        // Started once the game is made, since the settings that point at them are the game's.
        EmbeddedServer? started = null;
        WireRecorder? recorder = null;
        string expected;
        try
        {
            using var driver = Boot(
                new Setup
                {
                    DataFolder = folder,
                    Distance = 220,
                    Coins = 345,
                    IsEverythingUnlocked = true,
                    HasSeenEveryWorld = true,
                    Prepare = stage => (started, recorder) = StartServices(stage, folder),
                }
            );
            EmbeddedServer server = started!;
            TakeMission(driver);
            TwoRuns(driver);
            SignIn(driver);
            Friend(driver, server);
            Boards(driver);
            Inbox(driver);
            Profile(driver);
            Preferences.Save();
            expected = WhatTheSaveHolds(driver.Stage);
        }
        finally
        {
            recorder?.Dispose();
            if (started is { } server)
                Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }

        Assert.Empty(recorder!.Faults);
        IEnumerable<string> names = recorder
            .Names.Select(name => "wire " + name)
            .Concat(AnalyticsNames(folder))
            .Concat(PreferenceNames(folder));
        return (string.Join('\n', names.Distinct().Order(StringComparer.Ordinal)) + "\n", expected);
    }

    /// <summary>
    /// Starts the game on a kept folder with its services out of reach, as for a player whose network is down, and gives
    /// what the save holds once it is loaded: the account is the one kept on the device.
    /// </summary>
    public static string Load(string folder)
    {
        // A port that was free a moment ago, on which nothing answers.
        string nowhere = $"http://127.0.0.1:{WireRecorder.FreePort()}";
        using var driver = new Driver(
            new Setup
            {
                DataFolder = folder,
                Prepare = _ =>
                {
                    foreach (string service in (string[])["gameServer", "accounts"])
                        AppSettings.SetForRun(service, nowhere);
                    AppSettings.SetForRun("gameServerKey", "none");
                    AppSettings.SetForRun("backend", nowhere + "/backend");
                },
            }
        );
        driver.WaitUntilReady();
        return WhatTheSaveHolds(driver.Stage);
    }

    static (EmbeddedServer, WireRecorder) StartServices(Stage stage, string folder)
    {
        Dictionary<string, string> shared = EmbeddedServices.SharedSettings(stage.Settings);
        // Off the test's thread, whose awaits would wait for frames.
        EmbeddedServer server = Task.Run(() =>
            EmbeddedServer.StartAsync(folder, "http://127.0.0.1:0", shared, message => Log.Warning(message))
        ).Result;
        var recorder = WireRecorder.Start(server.Address);
        string backendPath = server.BackendAddress[server.AccountsAddress.Length..];
        AppSettings.SetForRun("gameServer", recorder.Address);
        AppSettings.SetForRun("gameServerKey", server.GameServerKey);
        AppSettings.SetForRun("accounts", recorder.Address);
        AppSettings.SetForRun("backend", recorder.Address + backendPath);
        AppSettings.SetForRun("mailOutbox", server.OutboxFolder);
        return (server, recorder);
    }

    // The hand-over waits for the server's answers, which come in real time, not in the driver's quick frames.
    static Driver Boot(Setup setup)
    {
        var driver = new Driver(setup with { StaysInHub = true });
        ServerWait(driver, () => driver.IsInGame, "the hand-over to the game");
        driver.WaitUntilReady();
        return driver;
    }

    static void TwoRuns(Driver driver)
    {
        driver.Walk(4);
        driver.Fall();
        driver.Restart();
        driver.Walk(2);
        driver.Fall();
        driver.ReturnToWalking();
    }

    /// <summary>Types the address into the login screen, reads the code from the mail, and types it in.</summary>
    static void SignIn(Driver driver)
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        KorvaneNakamaManager social = hub.GameServer!;
        MainMenu menu = MainMenu.Instance!;
        ServerWait(driver, () => social.Session.TaskMetadata is { IsCompleted: true }, "the anonymous session");

        hub.Accounts.ShowLogin();
        driver.Wait(1);
        LoginScreen login = menu.LoginSubscreen!.Get<LoginScreen>()!;
        login.LoginText.Activate();
        driver.Host.Type(Address);
        driver.Step();
        login.LoginText.Deactivate();
        driver.Step();
        login.LoginButton.Click();
        ServerWait(driver, () => menu.VerificationScreen?.ActiveSelf == true, "the code screen");
        driver.Wait(1);

        VerificationScreen verification = menu.VerificationScreen!.Get<VerificationScreen>()!;
        verification.RealCodeInput.Activate();
        driver.Host.Type(MailedCode());
        ServerWait(
            driver,
            () =>
                hub.Accounts.IsSignedIn()
                && social.Session.IsNakamaInit
                && social.Session.CurrentAuthType == GameServerSession.AuthType.Email,
            "the signed-in session"
        );
        ServerSettle(driver, seconds: 2);
        driver.ReturnToWalking();
    }

    static string MailedCode()
    {
        FileInfo newest = new DirectoryInfo(AppSettings.Get("mailOutbox"))
            .GetFiles("*.eml")
            .OrderBy(mail => mail.LastWriteTimeUtc)
            .Last();
        return SignInCode().Match(File.ReadAllText(newest.FullName)).Groups[1].Value;
    }

    /// <summary>
    /// Another player, made at the server behind the recorder's back, asks the walker to be friends and puts scores on
    /// the boards; the walker accepts, as the friends list does.
    /// </summary>
    static void Friend(Driver driver, EmbeddedServer server)
    {
        KorvaneNakamaManager social = KorvanePlusSystem.Instance!.GameServer!;
        string walker = KorvanePlusSystem.Instance!.Social.GetNakamaUserId();
        string neighbour = Task.Run(() => Neighbour.AskAsync(server, walker)).Result;
        // The request reaches the walker by a socket notice, and the game then lists its requests: waited for, so that
        // the listing always sees the request still open, however fast the acceptance below would otherwise be.
        ServerWait(
            driver,
            () => KorvanePlusSystem.Instance!.Social.GetFriendRequestCount() > 0,
            "the neighbour's request"
        );
        bool added = false;
        string? refused = null;
        social.Calls.AddFriendAsync(neighbour, () => added = true, problem => refused = problem);
        ServerWait(driver, () => added || refused is not null, "the friendship");
        Assert.Null(refused);
        ServerSettle(driver, seconds: 2);
    }

    static void Boards(Driver driver)
    {
        driver.Fall();
        driver.Click("Leaderboards");
        ServerSettle(driver, seconds: 2);
        driver.Click("NextBoard");
        ServerSettle(driver, seconds: 2);
        driver.Click("PlayerScope");
        ServerSettle(driver, seconds: 2);
        driver.ReturnToWalking();
    }

    static void Inbox(Driver driver)
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        hub.Screens.ShowRichInbox(popup: false);
        InboxPopupScreen inbox = hub.Menu!.PopupInbox!.Get<InboxPopupScreen>()!;
        ServerWait(driver, () => inbox.ScrollContainer.Transform.Children.Count > 0, "the inbox's cards");
        ServerSettle(driver, seconds: 1);
        inbox.ScrollContainer.GetInChildren<InboxMessageCard>()!.Get<Button>()!.Click();
        ServerSettle(driver, seconds: 2);
        hub.Screens.HideRichInbox();
        ServerSettle(driver, seconds: 1);
        driver.ReturnToWalking();
    }

    static void Profile(Driver driver)
    {
        WendleKorvanePlus.ShowSignup(driver.Stage);
        ServerSettle(driver, seconds: 2);
        driver.ReturnToWalking();
    }

    /// <summary>Takes the mission that the first run offers at its start.</summary>
    static void TakeMission(Driver driver)
    {
        driver.Click("OpenMission");
        driver.Click("AcceptMission");
    }

    /// <summary>The save's values that a returning player sees, one a line.</summary>
    static string WhatTheSaveHolds(Stage stage)
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        MissionController? mission = Mission.Instance.ActiveMission;
        string[] lines =
        [
            $"coins {Inventory.Instance.Coins.Value}",
            $"achievements {Achievements.Instance.AllAchievements.Count(achievement => achievement.UnlockedSaveValue.Bool)}",
            $"unlocked {Unlockable.FindUnlockables(stage).Count(stand => stand.IsUnlockedItem(stage).Bool)}",
            $"world {Game.Instance.CurrentWorldType}",
            $"mission {mission?.Mission?.Name} {mission?.Remaining}",
            $"account {hub.Backend.Auth?.CurrentUser?.Email} verified {hub.Backend.Auth?.CurrentUser?.IsEmailVerified}",
        ];
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>Each event's name with each of its parameters; a user property's name with its own.</summary>
    static IEnumerable<string> AnalyticsNames(string folder)
    {
        foreach (string line in File.ReadLines(Path.Combine(folder, "analytics.log")))
        {
            using JsonDocument entry = JsonDocument.Parse(line);
            string name = entry.RootElement.GetProperty("name").GetString()!;
            JsonElement parameters = entry.RootElement.GetProperty("parameters");
            if (name == "user_property")
            {
                yield return $"analytics user_property {parameters.GetProperty("name").GetString()}";
                continue;
            }
            yield return $"analytics {name}";
            if (parameters.ValueKind == JsonValueKind.Object)
                foreach (JsonProperty parameter in parameters.EnumerateObject())
                    yield return $"analytics {name} {parameter.Name}";
        }
    }

    /// <summary>The save's keys, and the member names of the values that are JSON themselves.</summary>
    static IEnumerable<string> PreferenceNames(string folder)
    {
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        var found = new SortedSet<string>(StringComparer.Ordinal);
        WireNames.Walk(save.RootElement, "", found);
        return found.Select(name => "preference " + name);
    }

    /// <summary>
    /// Runs frames until something holds. The server answers on its own threads, and each frame waits for the
    /// answers in flight, so the bound is one of game time.
    /// </summary>
    static void ServerWait(Driver driver, Func<bool> condition, string what) =>
        driver.WaitUntil(condition, (float)ServerSeconds, what);

    /// <summary>Runs frames for a while, for the answers that a screen asks for to come in.</summary>
    static void ServerSettle(Driver driver, float seconds) => driver.Wait(seconds);

    [GeneratedRegex(@"Your code: (\d{4})")]
    private static partial Regex SignInCode();
}

/// <summary>A player of the same server, who speaks to it directly: what he sends is not the hub's.</summary>
static class Neighbour
{
    /// <summary>Signs up, opens a game-server session, scores, and asks for a friend; gives his game-server id.</summary>
    public static async Task<string> AskAsync(EmbeddedServer server, string friend)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        using HttpResponseMessage signedUp = await http.PostAsJsonAsync(
            "/identitytoolkit.googleapis.com/v1/accounts:signUp?key=" + AppSettings.Get("backendApiKey"),
            new
            {
                email = "neighbour@wendlestrut.example",
                password = "walking-on",
                returnSecureToken = true,
            }
        );
        JsonObject account = (await Answer(signedUp))!;
        using var authenticate = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/custom?create=true")
        {
            Content = JsonContent.Create(
                new
                {
                    id = (string)account["localId"]!,
                    vars = new
                    {
                        anonymous = "0",
                        firebase_token = (string)account["idToken"]!,
                        game_id = "wendlestrut",
                    },
                }
            ),
        };
        authenticate.Headers.Authorization = new AuthenticationHeaderValue(
            "Basic",
            Convert.ToBase64String(Encoding.UTF8.GetBytes(server.GameServerKey + ":"))
        );
        string token = (string)(await Answer(await http.SendAsync(authenticate)))!["token"]!;
        await Send(http, token, HttpMethod.Put, "/v2/account", new JsonObject { ["display_name"] = "Neighbour" });
        foreach (string board in (string[])["distance", "best"])
            await Send(
                http,
                token,
                HttpMethod.Post,
                $"/v2/leaderboard/wendlestrut.board.city.{board}.alltime",
                new JsonObject { ["score"] = "40", ["subscore"] = "0" }
            );
        await Send(http, token, HttpMethod.Post, "/v2/friend?ids=" + friend, null);
        return (string)(await Send(http, token, HttpMethod.Get, "/v2/account", null))!["user"]!["id"]!;
    }

    static async Task<JsonObject?> Send(HttpClient http, string token, HttpMethod method, string path, JsonObject? body)
    {
        using var request = new HttpRequestMessage(method, path)
        {
            Content = body is null ? null : JsonContent.Create(body),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await Answer(await http.SendAsync(request));
    }

    static async Task<JsonObject?> Answer(HttpResponseMessage answer)
    {
        using (answer)
        {
            answer.EnsureSuccessStatusCode();
            string text = await answer.Content.ReadAsStringAsync();
            return text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject;
        }
    }
}
