using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

sealed class MemoryPreferences : IPreferenceStore
{
    public Dictionary<string, string> Texts { get; } = [];
    public Dictionary<string, int> Numbers { get; } = [];

    public string GetString(string key) => Texts.GetValueOrDefault(key, "");

    public void SetString(string key, string value) => Texts[key] = value;

    public int GetInt(string key) => Numbers.GetValueOrDefault(key);

    public void SetInt(string key, int value) => Numbers[key] = value;

    public void Save() { }
}

/// <summary>A server in memory: bodies by address, and every address asked for.</summary>
sealed class FakeWeb : IWebGetter
{
    public Dictionary<string, byte[]> Bodies { get; } = [];
    public List<string> Asked { get; } = [];
    public Dictionary<string, TaskCompletionSource<byte[]>> Held { get; } = [];

    public Task<byte[]> Get(string url, TimeSpan? timeout)
    {
        Asked.Add(url);
        if (Held.TryGetValue(url, out TaskCompletionSource<byte[]>? held))
            return held.Task;
        return Bodies.TryGetValue(url, out byte[]? body)
            ? Task.FromResult(body)
            : Task.FromException<byte[]>(new WebGetException("HTTP/1.1 404 Not Found"));
    }
}

/// <summary>Routines stepped by hand, one frame at a time, with a clock the test moves.</summary>
sealed class ManualRoutines : IRoutineRunner
{
    readonly List<Running> running = [];

    public double RealTime { get; set; }

    public int Count => running.Count;

    public IDisposable Start(IEnumerator<Wait> routine)
    {
        var entry = new Running(routine);
        if (routine.MoveNext())
            running.Add(entry);
        else
            entry.Dispose();
        return entry;
    }

    public void Frame(double seconds = 1.0 / 60)
    {
        RealTime += seconds;
        foreach (Running entry in running.ToArray())
        {
            if (!entry.IsDone && !entry.Steps.MoveNext())
                entry.Dispose();
        }
        running.RemoveAll(static entry => entry.IsDone);
    }

    /// <summary>The work on its way back to <see cref="Posted"/>, which <see cref="Settle"/> waits for.</summary>
    public Pending Pending { get; init; } = new();

    public void RunUntil(Func<bool> done, int frames = 1000)
    {
        for (int i = 0; i < frames && !done(); i++)
            Frame();
    }

    /// <summary>Work handed back to the main thread, done at each frame of <see cref="Settle"/>.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<Action> Posted { get; } = new();

    /// <summary>
    /// Frames until done, for work that waits on a worker: each once the workers' work has come back, with what it
    /// handed back done after it; ten seconds of frames at most.
    /// </summary>
    public void Settle(Func<bool> done, int frames = 600)
    {
        for (int i = 0; !done(); i++)
        {
            Assert.True(i < frames, $"Still waiting after {frames} frames");
            WaitForWorkers();
            Frame();
            while (Posted.TryDequeue(out Action? work))
                work();
        }
    }

    /// <summary>Blocks until the work counted has come back; a minute at most, which only a hang reaches.</summary>
    public void WaitForWorkers() =>
        Assert.True(Pending.WaitUntilSettled(TimeSpan.FromMinutes(1)), "The workers' work never came back");

    sealed class Running(IEnumerator<Wait> steps) : IDisposable
    {
        public IEnumerator<Wait> Steps => steps;
        public bool IsDone { get; private set; }

        public void Dispose()
        {
            if (IsDone)
                return;
            IsDone = true;
            steps.Dispose();
        }
    }
}

sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("liveops-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

static class Posts
{
    public static RichInboxPost Live(string id, int sortOrder = 0, int start = 100, int end = 10_000) =>
        new()
        {
            Id = id,
            Group = "g",
            Version = 1,
            Status = "live",
            Title = id,
            StartDatetime = start,
            EndDatetime = end,
            SortOrder = sortOrder,
            Translations =
            [
                new PostTranslation
                {
                    LanguageCode = "en",
                    Subject = id,
                    Body = "<p>" + id + "</p>",
                },
            ],
        };

    public static LiveopsMessaging Messaging(
        string folder,
        MemoryPreferences? preferences = null,
        IRoutineRunner? host = null,
        IWebGetter? web = null,
        string version = "1.1.9",
        Log? log = null
    ) =>
        new(
            host,
            preferences ?? new MemoryPreferences(),
            folder,
            version,
            web ?? new FakeWeb(),
            log ?? new Log(),
            new Pending()
        )
        {
            // In place, so that a test's frames are the same from run to run.
            InBackground = static work =>
            {
                work();
                return Task.CompletedTask;
            },
        };
}
