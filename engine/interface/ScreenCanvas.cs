namespace Wendlestrut.Engine;

/// <summary>
/// The root of a flat interface over every camera, measured in canvas units. Among siblings the later child is drawn
/// on top and takes pointers first; canvases of higher <see cref="SortOrder"/> come over those of lower.
/// </summary>
public sealed class ScreenCanvas : Component
{
    [Transient]
    readonly CanvasPainter painter = new();

    /// <summary>The size that the layout was made for, such as 1080 by 1920 for a portrait one.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>0 scales by the screen's width against the reference, 1 by its height, and between blends the two.</summary>
    public float MatchHeight { get; set; }

    /// <summary>Higher orders are drawn later and get pointers first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ReferenceSize.X <= 0 || ReferenceSize.Y <= 0)
                return 1;

            // Blended in powers of two, so that halving the width weighs as much as doubling the height.
            float byWidth = MathF.Log2(Screen.Width / ReferenceSize.X);
            float byHeight = MathF.Log2(Screen.Height / ReferenceSize.Y);
            return MathF.Pow(2, byWidth + (byHeight - byWidth) * Maths.Clamp01(MatchHeight));
        }
    }

    /// <summary>The canvas's size in canvas units: the whole screen.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>What the canvas drew last, in its own space: the origin at the middle of the screen, one unit to a canvas unit.</summary>
    public RenderPass Pass => painter.Pass;

    /// <summary>Its rectangle, which always fills the screen.</summary>
    public UIRect Rect => Get<UIRect>() ?? Owner.Add<UIRect>();

    public override int Order => UIRect.SettleOrder - 2;

    /// <summary>From pixels from the screen's lower left to the canvas's own space, whose origin is the middle of the screen.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) =>
        (pixel - new Vector2(Screen.Width, Screen.Height) / 2) / ScaleFactor;

    /// <summary>From the canvas's own space to pixels from the screen's lower left.</summary>
    public Vector2 CanvasToScreen(Vector2 point) => point * ScaleFactor + new Vector2(Screen.Width, Screen.Height) / 2;

    /// <summary>The topmost enabled rectangle that blocks pointers at this pixel, on any screen canvas.</summary>
    internal static UIRect? TopRectAt(InterfaceState ui, Vector2 pixel)
    {
        List<ScreenCanvas> inOrder = SortCanvases(ui);
        for (int i = inOrder.Count - 1; i >= 0; i--)
        {
            ScreenCanvas canvas = inOrder[i];
            canvas.Fit();
            Vector2 point = canvas.ScreenToCanvas(pixel);
            Vector3 world = canvas.Transform.TransformPoint(new Vector3(point, 0));
            if (HitIn(canvas.Transform, world) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Draws every screen canvas, lowest order first, over what the cameras drew.</summary>
    internal static void RenderAll(InterfaceState ui, IRenderer? renderer)
    {
        foreach (ScreenCanvas canvas in SortCanvases(ui))
        {
            canvas.Fit();
            canvas.painter.Paint(canvas);
            renderer?.Draw(canvas.painter.Pass);
        }
    }

    protected override void OnCreate() => Rect.BlocksPointer = false;

    protected override void OnEnable()
    {
        Stage.Interface.LiveCanvases.Add(this);
        Fit();
    }

    protected override void OnDisable() => Stage.Interface.LiveCanvases.Remove(this);

    protected override void OnFrame() => Fit();

    protected override void OnLateFrame() => Fit();

    void Fit()
    {
        UIRect rect = Rect;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Size;
    }

    // Canvases of equal order keep the order in which they were enabled.
    static List<ScreenCanvas> SortCanvases(InterfaceState ui)
    {
        List<ScreenCanvas> inOrder = ui.CanvasesInOrder;
        inOrder.Clear();
        foreach (ScreenCanvas canvas in ui.LiveCanvases)
            inOrder.InsertByRank(canvas, static ranked => ranked.SortOrder);
        return inOrder;
    }

    /// <summary>The last drawn rectangle under a point, looking only inside the masks that the point is in.</summary>
    static UIRect? HitIn(Transform at, Vector3 world)
    {
        SceneObject owner = at.Owner;
        if (!owner.IsActive)
            return null;
        if (owner.Get<RectMask>() is { IsActiveAndEnabled: true } mask && !mask.Contains(world))
            return null;

        ReadOnlyList<Transform> children = at.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (HitIn(children[i], world) is { } hit)
                return hit;
        }
        return owner.Get<UIRect>() is { IsActiveAndEnabled: true, BlocksPointer: true } rect && rect.Contains(world)
            ? rect
            : null;
    }
}
