/*
 * Keeps surface values together with a flag for each slot set by name. SurfaceProperties reaches
 * this struct by reference, so its setters change the owner's own storage. When a property block
 * is laid over a surface, the flags decide which values replace those already there.
 */
namespace Wendlestrut.Engine;

/// <summary>The storage behind a material or a property block, which remembers what was set.</summary>
struct PropertyValues()
{
    public Surface Surface = new();
    /// <summary>
    /// Tells a value set on purpose from a default: a new block's white colour is unmarked, so it
    /// leaves a red material red.
    /// </summary>
    public PropertySlot Written;

    public static Colour ToColour(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public void Set(PropertySlot slot, Vector4 value)
    {
        Written |= slot;
        switch (slot)
        {
            case PropertySlot.Colour:
                Surface.Colour = ToColour(value);
                break;
            case PropertySlot.Outline:
                Surface.Outline = ToColour(value);
                break;
            case PropertySlot.Tiling:
                Surface.Tiling = value;
                break;
            case PropertySlot.Cutout:
                // A number arrives spread over all four components, so X alone holds it.
                Surface.Cutout = value.X;
                break;
            // Accepted so that setting it does not throw, but no surface value changes.
            case PropertySlot.KeywordMirror:
                break;
            default:
                throw new ArgumentException($"{slot} is a texture.", nameof(slot));
        }
    }

    /// <summary>
    /// Null counts as a set value: a block given a null texture takes away the material's.
    /// </summary>
    public void Set(PropertySlot slot, Texture? value)
    {
        Written |= slot;
        switch (slot)
        {
            case PropertySlot.Texture:
                Surface.Texture = value;
                break;
            case PropertySlot.Mask:
                Surface.Mask = value;
                break;
            case PropertySlot.Dither:
                Surface.Dither = value;
                break;
            default:
                throw new ArgumentException($"{slot} is not a texture.", nameof(slot));
        }
    }

    public readonly Vector4 Get(PropertySlot slot) =>
        slot switch
        {
            PropertySlot.Colour => Surface.Colour.ToVector4(),
            PropertySlot.Outline => Surface.Outline.ToVector4(),
            _ => Vector4.Zero,
        };

    public readonly Texture? GetTexture(PropertySlot slot) =>
        slot switch
        {
            PropertySlot.Texture => Surface.Texture,
            PropertySlot.Mask => Surface.Mask,
            PropertySlot.Dither => Surface.Dither,
            _ => null,
        };

    /// <summary>
    /// Changes the caller's surface in place; slots that were not set keep what it held.
    /// </summary>
    public readonly void Override(ref Surface surface)
    {
        if (Has(PropertySlot.Colour))
            surface.Colour = Surface.Colour;
        if (Has(PropertySlot.Outline))
            surface.Outline = Surface.Outline;
        if (Has(PropertySlot.Tiling))
            surface.Tiling = Surface.Tiling;
        if (Has(PropertySlot.Cutout))
            surface.Cutout = Surface.Cutout;
        if (Has(PropertySlot.Texture))
            surface.Texture = Surface.Texture;
        if (Has(PropertySlot.Mask))
            surface.Mask = Surface.Mask;
        if (Has(PropertySlot.Dither))
            surface.Dither = Surface.Dither;
    }

    /// <summary>
    /// With Colour and Cutout set, Written is 1 + 32 = 33: 33 &amp; 32 is not 0, so Cutout counts
    /// as set, while 33 &amp; 4 is 0, so Texture does not.
    /// </summary>
    readonly bool Has(PropertySlot slot) => (Written & slot) != 0;
}
