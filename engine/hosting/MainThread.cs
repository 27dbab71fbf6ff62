namespace Wendlestrut.Engine;

/// <summary>
/// Work handed to the loop's thread from any other. The loop drains it at the start of every frame, whatever the time
/// scale, and an <c>await</c> begun on the loop's thread comes back through it.
/// </summary>
public static class MainThread
{
    /// <summary>The running game's context that posts here; installed on the thread that runs its loop.</summary>
    public static SynchronizationContext SynchronizationContext => Stage.Current.MainThread.SynchronizationContext;

    /// <summary>Runs the work on the loop's thread, at the next frame.</summary>
    public static void Post(Action work) => Stage.Current.MainThread.Post(work);
}
