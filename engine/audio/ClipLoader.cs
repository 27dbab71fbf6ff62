namespace Wendlestrut.Engine;

/// <summary>
/// Whether anyone hears one game's sounds. Each game says so for itself, so that the samples one game waits for are
/// made whether or not another game beside it has a device.
/// </summary>
sealed class ClipListening
{
    volatile bool isAnyoneListening;
    volatile bool isListenerExpected = true;

    public bool IsAnyoneListening => isAnyoneListening;
    public bool IsListenerExpected => isListenerExpected;

    public void ExpectNoListener() => isListenerExpected = false;

    /// <summary>Says that a device listens, and whether that is news.</summary>
    public bool NoteListener()
    {
        if (isAnyoneListening)
            return false;
        isAnyoneListening = true;
        return true;
    }
}

/// <summary>
/// One quiet thread that makes clips for the whole process, for whichever game asked: first those that a game wants
/// now, then the rest if anyone listens to the game that asked. A clip's failure is logged to the game that asked.
/// </summary>
static class ClipLoader
{
    // The game is held weakly: a game that has ended is not kept alive by the sounds it asked for, which nobody hears.
    readonly record struct Order(AudioClip Clip, WeakReference<MixerState>? Asker, ClipListening Listening)
    {
        public bool IsForNobody => Asker is not null && !Asker.TryGetTarget(out _);
    }

    // The process's one queue of sounds to make: the clips are shared content, made once for every game.
    static readonly Lock Queueing = new();
    static readonly List<Order> Wanted = [];
    static readonly List<Order> Later = [];
    static readonly AutoResetEvent HasWork = new(false);

    static ClipLoader()
    {
        // Started with no game's context: it works for all of them, each order under the game that gave it.
        var worker = new Thread(Work)
        {
            Name = "Sounds",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        worker.UnsafeStart();
    }

    /// <summary>Makes the clip next, for the game of that mixer, or for none.</summary>
    public static void Hurry(AudioClip clip, MixerState? asker) => Enqueue(Wanted, clip, asker);

    /// <summary>Makes the clip at leisure, for the game of that mixer, or for none.</summary>
    public static void Add(AudioClip clip, MixerState? asker) => Enqueue(Later, clip, asker);

    /// <summary>A device pulls sound from a game's mixer: that game's clips are worth making.</summary>
    public static void NoteListener(ClipListening listening)
    {
        if (listening.NoteListener())
            HasWork.Set();
    }

    static void Enqueue(List<Order> queue, AudioClip clip, MixerState? asker)
    {
        var order = new Order(
            clip,
            asker is null ? null : new WeakReference<MixerState>(asker),
            asker?.Listening ?? new ClipListening()
        );
        lock (Queueing)
        {
            Wanted.RemoveAll(static order => order.IsForNobody);
            Later.RemoveAll(static order => order.IsForNobody);
            queue.Add(order);
        }
        HasWork.Set();
    }

    static void Work()
    {
        while (HasWork.WaitOne())
        {
            while (Next() is { } order)
            {
                MixerState? asker = null;
                order.Asker?.TryGetTarget(out asker);
                order.Clip.LoadNow(asker?.Log);
            }
        }
    }

    static Order? Next()
    {
        lock (Queueing)
        {
            return Take(Wanted, static listening => listening.IsAnyoneListening || listening.IsListenerExpected)
                ?? Take(Later, static listening => listening.IsAnyoneListening);
        }
    }

    static Order? Take(List<Order> queue, Func<ClipListening, bool> isMakeable)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            if (isMakeable(queue[i].Listening))
            {
                Order order = queue[i];
                queue.RemoveAt(i);
                return order;
            }
        }
        return null;
    }
}
