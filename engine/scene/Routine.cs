namespace Wendlestrut.Engine;

/// <summary>Work that stops and resumes on later frames. It ends when its component's object is switched off.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    Wait wait;
    float waitBeganAt;
    int waitBeganOnFrame;
    bool isStepping;

    Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>Whether the routine has run out, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.CanRun)
        {
            Stage.Current.Routines.Add(routine);
            routine.Step();
        }
        else
        {
            Log.Warning(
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
            || Clock.Frame > waitBeganOnFrame
                && Clock.Time >= waitBeganAt + wait.ScaledSeconds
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
            Log.Exception(exception, $"A routine of {owner.GetType().Name} on \"{owner.Owner}\"");
        }
        isStepping = false;

        if (hasMore && !IsDone)
            (wait, waitBeganAt, waitBeganOnFrame) = (steps.Current, Clock.Time, Clock.Frame);
        else
            Stop();
    }
}
