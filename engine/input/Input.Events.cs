namespace Wendlestrut.Engine;

public sealed partial class Input
{
    readonly Queue<InputEvent> pending = new();

    /// <summary>For hosts: a key went down or up.</summary>
    public void Post(Key key, bool down) => PostButton((int)key, down);

    /// <summary>For hosts: a mouse button went down or up.</summary>
    public void Post(MouseButton button, bool down) => PostButton(FirstMouseButton + (int)button, down);

    /// <summary>For hosts: a controller button went down or up.</summary>
    public void Post(int controllerButton, bool down)
    {
        if (controllerButton is >= 0 and < ControllerButtonCount)
            PostButton(FirstControllerButton + controllerButton, down);
    }

    /// <summary>For hosts: a finger came down, moved or left.</summary>
    public void Post(Touch touch) =>
        pending.Enqueue(new InputEvent(EventKind.Touch, touch.Id, touch.Position, touch.Phase));

    /// <summary>For hosts: the mouse is now here, in pixels from the lower left corner.</summary>
    public void PostMouseMove(Vector2 position) => pending.Enqueue(new InputEvent(EventKind.MouseMove, 0, position));

    /// <summary>For hosts, and for tests and drivers that type: text arrived from the keyboard or an input method.</summary>
    public void PostText(string text)
    {
        if (!string.IsNullOrEmpty(text))
            pending.Enqueue(new InputEvent(EventKind.Text, Text: text));
    }

    /// <summary>For hosts, and for tests and drivers that type: an editing key went down, or repeated.</summary>
    public void PostEdit(TextEdit edit)
    {
        if (edit != TextEdit.None)
            pending.Enqueue(new InputEvent(EventKind.Text, (int)edit));
    }

    /// <summary>For hosts: the mouse wheel turned, in notches.</summary>
    public void PostScroll(Vector2 notches) => pending.Enqueue(new InputEvent(EventKind.Scroll, 0, notches));

    internal void ReleaseEverything() => pending.Enqueue(new InputEvent(EventKind.ReleaseEverything));

    internal void BeginFrame()
    {
        ForgetLastFrame();
        while (pending.TryPeek(out InputEvent next) && !WouldHideAnother(next))
            Apply(pending.Dequeue());
    }

    internal void EndPhysicsStep()
    {
        foreach (ref ButtonState button in buttons.AsSpan())
            button.AwaitsPhysicsStep = false;
    }

    void PostButton(int button, bool down) =>
        pending.Enqueue(new InputEvent(down ? EventKind.Down : EventKind.Up, button));

    void ForgetLastFrame()
    {
        // A tap made while time stood still must not turn into a step when it runs again.
        if (clock.Delta == 0f)
            EndPhysicsStep();
        foreach (ref ButtonState button in buttons.AsSpan())
            button.WasPressed = button.WasReleased = false;
        ScrollDelta = Vector2.Zero;
        strokes.Clear();

        touchList.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < touchList.Count; i++)
            touchList[i] = touchList[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    // Such an event, and all behind it, waits a frame: no click is lost, and none lands where the mouse went next.
    bool WouldHideAnother(InputEvent next) =>
        next.Kind switch
        {
            EventKind.Down => buttons[next.Id].WasReleased,
            EventKind.MouseMove => WasPressed(MouseButton.Left) || WasReleased(MouseButton.Left),
            EventKind.Touch => IndexOfTouch(next.Id) is >= 0 and var index
                && (touchList[index].Phase == TouchPhase.Began || touchList[index].IsOver),
            _ => false,
        };

    void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case EventKind.Down or EventKind.Up:
                SetButton(ref buttons[next.Id], next.Kind == EventKind.Down);
                break;
            case EventKind.MouseMove:
                MousePosition = next.Position;
                break;
            case EventKind.Scroll:
                ScrollDelta += next.Position;
                break;
            case EventKind.Text:
                strokes.Add(new TextStroke(next.Text ?? "", (TextEdit)next.Id));
                break;
            case EventKind.Touch:
                SetTouch(new Touch(next.Id, next.Phase, next.Position));
                break;
            case EventKind.ReleaseEverything:
                foreach (ref ButtonState button in buttons.AsSpan())
                    SetButton(ref button, down: false);
                for (int i = 0; i < touchList.Count; i++)
                    touchList[i] = touchList[i] with { Phase = TouchPhase.Cancelled };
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

    void SetTouch(Touch touch)
    {
        if (IndexOfTouch(touch.Id) is >= 0 and var index)
            touchList[index] = touch with
            {
                Delta = touchList[index].Delta + touch.Position - touchList[index].Position,
            };
        else if (touch.Phase == TouchPhase.Began)
            touchList.Add(touch);
    }

    int IndexOfTouch(int id)
    {
        int index = touchList.Count - 1;
        while (index >= 0 && touchList[index].Id != id)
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
