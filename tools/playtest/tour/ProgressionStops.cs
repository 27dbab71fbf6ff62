/*
 * Photographs what a returning player meets: missions, gifts, a challenge, leaderboards, another
 * walker, stickers and the developer panel. Each stop starts its own run from SeasonedPlayer,
 * changed where it needs another world, saved games or developer rights. The stops that need other
 * people sign in a PretendHub after the start, before the walk or fall that leads to them.
 */
namespace Wendlestrut.Playtest;

static class ProgressionStops
{
    /// <summary>
    /// The stops share this one object; those that need a difference use a with expression, which
    /// makes a changed copy and leaves this as it is.
    /// </summary>
    static readonly Setup SeasonedPlayer = new()
    {
        Distance = 220,
        Coins = 60,
        IsEverythingUnlocked = true,
        HasSeenEveryWorld = true,
    };

    [TourStop("mission-stand", "mission", "mission-toast", "mission-paused", "mission-complete")]
    static void Missions(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer);
        driver.WaitUntilReady();
        driver.Wait(1);
        tour.Shoot("mission-stand");

        driver.Click("OpenMission");
        driver.Wait(1.5f);
        tour.Shoot("mission");

        driver.Click("AcceptMission");
        driver.Wait(1.2f);
        tour.Shoot("mission-toast");

        driver.Click("Pause");
        driver.Wait(1.2f);
        tour.Shoot("mission-paused");
        driver.Click("Resume");

        // The bot walks until no mission is active, so the length of this walk depends on the
        // mission that was offered.
        driver.WalkUntil(new Bot(driver), () => !driver.Stage.Mission.HasActiveMission);
        driver.Wait(0.9f);
        tour.Shoot("mission-complete");
    }

    [TourStop("gift-truck", "gift-opened")]
    static void Truck(Tour tour) => Deliver(tour, WorldType.City, "gift-truck", "gift-opened");

    [TourStop("gift-sleigh")]
    static void Sleigh(Tour tour) => Deliver(tour, WorldType.Holiday, "gift-sleigh");

    /// <summary>
    /// Both waits run for either world, but the second picture is taken only when a name is given:
    /// the truck's gift is shown opened 3.35 seconds after the click, and the sleigh stops at its
    /// arrival.
    /// </summary>
    static void Deliver(Tour tour, WorldType world, string arriving, string? opened = null)
    {
        var driver = tour.Start(
            SeasonedPlayer with
            {
                World = world,
                Prepare = static stage => stage.Preferences.SetInt("Games", 20),
            }
        );
        driver.Fall();
        driver.Click(driver.Game.MainButtons.FreeGiftButton!);
        driver.Wait(1.75f);
        tour.Shoot(arriving);

        driver.Wait(1.6f);
        if (opened != null)
            tour.Shoot(opened);
    }

    [TourStop("challenge", "challenge-run", "challenge-result")]
    static void Challenge(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer with { IsDeveloper = true });
        driver.WaitUntilReady();
        // Taking the row's name with nameof means that renaming the option breaks the build here
        // and not the tour.
        driver.ClickDeveloperRow("Actions", nameof(SROptions.TestChallenge));
        driver.Tap(Key.F1);
        driver.Wait(1.2f);
        tour.Shoot("challenge");

        driver.Walk(3);
        tour.Shoot("challenge-run");

        driver.Fall();
        driver.Wait(5);
        tour.Shoot("challenge-result");
    }

    [TourStop("leaderboard")]
    static void Leaderboard(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer);
        new PretendHub().SignIn(driver.Stage);
        driver.Fall();
        driver.Click("Leaderboards");
        driver.Wait(1.5f);
        tour.Shoot("leaderboard");
    }

    [TourStop("leaderboard-empty")]
    static void EmptyLeaderboard(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer);
        // An empty player list still signs in, which gives the board nobody to list.
        new PretendHub { Players = [] }.SignIn(driver.Stage);
        driver.Fall();
        driver.Click("Leaderboards");
        driver.Wait(1.5f);
        tour.Shoot("leaderboard-empty");
    }

    [TourStop("other-player")]
    static void OtherPlayer(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer);
        new PretendHub().SignIn(driver.Stage);
        var others = driver.Game.OtherPlayers!.Players;
        // The count is tested first, as indexing an empty list would throw. The gap is signed:
        // another walker at Z 232 passes once ours is beyond 229, and one already behind passes
        // too.
        driver.WalkUntil(
            new Bot(driver),
            () => others.Count > 0 && others[0].Pos.Z - (driver.Stage.Player?.AverageFootPos ?? Vector3.Zero).Z < 3
        );
        tour.Shoot("other-player");
    }

    [TourStop("sticker-editor", "sticker-recording", "sticker-saved")]
    static void Stickers(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer);
        driver.WaitUntilReady();
        driver.OpenLink("wendlestrut://makesticker");
        driver.Wait(2);
        tour.Shoot("sticker-editor");

        driver.Click("RecordSticker");
        driver.Wait(1.8f);

        // The clip is cut from real frames.
        driver.IsDrawing = true;
        driver.Drag(driver.PixelOf(driver.Stage.Player!.HeadCenter), driver.Pixel(0.65f, 0.6f), frames: 60);
        tour.Shoot("sticker-recording");
        // Drawing stays on through this wait, so the frames recorded after the drag are real as
        // well.
        driver.Wait(2.4f);
        driver.IsDrawing = false;

        // The copy below needs a finished clip, so this wait must come before it.
        driver.WaitForClip();
        driver.Wait(1);
        tour.Shoot("sticker-saved");
        File.Copy(
            Path.Combine(driver.Host.DataFolder, "tmp.gif"),
            Path.Combine(tour.Folder, "sticker.gif"),
            overwrite: true
        );
    }

    [TourStop("developer-panel")]
    static void Developer(Tour tour)
    {
        var driver = tour.Start(SeasonedPlayer with { IsDeveloper = true });
        driver.WaitUntilReady();
        driver.Tap(Key.F1);
        driver.Wait(0.5f);
        tour.Shoot("developer-panel");
    }
}
