namespace Wendlestrut.Engine;

/// <summary>The system clipboard, through one game's host; a headless host keeps one of its own.</summary>
public sealed class Clipboard(IHost host)
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    public string Text
    {
        get => host.ClipboardText;
        set => host.ClipboardText = value ?? "";
    }
}
