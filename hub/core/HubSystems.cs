using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's systems, as properties of the stage that runs them: a component reads <c>Stage.MainMenu</c>, anything else the
/// stage it was handed. Each is found or made for that game alone, on first use.
/// </summary>
public static class HubSystems
{
    extension(Stage stage)
    {
        /// <summary>The game's hub, found in the loaded scenes when none is kept yet.</summary>
        public KorvanePlusSystem? KorvanePlusSystem =>
            stage.Services.Remembered(static stage => KorvanePlusSystem.FindIn(stage));

        /// <summary>The game's menu: the one made last, else the first one in the scene.</summary>
        public MainMenu? MainMenu => stage.Services.Remembered(static stage => stage.Scenes.Find<MainMenu>());

        /// <summary>The hub's options, loaded once a game; a missing set stays missing.</summary>
        public KorvanePlusSystemOptions KorvanePlusSystemOptions =>
            stage.Services.GetOrAdd(static stage => KorvanePlusSystemOptions.Load(stage));

        /// <summary>The game's analytics; the first use makes one, kept across scenes.</summary>
        public FirebaseAnalyticsManager FirebaseAnalyticsManager =>
            stage.Services.Remembered(static stage =>
                stage.Scenes.Find<FirebaseAnalyticsManager>() ?? FirebaseAnalyticsManager.MadeIn(stage)
            )!;

        /// <summary>The cause that the game's next popup reports.</summary>
        public PopupLastError PopupLastError => stage.Services.GetOrAdd(static () => new PopupLastError());

        /// <summary>The picture's orientation now; a square picture counts as landscape.</summary>
        public HubOrientation Orientation =>
            stage.Host.ScreenSize.Height > stage.Host.ScreenSize.Width
                ? HubOrientation.Portrait
                : HubOrientation.Landscape;
    }
}
