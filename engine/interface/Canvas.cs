namespace Wendlestrut.Engine;

/// <summary>The root of a tree of rectangles standing in the 3D world.</summary>
public sealed class Canvas : Component
{
    /// <summary>The camera that pointers look through here; the event system's when unset.</summary>
    public Camera? Camera { get; set; }
}
