using Korvane.Audio;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub: one object in the hub's first scene, kept for the whole run. It starts the backend services, fetches the
/// remote configuration, looks up the player's country and is the way in to every other hub service.
/// </summary>
public class KorvanePlusSystem : Component
{
    /// <summary>Address of the privacy policy, which the hub's screens open.</summary>
    public string PrivacyLink { get; set; } = "";

    /// <summary>Address of the terms, which the profile screen opens.</summary>
    public string SubAgreement { get; set; } = "";

    MainMenu? menu;
    KorvaneNakamaManager? gameServer;
    NetworkEffectsManager? inboxBridge;
    ZOZoveAudioCues? cues;
    KorvanePlusSystem? successor;

    /// <summary>
    /// This hub, or the one that took its place when it went: the screens made with a hub keep working for whichever
    /// hub holds the place now.
    /// </summary>
    public KorvanePlusSystem Current => IsDestroyed && successor is not null ? successor.Current : this;

    /// <summary>Goes at once and leaves its place, with its menu, to another hub, which is to start after it.</summary>
    public void GiveWayTo(KorvanePlusSystem next)
    {
        successor = next;
        next.Menu ??= Menu;
        next.GameServer ??= GameServer;
        next.InboxBridge ??= InboxBridge;
        next.Cues ??= Cues;
        RemoteConfig.HandOverTo(next.RemoteConfig);
        DestroyNow();
    }

    /// <summary>The hub's main menu, which registers itself when it is made and leaves when it goes.</summary>
    public MainMenu? Menu
    {
        get => menu.Exists() ? menu : null;
        set => menu = value;
    }

    /// <summary>The game server's connection, which registers itself when it is made and leaves when it goes.</summary>
    public KorvaneNakamaManager? GameServer
    {
        get => gameServer.Exists() ? gameServer : null;
        set => gameServer = value;
    }

    /// <summary>The inbox's bridge to the live-ops messages, which registers itself when made and leaves when it goes.</summary>
    public NetworkEffectsManager? InboxBridge
    {
        get => inboxBridge.Exists() ? inboxBridge : null;
        set => inboxBridge = value;
    }

    /// <summary>The hub's interface sounds, which register themselves when made and leave when they go.</summary>
    public ZOZoveAudioCues? Cues
    {
        get => cues.Exists() ? cues : null;
        set => cues = value;
    }

    internal static KorvanePlusSystem? FindIn(Stage stage)
    {
        KorvanePlusSystem? found = stage.Scenes.Find<KorvanePlusSystem>();
        if (found is null)
            stage.Log.Warning("Unable to get instance of korvanePlusSystem. Are you booting with the sc_login scene?");
        return found;
    }

    /// <summary>
    /// Ends once the hub's screens are all there. A scene that builds them after its first picture says when; the
    /// backend's initialisation waits for it.
    /// </summary>
    public Task ScreensBuilt { get; init; } = Task.CompletedTask;

    /// <summary>Where the hub's texts are looked up; without it every term is missing.</summary>
    public ITermTable? Terms { get; set; }

    /// <summary>The hub's texts, looked up in <see cref="Terms"/> as they stand at each use.</summary>
    public HubTexts Texts => field ??= new HubTexts(Stage, () => Terms);

    /// <summary>What the hub reports to analytics, under whichever hub holds the place now.</summary>
    public new HubAnalytics Analytics =>
        field ??= new HubAnalytics(
            Stage,
            () => Stage.FirebaseAnalyticsManager,
            () => Current.Vendor.GetVendorId(),
            () => Current.Accounts.GetFirebaseUserEmail()
        );

    /// <summary>The hub's screens over the game, the inbox and the hub's buttons on the game's screens.</summary>
    public HubScreens Screens => field ??= new HubScreens(Stage, Analytics, Texts, () => Menu, () => InboxBridge);

    /// <summary>The remote configuration, and the version check that reads it.</summary>
    public HubRemoteConfig RemoteConfig => field ??= NewRemoteConfig();

