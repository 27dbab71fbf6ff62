using System.Globalization;
using System.Text.Json.Nodes;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// Start-up: the backend services, the install's version and days of play, and the player's country.
public partial class KorvanePlusSystem
{
    /// <summary>
    /// How long start-up waits for the host to bring up the services that the settings leave to it. They usually
    /// answer within a second; a host that never finishes must not hold the game.
    /// </summary>
    public static TimeSpan ServicesWait { get; } = TimeSpan.FromSeconds(10);

    const string SecondaryAppName = "Secondary";
    const string BackendSetting = "backend";
    const string GeoIpSecretSetting = "geoIpSecret";

    /// <summary>
    /// Ends once the hub's screens are all there. A scene that builds them after its first picture says when; the
    /// backend's initialisation waits for it.
    /// </summary>
    public Task ScreensBuilt { get; init; } = Task.CompletedTask;

    /// <summary>Why the backend did not start, as a translation term for the banner; none while all is well.</summary>
    public string? StartUpProblem { get; private set; }

    protected override void OnCreate()
    {
        // The engine's loop always runs at 60 frames a second, so there is no frame rate to set here.
        PrivacyLink = AppSettings.Get("privacyLink");
        SubAgreement = AppSettings.Get("termsLink");
        if (Preferences.GetInt(ReferralStatusKey) == 0)
            Plugin.CheckReferral(CallbackReferral);

        if (Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Screens.SavedOrientation = Orientations.Current;
        Owner.KeepAcrossScenes();
        DeepLinks.SetDeepLinkHandlers();
    }

    protected override void OnStart()
    {
        Credentials.SealOldCredentials();
        Outcome.InitErrorCodes();
        _ = CheckDependencies();
        if (Preferences.Has(COUNTRYKEY))
            Backend.CountryCode = Preferences.GetString(COUNTRYKEY);
        else
            StartRoutine(GeoIpLookup());
    }

    protected override void OnDestroy()
    {
        App.DeepLinkActivated -= DeepLinks.OnDeepLinkActivated;
        if (Backend.Auth is { } auth)
        {
            auth.StateChanged -= Accounts.AuthStateChanged;
            auth.Dispose();
            Backend.Auth = null;
        }
        if (instance == this)
        {
            Backend.SecondaryApp?.Dispose();
            instance = null;
        }
    }

    public int GetRollingPlayedDay() => Preferences.GetInt(ROLLINGPLAYEDDAYSTRING);

    /// <summary>Counts a new day of play once a local day; a clock moved back counts nothing until it passes again.</summary>
    public void CheckForNewDay()
    {
        DateTime now = WallClock.Now;
        int today = now.Year * 1000 + now.DayOfYear;
        LastPlayedDay = Preferences.GetInt(LASTPLAYEDDAYSTRING);
        RollingPlayedDay = Preferences.GetInt(ROLLINGPLAYEDDAYSTRING);
        if (LastPlayedDay < today)
        {
            Preferences.SetInt(LASTPLAYEDDAYSTRING, today);
            RollingPlayedDay++;
            Preferences.SetInt(ROLLINGPLAYEDDAYSTRING, RollingPlayedDay);
            Preferences.Save();
        }
        Analytics.SetUserProperty(ROLLINGPLAYEDDAYSTRING, RollingPlayedDay.ToString(CultureInfo.InvariantCulture));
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
            Log.Warning($"The backend's dependency check failed: {problem.Message}");
            status = DependencyStatus.UnavailableOther;
        }
        if (!this.Exists())
            return;
        OnDependencyResult(status);
    }

    static async Task<DependencyStatus> DependencyStatusOfServices()
    {
        if (!await ServicesHaveStarted())
            return DependencyStatus.UnavailableOther;
        string backend = AppSettings.Get(BackendSetting);
        if (backend.Length == 0)
            return DependencyStatus.UnavailableMissing;
        if (!HubRemoteConfig.IsWebAddress(backend))
        {
            Log.Warning($"The \"{BackendSetting}\" setting \"{backend}\" is not an http or https address.");
            return DependencyStatus.UnavailableInvalid;
        }
        return BackendAppOptions.FromSettings().IsComplete
            ? DependencyStatus.Available
            : DependencyStatus.UnavailableInvalid;
    }

    /// <summary>Whether the host finished starting its services in time; it fills in their settings when it does.</summary>
    static async Task<bool> ServicesHaveStarted()
    {
        Task started = App.ServicesStarted;
        return await Task.WhenAny(started, Task.Delay(ServicesWait)) == started && !started.IsFaulted;
    }

