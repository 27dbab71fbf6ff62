using System.Collections.ObjectModel;
using Wendlestrut.Hub;
using Wendlestrut.Hub.Analytics;

namespace Korvane.Liveops.Messaging;

/// <summary>What a post's link was used for, as the inbox's analytics name it.</summary>
public enum InboxInteractionType
{
    MessageRead = 0,
    ButtonClick = 1,
}

/// <summary>
/// The hub's side of the live-ops inbox: it owns the messaging object, reads the inbox index from the remote
/// configuration after every fetch of it, runs the inbox's fetches, passes the unread count on and sends the inbox's
/// analytics.
/// </summary>
public sealed class NetworkEffectsManager : Component
{
    public const string DefaultIndexKey = "ovixp_index";
    public const string PlacementsKey = "ovix_placements";
    const string LinkSource = "ovix";
    const string DeepLinkSource = "deeplink";
    const int ButtonUrlLimit = 100;

    LiveopsMessaging? liveopsMessaging;
    bool isFetching;

    /// <summary>The remote-configuration key of the inbox index; empty reads the default key.</summary>
    public string RemoteConfigIndexKey { get; set; } = DefaultIndexKey;

    /// <summary>Seconds an inbox fetch may take before the inbox says there is nothing.</summary>
    public float FetchDataTimeout { get; set; } = 30;

    /// <summary>Makes the full-screen view of each page shown; set by the scene that builds the hub.</summary>
    public Func<IInterstitialView>? CreateWebView { get; init; }

    /// <summary>The folder of the game's own pages.</summary>
    public string? AssetFolder { get; init; }

    /// <summary>Where posts and pictures are fetched from; the network for this game unless a test says otherwise.</summary>
    public IWebGetter? Web { get; init; }

    /// <summary>The hub whose remote configuration, player and vendor id the inbox reads.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public LiveopsMessaging? LiveopsMessaging => liveopsMessaging;

    public int UnreadCount => liveopsMessaging?.UnreadMessagesCount ?? 0;

    /// <summary>The unread count, passed on from the messaging object every time it is set.</summary>
    public event Action<int>? OnUnreadCountChanged;

    protected override void OnCreate()
    {
        if (Hub.InboxBridge is { } other && other != this)
        {
            Log.Warning(
                "[OVIX+] There should only be one instance of NetworkEffectsManager! "
                    + $"this={GetHashCode()}, Instance={other.GetHashCode()}"
            );
            Destroy();
            return;
        }
        Hub.InboxBridge = this;
        liveopsMessaging = new LiveopsMessaging(
            new ComponentRoutines(this),
            new GamePreferences(Stage.Preferences),
            App.DataFolder,
            App.Version,
            Web ?? new HttpWebGetter(new HttpClient(), Stage),
            Stage.Log,
            Stage.Pending
        )
        {
            CreateWebView = CreateWebView,
            AssetFolder = AssetFolder,
            OpenUrl = url => App.OpenUrl(url),
            IsAppInstalledInternal = package => Hub.IsAppInstalled(package),
        };
        var standing = new RichInboxFetchOptions(Stage.Log, timeout: 30);
        Standing(standing);
        liveopsMessaging.Options = standing;
        liveopsMessaging.OnUnreadCountChanged += PassOnUnreadCount;
        // Here and not at the start: the link the program was started with may come out of the hub's queue before it.
        Hub.DeepLinks.DeepLinkActivated += ShowLinkedPage;
    }

    protected override void OnStart() => Hub.RemoteConfig.Fetched += OnRemoteConfigFetch;

    protected override void OnDestroy()
    {
        if (Hub.InboxBridge == this)
            Hub.InboxBridge = null;
        Hub.RemoteConfig.Fetched -= OnRemoteConfigFetch;
        Hub.DeepLinks.DeepLinkActivated -= ShowLinkedPage;
        StopAllRoutines();
        liveopsMessaging?.OnUnreadCountChanged -= PassOnUnreadCount;
        liveopsMessaging = null;
    }

    // A page link from outside the game (the program's argument, or one opened while it runs) shows its page; the
    // hub leaves every other link to whoever knows it, a gift's to the game.
    void ShowLinkedPage(bool processed, string url) =>
        InboxLinks.CheckQZDeepLinks(Stage.Log, this, url, DeepLinkSource, "outside");

    public void MarkRead(RichInboxPost post) => liveopsMessaging?.MarkMessageAsRead(post);

    /// <summary>A new configuration may list new posts: the badge is counted from the index, and the posts fetched.</summary>
    public void OnRemoteConfigFetch()
    {
        StartRoutine(GetIndex(index => liveopsMessaging?.SetUnreadMessageCount(index)));
        FetchForInbox();
    }

