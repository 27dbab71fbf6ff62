/*
 * Drives the prize machine through paying, launching and landing, and through the fair's arrival
 * in place of the street. Most tests open it with AtMachine and play a round with WinPrize, while
 * others set the machine's state directly to reach a free launch or the weights of the draw.
 * EverySlice draws in bulk, and its three sealed subclasses let xUnit run the shares in parallel,
 * as it does with separate test classes.
 */
namespace Wendlestrut.Tests.Customisation;

public class PrizeMachineTests
{
    const int Price = CharacterLauncherMachine.LaunchPrice;

    static CharacterLauncherMachine Machine(Driver driver) => driver.Stage.Game.LauncherMachine;

    static int Coins(Driver driver) => driver.Stage.Inventory.Coins.Value;

    [Fact]
    public void TheFirstPrizeIsCommonLegsAndIsWornOnContinuing()
    {
        using Driver driver = AtMachine(new Setup { Coins = Price + 30 });
        Assert.InRange(driver.Stage.Player!.BellyCenter.Y, 1.8f, 3);
        // Read once the machine is open, so the later sum does not depend on what happened on the
        // way there.
        int coinsBefore = Coins(driver);

        driver.WinPrize();

        CharacterSliceProperties prize = Machine(driver).UnlockedSlice!.Properties;
        Assert.True(
            Machine(driver).GotNewPiece
                && prize is LegsSliceProperties { CharacterProperties.Rarity: 1 }
                && prize.IsUnlocked(driver.Stage)
        );

        // The setup leaves only 30 coins to spare after the first launch. Neither the button nor a
        // direct call may then start another launch or take coins.
        driver.Click("BuyAgain");
        Machine(driver).PurchaseLaunch();
        Assert.False(Machine(driver).HasStartedLaunch);
        Assert.Equal(coinsBefore - Price, Coins(driver));

        driver.Click("Continue");
        driver.Click("PlayWorld");
        driver.Walk(3);
        Assert.Same(prize, driver.Stage.Player!.Properties);
    }

    [Fact]
    public void TheFairsLawnWaitsBelowTheStreetAndLiesOnTheFloorOnceItHasGone()
    {
        using var driver = new Driver();
        driver.Fall();
        Game game = driver.Game;
        game.IsInLauncherSelect = true;
        Transform lawn = Machine(driver).Transform.FindDirectChild("Grounds")!;
        driver.WaitUntil(() => game.LevelBackAmount > 0.5f, seconds: 2);
        // While the street is still drawn, the lawn has to stay more than 10 below it, or it would
        // show through.
        Assert.True(game.IsLevelDrawn && lawn.Position.Y < game.SkySphere.Position.Y - 10);

        driver.WaitUntil(() => !game.IsLevelDrawn, seconds: 2);
        // One more frame lets the lawn be placed from the state that ended the wait.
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
        // Shifts the body so that the belly comes to x 1.5 and y 0. WithZ(0) takes z out of the
        // difference, so the walker keeps its place along the street: from (0.5, 1, 90) the shift
        // is (1, -1, 0).
        driver.Stage.Player!.MoveWholeBody(new Vector3(1.5f, 0, 0) - driver.Stage.Player!.BellyCenter.WithZ(0));
        driver.WaitUntil(() => driver.Stage.Player!.HeadCenter.Y < -1);

        driver.Game.IsInLauncherSelect = true;
        // The wait is the check: the claw has to come to rest within 5 seconds, though the walker
        // started below the floor.
        driver.WaitUntil(() => Machine(driver).HasClawStoppedMoving, seconds: 5);
    }

    [Fact]
    public void ClosingDuringALaunchKeepsThePriceAndThePrizeWaiting()
    {
        using var folder = new KeptFolder();
        {
            using Driver driver = AtMachine(new Setup { Coins = 2 * Price, DataFolder = folder.Path });
            driver.Click("Buy");
            // Stops in mid-jump, when the launch has been paid for but its prize not yet given.
            driver.WaitUntil(() => Machine(driver).AmountThroughJump > 0.5f);
            // The test's own key in the game's preferences carries the tile over to the second
            // driver through the kept folder.
            driver.Stage.Preferences.SetInt("TileBeforeClosing", Machine(driver).DesiredLandingTile);
        }
        {
            using Driver driver = AtMachine(new Setup { Seed = 2, DataFolder = folder.Path });
            Assert.Equal((Price, 0), (Coins(driver), driver.Stage.Inventory.CharacterUnlockCount.Value));
            driver.WinPrize();
            // The default of -1 keeps a lost key from passing for tile 0.
            Assert.Equal(driver.Stage.Preferences.GetInt("TileBeforeClosing", -1), Machine(driver).PlayerLandedOnTile);
        }
    }

    [Fact]
    public void AFreeLaunchTakesNoCoinsAndKeepsToItsWedge()
    {
        using Driver driver = AtMachine(new Setup { Coins = Price });
        driver.WinPrize();

        // The first prize used up the coins, so this launch can only go ahead free. Selections
        // count from 0 and rarities from 1, hence the 3 expected below.
        Machine(driver).OverrideSelection = 2;
        Machine(driver).LaunchWithoutSpin();
        driver.WaitUntil(() => !Machine(driver).HasStartedLaunch);

        Assert.Equal((0, 3), (Coins(driver), Machine(driver).UnlockedSlice!.Properties.CharacterProperties.Rarity));
    }

