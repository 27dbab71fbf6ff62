namespace Wendlestrut.Hub;

/// <summary>What an option of the hub is for, as whoever edits the options reads it; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QZTooltipAttribute(string message) : Attribute
{
    public string Message { get; } = message;
}

/// <summary>The six framings of the splash video, as paths of video clips; an empty one has no video.</summary>
public sealed class SplashScreenSetup : Asset
{
    public string VideoPortrait { get; set; } = "";
    public string VideoLandscape { get; set; } = "";
    public string VideoPortraitFoldz { get; set; } = "";
    public string VideoPortrailUnfoldz { get; set; } = "";
    public string VideoLandscapeFoldz { get; set; } = "";
    public string VideoLandscapeUnfoldz { get; set; } = "";
}

/// <summary>A record of the backend app's options, carried for the hub's configuration; start-up reads the settings.</summary>
public sealed class FirebaseAppOptions : Asset
{
    public string SharedApiKey { get; set; } = "";
    public string ApiKeyAndroid { get; set; } = "";
    public string ApiKeyiOS { get; set; } = "";
    public string SharedAppId { get; set; } = "";
    public string AppIdAndroid { get; set; } = "";
    public string AppIdIos { get; set; } = "";
    public string DatabaseUrl { get; set; } = "";
    public string MessageSenderId { get; set; } = "";
    public string ProjectId { get; set; } = "";
    public string StorageBucket { get; set; } = "";

    public string ApiKey => string.IsNullOrEmpty(SharedApiKey) ? ApiKeyAndroid : SharedApiKey;
    public string AppId => string.IsNullOrEmpty(SharedAppId) ? AppIdAndroid : SharedAppId;
}

/// <summary>Who this game is to the hub: its name, orientation, links, store packages and splash.</summary>
public sealed class KorvanePlusSystemOptions : Asset
{
    public const string Path = "KorvanePlusSystemOptions";

    /// <summary>The hub app's own game name.</summary>
    public const string RegistrationAppName = "zozove";

    [QZTooltip("The splash films, one for each framing of the screen.")]
    public SplashScreenSetup? SplashScreenSetup { get; set; }

    [QZTooltip("The backend app's options, kept for reference; start-up reads the settings.")]
    public FirebaseAppOptions? FirebaseAppOptions { get; set; }

    [QZTooltip("Whether the game is played upright.")]
    public bool IsPortrait { get; set; }

    [QZTooltip("The game's short name in the hub: custom ids, backend requests, push and installed games.")]
    public string GameName { get; set; } = "";

    [QZTooltip("Where the sign-in and password mails lead back to.")]
    public string ActionLink { get; set; } = "";

    [QZTooltip("The support page that the help buttons open.")]
    public string SupportLink { get; set; } = "";

    [QZTooltip("The game's package in the phone store, sent with the mail requests.")]
    public string AndroidPackageName { get; set; } = "";

    [QZTooltip("The game's package in the other store, sent with the mail requests.")]
    public string IosPackageName { get; set; } = "";

    /// <summary>
    /// Whether the options were found: only the blank set that stands in when they were not says no, so that loading
    /// them writes nothing on the content that every game shares.
    /// </summary>
    public bool Loaded { get; private init; } = true;

    internal static KorvanePlusSystemOptions Load(Stage stage) =>
        stage.Assets.Load<KorvanePlusSystemOptions>(Path) ?? new KorvanePlusSystemOptions { Loaded = false };

    /// <summary>Whether this build is the hub app itself rather than a game that carries it.</summary>
    public bool IsRegistrationApp => string.Equals(GameName, RegistrationAppName, StringComparison.Ordinal);
}
