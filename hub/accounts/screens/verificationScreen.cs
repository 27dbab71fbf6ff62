using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Waits for the player to prove the address is theirs: the four-character code of the mail typed into four boxes,
/// or the mail's link opened on the device. Either way the hub signs in with the link and hands over to the game.
/// </summary>
public sealed class verificationScreen : Component
{
    public const int CodeLength = 4;

    public Button? logOut;
    public required Button codeVerify;
    public required TextLabel emailText;
    public SceneObject? popupEmailSent;
    public SceneObject? loginProgressBar;
    public SceneObject? signUpProgressBar;

    /// <summary>Says where the sign-in mail went: a folder on this computer, or the player's own mailbox.</summary>
    public TextLabel? mailWentText;

    public required InputField[] passCodeInputFields;

    /// <summary>The input that takes the player's typing, moved over the box being filled.</summary>
    public required InputField realCodeInput;

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? onFailure;

    public LocalizedString INVALID_CODE_TITLE = new("verificationScreen/INVALID_CODE_TITLE");
    public LocalizedString INVALID_CODE_BODY = new("verificationScreen/INVALID_CODE_BODY");
    public LocalizedString TRY_LATER_OK = new("verificationScreen/TRY_LATER_OK");
    public LocalizedString MAIL_IN_OUTBOX = new("verificationScreen/MAIL_IN_OUTBOX");
    public LocalizedString CHECK_YOUR_MAIL = new("verificationScreen/CHECK_YOUR_MAIL");
    public LocalizedString CODE_LOCKED_TITLE = new("verificationScreen/CODE_LOCKED_TITLE");
    public LocalizedString CODE_LOCKED_BODY = new("verificationScreen/CODE_LOCKED_BODY");
    public LocalizedString CODE_LOCKED_RESEND = new("verificationScreen/CODE_LOCKED_RESEND");
    public LocalizedString CODE_LOCKED_LATER = new("verificationScreen/CODE_LOCKED_LATER");

    /// <summary>
    /// What the backend's refusal says when a code has had too many wrong tries: from then on even the right digits
    /// are refused, so the player needs a new mail, not another go.
    /// </summary>
    public const string CodeLockedMarker = "CODE_LOCKED";

    public string passCodeText = "";
    public SceneObject?[] m_highlightCodes = new SceneObject?[CodeLength];
    public string deep_link_or_codePass = "";
    public bool m_inProgress;

