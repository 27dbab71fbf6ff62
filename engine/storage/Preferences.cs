namespace Wendlestrut.Engine;

/// <summary>Small saved values. Setting one is cheap: the file follows within a second, from another thread.</summary>
public static class Preferences
{
    static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(0.5);
    static readonly Lock Changing = new();
    static readonly Lock Saving = new();

    static Dictionary<string, Preference> values = [];
    static PreferencesFile? file;
    static Timer? saver;
    static bool hasUnsavedChanges;

    /// <summary>The whole number under a key; the fallback when there is none, or text.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Get(key) is { Text: null } found ? found.Number : fallback;

    /// <summary>The text under a key; the fallback when there is none, or a number.</summary>
    public static string GetString(string key, string fallback = "") => Get(key)?.Text ?? fallback;

    /// <summary>True from a failed write (a read-only or full folder) until one succeeds: progress is only in memory then.</summary>
    public static bool IsFailingToSave => file is { IsFailing: true };

    public static bool Has(string key) => Get(key) is not null;

    public static void SetInt(string key, int value) => Set(key, new Preference(value, null));

    public static void SetString(string key, string value) => Set(key, new Preference(0, value));

    public static void Delete(string key)
    {
        lock (Changing)
            hasUnsavedChanges |= values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Changing)
        {
            values.Clear();
            hasUnsavedChanges = true;
        }
    }

    /// <summary>Writes any changes before returning. After a failure they stay unsaved and are tried again.</summary>
    public static void Save()
    {
        lock (Saving)
        {
            if (TakeChanges() is not { } snapshot || file is null || file.TryWrite(snapshot))
                return;
            lock (Changing)
                hasUnsavedChanges = true;
        }
    }

    internal static void Open(string folder)
    {
        file = new PreferencesFile(folder);
        values = file.Read();
        saver = new Timer(static _ => Save(), null, SaveInterval, SaveInterval);
    }

    internal static void Close()
    {
        saver?.Dispose();
        lock (Saving)
        {
            Save();
            file = null;
        }
    }

    static Preference? Get(string key)
    {
        lock (Changing)
            return values.TryGetValue(key, out Preference found) ? found : null;
    }

    static void Set(string key, Preference value)
    {
        lock (Changing)
        {
            hasUnsavedChanges |= Get(key) != value;
            values[key] = value;
        }
    }

    static KeyValuePair<string, Preference>[]? TakeChanges()
    {
        lock (Changing)
        {
            if (!hasUnsavedChanges)
                return null;
            hasUnsavedChanges = false;
            return [.. values];
        }
    }
}

/// <summary>A saved value: the text if there is one, else the number.</summary>
readonly record struct Preference(int Number, string? Text);
