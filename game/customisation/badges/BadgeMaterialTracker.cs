/*
 * Takes a snapshot of a renderer's materials when constructed, so ShowOwn can put them back after
 * ShowVariants has swapped in recoloured ones.
 */
namespace Wendlestrut.Customisation;

/// <summary>Remembers the materials of one renderer of a badge, so that it can be recoloured and restored.</summary>
public readonly struct BadgeMaterialTracker(MeshRenderer mesh)
{
    public MeshRenderer Mesh { get; } = mesh;
    public Material[] Materials { get; } = [.. mesh.Materials];
    public Material[] Alternate { get; } = new Material[mesh.Materials.Length];

    public static List<BadgeMaterialTracker> TrackAll(SceneObject badge) =>
        [
            .. badge
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(renderer => new BadgeMaterialTracker(renderer)),
        ];

    public void ShowOwn() => Mesh.Materials = Materials;

    /// <summary>
    /// Asks variantOf about the snapshot, not about what is on show, so repeated calls don't tint a
    /// tint; the filled array is then assigned whole.
    /// </summary>
    public void ShowVariants(Stage stage, Func<Stage, Material, Material> variantOf)
    {
        for (int i = 0; i < Materials.Length; i++)
            Alternate[i] = variantOf(stage, Materials[i]);
        Mesh.Materials = Alternate;
    }
}
