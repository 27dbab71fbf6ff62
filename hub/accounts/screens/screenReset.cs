namespace Wendlestrut.Hub;

/// <summary>Sends a password-reset mail to the typed address, then shows that it went.</summary>
public sealed class screenReset : Component
{
    public required InputField loginText;
    public required Button clickReset;
    public Button? backButton;
    public TextLabel? errorText;
    public required SceneObject resetPassPanel;
    public required SceneObject resetConfirmationPanel;

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? onFailure;

    public void OnReset()
    {
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        if (hub.PrecheckLogin(loginText.Text, ScreenParts.Banner))
        {
            onFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(true);
        StartRoutine(DoReset(hub, loginText.Text));
    }

    public void OnBack()
    {
        resetConfirmationPanel.SetActive(false);
        resetPassPanel.SetActive(true);
        mainMenu.Instance?.ToLoginScreen();
    }

    IEnumerator<Wait> DoReset(KorvanePlusSystem hub, string address)
    {
        Task request = KorvanePlusSystem.IsRegistrationApp
            ? hub.ResetEmailPassword(address)
            : hub.ResetEmailPasswordClient(address);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;
        ScreenParts.Wheel(false);
        hub.SetupLastAuthError(ScreenParts.Banner);
        if (hub.m_lastErrorCode != AuthErrorCode.None)
        {
            onFailure?.Invoke();
            yield break;
        }
        resetConfirmationPanel.SetActive(true);
        resetPassPanel.SetActive(false);
        Log.Info("reset password ");
    }

    protected override void OnCreate()
    {
        clickReset.OnClick += OnReset;
        ScreenParts.Bind(backButton, OnBack);
    }

    protected override void OnEnable()
    {
        resetConfirmationPanel.SetActive(false);
        resetPassPanel.SetActive(true);
        errorText?.Text = "";
        StartRoutine(ScreenParts.FocusWhenShown(loginText));
    }

    protected override void OnDisable() => loginText.SetTextWithoutNotify("");

    protected override void OnFrame()
    {
        // A running request cannot be left.
        if (ScreenParts.BackPressed && mainMenu.Instance?.IsSpinningWheelActive() != true)
            OnBack();
    }
}

/// <summary>
/// A panel that invites the player to sign up or log in, with support, privacy, terms and the inbox. It is shown and
/// hidden by itself, not stacked; in the forced-registration mode it counts its showings and cannot be dismissed.
/// </summary>
public sealed class screenTrySignUp : Component
{
    public Button? backButton;
    public Button? signupButton;
    public Button? loginButton;
    public Button? supportButton;
    public Button? privacyButton;
    public Button? agreementButton;
    public Button? inboxButton;

    public static bool IsLandscape => mainMenu.IsLandscape;

    public static bool IsPortrait => mainMenu.IsPortrait;

    public static SceneObject? PopupInbox => mainMenu.Instance?.PopupInbox;

    public void OnBack() => Owner.SetActive(false);

    public void OnSignUp()
    {
        KorvanePlusSystem.Instance?.ShowSignUp();
        Owner.SetActive(false);
    }

    public void OnLogin()
    {
        KorvanePlusSystem.Instance?.ShowLogin();
        Owner.SetActive(false);
    }

    public void OnSupport() => screenProfile.OpenSupport();

    public void OnPrivacy() => App.OpenUrl(KorvanePlusSystem.Instance?.privacyLink);

    public void OnTerms() => App.OpenUrl(KorvanePlusSystem.Instance?.subAgreement);

    public void OnInbox() => KorvanePlusSystem.Instance?.ShowRichInbox(false);

    protected override void OnCreate()
    {
        ScreenParts.Bind(backButton, OnBack);
        ScreenParts.Bind(signupButton, OnSignUp);
        ScreenParts.Bind(loginButton, OnLogin);
        ScreenParts.Bind(supportButton, OnSupport);
        ScreenParts.Bind(privacyButton, OnPrivacy);
        ScreenParts.Bind(agreementButton, OnTerms);
        ScreenParts.Bind(inboxButton, OnInbox);
    }

    protected override void OnEnable()
    {
        if (KorvanePlusSystem.Instance?.IsForceRegistration() != true || mainMenu.Instance is not { } menu)
            return;
        menu.m_total_forced_gates_shown++;
        Preferences.SetInt(mainMenu.TotalGatesShownKey, menu.m_total_forced_gates_shown);
        Preferences.Save();
        ScreenParts.Show(backButton, false);
    }

    protected override void OnFrame()
    {
        if (ScreenParts.BackPressed && KorvanePlusSystem.Instance?.IsForceRegistration() != true)
            OnBack();
    }
}
