namespace Wendlestrut.Engine;

/// <summary>The mouse with its primary button, or one finger, as the interface sees it.</summary>
/// <remarks>
/// A press goes to the nearest object that handles pointers, and its drag to the nearest that handles dragging, so a
/// list of buttons still scrolls. Once the pointer has travelled past <see cref="DragThreshold"/> to drag something
/// else, the release clicks nothing.
/// </remarks>
public sealed class Pointer
{
    /// <summary>The id of the mouse; fingers use their touch's id.</summary>
    public const int MouseId = -1;

    /// <summary>Pixels that a press may travel and still click, when something around it could be dragged instead.</summary>
    public const float DragThreshold = 10;

    SceneObject? hovered;
    SceneObject? hoveredDrag;
    SceneObject? pressed;
    SceneObject? dragged;
    Vector2 pressedAt;
    bool hasTravelled;

    /// <summary>The world ray under the pointer; it stays where it was while no camera takes pointers.</summary>
    public Ray Ray { get; private set; }

    /// <summary>Where the pointer is, in pixels from the screen's lower left.</summary>
    public Vector2 Position { get; private set; }

    internal void MoveTo(InterfaceState ui, Vector2 position, Camera? camera)
    {
        Position = position;
        if (camera is not null)
            Ray = camera.ScreenRay(position);
        UIRect? hit = PointerTargets.At(ui, position, camera);
        Hover(ReceiverOf(hit));
        hoveredDrag = DragReceiverOf(hit);
        hasTravelled |= Vector2.Distance(position, pressedAt) > DragThreshold;
        dragged.Send(this, static (IDragHandler handler, Pointer p) => handler.OnDrag(p));
    }

    internal void Press()
    {
        Cancel();
        (pressed, dragged, pressedAt, hasTravelled) = (hovered, hoveredDrag, Position, false);
        pressed.Send(this, static (IPointerDownHandler handler, Pointer p) => handler.OnPointerDown(p));
        if (dragged != pressed)
            dragged.Send(this, static (IPointerDownHandler handler, Pointer p) => handler.OnPointerDown(p));
    }

    internal void Release()
    {
        bool wasDragging = hasTravelled && dragged is not null && dragged != pressed;
        SceneObject? clicked = pressed == hovered && !wasDragging ? pressed : null;
        Cancel();
        clicked.Send(this, static (IPointerClickHandler handler, Pointer p) => handler.OnPointerClick(p));
    }

    /// <summary>Lets go without a click.</summary>
    internal void Cancel()
    {
        pressed.Send(this, static (IPointerUpHandler handler, Pointer p) => handler.OnPointerUp(p));
        if (dragged != pressed)
            dragged.Send(this, static (IPointerUpHandler handler, Pointer p) => handler.OnPointerUp(p));
        (pressed, dragged) = (null, null);
    }

    internal void Hover(SceneObject? target)
    {
        if (target == hovered)
            return;
        hovered.Send(this, static (IPointerExitHandler handler, Pointer p) => handler.OnPointerExit(p));
        hovered = target;
        hovered.Send(this, static (IPointerEnterHandler handler, Pointer p) => handler.OnPointerEnter(p));
    }

    static SceneObject? ReceiverOf(UIRect? hit)
    {
        for (Transform? at = hit?.Transform; at is not null; at = at.Parent)
        {
            if (at.Owner.Get<IPointerHandler>() is not null)
                return at.Owner;
        }
        return null;
    }

    static SceneObject? DragReceiverOf(UIRect? hit)
    {
        for (Transform? at = hit?.Transform; at is not null; at = at.Parent)
        {
            if (at.Owner.Get<IDragHandler>() is not null)
                return at.Owner;
        }
        return null;
    }
}
