namespace Wendlestrut.UI;

/// <summary>A connected set of equal pixels: background, a shape, or a hole in one.</summary>
public sealed class Section(bool isFilledSection, Point firstPixel)
{
    public readonly bool isFilledSection = isFilledSection;

    /// <summary>The lowest of the leftmost pixels.</summary>
    public readonly Point firstPixel = firstPixel;

    /// <summary>The sections of the other kind that share a pixel edge with this one.</summary>
    public readonly List<Section> touchingSections = [];

    public Point minCorner = firstPixel;
    public Point maxCorner = firstPixel;

    /// <summary>1 for background, 2 for shapes, 3 for their holes and so on; 0 until known.</summary>
    public int enclosementLevel;

    /// <summary>The outer outline, counter-clockwise; the background has none.</summary>
    public Vector2[]? polygon;

    public void Include(Point pixel)
    {
        minCorner = Point.Min(minCorner, pixel);
        maxCorner = Point.Max(maxCorner, pixel);
    }

    public void Touch(Section other)
    {
        if (touchingSections.Contains(other))
            return;
        touchingSections.Add(other);
        other.touchingSections.Add(this);
    }

    public bool ReachesBorderOf(Point dimensions) =>
        minCorner.x == 0 || minCorner.y == 0 || maxCorner.x >= dimensions.x - 1 || maxCorner.y >= dimensions.y - 1;
}
