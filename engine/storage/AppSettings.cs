using System.Text.Json.Serialization;

namespace Wendlestrut.Engine;

/// <summary>
/// What differs between installations, for the running game: its <see cref="RunSettings"/>.
/// </summary>
public static class AppSettings
{
    /// <inheritdoc cref="RunSettings.Get"/>
    public static string Get(string name) => Stage.Current.Settings.Get(name);

    /// <inheritdoc cref="RunSettings.SetForRun"/>
    public static void SetForRun(string name, string value) => Stage.Current.Settings.SetForRun(name, value);
}

/// <summary>The settings file's one shape, read by code written at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
