namespace Wendlestrut.Core;

public sealed partial class Game
{
    /// <summary>How often the scene has been reset in place.</summary>
    public static int s_sceneReloads;

    static WorldType SavedWorldType =>
        (WorldType)Utils.Mod(Inventory.Instance.SelectedWorldType.Value, World.worlds.Length);

    /// <summary>Sets the scene up for a new run from the last checkpoint, without loading it again.</summary>
    public void ReloadScene()
    {
        playerHasDiedThisRound = false;
        m_hasEndedGame = false;

        World previousWorld = World.Instance;
        ChooseWorldForNextRun();
        ResetRunClocks();

        Vector3 offset = RebaseLevel(isNewWorld: World.Instance != previousWorld);
        RespawnPlayer();
        ShiftBystanders(offset);
        s_sceneReloads++;

        overridenMainMenuCameraZOffset = float.MinValue;
        mainMenuCameraZOffset =
            IsInChallengePrepare || IsInWorldSelect ? desiredMainMenuCameraZOffset : mainMenuCameraZOffset + offset.Z;
        LightingSettings.Instance?.OffsetEffects(offset);
        UpdatePositionInFrontOfCameraComponents();

        thisGame.Reset();
        countdownAnimation?.Owner.SetActive(false);
        score.scoreCounter.Reset();
    }

    void ChooseWorldForNextRun()
    {
        WendleChallenges.ClearChallengeIfHasBeenPerformedIn();
        WendleChallenges.ReloadScene();

        WendleChallenges.ChallengeInfo challenge = WendleChallenges.currentChallengeInfo;
        WasChallengeLoaded = IsChallengeLoaded;
        IsChallengeLoaded = challenge.IsValidChallenge;
        if (challenge.world is { } world)
        {
            currentWorldType = world.worldType;
            world.DistanceReached.Value = challenge.startingDistance;
        }
        else
        {
            currentWorldType = SavedWorldType;
        }
    }

    void ResetRunClocks()
    {
        startedInputRecordingAtFixedFrame = 0;
        startedInputPlaybackAtFixedFrame = 0;
        numGamesSinceStartup++;
        numGamesSinceLoadedMode++;
        currentSpeedupIndex = 0;
        unscaledTimeOfReset = null;
        unscaledTimeOfLevelLoad = unscaledTime;
        Clock.Scale = 1;
    }

    // The walkway is endless but floats are not, so the last checkpoint's chunk is brought back to the origin.
    Vector3 RebaseLevel(bool isNewWorld)
    {
        int baseChunk = World.Instance.LastCheckpointChunk;
        int baseDistance = baseChunk * LengthPerChunk;
        Vector3 offset = isNewWorld ? Vector3.Zero : Vector3.Back * (baseDistance - distanceReachedAtStartScene);
        if (isNewWorld)
            numGamesSinceLoadedMode = 0;

        if (characterSelectMenuAmount <= 0 && worldSelectMenuAmount <= 0 && challengePrepareMenuAmount <= 0)
            MainCamera.InstancePos += offset;
        distanceReachedAtStartScene = baseDistance;

        TaggedAssets.Instance.ClearAssets();
        RandomisedLevelComponent.ClearTopLevelSeed();
        levelChunks.SetBaseChunkIndex(baseChunk, WasChallengeLoaded || IsChallengeLoaded);

        foreach (Transform car in For.EachChildTransform(carsRoot))
            car.Position += offset;

        mainPlayerGround.ResetCracks();
        foreach (Ground lane in opponentPlayerGrounds)
            lane.ResetCracks();
        return offset;
    }

    void RespawnPlayer()
    {
        hasFoundCorrectSpawnPos = false;
        UpdateSpawnOffset();
        hasChosenCamera = false;
        characterTurnTable.Reload();
        worldSelectMenu.Transform.Position = Vector3.Forward * characterSpawnOffsetInChunk;
        mainButtons.gameplayRecorder?.ResetRecorder();
    }

    void ShiftBystanders(Vector3 offset)
    {
        otherPlayers?.Offset(offset);
        MissionStand.ResetScene(offset, true);
    }
}
