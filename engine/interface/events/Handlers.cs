namespace Wendlestrut.Engine;

/// <summary>Marks the object that takes the pointer events of the rectangles at or below it.</summary>
public interface IPointerHandler;

/// <summary>Told when a pointer comes over the object.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(Pointer pointer);
}

/// <summary>Told when a pointer leaves the object.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(Pointer pointer);
}

/// <summary>Told when a pointer is pressed on the object.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);
}

/// <summary>Told when a pointer that was pressed on the object is let go, wherever it is.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(Pointer pointer);
}

/// <summary>Told when a pointer is pressed and let go on the object.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(Pointer pointer);
}

/// <summary>Told every frame while a pointer that was pressed on the object stays down.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(Pointer pointer);
}

/// <summary>Told when the object is selected and the player confirms.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UIEvent submit);
}

/// <summary>Told when the object is selected and the player backs out.</summary>
public interface ICancelHandler
{
    void OnCancel(UIEvent cancel);
}

/// <summary>Told when the object is selected and the player asks to move on from it.</summary>
public interface IMoveHandler
{
    void OnMove(MoveEvent move);
}

/// <summary>Told when the object becomes the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(UIEvent select);
}
