namespace Wendlestrut.Customisation;

/// <summary>Remembers the materials of one renderer of a badge, so that it can be recoloured and restored.</summary>
public readonly struct BadgeMaterialTracker(MeshRenderer mesh)
{
    public readonly MeshRenderer Mesh = mesh;
    public readonly Material[] Materials = [.. mesh.Materials];
    public readonly Material[] Alternate = new Material[mesh.Materials.Length];

    public static List<BadgeMaterialTracker> TrackAll(SceneObject badge) =>
        [
            .. badge
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(renderer => new BadgeMaterialTracker(renderer)),
        ];

    public void ShowOwn() => Mesh.Materials = Materials;

    public void ShowVariants(Func<Material, Material> variantOf)
    {
        for (int i = 0; i < Materials.Length; i++)
            Alternate[i] = variantOf(Materials[i]);
        Mesh.Materials = Alternate;
    }
}
