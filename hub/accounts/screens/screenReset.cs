namespace Wendlestrut.Hub;

/// <summary>Sends a password-reset mail to the typed address, then shows that it went.</summary>
public sealed class ScreenReset : Component
{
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
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        if (hub.PrecheckLogin(LoginText.Text, ScreenParts.Banner))
        {
            OnFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(true);
        StartRoutine(DoReset(hub, LoginText.Text));
    }

    public void OnBack()
    {
        ResetConfirmationPanel.SetActive(false);
        ResetPassPanel.SetActive(true);
        MainMenu.Instance?.ToLoginScreen();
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
        if (hub.LastErrorCode != AuthErrorCode.None)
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
        if (ScreenParts.BackPressed && MainMenu.Instance?.IsSpinningWheelActive() != true)
            OnBack();
    }
}

/// <summary>
/// A panel that invites the player to sign up or log in, with support, privacy, terms and the inbox. It is shown and
/// hidden by itself, not stacked; in the forced-registration mode it counts its showings and cannot be dismissed.
/// </summary>
public sealed class ScreenTrySignUp : Component
{
    public Button? BackButton { get; set; }
    public Button? SignupButton { get; set; }
    public Button? LoginButton { get; set; }
    public Button? SupportButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? AgreementButton { get; set; }
    public Button? InboxButton { get; set; }

    public static bool IsLandscape => MainMenu.IsLandscape;

    public static bool IsPortrait => MainMenu.IsPortrait;

    public static SceneObject? PopupInbox => MainMenu.Instance?.PopupInbox;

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

    public void OnSupport() => ScreenProfile.OpenSupport();

    public void OnPrivacy() => App.OpenUrl(KorvanePlusSystem.Instance?.PrivacyLink);

    public void OnTerms() => App.OpenUrl(KorvanePlusSystem.Instance?.SubAgreement);

    public void OnInbox() => KorvanePlusSystem.Instance?.ShowRichInbox(false);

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
        if (KorvanePlusSystem.Instance?.IsForceRegistration() != true || MainMenu.Instance is not { } menu)
            return;
        menu.TotalForcedGatesShown++;
        Preferences.SetInt(MainMenu.TotalGatesShownKey, menu.TotalForcedGatesShown);
        Preferences.Save();
        ScreenParts.Show(BackButton, false);
    }

    protected override void OnFrame()
    {
        if (ScreenParts.BackPressed && KorvanePlusSystem.Instance?.IsForceRegistration() != true)
            OnBack();
    }
}
