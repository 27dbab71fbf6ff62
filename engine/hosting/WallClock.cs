namespace Wendlestrut.Engine;

/// <summary>The running game's date and time of day: its <see cref="Calendar"/>.</summary>
public static class WallClock
{
    /// <inheritdoc cref="Calendar.Override"/>
    public static DateTime? Override
    {
        get => Stage.Current.WallClock.Override;
        set => Stage.Current.WallClock.Override = value;
    }

    /// <inheritdoc cref="Calendar.UtcNow"/>
    public static DateTime UtcNow => Stage.Current.WallClock.UtcNow;

    /// <inheritdoc cref="Calendar.Now"/>
    public static DateTime Now => Stage.Current.WallClock.Now;
}
