namespace Wendlestrut.Tests;

public class MeshTests
{
    static readonly Vertex[] Corners =
    [
        new(new(-1, 0, 2), Vector3.UnitY, new Colour(0.86f, 0.3f, 0.1f), Vector2.Zero, new(0.5f, 0)),
        new(new(0, 3, 2), Vector3.UnitZ, Colour.White, Vector2.Zero, new(0, 1)),
        new(new(1, 0, -4), -Vector3.UnitX, Colour.Black, Vector2.Zero, Vector2.Zero),
    ];

    [Fact]
    public void AMeshOfCompactVerticesGivesBackArraysThatPackToTheSameVertices()
    {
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
        int version = mesh.Version;

        mesh.Positions[1] = new Vector3(0, 5, 2);
        mesh.MarkChanged();

        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(new Vector3(0, 5, 2), mesh.Vertices[1].Position);
        Assert.Equal(5, mesh.Bounds.Max.Y);
        Assert.Equal(Corners[0], mesh.Vertices[0]);
    }
}
