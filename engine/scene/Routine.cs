namespace Wendlestrut.Engine;

/// <summary>Work that stops and resumes on later frames. It ends when its component's object is switched off.</summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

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
            Running.Add(routine);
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

    internal static void StopAll(Component owner)
    {
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i].owner == owner)
                Running[i].Stop();
        }
    }

    /// <summary>Steps the routines whose wait ends after the given phase of the frame.</summary>
    internal static void ResumeAfter(Callback phase)
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            if (Running[i].IsDueAfter(phase))
                Running[i].Step();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal void Stop()
    {
        IsDone = true;
        if (!isStepping)
            steps.Dispose();
    }

    bool IsDueAfter(Callback phase)
    {
        if (IsDone || phase != (wait.Phase ?? Callback.Frame))
            return false;
        return phase != Callback.Frame
            || Clock.Frame > waitBeganOnFrame
                && Clock.Time >= waitBeganAt + wait.ScaledSeconds
                && wait.Other is null or { IsDone: true };
    }

    void Step()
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
