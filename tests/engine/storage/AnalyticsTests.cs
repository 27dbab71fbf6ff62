/*
 * Checks the analytics log that a stage keeps in its data folder, where each event is one JSON
 * object with a name, a time and parameters. The test records two events, disposes the host and
 * parses the lines of analytics.log.
 */
using System.Text.Json;

namespace Wendlestrut.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly KeptFolder kept = new("wendlestrut-");

    readonly string folder;

    public AnalyticsTests() => folder = kept.Path;

    public void Dispose() => kept.Dispose();

    [Fact]
    public void EachEventIsALineOfJsonWithItsParameters()
    {
        {
            // The enclosing block disposes the host before the log is read, so the result doesn't
            // hang on when lines reach the disk.
            using var host = new HeadlessHost(dataFolder: folder);
            host.Stage.Analytics.Record("enteredModeSettings");
            host.Stage.Analytics.Record(
                "prizeMachineOpened",
                new Dictionary<string, object>
                {
                    ["coins"] = 40,
                    ["share"] = 0.5f,
                    ["who"] = "Ann \"A\"",
                }
            );
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder, "analytics.log"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("enteredModeSettings", first.RootElement.GetProperty("name").GetString());
        // An event without parameters still writes the property, as null; GetProperty would throw
        // if it were left out.
        Assert.Equal(JsonValueKind.Null, first.RootElement.GetProperty("parameters").ValueKind);
        Assert.True(first.RootElement.GetProperty("time").TryGetDateTime(out _));
        using var second = JsonDocument.Parse(lines[1]);
        JsonElement parameters = second.RootElement.GetProperty("parameters");
        Assert.Equal(40, parameters.GetProperty("coins").GetInt32());
        Assert.Equal(0.5f, parameters.GetProperty("share").GetSingle());
        // The quotes come back whole only if they were escaped in the line.
        Assert.Equal("Ann \"A\"", parameters.GetProperty("who").GetString());
    }
}
