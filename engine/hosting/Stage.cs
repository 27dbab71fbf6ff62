namespace Wendlestrut.Engine;

/// <summary>What a host chooses for the game it runs.</summary>
public sealed class StageOptions
{
    /// <summary>The seed of the game's chance; none draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the program was compiled for debugging.</summary>
    public bool IsDebugBuild { get; init; }

    /// <summary>The time that waits and time-outs run on; none is the system's.</summary>
    public TimeProvider? Time { get; init; }
}

/// <summary>
/// One running game: everything its frames touch, from the clock to the mixer. The host makes it and runs its frames
/// on one thread; a second stage in the same process shares nothing with the first but content.
/// </summary>
public sealed partial class Stage : IShared
{
    /// <summary>
    /// Makes the game that a host runs. No game is ever current: code is handed the stage it works for, and a
    /// component reaches its own through the object it is on.
    /// </summary>
    public Stage(IHost host, StageOptions options)
    {
        Host = host;
        Options = options;
        Services = new Services(this);
        Scenes = new Scenes(this);
        Assets = new Assets(ContentCatalogue.Shared, Log);
        Graveyard = new Graveyard(Clock);
        Input = new Input(Clock);
        Settings = new RunSettings(host.DataFolder, Log);
        MainThread = new MainThreadQueue(Log);
        Mixer = new Mixer(Clock, Log);
        Dice = new Dice(options.Seed);
        WallClock = new WallClock(host);
        ShaderGlobals = new ShaderGlobals(Graphics);
        Screen = new Screen(host);
        Clipboard = new Clipboard(host);
        App = new App(this);
        Analytics = new Analytics(this);
    }

    public IHost Host { get; }
    public StageOptions Options { get; }

    /// <summary>Where this game's lines go.</summary>
    public Log Log { get; } = new();

    /// <summary>The game's own systems, by type.</summary>
    public Services Services { get; }

    public Clock Clock { get; } = new();

    public Input Input { get; }

    /// <summary>The game's small saved values.</summary>
    public Preferences Preferences { get; } = new();

    /// <summary>What differs between installations, and what the host set for this run.</summary>
    public RunSettings Settings { get; }

    /// <summary>Chance for everything that does not shape the level.</summary>
    public Dice Dice { get; }

    /// <summary>The particles' own chance, apart from play's, so that an effect never changes how a run falls out.</summary>
    internal Random ParticleRandom { get; } = new(1);

    /// <summary>The date and time of day.</summary>
    public WallClock WallClock { get; }

    /// <summary>Which system takes the interface's events, which field takes text, and what can be selected.</summary>
    public InterfaceState Interface { get; } = new();

    /// <summary>The physical world: its rules, and questions about what is where.</summary>
    public Physics Physics { get; } = new();

    /// <summary>Drawing as a whole: the settings that all cameras share, and meshes drawn for one frame only.</summary>
    public Graphics Graphics { get; } = new();

    /// <summary>Values that every surface is drawn with.</summary>
    public ShaderGlobals ShaderGlobals { get; }

    /// <summary>The picture, in pixels.</summary>
    public Screen Screen { get; }

    /// <summary>The system clipboard.</summary>
    public Clipboard Clipboard { get; }

    /// <summary>The running program as this game sees it.</summary>
    public App App { get; }

    /// <summary>This game's analytics events.</summary>
    public Analytics Analytics { get; }

    /// <summary>Mixes this game's sources; a sound device pulls from it on a thread of its own.</summary>
    public Mixer Mixer { get; }

    /// <summary>The ears of the scene: the listener enabled last.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>The running scene's roots, and the scene to come.</summary>
    public Scenes Scenes { get; }

    /// <summary>The queue of work for this game's loop thread, and its context.</summary>
    public MainThreadQueue MainThread { get; }

    internal Routines Routines { get; } = new();
    internal Graveyard Graveyard { get; }
    internal Schedules Schedules { get; } = new();

    /// <summary>Lists that a change of activity gathers components in, kept so that switching objects makes no garbage.</summary>
    internal Stack<List<Component>> SpareComponentLists { get; } = new();

    /// <summary>
    /// Runs a frame, given the real seconds since the last. What the frame awaits comes back through this game's
    /// loop, even where another game's runs on the same thread.
    /// </summary>
    public void RunFrame(double elapsed)
    {
        SynchronizationContext? contextOutside = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
        try
        {
            RunFrameHere(elapsed);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(contextOutside);
        }
    }
}
