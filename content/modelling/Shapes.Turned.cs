namespace Wendlestrut.Content.Modelling;

public static partial class Shapes
{
    const int UsualSides = 12;

    /// <summary>Where a lathe's outline bends by more degrees than this, it has an edge and not a curve.</summary>
    const float CreaseAngle = 40f;

    /// <summary>A cylinder with bevelled rims.</summary>
    public static Model Cylinder(float radius, float height, Colour colour, int sides = UsualSides, float? bevel = null)
    {
        float cut = bevel ?? BevelFor(MathF.Min(radius, height));
        return Lathe(colour, sides, (radius - cut, 0f), (radius, cut), (radius, height - cut), (radius - cut, height));
    }

    /// <summary>A cone; with a top radius, one that is cut off or that widens upward.</summary>
    public static Model Cone(float radius, float height, Colour colour, float topRadius = 0f, int sides = UsualSides) =>
        Lathe(colour, sides, (radius, 0f), (topRadius, height));

    /// <summary>A ball centred on the origin.</summary>
    public static Model Sphere(float radius, Colour colour, int sides = UsualSides) =>
        Revolve(colour, sides, Arc(radius, -90f, 90f, Math.Max(3, sides * 2 / 3)), creaseAngle: 180f);

    /// <summary>A stretched ball centred on the origin, given its full size.</summary>
    public static Model Blob(float width, float height, float depth, Colour colour, int sides = UsualSides) =>
        Sphere(0.5f, colour, sides).Stretched(width, height, depth);

    /// <summary>The upper half of a ball.</summary>
    public static Model Dome(float radius, Colour colour, int sides = UsualSides) =>
        Lathe(colour, sides, Arc(radius, 0f, 90f, Math.Max(3, sides / 3)));

    /// <summary>A cylinder with round ends; the height includes them.</summary>
    public static Model Capsule(float radius, float height, Colour colour, int sides = UsualSides) =>
        Limb(Vector3.Up * radius, Vector3.Up * MathF.Max(radius, height - radius), radius, radius, colour, sides);

    /// <summary>A level ring centred on the origin; the radii are those of its middle line and of its tube.</summary>
    public static Model Torus(float radius, float tubeRadius, Colour colour, int sides = 16) =>
        Revolve(
            colour,
            sides,
            [.. Arc(tubeRadius, -180f, 180f, 6).Select(point => (point.Radius + radius, point.Y))],
            creaseAngle: 180f
        );

    /// <summary>A thin straight bar between two points.</summary>
    public static Model Rod(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6) =>
        Between(from, to, Cone(radius, Vector3.Distance(from, to), colour, radius, sides));

    /// <summary>A tapering bar with a ball around each of its two points, so that it joins others without a gap.</summary>
    public static Model Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, Colour colour, int sides = 10)
    {
        float length = Vector3.Distance(from, to);
        int steps = Math.Max(2, sides / 3);
        (float, float)[] outline =
        [
            .. Arc(fromRadius, -90f, 0f, steps),
            .. Arc(toRadius, 0f, 90f, steps).Select(point => (point.Radius, point.Y + length)),
        ];
        return Between(from, to, Revolve(colour, sides, outline, creaseAngle: 180f));
    }

    /// <summary>A bent bar through some points that tapers from one radius to another: tails, branches, wires.</summary>
    public static Model Tube(float fromRadius, float toRadius, Colour colour, params Vector3[] points)
    {
        float RadiusAt(int i) => Maths.Lerp(fromRadius, toRadius, i / (points.Length - 1f));
        return Many(
            points.Length - 1,
            i => Limb(points[i], points[i + 1], RadiusAt(i), RadiusAt(i + 1), colour, sides: 6)
        );
    }

    /// <summary>An outline, from the bottom up, turned about the y axis. Both ends are closed.</summary>
    public static Model Lathe(Colour colour, int sides, params (float Radius, float Y)[] outline) =>
        Revolve(colour, sides, [(0f, outline[0].Y), .. outline, (0f, outline[^1].Y)], CreaseAngle);

    static Model Between(Vector3 from, Vector3 to, Model upright) =>
        upright.Turned(Quaternion.FromTo(Vector3.Up, to - from)).At(from);

    static (float Radius, float Y)[] Arc(float radius, float fromAngle, float toAngle, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i =>
                {
                    (float sine, float cosine) = float.SinCosPi(
                        Maths.Lerp(fromAngle, toAngle, (float)i / steps) / 180f
                    );
                    return (radius * cosine, radius * sine);
                }),
        ];

    static Model Revolve(Colour colour, int sides, (float Radius, float Y)[] outline, float creaseAngle) =>
        Of(
            colour,
            facets =>
            {
                Vector3[] points = [.. outline.Select(point => new Vector3(point.Radius, point.Y, 0f))];
                points = [.. points.Where((point, i) => i == 0 || Vector3.Distance(point, points[i - 1]) > 1e-5f)];
                Vector3[] normals =
                [
                    .. points.Zip(
                        points.Skip(1),
                        (low, high) => new Vector3(high.Y - low.Y, low.X - high.X, 0f).Normalized
                    ),
                ];

                Vector3 Blended(int band, int neighbour) =>
                    neighbour >= 0
                    && neighbour < normals.Length
                    && Vector3.Angle(normals[band], normals[neighbour]) < creaseAngle
                        ? (normals[band] + normals[neighbour]).Normalized
                        : normals[band];

                for (int band = 0; band < normals.Length; band++)
                {
                    (Vector3, Vector3) low = (points[band], Blended(band, band - 1));
                    (Vector3, Vector3) high = (points[band + 1], Blended(band, band + 1));
                    for (int side = 0; side < sides; side++)
                        facets.Smooth(
                            Around(low, side, sides),
                            Around(high, side, sides),
                            Around(high, side + 1, sides),
                            Around(low, side + 1, sides)
                        );
                }
            }
        );

    // Half a side round from +x, so that a shape with few sides shows the camera a face and not an edge.
    static (Vector3, Vector3) Around((Vector3 Position, Vector3 Normal) point, int side, int sides)
    {
        (float sine, float cosine) = float.SinCosPi((side % sides * 2f + 1f) / sides);
        Vector3 Turn(Vector3 flat) => new(flat.X * cosine, flat.Y, flat.X * sine);
        return (Turn(point.Position), Turn(point.Normal));
    }
}
