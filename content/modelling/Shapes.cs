namespace Wendlestrut.Content.Modelling;

/// <summary>
/// The blocks that everything is built from. A shape stands on y = 0 and is centred in x and z, unless its summary
/// says otherwise.
/// </summary>
public static partial class Shapes
{
    const float WidestBevel = 0.04f;
    const float BevelShare = 0.15f;

    public static Model Nothing { get; } = new(_ => { });

    public static Model Group(params IEnumerable<Model> models)
    {
        Model[] parts = [.. models];
        return new Model(corners =>
        {
            foreach (Model part in parts)
                part.AppendTo(corners);
        });
    }

    /// <summary>A group made from the numbers 0 to count - 1.</summary>
    public static Model Many(int count, Func<int, Model> make) => Group(Enumerable.Range(0, count).Select(make));

    /// <summary>A box with bevelled edges that catch the light: 44 triangles.</summary>
    public static Model Box(float width, float height, float depth, Colour colour, float? bevel = null)
    {
        Vector3 half = new Vector3(width, height, depth) * 0.5f;
        float thinnest = MathF.Min(width, MathF.Min(height, depth));
        float cut = MathF.Min(bevel ?? BevelFor(thinnest), thinnest * 0.5f);
        return Of(colour, facets => BevelledBox(facets, half, half - new Vector3(cut))).At(y: half.Y);
    }

    /// <summary>A box with sharp edges, for what is small or far away: 12 triangles.</summary>
    public static Model Block(float width, float height, float depth, Colour colour) =>
        Box(width, height, depth, colour, bevel: 0f);

    /// <summary>A level rectangle seen from above: 2 triangles.</summary>
    public static Model Floor(float width, float depth, Colour colour) =>
        Of(
                colour,
                facets =>
                    facets.Flat(
                        Vector3.Up,
                        new(-0.5f, 0f, -0.5f),
                        new(-0.5f, 0f, 0.5f),
                        new(0.5f, 0f, 0.5f),
                        new(0.5f, 0f, -0.5f)
                    )
            )
            .Stretched(x: width, z: depth);

    /// <summary>An upright rectangle seen from +x, where the camera walks: 2 triangles.</summary>
    public static Model Panel(float height, float depth, Colour colour) =>
        Floor(height, depth, colour).Turned(z: -90f).At(y: height * 0.5f);

    /// <summary>A gabled roof whose ridge runs along z.</summary>
    public static Model Roof(float width, float height, float depth, Colour colour) =>
        Extrude(depth, colour, (-width * 0.5f, 0f), (0f, height), (width * 0.5f, 0f));

    /// <summary>A ramp that is highest at -x.</summary>
    public static Model Wedge(float width, float height, float depth, Colour colour) =>
        Extrude(depth, colour, (-width * 0.5f, 0f), (-width * 0.5f, height), (width * 0.5f, 0f));

    /// <summary>Four sloping sides; the top is a point, or the given share of the base.</summary>
    public static Model Pyramid(float width, float height, float depth, Colour colour, float top = 0f) =>
        Block(width, height, depth, colour)
            .Warped(point => point.Y > height * 0.5f ? point * new Vector3(top, 1f, top) : point)
            .Faceted();

    /// <summary>A lumpy faceted ball centred on the origin, different for each seed: boulders, bushes, clouds.</summary>
    public static Model Rock(float radius, Colour colour, int seed = 0, float roughness = 0.2f, int sides = 7) =>
        Sphere(radius, colour, sides)
            .Warped(point =>
                point * (1f + roughness * MathF.Sin(Vector3.Dot(point / radius, new(12.9f, 7.8f, 9.3f)) + seed * 2.4f))
            )
            .Faceted()
            .Turned(y: seed * 47f);

    static float BevelFor(float thickness) => MathF.Min(WidestBevel, thickness * BevelShare);

    static Model Of(Colour colour, Action<Facets> build) => new(corners => build(new Facets(corners, colour)));

    static void BevelledBox(Facets facets, Vector3 outer, Vector3 inner)
    {
        // The point, near one of the eight corners, that lies in the face across the given axis.
        Vector3 Point(Vector3 corner, Vector3 axis) => corner * (inner + (outer - inner) * axis);

        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int i = 0; i < 3; i++)
        {
            (Vector3 u, Vector3 v, Vector3 w) = (axes[i], axes[(i + 1) % 3], axes[(i + 2) % 3]);
            foreach (Vector3 face in (Vector3[])[u, -u])
            {
                facets.Flat(
                    face,
                    Point(face + v + w, u),
                    Point(face + v - w, u),
                    Point(face - v - w, u),
                    Point(face - v + w, u)
                );
                foreach (Vector3 edge in (Vector3[])[face + v, face - v])
                {
                    facets.Flat(edge, Point(edge + w, u), Point(edge - w, u), Point(edge - w, v), Point(edge + w, v));
                    if (i > 0)
                        continue;
                    foreach (Vector3 corner in (Vector3[])[edge + w, edge - w])
                        facets.Flat(corner, Point(corner, u), Point(corner, v), Point(corner, w));
                }
            }
        }
    }
}
