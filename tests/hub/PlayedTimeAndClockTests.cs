using System.Globalization;
using System.Text.Json.Nodes;
using Nakama;
using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

public class PlayedTimeAndClockTests
{
    /// <summary>Each focus loss adds the whole seconds since the one before, so the saved total is the time played.</summary>
    [Fact]
    public void ThreeFocusLossesSaveThePlayedTimeSoFar() =>
        WithSignedInPlayer(
            (host, social, client) =>
            {
                var saved = new List<int>();
                foreach (int at in new[] { 100, 130, 150 })
                {
                    host.Step((int)Math.Ceiling((at - host.Stage.Clock.Time) * Clock.StepsPerSecond));
                    host.Stage.SetFocused(false);
                    host.Stage.SetFocused(true);
                    int expected = at;
                    HubStart.StepUntil(host, () => PlayedSeconds(client, social) == expected, 10);
                    saved.Add(PlayedSeconds(client, social));
                }
                Assert.Equal([100, 130, 150], saved);
            }
        );

    /// <summary>
    /// A desktop rarely loses focus, so the quit's save is most of the played time. The loop has ended by then: the
    /// save once waited for a frame that never came, and saved nothing.
    /// </summary>
    [Fact]
    public void QuittingSavesThePlayedTimeBeforeTheProgramEnds() =>
        WithSignedInPlayer(
            (host, social, client) =>
            {
                host.Step((int)Math.Ceiling((90 - host.Stage.Clock.Time) * Clock.StepsPerSecond));
                // As the window's host does once its loop has ended.
                host.Stage.Stop();
                Assert.Equal(90, PlayedSeconds(client, social));
            }
        );

