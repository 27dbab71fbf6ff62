using System.Text.Json.Nodes;
using Wendlestrut.Content;
using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>The whole boot, from the hub's first scene to the game's title, whatever the services do.</summary>
public partial class BootTests
{
    // Well past the splash, the fade and a hand-over: a start that stopped there has stopped for good.
    const float StopsForGood = 10;

    const string NoCountry = "Error getting country code";
    const string NoSession = "[Nakama]-Error awaiting one of the initialization tasks";
    const string NoFetch = "error remote config fetch";
    const string AnalyticsWait = "Analytics wait on this device";

    /// <summary>
    /// Start-up reaches the game's title within the longest wait it allows, turns the wheel whenever it is still
    /// waiting once the splash has faded, tells the player once when the services are out of reach, and logs no
    /// error and no warning but those that the services' state explains.
    /// </summary>
    [Theory]
    [InlineData("embedded", false, new string[0])]
    [InlineData("damaged database", false, new[] { "The server's database was damaged" })]
    [InlineData("no geo-IP answer", false, new[] { NoCountry })]
    [InlineData("none", true, new[] { "the game plays offline", NoCountry, NoSession })]
    [InlineData("refused", true, new[] { NoCountry, NoSession, NoFetch, AnalyticsWait })]
    [InlineData("never answer", true, new[] { NoCountry, NoSession, NoFetch, AnalyticsWait, "[Nakama]-TimeoutAfter" })]
    public void StartUpReachesTheGamesTitle(string services, bool saysSo, string[] explained)
    {
        Reach((services, saysSo), explained);

        static void Reach((string Services, bool SaysSo) scenario, string[] explained)
        {
            (string services, bool saysSo) = scenario;
            using var kept = new KeptFolder("wendlestrut-boot-");
            string data = kept.Path;
            using LoopbackBackend? stuck = services switch
            {
                "never answer" => new LoopbackBackend(_ => null),
                "no geo-IP answer" => new LoopbackBackend(request =>
                    request.Path.Contains("GeoIPLookup", StringComparison.Ordinal) ? null : HubStart.Answering(request)
                ),
                _ => null,
            };
            if (services == "refused")
                WriteServices(data, LoopbackBackend.Refused());
            if (services == "never answer")
                WriteServices(data, stuck!.Address);
            if (services == "damaged database")
            {
                Directory.CreateDirectory(Path.Combine(data, "server"));
                File.WriteAllText(Path.Combine(data, "server", "store.db"), "not a database at all");
            }

            using var host = new HeadlessHost(dataFolder: data);

            stuck?.HoldsFor(host);
            Task<EmbeddedServer?> embedded = services is "none" or "refused" or "never answer"
                ? Task.FromResult<EmbeddedServer?>(null)
                : StartEmbedded(host.Stage, data);
            host.ServicesStarted = host.Stage.Pending.Track(embedded);
            if (services == "no geo-IP answer")
                HubStart.UseBackend(host.Stage, stuck!.Address);

            Boot boot = Boot.ToTitle(host);

            Assert.True(boot.Seconds <= HubStart.MostSeconds, $"The title came after {boot.Seconds} s");
            Assert.Equal(boot.WaitedPastFade, boot.SawWheel);
            if (services == "never answer")
                Assert.True(boot.SawWheel);
            Assert.Equal(saysSo, host.Stage.KorvanePlusSystem!.StartUp.StartUpProblem is not null);
            // Every path opens a game-server session, anonymous for a player who has not signed in.
            KorvaneNakamaManager social = host.Stage.KorvanePlusSystem!.GameServer!;
            Assert.Equal(GameServerSession.AuthType.Anonymous, social.Session.CurrentAuthType);
            Assert.True(
                saysSo != social.Session.TaskSession is { IsCompletedSuccessfully: true },
                social.Session.TaskSession?.Exception?.InnerException?.ToString()
            );
            AssertOnlyExplainedWarnings(host, explained);
            Stop(embedded);
        }
    }

