namespace Wendlestrut.Hub;

/// <summary>
/// How the game server's parts hand a client's outcome over: client results arrive on the thread pool and socket
/// events on the socket's thread, while everything that touches the hub's state runs on the main thread.
/// </summary>
static class GameServerTasks
{
    /// <summary>Runs the continuation on the main thread once the task has ended, whatever its outcome.</summary>
    public static void OnMainThread<T>(T task, Action<T> then)
        where T : Task => task.ContinueWith(ended => MainThread.Post(() => then((T)ended)), TaskScheduler.Default);

    public static Exception Problem(Task task) =>
        task.Exception?.InnerException ?? new TaskCanceledException("The operation was cancelled.");

    /// <summary>Lets a call run on without waiting for it; its failure is only noted.</summary>
    public static void Forget(Task task) =>
        task.ContinueWith(
            static t => Log.Info("[Nakama]-" + t.Exception?.InnerException?.Message),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );
}
