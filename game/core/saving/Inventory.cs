using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Core;

/// <summary>Everything the game remembers about the player, by key.</summary>
public sealed partial class Inventory
{
    const int SaveFormatVersion = 2;
    const int UserIdPairs = 4;

    static readonly TimeSpan LongestFreeGiftWait = TimeSpan.FromHours(7);

    readonly Stage stage;

    public Dictionary<string, InventoryItem> InventoryItems { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SavedDate> SavedDates { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SavedString> SavedStrings { get; } = new(StringComparer.Ordinal);

    string[] sortedKeys = [];
    long idIsBasedOffDate;
    string? userID;

    public InventoryItem DistanceReached => stage.World.DistanceReached;
    public InventoryItem BestScore => stage.World.BestScore;
    public InventoryItem BestScoreWithoutRevive => stage.World.BestScoreWithoutRevive;

    /// <summary>Eight letters and digits that follow from the moment the game was first started.</summary>
    public string UserID
    {
        get
        {
            long ticks = StartedPlayingAtTime.Value.Ticks;
            if (userID is null || ticks != idIsBasedOffDate)
            {
                idIsBasedOffDate = ticks;
                userID = MakeUserId(unchecked((int)ticks));
            }
            return userID;
        }
    }

    public string[] SortedInventoryItems
    {
        get
        {
            if (sortedKeys.Length != InventoryItems.Count)
                sortedKeys = [.. InventoryItems.Keys.Order(StringComparer.InvariantCulture)];
            return sortedKeys;
        }
    }

    public bool CanOpenNextFreeGift
    {
        get
        {
            SavedDate nextGift = TimeOfNextFreeGift;
            if (!nextGift.HasBeenSet)
                return true;

            // A clock that was once set far ahead must not lock the gift away for good.
            TimeSpan wait = nextGift.TimeUntil;
            if (wait > LongestFreeGiftWait)
                nextGift.TimeUntil = LongestFreeGiftWait;
            return wait < TimeSpan.Zero;
        }
    }

    public InventoryItem? GetSelectionValueForSliceType(int type) =>
        type switch
        {
            0 => SelectedLegs,
            1 => SelectedBody,
            2 => SelectedHead,
            _ => null,
        };

    /// <summary>The item of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public InventoryItem? GetItem(string? name, int defaultValue = 0)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!InventoryItems.TryGetValue(name, out InventoryItem? item))
            InventoryItems[name] = item = new InventoryItem(stage, name, defaultValue);
        return item;
    }

    /// <summary>The date of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public SavedDate? GetDate(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!SavedDates.TryGetValue(name, out SavedDate? date))
            SavedDates[name] = date = new SavedDate(stage, name);
        return date;
    }

    /// <summary>The text of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public SavedString? GetString(string? name, string defaultValue = "")
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!SavedStrings.TryGetValue(name, out SavedString? text))
            SavedStrings[name] = text = new SavedString(stage, name, defaultValue);
        return text;
    }

    /// <summary>Forgets every cached value and fills in those that a first start lacks.</summary>
    public void Reload()
    {
        stage.SaveGeneration.Id++;
        Version.Value = SaveFormatVersion;
        if (!StartedPlayingAtTime.HasBeenSet)
            StartedPlayingAtTime.SetToNow();
        if (RandomValueForNextCharacterUnlock.Value < 0)
            RandomValueForNextCharacterUnlock.Value = stage.Dice.Range(0, int.MaxValue);

        Repair();
        if (GamesTotalWhenReachedLastCheckpoint.Value == 0)
            GamesTotalWhenReachedLastCheckpoint.Value = Games.Value;
    }

    public void Save()
    {
        foreach (InventoryItem item in InventoryItems.Values)
            item.Save();
        foreach (SavedDate date in SavedDates.Values)
            date.Save();
        foreach (SavedString text in SavedStrings.Values)
            text.Save();
    }

    /// <summary>Wipes all progress and starts the game afresh.</summary>
    public void DeleteAll()
    {
        Game game = stage.Game;
        bool isPlaying = game.Exists();
        if (isPlaying && !game.PlayerHasDiedThisRound)
            stage.Player?.FallOver(DeathType.Stretch, null);

        stage.Preferences.DeleteAll();
        Reload();

        if (isPlaying)
            game.ReloadScene();
    }

    static string MakeUserId(int seed)
    {
        var random = new SeededRandom(seed);
        Span<char> id = stackalloc char[2 * UserIdPairs];
        for (int i = 0; i < id.Length; i += 2)
        {
            id[i] = (char)('A' + random.Next(26));
            id[i + 1] = (char)('0' + random.Next(10));
        }
        return new string(id);
    }
}
