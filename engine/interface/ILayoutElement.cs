namespace Wendlestrut.Engine;

/// <summary>Content that knows how much room it wants in a layout group.</summary>
public interface ILayoutElement
{
    /// <summary>Width and height in local units.</summary>
    Vector2 PreferredSize { get; }

    /// <summary>The height it wants when it is given this width, as wrapped text or a picture that keeps its shape does.</summary>
    float PreferredHeightAt(float width) => PreferredSize.Y;
}
