namespace Wendlestrut.Hub;

/// <summary>
/// The hub's one popup for notices, errors and questions: a title, a text, OK and maybe cancel and close. It never
/// closes itself; the caller's actions do.
/// </summary>
public sealed class PopupInfoScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required IScreenText TitleText { get; set; }
    public required IScreenText InfoText { get; set; }
    public required IScreenText OkText { get; set; }
    public required IScreenText CancelText { get; set; }

    /// <summary>The object of the cancel button.</summary>
    public required SceneObject ButtonCancel { get; set; }

    /// <summary>The object of the close button.</summary>
    public required SceneObject CloseButton { get; set; }

    /// <summary>The OK button: the button on the parent object of <see cref="OkText"/>, found when the popup is created.</summary>
    public Button? ButtonOk { get; set; }

    public Action? OkAction { get; set; }
    public Action? CancelAction { get; set; }

    /// <summary>Whether the back key runs the cancel path.</summary>
    public bool IsBackButtonEnabled { get; set; }

    /// <summary>How the layout shows that OK destroys something, or no longer does; set with the layout.</summary>
    public Action<bool>? ShowAsDestructive { get; set; }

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
        TitleText.Text = title ?? "";
        InfoText.Text = info ?? "";
        OkText.Text = ok ?? "";
        CancelText.Text = cancel ?? "";
        (OkAction, CancelAction) = (okAction, cancelAction);
        SetDestructive(false);
        ButtonCancel.SetActive(cancelAction is not null && !string.IsNullOrEmpty(cancel));
        CloseButton.SetActive(cancelAction is not null);

        Hub.Screens.PushScreen(Owner, isPopup: true);
        if (type is null || context is null)
            Log.Error(
                "FA: analytic popup_view will likely be invalid! A popup was shown without its type or context; "
                    + "please tell the technical team."
            );
        Stage.PopupLastError.ReportShown(Hub.Analytics, type, context);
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
        ShowAsDestructive?.Invoke(destructive);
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
        IsBackButtonEnabled = false;
    }

    /// <summary>What the OK button does.</summary>
    public void OnOk()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_ok");
        OkAction?.Invoke();
    }

    /// <summary>What the cancel button and the back key do.</summary>
    public void OnCancel()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_cancel");
        CancelAction?.Invoke();
    }

    /// <summary>What the close button does.</summary>
    public void OnClose()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_close");
        CancelAction?.Invoke();
    }

    protected override void OnCreate()
    {
        ButtonOk = (OkText as Component)?.Transform.Parent?.Owner.Get<Button>();
        if (ButtonOk is not null)
            ButtonOk.OnClick += OnOk;
        if (ButtonCancel.Get<Button>() is { } cancel)
            cancel.OnClick += OnCancel;
        if (CloseButton.Get<Button>() is { } close)
            close.OnClick += OnClose;
    }

    protected override void OnEnable() => IsBackButtonEnabled = true;

    protected override void OnFrame()
    {
        if (IsBackButtonEnabled && Input.WasPressed(Key.Escape))
            OnCancel();
    }
}
