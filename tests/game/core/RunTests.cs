/*
 * Drives whole runs through the public controls and checks what a player would notice: scoring,
 * pausing, falling, restarting, coins and menus. Each test builds its own Driver and so its own
 * game, mostly from PastTutorial. Waits are part of the checks, since many values ease or fly to
 * their target: a test often reads once partway and again after things have settled.
 */
namespace Wendlestrut.Tests.Core;

public class RunTests
{
    /// <summary>
    /// Makes a new Setup at each use. Starting at 20 puts the next checkpoint at 40, which several
    /// tests count on.
    /// </summary>
    static Setup PastTutorial => new() { Distance = 20 };

    [Fact]
    public void CleanStepsScoreCombosAndACheckpointPaysOut()
    {
        using var driver = new Driver(PastTutorial);
        var bot = new Bot(driver);
        driver.WalkUntil(bot, () => driver.Game.ThisGame.CheckpointsCleared > 0);
        Assert.True(driver.Stage.Score.CurrentScore > bot.Landings, "combos add to the point for each step");

        // Half a second is enough for the flag at 40 to stand fully up, but not for the coins to
        // reach the counter: the inventory is paid at once and the display catches up later.
        driver.Wait(0.5f);
        Assert.Equal(1, driver.Stage.Checkpoints.Single(marker => marker.DistanceRequired == 40).UpRightAmount);
        int coins = driver.Stage.Inventory.Coins.Value;
        Assert.True(coins >= 2 * driver.Stage.World.CheckpointNormalCoinsAmount);
        Assert.True(driver.Stage.Score.CoinCounter.DesiredValue < coins, "the counter waits for the coins to arrive");

        // Two seconds after the checkpoint the coins have landed, and the counter must agree with
        // the inventory.
        driver.Wait(1.5f);
        Assert.Equal(coins, driver.Stage.Score.CoinCounter.DesiredValue);
    }

    [Fact]
    public void TheMouseWalksUnlessItIsOnAButton()
    {
        using var driver = new Driver(PastTutorial);
        driver.WaitUntilReady();
        // This click is a mouse press like any other, so it would start a step if the button did
        // not take it.
        driver.Click("Pause");
        Assert.True(driver.Game.IsPaused);
        Assert.False(driver.Game.HasPlayerStartedStepping);

        driver.Tap(Key.Escape);
        driver.Wait(1);
        // A drag that ends where it began is a press held for 12 frames, here away from any
        // button, so it must count as a step.
        driver.Drag(driver.Pixel(0.5f, 0.4f), driver.Pixel(0.5f, 0.4f), frames: 12);
        Assert.True(driver.Game.HasPlayerStartedStepping);
    }

    [Fact]
    public void ACrackSlowsTimeAndZoomsInAndTheNextRunStartsAtTheLastCheckpoint()
    {
        using var driver = new Driver(PastTutorial);
        Game game = driver.Game;
        // Going beyond 43 makes the last checkpoint, at 40, differ from the distance reached, so
        // the final check can tell which of them the new run starts from.
        driver.WalkUntil(new Bot(driver), () => driver.Stage.Inventory.DistanceReached.Value > 43);
        driver.StepOnCrack();
        Assert.Equal(DeathType.Crack, driver.Stage.Player!.DeathType);

        // The slowing and the zoom take a moment to set in, so they are read shortly after the
        // fall.
        driver.Wait(0.3f);
        Assert.InRange(driver.Stage.Clock.Scale, 0.01f, 0.3f);
        Assert.True(driver.Stage.MainCamera.FieldOfView < 0.8f * game.DefaultFieldOfView);

        driver.Restart();
        Assert.Equal(1, driver.Stage.Clock.Scale);
        Assert.Equal(1, driver.Stage.Inventory.Games.Value);
        Assert.Equal(40, game.GetDistanceForWorldPosition(driver.Stage.PlayerPos.Z + 1));
    }

    [Fact]
    public void ANewcomersFallRestartsByItselfAndIsNotCounted()
    {
        // With no Setup the player is new to the game.
        using var driver = new Driver();
        driver.Fall();
        // Nothing here calls Restart, so walking becomes possible again only if the game restarts
        // by itself.
        driver.WaitUntil(() => driver.CanWalk, seconds: 4);
        Assert.Equal(0, driver.Stage.Inventory.Games.Value);
    }

    [Fact]
    public void ARewindUndoesAFall()
    {
        using var driver = new Driver(PastTutorial);
        driver.Walk(4);
        driver.StepOnCrack();
        // Taken after the fall, so a higher score later shows that the count carried on from
        // there.
        int score = driver.Stage.Score.CurrentScore;
        driver.Wait(1);

        Assert.True(driver.Stage.Player!.StartRevive());
        driver.WaitUntilReady();
        driver.Wait(1.5f);
        driver.Walk(3);
        Assert.True(driver.Stage.Score.CurrentScore > score);
        // No reload means that the same scene went on, and that this was not a restart in
        // disguise.
        Assert.Equal(0, driver.Stage.GameState.SceneReloads);
    }

