namespace Wendlestrut.Core;

/// <summary>
/// What was the program's about the game scene, now one game's own: a second game in the same process keeps its own
/// clock, input block and scene. It outlives the game scene, since menus and the hub read the clock without one.
/// </summary>
public sealed class GameState(Stage stage)
{
    const int FramesOfInstantLoading = 3;

    /// <summary>The scene's game, once one has been made.</summary>
    public Game? Instance { get; internal set; }

    public bool IsTablet { get; set; }
    public bool IsTV { get; set; }

    /// <summary>The unscaled length of the frame step or physics step that is running.</summary>
    public float UnscaledDeltaTime { get; set; }

    /// <summary>Holds the world still; the screenshot tool sets it for the length of its run.</summary>
    public bool IsTimeStopped { get; set; }

    public float BlockInputUntilTime { get; set; }

    /// <summary>How often the scene has been reset in place.</summary>
    public int SceneReloads { get; set; }

    internal float CurrentDebugUnscaledTime { get; set; }
    internal float RealStoredUnscaledTime { get; set; }

    /// <summary>The frame before the game's scene was loaded.</summary>
    internal int FrameBeforeLoad { get; set; }

    /// <summary>Room for the colliders that one overlap test finds.</summary>
    internal Collider[] Overlaps { get; } = new Collider[128];

    /// <summary>The clock of menus and effects: it ignores pauses and slow-downs, but not the developer's slow motion.</summary>
    public float UnscaledTime =>
        CurrentDebugUnscaledTime + (stage.Clock.UnscaledTime - RealStoredUnscaledTime) * DebugTimeScale;

    public float DebugTimeScale =>
        stage.DebugOptions.SuperSlomo ? 0.1f
        : stage.DebugOptions.Slomo ? 0.5f
        : 1;

    public bool BlockInput => UnscaledTime < BlockInputUntilTime;

    public EventSystem? EventSystem =>
        Instance is { } game && game.Exists() ? game.MainEventSystem : stage.Interface.EventSystem;

    public float AspectRatio =>
        stage.DebugOptions.Force9x16AspectRatio
            ? Game.PhoneAspectRatio
            : (float)stage.Screen.Width / stage.Screen.Height;

    /// <summary>The level is built at once as the game's scene starts, and spread over frames after that.</summary>
    /// <remarks>
    /// Counted from the frame that loaded the scene, as though it were the program's first: the hub's start-up runs
    /// for many frames before.
    /// </remarks>
    public bool LoadThingsInstantly =>
        Instance is not { } game || !game.Exists() || stage.Clock.Frame - FrameBeforeLoad < FramesOfInstantLoading;

    // Once slow motion has been used, the date follows the game's clock, so that timed gifts slow down too.
    internal void UpdateDeveloperClock()
    {
        if (!Utils.IsAbout(DebugTimeScale, 1))
            stage.WallClock.Override = stage.WallClock.Now;
        if (stage.WallClock.Override is { } now)
            stage.WallClock.Override = now.AddSeconds(UnscaledDeltaTime);
    }

    internal void AdvanceFrameClock() => UnscaledDeltaTime = stage.Clock.UnscaledDelta * DebugTimeScale;

    internal void AdvancePhysicsClock() =>
        UnscaledDeltaTime = stage.Clock.Scale > 0 ? Clock.FixedDelta / stage.Clock.Scale * DebugTimeScale : 0;

    // With the base moved up every frame, a change of slow motion rescales one frame and not the whole past.
    internal void RebaseClock()
    {
        CurrentDebugUnscaledTime = UnscaledTime;
        RealStoredUnscaledTime = stage.Clock.UnscaledTime;
    }
}
