namespace Wendlestrut.Hub;

// Who this game is, from the options; an older set-up kept these on the component, which still works, with a warning.
public partial class KorvanePlusSystem
{
    const string NotLoaded = "The KorvanePlusSystemOptions scriptable object was not loaded, please migrate it";

    public SplashScreenSetup? FallbackSplashScreenSetup { get; set; }
    public bool IsPortrait { get; set; }
    public string FallbackGameName { get; set; } = "";
    public string FallbackActionLink { get; set; } = "";
    public string FallbackSupportLink { get; set; } = "";
    public string FallbackAndroidPackageName { get; set; } = "";
    public string FallbackIosPackageName { get; set; } = "";
    public FirebaseAppOptions? FallbackFirebaseAppOptions { get; set; }

    static KorvanePlusSystemOptions Options => KorvanePlusSystemOptions.Instance;

    public SplashScreenSetup? SplashScreenSetup =>
        Options.Loaded ? Options.SplashScreenSetup : Fallback(FallbackSplashScreenSetup, "splashScreenSetup");

    public bool IsGamePortrait => Options.Loaded ? Options.IsPortrait : Fallback(IsPortrait, "isGamePortrait");

    public string GameName => Options.Loaded ? Options.GameName : Fallback(FallbackGameName, "gameName");

    public string ActionLink => Options.Loaded ? Options.ActionLink : Fallback(FallbackActionLink, "actionLink");

    public string SupportLink => Options.Loaded ? Options.SupportLink : Fallback(FallbackSupportLink, "supportLink");

    public string AndroidPackageName =>
        Options.Loaded ? Options.AndroidPackageName : Fallback(FallbackAndroidPackageName, "androidPackageName");

    public string IosPackageName =>
        Options.Loaded ? Options.IosPackageName : Fallback(FallbackIosPackageName, "iosPackageName");

    public FirebaseAppOptions? FirebaseAppOptionsSetup =>
        Options.Loaded ? Options.FirebaseAppOptions : FallbackFirebaseAppOptions;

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
