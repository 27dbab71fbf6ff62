namespace Wendlestrut.Engine;

/// <summary>The current game's clipboard; see <see cref="ClipboardState"/>.</summary>
public static class Clipboard
{
    /// <inheritdoc cref="ClipboardState.Text"/>
    public static string Text
    {
        get => Stage.Current.Clipboard.Text;
        set => Stage.Current.Clipboard.Text = value;
    }
}
