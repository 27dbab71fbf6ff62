using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>Starts the hub as its first scene does, against a backend of the test's choosing.</summary>
static class HubStart
{
    public const string ApiKey = "TestWendlestrutApiKey000000000000000000";
    public const string ProjectId = "demo-wendlestrut";
    public const string GeoIpSecret = "TestGeoIpSecret000000000";
    public const string StoreAddress = "https://store.wendlestrut.example/app";

    /// <summary>The longest start-up may wait before the game loads.</summary>
    public const double MostSeconds = 25;

    /// <summary>Points the hub at a backend for this run, with the app's options and the geo-IP secret.</summary>
    public static void UseBackend(Stage stage, string address)
    {
        stage.Settings.SetForRun("backend", address);
        foreach ((string name, string value) in AppOptions)
            stage.Settings.SetForRun(name, value);
    }

    public static Dictionary<string, string> AppOptions { get; } =
        new()
        {
            ["backendApiKey"] = ApiKey,
            ["backendAppId"] = "1:000000000000:desktop:wendlestrut-test",
            ["backendDatabaseUrl"] = "https://wendlestrut-test.example",
            ["backendProjectId"] = ProjectId,
            ["backendMessagingSenderId"] = "000000000000",
            ["backendStorageBucket"] = "wendlestrut-test.example",
            ["geoIpSecret"] = GeoIpSecret,
        };

    public static KorvanePlusSystem Start(Stage stage, INativePlugin? plugin = null) => Attach(Make(stage, plugin));

    /// <summary>The hub, in its game but not yet started, for screens that must be made before it starts.</summary>
    public static KorvanePlusSystem Make(Stage stage, INativePlugin? plugin = null)
    {
        stage.Assets.Register(
            KorvanePlusSystemOptions.Path,
            () =>
                new KorvanePlusSystemOptions
                {
                    GameName = "wendlestrut",
                    AndroidPackageName = "com.korvane.wendlestrut",
                }
        );
        return OnHold(stage, plugin is null ? new KorvanePlusSystem() : new KorvanePlusSystem { Plugin = plugin });
    }

    /// <summary>
    /// Puts a hub on an inactive object of the game: its services belong to that game, but it neither starts nor is
    /// found as the game's hub.
    /// </summary>
    public static KorvanePlusSystem OnHold(Stage stage, KorvanePlusSystem hub)
    {
        var holder = new SceneObject(stage, "korvanePlusSystem");
        holder.SetActive(false);
        return holder.Add(hub);
    }

    /// <summary>Activates a made hub's object, which starts it.</summary>
    public static KorvanePlusSystem Attach(KorvanePlusSystem hub)
    {
        hub.Owner.SetActive(true);
        return hub;
    }

    /// <summary>
    /// Runs frames until the condition holds, each once the game's work in flight has ended; fails once the seconds of
    /// game time (the longest start-up waits by default) have passed without it.
    /// </summary>
    public static void StepUntil(HeadlessHost host, Func<bool> done, double seconds = MostSeconds) =>
        host.StepUntil(done, seconds);

    /// <summary>A backend that answers the hub's start-up as the real services do.</summary>
    public static (int, string)? Answering(SeenRequest request, string entries = """{"required_app_version": ""}""") =>
        request.Path switch
        {
            _ when request.Path.Contains(":fetch?key=" + ApiKey, StringComparison.Ordinal) => (
                200,
                $$"""{"entries": {{entries}}, "state": "UPDATE", "templateVersion": "1"}"""
            ),
            _ when request.Path.EndsWith("/GeoIPLookup?secret=" + GeoIpSecret, StringComparison.Ordinal) => (
                200,
                """{"country": {"iso_code": "GB"}}"""
            ),
            "/backend/analytics" or "/backend/crashes" => (204, ""),
            _ => (404, """{"error": {"code": 404, "status": "NOT_FOUND", "message": "No such route."}}"""),
        };

    /// <summary>The lines of the local analytics log, oldest first.</summary>
    public static string[] AnalyticsLog(Stage stage)
    {
        string path = Path.Combine(stage.Host.DataFolder, "analytics.log");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }
}
