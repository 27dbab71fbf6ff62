namespace Wendlestrut.Core;

/// <summary>A view being composed: where from, what of, and how eagerly the camera goes there.</summary>
record struct CameraShot(
    Vector3 Position,
    Vector3 Target,
    Quaternion Tilt,
    float FieldOfView,
    float Drag,
    float Acceleration
)
{
    readonly Quaternion Rotation => Quaternion.LookRotation(Target - Position) * Tilt;

    public readonly CameraState ToState() => new(Position, Rotation, FieldOfView, Drag, Acceleration);

    /// <summary>Slides, without turning, so that the line of sight passes part of the way closer to a point.</summary>
    public void PanTowards(Vector3 focus, float amount)
    {
        if (Sightlines.HitPlaneX(Position, Rotation * Vector3.Forward, focus.X) is not { } seen)
            return;

        Vector3 slide = (focus - seen) * amount;
        Position += slide;
        Target += slide;
    }
}
