/*
 * Gives the grid vector that the shape code uses for pixels and pixel corners alike, with y
 * growing upwards, so Down is (0, -1).
 */
namespace Wendlestrut.UI;

/// <summary>A pixel, or the corner at its lower left.</summary>
public readonly record struct Point(int X, int Y)
{
    public static Point Zero { get; } = new(0, 0);
    public static Point Left { get; } = new(-1, 0);
    public static Point Right { get; } = new(1, 0);
    public static Point Down { get; } = new(0, -1);
    public static Point Up { get; } = new(0, 1);

    public static Point[] EdgeNeighbours { get; } = [Down, Left, Up, Right];
    public static Point[] CornerNeighbours { get; } = [Down + Left, Up + Left, Up + Right, Down + Right];

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point Min(Point a, Point b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    public static Point Max(Point a, Point b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>
    /// Lower bounds are inclusive and upper ones exclusive: in 3 by 2 dimensions (2, 1) is inside,
    /// while (3, 1) and the outermost corner (3, 2) are not.
    /// </summary>
    public bool IsWithinDimensions(Point dimensions) => X >= 0 && X < dimensions.X && Y >= 0 && Y < dimensions.Y;

    public Vector2 ToVector2() => new(X, Y);
}
