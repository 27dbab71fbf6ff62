/*
 * Brings the game scene to a playable state and answers small questions about it, such as which
 * shadow quality or combo colour applies. OnCreate registers this game in State, applies the
 * quality and time scale, brings saved distances and scores back into range, then settles on a
 * world and the chunk to start from. OnStart follows with the services that need a scene already
 * set up: the turntable, leaderboards, challenges, rewards and ads. The scene references must be
 * filled in before OnCreate, which uses several of them without a check.
 */
namespace Wendlestrut.Core;

/// <summary>Owns the game scene: its menus, clock, input, runs and camera, and the references by which its parts find each other.</summary>
public sealed partial class Game : Component
{
    /// <summary>The height of the surface that feet stand on.</summary>
    public const float PavementHeight = 0.0625f;

    // No float holds whole units much beyond this, so a larger saved distance can only be damage.
    const int FurthestPlayableDistance = 10_000_000;

    public Transform RootTransform { get; set; } = null!;
    public Transform CarsRoot { get; set; } = null!;
    public Transform SkySphere { get; set; } = null!;
    public SceneObject PreGamePlatform { get; set; } = null!;
    public PersistentLevelChunkPlacer LevelChunks { get; set; } = null!;
    public Ground MainPlayerGround { get; set; } = null!;
    public Ground[] OpponentPlayerGrounds { get; set; } = [];
    public OtherPlayers? OtherPlayers { get; set; }

    public Score Score { get; set; } = null!;
    public SceneObject YouDied { get; set; } = null!;
    public SceneObject InputBlocker { get; set; } = null!;
    public FontRenderer BuildVersion { get; set; } = null!;
    /// <summary>
    /// Optional, unlike its neighbours: OnCreate hides it only where the scene has one.
    /// </summary>
    public MeshButton? PrivacyPolicyButton { get; set; }
    public MissionDisplay MissionDisplay { get; set; } = null!;
    public MainButtons MainButtons { get; set; } = null!;
    public EventSystem MainEventSystem { get; set; } = null!;

    public CharacterTurnTable CharacterTurnTable { get; set; } = null!;
    public WorldSelectMenu WorldSelectMenu { get; set; } = null!;
    public StickerEditorMenu StickerEditorMenu { get; set; } = null!;
    public BadgeSelectMenu BadgeSelectMenu { get; set; } = null!;
    public CharacterLauncherMachine LauncherMachine { get; set; } = null!;

    public PlayMusicWithSteps Music { get; set; } = null!;
    public RandomSoundCollection DeathStingers { get; set; } = null!;
    public Curve BackFootPickupCurve { get; set; } = null!;
    public MovementProperties MovementProperties { get; set; } = new();
    public Colour[] ComboColorCycle { get; set; } = [];

    /// <summary>The height of the road surface, which lies below the pavement.</summary>
    public float RoadHeight { get; set; } = -0.16f;

    public bool IsFirstPerson { get; set; }
    public bool EnableChunkTest { get; set; }
    public int RunTestStartIndex { get; set; }
    public int RunTestEndIndex { get; set; }
    /// <summary>
    /// The frame of the latest pause or resume, since OnPause stamps it for both.
    /// </summary>
    public int LastPausedApplicationOnFrame { get; set; }

    bool useLowResShadows;

    bool IsTV => State.IsTV;

    float AspectRatio => State.AspectRatio;

    internal const float PhoneAspectRatio = 9f / 16;

    public static bool IsDemo => false;
    public static bool IsLowPowerModeEnabled => true;
    public static bool ShouldMuteMusic => false;

    public bool UseLowResShadows => useLowResShadows;
    public bool UseLessShadows => true;
    /// <summary>
    /// The sticker editor has to be more than halfway in before the background goes: at exactly 0.5
    /// it is still drawn.
    /// </summary>
    public bool DontDrawBackground => StickerEditorMenuAmount > 0.5f || Stage.DebugOptions.ForceDontDrawBackground;
    public int DesiredQualityLevel => Stage.Inventory.DisableShadows.Bool ? 0 : 1;

    // Physics steps overwrite the unscaled delta, so the game restores it before any other component reads it.
    public override int Order => -100;

