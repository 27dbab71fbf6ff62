using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;

namespace Wendlestrut.Desktop;

/// <summary>What the program was started with.</summary>
sealed record StartOptions(
    (int Width, int Height) Size,
    string DataFolder,
    bool IsDeveloper,
    string? Link,
    bool PrintsStats = false
);

/// <summary>The program's arguments.</summary>
static class CommandLine
{
    const int BadArguments = 2;
    const int LargestSide = 8192;

    static readonly (int Width, int Height) DefaultSize = (1280, 720);

    /// <summary>Plays with the options given, or prints the help or one line on what is wrong. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<StartOptions, int> play)
    {
        var size = new Option<(int, int)?>("--size")
        {
            Description = "The window's size; 1280x720 unless given.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var data = new Option<string>("--data")
        {
            Description = "Where the saved game and the log are kept.",
            HelpName = "DIR",
            CustomParser = ParseFolder,
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Lets the developer keys through; F1 opens the developer panel.",
        };
        var stats = new Option<bool>("--stats")
        {
            Description = "Prints what the frames cost, as one line of JSON, when the game ends.",
        };
        var link = new Argument<string?>("LINK")
        {
            Description = "A wendlestrut:// link to open.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseLink,
        };

        var command = new RootCommand("A game about walking. Hold to swing a foot, let go to put it down.")
        {
            size,
            data,
            developer,
            stats,
            link,
        };
        command.SetAction(given =>
            play(
                new StartOptions(
                    given.GetValue(size) ?? DefaultSize,
                    given.GetValue(data) ?? DefaultFolder(),
                    given.GetValue(developer),
                    given.GetValue(link),
                    given.GetValue(stats)
                )
            )
        );

        ParseResult parsed = command.Parse(arguments);
        if (parsed.Action is not ParseErrorAction)
            return parsed.Invoke();

        Console.Error.WriteLine($"{parsed.Errors[0].Message} Try --help.");
        return BadArguments;
    }

    static string DefaultFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Wendlestrut"
        );

    static (int, int)? ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (text.Split('x') is [var across, var up] && ParseSide(across) is { } width && ParseSide(up) is { } height)
            return (width, height);

        argument.AddError($"'{text}' is not a size such as 1280x720.");
        return null;
    }

    static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
        && side is > 0 and <= LargestSide
            ? side
            : null;

    static string? ParseFolder(ArgumentResult argument)
    {
        string path = argument.Tokens[0].Value;
        if (path.Length > 0 && !File.Exists(path))
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

        argument.AddError($"'{path}' is not a folder.");
        return null;
    }

    // A mistyped option ends up here, and must not pass for a link.
    static string? ParseLink(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (!text.Contains("://", StringComparison.Ordinal))
            argument.AddError($"'{text}' is neither an option nor a link.");
        else if (Encoding.UTF8.GetByteCount(text) > SingleInstance.LongestLink)
            argument.AddError($"The link is longer than the {SingleInstance.LongestLink} bytes a link may have.");
        return text;
    }
}
