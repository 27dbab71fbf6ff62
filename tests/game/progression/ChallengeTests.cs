/*
 * Plays challenges against recorded rivals, from the developer's test challenge to a run that is
 * recorded, turned into bytes and replayed in another game. StartChallengePlaySession begins a
 * challenge, but the rival's body appears later, so the tests call WaitForChallenge before they
 * look at it. PaversTrodden then turns either walker's steps into a list that can be compared
 * between two games. The last test feeds damaged recordings to the reader without starting a walk.
 */
using static Wendlestrut.Progression.WendleChallenges;

namespace Wendlestrut.Tests.Progression;

public class ChallengeTests
{
    /// <summary>
    /// Gives null while no challenger exists, which the tests also use to see that a challenge has
    /// ended.
    /// </summary>
    static BiPed? Opponent(Driver driver) => driver.Stage.WendleChallenges.ChallenerBipeds.FirstOrDefault()?.Legs;

    /// <summary>The line at the flag where the run starts, which names the rival during a challenge.</summary>
    static FontRenderer StartLine(Driver driver) =>
        driver
            .Stage.Checkpoints.First(marker => marker.DistanceRequired == driver.Stage.Inventory.DistanceReached.Value)
            .LevelFont!;

    /// <summary>
    /// Being loaded is not enough: the player must be able to walk and the rival must have its
    /// head, or the positions and name tag read afterwards might not be there yet.
    /// </summary>
    static void WaitForChallenge(Driver driver) =>
        driver.WaitUntil(() => driver.Game.IsChallengeLoaded && driver.CanWalk && Opponent(driver)?.Head != null);

    [Fact]
    public void TheTestChallengeStartsBesideItsOpponentEvenFromTheMiddleOfAWalk()
    {
        using var driver = new Driver(new Setup { Distance = 60, IsDeveloper = true });
        driver.Walk(2);

        driver.ClickDeveloperRow("Actions", "TestChallenge");
        driver.Tap(Key.F1);
        driver.Wait(0.8f);
        Assert.True(driver.Game.WorldSelectMenu.ChallengesPrepareCanvas!.IsActive);

        WaitForChallenge(driver);
        // The challenge brings its own starting distance, which replaces the 60 of the walk it
        // interrupted.
        Assert.Equal(5000, driver.Stage.Inventory.DistanceReached.Value);
        Assert.InRange(Opponent(driver)!.AverageFootPos.Z - driver.Stage.PlayerPos.Z, -0.1f, 0.1f);

        // Both walkers stand in front of the flag, so the long line goes over their heads.
        Assert.True(StartLine(driver).Transform.Position.Y > driver.Stage.Player!.HeadCenter.Y);
        Assert.Equal(Layers.UI.Index, StartLine(driver).Owner.Layer);

        driver.Fall();
        // A restart after the fall leaves the challenge for an ordinary walk, so the rival must be
        // gone and the start line back at its usual height and layer.
        driver.Restart();
        Assert.False(driver.Game.IsChallengeLoaded);
        Assert.Null(Opponent(driver));
        Assert.True(StartLine(driver).Transform.Position.Y < driver.Stage.Player!.HeadCenter.Y);
        Assert.Equal(Layers.UIWorld3D.Index, StartLine(driver).Owner.Layer);
    }

    /// <summary>
    /// On the race track the lowest value wins, 38.2 at index 1. In the city the highest wins, and
    /// of the two scores of 40.5 the first is taken. BestOpponentIndex starts at 2, which is right
    /// in neither case, so it must have been worked out anew. The starting distance comes out as
    /// 3000 both times, not as the unset one or 5000.
    /// </summary>
    [Theory]
    [InlineData(WorldType.City, 0)]
    [InlineData(WorldType.RaceTrack, 1)]
    public void TheBestOpponentHasTheHighestScoreOrTheLowestTime(WorldType world, int best)
    {
        using var driver = new Driver();
        driver.Stage.WendleChallenges.StartChallengePlaySession(
            new ChallengeInfo
            {
                World = World.GetWorldForType(driver.Stage.Worlds, world),
                BestOpponentIndex = 2,
                Opponents =
                [
                    new() { BestScoreValue = 40.5 },
                    new() { BestScoreValue = 38.2, StartingDistance = 3000 },
                    new() { BestScoreValue = 40.5, StartingDistance = 5000 },
                ],
            }
        );
        Assert.Equal(
            (best, 3000),
            (
                driver.Stage.WendleChallenges.CurrentChallengeInfo.BestOpponentIndex,
                driver.Stage.WendleChallenges.CurrentChallengeInfo.StartingDistance
            )
        );
    }