    /// <summary>
    /// The events of start-up reach the analytics log in order, with their parameters, once the backend is ready; a
    /// required version above ours stops loading at the update popup, whose button opens the store's page. A sign-in
    /// mail still waiting for its link is reported as such.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("", "walker@wendlestrut.example")]
    [InlineData("99.0", "")]
    public void StartUpReportsItsWayAndAnUpdateStopsIt(string requiredVersion, string pendingMail)
    {
        using var kept = new KeptFolder("wendlestrut-boot-");
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        File.WriteAllText(
            Path.Combine(data, "server", "remote-config.json"),
            new JsonObject
            {
                ["required_app_version"] = requiredVersion,
                ["app_store_update_url"] = HubStart.StoreAddress,
            }.ToJsonString()
        );
        using var host = new HeadlessHost(dataFolder: data);
        host.Stage.Preferences.SetString(HubAccounts.EmailLinkKey, pendingMail);
        Task<EmbeddedServer?> embedded = StartEmbedded(host.Stage, data);
        host.ServicesStarted = host.Stage.Pending.Track(embedded);

        bool updates = requiredVersion.Length > 0;
        Boot boot = Boot.ToTitle(host, orGameSeconds: updates ? StopsForGood : null);
        Assert.False(boot.LoggedBeforeReady);
        const string Loading =
            """screen_view {"count_stack_popup":0,"count_stack_screen":0,"direction":"push","last_screen_class":"","last_screen_name":"","screen_class":"main","screen_name":"loadingScreen"}""";
        string[] expected = updates
            ?
            [
                Loading,
                """screen_view {"count_stack_popup":1,"count_stack_screen":0,"direction":"push","last_screen_class":"","last_screen_name":"","screen_class":"popup","screen_name":"popupinfo"}""",
                """popup_view {"context":"version_check_success","last_error":"mainMenu/UPDATE_NEW_VERSION_INFO","is_input":0,"is_notice":0,"is_error":1}""",
                $$"""force_update {"from_version":"{{App.Version}}","reason":"update need","to_version":"99.0"}""",
                """loading_interrupted {"context":"force_update","counter":0,"is_signed_in":0,"last_error":"mainMenu/UPDATE_NEW_VERSION_INFO"}""",
            ]
            :
            [
                Loading,
                $$"""loading_completed {"context":"autologin_error_no_uuid","is_signed_in":0,"loading_output":"to_hub","pending_email":{{(pendingMail.Length > 0 ? 1 : 0)}}}""",
            ];
        Assert.Equal(expected, Events(host.Stage));
        if (updates)
        {
            Assert.NotEqual(GameContent.GameSceneIndex, host.Stage.Scenes.ActiveIndex);
            PopupInfoScreen popup = host.Stage.MainMenu!.PopupInfo;
            Assert.True(popup.Owner.ActiveSelf && !host.Stage.MainMenu!.IsSpinningWheelActive());
            popup.OnOk();
            Assert.Equal([HubStart.StoreAddress], host.OpenedAddresses);
        }
        Stop(embedded);
    }

    /// <summary>The logged events but the user properties, each as its name and parameters; the loading time varies.</summary>
    static bool IsInboxPopup(JsonNode line) =>
        (string?)line["name"] is "rib_popup_shown"
        || (string?)line["parameters"]?["screen_name"] == "inbox"
        || (string?)line["parameters"]?["action_data"] == "goto_msg";

