namespace Wendlestrut.Level;

/// <summary>One themed variant of the walk: what it is built from, how it scores and which features it has.</summary>
public sealed partial class World : Asset
{
    // Identity and the world select.
    public WorldType WorldType { get; set; }
    public Mesh? MinimapMesh { get; set; }
    public Vector3 MinimapMeshOffset { get; set; }
    public TranslationReference Title { get; set; } = null!;
    public TranslationReference Info { get; set; } = null!;
    public TranslationReference UnlockRequirement { get; set; } = null!;
    public int UnlockRequirementInsertNumber { get; set; }
    public string? AchievementId { get; set; }
    public string? HasSeenItemName { get; set; }

    // What the level is built from.
    public PersistentLevelChunkPlacer.EnvironmentType[] Environments { get; set; } = [];
    public PersistentLevelChunkPlacer.Difficulty[] Difficulties { get; set; } = [];
    public LightingSettings.Weather[] Weathers { get; set; } = [];
    public int ChunkLength { get; set; }
    public int ForceNumberOfChunksToLoad { get; set; }
    public float OpponentPlayerOffset { get; set; } = 0.2f;

    // Checkpoints.
    public int CheckpointLength { get; set; }
    public bool EverIncreasingCheckpointSize { get; set; }
    public bool EndGameAtEndOfCheckpoint { get; set; }
    public TagConditionsSerialized? CheckpointAsset { get; set; }
    public Vector3 CheckpointOffset { get; set; }
    public int DisableCheckpointSpawnsBeforeDistance { get; set; }
    public int CheckpointNormalCoinsAmount { get; set; }
    public int CheckpointGoldCoinsAmount { get; set; }
    public bool ShowCheckpointGoalText { get; set; }

    // The gameplay camera.
    public bool UseCheckpointCameras { get; set; }
    public float PlayerCameraTransitionDist { get; set; } = 1;
    public float CameraDistanceScale { get; set; } = 1;
    public Vector3[] GameplayCameraPositions { get; set; } = [];
    public Vector3[] GameplayCameraOffsets { get; set; } = [];

    // Rules.
    public ScoreType ScoreType { get; set; }
    public ComboType ComboType { get; set; } = ComboType.Normal;
    public int ScoreStartDistance { get; set; }
    public bool ForceTutorialAtStart { get; set; }
    public bool NoOverStretchDeath { get; set; }
    public float MaxStretchLength { get; set; }
    public float PlayerFrictionIfBellowGround { get; set; }
    public bool AllowCars { get; set; }
    public ReviveRule ReviveRule { get; set; } = new();

    // Speed-ups.
    public bool AllowCoffee { get; set; }
    public int ChunksPerSpeedupTile { get; set; }
    public bool AllowSpeedCheckpoints { get; set; }
    public float[] IncrementalSpeeds { get; set; } = [];

    /// <summary>
    /// The pace of a run until its first speed-up, by the distance that the run sets off from; at 1 or more there is
    /// none. The amble takes a speed-up of its own, so the first speed-up brings the first of the usual speeds.
    /// </summary>
    public Curve Amble { get; set; } = Curve.Linear((0, 1));

    // How the walkway is drawn.
    public bool NoPaverDrawing { get; set; }
    public bool AlwaysDrawCracks { get; set; }
    public bool NoStepEffects { get; set; }
    public bool NoRedStepEffect { get; set; }

    // Stands and figures beside the path.
    public SceneObject? CharacterStandSmall { get; set; }
    public SceneObject? CharacterStandLarge { get; set; }
    public Vector3 UnlockableSpawnOffset { get; set; }
    public Vector3 CharacterDepthOffset { get; set; }
    public int MinUpsellDistance { get; set; }
    public bool AllowOtherPlayers { get; set; }
    public int CharaterRemoveCPOffset { get; set; }

    /// <summary>Minutes between two showings of the mission stand.</summary>
    public float MissionMinTimeToWait { get; set; }
    public float DeliveryTruckHeight { get; set; }

    // Sounds.
    public AudioClip? CheckpointCompleteOverrideSound { get; set; }
    public AudioClip? ReachedCheckpointSound { get; set; }
    public AudioClip?[] SpeedupSounds { get; set; } = [];
    public PaverSoundCollection PaverSounds { get; set; } = new();

    public bool AutoRevive => WorldType == WorldType.RaceTrack;

    /// <summary>The score is a time, so lower is better.</summary>
    public bool IsTimed => ScoreType == ScoreType.Timed;

    public Vector3 CamPos(int index) =>
        Utils.GetClampedElementOrDefault(GameplayCameraPositions, index) * CameraDistanceScale;

    public Vector3 CamOffset(int index) => Utils.GetClampedElementOrDefault(GameplayCameraOffsets, index);

    public void PlaySpeedupSound(int index, float volume)
    {
        if (Utils.GetClampedElementOrDefault(SpeedupSounds, index) is { } sound)
            Utils.PlayUI(Mine.Stage, sound, volume);
    }
}
