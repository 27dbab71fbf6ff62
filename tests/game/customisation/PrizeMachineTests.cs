namespace Wendlestrut.Tests.Customisation;

public class PrizeMachineTests
{
    const int Price = CharacterLauncherMachine.LaunchPrice;

    static CharacterLauncherMachine Machine => Game.Instance.launcherMachine;
    static int Coins => Inventory.Instance.Coins.Value;

    [Fact]
    public void TheFirstPrizeIsCommonLegsAndIsWornOnContinuing() =>
        Isolated.Run(static () =>
        {
            using Driver driver = AtMachine(new Setup { Coins = Price + 30 });
            Assert.InRange(BiPed.Instance!.bellyCenter.Y, 1.8f, 3);
            int coinsBefore = Coins;

            driver.WinPrize();

            CharacterSliceProperties prize = Machine.unlockedSlice!.properties;
            Assert.True(
                Machine.gotNewPiece && prize is LegsSliceProperties { isUnlocked: true, characterProperties.rarity: 1 }
            );
            Assert.Equal(Machine.playerLandedOnTile, Machine.GetTileForPosition(BiPed.Instance.bellyCenter.Z));

            driver.Click("BuyAgain");
            Machine.PurchaseLaunch();
            Assert.False(Machine.hasStartedLaunch);
            Assert.Equal(coinsBefore - Price, Coins);

            driver.Click("Continue");
            driver.Click("PlayWorld");
            driver.Walk(3);
            Assert.Same(prize, BiPed.Instance.properties);
        });

    [Fact]
    public void TheFairsLawnWaitsBelowTheStreetAndLiesOnTheFloorOnceItHasGone() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver();
            driver.Fall();
            Game game = driver.Game;
            game.IsInLauncherSelect = true;
            Transform lawn = Machine.Transform.FindDirectChild("Grounds")!;
            driver.WaitUntil(() => game.levelBackAmount > 0.5f, seconds: 2);
            Assert.True(game.IsLevelDrawn && lawn.Position.Y < game.skySphere.Position.Y - 10);

            driver.WaitUntil(() => !game.IsLevelDrawn, seconds: 2);
            driver.Step();
            Assert.Equal(game.skySphere.Position.Y, lawn.Position.Y, 2);
            driver.WaitUntil(() => game.launcherInAmount == 1, seconds: 2);
            driver.Step();
            Assert.Equal(0, lawn.Position.Y, 2);
        });

    [Fact]
    public void TheClawLiftsAWalkerWhoSankInLava() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { World = WorldType.Lava, Distance = 100 });
            driver.Fall();
            driver.Wait(3);
            BiPed.Instance!.MoveWholeBody(new Vector3(1.5f, 0, 0) - BiPed.Instance.bellyCenter.WithZ(0));
            driver.WaitUntil(() => BiPed.Instance.headCenter.Y < -1);

            driver.Game.IsInLauncherSelect = true;
            driver.WaitUntil(() => Machine.hasClawStoppedMoving, seconds: 5);
        });

    [Fact]
    public void DrawingUntilEverySliceIsWonAddsUpAndNeverSticks() =>
        Isolated.Run(static () =>
        {
            using Driver driver = AtMachine(new Setup { Coins = 1_000_000 });
            int expectedCoins = Coins;
            int repeats = 0;
            while (!GlobalReferences.Instance.characters.All(character => character.isFullyUnlocked))
            {
                driver.WinPrize();

                CharacterLauncherMachine.LaunchType wedge = Machine.GetLaunchTypeForTile(Machine.playerLandedOnTile)!;
                expectedCoins += (Machine.gotNewPiece ? 0 : wedge.coinsToAward) - Price;
                repeats += Machine.gotNewPiece ? 0 : 1;
                Assert.Equal(expectedCoins, Coins);
                Assert.Same(wedge, Machine.launchTypes[Machine.WedgeTypeIndexForRotation(Machine.rotatedToIndex)]);
                Assert.Equal(
                    Machine.GetPositionForTile(Machine.playerLandedOnTile),
                    BiPed.Instance!.bellyCenter.Z,
                    Machine.distancePerTile
                );
                Assert.InRange(Inventory.Instance.CharacterUnlockCount.Value, 1, 1000);
            }
            Assert.NotEqual(0, repeats);
        });

    [Fact]
    public void ClosingDuringALaunchKeepsThePriceAndThePrizeWaiting()
    {
        using var folder = new KeptFolder();
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using Driver driver = AtMachine(new Setup { Coins = 2 * Price, DataFolder = path });
                driver.Click("Buy");
                driver.WaitUntil(() => Machine.amountThroughJump > 0.5f);
                Preferences.SetInt("TileBeforeClosing", Machine.desiredLandingTile);
            }
        );
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using Driver driver = AtMachine(new Setup { Seed = 2, DataFolder = path });
                Assert.Equal((Price, 0), (Coins, Inventory.Instance.CharacterUnlockCount.Value));
                driver.WinPrize();
                Assert.Equal(Preferences.GetInt("TileBeforeClosing", -1), Machine.playerLandedOnTile);
            }
        );
    }

    [Fact]
    public void AFreeLaunchTakesNoCoinsAndKeepsToItsWedge() =>
        Isolated.Run(static () =>
        {
            using Driver driver = AtMachine(new Setup { Coins = Price });
            driver.WinPrize();

            Machine.overrideSelection = 2;
            Machine.LaunchWithoutSpin();
            driver.WaitUntil(() => !Machine.hasStartedLaunch);

            Assert.Equal((0, 3), (Coins, Machine.unlockedSlice!.properties.characterProperties.rarity));
        });

    [Fact]
    public void TheDrawFavoursNewSlicesAndOtherKinds() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver();
            const int Legs = 0,
                Body = 1,
                Head = 2,
                OtherLegs = 3;
            int[] Favours() =>
                [
                    .. Machine
                        .WeighTiles()
                        .Take(4)
                        .Select(weight => weight / Machine.launchTypes[0].chanceOfLandingOnTile),
                ];

            Assert.Equal([18, 0, 0, 18], Favours());

            Machine.GetPropsForTile(Legs)!.Unlock();
            Assert.Equal([0, 18, 18, 6], Favours());

            Machine.GetPropsForTile(Body)!.Unlock();
            Machine.GetPropsForTile(Body)!.Unlock();
            Assert.Equal([0, 0, 180, 180], Favours());

            Machine.GetPropsForTile(Head)!.Unlock();
            Assert.Equal([3, 0, 0, 54], Favours());

            Machine.GetPropsForTile(OtherLegs)!.unlockedValue.Value = -1;
            Assert.Equal(0, Favours()[OtherLegs]);
        });

    static Driver AtMachine(Setup setup)
    {
        var driver = new Driver(setup with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenPrizeMachine();
        return driver;
    }
}
