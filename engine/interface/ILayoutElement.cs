namespace Wendlestrut.Engine;

/// <summary>Content that knows how much room it wants in a layout group.</summary>
public interface ILayoutElement
{
    /// <summary>Width and height in local units.</summary>
    Vector2 PreferredSize { get; }
}
