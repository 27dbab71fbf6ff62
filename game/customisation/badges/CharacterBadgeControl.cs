namespace Wendlestrut.Customisation;

/// <summary>Spins a badge, or a piece of one.</summary>
public class CharacterBadgeControl : Component
{
    public enum ControlType
    {
        /// <summary>Faster the more badges the player owns.</summary>
        ROTATE_WITH_COLLECTION,
        ROTATE,
    }

    public ControlType controlType { get; set; }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 Speed { get; set; }

    static float ShareOwned =>
        (Inventory.Instance.BadgeCount.Value + 1f) / CharacterBadgeProperty.Instance.Badges.Length;

    protected override void OnFrame()
    {
        float pace = controlType == ControlType.ROTATE_WITH_COLLECTION ? ShareOwned : 1;
        Transform.LocalRotation = Quaternion.Euler(Speed * (Clock.Time * pace));
    }
}
