namespace Wendlestrut.Hub;

/// <summary>Sends a password-reset mail to the typed address, then shows that it went.</summary>
public sealed class ScreenReset : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required InputField LoginText { get; set; }
    public required Button ClickReset { get; set; }
    public Button? BackButton { get; set; }
    public TextLabel? ErrorText { get; set; }
    public required SceneObject ResetPassPanel { get; set; }
    public required SceneObject ResetConfirmationPanel { get; set; }

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? OnFailure { get; set; }

    public void OnReset()
    {
        KorvanePlusSystem hub = Hub;
        if (hub.Accounts.PrecheckLogin(LoginText.Text, ScreenParts.Banner(Hub)))
        {
            OnFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(Hub, true);
        StartRoutine(DoReset(hub, LoginText.Text));
    }

    public void OnBack()
    {
        ResetConfirmationPanel.SetActive(false);
        ResetPassPanel.SetActive(true);
        Hub.Menu?.ToLoginScreen();
    }

    IEnumerator<Wait> DoReset(KorvanePlusSystem hub, string address)
    {
        Task request = Hub.Identity.IsRegistrationApp
            ? hub.Accounts.ResetEmailPassword(address)
            : hub.Accounts.ResetEmailPasswordClient(address);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;
        ScreenParts.Wheel(Hub, false);
        hub.Accounts.SetupLastAuthError(ScreenParts.Banner(Hub));
        if (hub.Outcome.LastErrorCode != AuthErrorCode.None)
        {
            OnFailure?.Invoke();
            yield break;
        }
        ResetConfirmationPanel.SetActive(true);
        ResetPassPanel.SetActive(false);
        Log.Info("reset password ");
    }

    protected override void OnCreate()
    {
        ClickReset.OnClick += OnReset;
        ScreenParts.Bind(BackButton, OnBack);
    }

    protected override void OnEnable()
    {
        ResetConfirmationPanel.SetActive(false);
        ResetPassPanel.SetActive(true);
        ErrorText?.Text = "";
        StartRoutine(ScreenParts.FocusWhenShown(LoginText));
    }

    protected override void OnDisable() => LoginText.SetTextWithoutNotify("");

    protected override void OnFrame()
    {
        // A running request cannot be left.
        if (ScreenParts.BackPressed(Stage) && Hub.Menu?.IsSpinningWheelActive() != true)
            OnBack();
    }
}

/// <summary>
/// A panel that invites the player to sign up or log in, with support, privacy, terms and the inbox. It is shown and
/// hidden by itself, not stacked; in the forced-registration mode it counts its showings and cannot be dismissed.
/// </summary>
public sealed class ScreenTrySignUp : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public Button? BackButton { get; set; }
    public Button? SignupButton { get; set; }
    public Button? LoginButton { get; set; }
    public Button? SupportButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? AgreementButton { get; set; }
    public Button? InboxButton { get; set; }

    public bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    public SceneObject? PopupInbox => Hub.Menu?.PopupInbox;

    public void OnBack() => Owner.SetActive(false);

    public void OnSignUp()
    {
        Hub.Accounts.ShowSignUp();
        Owner.SetActive(false);
    }

    public void OnLogin()
    {
        Hub.Accounts.ShowLogin();
        Owner.SetActive(false);
    }

    public void OnSupport() => ScreenProfile.OpenSupport(Hub);

    public void OnPrivacy() => App.OpenUrl(Hub.PrivacyLink);

    public void OnTerms() => App.OpenUrl(Hub.SubAgreement);

    public void OnInbox() => Hub.Screens.ShowRichInbox(false);

    protected override void OnCreate()
    {
        ScreenParts.Bind(BackButton, OnBack);
        ScreenParts.Bind(SignupButton, OnSignUp);
        ScreenParts.Bind(LoginButton, OnLogin);
        ScreenParts.Bind(SupportButton, OnSupport);
        ScreenParts.Bind(PrivacyButton, OnPrivacy);
        ScreenParts.Bind(AgreementButton, OnTerms);
        ScreenParts.Bind(InboxButton, OnInbox);
    }

    protected override void OnEnable()
    {
        if (Hub.Calls.IsForceRegistration() != true || Hub.Menu is not { } menu)
            return;
        menu.TotalForcedGatesShown++;
        Preferences.SetInt(MainMenu.TotalGatesShownKey, menu.TotalForcedGatesShown);
        Preferences.Save();
        ScreenParts.Show(BackButton, false);
    }

    protected override void OnFrame()
    {
        if (ScreenParts.BackPressed(Stage) && Hub.Calls.IsForceRegistration() != true)
            OnBack();
    }
}
