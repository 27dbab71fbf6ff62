namespace Wendlestrut.Engine;

/// <summary>The system clipboard, through the host; a headless host keeps one of its own.</summary>
public static class Clipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    public static string Text
    {
        get => Stage.Current.Host.ClipboardText;
        set => Stage.Current.Host.ClipboardText = value ?? "";
    }
}
