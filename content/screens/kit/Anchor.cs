/*
 * Gives positions as fractions of a rectangle, with (0, 0) at the bottom left and y growing
 * upwards. Frames.At uses one for both of a widget's anchors, so its size does not follow the
 * parent's.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The places on a rectangle that widgets hang from.</summary>
public static class Anchor
{
    public static Vector2 TopLeft { get; } = new(0, 1);
    public static Vector2 Top { get; } = new(0.5f, 1);
    public static Vector2 TopRight { get; } = new(1, 1);
    public static Vector2 Left { get; } = new(0, 0.5f);
    public static Vector2 Middle { get; } = new(0.5f, 0.5f);
    public static Vector2 Right { get; } = new(1, 0.5f);
    public static Vector2 BottomLeft { get; } = new(0, 0);
    public static Vector2 Bottom { get; } = new(0.5f, 0);
    public static Vector2 BottomRight { get; } = new(1, 0);
}
