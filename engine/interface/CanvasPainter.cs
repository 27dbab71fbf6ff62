namespace Wendlestrut.Engine;

/// <summary>Something that a screen canvas draws, in the order of the object tree.</summary>
interface ICanvasGraphic
{
    void Paint(CanvasPainter painter);
}

/// <summary>Something that a screen canvas draws over everything below its object, such as a field's caret over its text.</summary>
interface ICanvasOverlay
{
    void PaintOver(CanvasPainter painter);
}

/// <summary>Walks a screen canvas's tree in drawing order and lists its draws, with the masks and fades on the way.</summary>
sealed class CanvasPainter
{
    readonly RenderPass pass = new();
    Matrix4x4 toCanvas;

    public RenderPass Pass => pass;

    /// <summary>The opacity of the groups above what is being drawn.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>Screen pixels to one canvas unit, for edges that must stay one pixel soft.</summary>
    public float ScaleFactor { get; private set; } = 1;

    bool isClipped;
    Rect clip;

    public void Paint(ScreenCanvas canvas)
    {
        Matrix4x4 pose = canvas.Transform.LocalToWorld;
        pass.BeginFlat(canvas.Stage.Graphics, pose, canvas.Size);
        toCanvas = Matrix4x4.Invert(pose, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        ScaleFactor = canvas.ScaleFactor;
        (Alpha, isClipped) = (1, false);
        PaintTree(canvas.Transform);
    }

    /// <summary>Adds a draw of a mesh, placed in the world, with its colours, picture and shape.</summary>
    public void Add(
        Mesh mesh,
        in Matrix4x4 matrix,
        Material material,
        int layer,
        Colour colour,
        Colour outline,
        Texture? texture,
        FlatShape shape = default
    )
    {
        var draw = new DrawCall(mesh, 0, matrix, material, null, layer, ShadowMode.Off, receivesShadows: false)
        {
            Shape = shape,
            IsClipped = isClipped,
            Clip = clip,
        };
        draw.Surface.Colour = colour;
        draw.Surface.Outline = outline;
        draw.Surface.Texture = texture ?? Texture.White;
        pass.Add(draw);
    }

    void PaintTree(Transform at)
    {
        SceneObject owner = at.Owner;
        if (!owner.IsActive)
            return;

        float alpha = Alpha;
        if (owner.Get<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            Alpha *= group.Alpha;
        (bool wasClipped, Rect oldClip) = (isClipped, clip);
        if (Alpha > 0)
        {
            if (owner.Get<RectMask>() is { IsActiveAndEnabled: true } mask)
                ClipTo(mask);
            PaintObject(owner);
            ReadOnlyList<Transform> children = at.Children;
            for (int i = 0; i < children.Count; i++)
                PaintTree(children[i]);
            PaintOverObject(owner);
        }
        (Alpha, isClipped, clip) = (alpha, wasClipped, oldClip);
    }

    void PaintObject(SceneObject owner)
    {
        ReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasGraphic graphic and Component { IsActiveAndEnabled: true })
                graphic.Paint(this);
        }
    }

    void PaintOverObject(SceneObject owner)
    {
        ReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasOverlay overlay and Component { IsActiveAndEnabled: true })
                overlay.PaintOver(this);
        }
    }

    void ClipTo(RectMask mask)
    {
        if (mask.Get<UIRect>() is not { } rect)
            return;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector2 point = toCanvas.TransformPoint(corner).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        if (isClipped)
            (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
        Vector2 size = Vector2.Max(max - min, Vector2.Zero);
        (isClipped, clip) = (true, new Rect(min.X, min.Y, size.X, size.Y));
    }
}
