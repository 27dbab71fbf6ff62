using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A translated or literal text, drawn every frame as a row of extruded glyphs.</summary>
public partial class FontRenderer : Component, ILayoutElement
{
    const float NoLimit = 1_000_000;
    const float LimitTolerance = 0.1f;

    public bool CastShadows { get; set; } = true;
    public bool RecieveShadows { get; set; }
    public bool ChangeBlackToDefaultOutlineColour { get; set; } = true;

    /// <summary>Shown when there is no translation key.</summary>
    public string? Text { get; set; }
    public int NumberToInsert { get; set; }

    /// <summary>Put at "{0}" in place of the number, exactly as it stands.</summary>
    public string? StringToInsert { get; set; }
    public TranslationReference? TranslationKey { get; set; }

    public float Alpha { get; set; } = 1;
    public Colour Color { get; set; } = Colour.White;
    public Colour OutlineColor { get; set; } = Colour.Black;

    /// <summary>The point of the block that sits at the origin: 0 is left, top and front.</summary>
    public Vector3 Alignment { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float FontSize { get; set; } = 1;
    public float Thickness { get; set; } = 2;

    /// <summary>Font pixels added between lines.</summary>
    public float VerticalSpacingOffset { get; set; }

    /// <summary>The longest line in font pixels; 0 for no limit.</summary>
    public float MaxWidth { get; set; }
    public int MaxLines { get; set; }
    public UIRect? UseRectTransformAsMaxWidth { get; set; }
    public bool ScaleToFitWithinHeight { get; set; }
    public BoxCollider? ColliderBounds { get; set; }
    public bool Flip { get; set; }
    public bool FaceCamera { get; set; }

    /// <summary>The source of the current layout; null forces a new one.</summary>
    [field: Transient]
    protected string? RenderingText { get; set; }

    [Transient]
    List<GlyphToRender> renderingGlyphs = [];

    // A newer layout waits here until all its meshes exist, so a text never shows half built.
    [Transient]
    List<GlyphToRender> newGlyphsToRender = [];

    int renderingInstertedNumber;
    string? renderingInsertedString;
    Vector3 newFontTexelBounds;
    Vector3 currentFontTexelBounds;
    float maxWidthInUse = -1;
    float maxHeightInUse = -1;

    /// <summary>The text last laid out, with its value inserted.</summary>
    public string DisplayText { get; private set; } = "";

    public float UnitsPerFontTexel => Stage.PCFFont.Size > 0 ? FontSize / Stage.PCFFont.Size : 0;

    public float RealMaxWidth =>
        UseRectTransformAsMaxWidth is { } limits ? MathF.Abs(limits.Size.X) / UnitsPerFontTexel
        : MaxWidth > 0 ? MaxWidth
        : NoLimit;

    public float RealMaxHeight =>
        UseRectTransformAsMaxWidth is { } limits ? MathF.Abs(limits.Size.Y) / UnitsPerFontTexel : NoLimit;

    public float PreferredWidth => MathF.Abs(currentFontTexelBounds.X) * UnitsPerFontTexel;

    public float PreferredHeight => MathF.Abs(currentFontTexelBounds.Y) * UnitsPerFontTexel;

    Vector2 ILayoutElement.PreferredSize => new(PreferredWidth, PreferredHeight);

    public Vector3 LocalBoundsSize => Vector3.Abs(newFontTexelBounds) * UnitsPerFontTexel;

    public Vector3 LocalCenterPosition =>
        LocalBoundsSize * new Vector3(0.5f - Alignment.X, Alignment.Y - 0.5f, 0.5f - Alignment.Z);

    public Vector3 CenterPosition => Transform.TransformPoint(LocalCenterPosition);

    protected bool HasTranslationKey => !string.IsNullOrEmpty(TranslationKey?.Key);

    /// <summary>Shows an untranslated text of our own, in which "{0}" and scale tags still work.</summary>
    public void SetActualText(string? value)
    {
        TranslationKey = null;
        Text = value;
    }

    /// <summary>Shows a text from outside, such as a player's name, character for character.</summary>
    public void SetLiteralText(string? value) => SetActualText(TextMarkup.Escape(value));

    public void ReleaseMeshes()
    {
        renderingGlyphs.Clear();
        newGlyphsToRender.Clear();
        RenderingText = null;
    }

    public virtual void UpdateText()
    {
        PrepareUpdate();
        string? source = HasTranslationKey ? TranslationKey!.TranslationIn(Stage) : Text;
        if (
            source == RenderingText
            && NumberToInsert == renderingInstertedNumber
            && StringToInsert == renderingInsertedString
        )
            return;

        if (string.IsNullOrEmpty(source))
        {
            ReleaseMeshes();
        }
        else if (CanLayOut(source))
        {
            renderingInstertedNumber = NumberToInsert;
            renderingInsertedString = StringToInsert;
            object value = string.IsNullOrEmpty(StringToInsert) ? NumberToInsert : TextMarkup.Escape(StringToInsert);
            LayOut(source, value, CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        if (!AnimateInOnEnable)
            return;
        AnimateInStartingAtUnscaledTime = Stage.GameState.UnscaledTime;
        AnimateOutStartingAtUnscaledTime = -1;
    }

    protected override void OnStart() => UpdateText();

    protected override void OnFrame() => UpdateText();

    protected override void OnLateFrame()
    {
        UpdateText();
        if (renderingGlyphs.Count > 0)
            Draw();
    }

    protected override void OnDisable() => ReleaseMeshes();

    /// <summary>Drops a layout made for other limits, and shows a waiting one that is ready.</summary>
    protected void PrepareUpdate()
    {
        float width = RealMaxWidth;
        float height = RealMaxHeight;
        if (
            maxWidthInUse < 0
            || MathF.Abs(width - maxWidthInUse) > LimitTolerance
            || MathF.Abs(height - maxHeightInUse) > LimitTolerance
        )
        {
            ReleaseMeshes();
            maxWidthInUse = width;
            maxHeightInUse = height;
        }
        SwapOutGlyphsToRenderIfAllLoaded();
    }

    /// <summary>Nothing may be recorded as shown until this holds, or the retry would see no change.</summary>
    protected bool CanLayOut(string source)
    {
        char highest = '\0';
        foreach (char unit in source)
            highest = unit > highest ? unit : highest;
        return newGlyphsToRender.Count == 0 && Stage.PCFFont.HasProcessedGlyph(highest);
    }

    protected void LayOut(string source, object value, IFormatProvider? provider)
    {
        RenderingText = source;
        DisplayText = TextMarkup.FormatOrKeep(source, value, provider);
        if (!ReadGlyphsAndWords(DisplayText))
            return;
        if (newGlyphsToRender.Count == 0)
            renderingGlyphs.Clear();

        Vector2 size = LayoutGlyphs(MaxLines == 1 ? float.MaxValue : RealMaxWidth);
        newFontTexelBounds = new Vector3(size.X, -size.Y, Thickness);
        if (ColliderBounds is not null)
        {
            ColliderBounds.Size = LocalBoundsSize;
            ColliderBounds.Centre = LocalCenterPosition;
        }
        SwapOutGlyphsToRenderIfAllLoaded();
    }

    void SwapOutGlyphsToRenderIfAllLoaded()
    {
        if (newGlyphsToRender.Count == 0)
            return;

        // Every mesh is asked for, so that the missing ones are all built in the same frame.
        bool areAllLoaded = true;
        foreach (GlyphToRender glyph in newGlyphsToRender)
            areAllLoaded &= Stage.PCFFont.ReferenceMesh(glyph.Codepoint) is not null;
        if (!areAllLoaded)
            return;

        renderingGlyphs.Clear();
        (renderingGlyphs, newGlyphsToRender) = (newGlyphsToRender, renderingGlyphs);
        currentFontTexelBounds = newFontTexelBounds;
    }

    struct GlyphToRender
    {
        public int Codepoint { get; set; }
        public Vector3 PositionRelativeToWord { get; set; }
        public Vector3 Position { get; set; }
        public float Scale { get; set; }
    }
}
