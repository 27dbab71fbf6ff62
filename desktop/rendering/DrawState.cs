namespace Wendlestrut.Desktop;

/// <summary>The order in which kinds of surface are drawn. What covers most of the picture comes after what hides it.</summary>
enum DrawStage
{
    Solid,
    Ground,
    Sky,
    Blended,
    Layered,
}

/// <summary>Everything that the draws of one batch must share.</summary>
readonly record struct DrawState(Mesh Mesh, int SubMesh, Features Features, bool IsMirrored, bool IsTwoSided)
{
    public DrawStage Stage { get; init; }
    public int Order { get; init; }
    public Texture? Texture { get; init; }
    public Texture? Mask { get; init; }
    public Texture? Dither { get; init; }

    /// <summary>The rectangle of the picture, in pixels, that the draws are cut to; none when null.</summary>
    public Rect? Clip { get; init; }

    public static DrawState ForShadow(in DrawCall draw) =>
        new(draw.Mesh, draw.SubMesh, Features.ShadowCaster, draw.Matrix.GetDeterminant() < 0, draw.Material.IsTwoSided);

    public static DrawState ForSurface(in DrawCall draw, bool isShadowed, bool isNearLamps)
    {
        (Material material, Shader shader) = (draw.Material, draw.Material.Shader);
        Texture? texture = draw.Surface.Texture == Texture.White ? null : draw.Surface.Texture;
        bool isDithered = shader.Blending == Blending.Dithered && draw.Surface.Cutout > 0;

        Features features = FeaturesOf(shader.Shading, isShadowed, isNearLamps) | FeaturesOf(shader.Blending);
        features |= (texture is null ? 0 : Features.Textured) | (isDithered ? Features.Dithered : 0);
        features |= draw.Shape.IsSet ? Features.Shaped : 0;
        bool isTwoSided = material.IsTwoSided || shader.Blending == Blending.Layered;

        return new DrawState(draw.Mesh, draw.SubMesh, features, draw.Matrix.GetDeterminant() < 0, isTwoSided)
        {
            Stage = StageOf(material),
            Order = shader.IsBlended ? material.Order : 0,
            Texture = texture,
            Mask = isDithered ? draw.Surface.Mask : null,
            Dither = isDithered ? draw.Surface.Dither : null,
        };
    }

    static Features FeaturesOf(Shading shading, bool isShadowed, bool isNearLamps) =>
        shading switch
        {
            Shading.Lit => Features.Lit | (isShadowed ? Features.Shadowed : 0) | (isNearLamps ? Features.Lamps : 0),
            Shading.Ground => Features.Ground | (isShadowed ? Features.Shadowed : 0),
            Shading.Sky => Features.Sky,
            _ => Features.None,
        };

    static Features FeaturesOf(Blending blending) =>
        blending switch
        {
            Blending.Alpha => Features.Blended,
            Blending.Additive => Features.Additive,
            Blending.Layered => Features.Blended | Features.Layered,
            _ => Features.None,
        };

    static DrawStage StageOf(Material material) =>
        material switch
        {
            { Shader.Blending: Blending.Layered } => DrawStage.Layered,
            { Shader.IsBlended: true } => DrawStage.Blended,
            { Shader.Shading: Shading.Ground } => DrawStage.Ground,
            { Shader.Shading: Shading.Sky } => DrawStage.Sky,
            _ => DrawStage.Solid,
        };
}
