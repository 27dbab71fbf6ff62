/*
 * Lends a stage's CoroutineUtil component to callers that only hold the stage. The Start overloads
 * wrap an action and its arguments until they reach the one taking a routine, which hands it to
 * the component. Register records the first living component in the stage's Runner and keeps its
 * owner across scenes.
 */
namespace Wendlestrut.Core;

/// <summary>Runs routines for code that has no scene object of its own.</summary>
public sealed class CoroutineUtil : Component
{
    internal static Runner In(Stage stage) => stage.Services.GetOrAdd(static () => new Runner());

    /// <summary>
    /// Gives null when the stage has no CoroutineUtil; the routine is then not started, and a
    /// wrapped action does not run.
    /// </summary>
    public static Routine? Start(Stage stage, IEnumerator<Wait> routine) => stage.CoroutineUtil?.StartRoutine(routine);

    public static Routine? Start(Stage stage, Action action) => Start(stage, RunOnce(action));

    public static Routine? Start<T1>(Stage stage, Action<T1> action, T1 a) => Start(stage, () => action(a));

    public static Routine? Start<T1, T2>(Stage stage, Action<T1, T2> action, T1 a, T2 b) =>
        Start(stage, () => action(a, b));

    public static Routine? Start<T1, T2, T3>(Stage stage, Action<T1, T2, T3> action, T1 a, T2 b, T3 c) =>
        Start(stage, () => action(a, b, c));

    public static Routine? Start<T1, T2, T3, T4>(Stage stage, Action<T1, T2, T3, T4> action, T1 a, T2 b, T3 c, T4 d) =>
        Start(stage, () => action(a, b, c, d));

    /// <summary>
    /// The namespace is needed because a plain Wait in an expression here would mean this class's
    /// methods, not the type.
    /// </summary>
    public static Wait Wait(float seconds) => Engine.Wait.Seconds(seconds);

    public static Wait WaitForFixedUpdate() => Engine.Wait.PhysicsStep;

    public static Wait WaitForEndOfFrame() => Engine.Wait.EndOfFrame;

    /// <summary>Starts a routine that waits for each of them in turn.</summary>
    public static Routine? Wait(Stage stage, IEnumerable<Wait> waits) => Start(stage, InTurn(waits));

    protected override void OnCreate() => Register();

    internal void Register()
    {
        // A living instance keeps its place and later ones return unregistered. Once it has been
        // destroyed, the next to register takes over.
        Runner here = In(Stage);
        if (here.Instance.Exists())
            return;

        here.Instance = this;
        here.WasMade = true;
        Owner.KeepAcrossScenes();
    }

    /// <summary>
    /// An iterator's body runs only when it is advanced, so the action happens when the runner
    /// first steps the routine, not when this is called.
    /// </summary>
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