    /// <summary>Lets the bot walk, and lists the pavers that a walker's feet come down on.</summary>
    static List<float> PaversTrodden(Driver driver, Func<BiPed?> walker, int count, float jitterMs)
    {
        List<float> pavers = [];
        // A change of CurrentFootIndex marks a step, so the index at the start is the baseline and
        // the stance before the walk is not listed.
        int steps = walker()!.CurrentFootIndex;
        driver.WalkUntil(
            new Bot(driver, jitterMs),
            () =>
            {
                Assert.False(walker()!.HasFallenOver);
                // A paver is named by the MaxPos of the nearest crack behind the foot, or -1 if
                // there is none. Rounding to two places keeps tiny differences between two games
                // from spoiling the comparison.
                if (walker()!.CurrentFootIndex != steps)
                    pavers.Add(
                        MathF.Round(
                            driver
                                .Game.MainPlayerGround.ClosestCrackBeforePosition(walker()!.NextFoot!.SolePos.Z)
                                ?.MaxPos
                                ?? -1,
                            2
                        )
                    );
                // Moves the baseline on at each poll, otherwise one step would be listed again and
                // again.
                steps = walker()!.CurrentFootIndex;
                return pavers.Count == count;
            }
        );
        return pavers;
    }

    [Fact]
    public void ARunSentAsBytesIsReplayedOntoTheSamePavers()
    {
        const int Steps = 30;
        // Record runs and disposes of its own game before the second one starts, so the two never
        // share the singletons.
        var (payload, pavers) = Record();

        // Another distance and seed than in the recording, so matching pavers must come from the
        // payload and not from an equal setup.
        using var driver = new Driver(new Setup { Distance = 100, Seed = 2 });
        driver.WaitUntilReady();
        // The name looks like markup and a format placeholder, and must still be shown letter for
        // letter.
        var opponent = new ChallengeInfo.Opponent { Player = new() { Username = "<scale=9>{0}" } };
        ApplyChallengeDataFromByteArray(driver.Stage.Log, ref opponent, payload);
        driver.Stage.WendleChallenges.StartChallengePlaySession(
            new ChallengeInfo { World = driver.Stage.Worlds[0], Opponents = [opponent] }
        );
        WaitForChallenge(driver);

        // The local bot walks without the 15 ms jitter of the recording, so the rival can match
        // only by following the recorded input.
        Assert.Equal(pavers, PaversTrodden(driver, () => Opponent(driver), Steps, jitterMs: 0));
        Assert.Equal(
            "<scale=9>{0}",
            string.Concat(
                driver.Stage.WendleChallenges.ChallenerBipeds[0]!.NameTag!.DisplayText.Select(TextMarkup.Unescape)
            )
        );

        static (byte[], float[]) Record()
        {
            using var driver = new Driver(new Setup { Distance = 60 });
            driver.WaitUntilReady();
            var trodden = PaversTrodden(driver, () => driver.Stage.Player, Steps, jitterMs: 15);
            driver.Wait(1);
            return (driver.Stage.WendleChallenges.BuildPayload(), trodden.ToArray());
        }
    }

    [Theory]
    [InlineData("FFFFFF7F 01000000 02000000")]
    [InlineData("FFFFFFFF 01000000 02000000")]
    [InlineData("01000000 05000000 FFFFFF7F 00")]
    public void AHostileRecordingIsReportedWithoutReservingWhatItClaims(string text)
    {
        using var host = new HeadlessHost();
        List<string> lines = [];
        // The reader is expected to log the failure and return. An exception would fail the test,
        // so the log is the place where the error can be seen.
        host.Stage.Log.Written += (_, line) => lines.Add(line);
        long before = GC.GetAllocatedBytesForCurrentThread();

        InputRecording.FromByteArray(host.Stage.Log, Convert.FromHexString(text.Replace(" ", "")));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.Contains("Couldn't load the input recording", lines);
    }
}
