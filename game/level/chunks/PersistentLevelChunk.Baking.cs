/*
 * Sorts mesh pieces into groups and later turns each group into one renderer. During the walk,
 * CollectMesh picks the mesh to use and AddMesh files its submeshes through GetBakedMeshForPos,
 * with positions in chunk space. Once the walk is over, CreateNextItem passes the groups to Bake
 * one per step, so a piece added after its group's turn would be missing from the combined mesh.
 */
namespace Wendlestrut.Level;

// Static scenery is combined into one mesh for each cell of a coarse grid, so that it draws cheaply and still culls.
public sealed partial class PersistentLevelChunk
{
    /// <summary>The pieces that share a cell, a material and shadow settings.</summary>
    public sealed record BakedMesh(int XPos, int YPos, Material Material, bool NoShadowsCast, bool NoShadowsRecieved)
    {
        public List<MeshPiece> Meshes { get; } = [];
        public MeshRenderer? Renderer { get; set; }
    }

    public const int MeshesLong = 5;
    public const int MeshesWide = 3;

    const float CellWidth = 12;

    public List<BakedMesh> BakedMeshes { get; } = [];
    /// <summary>
    /// The index of the next group to bake, empty groups included; construction ends when it equals
    /// the number of groups.
    /// </summary>
    int bakedMeshesCreated;

    public void AddMesh(
        Mesh? mesh,
        Matrix4x4 mtx,
        int subMeshIndex,
        Material? material,
        bool noShadowsCast,
        bool noShadowsRecieved
    )
    {
        if (mesh is null)
            return;

        GlobalReferences references = stage.References;
        if (material is null || material == references.CharacterMaterial)
            material = references.LevelMaterial;

        BakedMesh group = GetBakedMeshForPos(
            mtx.TransformPoint(mesh.Bounds.Centre),
            material,
            noShadowsCast,
            noShadowsRecieved
        );
        group.Meshes.Add(new MeshPiece(mesh, mtx, subMeshIndex));
    }

    public BakedMesh GetBakedMeshForPos(Vector3 pos, Material mat, bool noShadowsCast, bool noShadowsRecieved)
    {
        // Columns count towards negative x: -13 gives 13 / 12, so column 1. Positive x floors
        // below 0 and is clamped to column 0, and anything past -36 stays in column 2.
        int across = Math.Clamp(Maths.FloorToInt(pos.X / -CellWidth), 0, MeshesWide - 1);
        int along = Math.Clamp(
            Maths.FloorToInt(pos.Z / (stage.World.ChunkLength / (float)MeshesLong)),
            0,
            MeshesLong - 1
        );

        // Settled before the search, because the flags are part of the group's identity: far
        // pieces lose both kinds of shadow and so can share a group whatever they asked for.
        bool isFar = across > 0;
        bool isBehindPath = pos.X < -0.1f;
        noShadowsCast |= isFar || (isBehindPath && stage.Game.UseLessShadows);
        noShadowsRecieved |= isFar;

        foreach (BakedMesh group in BakedMeshes)
        {
            bool sameCell = group.XPos == across && group.YPos == along;
            bool sameShadows = group.NoShadowsCast == noShadowsCast && group.NoShadowsRecieved == noShadowsRecieved;
            if (sameCell && sameShadows && group.Material == mat)
                return group;
        }

        BakedMeshes.Add(new BakedMesh(across, along, mat, noShadowsCast, noShadowsRecieved));
        return BakedMeshes[^1];
    }

    void CollectMesh(MeshRenderer renderer, Matrix4x4 placement)
    {
        if (renderer.Mesh is not { } mesh)
            return;

        // The level of detail is chosen once, before baking, by how far to the side the renderer's
        // own mesh has its centre.
        mesh = renderer.Get<StaticLOD>()?.MeshAt(placement.TransformPoint(mesh.Bounds.Centre).X) ?? mesh;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            Material? material = Utils.GetClampedElementOrDefault(renderer.Materials, i);
            AddMesh(mesh, placement, i, material, renderer.CastShadows == ShadowMode.Off, !renderer.ReceiveShadows);
        }
    }

    void Bake(BakedMesh group)
    {
        if (group.Meshes.Count == 0)
            return;

        SceneObject baked = BaseTransform.Owner.AddChild("BakedMesh");
        baked.Layer = Layers.World;
        group.Renderer = baked.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Bake(group.Meshes),
                Material = group.Material,
                CastShadows = group.NoShadowsCast ? ShadowMode.Off : ShadowMode.On,
                ReceiveShadows = !group.NoShadowsRecieved,
            }
        );
        didCostlyWork = true;
    }

    void FreeBakedMeshes()
    {
        foreach (BakedMesh group in BakedMeshes)
        {
            Mesh? combined = group.Renderer?.Mesh;
            // Detached before disposal so that the renderer is not left pointing at a freed mesh;
            // a group not yet baked has no renderer and is passed over.
            group.Renderer?.Mesh = null;
            combined?.Dispose();
        }
        BakedMeshes.Clear();
    }
}
