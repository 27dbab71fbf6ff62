/*
 * Builds the boards from stacked layers, each a flat face with a bevelled edge, where a lower z is
 * nearer the viewer. A layer becomes either a right-hand rounded cap or a middle one unit wide,
 * and both go through Piece, which turns edge points into facets. Callers stretch the middle and
 * set caps at its ends, as Rounded does, so a board can change width without distorting its
 * corners.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The rounded, bevelled boards that buttons and panels are made of. They face -z.</summary>
public static class Slabs
{
    const int CornerSegments = 5;

    // A button's colour multiplies these, so they are shades and not paints.
    static readonly Colour Face = Colour.White;
    static readonly Colour Lip = new(0.66f, 0.64f, 0.74f);

    /// <summary>
    /// Static fields initialise from top to bottom, so Face and Lip must stay above this array. The
    /// face stands 0.1 in front of the lip and ends 0.25 higher, which leaves the lip showing only
    /// as a strip below it.
    /// </summary>
    static readonly Layer[] BodyLayers =
    [
        new(Top: 1.25f, Bottom: -1.25f, Reach: 0.75f, Front: -0.2f, Lip),
        new(Top: 1.25f, Bottom: -1, Reach: 0.75f, Front: -0.3f, Face),
    ];

    /// <summary>
    /// Top minus Reach is 0.5 here, as in the body layers, so the upper corners share a centre and
    /// the rim keeps an even 0.14 around the body.
    /// </summary>
    static readonly Layer[] BorderLayers =
    [
        new(Top: 1.39f, Bottom: -1.39f, Reach: 0.89f, Front: 0, Face),
        new(Top: 1.5f, Bottom: -1.58f, Reach: 1, Front: 0.1f, Palette.Ink),
    ];

    public static Model BodyCap => Shapes.Group(BodyLayers.Select(Cap));

    public static Model BodyMiddle => Shapes.Group(BodyLayers.Select(Middle));

    public static Model BorderCap => Shapes.Group(BorderLayers.Select(Cap));

    public static Model BorderMiddle => Shapes.Group(BorderLayers.Select(Middle));

    /// <summary>A board with a light rim and a dark edge, wholly behind z = 0.4.</summary>
    public static Model Board(float width, float height, Colour colour) =>
        Shapes.Group(
            Rounded(width - 0.9f, height - 0.9f, 0.9f, colour).At(z: 0.45f),
            Rounded(width - 0.3f, height - 0.3f, 1.2f, Palette.Cream).At(z: 0.5f),
            Rounded(width, height + 0.15f, 1.35f, Palette.Ink).At(y: -0.075f, z: 0.55f)
        );

    /// <summary>One rounded board with its face at z = 0.</summary>
    public static Model Rounded(float width, float height, float radius, Colour colour)
    {
        // Width should exceed twice the radius. With width 4 and radius 1 the middle is 2 wide and
        // the caps start at x = 1 and reach 2.
        var layer = new Layer(height / 2, -height / 2, radius, Front: 0, colour);
        float middleWidth = width - 2 * radius;
        return Shapes.Group(Middle(layer).Stretched(x: middleWidth), Cap(layer).At(x: middleWidth / 2).PairedX());
    }

    static Model Cap(Layer layer) =>
        Piece(
            layer,
            [
                [
                    .. Corner(layer.Top - layer.Reach, 0, layer.Reach),
                    .. Corner(layer.Bottom + layer.Reach, 90, layer.Reach),
                ],
            ]
        );

    /// <summary>
    /// Top and bottom are separate edges, so no side is built across the open ends.
    /// </summary>
    static Model Middle(Layer layer) =>
        Piece(
            layer,
            [
                [new(new(-0.5f, layer.Top, 0), Vector3.Up), new(new(0.5f, layer.Top, 0), Vector3.Up)],
                [new(new(0.5f, layer.Bottom, 0), Vector3.Down), new(new(-0.5f, layer.Bottom, 0), Vector3.Down)],
            ]
        );

    static IEnumerable<EdgePoint> Corner(float centreY, float fromDegrees, float radius)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            (float x, float y) = MathF.SinCos((fromDegrees + 90f * i / CornerSegments) * Maths.DegToRad);
            yield return new EdgePoint(new Vector3(x * radius, centreY + y * radius, 0), new Vector3(x, y, 0));
        }
    }

    /// <summary>A flat face with a bevel and a side along each of the given edges; the rest is left open for a neighbour.</summary>
    static Model Piece(Layer layer, EdgePoint[][] edges)
    {
        // The face is drawn in by the bevel's width, which needs Outward to be of unit length.
        const float Bevel = 0.07f;
        const float Depth = 0.3f;
        return new Model(corners =>
        {
            var facets = new Facets(corners, layer.Colour);
            // The edges follow one another clockwise as seen from the front, so their joined
            // points outline the face without crossing.
            facets.Flat(Vector3.Back, [.. edges.SelectMany(edge => edge).Select(OnFace)]);
            foreach ((EdgePoint a, EdgePoint b) in edges.SelectMany(edge => edge.Zip(edge.Skip(1))))
            {
                Vector3 outward = a.Outward + b.Outward;
                facets.Flat(outward + Vector3.Back, OnFace(a), OnFace(b), OnSide(b, Bevel), OnSide(a, Bevel));
                facets.Flat(outward, OnSide(a, Bevel), OnSide(b, Bevel), OnSide(b, Depth), OnSide(a, Depth));
            }
        });

        Vector3 OnFace(EdgePoint point) => (point.Position - point.Outward * Bevel).WithZ(layer.Front);

        Vector3 OnSide(EdgePoint point, float depth) => point.Position.WithZ(layer.Front + depth);
    }

    readonly record struct Layer(float Top, float Bottom, float Reach, float Front, Colour Colour);

    readonly record struct EdgePoint(Vector3 Position, Vector3 Outward);
}
