/*
 * Checks what the player is offered after a fall: revives, adverts, doubled coins, the upload
 * canvas and new badges. Start builds a driver with a known purse and can register a PretendAds as
 * the advert provider; FallToMenu then brings the player to the end-of-run menu, restarting first
 * if needed. The tests force an offer through debug options or menu flags, click it and compare
 * the coins. PretendAds keeps the listeners it is handed and answers them directly, so a test
 * decides when and how an advert ends.
 */
namespace Wendlestrut.Tests;

public class OfferTests
{
    /// <summary>
    /// The rows pin the floor and the first rise: a negative score still costs 40, 149 is the last
    /// score shown at that price, and 150 already costs 60.
    /// </summary>
    [Theory]
    [InlineData(-5, 40)]
    [InlineData(149, 40)]
    [InlineData(150, 60)]
    [InlineData(200, 80)]
    public void AReviveCostsMoreAsTheScoreGrows(int score, int cost) =>
        Assert.Equal(cost, MainButtons.GetReviveCoinCostForScore(score));

    [Fact]
    public void ReviveIsOfferedOnlyUnderItsOptionOnceARunAndPaidFor()
    {
        using Driver driver = Start();
        MainButtons menus = driver.Game.MainButtons;
        FallToMenu(driver);
        Assert.False(menus.ShouldShowAnyUpsellsBeforeGameOver);
        Assert.DoesNotContain(driver.VisibleButtons, button => button.Name is "WatchAd" or "Upload");
        // The boards' button stays for everybody: pressing it asks a player who is not signed in to sign up.
        Assert.Contains(driver.VisibleButtons, button => button.Name == "Leaderboards");

        // The player has already died, so the next FallToMenu starts a new run with the option on.
        driver.Stage.DebugOptions.ForceAlwaysShowReviveOption = true;
        FallToMenu(driver);
        // Read after the fall, so coins picked up on the walk do not upset the comparison below.
        int coins = Inventory.Instance.Coins;
        // While a revive is on offer the run is not over yet.
        Assert.False(driver.Game.HasEndedGame);
        driver.Click("ReviveByCoins");
        driver.WaitUntilReady();
        Assert.Equal(coins - 40, Inventory.Instance.Coins.Value);

        // The revived player falls again in the same run. The option is still on, but the run has
        // had its revive, so the game ends.
        FallToMenu(driver);
        Assert.True(driver.Game.HasEndedGame);

        // This one restarts first, and a new run may offer a revive again. Left unanswered, the
        // offer must give way to the end of the game within 8 seconds.
        FallToMenu(driver);
        Assert.True(menus.ShouldShowReviveMenu);
        driver.WaitUntil(() => driver.Game.HasEndedGame, seconds: 8);
    }

    [Fact]
    public void AnAdvertMutesTheGameAndPaysFortyOnlyWhenWatchedToTheEnd()
    {
        var ads = new PretendAds();
        using Driver driver = Start(ads);
        driver.Stage.DebugOptions.ForceAlwaysShowAdIfAvailable = true;
        FallToMenu(driver);
        int coins = Inventory.Instance.Coins;

        // As an abandoned advert for double coins leaves it.
        driver.Game.MainButtons.AdIsForDoubleCoins = true;
        // Both results are measured against the same starting coins, which works because the
        // incomplete one comes first and pays nothing. It must also leave the button up for the
        // second click.
        foreach (
            (string result, int pay) in new[]
            {
                ("incentivized_result_incomplete", 0),
                ("incentivized_result_complete", 40),
            }
        )
        {
            driver.Click("WatchAd");
            driver.WaitUntil(() => ads.IsShowing);
            Assert.True(driver.Game.MainButtons.ShouldMuteSoundForAd);
            // The listener is called inside End, so the coins can be checked without running a
            // frame.
            ads.End(result);
            Assert.Equal(coins + pay, Inventory.Instance.Coins.Value);
        }

        driver.Click("Restart");
        Assert.False(driver.Game.MainButtons.ShouldMuteSoundForAd);
        Assert.True(ads.Fetches > 0);
    }

