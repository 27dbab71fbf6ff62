/*
 * Decides which material each renderer of a slice shows at the moment. Renderers remember
 * positions in DefaultMaterials rather than materials. UpdateMaterial builds a second list in the
 * same order, with each default replaced by its current variant, and every renderer picks from it
 * by position. Variants are copied once for each source and cached for the game, so a refresh in
 * each physics step makes no new copies once they exist.
 */
namespace Wendlestrut.Customisation;

public abstract partial class CharacterSlice
{
    const float LockedBrightness = 92 / 255f;

    public List<CharacterMeshRenderer> Renderers { get; } = [];

    /// <summary>The model's distinct materials, in the order they were met.</summary>
    public List<Material> DefaultMaterials { get; } = [];

    /// <summary>
    /// Refilled on each update; entry i stands in for DefaultMaterials[i], so the two must keep the
    /// same order.
    /// </summary>
    readonly List<Material> currentMaterials = [];

    public static Material GetGreyVersionOfMaterial(Stage stage, Material source) =>
        Variant(
            stage,
            Variants.Of(stage).GreyMaterials,
            source,
            static (_, grey) =>
            {
                // Only the colour is darkened and the alpha is put back: a channel of 0.5 becomes
                // about 0.18, while an alpha of 1 stays 1.
                Colour colour = grey.GetColour(ShaderProperties.Color);
                grey.SetColour(ShaderProperties.Color, (colour * LockedBrightness).WithAlpha(colour.A));

                // Models are painted in their vertices, so darkening alone would leave gold a muddy brown: a locked
                // thing should read as a shadow of itself, not as a dirty one.
                grey.Greyness = 1;
            }
        );

    public static Material GetFlybackVersionOfMaterial(Stage stage, Material source) =>
        Variant(
            stage,
            Variants.Of(stage).FlybackMaterials,
            source,
            static (_, flyback) =>
            {
                flyback.SetKeyword("_CAN_FLYBACK_OFF", false);
                flyback.SetKeyword("_CAN_FLYBACK_ON", true);
                flyback.SetFloat("_CAN_FLYBACK", 1);
            }
        );

    public static Material GetFadeoutVersionOfMaterial(Stage stage, Material source) =>
        Variant(
            stage,
            Variants.Of(stage).FadeoutMaterials,
            source,
            static (stage, fading) =>
            {
                GlobalReferences references = stage.References;
                fading.Shader = references.CenterCutoutShader;
                fading.SetTexture("_DitherTex", references.DitherTexture);
                fading.SetTexture("_CuttoutMask", references.BlankTexture);
            }
        );

    public static Material GetRedVersionOfMaterial(Stage stage, Material source) =>
        Variant(
            stage,
            Variants.Of(stage).RedMaterials,
            source,
            static (_, red) => red.SetColour(ShaderProperties.Color, new Colour(1, 0, 0))
        );

    /// <summary>The fade-out variant, as far gone as the player is.</summary>
    public static Material FadedWithPlayer(Stage stage, Material source)
    {
        Material faded = GetFadeoutVersionOfMaterial(stage, source);
        // The cached copy is shared by all who fade the same source, so the amount is written on
        // every call, not just when the copy is made.
        faded.SetFloat(ShaderProperties.CuttoutMaskScalar, stage.Game.PlayerFadeAmount);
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
        // Each step takes the result of the one before as its source, so a change of order would
        // give other cache entries and another look.
        if (IsMainPlayer && !Properties.IsUnlocked(Stage))
            material = GetGreyVersionOfMaterial(Stage, material);
        if (FliesBackWithLevel())
            material = GetFlybackVersionOfMaterial(Stage, material);
        // Without legs there is no walker to fade or flash, so the grey and flyback steps are the
        // last.
        if (BiPed is not { } walker)
            return material;

        float fade = Stage.Game.PlayerFadeAmount;
        // A challenge opponent gets the fade-out variant even at an amount of 0; a chaser and the
        // player get it only above 0.
        if (walker.IsChallengeOpponent || (fade > 0 && (walker.IsChaser || walker == Stage.Player)))
            material = FadedWithPlayer(Stage, material);

        if (walker.HasFallenOver)
        {
            material = RedFlash.Burn.Tint(Stage, material, walker.TimeSinceBurned);
            material = RedFlash.Caught.Tint(Stage, material, walker.TimeSinceMonsterCollision);
        }
        return material;
    }

    bool FliesBackWithLevel()
    {
        if (GameObject == null)
            return false;

        Game game = Stage.Game;
        // A corpse is told by its layer alone, so the main player's corpse counts as one but not
        // as scenery: an open selection menu changes it, a returning level does not.
        bool isScenery = !IsMainPlayer && GameObject.Layer != Layers.Default.Index;
        bool isCorpse = GameObject.Layer == Layers.PlayerCorpse.Index;
        return (isScenery && game.LevelBackAmount > 0) || (isCorpse && game.AnySelectionMenuInAmount > 0);
    }

    /// <summary>
    /// The change runs only when the copy is made. A value that varies during play must be set by
    /// the caller afterwards, as FadedWithPlayer does.
    /// </summary>
    static Material Variant(
        Stage stage,
        Dictionary<Material, Material> cache,
        Material source,
        Action<Stage, Material> change
    )
    {
        if (!cache.TryGetValue(source, out Material? variant))
        {
            cache[source] = variant = source.Copy();
            change(stage, variant);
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

        public CharacterMeshRenderer(Stage stage, MeshRenderer renderer, List<Material> allMaterials)
        {
            this.Renderer = renderer;
            // A copy of the array, which Apply overwrites; the model's own materials live on in
            // the shared list.
            shown = [.. renderer.Materials];
            materials = new int[shown.Length];
            for (int i = 0; i < shown.Length; i++)
            {
                Material material = shown[i].Name == UnnamedMaterial ? stage.References.CharacterMaterial : shown[i];
                if (!allMaterials.Contains(material))
                    allMaterials.Add(material);
                // Renderers share an entry for the same material: slots [A, B] and then [B, C]
                // give the list A, B, C and the positions [0, 1] and [1, 2].
                materials[i] = allMaterials.IndexOf(material);
            }
        }

        public int MaterialCount => materials.Length;

        /// <summary>Draws with the same slots of another list.</summary>
        public void Apply(List<Material> allMaterials)
        {
            // The list given must follow the order of the one the constructor filled, and be at
            // least as long as the highest position kept.
            for (int i = 0; i < materials.Length; i++)
                shown[i] = allMaterials[materials[i]];
            Renderer.Materials = shown;
        }
    }

    /// <summary>This game's variants of materials: the fade and the red are set from its own play.</summary>
    sealed class Variants
    {
        public static Variants Of(Stage stage) => stage.Services.GetOrAdd(static () => new Variants());

        /// <summary>
        /// Keys are compared as source materials, and a source may itself be a variant: a fade-out
        /// entry can be keyed by a flyback copy.
        /// </summary>
        public Dictionary<Material, Material> GreyMaterials { get; } = [];
        public Dictionary<Material, Material> FlybackMaterials { get; } = [];
        public Dictionary<Material, Material> FadeoutMaterials { get; } = [];
        public Dictionary<Material, Material> RedMaterials { get; } = [];
    }
}
