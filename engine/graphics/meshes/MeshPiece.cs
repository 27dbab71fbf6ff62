/*
 * Places one sub-mesh in a joined mesh: its corners are shifted past the vertices already there
 * and written in the integer width the caller picks.
 */
namespace Wendlestrut.Engine;

/// <summary>One sub-mesh and where it goes in a joined mesh.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Matrix, int SubMesh = 0)
{
    /// <summary>
    /// The inverse transpose keeps normals square to their surface under uneven scale. A matrix
    /// without an inverse, such as one that flattens an axis to 0, is used as it is.
    /// </summary>
    internal Matrix4x4 NormalMatrix =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix;

    internal int IndexCount => Mesh.IndexCount(SubMesh);

    internal void CopyIndices<TCorner>(Span<TCorner> destination, int firstVertex)
        where TCorner : unmanaged, IBinaryInteger<TCorner>
    {
        if (Mesh.HasShortIndices)
            CopyIndices(Mesh.ShortIndices(SubMesh), destination, firstVertex);
        else
            CopyIndices(Mesh.Indices(SubMesh), destination, firstVertex);
    }

    void CopyIndices<TSource, TCorner>(ReadOnlySpan<TSource> corners, Span<TCorner> destination, int firstVertex)
        where TSource : unmanaged, IBinaryInteger<TSource>
        where TCorner : unmanaged, IBinaryInteger<TCorner>
    {
        // A mirrored piece would be inside out unless two corners of each triangle swap.
        var (second, third) = Matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (int i = 0; i < corners.Length; i += 3)
        {
            // With firstVertex 100, corners 0, 1, 2 become 100, 101, 102, or 100, 102, 101 when
            // mirrored.
            destination[i] = Moved<TSource, TCorner>(corners[i], firstVertex);
            destination[i + 1] = Moved<TSource, TCorner>(corners[i + second], firstVertex);
            destination[i + 2] = Moved<TSource, TCorner>(corners[i + third], firstVertex);
        }
    }

    /// <summary>
    /// Excess bits are dropped silently: as a ushort, 65536 would become 0.
    /// </summary>
    static TCorner Moved<TSource, TCorner>(TSource corner, int firstVertex)
        where TSource : unmanaged, IBinaryInteger<TSource>
        where TCorner : unmanaged, IBinaryInteger<TCorner> =>
        TCorner.CreateTruncating(firstVertex + int.CreateTruncating(corner));
}
