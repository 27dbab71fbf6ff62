namespace Wendlestrut.Customisation;

/// <summary>
/// Keeps ground on the endless floor, and out of sight below it while the street is still there to be flown away:
/// its own lawn would show through the street's. So what the street uncovers is already in place.
/// </summary>
public sealed class LiesOnFloor : Component
{
    /// <summary>Far enough below any world's floor to be hidden, with all that stands on the ground.</summary>
    const float HiddenDepth = 50;

    protected override void OnLateFrame()
    {
        Game game = Game.Instance;
        float floor = game.skySphere.Position.Y;
        Transform.Position = Transform.Position.WithY(game.IsLevelDrawn ? floor - HiddenDepth : floor);
    }
}
