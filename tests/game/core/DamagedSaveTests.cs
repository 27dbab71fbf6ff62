/*
 * Writes one bad value under the known save keys before a game is built, then plays a full round
 * of menus and opens a gift to show that the game still works. PlayWith does this for the theories
 * of the test classes here, which differ only in the damage they pass. The keys come from
 * ListKeys, which plays a short undamaged game and reads the names that game has made. Since the
 * damage goes in through Setup.Prepare, the key list has to be complete before the driver is
 * constructed.
 */
namespace Wendlestrut.Tests.Core;

public class DamagedSaveTests
{
    /// <summary>
    /// The ceiling on coins gained in one trip, so that a damaged number leaking into a payout
    /// shows up as an impossible gain.
    /// </summary>
    const int MostThatARoundTripEarns = 2000;

    /// <summary>Keys that are made on first use, which one short game does not come to.</summary>
    static readonly string[] RareKeys =
    [
        "url",
        "doubleCoinsChance",
        "missionStandLastViewed",
        "missionValue",
        "missionIncrement",
        "missionWorld",
    ];

    /// <summary>
    /// Lazy's default mode lets one thread run ListKeys while others wait, so test classes running
    /// at the same time share a single listing game.
    /// </summary>
    static readonly Lazy<string[]> EveryKey = new(ListKeys);

    /// <summary>Every key has the same bad value, except that a real mission is under way if one is named.</summary>
    /// <remarks>The damages are shared among three classes, which run side by side: each plays a whole round trip.</remarks>
    [Theory]
    [InlineData(9999, null)]
    [InlineData(int.MaxValue, "Stroll")]
    public void ADamagedSaveStillGivesTheWholeGame(object damage, string? mission) => PlayWith(damage, mission);

    /// <summary>
    /// The damage must be an int or a string, as anything else fails the cast in Damage. A null
    /// mission leaves currentMissionID as the key loop left it.
    /// </summary>
    internal static void PlayWith(object damage, string? mission)
    {
        // Read before the driver exists, because the first read plays a whole game of its own,
        // which would otherwise run inside this game's preparation.
        string[] everyKey = EveryKey.Value;
        using var driver = new Driver(new Setup { IsEverythingUnlocked = true, Prepare = Damage });
        Inventory saved = driver.Stage.Inventory;
        // Taken after the damage, so the later check is on the change in coins and not on a
        // balance that may itself be absurd.
        int coins = saved.Coins;
        Assert.False(saved.TimeOfLastAdWatch.TimeUntil > TimeSpan.Zero, "A wait would never end.");
        // The damage may leave no mission at all, which is allowed; one that is active must have
        // sane numbers and a real world.
        if (driver.Stage.Mission.ActiveMission is { } active)
        {
            Assert.InRange(active.Remaining, 1, 1000);
            Assert.InRange(active.Reward, 1, 1000);
            Assert.True(Enum.IsDefined(active.World));
        }

        RoundTrip.Make(driver);
        OpenGift(driver);
        // The trip pays for one go on the prize machine, so it may end poorer by one launch price
        // at most.
        Assert.InRange(saved.Coins - coins, -CharacterLauncherMachine.LaunchPrice, MostThatARoundTripEarns);
        Assert.True(saved.CharacterUnlockCount >= 0 && saved.GiftsOpened > 0, "A count has wrapped round.");

        void Damage(Stage stage)
        {
            foreach (string key in everyKey)
            {
                if (damage is int number)
                    stage.Preferences.SetInt(key, number);
                else
                    stage.Preferences.SetString(key, (string)damage);
            }
            // Comes after the loop, so that the real name replaces any damage under the same key.
            if (mission is not null)
                stage.Preferences.SetString("currentMissionID", mission);
        }
    }

    static void OpenGift(Driver driver)
    {
        // A day is longer than the seven hours that SavedValueTests allows for the wait, so a gift
        // should be due.
        driver.Host.StartedAt += TimeSpan.FromDays(1);
        RoundTrip.EndRun(driver);
        // Read after the run has ended, so that coins from the run are not taken for the gift's.
        int before = driver.Stage.Inventory.Coins;
        driver.WaitUntil(() => driver.Game.MainButtons.CanPressEndGameButton);
        driver.Game.MainButtons.OpenFreeGift();
        driver.WaitUntil(() => driver.Stage.Inventory.Coins > before);
        driver.ReturnToWalking();
    }

    /// <summary>
    /// Opens the character and badge screens first, since some keys exist only once their screen
    /// has asked for them.
    /// </summary>
    static string[] ListKeys()
    {
        using var driver = new Driver(new Setup { Distance = 400, IsEverythingUnlocked = true });
        driver.OpenCharacterSelect();
        driver.OpenBadges();
        Inventory saved = driver.Stage.Inventory;
        // Families of keys are rebuilt from their pattern: slot 0 gives prevMission0, and
        // DeathType.Crack gives DeathCount_Crack. A key listed twice does no harm, as it gets the
        // same value again.
        return
        [
            .. saved.InventoryItems.Keys,
            .. saved.SavedDates.Keys,
            .. saved.SavedStrings.Keys,
            .. RareKeys,
            .. Enumerable.Range(0, Mission.PrevMissionCount).Select(slot => $"prevMission{slot}"),
            .. Enum.GetNames<DeathType>().Select(cause => $"DeathCount_{cause}"),
            .. driver.Stage.References.Characters.Select(character => character.SelectedBadgeItem(driver.Stage).Name),
        ];
    }
}

/// <summary>
/// Pairs the lowest int with a number too long for an int, which is therefore passed as text and
/// stored through SetString.
/// </summary>
public class DamagedSaveAtTheLimitsTests
{
    [Theory]
    [InlineData(int.MinValue, "Ramble")]
    [InlineData("3155378975999999999", null)]
    public void ADamagedSaveStillGivesTheWholeGame(object damage, string? mission) =>
        DamagedSaveTests.PlayWith(damage, mission);
}

/// <summary>
/// One text is no number at all; the other is all digits but far beyond the range of an int.
/// </summary>
public class DamagedSaveOfTextTests
{
    [Theory]
    [InlineData("rubbish", null)]
    [InlineData("9223372036854775807", null)]
    public void ADamagedSaveStillGivesTheWholeGame(object damage, string? mission) =>
        DamagedSaveTests.PlayWith(damage, mission);
}
