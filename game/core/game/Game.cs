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

    public static bool IsTablet;
    public static bool IsTV;

    static Game? instance;

    int frameBeforeLoad;

    public Transform RootTransform = null!;
    public Transform CarsRoot = null!;
    public Transform SkySphere = null!;
    public SceneObject PreGamePlatform = null!;
    public PersistentLevelChunkPlacer LevelChunks = null!;
    public Ground MainPlayerGround = null!;
    public Ground[] OpponentPlayerGrounds = [];
    public OtherPlayers? OtherPlayers;

    public Score Score = null!;
    public SceneObject YouDied = null!;
    public SceneObject InputBlocker = null!;
    public FontRenderer BuildVersion = null!;
    public MeshButton? PrivacyPolicyButton;
    public MissionDisplay MissionDisplay = null!;
    public MainButtons MainButtons = null!;
    public EventSystem MainEventSystem = null!;

    public CharacterTurnTable CharacterTurnTable = null!;
    public WorldSelectMenu WorldSelectMenu = null!;
    public StickerEditorMenu StickerEditorMenu = null!;
    public BadgeSelectMenu BadgeSelectMenu = null!;
    public CharacterLauncherMachine LauncherMachine = null!;

    public PlayMusicWithSteps Music = null!;
    public RandomSoundCollection DeathStingers = null!;
    public Curve BackFootPickupCurve = null!;
    public BiPed.MovementProperties MovementProperties = new();
    public Colour[] ComboColorCycle = [];

    /// <summary>The height of the road surface, which lies below the pavement.</summary>
    public float RoadHeight = -0.16f;

    public bool IsFirstPerson;
    public bool EnableChunkTest;
    public int RunTestStartIndex;
    public int RunTestEndIndex;
    public int LastPausedApplicationOnFrame;

    bool useLowResShadows;

    /// <summary>The scene's game. Missing only while no game scene is loaded.</summary>
    public static Game Instance => instance ??= Scenes.Find<Game>()!;

    public static EventSystem? EventSystem => instance.Exists() ? instance.MainEventSystem : EventSystem.Current;

    public static float AspectRatio =>
        DebugOptions.Force9x16AspectRatio ? PhoneAspectRatio : (float)Screen.Width / Screen.Height;

    /// <summary>The level is built at once as the game's scene starts, and spread over frames after that.</summary>
    /// <remarks>
    /// Counted from the frame that loaded the scene, as though it were the program's first: the hub's start-up runs
    /// for many frames before.
    /// </remarks>
    public static bool LoadThingsInstantly =>
        !instance.Exists() || Clock.Frame - instance.frameBeforeLoad < FramesOfInstantLoading;

    public static bool IsDemo => false;
    public static bool IsLowPowerModeEnabled => true;
    public static bool ShouldMuteMusic => false;

    public bool UseLowResShadows => useLowResShadows;
    public bool UseLessShadows => true;
    public bool DontDrawBackground => StickerEditorMenuAmount > 0.5f || DebugOptions.ForceDontDrawBackground;
    public int DesiredQualityLevel => Inventory.Instance.DisableShadows.Bool ? 0 : 1;

    // Physics steps overwrite the unscaled delta, so the game restores it before any other component reads it.
    public override int Order => -100;

    public Colour GetColorForCombo(int combo) => ComboColorCycle.GetClampedElementOrDefault(combo - 1);

    public void UpdateQualityLevel()
    {
        if (Graphics.Quality != DesiredQualityLevel)
            Graphics.Quality = DesiredQualityLevel;
    }

    protected override void OnCreate()
    {
        instance = this;
        frameBeforeLoad = Clock.Frame - 1;
        UpdateQualityLevel();
        CountdownAnimation?.Owner.SetActive(false);
        CharacterSpawnOffsetInChunk = 0;
        ApplyTimeScale();
        YouDied.SetActive(false);
        ConnectFollowers();
        StartupCameraTransitionOutAmount = IsInStartupCamera ? 0 : 1;

        RepairSavedProgress();
        Achievements.Instance.CheckAchievements();
        ChooseFirstWorld();

        CreateLaunchModeGround();
        SparklePool = AssetPool.GetOrCreateAssetPoolForAsset(SparklePoolable)!;
        BuildVersion.SetActualText(App.Version);
        BootupAnimation?.Owner.SetActive(true);
        InputBlocker.SetActive(false);
        useLowResShadows = true;
        PrivacyPolicyButton?.Owner.SetActive(false);
        SetTaggedActive("DemoBuildOnly", false);
        SetTaggedActive("FullVersionOnly", true);
    }

    protected override void OnStart()
    {
        CoroutineUtil.InitInstance();
        GlobalReferences.Instance.RestoreCharactersRarities();
        CharacterTurnTable.Initialise();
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
        foreach (World world in World.Worlds)
        {
            world.DistanceReached.KeepWithin(0, FurthestPlayableDistance);
            world.BestScore.KeepWithin(0, int.MaxValue);
        }
    }

    void ChooseFirstWorld()
    {
        CurrentWorldType = SavedWorldType;

        if (Unlockable.NewModeSwitch(out WorldType newlyUnlocked))
        {
            CurrentWorldType = newlyUnlocked;
            Inventory.Instance.SelectedWorldType.Value = Array.FindIndex(
                World.Worlds,
                world => world.WorldType == CurrentWorldType
            );
        }

        int baseChunk = World.Instance.LastCheckpointChunk;
        DistanceReachedAtStartScene = baseChunk * LengthPerChunk;
        LevelChunks.SetBaseChunkIndex(baseChunk, false);
    }

    static void SetTaggedActive(string tag, bool active)
    {
        foreach (SceneObject tagged in Scenes.FindTagged(tag))
            tagged.SetActive(active);
    }
}
