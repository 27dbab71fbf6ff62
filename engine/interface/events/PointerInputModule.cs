namespace Wendlestrut.Engine;

/// <summary>The standard input module: the mouse and fingers hover, press, drag and click.</summary>
public sealed class PointerInputModule : InputModule
{
    readonly Pointer mouse = new();
    readonly Dictionary<int, Pointer> fingers = [];
    bool isTapUnfinished;

    public override void Process()
    {
        // Screen canvases take pointers without any camera.
        Camera? camera = EventSystem.Camera;

        // A finger also moves the mouse, and must not click twice.
        bool isTouched = false;
        foreach (Touch touch in Input.Touches)
        {
            isTouched = true;
            ProcessTouch(touch, camera);
        }
        if (!isTouched)
            ProcessMouse(camera);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            mouse.Cancel();
    }

    void ProcessMouse(Camera? camera)
    {
        // A click shorter than a frame is held for that frame, and then ends where it was made, not where the mouse is now.
        if (isTapUnfinished)
            mouse.Release();
        isTapUnfinished = Input.WasPressed(MouseButton.Left) && Input.WasReleased(MouseButton.Left);

        mouse.MoveTo(Stage.Interface, Input.MousePosition, camera);
        if (Input.WasPressed(MouseButton.Left))
            mouse.Press();
        else if (!Input.IsHeld(MouseButton.Left))
            mouse.Release();
    }

    void ProcessTouch(Touch touch, Camera? camera)
    {
        bool isNew = !fingers.TryGetValue(touch.Id, out Pointer? finger);
        finger ??= fingers[touch.Id] = new Pointer();
        finger.MoveTo(Stage.Interface, touch.Position, camera);
        if (isNew)
            finger.Press();
        if (!touch.IsOver)
            return;

        if (touch.Phase == TouchPhase.Ended)
            finger.Release();
        else
            finger.Cancel();
        finger.Hover(null);
        fingers.Remove(touch.Id);
    }
}
