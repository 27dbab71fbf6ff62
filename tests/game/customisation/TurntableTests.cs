/*
 * Plays the character turntable as a player would, by taps, drags, buttons and a remote, and
 * checks where its rows come to rest, what is saved and what the walking character wears. Most
 * tests begin in AtTurntable, which opens the character select, and steer through Tap, which
 * returns once the turntable has settled. Positions, Saved and Worn then read the running game
 * through its global instances, so they hold only while a driver is alive. All three list legs,
 * body and head in that order, so an expected [0, 1, 2] means first legs, second body, third head.
 */
namespace Wendlestrut.Tests.Customisation;

public class TurntableTests
{
    /// <summary>
    /// Heights as fractions of the screen for Driver.Pixel, growing upwards: the head row lies
    /// above the legs.
    /// </summary>
    const float LegsRow = 0.32f;
    const float BodyRow = 0.55f;
    const float HeadRow = 0.75f;
    const float AboveRows = 0.95f;

    /// <summary>
    /// Looked up at each use, so a test that starts a second game reads the new turntable.
    /// </summary>
    static CharacterTurnTable Turntable => CharacterTurnTable.Instance;
    static int[] Positions => [.. Turntable.ScrollStates.Select(row => row.SelectedIndex)];
    static int[] Saved =>
        [.. Enumerable.Range(0, 3).Select(type => Stage.Current.Inventory.GetSelectionValueForSliceType(type)!.Value)];

    static int[] Worn =>
        [
            BiPed.Instance!.CharacterIndex,
            BiPed.Instance.DesiredBodySlice!.CharacterIndex,
            BiPed.Instance.DesiredHeadSlice!.CharacterIndex,
        ];

    [Fact]
    public void RowsTapDragGlideAndSnap()
    {
        using Driver driver = AtTurntable();

        Tap(driver, 0.9f, HeadRow);
        Assert.Equal([0, 0, 1], Positions);

        // A slow drag over 0.4 of the width moves the legs by one slot, while the quick one below
        // covers 0.8 in 8 frames and has speed left at release.
        driver.Drag(driver.Pixel(0.8f, LegsRow), driver.Pixel(0.4f, LegsRow), frames: 90);
        driver.WaitForTurntable();
        Assert.Equal([1, 0, 1], Positions);

        driver.Drag(driver.Pixel(0.9f, BodyRow), driver.Pixel(0.1f, BodyRow), frames: 8);
        // Read before the wait, or the glide would already be over and there would be nothing to
        // compare.
        int atRelease = Positions[1];
        driver.WaitForTurntable();
        int glidedTo = Positions[1];
        Assert.True(glidedTo > atRelease, "A flick glides on.");
        Assert.True(Turntable.LastPlayedTickAtTime > 0, "Passing slots ticks.");
        // ListPosition is the offset from the selected slot, not its index: it is 0 here for rows
        // that stand at different positions.
        Assert.All(Turntable.ScrollStates, row => Assert.Equal(0, row.ListPosition, 0.001f));

        // Beside the rows, the first tap lines them up on the outermost one and the second steps on.
        Tap(driver, 0.8f, AboveRows);
        // With glidedTo at 4, say, [1, 4, 1] becomes [4, 4, 4], and the tap on the left then gives
        // [3, 3, 3].
        Assert.Equal([glidedTo, glidedTo, glidedTo], Positions);
        Tap(driver, 0.2f, AboveRows);
        Assert.Equal([glidedTo - 1, glidedTo - 1, glidedTo - 1], Positions);

        for (int i = 0; i < 3; i++)
            driver.Drag(driver.Pixel(0.1f, HeadRow), driver.Pixel(0.9f, HeadRow), frames: 8);
        driver.WaitForTurntable();
        Assert.Equal(0, Positions[2]);
        // A tap in the middle of a row brings the other two to that row's position, here 0.
        Tap(driver, 0.5f, HeadRow);
        Assert.Equal([0, 0, 0], Positions);
        Assert.InRange(Turntable.AliveSlices.Count, 3, 9);
    }

    [Fact]
    public void ALockedSliceIsGreyAndRefused()
    {
        using Driver driver = AtTurntable();
        // Ends only at a locked head, so one must lie to the right even with the setup that
        // AtTurntable asks for.
        while (Turntable.ScrollStates[2].IsSelectedUnlocked)
            Tap(driver, 0.9f, HeadRow);

        CharacterSlice head = Turntable.GetSelectedSlice(SliceType.Head)!;
        Assert.Contains(
            head.Renderers,
            part =>
                part.Renderer.Material
                == CharacterSlice.GetGreyVersionOfMaterial(driver.Stage, head.DefaultMaterials[0])
        );

        // A refused Play stays on the screen and sets the time from which the locked slices flash.
        driver.Click("Play");
        Assert.True(driver.Game.IsInCharacterSelect);
        Assert.True(Turntable.FlashLockedSelectedSlicesFromTime > 0);

        // Leaving by Back drops the locked choice: neither the save nor the rows keep it.
        driver.Click("Back");
        driver.WaitUntil(() => driver.Game.CharacterSelectMenuAmount == 0);
        Assert.Equal([0, 0, 0], Saved);
        Assert.Equal([0, 0, 0], Positions);
    }

