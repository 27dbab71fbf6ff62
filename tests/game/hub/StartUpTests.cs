namespace Wendlestrut.Tests;

public class StartUpTests
{
    [Fact]
    public void TheSplashComesFirstAndTheTitleFollowsWithoutInputWhileTheHubStays()
    {
        using var driver = new Driver(new Setup { StaysInHub = true });

        // The first picture is the splash with the hub's menu and popups. The loading screen, the inbox and the
        // account screens come behind it within a few frames, and the loading screen takes over the film.
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        MainMenu menu = MainMenu.Instance!;
        Assert.Null(Scenes.Find<LoadingScreen>());
        Assert.Null(menu.LandingScreen);
        VideoPlayer film = Scenes.FindAll<VideoPlayer>().Single(player => player.IsPlaying);
        driver.WaitUntil(() => hub.ScreensBuilt.IsCompleted, seconds: 0.3f);
        LoadingScreen loading = Scenes.Find<LoadingScreen>()!;
        Assert.Same(film, loading.VideoPlayer);
        // It has played since the first frame, never started over.
        Assert.True(film.IsPlaying);
        Assert.Equal(Clock.UnscaledTime, film.Time, precision: 3);
        Assert.False(driver.IsInGame);
        Assert.True(loading.VideoLandscape.IsActive);
        Assert.False(loading.VideoPortrait.IsActive || loading.VideoLandscapeFoldz.IsActive);

        // Headless, the game has no services: it says so once, in the banner over the black, and goes on.
        driver.WaitUntil(() => menu.ErrorPopup.Playing, seconds: 4);
        Assert.Equal(hub.Texts.GetTranslation(hub.StartUp.StartUpProblem), menu.ErrorPopup.Message.Text);
        Assert.False(driver.IsInGame);

        // The banner is shown once, from the start: the game comes when it and the splash are both done.
        driver.ReachGame();
        Assert.InRange(Clock.UnscaledTime, 3.5f, 5f);
        Assert.False(menu.LoadingScreen.ActiveSelf || menu.SplashAnimator.Owner.ActiveSelf);
        Assert.False(menu.IsSpinningWheelActive());
        Assert.Equal(
            (0, 0, false),
            (hub.Screens.CountScreen, hub.Screens.CountPopup, menu.ErrorPopup.Owner.ActiveSelf)
        );

        driver.WaitUntilReady();
        Assert.Same(menu, MainMenu.Instance);
    }

    /// <summary>
    /// The game's scene is built while the splash still stands, the game held still behind it, so that the screen
    /// keeps the splash while the scene builds; built after the fade, it left a second of bare colour before the game.
    /// </summary>
    [Fact]
    public void TheSplashHoldsWhileTheGameBuildsBehindIt()
    {
        using var driver = new Driver(new Setup { StaysInHub = true });
        MainMenu menu = MainMenu.Instance!;
        driver.WaitUntil(() => driver.IsInGame, seconds: 4);
        LoadingScreen loading = Scenes.Find<LoadingScreen>()!;
        Assert.True(menu.LoadingScreen.ActiveSelf && loading.VideoLandscape.IsActive);
        Assert.False(menu.SplashAnimator.Owner.ActiveSelf);
        Assert.True(KorvanePlusSystem.Instance!.Screens.IsOverlayUp);
        Assert.Equal(0, Clock.Scale);

        driver.ReachGame();
        var hub = KorvanePlusSystem.Instance;
        Assert.Equal((false, false, 1f), (hub.Screens.IsAnyScreenActive(), hub.Screens.IsOverlayUp, Clock.Scale));
    }

    [Fact]
    public void TheWheelTurnsWhileStartUpLagsPastTheSplashAndGoesWhenItIsDone()
    {
        // Services that take their time to start hold the hub's start-up past the splash.
        var services = new TaskCompletionSource();
        using var driver = new Driver(
            new Setup
            {
                StaysInHub = true,
                Prepare = _ =>
                    Scenes.ActiveSceneChanged += (_, next) =>
                    {
                        if (next == 0)
                            ((HeadlessHost)App.Host).ServicesStarted = services.Task;
                    },
            }
        );
        MainMenu menu = MainMenu.Instance!;

        driver.Wait(1.5f);
        Assert.False(menu.IsSpinningWheelActive());
        driver.Wait(2);
        Assert.True(menu.IsSpinningWheelActive());
        Quaternion turned = menu.SpinningWheel.Transform.Find("Stroke")!.LocalRotation;
        driver.Step();
        Assert.NotEqual(turned, menu.SpinningWheel.Transform.Find("Stroke")!.LocalRotation);
        Assert.False(driver.IsInGame);

        services.SetResult();
        driver.ReachGame();
        Assert.False(menu.IsSpinningWheelActive());
    }

    [Fact]
    public void AHubScreenStopsTheGameUntilItCloses()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        driver.Walk(2);
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        MainMenu.Instance!.PopupInfo.Show("Title", "Text", "OK", null, hub.Screens.PopScreen, null, "notice", "test");

        driver.Wait(0.5f);
        Assert.Equal(
            (0f, 0f, false),
            (Clock.Scale, driver.Game.DesiredTimeScale, WendleKorvanePlus.CanPlayGame(driver.Stage))
        );

        MainMenu.Instance.PopupInfo.OnOk();
        driver.Wait(0.5f);
        Assert.True(Clock.Scale > 0 && WendleKorvanePlus.CanPlayGame(driver.Stage));
        driver.Walk(2);
    }

    [Fact]
    public void TheHubsButtonsStandOnThePreGameScreenAndMoveToThePostGameScreen()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        driver.WaitUntilReady();
        driver.Wait(1);
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        Assert.Equal(
            ("QZPreGame", "QZPreGame"),
            (SlotOf(hub.Screens.InstanceProfile), SlotOf(hub.Screens.InstanceInbox))
        );

        driver.Walk(3);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.HasEndedGame && driver.Game.MainButtons.BottomButtonsInAmount == 1);
        driver.Wait(1);
        Assert.Equal(
            ("QZPostGame", "QZPostGame"),
            (SlotOf(hub.Screens.InstanceProfile), SlotOf(hub.Screens.InstanceInbox))
        );
    }

    static string? SlotOf(SceneObject? button) => button?.Transform.Parent?.Parent?.Owner.Name;
}