    static string[] Events(Stage stage) =>
        [
            .. HubStart
                .AnalyticsLog(stage)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["name"] != "user_property")
                // The posts that pop up at the first main menu are the inbox's, not start-up's.
                .Where(line => !IsInboxPopup(line))
                .Select(line =>
                {
                    JsonObject parameters = line["parameters"]!.AsObject();
                    if (parameters.Remove("loading_time", out JsonNode? time))
                        Assert.True((double)time! > 0);
                    return line["name"] + " " + parameters.ToJsonString();
                }),
        ];

    /// <summary>A signed-in player who quits goes off line: the played time is saved and then the socket closes.</summary>
    [Fact]
    public void QuittingSavesThePlayedTimeAndClosesTheSocket()
    {
        using var kept = new KeptFolder("wendlestrut-quit-");
        string data = kept.Path;
        using var host = new HeadlessHost(dataFolder: data);
        // Off the test's thread, which is the main one: its awaits would wait for frames that never come.
        EmbeddedServer server = Task.Run(() =>
            EmbeddedServer.StartAsync(data, settings: GameServerPlayers.Settings)
        ).Result;
        host.Stage.Settings.SetForRun("gameServer", server.GameServerAddress);
        host.Stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        KorvaneNakamaManager social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        GameServerPlayers.SignUp(server, "quitter").SignIn(hub, social);
        host.Step();
        social.Session.SessionAuth();
        HubStart.StepUntil(host, () => social.Session.IsNakamaInit && social.Session.Socket.IsConnected, 15);
        host.Step((int)Math.Ceiling((40 - host.Stage.Clock.Time) * Clock.StepsPerSecond));

        host.Stage.Stop();
        HubStart.StepUntil(host, () => !social.Session.Socket.IsConnected, 10);
        Assert.Equal(40, hub.Social.GetGamesData()!.Games!.Single(game => game.GameName == "wendlestrut").TimePlayed);
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
    }

    /// <summary>Fails on any warning or error of the start that none of the given reasons explains.</summary>
    static void AssertOnlyExplainedWarnings(HeadlessHost host, string[] explained)
    {
        string[] unexplained =
        [
            .. host.Logged(LogLevel.Warning)
                .Concat(host.TakeErrors())
                .Where(line => !explained.Any(reason => line.Contains(reason, StringComparison.Ordinal))),
        ];
        Assert.True(unexplained.Length == 0, string.Join('\n', unexplained));
    }

    /// <summary>Stops the embedded server of a start, when it started one.</summary>
    static void Stop(Task<EmbeddedServer?> embedded)
    {
        if (embedded.Result is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
    }

    /// <summary>The game's own services, started as the desktop does after its first picture.</summary>
    static Task<EmbeddedServer?> StartEmbedded(
        Stage stage,
        string data,
        Dictionary<string, string>? serverOnly = null
    ) =>
        Task.Run<EmbeddedServer?>(async () =>
        {
            EmbeddedServer server = await EmbeddedServer.StartAsync(
                data,
                "http://127.0.0.1:0",
                new Dictionary<string, string>(HubStart.AppOptions.Concat(serverOnly ?? [])),
                message => stage.Log.Warning(message)
            );
            stage.Settings.SetForRun("gameServer", server.GameServerAddress);
            stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
            stage.Settings.SetForRun("accounts", server.AccountsAddress);
            stage.Settings.SetForRun("backend", server.BackendAddress);
            foreach ((string name, string value) in HubStart.AppOptions)
                stage.Settings.SetForRun(name, value);
            return server;
        });

    /// <summary>The four settings that choose the services, as a player would set them in the data folder.</summary>
    static void WriteServices(string data, string address)
    {
        var settings = new JsonObject();
        foreach ((string name, string value) in HubStart.AppOptions)
            settings[name] = value;
        settings["backend"] = address;
        settings["accounts"] = address;
        settings["gameServer"] = address;
        settings["gameServerKey"] = "closedclosed0000";
        File.WriteAllText(Path.Combine(data, "settings.json"), settings.ToJsonString());
    }

    /// <summary>What a boot showed on its way to the title.</summary>
    sealed record Boot(float Seconds, bool SawWheel, bool WaitedPastFade, bool LoggedBeforeReady)
    {
        /// <summary>
        /// Loads the hub's scene and runs frames until the game's title shows. Each frame waits for the services'
        /// answers in flight, so that game time passes as in a window on an idle machine; every bound is one of game
        /// time.
        /// </summary>
        public static Boot ToTitle(HeadlessHost host, float? orGameSeconds = null)
        {
            GameContent.Register();
            host.Stage.Scenes.Load(GameContent.FirstScene);
            bool sawWheel = false;
            bool loggedBeforeReady = false;
            bool? waitedPastFade = null;
            while (!AtTitle(host.Stage) && !(host.Stage.Clock.UnscaledTime >= orGameSeconds))
            {
                Assert.True(
                    host.Stage.Clock.UnscaledTime < HubStart.MostSeconds * 2,
                    "Start-up never reached the title"
                );
                host.Step();
                sawWheel |= host.Stage.MainMenu?.IsSpinningWheelActive() == true;
                loggedBeforeReady |=
                    host.Stage.KorvanePlusSystem is { Backend.Started: false }
                    && File.Exists(Path.Combine(host.DataFolder, "analytics.log"));
                if (waitedPastFade is null && host.Stage.Scenes.Find<LoadingScreen>() is { FadeDone: true } loading)
                    waitedPastFade = !loading.SkipSpinningWheel;
            }
            return new Boot(host.Stage.Clock.UnscaledTime, sawWheel, waitedPastFade ?? false, loggedBeforeReady);
        }

        static bool AtTitle(Stage stage) =>
            stage.Scenes.ActiveIndex == GameContent.GameSceneIndex
            && stage.KorvanePlusSystem?.RichInbox.LastPlacement == RichInbox.PlacementMainMenuId;
    }
}
