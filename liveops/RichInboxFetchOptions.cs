/*
 * Holds what a host supplies for fetching posts: callbacks, locale codes, platform and the time to
 * test dates against, with delegate shapes for cross promotion events. The constructor assigns
 * through the properties, so its arguments and later assignments meet the same setter rules: a
 * null callback becomes a logging fallback, a code is lower-cased and a zero time becomes the
 * current one. A missing callback is therefore reported when it is called, not when the options
 * are built. OnButtonClick, GetCustomValue and Platform have no fallback and may be null when
 * read.
 */
namespace Korvane.Liveops.Messaging;

/// <summary>The running platform, as the posts' platform lists name it.</summary>
public enum RuntimePlatform
{
    Android,
    IOS,
    Desktop,
}

/// <summary>
/// IOS needs its own case because ToString would give "IOS" where the posts write "iOS". Android
/// and Desktop go out under their member names, so renaming either one changes the string.
/// </summary>
public static class RuntimePlatforms
{
    /// <summary>The platform's name in a post's list of platforms.</summary>
    public static string WireName(this RuntimePlatform platform) =>
        platform switch
        {
            RuntimePlatform.IOS => "iOS",
            _ => platform.ToString(),
        };
}

public delegate void CrossPromoPresentAnalyticDelegate(
    string campaignId,
    string gamePromoted,
    string promoPlacement,
    string subPlacement,
    int sessionCounter
);

public delegate void CrossPromoClickAnalyticDelegate(
    string campaignId,
    string gamePromoted,
    string promoPlacement,
    string subPlacement,
    int sessionCounter
);

/// <summary>
/// Takes the error text ahead of the five values the other two delegates carry, so a handler needs
/// six parameters.
/// </summary>
public delegate void CrossPromoErrorAnalyticDelegate(
    string error,
    string campaignId,
    string gamePromoted,
    string promoPlacement,
    string subPlacement,
    int sessionCounter
);

/// <summary>What a host passes with a fetch. A callback left unset falls back to one that says it is missing.</summary>
public sealed class RichInboxFetchOptions
{
    /// <summary>
    /// The callback fields are nullable so that a host may assign null to ask for the fallback, yet
    /// after construction none of them holds null.
    /// </summary>
    Action? onTimeout;
    Func<int>? getPlayedDay;
    Func<int>? getPlayedGames;
    Func<string>? getVendorId;
    Action? callbackBeforeWebView;
    Action? callbackAfterWebView;
    CrossPromoPresentAnalyticDelegate? sendPresent;
    CrossPromoClickAnalyticDelegate? sendClick;
    CrossPromoErrorAnalyticDelegate? sendError;
    int utcTimeSeconds;
    string? languageCode;
    string? countryCode;

    readonly Log log;

    /// <param name="log">Where the callbacks left unset say that they are missing.</param>
    public RichInboxFetchOptions(
        Log log,
        float timeout = 30,
        Action? onTimeout = null,
        Action<RichInboxPost, string>? onButtonClick = null,
        int utcTimeSeconds = 0,
        string? languageCode = null,
        string? countryCode = null,
        RuntimePlatform? platform = null,
        Func<string, string>? getCustomStringValue = null,
        Func<int>? getPlayedDay = null,
        Func<string>? getVendorId = null,
        Action? callbackBeforeWebView = null,
        Action? callbackAfterWebView = null,
        CrossPromoPresentAnalyticDelegate? crossPromoPresent = null,
        CrossPromoClickAnalyticDelegate? crossPromoClick = null,
        CrossPromoErrorAnalyticDelegate? crossPromoError = null
    )
    {
        this.log = log;
        // No constructor argument covers this, so a host that opens addresses itself has to turn
        // it off afterwards.
        HandleOpenUrl = true;
        Timeout = timeout;
        // Assigning an omitted argument is what installs its fallback; without the assignment the
        // property would stay null.
        OnTimeout = onTimeout;
        OnButtonClick = onButtonClick;
        UtcTimeSeconds = utcTimeSeconds;
        LanguageCode = languageCode;
        CountryCode = countryCode;
        Platform = platform;
        GetCustomValue = getCustomStringValue;
        GetPlayedDay = getPlayedDay;
        // There is no argument for this callback. The null installs the fallback that answers 0,
        // and a host with a real count sets the property after construction.
        GetPlayedGames = null;
        GetVendorId = getVendorId;
        CallbackBeforeWebView = callbackBeforeWebView;
        CallbackAfterWebView = callbackAfterWebView;
        SendCrossPromoPresentAnalytic = crossPromoPresent;
        SendCrossPromoClickAnalytic = crossPromoClick;
        SendCrossPromoErrorAnalytic = crossPromoError;
    }

