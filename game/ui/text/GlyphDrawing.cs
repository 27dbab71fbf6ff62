namespace Wendlestrut.UI;

/// <summary>How texts and counters put their glyph meshes on screen.</summary>
static class GlyphDrawing
{
    /// <summary>Authored colours left black stand for a default.</summary>
    public static bool IsBlack(this Colour colour) => colour is { R: <= 0, G: <= 0, B: <= 0 };

    /// <summary>The font material of a layer; below full alpha, its dithering copy, set up in the block.</summary>
    public static Material MaterialFor(Stage stage, int layer, float alpha, PropertyBlock properties)
    {
        Material material = GlobalReferences.GetDefaultFontMaterialForLayer(stage, layer);
        if (alpha >= 1)
            return material;

        GlobalReferences references = stage.References;
        properties.SetTexture("_DitherTex", references.DitherTexture);
        properties.SetTexture("_CuttoutMask", references.BlankTexture);
        properties.SetFloat("_CuttoutMaskScalar", MathF.Min(1 - alpha, 1));
        return references.GetCuttoutVersionOfMaterial(stage, material);
    }

    /// <summary>Lets something that stands in the world throw its shadow on the interface too.</summary>
    public static void DrawShadowOnInterface(
        Stage stage,
        Mesh mesh,
        Matrix4x4 matrix,
        Material material,
        int layer,
        PropertyBlock properties
    )
    {
        if (layer == Layers.UIWorld3D)
            stage.SceneRender.DrawMesh(
                mesh,
                matrix,
                material,
                Layers.UI,
                null,
                0,
                properties,
                ShadowMode.ShadowsOnly,
                false
            );
    }
}
