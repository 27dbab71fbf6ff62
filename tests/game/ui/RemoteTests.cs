/*
 * Checks menu control by a remote on a machine that has none. The test switches off the pointer
 * module, adds an input module that claims to be supported, and posts raw touches and button
 * events. It then reads the event system's selection and the game's state.
 */
namespace Wendlestrut.Tests;

public class RemoteTests
{
    const int PushButton = 14;

    [Fact]
    public void WhereARemoteIsSupportedSwipesMoveTheSelectionAndAPushSubmitsIt()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        driver.Walk(2);
        Assert.Null(driver.Stage.TVOSInputModule);

        EventSystem events = driver.Game.MainEventSystem;
        // Otherwise the posted touches could also act as pointer input on the buttons.
        events.Get<PointerInputModule>()!.Enabled = false;
        events.Owner.Add<SupportedRemote>();
        driver.Fall();
        driver.Wait(6);
        Assert.Equal("Restart", events.Selected?.Name);

        // A push that turns into a swipe is not a click.
        Input.Post(PushButton, down: true);
        SwipeLeft(driver);
        Input.Post(PushButton, down: false);
        driver.Step(2);
        Assert.Equal("CharacterSelect", events.Selected?.Name);
        Assert.True(driver.Game.IsInGameplay);

        // One more move to the left of CharacterSelect selects the world button, which the clean
        // push then submits.
        SwipeLeft(driver);
        Input.Post(PushButton, down: true);
        // Press and release get frames of their own, so both are seen.
        driver.Step(2);
        Input.Post(PushButton, down: false);
        driver.Step(2);
        Assert.True(driver.Game.IsInWorldSelect);
    }

    /// <summary>A little over one move's worth, with the finger at rest before it lifts.</summary>
    static void SwipeLeft(Driver driver)
    {
        const int Frames = 20;
        Vector2 position = driver.Pixel(0.5f, 0.9f);
        // Twenty moves of an eightieth of the width add up to a quarter: at 1280 wide, 16 pixels a
        // frame and 320 in all.
        var step = new Vector2(-Screen.Width * 0.25f / Frames, 0);
        Input.Post(new Touch(1, TouchPhase.Began, position, Vector2.Zero));
        for (int frame = 0; frame < Frames; frame++)
        {
            driver.Step();
            Input.Post(new Touch(1, TouchPhase.Moved, position += step, step));
        }
        driver.Step(3);
        Input.Post(new Touch(1, TouchPhase.Ended, position, Vector2.Zero));
        driver.Step(3);
    }

    sealed class SupportedRemote : TVOSInputModule
    {
        public override bool IsModuleSupported() => true;
    }
}
