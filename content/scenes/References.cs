namespace Wendlestrut.Content.Stage;

/// <summary>Gathers every area's shared assets into the game's registry.</summary>
public static class References
{
    public static GlobalReferences Build()
    {
        var references = new GlobalReferences();
        FillBasics(references);
        return references;
    }

    static void FillBasics(GlobalReferences references)
    {
        references.defaultMaterial = Materials.Painted;
        references.defaultWorldMaterial = Materials.Scenery;
        references.defaultWorldMaterialVertexColoured = Materials.Scenery;
        references.flybackCharacterMaterial = Materials.Scenery;

        references.centerCutoutShader = Shader.Cutout;
        references.blankTexture = Texture.White;
        references.cuttoutCircleMask = Texture.Paint(64, 64, SoftDisc);
        references.cuttoutCircleMaskMaterial = new Material(Shader.Transparent)
        {
            MainTexture = references.cuttoutCircleMask,
        };

        references.tabletFovScale = 1.1f;
        references.tvFovScale = 0.9f;
    }

    static Colour SoftDisc(float u, float v) =>
        Colour.White.WithAlpha(Maths.InverseLerp(0.5f, 0.35f, new Vector2(u - 0.5f, v - 0.5f).Length()));
}
