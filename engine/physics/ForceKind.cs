namespace Wendlestrut.Engine;

/// <summary>How a push on a <see cref="Body"/> is measured.</summary>
public enum ForceKind
{
    /// <summary>Acts throughout the next step; heavy bodies respond less.</summary>
    Force,

    /// <summary>Acts throughout the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once; heavy bodies respond less.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}
