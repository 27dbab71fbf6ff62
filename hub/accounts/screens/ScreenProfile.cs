using System.Text.Json;
using System.Text.Json.Serialization;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The account page: the signed-in address and the versions, sign-out, deletion, help, the privacy policy, the terms,
/// the credits and the inbox. Sign-out and deletion are asked first.
/// </summary>
public sealed class ScreenProfile : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>The setting that lists the shared test accounts that must never be deleted, separated by commas.</summary>
    public const string ProtectedAccountsSetting = "protectedAccounts";

    public Button? BackButton { get; set; }
    public Button? LogoutButton { get; set; }
    public Button? HelpButton { get; set; }
    public Button? DeleteUserButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? AgreementButton { get; set; }
    public Button? CreditsButton { get; set; }
    public Button? InboxButton { get; set; }
    public TextLabel? VersionNumberText { get; set; }
    public TextLabel? UserIdText { get; set; }

    public LocalizedString DeleteUserInfo { get; set; } = new("screenProfile/DELETE_USER_INFO");
    public LocalizedString DeleteUserPrompt { get; set; } = new("screenProfile/DELETE_USER_PROMPT");
    public LocalizedString DeleteUserOk { get; set; } = new("screenProfile/DELETE_USER_OK");
    public LocalizedString DeleteUserCancel { get; set; } = new("screenProfile/DELETE_USER_CANCEL");
    public LocalizedString LogoutUserInfo { get; set; } = new("screenProfile/LOGOUT_USER_INFO");
    public LocalizedString LogoutUserPrompt { get; set; } = new("screenProfile/LOGOUT_USER_PROMPT");
    public LocalizedString DeleteUserFailed { get; set; } = new("screenProfile/DELETE_USER_FAILED");

    /// <summary>One of the screen's questions is up; the screen leaves the back key to it.</summary>
    public bool IsPopupShowing { get; set; }

    public bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    /// <summary>The application's version and, in brackets, the hub's.</summary>
    public static string VersionLine => App.Version + " (" + KorvanePlusSystem.GetVersionNumber() + ")";

    public void OnBack()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_back");
        Hub.Screens.PopScreen();
    }

    public void OnHelp()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_customer_support");
        Hub.Analytics.Emit(new FaqPopup { Src = "profile" });
        IsPopupShowing = OpenSupport(Hub, () => IsPopupShowing = false);
    }

    public void OnPrivacy()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_privacy");
        App.OpenUrl(Hub.PrivacyLink);
    }

    public void OnTerms()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_terms");
        App.OpenUrl(Hub.SubAgreement);
    }

    public void OnCredits()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_credits");
        if (Hub.Menu?.CreditsPopup is { } credits)
            Hub.Screens.PushScreen(credits, isPopup: true);
    }

    public void OnInbox()
    {
        ScreenParts.OpenInbox(Hub);
    }

    public void OnLogout()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_logout");
        if (Hub.Menu is not { } menu)
            return;
        IsPopupShowing = true;
        Stage.PopupLastError.Keep(LogoutUserPrompt.Term, Hub.Texts);
        PopupInfoScreen popup = menu.PopupInfo;
        popup.Show(
            LogoutUserInfo.In(Hub.Texts),
            LogoutUserPrompt.In(Hub.Texts),
            DeleteUserOk.In(Hub.Texts),
            DeleteUserCancel.In(Hub.Texts),
            () =>
            {
                IsPopupShowing = false;
                popup.Owner.SetActive(false);
                KorvanePlusSystem hub = Hub;
                hub.Accounts.SignOut(false, true, "");
                hub.Accounts.LogoutMaster();
                // The reset also drops the hidden question from the stack.
                hub.Screens.ResetScreens();
                Hub.Menu?.ToLandingScreen();
            },
            () =>
            {
                Hub.Screens.PopScreen();
                IsPopupShowing = false;
            },
            "input",
            "logout_confirm"
        );
    }

    /// <summary>The first of three steps: the question.</summary>
    public void OnDelete()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_delete");
        if (Hub.Menu is not { } menu)
            return;
        IsPopupShowing = true;
        Stage.PopupLastError.Keep(DeleteUserPrompt.Term, Hub.Texts);
        menu.PopupInfo.ShowDestructive(
            DeleteUserInfo.In(Hub.Texts),
            DeleteUserPrompt.In(Hub.Texts),
            DeleteUserOk.In(Hub.Texts),
            DeleteUserCancel.In(Hub.Texts),
            VerifyDeletion,
            () =>
            {
                SendDeletingUser(canceled: true, successful: false);
                ScreenParts.Wheel(Hub, false);
                Hub.Screens.PopScreen();
                IsPopupShowing = false;
            },
            "input",
            "delete_user_confirm"
        );
    }

    /// <summary>The second step: the address typed again.</summary>
    public void VerifyDeletion()
    {
        Hub.Screens.PopScreen();
        if (Hub.Menu?.DeleteAccountPopup is not { } verify)
        {
            IsPopupShowing = false;
            return;
        }
        verify.ShowPopup(
            ConfirmDeletion,
            () =>
            {
                SendDeletingUser(canceled: true, successful: false);
                ScreenParts.Wheel(Hub, false);
                IsPopupShowing = false;
            },
            "input",
            "delete_user_verify"
        );
    }

    /// <summary>The third step: a protected account is refused, any other is deleted.</summary>
    public void ConfirmDeletion()
    {
        if (Hub is not { } hub || Hub.Menu is not { } menu)
        {
            IsPopupShowing = false;
            return;
        }
        if (IsProtected(hub.Accounts.GetFirebaseUserEmail()))
        {
            Stage.PopupLastError.LastErrorText = "CANNOT_DELETE_PROTECTION";
            menu.PopupInfo.Show(
                "Protected Account",
                "This test account is protected against deletion. Please, do NOT try again later.",
                DeleteUserOk.In(Hub.Texts),
                null,
                () =>
                {
                    Hub.Screens.PopScreen();
                    IsPopupShowing = false;
                },
                null,
                "error",
                "delete_user_protection"
            );
            // Nothing was deleted, so this is no success; the success is reported when a deletion has answered.
            SendDeletingUser(canceled: false, successful: false);
            return;
        }
        ScreenParts.Wheel(Hub, true);
        hub.Accounts.DeleteAccount(OnAccountDeleted, OnDeletionFailed);
    }

    /// <summary>Whether an address is one of the shared test accounts that are kept whatever happens.</summary>
    public bool IsProtected(string? email)
    {
        if (string.IsNullOrEmpty(email))
            return false;
        string lower = email.ToLowerInvariant();
        foreach (string kept in Settings.Get(ProtectedAccountsSetting).Split(',', StringSplitOptions.TrimEntries))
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
        IsPopupShowing = false;
    }

    /// <summary>
    /// A deletion that failed on the way: the wheel goes, the screen takes the back key again, and the banner says so.
    /// </summary>
    public void OnDeletionFailed(string message)
    {
        Log.Warning("delete user failed: " + message);
        ScreenParts.Wheel(Hub, false);
        IsPopupShowing = false;
        SendDeletingUser(canceled: false, successful: false);
        ScreenParts.Banner(Hub)?.Play(DeleteUserFailed.In(Hub.Texts));
    }

    /// <summary>Makes sure the backend account is gone, then starts over at the register screen.</summary>
    public IEnumerator<Wait> DoDeleteUser()
    {
        KorvanePlusSystem hub = Hub!;
        Task<bool> deleting = hub.Accounts.DeleteCurrentUser();
        foreach (Wait frame in ScreenParts.Until(deleting))
            yield return frame;

        bool stillSignedIn = hub.Accounts.IsSignedIn();
        bool deleted = deleting.IsCompletedSuccessfully && deleting.Result || !stillSignedIn;
        Log.Info("delete user " + (deleted ? "True" : "False"));
        SendDeletingUser(canceled: false, successful: deleted);
        if (deleted)
        {
            // The account service signs out itself once it has deleted the account; a second sign-out would open
            // the game server's anonymous session a second time.
            if (stillSignedIn)
            {
                hub.Accounts.SignOut(true, true, "user deleted");
                hub.Accounts.LogoutMaster();
            }
            hub.Screens.ResetScreens();
            Hub.Menu?.ToRegisterScreen();
        }
        ScreenParts.Wheel(Hub, false);
    }

    protected override void OnCreate()
    {
        VersionNumberText?.Text = VersionLine;
        ScreenParts.Bind(BackButton, OnBack);
        ScreenParts.Bind(LogoutButton, OnLogout);
        ScreenParts.Bind(HelpButton, OnHelp);
        ScreenParts.Bind(DeleteUserButton, OnDelete);
        ScreenParts.Bind(PrivacyButton, OnPrivacy);
        ScreenParts.Bind(CreditsButton, OnCredits);
        ScreenParts.Bind(AgreementButton, OnTerms);
        ScreenParts.Bind(InboxButton, OnInbox);
        ScreenParts.Show(BackButton, true);
    }

    protected override void OnEnable()
    {
        if (Hub is { } hub)
            UserIdText?.Text = hub.Accounts.GetFirebaseUserEmail() ?? "";
        IsPopupShowing = false;
        ScreenParts.Show(BackButton, true);
    }

    protected override void OnFrame()
    {
        if (
            ScreenParts.BackPressed(Stage)
            && Hub.Menu?.PopupInbox?.IsActive != true
            && !IsPopupShowing
            // A popup over the profile, such as where the help is, takes the back key itself.
            && Hub.Screens.CountPopup == 0
            && ScreenParts.IsShown(BackButton)
        )
            OnBack();
    }

    /// <summary>
    /// Opens the help: the hub app's own pages, or the support site; true when a popup now says where the site is,
    /// and <paramref name="closed"/> is told when it goes.
    /// </summary>
    public static bool OpenSupport(KorvanePlusSystem hub, Action? closed = null)
    {
        if (hub.Identity.IsRegistrationApp)
        {
            hub.Screens.ShowFaqsCallback?.Invoke();
            return false;
        }
        hub.Stage.App.OpenUrl(hub.Identity.SupportLink);
        return ShowWhereHelpIs(hub, hub.Identity.SupportLink, closed);
    }

    /// <summary>
    /// Says where the help is, beside the browser: a computer without a browser that answers opens nothing, and
    /// the program cannot tell. OK copies the address, to paste wherever the player reads the web.
    /// </summary>
    public static bool ShowWhereHelpIs(KorvanePlusSystem hub, string address, Action? closed = null) =>
        ShowAddress(hub, "screenProfile/HELP_AT", address, "help_address", closed);

    /// <summary>The same for the support's mail address, beside the mail program that may not have opened.</summary>
    public static bool ShowWhereMailGoes(KorvanePlusSystem hub, string address) =>
        ShowAddress(hub, "screenProfile/MAIL_TO", address, "support_mail_address", closed: null);

    static bool ShowAddress(KorvanePlusSystem hub, string wordsTerm, string address, string context, Action? closed)
    {
        if (address.Length == 0 || hub.Menu is not { } menu)
            return false;
        menu.Stage.PopupLastError.LastErrorText = "ADDRESS_SHOWN";
        menu.PopupInfo.Show(
            hub.Texts.GetTranslation("accounts/HELP"),
            // The address stands apart from the words, so that no translation can lose it.
            hub.Texts.GetTranslation(wordsTerm)
                + "<br><size=75%>"
                + address
                + "</size>",
            hub.Texts.GetTranslation("screenProfile/COPY_ADDRESS"),
            hub.Texts.GetTranslation("accounts/BACK"),
            () =>
            {
                hub.Stage.Clipboard.Text = address;
                hub.Screens.PopScreen();
                closed?.Invoke();
            },
            () =>
            {
                hub.Screens.PopScreen();
                closed?.Invoke();
            },
            "notice",
            context
        );
        return true;
    }

    void SendDeletingUser(bool canceled, bool successful) =>
        Hub.Analytics.Emit(new DeletingUserPopup { IsCanceledByUser = canceled, IsSuccesful = successful });

    /// <summary>The build service's record of this build, when the build carries one.</summary>
    public sealed record CloudBuildManifest(
        [property: JsonPropertyName("scmCommitId")] string ScmCommitId,
        [property: JsonPropertyName("scmBranch")] string ScmBranch,
        [property: JsonPropertyName("buildNumber")] string BuildNumber,
        [property: JsonPropertyName("buildStartTime")] string BuildStartTime,
        [property: JsonPropertyName("projectId")] string ProjectId,
        [property: JsonPropertyName("bundleId")] string BundleId,
        [property: JsonPropertyName("engineVersion")] string EngineVersion,
        [property: JsonPropertyName("xcodeVersion")] string XcodeVersion,
        [property: JsonPropertyName("cloudBuildTargetName")] string CloudBuildTargetName
    )
    {
        /// <summary>The file beside the program that the build service writes.</summary>
        public const string FileName = "build-manifest.json";

        /// <summary>The manifest, or none when the build has none or it cannot be read.</summary>
        public static CloudBuildManifest? Load(Log log)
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
                log.Warning("The build manifest could not be read: " + unreadable.Message);
                return null;
            }
        }
    }
}

/// <summary>The hub's profile button on hub and game screens: the profile for a signed-in player, else the landing.</summary>
public sealed class ScreenProfileButton : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required Button ProfileButton { get; set; }
    public SceneObject? ShadowObject { get; set; }
    bool shadowActive;

    Action? handler;

    public bool ShadowActive
    {
        get => shadowActive;
        set
        {
            shadowActive = value;
            ShadowObject?.SetActive(value);
        }
    }

    /// <summary>Puts this handler in place of the one the button had.</summary>
    public void SetOnClickListener(Action onClick)
    {
        if (handler is not null)
            ProfileButton.OnClick -= handler;
        handler = onClick;
        ProfileButton.OnClick += onClick;
    }

    public void OnClick()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_profile");
        KorvanePlusSystem hub = Hub;
        if (hub.Accounts.IsSignedIn())
            Hub.Menu?.ToLogoutScreen();
        else
            Hub.Menu?.ToLandingScreen();
    }

    protected override void OnCreate()
    {
        shadowActive = ShadowObject?.ActiveSelf ?? false;
        SetOnClickListener(OnClick);
    }

    protected override void OnEnable() => ShadowObject?.SetActive(shadowActive);
}
