namespace Wendlestrut.Hub;

/// <summary>A text on a hub screen that the hub writes, drawn in the game's own lettering.</summary>
public interface IScreenText
{
    /// <summary>What it says; a new text is laid out again on the next frame.</summary>
    string Text { get; set; }
}
