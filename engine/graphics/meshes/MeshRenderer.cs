namespace Wendlestrut.Engine;

/// <summary>Draws a mesh at its object, each sub-mesh with the material at the same index.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>What is drawn; nothing when null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>One material for each sub-mesh; the last serves for any further ones.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value != Material)
                Materials = value is null ? [] : [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
        }
    }

    /// <summary>Values that stand in for the materials'. The block is shared, not copied, so later changes show.</summary>
    public PropertyBlock? Properties { get; set; }

    internal override void AddTo(RenderPass pass) => AddTo(pass, Mesh);

    private protected void AddTo(RenderPass pass, Mesh? mesh)
    {
        if (mesh is null || Materials.Length == 0)
            return;

        var matrix = Transform.LocalToWorld;
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var material = Materials[Math.Min(subMesh, Materials.Length - 1)];
            pass.Add(
                new DrawCall(mesh, subMesh, matrix, material, Properties, Owner.Layer, CastShadows, ReceiveShadows)
            );
        }
    }
}
