/*
 * Integrates a constant acceleration frame by frame in the parent's space, starting again from
 * MovementSpeed at each enabling.
 */
namespace Wendlestrut.Core;

/// <summary>Drifts its object on the unscaled clock.</summary>
public sealed class MoveOverTime : Component
{
    public Vector3 MovementSpeed { get; set; }
    public Vector3 Acceleration { get; set; }

    Vector3 velocity;

    protected override void OnEnable() => velocity = MovementSpeed;

    protected override void OnFrame()
    {
        float delta = Stage.GameState.UnscaledDeltaTime;
        // The half step keeps the path exact at any frame rate: from rest, acceleration 2 covers 1
        // unit in one second.
        Transform.LocalPosition += (velocity + Acceleration * (delta / 2)) * delta;
        velocity += Acceleration * delta;
    }
}
