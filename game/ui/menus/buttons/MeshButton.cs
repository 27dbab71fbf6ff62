namespace Wendlestrut.UI;

/// <summary>The game's button: a rectangle that takes clicks and keys, and draws itself as a 3D slab.</summary>
public sealed partial class MeshButton
    : Component,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISubmitHandler
{
    const float ShortestPress = 0.1f;
    const float PressesPerSecond = 20;
    const float PressVolume = 0.5f;

    // Shared by all buttons, so that one key press activates only one of those that listen for it.
    const float KeyRepeatWindow = 0.1f;

    public Action? OnClick { get; set; }
    public Selectable? Selectable { get; set; }
    public Key RespondToKey { get; set; }

    /// <summary>The name of a saved item that each press flips between 0 and 1.</summary>
    public string ToggleInventoryItem { get; set; } = "";
    public bool InvertLookOfToggleButton { get; set; }
    public float PressedAmount { get; set; }
    public float TimeSincePressed { get; set; } = 1;

    [Transient]
    InventoryItem? toggledItem;
    bool isPointerInside;
    bool isPointerDown;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Selectable?.Interactable = value;
        }
    } = true;

    /// <summary>Whether the button has its switched-off look. It can still be pressed.</summary>
    public bool IsDisabled
    {
        get => field || InventoryItemToToggle?.Bool == InvertLookOfToggleButton;
        set;
    }

    public InventoryItem? InventoryItemToToggle
    {
        get
        {
            if ((toggledItem?.Name ?? "") != ToggleInventoryItem)
                toggledItem = Stage.Inventory.GetItem(ToggleInventoryItem);
            return toggledItem;
        }
        set
        {
            toggledItem = value;
            ToggleInventoryItem = value?.Name ?? "";
        }
    }

    public bool IsPressed =>
        (IsSelectedByRemote && Stage.TVOSInputModule!.IsButtonPushPressed) || (isPointerDown && isPointerInside);

    public bool IsInViewOfMainCamera
    {
        get
        {
            const float InnerShare = 0.85f;
            if (Stage.MainCamera is not { } camera)
                return false;

            Span<Vector3> corners = stackalloc Vector3[4];
            Rectangle.GetWorldCorners(corners);
            Vector3 centre = (corners[0] + corners[2]) / 2;
            foreach (Vector3 corner in corners)
            {
                Vector3 point = camera.WorldToViewport(Vector3.Lerp(centre, corner, InnerShare));
                if (point is not { X: > 0 and <= 1, Y: > 0 and <= 1, Z: > 0 })
                    return false;
            }
            return true;
        }
    }

    UIRect Rectangle => Get<UIRect>()!;

    public void OnPressed()
    {
        if (!Interactable)
            return;
        TimeSincePressed = 0;
        OnClick?.Invoke();
        if (InventoryItemToToggle is { } item)
            item.Bool = !item.Bool;
    }

    /// <summary>Has the game press this button at the start of its next frame.</summary>
    public bool ActivateFromKey()
    {
        if (Stage.GameState.UnscaledTime - Now.LastRespondedToKeyAtTime <= KeyRepeatWindow)
            return false;
        Now.LastRespondedToKeyAtTime = Stage.GameState.UnscaledTime;
        Stage.Game.ActivateButtonNextUpdate = this;
        return true;
    }

    public void OnPointerClick(Pointer pointer) => OnPressed();

    public void OnPointerDown(Pointer pointer) => isPointerDown = Interactable;

    public void OnPointerUp(Pointer pointer) => isPointerDown = false;

    public void OnPointerEnter(Pointer pointer) => isPointerInside = true;

    public void OnPointerExit(Pointer pointer) => isPointerInside = false;

    public void OnSubmit(UIEvent submit)
    {
        submit.Use();
        OnPressed();
    }

    protected override void OnCreate() => Rectangle.BlocksPointer = true;

    protected override void OnEnable()
    {
        snapToTVMenuButtonInAmountNextFrame = true;
        PressedAmount = 0;
        TimeSincePressed = 1;
        currentOffset = Vector3.Zero;

        // A button that was hidden mid-press never heard the pointer leave.
        isPointerDown = false;
    }

    protected override void OnStart() => RememberInnerOffsets();

    protected override void OnLateFrame()
    {
        float dt = Stage.GameState.UnscaledDeltaTime;
        UpdateMenuButtonHint(dt);
        if (Interactable && IsKeyPressed())
            ActivateFromKey();
        UpdatePress(dt);
        UpdateRemoteTilt();
        Present();
    }

    // A key reaches only what the player sees: a hub screen in front takes it, as it takes the pointer.
    bool IsKeyPressed() =>
        RespondToKey switch
        {
            Key.None => false,
            _ when WendleKorvanePlus.IsScreenUp(Stage) => false,
            Key.Escape => Stage.Game.EscapePressed,
            _ => Input.WasPressed(RespondToKey),
        };

    void UpdatePress(float dt)
    {
        bool wasDown = TimeSincePressed < ShortestPress;
        TimeSincePressed = IsPressed ? 0 : TimeSincePressed + dt;
        bool isDown = TimeSincePressed < ShortestPress;

        PressedAmount = Maths.MoveTowards(PressedAmount, isDown ? 1 : 0, PressesPerSecond * dt);
        GlobalReferences references = Stage.References;
        if (isDown != wasDown)
            Utils.PlayUI(Stage, isDown ? references.ButtonDownSound : references.ButtonUpSound, PressVolume);

        if (LooksStuckDown)
            TimeSincePressed = 1;
    }

    Keys Now => Stage.Services.GetOrAdd(static () => new Keys());

    /// <summary>When a button of this game last answered a key.</summary>
    sealed class Keys
    {
        public float LastRespondedToKeyAtTime { get; set; } = -100;
    }
}
