namespace Wendlestrut.Engine;

/// <summary>Work that stops and resumes on later frames. It ends when its component's object is switched off.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly Stage? stage;
    Wait wait;
    float waitBeganAt;
    int waitBeganOnFrame;
    bool isStepping;

    // A routine keeps to the game of the object that started it, even after the object is gone.
    Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, this.steps, stage) = (owner, steps, owner.Owner.Stage);

    /// <summary>Whether the routine has run out, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.CanRun && routine.stage is { } stage)
        {
            stage.Routines.Add(routine);
            routine.Step();
        }
        else
        {
            routine.stage?.Log.Warning(
                $"{owner.GetType().Name} cannot run a routine on \"{owner.Owner}\", which is inactive or destroyed."
            );
            routine.Stop();
        }
        return routine;
    }

    internal void Stop()
    {
        IsDone = true;
        if (!isStepping)
            steps.Dispose();
    }

    internal bool IsOwnedBy(Component component) => owner == component;

    internal bool IsDueAfter(Callback phase)
    {
        if (IsDone || phase != (wait.Phase ?? Callback.Frame))
            return false;
        return phase != Callback.Frame
            || stage!.Clock.Frame > waitBeganOnFrame
                && stage.Clock.Time >= waitBeganAt + wait.ScaledSeconds
                && wait.Other is null or { IsDone: true };
    }

    internal void Step()
    {
        bool hasMore = false;
        isStepping = true;
        try
        {
            hasMore = steps.MoveNext();
        }
        catch (Exception exception)
        {
            stage!.Log.Exception(exception, $"A routine of {owner.GetType().Name} on \"{owner.Owner}\"");
        }
        isStepping = false;

        if (hasMore && !IsDone)
            (wait, waitBeganAt, waitBeganOnFrame) = (steps.Current, stage!.Clock.Time, stage.Clock.Frame);
        else
            Stop();
    }
}
