namespace Wendlestrut.Level;

/// <summary>A stand beside a checkpoint that marks a reward for walking far, with a button that leads to it.</summary>
public sealed partial class Unlockable : Component
{
    /// <summary>The menu that the stand's button opens.</summary>
    public enum GameState
    {
        NONE = 0,
        LAUNCHER_SELECT = 1,
        CHARACTER_SELECT = 2,
        WORLD_SELECT = 3,
        SETTINGS = 4,
    }

    const float ButtonSpeed = 3.6f;

    /// <summary>The world in which the stand may appear.</summary>
    public WorldType worldSpawn = WorldType.AllWorlds;

    /// <summary>The world that it unlocks; <see cref="WorldType.AllWorlds"/> when the reward is no world.</summary>
    public WorldType worldUnlock = WorldType.AllWorlds;

    /// <summary>For a stand of any world, this is the total over all worlds.</summary>
    public int distance;
    public string achievementId = "";
    public bool showAfterUnlock;
    public bool repeatUntilUsed;
    public bool switchToWorldOnFirstLoad;
    public SceneObject? unlockEffect;
    public SceneObject? worldButton;
    public GameState gameStateSwitch;

    /// <summary>The character on which the character select opens.</summary>
    public string premiumProductName = "";
    public bool largeStandReq;
    public Transform? standTransform;
    public bool killOnBackOut;

    float worldButtonInAmount;
    int spawnedAtDistance;

    [Transient]
    Achievement? achievement;

    [Transient]
    InventoryItem? seenUnlockItem;

    [Transient]
    InventoryItem? _isUnlockedItem;

    // A stand's name is part of its saved keys, so templates must never be renamed.
    public InventoryItem HasSeenUnlockItem => seenUnlockItem ??= Inventory.Instance.GetItem("hasSeenUnlock" + Name, 0)!;

    public InventoryItem IsUnlockedItem => _isUnlockedItem ??= Inventory.Instance.GetItem(Name, 0)!;

    bool isEarned =>
        (achievement ??= Achievements.Instance.GetAchievementById(achievementId)) is { unlockedSaveValue.Bool: true };

    protected override void OnCreate()
    {
        if (Game.isTV)
            worldButton?.GetInChildren<MeshButton>(includeInactive: true)?.Enabled = false;

        SceneObject? stand = largeStandReq ? World.Instance.characterStandLarge : World.Instance.characterStandSmall;
        if (stand is null || standTransform is null)
            return;

        Transform copy = stand.Copy(null).Transform;
        copy.SetParent(standTransform);
        copy.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        Game game = Game.Instance;
        if (killOnBackOut && game.levelBackAmount > 0.99f)
        {
            Utils.DestroyObject(Owner, isSafeToChangeParents: true);
            return;
        }

        int reached = World.Instance.DistanceReached.Value;
        bool isReached = reached >= GetDistance();
        if (isReached && WorldIsMatch() && !IsUnlockedItem.Bool)
            IsUnlockedItem.Bool = true;
        if (!isEarned)
            return;

        if (reached >= spawnedAtDistance && game.IsInGameplay && !HasSeenUnlockItem.Bool)
        {
            unlockEffect?.SetActive(true);
            HasSeenUnlockItem.Bool = true;
        }
        if (isReached && HasSeenUnlockItem.Bool && worldButton is not null)
            UpdateButton(worldButton, game);
    }

    protected override void OnDestroy() => liveUnlockables.Remove(this);

    /// <summary>What the stand's button does.</summary>
    public void SwitchGameState()
    {
        Game game = Game.Instance;
        switch (gameStateSwitch)
        {
            case GameState.LAUNCHER_SELECT:
                game.IsInLauncherSelect = true;
                break;
            case GameState.CHARACTER_SELECT:
                game.characterTurnTable.startOnCharacter = premiumProductName;
                game.IsInCharacterSelect = true;
                game.characterTurnTable.reloadOnBack = true;
                killOnBackOut = true;
                break;
            case GameState.WORLD_SELECT:
                game.worldSelectMenu.switchToWorld = worldUnlock;
                game.IsInWorldSelect = true;
                break;
            case GameState.SETTINGS:
                game.IsInSettings = true;
                break;
        }
    }

    void UpdateButton(SceneObject button, Game game)
    {
        bool isOnTitleScreen = !game.HasPlayerStartedStepping && game.numGamesSinceStartup == 0;
        bool shows =
            game.IsInGameplay
            && !game.playerHasDiedThisRound
            && !isOnTitleScreen
            && game.inGameMenuState == InGameMenuState.None;

        worldButtonInAmount = Maths.MoveTowards(
            worldButtonInAmount,
            shows ? 1 : 0,
            ButtonSpeed * Game.unscaledDeltaTime
        );
        button.SetActive(worldButtonInAmount > 0);
        button.Transform.LocalScale = MainButtons.GetScaleForInAmount(worldButtonInAmount);
    }
}
