namespace Wendlestrut.Engine;

/// <summary>Runs one of the input modules beside it and keeps the selected object.</summary>
public sealed class EventSystem : Component
{
    SceneObject? selected;

    // Clicks land before the frame steps that react to them.
    public override int Order => -2000;

    /// <summary>The camera that pointers look through; the main camera when unset.</summary>
    public Camera? Camera
    {
        get => field ?? Stage.Graphics.MainCamera;
        set;
    }

    /// <summary>The module that is being run.</summary>
    public InputModule? Module { get; private set; }

    /// <summary>The object that takes submit, cancel and move events.</summary>
    public SceneObject? Selected
    {
        get => selected.Exists() ? selected : null;
        set
        {
            if (value == selected)
                return;
            selected = value;
            value.Send(new UIEvent(), static (ISelectHandler handler, UIEvent e) => handler.OnSelect(e));
        }
    }

    /// <summary>Whether the mouse, or the touch with the given id, is over the interface right now.</summary>
    public bool IsPointerOverUI(int pointerId = Pointer.MouseId)
    {
        if (pointerId == Pointer.MouseId)
            return RectAt(Input.MousePosition) is not null;

        foreach (Touch touch in Input.Touches)
        {
            if (touch.Id == pointerId)
                return RectAt(touch.Position) is not null;
        }
        return false;
    }

    /// <summary>The rectangle that a pointer at this pixel would hit.</summary>
    public UIRect? RectAt(Vector2 position) => PointerTargets.At(Stage.Interface, position, Camera);

    /// <summary>Confirms the selected object.</summary>
    public void Submit() =>
        Selected.Send(new UIEvent(), static (ISubmitHandler handler, UIEvent e) => handler.OnSubmit(e));

    /// <summary>Backs out of the selected object.</summary>
    public void Cancel() =>
        Selected.Send(new UIEvent(), static (ICancelHandler handler, UIEvent e) => handler.OnCancel(e));

    /// <summary>Asks the selected object to move; true when it used the move or passed the selection on.</summary>
    public bool Move(MoveDirection direction)
    {
        SceneObject? from = Selected;
        var move = new MoveEvent(direction);
        from.Send(move, static (IMoveHandler handler, MoveEvent e) => handler.OnMove(e));
        return move.IsUsed || Selected != from;
    }

    protected override void OnEnable() => Stage.Interface.EventSystem = this;

    protected override void OnDisable()
    {
        if (Stage.Interface.EventSystem == this)
            Stage.Interface.EventSystem = null;
    }

    protected override void OnFrame()
    {
        InputModule? module = FirstUsableModule();
        if (module != Module)
        {
            Module = module;
            module?.ActivateModule();
        }
        module?.Process();
    }

    InputModule? FirstUsableModule()
    {
        for (int i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is InputModule { Enabled: true } module && module.IsModuleSupported())
                return module;
        }
        return null;
    }
}
