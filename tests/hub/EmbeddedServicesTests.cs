/*
 * Runs the hub against an embedded server that keeps its data in the same folder as the headless
 * game. Each test first writes into that folder what the server should find, then starts the
 * server, and only then points the stage at it and starts the hub, because the server's port is
 * unknown until it runs. Frames are stepped until the hub reports that start-up and remote
 * configuration are done, and the assertions read the hub's state afterwards.
 */
using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

public class EmbeddedServicesTests
{
    /// <summary>The game's own server, as the desktop starts it beside the game; a damaged database is set aside.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartUpAgainstTheGamesOwnServerLearnsTheCountryAndTheConfiguration(bool damagedDatabase)
    {
        using var kept = new KeptFolder("wendlestrut-hub-");
        string data = kept.Path;
        if (damagedDatabase)
        {
            // The broken file has to be in place before the server starts. The assertions below
            // are the same for both cases, so a damaged store must not cost the hub its country or
            // its configuration.
            Directory.CreateDirectory(Path.Combine(data, "server"));
            File.WriteAllText(Path.Combine(data, "server", "store.db"), "not a database at all");
        }
        using var host = new HeadlessHost(dataFolder: data);
        EmbeddedServer server = StartServer(data);
        HubStart.UseBackend(host.Stage, server.BackendAddress);

        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // The country code is waited for on its own, since start-up and configuration being
        // complete does not say that it has arrived.
        HubStart.StepUntil(
            host,
            () =>
                hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted && hub.Backend.GetCountryCode() is not null
        );

        Assert.True(hub.RemoteConfig.RemoteConfigInit);
        Assert.Null(hub.StartUp.StartUpProblem);
        Assert.Equal("GB", hub.Backend.GetCountryCode());
        // Comparing the source as well as the text shows that the address came from the server; a
        // built-in default with the same text would fail.
        Assert.Equal(
            new ConfigValue("https://store.wendlestrut.example/app/wendlestrut", ValueSource.Remote),
            hub.RemoteConfig.RemoteConfiguration.GetValue(HubRemoteConfig.AppStoreUpdateUrlKey)
        );
        // True from the check means that an update is needed, so false lets loading go on.
        Assert.False(
            hub.RemoteConfig.DoVersionCheck(
                hub.RemoteConfig.GetRemoteConfigString(HubRemoteConfig.RequiredAppVersionKey)
            )
        );
        Stop(server);
    }

    /// <summary>An operator who raises the required version stops loading with the update popup, whose button opens only web addresses.</summary>
    [Fact]
    public void ARequiredVersionAboveTheGamesAsksForAnUpdateThatOpensTheStorePage()
    {
        using var kept = new KeptFolder("wendlestrut-hub-");
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        // In this raw string only doubled braces insert a value; the single ones are the JSON's
        // own.
        File.WriteAllText(
            Path.Combine(data, "server", "remote-config.json"),
            $$"""{"required_app_version": "99.0", "app_store_update_url": "{{HubStart.StoreAddress}}"}"""
        );
        using var host = new HeadlessHost(dataFolder: data);
        EmbeddedServer server = StartServer(data);
        HubStart.UseBackend(host.Stage, server.BackendAddress);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);

        Assert.True(
            hub.RemoteConfig.DoVersionCheck(
                hub.RemoteConfig.GetRemoteConfigString(HubRemoteConfig.RequiredAppVersionKey)
            )
        );
        hub.RemoteConfig.OnUpdatePressed();
        Assert.Equal([HubStart.StoreAddress], host.OpenedAddresses);
        // Pressing the button does not put the event in the log at once, so frames are stepped
        // until it shows.
        HubStart.StepUntil(
            host,
            () =>
                HubStart
                    .AnalyticsLog(host.Stage)
                    .Any(line => line.Contains("\"force_update\"", StringComparison.Ordinal))
        );
        Assert.Contains(
            "\"parameters\":{\"from_version\":\"1.0.0\",\"reason\":\"update need\",\"to_version\":\"99.0\"}",
            HubStart
                .AnalyticsLog(host.Stage)
                .Single(line => line.Contains("\"force_update\"", StringComparison.Ordinal))
        );
        Stop(server);
    }

    // Started and stopped off the test's thread: it is the main thread, whose awaits wait for frames that never come.
    static EmbeddedServer StartServer(string data) =>
        Task.Run(() => EmbeddedServer.StartAsync(data, "http://127.0.0.1:0", HubStart.AppOptions, _ => { })).Result;

    /// <summary>
    /// Returns only when the server is fully disposed, so that it has let go of the folder before
    /// the folder itself is disposed.
    /// </summary>
    static void Stop(EmbeddedServer server) => Task.Run(() => server.DisposeAsync().AsTask()).Wait();
}
