/*
 * Exercises a started hub inside a headless game: its reaction to placements, its uniqueness on a
 * stage, what start-up stores in the preferences, and the crash report it sends. Most tests start
 * the hub through HubStart and step frames by hand, because its work moves on only as the host
 * does. The last one runs two hosts side by side to show that hub objects belong to a stage and
 * not to the process.
 */
using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Tests.Hub;

public class HubObjectTests
{
    /// <summary>
    /// Names match by exact case. "mainmenu" is still remembered as the last placement but asks for
    /// no popups, while an empty name is not remembered and leaves the starting value "init".
    /// </summary>
    [Theory]
    [InlineData("MainMenu", true, "MainMenu")]
    [InlineData("LevelEnd", true, "LevelEnd")]
    [InlineData("mainmenu", false, "mainmenu")]
    [InlineData("", false, "init")]
    public void OnlyTheGamesTwoContainersAskForTheInboxPopups(string placement, bool fetches, string last)
    {
        Open(placement, (fetches, last));

        static void Open(string placement, (bool fetches, string last) expected)
        {
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = HubStart.Start(host.Stage);
            // The result is false even for the two containers that count; the request for popups
            // shows only in NeedsToPushInboxPopup.
            Assert.False(hub.RichInbox.OnPlacement(placement));
            Assert.Equal(
                (expected.fetches, expected.last),
                (hub.RichInbox.NeedsToPushInboxPopup, hub.RichInbox.LastPlacement)
            );
        }
    }

    /// <summary>A hub in a later scene gives way, and the first stays the one everybody reaches.</summary>
    [Fact]
    public void ASecondHubDestroysItselfAndTheFirstIsKept()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem first = HubStart.Start(host.Stage);
        var second = new SceneObject(host.Stage, "another korvanePlusSystem").Add(new KorvanePlusSystem());
        // The second hub removes itself as the stage runs, so a frame has to pass before it is
        // gone.
        host.Step();

        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, host.Stage.KorvanePlusSystem);
    }

    /// <summary>The desktop has no store to refer the player, and is asked once only.</summary>
    [Fact]
    public void TheReferrerIsAskedUntilItHasAnswered()
    {
        using var host = new HeadlessHost();
        HubStart.Start(host.Stage);
        host.Step(2);
        Assert.Equal(1, host.Stage.Preferences.GetInt(HubStartUp.ReferralStatusKey));
        // The fallback differs from the expected text, so this passes only if an empty campaign
        // was really stored; a missing key would give "unset".
        Assert.Equal("", host.Stage.Preferences.GetString(HubStartUp.UtmCampaignKey, "unset"));
    }

    [Fact]
    public void ACrashReachesTheBackendsSinkWithoutTheSecrets()
    {
        // The loopback backend records each request it gets, which lets the test read the report
        // as it was sent.
        using var server = new LoopbackBackend(request => HubStart.Answering(request));
        using var host = new HeadlessHost();
        HubStart.UseBackend(host.Stage, server.Address);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);

        // Kept outside the try so that frames can be stepped until the report is done. Blocking on
        // it would stop the very thread that steps them.
        Task<BackendAnswer> report;
        try
        {
            // Thrown and caught rather than just created, so that the exception carries a stack
            // trace as a real crash does.
            throw new InvalidOperationException("The walker fell through the town.");
        }
        catch (InvalidOperationException crash)
        {
            report = hub.Backend.SecondaryApp!.Crashes.ReportAsync(crash, fatal: true);
        }
        HubStart.StepUntil(host, () => report.IsCompleted);

        Assert.True(report.Result.Succeeded);
        // Single also checks that the crash was sent once and not repeated.
        JsonNode sent = JsonNode.Parse(server.Seen.Single(request => request.Path == "/backend/crashes").Body)!;
        Assert.Equal("System.InvalidOperationException: The walker fell through the town.", (string)sent["message"]!);
        Assert.True((bool)sent["fatal"]!);
        Assert.Equal(hub.Backend.SecondaryApp.InstallationId, (string)sent["appInstanceId"]!);
        Assert.DoesNotContain(HubStart.ApiKey, sent.ToJsonString(), StringComparison.Ordinal);
        // The log is searched too, since a secret could leak there while the report itself holds
        // none.
        Assert.DoesNotContain(
            host.Logged(LogLevel.Info).Concat(host.Logged(LogLevel.Warning)),
            line =>
                line.Contains(HubStart.ApiKey, StringComparison.Ordinal)
                || line.Contains(HubStart.GeoIpSecret, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Two games in one process: the second makes its own analytics manager and starts with no popup cause, and the
    /// first finds its own again once the second has gone.
    /// </summary>
    [Fact]
    public void TwoGamesInOneProcessKeepTheirHubObjectsApart()
    {
        using var first = new HeadlessHost();
        // Fetched before the second game exists, so that the later comparison shows the same
        // object surviving it.
        FirebaseAnalyticsManager firstAnalytics = first.Stage.FirebaseAnalyticsManager;
        first.Stage.PopupLastError.LastErrorText = "first";
        // The inner block disposes the second host before the last assertions, which check that
        // its end took nothing from the first.
        using (var second = new HeadlessHost())
        {
            Assert.NotSame(firstAnalytics, second.Stage.FirebaseAnalyticsManager);
            Assert.Null(second.Stage.PopupLastError.LastErrorText);
            second.Stage.PopupLastError.LastErrorText = "second";
        }

        Assert.Same(firstAnalytics, first.Stage.FirebaseAnalyticsManager);
        Assert.Equal("first", first.Stage.PopupLastError.LastErrorText);
    }
}
