namespace Wendlestrut.Tests.Core;

public class SavedValueTests
{
    [Fact]
    public void ValuesAreWrittenThroughAndForgottenByAWipe() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            Inventory saved = Inventory.Instance;
            saved.MusicVolume.Value = 0;
            saved.TotalDistanceReached.Value = 7;
            saved.TimeOfLastRevive.SetToNow();
            Assert.Equal(0, Preferences.GetInt("MusicVolume", -1));
            Assert.False(Preferences.Has("TotalDistanceReached"));
            Assert.Matches("^([A-Z][0-9]){4}$", saved.UserID);

            DateTime revived = saved.TimeOfLastRevive.Value;
            saved.Reload();
            Assert.Equal(revived, saved.TimeOfLastRevive.Value);

            Inventory.DeleteAll();
            Assert.Equal(100, saved.MusicVolume.Value);
            Assert.False(saved.TimeOfLastRevive.HasBeenSet);
            Assert.True(saved.StartedPlayingAtTime.HasBeenSet);
        });

    [Fact]
    public void AFreeGiftIsNeverMoreThanSevenHoursAway() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            SavedDate next = Inventory.Instance.TimeOfNextFreeGift;
            next.TimeUntil = TimeSpan.FromDays(400);
            Assert.False(Inventory.CanOpenNextFreeGift);

            WallClock.Override = WallClock.Now.AddHours(7.1);
            Assert.True(Inventory.CanOpenNextFreeGift);
        });

    /// <summary>Every key of a well-used save is given the same bad value, as a number or as a text.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9999)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData("rubbish")]
    [InlineData("9223372036854775807")]
    [InlineData("3155378975999999999")]
    public void ADamagedSaveStillGivesAPlayableGame(object damage) =>
        Isolated.Run(
            KeysOfAPlayedGame.Value,
            damage,
            static (keys, damage) =>
            {
                using var driver = new Driver(
                    new Setup { Prepare = () => Array.ForEach(keys, key => Store(key, damage)) }
                );
                driver.Walk(6);
                if (!World.Instance.AutoRevive)
                {
                    driver.Fall();
                    driver.Restart();
                }
                driver.Walk(2);
                Assert.True(Inventory.Instance.Coins.Value >= 0);
            }
        );

    static readonly Lazy<string[]> KeysOfAPlayedGame = new(() =>
        Isolated.Get(
            0,
            static _ =>
            {
                using var driver = new Driver(new Setup { Distance = 400, IsEverythingUnlocked = true });
                driver.Fall();
                driver.Restart();
                Inventory saved = Inventory.Instance;
                return saved
                    .inventoryItems.Keys.Concat(saved.savedDates.Keys)
                    .Concat(saved.savedStrings.Keys)
                    .ToArray();
            }
        )
    );

    static void Store(string key, object value)
    {
        if (value is int number)
            Preferences.SetInt(key, number);
        else
            Preferences.SetString(key, (string)value);
    }
}
