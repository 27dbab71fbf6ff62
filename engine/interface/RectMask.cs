namespace Wendlestrut.Engine;

/// <summary>On a screen canvas, cuts the drawing of everything below its object to its rectangle, and keeps pointers outside it from reaching them.</summary>
public sealed class RectMask : Component
{
    /// <summary>Whether a point in the world lies inside the rectangle.</summary>
    public bool Contains(Vector3 world) => Get<UIRect>() is not { } rect || rect.Contains(world);
}
