/*
 * Builds the mesh of one glyph from three layers of triangles and the walls between them.
 * TriangulateMeshThread traces the glyph's pixels and their widened outline into polygons, and
 * AddPolygonTris turns each polygon into faces and side walls. All corners pass through
 * GetVertIndex, which welds equal ones by an integer key into the shared lists. The public arrays
 * are filled from those lists at the very end, so they stay empty until the work is done. An
 * instance is meant for one run, because the lists are not cleared and a second run would append
 * the triangles again.
 */
namespace Wendlestrut.UI;

/// <summary>Extrudes one glyph: its pixels in front, and a shell one pixel wider behind as the outline.</summary>
public sealed class PCFFontTriangulationWork(PCFFont font, int codepoint)
{
    // The shader picks the fill or the outline colour by the first texture coordinate.
    const float Fill = 1;
    const float Outline = 0;
    /// <summary>
    /// The layers stand at depths 0, 0.5 and 1. WeldKey counts depth in halves and has four slots
    /// for it, so another value must still land on halves from 0 to 1.5.
    /// </summary>
    const float LayerDepth = 0.5f;

    public int[] IndicesArray { get; set; } = [];
    public Vector3[] VertsArray { get; set; } = [];
    public Vector3[] NormalsArray { get; set; } = [];
    public Vector2[] UvsArray { get; set; } = [];

    readonly List<int> indices = [];
    readonly List<Vector3> verts = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly Dictionary<int, int> vertMapping = [];

    public void TriangulateMeshThread()
    {
        var pixels = new PointMapFontGlyph(font, codepoint);
        var face = new PolygonPointMapResult(pixels);
        var shell = new PolygonPointMapResult(new PointMapOutline(pixels, includeDiagonals: true, outlineOnly: false));

        FontGlyphs.Rect box = font.GetBBXForGlyph(codepoint);
        var offset = new Vector3(box.X, box.Y, 0);
        // The fill's walls reach from 0 to 0.5, where the shell's front begins; the shell's walls
        // reach on to 1, where the last pass closes the back and needs no walls of its own.
        AddPolygonTris(face, Fill, offset, LayerDepth, reverseWinding: false);
        AddPolygonTris(shell, Outline, offset.WithZ(LayerDepth), LayerDepth, reverseWinding: false);
        AddPolygonTris(shell, Outline, offset.WithZ(2 * LayerDepth), 0, reverseWinding: true);

        IndicesArray = [.. indices];
        VertsArray = [.. verts];
        NormalsArray = [.. normals];
        UvsArray = [.. uvs];
    }

    void AddPolygonTris(
        PolygonPointMapResult shapes,
        float u,
        Vector3 offset,
        float extrudeThickness,
        bool reverseWinding
    )
    {
        Vector3 normal = reverseWinding ? Vector3.Forward : Vector3.Back;
        foreach (TriangulatedPolygon polygon in shapes.FinalPolys)
        {
            // The front layers take the corners from third to first and the back layer from first
            // to third, so their triangles face opposite ways, in step with the normal chosen
            // above.
            foreach ((Vector2 first, Vector2 b, Vector2 third) in polygon.Triangles)
            {
                (Vector2 a, Vector2 c) = reverseWinding ? (first, third) : (third, first);
                AddFace(a, b, c);
                AddSide(polygon, a, b);
                AddSide(polygon, b, c);
                AddSide(polygon, c, a);
            }
        }

        void AddFace(Vector2 a, Vector2 b, Vector2 c)
        {
            int i = GetVertIndex(RoundTriPosToPoint(a, offset), normal, u);
            int j = GetVertIndex(RoundTriPosToPoint(b, offset), normal, u);
            int k = GetVertIndex(RoundTriPosToPoint(c, offset), normal, u);
            // Rounding can bring two corners of a thin triangle together; they then share an
            // index, and the triangle has no area to draw.
            if (i != j && j != k && k != i)
                indices.AddRange(i, j, k);
        }

        void AddSide(TriangulatedPolygon polygon, Vector2 a, Vector2 b)
        {
            // Only constrained edges get a wall, not the cuts between triangles inside the
            // polygon. The test needs the unrounded corners, as those are the ones the polygon
            // knows.
            if (extrudeThickness > 0 && polygon.IsConstrained(a, b))
                AddQuad(RoundTriPosToPoint(a, offset), RoundTriPosToPoint(b, offset), extrudeThickness, u);
        }
    }

    void AddQuad(Vector3 p1, Vector3 p2, float depth, float u)
    {
        Vector3 p3 = p1 + Vector3.Forward * depth;
        Vector3 p4 = p2 + Vector3.Forward * depth;
        // The direction of the edge decides which way the wall faces: swapping p1 and p2 turns the
        // normal round.
        Vector3 normal = Vector3.Cross(p3 - p2, p4 - p2).Normalized;
        int i1 = GetVertIndex(p1, normal, u);
        int i2 = GetVertIndex(p2, normal, u);
        int i3 = GetVertIndex(p3, normal, u);
        int i4 = GetVertIndex(p4, normal, u);
        // Both triangles share the edge between p2 and p3 and run along it in opposite directions,
        // which gives them the same winding.
        indices.AddRange(i1, i3, i2, i2, i3, i4);
    }

    // Undoes the hair's breadth by which the tracer keeps touching corners apart.
    static Vector3 RoundTriPosToPoint(Vector2 point, Vector3 offset) =>
        new(Halves(point.X + offset.X) / 2f, Halves(point.Y + offset.Y) / 2f, offset.Z);

    /// <summary>
    /// Working in halves absorbs small shifts: 2.98 becomes 5.96, rounds to 6 and returns as 3.
    /// </summary>
    static int Halves(float value) => Maths.RoundToInt(2 * value);

    int GetVertIndex(Vector3 pos, Vector3 normal, float u)
    {
        // The normal and colour belong to the key, so corners at one spot stay separate where a
        // face meets a wall or the fill meets the outline.
        int key = WeldKey(pos, normal, u);
        if (vertMapping.TryGetValue(key, out int index))
            return index;

        verts.Add(pos);
        normals.Add(normal);
        uvs.Add(new Vector2(u, 0.5f));
        return vertMapping[key] = verts.Count - 1;
    }

    // Unique for x and y from -5 to 26.5 font pixels, which every glyph box lies within.
    static int WeldKey(Vector3 pos, Vector3 normal, float u)
    {
        // The key is a mixed-radix number. In halves, x runs from -10 to 53, and the margin moves
        // that to 0 to 63, just filling the 64 steps before y begins; a wider range would make
        // different corners collide.
        const int Margin = 10;
        const int PerY = 64;
        const int PerZ = PerY * 64;
        const int PerNormal = PerZ * 4;
        const int PerColour = PerNormal * 6;
        return Halves(pos.X)
            + Margin
            + (Halves(pos.Y) + Margin) * PerY
            + Halves(pos.Z) * PerZ
            + GetNormalIndex(normal) * PerNormal
            + Maths.RoundToInt(Maths.Clamp01(10 * u)) * PerColour;
    }

    /// <summary>
    /// The first matching arm wins, so a normal that leans in both X and Y is filed under X.
    /// </summary>
    static int GetNormalIndex(Vector3 normal) =>
        normal switch
        {
            { X: < -0.1f } => 0,
            { X: > 0.1f } => 1,
            { Y: < -0.1f } => 2,
            { Y: > 0.1f } => 3,
            { Z: < -0.1f } => 4,
            { Z: > 0.1f } => 5,
            _ => 0,
        };
}