    HubRemoteConfig NewRemoteConfig()
    {
        var config = new HubRemoteConfig(Stage, Backend, Screens, Analytics);
        // The game goes on with the values it held; the player hears once that the services are not all there.
        config.FetchFailed += term => StartUp.ReportStartUpProblem(term);
        return config;
    }

    /// <summary>Start-up: the backend services, the install's version and days of play, and the player's country.</summary>
    public HubStartUp StartUp => field ??= NewStartUp();

    HubStartUp NewStartUp()
    {
        var startUp = new HubStartUp(
            Stage,
            Backend,
            Analytics,
            RemoteConfig,
            Accounts,
            Vendor,
            Identity,
            Texts,
            () => Menu,
            Routines,
            () => this.Exists(),
            () => ScreensBuilt,
            request => Social.SetFriendRequest(request),
            () => DeepLinks.ProcessQueuedDeepLinks()
        );
        // What waited for the backend is sent now.
        startUp.BackendStarted += Analytics.OnBackendStarted;
        return startUp;
    }

    /// <summary>The outcome of the last account operation, which the screens report.</summary>
    public AuthOutcome Outcome => field ??= new AuthOutcome(Stage, Texts);

    /// <summary>Who this game is to the hub, from the hub's options.</summary>
    public GameIdentity Identity => field ??= new GameIdentity(Stage, Stage.KorvanePlusSystemOptions);

    /// <summary>The inbox's posts that pop up unasked, and the placements that ask for them.</summary>
    public RichInbox RichInbox =>
        field ??= new RichInbox(
            () => InboxBridge,
            () => Menu,
            () => Screens.IsAnyScreenActive(),
            () => Screens.ShowRichInbox(popup: true),
            () => Feedback.OnRunEnded(postWaiting: RichInbox.Popups.Count > 0),
            Analytics
        );

    /// <summary>The backend's app and services, once start-up has brought them up.</summary>
    public HubBackend Backend => field ??= new HubBackend();

    /// <summary>The backend's callable functions, called as whoever is signed in.</summary>
    public BackendCalls Calls =>
        field ??= new BackendCalls(Stage, Backend, Identity, Vendor, () => Accounts.BackendUser, Outcome, Analytics);

    /// <summary>Who is signed in to the backend, and the account operations.</summary>
    public HubAccounts Accounts =>
        field ??= new HubAccounts(
            Stage,
            Backend,
            Calls,
            Credentials,
            Identity,
            Plugin,
            Routines,
            () => Menu,
            () => GameServer,
            Analytics,
            Screens,
            Outcome
        );

    /// <summary>The social side: the player's profile, friends and requests, boards and presence.</summary>
    public HubSocial Social => field ??= CreateSocial();

    /// <summary>Makes the social side; a hub made up for a playtest makes one of its own.</summary>
    protected virtual HubSocial CreateSocial() => new(Stage, Accounts, Identity, Backend, () => GameServer);

    /// <summary>The platform's notification permission. A test may hand in another before the hub starts.</summary>
    public INotificationPermissions NotificationPermissions { get; init; } = new DesktopNotificationPermissions();

    /// <summary>The device's push token, the permission to post notifications, and pushes to other players.</summary>
    public PushMessages Push =>
        field ??= new PushMessages(
            Stage,
            Calls,
            Identity,
            Vendor,
            Accounts,
            Analytics,
            NotificationPermissions,
            Routines
        );

    /// <summary>Whether the player likes the game, and when the game asks.</summary>
    public Feedback Feedback => field ??= new Feedback(Stage, Calls, Outcome, Analytics, Screens, Backend, () => Menu);

    /// <summary>The record of the account that signed in last, kept on this device.</summary>
    public CredentialsStore Credentials => field ??= new CredentialsStore(Stage);

    /// <summary>The native side of this device. A test may hand in another before the hub starts.</summary>
    public INativePlugin Plugin
    {
        get => field ??= new DesktopPlugin(Stage, () => Backend.Auth);
        init;
    }

