/*
 * Tests the timing and the effect of geysers, crumbling pavers and webs on a walker. Each scene
 * test lets the driver walk up to a gap that fits a pattern, places the feet one step at a time,
 * and then waits with a time limit for the hazard to act. The limits are part of what is tested,
 * since a late hazard fails as surely as a missing one.
 */
using Wendlestrut.Content.Worlds;

namespace Wendlestrut.Tests;

public class HazardTests
{
    /// <summary>
    /// Bursts fall at 2, 2.5 and 3, then the clip reloads and the next comes at 5. At 2.1 that
    /// leaves 0.4, and at 3.25 it leaves 1.75.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2.1f, 0.4f)]
    [InlineData(2.9f, 0.1f)]
    [InlineData(3.25f, 1.75f)]
    public void AClipOfThreeBurstsHalfASecondApartFollowsEachRest(float time, float wait) =>
        Assert.Equal(
            wait,
            new ObstacleStats(RateOfFire: 0.5f, ClipSize: 3, ReloadTime: 2, ProjectileSpeed: 0.3f).TimeToBurst(time),
            3
        );

    [Fact]
    public void AGeyserNeverMissesABurstSparesAWalkerBesideItAndBurnsOneAstrideIt()
    {
        using var driver = new Driver(new Setup { World = WorldType.Lava, Distance = 20 });
        // The pavers leading up to the gap must not be timed, or they would collapse while the
        // walker waits through twelve bursts.
        Crack gap = driver.WalkUpTo(crack =>
            crack
                is {
                    CrackType: CrackType.Geyser,
                    IsTimedPaver: false,
                    PrevCrack: { CrackType: CrackType.Normal, PrevCrack.IsTimedPaver: false }
                }
        );
        BiPed walker = driver.Stage.Player!;
        ObstacleObject geyser = gap.Obstacle!;

        for (int burst = 0; burst < 12; burst++)
        {
            driver.WaitUntil(() => !geyser.IsBlocking);
            // Timer is read once, as the pause begins, and serves as the deadline: the burst may
            // be at most 0.04 seconds late.
            driver.WaitUntil(() => geyser.IsBlocking, seconds: geyser.Timer + 0.04f);
        }
        Assert.False(walker.HasFallenOver);

        // More than 1.5 seconds must remain, so that the step across is finished before the next
        // burst.
        driver.WaitUntil(() => geyser is { IsBlocking: false, Timer: > 1.5f });
        driver.StepTo(gap.MaxPos + 0.25f);
        Assert.False(walker.HasFallenOver);
        driver.WaitUntil(() => walker.HasFallenOver, seconds: 3);
        Assert.Equal(DeathType.Burned, walker.DeathType);
    }

    [Fact]
    public void ACrumblingPaverGivesWayAndTheFallenWalkerSinksSlowlyInTheMelt()
    {
        using var driver = new Driver(new Setup { World = WorldType.Lava, Distance = 20 });
        Crack slab = driver.WalkUpTo(crack =>
            crack is { IsTimedPaver: true, CrackType: CrackType.Normal, PrevCrack.IsTimedPaver: false }
        );
        BiPed walker = driver.Stage.Player!;

        driver.StepTo(slab.PaverEnd - 0.5f);
        // The second step brings the other foot onto the slab too, so the walker's whole weight
        // depends on it.
        driver.StepTo(slab.PaverEnd - 0.25f);
        Assert.False(slab.IsCollapsed || walker.HasFallenOver);
        driver.WaitUntil(() => slab.IsCollapsed, seconds: 2);
        driver.WaitUntil(() => walker.HasFallenOver, seconds: 0.2f);
        Assert.False(slab.Collision!.Owner.IsActive);

        driver.WaitUntil(() => walker.GroinPos.Y < LavaWorld.Surface - 0.2f, seconds: 8);
        driver.Wait(0.5f);
        // Half a second after going under, the body must still be sinking slowly or nearly at
        // rest.
        Assert.InRange(walker.Pelvis!.Body.Velocity.Y, -1, 0.2f);
    }

    [Fact]
    public void AWebHoldsAFootUntilItHasBeenPulledForLongEnough()
    {
        using var driver = new Driver(new Setup { World = WorldType.Halloween });
        Crack web = driver.WalkUpTo(crack => crack.CrackType == CrackType.Web);
        // StepTo returns the foot that moved, which is the one now caught in the web.
        Foot caught = driver.StepTo(web.CenterOfCrackHole.Z);
        driver.StepTo(web.MaxPos + 0.4f);
        Assert.True(caught.IsStuckToGround);

        driver.Step(2);
        driver.Press(Key.Space);
        // Stops five steps short of the limit, when the foot must still be held while its strand
        // is already stretched upwards.
        driver.Step(Crack.WebStickTime - 5);
        Transform strand = web.Obstacle!.Visual!.Transform.Find(caught.IsLeft ? "Web/FootL" : "Web/FootR")!;
        Assert.True(caught.IsStuckToGround);
        Assert.True(strand.LocalPosition.Y > 0.03f);

        driver.WaitUntil(() => !caught.IsStuckToGround, seconds: 0.3f);
        driver.WaitUntil(() => strand.LocalPosition.Y < 0.01f, seconds: 0.3f);
        Assert.False(caught.HasFallenOver);
    }
}
