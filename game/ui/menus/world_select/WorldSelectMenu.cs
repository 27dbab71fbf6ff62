namespace Wendlestrut.UI;

/// <summary>The world select: a row of miniatures that the player drags, flings or taps through.</summary>
public sealed partial class WorldSelectMenu : CarouselMenu
{
    const int WorldCount = World.WorldsLength;

    // Saved while the player is between worlds. It is not the value of WorldType.RandomWorld.
    const int NoWorldChosen = 6;

    public Vector3 cameraPositionOffset;
    public Vector3 cameraLookatOffset;
    public bool enterGameWhenWorldIsLoaded;

    /// <summary>A world just unlocked, to travel to on opening; AllWorlds for none.</summary>
    public WorldType switchToWorld = WorldType.AllWorlds;
    public float m_distanceBetweenWorlds;

    bool hideMenuButtons = true;
    bool isSwitchWorld;
    int switchWorldIndex;

    /// <summary>Worlds still to travel to a newly unlocked one.</summary>
    int switchWorldUnlock;

    public int currentSelectedWorld { get; set; }

    public float distanceBetweenWorlds => m_distanceBetweenWorlds * MathF.Max(Game.aspectRatio, 1);

    public Vector3 origin => Game.startCharacterOffset + Transform.Position;

    public Vector3 desiredCameraPosition => origin + cameraPositionOffset;

    public Vector3 desiredCameraLookat => origin + cameraLookatOffset;

    /// <summary>The midday light of the two worlds around the scroll position, blended.</summary>
    public LightingState lightingState
    {
        get
        {
            int first = listPosition < 0 ? currentSelectedWorld - 1 : currentSelectedWorld;
            float blend = listPosition < 0 ? listPosition + 1 : listPosition;
            LightingState from = LightingOf(WorldAt(first));
            LightingState to = LightingOf(WorldAt(first + 1));
            LightingState state = LightingState.Lerp(from, to, blend);
            state.effect = blend < 0.5f ? from.effect : to.effect;
            return state;
        }
    }

    static Game game => Game.Instance;

    World SelectedWorld => WorldAt(currentSelectedWorld);

    public void UpdateMenu()
    {
        float inAmount = SecondHalf(game.worldSelectMenuAmount);
        EnterGameOnceLoaded();
        float bottomInAmount = hideMenuButtons ? MathF.Min(inAmount, FadeAfterLevelLoad) : inAmount;
        if (hideMenuButtons && game.IsInWorldSelect)
            Open();

        ShowCanvases(inAmount, bottomInAmount);
        float z = game.playerHasDiedThisRound ? game.mainMenuCameraLookat.Z + 2 : game.characterSpawnOffsetInChunk;
        Transform.Position = Vector3.Forward * z;

        int before = currentSelectedWorld;
        Scroll(inAmount);
        if (currentSelectedWorld != before)
            playButton.flashInvertColours = false;
        Present(inAmount);
    }

    public void AcceptWorld()
    {
        if (!SelectedWorld.IsUnlocked())
            return;
        Inventory.Instance.SelectedWorldType.Value = currentSelectedWorld;
        SelectedWorld.HasBeenSeen = true;
        game.ReloadScene();
        enterGameWhenWorldIsLoaded = true;
        Inventory.Instance.CheckpointsInCurrentWorld.Value = 0;
    }

    public void StartQuickMatch() => WendleChallenges.StartQuickMatch(SelectedWorld);

    /// <summary>Jumps to a world without scrolling.</summary>
    public void switchWorld(int value)
    {
        isSwitchWorld = true;
        switchWorldIndex = value;
    }

    static World WorldAt(int index) => World.worlds[Math.Clamp(index, 0, WorldCount - 1)];

    /// <summary>The menu's own parts wait until the level has left.</summary>
    static float SecondHalf(float menuAmount) => Maths.Clamp01((menuAmount - 0.5f) * 2);

    static float FadeAfterLevelLoad => Maths.Clamp01(1 - 4 * (Game.unscaledTime - game.unscaledTimeOfLevelLoad));

    static LightingState LightingOf(World world)
    {
        LightingState state = world.weathers[0].midday!.settings;
        if (!world.IsUnlockedOrIsCurrentChallengeWorld())
            state.globalColoring = (state.globalColoring * 0.5f).WithAlpha(1);
        return state;
    }

    void EnterGameOnceLoaded()
    {
        if (!enterGameWhenWorldIsLoaded)
            return;
        hideMenuButtons = true;
        if (!game.levelChunks.allChunksAreLoaded)
            return;
        game.menuState = MenuState.Gameplay;
        enterGameWhenWorldIsLoaded = false;
    }

    void Open()
    {
        int saved = Inventory.Instance.SelectedWorldType;
        if (WendleChallenges.currentChallengeInfo.world is null)
            currentSelectedWorld = saved == NoWorldChosen ? 0 : Math.Clamp(saved, 0, WorldCount - 1);
        hideMenuButtons = false;

        int index = Array.FindIndex(World.worlds, world => world.worldType == switchToWorld);
        switchToWorld = WorldType.AllWorlds;
        if (index < 0)
            return;

        // Measured from where the carousel stands: the saved value may be the marker for no world.
        switchWorldIndex = index - currentSelectedWorld;
        if (WorldAt(index).IsUnlocked() && !WorldAt(index).HasBeenSeen)
            switchWorldUnlock = switchWorldIndex;
    }
}