    [Fact]
    public void CoinsBestAndDistanceSurviveARestart()
    {
        // Two games use one folder in turn. Play disposes its driver before Load makes another, so
        // the second game has to get its numbers from the folder.
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        (int Coins, int Best, int Distance) played = Play(folder.FullName);
        (int, int, int) loaded = Load(folder.FullName);
        // Deleted ahead of the comparisons, so that a mismatch does not leave the folder behind.
        folder.Delete(recursive: true);

        Assert.True(played is { Coins: > 0, Best: > 0 });
        Assert.Equal(played, loaded);

        static (int, int, int) Play(string folder)
        {
            using var driver = new Driver(new Setup { DataFolder = folder });
            driver.WalkUntil(new Bot(driver), () => driver.Stage.Inventory.DistanceReached.Value > 22);
            driver.Fall();
            return Progress(driver.Stage);
        }

        static (int, int, int) Load(string folder)
        {
            using var driver = new Driver(new Setup { DataFolder = folder });
            // Having walked past 22, the player has cleared the flag at 20, and the next game
            // starts from it.
            Assert.Equal(20, driver.Game.DistanceReachedAtStartScene);
            return Progress(driver.Stage);
        }

        // The conversion to int copies the numbers out, so they can be compared after their game
        // is gone.
        static (int, int, int) Progress(Stage stage) =>
            (stage.Inventory.Coins, stage.Inventory.BestScore, stage.Inventory.DistanceReached);
    }

    [Fact]
    public void APauseStopsTimeAndEasesBackIn()
    {
        using var driver = new Driver(PastTutorial);
        // Before the first step there is no run to pause, so Escape must do nothing.
        driver.Tap(Key.Escape);
        Assert.False(driver.Game.IsPaused);

        driver.Walk(2);
        driver.Tap(Key.Escape);
        Assert.Equal(0, driver.Stage.Clock.Scale);

        driver.Tap(Key.Escape);
        // Time returns gradually: a quarter of a second after resuming it is partway, and by 0.55
        // seconds it is at full scale.
        driver.Wait(0.25f);
        Assert.InRange(driver.Stage.Clock.Scale, 0.2f, 0.8f);
        driver.Wait(0.3f);
        Assert.Equal(driver.Game.GameplayTimeScale, driver.Stage.Clock.Scale);
    }

    [Fact]
    public void LeavingForAMenuCancelsTheRunAndMenusLeadBackTheWayTheyCame()
    {
        using var driver = new Driver(PastTutorial with { IsEverythingUnlocked = true });
        Game game = driver.Game;
        driver.Walk(2);
        // Opening a menu in the middle of a run ends that run without adding it to the count of
        // games.
        game.IsInWorldSelect = true;
        Assert.True(game.HasEndedGame);
        Assert.Equal(0, driver.Stage.Inventory.Games.Value);

        // The menus are opened one on top of another, so closing badges must uncover the
        // characters, and closing those the world menu.
        game.IsInCharacterSelect = true;
        game.IsInBadgeSelect = true;
        game.IsInBadgeSelect = false;
        Assert.Equal(MenuState.CharacterSelect, game.MenuState);
        game.IsInCharacterSelect = false;
        Assert.Equal(MenuState.WorldSelect, game.MenuState);
    }

    [Fact]
    public void AMixedAwardAndDeliveredPresentsAddUpExactly()
    {
        using var driver = new Driver(PastTutorial);
        Game game = driver.Game;
        driver.Walk(1);
        // Lets anything earned by the step arrive before the starting totals are read.
        driver.Wait(2);
        (int coins, int score) = (driver.Stage.Inventory.Coins, driver.Stage.Score.CurrentScore);

        game.AddCollectedCoinsMixed(7, Vector3.Up, Quaternion.Identity, CoinDestination.CoinCounterMainMenu, count: 3);
        game.AddHolidayPresents(5, gotoPlayer: false, Vector3.Zero);
        game.AddHolidayPresents(3, gotoPlayer: true, Vector3.Zero, timeToFly: 0.4f);
        // While things are still in flight the value is the seven coins alone: the presents add
        // nothing to it.
        Assert.Equal((4, 7), (game.TotalNumberOfTransientCollectedCoinEntities, game.TransientCollectedCoinValue));

        driver.Wait(2);
        Assert.True(game.AreCoinsFinished);
        Assert.Equal((coins + 7, score + 5), (driver.Stage.Inventory.Coins.Value, driver.Stage.Score.CurrentScore));
    }

    [Fact]
    public void EveryCoinSparklesAndTheSparklesAreReused()
    {
        using var driver = new Driver(PastTutorial);
        driver.WaitUntilReady();
        (int Shown, int Made) first = ThrowCoin();
        Assert.True(first.Shown > 0);
        // Equal pairs mean that the second coin showed as many sparkles and that the pool made no
        // new copies for it.
        Assert.Equal(first, ThrowCoin());

        (int, int) ThrowCoin()
        {
            driver.Game.AddCollectedCoin(Vector3.Up, Quaternion.Identity, CoinDestination.CoinCounterMainMenu);
            driver.Wait(0.3f);
            // Counted while the sparkles are alight; the later count includes inactive copies and
            // so gives every one the pool has made.
            int shown = Sparkles(includeInactive: false);
            driver.Wait(2);
            return (shown, Sparkles(includeInactive: true));
        }

        // Other effects are poolable too, so copies are matched by the pool that owns them.
        int Sparkles(bool includeInactive) =>
            driver
                .Stage.Scenes.FindAll<PoolableAsset>(includeInactive)
                .Count(copy => copy.OwnerPool == driver.Game.SparklePool);
    }

    [Fact]
    public void TheDeveloperKeysReplayARecordedWalk()
    {
        using var driver = new Driver(PastTutorial with { IsDeveloper = true });
        driver.WaitUntilReady();
        driver.Tap(Key.R);
        driver.Wait(2);
        driver.Walk(1);
        driver.Wait(1);
        // The target for the replay. From here on the test taps only P and drives no step, so the
        // position compared at the end is where the replay left the player.
        float walked = driver.Stage.PlayerPos.Z;

        driver.Tap(Key.P);
        driver.Wait(3);
        driver.Tap(Key.P);
        driver.Wait(3);
        Assert.True(driver.Game.HasPlayerStartedStepping);
        Assert.Equal(walked, driver.Stage.PlayerPos.Z, tolerance: 0.35f);
    }
}
