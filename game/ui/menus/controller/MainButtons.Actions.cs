/*
 * Turns button presses into changes of game state, through flags, timers and saved items or by
 * calling the player, leaderboards and challenges. ContinueButtonPressed is the shared way past
 * the end-of-run offers: it tries revive, double coins and upload in that order, and with none of
 * them up goes on to ContinueFromMainMenu, which may call RestartGameOrUnloadChallenge.
 * CanPressEndGameButton holds back paying, skipping and continuing until the camera has nearly
 * arrived.
 */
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

    public FocusChildSelectableWhenEnabled? EndGameButtonsFocusser { get; set; }
    public BadgeSelectMenu BadgeSelectMenu { get; set; } = null!;

    /// <summary>The handles that the settings name.</summary>
    public static IEnumerable<string> SocialHandles(Stage stage) =>
        HiddenCharacterSettings
            .Select(setting => stage.Settings.Get(setting.Handle))
            .Where(handle => handle.Length > 0);

    public bool ShouldShowSetReminderMenu { get; set; }

    public bool ShouldShowLeaderboardsCanvas { get; set; }

    /// <summary>The end-of-run buttons answer once the camera has nearly reached them.</summary>
    public bool CanPressEndGameButton => Game.CurrentCameraLerpBetweenInGameAndMenu > NearlyThere;

    /// <summary>Hurries whatever is on offer, or starts the next run when nothing is.</summary>
    public void ContinueButtonPressed()
    {
        if (IsBusyWithAd)
            return;

        if (ShouldShowReviveMenu)
        {
            // Each press takes one off the timer, but not before the menu is fully shown. A null
            // state compares as false, so the press then does nothing.
            if (ReviveMenuState?.Visibility >= 1)
                ReviveMenuTimer--;
        }
        else if (ShouldShowDoubleCoinsMenu)
        {
            if (DoubleCoinsMenuState?.Visibility >= 1)
                DoubleCoinsMenuTimer--;
        }
        else if (ShouldShowUploadCanvas)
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
        var challenge = Stage.WendleChallenges.CurrentChallengeInfo;
        // A loaded challenge is unloaded if it is not valid or has already been performed in. One
        // not yet performed in stays loaded, and the scene reloads as it does without a challenge.
        if (Game.IsChallengeLoaded && (!challenge.IsValidChallenge || challenge.HasPerformedInChallenge))
        {
            Stage.WendleChallenges.UnloadChallengeLevel();
            return;
        }
        Game.MenuState = MenuState.Gameplay;
        Game.ReloadScene();
    }

    public void PayForRevive()
    {
        // The cost is read before the revive starts, so the amount checked is the amount taken.
        // StartRevive stands last in the condition because it acts: it must not run when coins are
        // short, and nothing is paid unless it returns true.
        int cost = CurrentReviveScoreCost;
        if (CanPressEndGameButton && Saved.Coins >= cost && Stage.Player?.StartRevive() == true)
            Saved.Coins.Value -= cost;
    }

    public void SkipReviveMenuPressed()
    {
        // Clearing the flag also lets the next press of Continue move on to the offers after this
        // one.
        if (CanPressEndGameButton)
            ShouldShowReviveMenu = false;
    }

    public void SkipDoubleCoinsMenuPressed()
    {
        if (CanPressEndGameButton)
            ShouldShowDoubleCoinsMenu = false;
    }

    public void SkipBadgeUnlockMenuPressed()
    {
        if (!CanPressEndGameButton)
            return;
        ShouldShowBadgeMenu = false;
        BadgeSelectMenu.OverrideIndex = -1;
        achievementOnShow?.MarkAnnounced();
    }

    public void WinAPrizeButtonPressed()
    {
        ClearFocusHistory();
        Game.IsInLauncherSelect = true;
    }

    public void BuyABadgeButtonPressed()
    {
        Game.IsInBadgeSelect = true;
        BadgeSelectMenu.ShowFirstAffordable = true;
    }

    public void ModeSelectButtonPressed()
    {
        Saved.HasSeenModeSelectButton.Bool = true;
        Game.IsInWorldSelect = true;
    }

    public void NoToSetReminder() => AnswerReminder(false);

    public void YesToSetReminder() => AnswerReminder(true);

    public void LeaderboardsPressed()
    {
        // A missing system counts as not validated. Failing either check leads to the sign-up and
        // leaves both canvases as they were.
        if (!Stage.Leaderboards.IsAuthenticated || Stage.KorvanePlusSystem?.IsUserValidated() != true)
        {
            WendleKorvanePlus.ShowSignup(Stage);
            return;
        }
        ShouldShowUploadCanvas = false;
        ShouldShowLeaderboardsCanvas = true;
    }

    public void StartQuickMatch() => WendleChallenges.StartQuickMatch(Stage.World);

    /// <summary>Has nothing to do while <see cref="UploadButtonReplacement"/> keeps its button hidden.</summary>
    public void UploadButtonPressed() { }

    /// <summary>Has nothing to do: the hub shows the policy.</summary>
    public void PrivacyPolicyPressed() { }

    public void FollowOnTwitter(string handle)
    {
        foreach ((string handleSetting, string unlockSetting) in HiddenCharacterSettings)
        {
            // An empty handle must match nothing, or it would equal a setting left empty. The
            // unlock comes from the press and does not depend on the address below.
            if (handle.Length > 0 && handle == Settings.Get(handleSetting))
                Saved.GetItem(Settings.Get(unlockSetting))?.Bool = true;
        }
        // Escaping keeps the handle a single part of the address: a space becomes %20. With no
        // address set, nothing opens.
        if (Settings.Get(SocialProfileAddressSetting) is { Length: > 0 } address)
            App.OpenAddress(address + Uri.EscapeDataString(handle));
    }

    void ContinueFromMainMenu()
    {
        // All of these must hold, so a press 0.3 seconds after the death does nothing, while one
        // at 0.5 can go through.
        bool isMenuUp =
            CanPressEndGameButton
            && Game.PlayerHasDiedThisRound
            && SpecialButtonsInAmount > 0.5f
            && Game.TimeSincePlayerLastDied > SecondsBeforeContinue
            && Game.IsInGameplay;
        if (!isMenuUp)
            return;

        // While the quick-match flag is set, a press just clears it. A later press restarts, once
        // the bottom buttons are fully in.
        if (DoFirstTimeShowOfQuickMatches)
            DoFirstTimeShowOfQuickMatches = false;
        else if (BottomButtonsInAmount >= 1)
            RestartGameOrUnloadChallenge();
    }

    void AnswerReminder(bool isWanted)
    {
        ShouldShowSetReminderMenu = false;
        Saved.RemindersEnabled.Bool = isWanted;
    }

    void ClearFocusHistory() => EndGameButtonsFocusser?.ClearHistoryBeforeNextEnable();
}
