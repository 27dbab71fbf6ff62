namespace Wendlestrut.Content.Hub;

/// <summary>
/// Where the hub's screens stand: one flat canvas over the game, kept across scenes, in layers from the bottom up.
/// Full screens go on <see cref="Screens"/> and popups on <see cref="Popups"/>; the splash lies below them all, and
/// the fade, the wheel and the banner come over what they must cover.
/// </summary>
/// <param name="Canvas">The canvas's own rectangle: the whole window.</param>
/// <param name="Splash">The loading screen with the maker's splash.</param>
/// <param name="Screens">The hub's full screens.</param>
/// <param name="Veil">The fade to black, over the full screens, which a hand-over fades through.</param>
/// <param name="Popups">Popups, which must stay readable over the black after the splash.</param>
/// <param name="Wheel">The spinning wheel, over whatever it waits for.</param>
/// <param name="Banner">The error banner, over everything.</param>
public sealed record HubStage(
    UIRect Canvas,
    UIRect Splash,
    UIRect Screens,
    UIRect Veil,
    UIRect Popups,
    UIRect Wheel,
    UIRect Banner
)
{
    // Over every canvas of the game's own.
    const int SortOrder = 100;

    /// <summary>The kept canvas with its empty layers.</summary>
    public static HubStage Build(Engine.Stage stage)
    {
        var root = new SceneObject(stage, "KorvanePlus");
        root.KeepAcrossScenes();
        ScreenCanvas canvas = root.Add(new ScreenCanvas { SortOrder = SortOrder });
        root.Add(new HubCanvasFit { Canvas = canvas });
        UIRect rect = canvas.Rect;
        return new HubStage(
            rect,
            rect.Frame("SplashLayer"),
            rect.Frame("ScreenLayer"),
            rect.Frame("VeilLayer"),
            rect.Frame("PopupLayer"),
            rect.Frame("WheelLayer"),
            rect.Frame("BannerLayer")
        );
    }
}
