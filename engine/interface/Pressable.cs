namespace Wendlestrut.Engine;

/// <summary>How a control shows the state it is in.</summary>
public enum ButtonTransition
{
    /// <summary>It looks the same in every state.</summary>
    None,

    /// <summary>Its target image is tinted by the state's colour.</summary>
    ColourTint,

    /// <summary>Its object grows under the pointer and shrinks while pressed.</summary>
    Scale,

    /// <summary>The animator on its object is given the state's trigger.</summary>
    Animation,
}

/// <summary>What a control is doing, as its look shows it.</summary>
public enum ControlState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>Under the pointer, or selected.</summary>
    Highlighted,

    /// <summary>Held down by a pointer that is still over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}

/// <summary>
/// A selectable that the player presses: a click, or Return or Space while it is selected. It shows its state on
/// unscaled time, so that it answers while the game is stopped beneath it.
/// </summary>
public abstract class Pressable
    : Selectable,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISubmitHandler
{
    // Running state: a copy of a live control starts at rest.
    [Transient]
    Fade fade = Fade.AtRest;

    [Transient]
    bool isPointerInside;

    [Transient]
    bool isPointerDown;

    /// <summary>How the control shows its state.</summary>
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColourTint;

    /// <summary>The image that the colour tint applies to; when unset, the image on the control's own object.</summary>
    public Image? TargetGraphic
    {
        get => field ?? Get<Image>();
        set;
    }

    /// <summary>The tint at rest; it multiplies the image's own colour.</summary>
    public Colour NormalColour { get; set; } = Colour.White;

    /// <summary>The tint under the pointer or while selected.</summary>
    public Colour HighlightedColour { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>The tint while held down.</summary>
    public Colour PressedColour { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The tint while not interactable.</summary>
    public Colour DisabledColour { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale, relative to the authored one, under the pointer or while selected.</summary>
    public float HighlightedScale { get; set; } = 1.04f;

    /// <summary>The scale, relative to the authored one, while held down.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Real seconds that a change of tint or scale takes.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The animator trigger for the normal state.</summary>
    public string NormalTrigger { get; set; } = "Normal";

    /// <summary>The animator trigger for the highlighted state.</summary>
    public string HighlightedTrigger { get; set; } = "Highlighted";

    /// <summary>The animator trigger for the pressed state.</summary>
    public string PressedTrigger { get; set; } = "Pressed";

    /// <summary>The animator trigger for the disabled state.</summary>
    public string DisabledTrigger { get; set; } = "Disabled";

    /// <summary>The state that the control shows now.</summary>
    [field: Transient]
    public ControlState State { get; private set; }

    /// <summary>Whether this control holds the event system's selection.</summary>
    public bool IsSelected => Stage.Interface.EventSystem?.Selected == Owner;

    /// <summary>Presses the control from code, as the player would; nothing happens unless it is interactable and running.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            Press();
    }

    /// <summary>Clicked with a pointer.</summary>
    public void OnPointerClick(Pointer pointer)
    {
        if (Interactable)
            Press();
    }

    /// <summary>Pressed down by a pointer.</summary>
    public void OnPointerDown(Pointer pointer) => isPointerDown = true;

    /// <summary>Let go by the pointer that pressed it.</summary>
    public void OnPointerUp(Pointer pointer) => isPointerDown = false;

    /// <summary>A pointer came over it.</summary>
    public void OnPointerEnter(Pointer pointer) => isPointerInside = true;

    /// <summary>The pointer left it.</summary>
    public void OnPointerExit(Pointer pointer) => isPointerInside = false;

    /// <summary>Confirmed while selected.</summary>
    public void OnSubmit(UIEvent submit)
    {
        if (!Interactable)
            return;
        submit.Use();
        Press();
    }

    /// <summary>What a press does.</summary>
    protected abstract void Press();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState(StateNow(), instantly: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (isPointerDown, isPointerInside) = (false, false);
    }

    protected override void OnFrame()
    {
        // A pointer press deliberately does not take the selection: Space is also the game's one button, and a
        // control clicked once must not go on answering it.
        if (Interactable && IsSelected && (Input.WasPressed(Key.Return) || Input.WasPressed(Key.Space)))
            Stage.Interface.EventSystem!.Submit();

        ControlState state = StateNow();
        if (state != State)
            ShowState(state, instantly: false);
        StepFade();
    }

    ControlState StateNow()
    {
        if (!Interactable)
            return ControlState.Disabled;
        if (isPointerDown && isPointerInside)
            return ControlState.Pressed;
        return isPointerInside || IsSelected ? ControlState.Highlighted : ControlState.Normal;
    }

    void ShowState(ControlState state, bool instantly)
    {
        ControlState previous = State;
        State = state;
        (fade.TintFrom, fade.ScaleFrom) = (Tint(), Scale());
        (fade.TintTo, fade.ScaleTo) = (TintOf(state), ScaleOf(state));
        fade.Elapsed = instantly ? FadeDuration : 0;
        if (Transition == ButtonTransition.Animation && Get<Animator>() is { } animator)
        {
            animator.ResetTrigger(TriggerOf(previous));
            animator.SetTrigger(TriggerOf(state));
        }
        StepFade();
    }

    float Progress => FadeDuration > 0 ? Maths.Clamp01(fade.Elapsed / FadeDuration) : 1;

    Colour Tint() => Colour.Lerp(fade.TintFrom, fade.TintTo, Progress);

    float Scale() => Maths.Lerp(fade.ScaleFrom, fade.ScaleTo, Progress);

    void StepFade()
    {
        fade.Elapsed += Clock.UnscaledDelta;
        if (Transition == ButtonTransition.ColourTint && TargetGraphic is { } image)
            ApplyTint(image);
        else if (Transition == ButtonTransition.Scale)
            ApplyScale();
    }

    // Whatever else sets the image's colour sets what the tint multiplies.
    void ApplyTint(Image image)
    {
        if (!fade.HasTintBase || image.Colour != fade.TintWritten)
            (fade.TintBase, fade.HasTintBase) = (image.Colour, true);
        fade.TintWritten = fade.TintBase * Tint();
        if (image.Colour != fade.TintWritten)
            image.Colour = fade.TintWritten;
    }

    void ApplyScale()
    {
        if (!fade.HasScaleBase || Transform.LocalScale != fade.ScaleWritten)
            (fade.ScaleBase, fade.HasScaleBase) = (Transform.LocalScale, true);
        fade.ScaleWritten = fade.ScaleBase * Scale();
        if (Transform.LocalScale != fade.ScaleWritten)
            Transform.LocalScale = fade.ScaleWritten;
    }

    Colour TintOf(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => HighlightedColour,
            ControlState.Pressed => PressedColour,
            ControlState.Disabled => DisabledColour,
            _ => NormalColour,
        };

    float ScaleOf(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => HighlightedScale,
            ControlState.Pressed => PressedScale,
            _ => 1,
        };

    string TriggerOf(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => HighlightedTrigger,
            ControlState.Pressed => PressedTrigger,
            ControlState.Disabled => DisabledTrigger,
            _ => NormalTrigger,
        };

    /// <summary>Where the tint and the scale are going, and what they apply to.</summary>
    struct Fade
    {
        public static Fade AtRest =>
            new()
            {
                TintFrom = Colour.White,
                TintTo = Colour.White,
                ScaleFrom = 1,
                ScaleTo = 1,
            };

        public Colour TintFrom;
        public Colour TintTo;
        public Colour TintBase;
        public Colour TintWritten;
        public bool HasTintBase;
        public float ScaleFrom;
        public float ScaleTo;
        public Vector3 ScaleBase;
        public Vector3 ScaleWritten;
        public bool HasScaleBase;
        public float Elapsed;
    }
}