    void OnDependencyResult(DependencyStatus status)
    {
        Backend.DependencyStatus = status;
        isInit = true;
        string installVersion = InstallVersion();
        Analytics.SetUserProperty(INSTALLVERSIONKEY, installVersion);
        CheckForNewDay();

        if (status == DependencyStatus.Available)
        {
            _ = InitializeFirebaseOnceTheScreensAreBuilt();
            return;
        }

        // The game is played without its services. The hub says so once, and everything that waits for the
        // backend is let go: the configuration stays as it was, and the device's own id serves as the vendor id.
        Log.Warning($"The backend's services are not available ({status}); the game plays offline.");
        ReportStartUpProblem(ErrorTerms.ServicesUnavailable);
        RemoteConfig.RemoteConfigCompleted = true;
        Vendor.GetQzid();
    }

    /// <summary>Keeps why the game goes on without its services, and says so at once when the banner is there.</summary>
    void ReportStartUpProblem(string term)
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
        if (startUpProblemTold || StartUpProblem is null || Menu is not { } menu)
            return;
        startUpProblemTold = true;
        menu.ErrorPopup.Play(Texts.GetTranslation(StartUpProblem));
    }

    bool startUpProblemTold;

    static string InstallVersion()
    {
        if (Preferences.Has(INSTALLVERSIONKEY))
            return Preferences.GetString(INSTALLVERSIONKEY);
        // An install that played before versions were recorded is older than any of them.
        string version = Preferences.Has(LASTPLAYEDDAYSTRING) ? "0.0.0" : App.Version;
        Preferences.SetString(INSTALLVERSIONKEY, version);
        Preferences.Save();
        return version;
    }

    // What the backend starts may show any of the hub's screens, and the inbox listens for the configuration it fetches.
    async Task InitializeFirebaseOnceTheScreensAreBuilt()
    {
        await ScreensBuilt;
        if (this.Exists())
            InitializeFirebase();
    }

    void InitializeFirebase()
    {
        var app = new BackendApp(
            SecondaryAppName,
            BackendAppOptions.FromSettings(),
            new BackendClient(AppSettings.Get(BackendSetting))
        );
        Backend.SecondaryApp = app;
        app.Crashes.ReportUncaughtExceptionsAsFatal();
        FirebaseAnalyticsManager analytics = Analytics.Manager;
        analytics.Service.Connect(app.Client, () => app.InstallationId);
        analytics.Service.Crashes = app.Crashes;

        var auth = new BackendAuth(app);
        Backend.Auth = auth;
        Backend.Functions = new CallableFunctions(app);
        auth.StateChanged += Accounts.AuthStateChanged;
        Accounts.AuthStateChanged(auth, null);

        _ = Identity.IsRegistrationApp;
        Vendor.GetQzid();
        analytics.Service.SetUserProperty("is_dev", "0");
        StartRoutine(RemoteConfig.StartFetch(false));
        OnFirebaseInitialize?.Invoke();
        Backend.Started = true;
        SetUtmCampaign();
        DeepLinks.ProcessQueuedDeepLinks();
    }

    /// <summary>The install referrer has answered: its campaign is kept, and it is never asked again.</summary>
    public void CallbackReferral(string url)
    {
        System.Collections.Specialized.NameValueCollection query = System.Web.HttpUtility.ParseQueryString(url);
        if (query.AllKeys.Contains(UtmCampaignKey, StringComparer.Ordinal))
        {
            Preferences.SetString(UtmCampaignKey, query[UtmCampaignKey] ?? "");
            SetUtmCampaign();
            Social.SetFriendRequest(query.AllKeys.OfType<string>().ToDictionary(key => key, key => query[key] ?? ""));
        }
        else
            Preferences.SetString(UtmCampaignKey, "");
        Preferences.SetInt(ReferralStatusKey, 1);
    }

    public void SetUtmCampaign()
    {
        string campaign = Preferences.GetString(UtmCampaignKey);
        if (Backend.Started && campaign.Length > 0)
            Analytics.SetUserProperty(UtmCampaignKey, campaign);
    }

    /// <summary>Asks the backend which country the player is in; a start without an answer tries again next time.</summary>
    IEnumerator<Wait> GeoIpLookup()
    {
        Task<bool> servicesStarted = ServicesHaveStarted();
        while (!servicesStarted.IsCompleted)
            yield return Wait.Frame;

        string backend = AppSettings.Get(BackendSetting);
        if (backend.Length == 0)
        {
            Log.Warning("Error getting country code: no backend is set");
            yield break;
        }
        // The dependency check has said what is wrong with the address; there is nobody to ask.
        if (!HubRemoteConfig.IsWebAddress(backend))
            yield break;

        using var client = new BackendClient(backend);
        Task<BackendAnswer> lookup = client.GetAsync(
            "GeoIPLookup?secret=" + Uri.EscapeDataString(AppSettings.Get(GeoIpSecretSetting))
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
            Backend.CountryCode = iso;
            Preferences.SetString(COUNTRYKEY, iso);
            Preferences.Save();
            yield break;
        }
        Log.Warning("Error getting country code: " + (answer.Succeeded ? answer.Body : answer.Problem));
    }
}
