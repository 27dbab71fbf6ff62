namespace Wendlestrut.Engine;

/// <summary>The unit square cut off at a fraction of its width or height, one shared mesh for each step.</summary>
static class FillQuads
{
    const int Steps = 256;

    static readonly Mesh?[] Across = new Mesh?[Steps + 1];
    static readonly Mesh?[] Upwards = new Mesh?[Steps + 1];

    /// <summary>The whole square from (0, 0) to (1, 1), with texture coordinates that match its positions.</summary>
    public static Mesh Whole => For(1, vertical: false);

    public static Mesh For(float fill, bool vertical)
    {
        int steps = Maths.CeilToInt(Maths.Clamp01(fill) * Steps);
        Mesh?[] meshes = vertical ? Upwards : Across;
        return meshes[steps] ??= Build((float)steps / Steps, vertical);
    }

    static Mesh Build(float fill, bool vertical)
    {
        Vector2 far = vertical ? new Vector2(1, fill) : new Vector2(fill, 1);
        Vector2[] corners = [Vector2.Zero, new(0, far.Y), far, new(far.X, 0)];
        var mesh = new Mesh
        {
            Name = "Fill",
            Positions = [.. corners.Select(corner => new Vector3(corner, 0))],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
            Uvs = corners,
            SubMeshes =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
