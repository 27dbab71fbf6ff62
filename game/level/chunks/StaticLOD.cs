namespace Wendlestrut.Level;

/// <summary>Simpler meshes to bake in place of a node's own, the further it stands from the path.</summary>
public sealed class StaticLOD : Component
{
    const float DistancePerLevel = 20;

    /// <summary>Index 0 is used beside the path. A missing entry keeps the node's own mesh.</summary>
    public Mesh?[] Lods { get; set; } = [];

    public Mesh? MeshAt(float x) => Utils.GetClampedElementOrDefault(Lods, Utils.RoundToInt(x / -DistancePerLevel));
}
