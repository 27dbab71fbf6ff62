namespace Wendlestrut.Core;

/// <summary>Turns its object the way the scene's light shines.</summary>
public sealed class FaceTowardsTheLight : Component
{
    Light light = null!;

    protected override void OnStart() => light = Scenes.Find<Light>()!;

    protected override void OnFrame() => Transform.Rotation = light.Transform.Rotation;
}
