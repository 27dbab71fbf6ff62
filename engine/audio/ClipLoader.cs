using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>One quiet thread that makes clips: first those that are wanted now, then the rest if anyone listens.</summary>
static class ClipLoader
{
    static readonly ConcurrentQueue<AudioClip> Wanted = new();
    static readonly ConcurrentQueue<AudioClip> Later = new();
    static readonly AutoResetEvent HasWork = new(false);
    static volatile bool isAnyoneListening;

    static ClipLoader() =>
        new Thread(Work)
        {
            Name = "Sounds",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();

    public static void Hurry(AudioClip clip)
    {
        Wanted.Enqueue(clip);
        HasWork.Set();
    }

    public static void Add(AudioClip clip)
    {
        Later.Enqueue(clip);
        HasWork.Set();
    }

    public static void NoteListener()
    {
        if (isAnyoneListening)
            return;
        isAnyoneListening = true;
        HasWork.Set();
    }

    static void Work()
    {
        while (HasWork.WaitOne())
        {
            while (Wanted.TryDequeue(out AudioClip? clip) || isAnyoneListening && Later.TryDequeue(out clip))
                clip.LoadNow();
        }
    }
}