    [Fact]
    public void AReviveByAdvertIsOwedUntilTheNextFallAndPaysNothing()
    {
        var ads = new PretendAds();
        using Driver driver = Start(ads);
        driver.Stage.DebugOptions.ForceAlwaysShowReviveOption = true;
        FallToMenu(driver);
        driver.Click("ReviveByVideo");
        driver.WaitUntilReady();
        // The player is revived first and the advert is held back; the next fall brings it up.
        Assert.False(ads.IsShowing);

        FallToMenu(driver);
        driver.WaitUntil(() => ads.IsShowing);
        int coins = Inventory.Instance.Coins;
        // The same result that pays 40 for a watched advert must add nothing here, because the
        // revive was the reward.
        ads.End("incentivized_result_complete");
        driver.WaitUntil(() => driver.Game.HasEndedGame);
        Assert.Equal(coins, Inventory.Instance.Coins.Value);
    }

    [Fact]
    public void ACompletedMissionMayDoubleTheRunSCoins()
    {
        var ads = new PretendAds();
        using Driver driver = Start(ads);
        Inventory.Instance.GetItem("doubleCoinsChance")!.Value = 10;
        driver.Walk(1);
        driver.Game.ThisGame.MissionCompleted = true;
        // Gives the run coins to double even if the short walk picks up none.
        driver.Game.ThisGame.CoinsCollected += 17;
        FallToMenu(driver);
        // Taken after the fall: the balance at that moment plus the run's own coins is what
        // doubling must reach.
        int expected = Inventory.Instance.Coins + driver.Game.ThisGame.CoinsCollected;

        driver.Click("DoubleByVideo");
        driver.WaitUntil(() => ads.IsShowing);
        ads.End("incentivized_result_complete");
        // Besides paying, using the offer must bring the chance down from 10 to 3.
        Assert.Equal(
            (expected, 3),
            (Inventory.Instance.Coins.Value, Inventory.Instance.GetItem("doubleCoinsChance")!.Value)
        );

        // The panel must not stay up to be cashed in again.
        Assert.False(driver.Game.MainButtons.ShouldShowDoubleCoinsMenu);
    }

    [Fact]
    public void TheUploadCanvasAndTheInterstitialAreWithheldButWorkWhenAskedFor()
    {
        var ads = new PretendAds { HasInterstitial = true };
        using Driver driver = Start(ads);
        MainButtons menus = driver.Game.MainButtons;
        Inventory.Instance.GamesSinceShowedUploadCanvas.Value = 500;
        FallToMenu(driver);
        // Neither a long gap since the last upload canvas nor an available interstitial may bring
        // either up unasked.
        Assert.False(menus.ShouldShowUploadCanvas || menus.HideButtonsAndWatchAd || ads.IsShowing);

        menus.ShouldShowUploadCanvas = true;
        driver.WaitUntil(() => menus.IsUploadCanvasFullyUp && menus.UploadCanvas!.Owner.IsActive);
        driver.Tap(Key.Space);
        // The player must still be dead: the Space that closes the canvas must not also restart
        // the run.
        driver.WaitUntil(() => !menus.UploadCanvas!.Owner.IsActive && driver.Game.PlayerHasDiedThisRound);

        menus.HideButtonsAndWatchInterstitialAd = true;
        driver.WaitUntil(() => ads.IsShowing);
        Assert.True(menus.BottomButtonsInAmount == 0 && Inventory.Instance.TimeOfLastInterstitial.HasBeenSet);
    }

    [Fact]
    public void AnInterstitialThatFailsAtOnceDoesNotLeaveTheGameMuted()
    {
        using Driver driver = Start(new PretendAds { HasInterstitial = true, FailsInterstitials = true });
        driver.WaitUntilReady();
        driver.Game.MainButtons.PlayInterstitialAd();
        // The provider reports the failure from within its show call, yet the sound is still muted
        // here. The mute has to end by itself within the wait that follows.
        Assert.True(driver.Game.MainButtons.ShouldMuteSoundForAd);

        driver.Wait(5.1f);
        Assert.False(driver.Game.MainButtons.ShouldMuteSoundForAd);
    }

