using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wendlestrut.Desktop;

/// <summary>Runs the engine in a window, with a sound device and the wall clock.</summary>
sealed class DesktopHost : IHost, IDisposable
{
    const int MinimisedWaitMs = 100;

    readonly StartOptions options;
    readonly SingleInstance instance;
    readonly PosixSignalRegistration[] signals;
    readonly Window window;
    readonly GlRenderer renderer;
    readonly InputEvents input;
    readonly LogFile log;
    readonly FrameMeasuring? measuring;
    readonly StartUpTimeline timeline;
    SoundDevice? sound;

    // Pending from the start: the hub waits on it before the services have even been looked at.
    readonly TaskCompletionSource<Server.EmbeddedServer?> services = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    volatile bool isClosing;
    bool isMinimised;

    /// <summary>Makes the game, starts what needs it while the window opens, and opens the window.</summary>
    public DesktopHost(
        StartOptions options,
        SingleInstance instance,
        StartUpTimeline timeline,
        Action<Stage> whileTheWindowOpens
    )
    {
        (this.options, this.instance, this.timeline) = (options, instance, timeline);
        Stage = new Stage(this, new StageOptions { IsDebugBuild = IsDebugBuild });
        instance.Listen(Stage.Log);
        whileTheWindowOpens(Stage);
        signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGHUP)];
        window = Window.Open(options.Size.Width, options.Size.Height);
        renderer = new GlRenderer(window.Gl, RenderQuality.For(window.Gl));
        input = new InputEvents(window, Stage.Input, options.IsDeveloper);
        measuring = options.PrintsStats ? new FrameMeasuring(renderer) : null;
        log = new LogFile(options.DataFolder, Stage.Log);
        MeasureWindow();
        timeline.Mark("window");

        Stage.Start();
    }

#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif

    /// <summary>The game this host runs.</summary>
    public Stage Stage { get; }

    public string DataFolder => options.DataFolder;
    public bool IsDeveloper => options.IsDeveloper;
    public string Language { get; } = PreferredLanguage();
    public DateTime UtcNow => DateTime.UtcNow;
    public (int Width, int Height) ScreenSize { get; private set; }
    public IRenderer Renderer => measuring?.Renderer ?? (IRenderer)renderer;
    public Task ServicesStarted => services.Task;
    public string LaunchLink => options.Link ?? "";

    /// <summary>Plays until the window is closed or the program is told to end.</summary>
    /// <param name="afterFirstPicture">What may wait until the player has a picture.</param>
    public void Run(Action afterFirstPicture)
    {
        // Devices can be slow to find, so the player is given a picture first: the scene as it starts, at no time
        // and with no physics step, since the solver's first step has much to compile and nothing to show yet.
        RunFrame(0);
        timeline.Mark("first picture");
        Stage.Log.Info("The first picture is on screen.");
        Stage.Log.Info($"Start-up: {timeline.Describe()}.");
        afterFirstPicture();
        // A sign-in link opened in the browser reaches the game as a second start's link does, in the frame loop.
        EmbeddedServices
            .Start(Stage, DataFolder, instance.Take)
            .ContinueWith(started => services.SetResult(started.Result));
        sound = SoundDevice.Open(Stage);
        InputEvents.FindControllers();

        var pacer = new FramePacer();
        while (!isClosing)
        {
            double elapsed = pacer.WaitForFrame();
            measuring?.Timer.BeginFrame();
            HandleEvents();
            MeasureWindow();
            TakeLinks();
            if (isMinimised)
                Thread.Sleep(MinimisedWaitMs);
            else
                RunFrame(elapsed);
            long warmUp = FrameTimer.Now;
            renderer.WarmUpNext();
            measuring?.Timer.AddGl(warmUp);
            measuring?.EndFrame(isCounted: !isMinimised);
        }
        measuring?.Print();
    }

    public void Resize(int width, int height, bool fullScreen) => window.Resize(width, height, fullScreen);

    public void Minimise() => window.Minimise();

    public void Quit() => isClosing = true;

    public void OpenAddress(string address)
    {
        // The system would as readily run a file.
        bool isWebAddress = Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";
        if (!isWebAddress || !SDL_OpenURL(uri!.AbsoluteUri))
            Stage.Log.Warning($"The address \"{address}\" could not be opened.");
    }

    // SDL hands the link to the desktop's own opener as a program with its arguments, never through a shell.
    public void OpenMail(string mailLink)
    {
        bool isMailLink = mailLink.StartsWith("mailto:", StringComparison.Ordinal);
        if (!isMailLink || !SDL_OpenURL(mailLink))
            Stage.Log.Warning($"The mail link \"{mailLink}\" could not be opened.");
    }

    public void StartTextInput(Rect pixelArea) => window.StartTextInput(pixelArea);

    public void StopTextInput() => window.StopTextInput();

    public string ClipboardText
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Stage.Log.Warning($"The clipboard refused the text: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        sound?.Dispose();
        Stage.Stop();
        StopServices();
        log.Dispose();
        window.Dispose();
        foreach (PosixSignalRegistration signal in signals)
            signal.Dispose();
    }

    void StopServices()
    {
        // Off the loop's thread: the server's awaits would queue behind this very wait and never run.
        if (services.Task is { IsCompletedSuccessfully: true, Result: { } server })
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
    }

    static unsafe string PreferredLanguage()
    {
        int count = 0;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        string language = count > 0 ? PtrToStringUTF8(locales[0]->language)! : "en";
        string? country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free(locales);
        return country is null ? language : $"{language}-{country}";
    }

    PosixSignalRegistration CloseOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = isClosing = true);

    void RunFrame(double elapsed)
    {
        if (sound is null)
            Stage.Mixer.Skip(elapsed);
        Stage.RunFrame(elapsed);
        long present = FrameTimer.Now;
        renderer.Present(window.PictureArea);
        window.Show();
        measuring?.Timer.AddPresent(present);
    }

    unsafe void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    isClosing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Stage.SetFocused(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST:
                    SetMinimised(window.IsMinimised);
                    break;
                default:
                    input.Post(next);
                    break;
            }
        }
    }

    void MeasureWindow() => ScreenSize = window.PictureSize;

    void SetMinimised(bool minimised)
    {
        if (minimised == isMinimised)
            return;

        isMinimised = minimised;
        sound?.SetPaused(minimised);
        Stage.SetPaused(minimised);
    }

    // The game looks for a link whenever it comes back to the front.
    void TakeLinks()
    {
        if (!instance.TryTakeLink(out string? link))
            return;

        window.BringToFront();
        if (string.IsNullOrEmpty(link))
            return;

        Stage.OpenLink(link);
        Stage.SetPaused(false);
    }
}
