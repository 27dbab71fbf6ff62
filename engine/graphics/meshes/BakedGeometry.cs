using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// The vertices of a baked mesh. The level bakes and frees megabytes of them while the player walks, so they
/// live outside the managed heap, where they cannot set off a full collection.
/// </summary>
sealed unsafe class BakedGeometry
{
    Vertex* vertices;
    int* indices;
    int indexCount;

    public BakedGeometry(ReadOnlySpan<MeshPiece> pieces)
    {
        foreach (ref readonly var piece in pieces)
        {
            VertexCount += piece.Mesh.VertexCount;
            indexCount += piece.Mesh.Indices(piece.SubMesh).Length;
        }

        vertices = (Vertex*)NativeMemory.Alloc((nuint)VertexCount, (nuint)sizeof(Vertex));
        indices = (int*)NativeMemory.Alloc((nuint)indexCount, sizeof(int));
        Bounds = Fill(pieces, new Span<Vertex>(vertices, VertexCount), new Span<int>(indices, indexCount));
    }

    ~BakedGeometry() => Release();

    public int VertexCount { get; private set; }
    public Bounds Bounds { get; }
    public ReadOnlySpan<Vertex> Vertices => new(vertices, VertexCount);
    public ReadOnlySpan<int> Indices => new(indices, indexCount);

    public void Release()
    {
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
        vertices = null;
        indices = null;
        VertexCount = indexCount = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Bounds Fill(ReadOnlySpan<MeshPiece> pieces, Span<Vertex> vertices, Span<int> indices)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        int written = 0;
        foreach (ref readonly var piece in pieces)
        {
            piece.CopyIndices(indices, written);
            indices = indices[piece.Mesh.Indices(piece.SubMesh).Length..];

            var (matrix, normalMatrix) = (piece.Matrix, piece.NormalMatrix);
            bool onlyMoves = (matrix with { Translation = Vector3.Zero }).IsIdentity;
            foreach (ref readonly var source in piece.Mesh.Vertices)
            {
                ref var vertex = ref vertices[written++];
                var position = Vector3.Transform(source.Position, matrix);
                vertex = source;
                vertex.Position = position;
                if (!onlyMoves)
                    vertex.Normal = Vector3.TransformNormal(source.Normal, normalMatrix).Normalized;
                min = Vector3.MinNative(min, position);
                max = Vector3.MaxNative(max, position);
            }
        }
        return written == 0 ? default : Bounds.FromMinMax(min, max);
    }
}
