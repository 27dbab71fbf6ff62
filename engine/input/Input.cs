namespace Wendlestrut.Engine;

/// <summary>The running game's keys, mouse, touches and controller buttons: its <see cref="InputState"/>.</summary>
public static class Input
{
    /// <summary>Controller buttons are numbered from 0 to one less than this.</summary>
    public const int ControllerButtonCount = InputState.ControllerButtonCount;

    static InputState State => Stage.Current.Input;

    /// <inheritdoc cref="InputState.MousePosition"/>
    public static Vector2 MousePosition => State.MousePosition;

    public static ReadOnlyList<Touch> Touches => State.Touches;

    /// <inheritdoc cref="InputState.TextStrokes"/>
    public static ReadOnlyList<TextStroke> TextStrokes => State.TextStrokes;

    /// <inheritdoc cref="InputState.ScrollDelta"/>
    public static Vector2 ScrollDelta => State.ScrollDelta;

    public static bool IsHeld(Key key) => State.IsHeld(key);

    public static bool IsHeld(MouseButton button) => State.IsHeld(button);

    public static bool IsHeld(int controllerButton) => State.IsHeld(controllerButton);

    public static bool WasPressed(Key key) => State.WasPressed(key);

    public static bool WasPressed(MouseButton button) => State.WasPressed(button);

    public static bool WasPressed(int controllerButton) => State.WasPressed(controllerButton);

    public static bool WasReleased(MouseButton button) => State.WasReleased(button);

    /// <inheritdoc cref="InputState.Post(Key, bool)"/>
    public static void Post(Key key, bool down) => State.Post(key, down);

    /// <inheritdoc cref="InputState.Post(MouseButton, bool)"/>
    public static void Post(MouseButton button, bool down) => State.Post(button, down);

    /// <inheritdoc cref="InputState.Post(int, bool)"/>
    public static void Post(int controllerButton, bool down) => State.Post(controllerButton, down);

    /// <inheritdoc cref="InputState.Post(Touch)"/>
    public static void Post(Touch touch) => State.Post(touch);

    /// <inheritdoc cref="InputState.PostMouseMove"/>
    public static void PostMouseMove(Vector2 position) => State.PostMouseMove(position);

    /// <inheritdoc cref="InputState.PostText"/>
    public static void PostText(string text) => State.PostText(text);

    /// <inheritdoc cref="InputState.PostEdit"/>
    public static void PostEdit(TextEdit edit) => State.PostEdit(edit);

    /// <inheritdoc cref="InputState.PostScroll"/>
    public static void PostScroll(Vector2 notches) => State.PostScroll(notches);
}
