namespace Korvane.Liveops.Messaging;

/// <summary>Where the library keeps its small saved values: read state and placement counters.</summary>
public interface IPreferenceStore
{
    string GetString(string key);
    void SetString(string key, string value);
    int GetInt(string key);
    void SetInt(string key, int value);
    void Save();
}

/// <summary>The game's own saved values.</summary>
public sealed class GamePreferences(Preferences preferences) : IPreferenceStore
{
    public string GetString(string key) => preferences.GetString(key);

    public void SetString(string key, string value) => preferences.SetString(key, value);

    public int GetInt(string key) => preferences.GetInt(key);

    public void SetInt(string key, int value) => preferences.SetInt(key, value);

    public void Save() => preferences.Save();
}
