/*
 * Adverts run from a button press or an end of run to the provider and back. A request only raises
 * a flag; that flag makes the menu busy, so MoveRows sends both rows out, and StartRequestedAd
 * plays the advert once they are gone and the camera has arrived. The provider answers through the
 * two listeners, which keep the watching flags, the mute and the next fetch times.
 * UpdateAdFetching runs with the end-of-run update and asks for new adverts when those times pass.
 */
namespace Wendlestrut.UI;

// Adverts: asking for them, keeping one fetched, playing them and hearing how they went.
public sealed partial class MainButtons
{
    /// <summary>
    /// Covers the gap between asking the provider to show an advert and hearing "show" from it. An
    /// advert asked for at 10 counts as playing until 15, even if no word comes.
    /// </summary>
    const float SecondsAnAdIsAssumedToPlay = 5;

    // Seconds until the provider is next asked to fetch.
    const int FetchAfterStart = 5;
    const int FetchAfterWaitingOnAd = 5;
    const int FetchAfterFailure = 10;
    const int FetchAfterRewardedAd = 30;
    const int FetchAfterAsking = 45;
    const int FetchWhenStocked = 60;

    /// <summary>An advert is wanted; it starts once the menu's rows have gone.</summary>
    public bool HideButtonsAndWatchIncentivisedAd { get; set; }
    public bool HideButtonsAndWatchInterstitialAd { get; set; }

    /// <summary>A revive was taken on the promise of an advert at the end of the run.</summary>
    public bool WatchAdAtEndOfGame { get; set; }
    public bool AdWatchIsForRevive { get; set; }
    public bool AdIsForDoubleCoins { get; set; }
    public bool AdWatchIsForCoin { get; set; }

    bool isMutedForAd;
    /// <summary>
    /// Starts well in the past, so that a clock near 0 is not taken for an advert that has just
    /// begun.
    /// </summary>
    float showedAdAtTime = -100;
    DateTime callFetchIncentivisedAtTime;
    DateTime callFetchInterstitialAtTime;

    public bool IsWatchingIncentivisedAd
    {
        get;
        set
        {
            field = value;
            // Ending the watch lifts the mute, but starting one does not set it: with true the
            // mute keeps the value it had.
            isMutedForAd &= value;
        }
    }

    public bool IsWatchingInterstitialAd
    {
        get;
        set
        {
            field = value;
            isMutedForAd &= value;
        }
    }

    public bool IsWatchingAd =>
        IsWatchingInterstitialAd
        || IsWatchingIncentivisedAd
        || Stage.GameState.UnscaledTime - showedAdAtTime < SecondsAnAdIsAssumedToPlay;

    public bool HideButtonsAndWatchAd => HideButtonsAndWatchIncentivisedAd || HideButtonsAndWatchInterstitialAd;

    /// <summary>
    /// Clearing isMutedForAd is not enough to bring the sound back at once, since IsWatchingAd also
    /// holds for the assumed five seconds after a showing.
    /// </summary>
    public bool ShouldMuteSoundForAd => isMutedForAd || IsWatchingAd;

    public bool IncentivisedAdIsReady => Stage.WendleAds.IsIncentivisedAvailable();

    /// <summary>
    /// Matches what StartRequestedAd can play for a forced advert: the current promo first, then an
    /// interstitial.
    /// </summary>
    public bool ForcedAdIsReady =>
        Stage.WendleAds.IsPromoAvailable(Stage.WendleAds.GetCurrentPromo())
        || Stage.WendleAds.IsInterstitialAvailable();

    /// <summary>
    /// True from the request onwards. When the request flag drops, the play methods stamp
    /// showedAdAtTime in the same frame, so the rows get no chance to slide back in between.
    /// </summary>
    bool IsBusyWithAd => HideButtonsAndWatchAd || IsWatchingAd;

