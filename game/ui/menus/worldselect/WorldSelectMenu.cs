namespace Wendlestrut.UI;

/// <summary>The world select: a row of miniatures that the player drags, flings or taps through.</summary>
public sealed partial class WorldSelectMenu : CarouselMenu
{
    const int WorldCount = World.WorldsLength;

    // Saved while the player is between worlds. It is not the value of WorldType.RandomWorld.
    const int NoWorldChosen = 6;

    public Vector3 CameraPositionOffset { get; set; }
    public Vector3 CameraLookatOffset { get; set; }
    public bool EnterGameWhenWorldIsLoaded { get; set; }

    /// <summary>A world just unlocked, to travel to on opening; AllWorlds for none.</summary>
    public WorldType SwitchToWorld { get; set; } = WorldType.AllWorlds;
    public float DistanceBetweenWorlds { get; set; }

    bool hideMenuButtons = true;
    bool isSwitchWorld;
    int switchWorldIndex;

    /// <summary>Worlds still to travel to a newly unlocked one.</summary>
    int switchWorldUnlock;

    public int CurrentSelectedWorld { get; set; }

    public float ScaledDistanceBetweenWorlds => DistanceBetweenWorlds * MathF.Max(Stage.GameState.AspectRatio, 1);

    public Vector3 Origin => Game.StartCharacterOffset + Transform.Position;

    public Vector3 DesiredCameraPosition => Origin + CameraPositionOffset;

    public Vector3 DesiredCameraLookat => Origin + CameraLookatOffset;

    /// <summary>The midday light of the two worlds around the scroll position, blended.</summary>
    public LightingState LightingState
    {
        get
        {
            int first = ListPosition < 0 ? CurrentSelectedWorld - 1 : CurrentSelectedWorld;
            float blend = ListPosition < 0 ? ListPosition + 1 : ListPosition;
            LightingState from = LightingOf(WorldAt(first), Clock.Time);
            LightingState to = LightingOf(WorldAt(first + 1), Clock.Time);
            LightingState state = LightingState.Lerp(from, to, blend);
            state.Effect = blend < 0.5f ? from.Effect : to.Effect;
            return state;
        }
    }

    Game Game => Stage.Game;

    World SelectedWorld => WorldAt(CurrentSelectedWorld);

    public void UpdateMenu()
    {
        float inAmount = SecondHalf(Game.WorldSelectMenuAmount);
        EnterGameOnceLoaded();
        float bottomInAmount = hideMenuButtons ? MathF.Min(inAmount, FadeAfterLevelLoad) : inAmount;
        if (hideMenuButtons && Game.IsInWorldSelect)
            Open();

        ShowCanvases(inAmount, bottomInAmount);
        float z = Game.PlayerHasDiedThisRound ? Game.MainMenuCameraLookat.Z + 2 : Game.CharacterSpawnOffsetInChunk;
        Transform.Position = Vector3.Forward * z;

        int before = CurrentSelectedWorld;
        Scroll(inAmount);
        if (CurrentSelectedWorld != before)
            PlayButton.FlashInvertColours = false;
        Present(inAmount);
    }

    public void AcceptWorld()
    {
        if (!SelectedWorld.IsUnlocked())
            return;
        Stage.Inventory.SelectedWorldType.Value = CurrentSelectedWorld;
        SelectedWorld.HasBeenSeen = true;
        Game.ReloadScene();
        EnterGameWhenWorldIsLoaded = true;
        Stage.Inventory.CheckpointsInCurrentWorld.Value = 0;
    }

    public void StartQuickMatch() => WendleChallenges.StartQuickMatch(SelectedWorld);

    /// <summary>Jumps to a world without scrolling.</summary>
    public void SwitchWorld(int value)
    {
        isSwitchWorld = true;
        switchWorldIndex = value;
    }

    World WorldAt(int index) => Stage.Worlds[Math.Clamp(index, 0, WorldCount - 1)];

    /// <summary>The menu's own parts wait until the level has left.</summary>
    static float SecondHalf(float menuAmount) => Maths.Clamp01((menuAmount - 0.5f) * 2);

    float FadeAfterLevelLoad => Maths.Clamp01(1 - 4 * (Stage.GameState.UnscaledTime - Game.UnscaledTimeOfLevelLoad));

    static LightingState LightingOf(World world, float time)
    {
        LightingState state = world.Weathers[0].Midday!.SettingsAt(time);
        if (!world.IsUnlockedOrIsCurrentChallengeWorld())
            state.GlobalColoring = (state.GlobalColoring * 0.5f).WithAlpha(1);
        return state;
    }

    void EnterGameOnceLoaded()
    {
        if (!EnterGameWhenWorldIsLoaded)
            return;
        hideMenuButtons = true;
        if (!Game.LevelChunks.AllChunksAreLoaded)
            return;
        Game.MenuState = MenuState.Gameplay;
        EnterGameWhenWorldIsLoaded = false;
    }

    void Open()
    {
        int saved = Stage.Inventory.SelectedWorldType;
        if (Stage.WendleChallenges.CurrentChallengeInfo.World is null)
            CurrentSelectedWorld = saved == NoWorldChosen ? 0 : Math.Clamp(saved, 0, WorldCount - 1);
        hideMenuButtons = false;

        int index = Array.FindIndex(Stage.Worlds, world => world.WorldType == SwitchToWorld);
        SwitchToWorld = WorldType.AllWorlds;
        if (index < 0)
            return;

        // Measured from where the carousel stands: the saved value may be the marker for no world.
        switchWorldIndex = index - CurrentSelectedWorld;
        if (WorldAt(index).IsUnlocked() && !WorldAt(index).HasBeenSeen)
            switchWorldUnlock = switchWorldIndex;
    }
}
