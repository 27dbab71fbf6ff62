namespace Wendlestrut.Engine;

/// <summary>A part of a texture that an interface image shows.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    /// <summary>The picture it is cut from.</summary>
    public Texture Texture { get; } = texture;

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public Rect Part { get; init; } = new(0, 0, 1, 1);
}
