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
/// Children are moved, never resized. A child with no size of its own on an axis takes the room
/// that its <see cref="ILayoutElement"/> prefers.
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

    /// <summary>The room that the children took when they were last arranged.</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>Arranges the children now instead of at the end of the frame.</summary>
    public void Arrange()
    {
        CollectItems();
        Vector2 room = Get<UIRect>()?.Size ?? Vector2.Zero;
        float widthLimit = Flow switch
        {
            LayoutFlow.Row => float.MaxValue,
            LayoutFlow.Column => 0,
            _ => room.X,
        };
        PreferredSize = MeasureRows(widthLimit);
        if (ShrinksToFit)
            Transform.LocalScale = new Vector3(PreferredSize.Y > room.Y ? room.Y / PreferredSize.Y : 1);

        float top = PreferredSize.Y * (1 - Alignment.Y);
        for (int first = 0; first < items.Count; )
        {
            int end = MeasureRow(first, widthLimit, out Vector2 row);
            PlaceRow(first, end, row, top);
            top -= row.Y + Spacing;
            first = end;
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();

    void CollectItems()
    {
        items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (child.ActiveSelf && child.Get<UIRect>() is { } rect)
                items.Add((rect, RoomFor(rect)));
        }
    }

    static Vector2 RoomFor(UIRect rect)
    {
        Vector2 size = rect.SizeDelta;
        Vector2 preferred = rect.Get<ILayoutElement>()?.PreferredSize ?? Vector2.Zero;
        return new Vector2(size.X > 0 ? size.X : preferred.X, size.Y > 0 ? size.Y : preferred.Y);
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

    void PlaceRow(int first, int end, Vector2 row, float top)
    {
        float left = -row.X * Alignment.X;
        for (int i = first; i < end; i++)
        {
            (UIRect rect, Vector2 size) = items[i];
            var lowerLeft = new Vector2(left, top - (row.Y + size.Y) / 2);
            rect.SetAnchors(Alignment, Alignment);
            rect.AnchoredPosition = lowerLeft + size * rect.Pivot;
            left += size.X + Spacing;
        }
    }
}
