using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Content.Hub;

/// <summary>
/// The scene that the program boots into: the maker's splash while the hub starts, then the hand-over to the game.
/// The hub, its camera, its screens and its sounds stay for the whole run; the rest goes with the first load.
/// </summary>
public static class HubScene
{
    public const int Index = 0;
    public const string Name = "sc_login";

    // The six framings of the splash and a block's side on each: one row of blocks on wide screens, two on upright
    // or squarish ones. The hub's canvas gives landscape at least 1920 by 1080 units and portrait 1080 by 1440.
    static readonly (string Name, int[] Rows, float Block)[] Films =
    [
        ("videoPortrait", [3, 4], 180),
        ("videoLandscape", [7], 180),
        ("videoPortraitFoldz", [3, 4], 180),
        ("videoLandscapeFoldz", [7], 200),
        ("videoPortrailUnfoldz", [3, 4], 185),
        ("videoLandscapeUnfoldz", [3, 4], 240),
    ];

    public static void Register()
    {
        ContentCatalogue.Shared.RegisterScene(Index, Name, Build);
        foreach ((string name, int[] rows, float block) in Films)
            ContentCatalogue.Shared.Register(Splash.PathOf(name), () => Splash.Film(name, rows, block));
    }

    /// <summary>
    /// Sets other threads building the splash's films and the hub buttons' icons while the window opens; the first
    /// picture shows one film, and the main menu that it builds holds the buttons.
    /// </summary>
    public static void BuildAhead(Engine.Stage stage)
    {
        foreach ((string name, _, _) in Films)
            stage.Assets.LoadInBackground<VideoClip>(Splash.PathOf(name));
        Task.Run(() => (HubIcons.Profile, HubIcons.Inbox));
    }

    // The first picture is the splash with only what start-up may need at once: the hub's system object, its
    // analytics, and the main menu with its popups, banner, wheel and fade. The loading screen, the game server,
    // the sounds, the inbox and the account screens come behind it over the next frames, while the blocks wait on
    // their shelf. The backend's start-up, which may show those screens, waits until they are all there.
    static void Build(Engine.Stage stage)
    {
        HubOptions.Register(stage);
        SceneObject camera = OwnCamera(stage);
        var screensBuilt = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var system = new SceneObject(stage, "korvanePlusSystem");
        system.KeepAcrossScenes();
        KorvanePlusSystem hub = system.Add(
            new KorvanePlusSystem { Terms = new GameTerms(stage), ScreensBuilt = screensBuilt.Task }
        );
        var analytics = new SceneObject(stage, "Analytics Manager");
        analytics.KeepAcrossScenes();
        analytics.Add<FirebaseAnalyticsManager>();

        HubStage hubStage = HubStage.Build(stage);
        (SceneObject screen, LoadingScreen loading) = Loading(hub, hubStage.Splash);
        ShowSplash(stage, loading);
        MainMenu menu = Menu(hub, hubStage, screen);
        hubStage.Canvas.Owner.Add(
            new Backstage { Work = BuildBehindTheSplash(stage, camera, hubStage, screen, loading, menu, screensBuilt) }
        );
    }

    // The framing that the loading screen will choose, already playing: the loading screen keeps it when it wakes.
    static void ShowSplash(Engine.Stage stage, LoadingScreen loading)
    {
        SceneObject framing = loading.SplashFor(stage.Screen);
        LoadingScreen.FixVideoClip(framing, stage.Assets.Load<VideoClip>(Splash.PathOf(framing.Name)));
        framing.SetActive(true);
    }

