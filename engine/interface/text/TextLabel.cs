using System.Text;

namespace Wendlestrut.Engine;

/// <summary>
/// A flat, wrapping label in a pixel font with a dark outline, laid out in its rectangle. With <see cref="RichText"/>
/// on it reads b, i, size, color, align, br, noparse and the case tags; other tags of that language are dropped and
/// anything else in angle brackets is shown as written.
/// </summary>
public sealed class TextLabel : Component, ICanvasGraphic, ILayoutElement
{
    static readonly Material Material = new(Shader.Interface) { IsTwoTone = true };

    [Transient]
    readonly PropertyBlock properties = new();

    [Transient]
    readonly TextLayout layout = new();

    string text = "";
    float fontSize = 36;
    bool wrap = true;
    bool richText = true;
    float lineSpacing = 1.25f;
    int maxLines;
    bool shrinkToFit;
    int depth = 1;
    TextAlign alignment;
    TextAlignVertical verticalAlignment;

    /// <summary>The typeface.</summary>
    public required TextFont Font
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>What it says, with tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>The height of a line of Latin text, in canvas units; lines of wide characters are taller.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    /// <summary>The colour of the letters that no colour tag covers.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The colour of the outline around every letter.</summary>
    public Colour OutlineColour { get; set; } = new(0.13f, 0.1f, 0.2f);

    /// <summary>How far the outline reaches below the letters, in font pixels, so they stand out as the game's do; 0 is a plain outline.</summary>
    public int Depth
    {
        get => depth;
        set => Change(ref depth, value);
    }

    /// <summary>Where lines sit across the rectangle; an align tag overrides it for its lines.</summary>
    public TextAlign Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Where the block of lines sits up and down the rectangle.</summary>
    public TextAlignVertical VerticalAlignment
    {
        get => verticalAlignment;
        set => Change(ref verticalAlignment, value);
    }

    /// <summary>Whether lines break to stay inside the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>Whether tags are read; off, every character is shown as written, as a player's name must be.</summary>
    public bool RichText
    {
        get => richText;
        set => Change(ref richText, value);
    }

    /// <summary>From one baseline to the next, as a multiple of the line's height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>The most lines shown; 0 for no limit. Lines beyond it are left out unless the text shrinks to fit.</summary>
    public int MaxLines
    {
        get => maxLines;
        set => Change(ref maxLines, value);
    }

    /// <summary>Whether the text is made smaller, when it must be, to fit the rectangle and the line limit.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Change(ref shrinkToFit, value);
    }

    /// <summary>The width of the widest line with no wrapping, in canvas units.</summary>
    public float PreferredWidth => layout.UnwrappedWidth(this);

    /// <summary>The height of all the lines when wrapped at the rectangle's current width, in canvas units.</summary>
    public float PreferredHeight => layout.HeightAt(this, Get<UIRect>()?.Size.X ?? float.PositiveInfinity);

    /// <summary>The preferred width and height.</summary>
    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>The characters as they are shown, without tags.</summary>
    public string ShownText => layout.ShownText(this);

    /// <summary>How many characters of the text the font cannot show.</summary>
    public int MissingGlyphCount => layout.MissingGlyphs(this);

    /// <summary>How many lines are shown now.</summary>
    public int LineCount => layout.LineCount;

    /// <summary>How much the text was shrunk to fit, 1 when it was not.</summary>
    public float FitScale => layout.FitScale;

    /// <summary>The height all the lines want when wrapped at this width, in canvas units.</summary>
    public float PreferredHeightAt(float width) => layout.HeightAt(this, width);

    /// <summary>Where the caret goes before the character with this index of the shown text, in local units: its foot and its height.</summary>
    public (Vector2 Foot, float Height) CaretAt(int index)
    {
        if (Get<UIRect>() is { } rect)
            layout.Update(this, rect.Rect);
        return layout.CaretAt(index);
    }

    void ICanvasGraphic.Paint(CanvasPainter painter)
    {
        float alpha = painter.Alpha;
        if (alpha <= 0 || Get<UIRect>() is not { } rect || layout.Update(this, rect.Rect) is not { } mesh)
            return;

        painter.Add(
            mesh,
            Transform.LocalToWorld,
            Material,
            Owner.Layer,
            Colour.White.WithAlpha(alpha),
            OutlineColour.WithAlpha(OutlineColour.A * alpha),
            null
        );
    }

    protected override void OnLateFrame()
    {
        if (GetInParent<ScreenCanvas>() is not null || Get<UIRect>() is not { } rect)
            return;
        float alpha = CanvasGroup.AlphaAt(Transform);
        if (alpha <= 0 || layout.Update(this, rect.Rect) is not { } mesh)
            return;

        properties.SetColour("_Color", Colour.White.WithAlpha(alpha));
        properties.SetColour("_OutlineColor", OutlineColour.WithAlpha(OutlineColour.A * alpha));
        Graphics.Draw(mesh, Transform.LocalToWorld, Material, Owner.Layer, null, 0, properties, ShadowMode.Off, false);
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        layout.Invalidate();
    }
}
