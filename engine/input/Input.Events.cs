namespace Wendlestrut.Engine;

public static partial class Input
{
    static readonly Queue<InputEvent> Pending = new();

    /// <summary>For hosts: a key went down or up.</summary>
    public static void Post(Key key, bool down) => PostButton((int)key, down);

    /// <summary>For hosts: a mouse button went down or up.</summary>
    public static void Post(MouseButton button, bool down) => PostButton(FirstMouseButton + (int)button, down);

    /// <summary>For hosts: a controller button went down or up.</summary>
    public static void Post(int controllerButton, bool down)
    {
        if (controllerButton is >= 0 and < ControllerButtonCount)
            PostButton(FirstControllerButton + controllerButton, down);
    }

    /// <summary>For hosts: a finger came down, moved or left.</summary>
    public static void Post(Touch touch) =>
        Pending.Enqueue(new InputEvent(EventKind.Touch, touch.Id, touch.Position, touch.Phase));

    /// <summary>For hosts: the mouse is now here, in pixels from the lower left corner.</summary>
    public static void PostMouseMove(Vector2 position) =>
        Pending.Enqueue(new InputEvent(EventKind.MouseMove, 0, position));

    /// <summary>For hosts, and for tests and drivers that type: text arrived from the keyboard or an input method.</summary>
    public static void PostText(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Pending.Enqueue(new InputEvent(EventKind.Text, Text: text));
    }

    /// <summary>For hosts, and for tests and drivers that type: an editing key went down, or repeated.</summary>
    public static void PostEdit(TextEdit edit)
    {
        if (edit != TextEdit.None)
            Pending.Enqueue(new InputEvent(EventKind.Text, (int)edit));
    }

    /// <summary>For hosts: the mouse wheel turned, in notches.</summary>
    public static void PostScroll(Vector2 notches) => Pending.Enqueue(new InputEvent(EventKind.Scroll, 0, notches));

    internal static void ReleaseEverything() => Pending.Enqueue(new InputEvent(EventKind.ReleaseEverything));

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        while (Pending.TryPeek(out InputEvent next) && !WouldHideAnother(next))
            Apply(Pending.Dequeue());
    }

    internal static void EndPhysicsStep()
    {
        foreach (ref ButtonState button in Buttons.AsSpan())
            button.AwaitsPhysicsStep = false;
    }

    static void PostButton(int button, bool down) =>
        Pending.Enqueue(new InputEvent(down ? EventKind.Down : EventKind.Up, button));

    static void ForgetLastFrame()
    {
        // A tap made while time stood still must not turn into a step when it runs again.
        if (Clock.Delta == 0f)
            EndPhysicsStep();
        foreach (ref ButtonState button in Buttons.AsSpan())
            button.WasPressed = button.WasReleased = false;
        ScrollDelta = Vector2.Zero;
        Strokes.Clear();

        TouchList.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    // Such an event, and all behind it, waits a frame: no click is lost, and none lands where the mouse went next.
    static bool WouldHideAnother(InputEvent next) =>
        next.Kind switch
        {
            EventKind.Down => Buttons[next.Id].WasReleased,
            EventKind.MouseMove => WasPressed(MouseButton.Left) || WasReleased(MouseButton.Left),
            EventKind.Touch => IndexOfTouch(next.Id) is >= 0 and var index
                && (TouchList[index].Phase == TouchPhase.Began || TouchList[index].IsOver),
            _ => false,
        };

    static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case EventKind.Down or EventKind.Up:
                SetButton(ref Buttons[next.Id], next.Kind == EventKind.Down);
                break;
            case EventKind.MouseMove:
                MousePosition = next.Position;
                break;
            case EventKind.Scroll:
                ScrollDelta += next.Position;
                break;
            case EventKind.Text:
                Strokes.Add(new TextStroke(next.Text ?? "", (TextEdit)next.Id));
                break;
            case EventKind.Touch:
                SetTouch(new Touch(next.Id, next.Phase, next.Position));
                break;
            case EventKind.ReleaseEverything:
                foreach (ref ButtonState button in Buttons.AsSpan())
                    SetButton(ref button, down: false);
                for (int i = 0; i < TouchList.Count; i++)
                    TouchList[i] = TouchList[i] with { Phase = TouchPhase.Cancelled };
                break;
        }
    }

    static void SetButton(ref ButtonState button, bool down)
    {
        if (button.IsDown == down)
            return;
        button.IsDown = down;
        if (down)
            button.WasPressed = button.AwaitsPhysicsStep = true;
        else
            button.WasReleased = true;
    }

    static void SetTouch(Touch touch)
    {
        if (IndexOfTouch(touch.Id) is >= 0 and var index)
            TouchList[index] = touch with
            {
                Delta = TouchList[index].Delta + touch.Position - TouchList[index].Position,
            };
        else if (touch.Phase == TouchPhase.Began)
            TouchList.Add(touch);
    }

    static int IndexOfTouch(int id)
    {
        int index = TouchList.Count - 1;
        while (index >= 0 && TouchList[index].Id != id)
            index--;
        return index;
    }

    enum EventKind
    {
        Down,
        Up,
        MouseMove,
        Touch,
        Scroll,
        Text,
        ReleaseEverything,
    }

    readonly record struct InputEvent(
        EventKind Kind,
        int Id = 0,
        Vector2 Position = default,
        TouchPhase Phase = default,
        string? Text = null
    );
}
