namespace Wendlestrut.Content.Hub;

/// <summary>
/// Moves a bottom button that stands beside another on some pages of a screen to the middle on the pages where it
/// stands alone, so that it is never left hanging at one side of an empty row.
/// </summary>
sealed class CentredWhenAlone : Component
{
    /// <summary>The buttons that take the other side of the row, each on its own page.</summary>
    public required SceneObject[] Partners { get; init; }

    /// <summary>Where its middle stands across the row beside a partner.</summary>
    public required float Beside { get; init; }

    // Before the button settles for the frame.
    public override int Order => -2000;

    protected override void OnFrame()
    {
        if (Get<UIRect>() is not { } rect)
            return;
        float x = HasPartner() ? Beside : 0;
        if (rect.AnchoredPosition.X != x)
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }

    bool HasPartner()
    {
        foreach (SceneObject partner in Partners)
        {
            if (partner.IsActive)
                return true;
        }
        return false;
    }
}
