namespace Wendlestrut.Customisation;

/// <summary>Spins a badge, or a piece of one.</summary>
public class CharacterBadgeControl : Component
{
    public BadgeControlType ControlType { get; set; }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 Speed { get; set; }

    float ShareOwned => (Stage.Inventory.BadgeCount.Value + 1f) / Stage.CharacterBadgeProperty.Badges.Length;

    protected override void OnFrame()
    {
        float pace = ControlType == BadgeControlType.RotateWithCollection ? ShareOwned : 1;
        Transform.LocalRotation = Quaternion.Euler(Speed * (Clock.Time * pace));
    }
}

public enum BadgeControlType
{
    /// <summary>Faster the more badges the player owns.</summary>
    RotateWithCollection,
    Rotate,
}
