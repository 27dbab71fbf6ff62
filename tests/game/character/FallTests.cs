using DeathType = Wendlestrut.Characters.BiPed.DeathType;

namespace Wendlestrut.Tests.Characters;

public class FallTests
{
    [Fact]
    public void ACrackBlamesItsFootAndOnlyAMenuOverridesTheFall() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Walk(3);
            BiPed walker = BiPed.Instance!;

            Foot foot = walker.nextFoot!;
            driver.StepOnCrack();

            Assert.Equal((DeathType.Crack, foot), (walker.deathType, walker.footThatCausedDeath));
            Assert.Same(walker, BiPed.ActiveDeadInstance);
            Assert.Equal(1, Preferences.GetInt("DeathCount_Crack", 0));
            Assert.False(walker.FallOver(DeathType.Burned));
            Assert.True(walker.FallOver(DeathType.MenuSwap));
            Assert.False(walker.FallOver(DeathType.MenuSwap));
        });

    [Fact]
    public void HoldingOnEndsInTheSplits() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Fall();

            Assert.Equal(DeathType.Stretch, BiPed.Instance!.deathType);
        });

    [Fact]
    public void ARewindStandsTheWalkerWhereTheFatalStepBegan() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Walk(3);
            BiPed walker = BiPed.Instance!;
            float stood = walker.averageFootPos.Z;
            Assert.False(walker.StartRevive());
            Foot blamed = walker.nextFoot!;
            driver.StepOnCrack();
            Crack crack = walker.killedByCrack!;
            driver.Wait(2);

            Assert.True(walker.StartRevive());
            Assert.False(walker.StartRevive());
            driver.WaitUntil(() => !walker.hasFallenOver, seconds: 3);
            driver.Wait(2);

            Assert.Equal(stood, walker.averageFootPos.Z, tolerance: 0.1f);
            Assert.Same(blamed, walker.nextFoot);
            Assert.Equal(Crack.CrackType.FILLED, crack.crackType);
            Assert.True(walker.headCenter.Y > 1.4f);
            Assert.All(walker.Parts(), part => Assert.True(part.IsPelvis || part.jointIsConnected, part.name));

            driver.Walk(5);
            Assert.Same(walker, BiPed.Instance);
        });

    [Fact]
    public void TheHeapMostlyStaysOnTheWalkway() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            List<float> sideways = [];
            for (int fall = 0; fall < 6; fall++)
            {
                driver.Walk(fall + 1);
                driver.StepOnCrack();
                driver.Wait(3);
                sideways.Add(MathF.Abs(BiPed.Instance!.pelvisCenter.X));
                driver.Restart();
            }

            // Any one fall may tumble off; most must lie where the end-of-run screen shows them.
            sideways.Sort();
            Assert.InRange((sideways[2] + sideways[3]) / 2, 0, 0.7f);
        });

    [Fact]
    public void ABodyThrownAtRunawaySpeedIsReinedIn() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            driver.Fall();
            driver.Wait(3);
            BiPed walker = BiPed.Instance!;
            foreach (CharacterRigidbody part in walker.allBodies)
                part.body.Velocity = Vector3.Up * 1000;

            driver.Step(20);

            Assert.InRange(walker.FastestPart(), 1, 100);
        });

    [Fact]
    public void ARewindWithNothingRecordedStillEnds() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            BiPed walker = BiPed.Instance!;
            walker.FallOver(DeathType.HitByCar);

            Assert.True(walker.StartRevive());
            driver.WaitUntil(() => !walker.hasFallenOver, seconds: 1);
        });

    [Fact]
    public void ARacerGetsUpClearOfTheCracksAndTheRunGoesOn() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start(WorldType.RaceTrack, distance: 0);
            driver.Walk(3);
            BiPed walker = BiPed.Instance!;
            driver.StepOnCrack();

            driver.Step(55);
            Assert.True(walker.hasFallenOver);
            driver.WaitUntil(() => !walker.hasFallenOver, seconds: 0.2f);
            driver.Wait(1);

            Assert.False(walker.hasFallenOver || driver.Game.playerHasDiedThisRound);
            Assert.True(walker.headCenter.Y > 1.6f);
        });
}
