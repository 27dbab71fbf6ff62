using System.Text.Json;

namespace Wendlestrut.Engine;

/// <summary>The saved values on disk: one flat JSON object, replaced atomically, with the previous good copy beside it.</summary>
sealed class PreferencesFile(string folder, Log log)
{
    // A save that has seen every character, badge and mission is a few kilobytes. Something else made a file a thousand
    // times that size, and reading it whole would cost the game hundreds of megabytes and rewriting it every change.
    const long LargestSave = 4 * 1024 * 1024;

    readonly string current = Path.Combine(folder, "preferences.json");
    readonly string previous = Path.Combine(folder, "preferences.previous.json");
    readonly string draft = Path.Combine(folder, "preferences.draft.json");
    bool isCurrentUnreadable;
    bool isPreviousUnreadable;
    volatile bool isFailing;
    bool isSyncFailing;

    /// <summary>True from a failed write until the next one succeeds: progress is then kept only in memory.</summary>
    public bool IsFailing => isFailing;

    // Editors that write one put it before the object; JSON lets a reader skip it.
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public Dictionary<string, Preference> Read()
    {
        // Written by an older build, readable by everyone; from here on each write keeps them the player's own.
        OwnerOnly.Restrict(current);
        OwnerOnly.Restrict(previous);
        if (TryRead(current) is { } values)
            return values;

        isCurrentUnreadable = File.Exists(current);
        if (TryRead(previous) is { } lastGood)
        {
            log.Warning($"Using the saved values in {previous}.");
            return lastGood;
        }
        isPreviousUnreadable = File.Exists(previous);
        return [];
    }

    public bool TryWrite(KeyValuePair<string, Preference>[] values)
    {
        try
        {
            WriteDraft(values);
            if (isCurrentUnreadable)
                SetAside(current);
            // Replacing the current file would put the unreadable previous one out of reach for good.
            if (isPreviousUnreadable)
                SetAside(previous);
            (isCurrentUnreadable, isPreviousUnreadable) = (false, false);
            if (File.Exists(current))
                File.Replace(draft, current, previous);
            else
                File.Move(draft, current);
            isFailing = false;
            SyncFolder();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Saving is tried twice a second; one line for each spell of trouble is enough.
            if (!isFailing)
                log.Warning($"Cannot save {current}, progress is kept in memory for now: {problem.Message}");
            isFailing = true;
        }
        return !isFailing;
    }

    void SyncFolder()
    {
        bool wasFailing = isSyncFailing;
        isSyncFailing = !FolderSync.TrySync(folder);
        if (isSyncFailing && !wasFailing)
            log.Warning(
                $"Cannot sync {folder}: after a power cut the game may find its saved values as they were before."
            );
    }

    Dictionary<string, Preference>? TryRead(string path)
    {
        try
        {
            var found = new FileInfo(path);
            if (!found.Exists)
                return null;
            if (found.Length > LargestSave)
            {
                log.Warning($"Cannot read {path}: at {found.Length} bytes it is far larger than any save could be.");
                return null;
            }

            ReadOnlyMemory<byte> json = File.ReadAllBytes(path);
            if (json.Span.StartsWith(ByteOrderMark))
                json = json[ByteOrderMark.Length..];
            using var document = JsonDocument.Parse(json);
            Dictionary<string, Preference> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = new Preference(0, entry.Value.GetString());
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number))
                    values[entry.Name] = new Preference(number, null);
                else
                    log.Warning($"Ignoring the saved value \"{entry.Name}\": it is neither text nor a whole number.");
            }
            return values;
        }
        catch (Exception problem)
            when (problem is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read {path}: {problem.Message}");
            return null;
        }
    }

    void WriteDraft(KeyValuePair<string, Preference>[] values)
    {
        OwnerOnly.CreateFolder(folder);
        using FileStream stream = OwnerOnly.Create(draft);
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
    void SetAside(string path)
    {
        if (!File.Exists(path))
            return;
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"preferences.unreadable-{number}.json"))
            .First(candidate => !File.Exists(candidate));
        File.Move(path, aside);
        log.Warning($"The unreadable saved values were set aside as {aside}.");
    }
}
