/*
 * Checks that games in one process keep their state apart, both when one lives inside another's
 * lifetime and when they run at once on threads of their own. Statics such as Inventory.Instance
 * and Stage.Current answer for whichever game is current, so the tests compare what they give
 * before, during and after a second game. For the concurrent case, Walk plays a seeded bot and
 * condenses the result into Figures, whose equality lets whole runs be compared.
 */
using Wendlestrut.Content;

namespace Wendlestrut.Tests.Core;

public class TwoGamesTests
{
    // What one game sets of its clock, camera, save and runner is its own: a second game in the same process starts
    // afresh, and the first finds its own again once the second has gone.
    [Fact]
    public void ASecondGameInTheProcessSharesNoneOfTheFirstsWorld()
    {
        using var first = new HeadlessHost(seed: 1);
        // Each value set here differs from what a new game starts with, such as 9 against 0 or a
        // save id of 7 against 1, so a leak in either direction would show.
        first.Stage.GameState.IsTimeStopped = true;
        first.Stage.GameState.BlockInputUntilTime = 9;
        first.Stage.GameState.SceneReloads = 3;
        first.Stage.MainCameraState.OverrideCameraState = CameraState.LookingAt(Vector3.One, Vector3.Zero, 60);
        first.Stage.MainCameraState.LastIntersectionAtTime = 5;
        Inventory inventory = Inventory.Instance;
        first.Stage.SaveGeneration.Id = 7;
        CoroutineUtil? runner = CoroutineUtil.Instance;
        Assert.NotNull(runner);

        // The block disposes the second game before the last checks, which need the statics to
        // lead back to the first.
        using (var second = new HeadlessHost(seed: 1))
        {
            // The camera is read through Stage.Current, which also proves that the new game has
            // become the current one.
            Assert.Equal(
                (false, 0f, 0, false, -100f, 1),
                (
                    second.Stage.GameState.IsTimeStopped,
                    second.Stage.GameState.BlockInputUntilTime,
                    second.Stage.GameState.SceneReloads,
                    Stage.Current.MainCameraState.OverrideCameraState.IsValid,
                    Stage.Current.MainCameraState.LastIntersectionAtTime,
                    second.Stage.SaveGeneration.Id
                )
            );
            Assert.NotSame(inventory, Inventory.Instance);
            Assert.NotSame(runner, CoroutineUtil.Instance);
        }

        Assert.Equal(
            (true, 9f, 3, true, 5f, 7),
            (
                first.Stage.GameState.IsTimeStopped,
                first.Stage.GameState.BlockInputUntilTime,
                first.Stage.GameState.SceneReloads,
                first.Stage.MainCameraState.OverrideCameraState.IsValid,
                first.Stage.MainCameraState.LastIntersectionAtTime,
                first.Stage.SaveGeneration.Id
            )
        );
        Assert.Same(inventory, Inventory.Instance);
        Assert.Same(runner, CoroutineUtil.Instance);
    }

    // The hub's links come from each game's own settings, though the rest of its options is the program's content.
    [Fact]
    public void EachGamesHubOpensTheLinksOfItsOwnSettings()
    {
        string[] links = ["https://help.wendlestrut.example/first", "https://help.wendlestrut.example/second"];
        var hosts = links.Select(link => HubOfAGameWhoseSupportIsAt(link)).ToList();
        // The hosts are all built before the first is asked, so a link kept in shared state would
        // come out as the second one twice.
        Assert.Equal(links, hosts.Select(host => host.Stage.Services.Get<KorvanePlusSystem>().Identity.SupportLink));
        hosts.ForEach(host => host.Dispose());

        static HeadlessHost HubOfAGameWhoseSupportIsAt(string link)
        {
            var host = new HeadlessHost();
            // Has to precede loading the scene, so that the setting is in place when the hub is
            // built.
            host.Stage.Settings.SetForRun("supportLink", link);
            GameContent.Register();
            Scenes.Load(GameContent.FirstScene);
            host.Step();
            // Only the access matters: it happens while this host is the newest game, before the
            // next is built.
            _ = KorvanePlusSystem.Instance;
            return host;
        }
    }

    // Games that run at once, each on its own thread as a window or a test runs it, play as one alone does: the same
    // walk gives the same figures, and what goes wrong in one is logged in that one.
    [Fact]
    public async Task TwoGamesWalkingAtOnceEachPlayAsOneAlone()
    {
        // Awaited before the other two start, so the yardstick really is a game played alone.
        Figures alone = await OnAThreadOfItsOwn(() => Walk(provokesAnError: false));
        Task<Figures> faulty = OnAThreadOfItsOwn(() => Walk(provokesAnError: true));
        Task<Figures> sound = OnAThreadOfItsOwn(() => Walk(provokesAnError: false));

        // Without this, three bots that never moved would agree and the test would pass.
        Assert.True(alone is { Landings: > 0, Distance: > 0, Score: > 0 }, $"The bot went nowhere: {alone}");
        // The faulty game must match in every figure and differ only by its one logged error.
        Assert.Equal(alone with { Errors = ["Fault.OnFrame"] }, await faulty);
        Assert.Equal(alone, await sound);
    }

    sealed record Figures(int Landings, int Distance, int Score, int Frame, Vector3 Head, string[] Errors)
    {
        /// <summary>
        /// The equality a record generates would compare the Errors arrays by reference, so two
        /// separate runs could never be equal. This one compares their contents in order.
        /// </summary>
        public bool Equals(Figures? other) =>
            other is not null
            && (Landings, Distance, Score, Frame, Head)
                == (other.Landings, other.Distance, other.Score, other.Frame, other.Head)
            && Errors.SequenceEqual(other.Errors);

        /// <summary>
        /// Errors are left out, which is allowed: equal figures still hash alike, and those that
        /// differ only in errors merely collide.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Landings, Distance, Score, Frame, Head);

        public override string ToString() =>
            $"{Landings} landings, {Distance} m, score {Score}, frame {Frame}, head at {Head}, errors [{string.Join(", ", Errors)}]";
    }

    static Figures Walk(bool provokesAnError)
    {
        using var driver = new Driver(new Setup { Seed = 3 }) { FailsOnError = false };
        driver.WaitUntilReady();
        int landings = driver.WalkFor(seconds: 10);
        // Added after the walk, so that the fault cannot disturb it. The one step below then runs
        // its OnFrame, and a sound game takes that step too, which keeps the frame counts alike.
        if (provokesAnError)
            new SceneObject("faulty").Add<Fault>();
        driver.Step();
        BiPed walker = BiPed.Instance!;
        // The distance is the larger of the recorded one and the walker's present one. An error
        // naming Fault.OnFrame is cut down to that name so it can be compared, while any other
        // stays whole and fails the comparison.
        return new Figures(
            landings,
            Math.Max(World.Instance.DistanceReached.Value, walker.CurrentDistanceReached),
            Score.Instance.CurrentScore,
            Clock.Frame,
            walker.HeadCenter,
            [.. driver.Host.TakeErrors().Select(error => error.Contains("Fault.OnFrame") ? "Fault.OnFrame" : error)]
        );
    }

    /// <summary>
    /// LongRunning asks the default scheduler for a thread outside the pool, so that the games do
    /// not take turns on pool threads.
    /// </summary>
    static Task<Figures> OnAThreadOfItsOwn(Func<Figures> play) =>
        Task.Factory.StartNew(play, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    sealed class Fault : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("A fault of this game's own.");
    }
}
