namespace Wendlestrut.Core;

// A run goes: reload, first step, fall (perhaps undone by a revive), end of game, reload.
public sealed partial class Game
{
    const int SpeedupsLostOnRevive = 2;
    const float SignInPromptAfterDeath = 2;

    [Transient]
    PerGameStats? thisGame;

    // Made on first use: its log is the game's, which the component has only once it is on an object.
    public PerGameStats ThisGame => thisGame ??= new PerGameStats(Stage.Log);
    public ADPrefs AdPrefs { get; } = new();

    public SceneObject HalloweenRunText { get; set; } = null!;

    /// <summary>Seconds after a fall at which the gameplay capture stops.</summary>
    public float StopRecordingAtTime { get; set; } = 2;

    public WorldType CurrentWorldType { get; set; }
    public bool PlayerHasDiedThisRound { get; set; }
    public float PlayerLastDiedAtTime { get; set; } = -100;
    public bool HasEndedGame { get; set; }
    public bool WasChallengeLoaded { get; set; }
    public bool IsChallengeLoaded { get; set; }
    public int NumGamesSinceStartup { get; set; }
    public int NumGamesSinceLoadedMode { get; set; }

    bool hasShownHalloweenRunText;
    bool checkEnterWorldSpawns;

    public bool HasPlayerStartedStepping => Stage.Player is { HasStartedStepping: true };
    public bool HasPlayerDied => PlayerHasDiedThisRound;
    public float TimeSincePlayerLastDied => UnscaledTime - PlayerLastDiedAtTime;
    public int CurrentCostumeIndex => Stage.Inventory.SelectedCharacter.Value;

    /// <summary>The tutorial is the first chunk of City.</summary>
    public bool HasPassedTutorial =>
        CurrentWorldType != WorldType.City || Stage.Inventory.DistanceReached.Value >= LengthPerChunk;

    public bool ForceRecord => Input.IsHeld(Key.D) || StickerEditorMenu.ShouldBeRecording;

    public bool ShouldStopRecording =>
        !ForceRecord
        && (!HasPlayerStartedStepping || (PlayerHasDiedThisRound && TimeSincePlayerLastDied >= StopRecordingAtTime));

    public bool CanDeepLink =>
        !LauncherMachine.HasStartedLaunch
        && MainButtons.DeliveryTruck is not { StopDeepLink: true }
        && InGameMenuState == InGameMenuState.None;

    public void GameStarted()
    {
        HasEndedGame = false;
        Stage.WendleChallenges.GameStarted();
    }

    public void PlayerDied()
    {
        bool leftForMenu = Stage.Player is { DeathType: DeathType.MenuSwap };
        if (Stage.World.IsTimed && !leftForMenu)
            KeepBestTime();
        Score.UpdateBestScoreText();

        PlayerHasDiedThisRound = true;
        PlayerLastDiedAtTime = UnscaledTime;
        SpeedUpTextAnimator.Owner.SetActive(false);
        if (leftForMenu)
            GameEnded(canceledGames: true);

        // The end-of-run screen's inbox placement reads these as it comes up, before the run is closed for good.
        TellHubAboutProgress();
        OverridenMainMenuCameraZOffset = float.MinValue;
        MainMenuCameraZOffset = DesiredMainMenuCameraZOffset;
        RealtimeScoreSharing.UpdateShareData(Stage);
        MainButtons.ResetMenuButtons();
        Stage.Mission.OnFall();
    }

    /// <summary>Closes the run for good, once no revive can follow. Later calls in the same run do nothing.</summary>
    public void GameEnded(bool canceledGames)
    {
        if (HasEndedGame)
            return;

        HasEndedGame = true;
        if (!canceledGames && HasPassedTutorial)
        {
            Stage.Inventory.Games.Value++;
            SubmitScores();
        }

        TellHubAboutProgress();
        Score.UpdateBestScoreText();
        Stage.WendleChallenges.GameEnded(canceledGames);
    }

    public void Resurect()
    {
        PlayerHasDiedThisRound = false;
        MainButtons.GameplayRecorder?.ResetRecorder();
        CurrentSpeedupIndex = Math.Max(0, CurrentSpeedupIndex - SpeedupsLostOnRevive);
    }

    // Against the clock, lower is better and 0 means no time yet.
    void KeepBestTime()
    {
        InventoryItem best = Stage.Inventory.BestScore;
        if (best.Value <= 0)
        {
            best.Value = Score.CurrentScore;
        }
        else if (Score.CurrentScore < best.Value)
        {
            Score.IsNewBest = true;
            best.Value = Score.CurrentScore;
        }
    }

    void SubmitScores()
    {
        int hundredths = Utils.FloorToInt(Score.TotalGameTime * 100);
        Stage.Leaderboards.SubmitScore(
            Stage.Leaderboards.Scores,
            Stage.World.IsTimed ? hundredths : Score.CurrentScore
        );
        if (!IsChallengeLoaded && !Stage.World.EverIncreasingCheckpointSize)
            Stage.Leaderboards.SubmitScore(Stage.Leaderboards.DistanceReached, Stage.Inventory.DistanceReached.Value);
    }

    void TellHubAboutProgress()
    {
        CharacterTurnTable.GetNumCharactersToShowInList(Stage, out int unlockedSlices);
        WendleKorvanePlus.SetCustomValue(Stage, "TotalStepCount", Stage.Inventory.TotalStepCount.Value);
        WendleKorvanePlus.SetCustomValue(
            Stage,
            "BestScore",
            World.GetWorldForType(Stage.Worlds, WorldType.City).BestScore.Value
        );
        WendleKorvanePlus.SetCustomValue(Stage, "UnlockCount", unlockedSlices);
    }

    // A newcomer goes straight back to the start, without the end-of-run menus.
    void RestartFailedTutorial()
    {
        if (PlayerHasDiedThisRound && !HasPassedTutorial && TimeSincePlayerLastDied > DeathCamera.ZoomOutAtTime)
            ReloadScene();
    }

    void CheckLeaderboardSignin()
    {
        bool isIdle =
            !HasPlayerStartedStepping || (PlayerHasDiedThisRound && TimeSincePlayerLastDied > SignInPromptAfterDeath);
        if (isIdle && HasPassedTutorial && !IsDoingStartupOrTransitionOut && !Stage.Inventory.HasTriedSignIn.Bool)
            Leaderboards.PermitLoginView();
    }

    void SpawnOnEnteringWorld()
    {
        if (!checkEnterWorldSpawns || !LevelChunks.AllChunksAreLoaded || PlayerHasDiedThisRound)
            return;

        MissionStand.ResetScene(Stage, Vector3.Zero, false);
        checkEnterWorldSpawns = false;
        ThisGame.Reset();
    }

    void UpdateHalloweenRunText()
    {
        if (IsPaused)
            HalloweenRunText.SetActive(false);

        if (!HasPlayerStartedStepping)
        {
            hasShownHalloweenRunText = false;
        }
        else if (!hasShownHalloweenRunText && !IsPaused && CurrentWorldType == WorldType.Halloween)
        {
            hasShownHalloweenRunText = true;
            if (Stage.World.DistanceReached.Value > Stage.World.CheckpointLength && !MissionDisplay.IsOnScreen)
                HalloweenRunText.SetActive(true);
        }
    }

    /// <summary>How adverts and offers are paced.</summary>
    public sealed class ADPrefs
    {
        /// <summary>How long after the first start a player is still offered the starter pack.</summary>
        public double HoursForStarterPack { get; set; } = 48;

        public bool CanShowInterstitial() => false;
    }
}
