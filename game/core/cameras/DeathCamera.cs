namespace Wendlestrut.Core;

/// <summary>How the camera treats a fall. Times are seconds after it.</summary>
public struct DeathCamera()
{
    public float ZoomOutAtTime { get; set; }
    public float ShakeDoneAtTime { get; set; }
    public float FieldOfView { get; set; }
    public Vector3 ShakeSize { get; set; }
    public float DragWhenZoomedIn { get; set; } = 0.6f;

    /// <summary>The acceleration with which the camera leaves its normal view to zoom in.</summary>
    public float AccelerationWhenZoomedOut { get; set; } = 15;

    public float DragWhenZoomingOut { get; set; } = 0.85f;
    public float AccelerationWhenZoomingOut { get; set; } = 3;
    public float DistanceFromHead { get; set; }
    public Quaternion RotationOffset { get; set; }
    public float RotationOffsetStartTime { get; set; }
    public float RotationOffsetEndTime { get; set; }
}
