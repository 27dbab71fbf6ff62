namespace Wendlestrut.Engine;

/// <summary>
/// A host with no window, sound device or wall clock. It is stepped by hand and fed through <c>Input.Post</c>; the
/// same seed and input give the same run. Disposing it throws if an error was logged that nobody took.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    const double FrameSeconds = 1.0 / Clock.StepsPerSecond;

    /// <summary>
    /// The longest a frame waits for the game's work in flight. Only a hang reaches it: the work's own time-outs run
    /// on the frames' time, which stands still meanwhile.
    /// </summary>
    static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    readonly List<(LogLevel Level, string Message)> log = [];
    readonly bool ownsDataFolder;

    /// <summary>
    /// Starts a game on this thread, in a temporary data folder unless one is given. The game counts as a release
    /// build unless told otherwise, whichever way the engine itself was compiled, so that a run gives the same results
    /// in a debug build.
    /// </summary>
    public HeadlessHost(int seed = 1, string? dataFolder = null, bool isDebugBuild = false)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("wendlestrut-").FullName;
        Time = new FrameTime(() => new DateTimeOffset(StartedAt));
        Stage = new Stage(
            this,
            new StageOptions
            {
                Seed = seed,
                IsDebugBuild = isDebugBuild,
                Time = Time,
            }
        );
        Stage.Log.Written += Keep;
        Stage.Mixer.Listening.ExpectNoListener();
        Stage.Start();
    }

    /// <summary>The game this host runs.</summary>
    public Stage Stage { get; }

    public string DataFolder { get; }
    public bool IsDeveloper { get; set; }
    public string Language { get; set; } = "en";
    public (int Width, int Height) ScreenSize { get; private set; } = (1280, 720);
    public bool IsFullScreen { get; private set; }
    public IRenderer? Renderer { get; set; }

    /// <summary>
    /// Ended at once unless a test hands in services of its own; a test whose services start for real counts their
    /// start as the game's work in flight (<see cref="Pending.Track(Task)"/>), and one that holds them back does not.
    /// </summary>
    public Task ServicesStarted { get; set; } = Task.CompletedTask;

    /// <summary>The link the run was started with; empty for none.</summary>
    public string LaunchLink { get; set; } = "";

    /// <summary>The date when the run began. Moving it on stands for time spent away from the game.</summary>
    public DateTime StartedAt { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow => StartedAt.AddSeconds(Stage.Clock.RealTime);

    /// <summary>How often the game asked to be minimised.</summary>
    public int TimesMinimised { get; private set; }

    /// <summary>How often the game asked to end.</summary>
    public int TimesQuit { get; private set; }

    /// <summary>The addresses that were handed to the browser, after the checks of <see cref="App.OpenUrl"/>.</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>The mail links that were handed to the mail program, as <see cref="App.OpenMail"/> built them.</summary>
    public List<string> OpenedMails { get; } = [];

    /// <summary>The errors logged so far and not yet taken.</summary>
    public List<string> Errors => Logged(LogLevel.Error);

    /// <summary>How many <see cref="Errors"/> there are; cheap enough to ask every frame.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The game's time, which moves a sixtieth of a second a frame and only then.</summary>
    public FrameTime Time { get; }

    /// <summary>
    /// Runs frames of a sixtieth of a second each. Before each, the time-outs that fall due fire, and the frame waits
    /// until the game's work in flight has ended or waits on purpose (<see cref="Pending"/>), as though the machine
    /// were never busy.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Settle();
            Stage.Assets.WaitForBackgroundLoads();
            Stage.Mixer.Skip(FrameSeconds);
            Stage.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Waits until the game's work in flight has ended or waits on purpose; fails only on a hang.</summary>
    public void Settle()
    {
        if (!Stage.Pending.WaitUntilSettled(HangGuard))
            throw new TimeoutException($"The game's work in flight had not ended after {HangGuard.TotalSeconds:0} s.");
    }

    /// <summary>
    /// Runs frames until the condition holds, and fails once the given seconds of game time have passed without it.
    /// </summary>
    public void StepUntil(Func<bool> done, double seconds)
    {
        int frames = (int)Math.Ceiling(seconds * Clock.StepsPerSecond);
        for (int i = 0; !done(); i++)
        {
            if (i >= frames)
                throw new TimeoutException($"Still waiting after {seconds} s of game time.");
            Step();
        }
    }

    /// <summary>The lines logged so far at one level.</summary>
    public List<string> Logged(LogLevel level)
    {
        lock (log)
            return [.. log.Where(line => line.Level == level).Select(line => line.Message)];
    }

    /// <summary>Hands over the errors logged so far, as expected ones.</summary>
    public List<string> TakeErrors()
    {
        lock (log)
        {
            List<string> errors = Errors;
            log.RemoveAll(line => line.Level == LogLevel.Error);
            ErrorCount = 0;
            return errors;
        }
    }

    public void Resize(int width, int height, bool fullScreen = false) =>
        (ScreenSize, IsFullScreen) = ((width, height), fullScreen);

    public void Minimise() => TimesMinimised++;

    public void Quit() => TimesQuit++;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void OpenMail(string mailLink) => OpenedMails.Add(mailLink);

    /// <summary>Whether a field is taking text, as an on-screen keyboard would show.</summary>
    public bool IsTakingText { get; private set; }

    /// <summary>The pixels of the field that takes text, as the game last gave them.</summary>
    public Rect TextInputArea { get; private set; }

    /// <summary>A clipboard of its own, empty at first.</summary>
    public string ClipboardText { get; set; } = "";

    public void StartTextInput(Rect pixelArea) => (IsTakingText, TextInputArea) = (true, pixelArea);

    public void StopTextInput() => IsTakingText = false;

    /// <summary>Types text, and then presses any editing keys given, as a player would by the next frame.</summary>
    public void Type(string text, params ReadOnlySpan<TextEdit> edits)
    {
        Stage.Input.PostText(text);
        foreach (TextEdit edit in edits)
            Stage.Input.PostEdit(edit);
    }

    public void Dispose()
    {
        try
        {
            Stage.Stop();
            Stage.Log.Written -= Keep;
            Stage.Leave();
        }
        finally
        {
            if (ownsDataFolder)
                DeleteOwnFolder();
        }
        if (Errors is [var first, ..] errors)
            throw new InvalidOperationException($"{errors.Count} error(s) were logged. The first: {first}");
    }

    /// <summary>
    /// Removes the folder this host made for itself, trying twice: a file the game closes on its way out may still be
    /// held for a moment. What stays is left behind rather than failing the run.
    /// </summary>
    void DeleteOwnFolder()
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                if (Directory.Exists(DataFolder))
                    Directory.Delete(DataFolder, recursive: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(50);
            }
        }
    }

    void Keep(LogLevel level, string message)
    {
        lock (log)
        {
            log.Add((level, message));
            ErrorCount += level == LogLevel.Error ? 1 : 0;
        }
    }
}
