namespace Wendlestrut.Core;

/// <summary>Owns the game scene: its menus, clock, input, runs and camera, and the references by which its parts find each other.</summary>
public sealed partial class Game : Component
{
    /// <summary>The height of the surface that feet stand on.</summary>
    public const float PavementHeight = 0.0625f;

    const float PhoneAspectRatio = 9f / 16;
    const int FramesOfInstantLoading = 3;

    // No float holds whole units much beyond this, so a larger saved distance can only be damage.
    const int FurthestPlayableDistance = 10_000_000;

    public static bool isTablet;
    public static bool isTV;

    static Game? s_instance;

    int frameBeforeLoad;

    public Transform rootTransform = null!;
    public Transform carsRoot = null!;
    public Transform skySphere = null!;
    public SceneObject preGamePlatform = null!;
    public PersistentLevelChunkPlacer levelChunks = null!;
    public Ground mainPlayerGround = null!;
    public Ground[] opponentPlayerGrounds = [];
    public OtherPlayers? otherPlayers;

    public Score score = null!;
    public SceneObject youDied = null!;
    public SceneObject inputBlocker = null!;
    public FontRenderer buildVersion = null!;
    public MeshButton? privacyPolicyButton;
    public MissionDisplay missionDisplay = null!;
    public MainButtons mainButtons = null!;
    public EventSystem mainEventSystem = null!;

    public CharacterTurnTable characterTurnTable = null!;
    public WorldSelectMenu worldSelectMenu = null!;
    public StickerEditorMenu stickerEditorMenu = null!;
    public BadgeSelectMenu badgeSelectMenu = null!;
    public CharacterLauncherMachine launcherMachine = null!;

    public PlayMusicWithSteps music = null!;
    public RandomSoundCollection deathStingers = null!;
    public Curve backFootPickupCurve = null!;
    public BiPed.MovementProperties movementProperties = new();
    public Colour[] comboColorCycle = [];

    /// <summary>The height of the road surface, which lies below the pavement.</summary>
    public float roadHeight = -0.16f;

    public bool IsFirstPerson;
    public bool enableChunkTest;
    public int runTestStartIndex;
    public int runTestEndIndex;
    public int LastPausedApplicationOnFrame;

    bool m_useLowResShadows;

    /// <summary>The scene's game. Missing only while no game scene is loaded.</summary>
    public static Game Instance => s_instance ??= Scenes.Find<Game>()!;

    public static EventSystem? eventSystem => s_instance.Exists() ? s_instance.mainEventSystem : EventSystem.Current;

    public static float aspectRatio =>
        DebugOptions.Force_9x16_AspectRatio ? PhoneAspectRatio : (float)Screen.Width / Screen.Height;

    /// <summary>The level is built at once as the game's scene starts, and spread over frames after that.</summary>
    /// <remarks>
    /// Counted from the frame that loaded the scene, as though it were the program's first: the hub's start-up runs
    /// for many frames before.
    /// </remarks>
    public static bool loadThingsInstantly =>
        !s_instance.Exists() || Clock.Frame - s_instance.frameBeforeLoad < FramesOfInstantLoading;

    public static bool IsDemo => false;
    public static bool IsLowPowerModeEnabled => true;
    public static bool ShouldMuteMusic => false;

    public bool useLowResShadows => m_useLowResShadows;
    public bool useLessShadows => true;
    public bool DontDrawBackground => stickerEditorMenuAmount > 0.5f || DebugOptions.ForceDontDrawBackground;
    public int desiredQualityLevel => Inventory.Instance.DisableShadows.Bool ? 0 : 1;

    // Physics steps overwrite the unscaled delta, so the game restores it before any other component reads it.
    public override int Order => -100;

    public Colour GetColorForCombo(int combo) => comboColorCycle.GetClampedElementOrDefault(combo - 1);

    public void UpdateQualityLevel()
    {
        if (Graphics.Quality != desiredQualityLevel)
            Graphics.Quality = desiredQualityLevel;
    }

    protected override void OnCreate()
    {
        s_instance = this;
        frameBeforeLoad = Clock.Frame - 1;
        UpdateQualityLevel();
        countdownAnimation?.Owner.SetActive(false);
        characterSpawnOffsetInChunk = 0;
        ApplyTimeScale();
        youDied.SetActive(false);
        ConnectFollowers();
        startupCameraTransitionOutAmount = IsInStartupCamera ? 0 : 1;

        RepairSavedProgress();
        Achievements.Instance.CheckAchievements();
        ChooseFirstWorld();

        CreateLaunchModeGround();
        sparklePool = AssetPool.GetOrCreateAssetPoolForAsset(sparklePoolable)!;
        buildVersion.SetActualText(App.Version);
        bootupAnimation?.Owner.SetActive(true);
        inputBlocker.SetActive(false);
        m_useLowResShadows = true;
        privacyPolicyButton?.Owner.SetActive(false);
        SetTaggedActive("DemoBuildOnly", false);
        SetTaggedActive("FullVersionOnly", true);
    }

    protected override void OnStart()
    {
        CoroutineUtil.InitInstance();
        GlobalReferences.Instance.RestoreCharactersRarities();
        characterTurnTable.Initialise();
        Leaderboards.Initialize();
        WendleChallenges.Initialise();
        WendleRewards.Initialise();
        wasLevelFullyBackLastFrame = true;
        checkEnterWorldSpawns = false;
        WendleAds.Initialise();
    }

    protected override void OnPause(bool paused) => LastPausedApplicationOnFrame = Clock.Frame;

    static void RepairSavedProgress()
    {
        foreach (World world in World.worlds)
        {
            world.DistanceReached.KeepWithin(0, FurthestPlayableDistance);
            world.BestScore.KeepWithin(0, int.MaxValue);
        }
    }

    void ChooseFirstWorld()
    {
        currentWorldType = SavedWorldType;

        if (Unlockable.NewModeSwitch(out WorldType newlyUnlocked))
        {
            currentWorldType = newlyUnlocked;
            Inventory.Instance.SelectedWorldType.Value = Array.FindIndex(
                World.worlds,
                world => world.worldType == currentWorldType
            );
        }

        int baseChunk = World.Instance.LastCheckpointChunk;
        distanceReachedAtStartScene = baseChunk * LengthPerChunk;
        levelChunks.SetBaseChunkIndex(baseChunk, false);
    }

    static void SetTaggedActive(string tag, bool active)
    {
        foreach (SceneObject tagged in Scenes.FindTagged(tag))
            tagged.SetActive(active);
    }
}
