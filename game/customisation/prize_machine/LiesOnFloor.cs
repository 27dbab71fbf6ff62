namespace Wendlestrut.Customisation;

/// <summary>
/// Keeps ground at the height of the endless floor: below the street while the street is in, and on the road's level
/// once it has flown back, so that what it uncovers is already there.
/// </summary>
public sealed class LiesOnFloor : Component
{
    protected override void OnLateFrame() =>
        Transform.Position = Transform.Position.WithY(Game.Instance.skySphere.Position.Y);
}
