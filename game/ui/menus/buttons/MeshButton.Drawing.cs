namespace Wendlestrut.UI;

// Colours, and the seven meshes: three of the body, three of the border, and the icon.
public sealed partial class MeshButton
{
    const float ScrollSpeed = 0.25f;
    const float PatternScale = 0.6f;
    const float SeamOverlap = 0.001f;

    static readonly ShaderProperty ColourProperty = "_Color";
    static readonly ShaderProperty TextureProperty = "_MainTex";
    static readonly ShaderProperty TilingProperty = "_MainTex_ST";

    public Mesh? icon;
    public Mesh? androidIcon;
    public bool recieveShadows = true;
    public bool castShadowOnWorld;
    public Texture? scrollingTexture;
    public Texture? scrollingTextureInverted;

    /// <summary>Black stands for the default colour.</summary>
    public Colour mainColor = Colour.Black;
    public Colour borderColor = Colour.Black;
    public bool flashInvertColours;
    public bool invertColours;
    public bool dontDraw;

    // These take the colour of the border.
    public FontRenderer[] fontRenderers = [];
    public MeshRenderer[] meshRenderers = [];
    public Image[] innerImages = [];

    [Transient]
    readonly PropertyBlock mainPropertyBlock = new();

    [Transient]
    readonly PropertyBlock borderPropertyBlock = new();

    [Transient]
    readonly PropertyBlock contentPropertyBlock = new();

    Mesh? OwnIcon => androidIcon ?? icon;

    // A patterned button shows that it is out of use by standing still instead.
    bool LooksStuckDown => !interactable && scrollingTexture is null;

    public static void DrawMesh(
        int layer,
        bool castShadow,
        bool castShadowOnWorld,
        Mesh mesh,
        Matrix4x4 matrix,
        PropertyBlock properties,
        bool recieveShadows
    )
    {
        GlobalReferences references = GlobalReferences.Instance;
        bool isInWorld = layer == Layers.UI_World3D || layer == Layers.World;
        Material material = isInWorld ? references.defaultWorldMaterial : references.defaultMaterial;
        SceneRender.DrawMesh(mesh, matrix, material, layer, null, 0, properties, castShadow, recieveShadows);
        if (castShadow && castShadowOnWorld)
            GlyphDrawing.DrawShadowOnInterface(mesh, matrix, material, layer, properties);
    }

    void Present()
    {
        float depth = LooksStuckDown ? 1 : pressedAmount;
        Slab slab = Measure(depth);
        Colour content = SetColours(depth);
        PlaceContent(slab);
        if (!dontDraw)
            DrawSlab(slab);

        foreach (FontRenderer text in fontRenderers)
            text.color = content;
        foreach (Image image in innerImages)
            image.Colour = content;
        foreach (MeshRenderer renderer in meshRenderers)
            renderer.Properties = contentPropertyBlock;
    }

    /// <summary>Fills the three property blocks and returns the content's colour.</summary>
    Colour SetColours(float depth)
    {
        GlobalReferences references = GlobalReferences.Instance;
        bool isOff = isDisabled;
        Colour defaultBody = isOff ? references.disabledButtonColour : references.defaultButtonColour;
        Colour body = mainColor.IsBlack() ? defaultBody : mainColor;
        Colour border = isOff
            ? references.defaultButtonBorderColour
            : FadeUnlessSelected(borderColor.IsBlack() ? references.defaultButtonBorderColour : borderColor, body);

        bool isFlashing = flashInvertColours && interactable;
        bool invert = !LooksStuckDown && (invertColours || depth > 0 || (isFlashing && Game.unscaledTime % 1 >= 0.5f));
        if (LooksStuckDown)
            border = Colour.Lerp(border, body, 0.5f);
        else if (invert && scrollingTextureInverted is null)
            (body, border) = (border, body);

        Texture? pattern = invert && scrollingTextureInverted is not null ? scrollingTextureInverted : scrollingTexture;
        if (isFlashing && scrollingTextureInverted is not null && !invert)
            border = references.flashingButtonBorderColor;

        mainPropertyBlock.SetTexture(TextureProperty, pattern ?? references.blankTexture);
        mainPropertyBlock.SetColour(ColourProperty, body);
        borderPropertyBlock.SetColour(ColourProperty, border);
        contentPropertyBlock.SetColour(ColourProperty, border);
        return border;
    }

    void DrawSlab(in Slab slab)
    {
        Matrix4x4 pivot = Matrix4x4.Trs(slab.Centre + slab.Shift, slab.Tilt, Vector3.One).Then(Transform.LocalToWorld);
        DrawBody(slab, pivot);
        if (interactable || scrollingTexture is null)
            DrawBorder(slab, pivot);

        bool isReplacedByContent = !interactable && innerTransform is not null && disabledInnerTransform is not null;
        Mesh? shownIcon = ShowsMenuButtonHint ? GlobalReferences.Instance.UIButtonTVOSMenu : OwnIcon;
        if (shownIcon is not null && !isReplacedByContent)
            DrawMesh(
                Owner.Layer,
                castShadow: false,
                castShadowOnWorld,
                shownIcon,
                IconMatrix(slab).Then(pivot),
                contentPropertyBlock,
                recieveShadows
            );
    }

    void DrawBody(in Slab slab, in Matrix4x4 pivot)
    {
        GlobalReferences references = GlobalReferences.Instance;
        float scrolled = interactable ? ScrollSpeed * Clock.Time : 0;
        float middleRepeats = PatternScale * slab.MiddleWidth / slab.Unit;
        var tiling = new Vector4(PatternScale, PatternScale, scrolled / 2, scrolled);

        mainPropertyBlock.SetVector(TilingProperty, tiling);
        DrawPiece(references.UIButtonLeft, PieceMatrix(slab, -1, slab.Sink).Then(pivot), mainPropertyBlock);
        mainPropertyBlock.SetVector(TilingProperty, tiling with { X = middleRepeats });
        DrawPiece(references.UIButtonMiddle, PieceMatrix(slab, 0, slab.Sink).Then(pivot), mainPropertyBlock);
        mainPropertyBlock.SetVector(TilingProperty, tiling with { Z = tiling.Z + middleRepeats / 2 });
        DrawPiece(references.UIButtonRight, PieceMatrix(slab, 1, slab.Sink).Then(pivot), mainPropertyBlock);
    }

    void DrawBorder(in Slab slab, in Matrix4x4 pivot)
    {
        GlobalReferences references = GlobalReferences.Instance;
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
            new Vector3(side == 0 ? slab.MiddleWidth + SeamOverlap : slab.Unit, slab.Unit, zScale)
        );

    void DrawPiece(Mesh mesh, Matrix4x4 matrix, PropertyBlock properties) =>
        DrawMesh(Owner.Layer, castShadow: true, castShadowOnWorld, mesh, matrix, properties, recieveShadows);
}
