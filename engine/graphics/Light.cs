namespace Wendlestrut.Engine;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>Along its object's forward axis, everywhere alike.</summary>
    Directional,

    /// <summary>Outwards from its object, as far as its range.</summary>
    Point,
}

/// <summary>A sun, a fill light or a lamp. One directional light with shadows and one without are drawn, and the nearest lamps.</summary>
public sealed class Light : Component
{
    /// <summary>How it shines.</summary>
    public LightKind Kind { get; set; }

    /// <summary>Its colour.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Its brightness: at 1 a surface that faces it shows its paint in full.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 5;

    /// <summary>Whether this directional light is the sun, which casts the shadows.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>How much of its light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <inheritdoc/>
    protected override void OnEnable() => Stage.Graphics.ActiveLights.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Stage.Graphics.ActiveLights.Remove(this);
}
