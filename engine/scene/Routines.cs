namespace Wendlestrut.Engine;

/// <summary>One game's running routines.</summary>
sealed class Routines
{
    readonly List<Routine> running = [];

    public void Add(Routine routine) => running.Add(routine);

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].IsOwnedBy(owner))
                running[i].Stop();
        }
    }

    /// <summary>Steps the routines whose wait ends after the given phase of the frame.</summary>
    public void ResumeAfter(Callback phase)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            if (running[i].IsDueAfter(phase))
                running[i].Step();
        }
        running.RemoveAll(static routine => routine.IsDone);
    }
}
