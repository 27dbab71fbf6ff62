using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>One game's queue of work for its loop's thread, and the context that posts to it.</summary>
public sealed class MainThreadQueue : IShared
{
    readonly ConcurrentQueue<Action> queue = new();
    readonly Context context;
    readonly Log log;

    internal MainThreadQueue(Log log) => (context, this.log) = (new Context(queue), log);

    /// <summary>The context that posts here.</summary>
    public SynchronizationContext SynchronizationContext => context;

    /// <summary>Runs the work on the loop's thread, at the next frame.</summary>
    public void Post(Action work) => queue.Enqueue(work);

    /// <summary>Runs what was posted before this frame began; what that posts waits for the next frame.</summary>
    internal void Drain()
    {
        for (int count = queue.Count; count > 0 && queue.TryDequeue(out Action? work); count--)
        {
            try
            {
                work();
            }
            catch (Exception problem)
            {
                log.Exception(problem, "Work handed to the main thread failed");
            }
        }
    }

    // It holds its own game's queue, so that work posted from any thread goes back to the game that began it.
    sealed class Context(ConcurrentQueue<Action> queue) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => queue.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
