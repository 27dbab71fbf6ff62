using System.Text.Json;

namespace Wendlestrut.Engine;

/// <summary>The saved values on disk: one flat JSON object, replaced atomically, with the previous good copy beside it.</summary>
sealed class PreferencesFile(string folder)
{
    readonly string current = Path.Combine(folder, "preferences.json");
    readonly string previous = Path.Combine(folder, "preferences.previous.json");
    readonly string draft = Path.Combine(folder, "preferences.draft.json");
    bool isCurrentUnreadable;
    bool isFailing;

    public Dictionary<string, Preference> Read()
    {
        if (TryRead(current) is { } values)
            return values;

        isCurrentUnreadable = File.Exists(current);
        if (TryRead(previous) is not { } lastGood)
            return [];
        Log.Warning($"Using the saved values in {previous}.");
        return lastGood;
    }

    public bool TryWrite(KeyValuePair<string, Preference>[] values)
    {
        try
        {
            WriteDraft(values);
            if (isCurrentUnreadable)
                SetCurrentAside();
            if (File.Exists(current))
                File.Replace(draft, current, previous);
            else
                File.Move(draft, current);
            isFailing = false;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Saving is tried twice a second; one line for each spell of trouble is enough.
            if (!isFailing)
                Log.Warning($"Cannot save {current}, progress is kept in memory for now: {problem.Message}");
            isFailing = true;
        }
        return !isFailing;
    }

    static Dictionary<string, Preference>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            Dictionary<string, Preference> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = new Preference(0, entry.Value.GetString());
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number))
                    values[entry.Name] = new Preference(number, null);
                else
                    Log.Warning($"Ignoring the saved value \"{entry.Name}\": it is neither text nor a whole number.");
            }
            return values;
        }
        catch (Exception problem)
            when (problem is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}: {problem.Message}");
            return null;
        }
    }

    void WriteDraft(KeyValuePair<string, Preference>[] values)
    {
        Directory.CreateDirectory(folder);
        using var stream = new FileStream(draft, FileMode.Create);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach ((string key, Preference value) in values)
        {
            if (value.Text is null)
                json.WriteNumber(key, value.Number);
            else
                json.WriteString(key, value.Text);
        }
        json.WriteEndObject();
        json.Flush();
        stream.Flush(flushToDisk: true);
    }

    // Somebody may still be able to mend it by hand, so it is never overwritten.
    void SetCurrentAside()
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"preferences.unreadable-{number}.json"))
            .First(path => !File.Exists(path));
        if (File.Exists(current))
            File.Move(current, aside);
        isCurrentUnreadable = false;
        Log.Warning($"The unreadable saved values were set aside as {aside}.");
    }
}
