using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

public sealed partial class Mesh
{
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

    /// <summary>Joins the pieces into one sub-mesh whose arrays can be read and changed.</summary>
    public static Mesh Combine(IEnumerable<MeshPiece> pieces)
    {
        List<Vector3> positions = [],
            normals = [];
        List<Vector2> uvs = [],
            finishes = [];
        List<Colour> colours = [];
        List<int> indices = [];

        foreach (var piece in pieces)
        {
            var source = piece.Mesh;
            var corners = source.Indices(piece.SubMesh);
            int start = indices.Count;
            CollectionsMarshal.SetCount(indices, start + corners.Length);
            piece.CopyIndices(CollectionsMarshal.AsSpan(indices)[start..], positions.Count);

            var normalMatrix = piece.NormalMatrix;
            for (int i = 0; i < source.Positions.Length; i++)
            {
                positions.Add(Vector3.Transform(source.Positions[i], piece.Matrix));
                normals.Add(Vector3.TransformNormal(At(source.Normals, i, Vector3.UnitY), normalMatrix).Normalized);
                colours.Add(At(source.Colours, i, Colour.White));
                uvs.Add(At(source.Uvs, i, Vector2.Zero));
                finishes.Add(At(source.Finishes, i, Vector2.Zero));
            }
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colours = [.. colours],
            Uvs = [.. uvs],
            Finishes = [.. finishes],
            SubMeshes =
            [
                [.. indices],
            ],
        };
    }

    /// <summary>Joins the pieces into a mesh that can only be drawn, in memory that <see cref="Dispose"/> hands back.</summary>
    public static Mesh Bake(List<MeshPiece> pieces)
    {
        var geometry = new BakedGeometry(CollectionsMarshal.AsSpan(pieces));
        return new Mesh { baked = geometry, bounds = geometry.Bounds };
    }
}
