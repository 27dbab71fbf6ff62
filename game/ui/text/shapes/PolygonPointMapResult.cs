/*
 * Turns a grid of pixels into triangulated shapes, all within the constructor. A flood fill gives
 * every pixel a section and notes which sections touch; a walk inwards from the border then
 * numbers them by nesting depth. Shapes and holes are traced into outlines, and each shape is
 * triangulated with the holes directly inside it. The steps share sectionMap and the Section
 * objects, and each relies on what the one before it filled in.
 */
namespace Wendlestrut.UI;

/// <summary>The shapes of a point map: sectioned off, nested, traced and triangulated.</summary>
public sealed class PolygonPointMapResult
{
    const int BackgroundLevel = 1;
    const int ShapeLevel = 2;

    // Filled areas grow by this at each corner, so pixels that touch diagonally stay one simple polygon.
    const float CornerGrowth = 0.001f;

    public List<Section> Sections { get; } = [];
    public List<TriangulatedPolygon> FinalPolys { get; } = [];

    readonly IPointMap pointMap;
    readonly Point dimensions;
    readonly Section?[,] sectionMap;

    public PolygonPointMapResult(IPointMap pointMap)
    {
        this.pointMap = pointMap;
        dimensions = pointMap.GetDimensions();
        sectionMap = new Section?[dimensions.X, dimensions.Y];

        SectionOffShapes();
        FindLevels();
        foreach (Section section in Sections.Where(section => section.EnclosementLevel >= ShapeLevel))
            section.Polygon = Trace(section);
        // Reads the outlines of holes too, so it has to wait until the loop above has traced all
        // sections.
        foreach (Section shape in Sections.Where(section => section.IsFilledSection))
            Triangulate(shape);
    }

    public Section? GetSection(Point point) =>
        point.IsWithinDimensions(dimensions) ? sectionMap[point.X, point.Y] : null;

    void SectionOffShapes()
    {
        // Column by column from the bottom, so each seed is its section's first pixel.
        for (int x = 0; x < dimensions.X; x++)
        {
            for (int y = 0; y < dimensions.Y; y++)
            {
                if (sectionMap[x, y] is null)
                    Flood(new Point(x, y));
            }
        }
    }

    void Flood(Point seed)
    {
        var section = new Section(pointMap.IsPointFilled(seed), seed);
        Sections.Add(section);
        var queue = new Queue<Point>();
        Claim(seed);

        while (queue.TryDequeue(out Point pixel))
        {
            foreach (Point step in Point.EdgeNeighbours)
            {
                // Claiming comes first, so a neighbour that still belongs to another section must
                // be of the other kind. One that is still null is recorded later, when its own
                // flood meets this section; Touch links both sides.
                Claim(pixel + step);
                if (GetSection(pixel + step) is { } other && other != section)
                    section.Touch(other);
            }

            // Only shapes connect across corners; if holes did too, the two could cross.
            if (!section.IsFilledSection)
                continue;
            foreach (Point step in Point.CornerNeighbours)
                Claim(pixel + step);
        }

        void Claim(Point pixel)
        {
            // GetSection gives null outside the grid as well as for unclaimed pixels, so the range
            // needs its own test.
            bool isFree = pixel.IsWithinDimensions(dimensions) && GetSection(pixel) is null;
            if (!isFree || pointMap.IsPointFilled(pixel) != section.IsFilledSection)
                return;
            sectionMap[pixel.X, pixel.Y] = section;
            section.Include(pixel);
            queue.Enqueue(pixel);
        }
    }

    void FindLevels()
    {
        var inwards = new Queue<Section>();
        foreach (Section section in Sections.Where(section => section.ReachesBorderOf(dimensions)))
        {
            section.EnclosementLevel = section.IsFilledSection ? ShapeLevel : BackgroundLevel;
            inwards.Enqueue(section);
        }

        while (inwards.TryDequeue(out Section? outer))
        {
            foreach (Section inner in outer.TouchingSections.Where(section => section.EnclosementLevel == 0))
            {
                // Touching sections differ in kind, so levels alternate: even ones are filled, odd
                // ones empty. A dot inside a ring's hole is reached as 1, 2, 3, 4.
                inner.EnclosementLevel = outer.EnclosementLevel + 1;
                inwards.Enqueue(inner);
            }
        }
    }

    Vector2[] Trace(Section section)
    {
        float inset = section.IsFilledSection ? -CornerGrowth : CornerGrowth;
        List<Vector2> points = [];
        Point corner = section.FirstPixel;
        // The section has nothing to the left of its first pixel or below it in that column, so
        // the walk leaves this corner Up and comes back to it going Left. Starting with Left makes
        // the corner count as a bend.
        Point previous = Point.Left;
        do
        {
            Point step = StepFrom(corner, previous, section);
            if (step != previous)
            {
                // Points to the section's side of the bend. For a lone filled pixel at (0, 0),
                // Left then Up gives (1, 1), and the negative inset moves the point out to
                // (-0.001, -0.001).
                var inwards = new Vector2(previous.Y + step.Y, -(previous.X + step.X));
                points.Add(pointMap.GetPositionForPoint(corner) + inset * inwards);
            }
            previous = step;
            corner += step;
        } while (corner != section.FirstPixel);

        points.Reverse();
        return [.. points];
    }

    /// <summary>Marching squares: the way on from a corner that keeps the section on the right.</summary>
    Point StepFrom(Point corner, Point previous, Section section)
    {
        int mask =
            (GetSection(corner + Point.Left + Point.Down) == section ? 1 : 0)
            | (GetSection(corner + Point.Down) == section ? 2 : 0)
            | (GetSection(corner + Point.Left) == section ? 4 : 0)
            | (GetSection(corner) == section ? 8 : 0);
        // Where just two diagonal pixels belong to the section, a shape crosses to the other pixel
        // and a hole stays with its own. Going Up into mask 6, a shape turns Left and a hole
        // Right.
        int turn = section.IsFilledSection ? 1 : -1;
        return mask switch
        {
            1 or 5 or 13 => Point.Down,
            2 or 3 or 7 => Point.Right,
            4 or 12 or 14 => Point.Left,
            6 => new Point(-turn * previous.Y, 0),
            9 => new Point(0, turn * previous.X),
            _ => Point.Up,
        };
    }

    void Triangulate(Section shape)
    {
        IEnumerable<Vector2[]> holes = shape
            .TouchingSections.Where(section => section.EnclosementLevel == shape.EnclosementLevel + 1)
            .Select(hole => hole.Polygon!);
        // A rejected polygon is left out, so FinalPolys can hold fewer entries than there are
        // filled sections.
        if (TriangulatedPolygon.TryCreate(shape.Polygon!, [.. holes]) is { } polygon)
            FinalPolys.Add(polygon);
    }
}
