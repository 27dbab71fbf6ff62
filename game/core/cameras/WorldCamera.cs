namespace Wendlestrut.Core;

/// <summary>Draws from beside its parent camera, sliding away as the level is pulled back behind the menus.</summary>
public sealed class WorldCamera : Component, ICameraHooks
{
    const float PulledBackDistance = 150;

    Camera cam = null!;
    Camera parentCamera = null!;

    public void BeforeCull()
    {
        Transform.LocalRotation = Quaternion.Identity;
        Transform.Position =
            parentCamera.Transform.Position + Vector3.Right * (PulledBackDistance * Stage.Game.LevelBackAmount);
        cam.CopyLensFrom(parentCamera);
    }

    public void BeforeRender() => cam.Clear = CameraClear.None;

    protected override void OnCreate()
    {
        cam = Get<Camera>()!;
        parentCamera = Transform.Parent!.Owner.Get<Camera>()!;
    }
}
