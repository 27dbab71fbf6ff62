namespace Wendlestrut.Level;

/// <summary>One themed variant of the walk: what it is built from, how it scores and which features it has.</summary>
public sealed partial class World : Asset
{
    public enum ScoreType
    {
        /// <summary>A point for each paver, plus combo bonuses.</summary>
        PAVER = 0,

        /// <summary>Presents, collected in one set for each checkpoint section.</summary>
        COLLECTED = 1,

        /// <summary>The run's time in tenths of a second; lower wins.</summary>
        TIMED = 2,
    }

    public enum ComboType
    {
        OFF = 0,
        NORMAL = 1,

        /// <summary>Dawdling between two steps does not lose the combo.</summary>
        UNTIMED = 2,

        /// <summary>Bonuses raise the walking speed instead of the score.</summary>
        SPEEDUP = 3,
    }

    // Identity and the world select.
    public WorldType WorldType;
    public Mesh? MinimapMesh;
    public Vector3 MinimapMeshOffset;
    public TranslationReference Title = null!;
    public TranslationReference Info = null!;
    public TranslationReference UnlockRequirement = null!;
    public int UnlockRequirementInsertNumber;
    public string? AchievementId;
    public string? HasSeenItemName;

    // What the level is built from.
    public PersistentLevelChunkPlacer.EnvironmentType[] Environments = [];
    public PersistentLevelChunkPlacer.Difficulty[] Difficulties = [];
    public LightingSettings.Weather[] Weathers = [];
    public int ChunkLength;
    public int ForceNumberOfChunksToLoad;
    public float OpponentPlayerOffset = 0.2f;

    // Checkpoints.
    public int CheckpointLength;
    public bool EverIncreasingCheckpointSize;
    public bool EndGameAtEndOfCheckpoint;
    public TagConditionsSerialized? CheckpointAsset;
    public Vector3 CheckpointOffset;
    public int DisableCheckpointSpawnsBeforeDistance;
    public int CheckpointNormalCoinsAmount;
    public int CheckpointGoldCoinsAmount;
    public bool ShowCheckpointGoalText;

    // The gameplay camera.
    public bool UseCheckpointCameras;
    public float PlayerCameraTransitionDist = 1;
    public float CameraDistanceScale = 1;
    public Vector3[] GameplayCameraPositions = [];
    public Vector3[] GameplayCameraOffsets = [];

    // Rules.
    public ScoreType scoreType;
    public ComboType comboType = ComboType.NORMAL;
    public int ScoreStartDistance;
    public bool ForceTutorialAtStart;
    public bool NoOverStretchDeath;
    public float MaxStretchLength;
    public float PlayerFrictionIfBellowGround;
    public bool AllowCars;
    public ReviveRule ReviveRule = new();

    // Speed-ups.
    public bool AllowCoffee;
    public int ChunksPerSpeedupTile;
    public bool AllowSpeedCheckpoints;
    public float[] IncrementalSpeeds = [];

    /// <summary>
    /// The pace of a run until its first speed-up, by the distance that the run sets off from; at 1 or more there is
    /// none. The amble takes a speed-up of its own, so the first speed-up brings the first of the usual speeds.
    /// </summary>
    public Curve Amble = Curve.Linear((0, 1));

    // How the walkway is drawn.
    public bool NoPaverDrawing;
    public bool AlwaysDrawCracks;
    public bool NoStepEffects;
    public bool NoRedStepEffect;

    // Stands and figures beside the path.
    public SceneObject? CharacterStandSmall;
    public SceneObject? CharacterStandLarge;
    public Vector3 UnlockableSpawnOffset;
    public Vector3 CharacterDepthOffset;
    public int MinUpsellDistance;
    public bool AllowOtherPlayers;
    public int CharaterRemoveCPOffset;

    /// <summary>Minutes between two showings of the mission stand.</summary>
    public float MissionMinTimeToWait;
    public float DeliveryTruckHeight;

    // Sounds.
    public AudioClip? CheckpointCompleteOverrideSound;
    public AudioClip? ReachedCheckpointSound;
    public AudioClip?[] SpeedupSounds = [];
    public PaverSoundCollection PaverSounds = new();

    public bool AutoRevive => WorldType == WorldType.RaceTrack;

    /// <summary>The score is a time, so lower is better.</summary>
    public bool IsTimed => scoreType == ScoreType.TIMED;

    public Vector3 CamPos(int index) =>
        Utils.GetClampedElementOrDefault(GameplayCameraPositions, index) * CameraDistanceScale;

    public Vector3 CamOffset(int index) => Utils.GetClampedElementOrDefault(GameplayCameraOffsets, index);

    public void PlaySpeedupSound(int index, float volume)
    {
        if (Utils.GetClampedElementOrDefault(SpeedupSounds, index) is { } sound)
            Utils.PlayUI(sound, volume);
    }
}
