namespace Wendlestrut.Content.Hub;

/// <summary>
/// Widens a button while it is the only one shown in its row, as the OK of a popup without a cancel is, so that a
/// long word in a long language keeps its size instead of shrinking into a button made for half the row.
/// </summary>
sealed class WiderWhenAlone : Component
{
    /// <summary>The width beside other buttons.</summary>
    public required float Together { get; set; }

    /// <summary>The width alone.</summary>
    public required float Alone { get; set; }

    // Before the row lines its buttons up.
    public override int Order => -2000;

    protected override void OnFrame()
    {
        if (Get<UIRect>() is not { } rect)
            return;
        float width = HasCompany() ? Together : Alone;
        if (rect.SizeDelta.X != width)
            rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    bool HasCompany()
    {
        ReadOnlyList<Transform> siblings = Transform.Parent!.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] != Transform && siblings[i].Owner.ActiveSelf)
                return true;
        }
        return false;
    }
}
