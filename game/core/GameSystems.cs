using Vimora;

namespace Wendlestrut.Core;

/// <summary>
/// The game's systems, as properties of the stage that runs it: a component reads <c>Stage.Inventory</c>, anything
/// else the stage it was handed. Each is made or found for that game alone, on first use.
/// </summary>
public static class GameSystems
{
    extension(Stage stage)
    {
        /// <summary>The scene's game. Missing only while no game scene is loaded.</summary>
        public Game Game
        {
            get
            {
                GameState state = stage.GameState;
                return state.Instance ??= stage.Scenes.Find<Game>()!;
            }
        }

        /// <summary>The game's clock, input block and device, which outlive its scene.</summary>
        public GameState GameState => stage.Services.GetOrAdd(static stage => new GameState(stage));

        public WendleAds WendleAds => stage.Services.GetOrAdd(static stage => new WendleAds(stage));

        public PlayerNames PlayerNames => stage.Services.GetOrAdd(static stage => new PlayerNames(stage));

        public Leaderboards Leaderboards => stage.Services.GetOrAdd(static stage => new Leaderboards(stage));

        public WendleChallenges WendleChallenges =>
            stage.Services.GetOrAdd(static stage => new WendleChallenges(stage));

        /// <summary>Draws meshes for one frame, and captures them for a developer.</summary>
        public SceneRender SceneRender => stage.Services.GetOrAdd(static stage => new SceneRender(stage));

        /// <summary>The switches that the developer panel sets.</summary>
        public DebugOptions DebugOptions => stage.Services.GetOrAdd(static () => new DebugOptions());

        /// <inheritdoc cref="Core.SaveGeneration"/>
        public SaveGeneration SaveGeneration => stage.Services.GetOrAdd(static () => new SaveGeneration());

        public Inventory Inventory => stage.Services.GetOrAdd(static stage => new Inventory(stage));

        /// <summary>The worlds, in the order of their types.</summary>
        public World[] Worlds => stage.Services.GetOrAdd(static stage => World.LoadWorlds(stage));

        /// <summary>The world that the game is set in.</summary>
        public World World => World.GetWorldForType(stage.Worlds, stage.Game.CurrentWorldType);

        public GlobalReferences References =>
            stage.Services.GetOrAdd(static stage =>
                stage.Assets.Load<GlobalReferences>(GlobalReferences.ResourcePath)
                ?? throw new InvalidOperationException(
                    $"The resource \"{GlobalReferences.ResourcePath}\" is not registered."
                )
            );

        /// <summary>The player's biped while it lies as a corpse.</summary>
        public BiPed? DeadPlayer
        {
            get => stage.Services.GetOrAdd(static () => new BiPed.Corpse()).Value;
            set => stage.Services.GetOrAdd(static () => new BiPed.Corpse()).Value = value;
        }

        /// <summary>The walker that the game follows.</summary>
        public BiPed? Player => stage.DeadPlayer ?? stage.CharacterTurnTable?.GetSelectedSlice(SliceType.Legs) as BiPed;

        /// <summary>How far along the player is; the start while there is no player.</summary>
        public Vector3 PlayerPos => stage.Player?.AverageFootPos ?? Vector3.Zero;

        /// <summary>The newest main camera component, if there is one.</summary>
        public MainCamera? MainCameraRig =>
            stage.MainCameraState.Instance is { } camera && camera.Exists() ? camera : null;

        /// <inheritdoc cref="Core.MainCameraState"/>
        public MainCameraState MainCameraState => stage.Services.GetOrAdd(static stage => new MainCameraState(stage));

        /// <summary>The main camera. Missing only while the scene has no camera at all.</summary>
        public Camera MainCamera => stage.MainCameraRig?.Cam ?? stage.Graphics.MainCamera!;

        /// <summary>The interface camera that this game enabled last.</summary>
        public UICamera? UICamera =>
            UICamera.In(stage).Latest is { } camera && camera.Exists() ? camera : stage.Scenes.Find<UICamera>();

        public LightingSettings? LightingSettings => Kept<LightingSettings>.In(stage).Value;

        public Score Score => stage.Game.Score;

