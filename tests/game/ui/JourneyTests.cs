/*
 * Plays the game from outside through a Driver: it clicks buttons by name, presses keys, walks and
 * falls, and reads the Game's state after each step. The first test is one long mouse journey in
 * which each step starts on the screen the last one left, so its steps cannot be reordered. At its
 * stops AssertFitsEveryWindow resizes the host through the Windows list and checks the visible
 * buttons. The second test covers the menus by keyboard, with local helpers for a tap and for a
 * fall to the menu.
 */
namespace Wendlestrut.Tests;

public class JourneyTests
{
    /// <summary>
    /// AssertFitsEveryWindow goes through these in order and does not restore the size, so whatever
    /// follows it runs at the last one, 1280 by 720.
    /// </summary>
    static readonly (int Width, int Height)[] Windows =
    [
        (540, 960),
        (2560, 1080),
        (720, 720),
        (1024, 768),
        (1280, 720),
    ];

    [Fact]
    public void ANewPlayerGetsRoundEveryScreenWithTheMouseInAnyWindow()
    {
        using var driver = new Driver();
        Game game = driver.Game;
        driver.WaitUntilReady();
        driver.WaitUntil(() => driver.Stage.Scenes.FindByName("TutorialAnimation") is not null);
        AssertFitsEveryWindow(driver, "Pause", "WorldSwitch");

        // Start and end are the same point, so this is a press held for 12 frames, not a swipe. It
        // must count as the player's first step.
        driver.Drag(driver.Pixel(0.5f, 0.1f), driver.Pixel(0.5f, 0.1f), frames: 12);
        Assert.True(game.HasPlayerStartedStepping);
        // Lava has to be unlocked by real play here, because the journey ends by choosing and
        // playing it.
        driver.WalkUntil(
            new Bot(driver),
            () => World.GetWorldForType(driver.Stage.Worlds, WorldType.Lava).IsUnlocked(),
            seconds: 300
        );

        driver.Click("Pause");
        Assert.True(game.IsPaused);
        AssertFitsEveryWindow(driver, "Resume", "SFXVolume", "MusicVolume");
        driver.Click("Resume");
        Assert.False(game.IsPaused);

        driver.Fall();
        driver.Click("Restart");
        driver.WaitUntilReady();
        driver.Walk(2);
        driver.Fall();
        driver.WaitUntil(() => game.HasEndedGame);
        AssertFitsEveryWindow(driver, "FreeGift", "Settings", "WorldSelect", "CharacterSelect", "Restart");

        driver.Click("Settings");
        AssertFitsEveryWindow(driver, "Back", "SFXVolume", "MusicVolume", "DisableShadows", "Language", "Credits");
        driver.Click("MusicVolume");
        // One click turned the music off, so it must have been on for a new player.
        Assert.False(driver.Stage.Inventory.MusicVolume.Bool);

        driver.Click("Language");
        // The language buttons carry the languages' own names, so the expected list comes from the
        // translation table and grows with it.
        AssertFitsEveryWindow(
            driver,
            ["Back", .. driver.Stage.Translations.Table.Languages.Select(language => language.Name)]
        );
        driver.Click("German");
        // A label already on screen must change its text, which shows that the choice reaches live
        // labels without a reload.
        driver.WaitUntil(() =>
            driver.Stage.Scenes.FindAll<FontRenderer>().Exists(label => label.DisplayText == "Optionen")
        );

        driver.Click("Credits");
        AssertFitsEveryWindow(driver, "Back");
        driver.Click("Back");
        // The first Back leaves the credits and the second leaves the settings; the pause lets the
        // first change finish before the next click.
        driver.Wait(1);
        driver.Click("Back");

        driver.Click("WorldSelect");
        AssertFitsEveryWindow(driver, "Settings", "PlayWorld", "CharacterSelect");
        // A click near the right edge moves the list on by one world.
        driver.Click(driver.Pixel(0.9f, 0.6f));
        driver.Wait(1);
        driver.Click("PlayWorld");
        driver.WaitUntilReady();
        Assert.Equal(WorldType.Lava, game.CurrentWorldType);
    }

