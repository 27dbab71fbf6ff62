namespace Wendlestrut.UI;

/// <summary>The shapes of a point map: sectioned off, nested, traced and triangulated.</summary>
public sealed class PolygonPointMapResult
{
    const int BackgroundLevel = 1;
    const int ShapeLevel = 2;

    // Filled areas grow by this at each corner, so pixels that touch diagonally stay one simple polygon.
    const float CornerGrowth = 0.001f;

    public readonly List<Section> sections = [];
    public readonly List<TriangulatedPolygon> finalPolys = [];

    readonly IPointMap pointMap;
    readonly Point dimensions;
    readonly Section?[,] sectionMap;

    public PolygonPointMapResult(IPointMap pointMap)
    {
        this.pointMap = pointMap;
        dimensions = pointMap.GetDimensions();
        sectionMap = new Section?[dimensions.x, dimensions.y];

        SectionOffShapes();
        FindLevels();
        foreach (Section section in sections.Where(section => section.enclosementLevel >= ShapeLevel))
            section.polygon = Trace(section);
        foreach (Section shape in sections.Where(section => section.isFilledSection))
            Triangulate(shape);
    }

    public Section? GetSection(Point point) =>
        point.IsWithinDimensions(dimensions) ? sectionMap[point.x, point.y] : null;

    void SectionOffShapes()
    {
        // Column by column from the bottom, so each seed is its section's first pixel.
        for (int x = 0; x < dimensions.x; x++)
        {
            for (int y = 0; y < dimensions.y; y++)
            {
                if (sectionMap[x, y] is null)
                    Flood(new Point(x, y));
            }
        }
    }

    void Flood(Point seed)
    {
        var section = new Section(pointMap.IsPointFilled(seed), seed);
        sections.Add(section);
        var queue = new Queue<Point>();
        Claim(seed);

        while (queue.TryDequeue(out Point pixel))
        {
            foreach (Point step in Point.EdgeNeighbours)
            {
                Claim(pixel + step);
                if (GetSection(pixel + step) is { } other && other != section)
                    section.Touch(other);
            }

            // Only shapes connect across corners; if holes did too, the two could cross.
            if (!section.isFilledSection)
                continue;
            foreach (Point step in Point.CornerNeighbours)
                Claim(pixel + step);
        }

        void Claim(Point pixel)
        {
            bool isFree = pixel.IsWithinDimensions(dimensions) && GetSection(pixel) is null;
            if (!isFree || pointMap.IsPointFilled(pixel) != section.isFilledSection)
                return;
            sectionMap[pixel.x, pixel.y] = section;
            section.Include(pixel);
            queue.Enqueue(pixel);
        }
    }

    void FindLevels()
    {
        var inwards = new Queue<Section>();
        foreach (Section section in sections.Where(section => section.ReachesBorderOf(dimensions)))
        {
            section.enclosementLevel = section.isFilledSection ? ShapeLevel : BackgroundLevel;
            inwards.Enqueue(section);
        }

        while (inwards.TryDequeue(out Section? outer))
        {
            foreach (Section inner in outer.touchingSections.Where(section => section.enclosementLevel == 0))
            {
                inner.enclosementLevel = outer.enclosementLevel + 1;
                inwards.Enqueue(inner);
            }
        }
    }

    Vector2[] Trace(Section section)
    {
        float inset = section.isFilledSection ? -CornerGrowth : CornerGrowth;
        List<Vector2> points = [];
        Point corner = section.firstPixel;
        Point previous = Point.left;
        do
        {
            Point step = StepFrom(corner, previous, section);
            if (step != previous)
            {
                var inwards = new Vector2(previous.y + step.y, -(previous.x + step.x));
                points.Add(pointMap.GetPositionForPoint(corner) + inset * inwards);
            }
            previous = step;
            corner += step;
        } while (corner != section.firstPixel);

        points.Reverse();
        return [.. points];
    }

    /// <summary>Marching squares: the way on from a corner that keeps the section on the right.</summary>
    Point StepFrom(Point corner, Point previous, Section section)
    {
        int mask =
            (GetSection(corner + Point.left + Point.down) == section ? 1 : 0)
            | (GetSection(corner + Point.down) == section ? 2 : 0)
            | (GetSection(corner + Point.left) == section ? 4 : 0)
            | (GetSection(corner) == section ? 8 : 0);
        int turn = section.isFilledSection ? 1 : -1;
        return mask switch
        {
            1 or 5 or 13 => Point.down,
            2 or 3 or 7 => Point.right,
            4 or 12 or 14 => Point.left,
            6 => new Point(-turn * previous.y, 0),
            9 => new Point(0, turn * previous.x),
            _ => Point.up,
        };
    }

    void Triangulate(Section shape)
    {
        IEnumerable<Vector2[]> holes = shape
            .touchingSections.Where(section => section.enclosementLevel == shape.enclosementLevel + 1)
            .Select(hole => hole.polygon!);
        if (TriangulatedPolygon.TryCreate(shape.polygon!, [.. holes]) is { } polygon)
            finalPolys.Add(polygon);
    }
}
