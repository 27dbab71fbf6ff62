namespace Wendlestrut.Core;

/// <summary>Hovers over the walker's leading foot.</summary>
public sealed class KeepAboveInFrontFoot : Component
{
    public float heightAboveFoot;

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    void Follow()
    {
        if (BiPed.Instance?.inFrontFoot is { } foot)
            Transform.Position = foot.transform.Position + Vector3.Up * heightAboveFoot;
    }
}
