namespace Wendlestrut.Engine;

/// <summary>The first moment of a touch, as one of the two sides felt it.</summary>
public readonly ref struct Collision(Collider other, Vector3 relativeVelocity, ReadOnlySpan<Vector3> points)
{
    /// <summary>The collider that was touched.</summary>
    public Collider Other { get; } = other;

    /// <summary>The other side's velocity less this side's, just before they met.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    /// <summary>Where they touch, in world space: one to four points.</summary>
    public ReadOnlySpan<Vector3> Points { get; } = points;
}

/// <summary>A component, beside a body or a static collider, that hears of touches after each step.</summary>
public interface ICollisionListener
{
    /// <summary>Called once when two colliders begin to touch.</summary>
    void OnCollision(in Collision collision);
}

/// <summary>A component, beside a trigger or the trigger's body, that hears what is inside it.</summary>
public interface ITriggerListener
{
    /// <summary>Called after every step for each collider that overlaps the trigger.</summary>
    void OnTriggerStay(Collider other);
}
