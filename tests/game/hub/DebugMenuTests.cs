/*
 * Opens the developers' debug menu over a running game, closes it in one of three ways, and checks
 * that the game behind is left as it was. Rect and Text find the menu's parts, and PixelOf turns a
 * part into the screen pixel to click.
 */
namespace Wendlestrut.Tests;

public class DebugMenuTests
{
    /// <summary>
    /// The developers' card closes as every hub screen does, by its own slab again, by a click beside it and by Escape,
    /// which the game behind it never sees. It opens showing the signed-in player's ids, and a long one shrinks only
    /// its own row's letters.
    /// </summary>
    [Theory]
    [InlineData("Debug again")]
    [InlineData("a click outside")]
    [InlineData("Escape")]
    public void TheDebugMenuClosesAndLeavesTheGameAlone(string way)
    {
        using var driver = new Driver(new Setup { IsDeveloper = true });
        driver.WaitUntilReady();
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        string longId = "backend-walker-" + new string('7', 48);
        // Set before the menu opens, with an id of 63 characters, too long for its row at full
        // size.
        hub.Accounts.BackendUser = new BackendUser(longId, null, true);
        DebugMenu menu = Scenes.Find<DebugMenu>()!;
        UIRect crashWhenText = Text(menu.CrashWhenButton);
        // The room of another row's text, compared after opening to show that the long id took
        // nothing from it.
        Vector2 roomBefore = crashWhenText.Size;

        driver.Click(PixelOf(Rect(menu, "Toggle")));
        driver.Wait(0.3f);
        Assert.True(menu.IsContentOpen);
        Assert.Equal("User id: " + longId, Text(menu.UserIdInfo).Get<TextLabel>()!.Text);
        Assert.Equal(roomBefore, crashWhenText.Size);
        // A click on the card itself must not count as one beside it.
        driver.Click(PixelOf(Rect(menu, "Card")));
        driver.Wait(0.3f);
        Assert.True(menu.IsContentOpen && WendleKorvanePlus.IsScreenUp(driver.Stage));

        switch (way)
        {
            case "Debug again":
                driver.Click(PixelOf(Rect(menu, "Toggle")));
                break;
            case "a click outside":
                driver.Click(driver.Pixel(0.96f, 0.5f));
                break;
            default:
                driver.Tap(Key.Escape);
                break;
        }
        driver.Wait(0.3f);

        Assert.False(menu.IsContentOpen);
        // An Escape or click that got through to the game could show here as a pause or a quit.
        Assert.Equal(
            (false, false, 0),
            (WendleKorvanePlus.IsScreenUp(driver.Stage), driver.Game.IsPaused, driver.Host.TimesQuit)
        );
        // Walking on proves that the game takes input again.
        driver.Walk(2);
    }

    /// <summary>
    /// Inactive parts are searched too, since the card's may be switched off while it is closed.
    /// First throws if no part has the name.
    /// </summary>
    static UIRect Rect(DebugMenu menu, string name) =>
        menu.Owner.GetAllInChildren<UIRect>(includeInactive: true).First(rect => rect.Owner.Name == name);

    static UIRect Text(Button button) =>
        button.Owner.GetAllInChildren<TextLabel>(includeInactive: true).First().Get<UIRect>()!;

    static Vector2 PixelOf(UIRect rect)
    {
        ScreenCanvas canvas = rect.GetInParent<ScreenCanvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle, taken into the
        // canvas's own space before it becomes a pixel.
        Vector3 middle = canvas.Transform.InverseTransformPoint((corners[0] + corners[2]) / 2);
        return canvas.CanvasToScreen(new Vector2(middle.X, middle.Y));
    }
}