    public void WatchAd()
    {
        if (!IncentivisedAdIsReady || !CanPressEndGameButton)
            return;
        ClearFocusHistory();
        HideButtonsAndWatchIncentivisedAd = true;
        AdWatchIsForCoin = true;

        // An advert that was left unfinished must not decide what this one pays.
        AdIsForDoubleCoins = AdWatchIsForRevive = false;
    }

    /// <summary>
    /// The revive comes first and the advert is owed for later. Nothing is owed if there is no
    /// player or StartRevive does not return true; ResetMenuButtons collects the debt at the next
    /// end of run.
    /// </summary>
    public void WatchAdForRevive()
    {
        if (CanPressEndGameButton && Game.PlayerHasDiedThisRound && Stage.Player?.StartRevive() == true)
            WatchAdAtEndOfGame = true;
    }

    public void WatchAdForDoubleCoins()
    {
        if (!CanPressEndGameButton || !IncentivisedAdIsReady)
            return;
        HideButtonsAndWatchIncentivisedAd = true;
        AdIsForDoubleCoins = true;

        // Left up, the panel could be cashed in a second time.
        ShouldShowDoubleCoinsMenu = false;
    }

    public void PlayIncentivisedAd()
    {
        if (!IncentivisedAdIsReady)
            return;
        // Makes IsWatchingAd true straight away, before the listener has heard anything.
        showedAdAtTime = Stage.GameState.UnscaledTime;
        callFetchIncentivisedAtTime = InSeconds(FetchAfterRewardedAd);
        isMutedForAd = true;
        Stage.WendleAds.ShowIncentivised();
    }

    public void PlayInterstitialAd()
    {
        if (!Stage.WendleAds.IsInterstitialAvailable())
            return;
        callFetchInterstitialAtTime = InSeconds(FetchWhenStocked);
        showedAdAtTime = Stage.GameState.UnscaledTime;

        // Muted before the showing: a provider that fails at once must be able to lift it.
        isMutedForAd = true;
        Stage.WendleAds.ShowInterstitial();
        RecordInterstitial();
    }

    /// <summary>
    /// Returns false without side effects when the promo is not available, which lets the caller
    /// fall back. A promo that is shown counts as an interstitial in the saved time.
    /// </summary>
    public bool PlayPromo(string name)
    {
        if (!Stage.WendleAds.IsPromoAvailable(name))
            return false;
        Stage.WendleAds.ShowPromo(name);
        RecordInterstitial();
        return true;
    }

    public void IncentivisedAdListener(string adState, string adTag)
    {
        Log.Info("IncentivisedAdListener " + adState);
        // The reward is handled before the watching flag is cleared below.
        // "incentivized_result_incomplete", "failed" and "hide" end the watch without a reward.
        if (adState == "incentivized_result_complete")
            SuccessfullyWatchedAd();

        if (adState is "incentivized_result_complete" or "incentivized_result_incomplete" or "failed" or "hide")
            IsWatchingIncentivisedAd = false;
        else if (adState == "show")
            IsWatchingIncentivisedAd = true;
        else
            HearProviderNews(adState, ref callFetchIncentivisedAtTime);
    }

    public void InterstitialAdListener(string adState, string adTag)
    {
        if (adState is "show" or "failed" or "hide")
            IsWatchingInterstitialAd = adState == "show";
        else
            HearProviderNews(adState, ref callFetchInterstitialAtTime);
    }

    DateTime InSeconds(int seconds) => WallClock.Now.AddSeconds(seconds);

    void RecordInterstitial()
    {
        Saved.TimeOfLastInterstitial.SetToNow();
        Saved.TimeOfLastInterstitial.Save();
    }

