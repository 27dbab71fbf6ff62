using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using NetTopologySuite.Triangulate.Tri;

namespace Wendlestrut.UI;

/// <summary>A polygon with holes, cut into constrained Delaunay triangles.</summary>
public sealed class TriangulatedPolygon
{
    readonly HashSet<(Vector2, Vector2)> boundary = [];

    TriangulatedPolygon(Vector2[] outline, Vector2[][] holes)
    {
        var polygon = new Polygon(AddRing(outline), [.. holes.Select(AddRing)]);
        Triangles = [.. new ConstrainedDelaunayTriangulator(polygon).GetTriangles().Select(CounterClockwise)];
    }

    /// <summary>Each triangle's corners, counter-clockwise.</summary>
    public (Vector2, Vector2, Vector2)[] Triangles { get; }

    /// <summary>Null for a polygon that the triangulator rejects.</summary>
    public static TriangulatedPolygon? TryCreate(Vector2[] outline, Vector2[][] holes)
    {
        try
        {
            return new TriangulatedPolygon(outline, holes);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Whether an edge lies on the outline or on a hole.</summary>
    public bool IsConstrained(Vector2 a, Vector2 b) => boundary.Contains((a, b)) || boundary.Contains((b, a));

    LinearRing AddRing(Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++)
            boundary.Add((points[i], points[(i + 1) % points.Length]));
        return new LinearRing([.. points.Append(points[0]).Select(point => new Coordinate(point.X, point.Y))]);
    }

    // The library's triangles run clockwise.
    static (Vector2, Vector2, Vector2) CounterClockwise(Tri triangle) =>
        (Corner(triangle, 2), Corner(triangle, 1), Corner(triangle, 0));

    static Vector2 Corner(Tri triangle, int index)
    {
        Coordinate corner = triangle.GetCoordinate(index);
        return new Vector2((float)corner.X, (float)corner.Y);
    }
}
