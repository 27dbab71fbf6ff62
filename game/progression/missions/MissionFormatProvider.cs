using System.Globalization;

namespace Wendlestrut.Progression;

/// <summary>Fills in a mission's text: {0:t} its target, {0:r} what remains, {0:l} its tag and {0:w} its world.</summary>
public class MissionFormatProvider(Stage stage) : IFormatProvider, ICustomFormatter
{
    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    /// <summary>
    /// A null argument becomes empty text.
    /// </summary>
    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        arg switch
        {
            MissionController mission => Describe(mission, format),
            IFormattable formattable => formattable.ToString(format, CultureInfo.CurrentCulture),
            _ => arg?.ToString() ?? "",
        };

    /// <summary>
    /// Codes are matched by exact case, and an unknown or missing one gives empty text, so a plain
    /// {0} shows nothing for a mission.
    /// </summary>
    string Describe(MissionController controller, string? code) =>
        code switch
        {
            "t" => controller.Target.ToString(CultureInfo.InvariantCulture),
            "r" => controller.Remaining.ToString(CultureInfo.InvariantCulture),
            "l" => new TranslationReference(controller.Mission?.TagType ?? "", allowCreation: false).TranslationIn(
                stage
            ),
            "w" => World.GetWorldForType(stage.Worlds, controller.World).Title.TranslationIn(stage),
            _ => "",
        };
}
