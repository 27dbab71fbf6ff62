namespace Wendlestrut.UI;

// What the scene's buttons do when they are pressed.
public sealed partial class MainButtons
{
    /// <summary>The setting that holds the address of a social profile, up to the handle.</summary>
    public const string SocialProfileAddressSetting = "socialProfileAddress";

    const float SecondsBeforeContinue = 0.4f;

    /// <summary>The settings that tie a social handle to the unlock item of a hidden character.</summary>
    static readonly (string Handle, string UnlockItem)[] HiddenCharacterSettings =
    [
        ("firstSocialHandle", "firstSocialUnlockItem"),
        ("secondSocialHandle", "secondSocialUnlockItem"),
    ];

    public FocusChildSelectableWhenEnabled? endGameButtonsFocusser;
    public BadgeSelectMenu badgeSelectMenu = null!;

    /// <summary>The handles that the settings name.</summary>
    public static IEnumerable<string> SocialHandles =>
        HiddenCharacterSettings.Select(setting => AppSettings.Get(setting.Handle)).Where(handle => handle.Length > 0);

    public bool shouldShowSetReminderMenu { get; set; }

    public bool shouldShowLeaderboardsCanvas { get; set; }

    /// <summary>The end-of-run buttons answer once the camera has nearly reached them.</summary>
    public bool CanPressEndGameButton => game.currentCameraLerpBetweenInGameAndMenu > NearlyThere;

    /// <summary>Hurries whatever is on offer, or starts the next run when nothing is.</summary>
    public void ContinueButtonPressed()
    {
        if (IsBusyWithAd)
            return;

        if (shouldShowReviveMenu)
        {
            if (ReviveMenuState?.visibility >= 1)
                reviveMenuTimer--;
        }
        else if (shouldShowDoubleCoinsMenu)
        {
            if (DoubleCoinsMenuState?.visibility >= 1)
                doubleCoinsMenuTimer--;
        }
        else if (shouldShowUploadCanvas)
        {
            DeclineUpload();
        }
        else
        {
            ContinueFromMainMenu();
        }
    }

    public void RestartGameOrUnloadChallenge()
    {
        var challenge = WendleChallenges.currentChallengeInfo;
        if (game.IsChallengeLoaded && (!challenge.IsValidChallenge || challenge.hasPerformedInChallenge))
        {
            WendleChallenges.UnloadChallengeLevel();
            return;
        }
        game.menuState = MenuState.Gameplay;
        game.ReloadScene();
    }

    public void PayForRevive()
    {
        int cost = currentReviveScoreCost;
        if (CanPressEndGameButton && Saved.Coins >= cost && BiPed.Instance?.StartRevive() == true)
            Saved.Coins.Value -= cost;
    }

    public void SkipReviveMenuPressed()
    {
        if (CanPressEndGameButton)
            shouldShowReviveMenu = false;
    }

    public void SkipDoubleCoinsMenuPressed()
    {
        if (CanPressEndGameButton)
            shouldShowDoubleCoinsMenu = false;
    }

    public void SkipBadgeUnlockMenuPressed()
    {
        if (!CanPressEndGameButton)
            return;
        shouldShowBadgeMenu = false;
        badgeSelectMenu.overrideIndex = -1;
        achievementOnShow?.MarkAnnounced();
    }

    public void WinAPrizeButtonPressed()
    {
        ClearFocusHistory();
        game.IsInLauncherSelect = true;
    }

    public void BuyABadgeButtonPressed()
    {
        game.IsInBadgeSelect = true;
        badgeSelectMenu.showFirstAffordable = true;
    }

    public void ModeSelectButtonPressed()
    {
        Saved.HasSeenModeSelectButton.Bool = true;
        game.IsInWorldSelect = true;
    }

    public void NoToSetReminder() => AnswerReminder(false);

    public void YesToSetReminder() => AnswerReminder(true);

    public void LeaderboardsPressed()
    {
        if (!Leaderboards.IsAuthenticated || KorvanePlusSystem.Instance?.isUserValidated() != true)
        {
            WendleKorvanePlus.ShowSignup();
            return;
        }
        shouldShowUploadCanvas = false;
        shouldShowLeaderboardsCanvas = true;
    }

    public void StartQuickMatch() => WendleChallenges.StartQuickMatch(World.Instance);

    /// <summary>Has nothing to do while <see cref="uploadButtonReplacement"/> keeps its button hidden.</summary>
    public void UploadButtonPressed() { }

    /// <summary>Has nothing to do: the hub shows the policy.</summary>
    public void PrivacyPolicyPressed() { }

    public void FollowOnTwitter(string handle)
    {
        foreach ((string handleSetting, string unlockSetting) in HiddenCharacterSettings)
        {
            if (handle.Length > 0 && handle == AppSettings.Get(handleSetting))
                Saved.GetItem(AppSettings.Get(unlockSetting))?.Bool = true;
        }
        if (AppSettings.Get(SocialProfileAddressSetting) is { Length: > 0 } address)
            App.OpenAddress(address + Uri.EscapeDataString(handle));
    }

    void ContinueFromMainMenu()
    {
        bool isMenuUp =
            CanPressEndGameButton
            && game.playerHasDiedThisRound
            && specialButtonsInAmount > 0.5f
            && game.timeSincePlayerLastDied > SecondsBeforeContinue
            && game.IsInGameplay;
        if (!isMenuUp)
            return;

        if (doFirstTimeShowOfQuickMatches)
            doFirstTimeShowOfQuickMatches = false;
        else if (bottomButtonsInAmount >= 1)
            RestartGameOrUnloadChallenge();
    }

    void AnswerReminder(bool isWanted)
    {
        shouldShowSetReminderMenu = false;
        Saved.RemindersEnabled.Bool = isWanted;
    }

    void ClearFocusHistory() => endGameButtonsFocusser?.ClearHistoryBeforeNextEnable();
}
