namespace Wendlestrut.Engine;

/// <summary>A control that does something when pressed; it answers on unscaled time, also while the game is stopped.</summary>
public sealed class Button : Pressable
{
    /// <summary>Raised on each press by a pointer, or by Return or Space while selected, when interactable.</summary>
    public event Action? OnClick;

    protected override void Press() => OnClick?.Invoke();
}