    /// <summary>
    /// Fetches the inbox for the inbox of the orientation current when the posts arrive. Only one fetch runs at a
    /// time and a request meanwhile is dropped, so whichever fetch runs must answer the inbox that is open then: the
    /// one that asked may have been turned away, or may have opened while the configuration's own fetch ran.
    /// </summary>
    public void FetchForInbox() =>
        FetchInboxMessages(
            posts => OpenInboxScreen()?.OnResultsArrive(posts),
            reason => OpenInboxScreen()?.OnFetchFailed(reason)
        );

    InboxPopupScreen? OpenInboxScreen() => Hub.Menu?.PopupInbox?.Get<InboxPopupScreen>();

    /// <summary>Whether the backend has ever given an inbox index, in this run or one before.</summary>
    public bool HasRemoteIndex => Hub.RemoteConfig.RemoteConfiguration.GetValue(IndexKey).Source == ValueSource.Remote;

    string IndexKey => RemoteConfigIndexKey.Length > 0 ? RemoteConfigIndexKey : DefaultIndexKey;

    /// <summary>Reads the inbox index from the remote configuration; only a value the backend gave counts.</summary>
    public IEnumerator<Wait> GetIndex(Action<RichInboxIndex> onSuccess)
    {
        string key = IndexKey;
        Log.Info("[OVIX+] Attempting to fetch remote config index: " + key);
        ConfigValue value = Hub.RemoteConfig.RemoteConfiguration.GetValue(key);
        if (value.Source != ValueSource.Remote)
        {
            Log.Info("[OVIX+] Index value is not sourced from remote: " + value.Source);
            Log.Warning("[OVIX+] It is likely that this game has no OVIX setup, please contact support.");
            yield break;
        }
        if (value.StringValue.Length == 0)
        {
            Log.Warning("[OVIX+] No index value available in remote config, please contact support.");
            yield break;
        }
        Log.Info("OVIX - Remote config value: " + value.StringValue);
        RichInboxIndex? index;
        try
        {
            index = LiveopsJson.ReadIndex(value.StringValue);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning("[OVIX+] Failed to parse remote config, error: " + exception.Message);
            yield break;
        }
        if (index is null)
        {
            Log.Warning("[OVIX+] Parsed remote index is null");
            yield break;
        }
        onSuccess(index);
    }

    /// <summary>Fetches the inbox once at a time: a request while one runs is dropped, without an answer.</summary>
    public IEnumerator<Wait> DoFetchInboxMessages(
        Action<ReadOnlyCollection<RichInboxPost>> onResults,
        Action<string> onFetchFailed
    )
    {
        if (isFetching || liveopsMessaging is not { } messaging)
            yield break;
        isFetching = true;
        RichInboxIndex? index = null;
        using IEnumerator<Wait> reading = GetIndex(found => index = found);
        while (reading.MoveNext())
            yield return reading.Current;
        if (index is null)
        {
            isFetching = false;
            onFetchFailed("unable to retrieve remote config index");
            yield break;
        }
        var options = new RichInboxFetchOptions(
            Stage.Log,
            timeout: FetchDataTimeout,
            onTimeout: () =>
            {
                isFetching = false;
                onFetchFailed("timed out");
            },
            onButtonClick: ButtonClickURLOpen,
            utcTimeSeconds: GetReliableUtcTimeSeconds(),
            languageCode: GetLanguageCode(Stage),
            countryCode: GetCountryCode()
        )
        {
            HandleOpenUrl = false,
        };
        Standing(options);
        using IEnumerator<Wait> fetch = messaging.FetchMessages(
            posts =>
            {
                isFetching = false;
                onResults(posts);
            },
            index,
            options
        );
        // However the fetch ends, a later one must be able to start.
        try
        {
            while (fetch.MoveNext())
                yield return fetch.Current;
        }
        finally
        {
            isFetching = false;
        }
    }

    /// <summary>Fetches the inbox for the hub's placements, delivering to the inbox of the current orientation.</summary>
    public void FetchInboxMessages(Action<ReadOnlyCollection<RichInboxPost>> onResults, Action<string> onFetchFailed) =>
        StartRoutine(DoFetchInboxMessages(onResults, onFetchFailed));

