namespace Wendlestrut.Engine;

/// <summary>One game's time, in seconds since its first frame.</summary>
public sealed class Clock : IShared
{
    /// <summary>Physics steps in a scaled second, and the most frames in a real one.</summary>
    public const int StepsPerSecond = 60;

    /// <summary>The scaled length of a physics step.</summary>
    public const float FixedDelta = 1f / StepsPerSecond;

    // A longer stall is dropped: catching up would walk the player on to a crack unseen.
    const double LongestFrame = 0.1;
    const double RoundingSlack = 1e-6;

    double scaledTime;
    double unscaledTime;
    double realTime;
    long physicsSteps;
    float frameDelta;

    /// <summary>How fast game time runs from the next frame on; 0 stops it, and physics with it.</summary>
    public float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>Game time; during a physics step, that step's.</summary>
    public float Time => InPhysicsStep ? FixedTime : (float)scaledTime;

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public float Delta => InPhysicsStep ? FixedDelta : frameDelta;

    /// <summary>The game time of the latest physics step.</summary>
    public float FixedTime => (float)physicsSteps / StepsPerSecond;

    /// <summary>Time whatever the scale, less any stalls.</summary>
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>The length of this frame whatever the scale.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Time at the start of this frame, stalls included.</summary>
    public float RealTime => (float)realTime;

    /// <summary>The number of this frame; the first is 1.</summary>
    public int Frame { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies past the latest physics step, from 0 to 1: bodies are drawn by it.</summary>
    public float StepFraction => Maths.Clamp01((float)StepsOwed);

    double StepsOwed => scaledTime * StepsPerSecond - physicsSteps;

    internal void BeginFrame(double elapsed)
    {
        double delta = Math.Min(elapsed, LongestFrame);
        Frame++;
        realTime += elapsed;
        unscaledTime += delta;
        scaledTime += delta * Scale;
        UnscaledDelta = (float)delta;
        frameDelta = (float)(delta * Scale);
    }

    /// <summary>Moves on to the next physics step that this frame owes, or leaves physics time if there is none.</summary>
    internal bool NextPhysicsStep()
    {
        InPhysicsStep = StepsOwed >= 1.0 - RoundingSlack;
        if (InPhysicsStep)
            physicsSteps++;
        return InPhysicsStep;
    }
}
