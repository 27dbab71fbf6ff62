using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Core;

/// <summary>Everything the game remembers about the player, by key.</summary>
public sealed partial class Inventory
{
    const int SaveFormatVersion = 2;
    const int UserIdPairs = 4;

    static readonly TimeSpan LongestFreeGiftWait = TimeSpan.FromHours(7);

    /// <summary>Raised by every reload; a value cached in an earlier generation is read again.</summary>
    public static int CurrentGenerationId
    {
        get => Stage.Current.Services.GetOrAdd(static () => new Generation()).Id;
        set => Stage.Current.Services.GetOrAdd(static () => new Generation()).Id = value;
    }

    public Dictionary<string, InventoryItem> InventoryItems { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SavedDate> SavedDates { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SavedString> SavedStrings { get; } = new(StringComparer.Ordinal);

    string[] sortedKeys = [];
    long idIsBasedOffDate;
    string? userID;

    public static Inventory Instance => Stage.Current.Inventory;

    public InventoryItem DistanceReached => World.Instance.DistanceReached;
    public InventoryItem BestScore => World.Instance.BestScore;
    public InventoryItem BestScoreWithoutRevive => World.Instance.BestScoreWithoutRevive;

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

    public static bool CanOpenNextFreeGift
    {
        get
        {
            SavedDate nextGift = Instance.TimeOfNextFreeGift;
            if (!nextGift.HasBeenSet)
                return true;

            // A clock that was once set far ahead must not lock the gift away for good.
            TimeSpan wait = nextGift.TimeUntil;
            if (wait > LongestFreeGiftWait)
                nextGift.TimeUntil = LongestFreeGiftWait;
            return wait < TimeSpan.Zero;
        }
    }

    public static InventoryItem? GetSelectionValueForSliceType(int type) =>
        type switch
        {
            0 => Instance.SelectedLegs,
            1 => Instance.SelectedBody,
            2 => Instance.SelectedHead,
            _ => null,
        };

    /// <summary>The item of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public InventoryItem? GetItem(string? name, int defaultValue = 0)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!InventoryItems.TryGetValue(name, out InventoryItem? item))
            InventoryItems[name] = item = new InventoryItem(name, defaultValue);
        return item;
    }

    /// <summary>The date of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public SavedDate? GetDate(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!SavedDates.TryGetValue(name, out SavedDate? date))
            SavedDates[name] = date = new SavedDate(name);
        return date;
    }

    /// <summary>The text of that key, made on first request. Null for a missing or empty key.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public SavedString? GetString(string? name, string defaultValue = "")
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!SavedStrings.TryGetValue(name, out SavedString? text))
            SavedStrings[name] = text = new SavedString(name, defaultValue);
        return text;
    }

    /// <summary>Forgets every cached value and fills in those that a first start lacks.</summary>
    public void Reload()
    {
        CurrentGenerationId++;
        Version.Value = SaveFormatVersion;
        if (!StartedPlayingAtTime.HasBeenSet)
            StartedPlayingAtTime.SetToNow();
        if (RandomValueForNextCharacterUnlock.Value < 0)
            RandomValueForNextCharacterUnlock.Value = Dice.Range(0, int.MaxValue);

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
    public static void DeleteAll()
    {
        bool isPlaying = Game.Instance.Exists();
        if (isPlaying && !Game.Instance.PlayerHasDiedThisRound)
            BiPed.Instance?.FallOver(DeathType.Stretch, null);

        Preferences.DeleteAll();
        Stage.Current.Services.Find<Inventory>()?.Reload();

        if (isPlaying)
            Game.Instance.ReloadScene();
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

    // Kept apart from the inventory itself, which need not have been made for saved values to be read.
    sealed class Generation
    {
        public int Id { get; set; } = 1;
    }
}
