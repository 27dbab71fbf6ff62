using System.Runtime.CompilerServices;

namespace Wendlestrut.Hub;

/// <summary>
/// How the hub's services come back to the main thread after a backend request, where the hub's state lives, however
/// the request ended.
/// </summary>
public static class MainThreadTasks
{
    /// <summary>Runs a continuation on the main thread once the task has ended, however it ended.</summary>
    public static async Task AfterAsync<T>(Stage stage, T task, Action<T> then)
        where T : Task
    {
        await new TurnAfter(stage.MainThread, task);
        then(task);
    }

    public static async Task<TResult> AfterAsync<T, TResult>(Stage stage, T task, Func<T, TResult> then)
        where T : Task
    {
        await new TurnAfter(stage.MainThread, task);
        return then(task);
    }

    /// <summary>
    /// An await that goes on on the main thread once the task has ended, however it ended, handed over by the thread
    /// that ended it: a request counted as the game's work in flight has handed what follows to the main thread before
    /// it stops counting. An await of the task itself, without the loop's context, would go by way of the pool when the
    /// main thread ends it, where a stepped game's frames run on beside it.
    /// </summary>
    readonly struct TurnAfter(MainThreadQueue loop, Task task) : INotifyCompletion
    {
        public TurnAfter GetAwaiter() => this;

        public bool IsCompleted => false;

        public void OnCompleted(Action continuation)
        {
            MainThreadQueue queue = loop;
            task.ContinueWith(
                _ => queue.Post(continuation),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        }

        public void GetResult() { }
    }

    /// <summary>Comes back to the game's main thread, at its next turn.</summary>
    public static MainThreadTurn OnMainThread(Stage stage) => new(stage.MainThread);

    /// <summary>
    /// An await that always hands what follows to the main thread. A task that the main thread completes would not
    /// do: when the main thread gets to it before the awaiting thread has looked, the await finds it done and goes
    /// on where it is, on the pool, beside the loop.
    /// </summary>
    public readonly struct MainThreadTurn(MainThreadQueue loop) : INotifyCompletion
    {
        public MainThreadTurn GetAwaiter() => this;

        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => loop.Post(continuation);

        public void GetResult() { }
    }

    public static string ProblemOf(Task task) =>
        task.IsCanceled
            ? "The request was cancelled."
            : task.Exception?.InnerException?.Message ?? "The request failed.";
}
