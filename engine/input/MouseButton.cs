namespace Wendlestrut.Engine;

/// <summary>The mouse buttons that the game can ask about.</summary>
public enum MouseButton
{
    Left,
}
