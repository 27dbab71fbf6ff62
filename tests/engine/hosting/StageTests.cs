namespace Wendlestrut.Tests;

public class StageTests
{
    [Fact]
    public void ServicesAreFoundByTheTypeTheyWereAddedUnder()
    {
        using var host = new HeadlessHost();
        Services services = host.Stage.Services;
        var list = new List<int> { 1 };
        services.Add(list);
        services.Add<IReadOnlyList<int>>(list);

        Assert.Same(list, services.Get<List<int>>());
        Assert.Same(list, services.Get<IReadOnlyList<int>>());
        Assert.Null(services.Find<Stack<int>>());
        Assert.Throws<InvalidOperationException>(() => services.Get<Stack<int>>());
        Assert.Throws<InvalidOperationException>(() => services.Add(new List<int>()));
        Assert.True(services.Remove<List<int>>());
        Assert.Null(services.Find<List<int>>());

        // A system made on first use is made for the game that asks, once.
        Assert.Same(host.Stage, services.GetOrAdd(static stage => new Tuple<Stage>(stage)).Item1);
        Assert.Same(services.Get<Tuple<Stage>>(), services.GetOrAdd(static stage => new Tuple<Stage>(stage)));
    }

    [Fact]
    public void ARememberedObjectIsLookedUpAgainOnlyOnceItIsDestroyed()
    {
        using var host = new HeadlessHost();
        int lookups = 0;
        var first = new SceneObject(host.Stage, "first").Add<Marker>();
        Marker? Find()
        {
            lookups++;
            return host.Stage.Scenes.Find<Marker>();
        }

        Assert.Same(first, host.Stage.Services.Remembered(Find));
        Assert.Same(first, host.Stage.Services.Remembered(Find));
        Assert.Equal(1, lookups);

        first.Owner.Destroy();
        host.Step();
        var second = new SceneObject(host.Stage, "second").Add<Marker>();
        Assert.Same(second, host.Stage.Services.Remembered(Find));
        Assert.Equal(2, lookups);
        Assert.Same(
            host.Stage.Services.GetOrAdd(() => new List<int>()),
            host.Stage.Services.GetOrAdd(() => new List<int>())
        );
    }

    sealed class Marker : Component;

    [Fact]
    public void TwoGamesOnOneThreadKeepTheirFramesAndEachTakesBackWhatItsFramesAwaited()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        var signal = new TaskCompletionSource();
        Awaiter awaiter = new SceneObject(first.Stage, "awaiter").Add<Awaiter>();
        awaiter.Signal = signal.Task;

        first.Step(3);
        second.Step();
        Assert.Equal((3, 1), (first.Stage.Clock.Frame, second.Stage.Clock.Frame));

        // Finished here, beside both games, the wait goes on in a frame of the game that began it and of no other.
        signal.SetResult();
        second.Step();
        Assert.Null(awaiter.ResumedAtFrame);
        first.Step();
        Assert.Equal(4, awaiter.ResumedAtFrame);
        Assert.Same(first.Stage.MainThread.SynchronizationContext, awaiter.ResumedIn);
    }

    /// <summary>
    /// A request that its server holds on purpose lets the frames run on; once its time-out of the game's time fires,
    /// the frames wait until whoever awaits it has been told, however slowly the thread that ends it goes.
    /// </summary>
    [Fact]
    public void ARequestItsTimeOutCancelsIsWaitedForUntilItsOutcomeIsHandedOver()
    {
        using var host = new HeadlessHost();
        Pending pending = host.Stage.Pending;
        Task<int> sent = host.Stage.SendWithin(
            TimeSpan.FromSeconds(1),
            async late =>
            {
                // Its server holds it, and lets go only once the request is over.
                pending.Hold();
                try
                {
                    await Task.Delay(Timeout.InfiniteTimeSpan, late).ConfigureAwait(false);
                }
                finally
                {
                    // A busy machine's thread, slow to end the request.
                    await Task.Run(() => Thread.Sleep(100)).ConfigureAwait(false);
                }
                return 0;
            }
        );

        host.Step(Clock.StepsPerSecond / 2);
        Assert.False(sent.IsCompleted);
        host.Step(Clock.StepsPerSecond / 2 + 2);
        Assert.True(sent.IsCanceled);
        // The request stops counting on the pool a moment after its outcome is handed over; a count left behind hangs.
        pending.Release();
        host.Settle();
    }

    sealed class Awaiter : Component
    {
        public Task Signal { get; set; } = Task.CompletedTask;
        public int? ResumedAtFrame { get; private set; }
        public SynchronizationContext? ResumedIn { get; private set; }

        protected override void OnStart() => _ = ResumeAfterSignal();

        async Task ResumeAfterSignal()
        {
            await Signal;
            (ResumedAtFrame, ResumedIn) = (Stage.Clock.Frame, SynchronizationContext.Current);
        }
    }
}
