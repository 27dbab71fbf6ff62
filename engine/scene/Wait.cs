namespace Wendlestrut.Engine;

/// <summary>What a routine waits for before its next step. The default is the next frame.</summary>
public readonly record struct Wait
{
    internal Callback? Phase { get; private init; }
    internal float ScaledSeconds { get; private init; }
    internal Routine? Other { get; private init; }

    /// <summary>Until just after the next frame's frame steps.</summary>
    public static Wait Frame => default;

    /// <summary>Until the bodies have next moved.</summary>
    public static Wait PhysicsStep => new() { Phase = Callback.PhysicsStep };

    /// <summary>Until the cameras have next drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = Callback.LateFrame };

    /// <summary>For game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new() { ScaledSeconds = seconds };

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Wait For(Routine? routine) => new() { Other = routine };
}
