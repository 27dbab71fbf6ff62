/*
 * Fades a cutout mask in while the object stands past x 0.25 and the main camera's last recorded
 * intersection is under 3 seconds old, and out otherwise. OnStart pairs the renderer's materials
 * with cutout versions, and OnLateFrame uses those only while the strength is above 0.
 */
namespace Wendlestrut.Core;

/// <summary>Dithers a hole into scenery on the camera's side of the path while something has lately hidden the walker.</summary>
public sealed class CutHoleIfInFrontOfCamera : Component
{
    const float CameraSideFromX = 0.25f;
    const float HoleLingersFor = 3;
    const float FullStrength = 0.5f;
    const float FadeInPerSecond = 4;
    const float FadeOutPerSecond = 0.25f;

    public MeshRenderer Renderer { get; set; } = null!;

    Material[] originalMaterials = [];
    Material[] newMaterials = [];
    PropertyBlock? propertBlock;
    float onAmount;

    protected override void OnStart()
    {
        Renderer ??= Get<MeshRenderer>()!;
        originalMaterials = Renderer.Materials;
        // ConvertAll keeps the order, so each material slot gets its own cutout version.
        newMaterials = Array.ConvertAll(
            originalMaterials,
            material => Stage.References.GetCuttoutVersionOfMaterial(Stage, material)
        );
    }

    protected override void OnLateFrame()
    {
        bool isInFront =
            Transform.Position.X > CameraSideFromX
            && Stage.GameState.UnscaledTime - Stage.MainCameraState.LastIntersectionAtTime < HoleLingersFor;
        float speed = isInFront ? FadeInPerSecond : FadeOutPerSecond;
        // Unscaled time keeps the fade going through slow motion. Reaching 0.5 takes 0.5 / 4 =
        // 0.125 seconds, and fading from there 0.5 / 0.25 = 2 seconds.
        onAmount = Maths.MoveTowards(onAmount, isInFront ? FullStrength : 0, speed * Stage.GameState.UnscaledDeltaTime);

        if (onAmount <= 0)
        {
            Renderer.Properties = null;
            Renderer.Materials = originalMaterials;
            return;
        }

        propertBlock ??= new PropertyBlock();
        propertBlock.SetFloat("_CuttoutMaskScalar", onAmount);
        Renderer.Properties = propertBlock;
        Renderer.Materials = newMaterials;
    }
}
