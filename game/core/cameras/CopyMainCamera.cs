/*
 * Copies the main camera's lens and transform every frame and again before culling, which catches
 * a main camera that moved after this component's frame update.
 */
namespace Wendlestrut.Core;

/// <summary>Keeps its camera identical to the main camera.</summary>
public sealed class CopyMainCamera : Component, ICameraHooks
{
    public void BeforeCull() => Follow();

    protected override void OnFrame() => Follow();

    void Follow()
    {
        if (Stage.MainCamera is not { } main)
            return;

        // Without a camera here, the pose is still copied.
        Get<Camera>()?.CopyLensFrom(main);
        Transform.Position = main.Transform.Position;
        Transform.Rotation = main.Transform.Rotation;
        Transform.LocalScale = main.Transform.LocalScale;
    }
}