    [Fact]
    public void SpaceReturnAndEscapeWorkTheMenus()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        Game game = driver.Game;
        driver.Walk(2);
        // Escape pauses in each round, and each of the three keys takes a turn at resuming. The
        // step count is read before the pause, so a step taken by either press would show.
        foreach (Key resume in new[] { Key.Escape, Key.Return, Key.Space })
        {
            int steps = driver.Stage.Inventory.TotalStepCount;
            Press(Key.Escape);
            Assert.True(game.IsPaused);
            Press(resume);
            Assert.False(game.IsPaused);
            Assert.True(
                steps == driver.Stage.Inventory.TotalStepCount,
                "The press that resumes must not also take a step."
            );
        }

        foreach (Key restart in new[] { Key.Space, Key.Return })
        {
            FallToMenu();
            Press(restart);
            Assert.True(driver.CanWalk);
            Assert.False(game.HasPlayerStartedStepping, "The press that restarts must not also take a step.");
        }

        FallToMenu();
        driver.Click("Settings");
        driver.Click("Credits");
        driver.Wait(1);
        // Escape goes back one level at a time: credits, settings, gameplay, world select. From
        // there one more minimises the host, exactly once.
        Press(Key.Escape);
        Assert.True(game.IsInSettings && !game.IsViewingCredits);
        Press(Key.Escape);
        Assert.True(game.IsInGameplay);
        Press(Key.Escape);
        Assert.True(game.IsInWorldSelect);
        Press(Key.Escape);
        Assert.Equal(1, driver.Host.TimesMinimised);
        Press(Key.Return);
        driver.WaitUntilReady();

        // As long as a person's tap.
        void Press(Key key)
        {
            driver.Press(key);
            driver.Step(7);
            driver.Release(key);
            // Gives the screen change time to finish, so the callers can assert straight after a
            // press.
            driver.Wait(1.5f);
        }

        void FallToMenu()
        {
            driver.Walk(2);
            driver.Fall();
            // Waits until the bottom buttons are all the way in, so that the next key or click
            // meets a menu that is ready for it.
            driver.WaitUntil(() => game.HasEndedGame && game.MainButtons.BottomButtonsInAmount == 1);
            driver.Wait(1);
        }
    }

    /// <summary>In each window the named buttons can be clicked, and no button is cut off or overlaps another.</summary>
    static void AssertFitsEveryWindow(Driver driver, params string[] expected)
    {
        // Panels may still be sliding in when a caller arrives, and a moving button would look cut
        // off.
        driver.Wait(3);
        foreach ((int width, int height) in Windows)
        {
            driver.Host.Resize(width, height);
            driver.Wait(0.5f);
            List<MeshButton> buttons = driver.VisibleButtons;
            // Only missing names fail here. Buttons that were not named are allowed, but they
            // still go through the checks below.
            Assert.Empty(expected.Except(buttons.Select(button => button.Name)));
            foreach (MeshButton button in buttons)
            {
                Rect area = AreaOnScreen(button);
                string where = $"{button.Name} at {width}x{height}";
                Assert.True(
                    driver.Stage.Screen.SafeArea.Contains(area.Min) && driver.Stage.Screen.SafeArea.Contains(area.Max),
                    $"{where} is cut off"
                );
                Assert.False(
                    buttons.Exists(other => other != button && Overlap(area, AreaOnScreen(other))),
                    $"{where} overlaps"
                );
            }
        }
    }

    /// <summary>
    /// Takes corners 0 and 2 as the lower and upper ends of the rectangle. The button is projected
    /// by its canvas's camera, or by the main camera when it has no canvas or the canvas has no
    /// camera.
    /// </summary>
    static Rect AreaOnScreen(MeshButton button)
    {
        Camera camera = button.GetInParent<Canvas>()?.Camera ?? button.Stage.Graphics.MainCamera!;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.Get<UIRect>()!.GetWorldCorners(corners);
        (Vector3 min, Vector3 max) = (camera.WorldToScreen(corners[0]), camera.WorldToScreen(corners[2]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only touch do not overlap: with x from 0 to 10
    /// and from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);
}