        /// <summary>The markers in the scene, in walking order.</summary>
        public List<Checkpoint> Checkpoints => stage.Services.GetOrAdd(static () => new Checkpoint.Markers()).List;

        public MainButtons MainButtons => stage.Game.MainButtons;

        /// <inheritdoc cref="MainButtons.RewardBanner"/>
        public MainButtons.RewardBanner RewardBanner =>
            stage.Services.GetOrAdd(static () => new MainButtons.RewardBanner());

        public CharacterTurnTable CharacterTurnTable => stage.Game.CharacterTurnTable;

        /// <summary>The game's texts: the shared table, in the game's language, with the keys that it added.</summary>
        public Translations Translations => stage.Services.GetOrAdd(static stage => new Translations(stage));

        /// <summary>The game's missions, made from their template under the game the first time they are asked for.</summary>
        public Mission Mission =>
            stage.Services.Remembered(static stage =>
                stage
                    .Assets.Load<SceneObject>(@"Missions\MissionSystem")!
                    .Copy(stage.Game.RootTransform)
                    .Get<Mission>()!
            )!;

        public MissionFormatProvider MissionFormatProvider =>
            stage.Services.GetOrAdd(static stage => new MissionFormatProvider(stage));

        public Achievements Achievements => stage.Services.GetOrAdd(static stage => Achievements.Loaded(stage));

        public TaggedAssets TaggedAssets =>
            stage.Services.Remembered(static stage => stage.Assets.Load<TaggedAssets>(TaggedAssets.Path))!;

        public BoxManager BoxManager
        {
            get
            {
                Kept<BoxManager> kept = Kept<BoxManager>.In(stage);
                return kept.Value.Exists()
                    ? kept.Value
                    : kept.Value = new SceneObject(stage, "BoxManager").Add<BoxManager>();
            }
        }

        public AssetPoolContainer AssetPoolContainer =>
            stage.Services.GetOrAdd(static stage => AssetPoolContainer.Create(stage));

        public CharacterBadgeProperty CharacterBadgeProperty =>
            stage.Services.Remembered(static stage =>
                stage.Assets.Load<CharacterBadgeProperty>(CharacterBadgeProperty.ResourcePath)
            )!;

        /// <summary>
        /// The running game's own copy of the content's colouring: portions may be added and tuned in play, and the
        /// content is shared by every game.
        /// </summary>
        public CharacterColouring? CharacterColouring =>
            stage.Services.Remembered(static stage =>
                stage.Assets.Load<CharacterColouring>("Characters/Colours/CharacterColouring")?.ForOneGame()
            );

        /// <summary>The runner. It is made once only, so that nothing revives it while the program shuts down.</summary>
        public CoroutineUtil? CoroutineUtil
        {
            get
            {
                CoroutineUtil.Runner here = CoroutineUtil.In(stage);
                if (!here.WasMade)
                    new SceneObject(stage, nameof(CoroutineUtil)).Add<CoroutineUtil>().Register();
                return here.Instance is { } runner && runner.Exists() ? runner : null;
            }
        }

        /// <summary>
        /// The game's font, its glyphs fetched on another thread from the first ask on: start-up asks while the window
        /// opens. The glyphs are the content's, but each game has its own font, since its glyph meshes come and go with
        /// that game's frames.
        /// </summary>
        public PCFFont PCFFont => stage.Services.GetOrAdd(static stage => new PCFFont(stage).StartFileLoad());

        public ScreenSource ScreenSource => stage.Services.GetOrAdd(static stage => new ScreenSource(stage));

        public SROptions SROptions => stage.Services.GetOrAdd(static stage => new SROptions(stage));

        /// <summary>The game's one stand, kept for it whether or not it has since been destroyed, as it was set.</summary>
        public MissionStand? MissionStand
        {
            get => stage.Services.Find<MissionStand.Active>()?.Stand;
            set => stage.Services.GetOrAdd(static () => new MissionStand.Active()).Stand = value;
        }

        /// <summary>The remote's module made last in this game.</summary>
        public TVOSInputModule? TVOSInputModule => TVOSInputModule.In(stage).Current;

        public SoundResources? SoundResources =>
            stage.Services.Remembered(static stage => stage.Assets.Load<SoundResources>("SoundResources"));
    }
}
