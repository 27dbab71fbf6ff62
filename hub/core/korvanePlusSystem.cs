namespace Wendlestrut.Hub;

/// <summary>
/// The hub: one object in the hub's first scene, kept for the whole run. It starts the backend services, fetches the
/// remote configuration, looks up the player's country and is the way in to every other hub service.
/// </summary>
public partial class KorvanePlusSystem : Component
{
    public const string PlacementMainMenuId = "MainMenu";
    public const string PlacementLevelEndId = "LevelEnd";
    public const string COUNTRYKEY = "country";
    public const string INSTALLVERSIONKEY = "install_version";
    public const string LASTPLAYEDDAYSTRING = "lastPlayedDay";
    public const string ROLLINGPLAYEDDAYSTRING = "rollingPlayedDay";
    public static readonly string UtmCampaignKey = "utm_campaign";
    public static readonly string ReferralStatusKey = "referral_status";
    public static readonly string EmailLinkKey = "email_link";
    public static readonly string VerificationSource = "verification_source";

    static KorvanePlusSystem? instance;

    /// <summary>Address of the privacy policy, which the hub's screens open.</summary>
    public string PrivacyLink = "";

    /// <summary>Address of the terms, which the profile screen opens.</summary>
    public string SubAgreement = "";

    public Stack<SceneObject> MainScreenStack = new();
    public Stack<SceneObject> PopupStack = new();
    public string? LastScreenClass;
    public string? LastScreenName;

    public DependencyStatus DependencyStatus = DependencyStatus.UnavailableOther;
    public BackendApp? m_secondaryApp;
    public BackendAuth? Auth;
    public CallableFunctions? Functions;
    public BackendUser? user;

    public bool m_isInit;
    public bool IsInitVendorId;
    public string? VendorId;
    public int VendorIdScope;
    public bool FirebaseInitialized;
    public bool RemoteConfigInit;
    public bool RemoteConfigCompleted;
    public HubOrientation SavedOrientation;
    public string? CountryCode;
    public int LastPlayedDay;
    public int RollingPlayedDay;
    public string? m_lastPlacement;
    public bool NeedsToPushInboxPopup;
    public bool ProcessingPopups;
    public bool ProcessingPopupFlag;
    public SceneObject? InstanceProfile;
    public SceneObject? InstanceInbox;

    /// <summary>The hub, found in the loaded scenes when none is stored yet.</summary>
    public static KorvanePlusSystem? Instance
    {
        get
        {
            if (instance.Exists())
                return instance;
            instance = Scenes.Find<KorvanePlusSystem>();
            if (instance is null)
                Log.Warning("Unable to get instance of korvanePlusSystem. Are you booting with the sc_login scene?");
            return instance;
        }
    }

    /// <summary>Started: the backend's dependency check has ended and the vendor id has arrived.</summary>
    public bool IsInit => m_isInit && IsInitVendorId;

    /// <summary>The host's way to show its help pages, run by the hub's help buttons.</summary>
    public Action? ShowFaqsCallback { get; set; }
    public Action? OnLoginAction { get; set; }
    public Action? OnLogoutAction { get; set; }
    public Action? OnDeleteAccountAction { get; set; }

    public BackendApp? SecondaryApp => m_secondaryApp;

    /// <summary>The hub library's own version, which its backend and its profile screen are told.</summary>
    public static string GetVersionNumber() => "1.4.6";

    /// <summary>The kind of build the backend is told about. The hub's backend knows builds by their store.</summary>
    public static string GetSKUName() => "Android";

    public string? GetCountryCode() => CountryCode;

    public HubOrientation GetSavedOrientation() => SavedOrientation;

    /// <summary>Whether somebody is signed in with a verified e-mail address.</summary>
    public virtual bool IsUserValidated() => user is { IsEmailVerified: true };

    /// <summary>The signed-in user's e-mail address, or none.</summary>
    public string? GetFirebaseUserEmail() => user?.Email;
}
