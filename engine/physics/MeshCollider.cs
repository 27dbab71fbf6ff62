/*
 * Wraps a mesh in a convex hull, either as the box of its bounds or, when asked for exactness, as
 * that box plus a set of outlying vertices. The vertices are picked once in the mesh's own space
 * and kept with the mesh they came from, so later calls only carry them through the frame.
 */
namespace Wendlestrut.Engine;

/// <summary>The convex solid around a mesh.</summary>
public sealed class MeshCollider : Collider
{
    // The outermost vertex in each of this many directions stands for the whole mesh.
    const int Directions = 48;

    [Transient]
    (Mesh? Mesh, Vector3[] Corners) outline;

    /// <summary>The mesh it wraps.</summary>
    public Mesh? Mesh
    {
        get;
        set => Resize(ref field, value);
    }

    private protected override Hull Describe(in Matrix4x4 frame) =>
        Hull.Box(Mesh?.Bounds.Centre ?? Vector3.Zero, Mesh?.Bounds.Extents ?? Vector3.Zero, frame);

    private protected override Hull DescribeExactly(in Matrix4x4 frame)
    {
        if (Mesh is null || Mesh.Positions.Length == 0)
            return Describe(frame);
        if (outline.Mesh != Mesh)
            outline = (Mesh, Outline(Mesh.Positions));

        var corners = new Vector3[outline.Corners.Length];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = frame.TransformPoint(outline.Corners[i]);
        // The box stays alongside the corners because the hull's volume and bounds are still
        // worked out from its edges.
        return Describe(frame) with { Corners = corners };
    }

    static Vector3[] Outline(Vector3[] positions)
    {
        float goldenAngle = MathF.PI * (3 - MathF.Sqrt(5));
        var corners = new List<Vector3>(Directions);
        for (int i = 0; i < Directions; i++)
        {
            // Runs evenly from 1 at the first direction to -1 at the last, where the ring shrinks
            // to 0.
            float y = 1 - 2f * i / (Directions - 1);
            (float sin, float cos) = MathF.SinCos(goldenAngle * i);
            float ring = MathF.Sqrt(1 - y * y);
            Vector3 corner = Hull.Furthest(positions, new Vector3(cos * ring, y, sin * ring));
            // Neighbouring directions often pick the same vertex, so a cube ends with at most 8
            // corners.
            if (!corners.Contains(corner))
                corners.Add(corner);
        }
        return [.. corners];
    }
}
