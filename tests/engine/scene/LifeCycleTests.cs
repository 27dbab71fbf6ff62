/*
 * Checks when objects and their components wake, step, sleep and die, and how routines, slow
 * frames and random numbers behave in a game. Most tests put a Probe on an object, step a headless
 * host and read back the text of callbacks that the probe noted, in order. Taking that text also
 * empties it, so a test can discard start-up callbacks before the part that it is about.
 */
namespace Wendlestrut.Tests;

public class LifeCycleTests
{
    [Fact]
    public void ASceneWakesTogetherAndStepsInOrder()
    {
        using var host = new HeadlessHost();
        host.Stage.Scenes.Register(
            0,
            stage =>
            {
                new SceneObject(stage, "b").Add(new Probe());
                new SceneObject(stage, "a").Add(new Probe(order: -1));
                // Building the scene must run no callbacks yet; they begin once all its objects
                // are there.
                Assert.Empty(Probe.Calls(stage));
            }
        );
        host.Stage.Scenes.Load(0);
        host.Step();

        // The probe of order -1 comes first although it was added second, and each phase finishes
        // for both probes before the next begins.
        Assert.Equal(
            "a:create b:create a:enable b:enable a:start b:start a:physics b:physics a:frame b:frame a:late b:late",
            Probe.Take(host.Stage)
        );
    }

    [Fact]
    public void SwitchingReachesDescendantsAtOnceAndDestroyingWaitsForTheFrame()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject(host.Stage, "root");
        Probe probe = root.AddChild("middle").AddChild("leaf").Add(new Probe());
        host.Step();
        Probe.Take(host.Stage);

        root.SetActive(false);
        Assert.Equal("leaf:disable", Probe.Take(host.Stage));
        root.SetActive(true);
        root.Destroy();
        Assert.True(probe.Exists());

        host.Step();
        // The destroyed object still gets its physics step, then goes before the frame callbacks,
        // so neither frame nor late appears.
        Assert.Equal("leaf:enable leaf:physics leaf:disable leaf:destroy", Probe.Take(host.Stage));
        Assert.False(probe.Exists() || root.Exists() || probe.Transform.Exists());
    }

    [Fact]
    public void AnExceptionEndsOnlyThatStepAndIsLoggedWithItsStack()
    {
        using var host = new HeadlessHost();
        new SceneObject(host.Stage, "bad").Add(new Probe { ThrowsInFrame = true });
        new SceneObject(host.Stage, "good").Add(new Probe());
        host.Step();

        // The throw happens before the probe can note anything, so bad:frame is missing, yet its
        // later callback still comes.
        Assert.EndsWith("good:frame bad:late good:late", Probe.Take(host.Stage));
        Assert.Contains("Probe.OnFrame", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void OnlyKeptObjectsSurviveASceneLoad()
    {
        using var host = new HeadlessHost();
        (var kept, var lost) = (new SceneObject(host.Stage, "kept"), new SceneObject(host.Stage, "lost"));
        // The child is marked, but its root has to survive with it.
        kept.AddChild("child").KeepAcrossScenes();
        host.Stage.Scenes.Register(1, _ => { });
        host.Stage.Scenes.Load(1);
        host.Step();

        Assert.True(kept.IsActive);
        Assert.False(lost.Exists());
    }

    [Fact]
    public void RoutinesStartAtOnceFollowTheTimeScaleAndEndWithTheirObject()
    {
        using var host = new HeadlessHost();
        Probe runner = new SceneObject(host.Stage, "runner").Add(new Probe());
        int ticks = 0;
        IEnumerator<Wait> Tick()
        {
            for (; ; ticks++)
                yield return Wait.Seconds(ticks == 0 ? 0f : 0.5f);
        }

        Routine routine = runner.StartRoutine(Tick());
        host.Stage.Clock.Scale = 0.5f;
        host.Step(130);
        // The start runs to the first yield without counting. 130 steps at half speed are about
        // 1.08 seconds of game time, so the count rises just after the start, near 0.5 and near
        // 1.0.
        Assert.Equal(3, ticks);
        Assert.Equal(65, Probe.Calls(host.Stage).Count(call => call == "runner:physics"));

        runner.Owner.SetActive(false);
        Assert.True(routine.IsDone);

        // Switched on again first, so that only the destruction can explain why the new routine is
        // done at once.
        runner.Owner.SetActive(true);
        runner.DestroyNow();
        Assert.True(runner.StartRoutine(Tick()).IsDone);
    }

    /// <summary>
    /// 0.05 seconds hold three steps of a sixtieth. 30 seconds would hold 1800, but a frame stops
    /// at six and drops the rest.
    /// </summary>
    [Theory]
    [InlineData(0.05, 3)]
    [InlineData(30.0, 6)]
    public void ASlowFrameIsCaughtUpButAStallIsNot(double seconds, int steps)
    {
        using var host = new HeadlessHost();
        new SceneObject(host.Stage, "probe").Add(new Probe());
        host.Stage.RunFrame(seconds);
        Assert.Equal(steps, Probe.Calls(host.Stage).Count(call => call == "probe:physics"));
    }

    [Fact]
    public void EqualSeedsRollEqualDice()
    {
        static float[] Roll(int seed)
        {
            using var host = new HeadlessHost(seed);
            // Three kinds of draw in a fixed order, each roll from a fresh host, so the seed alone
            // decides the values.
            return [host.Stage.Dice.Value, host.Stage.Dice.OnSphere.X, host.Stage.Dice.Range(0, 1000)];
        }

        Assert.Equal(Roll(5), Roll(5));
        Assert.NotEqual(Roll(5), Roll(6));
    }
}
