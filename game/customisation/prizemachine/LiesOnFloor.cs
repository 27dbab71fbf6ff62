namespace Wendlestrut.Customisation;

/// <summary>
/// Keeps ground on the endless floor, and out of sight below it while the street is still there to be flown away:
/// its own lawn would show through the street's. So what the street uncovers is already in place. Between the fair
/// and another menu there is no street to uncover, and the ground goes up and away with the rest of the fair.
/// </summary>
public sealed class LiesOnFloor : Component
{
    /// <summary>Far enough below any world's floor to be hidden, with all that stands on the ground.</summary>
    const float HiddenDepth = 50;

    /// <summary>The part of the fair that rises out of view as the menu goes.</summary>
    public Transform Fair { get; set; } = null!;

    protected override void OnLateFrame()
    {
        Game game = Stage.Game;
        float floor = game.SkySphere.Position.Y;
        float height =
            game.IsLevelDrawn ? floor - HiddenDepth
            : game.AnySelectionMenuInAmount > 0 ? floor + Fair.LocalPosition.Y
            : floor;
        Transform.Position = Transform.Position.WithY(height);
    }
}
