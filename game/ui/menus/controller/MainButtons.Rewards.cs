namespace Wendlestrut.UI;

// The pay for a watched advert, and the free gift.
public sealed partial class MainButtons
{
    const float NoReward = -1;
    const float RewardBannerSeconds = 2;
    const float RewardDistanceFromCamera = 4;
    const float SecondsBetweenRewardCoins = 0.05f;

    /// <summary>When the last reward's banner came up.</summary>
    public static float earnedCoinAdCoinsAtTime = NoReward;

    public int coinsEarned;
    public FontRenderer? coinsEarnedFromAdText;
    public FontRenderer? coinsEarnedFromAdNumberText;
    public SceneObject? confettiPrefab;
    public DeliveryTruck? deliveryTruck;
    public DeliveryTruck? deliveryTruck1;

    public void SuccessfullyWatchedAd()
    {
        coinsEarned = SettleReward();
        Saved.AdsWatched.Value++;
        Saved.TimeOfLastAdWatch.SetToNow();
        Saved.WatchAdSeenCountSinceAvailable.Value = 0;
        watchAdButton.interactable = false;

        coinsEarnedFromAdText?.translationKey = Strings.CoinsEarnedFromAd;
        coinsEarnedFromAdText?.numberToInsert = coinsEarned;
        coinsEarnedFromAdNumberText?.numberToInsert = coinsEarned;
        PayReward();

        specialButtonsInAmount = 0;
        specialButtons.Owner.SetActive(false);
    }

    public void OpenFreeGift() => OpenFreeGift(forceOpen: false);

    public void OpenFreeGift(bool forceOpen)
    {
        if (forceOpen || (Inventory.CanOpenNextFreeGift && CanPressEndGameButton))
            SendTruck(deliveryTruck);
    }

    public void MirelOpenFreeGift(bool forceOpen)
    {
        if (forceOpen || Inventory.CanOpenNextFreeGift)
            SendTruck(deliveryTruck1);
    }

    static bool IsRewardYoungerThan(float seconds) =>
        earnedCoinAdCoinsAtTime >= 0 && Game.unscaledTime - earnedCoinAdCoinsAtTime < seconds;

    int SettleReward()
    {
        // An advert for coins pays twice what its button promised.
        int reward =
            adIsForDoubleCoins ? game.thisGame.coinsCollected
            : adWatchIsForRevive ? 0
            : 2 * coinsEarned;
        adIsForDoubleCoins = adWatchIsForRevive = adWatchIsForCoin = false;
        return reward;
    }

    void PayReward()
    {
        Vector3 source =
            MainCamera.InstanceTransform?.TransformPoint(Vector3.Forward * RewardDistanceFromCamera) ?? Vector3.Zero;
        if (confettiPrefab?.Copy(null) is { } confetti)
        {
            confetti.Transform.Position = source;
            confetti.Transform.Rotation = Quaternion.Identity;
        }

        if (coinsEarned <= 0)
        {
            // Dated so far back that its banner is already over.
            earnedCoinAdCoinsAtTime = MathF.Max(Game.unscaledTime - RewardBannerSeconds - 1, 0.01f);
            return;
        }
        earnedCoinAdCoinsAtTime = Game.unscaledTime;
        game.AddCollectedCoin(
            source,
            Quaternion.Identity,
            Coin.Destination.CoinCounter_MainMenu,
            coinsEarned,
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
}
