using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Wendlestrut.Core;

public static partial class Utils
{
    public static int OperatingSystemMajorVersion => Environment.OSVersion.Version.Major;

    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsNotNullOrEmpty([NotNullWhen(true)] string? text) => !string.IsNullOrEmpty(text);

    public static bool StartsWithFromIndex(string val, int startingAtIndex, string startsWith) =>
        startsWith.Length > 0
        && startingAtIndex >= 0
        && startingAtIndex <= val.Length
        && val.AsSpan(startingAtIndex).StartsWith(startsWith, StringComparison.Ordinal);

    /// <summary>"01h 05m" from an hour up, else "05m 07s".</summary>
    public static string FormattedTimeString(TimeSpan span)
    {
        int hours = (int)span.TotalHours;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours:00}h {span.Minutes:00}m")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}m {span.Seconds:00}s");
    }

    public static string ToRGBHex(Colour colour) => $"#{ToByte(colour.R):X2}{ToByte(colour.G):X2}{ToByte(colour.B):X2}";

    /// <summary>A colour channel as 0 to 255.</summary>
    public static byte ToByte(float channel) => (byte)RoundToInt(Clamp01(channel) * byte.MaxValue);

    /// <summary>Exchanges the last character for the other of the pair, if it is one of them.</summary>
    public static string SwapEndChars(string str, char c1, char c2)
    {
        if (str.EndsWith(c1))
            return str[..^1] + c2;
        return str.EndsWith(c2) ? str[..^1] + c1 : str;
    }
}
