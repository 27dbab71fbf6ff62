/*
 * Runs the hub's start-up headless against loopback backends that answer, fail or stay silent,
 * then checks what the hub has learnt, kept, logged and sent. A test points the stage at its
 * backend before HubStart.Start, since start-up uses that address, and HubStart.StepUntil then
 * steps the host until the hub's own flags report the end. Results read before that point would be
 * those of an unfinished start-up. What the hub sent is read from the requests the server has
 * seen, and what it logged from the analytics log, both parsed as JSON.
 */
using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Tests.Hub;

public class StartUpTests
{
    /// <summary>
    /// However the backend behaves, start-up ends within the Parts' wait, with the hub started and the fetch finished,
    /// and logs no error; what it learnt depends on what the backend said.
    /// </summary>
    [Theory]
    [InlineData("answers", true, "GB")]
    [InlineData("refuses", false, null)]
    [InlineData("never answers", false, null)]
    [InlineData("has no geo-IP", true, null)]
    [InlineData("is not set", false, null)]
    [InlineData("is not a web address", false, null)]
    [InlineData("answers no configuration", false, "GB")]
    public void StartUpEndsWhateverTheBackendDoes(string backend, bool configured, string? country)
    {
        Start(backend, (configured, country));

        static void Start(string backend, (bool configured, string? country) expected)
        {
            // Using locals are disposed in reverse order, so the folder is declared first to
            // outlast the server and the host that has its data there.
            using var kept = new KeptFolder("wendlestrut-hub-");
            string data = kept.Path;
            using LoopbackBackend? server = backend switch
            {
                "answers" => new LoopbackBackend(request => HubStart.Answering(request)),
                "never answers" => new LoopbackBackend(_ => null),
                "has no geo-IP" => new LoopbackBackend(request =>
                    request.Path.Contains("GeoIPLookup", StringComparison.Ordinal)
                        ? (500, """{"error": {"status": "INTERNAL", "message": "down"}}""")
                        : HubStart.Answering(request)
                ),
                "answers no configuration" => new LoopbackBackend(request =>
                    request.Path.Contains(":fetch", StringComparison.Ordinal)
                        ? (500, """{"error": {"status": "INTERNAL", "message": "down"}}""")
                        : HubStart.Answering(request)
                ),
                _ => null,
            };
            // No server exists for this row. The refused address goes into settings.json instead,
            // and it is written before the host is built on that folder.
            if (backend == "refuses")
                WriteSettings(data, LoopbackBackend.Refused());
            using var host = new HeadlessHost(dataFolder: data);
            server?.HoldsFor(host);
            if (server is not null)
                HubStart.UseBackend(host.Stage, server.Address);
            // The address has a host and port but no http scheme. The row expects the same outcome
            // as a backend that is not set: no configuration, no country and a reported problem.
            if (backend == "is not a web address")
                HubStart.UseBackend(host.Stage, "localhost:7350");

            KorvanePlusSystem hub = HubStart.Start(host.Stage);
            // Both flags are awaited because the end of start-up and the end of the configuration
            // fetch are reported separately. RemoteConfigCompleted turns true after a failed fetch
            // too; RemoteConfigInit, asserted below, tells whether it brought anything.
            HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);

            Assert.Equal(expected.configured, hub.RemoteConfig.RemoteConfigInit);
            Assert.Equal(expected.country, hub.Backend.GetCountryCode());
            // The country is stored under its key only when the backend gave one, so a failed
            // lookup must leave the key absent and not hold an empty value.
            Assert.Equal(expected.country is not null, host.Stage.Preferences.Has(HubStartUp.COUNTRYKEY));
            // A failed country lookup alone is not a start-up problem: "has no geo-IP" ends with a
            // null country and no problem. A failed configuration is one, even though that row
            // still learns "GB".
            Assert.Equal(backend is not ("answers" or "has no geo-IP"), hub.StartUp.StartUpProblem is not null);
        }
    }

    [Fact]
    public void EventsOfStartUpReachTheLogAndTheBackendInOrderOnlyOnceItIsReady()
    {
        using var server = new LoopbackBackend(request => HubStart.Answering(request));
        using var host = new HeadlessHost();
        HubStart.UseBackend(host.Stage, server.Address);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // Both events are raised before the host has made a single step after Start, so the hub
        // has to hold them until it is ready. The empty log asserted below proves that they were
        // not written early.
        hub.Analytics.Emit(
            new ScreenView
            {
                Direction = "push",
                ScreenClass = "main",
                ScreenName = "loading",
            }
        );
        hub.Analytics.SendInteractionAnalyticsButton("goto_profile");
        Assert.Empty(HubStart.AnalyticsLog(host.Stage));

        HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);
        // The batch goes out on its own time, so the end of start-up is not enough to wait for. A
        // batch carrying this hub's vendor id shows that the user properties were filled in before
        // sending.
        HubStart.StepUntil(host, () => Batches(server).Any(batch => VendorIdIn(batch) == hub.Vendor.GetVendorId()));

        // User properties are logged among the events. They are dropped here so that only the
        // order of the two events is compared.
        string[] events = [.. HubStart.AnalyticsLog(host.Stage).Select(Name).Where(name => name != "user_property")];
        Assert.Equal(["screen_view", "element_interaction"], events);
        // The comparison is of raw JSON text, so the order of the keys counts as well. The test
        // sets only direction, class and name; the -1 counts and empty last-screen values must
        // appear without being set.
        JsonNode screen = JsonNode.Parse(HubStart.AnalyticsLog(host.Stage).First(line => Name(line) == "screen_view"))!;
        Assert.Equal(
            """{"count_stack_popup":-1,"count_stack_screen":-1,"direction":"push","last_screen_class":"","last_screen_name":"","screen_class":"main","screen_name":"loading"}""",
            screen["parameters"]!.ToJsonString()
        );

        // Both events have to travel together in the first batch, in the order they were raised,
        // so index 1 below is the button press.
        JsonNode sent = Batches(server).First();
        Assert.Equal(
            ["screen_view", "element_interaction"],
            sent["events"]!.AsArray().Select(e => (string)e!["name"]!).ToArray()
        );
        Assert.Equal("goto_profile", (string)sent["events"]![1]!["params"]!["action_data"]!);
        // The cast accepts only a JSON string: a number 0 in its place would throw instead of
        // comparing equal.
        Assert.Equal("0", (string)sent["userProperties"]!["is_dev"]!);
    }

    /// <summary>
    /// The query is lazy: each enumeration goes through the requests seen so far and parses them
    /// again, which is why StepUntil can call it repeatedly and find new batches.
    /// </summary>
    static IEnumerable<JsonNode> Batches(LoopbackBackend server) =>
        server
            .Seen.Where(request => request.Path == "/backend/analytics")
            .Select(request => JsonNode.Parse(request.Body)!);

    /// <summary>
    /// Gives null for a batch without user properties or without the id, so the wait above passes
    /// over such a batch instead of throwing.
    /// </summary>
    static string? VendorIdIn(JsonNode batch) => (string?)batch["userProperties"]?["vendor_id"];

    [Fact]
    public void TheVendorIdIsKeptAcrossRunsAndAPluginThatFailsStillLetsTheHubStart()
    {
        using var kept = new KeptFolder("wendlestrut-hub-");
        string data = kept.Path;
        // Runs of other seeds, so that an id made afresh would differ.
        (string First, int Scope) first = VendorIdOfARun((data, 1));
        (string Second, int Scope) second = VendorIdOfARun((data, 2));
        // Tuples compare by position and ignore their element names, so this checks the id and its
        // scope together.
        Assert.Equal(first, second);
        Assert.Equal(2, first.Scope);

        {
            // The plug-in reports an error instead of an id, yet IsInit must still be reached and
            // the hub must have a vendor id from elsewhere.
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = HubStart.Start(host.Stage, new FailingPlugin(host.Stage));
            HubStart.StepUntil(host, () => hub.StartUp.IsInit);
            Assert.False(string.IsNullOrEmpty(hub.Vendor.GetVendorId()));
        }
    }

    /// <summary>
    /// The host is disposed on return, so the first run has ended before the second opens the same
    /// data folder.
    /// </summary>
    static (string, int) VendorIdOfARun((string Data, int Seed) run)
    {
        using var host = new HeadlessHost(run.Seed, run.Data);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        HubStart.StepUntil(host, () => hub.StartUp.IsInit);
        return (hub.Vendor.GetVendorId()!, hub.Vendor.GetVendorIdScope());
    }

    static string Name(string line) => (string)JsonNode.Parse(line)!["name"]!;

    /// <summary>The four settings that choose the services, as a player would set them in the data folder.</summary>
    static void WriteSettings(string data, string backend) =>
        File.WriteAllText(
            Path.Combine(data, "settings.json"),
            new JsonObject(
                HubStart
                    .AppOptions.Select(option => KeyValuePair.Create(option.Key, (JsonNode?)option.Value))
                    .Concat([
                        KeyValuePair.Create("backend", (JsonNode?)backend),
                        KeyValuePair.Create("accounts", (JsonNode?)backend),
                        KeyValuePair.Create("gameServer", (JsonNode?)backend),
                        KeyValuePair.Create("gameServerKey", (JsonNode?)"closed"),
                    ])
            ).ToJsonString()
        );

    /// <summary>
    /// Fails only the id request, and does so by calling OnError before GetQZID returns, so the hub
    /// must cope with an answer that arrives during the call. Referral and locale go to a real
    /// DesktopPlugin, which keeps the rest of start-up ordinary.
    /// </summary>
    sealed class FailingPlugin(Stage stage) : INativePlugin
    {
        readonly DesktopPlugin desktop = new(stage);

        public void GetQZID(IPluginCallback callback) => callback.OnError("The plug-in is not installed.");

        public int GetVendorIdScope() => 0;

        public void CheckReferral(Action<string> answer) => desktop.CheckReferral(answer);

        public string GetLocale() => desktop.GetLocale();

        public bool IsInstalled(string packageName) => false;

        public void WriteInstalled(string packageName) { }
    }
}
