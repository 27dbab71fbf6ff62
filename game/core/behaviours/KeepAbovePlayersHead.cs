/*
 * Follows the centre of the walker's head each frame, and stays put while there is no player.
 */
namespace Wendlestrut.Core;

/// <summary>Hovers over the walker's head.</summary>
public sealed class KeepAbovePlayersHead : Component
{
    public float HeightAboveHead { get; set; }

    protected override void OnFrame()
    {
        if (Stage.Player is { } player)
            Transform.Position = player.HeadCenter + Vector3.Up * HeightAboveHead;
    }
}
