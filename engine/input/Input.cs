namespace Wendlestrut.Engine;

/// <summary>
/// Keys, mouse, touches and controller buttons as they stand this frame. A tap shorter than a frame still counts as
/// held for that frame and for one physics step.
/// </summary>
public static partial class Input
{
    /// <summary>Controller buttons are numbered from 0 to one less than this.</summary>
    public const int ControllerButtonCount = 32;

    const int FirstMouseButton = (int)Key.Z + 1;
    const int FirstControllerButton = FirstMouseButton + (int)MouseButton.Left + 1;

    static readonly ButtonState[] Buttons = new ButtonState[FirstControllerButton + ControllerButtonCount];
    static readonly List<Touch> TouchList = [];
    static readonly List<TextStroke> Strokes = [];

    /// <summary>Pixels from the lower left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static ReadOnlyList<Touch> Touches => new(TouchList);

    /// <summary>What was typed and which editing keys went down this frame, in order, while a field took text.</summary>
    public static ReadOnlyList<TextStroke> TextStrokes => new(Strokes);

    /// <summary>How far the mouse wheel turned this frame, in notches: positive y away from the player, positive x right.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    public static bool IsHeld(Key key) => Buttons[(int)key].IsHeld;

    public static bool IsHeld(MouseButton button) => Buttons[FirstMouseButton + (int)button].IsHeld;

    public static bool IsHeld(int controllerButton) => Buttons[FirstControllerButton + controllerButton].IsHeld;

    public static bool WasPressed(Key key) => Buttons[(int)key].WasPressed;

    public static bool WasPressed(MouseButton button) => Buttons[FirstMouseButton + (int)button].WasPressed;

    public static bool WasPressed(int controllerButton) => Buttons[FirstControllerButton + controllerButton].WasPressed;

    public static bool WasReleased(MouseButton button) => Buttons[FirstMouseButton + (int)button].WasReleased;

    struct ButtonState
    {
        public bool IsDown;
        public bool WasPressed;
        public bool WasReleased;
        public bool AwaitsPhysicsStep;

        public readonly bool IsHeld => IsDown || (Clock.InPhysicsStep ? AwaitsPhysicsStep : WasPressed);
    }
}
