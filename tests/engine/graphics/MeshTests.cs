/*
 * Checks that a mesh gives the same result whichever form it is held in: packed vertices with or
 * without texture coordinates, separate arrays, or short indices. The tests build meshes from the
 * shared corners, then read, copy, write or bake them and compare the outcome with the corners or
 * with a textured twin. Some reads and writes change the form a mesh is held in, so the order of
 * the assertions matters. A write to an unpacked array is followed by MarkChanged.
 */
namespace Wendlestrut.Tests;

public class MeshTests
{
    static readonly Vertex[] Corners =
    [
        new(new(-1, 0, 2), Vector3.UnitY, new Colour(0.86f, 0.3f, 0.1f), Vector2.Zero, new(0.5f, 0)),
        new(new(0, 3, 2), Vector3.UnitZ, Colour.White, Vector2.Zero, new(0, 1)),
        new(new(1, 0, -4), -Vector3.UnitX, Colour.Black, Vector2.Zero, Vector2.Zero),
    ];

    // The same corners without texture coordinates.
    static readonly SolidVertex[] SolidCorners =
    [
        new(new(-1, 0, 2), Vector3.UnitY, new Colour(0.86f, 0.3f, 0.1f), new(0.5f, 0)),
        new(new(0, 3, 2), Vector3.UnitZ, Colour.White, new(0, 1)),
        new(new(1, 0, -4), -Vector3.UnitX, Colour.Black, Vector2.Zero),
    ];

    static readonly int[][] Triangle =
    [
        [0, 1, 2],
    ];

    [Fact]
    public void AMeshOfCompactVerticesGivesBackArraysThatPackToTheSameVertices()
    {
        // The spread hands over a new array, so a mesh that keeps it cannot alter the corners the
        // other tests share.
        var mesh = Mesh.FromVertices(
            [.. Corners],
            [
                [0, 1, 2],
            ]
        );
        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal(Bounds.FromMinMax(new(-1, 0, -4), new(1, 3, 2)), mesh.Bounds);

        var copy = new Mesh
        {
            Positions = mesh.Positions,
            Normals = mesh.Normals,
            Colours = mesh.Colours,
            Uvs = mesh.Uvs,
            Finishes = mesh.Finishes,
            SubMeshes = mesh.SubMeshes,
        };

        Assert.Equal(Corners, copy.Vertices.ToArray());
        Assert.Equal(Corners, mesh.Vertices.ToArray());
        // The texture coordinates are all zero, so none are given back, and the copy made from the
        // empty array still packs to zeros.
        Assert.Empty(mesh.Uvs);
    }

    [Fact]
    public void AWriteAfterUnpackingReachesTheVerticesThatAreDrawn()
    {
        var mesh = Mesh.FromVertices(
            [.. Corners],
            [
                [0, 1, 2],
            ]
        );
        // Kept from before the write, since MarkChanged has to move the version on.
        int version = mesh.Version;

        mesh.Positions[1] = new Vector3(0, 5, 2);
        mesh.MarkChanged();

        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(new Vector3(0, 5, 2), mesh.Vertices[1].Position);
        // The highest corner was at 3, so the bounds must be worked out again after the change.
        Assert.Equal(5, mesh.Bounds.Max.Y);
        Assert.Equal(Corners[0], mesh.Vertices[0]);
    }

