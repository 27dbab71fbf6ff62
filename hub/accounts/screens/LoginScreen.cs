using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Signs a player in without a password: the typed address gets a mail with a link and a code, and the verification
/// screen takes it from there. The address of the last attempt is remembered across runs.
/// </summary>
public sealed class LoginScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>Where the address of the last login attempt is kept.</summary>
    public const string RememberedEmailKey = "login_email";

    public required InputField LoginText { get; set; }
    public SceneObject? LoginTextTick { get; set; }
    public SceneObject? LoginTextCross { get; set; }

    /// <summary>The words under a refused address, which say what is wrong with it.</summary>
    public TextLabel? LoginTextHint { get; set; }

    public required Button LoginButton { get; set; }
    public Button? BackButton { get; set; }
    public SceneObject? LoginApp { get; set; }

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? OnFailure { get; set; }

    /// <summary>Unset until the address was checked after the screen was shown; then whether it is valid.</summary>
    public bool? LoginTextValid { get; set; }

    public int NumberOfLoginAttempts { get; set; }

    public static bool IsValidEmail(string? text) => EmailField.IsValid(text);

    public void ValueChangedLoginText(string value)
    {
        AddressProblem problem = EmailField.Check(value);
        LoginTextValid = problem == AddressProblem.None;
        EmailField.Mark(Hub.Texts, LoginTextTick, LoginTextCross, LoginTextHint, problem);
        RefreshLogInButtonAppearance();
    }

    public void RefreshLogInButtonAppearance() => LoginButton.Interactable = LoginTextValid == true;

    public void BeginEditLoginText() =>
        Hub.Analytics.SendInteractionAnalytics(
            "Login",
            "input",
            "email_input",
            "begin_edit",
            EmailField.NameOf(LoginText.BeginReason)
        );

    public void EndEditLoginText(string data, InputEndReason reason)
    {
        Hub.Analytics.SendInteractionAnalytics("Login", "input", "email_input", "end_edit", EmailField.NameOf(reason));
        // Return after a good address does what the button does, as a keyboard's player expects.
        if (reason == InputEndReason.Submitted && LoginButton.Interactable)
            AdminDetails();
    }

    /// <summary>What the login button does.</summary>
    public void AdminDetails()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_login");
        KorvanePlusSystem hub = Hub;
        string text = LoginText.Text;
        if (hub.Accounts.PrecheckLogin(text, ScreenParts.Banner(Hub)))
        {
            SendLoginAnalytic();
            OnFailure?.Invoke();
            return;
        }
        ScreenParts.Wheel(Hub, true);
        Preferences.SetString(RememberedEmailKey, text);
        Preferences.Save();
        StartRoutine(DoSign(text, Settings.Get("adminPassword")));
    }

    /// <summary>Has the backend send the sign-in mail, then opens the verification screen.</summary>
    public IEnumerator<Wait> DoSign(string email, string password)
    {
        KorvanePlusSystem hub = Hub!;
        Task request = Hub.Identity.IsRegistrationApp
            ? hub.Accounts.SendEmailLink(LoginText.Text, true, false)
            : hub.Accounts.SendEmailLinkClient(LoginText.Text, true, false);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        ScreenParts.Wheel(Hub, false);
        hub.Accounts.SetupLastAuthError(ScreenParts.Banner(Hub));
        SendLoginAnalytic();
        if (hub.Outcome.LastErrorCode != AuthErrorCode.None)
        {
            OnFailure?.Invoke();
            yield break;
        }
        hub.Accounts.SetParentVerification("Login");
        hub.Accounts.FromLoading = 0;
        Hub.Menu?.ToVerificationScreen();
    }

    /// <summary>Reports the attempt that just ended, and counts it.</summary>
    public void SendLoginAnalytic()
    {
        AuthErrorCode code = Hub.Outcome.LastErrorCode;
        NumberOfLoginAttempts++;
        Hub.Analytics.Emit(
            new LoginAttempt
            {
                AuthErrorCode = (int)code,
                AuthErrorMessage = AuthOutcome.NameOf(code),
                IsSuccess = code == AuthErrorCode.None,
                NumberOfLoginAttempts = NumberOfLoginAttempts,
                HasBeenPreviouslyLogged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
        if (Hub.Menu is not { } menu)
            return;
        menu.NumberOfLoginAttempts++;
        if (code != AuthErrorCode.None)
            return;
        NumberOfLoginAttempts = 0;
        menu.IsLoginSucceed = 1;
        menu.IsAutomaticLogin = 0;
    }

    public void BtnActionBack()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_back");
        Hub.Screens.PopScreen();
    }

    public void SetButtonsInteractable(bool interactable) => LoginButton.Interactable = interactable;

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
        LoginButton.OnClick += AdminDetails;
        ScreenParts.Bind(BackButton, BtnActionBack);
        LoginApp?.SetActive(true);
    }

    protected override void OnEnable()
    {
        string remembered = Preferences.GetString(RememberedEmailKey);
        if (remembered.Length > 0)
        {
            LoginText.SetTextWithoutNotify(remembered);
            ValueChangedLoginText(remembered);
        }
        else
            Clear();
        // The player can type, or send the remembered address with Return, at once.
        StartRoutine(ScreenParts.FocusWhenShown(LoginText));
        ScreenParts.Show(BackButton, true);
        ScreenParts.WithoutTransition(LoginButton, RefreshLogInButtonAppearance);
    }

    protected override void OnDisable()
    {
        Clear();
        RefreshLogInButtonAppearance();
        LoginButton.Interactable = true;
    }

    void Clear()
    {
        LoginText.SetTextWithoutNotify("");
        LoginTextValid = null;
        EmailField.Mark(LoginTextTick, LoginTextCross, null);
    }
}
