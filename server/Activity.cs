namespace Wendlestrut.Server;

/// <summary>
/// What the server is busy with: requests being answered and socket messages not yet written. A program or a test
/// that steps a game by hand waits for quiet, so that what the server sends of its own has left before it looks.
/// </summary>
sealed class Activity
{
    int busy;

    public bool IsQuiet => Volatile.Read(ref busy) == 0;

    public void Begin() => Interlocked.Increment(ref busy);

    public void End() => Interlocked.Decrement(ref busy);
}
