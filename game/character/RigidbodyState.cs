namespace Wendlestrut.Characters;

/// <summary>Where a body part is and how it is moving.</summary>
public record struct RigidbodyState(Vector3 position, Quaternion rotation, Vector3 velocity, Vector3 angularVelocity)
{
    public static RigidbodyState Lerp(RigidbodyState a, RigidbodyState b, float t) =>
        new(
            Vector3.LerpClamped(a.position, b.position, t),
            Quaternion.SlerpClamped(a.rotation, b.rotation, t),
            Vector3.LerpClamped(a.velocity, b.velocity, t),
            Vector3.LerpClamped(a.angularVelocity, b.angularVelocity, t)
        );
}
