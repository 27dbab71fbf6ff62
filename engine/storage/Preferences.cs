namespace Wendlestrut.Engine;

/// <summary>One game's small saved values. Setting one is cheap: the file follows within a second, from another thread.</summary>
public sealed class Preferences : IShared
{
    static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(0.5);
    readonly Lock changing = new();
    readonly Lock saving = new();

    Dictionary<string, Preference> values = [];
    PreferencesFile? file;
    Timer? saver;
    bool hasUnsavedChanges;

    /// <summary>The whole number under a key; the fallback when there is none, or text.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key) is { Text: null } found ? found.Number : fallback;

    /// <summary>The text under a key; the fallback when there is none, or a number.</summary>
    public string GetString(string key, string fallback = "") => Get(key)?.Text ?? fallback;

    /// <summary>True from a failed write (a read-only or full folder) until one succeeds: progress is only in memory then.</summary>
    public bool IsFailingToSave => file is { IsFailing: true };

    public bool Has(string key) => Get(key) is not null;

    public void SetInt(string key, int value) => Set(key, new Preference(value, null));

    public void SetString(string key, string value) => Set(key, new Preference(0, value));

    public void Delete(string key)
    {
        lock (changing)
            hasUnsavedChanges |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (changing)
        {
            values.Clear();
            hasUnsavedChanges = true;
        }
    }

    /// <summary>Writes any changes before returning. After a failure they stay unsaved and are tried again.</summary>
    public void Save()
    {
        lock (saving)
        {
            if (TakeChanges() is not { } snapshot || file is null || file.TryWrite(snapshot))
                return;
            lock (changing)
                hasUnsavedChanges = true;
        }
    }

    internal void Open(string folder, Log log)
    {
        file = new PreferencesFile(folder, log);
        values = file.Read();
        saver = new Timer(_ => Save(), null, SaveInterval, SaveInterval);
    }

    internal void Close()
    {
        saver?.Dispose();
        lock (saving)
        {
            Save();
            file = null;
        }
    }

    Preference? Get(string key)
    {
        lock (changing)
            return values.TryGetValue(key, out Preference found) ? found : null;
    }

    void Set(string key, Preference value)
    {
        lock (changing)
        {
            hasUnsavedChanges |= Get(key) != value;
            values[key] = value;
        }
    }

    KeyValuePair<string, Preference>[]? TakeChanges()
    {
        lock (changing)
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
