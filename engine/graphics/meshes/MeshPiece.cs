namespace Wendlestrut.Engine;

/// <summary>One sub-mesh and where it goes in a joined mesh.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Matrix, int SubMesh = 0)
{
    internal Matrix4x4 NormalMatrix =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix;

    internal void CopyIndices(Span<int> destination, int firstVertex)
    {
        // A mirrored piece would be inside out unless two corners of each triangle swap.
        var (second, third) = Matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var corners = Mesh.Indices(SubMesh);
        for (int i = 0; i < corners.Length; i += 3)
        {
            destination[i] = firstVertex + corners[i];
            destination[i + 1] = firstVertex + corners[i + second];
            destination[i + 2] = firstVertex + corners[i + third];
        }
    }
}
