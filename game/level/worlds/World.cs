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
    public WorldType worldType;
    public Mesh? minimapMesh;
    public Vector3 minimapMeshOffset;
    public TranslationReference title = null!;
    public TranslationReference info = null!;
    public TranslationReference unlockRequirement = null!;
    public int unlockRequirementInsertNumber;
    public string? achievementId;
    public string? hasSeenItemName;

    // What the level is built from.
    public PersistentLevelChunkPlacer.EnvironmentType[] environments = [];
    public PersistentLevelChunkPlacer.Difficulty[] difficulties = [];
    public LightingSettings.Weather[] weathers = [];
    public int chunkLength;
    public int forceNumberOfChunksToLoad;
    public float opponentPlayerOffset = 0.2f;

    // Checkpoints.
    public int checkpointLength;
    public bool everIncreasingCheckpointSize;
    public bool endGameAtEndOfCheckpoint;
    public TagConditionsSerialized? checkpointAsset;
    public Vector3 checkpointOffset;
    public int disableCheckpointSpawnsBeforeDistance;
    public int checkpointNormalCoinsAmount;
    public int checkpointGoldCoinsAmount;
    public bool showCheckpointGoalText;

    // The gameplay camera.
    public bool useCheckpointCameras;
    public float playerCameraTransitionDist = 1;
    public float cameraDistanceScale = 1;
    public Vector3[] gameplayCameraPositions = [];
    public Vector3[] gameplayCameraOffsets = [];

    // Rules.
    public ScoreType scoreType;
    public ComboType comboType = ComboType.NORMAL;
    public int scoreStartDistance;
    public bool forceTutorialAtStart;
    public bool noOverStretchDeath;
    public float maxStretchLength;
    public float playerFrictionIfBellowGround;
    public bool allowCars;
    public ReviveRule reviveRule = new();

    // Speed-ups.
    public bool allowCoffee;
    public int chunksPerSpeedupTile;
    public bool allowSpeedCheckpoints;
    public float[] incrementalSpeeds = [];

    /// <summary>
    /// The pace of a run until its first speed-up, by the distance that the run sets off from; at 1 or more there is
    /// none. The amble takes a speed-up of its own, so the first speed-up brings the first of the usual speeds.
    /// </summary>
    public Curve amble = Curve.Linear((0, 1));

    // How the walkway is drawn.
    public bool noPaverDrawing;
    public bool alwaysDrawCracks;
    public bool noStepEffects;
    public bool noRedStepEffect;

    // Stands and figures beside the path.
    public SceneObject? characterStandSmall;
    public SceneObject? characterStandLarge;
    public Vector3 unlockableSpawnOffset;
    public Vector3 characterDepthOffset;
    public int minUpsellDistance;
    public bool allowOtherPlayers;
    public int charaterRemoveCPOffset;

    /// <summary>Minutes between two showings of the mission stand.</summary>
    public float missionMinTimeToWait;
    public float deliveryTruckHeight;

    // Sounds.
    public AudioClip? checkpointCompleteOverrideSound;
    public AudioClip? reachedCheckpointSound;
    public AudioClip?[] speedupSounds = [];
    public PaverSoundCollection paverSounds = new();

    public bool AutoRevive => worldType == WorldType.RaceTrack;

    /// <summary>The score is a time, so lower is better.</summary>
    public bool IsTimed => scoreType == ScoreType.TIMED;

    public Vector3 CamPos(int index) =>
        Utils.GetClampedElementOrDefault(gameplayCameraPositions, index) * cameraDistanceScale;

    public Vector3 CamOffset(int index) => Utils.GetClampedElementOrDefault(gameplayCameraOffsets, index);

    public void PlaySpeedupSound(int index, float volume)
    {
        if (Utils.GetClampedElementOrDefault(speedupSounds, index) is { } sound)
            Utils.PlayUI(sound, volume);
    }
}
