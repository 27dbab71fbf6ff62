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
        await OnMainThread(stage, after: task);
        then(task);
    }

    public static async Task<TResult> AfterAsync<T, TResult>(Stage stage, T task, Func<T, TResult> then)
        where T : Task
    {
        await OnMainThread(stage, after: task);
        return then(task);
    }

    /// <summary>Comes back to the game's main thread, at its next turn once the task (if any) has ended.</summary>
    public static MainThreadTurn OnMainThread(Stage stage, Task? after = null) =>
        new(stage.MainThread, after ?? Task.CompletedTask);

    /// <summary>
    /// An await that always hands what follows to the main thread, however the task before it ended. Awaiting a task
    /// itself would not do: when the main thread ends it, or gets to it before the awaiting thread has looked, the await
    /// goes on by way of the pool or where it is, beside the loop. The hand-over is made by the thread that ends the
    /// task, so a request counted as the game's work in flight has handed what follows to the main thread before it
    /// stops counting.
    /// </summary>
    public readonly struct MainThreadTurn(MainThreadQueue loop, Task after) : INotifyCompletion
    {
        public MainThreadTurn GetAwaiter() => this;

        public bool IsCompleted => false;

        public void OnCompleted(Action continuation)
        {
            if (after.IsCompleted)
            {
                loop.Post(continuation);
                return;
            }
            MainThreadQueue queue = loop;
            after.ContinueWith(
                _ => queue.Post(continuation),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        }

        public void GetResult() { }
    }

    public static string ProblemOf(Task task) =>
        task.IsCanceled
            ? "The request was cancelled."
            : task.Exception?.InnerException?.Message ?? "The request failed.";
}
