namespace Wendlestrut.Content.Effects;

/// <summary>The white meshes, each one unit across, and the materials that particles are made of.</summary>
public static class ParticleShapes
{
    static readonly Texture Spot = Texture.Paint(64, 64, SpotAt);

    public static Mesh Puff { get; } = Shapes.Rock(0.5f, Colour.White, roughness: 0.08f, sides: 6).ToMesh("Puff");

    public static Mesh Cube { get; } = Shapes.Block(1, 1, 1, Colour.White).Centred().ToMesh("Cube");

    public static Mesh Star { get; } = Shapes.Star(0.5f, 0.02f, Colour.White, points: 4, waist: 0.35f).ToMesh("Star");

    public static Mesh Ring { get; } =
        Shapes.Torus(0.47f, 0.03f, Colour.White, sides: 24).Stretched(y: 0.2f).ToMesh("Ring");

    /// <summary>A six-sided dot, for specks that face the camera.</summary>
    public static Mesh Dot { get; } = Shapes.Disc(0.5f, 0.01f, Colour.White, sides: 6).ToMesh("Dot");

    /// <summary>Lit like everything else.</summary>
    public static Material Solid { get; } = new() { Name = "Solid particles" };

    /// <summary>Lit, but never deep in shade.</summary>
    public static Material Soft { get; } = new() { Name = "Soft particles", Glow = 0.4f };

    /// <summary>At full brightness, day and night.</summary>
    public static Material Bright { get; } = new(Shader.Unlit) { Name = "Bright particles" };

    /// <summary>Seen through, by the particle's alpha.</summary>
    public static Material Sheer { get; } = new(Shader.Transparent) { Name = "Sheer particles" };

    /// <summary>A soft round patch, for particles without a mesh.</summary>
    public static Material Mist { get; } = new(Shader.Transparent) { Name = "Mist", MainTexture = Spot };

    /// <summary>A soft round glow, for particles without a mesh.</summary>
    public static Material Halo { get; } = new(Shader.Additive) { Name = "Halo", MainTexture = Spot };

    static Colour SpotAt(float u, float v)
    {
        float inside = Maths.Clamp01(1 - 2.05f * float.Hypot(u - 0.5f, v - 0.5f));
        return Colour.White.WithAlpha(inside * inside * (2 - inside));
    }
}