    /// <summary>
    /// Sets the menu up before any fall: listeners first, then the first fetches five seconds
    /// ahead, and an empty set of offers so that the offer buttons start hidden.
    /// </summary>
    void StartAdsAndOffers()
    {
        timeTillFreeGiftTextCachedTimeSpanString.Translation = Strings.SpecialDeliveryReadyIn;
        BottomButtonsInAmount = 1;
        Stage.WendleAds.SetIncentivisedDisplayListener(IncentivisedAdListener);
        Stage.WendleAds.SetInterstitialDisplayListener(InterstitialAdListener);
        callFetchIncentivisedAtTime = callFetchInterstitialAtTime = InSeconds(FetchAfterStart);
        ShowOffers(default);
        if (Stage.GameState.IsTV)
            WorldSelectButton?.RespondToKey = Key.None;
    }

    /// <summary>
    /// Handles the states that mean the same for both kinds of advert; the ref picks whose fetch
    /// time moves. "available" waits 60 seconds, "fetch_failed" retries after 10, the audio states
    /// switch the mute, and other states are ignored.
    /// </summary>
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
            Stage.WendleAds.FetchIncentivised();
        if (IsFetchDue(ref callFetchInterstitialAtTime, now))
            Stage.WendleAds.FetchInterstitial();
    }

    /// <summary>Moves a time that has passed on, whether or not the fetch may go ahead.</summary>
    bool IsFetchDue(ref DateTime fetchAt, DateTime now)
    {
        // A default time means that no fetch has been scheduled.
        if (fetchAt == default || now <= fetchAt)
            return false;
        // The time moves before the answer is given, so a due fetch is not asked for again every
        // frame. One due at 12:00:00 and checked at 12:00:01 moves to 12:00:46 and goes ahead, or
        // to 12:00:06 and is held back while an advert plays.
        fetchAt = now.AddSeconds(IsWatchingAd ? FetchAfterWaitingOnAd : FetchAfterAsking);
        return !IsWatchingAd;
    }

    /// <summary>
    /// Must run after BeginEndOfRun, which clears AdWatchIsForRevive. Dropping WatchAdAtEndOfGame
    /// here makes one revive cost one advert.
    /// </summary>
    void RequestAdOwedForRevive()
    {
        HideButtonsAndWatchIncentivisedAd = true;
        AdWatchIsForRevive = true;
        WatchAdAtEndOfGame = false;
    }

    /// <summary>
    /// Comes after the revive, double coins and upload decisions in ResetMenuButtons, because a
    /// panel or an advert already requested there rules the interstitial out.
    /// </summary>
    void ConsiderInterstitial()
    {
        if (
            ForcedAdIsReady
            && !ShouldShowAnyUpsellsBeforeGameOver
            && !HideButtonsAndWatchAd
            && Game.AdPrefs.CanShowInterstitial()
        )
            HideButtonsAndWatchInterstitialAd = true;
    }

    /// <summary>
    /// Needs the row amounts that MoveRows has set this frame. The approach is passed as 0 while
    /// another menu or a camera override is in charge, which keeps the request waiting.
    /// </summary>
    void StartRequestedAd(float approach)
    {
        if (SpecialButtonsInAmount != 0 || BottomButtonsInAmount != 0 || approach <= AllTheWay)
            return;

        if (HideButtonsAndWatchIncentivisedAd)
        {
            // Cleared before playing, so the request is used up even if the advert is no longer
            // ready.
            HideButtonsAndWatchIncentivisedAd = false;
            PlayIncentivisedAd();
        }
        else if (HideButtonsAndWatchInterstitialAd && HasRecordingOfFallEnded)
        {
            HideButtonsAndWatchInterstitialAd = false;
            if (PlayPromo(Stage.WendleAds.GetCurrentPromo()))
                return;
            Log.Info("Ad Prefs no promo, falling back to interstitial");
            PlayInterstitialAd();
        }
    }

    /// <summary>
    /// Keeps an interstitial from starting until half a second after the recording's stop time.
    /// With no player there is nothing to wait for, and the answer is true.
    /// </summary>
    bool HasRecordingOfFallEnded =>
        Stage.Player is not { } player || player.UnscaledTimeSinceDeath > Game.StopRecordingAtTime + 0.5f;
}
