namespace Wendlestrut.Hub;

/// <summary>The last question before an account is deleted: OK only once the player has typed the account's address.</summary>
public sealed class PopupDeleteAccount : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public Button? CloseButton { get; set; }
    public required Button ButtonOk { get; set; }
    public Button? ButtonCancel { get; set; }
    public required InputField InputField { get; set; }
    public SceneObject? EmailCorrect { get; set; }
    public SceneObject? EmailIncorrect { get; set; }
    public Action? OkAction { get; set; }
    public Action? CancelAction { get; set; }

    public void ShowPopup(Action okAction, Action cancelAction, string? type, string? context)
    {
        Hub.Screens.PushScreen(Owner, isPopup: true);
        (OkAction, CancelAction) = (okAction, cancelAction);
        if (type is null || context is null)
            Log.Warning("FA: analytic popup_view will likely be invalid!");
        Stage.PopupLastError.ReportShown(Hub.Analytics, type, context);
    }

    public void OnOk() => Close("action_ok", OkAction);

    public void OnCancel() => Close("action_cancel", CancelAction);

    public void OnClose() => Close("action_close", CancelAction);

    protected override void OnCreate()
    {
        ButtonOk.OnClick += OnOk;
        ScreenParts.Bind(ButtonCancel, OnCancel);
        ScreenParts.Bind(CloseButton, OnClose);
    }

    protected override void OnEnable()
    {
        InputField.SetTextWithoutNotify("");
        // The popup asks for nothing but the address: the player can type it at once.
        StartRoutine(ScreenParts.FocusWhenShown(InputField));
    }

    protected override void OnFrame()
    {
        // Letter for letter: nobody signed in means no address, and OK stays off.
        string? email = Hub.Accounts.GetFirebaseUserEmail();
        bool matches = email is not null && string.Equals(InputField.Text, email, StringComparison.Ordinal);
        ButtonOk.Interactable = matches;
        EmailCorrect?.SetActive(matches);
        EmailIncorrect?.SetActive(!matches);
        if (ScreenParts.BackPressed(Stage))
            OnCancel();
    }

    void Close(string action, Action? then)
    {
        Hub.Analytics.SendInteractionAnalyticsButton(action);
        Hub.Screens.PopScreen();
        then?.Invoke();
    }
}
