namespace Wendlestrut.Tests.Core;

public class DamagedSaveTests
{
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

    static readonly Lazy<string[]> EveryKey = new(ListKeys);

    /// <summary>Every key has the same bad value, except that a real mission is under way if one is named.</summary>
    [Theory]
    [InlineData(9999, null)]
    [InlineData(int.MaxValue, "Stroll")]
    [InlineData(int.MinValue, "Ramble")]
    [InlineData("rubbish", null)]
    [InlineData("9223372036854775807", null)]
    [InlineData("3155378975999999999", null)]
    public void ADamagedSaveStillGivesTheWholeGame(object damage, string? mission)
    {
        string[] everyKey = EveryKey.Value;
        using var driver = new Driver(new Setup { IsEverythingUnlocked = true, Prepare = _ => Damage() });
        Inventory saved = Inventory.Instance;
        int coins = saved.Coins;
        Assert.False(saved.TimeOfLastAdWatch.TimeUntil > TimeSpan.Zero, "A wait would never end.");
        if (Mission.Instance.ActiveMission is { } active)
        {
            Assert.InRange(active.Remaining, 1, 1000);
            Assert.InRange(active.Reward, 1, 1000);
            Assert.True(Enum.IsDefined(active.World));
        }

        RoundTrip.Make(driver);
        OpenGift(driver);
        Assert.InRange(saved.Coins - coins, -CharacterLauncherMachine.LaunchPrice, MostThatARoundTripEarns);
        Assert.True(saved.CharacterUnlockCount >= 0 && saved.GiftsOpened > 0, "A count has wrapped round.");

        void Damage()
        {
            foreach (string key in everyKey)
            {
                if (damage is int number)
                    Preferences.SetInt(key, number);
                else
                    Preferences.SetString(key, (string)damage);
            }
            if (mission is not null)
                Preferences.SetString("currentMissionID", mission);
        }
    }

    static void OpenGift(Driver driver)
    {
        driver.Host.StartedAt += TimeSpan.FromDays(1);
        RoundTrip.EndRun(driver);
        int before = Inventory.Instance.Coins;
        driver.WaitUntil(() => driver.Game.MainButtons.CanPressEndGameButton);
        driver.Game.MainButtons.OpenFreeGift();
        driver.WaitUntil(() => Inventory.Instance.Coins > before);
        driver.ReturnToWalking();
    }

    static string[] ListKeys()
    {
        using var driver = new Driver(new Setup { Distance = 400, IsEverythingUnlocked = true });
        driver.OpenCharacterSelect();
        driver.OpenBadges();
        Inventory saved = Inventory.Instance;
        return
        [
            .. saved.InventoryItems.Keys,
            .. saved.SavedDates.Keys,
            .. saved.SavedStrings.Keys,
            .. RareKeys,
            .. Enumerable.Range(0, Mission.PrevMissionCount).Select(slot => $"prevMission{slot}"),
            .. Enum.GetNames<DeathType>().Select(cause => $"DeathCount_{cause}"),
            .. GlobalReferences.Instance.Characters.Select(character => character.SelectedBadgeItem(driver.Stage).Name),
        ];
    }
}
