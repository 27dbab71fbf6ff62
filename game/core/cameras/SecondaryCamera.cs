namespace Wendlestrut.Core;

/// <summary>Draws the head-up display over the main camera's picture in its own light, and closes the main camera's frame.</summary>
public sealed class SecondaryCamera : Component, ICameraHooks
{
    const float HudShadowDistance = 3;

    Camera parentCamera = null!;
    Camera myCamera = null!;
    float prevShadowDistance;

    public void BeforeCull()
    {
        if (Stage.LightingSettings is { DirectionalLight: var sun } lighting)
        {
            // The display takes the HUD's colours but keeps the scene's light direction.
            Quaternion direction = sun.Transform.Rotation;
            lighting.PostRenderedHudLighting.SettingsAt(Clock.Time).ApplyState(Stage, true);
            sun.Transform.Rotation = direction;
        }

        myCamera.CopyLensFrom(parentCamera);
        prevShadowDistance = Graphics.ShadowDistance;
        Graphics.ShadowDistance = HudShadowDistance;
        Stage.MainCameraRig?.UpdateAndCaptureSharingFrame();
    }

    public void BeforeRender() => myCamera.Clear = CameraClear.Depth;

    public void AfterRender()
    {
        if (Stage.LightingSettings is { } lighting)
            lighting.CurrentState.ApplyState(Stage, true);

        Graphics.ShadowDistance = prevShadowDistance;
        Stage.MainCameraState.EndFrame();
    }

    protected override void OnCreate()
    {
        parentCamera = Transform.Parent!.Owner.GetInParent<Camera>()!;
        myCamera = Get<Camera>()!;
    }
}
