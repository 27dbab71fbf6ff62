using System.Globalization;
using System.Text.Json.Nodes;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Start-up: the backend services, the install's version and days of play, the install's referral and the player's
/// country.
/// </summary>
/// <param name="backend">The backend's app and services, which start-up brings up.</param>
/// <param name="analytics">Where start-up's user properties go, and whose sink it connects.</param>
/// <param name="remoteConfig">The configuration fetched once the backend is up, or let go without it.</param>
/// <param name="accounts">Who is signed in, told each change of the backend's sign-in.</param>
/// <param name="vendor">The vendor id, asked for once the backend is up, or taken from the device without it.</param>
/// <param name="identity">Who this game is to the hub.</param>
/// <param name="texts">The banner's words.</param>
/// <param name="menu">The hub's main menu, which holds the banner, once it is there.</param>
/// <param name="routines">The hub's routines, which end when the hub goes.</param>
/// <param name="isAlive">Whether the hub is still there; what ends after it goes does nothing.</param>
/// <param name="screensBuilt">Ends once the hub's screens are all there.</param>
/// <param name="friendRequest">Takes a friend request that came with the install's referral.</param>
/// <param name="processQueuedDeepLinks">Lets the links that waited for the backend go.</param>
public sealed class HubStartUp(
    Stage stage,
    HubBackend backend,
    HubAnalytics analytics,
    HubRemoteConfig remoteConfig,
    HubAccounts accounts,
    VendorIdentity vendor,
    GameIdentity identity,
    HubTexts texts,
    Func<MainMenu?> menu,
    IRoutineRunner routines,
    Func<bool> isAlive,
    Func<Task> screensBuilt,
    Action<Dictionary<string, string>> friendRequest,
    Action processQueuedDeepLinks
)
{
    public const string COUNTRYKEY = "country";
    public const string INSTALLVERSIONKEY = "install_version";
    public const string LASTPLAYEDDAYSTRING = "lastPlayedDay";
    public const string ROLLINGPLAYEDDAYSTRING = "rollingPlayedDay";
    public static string UtmCampaignKey { get; } = "utm_campaign";
    public static string ReferralStatusKey { get; } = "referral_status";

    /// <summary>
    /// How long start-up waits for the host to bring up the services that the settings leave to it. They usually
    /// answer within a second; a host that never finishes must not hold the game.
    /// </summary>
    public static TimeSpan ServicesWait { get; } = TimeSpan.FromSeconds(10);

    const string SecondaryAppName = "Secondary";
    const string BackendSetting = "backend";
    const string GeoIpSecretSetting = "geoIpSecret";

    /// <summary>Why the backend did not start, as a translation term for the banner; none while all is well.</summary>
    public string? StartUpProblem { get; private set; }

    /// <summary>The backend services have started; once a run.</summary>
    public event Action? BackendStarted;

    /// <summary>Started: the backend's dependency check has ended and the vendor id has arrived.</summary>
    public bool IsInit => isInit && vendor.IsInitVendorId;

    public int LastPlayedDay { get; set; }
    public int RollingPlayedDay { get; set; }

    bool isInit;

    /// <summary>The hub's start: the backend's dependencies are checked, and the country is looked up once.</summary>
    public void Start()
    {
        _ = CheckDependencies();
        if (stage.Preferences.Has(COUNTRYKEY))
            backend.CountryCode = stage.Preferences.GetString(COUNTRYKEY);
        else
            routines.Start(GeoIpLookup());
    }

    public int GetRollingPlayedDay() => stage.Preferences.GetInt(ROLLINGPLAYEDDAYSTRING);

    /// <summary>Counts a new day of play once a local day; a clock moved back counts nothing until it passes again.</summary>
    public void CheckForNewDay()
    {
        DateTime now = stage.WallClock.Now;
        int today = now.Year * 1000 + now.DayOfYear;
        LastPlayedDay = stage.Preferences.GetInt(LASTPLAYEDDAYSTRING);
        RollingPlayedDay = stage.Preferences.GetInt(ROLLINGPLAYEDDAYSTRING);
        if (LastPlayedDay < today)
        {
            stage.Preferences.SetInt(LASTPLAYEDDAYSTRING, today);
            RollingPlayedDay++;
            stage.Preferences.SetInt(ROLLINGPLAYEDDAYSTRING, RollingPlayedDay);
            stage.Preferences.Save();
        }
        analytics.SetUserProperty(ROLLINGPLAYEDDAYSTRING, RollingPlayedDay.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The backend's dependencies, as a desktop has them: the services the host starts, and settings that name them.
    /// The wait is bounded, and any failure still ends the check.
    /// </summary>
    async Task CheckDependencies()
    {
        DependencyStatus status;
        try
        {
            status = await DependencyStatusOfServices();
        }
        catch (Exception problem)
        {
            stage.Log.Warning($"The backend's dependency check failed: {problem.Message}");
            status = DependencyStatus.UnavailableOther;
        }
        if (!isAlive())
            return;
        OnDependencyResult(status);
    }

    async Task<DependencyStatus> DependencyStatusOfServices()
    {
        if (!await ServicesHaveStarted())
            return DependencyStatus.UnavailableOther;
        string backend = stage.Settings.Get(BackendSetting);
        if (backend.Length == 0)
            return DependencyStatus.UnavailableMissing;
        if (!HubRemoteConfig.IsWebAddress(backend))
        {
            stage.Log.Warning($"The \"{BackendSetting}\" setting \"{backend}\" is not an http or https address.");
            return DependencyStatus.UnavailableInvalid;
        }
        return BackendAppOptions.FromSettings(stage.Settings).IsComplete
            ? DependencyStatus.Available
            : DependencyStatus.UnavailableInvalid;
    }

    /// <summary>Whether the host finished starting its services in time; it fills in their settings when it does.</summary>
    async Task<bool> ServicesHaveStarted()
    {
        Task started = stage.Host.ServicesStarted;
        return await Task.WhenAny(started, Task.Delay(ServicesWait, stage.Time)) == started && !started.IsFaulted;
    }

    void OnDependencyResult(DependencyStatus status)
    {
        backend.DependencyStatus = status;
        isInit = true;
        string installVersion = InstallVersion();
        analytics.SetUserProperty(INSTALLVERSIONKEY, installVersion);
        CheckForNewDay();

        if (status == DependencyStatus.Available)
        {
            _ = InitializeFirebaseOnceTheScreensAreBuilt();
            return;
        }

        // The game is played without its services. The hub says so once, and everything that waits for the
        // backend is let go: the configuration stays as it was, and the device's own id serves as the vendor id.
        stage.Log.Warning($"The backend's services are not available ({status}); the game plays offline.");
        ReportStartUpProblem(ErrorTerms.ServicesUnavailable);
        remoteConfig.RemoteConfigCompleted = true;
        vendor.GetQzid();
    }

    /// <summary>Keeps why the game goes on without its services, and says so at once when the banner is there.</summary>
    public void ReportStartUpProblem(string term)
    {
        if (StartUpProblem is not null)
            return;
        StartUpProblem = term;
        TellStartUpProblem();
    }

    /// <summary>
    /// Says once, in the banner, that the game goes on without its services. Start-up asks as soon as it knows and
    /// again before the game comes in, in case the banner was not there yet; the player hears it only once.
    /// </summary>
    public void TellStartUpProblem()
    {
        if (startUpProblemTold || StartUpProblem is null || menu() is not { } shown)
            return;
        startUpProblemTold = true;
        shown.ErrorPopup.Play(texts.GetTranslation(StartUpProblem));
    }

    bool startUpProblemTold;

    string InstallVersion()
    {
        if (stage.Preferences.Has(INSTALLVERSIONKEY))
            return stage.Preferences.GetString(INSTALLVERSIONKEY);
        // An install that played before versions were recorded is older than any of them.
        string version = stage.Preferences.Has(LASTPLAYEDDAYSTRING) ? "0.0.0" : App.Version;
        stage.Preferences.SetString(INSTALLVERSIONKEY, version);
        stage.Preferences.Save();
        return version;
    }

    // What the backend starts may show any of the hub's screens, and the inbox listens for the configuration it fetches.
    async Task InitializeFirebaseOnceTheScreensAreBuilt()
    {
        await screensBuilt();
        if (isAlive())
            InitializeFirebase();
    }

    void InitializeFirebase()
    {
        var app = new BackendApp(
            SecondaryAppName,
            BackendAppOptions.FromSettings(stage.Settings),
            new BackendClient(stage, stage.Settings.Get(BackendSetting)),
            stage
        );
        backend.SecondaryApp = app;
        app.Crashes.ReportUncaughtExceptionsAsFatal();
        FirebaseAnalyticsManager manager = analytics.Manager;
        manager.Service.Connect(app.Client, () => app.InstallationId);
        manager.Service.Crashes = app.Crashes;

        var auth = new BackendAuth(stage, app);
        backend.Auth = auth;
        backend.Functions = new CallableFunctions(app);
        auth.StateChanged += accounts.AuthStateChanged;
        accounts.AuthStateChanged(auth, null);

        _ = identity.IsRegistrationApp;
        vendor.GetQzid();
        manager.Service.SetUserProperty("is_dev", "0");
        routines.Start(remoteConfig.StartFetch(false));
        BackendStarted?.Invoke();
        backend.Started = true;
        SetUtmCampaign();
        processQueuedDeepLinks();
    }

    /// <summary>The install referrer has answered: its campaign is kept, and it is never asked again.</summary>
    public void CallbackReferral(string url)
    {
        System.Collections.Specialized.NameValueCollection query = System.Web.HttpUtility.ParseQueryString(url);
        if (query.AllKeys.Contains(UtmCampaignKey, StringComparer.Ordinal))
        {
            stage.Preferences.SetString(UtmCampaignKey, query[UtmCampaignKey] ?? "");
            SetUtmCampaign();
            friendRequest(query.AllKeys.OfType<string>().ToDictionary(key => key, key => query[key] ?? ""));
        }
        else
            stage.Preferences.SetString(UtmCampaignKey, "");
        stage.Preferences.SetInt(ReferralStatusKey, 1);
    }

    public void SetUtmCampaign()
    {
        string campaign = stage.Preferences.GetString(UtmCampaignKey);
        if (backend.Started && campaign.Length > 0)
            analytics.SetUserProperty(UtmCampaignKey, campaign);
    }

    /// <summary>Asks the backend which country the player is in; a start without an answer tries again next time.</summary>
    IEnumerator<Wait> GeoIpLookup()
    {
        Task<bool> servicesStarted = ServicesHaveStarted();
        while (!servicesStarted.IsCompleted)
            yield return Wait.Frame;

        string address = stage.Settings.Get(BackendSetting);
        if (address.Length == 0)
        {
            stage.Log.Warning("Error getting country code: no backend is set");
            yield break;
        }
        // The dependency check has said what is wrong with the address; there is nobody to ask.
        if (!HubRemoteConfig.IsWebAddress(address))
            yield break;

        using var client = new BackendClient(stage, address);
        Task<BackendAnswer> lookup = client.GetAsync(
            "GeoIPLookup?secret=" + Uri.EscapeDataString(stage.Settings.Get(GeoIpSecretSetting))
        );
        while (!lookup.IsCompleted)
            yield return Wait.Frame;

        BackendAnswer answer = lookup.Result;
        if (
            answer.Succeeded
            && answer.Json?["country"]?["iso_code"] is JsonValue code
            && code.TryGetValue(out string? iso)
        )
        {
            backend.CountryCode = iso;
            stage.Preferences.SetString(COUNTRYKEY, iso);
            stage.Preferences.Save();
            yield break;
        }
        stage.Log.Warning("Error getting country code: " + (answer.Succeeded ? answer.Body : answer.Problem));
    }
}
