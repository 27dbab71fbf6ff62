namespace Wendlestrut.Core;

/// <summary>Runs routines for code that has no scene object of its own.</summary>
public sealed class CoroutineUtil : Component
{
    static Runner Here => In(Stage.Current);

    internal static Runner In(Stage stage) => stage.Services.GetOrAdd(static () => new Runner());

    /// <summary>The runner. It is made once only, so that nothing revives it while the program shuts down.</summary>
    public static CoroutineUtil? Instance => Stage.Current.CoroutineUtil;

    public static void InitInstance() => Start(static () => Log.Info("Started Coroutine Utils"));

    public static Routine? Start(IEnumerator<Wait> routine) => Instance?.StartRoutine(routine);

    public static Routine? Start(Action action) => Start(RunOnce(action));

    public static Routine? Start<T1>(Action<T1> action, T1 a) => Start(() => action(a));

    public static Routine? Start<T1, T2>(Action<T1, T2> action, T1 a, T2 b) => Start(() => action(a, b));

    public static Routine? Start<T1, T2, T3>(Action<T1, T2, T3> action, T1 a, T2 b, T3 c) =>
        Start(() => action(a, b, c));

    public static Routine? Start<T1, T2, T3, T4>(Action<T1, T2, T3, T4> action, T1 a, T2 b, T3 c, T4 d) =>
        Start(() => action(a, b, c, d));

    public static Wait Wait(float seconds) => Engine.Wait.Seconds(seconds);

    public static Wait WaitForFixedUpdate() => Engine.Wait.PhysicsStep;

    public static Wait WaitForEndOfFrame() => Engine.Wait.EndOfFrame;

    /// <summary>Starts a routine that waits for each of them in turn.</summary>
    public static Routine? Wait(IEnumerable<Wait> waits) => Start(InTurn(waits));

    protected override void OnCreate() => Register();

    internal void Register()
    {
        Runner here = Here;
        if (here.Instance.Exists())
            return;

        here.Instance = this;
        here.WasMade = true;
        Owner.KeepAcrossScenes();
    }

    static IEnumerator<Wait> RunOnce(Action action)
    {
        action();
        yield break;
    }

    static IEnumerator<Wait> InTurn(IEnumerable<Wait> waits)
    {
        foreach (Wait wait in waits)
            yield return wait;
    }

    // One game's runner, and whether it has ever had one.
    internal sealed class Runner
    {
        public CoroutineUtil? Instance { get; set; }
        public bool WasMade { get; set; }
    }
}