    /// <summary>
    /// Combos count from one, so a combo of 1 asks for index 0 and a combo of 4 for index 3. A
    /// combo of 0 asks for index -1, so the lookup must be one that accepts indexes out of range.
    /// </summary>
    public Colour GetColorForCombo(int combo) => ComboColorCycle.GetClampedElementOrDefault(combo - 1);

    public void UpdateQualityLevel()
    {
        // Compared first, so that calling this again without a change of setting leaves the
        // graphics alone.
        if (Graphics.Quality != DesiredQualityLevel)
            Graphics.Quality = DesiredQualityLevel;
    }

    protected override void OnCreate()
    {
        // Registered before the rest of the set-up, because GameState finds the scene's event
        // system and decides on instant loading through this reference.
        State.Instance = this;
        // Taking one away makes this frame count as the first. Loaded on frame 500, the base is
        // 499, so frames 500 and 501 give 1 and 2 and load instantly, while frame 502 gives 3 and
        // does not.
        State.FrameBeforeLoad = Clock.Frame - 1;
        UpdateQualityLevel();
        CountdownAnimation?.Owner.SetActive(false);
        CharacterSpawnOffsetInChunk = 0;
        ApplyTimeScale();
        YouDied.SetActive(false);
        ConnectFollowers();
        StartupCameraTransitionOutAmount = IsInStartupCamera ? 0 : 1;

        // Repairs come before the achievement check and the choice of world, so that neither
        // starts from a damaged distance or score.
        RepairSavedProgress();
        Stage.Achievements.CheckAchievements(Stage);
        ChooseFirstWorld();

        CreateLaunchModeGround();
        SparklePool = AssetPool.GetOrCreateAssetPoolForAsset(Stage, SparklePoolable)!;
        BuildVersion.SetActualText(App.Version);
        BootupAnimation?.Owner.SetActive(true);
        InputBlocker.SetActive(false);
        useLowResShadows = true;
        PrivacyPolicyButton?.Owner.SetActive(false);
        // These two calls agree with IsDemo being false: objects for the demo go, those for the
        // full version stay.
        SetTaggedActive("DemoBuildOnly", false);
        SetTaggedActive("FullVersionOnly", true);
    }

    protected override void OnStart()
    {
        CoroutineUtil.Start(Stage, static log => log.Info("Started Coroutine Utils"), Stage.Log);
        CharacterTurnTable.Initialise();
        Stage.Leaderboards.Initialize();
        WendleChallenges.Initialise();
        WendleRewards.Initialise();
        wasLevelFullyBackLastFrame = true;
        checkEnterWorldSpawns = false;
        Stage.WendleAds.Initialise();
    }

    protected override void OnPause(bool paused) => LastPausedApplicationOnFrame = Clock.Frame;

    void RepairSavedProgress()
    {
        foreach (World world in Stage.Worlds)
        {
            // The score gets no ceiling of its own, as int.MaxValue is already the largest it can
            // hold; only a negative score is out of range.
            world.DistanceReached.KeepWithin(0, FurthestPlayableDistance);
            world.BestScore.KeepWithin(0, int.MaxValue);
        }
    }

    void ChooseFirstWorld()
    {
        // The saved world stands unless the check below reports a newly unlocked one, which then
        // takes its place and is saved.
        CurrentWorldType = SavedWorldType;

        if (Unlockable.NewModeSwitch(Stage, out WorldType newlyUnlocked))
        {
            CurrentWorldType = newlyUnlocked;
            // What is saved is the world's position in Stage.Worlds, not its WorldType value, so
            // reordering that array changes what existing saves point to. The unlocked type must
            // be in the array, as FindIndex answers -1 for one that is not.
            Stage.Inventory.SelectedWorldType.Value = Array.FindIndex(
                Stage.Worlds,
                world => world.WorldType == CurrentWorldType
            );
        }

        // The starting distance and the level placer take the same chunk, so the two agree on
        // where the run begins. From chunk 0 the distance is 0; from chunk 3 it is three chunk
        // lengths.
        int baseChunk = Stage.World.LastCheckpointChunk;
        DistanceReachedAtStartScene = baseChunk * LengthPerChunk;
        LevelChunks.SetBaseChunkIndex(baseChunk, false);
    }

    void SetTaggedActive(string tag, bool active)
    {
        foreach (SceneObject tagged in Scenes.FindTagged(tag))
            tagged.SetActive(active);
    }
}
