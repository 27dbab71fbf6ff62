namespace Wendlestrut.Engine;

/// <summary>
/// One game's work in flight off its loop's thread: requests to outside services, and answers on their way back to the
/// loop. A host that steps the game by hand settles before each frame: it waits until this work has ended, or is
/// waiting on purpose, so that a frame sees what a window's frame would have seen by then, however busy the machine.
/// A window never waits on it.
/// </summary>
public sealed class Pending : IShared
{
    readonly Lock gate = new();
    readonly List<Func<bool>> outside = [];
    int running;
    int held;
    int releasedEarly;

    /// <summary>Counts the work until it ends; the task given back ends once whoever awaited it has been told.</summary>
    public Task Track(Task work)
    {
        if (work.IsCompleted)
            return work;
        Begin();
        var told = new TaskCompletionSource();
        work.ContinueWith(
            ended =>
            {
                // Whoever awaits the task the caller gets has posted its continuation to the loop before the work
                // stops counting, so the frame after settling finds it there.
                told.SetFromTask(ended);
                End();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return told.Task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public Task<T> Track<T>(Task<T> work)
    {
        if (work.IsCompleted)
            return work;
        Begin();
        var told = new TaskCompletionSource<T>();
        work.ContinueWith(
            ended =>
            {
                told.SetFromTask(ended);
                End();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return told.Task;
    }

    /// <summary>
    /// Hands the work's outcome over once it has ended, on the pool, and counts the work until the hand-over is done:
    /// for work whose outcome goes to the loop's queue.
    /// </summary>
    public void AfterEnd<T>(T work, Action<T> handOver)
        where T : Task
    {
        Begin();
        work.ContinueWith(
            ended =>
            {
                try
                {
                    handOver((T)ended);
                }
                finally
                {
                    End();
                }
            },
            TaskScheduler.Default
        );
    }

    /// <summary>Runs work on the pool, counted until it has run: for answers handed over there, as a device's are.</summary>
    public void OnPool(Action work)
    {
        Begin();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                work();
            }
            finally
            {
                End();
            }
        });
    }

    /// <summary>Counts work that is not a task, such as a message read and not yet handed to the loop, until <see cref="End"/>.</summary>
    public void Begin()
    {
        lock (gate)
            running++;
    }

    public void End()
    {
        lock (gate)
        {
            running--;
            // What waits on purpose is some of what runs: once that has ended, a hold not yet let go is stale, and
            // its release, when it comes, is already counted.
            if (held > running)
            {
                releasedEarly += held - running;
                held = running;
            }
        }
    }

    /// <summary>One piece of the work counted waits on purpose, as a test's service holding a request does.</summary>
    public void Hold()
    {
        lock (gate)
            held++;
    }

    public void Release()
    {
        lock (gate)
        {
            if (releasedEarly > 0)
                releasedEarly--;
            else
                held--;
        }
    }

    /// <summary>Also waits while something outside the game is busy, such as a test's own server.</summary>
    public void Watch(Func<bool> isBusy)
    {
        lock (gate)
            outside.Add(isBusy);
    }

    /// <summary>Whether nothing counted is running but what waits on purpose, and nothing watched is busy.</summary>
    public bool IsSettled
    {
        get
        {
            lock (gate)
            {
                if (running > held)
                    return false;
                foreach (Func<bool> isBusy in outside)
                {
                    if (isBusy())
                        return false;
                }
                return true;
            }
        }
    }

    /// <summary>Blocks until <see cref="IsSettled"/>; false if it never was within the guard, which only a hang reaches.</summary>
    public bool WaitUntilSettled(TimeSpan hangGuard)
    {
        long giveUp = Environment.TickCount64 + (long)hangGuard.TotalMilliseconds;
        var spin = new SpinWait();
        while (!IsSettled)
        {
            if (Environment.TickCount64 > giveUp)
                return false;
            spin.SpinOnce(sleep1Threshold: 20);
        }
        return true;
    }
}
