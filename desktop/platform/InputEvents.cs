using SDL;
using static SDL.SDL3;

namespace Wendlestrut.Desktop;

/// <summary>Posts SDL's key, mouse, finger and controller events to the engine.</summary>
sealed class InputEvents
{
    // The game numbers its controller buttons as a television remote does.
    const int BackButton = 0;
    const int PushButton = 14;
    const int PlayPauseButton = 15;

    readonly Window window;
    readonly Input input;
    readonly bool isDeveloper;
    readonly List<SDL_FingerID> fingers = [];

    public InputEvents(Window window, Input input, bool isDeveloper)
    {
        (this.window, this.input, this.isDeveloper) = (window, input, isDeveloper);

        // Otherwise every tap would arrive twice, once as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
    }

    /// <summary>Starts listening to controllers, which takes some systems a while.</summary>
    public static void FindControllers() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public unsafe void Post(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.PostText(SDL3.PtrToStringUTF8(e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when window.IsTakingText && EditFor(e.key) is not TextEdit.None and var edit:
                input.PostEdit(edit);
                Key edited = KeyFor(e.key.key);
                if (!e.key.repeat && edited is Key.Return or Key.Escape)
                    input.Post(edited, down: true);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                // While a field takes text, what is typed must not also walk or reach the developer tools.
                if (
                    KeyFor(e.key.key) is not Key.None and var key
                    && (!e.key.down || !window.IsTakingText || IsKeptWhileTyping(key))
                )
                    input.Post(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMouseMove(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                PostWheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PostClick(e.button);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PostFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PostFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                PostFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostFinger(e.tfinger, TouchPhase.Cancelled);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                PostControllerButton(e.gbutton.Button, e.gbutton.down);
                break;
        }
    }

    static bool IsKeptWhileTyping(Key key) => key is Key.Return or Key.Escape or Key.LeftShift or Key.F1;

    // Either control key, or the command key where that is how pasting, selecting and copying are done.
    static TextEdit EditFor(in SDL_KeyboardEvent key)
    {
        bool isCommand = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => TextEdit.Backspace,
            SDL_Keycode.SDLK_DELETE => TextEdit.Delete,
            SDL_Keycode.SDLK_LEFT => TextEdit.Left,
            SDL_Keycode.SDLK_RIGHT => TextEdit.Right,
            SDL_Keycode.SDLK_HOME => TextEdit.Home,
            SDL_Keycode.SDLK_END => TextEdit.End,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => TextEdit.Submit,
            SDL_Keycode.SDLK_ESCAPE => TextEdit.Cancel,
            SDL_Keycode.SDLK_V when isCommand => TextEdit.Paste,
            SDL_Keycode.SDLK_A when isCommand => TextEdit.SelectAll,
            SDL_Keycode.SDLK_C when isCommand => TextEdit.Copy,
            _ => TextEdit.None,
        };
    }

    // Letters belong to the developer tools, some of which change the saved game.
    Key KeyFor(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            _ when !isDeveloper => Key.None,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_F1 => Key.F1,
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            _ => Key.None,
        };

    void PostMouseMove(float x, float y) => input.PostMouseMove(window.PixelUnderMouse(x, y));

    void PostWheel(SDL_MouseWheelEvent wheel)
    {
        float flip = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        input.PostScroll(new Vector2(wheel.x, wheel.y) * flip);
    }

    void PostClick(SDL_MouseButtonEvent click)
    {
        if (click.Button != SDLButton.SDL_BUTTON_LEFT)
            return;
        if (click.down)
            PostMouseMove(click.x, click.y);
        input.Post(MouseButton.Left, click.down);
    }

    // SDL's finger ids are long and arbitrary; the game's count up from 0 and start again when all fingers are off.
    void PostFinger(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
            fingers.Add(finger.fingerID);
        int id = fingers.LastIndexOf(finger.fingerID);
        if (id < 0)
            return;

        var touch = new Touch(id, phase, window.PixelUnderFinger(finger.x, finger.y));
        input.Post(touch);
        if (touch.IsOver)
            fingers[id] = default;
        if (fingers.TrueForAll(static held => held == default))
            fingers.Clear();
    }

    void PostControllerButton(SDL_GamepadButton button, bool down)
    {
        switch (button)
        {
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH:
                input.Post(PushButton, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST:
                input.Post(BackButton, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START:
                input.Post(PlayPauseButton, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT:
                input.Post(Key.Left, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT:
                input.Post(Key.Right, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP:
                input.Post(Key.Up, down);
                break;
            case SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN:
                input.Post(Key.Down, down);
                break;
        }
    }
}
