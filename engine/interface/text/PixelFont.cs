namespace Wendlestrut.Engine;

/// <summary>
/// A font drawn from one-bit pictures: each set pixel is a square of fill, and the pixels around the fill, corners
/// included, are the outline. Meshes are built when first asked for and kept.
/// </summary>
public abstract class PixelFont : TextFont
{
    // The outline's texture coordinate picks the label's outline colour; the fill's its text colour.
    const float OutlineU = 0;
    const float FillU = 1;

    /// <summary>The deepest outline that is built; deeper ones are drawn this deep.</summary>
    public const int MaxDepth = 3;

    // One font may serve several games, each drawing on a thread of its own; what it builds follows from the font alone.
    readonly Dictionary<int, Mesh?> meshes = [];
    readonly Lock building = new();

    /// <summary>The glyph's box of pixels: its size, and its lower left corner against the pen on the baseline.</summary>
    protected abstract (int Width, int Height, int X, int Y) PixelBox(int codePoint);

    /// <summary>Whether a pixel of the glyph is set, counting from the lower left of its box.</summary>
    protected abstract bool IsPixelSet(int codePoint, int x, int y);

    /// <inheritdoc/>
    public override Mesh? Glyph(int codePoint, bool isBold, int depth)
    {
        depth = Math.Clamp(depth, 0, MaxDepth);
        int key = codePoint * 8 + (isBold ? 4 : 0) + depth;
        lock (building)
        {
            if (!meshes.TryGetValue(key, out Mesh? mesh))
                meshes[key] = mesh = HasGlyph(codePoint) ? Build(codePoint, isBold, depth) : null;
            return mesh;
        }
    }

    Mesh? Build(int codePoint, bool isBold, int depth)
    {
        (int width, int height, int left, int bottom) = PixelBox(codePoint);
        int widened = width + (isBold ? 1 : 0);

        // One pixel of margin on every side for the outline, and the depth below.
        int columns = widened + 2;
        int below = 1 + depth;
        int rows = height + 1 + below;
        var fill = new bool[columns * rows];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < widened; x++)
            {
                bool isSet =
                    (x < width && IsPixelSet(codePoint, x, y)) || (isBold && x > 0 && IsPixelSet(codePoint, x - 1, y));
                fill[(y + below) * columns + x + 1] = isSet;
            }
        }

        var outline = new bool[fill.Length];
        bool isEmpty = true;
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                isEmpty &= !fill[y * columns + x];
                for (int down = 0; down <= depth && !outline[y * columns + x]; down++)
                    outline[y * columns + x] = IsNearFill(fill, columns, rows, x, y + down);
            }
        }
        if (isEmpty)
            return null;

        var builder = new QuadBuilder(new Vector2(left - 1, bottom - below));
        builder.AddRuns(outline, columns, rows, OutlineU);
        int outlineCorners = builder.Triangles.Count;
        builder.AddRuns(fill, columns, rows, FillU);
        return builder.ToMesh(outlineCorners);
    }

    static bool IsNearFill(bool[] fill, int columns, int rows, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                (int nx, int ny) = (x + dx, y + dy);
                if (nx >= 0 && ny >= 0 && nx < columns && ny < rows && fill[ny * columns + nx])
                    return true;
            }
        }
        return false;
    }

    /// <summary>Rows of pixels as quads, each run of set pixels one quad.</summary>
    sealed class QuadBuilder(Vector2 origin)
    {
        public readonly List<Vector3> Positions = [];
        public readonly List<Vector2> Uvs = [];
        public readonly List<int> Triangles = [];

        public void AddRuns(bool[] pixels, int columns, int rows, float u)
        {
            for (int y = 0; y < rows; y++)
            {
                for (int x = 0; x < columns; )
                {
                    if (!pixels[y * columns + x])
                    {
                        x++;
                        continue;
                    }
                    int end = x;
                    while (end < columns && pixels[y * columns + end])
                        end++;
                    AddQuad(x, y, end, u);
                    x = end;
                }
            }
        }

        public Mesh ToMesh(int outlineCorners)
        {
            var normals = new Vector3[Positions.Count];
            Array.Fill(normals, Vector3.Back);
            var mesh = new Mesh
            {
                Name = "Flat glyph",
                Positions = [.. Positions],
                Normals = normals,
                Uvs = [.. Uvs],
                SubMeshes =
                [
                    [.. Triangles[..outlineCorners]],
                    [.. Triangles[outlineCorners..]],
                ],
            };
            mesh.RecalculateBounds();
            return mesh;
        }

        void AddQuad(int left, int y, int right, float u)
        {
            int first = Positions.Count;
            Positions.Add(new Vector3(origin.X + left, origin.Y + y, 0));
            Positions.Add(new Vector3(origin.X + left, origin.Y + y + 1, 0));
            Positions.Add(new Vector3(origin.X + right, origin.Y + y + 1, 0));
            Positions.Add(new Vector3(origin.X + right, origin.Y + y, 0));
            for (int i = 0; i < 4; i++)
                Uvs.Add(new Vector2(u, 0.5f));
            Triangles.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
    }
}
