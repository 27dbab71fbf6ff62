/*
 * Settles at each fall what the end-of-run screen will show. ResetMenuButtons clears the last
 * run's state, then lets revive, badge, double coins, upload, interstitial and the offer buttons
 * be decided in that order, since later decisions read the flags of earlier ones. It ends by
 * setting the starting amounts from which UpdateEndGameButtons animates.
 */
namespace Wendlestrut.UI;

// The one pass, at each fall, that decides what the player is offered.
public sealed partial class MainButtons
{
    // Far above full, so that the row is already in place when the camera finds it.
    const float SpecialButtonsStartAmount = 11;

    public SceneObject PostGameChallengeUI { get; set; } = null!;
    public ChallengePrepareMenu.PlayerUI LocalChallengePlayerUI { get; set; } = null!;
    public ChallengePrepareMenu.PlayerUI OpponentChallengePlayerUI { get; set; } = null!;

    /// <summary>The bottom row waits, so that a first gift or advert offer is seen alone.</summary>
    public bool DelayBottomButtons { get; set; }
    public bool DoFirstTimeShowOfQuickMatches { get; set; }

    /// <summary>
    /// Raised here on a TV and lowered by HoldRemoteInput once the camera is close.
    /// </summary>
    bool disableInputUntilCameraReachesGameOverPos;
    /// <summary>
    /// Lets RefreshMenuButtons notice coins gained after the fall and bring up the prize button.
    /// </summary>
    int coinsAtMainMenuReset;

    public void ResetMenuButtons()
    {
        BeginEndOfRun();
        bool owesAdForRevive = WatchAdAtEndOfGame;
        if (owesAdForRevive)
            RequestAdOwedForRevive();
        else
            ConsiderRevive();
        ConsiderBadgeUnlock();
        ConsiderDoubleCoins();
        ConsiderUpload();
        ConsiderInterstitial();
        // A player who already owes an advert for a revive is not offered another for coins.
        ShowOffers(DecideOffers(mayOfferAd: !owesAdForRevive));
        ShowChallengeResult();

        UploadCanvasInAmount = 0;
        SpecialButtonsInAmount = SpecialButtonsStartAmount;
        if (ShouldShowUploadCanvas)
            BeginUploadOffer();
        // Read after DecideOffers, because CountShowings may have raised the delay.
        BottomButtonsInAmount = DelayBottomButtons ? 0 : 1;
        DeliveryTruck?.Transform.Position = new Vector3(
            0,
            Stage.World.DeliveryTruckHeight,
            Game.MainMenuCameraLookat.Z
        );
    }

    /// <summary>
    /// Must come first: it resets flags that the following steps may set again, such as
    /// DelayBottomButtons and AdWatchIsForRevive.
    /// </summary>
    void BeginEndOfRun()
    {
        ClosePanels();
        ClearFocusHistory();
        DoFirstTimeShowOfQuickMatches = false;
        disableInputUntilCameraReachesGameOverPos |= Stage.GameState.IsTV;
        AdWatchIsForRevive = false;
        DelayBottomButtons = false;
        EarnedCoinAdCoinsAtTime = NoReward;
        coinsAtMainMenuReset = Saved.Coins;
        Saved.GamesSinceShowedUploadCanvas.Value++;
        if (!HasBeenRevived)
            Stage.World.BestScoreWithoutRevive.SetMax(Stage.Score.EffectiveScore);
    }

    void ShowChallengeResult()
    {
        PostGameChallengeUI.SetActive(Game.IsChallengeLoaded);
        if (!Game.IsChallengeLoaded)
            return;

        var challenge = Stage.WendleChallenges.CurrentChallengeInfo;
        var opponent = challenge.OpponentAt(challenge.BestOpponentIndex).Player;
        LocalChallengePlayerUI.Update(Stage, challenge.LocalPlayer.Username, challenge.LocalPlayer.AvatarURL, true);
        OpponentChallengePlayerUI.Update(Stage, opponent.Username, opponent.AvatarURL, false);
    }
}
