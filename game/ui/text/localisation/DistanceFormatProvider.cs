/*
 * Serves as its own custom formatter, so string.Format hands it each argument: an int with the
 * format "k" goes to Distance, and the rest is printed in the invariant culture.
 */
using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>Prints whole metres given the format "k" as 999m, 1km or 12.3km, in a game's current language.</summary>
public sealed class DistanceFormatProvider(Translations texts) : IFormatProvider, ICustomFormatter
{
    const int MetresPerKilometre = 1000;

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        arg switch
        {
            int metres when format == "k" => Distance(metres),
            IFormattable value and not int => value.ToString(format, CultureInfo.InvariantCulture),
            _ => Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "",
        };

    string Distance(int metres)
    {
        if (metres < MetresPerKilometre)
            return string.Create(CultureInfo.InvariantCulture, $"{metres}m");

        string unit = texts.CurrentLanguage == SupportedLanguage.ChineseSimplified ? "千米" : "km";
        int kilometres = metres / MetresPerKilometre;
        // Tenths are cut off, not rounded: 12399 gives 12 and 399 / 100 = 3, so 12.3km, while 1099
        // gives 1km.
        int tenths = metres % MetresPerKilometre / 100;
        return tenths == 0 ? $"{kilometres}{unit}" : $"{kilometres}.{tenths}{unit}";
    }
}
