using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>What all the commands share: their common options, and how they end.</summary>
static class Report
{
    public static Option<T> Option<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    public static Option<int> SeedOption() => Option("--seed", "Seeds all chance, the game's and the player's.", 1);

    /// <summary>Runs a command that fills in its figures, prints them with the count of errors, and gives the exit code.</summary>
    public static int Run(Action<JsonObject> command)
    {
        var figures = new JsonObject { ["errors"] = 0 };
        try
        {
            command(figures);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure is PlaytestFailure ? failure.Message : failure);
            figures["errors"] = (int)figures["errors"]! + 1;
        }
        Console.WriteLine(figures.ToJsonString());
        return (int)figures["errors"]! == 0 ? 0 : 1;
    }
}
