using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Signs a player in without a password: the typed address gets a mail with a link and a code, and the verification
/// screen takes it from there. The address of the last attempt is remembered across runs.
/// </summary>
public sealed class loginScreen : Component
{
    /// <summary>Where the address of the last login attempt is kept.</summary>
    public const string RememberedEmailKey = "login_email";

    public required InputField loginText;
    public SceneObject? loginTextTick;
    public SceneObject? loginTextCross;

    /// <summary>The words under a refused address, which say what is wrong with it.</summary>
    public TextLabel? loginTextHint;

    public required Button loginButton;
    public Button? backButton;
    public SceneObject? loginApp;

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? onFailure;

    /// <summary>Unset until the address was checked after the screen was shown; then whether it is valid.</summary>
    public bool? loginTextValid;

    public int m_numberOfLoginAttempts;

    public static bool IsValidEmail(string? text) => EmailField.IsValid(text);

    public void ValueChangedLoginText(string value)
    {
        AddressProblem problem = EmailField.Check(value);
        loginTextValid = problem == AddressProblem.None;
        EmailField.Mark(loginTextTick, loginTextCross, loginTextHint, problem);
        RefreshLogInButtonAppearance();
    }

    public void RefreshLogInButtonAppearance() => loginButton.Interactable = loginTextValid == true;

    public void BeginEditLoginText() =>
        KorvanePlusSystem.SendInteractionAnalytics(
            "Login",
            "input",
            "email_input",
            "begin_edit",
            EmailField.NameOf(loginText.BeginReason)
        );

    public void EndEditLoginText(string data, InputEndReason reason)
    {
        KorvanePlusSystem.SendInteractionAnalytics(
            "Login",
            "input",
            "email_input",
            "end_edit",
            EmailField.NameOf(reason)
        );
        // Return after a good address does what the button does, as a keyboard's player expects.
        if (reason == InputEndReason.Submitted && loginButton.Interactable)
            adminDetails();
    }

    /// <summary>What the login button does.</summary>
    public void adminDetails()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_login");
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        string text = loginText.Text;
        if (hub.PrecheckLogin(text, ScreenParts.Banner))
        {
            SendLoginAnalytic();
            onFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(true);
        Preferences.SetString(RememberedEmailKey, text);
        Preferences.Save();
        StartRoutine(DoSign(text, AppSettings.Get("adminPassword")));
    }

    /// <summary>Has the backend send the sign-in mail, then opens the verification screen.</summary>
    public IEnumerator<Wait> DoSign(string email, string password)
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        Task request = KorvanePlusSystem.IsRegistrationApp
            ? hub.SendEmailLink(loginText.Text, true, false)
            : hub.SendEmailLinkClient(loginText.Text, true, false);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        ScreenParts.Wheel(false);
        hub.SetupLastAuthError(ScreenParts.Banner);
        SendLoginAnalytic();
        if (hub.m_lastErrorCode != AuthErrorCode.None)
        {
            onFailure?.Invoke();
            yield break;
        }
        hub.SetParentVerification("Login");
        hub.m_fromLoading = 0;
        mainMenu.Instance?.ToVerificationScreen();
    }

    /// <summary>Reports the attempt that just ended, and counts it.</summary>
    public void SendLoginAnalytic()
    {
        AuthErrorCode code = KorvanePlusSystem.Instance?.m_lastErrorCode ?? AuthErrorCode.None;
        m_numberOfLoginAttempts++;
        Analytics.Utils.EmitEvent(
            new login_attempt
            {
                auth_error_code = (int)code,
                auth_error_message = KorvanePlusSystem.NameOf(code),
                is_success = code == AuthErrorCode.None,
                number_of_login_attempts = m_numberOfLoginAttempts,
                has_been_previously_logged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
        if (mainMenu.Instance is not { } menu)
            return;
        menu.m_numberOfLoginAttempts++;
        if (code != AuthErrorCode.None)
            return;
        m_numberOfLoginAttempts = 0;
        menu.m_is_login_succeed = 1;
        menu.m_is_automatic_login = 0;
    }

    public void btnAction_Back()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_back");
        KorvanePlusSystem.Instance?.PopScreen();
    }

    public void SetButtonsInteractable(bool interactable) => loginButton.Interactable = interactable;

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
        loginButton.OnClick += adminDetails;
        ScreenParts.Bind(backButton, btnAction_Back);
        loginApp?.SetActive(true);
    }

    protected override void OnEnable()
    {
        string remembered = Preferences.GetString(RememberedEmailKey);
        if (remembered.Length > 0)
        {
            loginText.SetTextWithoutNotify(remembered);
            ValueChangedLoginText(remembered);
        }
        else
            Clear();
        // The player can type, or send the remembered address with Return, at once.
        StartRoutine(ScreenParts.FocusWhenShown(loginText));
        ScreenParts.Show(backButton, true);
        ScreenParts.WithoutTransition(loginButton, RefreshLogInButtonAppearance);
    }

    protected override void OnDisable()
    {
        Clear();
        RefreshLogInButtonAppearance();
        loginButton.Interactable = true;
    }

    void Clear()
    {
        loginText.SetTextWithoutNotify("");
        loginTextValid = null;
        EmailField.Mark(loginTextTick, loginTextCross, null);
    }
}
