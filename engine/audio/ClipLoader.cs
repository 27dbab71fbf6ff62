using System.Runtime.CompilerServices;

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
    // Each game's orders, apart: a game that nobody hears keeps its clips waiting, and no other game's order walks
    // past them. The game is held weakly: one that has ended is not kept alive by the sounds it asked for.
    sealed class Asker(Mixer? mixer)
    {
        readonly WeakReference<Mixer>? mixer = mixer is null ? null : new(mixer);

        public ClipListening Listening { get; } = mixer?.Listening ?? new ClipListening();
        public Queue<AudioClip> Wanted { get; } = new();
        public Queue<AudioClip> Later { get; } = new();

        public bool IsGone => mixer is not null && !mixer.TryGetTarget(out _);

        public Log? Log => mixer is not null && mixer.TryGetTarget(out Mixer? live) ? live.Log : null;
    }

    // The process's one queue of sounds to make: the clips are shared content, made once for every game.
    static readonly Lock Queueing = new();

    // The first stands for no game, and is never gone.
    static readonly List<Asker> Askers = [new Asker(null)];
    static readonly ConditionalWeakTable<Mixer, Asker> AskerOf = [];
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
    public static void Hurry(AudioClip clip, Mixer? asker) => Enqueue(clip, asker, wanted: true);

    /// <summary>Makes the clip at leisure, for the game of that mixer, or for none.</summary>
    public static void Add(AudioClip clip, Mixer? asker) => Enqueue(clip, asker, wanted: false);

    /// <summary>A device pulls sound from a game's mixer: that game's clips are worth making.</summary>
    public static void NoteListener(ClipListening listening)
    {
        if (listening.NoteListener())
            HasWork.Set();
    }

    static void Enqueue(AudioClip clip, Mixer? mixer, bool wanted)
    {
        lock (Queueing)
        {
            Askers.RemoveAll(static asker => asker.IsGone);
            Asker asker = Askers[0];
            if (mixer is not null && !AskerOf.TryGetValue(mixer, out asker!))
            {
                asker = new Asker(mixer);
                AskerOf.Add(mixer, asker);
                Askers.Add(asker);
            }
            (wanted ? asker.Wanted : asker.Later).Enqueue(clip);
        }
        HasWork.Set();
    }

    static void Work()
    {
        while (HasWork.WaitOne())
        {
            while (Next() is var (clip, log))
                clip.LoadNow(log);
        }
    }

    /// <summary>First what a game wants now, then the rest for the games that someone hears.</summary>
    static (AudioClip, Log?)? Next()
    {
        lock (Queueing)
        {
            foreach (Asker asker in Askers)
            {
                if (asker.Wanted.Count > 0 && (asker.Listening.IsAnyoneListening || asker.Listening.IsListenerExpected))
                    return (asker.Wanted.Dequeue(), asker.Log);
            }
            foreach (Asker asker in Askers)
            {
                if (asker.Later.Count > 0 && asker.Listening.IsAnyoneListening)
                    return (asker.Later.Dequeue(), asker.Log);
            }
            return null;
        }
    }
}
