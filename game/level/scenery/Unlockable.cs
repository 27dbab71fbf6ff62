namespace Wendlestrut.Level;

/// <summary>A stand beside a checkpoint that marks a reward for walking far, with a button that leads to it.</summary>
public sealed partial class Unlockable : Component
{
    /// <summary>The menu that the stand's button opens.</summary>
    public enum GameState
    {
        None = 0,
        LauncherSelect = 1,
        CharacterSelect = 2,
        WorldSelect = 3,
        Settings = 4,
    }

    const float ButtonSpeed = 3.6f;

    /// <summary>The world in which the stand may appear.</summary>
    public WorldType WorldSpawn { get; set; } = WorldType.AllWorlds;

    /// <summary>The world that it unlocks; <see cref="WorldType.AllWorlds"/> when the reward is no world.</summary>
    public WorldType WorldUnlock { get; set; } = WorldType.AllWorlds;

    /// <summary>For a stand of any world, this is the total over all worlds.</summary>
    public int Distance { get; set; }
    public string AchievementId { get; set; } = "";
    public bool ShowAfterUnlock { get; set; }
    public bool RepeatUntilUsed { get; set; }
    public bool SwitchToWorldOnFirstLoad { get; set; }
    public SceneObject? UnlockEffect { get; set; }
    public SceneObject? WorldButton { get; set; }
    public GameState GameStateSwitch { get; set; }

    /// <summary>The character on which the character select opens.</summary>
    public string PremiumProductName { get; set; } = "";
    public bool LargeStandReq { get; set; }
    public Transform? StandTransform { get; set; }
    public bool KillOnBackOut { get; set; }

    float worldButtonInAmount;
    int spawnedAtDistance;

    // A placed stand keeps what it looked up. A template is content that every game shares, so what it looks up for a
    // game is kept by that game.
    [Transient]
    Achievement? achievement;

    [Transient]
    InventoryItem? seenUnlockItem;

    [Transient]
    InventoryItem? isUnlockedItem;

    // A stand's name is part of its saved keys, so templates must never be renamed. What follows serves templates
    // too, which no game runs: they are handed the game that asks.
    public InventoryItem HasSeenUnlockItem(Stage stage) =>
        Owner.IsTemplate ? TemplateSeenItem(stage) : seenUnlockItem ??= LookUpSeenItem(stage);

    public InventoryItem IsUnlockedItem(Stage stage) =>
        Owner.IsTemplate ? TemplateUnlockedItem(stage) : isUnlockedItem ??= LookUpUnlockedItem(stage);

    InventoryItem TemplateSeenItem(Stage stage) =>
        ContentItems.Of(stage, this, nameof(HasSeenUnlockItem), static (stage, stand) => stand.LookUpSeenItem(stage));

    InventoryItem TemplateUnlockedItem(Stage stage) =>
        ContentItems.Of(stage, this, nameof(IsUnlockedItem), static (stage, stand) => stand.LookUpUnlockedItem(stage));

    bool IsEarned(Stage stage) => Achievement(stage) is { UnlockedSaveValue.Bool: true };

    Achievement? Achievement(Stage stage) =>
        Owner.IsTemplate
            ? stage.Services.GetOrAdd(static stage => new TemplateAchievements(stage)).Of(this)
            : achievement ??= LookUpAchievement(stage);

    InventoryItem LookUpSeenItem(Stage stage) => stage.Inventory.GetItem("hasSeenUnlock" + Name, 0)!;

    InventoryItem LookUpUnlockedItem(Stage stage) => stage.Inventory.GetItem(Name, 0)!;

    Achievement? LookUpAchievement(Stage stage) => stage.Achievements.GetAchievementById(AchievementId);

    protected override void OnCreate()
    {
        if (Stage.GameState.IsTV)
            WorldButton?.GetInChildren<MeshButton>(includeInactive: true)?.Enabled = false;

        SceneObject? stand = LargeStandReq ? Stage.World.CharacterStandLarge : Stage.World.CharacterStandSmall;
        if (stand is null || StandTransform is null)
            return;

        Transform copy = stand.CopyInto(Stage).Transform;
        copy.SetParent(StandTransform);
        copy.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        Game game = Stage.Game;
        if (KillOnBackOut && game.LevelBackAmount > 0.99f)
        {
            Utils.DestroyObject(Stage, Owner, isSafeToChangeParents: true);
            return;
        }

        int reached = Stage.World.DistanceReached.Value;
        bool isReached = reached >= GetDistance(Stage);
        if (isReached && WorldIsMatch(Stage) && !IsUnlockedItem(Stage).Bool)
            IsUnlockedItem(Stage).Bool = true;
        if (!IsEarned(Stage))
            return;

        if (reached >= spawnedAtDistance && game.IsInGameplay && !HasSeenUnlockItem(Stage).Bool)
        {
            UnlockEffect?.SetActive(true);
            HasSeenUnlockItem(Stage).Bool = true;
        }
        if (isReached && HasSeenUnlockItem(Stage).Bool && WorldButton is not null)
            UpdateButton(WorldButton, game);
    }

    protected override void OnDestroy() => LiveUnlockables(Stage).Remove(this);

    /// <summary>What the stand's button does.</summary>
    public void SwitchGameState()
    {
        Game game = Stage.Game;
        switch (GameStateSwitch)
        {
            case GameState.LauncherSelect:
                game.IsInLauncherSelect = true;
                break;
            case GameState.CharacterSelect:
                game.CharacterTurnTable.StartOnCharacter = PremiumProductName;
                game.IsInCharacterSelect = true;
                game.CharacterTurnTable.ReloadOnBack = true;
                KillOnBackOut = true;
                break;
            case GameState.WorldSelect:
                game.WorldSelectMenu.SwitchToWorld = WorldUnlock;
                game.IsInWorldSelect = true;
                break;
            case GameState.Settings:
                game.IsInSettings = true;
                break;
        }
    }

    void UpdateButton(SceneObject button, Game game)
    {
        bool isOnTitleScreen = !game.HasPlayerStartedStepping && game.NumGamesSinceStartup == 0;
        bool shows =
            game.IsInGameplay
            && !game.PlayerHasDiedThisRound
            && !isOnTitleScreen
            && game.InGameMenuState == InGameMenuState.None;

        worldButtonInAmount = Maths.MoveTowards(
            worldButtonInAmount,
            shows ? 1 : 0,
            ButtonSpeed * Stage.GameState.UnscaledDeltaTime
        );
        button.SetActive(worldButtonInAmount > 0);
        button.Transform.LocalScale = MainButtons.GetScaleForInAmount(Stage, worldButtonInAmount);
    }

    /// <summary>The achievements that one game found for the templates of stands.</summary>
    sealed class TemplateAchievements(Stage stage)
    {
        readonly Dictionary<Unlockable, Achievement?> byTemplate = new(ReferenceEqualityComparer.Instance);

        public Achievement? Of(Unlockable template)
        {
            if (!byTemplate.TryGetValue(template, out Achievement? found))
                byTemplate[template] = found = template.LookUpAchievement(stage);
            return found;
        }
    }
}
