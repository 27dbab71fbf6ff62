namespace Wendlestrut.Tests.Customisation;

public class PrizeMachineTests
{
    const int Price = CharacterLauncherMachine.LaunchPrice;

    static CharacterLauncherMachine Machine => Game.Instance.LauncherMachine;
    static int Coins => Inventory.Instance.Coins.Value;

    [Fact]
    public void TheFirstPrizeIsCommonLegsAndIsWornOnContinuing()
    {
        using Driver driver = AtMachine(new Setup { Coins = Price + 30 });
        Assert.InRange(BiPed.Instance!.BellyCenter.Y, 1.8f, 3);
        int coinsBefore = Coins;

        driver.WinPrize();

        CharacterSliceProperties prize = Machine.UnlockedSlice!.Properties;
        Assert.True(
            Machine.GotNewPiece
                && prize is LegsSliceProperties { CharacterProperties.Rarity: 1 }
                && prize.IsUnlocked(driver.Stage)
        );
        Assert.Equal(Machine.PlayerLandedOnTile, Machine.GetTileForPosition(BiPed.Instance.BellyCenter.Z));

        driver.Click("BuyAgain");
        Machine.PurchaseLaunch();
        Assert.False(Machine.HasStartedLaunch);
        Assert.Equal(coinsBefore - Price, Coins);

        driver.Click("Continue");
        driver.Click("PlayWorld");
        driver.Walk(3);
        Assert.Same(prize, BiPed.Instance.Properties);
    }

    [Fact]
    public void TheFairsLawnWaitsBelowTheStreetAndLiesOnTheFloorOnceItHasGone()
    {
        using var driver = new Driver();
        driver.Fall();
        Game game = driver.Game;
        game.IsInLauncherSelect = true;
        Transform lawn = Machine.Transform.FindDirectChild("Grounds")!;
        driver.WaitUntil(() => game.LevelBackAmount > 0.5f, seconds: 2);
        Assert.True(game.IsLevelDrawn && lawn.Position.Y < game.SkySphere.Position.Y - 10);

        driver.WaitUntil(() => !game.IsLevelDrawn, seconds: 2);
        driver.Step();
        Assert.Equal(game.SkySphere.Position.Y, lawn.Position.Y, 2);
        driver.WaitUntil(() => game.LauncherInAmount == 1, seconds: 2);
        driver.Step();
        Assert.Equal(0, lawn.Position.Y, 2);
    }

    [Fact]
    public void TheClawLiftsAWalkerWhoSankInLava()
    {
        using var driver = new Driver(new Setup { World = WorldType.Lava, Distance = 100 });
        driver.Fall();
        driver.Wait(3);
        BiPed.Instance!.MoveWholeBody(new Vector3(1.5f, 0, 0) - BiPed.Instance.BellyCenter.WithZ(0));
        driver.WaitUntil(() => BiPed.Instance.HeadCenter.Y < -1);

        driver.Game.IsInLauncherSelect = true;
        driver.WaitUntil(() => Machine.HasClawStoppedMoving, seconds: 5);
    }

    [Fact]
    public void ClosingDuringALaunchKeepsThePriceAndThePrizeWaiting()
    {
        using var folder = new KeptFolder();
        {
            using Driver driver = AtMachine(new Setup { Coins = 2 * Price, DataFolder = folder.Path });
            driver.Click("Buy");
            driver.WaitUntil(() => Machine.AmountThroughJump > 0.5f);
            Preferences.SetInt("TileBeforeClosing", Machine.DesiredLandingTile);
        }
        {
            using Driver driver = AtMachine(new Setup { Seed = 2, DataFolder = folder.Path });
            Assert.Equal((Price, 0), (Coins, Inventory.Instance.CharacterUnlockCount.Value));
            driver.WinPrize();
            Assert.Equal(Preferences.GetInt("TileBeforeClosing", -1), Machine.PlayerLandedOnTile);
        }
    }

    [Fact]
    public void AFreeLaunchTakesNoCoinsAndKeepsToItsWedge()
    {
        using Driver driver = AtMachine(new Setup { Coins = Price });
        driver.WinPrize();

        Machine.OverrideSelection = 2;
        Machine.LaunchWithoutSpin();
        driver.WaitUntil(() => !Machine.HasStartedLaunch);

        Assert.Equal((0, 3), (Coins, Machine.UnlockedSlice!.Properties.CharacterProperties.Rarity));
    }

    [Fact]
    public void TheDrawFavoursNewSlicesAndOtherKinds()
    {
        using var driver = new Driver();
        const int Legs = 0,
            Body = 1,
            Head = 2,
            OtherLegs = 3;
        int[] Favours() =>
            [.. Machine.WeighTiles().Take(4).Select(weight => weight / Machine.LaunchTypes[0].ChanceOfLandingOnTile)];

        Assert.Equal([18, 0, 0, 18], Favours());

        Machine.GetPropsForTile(Legs)!.Unlock(driver.Stage);
        Assert.Equal([0, 18, 18, 6], Favours());

        Machine.GetPropsForTile(Body)!.Unlock(driver.Stage);
        Machine.GetPropsForTile(Body)!.Unlock(driver.Stage);
        Assert.Equal([0, 0, 180, 180], Favours());

        Machine.GetPropsForTile(Head)!.Unlock(driver.Stage);
        Assert.Equal([3, 0, 0, 54], Favours());

        Machine.GetPropsForTile(OtherLegs)!.UnlockedValue(driver.Stage).Value = -1;
        Assert.Equal(0, Favours()[OtherLegs]);
    }

    static Driver AtMachine(Setup setup)
    {
        var driver = new Driver(setup with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenPrizeMachine();
        return driver;
    }

    /// <summary>Hundreds of draws: on a class of its own, so that it runs beside the machine's other tests.</summary>
    public sealed class EverySlice
    {
        [Fact]
        public void DrawingUntilEverySliceIsWonAddsUpAndNeverSticks()
        {
            using Driver driver = AtMachine(new Setup { Coins = 1_000_000 });
            int expectedCoins = Coins;
            int repeats = 0;
            while (!GlobalReferences.Instance.Characters.All(character => character.IsFullyUnlocked(driver.Stage)))
            {
                driver.WinPrize();

                CharacterLauncherMachine.LaunchType wedge = Machine.GetLaunchTypeForTile(Machine.PlayerLandedOnTile)!;
                expectedCoins += (Machine.GotNewPiece ? 0 : wedge.CoinsToAward) - Price;
                repeats += Machine.GotNewPiece ? 0 : 1;
                Assert.Equal(expectedCoins, Coins);
                Assert.Same(wedge, Machine.LaunchTypes[Machine.WedgeTypeIndexForRotation(Machine.RotatedToIndex)]);
                Assert.Equal(
                    Machine.GetPositionForTile(Machine.PlayerLandedOnTile),
                    BiPed.Instance!.BellyCenter.Z,
                    Machine.DistancePerTile
                );
                Assert.InRange(Inventory.Instance.CharacterUnlockCount.Value, 1, 1000);
            }
            Assert.NotEqual(0, repeats);
        }
    }
}
