namespace Wendlestrut.Hub;

/// <summary>A text that the hub writes, drawn in the game's own extruded pixel type with its dark outline.</summary>
public sealed class HubLetters : FontRenderer, IScreenText
{
    public string Text
    {
        get => text ?? "";
        set => SetActualText(value);
    }
}