    /// <summary>Seconds the caller waits for results; the post requests get five fewer.</summary>
    public float Timeout { get; set; }

    /// <summary>Whether the posts' buttons open their address themselves.</summary>
    public bool HandleOpenUrl { get; set; }

    /// <summary>A button or linked image of a post was pressed.</summary>
    public Action<RichInboxPost, string>? OnButtonClick { get; set; }

    /// <summary>The host's custom values, for conditions and for names in braces in post texts.</summary>
    public Func<string, string>? GetCustomValue { get; set; }

    public RuntimePlatform? Platform { get; set; }

    public bool IsTestDevice => false;

    public Action? OnTimeout
    {
        get => onTimeout;
        // Timeout is read when the lambda runs, so the message shows the value in force then, not
        // the one given at construction.
        set => onTimeout = value ?? (() => log.Error($"[OVIX+]: Failed to retrieve messages within {Timeout} seconds"));
    }

    public Func<int>? GetPlayedDay
    {
        get => getPlayedDay;
        // The fallback answers 0, which a caller cannot tell from a real day 0 except by the
        // logged error.
        set => getPlayedDay = value ?? (() => Missing("GetPlayedDay", 0));
    }

    public Func<int>? GetPlayedGames
    {
        get => getPlayedGames;
        set => getPlayedGames = value ?? (() => Missing("GetPlayedGames", 0));
    }

    public Func<string>? GetVendorId
    {
        get => getVendorId;
        set => getVendorId = value ?? (() => Missing("GetVendorId", ""));
    }

    public Action? CallbackBeforeWebView
    {
        get => callbackBeforeWebView;
        set => callbackBeforeWebView = value ?? (() => log.Warning("[OVIX+]: PauseGameBeforeWebView not implemented"));
    }

    public Action? CallbackAfterWebView
    {
        get => callbackAfterWebView;
        set => callbackAfterWebView = value ?? (() => log.Warning("[OVIX+]: ResumeGameAfterWebView not implemented"));
    }

    public CrossPromoPresentAnalyticDelegate? SendCrossPromoPresentAnalytic
    {
        get => sendPresent;
        // All five values are discarded: without a host delegate the event leaves just a warning
        // and the caller carries on.
        set => sendPresent = value ?? ((_, _, _, _, _) => log.Warning("[OVIX+]: CrossPromoPresent not implemented"));
    }

    public CrossPromoClickAnalyticDelegate? SendCrossPromoClickAnalytic
    {
        get => sendClick;
        set => sendClick = value ?? ((_, _, _, _, _) => log.Warning("[OVIX+]: CrossPromoClick not implemented"));
    }

    public CrossPromoErrorAnalyticDelegate? SendCrossPromoErrorAnalytic
    {
        get => sendError;
        set => sendError = value ?? ((_, _, _, _, _, _) => log.Warning("[OVIX+]: CrossPromoError not implemented"));
    }

    /// <summary>The time post dates are tested against, in Unix seconds; 0 means now.</summary>
    public int UtcTimeSeconds
    {
        get => utcTimeSeconds;
        // The clock is read once, on assignment. Options kept for later go on testing dates
        // against that moment until 0 is assigned again.
        set => utcTimeSeconds = value != 0 ? value : (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    }

    public string? LanguageCode
    {
        get => languageCode;
        // Invariant casing turns "ID" into "id" even under a Turkish system culture, where
        // culture-aware lowering gives a dotless i. Null stays null.
        set => languageCode = value?.ToLowerInvariant();
    }

    public string? CountryCode
    {
        get => countryCode;
        set => countryCode = value?.ToLowerInvariant();
    }

    /// <summary>
    /// Runs on each call of an unset callback, so one gap can fill many log lines. T follows the
    /// fallback, which lets it serve both the int and the string callbacks.
    /// </summary>
    T Missing<T>(string name, T fallback)
    {
        log.Error($"[OVIX+]: {name} not implemented");
        return fallback;
    }
}
