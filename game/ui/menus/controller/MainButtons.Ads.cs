namespace Wendlestrut.UI;

// Adverts: asking for them, keeping one fetched, playing them and hearing how they went.
public sealed partial class MainButtons
{
    const float SecondsAnAdIsAssumedToPlay = 5;

    // Seconds until the provider is next asked to fetch.
    const int FetchAfterStart = 5;
    const int FetchAfterWaitingOnAd = 5;
    const int FetchAfterFailure = 10;
    const int FetchAfterRewardedAd = 30;
    const int FetchAfterAsking = 45;
    const int FetchWhenStocked = 60;

    /// <summary>An advert is wanted; it starts once the menu's rows have gone.</summary>
    public bool hideButtonsAndWatchIncentivisedAd;
    public bool hideButtonsAndWatchInterstitialAd;

    /// <summary>A revive was taken on the promise of an advert at the end of the run.</summary>
    public bool watchAdAtEndOfGame;
    public bool adWatchIsForRevive;
    public bool adIsForDoubleCoins;
    public bool adWatchIsForCoin;

    bool isMutedForAd;
    float showedAdAtTime = -100;
    DateTime callFetchIncentivisedAtTime;
    DateTime callFetchInterstitialAtTime;

    public bool isWatchingIncentivisedAd
    {
        get;
        set
        {
            field = value;
            isMutedForAd &= value;
        }
    }

    public bool isWatchingInterstitialAd
    {
        get;
        set
        {
            field = value;
            isMutedForAd &= value;
        }
    }

    public bool isWatchingAd =>
        isWatchingInterstitialAd
        || isWatchingIncentivisedAd
        || Game.unscaledTime - showedAdAtTime < SecondsAnAdIsAssumedToPlay;

    public bool hideButtonsAndWatchAd => hideButtonsAndWatchIncentivisedAd || hideButtonsAndWatchInterstitialAd;

    public bool shouldMuteSoundForAd => isMutedForAd || isWatchingAd;

    public static bool incentivisedAdIsReady => WendleAds.IsIncentivisedAvailable();

    public static bool forcedAdIsReady =>
        WendleAds.IsPromoAvailable(WendleAds.GetCurrentPromo()) || WendleAds.IsInterstitialAvailable();

    bool IsBusyWithAd => hideButtonsAndWatchAd || isWatchingAd;

    public void WatchAd()
    {
        if (!incentivisedAdIsReady || !CanPressEndGameButton)
            return;
        ClearFocusHistory();
        hideButtonsAndWatchIncentivisedAd = true;
        adWatchIsForCoin = true;

        // An advert that was left unfinished must not decide what this one pays.
        adIsForDoubleCoins = adWatchIsForRevive = false;
    }

    public void WatchAdForRevive()
    {
        if (CanPressEndGameButton && game.playerHasDiedThisRound && BiPed.Instance?.StartRevive() == true)
            watchAdAtEndOfGame = true;
    }

    public void WatchAdForDoubleCoins()
    {
        if (!CanPressEndGameButton || !incentivisedAdIsReady)
            return;
        hideButtonsAndWatchIncentivisedAd = true;
        adIsForDoubleCoins = true;

        // Left up, the panel could be cashed in a second time.
        shouldShowDoubleCoinsMenu = false;
    }

    public void PlayIncentivisedAd()
    {
        if (!incentivisedAdIsReady)
            return;
        showedAdAtTime = Game.unscaledTime;
        callFetchIncentivisedAtTime = InSeconds(FetchAfterRewardedAd);
        isMutedForAd = true;
        WendleAds.ShowIncentivised();
    }

    public void PlayInterstitialAd()
    {
        if (!WendleAds.IsInterstitialAvailable())
            return;
        callFetchInterstitialAtTime = InSeconds(FetchWhenStocked);
        showedAdAtTime = Game.unscaledTime;

        // Muted before the showing: a provider that fails at once must be able to lift it.
        isMutedForAd = true;
        WendleAds.ShowInterstitial();
        RecordInterstitial();
    }

    public bool PlayPromo(string name)
    {
        if (!WendleAds.IsPromoAvailable(name))
            return false;
        WendleAds.ShowPromo(name);
        RecordInterstitial();
        return true;
    }

