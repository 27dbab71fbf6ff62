namespace Wendlestrut.Engine;

/// <summary>Draws a small mesh bent by up to three bones, by the mesh's bone weights and bind poses.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    const int MaxBones = 3;

    [Transient]
    Mesh? posed;

    /// <summary>The transforms that the vertices follow.</summary>
    public Transform[] Bones { get; set; } = [];

    internal override void AddTo(RenderPass pass)
    {
        if (Mesh is null)
            return;

        posed ??= new Mesh
        {
            Name = Mesh.Name,
            Positions = [.. Mesh.Positions],
            Normals = Mesh.Normals,
            Colours = Mesh.Colours,
            Uvs = Mesh.Uvs,
            SubMeshes = Mesh.SubMeshes,
        };
        Pose(Mesh, posed);
        AddTo(pass, posed);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => posed?.Dispose();

    void Pose(Mesh rest, Mesh result)
    {
        Span<Matrix4x4> bones = stackalloc Matrix4x4[Math.Min(Bones.Length, MaxBones)];
        for (int i = 0; i < bones.Length; i++)
            bones[i] = rest.BindPoses[i] * Bones[i].LocalToWorld * Transform.WorldToLocal;

        // The arrays are read once: their properties check on every read whether the mesh must be unpacked first.
        Vector3[] weights = rest.BoneWeights;
        Vector3[] from = rest.Positions;
        Vector3[] to = result.Positions;
        for (int vertex = 0; vertex < weights.Length; vertex++)
        {
            var position = Vector3.Zero;
            for (int i = 0; i < bones.Length; i++)
                position += Vector3.Transform(from[vertex], bones[i]) * weights[vertex][i];
            to[vertex] = position;
        }
        result.MarkChanged();
    }
}
