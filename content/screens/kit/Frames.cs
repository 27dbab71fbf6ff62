namespace Wendlestrut.Content.Screens;

/// <summary>Canvases and the empty rectangles that place things on them. Lengths are canvas units.</summary>
public static class Frames
{
    /// <summary>The length of the screen's narrower side.</summary>
    public const float ShortSide = 20;

    /// <summary>The aspect ratio below which a screen has the height to spread things out.</summary>
    public const float Tall = 0.7f;

    /// <summary>The aspect ratio below which there is room for a whole card under the walker.</summary>
    public const float Slim = 0.6f;

    /// <summary>Screens narrower than this are laid out as portrait.</summary>
    public const float LandscapeFrom = 1.2f;

    /// <summary>The aspect ratio from which there is room to either side of a full-width text.</summary>
    public const float Wide = 1.58f;

    /// <summary>Makes a canvas the shape of the screen, under a root from <see cref="CameraRig"/>.</summary>
    public static UIRect Canvas(this SceneObject root)
    {
        SceneObject canvas = root.AddChild("Canvas");
        UIRect screen = canvas.Add<UIRect>();
        canvas.Add(new SizeCanvasToAspectRatio { BaseSize = ShortSide, Scale = CameraRig.CanvasSpan / ShortSide });
        canvas.Add(
            new Canvas
            {
                Camera =
                    root.Layer == Layers.UIScreenSpace3D ? root.Stage!.Scenes.Find<UICamera>()?.Get<Camera>() : null,
            }
        );

        UIRect safeArea = screen.Frame("CanvasSafeArea");
        safeArea.Owner.Add(new SetCanvasBounds { Panel = safeArea });
        return safeArea;
    }

    /// <summary>Makes a child that fills its parent.</summary>
    public static UIRect Frame(this Component parent, string name) =>
        parent.Owner.AddChild(name).Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    /// <summary>Makes a child of a fixed size, in the middle of its parent.</summary>
    public static UIRect Frame(this Component parent, string name, float width, float height) =>
        parent.Owner.AddChild(name).Add(new UIRect { SizeDelta = new Vector2(width, height) });

    /// <summary>Makes a child that lines its own children up.</summary>
    public static UIRect Lineup(
        this Component parent,
        string name,
        LayoutFlow flow,
        float spacing,
        float width = 0,
        float height = 0
    )
    {
        UIRect frame = parent.Frame(name, width, height);
        frame.Owner.Add(new LayoutGroup { Flow = flow, Spacing = spacing });
        return frame;
    }

    /// <summary>Puts a widget's middle at an offset from one of its parent's <see cref="Anchor"/>s.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0)
        where T : Component
    {
        UIRect rect = widget.Get<UIRect>()!;
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Puts a widget's middle at an offset from its parent's middle.</summary>
    public static T At<T>(this T widget, float x = 0, float y = 0)
        where T : Component => widget.At(Anchor.Middle, x, y);

    /// <summary>Gives a placed widget another place, and perhaps another size, on upright screens.</summary>
    public static T InPortrait<T>(
        this T widget,
        Vector2 anchor,
        float x = 0,
        float y = 0,
        Vector2? size = null,
        float upTo = LandscapeFrom
    )
        where T : Component
    {
        UIRect rect = widget.Get<UIRect>()!;
        RectTransformValues portrait = Placed(rect, fromAspect: 0, anchor, new Vector2(x, y), size ?? rect.SizeDelta);
        rect.Owner.Add(new RectTransformValuesDependingOnAspectRatio { Values = [portrait, AsItStands(rect, upTo)] });
        return widget;
    }

    /// <summary>Gives a widget that already has its upright place yet another on the tallest screens.</summary>
    public static T WhenTall<T>(
        this T widget,
        Vector2 anchor,
        float x = 0,
        float y = 0,
        Vector2? size = null,
        float upTo = Tall
    )
        where T : Component
    {
        UIRect rect = widget.Get<UIRect>()!;
        RectTransformValuesDependingOnAspectRatio fitting = rect.Get<RectTransformValuesDependingOnAspectRatio>()!;
        RectTransformValues tall = Placed(rect, fromAspect: 0, anchor, new Vector2(x, y), size ?? rect.SizeDelta);
        fitting.Values = [tall, fitting.Values[0] with { MinAspectRatio = upTo }, .. fitting.Values[1..]];
        return widget;
    }

    /// <summary>Gives a placed widget another place on screens that are neither tall nor wide.</summary>
    public static T WhenSquarish<T>(this T widget, Vector2 anchor, float x, float y, float from = Tall)
        where T : Component
    {
        UIRect rect = widget.Get<UIRect>()!;
        RectTransformValues square = Placed(rect, from, anchor, new Vector2(x, y), rect.SizeDelta);
        rect.Owner.Add(
            new RectTransformValuesDependingOnAspectRatio
            {
                Values = [AsItStands(rect, 0), square, AsItStands(rect, Wide)],
            }
        );
        return widget;
    }

    static RectTransformValues Placed(UIRect rect, float fromAspect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Vector2 lowerLeft = position - size * rect.Pivot;
        return new(fromAspect, anchor, anchor, lowerLeft, lowerLeft + size, rect.Pivot);
    }

    static RectTransformValues AsItStands(UIRect rect, float fromAspect) =>
        new(fromAspect, rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax, rect.Pivot);

    /// <summary>Has the menu controller show and hide a widget by the rules for a name.</summary>
    public static T ShownAs<T>(this T widget, string name, Vector3 slide = default)
        where T : Component
    {
        widget.Owner.Add(new NamedUIElement { AlternateName = name, PositionalOffsetWhenDissaperaing = slide });
        return widget;
    }

    /// <summary>Starts a widget switched off.</summary>
    public static T Hidden<T>(this T widget)
        where T : Component
    {
        widget.Owner.SetActive(false);
        return widget;
    }
}
