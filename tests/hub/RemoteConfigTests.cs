using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class RemoteConfigTests
{
    /// <summary>
    /// What one run fetched is what the next reads, with the backend's own source, even when the backend is gone;
    /// a later fetch replaces it, and keys it never held read as the game's defaults or as nothing.
    /// </summary>
    [Fact]
    public void FetchedValuesAreKeptAcrossRunsWithTheirSource()
    {
        using var kept = new KeptFolder("wendlestrut-hub-");
        string data = kept.Path;
        Assert.Equal(
            ("https://one.example/", 2, "", 0),
            Run(data, """{"app_store_update_url": "https://one.example/"}""")
        );
        Assert.Equal(("https://one.example/", 2, "kept default", 1), Run(data, null));
        Assert.Equal(
            ("https://two.example/", 2, "", 0),
            Run(data, """{"app_store_update_url": "https://two.example/"}""")
        );
    }

    /// <summary>Starts a run on the folder, against a backend with these entries or against none.</summary>
    static (string, int, string, int) Run(string data, string? entries)
    {
        using LoopbackBackend? server = entries is null
            ? null
            : new LoopbackBackend(request => HubStart.Answering(request, entries));
        using var host = new HeadlessHost(dataFolder: data);
        HubStart.UseBackend(host.Stage, server?.Address ?? LoopbackBackend.Refused());
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        if (entries is null)
            hub.RemoteConfig.RemoteConfiguration.SetDefaults(
                new Dictionary<string, string> { ["ovix_placements"] = "kept default" }
            );
        HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);

        ConfigValue store = hub.RemoteConfig.RemoteConfiguration.GetValue(HubRemoteConfig.AppStoreUpdateUrlKey);
        ConfigValue other = hub.RemoteConfig.RemoteConfiguration.GetValue("ovix_placements");
        return (store.StringValue, (int)store.Source, other.StringValue, (int)other.Source);
    }
}
