/*
 * Blends two snapshots of a moving part field by field, the rotation along the arc and the rest
 * linearly; t is held to 0..1, so 1.5 gives b.
 */
namespace Wendlestrut.Characters;

/// <summary>Where a body part is and how it is moving.</summary>
public record struct RigidbodyState(Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 AngularVelocity)
{
    public static RigidbodyState Lerp(RigidbodyState a, RigidbodyState b, float t) =>
        new(
            Vector3.LerpClamped(a.Position, b.Position, t),
            Quaternion.SlerpClamped(a.Rotation, b.Rotation, t),
            Vector3.LerpClamped(a.Velocity, b.Velocity, t),
            Vector3.LerpClamped(a.AngularVelocity, b.AngularVelocity, t)
        );
}