    /// <summary>The hub's routines, which end when the hub goes.</summary>
    IRoutineRunner Routines => field ??= new ComponentRoutines(this);

    /// <summary>This device's anonymous identity across the hub.</summary>
    public VendorIdentity Vendor => field ??= new VendorIdentity(Stage, Plugin, Backend, Analytics, Routines);

    /// <summary>Every link that opens the program or reaches it while it runs.</summary>
    public DeepLinks DeepLinks => field ??= NewDeepLinks();

    DeepLinks NewDeepLinks()
    {
        var links = new DeepLinks(
            Stage,
            Plugin,
            Identity,
            Backend,
            Vendor,
            Accounts,
            Social,
            Analytics,
            Routines,
            () => Menu,
            () => InboxBridge
        );
        // Links that name the vendor id wait for one.
        Vendor.Changed += links.ProcessQueuedDeepLinks;
        return links;
    }

    /// <summary>The hub library's own version, which its backend and its profile screen are told.</summary>
    public static string GetVersionNumber() => "1.4.6";

    /// <summary>The kind of build the backend is told about. The hub's backend knows builds by their store.</summary>
    public static string GetSKUName() => "Android";

    /// <summary>
    /// Whether somebody is signed in with a verified e-mail address. The game asks the hub itself, so that a hub made
    /// up for a playtest can say yes without an account.
    /// </summary>
    public virtual bool IsUserValidated() => Accounts.IsUserValidated();

    /// <summary>Where the game's values for the posts' conditions are kept in the preferences.</summary>
    public const string CustomValuePrefix = "customValue.";

    /// <summary>
    /// Keeps a value of the game's for the hub. The game saves numbers under the very same names, which this text
    /// would wipe out without the prefix.
    /// </summary>
    public void SetCustomValue(string key, string value) => Preferences.SetString(CustomValuePrefix + key, value);

    /// <summary>A value that the game handed over; empty when it never did.</summary>
    public string GetCustomValue(string key) => Preferences.GetString(CustomValuePrefix + key);

    /// <summary>Whether another game of the maker's is recorded as installed on this device.</summary>
    public bool IsAppInstalled(string packageName) => Plugin.IsInstalled(packageName);

    /// <summary>Records this game as installed, so that the maker's other games can see it.</summary>
    public void WriteInstalled(string packageName) => Plugin.WriteInstalled(packageName);

    /// <summary>The maker's installed-app query of the live-ops library; this platform has none to ask.</summary>
    public static bool BrevastIsAppInstalled(string key) => false;

    /// <summary>Completes with true at the next frame.</summary>
    public Task<bool> WaitForNextFrame()
    {
        var next = new TaskCompletionSource<bool>();
        MainThread.Post(() => next.SetResult(true));
        return next.Task;
    }

    protected override void OnCreate()
    {
        // The engine's loop always runs at 60 frames a second, so there is no frame rate to set here.
        PrivacyLink = Settings.Get("privacyLink");
        SubAgreement = Settings.Get("termsLink");
        if (Preferences.GetInt(HubStartUp.ReferralStatusKey) == 0)
            Plugin.CheckReferral(url => StartUp.CallbackReferral(url));

        if (Stage.KorvanePlusSystem != this)
        {
            Owner.Destroy();
            return;
        }
        Screens.SavedOrientation = Stage.Orientation;
        Owner.KeepAcrossScenes();
        DeepLinks.SetDeepLinkHandlers();
    }

    protected override void OnStart()
    {
        Credentials.SealOldCredentials();
        Outcome.InitErrorCodes();
        StartUp.Start();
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
        if (Stage.Services.Find<KorvanePlusSystem>() == this)
        {
            Backend.SecondaryApp?.Dispose();
            Stage.Services.Remove<KorvanePlusSystem>();
        }
    }

    // The hub's own step of each frame: the friends' presence is the game-server manager's step.
    protected override void OnFrame()
    {
        Screens.TurnRichInbox();
        RichInbox.UpdatePopups();
    }
}
