namespace Wendlestrut.Engine;

/// <summary>The engine's time, in seconds since its first frame: the running game's <see cref="ClockState"/>.</summary>
public static class Clock
{
    /// <summary>Physics steps in a scaled second, and the most frames in a real one.</summary>
    public const int StepsPerSecond = ClockState.StepsPerSecond;

    /// <summary>The scaled length of a physics step.</summary>
    public const float FixedDelta = ClockState.FixedDelta;

    static ClockState State => Stage.Current.Clock;

    /// <inheritdoc cref="ClockState.Scale"/>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <inheritdoc cref="ClockState.Time"/>
    public static float Time => State.Time;

    /// <inheritdoc cref="ClockState.Delta"/>
    public static float Delta => State.Delta;

    /// <inheritdoc cref="ClockState.FixedTime"/>
    public static float FixedTime => State.FixedTime;

    /// <inheritdoc cref="ClockState.UnscaledTime"/>
    public static float UnscaledTime => State.UnscaledTime;

    /// <inheritdoc cref="ClockState.UnscaledDelta"/>
    public static float UnscaledDelta => State.UnscaledDelta;

    /// <inheritdoc cref="ClockState.RealTime"/>
    public static float RealTime => State.RealTime;

    /// <inheritdoc cref="ClockState.Frame"/>
    public static int Frame => State.Frame;

    public static bool InPhysicsStep => State.InPhysicsStep;

    /// <inheritdoc cref="ClockState.StepFraction"/>
    public static float StepFraction => State.StepFraction;
}
