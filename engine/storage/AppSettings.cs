using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Engine;

/// <summary>
/// What differs between installations: the texts in settings.json beside the program, then those in the data folder's,
/// which win, then what the host fills in for the run.
/// </summary>
public static class AppSettings
{
    const string FileName = "settings.json";

    static readonly Lazy<Dictionary<string, string>> Values = new(ReadBoth);
    static readonly Lock Changing = new();

    /// <summary>A setting, or the empty text when it is not set.</summary>
    public static string Get(string name)
    {
        lock (Changing)
            return Values.Value.GetValueOrDefault(name) ?? "";
    }

    /// <summary>For hosts: gives a setting a value for this run only, such as the address of a service it started.</summary>
    public static void SetForRun(string name, string value)
    {
        lock (Changing)
            Values.Value[name] = value;
    }

    static Dictionary<string, string> ReadBoth()
    {
        Dictionary<string, string> values = Read(Path.Combine(AppContext.BaseDirectory, FileName));
        if (Stage.HasCurrent)
        {
            foreach ((string name, string value) in Read(Path.Combine(App.DataFolder, FileName)))
                values[name] = value;
        }
        return values;
    }

    static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), SettingsJson.Default.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {path}: {problem.Message}");
            return [];
        }
    }
}

/// <summary>The settings file's one shape, read by code written at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
