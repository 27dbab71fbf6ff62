namespace Wendlestrut.Customisation;

public abstract partial class CharacterSlice
{
    const float LockedBrightness = 92 / 255f;

    public List<CharacterMeshRenderer> Renderers { get; } = [];

    /// <summary>The model's distinct materials, in the order they were met.</summary>
    public List<Material> DefaultMaterials { get; } = [];

    readonly List<Material> currentMaterials = [];

    public static Material GetGreyVersionOfMaterial(Material source) =>
        Variant(
            Now.GreyMaterials,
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
            Now.FlybackMaterials,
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
            Now.FadeoutMaterials,
            source,
            static fading =>
            {
                fading.Shader = GlobalReferences.Instance.CenterCutoutShader;
                fading.SetTexture("_DitherTex", GlobalReferences.Instance.DitherTexture);
                fading.SetTexture("_CuttoutMask", GlobalReferences.Instance.BlankTexture);
            }
        );

    public static Material GetRedVersionOfMaterial(Material source) =>
        Variant(Now.RedMaterials, source, static red => red.SetColour(ShaderProperties.Color, new Colour(1, 0, 0)));

    /// <summary>The fade-out variant, as far gone as the player is.</summary>
    public static Material FadedWithPlayer(Material source)
    {
        Material faded = GetFadeoutVersionOfMaterial(source);
        faded.SetFloat(ShaderProperties.CuttoutMaskScalar, Game.Instance.PlayerFadeAmount);
        return faded;
    }

    /// <summary>Puts the current variant of every material on every renderer.</summary>
    public void UpdateMaterial()
    {
        currentMaterials.Clear();
        foreach (Material material in DefaultMaterials)
            currentMaterials.Add(GetAlternateMaterialToUse(material));
        foreach (CharacterMeshRenderer renderer in Renderers)
            renderer.Apply(currentMaterials);
    }

    /// <summary>What to draw in place of a material right now. Variants stack: grey, then flyback, fade and red.</summary>
    public Material GetAlternateMaterialToUse(Material defaultMaterial)
    {
        Material material = defaultMaterial;
        if (IsMainPlayer && !Properties.IsUnlocked)
            material = GetGreyVersionOfMaterial(material);
        if (FliesBackWithLevel())
            material = GetFlybackVersionOfMaterial(material);
        if (BiPed is not { } walker)
            return material;

        float fade = Game.Instance.PlayerFadeAmount;
        if (walker.IsChallengeOpponent || (fade > 0 && (walker.IsChaser || walker == BiPed.Instance)))
            material = FadedWithPlayer(material);

        if (walker.HasFallenOver)
        {
            material = RedFlash.Burn.Tint(material, walker.TimeSinceBurned);
            material = RedFlash.Caught.Tint(material, walker.TimeSinceMonsterCollision);
        }
        return material;
    }

    bool FliesBackWithLevel()
    {
        if (GameObject == null)
            return false;

        Game game = Game.Instance;
        bool isScenery = !IsMainPlayer && GameObject.Layer != Layers.Default.Index;
        bool isCorpse = GameObject.Layer == Layers.PlayerCorpse.Index;
        return (isScenery && game.LevelBackAmount > 0) || (isCorpse && game.AnySelectionMenuInAmount > 0);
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

        public MeshRenderer Renderer { get; }
        readonly int[] materials;
        readonly Material[] shown;

        public CharacterMeshRenderer(MeshRenderer renderer, List<Material> allMaterials)
        {
            this.Renderer = renderer;
            shown = [.. renderer.Materials];
            materials = new int[shown.Length];
            for (int i = 0; i < shown.Length; i++)
            {
                Material material =
                    shown[i].Name == UnnamedMaterial ? GlobalReferences.Instance.CharacterMaterial : shown[i];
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
            Renderer.Materials = shown;
        }
    }

    static Variants Now => Stage.Current.Services.GetOrAdd(static () => new Variants());

    /// <summary>This game's variants of materials: the fade and the red are set from its own play.</summary>
    sealed class Variants
    {
        public Dictionary<Material, Material> GreyMaterials { get; } = [];
        public Dictionary<Material, Material> FlybackMaterials { get; } = [];
        public Dictionary<Material, Material> FadeoutMaterials { get; } = [];
        public Dictionary<Material, Material> RedMaterials { get; } = [];
    }
}
