namespace Wendlestrut.Hub;

/// <summary>The last question before an account is deleted: OK only once the player has typed the account's address.</summary>
public sealed class popupDeleteAccount : Component
{
    public Button? m_closeButton;
    public required Button m_buttonOk;
    public Button? m_buttonCancel;
    public required InputField m_inputField;
    public SceneObject? m_email_correct;
    public SceneObject? m_email_incorrect;
    public Action? m_okAction;
    public Action? m_cancelAction;

    public void ShowPopup(Action okAction, Action cancelAction, string? type, string? context)
    {
        KorvanePlusSystem.Instance?.PushScreen(Owner, isPopup: true);
        (m_okAction, m_cancelAction) = (okAction, cancelAction);
        if (type is null || context is null)
            Log.Warning("FA: analytic popup_view will likely be invalid!");
        PopupLastError.ReportShown(type, context);
    }

    public void OnOk() => Close("action_ok", m_okAction);

    public void OnCancel() => Close("action_cancel", m_cancelAction);

    public void OnClose() => Close("action_close", m_cancelAction);

    protected override void OnCreate()
    {
        m_buttonOk.OnClick += OnOk;
        ScreenParts.Bind(m_buttonCancel, OnCancel);
        ScreenParts.Bind(m_closeButton, OnClose);
    }

    protected override void OnEnable()
    {
        m_inputField.SetTextWithoutNotify("");
        // The popup asks for nothing but the address: the player can type it at once.
        StartRoutine(ScreenParts.FocusWhenShown(m_inputField));
    }

    protected override void OnFrame()
    {
        // Letter for letter: nobody signed in means no address, and OK stays off.
        string? email = KorvanePlusSystem.Instance?.GetFirebaseUserEmail();
        bool matches = email is not null && string.Equals(m_inputField.Text, email, StringComparison.Ordinal);
        m_buttonOk.Interactable = matches;
        m_email_correct?.SetActive(matches);
        m_email_incorrect?.SetActive(!matches);
        if (ScreenParts.BackPressed)
            OnCancel();
    }

    void Close(string action, Action? then)
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton(action);
        KorvanePlusSystem.Instance?.PopScreen();
        then?.Invoke();
    }
}
