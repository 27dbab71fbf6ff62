using System.Text.Json;

namespace Wendlestrut.Server.Backend;

/// <summary>
/// The remote configuration the server hands out: authored defaults, overlaid by the operator's remote-config.json (a
/// flat {"key": "value"} object) in the data folder, read again whenever the file changes.
/// </summary>
sealed class RemoteConfig(string folder, Action<string> warn)
{
    public const string FileName = "remote-config.json";

    static readonly KeyValuePair<string, string>[] Authored =
    [
        new("required_app_version", ""),
        new("app_store_update_url", "https://store.wendlestrut.example/app/wendlestrut"),
    ];

    readonly Lock reading = new();
    (DateTime Written, long Length)? seen;
    Template current = new(new Dictionary<string, string>(Authored), "1");

    public sealed record Template(IReadOnlyDictionary<string, string> Entries, string Version);

    /// <summary>The values as they stand now.</summary>
    public Template Current()
    {
        string path = Path.Combine(folder, FileName);
        var file = new FileInfo(path);
        (DateTime, long)? now = file.Exists ? (file.LastWriteTimeUtc, file.Length) : null;
        lock (reading)
        {
            if (now != seen)
            {
                seen = now;
                current = Read(file) ?? current;
            }
            return current;
        }
    }

    Template? Read(FileInfo file)
    {
        var entries = new Dictionary<string, string>(Authored);
        if (!file.Exists)
            return new Template(entries, "1");
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(file.FullName));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("it is not one {\"key\": \"value\"} object");
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                // Every value of a remote configuration is text; a number or a list is handed out as its JSON.
                entries[entry.Name] =
                    entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            }
            long version = Math.Max(2, new DateTimeOffset(file.LastWriteTimeUtc).ToUnixTimeSeconds());
            return new Template(entries, version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            // A half-saved or mistyped file must not take the values players already have away from them.
            warn($"{FileName} could not be read ({problem.Message}); the values before it are kept.");
            return null;
        }
    }
}
