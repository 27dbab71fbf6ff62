namespace Wendlestrut.Core;

/// <summary>While enabled, makes its own object's pose that of the main camera.</summary>
public sealed class TemporaryCameraOverride : Component
{
    /// <summary>0 keeps the camera's current field of view.</summary>
    public float fov;

    public float shakeMagnitude;

    /// <summary>New shake offsets per second.</summary>
    public float shakeChangeSpeed;

    /// <inheritdoc cref="CameraState.drag"/>
    public float drag = -1;

    public float acceleration = 20;

    /// <summary>Cut to the pose on being enabled, even if the camera follows it smoothly from then on.</summary>
    public bool snapOn;

    Vector2 currentCameraShakeOffset;
    float currentCameraShakeTime;
    bool makeNextFrameInstant;

    // The camera's follower must find this frame's override already written.
    public override int Order => -50;

    public CameraState cameraState =>
        new(
            Transform.Position + Transform.Rotation * new Vector3(currentCameraShakeOffset, 0),
            Transform.Rotation,
            fov > 0 ? fov : MainCamera.Current?.fovSetter.desiredXFieldOfView ?? 0,
            drag,
            acceleration
        );

    protected override void OnEnable()
    {
        currentCameraShakeTime = 1;
        currentCameraShakeOffset = Vector2.Zero;
        makeNextFrameInstant |= snapOn;
    }

    protected override void OnFrame()
    {
        if (MainCamera.Current is null)
            return;

        Shake();
        MainCamera.overrideCameraState = cameraState with { drag = makeNextFrameInstant ? MathF.Min(drag, 0) : drag };
        makeNextFrameInstant = false;
    }

    protected override void OnLateFrame()
    {
        if (MainCamera.Current is not null)
            MainCamera.overrideCameraState = cameraState;
    }

    void Shake()
    {
        if (shakeMagnitude <= 0)
        {
            currentCameraShakeTime = 0;
            currentCameraShakeOffset = Vector2.Zero;
            return;
        }

        currentCameraShakeTime += Clock.Delta * shakeChangeSpeed;
        if (currentCameraShakeTime > 1)
        {
            currentCameraShakeTime %= 1;
            currentCameraShakeOffset = Dice.InDisc * shakeMagnitude;
        }
    }
}
