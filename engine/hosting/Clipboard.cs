namespace Wendlestrut.Engine;

/// <summary>The system clipboard, through the host; a headless host keeps one of its own.</summary>
public static class Clipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    public static string Text
    {
        get => App.Host.ClipboardText;
        set => App.Host.ClipboardText = value ?? "";
    }
}
