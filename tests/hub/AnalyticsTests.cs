/*
 * Checks how analytics events and user properties get from the game to the stage's analytics log.
 * The records declared first are sample events whose property values each exercise one conversion
 * rule. The tests emit them through the stage's FirebaseAnalyticsManager, call
 * OnFirebaseInitialize to release what waits, and parse the JSON lines that HubStart.AnalyticsLog
 * returns. The order of calls matters: what is emitted before initialization is held back, so the
 * queue tests initialize late and the button test initializes first.
 */
using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Tests.Hub;

// Records of the test's own, named as events are.
[AnalyticsName("kinds_of_field")]
public sealed class KindsOfField : AnalyticsEvent
{
    [AnalyticsName("flag")]
    public bool Flag { get; init; } = true;

    [AnalyticsName("whole")]
    public int Whole { get; init; } = 7;

    /// <summary>
    /// One half has an exact binary form, so the log's text is 0.5 with no rounding digits.
    /// </summary>
    [AnalyticsName("part")]
    public float Part { get; init; } = 0.5f;

    /// <summary>
    /// Left null on purpose: the parameter is still sent, as an empty string.
    /// </summary>
    [AnalyticsName("missing")]
    public string? Missing { get; init; }

    [AnalyticsName("exactly100")]
    public string Exactly100 { get; init; } = new('a', 100);

    /// <summary>
    /// One character past the limit: 101 go in, 100 come out, and a warning is logged. Exactly100
    /// sits on the limit and passes whole without one.
    /// </summary>
    [AnalyticsName("over100")]
    public string Over100 { get; init; } = new('b', 101);

    /// <summary>
    /// An enum value goes out as its member's name, here "Remote", not as its number.
    /// </summary>
    [AnalyticsName("source")]
    public ValueSource Source { get; init; } = ValueSource.Remote;

    /// <summary>
    /// An array becomes one parameter per element, with the index added to the name: [3, 4] gives
    /// list_0=3 and list_1=4.
    /// </summary>
    [AnalyticsName("list")]
    public int[] List { get; init; } = [3, 4];

    // Neither a property without a wire name nor a static one is a parameter.
    public int Hidden => 1;
    public static int Everyone { get; set; } = 2;
}

/// <summary>
/// A single long field makes the manager drop the whole event and log an error, so no line with
/// this name may appear.
/// </summary>
[AnalyticsName("with_a_long")]
public sealed class WithALong : AnalyticsEvent
{
    [AnalyticsName("big")]
    public long Big { get; init; } = 1;
}

/// <summary>
/// An event without parameters is still sent, with an empty object. Being emitted last, it also
/// marks where the properties should begin.
/// </summary>
[AnalyticsName("empty_event")]
public sealed class EmptyEvent : AnalyticsEvent;

public class AnalyticsTests
{
    /// <summary>
    /// Waiting events go out in the order they were emitted, each converted by the type rules, and the properties
    /// that waited with them go out after them; an event with a field of another type is not sent at all.
    /// </summary>
    [Fact]
    public void QueuedEventsAreSentInOrderByTheTypeRulesThenTheirProperties()
    {
        using var host = new HeadlessHost();
        FirebaseAnalyticsManager analytics = host.Stage.FirebaseAnalyticsManager;
        analytics.EmitEvent(new KindsOfField());
        analytics.EmitEvent(new WithALong());
        analytics.EmitEvent(new EmptyEvent());
        analytics.SetUserProperty("install_version", "0.9.0");
        analytics.SetUserProperty("install_version", "1.0.0");
        Assert.Equal("1.0.0", analytics.GetCachedUserProperty("install_version"));
        Assert.Empty(HubStart.AnalyticsLog(host.Stage));

        analytics.OnFirebaseInitialize();

        Assert.Equal(["Invalid parameter type Int64. Analytic with_a_long will not be sent!"], host.TakeErrors());
        JsonNode[] lines = [.. HubStart.AnalyticsLog(host.Stage).Select(line => JsonNode.Parse(line)!)];
        JsonNode[] events = [.. lines.Where(line => (string)line["name"]! != "user_property")];
        Assert.Equal(["kinds_of_field", "empty_event"], events.Select(line => (string)line["name"]!).ToArray());
        Assert.Equal(
            $$"""{"flag":1,"whole":7,"part":0.5,"missing":"","exactly100":"{{new string('a', 100)}}","over100":"{{new string('b', 100)}}","source":"Remote","list_0":3,"list_1":4}""",
            events[0]["parameters"]!.ToJsonString()
        );
        Assert.Equal("{}", events[1]["parameters"]!.ToJsonString());
        Assert.Single(
            host.Logged(LogLevel.Warning),
            line => line.Contains("over length 100", StringComparison.Ordinal)
        );

        // Only lines after the last event are taken, so a property written too early would be
        // missing from the comparison below.
        string[] properties =
        [
            .. lines
                .SkipWhile(line => (string)line["name"]! != "empty_event")
                .Skip(1)
                .Select(line => $"{line["parameters"]!["name"]}={line["parameters"]!["value"]}"),
        ];
        // Set twice while waiting, install_version goes out once, with its later value.
        Assert.Equal(
            ["is_dev=0", "version_sdk=1.4.6", "vendor_id=", "zozove_id=", "install_version=1.0.0"],
            properties
        );
        // Sending empties the cache of waiting properties.
        Assert.Null(analytics.GetCachedUserProperty("install_version"));
    }

    [Fact]
    public void ASecondManagerGivesWayAndTheFirstKeepsItsQueue()
    {
        using var host = new HeadlessHost();
        FirebaseAnalyticsManager first = host.Stage.FirebaseAnalyticsManager;
        first.EmitEvent(new EmptyEvent());
        var second = new SceneObject(host.Stage, "Another Analytics Manager").Add<FirebaseAnalyticsManager>();
        host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, host.Stage.FirebaseAnalyticsManager);
        // Initialized only now, so the event found in the log must have waited in the first
        // manager's queue while the second came and went.
        first.OnFirebaseInitialize();
        Assert.Contains(
            HubStart.AnalyticsLog(host.Stage),
            line => line.Contains("\"empty_event\"", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void AHubButtonReportsItsActionWithAnEmptyScreenName()
    {
        using var host = new HeadlessHost();
        host.Stage.FirebaseAnalyticsManager.OnFirebaseInitialize();
        new HubAnalytics(host.Stage, () => host.Stage.FirebaseAnalyticsManager).SendInteractionAnalyticsButton(
            "action_update"
        );
        // Single also fails if the press was reported twice.
        string line = HubStart
            .AnalyticsLog(host.Stage)
            .Single(line => line.Contains("element_interaction", StringComparison.Ordinal));
        Assert.Equal(
            """{"action_data":"action_update","action_type":"on_click","element_id":"","element_type":"button","screen_name":""}""",
            JsonNode.Parse(line)!["parameters"]!.ToJsonString()
        );
    }
}
