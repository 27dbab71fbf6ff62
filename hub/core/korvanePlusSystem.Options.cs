namespace Wendlestrut.Hub;

// Who this game is, from the options; an older set-up kept these on the component, which still works, with a warning.
public partial class KorvanePlusSystem
{
    const string NotLoaded = "The KorvanePlusSystemOptions scriptable object was not loaded, please migrate it";

    public SplashScreenSetup? splashScreenSetup { get; set; }
    public bool IsPortrait { get; set; }
    public string gameName { get; set; } = "";
    public string actionLink { get; set; } = "";
    public string supportLink { get; set; } = "";
    public string androidPackageName { get; set; } = "";
    public string iosPackageName { get; set; } = "";
    public FirebaseAppOptions? firebaseAppOptionsSetup { get; set; }

    static KorvanePlusSystemOptions Options => KorvanePlusSystemOptions.Instance;

    public SplashScreenSetup? SplashScreenSetup =>
        Options.Loaded ? Options.SplashScreenSetup : Fallback(splashScreenSetup, "splashScreenSetup");

    public bool IsGamePortrait => Options.Loaded ? Options.IsPortrait : Fallback(IsPortrait, "isGamePortrait");

    public string GameName => Options.Loaded ? Options.GameName : Fallback(gameName, "gameName");

    public string ActionLink => Options.Loaded ? Options.ActionLink : Fallback(actionLink, "actionLink");

    public string SupportLink => Options.Loaded ? Options.SupportLink : Fallback(supportLink, "supportLink");

    public string AndroidPackageName =>
        Options.Loaded ? Options.AndroidPackageName : Fallback(androidPackageName, "androidPackageName");

    public string IosPackageName =>
        Options.Loaded ? Options.IosPackageName : Fallback(iosPackageName, "iosPackageName");

    public FirebaseAppOptions? FirebaseAppOptionsSetup =>
        Options.Loaded ? Options.FirebaseAppOptions : firebaseAppOptionsSetup;

    /// <summary>Whether this build is the hub app itself; false, with an error, when the options are missing.</summary>
    public static bool IsRegistrationApp
    {
        get
        {
            if (Options.Loaded)
                return Options.IsRegistrationApp;
            Log.Error(NotLoaded);
            return false;
        }
    }

    public string GetGameName() => GameName;

    static T Fallback<T>(T value, string name)
    {
        Log.Warning($"{NotLoaded}; using the original component field: {name}");
        return value;
    }
}