    /// <summary>A signed-in player's session on an embedded server of the test's own, up with its socket.</summary>
    static void WithSignedInPlayer(Action<HeadlessHost, KorvaneNakamaManager, Client> play)
    {
        using var kept = new KeptFolder("wendlestrut-played-");
        EmbeddedServer server = EmbeddedServer
            .StartAsync(kept.Path, settings: GameServerPlayers.Settings)
            .GetAwaiter()
            .GetResult();
        try
        {
            using var host = new HeadlessHost();
            host.Stage.Pending.Watch(() => !server.IsQuiet);
            host.Stage.Settings.SetForRun("gameServer", server.GameServerAddress);
            host.Stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
            KorvanePlusSystem hub = HubStart.Start(host.Stage);
            KorvaneNakamaManager social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
            GameServerPlayers.SignUp(server, "backend-walker-1").SignIn(hub, social);
            host.Step();
            social.Session.SessionAuth();
            HubStart.StepUntil(host, () => social.Session.IsNakamaInit && social.Session.Socket.IsConnected, 15);
            var address = new Uri(server.GameServerAddress);
            play(host, social, new Client(address.Scheme, address.Host, address.Port, server.GameServerKey));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static int PlayedSeconds(Client client, KorvaneNakamaManager social)
    {
        // Off the main thread: the client's continuations would otherwise wait for a frame that this wait holds up.
        IApiAccount account = Task.Run(() => client.GetAccountAsync(social.Session.TaskSession!.Result))
            .GetAwaiter()
            .GetResult();
        JsonNode? games = JsonNode.Parse(account.User.Metadata)?["games"];
        return games
                ?.AsArray()
                .Where(g => (string?)g!["game_name"] == "wendlestrut")
                .Select(g => (int)g!["time_played"]!)
                .FirstOrDefault()
            ?? -1;
    }

    [Fact]
    public void SavingTheProfileFailsWhenTheGameServerSaveFails()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        host.Step();
        hub.Social.User = new DataUserProfile { Username = "Wendy" };
        Task saving = hub.Social.SaveUserData();
        HubStart.StepUntil(host, () => saving.IsCompleted, 5);
        Assert.True(saving.IsFaulted);
    }

    /// <summary>
    /// An endpoint that takes its time over the answer still gives the offset it was set up with: the request is held
    /// while two seconds of the game's time pass, and the answer is stamped with the middle of that wait.
    /// </summary>
    [Fact]
    public void TheTrustedClockTakesHalfTheRoundTripIntoAccount()
    {
        TimeSpan ahead = TimeSpan.FromHours(1);
        using var host = new HeadlessHost();
        Pending game = host.Stage.Pending;
        using var arrived = new ManualResetEventSlim();
        using var answer = new ManualResetEventSlim();
        long stamp = 0;
        using var backend = new LoopbackBackend(request =>
        {
            if (!request.Path.EndsWith("/time", StringComparison.Ordinal))
                return (404, "{}");
            // Held on purpose, so that the game's frames go on meanwhile, until the test lets it go.
            game.Hold();
            arrived.Set();
            bool released = answer.Wait(TimeSpan.FromMinutes(1));
            return released ? (200, " " + stamp.ToString(CultureInfo.InvariantCulture) + "\n") : (500, "");
        });
        host.Stage.Settings.SetForRun("backend", backend.Address);
        var clock = new ReliableTimeManager();
        new SceneObject(host.Stage, "time").Add(clock);
        HubStart.StepUntil(host, () => arrived.IsSet, 10);
        DateTimeOffset received = host.Time.GetUtcNow();
        host.Step(2 * Clock.StepsPerSecond);
        DateTimeOffset replying = host.Time.GetUtcNow();
        stamp = (received + (replying - received) / 2 + ahead).ToUnixTimeMilliseconds();
        // No longer held from here on: the frames wait for the answer again.
        game.Release();
        answer.Set();
        HubStart.StepUntil(host, () => clock.IsReliable, 10);

        // The request left in the frame before it arrived, and the answer is read in the frame it was given or the
        // next: half the round trip is off by at most a frame. A clock that ignored the trip, or took all of it,
        // would be a second out.
        double mostOff = 1000.0 / Clock.StepsPerSecond + RoundingMilliseconds;
        Assert.InRange((clock.Offset - ahead).TotalMilliseconds, -mostOff, mostOff);
        Assert.True(clock.GetTimestamp(out int seconds));
        Assert.InRange(
            seconds - ReliableTimeManager.ConvertDateTimeToEpochTimestamp(host.Time.GetUtcNow().UtcDateTime),
            3599,
            3601
        );
    }

    /// <summary>
    /// However an exchange fails, the clock asks again a few seconds later, and is trusted once an answer comes. An
    /// address the client could not even send to used to end the clock's routine, and it never asked again.
    /// </summary>
    [Theory]
    [InlineData("an error status")]
    [InlineData("a decimal point")]
    [InlineData("a refused connection")]
    [InlineData("a setting that is no web address")]
    [InlineData("a setting of another scheme")]
    public void TheTrustedClockAsksAgainAfterAFailure(string failure)
    {
        bool answering = false;
        using var backend = new LoopbackBackend(request =>
            !answering && failure == "an error status" ? (500, "down")
            : !answering && failure == "a decimal point" ? (200, "1767225600000.5")
            : (200, "1767225600000")
        );
        using var host = new HeadlessHost();
        string first = failure switch
        {
            "a refused connection" => LoopbackBackend.Refused(),
            "a setting that is no web address" => "localhost:7350",
            "a setting of another scheme" => "ftp://127.0.0.1/backend",
            _ => backend.Address,
        };
        host.Stage.Settings.SetForRun("backend", first);
        ReliableTimeManager clock = new SceneObject(host.Stage, "time").Add(new ReliableTimeManager());
        HubStart.StepUntil(host, () => !clock.IsUpdating && host.Stage.Clock.RealTime > 1, 10);
        Assert.False(clock.IsReliable);

        answering = true;
        host.Stage.Settings.SetForRun("backend", backend.Address);
        HubStart.StepUntil(host, () => clock.IsReliable, 20);
        Assert.True(host.Stage.Clock.RealTime >= 5, $"asked again after {host.Stage.Clock.RealTime} s");
        Assert.True(clock.GetTime(out DateTime trusted));
        Assert.Equal(2026, trusted.Year);
    }

    /// <summary>The stamp and the halved round trip are whole milliseconds, each cut down by up to one.</summary>
    const double RoundingMilliseconds = 2;

    [Theory]
    [InlineData("1767225600000", 1767225600000L)]
    [InlineData("  +42\n", 42L)]
    [InlineData("-1", -1L)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData("12 34", null)]
    [InlineData("9223372036854775808", null)]
    public void TheTimeEndpointsAnswerIsWholeMillisecondsOnly(string body, long? expected) =>
        Assert.Equal(expected, ReliableTimeManager.TryParseMilliseconds(body, out long read) ? read : null);

    [Fact]
    public void EpochSecondsAreTakenDownToTheWholeSecond()
    {
        Assert.Equal(
            0,
            ReliableTimeManager.ConvertDateTimeToEpochTimestamp(
                new DateTime(1970, 1, 1, 0, 0, 0, 999, DateTimeKind.Utc)
            )
        );
        Assert.Equal(
            -1,
            ReliableTimeManager.ConvertDateTimeToEpochTimestamp(
                new DateTime(1969, 12, 31, 23, 59, 59, 500, DateTimeKind.Utc)
            )
        );
    }
}
