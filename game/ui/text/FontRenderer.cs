using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A translated or literal text, drawn every frame as a row of extruded glyphs.</summary>
public partial class FontRenderer : Component, ILayoutElement
{
    const float NoLimit = 1_000_000;
    const float LimitTolerance = 0.1f;

    public bool castShadows = true;
    public bool recieveShadows;
    public bool changeBlackToDefaultOutlineColour = true;

    /// <summary>Shown when there is no translation key.</summary>
    public string? text;
    public int numberToInsert;

    /// <summary>Put at "{0}" in place of the number, exactly as it stands.</summary>
    public string? stringToInsert;
    public TranslationReference? translationKey;

    public float alpha = 1;
    public Colour color = Colour.White;
    public Colour outlineColor = Colour.Black;

    /// <summary>The point of the block that sits at the origin: 0 is left, top and front.</summary>
    public Vector3 alignment = new(0.5f, 0.5f, 0.5f);
    public float fontSize = 1;
    public float thickness = 2;

    /// <summary>Font pixels added between lines.</summary>
    public float verticalSpacingOffset;

    /// <summary>The longest line in font pixels; 0 for no limit.</summary>
    public float maxWidth;
    public int maxLines;
    public UIRect? useRectTransformAsMaxWidth;
    public bool scaleToFitWithinHeight;
    public BoxCollider? colliderBounds;
    public bool flip;
    public bool faceCamera;

    /// <summary>The source of the current layout; null forces a new one.</summary>
    [Transient]
    protected string? renderingText;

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
    public string displayText { get; private set; } = "";

    public float unitsPerFontTexel => PCFFont.Instance.size > 0 ? fontSize / PCFFont.Instance.size : 0;

    public float realMaxWidth =>
        useRectTransformAsMaxWidth is { } limits ? MathF.Abs(limits.Size.X) / unitsPerFontTexel
        : maxWidth > 0 ? maxWidth
        : NoLimit;

    public float realMaxHeight =>
        useRectTransformAsMaxWidth is { } limits ? MathF.Abs(limits.Size.Y) / unitsPerFontTexel : NoLimit;

    public float preferredWidth => MathF.Abs(currentFontTexelBounds.X) * unitsPerFontTexel;

    public float preferredHeight => MathF.Abs(currentFontTexelBounds.Y) * unitsPerFontTexel;

    Vector2 ILayoutElement.PreferredSize => new(preferredWidth, preferredHeight);

    public Vector3 localBoundsSize => Vector3.Abs(newFontTexelBounds) * unitsPerFontTexel;

    public Vector3 localCenterPosition =>
        localBoundsSize * new Vector3(0.5f - alignment.X, alignment.Y - 0.5f, 0.5f - alignment.Z);

    public Vector3 centerPosition => Transform.TransformPoint(localCenterPosition);

    protected bool HasTranslationKey => !string.IsNullOrEmpty(translationKey?.Key);

    /// <summary>Shows an untranslated text of our own, in which "{0}" and scale tags still work.</summary>
    public void SetActualText(string? value)
    {
        translationKey = null;
        text = value;
    }

    /// <summary>Shows a text from outside, such as a player's name, character for character.</summary>
    public void SetLiteralText(string? value) => SetActualText(TextMarkup.Escape(value));

    public void ReleaseMeshes()
    {
        renderingGlyphs.Clear();
        newGlyphsToRender.Clear();
        renderingText = null;
    }

    public virtual void UpdateText()
    {
        PrepareUpdate();
        string? source = HasTranslationKey ? translationKey!.Translation : text;
        if (
            source == renderingText
            && numberToInsert == renderingInstertedNumber
            && stringToInsert == renderingInsertedString
        )
            return;

        if (string.IsNullOrEmpty(source))
        {
            ReleaseMeshes();
        }
        else if (CanLayOut(source))
        {
            renderingInstertedNumber = numberToInsert;
            renderingInsertedString = stringToInsert;
            object value = string.IsNullOrEmpty(stringToInsert) ? numberToInsert : TextMarkup.Escape(stringToInsert);
            LayOut(source, value, CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        if (!animateInOnEnable)
            return;
        animateInStartingAtUnscaledTime = Game.unscaledTime;
        animateOutStartingAtUnscaledTime = -1;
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
        float width = realMaxWidth;
        float height = realMaxHeight;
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
        return newGlyphsToRender.Count == 0 && PCFFont.Instance.HasProcessedGlyph(highest);
    }

    protected void LayOut(string source, object value, IFormatProvider? provider)
    {
        renderingText = source;
        displayText = TextMarkup.FormatOrKeep(source, value, provider);
        if (!ReadGlyphsAndWords(displayText))
            return;
        if (newGlyphsToRender.Count == 0)
            renderingGlyphs.Clear();

        Vector2 size = LayoutGlyphs(maxLines == 1 ? float.MaxValue : realMaxWidth);
        newFontTexelBounds = new Vector3(size.X, -size.Y, thickness);
        if (colliderBounds is not null)
        {
            colliderBounds.Size = localBoundsSize;
            colliderBounds.Centre = localCenterPosition;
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
            areAllLoaded &= PCFFont.Instance.ReferenceMesh(glyph.codepoint) is not null;
        if (!areAllLoaded)
            return;

        renderingGlyphs.Clear();
        (renderingGlyphs, newGlyphsToRender) = (newGlyphsToRender, renderingGlyphs);
        currentFontTexelBounds = newFontTexelBounds;
    }

    struct GlyphToRender
    {
        public int codepoint;
        public Vector3 positionRelativeToWord;
        public Vector3 position;
        public float scale;
    }
}
