namespace Wendlestrut.Engine;

/// <summary>
/// Time that moves only when a host that steps its game by hand says so: timers on it fire between frames, in the
/// order they fall due, on the host's thread. The date is the host's start and the time stepped since.
/// </summary>
public sealed class FrameTime(Func<DateTimeOffset> startedAt) : TimeProvider
{
    readonly Lock gate = new();
    readonly List<Timer> timers = [];
    long elapsedTicks;

    public TimeSpan Elapsed
    {
        get
        {
            lock (gate)
                return TimeSpan.FromTicks(elapsedTicks);
        }
    }

    public override DateTimeOffset GetUtcNow() => startedAt() + Elapsed;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate)
            return elapsedTicks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state, ExecutionContext.Capture());
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on, and runs each timer that falls due on the way, as it falls due.</summary>
    public void Advance(TimeSpan by)
    {
        long until;
        lock (gate)
            until = elapsedTicks + by.Ticks;
        while (true)
        {
            Timer? next = null;
            lock (gate)
            {
                foreach (Timer timer in timers)
                {
                    if (timer.DueTicks <= until && (next is null || timer.DueTicks < next.DueTicks))
                        next = timer;
                }
                if (next is null)
                {
                    elapsedTicks = until;
                    return;
                }
                elapsedTicks = Math.Max(elapsedTicks, next.DueTicks);
                if (next.PeriodTicks > 0)
                    next.DueTicks += next.PeriodTicks;
                else
                    timers.Remove(next);
            }
            next.Fire();
        }
    }

    sealed class Timer(FrameTime time, TimerCallback callback, object? state, ExecutionContext? context) : ITimer
    {
        public long DueTicks { get; set; }
        public long PeriodTicks { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time.gate)
            {
                time.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                DueTicks = time.elapsedTicks + Math.Max(0, dueTime.Ticks);
                PeriodTicks = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(1, period.Ticks);
                time.timers.Add(this);
                return true;
            }
        }

        public void Fire()
        {
            if (context is null)
                callback(state);
            else
                ExecutionContext.Run(context, static self => ((Timer)self!).Call(), this);
        }

        void Call() => callback(state);

        public void Dispose()
        {
            lock (time.gate)
                time.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
