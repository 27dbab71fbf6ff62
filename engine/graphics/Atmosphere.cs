namespace Wendlestrut.Engine;

/// <summary>The ambient light, sky and fog that one camera draws with.</summary>
public readonly record struct Atmosphere
{
    /// <summary>Ambient light on what faces up.</summary>
    public Colour AmbientSky { get; init; }

    /// <summary>Ambient light on walls.</summary>
    public Colour AmbientEquator { get; init; }

    /// <summary>Ambient light on what faces down.</summary>
    public Colour AmbientGround { get; init; }

    /// <summary>The sky overhead.</summary>
    public Colour SkyTop { get; init; }

    /// <summary>The sky just above the horizon.</summary>
    public Colour SkyBottom { get; init; }

    /// <summary>The endless floor.</summary>
    public Colour Ground { get; init; }

    /// <summary>The fog; its alpha is how thick it gets.</summary>
    public Colour Fog { get; init; }

    /// <summary>The distance at which fog begins.</summary>
    public float FogStart { get; init; }

    /// <summary>The distance at which fog is thickest.</summary>
    public float FogEnd { get; init; }

    /// <summary>Multiplies every surface; its alpha drains their colour.</summary>
    public Colour Colouring { get; init; }

    /// <summary>How far black paint is lifted towards the ambient light.</summary>
    public float DarkReduction { get; init; }

    /// <summary>How shaded things are that lie beyond the shadow distance.</summary>
    public float DistantShadow { get; init; }

    /// <summary>1 when windows mirror the sky, 0 when they are lit from inside.</summary>
    public float WindowReflectiveness { get; init; }
}
