namespace Wendlestrut.Engine;

/// <summary>Objects and components that wait for a safe moment to be destroyed.</summary>
static class Graveyard
{
    static readonly List<(IPerishable Thing, float DueAt)> Waiting = [];

    public static void Add(IPerishable thing, float delay) =>
        Waiting.Add((thing, delay > 0f ? Clock.Time + delay : float.NegativeInfinity));

    public static void DestroyWhatIsDue()
    {
        int kept = 0;
        for (int i = 0; i < Waiting.Count; i++)
        {
            if (Waiting[i].DueAt > Clock.Time)
                Waiting[kept++] = Waiting[i];
            else if (Waiting[i].Thing is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (Waiting[i].Thing is Component component)
                component.DestroyNow();
        }
        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }
}
