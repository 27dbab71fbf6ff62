using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// The vertices of a baked mesh. The level bakes and frees megabytes of them while the player walks, so they
/// live outside the managed heap, where they cannot set off a full collection. Pieces that are all solid make solid
/// vertices, in three quarters of the memory here and on the graphics device, and a mesh of few enough vertices
/// keeps its corners in two bytes each.
/// </summary>
sealed unsafe class BakedGeometry
{
    void* vertices;
    void* indices;
    int indexCount;

    public BakedGeometry(ReadOnlySpan<MeshPiece> pieces)
    {
        IsSolid = true;
        foreach (ref readonly var piece in pieces)
        {
            VertexCount += piece.Mesh.VertexCount;
            indexCount += piece.IndexCount;
            IsSolid &= piece.Mesh.IsSolid;
        }
        HasShortIndices = VertexCount <= ushort.MaxValue + 1;

        vertices = NativeMemory.Alloc((nuint)VertexCount, (nuint)(IsSolid ? sizeof(SolidVertex) : sizeof(Vertex)));
        indices = NativeMemory.Alloc((nuint)indexCount, (nuint)(HasShortIndices ? sizeof(ushort) : sizeof(int)));
        if (HasShortIndices)
            FillIndices(pieces, new Span<ushort>(indices, indexCount));
        else
            FillIndices(pieces, new Span<int>(indices, indexCount));
        Bounds = IsSolid
            ? Fill(pieces, new Span<SolidVertex>(vertices, VertexCount))
            : Fill(pieces, new Span<Vertex>(vertices, VertexCount));
    }

    ~BakedGeometry() => Release();

    public int VertexCount { get; private set; }
    public bool IsSolid { get; }
    public bool HasShortIndices { get; }
    public Bounds Bounds { get; }
    public ReadOnlySpan<Vertex> Vertices => new(vertices, VertexCount);
    public ReadOnlySpan<SolidVertex> SolidVertices => new(vertices, VertexCount);
    public ReadOnlySpan<int> Indices => new(indices, indexCount);
    public ReadOnlySpan<ushort> ShortIndices => new(indices, indexCount);

    public void Release()
    {
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
        vertices = null;
        indices = null;
        VertexCount = indexCount = 0;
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
