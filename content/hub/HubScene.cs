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
        Scenes.Register(Index, Name, Build);
        foreach ((string name, int[] rows, float block) in Films)
            Assets.Register(Splash.PathOf(name), () => Splash.Film(name, rows, block));
        HubOptions.Register();
    }

    /// <summary>Sets other threads building the splash's films while the window opens; the first picture shows one.</summary>
    public static void BuildAhead()
    {
        foreach ((string name, _, _) in Films)
            Assets.LoadInBackground<VideoClip>(Splash.PathOf(name));
    }

    // The first picture is the splash, and waits for nothing else: the hub's screens, its sounds and the inbox are
    // built behind it over the next frames, while the blocks fall. The backend's start-up, which may show them,
    // waits until they are all there.
    static void Build()
    {
        SceneObject camera = OwnCamera();
        new SceneObject("EventSystem").Add<EventSystem>();

        var analytics = new SceneObject("Analytics Manager");
        analytics.KeepAcrossScenes();
        analytics.Add<FirebaseAnalyticsManager>();

        var screensBuilt = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var system = new SceneObject("korvanePlusSystem");
        system.KeepAcrossScenes();
        system.Add(new korvanePlusSystem { Terms = new GameTerms(), ScreensBuilt = screensBuilt.Task });
        var nakama = new SceneObject("KorvaneNakamaManager");
        nakama.KeepAcrossScenes();
        nakama.Add<KorvaneNakamaManager>();

        HubStage stage = HubStage.Build();
        loadingScreen loading = Loading(stage.Splash);
        stage.Canvas.Owner.Add(new Backstage { Work = BuildBehindTheSplash(camera, stage, loading, screensBuilt) });
    }

    // A piece a frame, the heaviest alone, so that no frame of the splash stops for long. The main menu comes before
    // the inbox and the account screens, which hand it their screens.
    static IEnumerator<Wait> BuildBehindTheSplash(
        SceneObject camera,
        HubStage stage,
        loadingScreen loading,
        TaskCompletionSource built
    )
    {
        yield return Wait.Frame;
        camera.Add<FontLoading>();
        HubSounds.Build();
        (popupInfoScreen infoPortrait, popupInfoScreen infoLandscape) = HubKit.Pair(landscape =>
            HubPopups.Info(stage.Popups, landscape)
        );
        (errorNotification bannerPortrait, errorNotification bannerLandscape) = HubKit.Pair(landscape =>
            HubPopups.Banner(stage.Banner, landscape)
        );
        SceneObject wheel = HubPopups.Wheel(stage.Wheel);
        Animator veil = HubPopups.Veil(stage.Veil);
        yield return Wait.Frame;
        SceneObject profileButton = HubButtons.Profile();
        yield return Wait.Frame;
        SceneObject inboxButton = HubButtons.Inbox();
        SceneObject menu = stage.Canvas.Owner.AddChild("mainMenu");
        mainMenu navigation = menu.Add(
            new mainMenu
            {
                spinningWheel = wheel,
                splashAnimator = veil,
                loadingScreen = loading.Owner,
                prefabProfile = profileButton,
                prefabInbox = inboxButton,
                popupInfoPortrait = infoPortrait,
                popupInfoLandscape = infoLandscape,
                errorPopupPortrait = bannerPortrait,
                errorPopupLandscape = bannerLandscape,
                // The hub's mix keeps the game audible, only a little further off.
                snapshotZOZOve = new MixerSnapshot(
                    "snapshotZOZOve",
                    SoundContent.Mixer,
                    (SoundContent.Music, -6),
                    (SoundContent.Foley, -4),
                    (SoundContent.Vehicle, -4)
                ),
                snapshotGame = new MixerSnapshot("snapshotGame", SoundContent.Mixer),
            }
        );
        yield return Wait.Frame;
        Inbox.InboxScene.Build(stage, navigation);
        yield return Wait.Frame;
        AccountScreens.Build(stage, navigation);
        built.SetResult();
    }

    // Paper behind the splash before the hub's canvas first draws, and the ears of the scene.
    static SceneObject OwnCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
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

    static loadingScreen Loading(UIRect layer)
    {
        UIRect screen = layer.Frame("loadingScreen");
        UIRect paper = screen.Frame("SpinningBackground");
        paper.Owner.Add(new Image { Colour = HubKit.Paper });
        return screen.Owner.Add(
            new loadingScreen
            {
                videoPortrait = Splash.Framing(screen, "videoPortrait"),
                videoLandscape = Splash.Framing(screen, "videoLandscape"),
                videoPortraitFoldz = Splash.Framing(screen, "videoPortraitFoldz"),
                videoLandscapeFoldz = Splash.Framing(screen, "videoLandscapeFoldz"),
                videoPortrailUnfoldz = Splash.Framing(screen, "videoPortrailUnfoldz"),
                videoLandscapeUnfoldz = Splash.Framing(screen, "videoLandscapeUnfoldz"),
                spinningBackground = paper.Owner,
            }
        );
    }

    /// <summary>Builds the rest of the hub behind the splash.</summary>
    sealed class Backstage : Component
    {
        public required IEnumerator<Wait> Work;

        protected override void OnStart() => StartRoutine(Work);
    }
}
