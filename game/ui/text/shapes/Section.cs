namespace Wendlestrut.UI;

/// <summary>A connected set of equal pixels: background, a shape, or a hole in one.</summary>
public sealed class Section(bool isFilledSection, Point firstPixel)
{
    public bool IsFilledSection { get; } = isFilledSection;

    /// <summary>The lowest of the leftmost pixels.</summary>
    public Point FirstPixel { get; } = firstPixel;

    /// <summary>The sections of the other kind that share a pixel edge with this one.</summary>
    public List<Section> TouchingSections { get; } = [];

    public Point MinCorner { get; set; } = firstPixel;
    public Point MaxCorner { get; set; } = firstPixel;

    /// <summary>1 for background, 2 for shapes, 3 for their holes and so on; 0 until known.</summary>
    public int EnclosementLevel { get; set; }

    /// <summary>The outer outline, counter-clockwise; the background has none.</summary>
    public Vector2[]? Polygon { get; set; }

    public void Include(Point pixel)
    {
        MinCorner = Point.Min(MinCorner, pixel);
        MaxCorner = Point.Max(MaxCorner, pixel);
    }

    public void Touch(Section other)
    {
        if (TouchingSections.Contains(other))
            return;
        TouchingSections.Add(other);
        other.TouchingSections.Add(this);
    }

    public bool ReachesBorderOf(Point dimensions) =>
        MinCorner.X == 0 || MinCorner.Y == 0 || MaxCorner.X >= dimensions.X - 1 || MaxCorner.Y >= dimensions.Y - 1;
}
