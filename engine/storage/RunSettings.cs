using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Engine;

/// <summary>
/// What differs between installations, for one game: the texts in settings.json beside the program, then those in
/// its data folder's, which win, then what the host fills in for the run.
/// </summary>
public sealed class RunSettings : IShared
{
    const string FileName = "settings.json";

    readonly Lazy<Dictionary<string, string>> values;
    readonly Lock changing = new();

    internal RunSettings(string dataFolder, Log log) => values = new(() => ReadBoth(dataFolder, log));

    /// <summary>A setting, or the empty text when it is not set.</summary>
    public string Get(string name)
    {
        lock (changing)
            return values.Value.GetValueOrDefault(name) ?? "";
    }

    /// <summary>For hosts: gives a setting a value for this run only, such as the address of a service it started.</summary>
    public void SetForRun(string name, string value)
    {
        lock (changing)
            values.Value[name] = value;
    }

    static Dictionary<string, string> ReadBoth(string dataFolder, Log log)
    {
        Dictionary<string, string> values = Read(Path.Combine(AppContext.BaseDirectory, FileName), log);
        foreach ((string name, string value) in Read(Path.Combine(dataFolder, FileName), log))
            values[name] = value;
        return values;
    }

    static Dictionary<string, string> Read(string path, Log log)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), SettingsJson.Default.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot read {path}: {problem.Message}");
            return [];
        }
    }
}

/// <summary>The settings file's one shape, read by code written at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
