/*
 * Turns a watched advert into its reward and sends out the trucks with the free gift.
 * SuccessfullyWatchedAd settles the amount from the flags that say what the advert was for, books
 * the view, fills in the texts and has PayReward throw confetti and send any coins flying. The
 * moment of payment is kept in the stage's RewardBanner, and IsRewardYoungerThan compares it with
 * the clock to tell whether the banner is still due.
 */
namespace Wendlestrut.UI;

// The pay for a watched advert, and the free gift.
public sealed partial class MainButtons
{
    const float NoReward = -1;
    const float RewardBannerSeconds = 2;
    const float RewardDistanceFromCamera = 4;
    const float SecondsBetweenRewardCoins = 0.05f;

    float EarnedCoinAdCoinsAtTime
    {
        get => Stage.RewardBanner.EarnedCoinAdCoinsAtTime;
        set => Stage.RewardBanner.EarnedCoinAdCoinsAtTime = value;
    }

    public int CoinsEarned { get; set; }
    public FontRenderer? CoinsEarnedFromAdText { get; set; }
    public FontRenderer? CoinsEarnedFromAdNumberText { get; set; }
    public SceneObject? ConfettiPrefab { get; set; }
    public DeliveryTruck? DeliveryTruck { get; set; }
    public DeliveryTruck? DeliveryTruck1 { get; set; }

    public void SuccessfullyWatchedAd()
    {
        // CoinsEarned goes in as the sum the button promised and comes out as the sum paid, so
        // this must run before the texts and PayReward read it.
        CoinsEarned = SettleReward();
        Saved.AdsWatched.Value++;
        Saved.TimeOfLastAdWatch.SetToNow();
        Saved.WatchAdSeenCountSinceAvailable.Value = 0;
        WatchAdButton.Interactable = false;

        CoinsEarnedFromAdText?.TranslationKey = Strings.CoinsEarnedFromAd;
        CoinsEarnedFromAdText?.NumberToInsert = CoinsEarned;
        CoinsEarnedFromAdNumberText?.NumberToInsert = CoinsEarned;
        PayReward();

        SpecialButtonsInAmount = 0;
        SpecialButtons.Owner.SetActive(false);
    }

    public void OpenFreeGift() => OpenFreeGift(forceOpen: false);

    public void OpenFreeGift(bool forceOpen)
    {
        if (forceOpen || (Stage.Inventory.CanOpenNextFreeGift && CanPressEndGameButton))
            SendTruck(DeliveryTruck);
    }

    public void MirelOpenFreeGift(bool forceOpen)
    {
        // Unlike OpenFreeGift, this does not ask for CanPressEndGameButton, and it uses the other
        // truck.
        if (forceOpen || Stage.Inventory.CanOpenNextFreeGift)
            SendTruck(DeliveryTruck1);
    }

    bool IsRewardYoungerThan(float seconds) =>
        EarnedCoinAdCoinsAtTime >= 0 && Stage.GameState.UnscaledTime - EarnedCoinAdCoinsAtTime < seconds;

    int SettleReward()
    {
        // An advert for coins pays twice what its button promised.
        int reward =
            AdIsForDoubleCoins ? Game.ThisGame.CoinsCollected
            : AdWatchIsForRevive ? 0
            : 2 * CoinsEarned;
        // Cleared once read, so that this advert's purpose cannot decide the next one's reward. A
        // revive pays 0, and a promise of 20 pays 40.
        AdIsForDoubleCoins = AdWatchIsForRevive = AdWatchIsForCoin = false;
        return reward;
    }

    void PayReward()
    {
        Vector3 source =
            Stage.MainCameraState.InstanceTransform?.TransformPoint(Vector3.Forward * RewardDistanceFromCamera)
            ?? Vector3.Zero;
        if (ConfettiPrefab?.CopyInto(Stage) is { } confetti)
        {
            confetti.Transform.Position = source;
            confetti.Transform.Rotation = Quaternion.Identity;
        }

        // A revive ends here: at clock time 100 the reward is dated 97, three seconds old against
        // a banner of two. The floor of 0.01 keeps the date from going negative, which would read
        // as no reward at all.
        if (CoinsEarned <= 0)
        {
            // Dated so far back that its banner is already over.
            EarnedCoinAdCoinsAtTime = MathF.Max(Stage.GameState.UnscaledTime - RewardBannerSeconds - 1, 0.01f);
            return;
        }
        EarnedCoinAdCoinsAtTime = Stage.GameState.UnscaledTime;
        Game.AddCollectedCoin(
            source,
            Quaternion.Identity,
            CoinDestination.CoinCounterMainMenu,
            CoinsEarned,
            SecondsBetweenRewardCoins,
            false,
            false,
            1
        );
    }

    // Switching a truck on starts its delivery from the top.
    void SendTruck(DeliveryTruck? truck)
    {
        ClearFocusHistory();
        truck?.Owner.SetActive(false);
        truck?.Owner.SetActive(true);
    }

    /// <summary>When this game's last reward's banner came up.</summary>
    public sealed class RewardBanner
    {
        public float EarnedCoinAdCoinsAtTime { get; set; } = NoReward;
    }
}
