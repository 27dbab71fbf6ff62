using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>One quiet thread that makes clips: first those that are wanted now, then the rest if anyone listens.</summary>
static class ClipLoader
{
    static readonly ConcurrentQueue<AudioClip> Wanted = new();
    static readonly ConcurrentQueue<AudioClip> Later = new();
    static readonly AutoResetEvent HasWork = new(false);
    static volatile bool isAnyoneListening;
    static volatile bool isListenerExpected = true;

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

    /// <summary>Has even wanted clips wait for a listener: making sounds costs more than the game that plays them.</summary>
    public static void ExpectNoListener() => isListenerExpected = false;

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
            while (Next() is { } clip)
                clip.LoadNow();
        }
    }

    static AudioClip? Next()
    {
        if ((isAnyoneListening || isListenerExpected) && Wanted.TryDequeue(out AudioClip? wanted))
            return wanted;
        return isAnyoneListening && Later.TryDequeue(out AudioClip? later) ? later : null;
    }
}
