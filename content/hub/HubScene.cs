namespace Wendlestrut.Content.Hub;

/// <summary>
/// The scene that the program boots into: the maker's splash while the hub starts, then the hand-over to the game.
/// The hub, its camera, its screens and its sounds stay for the whole run; the rest goes with the first load.
/// </summary>
public static class HubScene
{
    public const int Index = 0;
    public const string Name = "sc_login";

    public static void Register()
    {
        Scenes.Register(Index, Name, Build);
        HubOptions.Register();
    }

    static void Build()
    {
        OwnCamera();
        new SceneObject("EventSystem").Add<EventSystem>();
        var sun = new SceneObject("Sun");
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1.1f });
        sun.Transform.Rotation = Quaternion.LookRotation(new Vector3(0.35f, -0.5f, 1));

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
                videoPortrait = Splash.Framing(screen, "videoPortrait", rows: [3, 4], block: 3.3f),
                videoLandscape = Splash.Framing(screen, "videoLandscape", rows: [7], block: 3.2f),
                videoPortraitFoldz = Splash.Framing(screen, "videoPortraitFoldz", rows: [3, 4], block: 3.4f),
                videoLandscapeFoldz = Splash.Framing(screen, "videoLandscapeFoldz", rows: [7], block: 3.7f),
                videoPortrailUnfoldz = Splash.Framing(screen, "videoPortrailUnfoldz", rows: [3, 4], block: 3f),
                videoLandscapeUnfoldz = Splash.Framing(screen, "videoLandscapeUnfoldz", rows: [3, 4], block: 3.5f),
                spinningBackground = paper.Owner,
            }
        );
        screen.InFront(layer: 0);
        return loading;
    }
}
