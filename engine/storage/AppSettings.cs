using System.Text.Json;

namespace Wendlestrut.Engine;

/// <summary>What differs between installations: the texts in settings.json beside the program.</summary>
public static class AppSettings
{
    static readonly Lazy<Dictionary<string, string>> Values = new(Read);

    /// <summary>A setting, or the empty text when it is not set.</summary>
    public static string Get(string name) => Values.Value.GetValueOrDefault(name) ?? "";

    static Dictionary<string, string> Read()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? []
                : [];
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {path}: {problem.Message}");
            return [];
        }
    }
}
