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
            "_TintColor" => PropertySlot.Tint,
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
    Tint = 1 << 2,
    Texture = 1 << 3,
    Tiling = 1 << 4,
    Mask = 1 << 5,
    Cutout = 1 << 6,
    Dither = 1 << 7,
    
    /// <summary>A number that is set beside a keyword; the keyword alone decides what is drawn.</summary>
    KeywordMirror = 1 << 8,
}
