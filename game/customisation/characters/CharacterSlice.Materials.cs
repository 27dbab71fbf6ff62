namespace Wendlestrut.Customisation;

public abstract partial class CharacterSlice
{
    const float LockedBrightness = 92 / 255f;

    static readonly Dictionary<Material, Material> greyMaterials = [];
    static readonly Dictionary<Material, Material> flybackMaterials = [];
    static readonly Dictionary<Material, Material> fadeoutMaterials = [];
    static readonly Dictionary<Material, Material> redMaterials = [];

    public readonly List<CharacterMeshRenderer> renderers = [];

    /// <summary>The model's distinct materials, in the order they were met.</summary>
    public readonly List<Material> defaultMaterials = [];

    readonly List<Material> currentMaterials = [];

    public static Material GetGreyVersionOfMaterial(Material source) =>
        Variant(
            greyMaterials,
            source,
            static grey =>
            {
                Colour colour = grey.GetColour(ShaderProperties.Color);
                grey.SetColour(ShaderProperties.Color, (colour * LockedBrightness).WithAlpha(colour.A));

                // Models are painted in their vertices, so darkening alone would leave gold a muddy brown: a locked
                // thing should read as a shadow of itself, not as a dirty one.
                grey.Greyness = 1;
            }
        );

    public static Material GetFlybackVersionOfMaterial(Material source) =>
        Variant(
            flybackMaterials,
            source,
            static flyback =>
            {
                flyback.SetKeyword("_CAN_FLYBACK_OFF", false);
                flyback.SetKeyword("_CAN_FLYBACK_ON", true);
                flyback.SetFloat("_CAN_FLYBACK", 1);
            }
        );

    public static Material GetFadeoutVersionOfMaterial(Material source) =>
        Variant(
            fadeoutMaterials,
            source,
            static fading =>
            {
                fading.Shader = GlobalReferences.Instance.centerCutoutShader;
                fading.SetTexture("_DitherTex", GlobalReferences.Instance.ditherTexture);
                fading.SetTexture("_CuttoutMask", GlobalReferences.Instance.blankTexture);
            }
        );

    public static Material GetRedVersionOfMaterial(Material source) =>
        Variant(redMaterials, source, static red => red.SetColour(ShaderProperties.Color, new Colour(1, 0, 0)));

    /// <summary>The fade-out variant, as far gone as the player is.</summary>
    public static Material FadedWithPlayer(Material source)
    {
        Material faded = GetFadeoutVersionOfMaterial(source);
        faded.SetFloat(ShaderProperties.CuttoutMaskScalar, Game.Instance.playerFadeAmount);
        return faded;
    }

    /// <summary>Puts the current variant of every material on every renderer.</summary>
    public void UpdateMaterial()
    {
        currentMaterials.Clear();
        foreach (Material material in defaultMaterials)
            currentMaterials.Add(GetAlternateMaterialToUse(material));
        foreach (CharacterMeshRenderer renderer in renderers)
            renderer.Apply(currentMaterials);
    }

    /// <summary>What to draw in place of a material right now. Variants stack: grey, then flyback, fade and red.</summary>
    public Material GetAlternateMaterialToUse(Material defaultMaterial)
    {
        Material material = defaultMaterial;
        if (isMainPlayer && !properties.isUnlocked)
            material = GetGreyVersionOfMaterial(material);
        if (FliesBackWithLevel())
            material = GetFlybackVersionOfMaterial(material);
        if (biPed is not { } walker)
            return material;

        float fade = Game.Instance.playerFadeAmount;
        if (walker.isChallengeOpponent || (fade > 0 && (walker.isChaser || walker == BiPed.Instance)))
            material = FadedWithPlayer(material);

        if (walker.hasFallenOver)
        {
            material = RedFlash.Burn.Tint(material, walker.timeSinceBurned);
            material = RedFlash.Caught.Tint(material, walker.TimeSinceMonsterCollision);
        }
        return material;
    }

    bool FliesBackWithLevel()
    {
        if (gameObject == null)
            return false;

        Game game = Game.Instance;
        bool isScenery = !isMainPlayer && gameObject.Layer != Layers.Default.Index;
        bool isCorpse = gameObject.Layer == Layers.PlayerCorpse.Index;
        return (isScenery && game.levelBackAmount > 0) || (isCorpse && game.anySelectionMenuInAmount > 0);
    }

    static Material Variant(Dictionary<Material, Material> cache, Material source, Action<Material> change)
    {
        if (!cache.TryGetValue(source, out Material? variant))
        {
            cache[source] = variant = source.Copy();
            change(variant);
        }
        return variant;
    }

    /// <summary>A renderer of the model, and where its materials are in the slice's list.</summary>
    public readonly struct CharacterMeshRenderer
    {
        const string UnnamedMaterial = "No Name";

        public readonly MeshRenderer renderer;
        readonly int[] materials;
        readonly Material[] shown;

        public CharacterMeshRenderer(MeshRenderer renderer, List<Material> allMaterials)
        {
            this.renderer = renderer;
            shown = [.. renderer.Materials];
            materials = new int[shown.Length];
            for (int i = 0; i < shown.Length; i++)
            {
                Material material =
                    shown[i].Name == UnnamedMaterial ? GlobalReferences.Instance.characterMaterial : shown[i];
                if (!allMaterials.Contains(material))
                    allMaterials.Add(material);
                materials[i] = allMaterials.IndexOf(material);
            }
        }

        public int MaterialCount => materials.Length;

        /// <summary>Draws with the same slots of another list.</summary>
        public void Apply(List<Material> allMaterials)
        {
            for (int i = 0; i < materials.Length; i++)
                shown[i] = allMaterials[materials[i]];
            renderer.Materials = shown;
        }
    }
}
