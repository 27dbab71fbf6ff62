/*
 * Photographs the screens met before, during and after a run. Each stop starts a run of its own
 * and reaches its screens by walking, falling and clicking, so the order of calls matters: a click
 * acts on the screen that the previous one left open. Shoot lets a screen settle before its
 * picture.
 */
namespace Wendlestrut.Playtest;

/// <summary>The screens around a run.</summary>
static class MenuStops
{
    /// <summary>Long enough for a screen to pop in and its letters to land.</summary>
    const float Settling = 1.6f;

    [TourStop("tutorial", "pause", "headline", "end-of-run")]
    static void Run(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Coins = 135 });
        driver.WaitUntilReady();
        Shoot(tour, driver, "tutorial");

        driver.Walk(24);
        driver.Click("Pause");
        Shoot(tour, driver, "pause");
        driver.Click("Resume");

        driver.Fall();
        // The headline is shot directly, because Shoot would let another 1.6 seconds go by and
        // miss it.
        driver.Wait(0.9f);
        tour.Shoot("headline");
        // The end of the game alone is too early: the bottom buttons are still moving until their
        // amount reaches 1.
        driver.WaitUntil(() => driver.Game.HasEndedGame && driver.Game.MainButtons.BottomButtonsInAmount == 1);
        Shoot(tour, driver, "end-of-run");
    }

    [TourStop("settings", "languages", "credits")]
    static void Settings(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 20 });
        driver.Walk(3);
        driver.Fall();
        driver.Click("Settings");
        Shoot(tour, driver, "settings");
        driver.Click("Language");
        Shoot(tour, driver, "languages");
        // Credits is opened from the settings, so the language list has to be left first.
        driver.Click("Back");
        driver.Click("Credits");
        Shoot(tour, driver, "credits");
    }

    [TourStop("world-select", "world-select-locked")]
    static void WorldSelect(Tour tour)
    {
        Driver driver = tour.Start();
        driver.Click("WorldSwitch");
        Shoot(tour, driver, "world-select");
        driver.Click(driver.Pixel(0.9f, 0.6f));
        Shoot(tour, driver, "world-select-locked");
    }

    [TourStop("miniatures")]
    static void Miniatures(Tour tour)
    {
        Driver driver = tour.Start(new Setup { IsEverythingUnlocked = true });
        driver.Click("WorldSwitch");
        List<Texture> pictures = [];
        for (int world = 0; world < World.WorldsLength; world++)
        {
            driver.Wait(Settling);
            pictures.Add(driver.Picture());
            // This click moves on to the next world, whose picture the next pass takes once it has
            // settled.
            driver.Click(driver.Pixel(0.9f, 0.6f));
        }
        Driver.SaveStrip(
            pictures,
            Path.Combine(tour.Folder, "miniatures.png"),
            widthShare: MathF.Min(1 / driver.Stage.GameState.AspectRatio, 1)
        );
    }

    [TourStop("revive")]
    static void Revive(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Coins = 80, Distance = 20 });
        // Forcing the offer keeps this stop from depending on the game's own choice of when to
        // show it.
        driver.Stage.DebugOptions.ForceAlwaysShowReviveOption = true;
        driver.Walk(4);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.MainButtons.CanPressEndGameButton);
        Shoot(tour, driver, "revive");
    }

    [TourStop("new-badge", "new-best")]
    static void Milestones(Tour tour)
    {
        Driver driver = tour.Start(
            new Setup
            {
                Coins = 60,
                Distance = 20,
                Prepare = OnTheVergeOfABadgeAndABest,
            }
        );
        driver.Walk(16);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.HasEndedGame);
        Shoot(tour, driver, "new-badge");
        // The badge covers the result, so it has to be dismissed before the new best can be shown.
        driver.Click("SkipBadge");
        Shoot(tour, driver, "new-best");

        static void OnTheVergeOfABadgeAndABest(Stage stage)
        {
            // Sixteen steps take the saved total from 995 to 1011, and a best of 5 is low enough
            // to beat, so one fall brings both screens.
            stage.Preferences.SetInt("TotalStepCount", 995);
            stage.Preferences.SetInt("BestScore", 5);
        }
    }

    static void Shoot(Tour tour, Driver driver, string name)
    {
        driver.Wait(Settling);
        tour.Shoot(name);
    }
}
