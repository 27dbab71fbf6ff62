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

    // The six framings of the splash: one row of blocks on wide screens, two on upright or squarish ones.
    static readonly (string Name, int[] Rows, float Block)[] Films =
    [
        ("videoPortrait", [3, 4], 3.3f),
        ("videoLandscape", [7], 3.2f),
        ("videoPortraitFoldz", [3, 4], 3.4f),
        ("videoLandscapeFoldz", [7], 3.7f),
        ("videoPortrailUnfoldz", [3, 4], 3f),
        ("videoLandscapeUnfoldz", [3, 4], 3.5f),
    ];

    public static void Register()
    {
        Scenes.Register(Index, Name, Build);
        foreach ((string name, int[] rows, float block) in Films)
            Assets.Register(Splash.PathOf(name), () => Splash.Film(name, rows, block));
        HubOptions.Register();
    }

    static void Build()
    {
        OwnCamera();
        new SceneObject("EventSystem").Add<EventSystem>();
        var sun = new SceneObject("Sun");
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 0.7f });
        sun.Transform.Rotation = Quaternion.LookRotation(new Vector3(0.35f, -0.5f, 1));

        var analytics = new SceneObject("Analytics Manager");
        analytics.KeepAcrossScenes();
        analytics.Add<FirebaseAnalyticsManager>();

        var system = new SceneObject("korvanePlusSystem");
        system.KeepAcrossScenes();
        system.Add(new korvanePlusSystem { Terms = new GameTerms() });
        var nakama = new SceneObject("KorvaneNakamaManager");
        nakama.KeepAcrossScenes();
        nakama.Add<KorvaneNakamaManager>();
        HubSounds.Build();

        (_, UIRect canvas) = HubStage.Build();
        Menu(canvas);
    }

    // Paper behind the splash before the hub's own camera draws, and the ears of the scene.
    static void OwnCamera()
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
        camera.Add<FontLoading>();
    }

    static void Menu(UIRect canvas)
    {
        loadingScreen loading = Loading(canvas);
        SceneObject menu = canvas.Owner.AddChild("mainMenu");
        menu.Add(
            new mainMenu
            {
                spinningWheel = HubPopups.Wheel(canvas),
                splashAnimator = HubPopups.Veil(canvas),
                loadingScreen = loading.Owner,
                prefabProfile = HubButtons.Profile(),
                prefabInbox = HubButtons.Inbox(),
                popupInfoPortrait = HubPopups.Info(canvas, landscape: false),
                popupInfoLandscape = HubPopups.Info(canvas, landscape: true),
                errorPopupPortrait = HubPopups.Banner(canvas, landscape: false),
                errorPopupLandscape = HubPopups.Banner(canvas, landscape: true),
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
    }

    static loadingScreen Loading(UIRect canvas)
    {
        UIRect screen = canvas.Frame("loadingScreen");
        UIRect paper = screen.Frame("SpinningBackground");
        paper.Owner.Add(new Image { Colour = Palette.Cream });
        paper.Transform.LocalPosition = Vector3.Forward;
        var loading = screen.Owner.Add(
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
        screen.InFront(layer: 0);
        return loading;
    }
}
