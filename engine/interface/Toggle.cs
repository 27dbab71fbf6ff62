namespace Wendlestrut.Engine;

/// <summary>A control that is on or off, flipped by each press; in a group, at most one is on.</summary>
public sealed class Toggle : Pressable
{
    ToggleGroup? group;
    bool isOn;

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes, unless set without notice.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>Whether the toggle is on; setting it tells <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object shown while the toggle is on and hidden while it is off, such as a tick.</summary>
    public SceneObject? Graphic
    {
        get;
        set
        {
            field = value;
            ShowGraphic();
        }
    }

    /// <summary>The group in which at most one toggle is on, if any.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (value == group)
                return;
            if (IsActiveAndEnabled)
                group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled)
                Join();
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>, here or on the others of its group.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void SetOffByGroup(bool notify)
    {
        if (!isOn)
            return;
        isOn = false;
        ShowGraphic();
        if (notify)
            OnValueChanged?.Invoke(false);
    }

    protected override void Press()
    {
        // The chosen one of a group that must keep a choice stays on.
        if (isOn && group is { AllowSwitchOff: false } && IsInActiveGroup)
            return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    bool IsInActiveGroup => group is { IsActiveAndEnabled: true } && IsActiveAndEnabled;

    void Join()
    {
        group?.Register(this);
        if (isOn && IsInActiveGroup)
            group!.TurnOthersOff(this, notify: false);
    }

    void Set(bool value, bool notify)
    {
        if (!value && isOn && IsInActiveGroup && !group!.AllowSwitchOff && !group.AnyOtherOn(this))
            return;
        if (value == isOn)
            return;

        isOn = value;
        ShowGraphic();
        if (value && IsInActiveGroup)
            group!.TurnOthersOff(this, notify);
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic.Exists())
            Graphic!.SetActive(isOn);
    }
}
