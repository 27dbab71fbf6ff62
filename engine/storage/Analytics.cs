using System.Text.Json;

namespace Wendlestrut.Engine;

/// <summary>Analytics events. They never leave the machine: each is a line of JSON in the data folder.</summary>
public static class Analytics
{
    /// <summary>Notes that something happened.</summary>
    public static void Record(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        string line = JsonSerializer.Serialize(
            new
            {
                time = WallClock.UtcNow,
                name,
                parameters,
            }
        );
        try
        {
            File.AppendAllLines(Path.Combine(App.DataFolder, "analytics.log"), [line]);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot record the event \"{name}\": {problem.Message}");
        }
    }
}
