namespace Wendlestrut.Engine;

/// <summary>The date and time of day, for gifts and other things that go on while the game is closed.</summary>
public static class WallClock
{
    /// <summary>While set, the local time that the clock shows instead.</summary>
    public static DateTime? Override { get; set; }

    public static DateTime UtcNow =>
        Override?.ToUniversalTime() ?? (Stage.HasCurrent ? App.Host.UtcNow : DateTime.UtcNow);

    public static DateTime Now => Override ?? UtcNow.ToLocalTime();
}
