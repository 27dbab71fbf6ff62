namespace Wendlestrut.Tests;

public class OfferTests
{
    [Theory]
    [InlineData(-5, 40)]
    [InlineData(149, 40)]
    [InlineData(150, 60)]
    [InlineData(200, 80)]
    public void A_revive_costs_more_as_the_score_grows(int score, int cost) =>
        Isolated.Run(
            score,
            cost,
            static (score, cost) => Assert.Equal(cost, MainButtons.GetReviveCoinCostForScore(score))
        );

    [Fact]
    public void Revive_is_offered_only_under_its_option_once_a_run_and_paid_for() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Start();
            MainButtons menus = driver.Game.mainButtons;
            FallToMenu(driver);
            Assert.False(menus.shouldShowAnyUpsellsBeforeGameOver);
            Assert.DoesNotContain(driver.VisibleButtons, button => button.Name is "WatchAd" or "Upload");
            // The boards' button stays for everybody: pressing it asks a player who is not signed in to sign up.
            Assert.Contains(driver.VisibleButtons, button => button.Name == "Leaderboards");

            DebugOptions.ForceAlwaysShowReviveOption = true;
            FallToMenu(driver);
            int coins = Inventory.Instance.Coins;
            Assert.False(driver.Game.m_hasEndedGame);
            driver.Click("ReviveByCoins");
            driver.WaitUntilReady();
            Assert.Equal(coins - 40, Inventory.Instance.Coins.Value);

            FallToMenu(driver);
            Assert.True(driver.Game.m_hasEndedGame);

