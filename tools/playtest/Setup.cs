namespace Wendlestrut.Playtest;

/// <summary>The machine and the save that a run starts from. The default is a new player at 1280x720.</summary>
public sealed record Setup
{
    public int Seed { get; init; } = 1;
    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public SupportedLanguage Language { get; init; } = SupportedLanguage.English;
    public bool IsDeveloper { get; init; }

    /// <summary>Whether the run stays in the hub's start-up instead of waiting for the game, to look at the hub.</summary>
    public bool StaysInHub { get; init; }

    /// <summary>A folder that outlives the run, for playing on from an earlier run's save.</summary>
    public string? DataFolder { get; init; }

    public WorldType World { get; init; } = WorldType.City;

    /// <summary>How far the player has come in that world.</summary>
    public int Distance { get; init; }
    public int Coins { get; init; }

    /// <summary>Whether every achievement is earned, which opens all worlds and menus. Any world but City needs it.</summary>
    public bool IsEverythingUnlocked { get; init; }

    /// <summary>Whether every world has been visited, so that no stand advertises one where a mission could be offered.</summary>
    public bool HasSeenEveryWorld { get; init; }

    /// <summary>
    /// Last changes to the game's save, through its <see cref="Stage.Preferences"/>, before the game reads it, and what
    /// is started for the game itself before its first scene loads.
    /// </summary>
    public Action<Stage>? Prepare { get; init; }

    /// <summary>Writes only what differs from a new player's save, so that a kept folder's values stand.</summary>
    internal void WriteSave(Stage stage)
    {
        if (Language != SupportedLanguage.English)
            stage.Preferences.SetInt("CurrentLanguage", (int)Language);
        if (World != WorldType.City)
            stage.Preferences.SetInt("SelectedWorldType", (int)World);
        if (Distance > 0)
            stage.Preferences.SetInt("DistanceReached" + (World == WorldType.City ? "" : World), Distance);
        if (Coins > 0)
            stage.Preferences.SetInt("Coins", Coins);
        if (HasSeenEveryWorld)
            Array.ForEach(stage.Worlds, world => world.HasBeenSeen = true);
        Prepare?.Invoke(stage);
        if (IsEverythingUnlocked || World != WorldType.City)
            UnlockEverything(stage);
    }

    static void UnlockEverything(Stage stage)
    {
        foreach (Achievement achievement in stage.Achievements.AllAchievements)
            achievement.UnlockedSaveValue.Bool = true;
        foreach (Unlockable stand in Unlockable.FindUnlockables(stage))
            stand.HasSeenUnlockItem(stage).Bool = stand.IsUnlockedItem(stage).Bool = true;
    }
}
