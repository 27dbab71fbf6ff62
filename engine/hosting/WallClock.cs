namespace Wendlestrut.Engine;

/// <summary>One game's date and time of day, for gifts and other things that go on while the game is closed.</summary>
public sealed class WallClock(IHost host) : IShared
{
    /// <summary>While set, the local time that the clock shows instead.</summary>
    public DateTime? Override { get; set; }

    public DateTime UtcNow => Override?.ToUniversalTime() ?? host.UtcNow;

    public DateTime Now => Override ?? UtcNow.ToLocalTime();
}
