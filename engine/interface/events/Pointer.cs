namespace Wendlestrut.Engine;

/// <summary>The mouse with its primary button, or one finger, as the interface sees it.</summary>
public sealed class Pointer
{
    /// <summary>The id of the mouse; fingers use their touch's id.</summary>
    public const int MouseId = -1;

    SceneObject? hovered;
    SceneObject? pressed;

    /// <summary>The world ray under the pointer; it stays where it was while no camera takes pointers.</summary>
    public Ray Ray { get; private set; }

    /// <summary>Where the pointer is, in pixels from the screen's lower left.</summary>
    public Vector2 Position { get; private set; }

    internal void MoveTo(Vector2 position, Camera? camera)
    {
        Position = position;
        if (camera is not null)
            Ray = camera.ScreenRay(position);
        Hover(ReceiverOf(PointerTargets.At(position, camera)));
        pressed.Send(this, static (IDragHandler handler, Pointer p) => handler.OnDrag(p));
    }

    internal void Press()
    {
        Cancel();
        pressed = hovered;
        pressed.Send(this, static (IPointerDownHandler handler, Pointer p) => handler.OnPointerDown(p));
    }

    internal void Release()
    {
        SceneObject? clicked = pressed == hovered ? pressed : null;
        Cancel();
        clicked.Send(this, static (IPointerClickHandler handler, Pointer p) => handler.OnPointerClick(p));
    }

    /// <summary>Lets go without a click.</summary>
    internal void Cancel()
    {
        pressed.Send(this, static (IPointerUpHandler handler, Pointer p) => handler.OnPointerUp(p));
        pressed = null;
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
}
