using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>
/// Work handed to the loop's thread from any other. The loop drains it at the start of every frame, whatever the time
/// scale, and an <c>await</c> begun on the loop's thread comes back through it.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();
    static readonly Context LoopContext = new();

    /// <summary>The context that posts here; installed on the thread that starts the engine.</summary>
    public static SynchronizationContext SynchronizationContext => LoopContext;

    /// <summary>Runs the work on the loop's thread, at the next frame.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    internal static void Install() => SynchronizationContext.SetSynchronizationContext(LoopContext);

    /// <summary>Runs what was posted before this frame began; what that posts waits for the next frame.</summary>
    internal static void Drain()
    {
        for (int count = Queue.Count; count > 0 && Queue.TryDequeue(out Action? work); count--)
        {
            try
            {
                work();
            }
            catch (Exception problem)
            {
                Log.Exception(problem, "Work handed to the main thread failed");
            }
        }
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => Queue.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
