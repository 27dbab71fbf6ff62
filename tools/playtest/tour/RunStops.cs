/*
 * Plays short scripted runs and saves a picture at each chosen moment. A stop boots its own game
 * through `tour.Start`, steers it with the returned driver, and calls `tour.Shoot` when the scene
 * is right. The names in a stop's attribute match those it shoots, so change both together.
 */
namespace Wendlestrut.Playtest;

/// <summary>The way into the game, a run's highs and lows, and the two worlds with rules of their own.</summary>
static class RunStops
{
    [TourStop("boot", "title")]
    static void Title(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 20 });
        // This shot comes before `WaitUntilReady`, since waiting first would skip the moment it is
        // meant to show.
        driver.Wait(0.8f);
        tour.Shoot("boot");
        driver.WaitUntilReady();
        driver.Wait(1.5f);
        tour.Shoot("title");
    }

    // The walker passes the flag's labels in its first steps, where they must stay behind it.
    [TourStop("passing-start")]
    static void PassingStart(Tour tour) => PassFlag(tour, new Setup(), "passing-start");

    [TourStop("passing-flag-Lava")]
    static void PassingLavaFlag(Tour tour) =>
        PassFlag(tour, new Setup { World = WorldType.Lava, Distance = 60 }, "passing-flag-Lava");

    /// <summary>
    /// Callers pass the same picture name that their attribute declares.
    /// </summary>
    static void PassFlag(Tour tour, Setup setup, string picture)
    {
        Driver driver = tour.Start(setup);
        driver.WaitUntilReady();
        driver.Walk(2);
        tour.Shoot(picture);
    }

    [TourStop("checkpoint", "fall")]
    static void Fall(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 20 });
        driver.WalkUntil(new Bot(driver), () => driver.Game.ThisGame.CheckpointsCleared > 0);
        driver.Wait(0.7f);
        tour.Shoot("checkpoint");

        // Walks on from the checkpoint before falling, and the wait after the crack decides how
        // far the fall has got.
        driver.Walk(5);
        driver.StepOnCrack();
        driver.Wait(0.85f);
        tour.Shoot("fall");
    }

    [TourStop("world-CheckpointChallenge")]
    static void CheckpointChallenge(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.CheckpointChallenge, Distance = 6 });
        driver.Walk(3);
        driver.Press(Key.Space);
        driver.Wait(0.4f);
        tour.Shoot("world-CheckpointChallenge");
    }

    [TourStop("race-start", "world-RaceTrack", "race-finish")]
    static void RaceTrack(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.RaceTrack, Distance = 120 });
        driver.WaitUntilReady();
        driver.Wait(0.7f);
        tour.Shoot("race-start");

        var bot = new Bot(driver);
        // With no player yet, the position falls back to zero, and 0 > 9 is false, so the bot
        // keeps walking.
        driver.WalkUntil(bot, () => (driver.Stage.Player?.AverageFootPos ?? Vector3.Zero).Z > 9);
        tour.Shoot("world-RaceTrack");
        // The same bot runs on until the player's death, which ends this race.
        driver.WalkUntil(bot, () => driver.Game.PlayerHasDiedThisRound);
        driver.Wait(0.5f);
        tour.Shoot("race-finish");
    }
}