            FallToMenu(driver);
            Assert.True(menus.shouldShowReviveMenu);
            driver.WaitUntil(() => driver.Game.m_hasEndedGame, seconds: 8);
        });

    [Fact]
    public void An_advert_mutes_the_game_and_pays_forty_only_when_watched_to_the_end() =>
        Isolated.Run(static () =>
        {
            var ads = new PretendAds();
            using Driver driver = Start(ads);
            DebugOptions.ForceAlwaysShowAdIfAvailable = true;
            FallToMenu(driver);
            int coins = Inventory.Instance.Coins;

            // As an abandoned advert for double coins leaves it.
            driver.Game.mainButtons.adIsForDoubleCoins = true;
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
                Assert.True(driver.Game.mainButtons.shouldMuteSoundForAd);
                ads.End(result);
                Assert.Equal(coins + pay, Inventory.Instance.Coins.Value);
            }

            driver.Click("Restart");
            Assert.False(driver.Game.mainButtons.shouldMuteSoundForAd);
            Assert.True(ads.Fetches > 0);
        });

    [Fact]
    public void A_revive_by_advert_is_owed_until_the_next_fall_and_pays_nothing() =>
        Isolated.Run(static () =>
        {
            var ads = new PretendAds();
            using Driver driver = Start(ads);
            DebugOptions.ForceAlwaysShowReviveOption = true;
            FallToMenu(driver);
            driver.Click("ReviveByVideo");
            driver.WaitUntilReady();
            Assert.False(ads.IsShowing);

            FallToMenu(driver);
            driver.WaitUntil(() => ads.IsShowing);
            int coins = Inventory.Instance.Coins;
            ads.End("incentivized_result_complete");
            driver.WaitUntil(() => driver.Game.m_hasEndedGame);
            Assert.Equal(coins, Inventory.Instance.Coins.Value);
        });

    [Fact]
    public void A_completed_mission_may_double_the_run_s_coins() =>
        Isolated.Run(static () =>
        {
            var ads = new PretendAds();
            using Driver driver = Start(ads);
            Inventory.Instance.GetItem("doubleCoinsChance")!.Value = 10;
            driver.Walk(1);
            driver.Game.thisGame.missionCompleted = true;
            driver.Game.thisGame.coinsCollected += 17;
            FallToMenu(driver);
            int expected = Inventory.Instance.Coins + driver.Game.thisGame.coinsCollected;

            driver.Click("DoubleByVideo");
            driver.WaitUntil(() => ads.IsShowing);
            ads.End("incentivized_result_complete");
            Assert.Equal(
                (expected, 3),
                (Inventory.Instance.Coins.Value, Inventory.Instance.GetItem("doubleCoinsChance")!.Value)
            );

            // The panel must not stay up to be cashed in again.
            Assert.False(driver.Game.mainButtons.shouldShowDoubleCoinsMenu);
        });

    [Fact]
    public void The_upload_canvas_and_the_interstitial_are_withheld_but_work_when_asked_for() =>
        Isolated.Run(static () =>
        {
            var ads = new PretendAds { HasInterstitial = true };
            using Driver driver = Start(ads);
            MainButtons menus = driver.Game.mainButtons;
            Inventory.Instance.GamesSinceShowedUploadCanvas.Value = 500;
            FallToMenu(driver);
            Assert.False(menus.shouldShowUploadCanvas || menus.hideButtonsAndWatchAd || ads.IsShowing);

            menus.shouldShowUploadCanvas = true;
            driver.WaitUntil(() => menus.isUploadCanvasFullyUp && menus.uploadCanvas!.Owner.IsActive);
            driver.Tap(Key.Space);
            driver.WaitUntil(() => !menus.uploadCanvas!.Owner.IsActive && driver.Game.playerHasDiedThisRound);

            menus.hideButtonsAndWatchInterstitialAd = true;
            driver.WaitUntil(() => ads.IsShowing);
            Assert.True(menus.bottomButtonsInAmount == 0 && Inventory.Instance.TimeOfLastInterstitial.HasBeenSet);
        });

    [Fact]
    public void An_interstitial_that_fails_at_once_does_not_leave_the_game_muted() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Start(new PretendAds { HasInterstitial = true, FailsInterstitials = true });
            driver.WaitUntilReady();
            driver.Game.mainButtons.PlayInterstitialAd();
            Assert.True(driver.Game.mainButtons.shouldMuteSoundForAd);

            driver.Wait(5.1f);
            Assert.False(driver.Game.mainButtons.shouldMuteSoundForAd);
        });

    [Fact]
    public void A_new_badge_is_announced_once_at_the_fall_that_ends_its_run() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Start();
            MainButtons menus = driver.Game.mainButtons;
            Inventory.Instance.TotalStepCount.Value = 999;
            FallToMenu(driver);
            Assert.True(menus.BadgeUnlockMenuState!.transform.Owner.IsActive);

            driver.Tap(Key.Space);
            Assert.False(menus.shouldShowBadgeMenu);
            FallToMenu(driver);
            Assert.False(menus.shouldShowBadgeMenu);
        });

    /// <summary>A player with coins who has had the free gift, which would otherwise take the advert's place.</summary>
    static Driver Start(PretendAds? ads = null)
    {
        if (ads is not null)
            WendleAds.RegisterProvider(ads);
        var driver = new Driver(new Setup { Distance = 20, Coins = 90 });
        Inventory.Instance.GiftsOpened.Value = 1;
        Inventory.Instance.TimeOfNextFreeGift.TimeUntil = TimeSpan.FromHours(1);
        return driver;
    }

    static void FallToMenu(Driver driver)
    {
        if (driver.Game.playerHasDiedThisRound)
            driver.Restart();
        driver.Walk(2);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.mainButtons.CanPressEndGameButton);
        driver.Wait(1);
    }

    sealed class PretendAds : WendleAds.AdProvider
    {
        WendleAds.AdListener? listener;
        WendleAds.AdListener? interstitialListener;

        public bool HasInterstitial { get; init; }
        public bool FailsInterstitials { get; init; }
        public bool IsShowing { get; private set; }
        public int Fetches { get; private set; }

        public void End(string result)
        {
            IsShowing = false;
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
            IsShowing = !FailsInterstitials;
            interstitialListener!(IsShowing ? "show" : "failed", "");
        }

        public void FetchInterstitial() { }

        public void TestSuite() { }

        public void ShowPromo(string name) { }
    }
}
