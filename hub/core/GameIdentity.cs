namespace Wendlestrut.Hub;

/// <summary>
/// Who this game is to the hub, from the hub's options: its name, orientation, links, store packages and splash. An
/// older set-up kept these on the hub object, which still works, with a warning.
/// </summary>
public sealed class GameIdentity(Stage stage, KorvanePlusSystemOptions options)
{
    const string NotLoaded = "The KorvanePlusSystemOptions scriptable object was not loaded, please migrate it";

    public SplashScreenSetup? FallbackSplashScreenSetup { get; set; }
    public bool FallbackIsPortrait { get; set; }
    public string FallbackGameName { get; set; } = "";
    public string FallbackActionLink { get; set; } = "";
    public string FallbackSupportLink { get; set; } = "";
    public string FallbackAndroidPackageName { get; set; } = "";
    public string FallbackIosPackageName { get; set; } = "";
    public FirebaseAppOptions? FallbackFirebaseAppOptions { get; set; }

    KorvanePlusSystemOptions Options => options;

    public SplashScreenSetup? SplashScreenSetup =>
        Options.Loaded ? Options.SplashScreenSetup : Fallback(FallbackSplashScreenSetup, "splashScreenSetup");

    public bool IsGamePortrait => Options.Loaded ? Options.IsPortrait : Fallback(FallbackIsPortrait, "isGamePortrait");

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
    public bool IsRegistrationApp
    {
        get
        {
            if (Options.Loaded)
                return Options.IsRegistrationApp;
            stage.Log.Error(NotLoaded);
            return false;
        }
    }

    public string GetGameName() => GameName;

    T Fallback<T>(T value, string name)
    {
        stage.Log.Warning($"{NotLoaded}; using the original component field: {name}");
        return value;
    }
}
