/*
 * Checks the icy pavers of the Holiday world from both sides: a wrong step kills within a second,
 * while a bot that heeds the ice passes fifteen such pavers and collects a score.
 */
namespace Wendlestrut.Tests;

public class HolidayTests
{
    [Fact]
    public void TheWrongFootOnAnIcyHalfEndsTheRun()
    {
        using var driver = new Driver(new Setup { World = WorldType.Holiday, Distance = 400 });
        driver.StepOnIce();
        driver.WaitUntil(() => driver.Game.PlayerHasDiedThisRound, seconds: 1);
        Assert.Equal(DeathType.Ice, driver.Stage.Player!.DeathType);
    }

    [Fact]
    public void AWalkerWhoMindsTheIceGetsPastItAndScoresByPresents()
    {
        using var driver = new Driver(new Setup { World = WorldType.Holiday, Distance = 1000 });
        driver.WaitUntilReady();
        BiPed walker = driver.Stage.Player!;
        // The condition is polled many times on one paver, so a set is needed to count each just
        // once.
        HashSet<Crack> icy = [];
        var bot = new Bot(driver);

        driver.WalkUntil(
            bot,
            () =>
            {
                // The paver underfoot belongs to the gap before the next one ahead.
                if (
                    walker.Ground!.ClosestCrackAfterPosition(driver.Stage.PlayerPos.Z)?.PrevCrack is
                    { IsSnowPaver: true } paver
                )
                    icy.Add(paver);
                // A fall also ends the walk, so the assertion below reports it without waiting for
                // a timeout.
                return walker.HasFallenOver || icy.Count == 15;
            }
        );

        Assert.False(walker.HasFallenOver);
        Assert.InRange(driver.Stage.Score.CollectedScore, 1, int.MaxValue);
    }
}