    [Fact]
    public void TheDrawFavoursNewSlicesAndOtherKinds()
    {
        using var driver = new Driver();
        const int Legs = 0,
            Body = 1,
            Head = 2,
            OtherLegs = 3;
        // Divides each weight by the basic chance of the first launch type, which leaves the bare
        // factors for the first four tiles.
        int[] Favours() =>
            [
                .. Machine(driver)
                    .WeighTiles()
                    .Take(4)
                    .Select(weight => weight / Machine(driver).LaunchTypes[0].ChanceOfLandingOnTile),
            ];

        // At the start only legs can be drawn, and both pairs weigh the same.
        Assert.Equal([18, 0, 0, 18], Favours());

        Machine(driver).GetPropsForTile(Legs)!.Unlock(driver.Stage);
        // The legs just won drop to 0. The body and head now carry 18, and the other legs, being
        // of the kind already won, a third of that.
        Assert.Equal([0, 18, 18, 6], Favours());

        Machine(driver).GetPropsForTile(Body)!.Unlock(driver.Stage);
        Machine(driver).GetPropsForTile(Body)!.Unlock(driver.Stage);
        // After two body unlocks, the head and the other legs rise to ten times 18.
        Assert.Equal([0, 0, 180, 180], Favours());

        Machine(driver).GetPropsForTile(Head)!.Unlock(driver.Stage);
        // With all three slices won, the first legs return at a sixth of 18, while the other legs,
        // still new, stand at three times 18.
        Assert.Equal([3, 0, 0, 54], Favours());

        // An unlocked value of -1 keeps a slice out of the draw.
        Machine(driver).GetPropsForTile(OtherLegs)!.UnlockedValue(driver.Stage).Value = -1;
        Assert.Equal(0, Favours()[OtherLegs]);
    }

    static Driver AtMachine(Setup setup)
    {
        var driver = new Driver(setup with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenPrizeMachine();
        return driver;
    }

    /// <summary>
    /// Hundreds of draws, in classes of their own so that they run beside the machine's other tests and beside each
    /// other. Each class is given every slice but its share of them, a mix of legs, bodies and heads of every rarity,
    /// and draws until it has won its share too; together they win every slice.
    /// </summary>
    public abstract class EverySlice(int share)
    {
        /// <summary>
        /// Must match the number of subclasses below, whose shares run from 0 to 2. A share without
        /// a class would never be drawn.
        /// </summary>
        const int Shares = 3;

        [Fact]
        public void DrawingUntilEverySliceIsWonAddsUpAndNeverSticks()
        {
            using Driver driver = AtMachine(new Setup { Coins = 1_000_000 });
            WinAllButShare(driver.Stage);
            int expectedCoins = Coins(driver);
            int repeats = 0;
            // Has no limit of its own: a draw that stopped offering the missing slices would keep
            // it running.
            while (!driver.Stage.References.Characters.All(character => character.IsFullyUnlocked(driver.Stage)))
            {
                driver.WinPrize();

                CharacterLauncherMachine.LaunchType wedge = Machine(driver)
                    .GetLaunchTypeForTile(Machine(driver).PlayerLandedOnTile)!;
                // Each launch costs the price, and a repeat pays back its wedge's coins. A repeat
                // thus changes the balance by CoinsToAward - Price, a new piece by -Price.
                expectedCoins += (Machine(driver).GotNewPiece ? 0 : wedge.CoinsToAward) - Price;
                repeats += Machine(driver).GotNewPiece ? 0 : 1;
                Assert.Equal(expectedCoins, Coins(driver));
                // The wedge is worked out twice, from the tile landed on and from the wheel's
                // rotation, and both must agree.
                Assert.Same(
                    wedge,
                    Machine(driver).LaunchTypes[
                        Machine(driver).WedgeTypeIndexForRotation(Machine(driver).RotatedToIndex)
                    ]
                );
                // The last argument is a tolerance: the walker may lie up to one tile's length
                // from the tile's position.
                Assert.Equal(
                    Machine(driver).GetPositionForTile(Machine(driver).PlayerLandedOnTile),
                    driver.Stage.Player!.BellyCenter.Z,
                    Machine(driver).DistancePerTile
                );
                Assert.InRange(driver.Stage.Inventory.CharacterUnlockCount.Value, 1, 1000);
            }
            // Shows that the run included repeats, so the coins paid back were really put to the
            // test.
            Assert.NotEqual(0, repeats);
        }

        void WinAllButShare(Stage stage)
        {
            for (int index = 0; index < CharacterProperties.NumCharacters(stage); index++)
            {
                for (int type = 0; type < CharacterSlice.NumSliceTypes; type++)
                {
                    var slice = CharacterSliceProperties.GetPropertiesForCharacterAndType(
                        stage,
                        index,
                        (SliceType)type
                    )!;
                    // Character 0 leaves type 0 to share 0, type 1 to share 1 and type 2 to share
                    // 2; character 1 is shifted by one, so its type 0 falls to share 1. Each slice
                    // thus belongs to exactly one share. Slices already unlocked are passed over,
                    // so none is unlocked twice.
                    if ((index + type) % Shares != share && !slice.IsUnlocked(stage))
                        slice.Unlock(stage);
                }
            }
        }
    }

    public sealed class EverySliceFirstShare() : EverySlice(share: 0);

    public sealed class EverySliceSecondShare() : EverySlice(share: 1);

    public sealed class EverySliceThirdShare() : EverySlice(share: 2);
}
