/*
 * Checks the world select menu: gestures must come to rest on a whole world, a locked world must
 * not start, and a newly unlocked one must be travelled to. Both tests open the menu, let it
 * settle and read its selected world.
 */
namespace Wendlestrut.Tests;

public class WorldSelectTests
{
    [Fact]
    public void TapsAndDragsSettleOnWholeWorldsAndALockedOneCannotBePlayed()
    {
        using var driver = new Driver();
        WorldSelectMenu menu = driver.Game.WorldSelectMenu;
        driver.Click("WorldSwitch");
        driver.Wait(1);

        (float From, float To, int Frames, int World)[] gestures =
        [
            (0.1f, 0.1f, 3, 0),
            (0.9f, 0.9f, 3, 1),
            (0.5f, 0.5f, 3, 1),
            (0.6f, 0.45f, 60, 1),
            (0.9f, 0.1f, 60, 2),
            (0.1f, 0.9f, 60, 1),
            (0.6f, 0.4f, 6, 2),
            (0.35f, 0.65f, 1, 1),
        ];
        // Each gesture starts from the world the last one reached, so the order matters. A slow
        // drag over 15% of the width falls back to world 1, while a quick one over 20% moves on to
        // 2.
        foreach ((float from, float to, int frames, int world) in gestures)
        {
            driver.Drag(driver.Pixel(from, 0.6f), driver.Pixel(to, 0.6f), frames);
            driver.Wait(1.5f);
            Assert.Equal(world, menu.CurrentSelectedWorld);
            Assert.Equal(0, menu.ListPosition, tolerance: 0.001f);
        }

        // No move is posted between the two touches, so the swipe is known only from where the
        // finger lifts.
        Input.Post(new Touch(0, TouchPhase.Began, driver.Pixel(0.7f, 0.6f)));
        driver.Step();
        Input.Post(new Touch(0, TouchPhase.Ended, driver.Pixel(0.3f, 0.6f)));
        driver.Wait(1.5f);
        Assert.Equal(2, menu.CurrentSelectedWorld);

        // World 2 is still locked for this new player, so the click must leave the menu open.
        driver.Click("PlayWorld");
        driver.Wait(1);
        Assert.True(driver.Game.IsInWorldSelect);
    }

    [Fact]
    public void ItTravelsToANewWorldEvenWhenTheSaveSaysNoWorldIsChosen()
    {
        using var driver = new Driver(
            new Setup { Prepare = static stage => stage.Preferences.SetInt("SelectedWorldType", 6) }
        );
        driver.WaitUntilReady();
        // Reaching exactly the required distance must be enough to unlock Lava.
        Inventory.Instance.DistanceReached.Value = World.GetWorldForType(WorldType.Lava).UnlockRequirementInsertNumber;
        driver.Step(2);
        WorldSelectMenu menu = driver.Game.WorldSelectMenu;
        menu.SwitchToWorld = WorldType.Lava;
        driver.Game.IsInWorldSelect = true;
        driver.Wait(2);

        Assert.Equal((int)WorldType.Lava, menu.CurrentSelectedWorld);
        Assert.True(menu.PlayButton.FlashInvertColours);
    }
}
