namespace Wendlestrut.Engine;

public sealed partial class Stage
{
    /// <summary>The game's work in flight off its loop's thread, which a host stepping it by hand waits for.</summary>
    public Pending Pending { get; } = new();

    /// <summary>The time that the game's waits and time-outs run on: the system's in a window, the frames' headless.</summary>
    public TimeProvider Time => Options.Time ?? TimeProvider.System;

    /// <summary>
    /// A time-out on the game's time for a request. Once it fires, the request it cancels counts as the game's work
    /// in flight until the time-out is disposed, since the request ends on another thread: a stepped frame waits for
    /// that, even while the request's server holds it on purpose. It is disposed once the request's outcome has been
    /// handed over, not as the request's own code ends: until the hand-over, a held request would look as though it
    /// still waited on purpose.
    /// </summary>
    public TimeOut TimeOutAfter(TimeSpan after) => new(this, after);

    /// <summary>
    /// Sends a request that is cancelled once the span of the game's time has passed, counted as the game's work in
    /// flight until whoever awaits it has been told (<see cref="TimeOutAfter"/>).
    /// </summary>
    public Task<T> SendWithin<T>(TimeSpan timeout, Func<CancellationToken, Task<T>> send)
    {
        var late = new TimeOut(this, timeout);
        Task<T> sent;
        try
        {
            sent = Pending.Track(send(late.Token));
        }
        catch
        {
            late.Dispose();
            throw;
        }
        sent.ContinueWith(
            static (_, timeOut) => ((TimeOut)timeOut!).Dispose(),
            late,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return sent;
    }
}

/// <inheritdoc cref="Stage.TimeOutAfter"/>
public sealed class TimeOut : IDisposable
{
    readonly CancellationTokenSource source;
    readonly CancellationTokenRegistration counting;
    readonly Pending pending;
    volatile bool fired;

    internal TimeOut(Stage stage, TimeSpan after)
    {
        pending = stage.Pending;
        source = new CancellationTokenSource(after, stage.Time);
        counting = source.Token.Register(() =>
        {
            pending.Begin();
            fired = true;
        });
    }

    public CancellationToken Token => source.Token;

    public void Dispose()
    {
        // Waits for the registration's callback if it is running, so that a count begun is ended.
        counting.Dispose();
        if (fired)
            pending.End();
        source.Dispose();
    }
}
