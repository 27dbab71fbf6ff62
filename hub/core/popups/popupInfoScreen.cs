namespace Wendlestrut.Hub;

/// <summary>
/// The hub's one popup for notices, errors and questions: a title, a text, OK and maybe cancel and close. It never
/// closes itself; the caller's actions do.
/// </summary>
public sealed class popupInfoScreen : Component
{
    public required IScreenText titleText;
    public required IScreenText infoText;
    public required IScreenText okText;
    public required IScreenText cancelText;

    /// <summary>The object of the cancel button.</summary>
    public required SceneObject m_buttonCancel;

    /// <summary>The object of the close button.</summary>
    public required SceneObject closeButton;

    /// <summary>The OK button: the button on the parent object of <see cref="okText"/>, found when the popup is created.</summary>
    public Button? m_buttonOk;

    public Action? m_okAction;
    public Action? m_cancelAction;

    /// <summary>Whether the back key runs the cancel path.</summary>
    public bool m_isBackButtonEnabled;

    /// <summary>How the layout shows that OK destroys something, or no longer does; set with the layout.</summary>
    public Action<bool>? showAsDestructive;

    /// <summary>Whether this showing's OK destroys something, such as the account, and looks it.</summary>
    public bool IsDestructive { get; private set; }

    /// <summary>Shows the popup with these texts and actions; the back key cancels.</summary>
    public void Show(
        string? title,
        string? info,
        string? ok,
        string? cancel,
        Action? okAction,
        Action? cancelAction,
        string? type,
        string? context
    )
    {
        titleText.Text = title ?? "";
        infoText.Text = info ?? "";
        okText.Text = ok ?? "";
        cancelText.Text = cancel ?? "";
        (m_okAction, m_cancelAction) = (okAction, cancelAction);
        SetDestructive(false);
        m_buttonCancel.SetActive(cancelAction is not null && !string.IsNullOrEmpty(cancel));
        closeButton.SetActive(cancelAction is not null);

        KorvanePlusSystem.Instance?.PushScreen(Owner, isPopup: true);
        if (type is null || context is null)
            Log.Error(
                "FA: analytic popup_view will likely be invalid! A popup was shown without its type or context; "
                    + "please tell the technical team."
            );
        PopupLastError.ReportShown(type, context);
    }

    /// <summary>
    /// As <see cref="Show"/>, for a question whose OK cannot be undone: OK does not wear the "go on" colour, so that
    /// nobody presses it out of habit.
    /// </summary>
    public void ShowDestructive(
        string? title,
        string? info,
        string? ok,
        string? cancel,
        Action? okAction,
        Action? cancelAction,
        string? type,
        string? context
    )
    {
        Show(title, info, ok, cancel, okAction, cancelAction, type, context);
        SetDestructive(true);
    }

    void SetDestructive(bool destructive)
    {
        IsDestructive = destructive;
        showAsDestructive?.Invoke(destructive);
    }

    /// <summary>As <see cref="Show"/>, but the back key does nothing while this showing lasts.</summary>
    public void ShowWithoutBackButton(
        string? title,
        string? info,
        string? ok,
        string? cancel,
        Action? okAction,
        Action? cancelAction,
        string? type,
        string? context
    )
    {
        Show(title, info, ok, cancel, okAction, cancelAction, type, context);
        m_isBackButtonEnabled = false;
    }

    /// <summary>What the OK button does.</summary>
    public void OnOk()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_ok");
        m_okAction?.Invoke();
    }

    /// <summary>What the cancel button and the back key do.</summary>
    public void OnCancel()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_cancel");
        m_cancelAction?.Invoke();
    }

    /// <summary>What the close button does.</summary>
    public void OnClose()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_close");
        m_cancelAction?.Invoke();
    }

    protected override void OnCreate()
    {
        m_buttonOk = (okText as Component)?.Transform.Parent?.Owner.Get<Button>();
        if (m_buttonOk is not null)
            m_buttonOk.OnClick += OnOk;
        if (m_buttonCancel.Get<Button>() is { } cancel)
            cancel.OnClick += OnCancel;
        if (closeButton.Get<Button>() is { } close)
            close.OnClick += OnClose;
    }

    protected override void OnEnable() => m_isBackButtonEnabled = true;

    protected override void OnFrame()
    {
        if (m_isBackButtonEnabled && Input.WasPressed(Key.Escape))
            OnCancel();
    }
}
