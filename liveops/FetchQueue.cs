using System.Collections.ObjectModel;

namespace Korvane.Liveops.Messaging;

/// <summary>One caller waiting for posts: it hears either its time-out or the results, never both.</summary>
public sealed class FetchCallbackHandler
{
    readonly Action<ReadOnlyCollection<RichInboxPost>> onResultsCallback;
    readonly float timeoutDuration;
    readonly Action? onTimeoutCallback;
    readonly IRoutineRunner? host;
    readonly IDisposable? timeoutCoro;
    readonly Log log;

    public FetchCallbackHandler(
        Action<ReadOnlyCollection<RichInboxPost>> onResultCallback,
        float timeoutDuration,
        Action? onTimeoutCallback,
        IRoutineRunner? host,
        Log log
    )
    {
        this.log = log;
        onResultsCallback = onResultCallback;
        this.timeoutDuration = timeoutDuration;
        this.onTimeoutCallback = onTimeoutCallback;
        this.host = host;
        if (timeoutDuration >= 0 && host is not null)
            timeoutCoro = host.Start(TimeOut(host));
    }

    public bool TimedOutAlready { get; private set; }

    public void OnResults(ReadOnlyCollection<RichInboxPost> results)
    {
        if (host is not null)
            timeoutCoro?.Dispose();
        log.Info("[OVIX+] Fetching succeeded; invoking `OnResults()`...");
        if (!TimedOutAlready)
            onResultsCallback(results);
    }

    // Real time: the hub holds the game's clock at 0 while the inbox is up.
    IEnumerator<Wait> TimeOut(IRoutineRunner runner)
    {
        double end = runner.RealTime + timeoutDuration;
        do yield return Wait.Frame;
        while (runner.RealTime < end);
        log.Info("[OVIX+] Timeout occured while fetching; invoking `OnTimeout()`...");
        TimedOutAlready = true;
        onTimeoutCallback?.Invoke();
    }
}

/// <summary>Runs routines, at most so many at once; the rest wait their turn in the order they came.</summary>
public sealed class CoroutineQueue
{
    readonly uint maxActive;
    readonly Func<IEnumerator<Wait>, IDisposable> coroutineStarter;
    readonly Queue<IEnumerator<Wait>> queue = new();
    readonly Log log;
    uint numActive;

    public CoroutineQueue(uint maxActive, Func<IEnumerator<Wait>, IDisposable> coroutineStarter, Log log)
    {
        this.log = log;
        if (maxActive == 0)
            throw new ArgumentException("Must be at least one", nameof(maxActive));
        this.maxActive = maxActive;
        this.coroutineStarter = coroutineStarter;
    }

    /// <summary>Routines running now.</summary>
    public uint Active => numActive;

    public void Run(IEnumerator<Wait> routine)
    {
        if (numActive >= maxActive)
            queue.Enqueue(routine);
        else
            coroutineStarter(CoroutineRunner(routine));
    }

    /// <summary>Ends once nothing is running; a finishing routine starts the next before it counts as done.</summary>
    public IEnumerator<Wait> WaitAll()
    {
        while (numActive > 0)
            yield return Wait.Frame;
    }

    IEnumerator<Wait> CoroutineRunner(IEnumerator<Wait> routine)
    {
        numActive++;
        try
        {
            while (Advance(routine))
                yield return routine.Current;
        }
        finally
        {
            routine.Dispose();
            numActive--;
            if (queue.Count > 0)
                Run(queue.Dequeue());
        }
    }

    // A routine that fails still frees its place, or the fetch would never complete.
    bool Advance(IEnumerator<Wait> routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception exception)
        {
            log.Exception(exception, "[OVIX+] A queued routine failed");
            return false;
        }
    }
}
