using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// The vertices of a baked mesh. The level bakes and frees megabytes of them while the player walks, so they
/// live outside the managed heap, where they cannot set off a full collection. Pieces that are all solid make solid
/// vertices, in three quarters of the memory here and on the graphics device, and a mesh of few enough vertices
/// keeps its corners in two bytes each. Once the graphics device has a copy, the one here may be let go: it is baked
/// again from the same pieces if the device asks for it again, as long as none of them changed meanwhile.
/// </summary>
sealed unsafe class BakedGeometry
{
    // The pieces, and each one's mesh's version when baked, to bake again from once the copy here was let go.
    MeshPiece[] pieces;
    int[] versions;
    void* vertices;
    void* indices;
    int indexCount;

    public BakedGeometry(ReadOnlySpan<MeshPiece> pieces)
    {
        this.pieces = pieces.ToArray();
        versions = new int[pieces.Length];
        IsSolid = true;
        for (int i = 0; i < pieces.Length; i++)
        {
            ref readonly var piece = ref pieces[i];
            VertexCount += piece.Mesh.VertexCount;
            indexCount += piece.IndexCount;
            IsSolid &= piece.Mesh.IsSolid;
            versions[i] = piece.Mesh.Version;
        }
        HasShortIndices = VertexCount <= ushort.MaxValue + 1;
        Bounds = Fill(pieces);
    }

    ~BakedGeometry() => Release();

    public int VertexCount { get; private set; }
    public bool IsSolid { get; }
    public bool HasShortIndices { get; }
    public Bounds Bounds { get; }
    public int IndexCount => indexCount;
    public ReadOnlySpan<Vertex> Vertices => Kept() ? new(vertices, VertexCount) : default;
    public ReadOnlySpan<SolidVertex> SolidVertices => Kept() ? new(vertices, VertexCount) : default;
    public ReadOnlySpan<int> Indices => Kept() ? new(indices, indexCount) : default;
    public ReadOnlySpan<ushort> ShortIndices => Kept() ? new(indices, indexCount) : default;

    /// <summary>Frees the vertices and corners here, keeping what it takes to bake them again.</summary>
    public void LetGo()
    {
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
        vertices = null;
        indices = null;
    }

    public void Release()
    {
        LetGo();
        (pieces, versions) = ([], []);
        VertexCount = indexCount = 0;
    }

    // Bakes the vertices and corners again if they were let go. A piece that changed or was freed since would make
    // other geometry, perhaps of another size, so then the bake is emptied instead: it draws nothing rather than
    // something it was not.
    bool Kept()
    {
        if (vertices is not null || VertexCount == 0)
            return vertices is not null;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Mesh.IsDisposed || pieces[i].Mesh.Version != versions[i])
            {
                Release();
                return false;
            }
        }
        Fill(pieces);
        return true;
    }

    Bounds Fill(ReadOnlySpan<MeshPiece> pieces)
    {
        vertices = NativeMemory.Alloc((nuint)VertexCount, (nuint)(IsSolid ? sizeof(SolidVertex) : sizeof(Vertex)));
        indices = NativeMemory.Alloc((nuint)indexCount, (nuint)(HasShortIndices ? sizeof(ushort) : sizeof(int)));
        if (HasShortIndices)
            FillIndices(pieces, new Span<ushort>(indices, indexCount));
        else
            FillIndices(pieces, new Span<int>(indices, indexCount));
        return IsSolid
            ? Fill(pieces, new Span<SolidVertex>(vertices, VertexCount))
            : Fill(pieces, new Span<Vertex>(vertices, VertexCount));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Bounds Fill(ReadOnlySpan<MeshPiece> pieces, Span<SolidVertex> vertices)
    {
        var extent = new Extent();
        int written = 0;
        foreach (ref readonly var piece in pieces)
        {
            var placement = new Placement(piece);
            foreach (ref readonly var source in piece.Mesh.SolidVertices)
            {
                ref var vertex = ref vertices[written++];
                vertex = source;
                placement.Move(ref vertex.Position, ref vertex.PackedNormal, ref extent);
            }
        }
        return extent.Bounds;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Bounds Fill(ReadOnlySpan<MeshPiece> pieces, Span<Vertex> vertices)
    {
        var extent = new Extent();
        int written = 0;
        foreach (ref readonly var piece in pieces)
        {
            var placement = new Placement(piece);
            if (piece.Mesh.IsSolid)
            {
                foreach (ref readonly var source in piece.Mesh.SolidVertices)
                {
                    ref var vertex = ref vertices[written++];
                    var solid = source;
                    placement.Move(ref solid.Position, ref solid.PackedNormal, ref extent);
                    vertex = new Vertex(solid, Vector2.Zero);
                }
                continue;
            }
            foreach (ref readonly var source in piece.Mesh.Vertices)
            {
                ref var vertex = ref vertices[written++];
                vertex = source;
                placement.Move(ref vertex.Position, ref vertex.PackedNormal, ref extent);
            }
        }
        return extent.Bounds;
    }

    static void FillIndices<TCorner>(ReadOnlySpan<MeshPiece> pieces, Span<TCorner> indices)
        where TCorner : unmanaged, IBinaryInteger<TCorner>
    {
        int firstVertex = 0;
        foreach (ref readonly var piece in pieces)
        {
            piece.CopyIndices(indices, firstVertex);
            indices = indices[piece.IndexCount..];
            firstVertex += piece.Mesh.VertexCount;
        }
    }

    readonly struct Placement(MeshPiece piece)
    {
        readonly Matrix4x4 matrix = piece.Matrix;
        readonly Matrix4x4 normalMatrix = piece.NormalMatrix;
        readonly bool onlyMoves = (piece.Matrix with { Translation = Vector3.Zero }).IsIdentity;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Move(ref Vector3 position, ref int packedNormal, ref Extent extent)
        {
            position = Vector3.Transform(position, matrix);
            if (!onlyMoves)
            {
                var normal = SolidVertex.Unpack(packedNormal);
                packedNormal = SolidVertex.Pack(Vector3.TransformNormal(normal, normalMatrix).Normalized);
            }
            extent.Add(position);
        }
    }

    struct Extent()
    {
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        bool any;

        public readonly Bounds Bounds => any ? Bounds.FromMinMax(min, max) : default;

        public void Add(Vector3 position)
        {
            (min, max) = (Vector3.MinNative(min, position), Vector3.MaxNative(max, position));
            any = true;
        }
    }
}
