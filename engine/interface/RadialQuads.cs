namespace Wendlestrut.Engine;

/// <summary>The unit square swept clockwise from the top, one shared mesh for each step of the sweep.</summary>
static class RadialQuads
{
    // A multiple of eight, so that steps fall exactly on the corners.
    const int Steps = 128;
    const int StepsPerEighth = Steps / 8;

    static readonly Mesh?[] Meshes = new Mesh?[Steps + 1];

    public static Mesh For(float fill)
    {
        int steps = Maths.CeilToInt(Maths.Clamp01(fill) * Steps);
        return Meshes[steps] ??= Build(steps);
    }

    static Mesh Build(int steps)
    {
        List<Vector2> points = [new(0.5f, 0.5f)];
        for (int step = 0; step < steps; step += StepsPerEighth)
            points.Add(EdgePoint(step));
        points.Add(EdgePoint(steps));

        List<int> triangles = [];
        for (int i = 2; i < points.Count; i++)
            triangles.AddRange(0, i - 1, i);

        var mesh = new Mesh
        {
            Positions = [.. points.Select(point => new Vector3(point, 0))],
            Normals = [.. points.Select(_ => Vector3.Back)],
            Uvs = [.. points],
            SubMeshes =
            [
                [.. triangles],
            ],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    static Vector2 EdgePoint(int step)
    {
        (float x, float y) = MathF.SinCos(MathF.Tau * step / Steps);
        float toEdge = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return new Vector2(0.5f + x * toEdge, 0.5f + y * toEdge);
    }
}
