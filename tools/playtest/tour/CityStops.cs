/*
 * Photographs City at chosen distances along its walk. Each TourStop method names its pictures,
 * starts its own run and drives it to the moment to be shown. The district stops go through Visit,
 * which turns a district number into a starting distance, and on to ShootStriding, which takes the
 * picture in mid-stride. CameraTurn gathers frames itself and saves them as one strip.
 */
namespace Wendlestrut.Playtest;

/// <summary>The town by day and by night, each of its districts, and what stands beside its walk.</summary>
static class CityStops
{
    /// <summary>
    /// Visit multiplies by this, so it has to follow the placer's chunk count or the stops would
    /// show the wrong district.
    /// </summary>
    const int DistrictLength = PersistentLevelChunkPlacer.ChunksPerEnvironment * 20;

    [TourStop("world-City", "world-City-night")]
    static void DayAndNight(Tour tour)
    {
        Driver driver = tour.Start(Veteran(distance: 100));
        ShootStriding(tour, driver, "world-City", steps: 3);

        // The same run stands until the night lights are fully up, which can take far longer than
        // the other waits here.
        driver.WaitUntil(() => driver.Stage.LightingSettings!.CurrentState.NightLightAmount >= 1, seconds: 300);
        ShootStriding(tour, driver, "world-City-night");
    }

    [TourStop("city-high-street")]
    static void HighStreet(Tour tour) => Visit(tour, district: 1, "city-high-street");

    [TourStop("city-park")]
    static void Park(Tour tour) => Visit(tour, district: 2, "city-park");

    [TourStop("city-harbour")]
    static void Harbour(Tour tour) => Visit(tour, district: 3, "city-harbour");

    [TourStop("city-building-works")]
    static void BuildingWorks(Tour tour) => Visit(tour, district: 4, "city-building-works");

    [TourStop("unlock-stand")]
    static void UnlockStand(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 120 });
        driver.WalkUntil(new Bot(driver), () => driver.Stage.World.DistanceReached.Value >= 140);
        driver.Wait(0.6f);
        tour.Shoot("unlock-stand");
    }

    /// <summary>Eight frames over the 20 m where the camera swings from ahead of the walker to behind, over a crossing.</summary>
    [TourStop("city-camera-turn")]
    static void CameraTurn(Tour tour)
    {
        const int Frames = 8;
        const float From = 382;
        const float Along = 20;

        Driver driver = tour.Start(Veteran(distance: 380));
        var bot = new Bot(driver);
        List<Texture> pictures = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            // Eight frames have seven gaps, hence the division by Frames - 1: frame 0 is due at
            // 382, frame 1 at about 384.9 and frame 7 at 402.
            float distance = From + Along * frame / (Frames - 1);
            driver.WalkUntil(
                bot,
                () => driver.Game.GetDistanceForWorldPosition(driver.Stage.Player!.AverageFootPos.Z) >= distance
            );
            pictures.Add(driver.Picture());
        }
        // A tall window keeps the walker left of the middle, so it keeps its frames whole.
        float share = tour.Size.Width > tour.Size.Height ? 0.35f : 1;
        Driver.SaveStrip(pictures, Path.Combine(tour.Folder, "city-camera-turn.png"), share);
    }

    static Setup Veteran(int distance) =>
        new()
        {
            Distance = distance,
            IsEverythingUnlocked = true,
            HasSeenEveryWorld = true,
        };

    /// <summary>
    /// The extra 20 starts the walker inside the district and not on its boundary.
    /// </summary>
    static void Visit(Tour tour, int district, string picture) =>
        ShootStriding(tour, tour.Start(Veteran(district * DistrictLength + 20)), picture);

    static void ShootStriding(Tour tour, Driver driver, string picture, int steps = 6)
    {
        driver.Walk(steps);
        driver.Press(Key.Space);
        driver.Wait(0.25f);
        tour.Shoot(picture);
        // The key is held through the picture to keep the stride open, and let go afterwards
        // because DayAndNight walks on with the same driver.
        driver.Release(Key.Space);
    }
}
