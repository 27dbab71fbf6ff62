namespace Wendlestrut.Hub;

/// <summary>What an option of the hub is for, as whoever edits the options reads it; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QZTooltipAttribute(string message) : Attribute
{
    public string message { get; } = message;
}

/// <summary>The six framings of the splash video, as paths of video clips; an empty one has no video.</summary>
public sealed class SplashScreenSetup : Asset
{
    public string videoPortrait = "";
    public string videoLandscape = "";
    public string videoPortraitFoldz = "";
    public string videoPortrailUnfoldz = "";
    public string videoLandscapeFoldz = "";
    public string videoLandscapeUnfoldz = "";
}

/// <summary>A record of the backend app's options, carried for the hub's configuration; start-up reads the settings.</summary>
public sealed class FirebaseAppOptions : Asset
{
    public string apiKey = "";
    public string apiKeyAndroid = "";
    public string apiKeyiOS = "";
    public string appId = "";
    public string appIdAndroid = "";
    public string appIdIos = "";
    public string databaseUrl = "";
    public string messageSenderId = "";
    public string projectId = "";
    public string storageBucket = "";

    public string ApiKey => string.IsNullOrEmpty(apiKey) ? apiKeyAndroid : apiKey;
    public string AppId => string.IsNullOrEmpty(appId) ? appIdAndroid : appId;
    public string DatabaseUrl => databaseUrl;
    public string MessageSenderId => messageSenderId;
    public string ProjectId => projectId;
    public string StorageBucket => storageBucket;
}

/// <summary>Who this game is to the hub: its name, orientation, links, store packages and splash.</summary>
public sealed class KorvanePlusSystemOptions : Asset
{
    public const string s_path = "KorvanePlusSystemOptions";

    /// <summary>The hub app's own game name.</summary>
    public const string RegistrationAppName = "zozove";

    static KorvanePlusSystemOptions? s_instance;

    [QZTooltip("The splash films, one for each framing of the screen.")]
    public SplashScreenSetup? m_splashScreenSetup;

    [QZTooltip("The backend app's options, kept for reference; start-up reads the settings.")]
    public FirebaseAppOptions? m_firebaseAppOptions;

    [QZTooltip("Whether the game is played upright.")]
    public bool m_isPortrait;

    [QZTooltip("The game's short name in the hub: custom ids, backend requests, push and installed games.")]
    public string m_gameName = "";

    [QZTooltip("Where the sign-in and password mails lead back to.")]
    public string m_actionLink = "";

    [QZTooltip("The support page that the help buttons open.")]
    public string m_supportLink = "";

    [QZTooltip("The game's package in the phone store, sent with the mail requests.")]
    public string m_androidPackageName = "";

    [QZTooltip("The game's package in the other store, sent with the mail requests.")]
    public string m_iosPackageName = "";

    /// <summary>Whether the options were found; a blank set stands in when they were not.</summary>
    public bool Loaded { get; private set; }

    /// <summary>The options, loaded once a run; a missing set stays missing.</summary>
    public static KorvanePlusSystemOptions Instance
    {
        get
        {
            if (s_instance is not null)
                return s_instance;
            KorvanePlusSystemOptions? found = Assets.Load<KorvanePlusSystemOptions>(s_path);
            found?.Loaded = true;
            return s_instance = found ?? new KorvanePlusSystemOptions();
        }
    }

    public SplashScreenSetup? SplashScreenSetup => m_splashScreenSetup;
    public FirebaseAppOptions? FirebaseAppOptions => m_firebaseAppOptions;
    public bool IsPortrait => m_isPortrait;
    public string GameName => m_gameName;
    public string ActionLink => m_actionLink;
    public string SupportLink => m_supportLink;
    public string AndroidPackageName => m_androidPackageName;
    public string IosPackageName => m_iosPackageName;

    /// <summary>Whether this build is the hub app itself rather than a game that carries it.</summary>
    public bool IsRegistrationApp => string.Equals(m_gameName, RegistrationAppName, StringComparison.Ordinal);
}
