namespace Wendlestrut.Content.Modelling;

/// <summary>Appends triangles of one colour. Each is wound to agree with its normals, so no shape has to mind order.</summary>
readonly struct Facets(List<Corner> corners, Colour colour)
{
    /// <summary>The side from which three points run clockwise.</summary>
    public static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Cross(b - a, c - a) is var cross && cross != Vector3.Zero ? Vector3.Normalize(cross) : Vector3.Zero;

    /// <summary>A flat convex face that looks roughly the given way.</summary>
    public void Flat(Vector3 outward, params ReadOnlySpan<Vector3> points)
    {
        for (int i = 2; i < points.Length; i++)
        {
            Vector3 normal = NormalOf(points[0], points[i - 1], points[i]);
            normal *= Maths.Sign(Vector3.Dot(normal, outward));
            Smooth((points[0], normal), (points[i - 1], normal), (points[i], normal));
        }
    }

    /// <summary>A convex face with a normal at each point. Slivers, as at a sphere's pole, are left out.</summary>
    public void Smooth(params ReadOnlySpan<(Vector3 Position, Vector3 Normal)> points)
    {
        for (int i = 2; i < points.Length; i++)
        {
            var (a, b, c) = (points[0], points[i - 1], points[i]);
            Vector3 cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (cross.LengthSquared() < 1e-16f)
                continue;
            if (Vector3.Dot(cross, a.Normal + b.Normal + c.Normal) < 0f)
                (b, c) = (c, b);

            corners.Add(new Corner(a.Position, a.Normal, colour));
            corners.Add(new Corner(b.Position, b.Normal, colour));
            corners.Add(new Corner(c.Position, c.Normal, colour));
        }
    }
}