    static MainMenu Menu(KorvanePlusSystem hub, HubStage stage, SceneObject loadingScreen)
    {
        (PopupInfoScreen infoPortrait, PopupInfoScreen infoLandscape) = HubKit.Pair(landscape =>
            HubPopups.Info(hub, stage.Popups, landscape)
        );
        (ErrorNotification bannerPortrait, ErrorNotification bannerLandscape) = HubKit.Pair(landscape =>
            HubPopups.Banner(hub, stage.Banner, landscape)
        );
        SceneObject menu = stage.Canvas.Owner.AddChild("mainMenu");
        return menu.Add(
            new MainMenu
            {
                Hub = hub,
                SpinningWheel = HubPopups.Wheel(stage.Wheel),
                SplashAnimator = HubPopups.Veil(stage.Veil),
                LoadingScreen = loadingScreen,
                PrefabProfile = HubButtons.Profile(),
                PrefabInbox = HubButtons.Inbox(hub),
                PopupInfoPortrait = infoPortrait,
                PopupInfoLandscape = infoLandscape,
                ErrorPopupPortrait = bannerPortrait,
                ErrorPopupLandscape = bannerLandscape,
                // The hub's mix keeps the game audible, only a little further off.
                SnapshotZOZOve = new MixerSnapshot(
                    "snapshotZOZOve",
                    SoundContent.Mixer,
                    (SoundContent.Music, -6),
                    (SoundContent.Foley, -4),
                    (SoundContent.Vehicle, -4)
                ),
                SnapshotGame = new MixerSnapshot("snapshotGame", SoundContent.Mixer),
            }
        );
    }

    // A piece a frame, so that no frame of the splash stops for long; the solver's first step falls in the second.
    // The loading screen comes with the game server, which it opens the session of.
    static IEnumerator<Wait> BuildBehindTheSplash(
        Engine.Stage stage,
        SceneObject camera,
        HubStage hubStage,
        SceneObject screen,
        LoadingScreen loading,
        MainMenu menu,
        TaskCompletionSource screensBuilt
    )
    {
        yield return Wait.Frame;
        new SceneObject(stage, "EventSystem").Add<EventSystem>();
        var nakama = new SceneObject(stage, "KorvaneNakamaManager");
        nakama.KeepAcrossScenes();
        nakama.Add(new KorvaneNakamaManager { Hub = menu.Hub });
        nakama.Add<ReliableTimeManager>();
        screen.Add(loading);
        yield return Wait.Frame;
        camera.Add<FontLoading>();
        HubSounds.Build(stage, menu.Hub);
        yield return Wait.Frame;
        Inbox.InboxScene.Build(stage, hubStage, menu);
        yield return Wait.Frame;
        AccountScreens.Build(hubStage, menu);
        screensBuilt.SetResult();
    }

    // Paper behind the splash before the hub's canvas first draws, and the ears of the scene.
    static SceneObject OwnCamera(Engine.Stage stage)
    {
        var camera = new SceneObject(stage, "Main Camera") { Tag = "MainCamera" };
        camera.Add(
            new Camera
            {
                Clear = CameraClear.Solid,
                Background = Palette.Cream,
                CullingMask = 0,
            }
        );
        camera.Add<AudioListener>();
        return camera;
    }

    // The loading screen's objects, and the loading screen itself, to be added once the hub is up.
    static (SceneObject Screen, LoadingScreen Loading) Loading(KorvanePlusSystem hub, UIRect layer)
    {
        UIRect screen = layer.Frame("loadingScreen");
        UIRect paper = screen.Frame("SpinningBackground");
        paper.Owner.Add(new Image { Colour = HubKit.Paper });
        return (
            screen.Owner,
            new LoadingScreen
            {
                Hub = hub,
                VideoPortrait = Splash.Framing(screen, "videoPortrait"),
                VideoLandscape = Splash.Framing(screen, "videoLandscape"),
                VideoPortraitFoldz = Splash.Framing(screen, "videoPortraitFoldz"),
                VideoLandscapeFoldz = Splash.Framing(screen, "videoLandscapeFoldz"),
                VideoPortrailUnfoldz = Splash.Framing(screen, "videoPortrailUnfoldz"),
                VideoLandscapeUnfoldz = Splash.Framing(screen, "videoLandscapeUnfoldz"),
                SpinningBackground = paper.Owner,
            }
        );
    }

    /// <summary>Builds the rest of the hub behind the splash.</summary>
    sealed class Backstage : Component
    {
        public required IEnumerator<Wait> Work { get; set; }

        protected override void OnStart() => StartRoutine(Work);
    }
}
