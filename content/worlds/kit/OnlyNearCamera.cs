namespace Wendlestrut.Content.Worlds;

/// <summary>Keeps something costly, such as a puppet with all its joints, switched off until it could be seen.</summary>
public sealed class OnlyNearCamera : Component
{
    const float Reach = 22;

    public SceneObject Target { get; set; } = null!;

    protected override void OnFrame() =>
        Target.SetActive(
            MathF.Abs(Transform.Position.Z - (Stage.MainCamera?.Transform.Position ?? Vector3.Zero).Z) < Reach
        );
}
