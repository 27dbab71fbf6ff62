namespace Wendlestrut.Core;

/// <summary>One game's main camera and the poses and shakes put on it, kept apart from any other game's.</summary>
public sealed class MainCameraState(Stage stage)
{
    /// <summary>The newest main camera component that the game had, destroyed or not.</summary>
    internal MainCamera? Instance { get; set; }

    /// <summary>A pose that replaces the usual one for this frame. It is cleared once the frame has been drawn.</summary>
    public CameraState OverrideCameraState { get; set; }

    /// <summary>The pose that the camera returns to once the frame has been drawn.</summary>
    public CameraState CameraStateWas { get; set; }

    /// <summary>When this game's walker was last hidden by something between it and the camera.</summary>
    public float LastIntersectionAtTime { get; set; } = -100;

    internal List<MainCamera.CameraShaker> CameraShakers { get; } = [];

    /// <summary>The main camera's transform. Missing only while the scene has no camera at all.</summary>
    public Transform InstanceTransform => stage.MainCamera?.Transform!;

    public Vector3 InstancePos
    {
        get => InstanceTransform?.Position ?? Vector3.Zero;
        set => InstanceTransform?.Position = value;
    }

    public Quaternion InstanceRot
    {
        get => InstanceTransform?.Rotation ?? Quaternion.Identity;
        set => InstanceTransform?.Rotation = value;
    }

    public Vector3 ListenerPos => stage.MainCameraRig?.ListenerPosition ?? InstancePos;

    public void AddCameraShake(float startRadius, float endRadius, float length, float timeOffset = 0)
    {
        float start = stage.GameState.UnscaledTime + timeOffset;
        CameraShakers.Add(new MainCamera.CameraShaker(start, start + length, startRadius, endRadius));
    }

    /// <summary>Undoes this frame's override and shake. The last camera of the rig calls it.</summary>
    public void EndFrame()
    {
        stage.MainCameraRig?.Pose = CameraStateWas;
        OverrideCameraState = default;
    }
}
