using Korvane.Liveops.Messaging;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// The live-ops inbox in the hub's scene: its bridge, the inbox in both orientations, the canvas that full-screen
/// pages open on, and the debug menu.
/// </summary>
public static class InboxScene
{
    /// <summary>Over every other canvas, the hub's included: a page is the whole screen.</summary>
    const int PageSortOrder = 300;

    /// <summary>The folder beside the program that holds the game's own pages.</summary>
    public static string PageFolder => Path.Combine(AppContext.BaseDirectory, "liveops");

    /// <summary>Builds it all and hands the inbox to the main menu.</summary>
    public static void Build(Engine.Stage stage, HubStage hubStage, MainMenu menu)
    {
        UIRect pages = PageCanvas(stage);
        (SceneObject portrait, SceneObject landscape) = HubKit.Pair(landscape =>
            InboxPage.Template(menu.Hub, landscape)
        );
        var bridge = new SceneObject(stage, "NetworkEffectsManager");
        bridge.KeepAcrossScenes();
        bridge.Add(
            new NetworkEffectsManager
            {
                Hub = menu.Hub,
                AssetFolder = PageFolder,
                CreateWebView = () =>
                    (stage.Screen.IsLandscape ? landscape : portrait)
                        .Copy(pages.Transform, active: true)
                        .Get<LiveopsPage>()!,
            }
        );
        (menu.PopupInboxPortrait, menu.PopupInboxLandscape) = InboxScreens.Build(menu.Hub, hubStage.Popups);
        DebugMenuLayout.Build(menu.Hub, hubStage.Banner);
    }

    static UIRect PageCanvas(Engine.Stage stage)
    {
        var root = new SceneObject(stage, "LiveopsPages");
        root.KeepAcrossScenes();
        ScreenCanvas canvas = root.Add(new ScreenCanvas { SortOrder = PageSortOrder });
        root.Add(new HubCanvasFit { Canvas = canvas });
        return canvas.Rect;
    }
}
