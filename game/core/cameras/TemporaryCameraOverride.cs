namespace Wendlestrut.Core;

/// <summary>While enabled, makes its own object's pose that of the main camera.</summary>
public sealed class TemporaryCameraOverride : Component
{
    /// <summary>0 keeps the camera's current field of view.</summary>
    public float Fov { get; set; }

    public float ShakeMagnitude { get; set; }

    /// <summary>New shake offsets per second.</summary>
    public float ShakeChangeSpeed { get; set; }

    /// <inheritdoc cref="CameraState.Drag"/>
    public float Drag { get; set; } = -1;

    public float Acceleration { get; set; } = 20;

    /// <summary>Cut to the pose on being enabled, even if the camera follows it smoothly from then on.</summary>
    public bool SnapOn { get; set; }

    Vector2 currentCameraShakeOffset;
    float currentCameraShakeTime;
    bool makeNextFrameInstant;

    // The camera's follower must find this frame's override already written.
    public override int Order => -50;

    public CameraState CameraState =>
        new(
            Transform.Position + Transform.Rotation * new Vector3(currentCameraShakeOffset, 0),
            Transform.Rotation,
            Fov > 0 ? Fov : Stage.MainCameraRig?.FovSetter.DesiredXFieldOfView ?? 0,
            Drag,
            Acceleration
        );

    protected override void OnEnable()
    {
        currentCameraShakeTime = 1;
        currentCameraShakeOffset = Vector2.Zero;
        makeNextFrameInstant |= SnapOn;
    }

    protected override void OnFrame()
    {
        if (Stage.MainCameraRig is null)
            return;

        Shake();
        Stage.MainCameraState.OverrideCameraState = CameraState with
        {
            Drag = makeNextFrameInstant ? MathF.Min(Drag, 0) : Drag,
        };
        makeNextFrameInstant = false;
    }

    protected override void OnLateFrame()
    {
        if (Stage.MainCameraRig is not null)
            Stage.MainCameraState.OverrideCameraState = CameraState;
    }

    void Shake()
    {
        if (ShakeMagnitude <= 0)
        {
            currentCameraShakeTime = 0;
            currentCameraShakeOffset = Vector2.Zero;
            return;
        }

        currentCameraShakeTime += Clock.Delta * ShakeChangeSpeed;
        if (currentCameraShakeTime > 1)
        {
            currentCameraShakeTime %= 1;
            currentCameraShakeOffset = Dice.InDisc * ShakeMagnitude;
        }
    }
}
