using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Waits for the player to prove the address is theirs: the four-character code of the mail typed into four boxes,
/// or the mail's link opened on the device. Either way the hub signs in with the link and hands over to the game.
/// </summary>
public sealed class VerificationScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public const int CodeLength = 4;

    public Button? LogOut { get; set; }
    public required Button CodeVerify { get; set; }
    public required TextLabel EmailText { get; set; }
    public SceneObject? PopupEmailSent { get; set; }
    public SceneObject? LoginProgressBar { get; set; }
    public SceneObject? SignUpProgressBar { get; set; }

    /// <summary>Says where the sign-in mail went: a folder on this computer, or the player's own mailbox.</summary>
    public TextLabel? MailWentText { get; set; }

    public required InputField[] PassCodeInputFields { get; set; }

    /// <summary>The input that takes the player's typing, moved over the box being filled.</summary>
    public required InputField RealCodeInput { get; set; }

    /// <summary>What the layout shows when an attempt fails, such as its card shaking.</summary>
    public Action? OnFailure { get; set; }

    public LocalizedString InvalidCodeTitle { get; set; } = new("verificationScreen/INVALID_CODE_TITLE");
    public LocalizedString InvalidCodeBody { get; set; } = new("verificationScreen/INVALID_CODE_BODY");
    public LocalizedString TryLaterOk { get; set; } = new("verificationScreen/TRY_LATER_OK");
    public LocalizedString MailInOutbox { get; set; } = new("verificationScreen/MAIL_IN_OUTBOX");
    public LocalizedString CheckYourMail { get; set; } = new("verificationScreen/CHECK_YOUR_MAIL");
    public LocalizedString CodeLockedTitle { get; set; } = new("verificationScreen/CODE_LOCKED_TITLE");
    public LocalizedString CodeLockedBody { get; set; } = new("verificationScreen/CODE_LOCKED_BODY");
    public LocalizedString CodeLockedResend { get; set; } = new("verificationScreen/CODE_LOCKED_RESEND");
    public LocalizedString CodeLockedLater { get; set; } = new("verificationScreen/CODE_LOCKED_LATER");

    /// <summary>
    /// What the backend's refusal says when a code has had too many wrong tries: from then on even the right digits
    /// are refused, so the player needs a new mail, not another go.
    /// </summary>
    public const string CodeLockedMarker = "CODE_LOCKED";

    public string PassCodeText { get; set; } = "";
    public SceneObject?[] HighlightCodes { get; set; } = new SceneObject?[CodeLength];
    public string DeepLinkOrCodePass { get; set; } = "";
    public bool InProgress { get; set; }

    public void OnCodeVerify()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_verify");
        ScreenParts.Wheel(Hub, true);
        StartRoutine(DoOnCodeVerify());
    }

    /// <summary>Trades the typed code for the sign-in link and starts the sign-in with it.</summary>
    public IEnumerator<Wait> DoOnCodeVerify()
    {
        KorvanePlusSystem hub = Hub!;
        Task<string> exchange = hub.Accounts.GetLinkCode(EmailText.Text, PassCodeText);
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
                if (hub.Accounts.ProcessEmailLink(link))
                {
                    DeepLinkOrCodePass = "CodePass";
                    InProgress = true;
                    Hub.Menu?.SendLoginFunnelAnalytic();
                    // The frame step hides the wheel when the sign-in has ended.
                    yield break;
                }
                SendVerificationEvent(false, 0, "CodePass", "Invalid Code");
                PlayBanner();
            }
            else if (hub.Outcome.LastErrorCode == AuthErrorCode.WrongPassword)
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
            if (hub.Outcome.LastErrorCode == AuthErrorCode.WrongPassword)
                ShowInvalidCode(withBackButton: false);
            else
                PlayBanner();
            SendVerificationEvent(false, 0, "CodePass", "Task Error");
        }
        ScreenParts.Wheel(Hub, false);
    }

    public void OnClicResendEmail()
    {
        ScreenParts.Wheel(Hub, true);
        StartRoutine(DoResendEmail());
    }

    /// <summary>Sends the mail again; the sign-up's news consent stays as it was given.</summary>
    public IEnumerator<Wait> DoResendEmail()
    {
        KorvanePlusSystem hub = Hub!;
        string address = EmailText.Text;
        // The request stores the news consent it carries; a resend carries the one given at sign-up, so that it
        // does not turn the player's "yes" into "no".
        bool allowSpam = Preferences.GetInt("allow_spam") == 1;
        Task request = Hub.Identity.IsRegistrationApp
            ? hub.Accounts.SendEmailLink(address, false, allowSpam)
            : hub.Accounts.SendEmailLinkClient(address, false, allowSpam);
        foreach (Wait frame in ScreenParts.Until(request))
            yield return frame;

        ScreenParts.Wheel(Hub, false);
        if (string.IsNullOrEmpty(hub.Outcome.LastError))
        {
            ScreenParts.Show(PopupEmailSent, true);
            SayWhereTheMailWent();
            TakeTypingAt(0);
        }
        else if (hub.Outcome.LastError.Contains("TOO_MANY_ATTEMPTS_TRY_LATER", StringComparison.Ordinal))
            ShowInvalidCode(withBackButton: false);
        else
            PlayBanner();
    }

    /// <summary>Gives up: signs out and leaves.</summary>
    public void OnLogOut()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_back");
        KorvanePlusSystem hub = Hub;
        hub.Accounts.SignOut(false, false, "cancel verification");
        hub.Accounts.LogoutMaster();
        hub.Screens.PopScreen();
    }

    /// <summary>Takes characters the hidden input has not delivered before.</summary>
    public void AddPassCode(string c)
    {
        if (PassCodeText.Length >= CodeLength)
        {
            while (PassCodeText.Length > 0)
                RemovePassCode();
        }
        int next = 0;
        while (PassCodeText.Length < CodeLength && next < c.Length)
        {
            PassCodeText += c[next];
            int filled = PassCodeText.Length - 1;
            HighlightCodes[filled]?.SetActive(false);
            if (PassCodeText.Length < CodeLength)
            {
                HighlightCodes[PassCodeText.Length]?.SetActive(true);
                MoveInputOver(PassCodeText.Length);
            }
            PassCodeInputFields[filled].SetTextWithoutNotify(c[next].ToString());
            if (PassCodeText.Length == CodeLength)
            {
                RealCodeInput.Deactivate();
                OnCodeVerify();
            }
            BuildPassCode();
            next++;
        }
    }

    public void RemovePassCode()
    {
        if (PassCodeText.Length == 0)
            return;
        int last = PassCodeText.Length - 1;
        HighlightCodes[last]?.SetActive(true);
        MoveInputOver(last);
        if (PassCodeText.Length < CodeLength)
            HighlightCodes[PassCodeText.Length]?.SetActive(false);
        PassCodeText = PassCodeText[..last];
        PassCodeInputFields[last].SetTextWithoutNotify("");
        BuildPassCode();
    }

    public void ResetPassCode()
    {
        PassCodeText = "";
        foreach (InputField box in PassCodeInputFields)
            box.SetTextWithoutNotify("");
    }

    public void BuildPassCode() => CodeVerify.Interactable = PassCodeText.Length == CodeLength;

    /// <summary>
    /// Puts the typing at a tapped box: a tap on a filled box takes back the digits from there on, so that the next
    /// digit goes where the player pointed; a tap on an empty box goes on from the first empty one.
    /// </summary>
    public void TakeTypingAt(int box)
    {
        while (box >= 0 && PassCodeText.Length > box)
            RemovePassCode();
        foreach (SceneObject? highlight in HighlightCodes)
            highlight?.SetActive(false);
        MoveInputOver(Math.Min(PassCodeText.Length, CodeLength - 1));
        RealCodeInput.Activate();
        HighlightCodes[Math.Min(PassCodeText.Length, CodeLength - 1)]?.SetActive(true);
    }

    /// <summary>Empties the boxes and puts the typing back at the first one.</summary>
    public void StartOver()
    {
        if (RealCodeInput.IsFocused)
            RealCodeInput.Deactivate();
        ResetPassCode();
        BuildPassCode();
        foreach (SceneObject? highlight in HighlightCodes)
            highlight?.SetActive(false);
        MoveInputOver(0);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        ScreenParts.SetInteractable(LogOut, interactable);
        CodeVerify.Interactable = interactable;
    }

    public void BeginEditCode()
    {
        SendCodeInput("pass_code_" + PassCodeText.Length, "begin_edit", EmailField.NameOf(RealCodeInput.BeginReason));
        HighlightCodes[Math.Min(PassCodeText.Length, CodeLength - 1)]?.SetActive(true);
    }

    public void EndEditCode(string data, InputEndReason reason)
    {
        SendCodeInput("pass_code_" + PassCodeText.Length, "end_edit", EmailField.NameOf(reason));
        foreach (SceneObject? highlight in HighlightCodes)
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
        KorvanePlusSystem? hub = Hub;
        Hub.Analytics.Emit(
            new VerificationAttempt
            {
                IsSuccess = isSuccess,
                AuthErrorCode = authErrorCode,
                VerificationMode = verificationMode,
                AuthErrorMessage = authErrorMessage,
                IsLoginOrSignup = hub?.Accounts.GetParentVerification ?? "SignUp",
                IsFromLoading = (hub?.Accounts.FromLoading ?? 0) != 0,
                HasBeenPreviouslyLogged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
    }

    public void SendVerificationScreenShown()
    {
        KorvanePlusSystem? hub = Hub;
        Hub.Analytics.Emit(
            new VerificationScreenShown
            {
                VerificationLoginOrSignup = hub?.Accounts.GetParentVerification ?? "SignUp",
                IsFromLoading = (hub?.Accounts.FromLoading ?? 0) != 0,
                HasBeenPreviouslyLogged = Preferences.GetInt("previouslyLogged") != 0,
            }
        );
    }

    protected override void OnCreate()
    {
        ScreenParts.Bind(LogOut, OnLogOut);
        CodeVerify.OnClick += OnCodeVerify;
        for (int i = 0; i < CodeLength; i++)
            HighlightCodes[i] = PassCodeInputFields[i].Get<JumpToNextInputField>()?.PurpleHighlight;
        RealCodeInput.OnBeginEdit += BeginEditCode;
        RealCodeInput.OnEndEdit += EndEditCode;
        RealCodeInput.OnValueChanged += DeliverTyped;
        RealCodeInput.OnSpecialKey += key =>
        {
            if (key == TextEdit.Backspace)
                RemovePassCode();
        };
    }

    protected override void OnEnable()
    {
        foreach (SceneObject? highlight in HighlightCodes)
            highlight?.SetActive(false);
        ScreenParts.Show(PopupEmailSent, false);
        KorvanePlusSystem? hub = Hub;
        EmailText.Text = hub?.Accounts.GetPendingEmailLink ?? "";
        ResetPassCode();
        BuildPassCode();
        MoveInputOver(0);
        SendVerificationScreenShown();
        bool fromSignUp = (hub?.Accounts.GetParentVerification ?? "SignUp") == "SignUp";
        ScreenParts.Show(SignUpProgressBar, fromSignUp);
        ScreenParts.Show(LoginProgressBar, !fromSignUp);
        if (Transform.Find("content")?.Owner.Get<UIRect>() is { } content)
            content.SetOffsets(Vector2.Zero, Vector2.Zero);
        SayWhereTheMailWent();
        // The player can type the code at once, without first finding the boxes.
        StartRoutine(ScreenParts.FocusWhenShown(RealCodeInput));
    }

    protected override void OnDisable()
    {
        SetButtonsInteractable(true);
        InProgress = false;
    }

    protected override void OnFrame()
    {
        KorvanePlusSystem hub = Hub;
        if (InProgress)
            Watch(hub);
        else if (hub.Accounts.IsEmailLink)
        {
            bool started = hub.Accounts.ProcessEmailLinkFromDeepLink();
            hub.Accounts.ResetEmailLink();
            if (started)
            {
                InProgress = true;
                DeepLinkOrCodePass = "DeepLink";
                ScreenParts.Wheel(Hub, true);
            }
        }
    }

    // Finishes the sign-in once the link has been taken, or says why it was not.
    void Watch(KorvanePlusSystem hub)
    {
        int progress = hub.Accounts.GetCodeProcessEmailLink();
        if (progress == 0)
            return;
        if (progress == 1)
        {
            if (!hub.Accounts.IsSignedIn())
                return;
            hub.Accounts.HasSignedOut = false;
            hub.Accounts.OnLoginAction?.Invoke();
            InProgress = false;
            if (Hub.Identity.IsRegistrationApp && hub.Accounts.BackendUser is { } user)
                hub.Credentials.UpdateCredentials(user.Email ?? "", user.UserId);
            SendVerificationEvent(true, 0, DeepLinkOrCodePass, "");
            if (hub.Accounts.GetParentVerification == "SignUp")
                hub.Calls.SetCustomClaims(
                    new KorvaneCustomClaims { AllowSpam = Preferences.GetInt("allow_spam") == 1 }
                );
            hub.Accounts.ResetEmailLinkKey();
            SetButtonsInteractable(false);
            if (Hub.Menu is { } menu)
                menu.IsAutomaticLogin = 0;
            if (RealCodeInput.IsFocused)
                RealCodeInput.Deactivate();
            ScreenParts.Wheel(Hub, false);
            hub.Screens.ResetScreens(false);
            Hub.Menu?.ToHubScreen(false);
            return;
        }

        InProgress = false;
        ScreenParts.Wheel(Hub, false);
        SendVerificationEvent(
            false,
            (int)hub.Outcome.LastErrorCode,
            DeepLinkOrCodePass,
            AuthOutcome.NameOf(hub.Outcome.LastErrorCode)
        );
        if (hub.Outcome.LastErrorCode == AuthErrorCode.InvalidActionCode)
            ShowInvalidCode(withBackButton: true);
        else
            PlayBanner();
    }

    // The hidden input keeps nothing: each change carries only what was just typed.
    void DeliverTyped(string typed)
    {
        if (typed.Length == 0)
            return;
        RealCodeInput.SetTextWithoutNotify("");
        AddPassCode(typed);
    }

    void MoveInputOver(int box)
    {
        if (RealCodeInput.Get<UIRect>() is not { } input || PassCodeInputFields[box].Get<UIRect>() is not { } target)
            return;
        input.AnchoredPosition = new Vector2(target.AnchoredPosition.X, input.AnchoredPosition.Y);
    }

    void ShowInvalidCode(bool withBackButton)
    {
        OnFailure?.Invoke();
        if (Hub.Menu is not { } menu)
            return;
        Stage.PopupLastError.Keep(InvalidCodeBody.Term, Hub.Texts);
        PopupInfoScreen popup = menu.PopupInfo;
        Action<string?, string?, string?, string?, Action?, Action?, string?, string?> show = withBackButton
            ? popup.Show
            : popup.ShowWithoutBackButton;
        show(
            InvalidCodeTitle.In(Hub.Texts),
            InvalidCodeBody.In(Hub.Texts),
            TryLaterOk.In(Hub.Texts),
            null,
            () =>
            {
                Hub.Screens.PopScreen();
                TakeTypingAt(PassCodeText.Length);
            },
            null,
            "error",
            "invalid_verification_code"
        );
    }

    static bool IsCodeLocked(KorvanePlusSystem hub) =>
        hub.Outcome.LastError.Contains(CodeLockedMarker, StringComparison.Ordinal);

    // A locked code is no typing mistake: the only way on is a new mail, which the popup offers at once.
    void ShowCodeLocked()
    {
        OnFailure?.Invoke();
        if (Hub.Menu is not { } menu)
            return;
        Stage.PopupLastError.Keep(CodeLockedBody.Term, Hub.Texts);
        menu.PopupInfo.Show(
            CodeLockedTitle.In(Hub.Texts),
            CodeLockedBody.In(Hub.Texts),
            CodeLockedResend.In(Hub.Texts),
            CodeLockedLater.In(Hub.Texts),
            () =>
            {
                Hub.Screens.PopScreen();
                OnClicResendEmail();
            },
            () => Hub.Screens.PopScreen(),
            "error",
            "verification_code_locked"
        );
    }

    void PlayBanner()
    {
        OnFailure?.Invoke();
        ScreenParts.Banner(Hub)?.Play();
    }

    void SayWhereTheMailWent()
    {
        if (MailWentText is null)
            return;
        string outbox = Settings.Get("mailOutbox");
        bool bySmtp = string.Equals(Settings.Get("mailSentBySmtp"), "true", StringComparison.OrdinalIgnoreCase);
        MailWentText.Text =
            outbox.Length > 0 && !bySmtp
                ? Hub.Texts.GetFormattedTranslation(MailInOutbox.Term!, outbox)
                : CheckYourMail.In(Hub.Texts);
    }

    void SendCodeInput(string element, string action, string reason) =>
        Hub.Analytics.SendInteractionAnalytics("Verification", "input", element, action, reason);
}

/// <summary>One box of the verification code: it points the player's typing at the hidden input, and takes backspace.</summary>
public sealed class JumpToNextInputField : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public InputField? AdvancedInputField { get; set; }
    public SceneObject? PurpleHighlight { get; set; }
    public InputField? PreviousInputField { get; set; }

    /// <summary>The verification screen of the current orientation.</summary>
    VerificationScreen? CodeScreen => Hub.Menu?.VerificationScreen?.Get<VerificationScreen>();

    public void OnSpecialKey(TextEdit code)
    {
        if (code == TextEdit.Backspace)
            CodeScreen?.RemovePassCode();
    }

    protected override void OnCreate()
    {
        AdvancedInputField = Get<InputField>();
        if (AdvancedInputField is null)
            return;
        AdvancedInputField.OnSpecialKey += OnSpecialKey;
        // A tapped box hands the typing to the hidden input, which fills the boxes in order from the tapped one.
        AdvancedInputField.OnBeginEdit += () =>
        {
            AdvancedInputField.Deactivate();
            if ((GetInParent<VerificationScreen>() ?? CodeScreen) is { } screen)
                screen.TakeTypingAt(Array.IndexOf(screen.PassCodeInputFields, AdvancedInputField));
        };
    }
}
