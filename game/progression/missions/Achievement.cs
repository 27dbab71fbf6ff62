namespace Wendlestrut.Progression;

/// <summary>A goal that stays met for good. Worlds, stands and badges wait on these by id.</summary>
public class Achievement
{
    public delegate void IsUnlocked(Stage stage, ref bool unlocked);

    /// <summary>A saved value that must have reached a minimum.</summary>
    public class InventoryRequirement
    {
        public string InventoryItemName { get; set; } = "";
        public int MinimumValue { get; set; }
        InventoryItem? cachedItem;

        /// <summary>The value in the game whose copy of the table this is: a copy is only ever asked by its own game.</summary>
        public InventoryItem? InventoryItem(Stage stage) =>
            cachedItem ??= stage.Inventory.GetItem(InventoryItemName, 0);
    }

    public string Id { get; set; } = "";
    public string AndroidId { get; set; } = "";
    public string AndroidUpdateToken { get; set; } = "";
    public int PointValue { get; set; }
    public bool IsSecret { get; set; }
    public InventoryRequirement[] Requirements { get; set; } = [];
    public IsUnlocked? IsUnlockedMethod { get; set; }

    /// <summary>Reported to the game services since the game was started.</summary>
    public bool HasUnlockedThisSession { get; set; }
    public int UnlockedOnGame { get; set; } = -1;
    public InventoryItem UnlockedSaveValue { get; set; } = null!;

    /// <summary>Earned in the run that is ending or has just ended, and not yet announced.</summary>
    /// <remarks>The menus ask at the fall, before the run is counted, so both counts must answer.</remarks>
    public bool HasUnlockedThisGame(Stage stage) =>
        UnlockedOnGame >= 0 && stage.Inventory.Games.Value - UnlockedOnGame is 0 or 1;

    public void MarkAnnounced() => UnlockedOnGame = -1;

    public bool IsEarned(Stage stage)
    {
        bool unlocked = Requirements.Length > 0 || IsUnlockedMethod != null;
        IsUnlockedMethod?.Invoke(stage, ref unlocked);

        foreach (var requirement in Requirements)
        {
            if (requirement.InventoryItem(stage) is not { } item || item.Value < requirement.MinimumValue)
                return false;
        }
        return unlocked;
    }
}
