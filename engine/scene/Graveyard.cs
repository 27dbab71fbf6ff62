/*
 * Holds perishables with their due times until a sweep destroys those whose time has come.
 */
namespace Wendlestrut.Engine;

/// <summary>One game's objects and components that wait for a safe moment to be destroyed.</summary>
sealed class Graveyard(Clock clock)
{
    readonly List<(IPerishable Thing, float DueAt)> waiting = [];

    /// <summary>
    /// Without a positive delay, the next sweep takes it whatever the time.
    /// </summary>
    public void Add(IPerishable thing, float delay) =>
        waiting.Add((thing, delay > 0f ? clock.Time + delay : float.NegativeInfinity));

    public void DestroyWhatIsDue()
    {
        // Things not yet due slide forward in order; additions made during the sweep are visited
        // too.
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].DueAt > clock.Time)
                waiting[kept++] = waiting[i];
            else if (waiting[i].Thing is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (waiting[i].Thing is Component component)
                component.DestroyNow();
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
