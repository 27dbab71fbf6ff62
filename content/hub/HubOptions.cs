namespace Wendlestrut.Content.Hub;

/// <summary>The hub's options for this game: its name, the links it opens and the store packages it is known by, and its splash.</summary>
/// <remarks>
/// The links come from the installation's settings, which each game reads for itself: the options are that game's
/// content alone, not the program's.
/// </remarks>
static class HubOptions
{
    public static void Register(Engine.Stage stage) =>
        stage.Assets.Register(KorvanePlusSystemOptions.Path, () => Build(stage));

    static KorvanePlusSystemOptions Build(Engine.Stage stage) =>
        new()
        {
            GameName = "wendlestrut",
            IsPortrait = false,
            ActionLink = stage.Settings.Get("actionLink"),
            SupportLink = stage.Settings.Get("supportLink"),
            AndroidPackageName = App.Identifier,
            IosPackageName = App.Identifier,
            SplashScreenSetup = new SplashScreenSetup
            {
                VideoPortrait = Splash.PathOf("videoPortrait"),
                VideoLandscape = Splash.PathOf("videoLandscape"),
                VideoPortraitFoldz = Splash.PathOf("videoPortraitFoldz"),
                VideoPortrailUnfoldz = Splash.PathOf("videoPortrailUnfoldz"),
                VideoLandscapeFoldz = Splash.PathOf("videoLandscapeFoldz"),
                VideoLandscapeUnfoldz = Splash.PathOf("videoLandscapeUnfoldz"),
            },
        };
}
