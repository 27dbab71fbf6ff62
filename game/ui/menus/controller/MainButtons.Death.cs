namespace Wendlestrut.UI;

// The one pass, at each fall, that decides what the player is offered.
public sealed partial class MainButtons
{
    // Far above full, so that the row is already in place when the camera finds it.
    const float SpecialButtonsStartAmount = 11;

    public SceneObject postGameChallengeUI = null!;
    public ChallengePrepareMenu.PlayerUI localChallengePlayerUI = null!;
    public ChallengePrepareMenu.PlayerUI opponentChallengePlayerUI = null!;

    /// <summary>The bottom row waits, so that a first gift or advert offer is seen alone.</summary>
    public bool delayBottomButtons;
    public bool doFirstTimeShowOfQuickMatches;

    bool disableInputUntilCameraReachesGameOverPos;
    int coinsAtMainMenuReset;

    public void ResetMenuButtons()
    {
        BeginEndOfRun();
        bool owesAdForRevive = watchAdAtEndOfGame;
        if (owesAdForRevive)
            RequestAdOwedForRevive();
        else
            ConsiderRevive();
        ConsiderBadgeUnlock();
        ConsiderDoubleCoins();
        ConsiderUpload();
        ConsiderInterstitial();
        ShowOffers(DecideOffers(mayOfferAd: !owesAdForRevive));
        ShowChallengeResult();

        uploadCanvasInAmount = 0;
        specialButtonsInAmount = SpecialButtonsStartAmount;
        if (shouldShowUploadCanvas)
            BeginUploadOffer();
        bottomButtonsInAmount = delayBottomButtons ? 0 : 1;
        deliveryTruck?.Transform.Position = new Vector3(
            0,
            World.Instance.deliveryTruckHeight,
            game.mainMenuCameraLookat.Z
        );
    }

    void BeginEndOfRun()
    {
        ClosePanels();
        ClearFocusHistory();
        doFirstTimeShowOfQuickMatches = false;
        disableInputUntilCameraReachesGameOverPos |= Game.isTV;
        adWatchIsForRevive = false;
        delayBottomButtons = false;
        earnedCoinAdCoinsAtTime = NoReward;
        coinsAtMainMenuReset = Saved.Coins;
        Saved.GamesSinceShowedUploadCanvas.Value++;
        if (!HasBeenRevived)
            World.Instance.BestScoreWithoutRevive.SetMax(Score.effectiveScore);
    }

    void ShowChallengeResult()
    {
        postGameChallengeUI.SetActive(game.IsChallengeLoaded);
        if (!game.IsChallengeLoaded)
            return;

        var challenge = WendleChallenges.currentChallengeInfo;
        var opponent = challenge.OpponentAt(challenge.bestOpponentIndex).player;
        localChallengePlayerUI.Update(challenge.localPlayer.username, challenge.localPlayer.avatarURL, true);
        opponentChallengePlayerUI.Update(opponent.username, opponent.avatarURL, false);
    }
}
