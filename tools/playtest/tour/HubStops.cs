namespace Wendlestrut.Playtest;

/// <summary>The hub's start-up and its paperwork over the game.</summary>
static class HubStops
{
    // The blocks have landed and are giving their hop.
    const float SplashPicture = 1.6f;

    // Long enough for the splash to end and its fade to reach black.
    const float PastTheFade = 2.8f;

    const float BannerSlidIn = 0.6f;

    /// <summary>Long enough for a screen to come up and its texts to settle.</summary>
    const float Settling = 1.6f;

    [TourStop("hub-splash", "hub-wheel", "hub-update")]
    static void StartUp(Tour tour)
    {
        // Services that have not started yet keep start-up waiting past the splash.
        Driver driver = tour.Start(
            new Setup
            {
                StaysInHub = true,
                Prepare = static stage =>
                    stage.Scenes.ActiveSceneChanged += (_, _) =>
                        ((HeadlessHost)stage.Host).ServicesStarted = new TaskCompletionSource().Task,
            }
        );
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        driver.Wait(SplashPicture);
        tour.Shoot("hub-splash");
        LoadingScreen loading = driver.Stage.Scenes.Find<LoadingScreen>()!;

        driver.Wait(PastTheFade - SplashPicture);
        driver.WaitUntil(() => driver.Stage.MainMenu!.IsSpinningWheelActive(), seconds: 2);
        tour.Shoot("hub-wheel");

        // It answers with a required version above this one.
        loading.ForceUpdate = hub.RemoteConfig.DoVersionCheck("99.0");
        loading.VersionChecked = true;
        hub.RemoteConfig.RemoteConfigCompleted = true;
        driver.Wait(Settling);
        tour.Shoot("hub-update");
    }

    [TourStop("hub-buttons-pregame", "hub-popup", "hub-banner", "hub-buttons-postgame")]
    static void OverTheGame(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 20 });
        driver.WaitUntilReady();
        driver.Wait(Settling);
        tour.Shoot("hub-buttons-pregame");

        MainMenu menu = driver.Stage.MainMenu!;
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        menu.PopupInfo.Show(
            menu.VersionCheckErrorTitle.In(hub.Texts),
            menu.VersionCheckErrorInfo.In(hub.Texts),
            menu.OK.In(hub.Texts),
            menu.RETRY.In(hub.Texts),
            hub.Screens.PopScreen,
            hub.Screens.PopScreen,
            "error",
            "tour"
        );
        driver.Wait(Settling);
        tour.Shoot("hub-popup");
        hub.Screens.PopScreen();

        menu.ErrorPopup.Play(menu.ErrorInternet.In(hub.Texts));
        driver.Wait(BannerSlidIn);
        tour.Shoot("hub-banner");
        driver.WaitUntil(() => !hub.Screens.IsAnyScreenActive(), seconds: 6);

        driver.Walk(3);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.HasEndedGame && driver.Game.MainButtons.BottomButtonsInAmount == 1);
        driver.Wait(Settling);
        tour.Shoot("hub-buttons-postgame");
    }
}
