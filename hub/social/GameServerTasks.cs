namespace Wendlestrut.Hub;

/// <summary>
/// How the game server's parts hand a client's outcome over: client results arrive on the thread pool and socket
/// events on the socket's thread, while everything that touches the hub's state runs on the main thread.
/// </summary>
static class GameServerTasks
{
    /// <summary>
    /// Runs the continuation on the main thread once the task has ended, whatever its outcome. It is posted from the
    /// thread that ended the task, so that a call counted as the game's work in flight has posted it before it stops
    /// counting.
    /// </summary>
    public static void OnMainThread<T>(Stage stage, T task, Action<T> then)
        where T : Task
    {
        MainThreadQueue loop = stage.MainThread;
        task.ContinueWith(
            ended => loop.Post(() => then((T)ended)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    public static Exception Problem(Task task) =>
        task.Exception?.InnerException ?? new TaskCanceledException("The operation was cancelled.");

    /// <summary>Lets a call run on without waiting for it; its failure is only noted.</summary>
    public static void Forget(Stage stage, Task task) =>
        task.ContinueWith(
            static (t, log) => ((Log)log!).Info("[Nakama]-" + t.Exception?.InnerException?.Message),
            stage.Log,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );
}
