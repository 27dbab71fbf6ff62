namespace Wendlestrut.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>By the sun, the ambient light and the lamps.</summary>
    Lit,

    /// <summary>As painted.</summary>
    Unlit,

    /// <summary>By the sky's gradient, behind everything else.</summary>
    Sky,

    /// <summary>By the background's ground colour, with shadows, fading into the horizon.</summary>
    Ground,
}

/// <summary>How a surface covers what is behind it.</summary>
public enum Blending
{
    /// <summary>Completely.</summary>
    Opaque,

    /// <summary>Completely, but with a pattern of holes that grows with "_CuttoutMaskScalar".</summary>
    Dithered,

    /// <summary>By its alpha, furthest first.</summary>
    Alpha,

    /// <summary>By adding light.</summary>
    Additive,

    /// <summary>By its alpha, last of all and in the order drawn.</summary>
    Layered,
}

/// <summary>One of the ways the renderer can draw a surface.</summary>
public sealed class Shader : Asset
{
    /// <summary>A named way of drawing.</summary>
    public Shader(string name, Shading shading = Shading.Unlit, Blending blending = Blending.Opaque)
    {
        Name = name;
        Shading = shading;
        Blending = blending;
    }

    /// <summary>Solid, lit paint: nearly everything.</summary>
    public static Shader Lit { get; } = new("Custom/VertexColor", Shading.Lit);

    /// <summary>Lit paint that fades by dithering.</summary>
    public static Shader Cutout { get; } = new("Custom/CenterCutout", Shading.Lit, Blending.Dithered);

    /// <summary>Solid paint that ignores the light.</summary>
    public static Shader Unlit { get; } = new("Custom/Unlit");

    /// <summary>Paint that ignores the light and can be seen through.</summary>
    public static Shader Transparent { get; } = new("Custom/Transparent", Shading.Unlit, Blending.Alpha);

    /// <summary>Glows, sparks and haloes.</summary>
    public static Shader Additive { get; } = new("Custom/Additive", Shading.Unlit, Blending.Additive);

    /// <summary>Interface images: two-sided, untouched by light and fog, drawn in the order given.</summary>
    public static Shader Interface { get; } = new("Custom/Interface", Shading.Unlit, Blending.Layered);

    /// <summary>The dome of the sky.</summary>
    public static Shader Sky { get; } = new("Custom/Sky", Shading.Sky);

    /// <summary>The endless floor under the sky.</summary>
    public static Shader Ground { get; } = new("Custom/Ground", Shading.Ground);

    /// <summary>How its surfaces get their colour.</summary>
    public Shading Shading { get; }

    /// <summary>How its surfaces cover what is behind them.</summary>
    public Blending Blending { get; }

    /// <summary>Whether what is behind its surfaces shows through.</summary>
    public bool IsBlended => Blending >= Blending.Alpha;
}
