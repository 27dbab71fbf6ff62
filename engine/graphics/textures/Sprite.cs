namespace Wendlestrut.Engine;

/// <summary>A picture that an interface image shows.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    /// <summary>Its pixels.</summary>
    public Texture Texture { get; } = texture;
}
