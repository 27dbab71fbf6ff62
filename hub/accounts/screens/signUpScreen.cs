using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Creates an account by e-mail link: the address typed twice, news by e-mail if the player allows it, and the links
/// to the privacy policy and the terms.
/// </summary>
public sealed class signUpScreen : Component
{
    public required InputField loginText;
    public SceneObject? loginTextTick;
    public SceneObject? loginTextCross;

    /// <summary>The words under a refused address, which say what is wrong with it.</summary>
    public TextLabel? loginTextHint;

    public required InputField loginTextConfirm;
    public SceneObject? loginTextConfirmTick;
    public SceneObject? loginTextConfirmCross;
    public Button? backButton;
    public Button? loginButton;
    public required Button signupButton;
    public Button? privacyButton;
    public Button? termsButton;

    /// <summary>The login part of the register screen, which the login button switches to.</summary>
    public SceneObject? loginPanel;

    public Toggle? m_allowSpamToggle;

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? onFailure;

    public LocalizedString EMAIL_ALREADY_USED_TITLE = new("signUpScreen/EMAIL_ALREADY_USED_TITLE");
    public LocalizedString EMAIL_ALREADY_USED_PROMPT = new("signUpScreen/EMAIL_ALREADY_USED_PROMPT");
    public LocalizedString EMAIL_ALREADY_USED_OK = new("signUpScreen/EMAIL_ALREADY_USED_OK");

    public bool? loginTextValid;
    public bool? loginTextConfirmValid;
    public bool m_allowSpam;
    public int m_numberOfSignupAttempts;

    public static bool IsValidEmail(string? text) => EmailField.IsValid(text);

    public void ValueChangedLoginText(string value)
    {
        AddressProblem problem = EmailField.Check(value);
        loginTextValid = problem == AddressProblem.None;
        EmailField.Mark(loginTextTick, loginTextCross, loginTextHint, problem);
        // A repeated address that matched the old text is checked against the new one.
        if (loginTextConfirmValid is not null)
            ValueChangedLoginTextConfirm(loginTextConfirm.Text);
        RefreshSignUpButtonAppearance();
    }

    public void ValueChangedLoginTextConfirm(string value)
    {
        loginTextConfirmValid = string.Equals(value, loginText.Text, StringComparison.Ordinal);
        EmailField.Mark(loginTextConfirmTick, loginTextConfirmCross, loginTextConfirmValid);
        RefreshSignUpButtonAppearance();
    }

    public void RefreshSignUpButtonAppearance() =>
        signupButton.Interactable = loginTextValid == true && loginTextConfirmValid == true;

    public void OnAllowSpamChanged(bool value) => m_allowSpam = value;

    /// <summary>What the sign-up button does.</summary>
    public void signup()
    {
        SendButtonFromScreen("action_signup");
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        bool addressRejected = hub.PrecheckLogin(loginText.Text, ScreenParts.Banner);
        if (addressRejected)
        {
            SendSignUpAnalytic();
            EmailField.Mark(loginTextTick, loginTextCross, false);
        }
        if (hub.PrecheckLogin(loginTextConfirm.Text, ScreenParts.Banner))
        {
            SendSignUpAnalytic();
            EmailField.Mark(loginTextConfirmTick, loginTextConfirmCross, false);
            onFailure?.Invoke();
            return;
        }
        if (addressRejected)
        {
            onFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(true);
        StartRoutine(DoSignUp());
    }

    /// <summary>Has the backend send the sign-in mail for the new account, then opens the verification screen.</summary>
    public IEnumerator<Wait> DoSignUp()
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        string address = loginText.Text;
        Task request = KorvanePlusSystem.IsRegistrationApp
            ? hub.SendEmailLink(address, false, m_allowSpam)
            : hub.SendEmailLinkClient(address, false, m_allowSpam);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        if (hub.m_lastErrorCode == AuthErrorCode.EmailAlreadyInUse)
            ShowAddressAlreadyUsed();

        ScreenParts.Wheel(false);
        hub.SetupLastAuthError(ScreenParts.Banner);
        SendSignUpAnalytic();
        if (hub.m_lastErrorCode != AuthErrorCode.None)
        {
            onFailure?.Invoke();
            yield break;
        }
        hub.SetParentVerification("SignUp");
        hub.m_fromLoading = 0;
        mainMenu.Instance?.ToVerificationScreen();
    }

    /// <summary>Says that the address has an account already; OK closes the popup.</summary>
    public void ShowAddressAlreadyUsed()
    {
        if (mainMenu.Instance is not { } menu)
            return;
        popupInfoScreen popup = menu.PopupInfo;
        PopupLastError.LastError = EMAIL_ALREADY_USED_PROMPT.Term;
        popup.Show(
            EMAIL_ALREADY_USED_TITLE.Text,
            EMAIL_ALREADY_USED_PROMPT.Text,
            EMAIL_ALREADY_USED_OK.Text,
            "",
            // Taken off the stack, not only hidden: a hidden popup would keep the game paused.
            () => KorvanePlusSystem.Instance?.DestroyScreen(popup.Owner),
            null,
            "error",
            "email_already_used"
        );
    }

