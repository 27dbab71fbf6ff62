namespace Wendlestrut.Engine;

/// <summary>
/// Fills its rectangle with a sprite, a texture or a plain colour; unlit and see-through. On a screen canvas it may
/// also be rounded, outlined and cast a soft shadow.
/// </summary>
public sealed class Image : Component, ICanvasGraphic, ILayoutElement
{
    static readonly Material Material = new(Shader.Interface);

    [Transient]
    readonly PropertyBlock properties = new();

    /// <summary>The picture to show.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture to show when there is no sprite.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How much is shown, from 0 to 1, in the way that <see cref="FillMethod"/> says.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>How a part of the image is shown when <see cref="FillAmount"/> is below 1.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Square or rounded corners.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>The radius of rounded corners, in canvas units; at most half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A soft shadow under the image; none by default.</summary>
    public ImageShadow Shadow { get; set; }

    /// <summary>A line just inside the edge; none by default.</summary>
    public ImageOutline Outline { get; set; }

    /// <summary>Whether the picture keeps its own proportions, centred in the rectangle, instead of stretching to it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>With its proportions kept, the picture's own size in pixels; otherwise nothing, and its rectangle decides.</summary>
    public Vector2 PreferredSize =>
        PreserveAspect && Picture is { } picture ? new Vector2(picture.Width, picture.Height) : Vector2.Zero;

    Texture? Picture => Sprite?.Texture ?? Texture;

    /// <summary>With its proportions kept, the height that goes with this width.</summary>
    public float PreferredHeightAt(float width) =>
        PreserveAspect && Picture is { Width: > 0 } picture ? width * picture.Height / picture.Width : PreferredSize.Y;

    protected override void OnLateFrame()
    {
        float alpha = Colour.A * CanvasGroup.AlphaAt(Transform);
        if (
            alpha <= 0
            || FillAmount <= 0
            || Get<UIRect>()?.Rect is not { } rect
            || GetInParent<ScreenCanvas>() is not null
        )
            return;

        properties.SetColour("_Color", Colour.WithAlpha(alpha));
        properties.SetTexture("_MainTex", Picture ?? Texture.White);
        Matrix4x4 placement = Matrix4x4.Trs(
            new Vector3(rect.X, rect.Y, 0),
            Quaternion.Identity,
            new Vector3(rect.Width, rect.Height, 1)
        );
        Graphics.Draw(
            FillMesh(),
            placement.Then(Transform.LocalToWorld),
            Material,
            Owner.Layer,
            camera: null,
            subMesh: 0,
            properties,
            ShadowMode.Off,
            receiveShadows: false
        );
    }

    void ICanvasGraphic.Paint(CanvasPainter painter)
    {
        float alpha = painter.Alpha;
        if (alpha <= 0 || FillAmount <= 0 || Get<UIRect>()?.Rect is not { } frame)
            return;

        Rect rect = PreserveAspect ? Fitted(frame) : frame;
        float radius =
            Shape == ImageShape.Rounded ? Math.Clamp(CornerRadius, 0, MathF.Min(rect.Width, rect.Height) / 2) : 0;
        Matrix4x4 world = Transform.LocalToWorld;

        if (Shadow.IsOn)
            PaintShadow(painter, rect, radius, world, alpha);

        ImageOutline outline = Outline;
        bool isShaped = radius > 0 || outline.IsOn;
        FlatShape shape = isShaped
            ? new FlatShape(rect.Size, radius, outline.IsOn ? outline.Width : 0, Softness: 0, rect.Size)
            : default;
        Colour colour = Colour;
        painter.Add(
            FillMesh(),
            Placement(rect).Then(world),
            Material,
            Owner.Layer,
            colour.WithAlpha(colour.A * alpha),
            outline.Colour.WithAlpha(outline.Colour.A * alpha),
            Picture,
            shape
        );
    }

    void PaintShadow(CanvasPainter painter, Rect rect, float radius, in Matrix4x4 world, float alpha)
    {
        ImageShadow shadow = Shadow;
        float blur = MathF.Max(shadow.Blur, 1 / painter.ScaleFactor);
        var quad = new Rect(
            rect.X + shadow.Offset.X - blur,
            rect.Y + shadow.Offset.Y - blur,
            rect.Width + 2 * blur,
            rect.Height + 2 * blur
        );
        Colour colour = shadow.Colour.WithAlpha(shadow.Colour.A * alpha);
        var shape = new FlatShape(rect.Size, radius, OutlineWidth: 0, blur, quad.Size);
        painter.Add(FillQuads.Whole, Placement(quad).Then(world), Material, Owner.Layer, colour, colour, null, shape);
    }

    Mesh FillMesh() =>
        FillMethod switch
        {
            _ when FillAmount >= 1 => FillQuads.Whole,
            FillMethod.Horizontal => FillQuads.For(FillAmount, vertical: false),
            FillMethod.Vertical => FillQuads.For(FillAmount, vertical: true),
            _ => RadialQuads.For(FillAmount),
        };

    static Matrix4x4 Placement(Rect rect) =>
        Matrix4x4.Trs(new Vector3(rect.X, rect.Y, 0), Quaternion.Identity, new Vector3(rect.Width, rect.Height, 1));

    Rect Fitted(Rect frame)
    {
        if (Picture is not { Width: > 0, Height: > 0 } picture || frame.Width <= 0 || frame.Height <= 0)
            return frame;

        float aspect = (float)picture.Width / picture.Height;
        Vector2 size =
            frame.Width / frame.Height > aspect
                ? new Vector2(frame.Height * aspect, frame.Height)
                : new Vector2(frame.Width, frame.Width / aspect);
        Vector2 min = frame.Centre - size / 2;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
