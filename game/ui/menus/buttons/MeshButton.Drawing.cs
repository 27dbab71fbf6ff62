/*
 * Draws the button each frame from its pressed depth. Present measures the slab, chooses the
 * colours, places the content and then draws; drawing comes last because it reads the property
 * blocks that SetColours fills and the Slab that Measure returns. Separate blocks for body, border
 * and content let the text, images, extra renderers and icon follow the border's colour. Present
 * has to run after the frame's press and tilt are updated, since the measurements depend on both.
 */
namespace Wendlestrut.UI;

// Colours, and the seven meshes: three of the body, three of the border, and the icon.
public sealed partial class MeshButton
{
    const float ScrollSpeed = 0.25f;
    const float PatternScale = 0.6f;
    /// <summary>
    /// Added to the middle's width so that it reaches slightly into both caps and leaves no gap at
    /// the seams. The caps stand half the middle's width to either side: for a width of 4, at -2
    /// and 2.
    /// </summary>
    const float SeamOverlap = 0.001f;

    static readonly ShaderProperty ColourProperty = "_Color";
    static readonly ShaderProperty TextureProperty = "_MainTex";
    static readonly ShaderProperty TilingProperty = "_MainTex_ST";

    public Mesh? Icon { get; set; }
    public Mesh? AndroidIcon { get; set; }
    public bool RecieveShadows { get; set; } = true;
    public bool CastShadowOnWorld { get; set; }
    public Texture? ScrollingTexture { get; set; }
    public Texture? ScrollingTextureInverted { get; set; }

    /// <summary>Black stands for the default colour.</summary>
    public Colour MainColor { get; set; } = Colour.Black;
    public Colour BorderColor { get; set; } = Colour.Black;
    public bool FlashInvertColours { get; set; }
    public bool InvertColours { get; set; }
    public bool DontDraw { get; set; }

    // These take the colour of the border.
    public FontRenderer[] FontRenderers { get; set; } = [];
    public MeshRenderer[] MeshRenderers { get; set; } = [];
    public Image[] InnerImages { get; set; } = [];

    [Transient]
    readonly PropertyBlock mainPropertyBlock = new();

    [Transient]
    readonly PropertyBlock borderPropertyBlock = new();

    [Transient]
    readonly PropertyBlock contentPropertyBlock = new();

    /// <summary>
    /// AndroidIcon wins whenever it is set. With neither icon, UpdateMenuButtonHint keeps the hint
    /// up instead of alternating it.
    /// </summary>
    Mesh? OwnIcon => AndroidIcon ?? Icon;

    // A patterned button shows that it is out of use by standing still instead.
    bool LooksStuckDown => !Interactable && ScrollingTexture is null;

    public void DrawMesh(
        int layer,
        bool castShadow,
        bool castShadowOnWorld,
        Mesh mesh,
        Matrix4x4 matrix,
        PropertyBlock properties,
        bool recieveShadows
    )
    {
        GlobalReferences references = Stage.References;
        // The layer decides the material. The extra shadow on the interface needs both flags, so
        // the icon, drawn with castShadow false, gets none.
        bool isInWorld = layer == Layers.UIWorld3D || layer == Layers.World;
        Material material = isInWorld ? references.DefaultWorldMaterial : references.DefaultMaterial;
        Stage.SceneRender.DrawMesh(mesh, matrix, material, layer, null, 0, properties, castShadow, recieveShadows);
        if (castShadow && castShadowOnWorld)
            GlyphDrawing.DrawShadowOnInterface(Stage, mesh, matrix, material, layer, properties);
    }

    void Present()
    {
        // A button stuck down is drawn fully pressed whatever PressedAmount says: with a ZScale of
        // 1 its body sinks by 0.25.
        float depth = LooksStuckDown ? 1 : PressedAmount;
        Slab slab = Measure(depth);
        Colour content = SetColours(depth);
        PlaceContent(slab);
        // DontDraw drops the slab and icon meshes, but the content is still placed and coloured.
        if (!DontDraw)
            DrawSlab(slab);

        foreach (FontRenderer text in FontRenderers)
            text.Color = content;
        foreach (Image image in InnerImages)
            image.Colour = content;
        foreach (MeshRenderer renderer in MeshRenderers)
            renderer.Properties = contentPropertyBlock;
    }

