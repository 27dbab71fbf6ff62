/*
 * Photographs the dangers of Lava, Halloween and City at the moment they warn or strike. A stop
 * walks up to a crack that matches a pattern, then watches the game's own state, such as a
 * collapse time or a geyser's timer, to choose the instant. The stops for later scenery only hand
 * a world and a distance to tour.ShootWorld.
 */
namespace Wendlestrut.Playtest;

/// <summary>Lava, Halloween and the city's traffic, with each hazard as it warns and as it strikes.</summary>
static class HazardStops
{
    [TourStop("world-Lava", "geyser-warning", "crumbling-paver", "crumbling-paver-falling")]
    static void Lava(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.Lava, Distance = 40 });
        Crack slab = driver.WalkUpTo(crack => crack is { IsTimedPaver: true, NextCrack.CrackType: CrackType.Normal });
        tour.Shoot("crumbling-paver");
        // The collapse time must be above 0 before it is compared: while it is 0, the second test
        // would hold at once. With a collapse due at 12, the picture comes just after 11.2.
        driver.WalkUntil(
            new Bot(driver),
            () => slab.CollapsePaverAtTime > 0 && driver.Stage.Clock.Time > slab.CollapsePaverAtTime - 0.8f
        );
        tour.Shoot("crumbling-paver-falling");

        ObstacleObject geyser = driver
            .WalkUpTo(crack =>
                crack
                    is {
                        // A crack without a predecessor fails this pattern. So does one with a
                        // timed paver two cracks back, as the walker has to stand and wait here
                        // while the geyser goes through its timing.
                        CrackType: CrackType.Geyser,
                        PrevCrack: { CrackType: CrackType.Normal, PrevCrack.IsTimedPaver: false }
                    }
            )
            .Obstacle!;
        // Both tests are needed, since a low Timer while the geyser is already blocking would show
        // the strike and not the warning.
        driver.WaitUntil(() => geyser is { IsBlocking: false, Timer: < 0.3f });
        tour.Shoot("geyser-warning");
        driver.WaitUntil(() => geyser.IsBlocking);
        driver.Wait(0.22f);
        tour.Shoot("world-Lava");
    }

    [TourStop("fall-Lava")]
    static void Sinking(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.Lava, Distance = 20 });
        Crack slab = driver.WalkUpTo(crack => crack.IsTimedPaver);
        BiPed walker = driver.Stage.Player!;
        // Both steps end short of PaverEnd, by 0.5 and then 0.25, so the walker stays on the timed
        // slab until it gives way.
        driver.StepTo(slab.PaverEnd - 0.5f);
        driver.StepTo(slab.PaverEnd - 0.25f);
        driver.WaitUntil(() => walker.HasFallenOver);
        driver.Wait(1.1f);
        tour.Shoot("fall-Lava");
    }

    [TourStop("geyser-strike")]
    static void Tossed(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.Lava, Distance = 20 });
        Crack gap = driver.WalkUpTo(crack => crack is { CrackType: CrackType.Geyser, IsTimedPaver: false });
        // The step ends just past the geyser's gap, and the walker then stands still until the
        // strike kills. The search refused timed pavers, so that a collapse does not end the run
        // first.
        driver.StepTo(gap.MaxPos + 0.25f);
        driver.WaitUntil(() => driver.Game.PlayerHasDiedThisRound);
        driver.Wait(1.1f);
        tour.Shoot("geyser-strike");
    }

    [TourStop("world-Halloween", "web", "web-holding")]
    static void Halloween(Tour tour)
    {
        Driver driver = tour.Start(new Setup { World = WorldType.Halloween });
        driver.Walk(7);
        tour.Shoot("world-Halloween");

        Crack web = driver.WalkUpTo(crack => crack.CrackType == CrackType.Web);
        tour.Shoot("web");
        // One step goes into the middle of the web and the next beyond its far edge. Pressing
        // Space after that starts a stride while the web has hold of a foot.
        driver.StepTo(web.CenterOfCrackHole.Z);
        driver.StepTo(web.MaxPos + 0.4f);
        driver.Step(2);
        driver.Press(Key.Space);
        driver.Wait(0.45f);
        tour.Shoot("web-holding");
    }

    [TourStop("lava-foundry")]
    static void Foundry(Tour tour) => tour.ShootWorld("lava-foundry", WorldType.Lava, distance: 260);

    [TourStop("lava-temple")]
    static void Temple(Tour tour) => tour.ShootWorld("lava-temple", WorldType.Lava, distance: 460);

    [TourStop("halloween-village")]
    static void Village(Tour tour) => tour.ShootWorld("halloween-village", WorldType.Halloween, distance: 260);

    [TourStop("halloween-farm")]
    static void Farm(Tour tour) => tour.ShootWorld("halloween-farm", WorldType.Halloween, distance: 460);

    [TourStop("traffic")]
    static void Traffic(Tour tour)
    {
        // With the walker at Z 70, a car at X -3 and Z 73 counts, being 3 ahead; one at Z 76 is
        // too far off, and one at Z 69 is already behind.
        static bool IsAboutToCross(Car car) =>
            car.Transform.Position is { X: > -4 and < -2 } place
            && place.Z - (car.Stage.Player?.AverageFootPos ?? Vector3.Zero).Z is > 0 and < 5;

        Driver driver = tour.Start(new Setup { Distance = 60 });
        driver.WalkUntil(
            new Bot(driver),
            () => driver.Stage.Scenes.FindAll<Car>().Exists(IsAboutToCross),
            seconds: 300
        );
        tour.Shoot("traffic");
    }
}
