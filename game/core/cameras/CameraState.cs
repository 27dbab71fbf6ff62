namespace Wendlestrut.Core;

/// <summary>A camera pose. The all-zero value stands for none.</summary>
public struct CameraState(Vector3 pos, Quaternion rot, float fov, float drag = 0, float acceleration = 0)
{
    public Vector3 Pos { get; set; } = pos;
    public Quaternion Rot { get; set; } = rot;

    /// <summary>Degrees across the screen's narrower side.</summary>
    public float Fov { get; set; } = fov;

    /// <summary>As an override: below 0 only the picture takes the pose, at 0 the camera jumps there, above 0 it follows.</summary>
    public float Drag { get; set; } = drag;

    /// <summary>As an override: the follower's acceleration, when above 0.</summary>
    public float Acceleration { get; set; } = acceleration;

    public readonly bool IsValid => Fov > 0;

    public static CameraState LookingAt(Vector3 from, Vector3 target, float fov) =>
        new(from, Quaternion.LookRotation(target - from), fov);
}