    /// <summary>Reports the attempt that just ended, and counts it.</summary>
    public void SendSignUpAnalytic()
    {
        AuthErrorCode code = KorvanePlusSystem.Instance?.m_lastErrorCode ?? AuthErrorCode.None;
        m_numberOfSignupAttempts++;
        mainMenu? menu = mainMenu.Instance;
        Analytics.Utils.EmitEvent(
            new signup_attempt
            {
                auth_error_code = (int)code,
                auth_error_message = KorvanePlusSystem.NameOf(code),
                is_success = code == AuthErrorCode.None,
                number_of_signup_attempts = m_numberOfSignupAttempts,
                number_of_privacy_clicks = menu?.m_numberOfPrivacyClicks ?? 0,
                number_of_terms_clicks = menu?.m_numberOfTermsClicks ?? 0,
                has_been_previously_logged = Preferences.GetInt("previouslyLogged") != 0,
                allow_spam = m_allowSpam,
            }
        );
        if (menu is null)
            return;
        menu.m_numberOfSignupAttempts++;
        if (code != AuthErrorCode.None)
            return;
        m_numberOfSignupAttempts = 0;
        menu.m_numberOfSignUpSuccess++;
    }

    /// <summary>Switches the register screen to its login part.</summary>
    public void loginPanelAction()
    {
        SendButtonFromScreen("action_login");
        Owner.SetActive(false);
        loginPanel?.SetActive(true);
    }

    public void clickPrivacy()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_privacy");
        SendPrivacyClickedAnalytic();
        App.OpenUrl(KorvanePlusSystem.Instance?.privacyLink);
    }

    public void clickTerms()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_terms");
        SendTermsClickedAnalytic();
        App.OpenUrl(KorvanePlusSystem.Instance?.subAgreement);
    }

    public void SendPrivacyClickedAnalytic()
    {
        int count = mainMenu.Instance is { } menu ? ++menu.m_numberOfPrivacyClicks : 0;
        Analytics.Utils.EmitEvent(new privacy_clicked { number_of_privacy_clicks = count });
    }

    public void SendTermsClickedAnalytic()
    {
        int count = mainMenu.Instance is { } menu ? ++menu.m_numberOfTermsClicks : 0;
        Analytics.Utils.EmitEvent(new terms_clicked { number_of_terms_clicks = count });
    }

    public void btnAction_Back() => KorvanePlusSystem.Instance?.PopScreen();

    public void BeginEditLoginText() => SendInput("email_input", "begin_edit", loginText.BeginReason);

    public void EndEditLoginText(string data, InputEndReason reason)
    {
        SendInput("email_input", "end_edit", EmailField.NameOf(reason));
        // Return moves on to the repeated address, as the next line of a form.
        if (reason == InputEndReason.Submitted)
            loginTextConfirm.Activate();
    }

    public void BeginEditLoginTextConfirm() =>
        SendInput("email_reenter_input", "begin_edit", loginTextConfirm.BeginReason);

    public void EndEditLoginTextConfirm(string data, InputEndReason reason)
    {
        SendInput("email_reenter_input", "end_edit", EmailField.NameOf(reason));
        // Return after two matching good addresses does what the button does.
        if (reason == InputEndReason.Submitted && signupButton.Interactable)
            signup();
    }

    // Escape leaves the screen, as on every hub screen, even while the address is being typed: nothing long is lost.
    protected override void OnFrame()
    {
        if (ScreenParts.BackPressed)
            btnAction_Back();
    }

    protected override void OnCreate()
    {
        loginText.OnBeginEdit += BeginEditLoginText;
        loginText.OnValueChanged += ValueChangedLoginText;
        loginText.OnEndEdit += EndEditLoginText;
        loginTextConfirm.OnBeginEdit += BeginEditLoginTextConfirm;
        loginTextConfirm.OnValueChanged += ValueChangedLoginTextConfirm;
        loginTextConfirm.OnEndEdit += EndEditLoginTextConfirm;
        signupButton.OnClick += signup;
        ScreenParts.Bind(loginButton, loginPanelAction);
        ScreenParts.Bind(backButton, btnAction_Back);
        ScreenParts.Bind(privacyButton, clickPrivacy);
        ScreenParts.Bind(termsButton, clickTerms);
        if (m_allowSpamToggle is not null)
            m_allowSpamToggle.OnValueChanged += OnAllowSpamChanged;
    }

    protected override void OnEnable()
    {
        Clear();
        ScreenParts.WithoutTransition(signupButton, RefreshSignUpButtonAppearance);
        // Switched off quietly: the tick box's sound is for the player's own presses.
        m_allowSpamToggle?.SetIsOnWithoutNotify(false);
        m_allowSpam = false;
        StartRoutine(ScreenParts.FocusWhenShown(loginText));
    }

    protected override void OnDisable()
    {
        Clear();
        RefreshSignUpButtonAppearance();
    }

    void Clear()
    {
        loginText.SetTextWithoutNotify("");
        loginTextConfirm.SetTextWithoutNotify("");
        (loginTextValid, loginTextConfirmValid) = (null, null);
        EmailField.Mark(loginTextTick, loginTextCross, null);
        EmailField.Mark(loginTextConfirmTick, loginTextConfirmCross, null);
    }

    static void SendButtonFromScreen(string action) =>
        KorvanePlusSystem.SendInteractionAnalytics(
            FirebaseAnalyticsManager.Instance.GetCurrentScreen() ?? "",
            "button",
            FirebaseAnalyticsManager.Instance.GetEventCurrentSelectedObjectName() ?? "",
            "on_click",
            action
        );

    static void SendInput(string element, string action, InputBeginReason reason) =>
        SendInput(element, action, EmailField.NameOf(reason));

    static void SendInput(string element, string action, string reason) =>
        KorvanePlusSystem.SendInteractionAnalytics("SignUp", "input", element, action, reason);
}
