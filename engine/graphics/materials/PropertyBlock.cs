namespace Wendlestrut.Engine;

/// <summary>Values that stand in for a material's in single draws. They are copied when a draw is made, so one block can serve many.</summary>
public sealed class PropertyBlock : ISurfaceProperties
{
    PropertyValues values = new();

    ref PropertyValues ISurfaceProperties.Values => ref values;

    internal void Override(ref Surface surface) => values.Override(ref surface);
}
