/*
 * Drives the developer panel as a user would, by keys and clicks, and checks that its switches and
 * actions reach the game and the save. StartAsDeveloper gives a ready game with all unlocked, and
 * Act clicks a row on the Actions page. Within a test the clicks build on each other, because
 * nothing is reset in between, so the order of the steps matters. The panel keeps keys from the
 * game while it is open, which is why F1 is tapped before walking.
 */
namespace Wendlestrut.Tests.Progression;

public class DeveloperPanelTests
{
    static Inventory Saved => Inventory.Instance;

    /// <summary>
    /// The caller owns the returned driver and must dispose of it, as the tests do with using.
    /// </summary>
    static Driver StartAsDeveloper(int distance = 220)
    {
        var driver = new Driver(
            new Setup
            {
                Distance = distance,
                IsDeveloper = true,
                IsEverythingUnlocked = true,
                HasSeenEveryWorld = true,
            }
        );
        driver.WaitUntilReady();
        return driver;
    }

    static void Act(Driver driver, string action) => driver.ClickDeveloperRow("Actions", action);

    [Fact]
    public void PlayersCannotOpenItOrTakeStoreShots()
    {
        using var driver = new Driver();
        driver.Tap(Key.F1);
        driver.Tap(Key.S);
        // Stopped time is the sign of a capture under way, so neither the panel nor a store shot
        // may have started.
        Assert.False((bool)(DeveloperPanel.IsVisible(driver.Stage) || driver.Stage.GameState.IsTimeStopped));
    }

    [Fact]
    public void EverySwitchFlipsItsOwnFlagAndThePanelKeepsInputFromTheGame()
    {
        using var driver = StartAsDeveloper();
        // Reflection finds the flags, so a new bool property is tested without a change here. The
        // second click must bring back the old value, which leaves the flags as they were for the
        // steps below.
        foreach (
            var flag in typeof(DebugOptions).GetProperties().Where(property => property.PropertyType == typeof(bool))
        )
        {
            object? before = flag.GetValue(driver.Stage.DebugOptions);
            driver.ClickDeveloperRow("Options", flag.Name);
            Assert.NotEqual(before, flag.GetValue(driver.Stage.DebugOptions));
            driver.Click(flag.Name);
            Assert.Equal(before, flag.GetValue(driver.Stage.DebugOptions));
        }

        // Rows without an entry have no option behind them and are left out. ToDictionary throws
        // if two rows share a name.
        var rows = Scenes.FindAll<DeveloperPanelRow>().Where(row => row.Entry != null).ToDictionary(row => row.Name);
        driver.Click(rows["WorldTypeForChallengeTest"].Less);
        driver.Click(rows["ForceDeathText"].More);
        driver.Click(rows["ForcedCameraAngle"].Less);
        // One click each on rows with different ranges: the world and the death text end at 0,
        // while the camera angle may go below zero.
        Assert.Equal(
            (0, 0, -2),
            (
                driver.Stage.DebugOptions.WorldTypeForChallengeTest,
                driver.Stage.DebugOptions.ForceDeathText,
                driver.Stage.DebugOptions.ForcedCameraAngle
            )
        );
        Assert.NotEqual(" - ", rows["CurrentForcedDeathText"].ValueText.Text);

        // Space must not start the walk while the panel is open, and Escape must close the panel
        // instead of pausing the game.
        driver.Tap(Key.Space);
        driver.Tap(Key.Escape);
        Assert.False(
            DeveloperPanel.IsVisible(driver.Stage) || driver.Game.HasPlayerStartedStepping || driver.Game.IsPaused
        );

        // The close button belongs to the panel of its own game's copy of the window.
        driver.Tap(Key.F1);
        Assert.True(DeveloperPanel.IsVisible(driver.Stage));
        driver.Click("CloseDeveloperPanel");
        Assert.False(DeveloperPanel.IsVisible(driver.Stage));
    }

    [Fact]
    public void TheSwitchesReachTheGame()
    {
        using var driver = StartAsDeveloper();
        (string Option, Func<bool> Holds)[] switches =
        [
            ("Slomo", () => Clock.Scale == 0.5f),
            ("SuperSlomo", () => Clock.Scale == 0.1f),
            ("ForceDontDrawBackground", () => driver.Game.DontDrawBackground),
            ("Force9x16AspectRatio", () => driver.Stage.GameState.AspectRatio == 9 / 16f),
            ("Invincible", StaysUpWhenPushed),
        ];
        // Earlier switches stay on. SuperSlomo must therefore win over Slomo, giving 0.1 and not
        // 0.5, and the push comes last because it could end the walk.
        foreach (var (option, holds) in switches)
        {
            driver.ClickDeveloperRow("Options", option);
            // TryWaitUntil returns false instead of failing by itself, so the message can name the
            // option.
            Assert.True(driver.TryWaitUntil(holds, seconds: 2), option);
        }

        static bool StaysUpWhenPushed()
        {
            // Asks for a real fall at each poll, so this condition changes the game if Invincible
            // has not taken effect.
            BiPed.Instance!.FallOver(DeathType.Stretch, null);
            return !BiPed.Instance.HasFallenOver;
        }
    }

