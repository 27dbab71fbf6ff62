namespace Korvane.Liveops.Messaging;

/// <summary>The badge on the hub's inbox buttons: how many posts are unread, with a hand pointing at it.</summary>
public sealed class InboxNotification : Component
{
    /// <summary>The hub whose inbox bridge counts the unread posts.</summary>
    public required Wendlestrut.Hub.KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>The inbox button; a flat button on it is wired here, any other kind calls <see cref="Click"/>.</summary>
    public required SceneObject RibButton { get; set; }
    public SceneObject? ShadowObject { get; set; }
    public required SceneObject CountObject { get; set; }
    public required Wendlestrut.Hub.IScreenText CountText { get; set; }
    public required SceneObject HandObject { get; set; }

    bool shadowActive;
    Action? onClick;
    NetworkEffectsManager? bridge;

    public bool ShadowActive
    {
        get => shadowActive;
        set
        {
            shadowActive = value;
            ShadowObject?.SetActive(value);
        }
    }

    /// <summary>Makes a press of the button do this, and nothing else.</summary>
    public void SetOnClickListener(Action action) => onClick = action;

    /// <summary>A press of the inbox button.</summary>
    public void Click() => onClick?.Invoke();

    public void OnUnreadCountChanged(int count)
    {
        CountText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CountObject.SetActive(count > 0);
        HandObject.SetActive(count > 0);
    }

    protected override void OnStart()
    {
        RibButton.Get<Button>()?.OnClick += Click;
        CountObject.SetActive(false);
        HandObject.SetActive(false);
        bridge = Hub.InboxBridge;
        if (bridge is null)
            return;
        OnUnreadCountChanged(bridge.UnreadCount);
        bridge.OnUnreadCountChanged += OnUnreadCountChanged;
    }

    protected override void OnDestroy()
    {
        if (bridge.Exists())
            bridge.OnUnreadCountChanged -= OnUnreadCountChanged;
    }
}

/// <summary>The inbox's waiting wheel, turning clockwise on real time, so that it turns while the game is stopped.</summary>
public sealed class LoadingCircle : Component
{
    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; set; } = 250;

    UIRect? rectComponent;

    protected override void OnStart() => rectComponent = Get<UIRect>();

    protected override void OnFrame()
    {
        if (rectComponent is not null)
            rectComponent.Transform.LocalRotation *= Quaternion.Euler(0, 0, -RotateSpeed * Clock.UnscaledDelta);
    }
}
