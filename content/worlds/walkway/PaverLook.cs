namespace Wendlestrut.Content.Worlds;

/// <summary>The meshes of plain pavers: cast one to a placer's <see cref="PavementPlacer.PavementMeshIndex"/>.</summary>
public enum PaverLook
{
    /// <summary>The white box from which outlines and fills are drawn.</summary>
    Box,
    Town,
    Promenade,
    Gravel,
    Crypt,
    Frosted,
    Concrete,
}
