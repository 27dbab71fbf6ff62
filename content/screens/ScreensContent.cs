/*
 * Puts the menus into the scene and supplies the look of buttons and texts. Build creates the
 * event system and MainButtons first and then lets each screen build itself around the same Game,
 * on which the shared references are kept. Fill is separate from the scene: it only copies meshes,
 * icons, colours and avatars into GlobalReferences. Register passes straight on to Wings.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The menus' share of the registry and of the scene.</summary>
public static class ScreensContent
{
    public static void Register() => Wings.Register();

    /// <summary>Needs the cameras and the score display to be there already.</summary>
    public static void Build(Game game)
    {
        var events = new SceneObject(game.Stage, "EventSystem");
        // The game keeps the event system itself, while both input modules only have to sit on the
        // same object.
        game.MainEventSystem = events.Add<EventSystem>();
        events.Add<TVOSInputModule>();
        events.Add<PointerInputModule>();

        // Things pop in tall and thin, overshoot, and settle like jelly.
        game.MainButtons = new SceneObject(game.Stage, "MainButtons").Add(
            new MainButtons
            {
                ScaleCurveX = Curve.Smooth((0, 0), (0.3f, 0.8f), (0.55f, 1.1f), (0.8f, 0.97f), (1, 1)),
                ScaleCurveY = Curve.Smooth((0, 0), (0.35f, 1.15f), (0.62f, 0.94f), (0.82f, 1.02f), (1, 1)),
                PositionOffsetCurve = Curve.Smooth((0, 0), (0.5f, 0.08f), (1, 1)),
                UploadCanvasArcAmountCurve = Curve.Smooth((0, 0), (0.6f, 0.9f), (1, 1)),
            }
        );

        // The screens come after MainButtons, because RunOverlay and SettingsScreen bind its
        // methods to their buttons and would meet null if they were built earlier.
        RunOverlay.Build(game);
        EndOfRunScreen.Build(game);
        SettingsScreen.Build(game);
        WorldSelectScreen.Build(game);
    }

    public static void Fill(GlobalReferences references)
    {
        // A button is made of a left cap, a middle and a right cap, once for the body and once for
        // the border. Only the right cap is modelled; stretching it by -1 along x mirrors it into
        // the left one, so a change to the cap reaches both ends.
        references.UIButtonRight = Slabs.BodyCap.ToMesh("ButtonRight");
        references.UIButtonLeft = Slabs.BodyCap.Stretched(x: -1).ToMesh("ButtonLeft");
        references.UIButtonMiddle = Slabs.BodyMiddle.ToMesh("ButtonMiddle");
        references.UIButtonBorderRight = Slabs.BorderCap.ToMesh("BorderRight");
        references.UIButtonBorderLeft = Slabs.BorderCap.Stretched(x: -1).ToMesh("BorderLeft");
        references.UIButtonBorderMiddle = Slabs.BorderMiddle.ToMesh("BorderMiddle");

        references.UIButtonPlayIcon = Icons.Play;
        references.UIButtonShopIcon = Icons.Prize;
        references.UIButtonLockedIcon = Icons.Lock;
        references.UIButtonTickIcon = Icons.Tick;
        references.UIButtonTVOSMenu = Icons.Menu;
        references.UIButtonPickMalesIcon = Icons.Male;
        references.UIButtonPickFemalesIcon = Icons.Female;
        references.MirelUIButtonIconAdForCoins = Icons.Video;

        // Plain colours mark what can be pressed, Candy.Off and silver what is disabled, and the
        // lemon border what flashes.
        references.DefaultButtonColour = Candy.Plain;
        references.DefaultButtonBorderColour = Palette.Chalk;
        references.DisabledButtonColour = Candy.Off;
        references.DisabledButtonBorderColour = Palette.Silver;
        references.FlashingButtonBorderColor = Palette.Lemon;
        references.MirelWatchAdButtonMainColor = Candy.Special;
        references.DefaultTextOutline = Palette.Ink;
        references.CoinCounterTextInsideColor = Palette.Lemon;
        references.CoinCounterTextOutsideColor = Palette.Cocoa;
        references.LocalPlayerTextColor = Palette.SkyBlue;
        references.OpponentPlayerTextColor = Palette.Coral;

        // The two avatars differ only in colour, which is what tells the players apart when
        // neither has a picture.
        references.DefaultLocalPlayerIcon = InterfaceTextures.Avatar(Candy.Plain);
        references.DefaultOpponentPlayerIcon = InterfaceTextures.Avatar(Candy.Back);
    }
}
