namespace Wendlestrut.Level;

/// <summary>Whether a world keeps combos of steps, and what they bring.</summary>
public enum ComboType
{
    Off = 0,
    Normal = 1,

    /// <summary>Dawdling between two steps does not lose the combo.</summary>
    Untimed = 2,

    /// <summary>Bonuses raise the walking speed instead of the score.</summary>
    SpeedUp = 3,
}
