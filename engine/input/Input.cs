namespace Wendlestrut.Engine;

/// <summary>
/// One game's keys, mouse, touches and controller buttons as they stand this frame. A tap shorter than a frame still
/// counts as held for that frame and for one physics step.
/// </summary>
public sealed partial class Input(Clock clock) : IShared
{
    /// <summary>Controller buttons are numbered from 0 to one less than this.</summary>
    public const int ControllerButtonCount = 32;

    const int FirstMouseButton = (int)Key.Z + 1;
    const int FirstControllerButton = FirstMouseButton + (int)MouseButton.Left + 1;

    readonly ButtonState[] buttons = new ButtonState[FirstControllerButton + ControllerButtonCount];
    readonly List<Touch> touchList = [];
    readonly List<TextStroke> strokes = [];

    /// <summary>Pixels from the lower left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    public ReadOnlyList<Touch> Touches => new(touchList);

    /// <summary>What was typed and which editing keys went down this frame, in order, while a field took text.</summary>
    public ReadOnlyList<TextStroke> TextStrokes => new(strokes);

    /// <summary>How far the mouse wheel turned this frame, in notches: positive y away from the player, positive x right.</summary>
    public Vector2 ScrollDelta { get; private set; }

    public bool IsHeld(Key key) => buttons[(int)key].IsHeldDuring(clock.InPhysicsStep);

    public bool IsHeld(MouseButton button) => buttons[FirstMouseButton + (int)button].IsHeldDuring(clock.InPhysicsStep);

    public bool IsHeld(int controllerButton) =>
        buttons[FirstControllerButton + controllerButton].IsHeldDuring(clock.InPhysicsStep);

    public bool WasPressed(Key key) => buttons[(int)key].WasPressed;

    public bool WasPressed(MouseButton button) => buttons[FirstMouseButton + (int)button].WasPressed;

    public bool WasPressed(int controllerButton) => buttons[FirstControllerButton + controllerButton].WasPressed;

    public bool WasReleased(MouseButton button) => buttons[FirstMouseButton + (int)button].WasReleased;

    struct ButtonState
    {
        public bool IsDown;
        public bool WasPressed;
        public bool WasReleased;
        public bool AwaitsPhysicsStep;

        public readonly bool IsHeldDuring(bool inPhysicsStep) =>
            IsDown || (inPhysicsStep ? AwaitsPhysicsStep : WasPressed);
    }
}
