using System.Text.Json;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The account page: the signed-in address and the versions, sign-out, deletion, help, the privacy policy, the terms,
/// the credits and the inbox. Sign-out and deletion are asked first.
/// </summary>
public sealed class screenProfile : Component
{
    /// <summary>The setting that lists the shared test accounts that must never be deleted, separated by commas.</summary>
    public const string ProtectedAccountsSetting = "protectedAccounts";

    public Button? backButton;
    public Button? logoutButton;
    public Button? helpButton;
    public Button? deleteUserButton;
    public Button? privacyButton;
    public Button? agreementButton;
    public Button? creditsButton;
    public Button? inboxButton;
    public TextLabel? versionNumberText;
    public TextLabel? userIdText;

    public LocalizedString DELETE_USER_INFO = new("screenProfile/DELETE_USER_INFO");
    public LocalizedString DELETE_USER_PROMPT = new("screenProfile/DELETE_USER_PROMPT");
    public LocalizedString DELETE_USER_OK = new("screenProfile/DELETE_USER_OK");
    public LocalizedString DELETE_USER_CANCEL = new("screenProfile/DELETE_USER_CANCEL");
    public LocalizedString LOGOUT_USER_INFO = new("screenProfile/LOGOUT_USER_INFO");
    public LocalizedString LOGOUT_USER_PROMPT = new("screenProfile/LOGOUT_USER_PROMPT");
    public LocalizedString DELETE_USER_FAILED = new("screenProfile/DELETE_USER_FAILED");

    /// <summary>One of the screen's questions is up; the screen leaves the back key to it.</summary>
    public bool isPopupShowing;

    public static bool IsLandscape => mainMenu.IsLandscape;

    public static bool IsPortrait => mainMenu.IsPortrait;

    /// <summary>The application's version and, in brackets, the hub's.</summary>
    public static string VersionLine => App.Version + " (" + KorvanePlusSystem.GetVersionNumber() + ")";

