namespace Wendlestrut.Server.Tests;

/// <summary>A clock the test moves by hand, for codes and tokens that run out.</summary>
sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = DateTimeOffset.UtcNow;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
