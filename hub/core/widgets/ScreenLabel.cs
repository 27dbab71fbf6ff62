namespace Wendlestrut.Hub;

/// <summary>A hub text shown by a flat label: what the hub writes goes straight into the label's text.</summary>
public sealed class ScreenLabel : Component, IScreenText
{
    /// <summary>The label that shows the text.</summary>
    public required TextLabel Label { get; set; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
