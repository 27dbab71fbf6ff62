namespace Wendlestrut.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
