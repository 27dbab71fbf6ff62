namespace Wendlestrut.Playtest;

/// <summary>What the player is told when the game cannot keep their progress.</summary>
static class SavingStops
{
    [TourStop("cannot-save")]
    static void CannotSave(Tour tour)
    {
        Driver driver = tour.Start();
        driver.WaitUntilReady();
        using (SaveBlocker.Block(driver.Host.DataFolder))
        {
            driver.Walk(3);
            // The writer keeps the wall clock's time, and frames here run faster than that.
            driver.WaitUntil(() => driver.Stage.Preferences.IsFailingToSave, seconds: 120);
            driver.Wait(1);
            tour.Shoot("cannot-save");
        }
    }
}
