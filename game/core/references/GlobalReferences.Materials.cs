namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    const int FlatTextureSize = 8;

    /// <summary>
    /// The running game's materials and textures made from these references. The references are content that every
    /// game shares, and a game changes what it makes: the cut-out variants take its mask.
    /// </summary>
    static Made MadeIn(Stage stage) => stage.Services.GetOrAdd(static () => new Made());

    public static Material GetDefaultMaterialForLayer(Stage stage, int layer) =>
        FliesBack(layer) ? stage.References.DefaultWorldMaterial : stage.References.DefaultMaterial;

    public static Material GetDefaultFontMaterialForLayer(Stage stage, int layer) =>
        FliesBack(layer) ? stage.PCFFont.SharedMaterialFlyback : stage.PCFFont.SharedMaterial;

    public Material GetMaterialForColor(Stage stage, Colour colour)
    {
        int key = ColourKey(colour);
        Dictionary<int, Material> materialColors = MadeIn(stage).MaterialColours;
        if (!materialColors.TryGetValue(key, out Material? material))
        {
            materialColors[key] = material = DefaultWorldMaterialVertexColoured.Copy();
            material.Name = FormattableString.Invariant($"DefaultColor_{key}");
            material.SetColour("_Color", colour);
        }
        return material;
    }

    public Texture GetTextureForColor(Stage stage, Colour colour)
    {
        int key = ColourKey(colour);
        Dictionary<int, Texture> textureColors = MadeIn(stage).TextureColours;
        if (!textureColors.TryGetValue(key, out Texture? texture))
            textureColors[key] = texture = Texture.Paint(FlatTextureSize, FlatTextureSize, (_, _) => colour);
        return texture;
    }

    /// <summary>The variant of a material that can be dithered away.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(material))]
    public Material? GetCuttoutVersionOfMaterial(Stage stage, Material? material)
    {
        if (material is null)
            return null;

        List<CuttoutMaterial> cuttoutMaterials = MadeIn(stage).CuttoutMaterials;
        foreach (CuttoutMaterial known in cuttoutMaterials)
            if (known.OriginalMaterial == material)
                return known.NewMaterial;

        Material variant = material.Copy();
        variant.Shader = CenterCutoutShader;
        variant.SetTexture("_DitherTex", DitherTexture);
        cuttoutMaterials.Add(new CuttoutMaterial(variant, material));
        return variant;
    }

    public void SetCuttoutTexture(Stage stage, Texture? texture)
    {
        foreach (CuttoutMaterial known in MadeIn(stage).CuttoutMaterials)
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
