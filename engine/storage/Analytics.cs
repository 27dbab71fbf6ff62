using System.Globalization;
using System.Text.Json;

namespace Wendlestrut.Engine;

/// <summary>One game's analytics events. They never leave the machine: each is a line of JSON in the data folder.</summary>
public sealed class Analytics
{
    readonly Stage stage;

    internal Analytics(Stage stage) => this.stage = stage;

    /// <summary>Notes that something happened in the game, in its data folder.</summary>
    public void Record(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        string line = Line(stage.WallClock.UtcNow, name, parameters);
        try
        {
            // It holds the device's id and what its player did: his alone, as the saved values are.
            using var writer = new StreamWriter(
                OwnerOnly.Create(Path.Combine(stage.Host.DataFolder, "analytics.log"), FileMode.Append, FileShare.Read)
            );
            writer.WriteLine(line);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            stage.Log.Warning($"Cannot record the event \"{name}\": {problem.Message}");
        }
    }

    // Written by hand: the serializer's first use reflects over the types and stalled the frame that changed menu.
    static string Line(DateTime time, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            if (parameters is null)
                json.WriteNull("parameters");
            else
            {
                json.WriteStartObject("parameters");
                foreach ((string key, object value) in parameters)
                    WriteValue(json, key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int number:
                json.WriteNumber(key, number);
                break;
            case long number:
                json.WriteNumber(key, number);
                break;
            case float number:
                json.WriteNumber(key, number);
                break;
            case double number:
                json.WriteNumber(key, number);
                break;
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
