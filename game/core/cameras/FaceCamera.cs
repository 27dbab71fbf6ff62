namespace Wendlestrut.Core;

/// <summary>Points its object away from the camera that draws it, which is how text reads.</summary>
public sealed class FaceCamera : Component
{
    public float Amount { get; set; } = 1;
    public Quaternion RotationOffset { get; set; } = Quaternion.Identity;

    protected override void OnLateFrame()
    {
        Transform? viewer =
            Owner.Layer == Layers.UIScreenSpace3D ? Stage.UICamera?.Transform : Stage.MainCameraState.InstanceTransform;
        if (viewer is null)
            return;

        Quaternion rest = Transform.Parent?.Rotation ?? Quaternion.Identity;
        Quaternion facing = Quaternion.LookRotation(Transform.Position - viewer.Position, rest * Vector3.Up);
        Transform.Rotation = Quaternion.SlerpClamped(rest, RotationOffset * facing, Amount);
    }
}
