using System.Globalization;

namespace Wendlestrut.Hub;

/// <summary>The hub's shared conversions: dates to and from text, how long ago something was, bounded substrings.</summary>
public class UtilManager : Component
{
    const double DaysInAMonth = 30.44;

    /// <summary>The maker's games as the hub knows them: a short id, and the game's name; the hub app itself has none.</summary>
    public static IReadOnlyDictionary<string, string?> ZozoveNamesDictionary { get; } =
        new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["zozove"] = null,
            ["wendlestrut"] = "wendlestrut",
            ["teapotrally"] = "teapot rally",
            ["lighthousekeep"] = "lighthouse keep",
            ["beeline"] = "beeline",
            ["cactuscup"] = "cactus cup",
            ["flamingofling"] = "flamingo fling",
            ["tocktick"] = "tock tick",
            ["deepbubble"] = "deep bubble",
            ["puddlejump"] = "puddle jump",
            ["kitehill"] = "kite hill",
            ["marblerun"] = "marble run",
            ["snailmail"] = "snail mail",
            ["bakerybounce"] = "bakery bounce",
            ["umbrellagust"] = "umbrella gust",
            ["tramline"] = "tramline",
            ["picnicpanic"] = "picnic panic",
            ["moleworks"] = "moleworks",
            ["ferryfun"] = "ferry fun",
            ["canalboat"] = "canal boat",
            ["hatstack"] = "hat stack",
            ["windmillrace"] = "windmill race",
            ["skyskipper"] = "sky skipper",
            ["pebblepals"] = "pebble pals",
            ["lanternwalk"] = "lantern walk",
            ["towercrane"] = "tower crane",
        };

    /// <summary>Terms of the time-ago formats, each with "{0}" for the number.</summary>
    public string MinsAgo { get; set; } = "UtilManager/MINS_AGO";
    public string AgoHours { get; set; } = "UtilManager/AGO_HOURS";
    public string AgoDays { get; set; } = "UtilManager/AGO_DAYS";
    public string AgoMonths { get; set; } = "UtilManager/AGO_MONTHS";

    /// <summary>A date as text that reads back as the same instant.</summary>
    public static string ConvertDateTimeToString(DateTime date) => date.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>A date from text; none, with an error, when the text is no date.</summary>
    public static DateTime? ConvertStringToDateTime(string? text, Log log)
    {
        try
        {
            return DateTime.Parse(text!, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind);
        }
        catch (Exception problem) when (problem is FormatException or ArgumentNullException)
        {
            log.Warning($"Error parsing date: {text} {problem.Message}");
            return null;
        }
    }

    /// <summary>How long ago a date was, in the player's words; a date ahead reads the same as one behind.</summary>
    public string GetTimePassed(DateTime? pastTime, HubTexts texts)
    {
        if (pastTime is not { } past)
            return "";
        TimeSpan span = WallClock.Now - (past.Kind == DateTimeKind.Utc ? past.ToLocalTime() : past);
        Log.Info("Time difference: " + span.TotalMinutes.ToString(CultureInfo.InvariantCulture));
        (string format, double amount) = TimeAgoFormat(span);
        string text = texts.GetTranslationIfAvailable(format);
        return string.Format(CultureInfo.CurrentCulture, text, Math.Abs((int)amount));
    }

    /// <summary>Which format and how many of its units a span is.</summary>
    public (string Format, double Amount) TimeAgoFormat(TimeSpan span)
    {
        float hours = Math.Abs((float)span.TotalHours);
        float days = Math.Abs((float)span.TotalDays);
        if (hours <= 1)
            return (MinsAgo, span.TotalMinutes);
        if (hours < 99)
            return (AgoHours, span.TotalHours);
        if (days < 99)
            return (AgoDays, span.TotalDays);
        return (AgoMonths, span.TotalDays / DaysInAMonth);
    }

    /// <summary>At most a number of characters of a text, from a place in it; a short text is itself.</summary>
    public static string? SafeSubstring(string? text, int length, int startIndex = 0) =>
        text is null || length >= text.Length ? text : text.Substring(startIndex, length);
}
