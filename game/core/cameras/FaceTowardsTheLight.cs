namespace Wendlestrut.Core;

/// <summary>Turns its object the way the scene's light shines.</summary>
public sealed class FaceTowardsTheLight : Component
{
    Light m_light = null!;

    protected override void OnStart() => m_light = Scenes.Find<Light>()!;

    protected override void OnFrame() => Transform.Rotation = m_light.Transform.Rotation;
}
