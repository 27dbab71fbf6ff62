namespace Wendlestrut.Hub;

/// <summary>
/// The hub: one object in the hub's first scene, kept for the whole run. It starts the backend services, fetches the
/// remote configuration, looks up the player's country and is the way in to every other hub service.
/// </summary>
public partial class KorvanePlusSystem : Component
{
    public const string PLACEMENT_MAIN_MENU_ID = "MainMenu";
    public const string PLACEMENT_LEVEL_END_ID = "LevelEnd";
    public const string COUNTRYKEY = "country";
    public const string INSTALLVERSIONKEY = "install_version";
    public const string LASTPLAYEDDAYSTRING = "lastPlayedDay";
    public const string ROLLINGPLAYEDDAYSTRING = "rollingPlayedDay";
    public static readonly string k_utm_campaign_key = "utm_campaign";
    public static readonly string k_referral_status_key = "referral_status";
    public static readonly string k_email_link_key = "email_link";
    public static readonly string k_verification_source = "verification_source";

    static KorvanePlusSystem? s_instance;

    /// <summary>Address of the privacy policy, which the hub's screens open.</summary>
    public string privacyLink = "";

    /// <summary>Address of the terms, which the profile screen opens.</summary>
    public string subAgreement = "";

    public Stack<SceneObject> mainScreenStack = new();
    public Stack<SceneObject> popupStack = new();
    public string? last_screen_class;
    public string? last_screen_name;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public BackendApp? m_secondaryApp;
    public BackendAuth? auth;
    public CallableFunctions? functions;
    public BackendUser? user;

    public bool m_isInit;
    public bool m_isInitVendorId;
    public string? m_vendorId;
    public int m_vendorIdScope;
    public bool m_firebaseInitialized;
    public bool m_remoteConfigInit;
    public bool m_remoteConfigCompleted;
    public HubOrientation m_savedOrientation;
    public string? m_countryCode;
    public int lastPlayedDay;
    public int rollingPlayedDay;
    public string? m_lastPlacement;
    public bool m_needsToPushInboxPopup;
    public bool m_processingPopups;
    public bool m_processingPopupFlag;
    public SceneObject? m_instanceProfile;
    public SceneObject? m_instanceInbox;

    /// <summary>The hub, found in the loaded scenes when none is stored yet.</summary>
    public static KorvanePlusSystem? Instance
    {
        get
        {
            if (s_instance.Exists())
                return s_instance;
            s_instance = Scenes.Find<KorvanePlusSystem>();
            if (s_instance is null)
                Log.Warning("Unable to get instance of korvanePlusSystem. Are you booting with the sc_login scene?");
            return s_instance;
        }
    }

    /// <summary>Started: the backend's dependency check has ended and the vendor id has arrived.</summary>
    public bool IsInit => m_isInit && m_isInitVendorId;

    /// <summary>The host's way to show its help pages, run by the hub's help buttons.</summary>
    public Action? showFaqsCallback { get; set; }
    public Action? onLoginAction { get; set; }
    public Action? onLogoutAction { get; set; }
    public Action? onDeleteAccountAction { get; set; }

    public BackendApp? SecondaryApp => m_secondaryApp;

    /// <summary>The hub library's own version, which its backend and its profile screen are told.</summary>
    public static string GetVersionNumber() => "1.4.6";

    /// <summary>The kind of build the backend is told about. The hub's backend knows builds by their store.</summary>
    public static string GetSKUName() => "Android";

    public string? GetCountryCode() => m_countryCode;

    public HubOrientation GetSavedOrientation() => m_savedOrientation;

    /// <summary>Whether somebody is signed in with a verified e-mail address.</summary>
    public virtual bool isUserValidated() => user is { IsEmailVerified: true };

    /// <summary>The signed-in user's e-mail address, or none.</summary>
    public string? GetFirebaseUserEmail() => user?.Email;
}
