namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    const int FlatTextureSize = 8;

    /// <summary>
    /// The running game's materials and textures made from these references. The references are content that every
    /// game shares, and a game changes what it makes: the cut-out variants take its mask.
    /// </summary>
    static Made Mine => Stage.Current.Services.GetOrAdd(static () => new Made());

    public static Material GetDefaultMaterialForLayer(int layer) =>
        FliesBack(layer) ? Instance.DefaultWorldMaterial : Instance.DefaultMaterial;

    public static Material GetDefaultFontMaterialForLayer(int layer) =>
        FliesBack(layer) ? PCFFont.Instance.SharedMaterialFlyback : PCFFont.Instance.SharedMaterial;

    public Material GetMaterialForColor(Colour colour)
    {
        int key = ColourKey(colour);
        Dictionary<int, Material> materialColors = Mine.MaterialColours;
        if (!materialColors.TryGetValue(key, out Material? material))
        {
            materialColors[key] = material = DefaultWorldMaterialVertexColoured.Copy();
            material.Name = FormattableString.Invariant($"DefaultColor_{key}");
            material.SetColour("_Color", colour);
        }
        return material;
    }

    public Texture GetTextureForColor(Colour colour)
    {
        int key = ColourKey(colour);
        Dictionary<int, Texture> textureColors = Mine.TextureColours;
        if (!textureColors.TryGetValue(key, out Texture? texture))
            textureColors[key] = texture = Texture.Paint(FlatTextureSize, FlatTextureSize, (_, _) => colour);
        return texture;
    }

    /// <summary>The variant of a material that can be dithered away.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(material))]
    public Material? GetCuttoutVersionOfMaterial(Material? material)
    {
        if (material is null)
            return null;

        List<CuttoutMaterial> cuttoutMaterials = Mine.CuttoutMaterials;
        foreach (CuttoutMaterial known in cuttoutMaterials)
            if (known.OriginalMaterial == material)
                return known.NewMaterial;

        Material variant = material.Copy();
        variant.Shader = CenterCutoutShader;
        variant.SetTexture("_DitherTex", DitherTexture);
        cuttoutMaterials.Add(new CuttoutMaterial(variant, material));
        return variant;
    }

    public void SetCuttoutTexture(Texture? texture)
    {
        foreach (CuttoutMaterial known in Mine.CuttoutMaterials)
            known.NewMaterial.SetTexture("_CuttoutMask", texture);
    }

    // What stands on these layers belongs to the level and leaves with it when a menu comes in.
    static bool FliesBack(int layer) => layer == Layers.World || layer == Layers.Ground || layer == Layers.UIWorld3D;

    static int ColourKey(Colour colour) =>
        Utils.ToByte(colour.R)
        | Utils.ToByte(colour.G) << 8
        | Utils.ToByte(colour.B) << 16
        | Utils.ToByte(colour.A) << 24;

    readonly record struct CuttoutMaterial(Material NewMaterial, Material OriginalMaterial);

    sealed class Made
    {
        public Dictionary<int, Material> MaterialColours { get; } = [];
        public Dictionary<int, Texture> TextureColours { get; } = [];
        public List<CuttoutMaterial> CuttoutMaterials { get; } = [];

        /// <summary>The music's level before the game last silenced it.</summary>
        public float MusicLevel { get; set; }
    }
}
