namespace Wendlestrut.Engine;

/// <summary>Which way a layout group lines its children up.</summary>
public enum LayoutFlow
{
    Row,
    Column,

    /// <summary>Rows, as many as the group's width calls for.</summary>
    Wrap,
}

/// <summary>Lines up the active child rectangles of its own rectangle, every frame.</summary>
/// <remarks>
/// Children are moved, and resized only when the group is told to control their width or height. A child with no
/// size of its own on an axis takes the room that its <see cref="ILayoutElement"/> prefers; a
/// <see cref="LayoutElement"/> beside it overrides that, or keeps it out of the layout.
/// </remarks>
public sealed class LayoutGroup : Component, ILayoutElement
{
    [Transient]
    readonly List<(UIRect Rect, Vector2 Size)> items = [];

    public override int Order => UIRect.SettleOrder - 1;

    /// <summary>Which way the children run.</summary>
    public LayoutFlow Flow { get; set; }

    /// <summary>The gap between neighbours, and between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the children gather in the rectangle: (0, 0) is its lower left.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the group scales itself down when its children are taller than its rectangle.</summary>
    public bool ShrinksToFit { get; set; }

    /// <summary>Room kept free inside the rectangle; it counts in the preferred size.</summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>Whether a column's children are given the group's width inside its padding.</summary>
    public bool ControlsChildWidth { get; set; }

    /// <summary>Whether children are given the height they prefer at their width, and a share of what is left over.</summary>
    public bool ControlsChildHeight { get; set; }

    /// <summary>The room that the children take now, with the padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            CollectItems();
            return MeasureRows(WidthLimit(InnerRoom)) + PaddingSize;
        }
    }

    Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    Vector2 InnerRoom => Vector2.Max((Get<UIRect>()?.Size ?? Vector2.Zero) - PaddingSize, Vector2.Zero);

    /// <summary>Arranges the children now instead of at the end of the frame.</summary>
    public void Arrange()
    {
        Vector2 room = InnerRoom;
        CollectItems();
        float widthLimit = WidthLimit(room);
        Vector2 preferred = MeasureRows(widthLimit);
        if (ControlsChildHeight && Flow == LayoutFlow.Column && preferred.Y < room.Y)
            preferred = Stretch(preferred, room.Y - preferred.Y);
        if (ShrinksToFit)
            Transform.LocalScale = new Vector3(preferred.Y > room.Y ? room.Y / preferred.Y : 1);

        // The block sits in the rectangle less its padding.
        var inset = new Vector2(
            Padding.Left + (-Padding.Left - Padding.Right) * Alignment.X,
            Padding.Bottom + (-Padding.Bottom - Padding.Top) * Alignment.Y
        );
        float top = preferred.Y * (1 - Alignment.Y);
        for (int first = 0; first < items.Count; )
        {
            int end = MeasureRow(first, widthLimit, out Vector2 row);
            PlaceRow(first, end, row, top, inset);
            top -= row.Y + Spacing;
            first = end;
        }
    }

    float WidthLimit(Vector2 room) =>
        Flow switch
        {
            LayoutFlow.Row => float.MaxValue,
            LayoutFlow.Column => 0,
            _ => room.X,
        };

    /// <summary>Shares the spare height among the flexible children, and gives the new preferred size.</summary>
    Vector2 Stretch(Vector2 preferred, float spare)
    {
        float shares = 0;
        foreach ((UIRect rect, _) in items)
            shares += rect.Get<LayoutElement>()?.FlexibleHeight ?? 0;
        if (shares <= 0)
            return preferred;

        for (int i = 0; i < items.Count; i++)
        {
            (UIRect rect, Vector2 size) = items[i];
            float share = rect.Get<LayoutElement>()?.FlexibleHeight ?? 0;
            items[i] = (rect, size with { Y = size.Y + spare * share / shares });
        }
        return preferred with { Y = preferred.Y + spare };
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();

    void CollectItems()
    {
        items.Clear();
        float width = InnerRoom.X;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (
                child.ActiveSelf
                && child.Get<UIRect>() is { } rect
                && child.Get<LayoutElement>() is not { IgnoreLayout: true }
            )
                items.Add((rect, RoomFor(rect, width)));
        }
    }

    Vector2 RoomFor(UIRect rect, float groupWidth)
    {
        Vector2 size = rect.SizeDelta;
        LayoutElement? overrides = rect.Get<LayoutElement>();
        ILayoutElement? content = LayoutContent.Of(rect.Owner);
        bool isColumn = Flow == LayoutFlow.Column;

        float wantedWidth = content?.PreferredSize.X ?? 0;
        float width =
            ControlsChildWidth && isColumn ? groupWidth
            : overrides is { PreferredWidth: >= 0 } ? overrides.PreferredWidth
            : (ControlsChildWidth || size.X <= 0) && wantedWidth > 0 ? wantedWidth
            : MathF.Max(size.X, 0);

        float height;
        if (overrides is { PreferredHeight: >= 0 })
            height = overrides.PreferredHeight;
        else
        {
            // A child whose content wants nothing, such as a plain panel, keeps the height it was given.
            float wanted = content?.PreferredHeightAt(width) ?? 0;
            height = (ControlsChildHeight || size.Y <= 0) && wanted > 0 ? wanted : MathF.Max(size.Y, 0);
        }
        if (overrides is { MinHeight: > 0 })
            height = MathF.Max(height, overrides.MinHeight);
        return new Vector2(width, height);
    }

    Vector2 MeasureRows(float widthLimit)
    {
        Vector2 total = Vector2.Zero;
        for (int first = 0; first < items.Count; )
        {
            float gap = first > 0 ? Spacing : 0;
            first = MeasureRow(first, widthLimit, out Vector2 row);
            total = new Vector2(MathF.Max(total.X, row.X), total.Y + gap + row.Y);
        }
        return total;
    }

    /// <summary>Returns the index after the last item of the row that starts at the given one.</summary>
    int MeasureRow(int first, float widthLimit, out Vector2 row)
    {
        row = items[first].Size;
        int end = first + 1;
        for (; end < items.Count; end++)
        {
            float width = row.X + Spacing + items[end].Size.X;
            if (width >= widthLimit)
                break;
            row = new Vector2(width, MathF.Max(row.Y, items[end].Size.Y));
        }
        return end;
    }

    void PlaceRow(int first, int end, Vector2 row, float top, Vector2 inset)
    {
        float left = -row.X * Alignment.X;
        for (int i = first; i < end; i++)
        {
            (UIRect rect, Vector2 size) = items[i];
            var lowerLeft = new Vector2(left, top - (row.Y + size.Y) / 2);
            rect.SetAnchors(Alignment, Alignment);
            if (ControlsChildWidth || ControlsChildHeight)
                rect.SizeDelta = size;
            rect.AnchoredPosition = inset + lowerLeft + size * rect.Pivot;
            left += size.X + Spacing;
        }
    }
}
