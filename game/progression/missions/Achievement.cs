namespace Wendlestrut.Progression;

/// <summary>A goal that stays met for good. Worlds, stands and badges wait on these by id.</summary>
public class Achievement
{
    public delegate void IsUnlocked(ref bool unlocked);

    /// <summary>A saved value that must have reached a minimum.</summary>
    public class InventoryRequirement
    {
        public string inventoryItemName = "";
        public int minimumValue;
        InventoryItem? cachedItem;

        public InventoryItem? inventoryItem => cachedItem ??= Inventory.Instance.GetItem(inventoryItemName, 0);
    }

    public string id = "";
    public string androidId = "";
    public string androidUpdateToken = "";
    public int pointValue;
    public bool isSecret;
    public InventoryRequirement[] requirements = [];
    public IsUnlocked? isUnlockedMethod;

    /// <summary>Reported to the game services since the game was started.</summary>
    public bool hasUnlockedThisSession;
    public int unlockedOnGame = -1;
    public InventoryItem unlockedSaveValue = null!;

    /// <summary>Earned in the run that is ending or has just ended, and not yet announced.</summary>
    /// <remarks>The menus ask at the fall, before the run is counted, so both counts must answer.</remarks>
    public bool HasUnlockedThisGame => unlockedOnGame >= 0 && Inventory.Instance.Games.Value - unlockedOnGame is 0 or 1;

    public void MarkAnnounced() => unlockedOnGame = -1;

    public bool IsEarned()
    {
        bool unlocked = requirements.Length > 0 || isUnlockedMethod != null;
        isUnlockedMethod?.Invoke(ref unlocked);

        foreach (var requirement in requirements)
        {
            if (requirement.inventoryItem is not { } item || item.Value < requirement.minimumValue)
                return false;
        }
        return unlocked;
    }
}
