/*
 * Checks what must hold when the server starts and stops: which addresses it listens on, what it
 * keeps in the "server" folder under the data folder, and whose secrets count. Most tests go
 * through RunningServer, which asks for a free loopback port; those that need another address, or
 * that block on the start, call EmbeddedServer themselves. A test that prepares the folder or
 * starts on it twice declares the folder before the servers, so that it is removed after they have
 * stopped.
 */
using System.Net;

namespace Wendlestrut.Server.Tests;

public class StartTests
{
    [Fact]
    public async Task AnswersOnLoopbackAtAFreePort()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        Assert.Equal("127.0.0.1", running.Server.Address.Host);
        // The server was asked for port 0, so the address must give the port it really got.
        Assert.NotEqual(0, running.Server.Address.Port);
        HttpResponseMessage answer = await running.Client.GetAsync("healthcheck");
        Assert.True(answer.IsSuccessStatusCode);
        Assert.Equal(running.Server.GameServerAddress + "/backend", running.Server.BackendAddress);
    }

    [Fact]
    public async Task KeepsItsStoreAndSettingsInTheGamesDataFolderAndItsKeyAcrossStarts()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        string key;
        // The first server has to be fully stopped before the second opens the same store, hence
        // the block. The key is copied out to outlive it.
        await using (RunningServer first = await RunningServer.StartAsync(data))
        {
            key = first.Server.GameServerKey;
            Assert.True(File.Exists(Path.Combine(data, "server", "store.db")));
            Assert.Equal(key, (string)first.OwnSettings()["gameServerKey"]!);
            // Windows has no such file modes, and asking for them there throws.
            if (!OperatingSystem.IsWindows())
            {
                UnixFileMode mode = File.GetUnixFileMode(Path.Combine(first.Folder, "settings.json"));
                // Compared for equality, so one extra bit, such as read access for the group,
                // fails the test: the file holds secrets.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
            }
        }
        Assert.True(key.Length >= 20);
        await using RunningServer second = await RunningServer.StartAsync(data);
        Assert.Equal(key, second.Server.GameServerKey);

        await using RunningServer other = await RunningServer.StartAsync();
        // A server on another folder must make another key, which rules out a key that is the same
        // everywhere.
        Assert.NotEqual(key, other.Server.GameServerKey);
    }

    [Fact]
    public async Task TheGamesSharedSecretsWinOverItsOwnAndAreNotWrittenDown()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        // Its own file holds secrets of its own making, never the game's.
        Assert.NotEqual(running.ApiKey, (string)running.OwnSettings()["backendApiKey"]!);
        HttpResponseMessage answer = await running.Client.GetAsync(
            "backend/GeoIPLookup?secret=" + RunningServer.GameSettings["geoIpSecret"]
        );
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task AnUnreadableSettingsFileIsSetAsideWithAWarning()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        // The text stops inside a string, with no closing quote or brace, as after a write that
        // was cut short.
        await File.WriteAllTextAsync(Path.Combine(data, "server", "settings.json"), "{\"gameServerKey\": \"half");
        await using RunningServer running = await RunningServer.StartAsync(data);
        // The end of the name varies, hence the pattern; exactly one file may have been set aside.
        Assert.Single(Directory.GetFiles(running.Folder, "settings.json.damaged-*"));
        Assert.Contains(running.Warnings, warning => warning.Contains("settings"));
        Assert.NotEqual("", running.Server.GameServerKey);
    }

    /// <summary>
    /// The first two mean every address of the machine, the third one particular address that is
    /// not loopback. All are refused unless the setting allows them.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://*:0")]
    [InlineData("http://192.0.2.1:0")]
    public async Task RefusesToListenBeyondLoopbackUnlessTheOperatorSaysSo(string url)
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            EmbeddedServer.StartAsync(data, url, RunningServer.GameSettings)
        );
        // The message has to name the setting, so that the operator learns what to change.
        Assert.Contains("listenBeyondLoopback", refused.Message);
    }

    [Fact]
    public async Task ListensOnEveryAddressWhenTheOperatorAllowsIt()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        await File.WriteAllTextAsync(
            Path.Combine(data, "server", "settings.json"),
            "{\"listenBeyondLoopback\": \"true\"}"
        );
        await using EmbeddedServer server = await EmbeddedServer.StartAsync(
            data,
            "http://0.0.0.0:0",
            RunningServer.GameSettings
        );
        using var client = new HttpClient();
        HttpResponseMessage answer = await client.GetAsync($"http://127.0.0.1:{server.Address.Port}/healthcheck");
        Assert.True(answer.IsSuccessStatusCode);
    }

    [Fact]
    public void StartsAndStopsFromAThreadThatBlocksOnIt()
    {
        // The game's loop has a context of its own that it drains only between frames, and it stops the server there.
        using var kept = RunningServer.NewFolder();
        SynchronizationContext? before = SynchronizationContext.Current;
        // Set before the start, so that an await inside it that goes back to the caller's context
        // would pick this one up.
        SynchronizationContext.SetSynchronizationContext(new NeverDrained());
        try
        {
#pragma warning disable xUnit1031 // Blocking on it is what the game's loop does.
            Task<EmbeddedServer> starting = EmbeddedServer.StartAsync(kept.Path, settings: RunningServer.GameSettings);
            // A continuation posted to the context is lost, so the start would never finish and
            // Wait would return false after 20 seconds. The stop below is held to the same rule.
            Assert.True(starting.Wait(TimeSpan.FromSeconds(20)));
            Assert.True(starting.Result.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(20)));
#pragma warning restore xUnit1031
        }
        finally
        {
            // The test runner uses this thread again, and later tests must not inherit a context
            // that drops their work.
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    sealed class NeverDrained : SynchronizationContext
    {
        public override void Post(SendOrPostCallback work, object? state) { }
    }
}
