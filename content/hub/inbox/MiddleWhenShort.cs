namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// Stands a scrolling page's content in the middle of its view while it is shorter than the view, as a picture
/// is shown for a closer look, instead of leaving it at the top over an empty screen; a page longer than its view
/// starts at the top and scrolls as before.
/// </summary>
sealed class MiddleWhenShort : Component
{
    /// <summary>The view that the content scrolls in.</summary>
    public required UIRect View { get; init; }

    /// <summary>The content's column, whose top padding makes the room above it.</summary>
    public required LayoutGroup Content { get; init; }

    float added;

    // Before the view and its content settle for the frame.
    public override int Order => -2000;

    protected override void OnLateFrame()
    {
        LayoutPadding padding = Content.Padding;
        float natural = Content.PreferredSize.Y - added;
        float wanted = MathF.Max(0, (View.Size.Y - natural) / 2);
        if (MathF.Abs(wanted - added) < 0.5f)
            return;
        Content.Padding = padding with { Top = padding.Top - added + wanted };
        added = wanted;
    }
}