    [Fact]
    public void TheChosenMixWalksAndSurvivesARestart()
    {
        // The folder outlives both games. Each block disposes its driver at its end, so the first
        // game is closed before the second opens the same save.
        using var folder = new KeptFolder();
        {
            using Driver driver = AtTurntable(new Setup { DataFolder = folder.Path });
            // One step for the body and two for the head give each row a different number, so a
            // mix-up of rows would show.
            Tap(driver, 0.9f, BodyRow);
            Tap(driver, 0.9f, HeadRow);
            Tap(driver, 0.9f, HeadRow);
            driver.Click("Gender");
            // Play is pressed only once the change of gender has run out and the turntable accepts
            // a choice.
            driver.WaitUntil(() => Turntable.GenderTransitionAmount == 1 && Turntable.CanConfirmSelection);
            driver.Click("Play");
            driver.Click("PlayWorld");
            driver.Walk(5);
            Assert.Equal([0, 1, 2], Worn);
        }
        {
            using var driver = new Driver(new Setup { DataFolder = folder.Path });
            driver.WaitUntilReady();
            Assert.Equal([0, 1, 2], Worn);
            Assert.True(BiPed.Instance!.BeFemale);
        }
    }

    [Fact]
    public void BackingOutWithASavedCharacterThatIsGoneReturnsToTheFirst()
    {
        using Driver driver = AtTurntable(
            new Setup { Prepare = stage => stage.Preferences.SetInt("SelectedHead", 999) }
        );
        // Leaves and comes in again from the world select, which is where the last Back must lead.
        driver.Click("Back");
        driver.Click("WorldSelect");
        driver.OpenCharacterSelect();
        Tap(driver, 0.9f, HeadRow);

        driver.Click("Back");

        // Back first scrolls the rows to the earlier selection and exits afterwards. The wait
        // below fails if the missing head 999 keeps that scroll from ending.
        Assert.True(Turntable.ScrollToPreviousSelectionAndExit);
        driver.WaitUntil(() => driver.Game.IsInWorldSelect, seconds: 3);
        Assert.Equal([0, 0, 0], Positions);
    }

    [Fact]
    public void AStandOpensOnItsCharacterAndBackingOutReloadsTheRun()
    {
        // Starts in the run and not through AtTurntable, since the stand itself has to open the
        // character select.
        using var driver = new Driver(new Setup { Distance = 40, IsEverythingUnlocked = true });
        driver.WaitUntilReady();
        driver.Walk(2);
        const int Position = 5;
        CharacterProperties offered = CharacterProperties.GetCharacterProperties(
            driver.Stage,
            Turntable.CharacterOrder[Position]
        )!;
        // Held switched off, so that it is only the button's owner and no stand of its own.
        var holder = new SceneObject(driver.Stage, "Stand");
        holder.SetActive(false);
        var stand = holder.Add(
            new Unlockable
            {
                GameStateSwitch = Unlockable.GameState.CharacterSelect,
                PremiumProductName = offered.BaseProductName,
            }
        );

        // The stand names its character by product, and all three rows must open on that
        // character's place in the order.
        stand.SwitchGameState();
        driver.WaitForTurntable();
        Assert.Equal([Position, Position, Position], Positions);

        Tap(driver, 0.9f, HeadRow);
        Assert.Equal([Position, Position, Position + 1], Positions);

        driver.Click("Back");
        driver.WaitUntil(() => driver.Game.CharacterSelectMenuAmount == 0, seconds: 5);
        // Steps were taken before the stand opened, so a character that has not started stepping
        // shows that the run was loaded anew.
        Assert.False(BiPed.Instance!.HasStartedStepping);
        driver.Walk(2);
        Assert.Equal([0, 0, 0], Worn);
    }

    [Fact]
    public void ARemoteStepsOneRowOrTheWholeSet()
    {
        using Driver driver = AtTurntable();
        static MoveEvent Right() => new(MoveDirection.Right);

        // Two moves without a wait between them must both count.
        Turntable.RowSelectables[2]!.OnMove(Right());
        Turntable.RowSelectables[2]!.OnMove(Right());
        driver.WaitForTurntable();
        Assert.Equal([0, 0, 2], Positions);

        // Unlike a tap beside the rows, this does not line them up on the outermost: [0, 0, 2]
        // goes to [1, 1, 1], not to [2, 2, 2].
        Turntable.UiSetsSelectable!.OnMove(Right());
        driver.WaitForTurntable();
        Assert.Equal([1, 1, 1], Positions);
    }

    static Driver AtTurntable(Setup? setup = null)
    {
        // Distance and the unlocking are set last and override those of a given setup; its other
        // values stay. The caller disposes the driver.
        var driver = new Driver((setup ?? new Setup()) with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenCharacterSelect();
        return driver;
    }

    static void Tap(Driver driver, float x, float y)
    {
        driver.Click(driver.Pixel(x, y));
        driver.WaitForTurntable();
    }
}
