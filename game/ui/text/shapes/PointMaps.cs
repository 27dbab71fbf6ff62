namespace Wendlestrut.UI;

/// <summary>A grid of set and unset pixels that shapes can be traced from.</summary>
public interface IPointMap
{
    Point GetDimensions();

    /// <summary>False outside the dimensions.</summary>
    bool IsPointFilled(Point point);

    /// <summary>Where a pixel corner lies in glyph space.</summary>
    Vector2 GetPositionForPoint(Point point);
}

/// <summary>The pixels of one glyph.</summary>
public sealed class PointMapFontGlyph(PCFFont font, int codepoint) : IPointMap
{
    public Point GetDimensions()
    {
        FontGlyphs.Rect box = font.GetBBXForGlyph(codepoint);
        return new Point(box.Width, box.Height);
    }

    public bool IsPointFilled(Point point) => font.IsPointFilledForGlyph(codepoint, point.X, point.Y);

    public Vector2 GetPositionForPoint(Point point) => point.ToVector2();
}

/// <summary>The pixels next to those of another map, with or without that map's own.</summary>
public sealed class PointMapOutline(IPointMap referenceMap, bool includeDiagonals, bool outlineOnly = true) : IPointMap
{
    static readonly Point Border = new(1, 1);

    public Point GetDimensions() => referenceMap.GetDimensions() + Border + Border;

    public bool IsPointFilled(Point point)
    {
        Point centre = point - Border;
        if (referenceMap.IsPointFilled(centre))
            return !outlineOnly;
        return AnyFilled(centre, Point.EdgeNeighbours)
            || (includeDiagonals && AnyFilled(centre, Point.CornerNeighbours));
    }

    public Vector2 GetPositionForPoint(Point point) =>
        referenceMap.GetPositionForPoint(point) - referenceMap.GetPositionForPoint(Border);

    bool AnyFilled(Point centre, Point[] neighbours)
    {
        foreach (Point step in neighbours)
        {
            if (referenceMap.IsPointFilled(centre + step))
                return true;
        }
        return false;
    }
}

/// <summary>Another map with each pixel cut in four, so that an outline of it is half as thick.</summary>
public sealed class PointMap2X(IPointMap referenceMap) : IPointMap
{
    public Point GetDimensions() => referenceMap.GetDimensions() + referenceMap.GetDimensions();

    public bool IsPointFilled(Point point) => referenceMap.IsPointFilled(new Point(point.X >> 1, point.Y >> 1));

    public Vector2 GetPositionForPoint(Point point) => referenceMap.GetPositionForPoint(point) / 2;
}

/// <summary>The pixels of an RGBA picture that are not black.</summary>
public sealed class PointMapPixelColor32(byte[] rgba, int width, int height) : IPointMap
{
    public Point GetDimensions() => new(width, height);

    public bool IsPointFilled(Point point) =>
        point.IsWithinDimensions(GetDimensions())
        && rgba.AsSpan(4 * (point.X + width * point.Y), 3).ContainsAnyExcept((byte)0);

    public Vector2 GetPositionForPoint(Point point) => point.ToVector2();
}
