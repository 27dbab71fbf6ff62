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
    public const string DEBUG_CRASH_WHEN = "debug_crash_when";
    public const string DEBUG_CRASH_NATIVE = "debug_crash_native";
    public const string CRASH_NONE = "none";
    public const string CRASH_INIT = "init";
    public const string CRASH_REGISTER_PRE = "register_pre";
    public const string CRASH_REGISTER_SERVER = "register_server";
    public const string CRASH_REGISTER_POST = "register_post";
    public const string CRASH_CONFIRM_PRE = "confirm_pre";
    public const string CRASH_CONFIRM_POST = "confirm_post";
    public const string CRASH_QUERY_SERVER = "query_server";
    const string None = "<none>";
    const string SupportMailSetting = "supportMail";

    static readonly string[] CrashWhens =
    [
        CRASH_NONE,
        CRASH_INIT,
        CRASH_REGISTER_PRE,
        CRASH_REGISTER_SERVER,
        CRASH_REGISTER_POST,
        CRASH_CONFIRM_PRE,
        CRASH_CONFIRM_POST,
        CRASH_QUERY_SERVER,
    ];

    public required SceneObject debugContainer;
    public required SceneObject debugMenuContent;
    public required SceneObject releaseContainer;
    public int releaseViewUserDumpTaps = 5;
    public int userDumpCounter;
    public required Button crashWhenButton;
    public required Button crashNativeToggle;
    public required Button placementMainMenuButton;
    public required Button placementLevelEndButton;
    public required Button userIdInfo;
    public required Button nakamaIdInfo;
    public required Button nakamaUserInfo;
    public required Button vendorIdInfo;
    public required Button forceInterstitialButton;

    string crashWhenButtonText = "";
    string crashNativeToggleText = "";
    string userIdInfoText = "";
    string nakamaIdInfoText = "";
    string nakamaUserInfoText = "";
    string vendorIdInfoText = "";
    string forceInterstitialButtonText = "";
    korvanePlusSystem? m_followed;

    public static string GetCrashWhen() => Preferences.GetString(DEBUG_CRASH_WHEN, CRASH_NONE);

    public static bool GetCrashNative() => Preferences.GetInt(DEBUG_CRASH_NATIVE) != 0;

    public static void DisableCrashNative()
    {
        Preferences.SetInt(DEBUG_CRASH_NATIVE, 0);
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        crashWhenButtonText = LabelOf(crashWhenButton)?.Text ?? "";
        crashNativeToggleText = LabelOf(crashNativeToggle)?.Text ?? "";
        userIdInfoText = LabelOf(userIdInfo)?.Text ?? "";
        nakamaIdInfoText = LabelOf(nakamaIdInfo)?.Text ?? "";
        nakamaUserInfoText = LabelOf(nakamaUserInfo)?.Text ?? "";
        vendorIdInfoText = LabelOf(vendorIdInfo)?.Text ?? "";
        forceInterstitialButtonText = LabelOf(forceInterstitialButton)?.Text ?? "";
        debugContainer.SetActive(App.IsDevelopmentBuild);
        releaseContainer.SetActive(false);
        forceInterstitialButton.Owner.SetActive(true);
    }

    protected override void OnStart()
    {
        ShowCurrentValues();
        if (App.IsDevelopmentBuild)
            return;
        m_followed = korvanePlusSystem.Instance;
        m_followed?.SDKOverlayActive += FollowOverlay;
    }

    protected override void OnDestroy() => m_followed?.SDKOverlayActive -= FollowOverlay;

    /// <summary>Whether the card of tools is open.</summary>
    public bool IsContentOpen => debugMenuContent.ActiveSelf;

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
        debugMenuContent.SetActive(true);
        HoldTheGame();
    }

    /// <summary>Closes the card of tools; the game goes on unless a hub screen still stands over it.</summary>
    public void CloseDebugMenuContent()
    {
        if (!IsContentOpen)
            return;
        debugMenuContent.SetActive(false);
        korvanePlusSystem.Instance?.CallbackAfterInterstitial();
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
        if (IsContentOpen && Input.WasPressed(Key.Escape) && korvanePlusSystem.Instance?.IsAnyScreenActive() != true)
            CloseDebugMenuContent();
    }

    static void HoldTheGame()
    {
        if (korvanePlusSystem.Instance is { IsOverlayUp: false } hub)
            hub.CallbackBeforeInterstitial();
    }

    /// <summary>One tap of the release target; enough of them mail support the player's identifiers.</summary>
    public void ViewUserDump()
    {
        userDumpCounter++;
        if (userDumpCounter < releaseViewUserDumpTaps)
            return;
        userDumpCounter = 0;
        korvanePlusSystem? hub = korvanePlusSystem.Instance;
        string body =
            $"Subscriber Address:    {hub?.user?.Email}\r\n"
            + $"User Identifier:       {hub?.user?.UserId}\r\n"
            + $"Vendor Identifier:     {hub?.GetVendorId()}\r\n";
        Log.Info(App.EncodeMailField(body));
        // Our own support address, from our own settings: the mail opener builds the link, since the URL opener
        // opens web addresses only.
        App.OpenMail(AppSettings.Get(SupportMailSetting), "My User Data", body);
        // Where no mail program answers, nothing else would show: the address is on screen too.
        screenProfile.ShowWhereMailGoes(AppSettings.Get(SupportMailSetting));
    }

    public void IterateCrashWhen()
    {
        crashWhenButton.Interactable = false;
        string stored = GetCrashWhen();
        int at = Array.IndexOf(CrashWhens, stored);
        if (at < 0)
            Log.Error("DebugMenu: invalid when to crash; resetting value to default");
        string next = CrashWhens[(at + 1) % CrashWhens.Length];
        Preferences.SetString(DEBUG_CRASH_WHEN, next);
        crashWhenButton.Interactable = true;
        SetLabel(crashWhenButton, crashWhenButtonText, next);
    }

    public void ToggleCrashNative()
    {
        crashNativeToggle.Interactable = false;
        Preferences.SetInt(DEBUG_CRASH_NATIVE, GetCrashNative() ? 0 : 1);
        Preferences.Save();
        SetLabel(crashNativeToggle, crashNativeToggleText, GetCrashNative() ? "Yes" : "No");
        crashNativeToggle.Interactable = true;
    }

    public void OnPlacementTrigger(string placement) => korvanePlusSystem.Instance?.OnPlacement(placement);

    public void RefreshUserIdInfo() =>
        SetLabel(userIdInfo, userIdInfoText, korvanePlusSystem.Instance?.user?.UserId ?? None);

    public void RefreshNakamaIdInfo()
    {
        string? id = korvanePlusSystem.Instance?.GetNakamaUserId();
        SetLabel(nakamaIdInfo, nakamaIdInfoText, id ?? None);
        if (!string.IsNullOrEmpty(id))
            OpenConsole("{0}://{1}:{2}/#/accounts/{3}/profile", id);
    }

    public void RefreshNakamaUserInfo()
    {
        string? name = korvanePlusSystem.Instance?.GetNakamaUserName();
        SetLabel(nakamaUserInfo, nakamaUserInfoText, name ?? None);
        if (!string.IsNullOrEmpty(name))
            OpenConsole("{0}://{1}:{2}/#/accounts?filter={3}&filter_type=0&cursor=", name);
    }

    /// <summary>Shows the vendor id; on one of the two test accounts it also befriends the other.</summary>
    public void RefreshVendorIdInfo()
    {
        korvanePlusSystem? hub = korvanePlusSystem.Instance;
        SetLabel(vendorIdInfo, vendorIdInfoText, hub?.GetVendorId() ?? None);
        if (hub is null)
            return;
        string me = hub.GetNakamaUserId();
        string first = AppSettings.Get("debugTestAccountA");
        string second = AppSettings.Get("debugTestAccountB");
        string? other =
            me.Length == 0 ? null
            : me == first ? second
            : me == second ? first
            : null;
        if (!string.IsNullOrEmpty(other))
        {
            hub.SendFriendRequest(
                other,
                static () => Log.Info("Completed friend request sending"),
                static error => Log.Error(error)
            );
        }
    }

    /// <summary>Shows the game's own page as an interstitial would show it, with its analytics.</summary>
    public void ForceInterstitial() => StartRoutine(ForcingInterstitial());

    IEnumerator<Wait> ForcingInterstitial()
    {
        mainMenu.Instance?.ShowSpinningWheel(true);
        forceInterstitialButton.Interactable = false;
        yield return Wait.Frame;
        LabelOf(forceInterstitialButton)?.Text = "Triggering local interstitial...";
        yield return Wait.Frame;
        NetworkEffectsManager.Instance?.LiveopsMessaging?.ShowLocalInterstitial(
            static () => Log.Info("You clicked!"),
            "local_interstitials/interstitial.html",
            "mid_interstitial",
            "interstitial",
            "debug_menu",
            "zozove"
        );
        // Real time: the page has stopped the game's clock.
        for (float end = Clock.RealTime + 1; Clock.RealTime < end; )
            yield return Wait.Frame;
        LabelOf(forceInterstitialButton)?.Text = forceInterstitialButtonText;
        forceInterstitialButton.Interactable = true;
        mainMenu.Instance?.ShowSpinningWheel(false);
    }

    // Entries read what they stand for from the start, rather than show their placeholders until first pressed.
    void ShowCurrentValues()
    {
        korvanePlusSystem? hub = korvanePlusSystem.Instance;
        SetLabel(crashWhenButton, crashWhenButtonText, GetCrashWhen());
        SetLabel(crashNativeToggle, crashNativeToggleText, GetCrashNative() ? "Yes" : "No");
        SetLabel(userIdInfo, userIdInfoText, hub?.user?.UserId ?? None);
        SetLabel(nakamaIdInfo, nakamaIdInfoText, hub?.GetNakamaUserId() ?? None);
        SetLabel(nakamaUserInfo, nakamaUserInfoText, hub?.GetNakamaUserName() ?? None);
        SetLabel(vendorIdInfo, vendorIdInfoText, hub?.GetVendorId() ?? None);
    }

    void FollowOverlay(bool isActive) => releaseContainer.SetActive(isActive);

    static void OpenConsole(string format, string value)
    {
        if (KorvaneNakamaManager.Instance?.Client is not { } client)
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
