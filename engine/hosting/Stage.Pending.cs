namespace Wendlestrut.Engine;

public sealed partial class Stage
{
    /// <summary>The game's work in flight off its loop's thread, which a host stepping it by hand waits for.</summary>
    public Pending Pending { get; } = new();

    /// <summary>The time that the game's waits and time-outs run on: the system's in a window, the frames' headless.</summary>
    public TimeProvider Time => Options.Time ?? TimeProvider.System;
}
