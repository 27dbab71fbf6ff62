/*
 * Builds the tour command, which either visits one stop in this process or starts the same program
 * once for each stop and adds up what those children print. With --only, Visit runs the stop's
 * method and writes its figures; without it, VisitAll calls VisitApart for every stop, and that
 * starts a child with --only. Parent and child must agree on the options that VisitApart spells
 * out, and on the figures' JSON being the last line of the child's standard output, which
 * Report.Run sees to.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>Pictures every screen and world. The game holds static state, so each stop gets a process of its own.</summary>
static class TourCommand
{
    /// <summary>
    /// Added up over the children's reports. The sum of "errors" replaces the 0 that Report.Run put
    /// there, and so decides the parent's exit code. "drawCallsMax" is left out because it is a
    /// maximum, not a sum.
    /// </summary>
    static readonly string[] SummedFigures = ["errors", "pictures", "untranslated", "missingGlyphs"];

    // Named one by one, so that the native build keeps their methods for the search below.
    static readonly (string[] Pictures, MethodInfo Visit)[] Stops =
    [
        .. StopsOf(typeof(AccountStops)),
        .. StopsOf(typeof(BoardStops)),
        .. StopsOf(typeof(CastStops)),
        .. StopsOf(typeof(CityStops)),
        .. StopsOf(typeof(CustomisationStops)),
        .. StopsOf(typeof(HazardStops)),
        .. StopsOf(typeof(HolidayStops)),
        .. StopsOf(typeof(HubStops)),
        .. StopsOf(typeof(InboxStops)),
        .. StopsOf(typeof(MenuStops)),
        .. StopsOf(typeof(ProgressionStops)),
        .. StopsOf(typeof(RunStops)),
        .. StopsOf(typeof(SavingStops)),
    ];

    /// <summary>
    /// A static method becomes a stop by carrying TourStopAttribute. It must also take a Tour and
    /// return nothing, or CreateDelegate in Visit throws.
    /// </summary>
    static IEnumerable<(string[] Pictures, MethodInfo Visit)> StopsOf(
        [DynamicallyAccessedMembers(
            DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        )]
            Type type
    ) =>
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let stop = method.GetCustomAttribute<TourStopAttribute>()
        where stop is not null
        select (stop.Pictures, method);

    public static Command Describe()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var size = new Option<(int, int)>("--size")
        {
            Description = "WxH in pixels.",
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = ParseSize,
            Arity = ArgumentArity.ExactlyOne,
        };
        var language = Report.Option("--language", "The language of the texts.", SupportedLanguage.English);
        var only = new Option<string>("--only") { Description = "Visit only the stop that takes this picture." };
        // Any picture of a stop selects the whole stop: "hub-login" runs all of WaysIn,
        // "hub-landing" included.
        only.AcceptOnlyFromAmong([.. Stops.SelectMany(stop => stop.Pictures)]);

        var command = new Command("tour", "Writes one PNG of every screen and world.") { folder, size, language, only };
        command.SetAction(line =>
            Report.Run(figures =>
            {
                var tour = new Tour(line.GetRequiredValue(folder), line.GetValue(size), line.GetValue(language));
                if (line.GetValue(only) is { } picture)
                    Visit(picture, tour, figures);
                else
                    VisitAll(tour, figures);
            })
        );
        return command;
    }

    /// <summary>
    /// "1280x720" splits into exactly two parts; "1280x720x2", "1280X720" and "0x720" are all
    /// turned down. The option's arity of exactly one is what lets Tokens[0] be read unchecked. The
    /// default returned after AddError goes unused, since a parse error keeps the command's action
    /// from running.
    /// </summary>
    static (int, int) ParseSize(ArgumentResult argument)
    {
        if (
            argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out int width)
            && int.TryParse(down, out int height)
            && width > 0
            && height > 0
        )
            return (width, height);
        argument.AddError("A size is written like 1280x720.");
        return default;
    }

    static void Visit(string picture, Tour tour, JsonObject figures)
    {
        // The tour is disposed even if the stop throws. Write is then skipped, so the figures hold
        // little but the error that Report.Run counts.
        using (tour)
        {
            Stops.First(stop => stop.Pictures.Contains(picture)).Visit.CreateDelegate<Action<Tour>>()(tour);
            tour.Write(figures);
        }
    }

    static void VisitAll(Tour tour, JsonObject figures)
    {
        // The children finish in no fixed order, which sums and maxima don't mind. Half the
        // processors are used, but at least one: 8 give 4, and 1 gives 1. The first picture's name
        // stands for its stop, so it must not occur in an earlier stop, where Visit would find it
        // first.
        JsonNode[] reports =
        [
            .. Stops
                .AsParallel()
                .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
                .Select(stop => VisitApart(stop.Pictures[0], tour)),
        ];
        foreach (string name in SummedFigures)
            figures[name] = reports.Sum(report => (int?)report[name] ?? 0);
        figures["drawCallsMax"] = reports.Max(report => (int?)report["drawCallsMax"] ?? 0);
    }

    static JsonNode VisitApart(string picture, Tour tour)
    {
        // Run by the runtime's host, the tool is handed its assembly first; compiled ahead of time, it is the program.
        string[] self =
            Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
                ? [Environment.GetCommandLineArgs()[0]]
                : [];
        string[] arguments =
        [
            .. self,
            "tour",
            "--only",
            picture,
            "--out",
            tour.Folder,
            "--size",
            $"{tour.Size.Width}x{tour.Size.Height}",
            "--language",
            $"{tour.Language}",
        ];
        using Process visit = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true }
        )!;
        // Reading to the end comes before waiting for the exit: a child that fills the pipe would
        // otherwise block while its parent waits for it. Without TrimEnd the closing line break
        // would make the last line empty.
        string lastLine = visit.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        visit.WaitForExit();

        Console.WriteLine($"{picture}: {lastLine}");
        // A child that died before printing its figures counts as one error. Its exit code isn't
        // read, as a failure that Report.Run caught is already in "errors".
        return lastLine.StartsWith('{') ? JsonNode.Parse(lastLine)! : new JsonObject { ["errors"] = 1 };
    }
}