    [Fact]
    public void TheActionsOnTheSaveDoWhatTheySay()
    {
        using var driver = StartAsDeveloper(distance: 40);
        var hat = GlobalReferences.Instance.Characters[^1].Head!;
        // Both start at 3, so that the resets to 0 further down can be seen.
        Saved.Games.Value = Saved.HolidayGiftsOpened.Value = 3;

        (string Action, Func<bool> Holds)[] steps =
        [
            ("Give100Coins", () => Saved.Coins.Value == 100),
            ("ResetGamesCount", () => Saved.Games.Value == 0),
            ("ToggleQZDebugButton", () => !SROptions.Current.IsQZDebugButtonShowing),
            ("UnlockAllCostumes", () => hat.IsUnlocked(driver.Stage)),
            ("LockAllCostumes", () => !hat.IsUnlocked(driver.Stage)),
            (
                "TriggerCapsuleReward",
                () =>
                    GlobalReferences.Instance.Characters.Any(character =>
                        !character.UnlockedByDefault && character.NumSlicesUnlocked(driver.Stage) > 0
                    )
            ),
            ("MakeNextDeliveryAvailableIn10Seconds", () => !Saved.TimeOfNextFreeGift.HasBeenSet),
            ("DistancePlus100", () => Saved.DistanceReached.Value == 140),
            ("DistanceMinus100", () => Saved.DistanceReached.Value == 40),
            ("DistanceMinus100", () => Saved.DistanceReached.Value == 0),
            ("ProgressAdventDay", () => Saved.TimeOfNextHolidayGift.HasBeenSet),
            ("ResetAdventCalendar", () => Saved.HolidayGiftsOpened.Value == 0),
            ("CycleLanguage", () => Translations.Instance.CurrentLanguage == SupportedLanguage.French),
            ("ResetProgress", () => Saved.Coins.Value == 0),
            (
                "SetWindowToCaptureSize",
                () =>
                    (Screen.Width, Screen.Height, driver.Host.IsFullScreen, driver.Stage.GameState.AspectRatio)
                    == (1440, 1920, true, 9 / 16f)
            ),
        ];
        // The steps run in order on one save. Costumes are locked again before the capsule, so a
        // slice unlocked afterwards must come from it. From 40 the distance goes to 140, back to
        // 40 and then to 0, since it stops there instead of reaching -60.
        foreach (var (action, holds) in steps)
        {
            Act(driver, action);
            // Checked at once and without waiting, so an action must have taken effect by the time
            // Act returns.
            Assert.True(holds(), action);
        }

        // Nothing is compared for these: they must be found and clicked without an exception.
        foreach (
            string action in new[]
            {
                "AdsTestSuite",
                "TestRewardedVideoAd",
                "TestInterstitialVideoAd",
                "MakeNextAdAvailable",
            }
        )
            driver.ClickDeveloperRow("Ads", action);
        Act(driver, "TestStarterPromo");
        Act(driver, "TestRetainedPromo");
        // After both promos the last ad counts as watched an hour ago, give or take 0.01 hours,
        // which is 36 seconds.
        Assert.Equal(1, Saved.TimeOfLastAdWatch.TimeSince.TotalHours, 0.01);
    }

    [Fact]
    public void TheActionsOnTheGameDoWhatTheySay()
    {
        using var driver = StartAsDeveloper();

        Act(driver, "CompleteMission");
        // Removes the old stand at once, so that the ActiveInstance used below is the newly
        // spawned one.
        MissionStand.ActiveInstance!.Owner.DestroyNow();
        driver.Host.StartedAt += TimeSpan.FromHours(1);
        Act(driver, "SpawnMissionStand");
        // The mission has to be accepted before it can be completed for its 50 coins.
        MissionStand.ActiveInstance!.AcceptButton();
        Act(driver, "CompleteMission");
        driver.WaitUntil(() => Saved.Coins.Value == 50);

        // Closes the panel, which would otherwise swallow the steps. The walker then has to fall,
        // or there would be nobody to resurrect.
        driver.Tap(Key.F1);
        driver.Walk(4);
        driver.Fall();
        Act(driver, "ResurrectPlayer");
        driver.WaitUntilReady();

        int coins = Saved.Coins.Value;
        Act(driver, "TestReward");
        driver.WaitUntil(() => Saved.Coins.Value == coins + 4);
        Assert.False(Saved.TimeOfNextFreeGift.HasBeenSet);

        // A gift an hour away shows that the action really shortens the wait. The range of 9 to 10
        // seconds allows for the time that passes before the check.
        Saved.TimeOfNextFreeGift.TimeUntil = TimeSpan.FromHours(1);
        Act(driver, "MakeNextDeliveryAvailableIn10Seconds");
        Assert.InRange(Saved.TimeOfNextFreeGift.TimeUntil.TotalSeconds, 9, 10);
        Act(driver, "MakeNextDeliveryAvailable");
        Assert.True(driver.Stage.Inventory.CanOpenNextFreeGift);
    }

    [Fact]
    public void HoldingTheCaptureKeyLeavesTimeRunningAfterwards()
    {
        using var driver = StartAsDeveloper();
        var capture = Scenes.Find<CaptureFrame>()!;
        // One language is enough here and keeps the capture short.
        capture.GrabAllLanguages = false;

        driver.Press(Key.S);
        driver.Step(5);
        driver.Release(Key.S);
        // Time stays stopped after the key is released, because the capture is still running. It
        // may start again only when the capture has ended.
        Assert.True((bool)driver.Stage.GameState.IsTimeStopped);
        driver.WaitUntil(() => !capture.IsCapturing);
        driver.Wait(1);

        Assert.False((bool)driver.Stage.GameState.IsTimeStopped);
        // The window must end at 360 by 480 and not at a capture size such as the 1440 by 1920 of
        // SetWindowToCaptureSize.
        Assert.Equal((360, 480), (Screen.Width, Screen.Height));
    }
}