    /// <summary>Fills the three property blocks and returns the content's colour.</summary>
    Colour SetColours(float depth)
    {
        GlobalReferences references = Stage.References;
        bool isOff = IsDisabled;
        Colour defaultBody = isOff ? references.DisabledButtonColour : references.DefaultButtonColour;
        // A MainColor other than black takes precedence over the disabled colour too, so
        // IsDisabled leaves such a body unchanged.
        Colour body = MainColor.IsBlack() ? defaultBody : MainColor;
        Colour border = isOff
            ? references.DefaultButtonBorderColour
            : FadeUnlessSelected(BorderColor.IsBlack() ? references.DefaultButtonBorderColour : BorderColor, body);

        bool isFlashing = FlashInvertColours && Interactable;
        // A press inverts as soon as the depth leaves 0. Flashing inverts in the second half of
        // each second: at 7.2 seconds the look is normal, at 7.7 inverted.
        bool invert =
            !LooksStuckDown && (InvertColours || depth > 0 || (isFlashing && Stage.GameState.UnscaledTime % 1 >= 0.5f));
        // A button stuck down is never inverted; its border fades halfway into the body instead.
        // With an inverted texture the pattern changes below, so the two colours are not swapped
        // as well.
        if (LooksStuckDown)
            border = Colour.Lerp(border, body, 0.5f);
        else if (invert && ScrollingTextureInverted is null)
            (body, border) = (border, body);

        Texture? pattern = invert && ScrollingTextureInverted is not null ? ScrollingTextureInverted : ScrollingTexture;
        if (isFlashing && ScrollingTextureInverted is not null && !invert)
            border = references.FlashingButtonBorderColor;

        mainPropertyBlock.SetTexture(TextureProperty, pattern ?? references.BlankTexture);
        mainPropertyBlock.SetColour(ColourProperty, body);
        borderPropertyBlock.SetColour(ColourProperty, border);
        contentPropertyBlock.SetColour(ColourProperty, border);
        return border;
    }

    void DrawSlab(in Slab slab)
    {
        Matrix4x4 pivot = Matrix4x4.Trs(slab.Centre + slab.Shift, slab.Tilt, Vector3.One).Then(Transform.LocalToWorld);
        DrawBody(slab, pivot);
        if (Interactable || ScrollingTexture is null)
            DrawBorder(slab, pivot);

        // When DisabledInnerTransform takes the place of InnerTransform, the icon gives way to it
        // too.
        bool isReplacedByContent = !Interactable && InnerTransform is not null && DisabledInnerTransform is not null;
        Mesh? shownIcon = ShowsMenuButtonHint ? Stage.References.UIButtonTVOSMenu : OwnIcon;
        if (shownIcon is not null && !isReplacedByContent)
            DrawMesh(
                Owner.Layer,
                castShadow: false,
                CastShadowOnWorld,
                shownIcon,
                IconMatrix(slab).Then(pivot),
                contentPropertyBlock,
                RecieveShadows
            );
    }

    void DrawBody(in Slab slab, in Matrix4x4 pivot)
    {
        GlobalReferences references = Stage.References;
        float scrolled = Interactable ? ScrollSpeed * Clock.Time : 0;
        float middleRepeats = PatternScale * slab.MiddleWidth / slab.Unit;
        // X and Y repeat the pattern, Z and W shift it. W grows by 0.25 a second and Z by half
        // that, so 4 seconds move the pattern one whole repeat one way and half a repeat the
        // other.
        var tiling = new Vector4(PatternScale, PatternScale, scrolled / 2, scrolled);

        mainPropertyBlock.SetVector(TilingProperty, tiling);
        DrawPiece(references.UIButtonLeft, PieceMatrix(slab, -1, slab.Sink).Then(pivot), mainPropertyBlock);
        // The middle is stretched, so it needs more repeats to keep the pattern's scale: 5 units
        // wide gives 0.6 * 5 = 3, and the right cap is then shifted by a further 1.5. The pieces
        // share one block, so its tiling must be set before each is drawn.
        mainPropertyBlock.SetVector(TilingProperty, tiling with { X = middleRepeats });
        DrawPiece(references.UIButtonMiddle, PieceMatrix(slab, 0, slab.Sink).Then(pivot), mainPropertyBlock);
        mainPropertyBlock.SetVector(TilingProperty, tiling with { Z = tiling.Z + middleRepeats / 2 });
        DrawPiece(references.UIButtonRight, PieceMatrix(slab, 1, slab.Sink).Then(pivot), mainPropertyBlock);
    }

    void DrawBorder(in Slab slab, in Matrix4x4 pivot)
    {
        GlobalReferences references = Stage.References;
        // The border sinks half as far as the body, so a press lowers the body relative to it: a
        // Sink of 0.25 puts the border at 0.125.
        float z = slab.Sink / 2;
        DrawPiece(references.UIButtonBorderMiddle, PieceMatrix(slab, 0, z).Then(pivot), borderPropertyBlock);
        DrawPiece(references.UIButtonBorderLeft, PieceMatrix(slab, -1, z).Then(pivot), borderPropertyBlock);
        DrawPiece(references.UIButtonBorderRight, PieceMatrix(slab, 1, z).Then(pivot), borderPropertyBlock);
    }

    /// <param name="side">-1 for the left cap, 0 for the stretched middle, 1 for the right cap.</param>
    Matrix4x4 PieceMatrix(in Slab slab, int side, float z) =>
        Matrix4x4.Trs(
            new Vector3(side * slab.MiddleWidth / 2, 0, z),
            Quaternion.Identity,
            new Vector3(side == 0 ? slab.MiddleWidth + SeamOverlap : slab.Unit, slab.Unit, ZScale)
        );

    void DrawPiece(Mesh mesh, Matrix4x4 matrix, PropertyBlock properties) =>
        DrawMesh(Owner.Layer, castShadow: true, CastShadowOnWorld, mesh, matrix, properties, RecieveShadows);
}
