namespace Wendlestrut.Engine;

/// <summary>How an aspect fitter keeps its rectangle's proportions.</summary>
public enum AspectMode
{
    /// <summary>Leaves the rectangle alone.</summary>
    None,

    /// <summary>Keeps the width and sets the height from it.</summary>
    WidthControlsHeight,

    /// <summary>Keeps the height and sets the width from it.</summary>
    HeightControlsWidth,

    /// <summary>The largest rectangle of the ratio inside the parent's, centred in it.</summary>
    FitInParent,

    /// <summary>The smallest rectangle of the ratio that covers the parent's, centred on it.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a ratio of width to height, such as a picture's.</summary>
public sealed class AspectRatioFitter : Component
{
    // Before layout groups and rectangles settle, so that they see the fitted size in the same frame.
    public override int Order => UIRect.SettleOrder - 2;

    /// <summary>Which side leads.</summary>
    public AspectMode Mode { get; set; }

    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set; } = 1;

    /// <summary>Sizes the rectangle now instead of at the end of the frame.</summary>
    public void Fit()
    {
        if (Get<UIRect>() is not { } rect || AspectRatio <= 0 || !float.IsFinite(AspectRatio))
            return;

        Vector2 size = rect.Size;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.Size = size with { Y = size.X / AspectRatio };
                break;
            case AspectMode.HeightControlsWidth:
                rect.Size = size with { X = size.Y * AspectRatio };
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                FitToParent(rect);
                break;
        }
    }

    protected override void OnEnable() => Fit();

    protected override void OnLateFrame() => Fit();

    void FitToParent(UIRect rect)
    {
        if (Transform.Parent?.Owner.Get<UIRect>() is not { } parent)
            return;

        Vector2 room = parent.Size;
        bool isWider = room.Y > 0 && room.X / room.Y > AspectRatio;
        bool byHeight = Mode == AspectMode.FitInParent ? isWider : !isWider;
        Vector2 size = byHeight ? new Vector2(room.Y * AspectRatio, room.Y) : new Vector2(room.X, room.X / AspectRatio);

        var middle = new Vector2(0.5f, 0.5f);
        rect.SetAnchors(middle, middle);
        rect.SizeDelta = size;
        rect.AnchoredPosition = (rect.Pivot - middle) * size;
    }
}
