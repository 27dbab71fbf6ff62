using System.Globalization;
using Korvane.Liveops.Messaging;

namespace Wendlestrut.Hub;

/// <summary>
/// Developers' tools over the hub: the player's identifiers, two crash-test settings, the hub's placements on demand
/// and a local interstitial. Release builds show only a hidden target that, tapped often enough, mails support the
/// player's identifiers.
/// </summary>
public sealed class DebugMenu : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public const string DebugCrashWhen = "debug_crash_when";
    public const string DebugCrashNative = "debug_crash_native";
    public const string CrashNone = "none";
    public const string CrashInit = "init";
    public const string CrashRegisterPre = "register_pre";
    public const string CrashRegisterServer = "register_server";
    public const string CrashRegisterPost = "register_post";
    public const string CrashConfirmPre = "confirm_pre";
    public const string CrashConfirmPost = "confirm_post";
    public const string CrashQueryServer = "query_server";
    const string None = "<none>";
    const string SupportMailSetting = "supportMail";

    static readonly string[] CrashWhens =
    [
        CrashNone,
        CrashInit,
        CrashRegisterPre,
        CrashRegisterServer,
        CrashRegisterPost,
        CrashConfirmPre,
        CrashConfirmPost,
        CrashQueryServer,
    ];

    public required SceneObject DebugContainer { get; set; }
    public required SceneObject DebugMenuContent { get; set; }
    public required SceneObject ReleaseContainer { get; set; }
    public int ReleaseViewUserDumpTaps { get; set; } = 5;
    public int UserDumpCounter { get; set; }
    public required Button CrashWhenButton { get; set; }
    public required Button CrashNativeToggle { get; set; }
    public required Button PlacementMainMenuButton { get; set; }
    public required Button PlacementLevelEndButton { get; set; }
    public required Button UserIdInfo { get; set; }
    public required Button NakamaIdInfo { get; set; }
    public required Button NakamaUserInfo { get; set; }
    public required Button VendorIdInfo { get; set; }
    public required Button ForceInterstitialButton { get; set; }

    string crashWhenButtonText = "";
    string crashNativeToggleText = "";
    string userIdInfoText = "";
    string nakamaIdInfoText = "";
    string nakamaUserInfoText = "";
    string vendorIdInfoText = "";
    string forceInterstitialButtonText = "";
    KorvanePlusSystem? followed;

    public string GetCrashWhen() => Preferences.GetString(DebugCrashWhen, CrashNone);

    public bool GetCrashNative() => Preferences.GetInt(DebugCrashNative) != 0;

    public void DisableCrashNative()
    {
        Preferences.SetInt(DebugCrashNative, 0);
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        crashWhenButtonText = LabelOf(CrashWhenButton)?.Text ?? "";
        crashNativeToggleText = LabelOf(CrashNativeToggle)?.Text ?? "";
        userIdInfoText = LabelOf(UserIdInfo)?.Text ?? "";
        nakamaIdInfoText = LabelOf(NakamaIdInfo)?.Text ?? "";
        nakamaUserInfoText = LabelOf(NakamaUserInfo)?.Text ?? "";
        vendorIdInfoText = LabelOf(VendorIdInfo)?.Text ?? "";
        forceInterstitialButtonText = LabelOf(ForceInterstitialButton)?.Text ?? "";
        DebugContainer.SetActive(App.IsDevelopmentBuild);
        ReleaseContainer.SetActive(false);
        ForceInterstitialButton.Owner.SetActive(true);
    }

    protected override void OnStart()
    {
        ShowCurrentValues();
        if (App.IsDevelopmentBuild)
            return;
        followed = Hub;
        followed?.Screens.SDKOverlayActive += FollowOverlay;
    }

    protected override void OnDestroy() => followed?.Screens.SDKOverlayActive -= FollowOverlay;

    /// <summary>Whether the card of tools is open.</summary>
    public bool IsContentOpen => DebugMenuContent.ActiveSelf;

    public void ToggleDebugMenuContent()
    {
        if (IsContentOpen)
            CloseDebugMenuContent();
        else
            OpenDebugMenuContent();
    }

    /// <summary>Opens the card of tools, each entry showing what it stands for now.</summary>
    public void OpenDebugMenuContent()
    {
        ShowCurrentValues();
        DebugMenuContent.SetActive(true);
        HoldTheGame();
    }

    /// <summary>Closes the card of tools; the game goes on unless a hub screen still stands over it.</summary>
    public void CloseDebugMenuContent()
    {
        if (!IsContentOpen)
            return;
        DebugMenuContent.SetActive(false);
        Hub.Screens.CallbackAfterInterstitial();
    }

    // The card covers the game as a hub screen does, and stops it the same way: a hub screen that closes under it
    // lets the game go, so the card takes it back.
    protected override void OnFrame()
    {
        if (IsContentOpen)
            HoldTheGame();
    }

    // Late, so that the game, which reads Escape in its frame, still saw the card up and left the key alone. A hub
    // screen over the card takes the key for itself.
    protected override void OnLateFrame()
    {
        if (IsContentOpen && Input.WasPressed(Key.Escape) && Hub.Screens.IsAnyScreenActive() != true)
            CloseDebugMenuContent();
    }

    void HoldTheGame()
    {
        if (Hub is { Screens.IsOverlayUp: false } hub)
            hub.Screens.CallbackBeforeInterstitial();
    }

    /// <summary>One tap of the release target; enough of them mail support the player's identifiers.</summary>
    public void ViewUserDump()
    {
        UserDumpCounter++;
        if (UserDumpCounter < ReleaseViewUserDumpTaps)
            return;
        UserDumpCounter = 0;
        KorvanePlusSystem? hub = Hub;
        string body =
            $"Subscriber Address:    {hub?.Accounts.BackendUser?.Email}\r\n"
            + $"User Identifier:       {hub?.Accounts.BackendUser?.UserId}\r\n"
            + $"Vendor Identifier:     {hub?.Vendor.GetVendorId()}\r\n";
        Log.Info(App.EncodeMailField(body));
        // Our own support address, from our own settings: the mail opener builds the link, since the URL opener
        // opens web addresses only.
        App.OpenMail(Settings.Get(SupportMailSetting), "My User Data", body);
        // Where no mail program answers, nothing else would show: the address is on screen too.
        ScreenProfile.ShowWhereMailGoes(Hub, Settings.Get(SupportMailSetting));
    }

    public void IterateCrashWhen()
    {
        CrashWhenButton.Interactable = false;
        string stored = GetCrashWhen();
        int at = Array.IndexOf(CrashWhens, stored);
        if (at < 0)
            Log.Error("DebugMenu: invalid when to crash; resetting value to default");
        string next = CrashWhens[(at + 1) % CrashWhens.Length];
        Preferences.SetString(DebugCrashWhen, next);
        CrashWhenButton.Interactable = true;
        SetLabel(CrashWhenButton, crashWhenButtonText, next);
    }

    public void ToggleCrashNative()
    {
        CrashNativeToggle.Interactable = false;
        Preferences.SetInt(DebugCrashNative, GetCrashNative() ? 0 : 1);
        Preferences.Save();
        SetLabel(CrashNativeToggle, crashNativeToggleText, GetCrashNative() ? "Yes" : "No");
        CrashNativeToggle.Interactable = true;
    }

    public void OnPlacementTrigger(string placement) => Hub.RichInbox.OnPlacement(placement);

    public void RefreshUserIdInfo() => SetLabel(UserIdInfo, userIdInfoText, Hub.Accounts.BackendUser?.UserId ?? None);

    public void RefreshNakamaIdInfo()
    {
        string? id = Hub.Social.GetNakamaUserId();
        SetLabel(NakamaIdInfo, nakamaIdInfoText, id ?? None);
        if (!string.IsNullOrEmpty(id))
            OpenConsole("{0}://{1}:{2}/#/accounts/{3}/profile", id);
    }

    public void RefreshNakamaUserInfo()
    {
        string? name = Hub.Social.GetNakamaUserName();
        SetLabel(NakamaUserInfo, nakamaUserInfoText, name ?? None);
        if (!string.IsNullOrEmpty(name))
            OpenConsole("{0}://{1}:{2}/#/accounts?filter={3}&filter_type=0&cursor=", name);
    }

    /// <summary>Shows the vendor id; on one of the two test accounts it also befriends the other.</summary>
    public void RefreshVendorIdInfo()
    {
        KorvanePlusSystem? hub = Hub;
        SetLabel(VendorIdInfo, vendorIdInfoText, hub?.Vendor.GetVendorId() ?? None);
        if (hub is null)
            return;
        string me = hub.Social.GetNakamaUserId();
        string first = Settings.Get("debugTestAccountA");
        string second = Settings.Get("debugTestAccountB");
        string? other =
            me.Length == 0 ? null
            : me == first ? second
            : me == second ? first
            : null;
        if (!string.IsNullOrEmpty(other))
        {
            hub.Social.SendFriendRequest(
                other,
                () => Log.Info("Completed friend request sending"),
                error => Log.Error(error)
            );
        }
    }

    /// <summary>Shows the game's own page as an interstitial would show it, with its analytics.</summary>
    public void ForceInterstitial() => StartRoutine(ForcingInterstitial());

    IEnumerator<Wait> ForcingInterstitial()
    {
        Hub.Menu?.ShowSpinningWheel(true);
        ForceInterstitialButton.Interactable = false;
        yield return Wait.Frame;
        LabelOf(ForceInterstitialButton)?.Text = "Triggering local interstitial...";
        yield return Wait.Frame;
        Hub.InboxBridge?.LiveopsMessaging?.ShowLocalInterstitial(
            () => Log.Info("You clicked!"),
            "local_interstitials/interstitial.html",
            "mid_interstitial",
            "interstitial",
            "debug_menu",
            "zozove"
        );
        // Real time: the page has stopped the game's clock.
        for (float end = Clock.RealTime + 1; Clock.RealTime < end; )
            yield return Wait.Frame;
        LabelOf(ForceInterstitialButton)?.Text = forceInterstitialButtonText;
        ForceInterstitialButton.Interactable = true;
        Hub.Menu?.ShowSpinningWheel(false);
    }

    // Entries read what they stand for from the start, rather than show their placeholders until first pressed.
    void ShowCurrentValues()
    {
        KorvanePlusSystem? hub = Hub;
        SetLabel(CrashWhenButton, crashWhenButtonText, GetCrashWhen());
        SetLabel(CrashNativeToggle, crashNativeToggleText, GetCrashNative() ? "Yes" : "No");
        SetLabel(UserIdInfo, userIdInfoText, hub?.Accounts.BackendUser?.UserId ?? None);
        SetLabel(NakamaIdInfo, nakamaIdInfoText, hub?.Social.GetNakamaUserId() ?? None);
        SetLabel(NakamaUserInfo, nakamaUserInfoText, hub?.Social.GetNakamaUserName() ?? None);
        SetLabel(VendorIdInfo, vendorIdInfoText, hub?.Vendor.GetVendorId() ?? None);
    }

    void FollowOverlay(bool isActive) => ReleaseContainer.SetActive(isActive);

    void OpenConsole(string format, string value)
    {
        if (Hub.GameServer?.Session.Client is not { } client)
            return;
        App.OpenUrl(
            string.Format(CultureInfo.InvariantCulture, format, client.Scheme, client.Host, client.Port, value)
        );
    }

    static TextLabel? LabelOf(Button button)
    {
        foreach (TextLabel label in button.Owner.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            if (label.Owner != button.Owner)
                return label;
        }
        return null;
    }

    static void SetLabel(Button button, string format, string value) =>
        LabelOf(button)?.Text = string.Format(CultureInfo.InvariantCulture, format, value);
}
