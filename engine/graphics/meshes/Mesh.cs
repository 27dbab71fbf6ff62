using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>Triangles with clockwise front faces. Every array but the positions may be left empty.</summary>
public sealed class Mesh : Asset, IDisposable
{
    // Several threads build and bake meshes at once; one that is asked for its arrays unpacks them only once.
    static readonly Lock Unpacking = new();

    Bounds? bounds;
    Vertex[]? packed;
    SolidVertex[]? solid;
    int packedVersion = -1;
    BakedGeometry? baked;

    // A mesh made from compact vertices keeps only those (in packed, or in solid when it has no texture coordinates)
    // until its arrays are asked for.
    bool onlyPacked;
    Vector3[] positions = [];
    Vector3[] normals = [];
    Colour[] colours = [];
    Vector2[] uvs = [];
    Vector2[] finishes = [];

    // A solid mesh of one sub-mesh and few vertices may keep its corners in two bytes each, until they are asked for
    // as SubMeshes.
    ushort[]? shortCorners;

    /// <summary>A square of side 1 in the xy plane, seen from -z, with the whole texture on it.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Name = "Quad",
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            SubMeshes =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };

    /// <summary>Grows with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the mesh was freed and no longer draws.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Where each vertex is.</summary>
    public Vector3[] Positions
    {
        get
        {
            Unpack();
            return positions;
        }
        set
        {
            Unpack();
            Replace(ref positions, value);
        }
    }

    /// <summary>Which way each vertex faces; up when empty.</summary>
    public Vector3[] Normals
    {
        get
        {
            Unpack();
            return normals;
        }
        set
        {
            Unpack();
            Replace(ref normals, value);
        }
    }

    /// <summary>The paint on each vertex; white when empty.</summary>
    public Colour[] Colours
    {
        get
        {
            Unpack();
            return colours;
        }
        set
        {
            Unpack();
            Replace(ref colours, value);
        }
    }

    /// <summary>Texture coordinates, with the origin at the lower left.</summary>
    public Vector2[] Uvs
    {
        get
        {
            Unpack();
            return uvs;
        }
        set
        {
            Unpack();
            Replace(ref uvs, value);
        }
    }

    /// <summary>For each vertex, x: how much it always glows; y: how much it is a window that lights at night.</summary>
    public Vector2[] Finishes
    {
        get
        {
            Unpack();
            return finishes;
        }
        set
        {
            Unpack();
            Replace(ref finishes, value);
        }
    }

    /// <summary>One list of triangle corners for each material.</summary>
    public int[][] SubMeshes
    {
        get
        {
            if (shortCorners is { } corners)
            {
                var widened = new int[corners.Length];
                for (int i = 0; i < corners.Length; i++)
                    widened[i] = corners[i];
                (field, shortCorners) = ([widened], null);
            }
            return field;
        }
        set
        {
            shortCorners = null;
            Replace(ref field, value);
        }
    } = [];

    /// <summary>For a skinned mesh, how much each vertex follows the first, second and third bone.</summary>
    public Vector3[] BoneWeights { get; set; } = [];

    /// <summary>For a skinned mesh, the matrix from the mesh's space into each bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The box around the vertices, measured when first asked for.</summary>
    public Bounds Bounds =>
        bounds ??=
            !onlyPacked ? Measure(positions)
            : solid is null ? Measure<Vertex, PositionOfVertex>(packed)
            : Measure<SolidVertex, PositionOfSolidVertex>(solid);

    /// <summary>How many vertices there are, also in a baked mesh.</summary>
    public int VertexCount => baked?.VertexCount ?? (!onlyPacked ? positions.Length : solid?.Length ?? packed!.Length);

    /// <summary>
    /// Whether its vertices are kept as <see cref="SolidVertices"/>, without texture coordinates, and not as
    /// <see cref="Vertices"/>; also in a baked mesh.
    /// </summary>
    public bool IsSolid => baked?.IsSolid ?? (onlyPacked && solid is not null);

    /// <summary>How many sub-meshes there are, also in a baked mesh.</summary>
    public int SubMeshCount => baked is null && shortCorners is null ? SubMeshes.Length : 1;

    /// <summary>
    /// Whether its corners are kept in two bytes each, as <see cref="ShortIndices"/>, and not as
    /// <see cref="Indices"/>; also in a baked mesh.
    /// </summary>
    public bool HasShortIndices => baked?.HasShortIndices ?? shortCorners is not null;

    /// <summary>The vertices in the compact form that a renderer uploads; a solid mesh has <see cref="SolidVertices"/> instead.</summary>
    public ReadOnlySpan<Vertex> Vertices =>
        IsSolid ? throw new InvalidOperationException($"The solid mesh {Name} has only SolidVertices.")
        : baked is null ? PackedVertices()
        : baked.Vertices;

    /// <summary>The vertices of a solid mesh, as a renderer uploads them.</summary>
    public ReadOnlySpan<SolidVertex> SolidVertices =>
        !IsSolid ? throw new InvalidOperationException($"The mesh {Name} is not solid: it has Vertices.")
        : baked is null ? solid
        : baked.SolidVertices;

    /// <summary>
    /// A mesh of vertices already in their compact form, for one that is only drawn and baked: it costs less than half
    /// of the arrays. Its arrays are unpacked from them when first asked for, rounded as the graphics device sees them.
    /// </summary>
    public static Mesh FromVertices(Vertex[] vertices, int[][] subMeshes)
    {
        var mesh = new Mesh();
        mesh.SetVertices(vertices, subMeshes);
        return mesh;
    }

    /// <summary>
    /// A solid mesh: one of vertices without texture coordinates, as <see cref="FromVertices(Vertex[], int[][])"/>
    /// makes one of textured vertices, in three quarters of their memory.
    /// </summary>
    public static Mesh FromVertices(SolidVertex[] vertices, int[][] subMeshes)
    {
        var mesh = new Mesh();
        mesh.SetCompact(null, vertices, subMeshes);
        return mesh;
    }

    /// <summary>A solid mesh of one sub-mesh whose corners are kept in two bytes each.</summary>
    public static Mesh FromVertices(SolidVertex[] vertices, ushort[] corners)
    {
        if (vertices.Length > ushort.MaxValue + 1)
            throw new ArgumentException("Two bytes cannot tell that many vertices apart.", nameof(corners));
        var mesh = new Mesh();
        mesh.SetCompact(null, vertices, []);
        mesh.shortCorners = corners;
        return mesh;
    }

    /// <summary>
    /// Makes this a mesh of compact vertices, as <see cref="FromVertices"/> makes one. Its owner may write into the
    /// array and hand it in again; arrays that were unpacked from it meanwhile are dropped.
    /// </summary>
    public void SetVertices(Vertex[] vertices, int[][] subMeshes) => SetCompact(vertices, null, subMeshes);

    void SetCompact(Vertex[]? vertices, SolidVertex[]? solidVertices, int[][] subMeshes)
    {
        (positions, normals, colours, uvs, finishes) = ([], [], [], [], []);
        (packed, solid) = (vertices, solidVertices);
        onlyPacked = true;
        SubMeshes = subMeshes;
    }

    /// <summary>Joins the pieces into a mesh that can only be drawn, in memory that <see cref="Dispose"/> hands back.</summary>
    public static Mesh Bake(List<MeshPiece> pieces)
    {
        var geometry = new BakedGeometry(CollectionsMarshal.AsSpan(pieces));
        return new Mesh { baked = geometry, bounds = geometry.Bounds };
    }

    /// <summary>The triangle corners of one sub-mesh, also in a baked mesh; see <see cref="HasShortIndices"/>.</summary>
    public ReadOnlySpan<int> Indices(int subMesh) =>
        HasShortIndices ? throw new InvalidOperationException($"The mesh {Name} has only ShortIndices.")
        : baked is null ? SubMeshes[subMesh]
        : baked.Indices;

    /// <summary>The triangle corners of a mesh with <see cref="HasShortIndices"/>.</summary>
    public ReadOnlySpan<ushort> ShortIndices(int subMesh)
    {
        if (!HasShortIndices)
            throw new InvalidOperationException($"The mesh {Name} has only Indices.");
        ArgumentOutOfRangeException.ThrowIfNotEqual(subMesh, 0);
        return baked is null ? shortCorners : baked.ShortIndices;
    }

    /// <summary>How many triangle corners one sub-mesh has, however they are kept.</summary>
    public int IndexCount(int subMesh) =>
        baked?.IndexCount ?? (HasShortIndices ? ShortIndices(subMesh).Length : Indices(subMesh).Length);

    /// <summary>
    /// For a baked mesh that the graphics device has copied: frees its vertices and corners here. They are baked again
    /// from its pieces when next asked for, the same as before unless a piece changed, and then the mesh is empty.
    /// </summary>
    public void LetGoOfBakedCopy() => baked?.LetGo();

    /// <summary>Measures <see cref="Bounds"/> again after the positions were changed in place.</summary>
    public void RecalculateBounds() => MarkChanged();

    /// <summary>Says that an array was written in place.</summary>
    public void MarkChanged()
    {
        Version++;
        if (baked is null)
            bounds = null;
    }

    /// <summary>Frees the mesh's memory, here and on the graphics device.</summary>
    public void Dispose()
    {
        baked?.Release();
        baked = null;
        (packed, solid) = (null, null);
        onlyPacked = false;
        (Positions, Normals, Colours, Uvs, Finishes, SubMeshes) = ([], [], [], [], [], []);
        IsDisposed = true;
    }

    void Replace<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    Vertex[] PackedVertices()
    {
        if (onlyPacked)
            return packed!;
        if (packed is not null && packedVersion == Version)
            return packed;

        var vertices = packed?.Length == Positions.Length ? packed : new Vertex[Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vertex(
                Positions[i],
                At(Normals, i, Vector3.UnitY),
                At(Colours, i, Colour.White),
                At(Uvs, i, Vector2.Zero),
                At(Finishes, i, Vector2.Zero)
            );
        }

        packed = vertices;
        packedVersion = Version;
        return vertices;
    }

    /// <summary>Gives a mesh made from compact vertices its arrays, once; the compact copy stays in step with them.</summary>
    void Unpack()
    {
        if (!onlyPacked)
            return;

        lock (Unpacking)
        {
            if (!onlyPacked)
                return;

            int count = VertexCount;
            var unpacked = (
                Positions: new Vector3[count],
                Normals: new Vector3[count],
                Colours: new Colour[count],
                Uvs: new Vector2[count],
                Finishes: new Vector2[count]
            );
            bool anyUv = false;
            bool anyFinish = false;
            for (int i = 0; i < count; i++)
            {
                Vertex vertex = solid is null ? packed![i] : new Vertex(solid[i], Vector2.Zero);
                unpacked.Positions[i] = vertex.Position;
                unpacked.Normals[i] = vertex.Normal;
                unpacked.Colours[i] = vertex.Colour.ToColour();
                unpacked.Uvs[i] = vertex.Uv;
                Colour finish = vertex.Finish.ToColour();
                unpacked.Finishes[i] = new Vector2(finish.R, finish.G);
                anyUv |= vertex.Uv != Vector2.Zero;
                anyFinish |= unpacked.Finishes[i] != Vector2.Zero;
            }

            // Empty arrays mean the same as zeros, as when the mesh was made with none.
            (positions, normals, colours) = (unpacked.Positions, unpacked.Normals, unpacked.Colours);
            uvs = anyUv ? unpacked.Uvs : [];
            finishes = anyFinish ? unpacked.Finishes : [];
            packedVersion = Version;
            onlyPacked = false;
            if (solid is not null)
                (packed, solid) = (null, null);
        }
    }

    static T At<T>(T[] array, int index, T whenMissing) => index < array.Length ? array[index] : whenMissing;

    static Bounds Measure<TVertex, TPosition>(TVertex[]? vertices)
        where TPosition : struct, IPositionOf<TVertex>
    {
        if (vertices is null || vertices.Length == 0)
            return default;

        var (min, max) = (TPosition.Of(vertices[0]), TPosition.Of(vertices[0]));
        foreach (ref readonly var vertex in vertices.AsSpan())
        {
            min = Vector3.Min(min, TPosition.Of(vertex));
            max = Vector3.Max(max, TPosition.Of(vertex));
        }
        return Bounds.FromMinMax(min, max);
    }

    interface IPositionOf<TVertex>
    {
        static abstract Vector3 Of(in TVertex vertex);
    }

    readonly struct PositionOfVertex : IPositionOf<Vertex>
    {
        public static Vector3 Of(in Vertex vertex) => vertex.Position;
    }

    readonly struct PositionOfSolidVertex : IPositionOf<SolidVertex>
    {
        public static Vector3 Of(in SolidVertex vertex) => vertex.Position;
    }

    static Bounds Measure(Vector3[] positions)
    {
        if (positions.Length == 0)
            return default;

        var (min, max) = (positions[0], positions[0]);
        foreach (var position in positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }
        return Bounds.FromMinMax(min, max);
    }
}