    /// <summary>
    /// The trusted time when the clock has it, else the device's. The trusted clock runs beside the game server's
    /// connection.
    /// </summary>
    public int GetReliableUtcTimeSeconds() =>
        Hub.GameServer?.TrustedClock is { } clock
            ? clock.GetTimeEpoch()
            : (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public string? GetCountryCode() => Hub.Backend.GetCountryCode();

    /// <summary>The language code a game's posts are written under.</summary>
    public static string GetLanguageCode(Stage stage) => PostLanguageCode(HubTexts.GetSystemLanguage(stage));

    /// <summary>The posts' own names for Spanish of Spain and of the Americas, and the two written Chineses.</summary>
    public static string PostLanguageCode(string systemLanguage)
    {
        string code = systemLanguage.ToLowerInvariant().Replace('_', '-');
        return code switch
        {
            "es" => "es-es",
            _ when code.StartsWith("es-", StringComparison.Ordinal) => "es-419",
            "zh" or "zh-cn" => "zh-hans",
            "zh-tw" => "zh-hant",
            _ => code,
        };
    }

    /// <summary>A pressed link of a post: reported, shown by the hub when it is one of its own, else opened.</summary>
    public void ButtonClickURLOpen(RichInboxPost post, string url)
    {
        EmitAnalytics(Hub.Analytics, InboxInteractionType.ButtonClick, post, url);
        if (InboxLinks.CheckQZDeepLinks(Stage.Log, this, url, LinkSource, post.Title ?? ""))
            return;
        // Posts come from the network: only web addresses go to the system, never a path or another scheme.
        string address = InboxLinks.AddVendorIDToURL(url, Hub.Vendor.GetVendorId() ?? "");
        if (Links.CanOpen(address, Stage.Log))
            App.OpenUrl(address);
    }

    public static void EmitAnalytics(
        HubAnalytics analytics,
        InboxInteractionType interactionType,
        RichInboxPost post,
        string? buttonUrl
    )
    {
        string url = buttonUrl ?? "";
        analytics.Emit(
            new OvixInboxInteraction
            {
                InteractionType = interactionType switch
                {
                    InboxInteractionType.MessageRead => "message_read",
                    InboxInteractionType.ButtonClick => "button_click",
                    _ => throw new ArgumentOutOfRangeException(nameof(interactionType)),
                },
                GroupId = post.Group ?? "",
                PostId = post.Id ?? "",
                PostTitle = post.Title ?? "",
                ButtonUrl = url.Length > ButtonUrlLimit ? url[..ButtonUrlLimit] : url,
                IsFirstTimeRead = !post.IsRead,
                CampaignId = LiveopsMessaging.GetURLParam(url, HubStartUp.UtmCampaignKey),
                GamePromoted = LiveopsMessaging.GetURLParam(url, "gamePromoted"),
            }
        );
    }

    public void CrossPromoPresent(
        string campaignId,
        string gamePromoted,
        string promoPlacement,
        string subPlacement,
        int sessionCounter
    ) =>
        Hub.Analytics.Emit(
            new CrossPromoPresent
            {
                CampaignId = campaignId,
                GamePromoted = gamePromoted,
                Placement = promoPlacement,
                SubPlacement = subPlacement,
                SessionCounter = sessionCounter,
                IsAutoDisplayed = true,
                ScopeVendorId = VendorIdScope,
            }
        );

    public void CrossPromoClick(
        string campaignId,
        string gamePromoted,
        string promoPlacement,
        string subPlacement,
        int sessionCounter
    ) =>
        Hub.Analytics.Emit(
            new CrossPromoClick
            {
                CampaignId = campaignId,
                GamePromoted = gamePromoted,
                Placement = promoPlacement,
                SubPlacement = subPlacement,
                SessionCounter = sessionCounter,
                IsAutoDisplayed = true,
                ScopeVendorId = VendorIdScope,
            }
        );

    public void CrossPromoError(
        string error,
        string campaignId,
        string gamePromoted,
        string promoPlacement,
        string subPlacement,
        int sessionCounter
    ) =>
        Hub.Analytics.Emit(
            new CrossPromoError
            {
                ErrorMessage = error,
                CampaignId = campaignId,
                GamePromoted = gamePromoted,
                Placement = promoPlacement,
                SubPlacement = subPlacement,
                SessionCounter = sessionCounter,
                IsAutoDisplayed = true,
                ScopeVendorId = VendorIdScope,
            }
        );

    /// <summary>This platform has no store overlay; callers open the address themselves.</summary>
    public static bool ShowSKOverlayIfPossible(string url) => false;

    public static void HideSKOverlay() { }

    public string GetPlacementsValue() => Hub.RemoteConfig.GetRemoteConfigString(PlacementsKey);

    /// <summary>Shows a placement's page when its conditions allow it now.</summary>
    public bool TryShowInterstitial(string id) => liveopsMessaging?.ShowPlacement(id, GetPlacementsValue) == true;

    int VendorIdScope => Hub.Vendor.VendorIdScope;

    // The entries that every set of options carries, the standing ones and each fetch's.
    void Standing(RichInboxFetchOptions options)
    {
        options.GetCustomValue = key => Hub.GetCustomValue(key) ?? "";
        options.GetPlayedDay = () => Hub.StartUp.GetRollingPlayedDay();
        options.GetVendorId = () => Hub.Vendor.GetVendorId() ?? "";
        options.SendCrossPromoPresentAnalytic = CrossPromoPresent;
        options.SendCrossPromoClickAnalytic = CrossPromoClick;
        options.SendCrossPromoErrorAnalytic = CrossPromoError;
        options.CallbackBeforeWebView = () => Hub.Screens.CallbackBeforeInterstitial();
        options.CallbackAfterWebView = () => Hub.Screens.CallbackAfterInterstitial();
        options.Platform = RuntimePlatform.Desktop;
    }

    void PassOnUnreadCount(int count) => OnUnreadCountChanged?.Invoke(count);
}
