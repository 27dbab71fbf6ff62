/*
 * Gives flat outlines a depth. Extrude puts the outline in anticlockwise order, raises a wall
 * along each edge, then has ClipEars split the area into triangles that serve both front and back.
 * ClipEars uses up the list of points, so the walls have to come first. Star only works out an
 * outline for Extrude, while Disc lays a Cone on its side.
 */
namespace Wendlestrut.Content.Modelling;

public static partial class Shapes
{
    /// <summary>An outline in x and y, cut from a board that is centred on z = 0. It may be concave but not cross itself.</summary>
    public static Model Extrude(float depth, Colour colour, params (float X, float Y)[] outline) =>
        Of(
            colour,
            facets =>
            {
                List<Vector3> points = [.. outline.Select(point => new Vector3(point.X, point.Y, 0f))];
                // The sum is twice the signed area, negative when the points run clockwise. For
                // (-1, 0), (0, 1), (1, 0) it is -1 - 1 + 0 = -2, so they are reversed; the walls'
                // outward side and the ear test both rely on this.
                if (points.Select((point, i) => Vector3.Cross(point, points[(i + 1) % points.Count]).Z).Sum() < 0f)
                    points.Reverse();

                Vector3 half = Vector3.Forward * depth * 0.5f;
                for (int i = 0; i < points.Count; i++)
                {
                    (Vector3 a, Vector3 b) = (points[i], points[(i + 1) % points.Count]);
                    facets.Flat(Vector3.Cross(b - a, Vector3.Forward), a - half, a + half, b + half, b - half);
                }
                foreach ((Vector3 a, Vector3 b, Vector3 c) in ClipEars(points))
                {
                    facets.Flat(Vector3.Forward, a + half, b + half, c + half);
                    facets.Flat(Vector3.Back, a - half, b - half, c - half);
                }
            }
        );

    /// <summary>A star cut from a board, centred on the origin and facing along z.</summary>
    public static Model Star(float radius, float depth, Colour colour, int points = 5, float waist = 0.5f) =>
        Extrude(
            depth,
            colour,
            [
                .. Enumerable
                    .Range(0, points * 2)
                    .Select(i =>
                    {
                        (float sine, float cosine) = float.SinCosPi((float)i / points);
                        // Even corners are tips and odd ones notches: five points give ten corners
                        // 36 degrees apart, the first straight up.
                        float reach = i % 2 == 0 ? radius : radius * waist;
                        return (sine * reach, cosine * reach);
                    }),
            ]
        );

    /// <summary>A coin shape, centred on the origin and facing along z.</summary>
    public static Model Disc(float radius, float depth, Colour colour, int sides = UsualSides) =>
        Cone(radius, depth, colour, radius, sides).At(y: -depth * 0.5f).Turned(x: 90f);

    static IEnumerable<(Vector3, Vector3, Vector3)> ClipEars(List<Vector3> points)
    {
        // Zero counts as left, so a point on a straight run can be clipped too; Facets.Smooth
        // drops the empty triangle.
        static bool TurnsLeft(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z >= 0f;

        (Vector3, Vector3, Vector3) TriangleAt(int i) =>
            (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

        bool IsEar(int i)
        {
            (Vector3 a, Vector3 b, Vector3 c) = TriangleAt(i);
            bool Covers(Vector3 p) =>
                p != a && p != b && p != c && TurnsLeft(a, b, p) && TurnsLeft(b, c, p) && TurnsLeft(c, a, p);
            return TurnsLeft(a, b, c) && !points.Exists(Covers);
        }

        while (points.Count >= 3)
        {
            // When no ear is found this gives 0, so a point still goes each round and the loop
            // ends.
            int ear = Enumerable.Range(0, points.Count).FirstOrDefault(IsEar);
            yield return TriangleAt(ear);
            points.RemoveAt(ear);
        }
    }
}
