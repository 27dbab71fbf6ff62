using System.Globalization;

namespace Wendlestrut.Hub;

/// <summary>
/// The trusted clock: the offset between the device's UTC clock and the backend's time endpoint, refreshed every five
/// minutes and retried every five seconds after a failure. Until an exchange succeeds, times are the device's own.
/// The hub's clock runs beside its game-server connection, which hands it out as its TrustedClock. The device's clock is the
/// game's time, the system's in a window.
/// </summary>
public class ReliableTimeManager : Component
{
    const float RefreshSeconds = 300;
    const float RetrySeconds = 5;

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Raised when the clock comes to be trusted or stops being trusted.</summary>
    public event Action<bool>? OnReliabilityChanged;

    /// <summary>How the endpoint is asked; the hub's backend address under "/time" unless a test hands in another.</summary>
    public HttpClient Http { get; init; } = new();

    TimeSpan localOffset;
    bool needsToRetry;
    bool isReliable;

    public bool IsReliable => isReliable;
    public bool IsUpdating { get; private set; }

    /// <summary>Trusted UTC minus device UTC, from the last exchange that succeeded.</summary>
    public TimeSpan Offset => localOffset;

    protected override void OnCreate()
    {
        StartRoutine(Every(RefreshSeconds, () => true));
        StartRoutine(Every(RetrySeconds, () => needsToRetry));
        StartRoutine(UpdateNetworkTime());
    }

    protected override void OnPause(bool paused)
    {
        ChangeReliability(false);
        if (!paused && !IsUpdating)
            StartRoutine(UpdateNetworkTime());
    }

    public bool GetTime(out DateTime time)
    {
        time = DeviceUtcNow() + (isReliable ? localOffset : TimeSpan.Zero);
        return isReliable;
    }

    public bool GetTimestamp(out int seconds)
    {
        seconds = ConvertDateTimeToEpochTimestamp(DeviceUtcNow());
        if (isReliable)
            seconds += (int)localOffset.TotalSeconds;
        return isReliable;
    }

    public int GetTimeEpoch()
    {
        GetTimestamp(out int seconds);
        return seconds;
    }

    DateTime DeviceUtcNow() => Stage.Time.GetUtcNow().UtcDateTime;

    public static int ConvertDateTimeToEpochTimestamp(DateTime time) =>
        (int)Math.Floor((DateTime.SpecifyKind(time, DateTimeKind.Utc) - Epoch).TotalSeconds);

    /// <summary>The endpoint's answer: decimal Unix milliseconds, a sign and white space allowed, nothing else.</summary>
    public static bool TryParseMilliseconds(string body, out long milliseconds) =>
        long.TryParse(
            body,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out milliseconds
        );

    public IEnumerator<Wait> UpdateNetworkTime()
    {
        IsUpdating = true;
        Task<TimeSpan?> asking = AskAsync();
        while (!asking.IsCompleted)
            yield return Wait.Frame;
        IsUpdating = false;
        if (asking.Result is not TimeSpan offset)
        {
            ChangeReliability(false);
            needsToRetry = true;
            yield break;
        }
        needsToRetry = false;
        localOffset = offset;
        ChangeReliability(true);
    }

    /// <summary>
    /// Asks the endpoint and works the offset out the moment the answer arrives: measured here rather than on the frame
    /// that notices it, a slow frame neither lengthens the round trip nor ages the device's clock.
    /// </summary>
    async Task<TimeSpan?> AskAsync()
    {
        // Until the host has started its services there may be no address yet, and a setting may hold anything.
        string backend = Settings.Get("backend");
        if (!HubRemoteConfig.IsWebAddress(backend))
            return null;
        var address = new Uri(backend.TrimEnd('/') + "/time");
        Stage stage = Stage;
        TimeProvider time = stage.Time;
        try
        {
            long asked = time.GetTimestamp();
            using HttpResponseMessage answer = await stage.Pending.Track(Http.GetAsync(address)).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
                return null;
            string body = await stage.Pending.Track(answer.Content.ReadAsStringAsync()).ConfigureAwait(false);
            TimeSpan roundTrip = time.GetElapsedTime(asked);
            if (!TryParseMilliseconds(body, out long server))
                return null;
            // Half the round trip is the best guess of how old the answer is on arrival.
            DateTime trusted = Epoch.AddMilliseconds(server + (long)roundTrip.TotalMilliseconds / 2);
            return trusted - time.GetUtcNow().UtcDateTime;
        }
        catch (Exception problem)
        {
            // Whatever went wrong, the exchange failed and the retry asks again: an exception left to the routine
            // would end it with the exchange still marked as running, and nothing would ever ask again.
            Log.Info("The trusted clock's exchange failed: " + problem.Message);
            return null;
        }
    }

    IEnumerator<Wait> Every(float seconds, Func<bool> wanted)
    {
        while (true)
        {
            float until = Clock.RealTime + seconds;
            while (Clock.RealTime < until)
                yield return Wait.Frame;
            if (wanted() && !IsUpdating)
            {
                IEnumerator<Wait> exchange = UpdateNetworkTime();
                while (exchange.MoveNext())
                    yield return exchange.Current;
            }
        }
    }

    public void ChangeReliability(bool reliable)
    {
        if (isReliable == reliable)
            return;
        isReliable = reliable;
        OnReliabilityChanged?.Invoke(reliable);
    }
}
