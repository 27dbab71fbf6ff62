using Nakama;

namespace Wendlestrut.Hub;

/// <summary>
/// The game server's requests, each counted as the game's work in flight and timed out on the game's time rather than
/// the system's: the same in a window, and in a test that steps the game by hand a request times out only on frames.
/// A request made on the main thread is answered there, at the next frame, so that the client goes on with the answer
/// within the game's frames rather than on the pool beside them.
/// </summary>
sealed class CountedHttpAdapter(IHttpAdapter inner, Stage stage) : IHttpAdapter
{
    // What the request itself is left with: never sooner than the game's own time-out.
    const int InnerTimeoutSeconds = 24 * 60 * 60;

    public ILogger Logger
    {
        get => inner.Logger;
        set => inner.Logger = value;
    }

    public TransientExceptionDelegate TransientExceptionDelegate => inner.TransientExceptionDelegate;

    public Task<string> SendAsync(
        string method,
        Uri uri,
        IDictionary<string, string> headers,
        byte[] body,
        int timeoutSec = 3,
        CancellationToken? userCancelToken = null
    )
    {
        TimeSpan timeout = TimeSpan.FromSeconds(timeoutSec);
        CancellationToken cancelled = userCancelToken ?? CancellationToken.None;
        // Off the main thread (at quit, after the last frame) nothing would take the answer there.
        if (SynchronizationContext.Current != stage.MainThread.SynchronizationContext)
            return stage.SendWithin(timeout, late => Send(method, uri, headers, body, late, cancelled));
        var answered = new TaskCompletionSource<string>();
        TimeOut timeOut = stage.TimeOutAfter(timeout);
        stage.Pending.AfterEnd(
            Send(method, uri, headers, body, timeOut.Token, cancelled),
            done =>
            {
                stage.MainThread.Post(() => Complete(answered, done));
                timeOut.Dispose();
            }
        );
        return answered.Task;
    }

    static void Complete(TaskCompletionSource<string> answered, Task<string> done)
    {
        if (done.IsCompletedSuccessfully)
            answered.SetResult(done.Result);
        else if (done.IsCanceled)
            answered.SetCanceled();
        else
            answered.SetException(done.Exception!.InnerExceptions);
    }

    async Task<string> Send(
        string method,
        Uri uri,
        IDictionary<string, string> headers,
        byte[] body,
        CancellationToken late,
        CancellationToken cancelled
    )
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(late, cancelled);
        // On the pool, so that nothing of the request waits for the main thread, which a test blocks until it ends.
        return await Task.Run(() => inner.SendAsync(method, uri, headers, body, InnerTimeoutSeconds, either.Token))
            .ConfigureAwait(false);
    }
}
