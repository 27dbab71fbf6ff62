namespace Wendlestrut.Playtest;

/// <summary>Character select, the badges and the prize machine.</summary>
static class CustomisationStops
{
    const float RainSettlingSeconds = 2;

    // The camera's passage between the street and the machine takes about half a second.
    const int PassagePictures = 12;
    const int StepsBetweenPassagePictures = 3;

    static readonly Setup Shopper = new()
    {
        Coins = 240,
        Distance = 40,
        IsEverythingUnlocked = true,
    };

    [TourStop("character-select", "badges")]
    static void Wardrobe(Tour tour)
    {
        Driver driver = tour.Start(Shopper);
        driver.OpenCharacterSelect();
        driver.Click(driver.Pixel(0.9f, 0.9f));
        driver.WaitForTurntable();
        driver.Click(driver.Pixel(0.9f, 0.55f));
        driver.WaitForTurntable();
        tour.Shoot("character-select");

        driver.OpenBadges();
        driver.ScrollToBadge("Rosette");
        tour.Shoot("badges");
    }

    /// <summary>What a new player reads on a badge that an achievement has still to earn.</summary>
    [TourStop("badge-locked")]
    static void LockedBadge(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 40, Coins = 60 });
        driver.OpenCharacterSelect();
        driver.OpenBadges();
        driver.ScrollToBadge("Boot");
        tour.Shoot("badge-locked");
    }

    /// <summary>The way in from the end of a run and back out, frame by frame, under City's rain.</summary>
    [TourStop("prize-entry", "prize-exit")]
    static void PrizeEntry(Tour tour)
    {
        Driver driver = tour.Start(Shopper);
        World city = driver.Stage.World;
        LightingSettings.Weather[] weathers = city.Weathers;
        city.Weathers = [weathers[^1]];
        driver.Wait(RainSettlingSeconds);

        driver.OfferPrizeMachine();
        driver.Click("WinAPrize");
        SavePassage(tour, driver, "prize-entry");
        driver.WaitUntil(() => driver.Game.LauncherMachine.HasClawStoppedMoving);
        driver.Click("Back");
        SavePassage(tour, driver, "prize-exit");
        city.Weathers = weathers;
    }

    /// <summary>Saves frames of a camera move side by side, whole, for the landscape and the portrait alike.</summary>
    static void SavePassage(Tour tour, Driver driver, string name)
    {
        List<Texture> pictures = [];
        for (int i = 0; i < PassagePictures; i++)
        {
            pictures.Add(driver.Picture());
            driver.Step(StepsBetweenPassagePictures);
        }
        Driver.SaveStrip(pictures, Path.Combine(tour.Folder, name + ".png"), widthShare: 1);
    }

    [TourStop("prize-machine", "prize-launch", "prize", "prize-continue")]
    static void PrizeMachine(Tour tour)
    {
        Driver driver = tour.Start(Shopper);
        driver.OpenPrizeMachine();
        driver.Wait(1.5f);
        tour.Shoot("prize-machine");

        CharacterLauncherMachine machine = driver.Game.LauncherMachine;
        driver.Click("Buy");
        driver.WaitUntil(() => machine.AmountThroughJump > 0);
        tour.Shoot("prize-launch");

        driver.WaitUntil(() => !machine.HasStartedLaunch);
        driver.Wait(0.9f);
        tour.Shoot("prize");

        driver.Click("Continue");
        SavePassage(tour, driver, "prize-continue");
    }
}
