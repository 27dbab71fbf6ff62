namespace Wendlestrut.Content.Screens;

/// <summary>Flat white shapes in x and y, and the way to turn them into an outlined icon.</summary>
public static class Stencil
{
    const float OutlineWidth = 0.11f;
    const int OutlineCopies = 12;
    const float DegreesPerSegment = 18;

    /// <summary>Raises a shape to stand on a button's face, with a dark outline and dark details.</summary>
    public static Mesh Icon(Model shape, Model? inked = null)
    {
        Model outline = Shapes.Many(OutlineCopies, i => shape.At(OnCircle(360f * i / OutlineCopies, OutlineWidth)));
        return Shapes
            .Group(
                outline.Painted(Palette.Ink).At(y: -0.02f, z: -0.33f),
                shape.At(z: -0.38f),
                (inked ?? Shapes.Nothing).Painted(Palette.Ink).At(z: -0.4f)
            )
            .At(y: 0.1f)
            .ToMesh("Icon");
    }

    /// <summary>An outline all of which can be seen from its first point, as any convex one can.</summary>
    public static Model Polygon(params (float X, float Y)[] outline) =>
        Fan(outline.Select(point => new Vector3(point.X, point.Y, 0)));

    public static Model Bar(float width, float height) =>
        Polygon((-width / 2, -height / 2), (-width / 2, height / 2), (width / 2, height / 2), (width / 2, -height / 2));

    public static Model Circle(float radius) => Star(radius, points: radius > 0.3f ? 10 : 6, waist: 1);

    public static Model Star(float radius, int points = 5, float waist = 0.5f) =>
        Fan(
            Enumerable
                .Range(0, 2 * points + 1)
                .Select(i => OnCircle(180f * i / points, i % 2 == 0 ? radius : radius * waist))
                .Prepend(Vector3.Zero)
        );

    /// <summary>Part of a ring, in degrees clockwise from the top.</summary>
    public static Model Arc(float radius, float width, float from, float to)
    {
        int segments = Maths.CeilToInt((to - from) / DegreesPerSegment);
        return new Model(corners =>
        {
            var facets = new Facets(corners, Colour.White);
            for (int i = 0; i < segments; i++)
                facets.Flat(Vector3.Back, Edge(i, -1), Edge(i, 1), Edge(i + 1, 1), Edge(i + 1, -1));
        });

        Vector3 Edge(int step, int side) => OnCircle(from + (to - from) * step / segments, radius + side * width / 2);
    }

    /// <summary>A stroke with round ends through some points.</summary>
    public static Model Line(float width, params (float X, float Y)[] points) =>
        Shapes.Group(
            Shapes.Many(points.Length, i => Circle(width / 2).At(points[i].X, points[i].Y)),
            Shapes.Many(
                points.Length - 1,
                i => Stroke(width, new(points[i].X, points[i].Y, 0), new(points[i + 1].X, points[i + 1].Y, 0))
            )
        );

    static Model Stroke(float width, Vector3 from, Vector3 to) =>
        Bar(Vector3.Distance(from, to), width)
            .Turned(z: MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.RadToDeg)
            .At((from + to) / 2);

    static Vector3 OnCircle(float degrees, float radius) =>
        radius * new Vector3(MathF.Sin(degrees * Maths.DegToRad), MathF.Cos(degrees * Maths.DegToRad), 0);

    static Model Fan(IEnumerable<Vector3> points) =>
        new(corners => new Facets(corners, Colour.White).Flat(Vector3.Back, [.. points]));
}
