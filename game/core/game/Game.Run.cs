namespace Wendlestrut.Core;

// A run goes: reload, first step, fall (perhaps undone by a revive), end of game, reload.
public sealed partial class Game
{
    const int SpeedupsLostOnRevive = 2;
    const float SignInPromptAfterDeath = 2;

    public readonly PerGameStats thisGame = new();
    public readonly ADPrefs adPrefs = new();

    public SceneObject halloweenRunText = null!;

    /// <summary>Seconds after a fall at which the gameplay capture stops.</summary>
    public float stopRecordingAtTime = 2;

    public WorldType currentWorldType;
    public bool playerHasDiedThisRound;
    public float playerLastDiedAtTime = -100;
    public bool m_hasEndedGame;
    public bool WasChallengeLoaded;
    public bool IsChallengeLoaded;
    public int numGamesSinceStartup;
    public int numGamesSinceLoadedMode;

    bool hasShownHalloweenRunText;
    bool checkEnterWorldSpawns;

    public bool HasPlayerStartedStepping => BiPed.Instance is { HasStartedStepping: true };
    public bool HasPlayerDied => playerHasDiedThisRound;
    public bool HasEndedGame => m_hasEndedGame;
    public float timeSincePlayerLastDied => unscaledTime - playerLastDiedAtTime;
    public int currentCostumeIndex => Inventory.Instance.SelectedCharacter.Value;

    /// <summary>The tutorial is the first chunk of City.</summary>
    public bool hasPassedTutorial =>
        currentWorldType != WorldType.City || Inventory.Instance.DistanceReached.Value >= LengthPerChunk;

    public bool forceRecord => Input.IsHeld(Key.D) || stickerEditorMenu.shouldBeRecording;

    public bool ShouldStopRecording =>
        !forceRecord
        && (!HasPlayerStartedStepping || (playerHasDiedThisRound && timeSincePlayerLastDied >= stopRecordingAtTime));

    public bool CanDeepLink =>
        !launcherMachine.hasStartedLaunch
        && mainButtons.deliveryTruck is not { StopDeepLink: true }
        && inGameMenuState == InGameMenuState.None;

    public void GameStarted()
    {
        m_hasEndedGame = false;
        WendleChallenges.GameStarted();
    }

    public void PlayerDied()
    {
        bool leftForMenu = BiPed.Instance is { deathType: BiPed.DeathType.MenuSwap };
        if (World.Instance.IsTimed && !leftForMenu)
            KeepBestTime();
        score.UpdateBestScoreText();

        playerHasDiedThisRound = true;
        playerLastDiedAtTime = unscaledTime;
        speedUpTextAnimator.Owner.SetActive(false);
        if (leftForMenu)
            GameEnded(canceledGames: true);

        // The end-of-run screen's inbox placement reads these as it comes up, before the run is closed for good.
        TellHubAboutProgress();
        overridenMainMenuCameraZOffset = float.MinValue;
        mainMenuCameraZOffset = desiredMainMenuCameraZOffset;
        RealtimeScoreSharing.UpdateShareData();
        mainButtons.ResetMenuButtons();
        Mission.Instance.OnFall();
    }

    /// <summary>Closes the run for good, once no revive can follow. Later calls in the same run do nothing.</summary>
    public void GameEnded(bool canceledGames)
    {
        if (m_hasEndedGame)
            return;

        m_hasEndedGame = true;
        if (!canceledGames && hasPassedTutorial)
        {
            Inventory.Instance.Games.Value++;
            SubmitScores();
        }

        TellHubAboutProgress();
        score.UpdateBestScoreText();
        WendleChallenges.GameEnded(canceledGames);
    }

    public void Resurect()
    {
        playerHasDiedThisRound = false;
        mainButtons.gameplayRecorder?.ResetRecorder();
        currentSpeedupIndex = Math.Max(0, currentSpeedupIndex - SpeedupsLostOnRevive);
    }

    // Against the clock, lower is better and 0 means no time yet.
    void KeepBestTime()
    {
        InventoryItem best = Inventory.Instance.BestScore;
        if (best.Value <= 0)
        {
            best.Value = score.score;
        }
        else if (score.score < best.Value)
        {
            score.isNewBest = true;
            best.Value = score.score;
        }
    }

    void SubmitScores()
    {
        int hundredths = Utils.FloorToInt(score.totalGameTime * 100);
        Leaderboards.SubmitScore(Leaderboards.Scores, World.Instance.IsTimed ? hundredths : score.score);
        if (!IsChallengeLoaded && !World.Instance.everIncreasingCheckpointSize)
            Leaderboards.SubmitScore(Leaderboards.DistanceReached, Inventory.Instance.DistanceReached.Value);
    }

    static void TellHubAboutProgress()
    {
        CharacterTurnTable.GetNumCharactersToShowInList(out int unlockedSlices);
        WendleKorvanePlus.SetCustomValue("TotalStepCount", Inventory.Instance.TotalStepCount.Value);
        WendleKorvanePlus.SetCustomValue("BestScore", World.GetWorldForType(WorldType.City).BestScore.Value);
        WendleKorvanePlus.SetCustomValue("UnlockCount", unlockedSlices);
    }

    // A newcomer goes straight back to the start, without the end-of-run menus.
    void RestartFailedTutorial()
    {
        if (playerHasDiedThisRound && !hasPassedTutorial && timeSincePlayerLastDied > deathCamera.zoomOutAtTime)
            ReloadScene();
    }

    void CheckLeaderboardSignin()
    {
        bool isIdle =
            !HasPlayerStartedStepping || (playerHasDiedThisRound && timeSincePlayerLastDied > SignInPromptAfterDeath);
        if (isIdle && hasPassedTutorial && !IsDoingStartupOrTransitionOut && !Inventory.Instance.HasTriedSignIn.Bool)
            Leaderboards.PermitLoginView();
    }

    void SpawnOnEnteringWorld()
    {
        if (!checkEnterWorldSpawns || !levelChunks.allChunksAreLoaded || playerHasDiedThisRound)
            return;

        MissionStand.ResetScene(Vector3.Zero, false);
        checkEnterWorldSpawns = false;
        thisGame.Reset();
    }

    void UpdateHalloweenRunText()
    {
        if (IsPaused)
            halloweenRunText.SetActive(false);

        if (!HasPlayerStartedStepping)
        {
            hasShownHalloweenRunText = false;
        }
        else if (!hasShownHalloweenRunText && !IsPaused && currentWorldType == WorldType.Halloween)
        {
            hasShownHalloweenRunText = true;
            if (World.Instance.DistanceReached.Value > World.Instance.checkpointLength && !missionDisplay.IsOnScreen)
                halloweenRunText.SetActive(true);
        }
    }

    /// <summary>How adverts and offers are paced.</summary>
    public sealed class ADPrefs
    {
        /// <summary>How long after the first start a player is still offered the starter pack.</summary>
        public double hoursForStarterPack = 48;

        public bool CanShowInterstitial() => false;
    }
}