    public void onCodeVerify()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_verify");
        ScreenParts.Wheel(true);
        StartRoutine(DoOnCodeVerify());
    }

    /// <summary>Trades the typed code for the sign-in link and starts the sign-in with it.</summary>
    public IEnumerator<Wait> DoOnCodeVerify()
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        Task<string> exchange = hub.GetLinkCode(emailText.Text, passCodeText);
        foreach (Wait frame in ScreenParts.Until(exchange))
            yield return frame;

        if (IsCodeLocked(hub))
        {
            SendVerificationEvent(false, 0, "CodePass", "Code Locked");
            StartOver();
            ShowCodeLocked();
        }
        else if (exchange.IsCompletedSuccessfully)
        {
            string link = exchange.Result;
            if (link != "error")
            {
                if (hub.ProcessEmailLink(link))
                {
                    deep_link_or_codePass = "CodePass";
                    m_inProgress = true;
                    mainMenu.Instance?.SendLoginFunnelAnalytic();
                    // The frame step hides the wheel when the sign-in has ended.
                    yield break;
                }
                SendVerificationEvent(false, 0, "CodePass", "Invalid Code");
                PlayBanner();
            }
            else if (hub.m_lastErrorCode == AuthErrorCode.WrongPassword)
            {
                SendVerificationEvent(false, 0, "CodePass", "Wrong Password");
                // The digits were wrong: the boxes empty, ready for the code typed again from its first digit.
                StartOver();
                ShowInvalidCode(withBackButton: false);
            }
            else
            {
                SendVerificationEvent(false, 0, "CodePass", "Link code error");
                PlayBanner();
            }
        }
        else
        {
            if (hub.m_lastErrorCode == AuthErrorCode.WrongPassword)
                ShowInvalidCode(withBackButton: false);
            else
                PlayBanner();
            SendVerificationEvent(false, 0, "CodePass", "Task Error");
        }
        ScreenParts.Wheel(false);
    }

    public void onClicResendEmail()
    {
        ScreenParts.Wheel(true);
        StartRoutine(DoResendEmail());
    }

    /// <summary>Sends the mail again; the sign-up's news consent stays as it was given.</summary>
    public IEnumerator<Wait> DoResendEmail()
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        string address = emailText.Text;
        // The request stores the news consent it carries; a resend carries the one given at sign-up, so that it
        // does not turn the player's "yes" into "no".
        bool allowSpam = Preferences.GetInt("allow_spam") == 1;
        Task request = KorvanePlusSystem.IsRegistrationApp
            ? hub.SendEmailLink(address, false, allowSpam)
            : hub.SendEmailLinkClient(address, false, allowSpam);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        ScreenParts.Wheel(false);
        if (string.IsNullOrEmpty(hub.m_lastError))
        {
            ScreenParts.Show(popupEmailSent, true);
            SayWhereTheMailWent();
            TakeTypingAt(0);
        }
        else if (hub.m_lastError.Contains("TOO_MANY_ATTEMPTS_TRY_LATER", StringComparison.Ordinal))
            ShowInvalidCode(withBackButton: false);
        else
            PlayBanner();
    }

    /// <summary>Gives up: signs out and leaves.</summary>
    public void onLogOut()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_back");
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        hub.SignOut(false, false, "cancel verification");
        hub.LogoutMaster();
        hub.PopScreen();
    }

    /// <summary>Takes characters the hidden input has not delivered before.</summary>
    public void AddPassCode(string c)
    {
        if (passCodeText.Length >= CodeLength)
        {
            while (passCodeText.Length > 0)
                RemovePassCode();
        }
        int next = 0;
        while (passCodeText.Length < CodeLength && next < c.Length)
        {
            passCodeText += c[next];
            int filled = passCodeText.Length - 1;
            m_highlightCodes[filled]?.SetActive(false);
            if (passCodeText.Length < CodeLength)
            {
                m_highlightCodes[passCodeText.Length]?.SetActive(true);
                MoveInputOver(passCodeText.Length);
            }
            passCodeInputFields[filled].SetTextWithoutNotify(c[next].ToString());
            if (passCodeText.Length == CodeLength)
            {
                realCodeInput.Deactivate();
                onCodeVerify();
            }
            BuildPassCode();
            next++;
        }
    }

    public void RemovePassCode()
    {
        if (passCodeText.Length == 0)
            return;
        int last = passCodeText.Length - 1;
        m_highlightCodes[last]?.SetActive(true);
        MoveInputOver(last);
        if (passCodeText.Length < CodeLength)
            m_highlightCodes[passCodeText.Length]?.SetActive(false);
        passCodeText = passCodeText[..last];
        passCodeInputFields[last].SetTextWithoutNotify("");
        BuildPassCode();
    }

    public void ResetPassCode()
    {
        passCodeText = "";
        foreach (InputField box in passCodeInputFields)
            box.SetTextWithoutNotify("");
    }

    public void BuildPassCode() => codeVerify.Interactable = passCodeText.Length == CodeLength;

    /// <summary>
    /// Puts the typing at a tapped box: a tap on a filled box takes back the digits from there on, so that the next
    /// digit goes where the player pointed; a tap on an empty box goes on from the first empty one.
    /// </summary>
    public void TakeTypingAt(int box)
    {
        while (box >= 0 && passCodeText.Length > box)
            RemovePassCode();
        foreach (SceneObject? highlight in m_highlightCodes)
            highlight?.SetActive(false);
        MoveInputOver(Math.Min(passCodeText.Length, CodeLength - 1));
        realCodeInput.Activate();
        m_highlightCodes[Math.Min(passCodeText.Length, CodeLength - 1)]?.SetActive(true);
    }

    /// <summary>Empties the boxes and puts the typing back at the first one.</summary>
    public void StartOver()
    {
        if (realCodeInput.IsFocused)
            realCodeInput.Deactivate();
        ResetPassCode();
        BuildPassCode();
        foreach (SceneObject? highlight in m_highlightCodes)
            highlight?.SetActive(false);
        MoveInputOver(0);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        ScreenParts.SetInteractable(logOut, interactable);
        codeVerify.Interactable = interactable;
    }

    public void BeginEditCode()
    {
        SendCodeInput("pass_code_" + passCodeText.Length, "begin_edit", EmailField.NameOf(realCodeInput.BeginReason));
        m_highlightCodes[Math.Min(passCodeText.Length, CodeLength - 1)]?.SetActive(true);
    }

    public void EndEditCode(string data, InputEndReason reason)
    {
        SendCodeInput("pass_code_" + passCodeText.Length, "end_edit", EmailField.NameOf(reason));
        foreach (SceneObject? highlight in m_highlightCodes)
            highlight?.SetActive(false);
    }

    public void BeginEditPassCode(int ordinal, InputBeginReason reason) =>
        SendCodeInput("pass_code_" + ordinal, "begin_edit", EmailField.NameOf(reason));

    public void EndEditPassCode(int ordinal, string data, InputEndReason reason) =>
        SendCodeInput("pass_code_" + ordinal, "end_edit", EmailField.NameOf(reason));

    public void SendVerificationEvent(
        bool isSuccess,
        int authErrorCode,
        string verificationMode,
        string authErrorMessage
    )
    {
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        Analytics.Utils.EmitEvent(
            new verification_attempt
            {
                is_success = isSuccess,
                auth_error_code = authErrorCode,
                verification_mode = verificationMode,
                auth_error_message = authErrorMessage,
                is_login_or_signup = hub?.GetParentVerification ?? "SignUp",
                is_from_loading = (hub?.m_fromLoading ?? 0) != 0,
                has_been_previously_logged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
    }

    public void SendVerificationScreenShown()
    {
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        Analytics.Utils.EmitEvent(
            new verification_screen_shown
            {
                verification_login_or_signup = hub?.GetParentVerification ?? "SignUp",
                is_from_loading = (hub?.m_fromLoading ?? 0) != 0,
                has_been_previously_logged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
    }

    protected override void OnCreate()
    {
        ScreenParts.Bind(logOut, onLogOut);
        codeVerify.OnClick += onCodeVerify;
        for (int i = 0; i < CodeLength; i++)
            m_highlightCodes[i] = passCodeInputFields[i].Get<JumpToNextInputField>()?.purpleHighlight;
        realCodeInput.OnBeginEdit += BeginEditCode;
        realCodeInput.OnEndEdit += EndEditCode;
        realCodeInput.OnValueChanged += DeliverTyped;
        realCodeInput.OnSpecialKey += key =>
        {
            if (key == TextEdit.Backspace)
                RemovePassCode();
        };
    }

    protected override void OnEnable()
    {
        foreach (SceneObject? highlight in m_highlightCodes)
            highlight?.SetActive(false);
        ScreenParts.Show(popupEmailSent, false);
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        emailText.Text = hub?.GetPendingEmailLink ?? "";
        ResetPassCode();
        BuildPassCode();
        MoveInputOver(0);
        SendVerificationScreenShown();
        bool fromSignUp = (hub?.GetParentVerification ?? "SignUp") == "SignUp";
        ScreenParts.Show(signUpProgressBar, fromSignUp);
        ScreenParts.Show(loginProgressBar, !fromSignUp);
        if (Transform.Find("content")?.Owner.Get<UIRect>() is { } content)
            content.SetOffsets(Vector2.Zero, Vector2.Zero);
        SayWhereTheMailWent();
        // The player can type the code at once, without first finding the boxes.
        StartRoutine(ScreenParts.FocusWhenShown(realCodeInput));
    }

    protected override void OnDisable()
    {
        SetButtonsInteractable(true);
        m_inProgress = false;
    }

    protected override void OnFrame()
    {
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        if (m_inProgress)
            Watch(hub);
        else if (hub.IsEmailLink)
        {
            bool started = hub.ProcessEmailLinkFromDeepLink();
            hub.ResetEmailLink();
            if (started)
            {
                m_inProgress = true;
                deep_link_or_codePass = "DeepLink";
                ScreenParts.Wheel(true);
            }
        }
    }

    // Finishes the sign-in once the link has been taken, or says why it was not.
    void Watch(KorvanePlusSystem hub)
    {
        int progress = hub.GetCodeProcessEmailLink();
        if (progress == 0)
            return;
        if (progress == 1)
        {
            if (!hub.isSignedIn())
                return;
            hub.HasSignedOut = false;
            hub.onLoginAction?.Invoke();
            m_inProgress = false;
            if (KorvanePlusSystem.IsRegistrationApp && hub.user is { } user)
                hub.UpdateCredentials(user.Email ?? "", user.UserId);
            SendVerificationEvent(true, 0, deep_link_or_codePass, "");
            if (hub.GetParentVerification == "SignUp")
                hub.SetCustomClaims(new KorvaneCustomClaims { allow_spam = Preferences.GetInt("allow_spam") == 1 });
            hub.ResetEmailLinkKey();
            SetButtonsInteractable(false);
            if (mainMenu.Instance is { } menu)
                menu.m_is_automatic_login = 0;
            if (realCodeInput.IsFocused)
                realCodeInput.Deactivate();
            ScreenParts.Wheel(false);
            hub.ResetScreens(false);
            mainMenu.Instance?.ToHubScreen(false);
            return;
        }

        m_inProgress = false;
        ScreenParts.Wheel(false);
        SendVerificationEvent(
            false,
            (int)hub.m_lastErrorCode,
            deep_link_or_codePass,
            KorvanePlusSystem.NameOf(hub.m_lastErrorCode)
        );
        if (hub.m_lastErrorCode == AuthErrorCode.InvalidActionCode)
            ShowInvalidCode(withBackButton: true);
        else
            PlayBanner();
    }

    // The hidden input keeps nothing: each change carries only what was just typed.
    void DeliverTyped(string typed)
    {
        if (typed.Length == 0)
            return;
        realCodeInput.SetTextWithoutNotify("");
        AddPassCode(typed);
    }

    void MoveInputOver(int box)
    {
        if (realCodeInput.Get<UIRect>() is not { } input || passCodeInputFields[box].Get<UIRect>() is not { } target)
            return;
        input.AnchoredPosition = new Vector2(target.AnchoredPosition.X, input.AnchoredPosition.Y);
    }

    void ShowInvalidCode(bool withBackButton)
    {
        onFailure?.Invoke();
        if (mainMenu.Instance is not { } menu)
            return;
        PopupLastError.LastError = INVALID_CODE_BODY.Term;
        popupInfoScreen popup = menu.PopupInfo;
        Action<string?, string?, string?, string?, Action?, Action?, string?, string?> show = withBackButton
            ? popup.Show
            : popup.ShowWithoutBackButton;
        show(
            INVALID_CODE_TITLE.Text,
            INVALID_CODE_BODY.Text,
            TRY_LATER_OK.Text,
            null,
            () =>
            {
                KorvanePlusSystem.Instance?.PopScreen();
                TakeTypingAt(passCodeText.Length);
            },
            null,
            "error",
            "invalid_verification_code"
        );
    }

    static bool IsCodeLocked(KorvanePlusSystem hub) =>
        hub.m_lastError.Contains(CodeLockedMarker, StringComparison.Ordinal);

    // A locked code is no typing mistake: the only way on is a new mail, which the popup offers at once.
    void ShowCodeLocked()
    {
        onFailure?.Invoke();
        if (mainMenu.Instance is not { } menu)
            return;
        PopupLastError.LastError = CODE_LOCKED_BODY.Term;
        menu.PopupInfo.Show(
            CODE_LOCKED_TITLE.Text,
            CODE_LOCKED_BODY.Text,
            CODE_LOCKED_RESEND.Text,
            CODE_LOCKED_LATER.Text,
            () =>
            {
                KorvanePlusSystem.Instance?.PopScreen();
                onClicResendEmail();
            },
            () => KorvanePlusSystem.Instance?.PopScreen(),
            "error",
            "verification_code_locked"
        );
    }

    void PlayBanner()
    {
        onFailure?.Invoke();
        ScreenParts.Banner?.Play();
    }

    void SayWhereTheMailWent()
    {
        if (mailWentText is null)
            return;
        string outbox = AppSettings.Get("mailOutbox");
        bool bySmtp = string.Equals(AppSettings.Get("mailSentBySmtp"), "true", StringComparison.OrdinalIgnoreCase);
        mailWentText.Text =
            outbox.Length > 0 && !bySmtp
                ? KorvanePlusSystem.GetFormattedTranslation(MAIL_IN_OUTBOX.Term!, outbox)
                : CHECK_YOUR_MAIL.Text;
    }

    static void SendCodeInput(string element, string action, string reason) =>
        KorvanePlusSystem.SendInteractionAnalytics("Verification", "input", element, action, reason);
}

/// <summary>One box of the verification code: it points the player's typing at the hidden input, and takes backspace.</summary>
public sealed class JumpToNextInputField : Component
{
    public InputField? advancedInputField;
    public SceneObject? purpleHighlight;
    public InputField? previousInputField;

    /// <summary>The verification screen of the current orientation.</summary>
    static verificationScreen? Screen => mainMenu.Instance?.VerificationScreen?.Get<verificationScreen>();

    public void OnSpecialKey(TextEdit code)
    {
        if (code == TextEdit.Backspace)
            Screen?.RemovePassCode();
    }

    protected override void OnCreate()
    {
        advancedInputField = Get<InputField>();
        if (advancedInputField is null)
            return;
        advancedInputField.OnSpecialKey += OnSpecialKey;
        // A tapped box hands the typing to the hidden input, which fills the boxes in order from the tapped one.
        advancedInputField.OnBeginEdit += () =>
        {
            advancedInputField.Deactivate();
            if ((GetInParent<verificationScreen>() ?? Screen) is { } screen)
                screen.TakeTypingAt(Array.IndexOf(screen.passCodeInputFields, advancedInputField));
        };
    }
}
