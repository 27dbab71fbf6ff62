namespace Wendlestrut.Customisation;

/// <summary>Remembers the materials of one renderer of a badge, so that it can be recoloured and restored.</summary>
public readonly struct BadgeMaterialTracker(MeshRenderer mesh)
{
    public readonly MeshRenderer mesh = mesh;
    public readonly Material[] materials = [.. mesh.Materials];
    public readonly Material[] alternate = new Material[mesh.Materials.Length];

    public static List<BadgeMaterialTracker> TrackAll(SceneObject badge) =>
        [
            .. badge
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(renderer => new BadgeMaterialTracker(renderer)),
        ];

    public void ShowOwn() => mesh.Materials = materials;

    public void ShowVariants(Func<Material, Material> variantOf)
    {
        for (int i = 0; i < materials.Length; i++)
            alternate[i] = variantOf(materials[i]);
        mesh.Materials = alternate;
    }
}
