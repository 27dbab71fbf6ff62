namespace Wendlestrut.Engine;

/// <summary>A value of a surface, looked up by name. A string converts to one; keep the result to skip the look-up.</summary>
public readonly record struct ShaderProperty
{
    /// <summary>The property of that name.</summary>
    public ShaderProperty(string name) =>
        Slot = name switch
        {
            "_Color" => PropertySlot.Colour,
            "_OutlineColor" => PropertySlot.Outline,
            "_MainTex" => PropertySlot.Texture,
            "_MainTex_ST" => PropertySlot.Tiling,
            "_CuttoutMask" => PropertySlot.Mask,
            "_CuttoutMaskScalar" => PropertySlot.Cutout,
            "_DitherTex" => PropertySlot.Dither,
            "_CAN_FLYBACK" or "_VertexColors" => PropertySlot.KeywordMirror,
            _ => throw new ArgumentException($"No shader has a property \"{name}\".", nameof(name)),
        };

    internal PropertySlot Slot { get; }

    /// <summary>Looks a property up by name.</summary>
    public static implicit operator ShaderProperty(string name) => new(name);
}

[Flags]
enum PropertySlot
{
    None = 0,
    Colour = 1 << 0,
    Outline = 1 << 1,
    Texture = 1 << 2,
    Tiling = 1 << 3,
    Mask = 1 << 4,
    Cutout = 1 << 5,
    Dither = 1 << 6,

    /// <summary>A number that is set beside a keyword; the keyword alone decides what is drawn.</summary>
    KeywordMirror = 1 << 7,
}