    public void IncentivisedAdListener(string adState, string adTag)
    {
        Log.Info("IncentivisedAdListener " + adState);
        if (adState == "incentivized_result_complete")
            SuccessfullyWatchedAd();

        if (adState is "incentivized_result_complete" or "incentivized_result_incomplete" or "failed" or "hide")
            isWatchingIncentivisedAd = false;
        else if (adState == "show")
            isWatchingIncentivisedAd = true;
        else
            HearProviderNews(adState, ref callFetchIncentivisedAtTime);
    }

    public void InterstitialAdListener(string adState, string adTag)
    {
        if (adState is "show" or "failed" or "hide")
            isWatchingInterstitialAd = adState == "show";
        else
            HearProviderNews(adState, ref callFetchInterstitialAtTime);
    }

    static DateTime InSeconds(int seconds) => WallClock.Now.AddSeconds(seconds);

    static void RecordInterstitial()
    {
        Saved.TimeOfLastInterstitial.SetToNow();
        Saved.TimeOfLastInterstitial.Save();
    }

    void StartAdsAndOffers()
    {
        timeTillFreeGiftText_cachedTimeSpanString.translation = Strings.SpecialDeliveryReadyIn;
        bottomButtonsInAmount = 1;
        WendleAds.SetIncentivisedDisplayListener(IncentivisedAdListener);
        WendleAds.SetInterstitialDisplayListener(InterstitialAdListener);
        callFetchIncentivisedAtTime = callFetchInterstitialAtTime = InSeconds(FetchAfterStart);
        ShowOffers(default);
        if (Game.isTV)
            worldSelectButton?.respondToKey = Key.None;
    }

    void HearProviderNews(string adState, ref DateTime fetchAt)
    {
        if (adState is "available" or "fetch_failed")
            fetchAt = InSeconds(adState == "available" ? FetchWhenStocked : FetchAfterFailure);
        else if (adState is "audio_starting" or "audio_finished")
            isMutedForAd = adState == "audio_starting";
    }

    void UpdateAdFetching()
    {
        DateTime now = WallClock.Now;
        if (IsFetchDue(ref callFetchIncentivisedAtTime, now))
            WendleAds.FetchIncentivised();
        if (IsFetchDue(ref callFetchInterstitialAtTime, now))
            WendleAds.FetchInterstitial();
    }

    /// <summary>Moves a time that has passed on, whether or not the fetch may go ahead.</summary>
    bool IsFetchDue(ref DateTime fetchAt, DateTime now)
    {
        if (fetchAt == default || now <= fetchAt)
            return false;
        fetchAt = now.AddSeconds(isWatchingAd ? FetchAfterWaitingOnAd : FetchAfterAsking);
        return !isWatchingAd;
    }

    void RequestAdOwedForRevive()
    {
        hideButtonsAndWatchIncentivisedAd = true;
        adWatchIsForRevive = true;
        watchAdAtEndOfGame = false;
    }

    void ConsiderInterstitial()
    {
        if (
            forcedAdIsReady
            && !shouldShowAnyUpsellsBeforeGameOver
            && !hideButtonsAndWatchAd
            && game.adPrefs.CanShowInterstitial()
        )
            hideButtonsAndWatchInterstitialAd = true;
    }

    void StartRequestedAd(float approach)
    {
        if (specialButtonsInAmount != 0 || bottomButtonsInAmount != 0 || approach <= AllTheWay)
            return;

        if (hideButtonsAndWatchIncentivisedAd)
        {
            hideButtonsAndWatchIncentivisedAd = false;
            PlayIncentivisedAd();
        }
        else if (hideButtonsAndWatchInterstitialAd && HasRecordingOfFallEnded)
        {
            hideButtonsAndWatchInterstitialAd = false;
            if (PlayPromo(WendleAds.GetCurrentPromo()))
                return;
            Log.Info("Ad Prefs no promo, falling back to interstitial");
            PlayInterstitialAd();
        }
    }

    static bool HasRecordingOfFallEnded =>
        BiPed.Instance is not { } player || player.unscaledTimeSinceDeath > game.stopRecordingAtTime + 0.5f;
}
