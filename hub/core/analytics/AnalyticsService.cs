using System.Text.Json.Nodes;

namespace Wendlestrut.Hub.Analytics;

/// <summary>
/// Where the hub's analytics end up: every event and user property is a line of the local analytics log at once, and
/// goes to the backend's sink in batches once the backend is known. The sink is best effort: while it cannot be
/// reached, batches wait and are tried again later, up to a limit, so that a long time offline costs little memory.
/// </summary>
public sealed class AnalyticsService(Stage stage)
{
    const string UserPropertyLine = "user_property";
    const int MostWaitingEvents = 1000;
    const float SecondsBetweenBatches = 2f;
    const float SecondsAfterFailure = 30f;

    // A tap sends several events at once, and the frame of that tap has enough to do: they go a moment later, together.
    const float SecondsForABurst = 0.5f;

    readonly List<WaitingEvent> waitingEvents = [];
    readonly Dictionary<string, string> waitingProperties = [];
    BackendClient? backend;
    Func<string>? appInstanceId;
    Task? sending;
    float nextBatchAt;
    bool lastBatchFailed;

    /// <summary>The analytics user id: the hub's vendor id once it has arrived.</summary>
    public string? UserId { get; private set; }

    /// <summary>Custom keys that accompany crash reports.</summary>
    public CrashReporter? Crashes { get; set; }

    /// <summary>From now on batches go to this backend, under the given installation's id.</summary>
    public void Connect(BackendClient client, Func<string> installationId)
    {
        backend = client;
        appInstanceId = installationId;
    }

    public void LogEvent(string name, List<AnalyticsParameter> parameters)
    {
        var values = new Dictionary<string, object>(parameters.Count);
        foreach ((string parameter, object value) in parameters)
            values[parameter] = value;
        stage.Analytics.Record(name, values);

        if (waitingEvents.Count == MostWaitingEvents)
            waitingEvents.RemoveAt(0);
        WaitForTheBurst();
        waitingEvents.Add(new WaitingEvent(name, parameters, (stage.WallClock.UtcNow - DateTime.UnixEpoch).Ticks / 10));
    }

    public void SetUserProperty(string name, string value)
    {
        stage.Analytics.Record(UserPropertyLine, new Dictionary<string, object> { ["name"] = name, ["value"] = value });
        WaitForTheBurst();
        waitingProperties[name] = value;
    }

    public void SetUserId(string? id) => UserId = id;

    public void SetCrashKey(string name, string value) => Crashes?.SetCustomKey(name, value);

    void WaitForTheBurst()
    {
        if (waitingEvents.Count == 0 && waitingProperties.Count == 0)
            nextBatchAt = MathF.Max(nextBatchAt, stage.Clock.RealTime + SecondsForABurst);
    }

    /// <summary>Sends a batch when one is due. Called every frame; the answer comes back on the main thread.</summary>
    public void Pump()
    {
        if (backend is null || sending is { IsCompleted: false } || stage.Clock.RealTime < nextBatchAt)
            return;
        if (waitingEvents.Count == 0 && waitingProperties.Count == 0)
            return;
        sending = SendBatch(backend);
    }

    async Task SendBatch(BackendClient client)
    {
        List<WaitingEvent> events = [.. waitingEvents];
        Dictionary<string, string> properties = new(waitingProperties);
        waitingEvents.Clear();
        waitingProperties.Clear();

        var propertiesJson = new JsonObject();
        foreach ((string name, string value) in properties)
            propertiesJson[name] = value;
        var body = new JsonObject
        {
            ["appInstanceId"] = appInstanceId?.Invoke() ?? "",
            ["events"] = new JsonArray([.. events.Select(ToJson)]),
            ["userProperties"] = propertiesJson,
        };

        BackendAnswer answer = await client.PostAsync("analytics", body);
        if (answer.Succeeded)
        {
            lastBatchFailed = false;
            nextBatchAt = stage.Clock.RealTime + SecondsBetweenBatches;
            return;
        }

        // Put back in front of whatever came meanwhile, newer property values winning.
        waitingEvents.InsertRange(0, events);
        if (waitingEvents.Count > MostWaitingEvents)
            waitingEvents.RemoveRange(0, waitingEvents.Count - MostWaitingEvents);
        foreach ((string name, string value) in properties)
            waitingProperties.TryAdd(name, value);
        if (!lastBatchFailed)
            stage.Log.Warning($"Analytics wait on this device for now: {answer.Problem}");
        lastBatchFailed = true;
        nextBatchAt = stage.Clock.RealTime + SecondsAfterFailure;
    }

    // A parameter holds a whole number, a floating-point number or a text; anything else goes as its text.
    static JsonValue ValueOf(object value) =>
        value switch
        {
            long number => JsonValue.Create(number),
            double number => JsonValue.Create(number),
            string text => JsonValue.Create(text),
            int number => JsonValue.Create(number),
            bool flag => JsonValue.Create(flag),
            float number => JsonValue.Create(number),
            _ => JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""),
        };

    static JsonObject ToJson(WaitingEvent waiting)
    {
        var parameters = new JsonObject();
        foreach ((string name, object value) in waiting.Parameters)
            parameters[name] = ValueOf(value);
        return new JsonObject
        {
            ["name"] = waiting.Name,
            ["params"] = parameters,
            ["timestampMicros"] = waiting.TimestampMicros,
        };
    }

    readonly record struct WaitingEvent(string Name, List<AnalyticsParameter> Parameters, long TimestampMicros);
}
