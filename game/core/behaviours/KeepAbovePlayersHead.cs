namespace Wendlestrut.Core;

/// <summary>Hovers over the walker's head.</summary>
public sealed class KeepAbovePlayersHead : Component
{
    public float heightAboveHead;

    protected override void OnFrame()
    {
        if (BiPed.Instance is { } player)
            Transform.Position = player.headCenter + Vector3.Up * heightAboveHead;
    }
}
