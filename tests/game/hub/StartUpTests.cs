namespace Wendlestrut.Tests;

public class StartUpTests
{
    [Fact]
    public void TheSplashComesFirstAndTheTitleFollowsWithoutInputWhileTheHubStays() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { StaysInHub = true });

            // The first picture is the splash with the hub's menu and popups. The loading screen, the inbox and the
            // account screens come behind it within a few frames, and the loading screen takes over the film.
            KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
            mainMenu menu = mainMenu.Instance!;
            Assert.Null(Scenes.Find<loadingScreen>());
            Assert.Null(menu.LandingScreen);
            VideoPlayer film = Scenes.FindAll<VideoPlayer>().Single(player => player.IsPlaying);
            driver.WaitUntil(() => hub.ScreensBuilt.IsCompleted, seconds: 0.3f);
            loadingScreen loading = Scenes.Find<loadingScreen>()!;
            Assert.Same(film, loading.m_videoPlayer);
            // It has played since the first frame, never started over.
            Assert.True(film.IsPlaying);
            Assert.Equal(Clock.UnscaledTime, film.Time, precision: 3);
            Assert.False(driver.IsInGame);
            Assert.True(loading.videoLandscape.IsActive);
            Assert.False(loading.videoPortrait.IsActive || loading.videoLandscapeFoldz.IsActive);

            // Headless, the game has no services: it says so once, in the banner over the black, and goes on.
            driver.WaitUntil(() => menu.ErrorPopup.m_playing, seconds: 4);
            Assert.Equal(KorvanePlusSystem.GetTranslation(hub.StartUpProblem), menu.ErrorPopup.message.Text);
            Assert.False(driver.IsInGame);

            // The banner is shown once, from the start: the game comes when it and the splash are both done.
            driver.ReachGame();
            Assert.InRange(Clock.UnscaledTime, 3.5f, 5f);
            Assert.False(menu.loadingScreen.ActiveSelf || menu.splashAnimator.Owner.ActiveSelf);
            Assert.False(menu.IsSpinningWheelActive());
            Assert.Equal((0, 0, false), (hub.CountScreen, hub.CountPopup, menu.ErrorPopup.Owner.ActiveSelf));

            driver.WaitUntilReady();
            Assert.Same(menu, mainMenu.Instance);
        });

    /// <summary>
    /// The game's scene is built while the splash still stands, the game held still behind it, so that the screen
    /// keeps the splash while the scene builds; built after the fade, it left a second of bare colour before the game.
    /// </summary>
    [Fact]
    public void TheSplashHoldsWhileTheGameBuildsBehindIt() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { StaysInHub = true });
            mainMenu menu = mainMenu.Instance!;
            driver.WaitUntil(() => driver.IsInGame, seconds: 4);
            loadingScreen loading = Scenes.Find<loadingScreen>()!;
            Assert.True(menu.loadingScreen.ActiveSelf && loading.videoLandscape.IsActive);
            Assert.False(menu.splashAnimator.Owner.ActiveSelf);
            Assert.True(KorvanePlusSystem.Instance!.IsOverlayUp);
            Assert.Equal(0, Clock.Scale);

            driver.ReachGame();
            var hub = KorvanePlusSystem.Instance;
            Assert.Equal((false, false, 1f), (hub.IsAnyScreenActive(), hub.IsOverlayUp, Clock.Scale));
        });

    [Fact]
    public void TheWheelTurnsWhileStartUpLagsPastTheSplashAndGoesWhenItIsDone() =>
        Isolated.Run(static () =>
        {
            // Services that take their time to start hold the hub's start-up past the splash.
            var services = new TaskCompletionSource();
            Scenes.ActiveSceneChanged += (_, next) =>
            {
                if (next == 0)
                    ((HeadlessHost)App.Host).ServicesStarted = services.Task;
            };
            using var driver = new Driver(new Setup { StaysInHub = true });
            mainMenu menu = mainMenu.Instance!;

            driver.Wait(1.5f);
            Assert.False(menu.IsSpinningWheelActive());
            driver.Wait(2);
            Assert.True(menu.IsSpinningWheelActive());
            Quaternion turned = menu.spinningWheel.Transform.Find("Stroke")!.LocalRotation;
            driver.Step();
            Assert.NotEqual(turned, menu.spinningWheel.Transform.Find("Stroke")!.LocalRotation);
            Assert.False(driver.IsInGame);

            services.SetResult();
            driver.ReachGame();
            Assert.False(menu.IsSpinningWheelActive());
        });

    [Fact]
    public void AHubScreenStopsTheGameUntilItCloses() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Distance = 20 });
            driver.Walk(2);
            KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
            mainMenu.Instance!.PopupInfo.Show("Title", "Text", "OK", null, hub.PopScreen, null, "notice", "test");

            driver.Wait(0.5f);
            Assert.Equal((0f, 0f, false), (Clock.Scale, driver.Game.DesiredTimeScale, WendleKorvanePlus.CanPlayGame));

            mainMenu.Instance.PopupInfo.OnOk();
            driver.Wait(0.5f);
            Assert.True(Clock.Scale > 0 && WendleKorvanePlus.CanPlayGame);
            driver.Walk(2);
        });

    [Fact]
    public void TheHubsButtonsStandOnThePreGameScreenAndMoveToThePostGameScreen() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Distance = 20 });
            driver.WaitUntilReady();
            driver.Wait(1);
            KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
            Assert.Equal(("QZPreGame", "QZPreGame"), (SlotOf(hub.m_instanceProfile), SlotOf(hub.m_instanceInbox)));

            driver.Walk(3);
            driver.Fall();
            driver.WaitUntil(() => driver.Game.m_hasEndedGame && driver.Game.MainButtons.BottomButtonsInAmount == 1);
            driver.Wait(1);
            Assert.Equal(("QZPostGame", "QZPostGame"), (SlotOf(hub.m_instanceProfile), SlotOf(hub.m_instanceInbox)));
        });

    static string? SlotOf(SceneObject? button) => button?.Transform.Parent?.Parent?.Owner.Name;
}
