/*
 * Photographs Holiday by day, by night and after a slip, all in one run, and its two later styles
 * in runs of their own through Visit and tour.ShootWorld.
 */
namespace Wendlestrut.Playtest;

/// <summary>The snowy village, the woods and the toy works, and the ice on their path.</summary>
static class HolidayStops
{
    const int StyleLength = PersistentLevelChunkPlacer.ChunksPerEnvironment * 20;

    [TourStop("world-Holiday", "world-Holiday-night", "fall-Holiday")]
    static void Village(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.Holiday, Distance = 40 });
        driver.WalkUpTo(paver => paver is { IsSnowPaver: true, NextCrack.IsPresentPaver: true });
        tour.Shoot("world-Holiday");

        driver.WaitUntil(() => driver.Stage.LightingSettings!.CurrentState.NightLightAmount >= 1, seconds: 300);
        tour.Shoot("world-Holiday-night");

        // The slip comes last because it ends with the walker down, and both pictures before it
        // need him standing.
        driver.StepOnIce();
        driver.Wait(1);
        tour.Shoot("fall-Holiday");
    }

    [TourStop("holiday-woods")]
    static void Woods(Tour tour) => Visit(tour, style: 1, "holiday-woods");

    [TourStop("holiday-toy-works")]
    static void ToyWorks(Tour tour) => Visit(tour, style: 2, "holiday-toy-works");

    /// <summary>
    /// Style 1 begins one StyleLength in; the extra 20 clears the boundary.
    /// </summary>
    static void Visit(Tour tour, int style, string picture) =>
        tour.ShootWorld(picture, WorldType.Holiday, distance: style * StyleLength + 20);
}
