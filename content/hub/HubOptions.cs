namespace Wendlestrut.Content.Hub;

/// <summary>The hub's options for this game: its name, the links it opens and the store packages it is known by, and its splash.</summary>
static class HubOptions
{
    public static void Register() => Assets.Register(KorvanePlusSystemOptions.Path, Build);

    static KorvanePlusSystemOptions Build() =>
        new()
        {
            m_gameName = "wendlestrut",
            m_isPortrait = false,
            m_actionLink = AppSettings.Get("actionLink"),
            m_supportLink = AppSettings.Get("supportLink"),
            m_androidPackageName = App.Identifier,
            m_iosPackageName = App.Identifier,
            m_splashScreenSetup = new SplashScreenSetup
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
