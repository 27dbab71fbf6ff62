namespace Wendlestrut.Core;

/// <summary>Drifts its object on the unscaled clock.</summary>
public sealed class MoveOverTime : Component
{
    public Vector3 movementSpeed;
    public Vector3 acceleration;

    Vector3 velocity;

    protected override void OnEnable() => velocity = movementSpeed;

    protected override void OnFrame()
    {
        float delta = Game.unscaledDeltaTime;
        Transform.LocalPosition += (velocity + acceleration * (delta / 2)) * delta;
        velocity += acceleration * delta;
    }
}