    [Fact]
    public void ANewBadgeIsAnnouncedOnceAtTheFallThatEndsItsRun()
    {
        using Driver driver = Start();
        MainButtons menus = driver.Game.MainButtons;
        // The walk in FallToMenu takes the total past 1000, so the badge is earned during this run
        // and shown at its fall.
        Inventory.Instance.TotalStepCount.Value = 999;
        FallToMenu(driver);
        Assert.True(menus.BadgeUnlockMenuState!.Transform.Owner.IsActive);

        driver.Tap(Key.Space);
        Assert.False(menus.ShouldShowBadgeMenu);
        // A further run with a still higher total must not announce the badge again.
        FallToMenu(driver);
        Assert.False(menus.ShouldShowBadgeMenu);
    }

    /// <summary>A player with coins who has had the free gift, which would otherwise take the advert's place.</summary>
    static Driver Start(PretendAds? ads = null)
    {
        // The ads are the game's, so they are handed over once it exists and before it starts them.
        var driver = new Driver(
            new Setup
            {
                Distance = 20,
                Coins = 90,
                Prepare = ads is null ? null : stage => stage.WendleAds.RegisterProvider(ads),
            }
        );
        // Set once the driver exists, since the inventory is reached through a static instance.
        Inventory.Instance.GiftsOpened.Value = 1;
        Inventory.Instance.TimeOfNextFreeGift.TimeUntil = TimeSpan.FromHours(1);
        return driver;
    }

    /// <summary>
    /// Works for a fresh player and for a fallen one, so tests can call it repeatedly. It returns
    /// once the end-of-game button can be pressed and the panels have had a second to settle.
    /// </summary>
    static void FallToMenu(Driver driver)
    {
        if (driver.Game.PlayerHasDiedThisRound)
            driver.Restart();
        driver.Walk(2);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.MainButtons.CanPressEndGameButton);
        driver.Wait(1);
    }

    /// <summary>
    /// Rewarded adverts are always available and stay up until a test calls End. An interstitial is
    /// available only if the test says so, and either shows or fails at once.
    /// </summary>
    sealed class PretendAds : WendleAds.IAdProvider
    {
        WendleAds.AdListener? listener;
        WendleAds.AdListener? interstitialListener;

        public bool HasInterstitial { get; init; }
        public bool FailsInterstitials { get; init; }
        public bool IsShowing { get; private set; }
        public int Fetches { get; private set; }

        public void End(string result)
        {
            // Cleared before the listener runs, so code that reacts to the result already finds
            // the advert closed.
            IsShowing = false;
            // The game must have set its listener by now; without one this throws.
            listener!(result, "");
        }

        public void ShowIncentivised()
        {
            IsShowing = true;
            listener!("show", "");
        }

        public void SetIncentivisedDisplayListener(WendleAds.AdListener listener) => this.listener = listener;

        public bool IsIncentivisedAvailable() => true;

        public void FetchIncentivised() => Fetches++;

        public string GetProviderName() => "Pretend";

        public bool IsInterstitialAvailable() => HasInterstitial;

        public bool IsPromoAvailable(string name) => false;

        public void Initialise() { }

        public void Update() { }

        public void SetInterstitialDisplayListener(WendleAds.AdListener listener) => interstitialListener = listener;

        public void ShowInterstitial()
        {
            // The flag also picks the answer: "show" if the interstitial came up, "failed" if not.
            IsShowing = !FailsInterstitials;
            interstitialListener!(IsShowing ? "show" : "failed", "");
        }

        public void FetchInterstitial() { }

        public void TestSuite() { }

        public void ShowPromo(string name) { }
    }
}
