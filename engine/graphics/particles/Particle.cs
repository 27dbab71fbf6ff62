namespace Wendlestrut.Engine;

/// <summary>One live particle, in the world or in its system's space.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    internal Vector3 Velocity;
    internal Vector3 SpinAxis;
    internal Colour StartColour;
    internal float StartSize;
    internal float StartAngle;
    internal float Spin;
    internal float Age;
    internal float Lifetime;

    /// <summary>How much of its life is over, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
