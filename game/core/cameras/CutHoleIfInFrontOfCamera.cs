namespace Wendlestrut.Core;

/// <summary>Dithers a hole into scenery on the camera's side of the path while something has lately hidden the walker.</summary>
public sealed class CutHoleIfInFrontOfCamera : Component
{
    const float CameraSideFromX = 0.25f;
    const float HoleLingersFor = 3;
    const float FullStrength = 0.5f;
    const float FadeInPerSecond = 4;
    const float FadeOutPerSecond = 0.25f;

    public static float lastIntersectionAtTime = -100;

    public MeshRenderer m_renderer = null!;

    Material[] originalMaterials = [];
    Material[] newMaterials = [];
    PropertyBlock? m_propertBlock;
    float onAmount;

    protected override void OnStart()
    {
        m_renderer ??= Get<MeshRenderer>()!;
        originalMaterials = m_renderer.Materials;
        newMaterials = Array.ConvertAll(
            originalMaterials,
            material => GlobalReferences.Instance.GetCuttoutVersionOfMaterial(material)
        );
    }

    protected override void OnLateFrame()
    {
        bool isInFront =
            Transform.Position.X > CameraSideFromX && Game.unscaledTime - lastIntersectionAtTime < HoleLingersFor;
        float speed = isInFront ? FadeInPerSecond : FadeOutPerSecond;
        onAmount = Maths.MoveTowards(onAmount, isInFront ? FullStrength : 0, speed * Game.unscaledDeltaTime);

        if (onAmount <= 0)
        {
            m_renderer.Properties = null;
            m_renderer.Materials = originalMaterials;
            return;
        }

        m_propertBlock ??= new PropertyBlock();
        m_propertBlock.SetFloat("_CuttoutMaskScalar", onAmount);
        m_renderer.Properties = m_propertBlock;
        m_renderer.Materials = newMaterials;
    }
}
