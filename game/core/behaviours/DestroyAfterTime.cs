namespace Wendlestrut.Core;

/// <summary>Removes its object, or returns it to its pool, some scaled seconds after it was enabled.</summary>
public sealed class DestroyAfterTime : Component
{
    public float AfterTime { get; set; } = 3;

    float time;

    protected override void OnEnable() => time = 0;

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (time >= AfterTime)
            Utils.DestroyObject(Stage, Owner, true);
    }
}
