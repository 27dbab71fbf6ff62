namespace Wendlestrut.UI;

/// <summary>A pixel, or the corner at its lower left.</summary>
public readonly record struct Point(int x, int y)
{
    public static Point Zero { get; } = new(0, 0);
    public static Point Left { get; } = new(-1, 0);
    public static Point Right { get; } = new(1, 0);
    public static Point Down { get; } = new(0, -1);
    public static Point Up { get; } = new(0, 1);

    public static Point[] EdgeNeighbours { get; } = [Down, Left, Up, Right];
    public static Point[] CornerNeighbours { get; } = [Down + Left, Up + Left, Up + Right, Down + Right];

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);

    public static Point Min(Point a, Point b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static Point Max(Point a, Point b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public bool IsWithinDimensions(Point dimensions) => x >= 0 && x < dimensions.x && y >= 0 && y < dimensions.y;

    public Vector2 ToVector2() => new(x, y);
}
