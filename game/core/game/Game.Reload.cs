/*
 * Prepares the next run in place. ReloadScene clears the flags of the last run, chooses a world,
 * resets the clocks, moves the level back to the origin, respawns the player and shifts what
 * remains by the same offset. The world must be chosen before RebaseLevel, which takes the
 * checkpoint from it and needs to know whether it changed.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    /// <summary>
    /// The remainder keeps a stored number inside the list: one equal to the number of worlds gives
    /// 0.
    /// </summary>
    WorldType SavedWorldType => (WorldType)Utils.Mod(Stage.Inventory.SelectedWorldType.Value, Stage.Worlds.Length);

    /// <summary>Sets the scene up for a new run from the last checkpoint, without loading it again.</summary>
    public void ReloadScene()
    {
        PlayerHasDiedThisRound = false;
        HasEndedGame = false;

        World previousWorld = Stage.World;
        ChooseWorldForNextRun();
        ResetRunClocks();

        Vector3 offset = RebaseLevel(isNewWorld: Stage.World != previousWorld);
        RespawnPlayer();
        ShiftBystanders(offset);
        State.SceneReloads++;

        OverridenMainMenuCameraZOffset = float.MinValue;
        // In these two menus the camera offset jumps to its target; otherwise it moves with the
        // level, so the view of the track stays the same.
        MainMenuCameraZOffset =
            IsInChallengePrepare || IsInWorldSelect ? DesiredMainMenuCameraZOffset : MainMenuCameraZOffset + offset.Z;
        Stage.LightingSettings?.OffsetEffects(offset);
        UpdatePositionInFrontOfCameraComponents();

        ThisGame.Reset();
        CountdownAnimation?.Owner.SetActive(false);
        Score.ScoreCounter.Reset();
    }

    void ChooseWorldForNextRun()
    {
        Stage.WendleChallenges.ClearChallengeIfHasBeenPerformedIn();
        Stage.WendleChallenges.ReloadScene();

        WendleChallenges.ChallengeInfo challenge = Stage.WendleChallenges.CurrentChallengeInfo;
        // Copied before the flag is overwritten, because RebaseLevel must know about a challenge
        // on either side of the reload.
        WasChallengeLoaded = IsChallengeLoaded;
        IsChallengeLoaded = challenge.IsValidChallenge;
        if (challenge.World is { } world)
        {
            CurrentWorldType = world.WorldType;
            world.DistanceReached.Value = challenge.StartingDistance;
        }
        else
        {
            CurrentWorldType = SavedWorldType;
        }
    }

    void ResetRunClocks()
    {
        StartedInputRecordingAtFixedFrame = 0;
        StartedInputPlaybackAtFixedFrame = 0;
        NumGamesSinceStartup++;
        NumGamesSinceLoadedMode++;
        CurrentSpeedupIndex = 0;
        // Stays null until StartRunClock sees gameplay in view; until then UnscaledTimeSinceReset
        // is 0.
        UnscaledTimeOfReset = null;
        UnscaledTimeOfLevelLoad = UnscaledTime;
        Clock.Scale = 1;
    }

    // The walkway is endless but floats are not, so the last checkpoint's chunk is brought back to the origin.
    Vector3 RebaseLevel(bool isNewWorld)
    {
        int baseChunk = Stage.World.LastCheckpointChunk;
        int baseDistance = baseChunk * LengthPerChunk;
        // If the last run began at 200 and the checkpoint is at 300, everything moves back by 100.
        // A new world gives no offset, since distances in two worlds cannot be compared.
        Vector3 offset = isNewWorld ? Vector3.Zero : Vector3.Back * (baseDistance - DistanceReachedAtStartScene);
        if (isNewWorld)
            NumGamesSinceLoadedMode = 0;

        if (CharacterSelectMenuAmount <= 0 && WorldSelectMenuAmount <= 0 && ChallengePrepareMenuAmount <= 0)
            Stage.MainCameraState.InstancePos += offset;
        // Stored only after the offset is worked out from the old value; the next reload measures
        // from here.
        DistanceReachedAtStartScene = baseDistance;

        Stage.TaggedAssets.ClearAssets();
        RandomisedLevelComponent.ClearTopLevelSeed(Stage);
        LevelChunks.SetBaseChunkIndex(baseChunk, WasChallengeLoaded || IsChallengeLoaded);

        foreach (Transform car in For.EachChildTransform(CarsRoot))
            car.Position += offset;

        MainPlayerGround.ResetCracks();
        foreach (Ground lane in OpponentPlayerGrounds)
            lane.ResetCracks();
        return offset;
    }

    void RespawnPlayer()
    {
        HasFoundCorrectSpawnPos = false;
        UpdateSpawnOffset();
        HasChosenCamera = false;
        CharacterTurnTable.Reload();
        WorldSelectMenu.Transform.Position = Vector3.Forward * CharacterSpawnOffsetInChunk;
        MainButtons.GameplayRecorder?.ResetRecorder();
    }

    /// <summary>
    /// After a change of world the offset is zero, yet the mission stand still gets its reset.
    /// </summary>
    void ShiftBystanders(Vector3 offset)
    {
        OtherPlayers?.Offset(offset);
        MissionStand.ResetScene(Stage, offset, true);
    }
}