    [Fact]
    public void ASolidMeshBakesAndUnpacksAsTheSameMeshWithTextureCoordinatesOfZero()
    {
        var solid = Mesh.FromVertices([.. SolidCorners], Triangle);
        var textured = Mesh.FromVertices([.. Corners], Triangle);
        // A flat index list gives one sub-mesh with short indices, unlike the nested Triangle.
        var shortCornered = Mesh.FromVertices([.. SolidCorners], [0, 1, 2]);
        Assert.True(solid.IsSolid);
        Assert.Equal(textured.Bounds, solid.Bounds);
        Assert.Equal(
            (true, 3, 1),
            (shortCornered.HasShortIndices, shortCornered.IndexCount(0), shortCornered.SubMeshCount)
        );

        // Turned and mirrored, so that normals are moved and corners swapped.
        var placement = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(-2, 1, 1);
        using Mesh bakedSolid = Mesh.Bake([new(solid, placement), new(solid, Matrix4x4.Identity)]);
        using Mesh bakedTextured = Mesh.Bake([new(textured, placement), new(textured, Matrix4x4.Identity)]);
        using Mesh bakedMixed = Mesh.Bake([new(solid, placement), new(textured, Matrix4x4.Identity)]);
        using Mesh bakedShort = Mesh.Bake([new(shortCornered, placement), new(shortCornered, Matrix4x4.Identity)]);

        Assert.True(bakedSolid.IsSolid);
        // One textured piece is enough to give the whole bake texture coordinates, zero for the
        // solid piece.
        Assert.False(bakedMixed.IsSolid);
        Vertex[] expected = bakedTextured.Vertices.ToArray();
        // Solid vertices are widened with zero coordinates, so that both kinds can be compared
        // exactly.
        Assert.Equal(expected, bakedSolid.SolidVertices.ToArray().Select(vertex => new Vertex(vertex, Vector2.Zero)));
        Assert.Equal(expected, bakedMixed.Vertices.ToArray());
        Assert.Equal(expected, bakedShort.SolidVertices.ToArray().Select(vertex => new Vertex(vertex, Vector2.Zero)));
        ushort[] corners = bakedTextured.ShortIndices(0).ToArray();
        // The mirrored first piece has its last two corners swapped, 0, 2, 1, and the second is
        // moved on by the 3 vertices before it.
        Assert.Equal([0, 2, 1, 3, 4, 5], corners);
        Assert.Equal(corners, bakedSolid.ShortIndices(0).ToArray());
        Assert.Equal(corners, bakedShort.ShortIndices(0).ToArray());
        Assert.Equal(bakedTextured.Bounds, bakedSolid.Bounds);

        // Asked for as sub-meshes, two-byte corners become the usual ones.
        Assert.Equal(Triangle, shortCornered.SubMeshes);
        Assert.False(shortCornered.HasShortIndices);
        Assert.Equal([0, 1, 2], shortCornered.Indices(0).ToArray());

        solid.Positions[1] = new Vector3(0, 5, 2);
        solid.MarkChanged();
        // Writing through the arrays ends the solid form, even though there are still no texture
        // coordinates to give back.
        Assert.False(solid.IsSolid);
        Assert.Empty(solid.Uvs);
        Assert.Equal([Corners[0], Corners[2]], [solid.Vertices[0], solid.Vertices[2]]);
        Assert.Equal(new Vector3(0, 5, 2), solid.Vertices[1].Position);
    }

    [Fact]
    public void ABakedMeshThatLetGoOfItsCopyBakesTheSameAgainOrNothingOnceAPieceChanged()
    {
        var solid = Mesh.FromVertices([.. SolidCorners], Triangle);
        var textured = Mesh.FromVertices([.. Corners], Triangle);
        var placement = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(-2, 1, 1);
        using Mesh baked = Mesh.Bake([new(solid, placement), new(textured, Matrix4x4.Identity)]);
        using Mesh again = Mesh.Bake([new(solid, placement), new(textured, Matrix4x4.Identity)]);
        (Vertex[] vertices, ushort[] corners) = (baked.Vertices.ToArray(), baked.ShortIndices(0).ToArray());

        // The second round shows that a copy baked again can be let go of again.
        for (int round = 0; round < 2; round++)
        {
            baked.LetGoOfBakedCopy();
            Assert.Equal((6, 6), (baked.VertexCount, baked.IndexCount(0)));
            Assert.Equal(vertices, baked.Vertices.ToArray());
            Assert.Equal(corners, baked.ShortIndices(0).ToArray());
        }

        again.LetGoOfBakedCopy();
        // The piece changes while the copy is gone, so the old vertices cannot be baked again, and
        // the mesh comes out empty instead of taking the new position.
        textured.Positions[1] = new Vector3(0, 5, 2);
        textured.MarkChanged();
        Assert.Equal(0, again.Vertices.Length);
        Assert.Equal((0, 0, 0), (again.VertexCount, again.IndexCount(0), again.ShortIndices(0).Length));
    }
}
