namespace Wendlestrut.Engine;

/// <summary>The current game's analytics events; see <see cref="AnalyticsState"/>.</summary>
public static class Analytics
{
    /// <summary>Notes that something happened in the current game.</summary>
    public static void Record(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Stage.Current.Analytics.Record(name, parameters);

    /// <summary>Notes that something happened in a game, in that game's data folder.</summary>
    public static void Record(Stage stage, string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        stage.Analytics.Record(name, parameters);
}
