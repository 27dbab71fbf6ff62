namespace Wendlestrut.Tests.Core;

/// <summary>A visit to every menu, for showing that the game is whole under odd conditions.</summary>
static class RoundTrip
{
    /// <summary>Needs a player with everything unlocked.</summary>
    public static void Make(Driver driver, Action? onEachScreen = null)
    {
        Game game = driver.Game;
        driver.Walk(4);
        Visit("Pause", "Resume");

        EndRun(driver);
        Visit("Settings", "Language", "Back", "Credits", "Back", "Back");

        driver.OpenCharacterSelect();
        driver.Click(driver.Pixel(0.9f, 0.5f));
        driver.WaitForTurntable();
        Visit("Badges", "Back", "Back");

        driver.Stage.Inventory.Coins.SetMax(CharacterLauncherMachine.LaunchPrice);
        game.MainButtons.WinAPrizeButtonPressed();
        driver.WaitUntil(() => game.LauncherMachine.HasClawStoppedMoving);
        driver.WinPrize();
        Visit("Continue");

        for (int world = 0; world < World.WorldsLength; world++)
        {
            EndRun(driver);
            Visit("WorldSelect");
            int next = (int)(game.CurrentWorldType + 1) % World.WorldsLength;
            while (game.WorldSelectMenu.CurrentSelectedWorld != next)
            {
                driver.Click(driver.Pixel(next > game.WorldSelectMenu.CurrentSelectedWorld ? 0.9f : 0.1f, 0.6f));
                driver.Wait(1);
            }
            Visit("PlayWorld");
            driver.Walk(3);
            Assert.Equal((WorldType)next, game.CurrentWorldType);
        }

        void Visit(params string[] buttons)
        {
            foreach (string button in buttons)
            {
                driver.Click(button);
                driver.Wait(1);
                onEachScreen?.Invoke();
            }
        }
    }

    /// <summary>Ends a run that counts, and declines offers until the row of menu buttons is up.</summary>
    public static void EndRun(Driver driver)
    {
        Game game = driver.Game;
        driver.ReturnToWalking();
        driver.WalkUntil(new Bot(driver), () => game.HasPassedTutorial);

        // On the race track a faller gets up again, so that run ends only at the finish.
        if (driver.Stage.World.AutoRevive)
            driver.WalkUntil(new Bot(driver), () => game.PlayerHasDiedThisRound);
        else
            driver.Fall();

        driver.WaitUntil(
            () => driver.LeaveHub() && (IsInView("Restart") || Decline("SkipRevive") || Decline("SkipBadge")),
            seconds: 30
        );

        bool IsInView(string name) => driver.VisibleButtons.Exists(button => button.Name == name);

        bool Decline(string name)
        {
            if (IsInView(name) && game.MainButtons.CanPressEndGameButton)
                driver.Click(name);
            return false;
        }
    }
}
