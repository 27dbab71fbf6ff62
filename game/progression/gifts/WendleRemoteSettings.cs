using System.Globalization;

namespace Wendlestrut.Progression;

/// <summary>Tuning that can be changed without a new build. On the desktop it comes from the settings file.</summary>
public static class WendleRemoteSettings
{
    public static float GameplayTimeScale(Stage stage) =>
        float.TryParse(stage.Settings.Get("gameplayTimeScale"), CultureInfo.InvariantCulture, out float scale)
            ? scale
            : 1;
}
