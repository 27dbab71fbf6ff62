/*
 * Tests the cars on the side road, the crossings and the main road. Two tests look at one moment
 * each, a car waiting for the player and a wheel skidding at the halt line. The nested class lets
 * a bot play for ten minutes and examines the active cars at each poll, using AssertIsOnTheRoad
 * for their position and tilt.
 */
namespace Wendlestrut.Tests;

public class TrafficTests
{
    [Fact]
    public void ACarWaitsForAWalkerOnTheCrossingAndThenRunsOutOfPatience()
    {
        using var driver = new Driver(new Setup { Distance = 60 });
        Car? car = null;
        // The condition does two jobs: it tells the driver when to stop and leaves the car it
        // found in the outer variable for the checks below.
        driver.WalkUpTo(crack =>
        {
            float crossing = Car.CrossingFor(driver.Stage, crack.MaxPos);
            // Looks for a car that is still undecided and bound for this crossing. Exact
            // comparison of the floats works because both come from CrossingFor.
            car = driver
                .Stage.Scenes.FindAll<Car>()
                .Find(car =>
                    !car.HasDecidedToCrossCrossing
                    && !car.IsOnMainRoad
                    && Car.CrossingFor(driver.Stage, car.Transform.Position.Z) == crossing
                );
            return car is not null && MathF.Abs(driver.Stage.PlayerPos.Z - crossing) < 0.7f;
        });
        BiPed walker = driver.Stage.Player!;

        // Cars approach with growing X, so this waits until the car is within 1 of the halt line
        // or past it.
        driver.WaitUntil(() => car!.Transform.Position.X > Car.CrossingHaltPosition - 1);
        driver.Wait(2);
        Assert.InRange(car!.Body.Velocity.WithY(0).Length(), 0, 0.1f);
        Assert.InRange(car.Transform.Position.X, -4.7f, -2);

        // The walker stays put, so being hit within 8 seconds shows that the car's patience has
        // run out.
        driver.WaitUntil(() => walker.HasFallenOver, seconds: 8);
        Assert.Equal(DeathType.HitByCar, walker.DeathType);
    }

    [Fact]
    public void ACarThatBrakesAtTheHaltLineSquealsAndLeavesATrailOnTheRoad()
    {
        // More than ten marks are required, so that a brief slip does not count as a skid.
        static WheelEffects? Skidding(Driver driver) =>
            driver.Stage.Scenes.FindAll<WheelEffects>().Find(wheel => wheel.SkidTrail.Count > 10);

        using var driver = new Driver(new Setup { Distance = 60 });
        driver.WalkUntil(new Bot(driver), () => Skidding(driver) is not null, seconds: 120);

        WheelEffects wheel = Skidding(driver)!;
        Assert.True(wheel.SkidSound.IsPlaying);
        foreach (Particle mark in wheel.SkidTrail.Particles)
        {
            Assert.InRange(mark.Position.X, Car.CrossingHaltPosition - 2, Car.CrossingHaltPosition + 1);
            // The marks lie slightly below zero height, in a band 0.03 deep.
            Assert.InRange(mark.Position.Y, -0.09f, -0.06f);
        }
    }

    /// <summary>Ten minutes of play: in a class of its own, so that the other traffic tests run beside it.</summary>
    [Lasts(2)]
    public sealed class TenMinutes
    {
        [Fact]
        public void TenMinutesOfCarsKeepToTheirRoadsAndOnTheirWheels()
        {
            using var driver = new Driver(new Setup { Distance = 20 });
            // Cars seen off the main road and not yet seen on it.
            HashSet<Car> turning = [];
            int joinedMainRoad = 0;
            driver.WalkUntil(
                new Bot(driver),
                () =>
                {
                    foreach (Transform child in driver.Game.CarsRoot.Children)
                    {
                        // Cars that are switched off are passed over, since their position means
                        // nothing for traffic.
                        if (child.Owner.Get<Car>() is not { IsActiveAndEnabled: true } car)
                            continue;
                        AssertIsOnTheRoad(car);
                        if (!car.IsOnMainRoad)
                            turning.Add(car);
                        else if (turning.Remove(car))
                            joinedMainRoad++;
                    }
                    return driver.Stage.Clock.UnscaledTime > 600;
                },
                seconds: 601
            );
            Assert.True(joinedMainRoad > 20, $"Only {joinedMainRoad} cars came through.");
        }
    }

    static void AssertIsOnTheRoad(Car car)
    {
        Vector3 place = car.Transform.Position;
        float offSideRoad = MathF.Abs(place.X - Car.SideRoadXPos);
        float offMainRoad = MathF.Abs(place.X - Car.MainRoadXPos);
        float offCrossing = MathF.Abs(place.Z - Car.CrossingFor(car.Stage, place.Z));
        // Being near one of the three centre lines is enough, so the smallest distance decides:
        // 0.5 from the crossing passes even if both roads are 10 away.
        Assert.True(
            MathF.Min(offCrossing, MathF.Min(offSideRoad, offMainRoad)) < 1.4f,
            $"A car has strayed to {place}."
        );
        Assert.InRange(place.Y, -0.25f, 0.4f);
        // An upward component of 0.9 allows a tilt of about 26 degrees; the top of the range
        // leaves room for rounding.
        Assert.InRange(car.Transform.Up.Y, 0.9f, 1.001f);
    }
}
