using static Wendlestrut.Progression.WendleChallenges;

namespace Wendlestrut.Tests.Progression;

public class ChallengeTests
{
    static BiPed? Opponent => challenerBipeds.FirstOrDefault()?.legs;

    /// <summary>The line at the flag where the run starts, which names the rival during a challenge.</summary>
    static FontRenderer StartLine =>
        Checkpoint
            .checkpoints.First(marker => marker.DistanceRequired == Inventory.Instance.DistanceReached.Value)
            .levelFont!;

    static void WaitForChallenge(Driver driver) =>
        driver.WaitUntil(() => driver.Game.IsChallengeLoaded && driver.CanWalk && Opponent?.head != null);

    [Fact]
    public void TheTestChallengeStartsBesideItsOpponentEvenFromTheMiddleOfAWalk() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Distance = 60, IsDeveloper = true });
            driver.Walk(2);

            driver.ClickDeveloperRow("Actions", "TestChallenge");
            driver.Tap(Key.F1);
            driver.Wait(0.8f);
            Assert.True(driver.Game.worldSelectMenu.challengesPrepareCanvas!.IsActive);

            WaitForChallenge(driver);
            Assert.Equal(5000, Inventory.Instance.DistanceReached.Value);
            Assert.InRange(Opponent!.averageFootPos.Z - BiPed.InstancePos.Z, -0.1f, 0.1f);

            // Both walkers stand in front of the flag, so the long line goes over their heads.
            Assert.True(StartLine.Transform.Position.Y > BiPed.Instance!.headCenter.Y);
            Assert.Equal(Layers.UI.Index, StartLine.Owner.Layer);

            driver.Fall();
            driver.Restart();
            Assert.False(driver.Game.IsChallengeLoaded);
            Assert.Null(Opponent);
            Assert.True(StartLine.Transform.Position.Y < BiPed.Instance!.headCenter.Y);
            Assert.Equal(Layers.UI_World3D.Index, StartLine.Owner.Layer);
        });

    [Theory]
    [InlineData(WorldType.City, 0)]
    [InlineData(WorldType.RaceTrack, 1)]
    public void TheBestOpponentHasTheHighestScoreOrTheLowestTime(WorldType type, int expected) =>
        Isolated.Run(
            type,
            expected,
            static (world, best) =>
            {
                using var driver = new Driver();
                StartChallengePlaySession(
                    new ChallengeInfo
                    {
                        world = World.GetWorldForType(world),
                        bestOpponentIndex = 2,
                        opponents =
                        [
                            new() { bestScoreValue = 40.5 },
                            new() { bestScoreValue = 38.2, startingDistance = 3000 },
                            new() { bestScoreValue = 40.5, startingDistance = 5000 },
                        ],
                    }
                );
                Assert.Equal(
                    (best, 3000),
                    (currentChallengeInfo.bestOpponentIndex, currentChallengeInfo.startingDistance)
                );
            }
        );

    /// <summary>Lets the bot walk, and lists the pavers that a walker's feet come down on.</summary>
    static List<float> PaversTrodden(Driver driver, Func<BiPed?> walker, int count, float jitterMs)
    {
        List<float> pavers = [];
        int steps = walker()!.currentFootIndex;
        driver.WalkUntil(
            new Bot(driver, jitterMs),
            () =>
            {
                Assert.False(walker()!.hasFallenOver);
                if (walker()!.currentFootIndex != steps)
                    pavers.Add(
                        MathF.Round(
                            Ground.MainPlayerInstance.ClosestCrackBeforePosition(walker()!.nextFoot!.solePos.Z)?.maxPos
                                ?? -1,
                            2
                        )
                    );
                steps = walker()!.currentFootIndex;
                return pavers.Count == count;
            }
        );
        return pavers;
    }

    [Fact]
    public void ARunSentAsBytesIsReplayedOntoTheSamePavers()
    {
        const int Steps = 30;
        var (payload, pavers) = Isolated.Get(
            0,
            static _ =>
            {
                using var driver = new Driver(new Setup { Distance = 60 });
                driver.WaitUntilReady();
                var trodden = PaversTrodden(driver, () => BiPed.Instance, Steps, jitterMs: 15);
                driver.Wait(1);
                return (BuildPayload(), trodden.ToArray());
            }
        );

        Isolated.Run(
            payload,
            pavers,
            static (bytes, expected) =>
            {
                using var driver = new Driver(new Setup { Distance = 100, Seed = 2 });
                driver.WaitUntilReady();
                var opponent = new ChallengeInfo.Opponent { player = new() { username = "<scale=9>{0}" } };
                ApplyChallengeDataFromByteArray(ref opponent, bytes);
                StartChallengePlaySession(new ChallengeInfo { world = World.worlds[0], opponents = [opponent] });
                WaitForChallenge(driver);

                Assert.Equal(expected, PaversTrodden(driver, () => Opponent, Steps, jitterMs: 0));
                Assert.Equal(
                    "<scale=9>{0}",
                    string.Concat(challenerBipeds[0]!.nameTag!.displayText.Select(TextMarkup.Unescape))
                );
            }
        );
    }

    [Theory]
    [InlineData("FFFFFF7F 01000000 02000000")]
    [InlineData("FFFFFFFF 01000000 02000000")]
    [InlineData("01000000 05000000 FFFFFF7F 00")]
    public void AHostileRecordingIsReportedWithoutReservingWhatItClaims(string hex) =>
        Isolated.Run(
            hex,
            static text =>
            {
                List<string> lines = [];
                Log.Written += (_, line) => lines.Add(line);
                long before = GC.GetAllocatedBytesForCurrentThread();

                InputRecording.FromByteArray(Convert.FromHexString(text.Replace(" ", "")));

                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
                Assert.Contains("Couldn't load the input recording", lines);
            }
        );
}
