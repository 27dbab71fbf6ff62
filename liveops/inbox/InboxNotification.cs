namespace Korvane.Liveops.Messaging;

/// <summary>The badge on the hub's inbox buttons: how many posts are unread, with a hand pointing at it.</summary>
public sealed class InboxNotification : Component
{
    /// <summary>The inbox button; a flat button on it is wired here, any other kind calls <see cref="Click"/>.</summary>
    public required SceneObject ribButton;
    public SceneObject? shadowObject;
    public required SceneObject countObject;
    public required Wendlestrut.Hub.IScreenText countText;
    public required SceneObject handObject;

    bool m_shadowActive;
    Action? m_onClick;
    NetworkEffectsManager? m_bridge;

    public bool ShadowActive
    {
        get => m_shadowActive;
        set
        {
            m_shadowActive = value;
            shadowObject?.SetActive(value);
        }
    }

    /// <summary>Makes a press of the button do this, and nothing else.</summary>
    public void SetOnClickListener(Action action) => m_onClick = action;

    /// <summary>A press of the inbox button.</summary>
    public void Click() => m_onClick?.Invoke();

    public void OnUnreadCountChanged(int count)
    {
        countText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        countObject.SetActive(count > 0);
        handObject.SetActive(count > 0);
    }

    protected override void OnStart()
    {
        ribButton.Get<Button>()?.OnClick += Click;
        countObject.SetActive(false);
        handObject.SetActive(false);
        m_bridge = NetworkEffectsManager.Instance;
        if (m_bridge is null)
            return;
        OnUnreadCountChanged(m_bridge.UnreadCount);
        m_bridge.OnUnreadCountChanged += OnUnreadCountChanged;
    }

    protected override void OnDestroy()
    {
        if (m_bridge.Exists())
            m_bridge.OnUnreadCountChanged -= OnUnreadCountChanged;
    }
}

/// <summary>The inbox's waiting wheel, turning clockwise on real time, so that it turns while the game is stopped.</summary>
public sealed class LoadingCircle : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 250;

    UIRect? m_rectComponent;

    protected override void OnStart() => m_rectComponent = Get<UIRect>();

    protected override void OnFrame()
    {
        if (m_rectComponent is not null)
            m_rectComponent.Transform.LocalRotation *= Quaternion.Euler(0, 0, -rotateSpeed * Clock.UnscaledDelta);
    }
}
