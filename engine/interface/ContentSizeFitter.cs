namespace Wendlestrut.Engine;

/// <summary>How a fitter sizes its rectangle on one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>Gives the rectangle the size that its content prefers.</summary>
    Preferred,
}

/// <summary>Sizes its rectangle to what the content beside it prefers: a layout group's children, or a label's lines.</summary>
public sealed class ContentSizeFitter : Component
{
    // Before layout groups arrange, so that they lay out in the size fitted here.
    public override int Order => UIRect.SettleOrder - 2;

    /// <summary>Whether the width follows the content.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>Whether the height follows the content; for wrapped text, at the rectangle's width.</summary>
    public FitMode VerticalFit { get; set; } = FitMode.Preferred;

    /// <summary>Sizes the rectangle now instead of at the end of the frame.</summary>
    public void Fit()
    {
        if (Get<UIRect>() is not { } rect || LayoutContent.Of(Owner) is not { } content)
            return;

        Vector2 size = rect.Size;
        if (HorizontalFit == FitMode.Preferred)
            size.X = content.PreferredSize.X;
        if (VerticalFit == FitMode.Preferred)
            size.Y = content.PreferredHeightAt(size.X);
        rect.Size = size;
    }

    protected override void OnEnable() => Fit();

    protected override void OnLateFrame() => Fit();
}
