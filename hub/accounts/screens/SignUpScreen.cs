using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Creates an account by e-mail link: the address typed twice, news by e-mail if the player allows it, and the links
/// to the privacy policy and the terms.
/// </summary>
public sealed class SignUpScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required InputField LoginText { get; set; }
    public SceneObject? LoginTextTick { get; set; }
    public SceneObject? LoginTextCross { get; set; }

    /// <summary>The words under a refused address, which say what is wrong with it.</summary>
    public TextLabel? LoginTextHint { get; set; }

    public required InputField LoginTextConfirm { get; set; }
    public SceneObject? LoginTextConfirmTick { get; set; }
    public SceneObject? LoginTextConfirmCross { get; set; }
    public Button? BackButton { get; set; }
    public Button? LoginButton { get; set; }
    public required Button SignupButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? TermsButton { get; set; }

    /// <summary>The login part of the register screen, which the login button switches to.</summary>
    public SceneObject? LoginPanel { get; set; }

    public Toggle? AllowSpamToggle { get; set; }

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? OnFailure { get; set; }

    public LocalizedString EmailAlreadyUsedTitle { get; set; } = new("signUpScreen/EMAIL_ALREADY_USED_TITLE");
    public LocalizedString EmailAlreadyUsedPrompt { get; set; } = new("signUpScreen/EMAIL_ALREADY_USED_PROMPT");
    public LocalizedString EmailAlreadyUsedOk { get; set; } = new("signUpScreen/EMAIL_ALREADY_USED_OK");

    public bool? LoginTextValid { get; set; }
    public bool? LoginTextConfirmValid { get; set; }
    public bool AllowSpam { get; set; }
    public int NumberOfSignupAttempts { get; set; }

    public static bool IsValidEmail(string? text) => EmailField.IsValid(text);

    public void ValueChangedLoginText(string value)
    {
        AddressProblem problem = EmailField.Check(value);
        LoginTextValid = problem == AddressProblem.None;
        EmailField.Mark(Hub.Texts, LoginTextTick, LoginTextCross, LoginTextHint, problem);
        // A repeated address that matched the old text is checked against the new one.
        if (LoginTextConfirmValid is not null)
            ValueChangedLoginTextConfirm(LoginTextConfirm.Text);
        RefreshSignUpButtonAppearance();
    }

    public void ValueChangedLoginTextConfirm(string value)
    {
        LoginTextConfirmValid = string.Equals(value, LoginText.Text, StringComparison.Ordinal);
        EmailField.Mark(LoginTextConfirmTick, LoginTextConfirmCross, LoginTextConfirmValid);
        RefreshSignUpButtonAppearance();
    }

    public void RefreshSignUpButtonAppearance() =>
        SignupButton.Interactable = LoginTextValid == true && LoginTextConfirmValid == true;

    public void OnAllowSpamChanged(bool value) => AllowSpam = value;

    /// <summary>What the sign-up button does.</summary>
    public void Signup()
    {
        SendButtonFromScreen("action_signup");
        KorvanePlusSystem hub = Hub;
        bool addressRejected = hub.Accounts.PrecheckLogin(LoginText.Text, ScreenParts.Banner(Hub));
        if (addressRejected)
        {
            SendSignUpAnalytic();
            EmailField.Mark(LoginTextTick, LoginTextCross, false);
        }
        if (hub.Accounts.PrecheckLogin(LoginTextConfirm.Text, ScreenParts.Banner(Hub)))
        {
            SendSignUpAnalytic();
            EmailField.Mark(LoginTextConfirmTick, LoginTextConfirmCross, false);
            OnFailure?.Invoke();
            return;
        }
        if (addressRejected)
        {
            OnFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(Hub, true);
        StartRoutine(DoSignUp());
    }

    /// <summary>Has the backend send the sign-in mail for the new account, then opens the verification screen.</summary>
    public IEnumerator<Wait> DoSignUp()
    {
        KorvanePlusSystem hub = Hub!;
        string address = LoginText.Text;
        Task request = Hub.Identity.IsRegistrationApp
            ? hub.Accounts.SendEmailLink(address, false, AllowSpam)
            : hub.Accounts.SendEmailLinkClient(address, false, AllowSpam);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        if (hub.Outcome.LastErrorCode == AuthErrorCode.EmailAlreadyInUse)
            ShowAddressAlreadyUsed();

        ScreenParts.Wheel(Hub, false);
        hub.Accounts.SetupLastAuthError(ScreenParts.Banner(Hub));
        SendSignUpAnalytic();
        if (hub.Outcome.LastErrorCode != AuthErrorCode.None)
        {
            OnFailure?.Invoke();
            yield break;
        }
        hub.Accounts.SetParentVerification("SignUp");
        hub.Accounts.FromLoading = 0;
        Hub.Menu?.ToVerificationScreen();
    }

    /// <summary>Says that the address has an account already; OK closes the popup.</summary>
    public void ShowAddressAlreadyUsed()
    {
        if (Hub.Menu is not { } menu)
            return;
        PopupInfoScreen popup = menu.PopupInfo;
        Stage.PopupLastError.Keep(EmailAlreadyUsedPrompt.Term, Hub.Texts);
        popup.Show(
            EmailAlreadyUsedTitle.In(Hub.Texts),
            EmailAlreadyUsedPrompt.In(Hub.Texts),
            EmailAlreadyUsedOk.In(Hub.Texts),
            "",
            // Taken off the stack, not only hidden: a hidden popup would keep the game paused.
            () => Hub.Screens.DestroyScreen(popup.Owner),
            null,
            "error",
            "email_already_used"
        );
    }

    /// <summary>Reports the attempt that just ended, and counts it.</summary>
    public void SendSignUpAnalytic()
    {
        AuthErrorCode code = Hub.Outcome.LastErrorCode;
        NumberOfSignupAttempts++;
        MainMenu? menu = Hub.Menu;
        Hub.Analytics.Emit(
            new SignupAttempt
            {
                AuthErrorCode = (int)code,
                AuthErrorMessage = AuthOutcome.NameOf(code),
                IsSuccess = code == AuthErrorCode.None,
                NumberOfSignupAttempts = NumberOfSignupAttempts,
                NumberOfPrivacyClicks = menu?.NumberOfPrivacyClicks ?? 0,
                NumberOfTermsClicks = menu?.NumberOfTermsClicks ?? 0,
                HasBeenPreviouslyLogged = Preferences.GetInt("previouslyLogged") != 0,
                AllowSpam = AllowSpam,
            }
        );
        if (menu is null)
            return;
        menu.NumberOfSignupAttempts++;
        if (code != AuthErrorCode.None)
            return;
        NumberOfSignupAttempts = 0;
        menu.NumberOfSignUpSuccess++;
    }

    /// <summary>Switches the register screen to its login part.</summary>
    public void LoginPanelAction()
    {
        SendButtonFromScreen("action_login");
        Owner.SetActive(false);
        LoginPanel?.SetActive(true);
    }

    public void ClickPrivacy()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_privacy");
        SendPrivacyClickedAnalytic();
        App.OpenUrl(Hub.PrivacyLink);
    }

    public void ClickTerms()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_terms");
        SendTermsClickedAnalytic();
        App.OpenUrl(Hub.SubAgreement);
    }

    public void SendPrivacyClickedAnalytic()
    {
        int count = Hub.Menu is { } menu ? ++menu.NumberOfPrivacyClicks : 0;
        Hub.Analytics.Emit(new PrivacyClicked { NumberOfPrivacyClicks = count });
    }

    public void SendTermsClickedAnalytic()
    {
        int count = Hub.Menu is { } menu ? ++menu.NumberOfTermsClicks : 0;
        Hub.Analytics.Emit(new TermsClicked { NumberOfTermsClicks = count });
    }

    public void BtnActionBack() => Hub.Screens.PopScreen();

    public void BeginEditLoginText() => SendInput("email_input", "begin_edit", LoginText.BeginReason);

    public void EndEditLoginText(string data, InputEndReason reason)
    {
        SendInput("email_input", "end_edit", EmailField.NameOf(reason));
        // Return moves on to the repeated address, as the next line of a form.
        if (reason == InputEndReason.Submitted)
            LoginTextConfirm.Activate();
    }

    public void BeginEditLoginTextConfirm() =>
        SendInput("email_reenter_input", "begin_edit", LoginTextConfirm.BeginReason);

    public void EndEditLoginTextConfirm(string data, InputEndReason reason)
    {
        SendInput("email_reenter_input", "end_edit", EmailField.NameOf(reason));
        // Return after two matching good addresses does what the button does.
        if (reason == InputEndReason.Submitted && SignupButton.Interactable)
            Signup();
    }

    // Escape leaves the screen, as on every hub screen, even while the address is being typed: nothing long is lost.
    protected override void OnFrame()
    {
        if (ScreenParts.BackPressed(Stage))
            BtnActionBack();
    }

    protected override void OnCreate()
    {
        LoginText.OnBeginEdit += BeginEditLoginText;
        LoginText.OnValueChanged += ValueChangedLoginText;
        LoginText.OnEndEdit += EndEditLoginText;
        LoginTextConfirm.OnBeginEdit += BeginEditLoginTextConfirm;
        LoginTextConfirm.OnValueChanged += ValueChangedLoginTextConfirm;
        LoginTextConfirm.OnEndEdit += EndEditLoginTextConfirm;
        SignupButton.OnClick += Signup;
        ScreenParts.Bind(LoginButton, LoginPanelAction);
        ScreenParts.Bind(BackButton, BtnActionBack);
        ScreenParts.Bind(PrivacyButton, ClickPrivacy);
        ScreenParts.Bind(TermsButton, ClickTerms);
        if (AllowSpamToggle is not null)
            AllowSpamToggle.OnValueChanged += OnAllowSpamChanged;
    }

    protected override void OnEnable()
    {
        Clear();
        ScreenParts.WithoutTransition(SignupButton, RefreshSignUpButtonAppearance);
        // Switched off quietly: the tick box's sound is for the player's own presses.
        AllowSpamToggle?.SetIsOnWithoutNotify(false);
        AllowSpam = false;
        StartRoutine(ScreenParts.FocusWhenShown(LoginText));
    }

    protected override void OnDisable()
    {
        Clear();
        RefreshSignUpButtonAppearance();
    }

    void Clear()
    {
        LoginText.SetTextWithoutNotify("");
        LoginTextConfirm.SetTextWithoutNotify("");
        (LoginTextValid, LoginTextConfirmValid) = (null, null);
        EmailField.Mark(LoginTextTick, LoginTextCross, null);
        EmailField.Mark(LoginTextConfirmTick, LoginTextConfirmCross, null);
    }

    void SendButtonFromScreen(string action) =>
        Hub.Analytics.SendInteractionAnalytics(
            Hub.Analytics.Manager.GetCurrentScreen() ?? "",
            "button",
            Hub.Analytics.Manager.GetEventCurrentSelectedObjectName() ?? "",
            "on_click",
            action
        );

    void SendInput(string element, string action, InputBeginReason reason) =>
        SendInput(element, action, EmailField.NameOf(reason));

    void SendInput(string element, string action, string reason) =>
        Hub.Analytics.SendInteractionAnalytics("SignUp", "input", element, action, reason);
}
