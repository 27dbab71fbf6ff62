namespace Wendlestrut.Engine;

/// <summary>The standard input module: the mouse and fingers hover, press, drag and click.</summary>
public sealed class PointerInputModule : InputModule
{
    readonly Pointer mouse = new(Pointer.MouseId);
    readonly Dictionary<int, Pointer> fingers = [];

    public override void Process()
    {
        if (EventSystem.Camera is not { } camera)
            return;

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

    void ProcessMouse(Camera camera)
    {
        mouse.MoveTo(Input.MousePosition, camera);
        bool wasPressed = Input.WasPressed(MouseButton.Left);
        if (wasPressed)
        {
            // A quick second click can start in the very frame that ends the first.
            mouse.Release();
            mouse.Press();
        }
        else if (!Input.IsHeld(MouseButton.Left))
        {
            mouse.Release();
        }
    }

    void ProcessTouch(Touch touch, Camera camera)
    {
        bool isNew = !fingers.TryGetValue(touch.Id, out Pointer? finger);
        finger ??= fingers[touch.Id] = new Pointer(touch.Id);
        finger.MoveTo(touch.Position, camera);
        if (isNew)
            finger.Press();
        if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
            return;

        if (touch.Phase == TouchPhase.Ended)
            finger.Release();
        else
            finger.Cancel();
        finger.Hover(null);
        fingers.Remove(touch.Id);
    }
}