    public void OnBack()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_back");
        KorvanePlusSystem.Instance?.PopScreen();
    }

    public void OnHelp()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_customer_support");
        Analytics.Utils.EmitEvent(new faq_popup { src = "profile" });
        isPopupShowing = OpenSupport(() => isPopupShowing = false);
    }

    public void OnPrivacy()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_privacy");
        App.OpenUrl(KorvanePlusSystem.Instance?.privacyLink);
    }

    public void OnTerms()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_terms");
        App.OpenUrl(KorvanePlusSystem.Instance?.subAgreement);
    }

    public void OnCredits()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_credits");
        if (mainMenu.Instance?.CreditsPopup is { } credits)
            KorvanePlusSystem.Instance?.PushScreen(credits, isPopup: true);
    }

    public void OnInbox()
    {
        ScreenParts.OpenInbox();
    }

    public void OnLogout()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_logout");
        if (mainMenu.Instance is not { } menu)
            return;
        isPopupShowing = true;
        PopupLastError.LastError = LOGOUT_USER_PROMPT.Term;
        popupInfoScreen popup = menu.PopupInfo;
        popup.Show(
            LOGOUT_USER_INFO.Text,
            LOGOUT_USER_PROMPT.Text,
            DELETE_USER_OK.Text,
            DELETE_USER_CANCEL.Text,
            () =>
            {
                isPopupShowing = false;
                popup.Owner.SetActive(false);
                if (KorvanePlusSystem.Instance is not { } hub)
                    return;
                hub.SignOut(false, true, "");
                hub.LogoutMaster();
                // The reset also drops the hidden question from the stack.
                hub.ResetScreens();
                mainMenu.Instance?.ToLandingScreen();
            },
            () =>
            {
                KorvanePlusSystem.Instance?.PopScreen();
                isPopupShowing = false;
            },
            "input",
            "logout_confirm"
        );
    }

    /// <summary>The first of three steps: the question.</summary>
    public void OnDelete()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_delete");
        if (mainMenu.Instance is not { } menu)
            return;
        isPopupShowing = true;
        PopupLastError.LastError = DELETE_USER_PROMPT.Term;
        menu.PopupInfo.ShowDestructive(
            DELETE_USER_INFO.Text,
            DELETE_USER_PROMPT.Text,
            DELETE_USER_OK.Text,
            DELETE_USER_CANCEL.Text,
            VerifyDeletion,
            () =>
            {
                SendDeletingUser(canceled: true, successful: false);
                ScreenParts.Wheel(false);
                KorvanePlusSystem.Instance?.PopScreen();
                isPopupShowing = false;
            },
            "input",
            "delete_user_confirm"
        );
    }

    /// <summary>The second step: the address typed again.</summary>
    public void VerifyDeletion()
    {
        KorvanePlusSystem.Instance?.PopScreen();
        if (mainMenu.Instance?.DeleteAccountPopup is not { } verify)
        {
            isPopupShowing = false;
            return;
        }
        verify.ShowPopup(
            ConfirmDeletion,
            () =>
            {
                SendDeletingUser(canceled: true, successful: false);
                ScreenParts.Wheel(false);
                isPopupShowing = false;
            },
            "input",
            "delete_user_verify"
        );
    }

    /// <summary>The third step: a protected account is refused, any other is deleted.</summary>
    public void ConfirmDeletion()
    {
        if (KorvanePlusSystem.Instance is not { } hub || mainMenu.Instance is not { } menu)
        {
            isPopupShowing = false;
            return;
        }
        if (IsProtected(hub.GetFirebaseUserEmail()))
        {
            PopupLastError.LastErrorText = "CANNOT_DELETE_PROTECTION";
            menu.PopupInfo.Show(
                "Protected Account",
                "This test account is protected against deletion. Please, do NOT try again later.",
                DELETE_USER_OK.Text,
                null,
                () =>
                {
                    KorvanePlusSystem.Instance?.PopScreen();
                    isPopupShowing = false;
                },
                null,
                "error",
                "delete_user_protection"
            );
            // Nothing was deleted, so this is no success; the success is reported when a deletion has answered.
            SendDeletingUser(canceled: false, successful: false);
            return;
        }
        ScreenParts.Wheel(true);
        hub.DeleteAccount(OnAccountDeleted, OnDeletionFailed);
    }

    /// <summary>Whether an address is one of the shared test accounts that are kept whatever happens.</summary>
    public static bool IsProtected(string? email)
    {
        if (string.IsNullOrEmpty(email))
            return false;
        string lower = email.ToLowerInvariant();
        foreach (string kept in AppSettings.Get(ProtectedAccountsSetting).Split(',', StringSplitOptions.TrimEntries))
        {
            if (kept.Length > 0 && string.Equals(kept.ToLowerInvariant(), lower, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>The account service has deleted the game-server account and signed out.</summary>
    public void OnAccountDeleted()
    {
        StartRoutine(DoDeleteUser());
        isPopupShowing = false;
    }

    /// <summary>
    /// A deletion that failed on the way: the wheel goes, the screen takes the back key again, and the banner says so.
    /// </summary>
    public void OnDeletionFailed(string message)
    {
        Log.Warning("delete user failed: " + message);
        ScreenParts.Wheel(false);
        isPopupShowing = false;
        SendDeletingUser(canceled: false, successful: false);
        ScreenParts.Banner?.Play(DELETE_USER_FAILED.Text);
    }

    /// <summary>Makes sure the backend account is gone, then starts over at the register screen.</summary>
    public IEnumerator<Wait> DoDeleteUser()
    {
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        Task<bool> deleting = hub.DeleteCurrentUser();
        foreach (Wait frame in ScreenParts.Until(deleting))
            yield return frame;

        bool stillSignedIn = hub.isSignedIn();
        bool deleted = deleting.IsCompletedSuccessfully && deleting.Result || !stillSignedIn;
        Log.Info("delete user " + (deleted ? "True" : "False"));
        SendDeletingUser(canceled: false, successful: deleted);
        if (deleted)
        {
            // The account service signs out itself once it has deleted the account; a second sign-out would open
            // the game server's anonymous session a second time.
            if (stillSignedIn)
            {
                hub.SignOut(true, true, "user deleted");
                hub.LogoutMaster();
            }
            hub.ResetScreens();
            mainMenu.Instance?.ToRegisterScreen();
        }
        ScreenParts.Wheel(false);
    }

    protected override void OnCreate()
    {
        versionNumberText?.Text = VersionLine;
        ScreenParts.Bind(backButton, OnBack);
        ScreenParts.Bind(logoutButton, OnLogout);
        ScreenParts.Bind(helpButton, OnHelp);
        ScreenParts.Bind(deleteUserButton, OnDelete);
        ScreenParts.Bind(privacyButton, OnPrivacy);
        ScreenParts.Bind(creditsButton, OnCredits);
        ScreenParts.Bind(agreementButton, OnTerms);
        ScreenParts.Bind(inboxButton, OnInbox);
        ScreenParts.Show(backButton, true);
    }

    protected override void OnEnable()
    {
        if (KorvanePlusSystem.Instance is { } hub)
            userIdText?.Text = hub.GetFirebaseUserEmail() ?? "";
        isPopupShowing = false;
        ScreenParts.Show(backButton, true);
    }

    protected override void OnFrame()
    {
        if (
            ScreenParts.BackPressed
            && mainMenu.Instance?.PopupInbox?.IsActive != true
            && !isPopupShowing
            // A popup over the profile, such as where the help is, takes the back key itself.
            && KorvanePlusSystem.Instance?.CountPopup is null or 0
            && ScreenParts.IsShown(backButton)
        )
            OnBack();
    }

    /// <summary>
    /// Opens the help: the hub app's own pages, or the support site; true when a popup now says where the site is,
    /// and <paramref name="closed"/> is told when it goes.
    /// </summary>
    public static bool OpenSupport(Action? closed = null)
    {
        if (KorvanePlusSystem.Instance is not { } hub)
            return false;
        if (KorvanePlusSystem.IsRegistrationApp)
        {
            hub.showFaqsCallback?.Invoke();
            return false;
        }
        App.OpenUrl(hub.SupportLink);
        return ShowWhereHelpIs(hub.SupportLink, closed);
    }

    /// <summary>
    /// Says where the help is, beside the browser: a computer without a browser that answers opens nothing, and
    /// the program cannot tell. OK copies the address, to paste wherever the player reads the web.
    /// </summary>
    public static bool ShowWhereHelpIs(string address, Action? closed = null) =>
        ShowAddress("screenProfile/HELP_AT", address, "help_address", closed);

    /// <summary>The same for the support's mail address, beside the mail program that may not have opened.</summary>
    public static bool ShowWhereMailGoes(string address) =>
        ShowAddress("screenProfile/MAIL_TO", address, "support_mail_address", closed: null);

    static bool ShowAddress(string wordsTerm, string address, string context, Action? closed)
    {
        if (address.Length == 0 || mainMenu.Instance is not { } menu)
            return false;
        PopupLastError.LastErrorText = "ADDRESS_SHOWN";
        menu.PopupInfo.Show(
            KorvanePlusSystem.GetTranslation("accounts/HELP"),
            // The address stands apart from the words, so that no translation can lose it.
            KorvanePlusSystem.GetTranslation(wordsTerm)
                + "<br><size=75%>"
                + address
                + "</size>",
            KorvanePlusSystem.GetTranslation("screenProfile/COPY_ADDRESS"),
            KorvanePlusSystem.GetTranslation("accounts/BACK"),
            () =>
            {
                Clipboard.Text = address;
                KorvanePlusSystem.Instance?.PopScreen();
                closed?.Invoke();
            },
            () =>
            {
                KorvanePlusSystem.Instance?.PopScreen();
                closed?.Invoke();
            },
            "notice",
            context
        );
        return true;
    }

    static void SendDeletingUser(bool canceled, bool successful) =>
        Analytics.Utils.EmitEvent(
            new deleting_user_popup { is_canceled_by_user = canceled, is_succesful = successful }
        );

    /// <summary>The build service's record of this build, when the build carries one.</summary>
    public sealed record CloudBuildManifest(
        string scmCommitId,
        string scmBranch,
        string buildNumber,
        string buildStartTime,
        string projectId,
        string bundleId,
        string engineVersion,
        string xcodeVersion,
        string cloudBuildTargetName
    )
    {
        /// <summary>The file beside the program that the build service writes.</summary>
        public const string FileName = "build-manifest.json";

        /// <summary>The manifest, or none when the build has none or it cannot be read.</summary>
        public static CloudBuildManifest? Load()
        {
            string path = Path.Combine(AppContext.BaseDirectory, FileName);
            if (!File.Exists(path))
                return null;
            try
            {
                return JsonSerializer.Deserialize(File.ReadAllText(path), HubJson.Default.CloudBuildManifest);
            }
            catch (Exception unreadable) when (unreadable is JsonException or IOException)
            {
                Log.Warning("The build manifest could not be read: " + unreadable.Message);
                return null;
            }
        }
    }
}

/// <summary>The hub's profile button on hub and game screens: the profile for a signed-in player, else the landing.</summary>
public sealed class ScreenProfileButton : Component
{
    public required Button profileButton;
    public SceneObject? shadowObject;
    public bool m_shadowActive;

    Action? handler;

    public bool ShadowActive
    {
        get => m_shadowActive;
        set
        {
            m_shadowActive = value;
            shadowObject?.SetActive(value);
        }
    }

    /// <summary>Puts this handler in place of the one the button had.</summary>
    public void SetOnClickListener(Action onClick)
    {
        if (handler is not null)
            profileButton.OnClick -= handler;
        handler = onClick;
        profileButton.OnClick += onClick;
    }

    public void OnClick()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_profile");
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        if (hub.isSignedIn())
            mainMenu.Instance?.ToLogoutScreen();
        else
            mainMenu.Instance?.ToLandingScreen();
    }

    protected override void OnCreate()
    {
        m_shadowActive = shadowObject?.ActiveSelf ?? false;
        SetOnClickListener(OnClick);
    }

    protected override void OnEnable() => shadowObject?.SetActive(m_shadowActive);
}
