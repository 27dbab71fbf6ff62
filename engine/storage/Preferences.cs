namespace Wendlestrut.Engine;

/// <summary>The running game's small saved values: its <see cref="PreferenceStore"/>.</summary>
public static class Preferences
{
    static PreferenceStore Store => Stage.Current.Preferences;

    /// <inheritdoc cref="PreferenceStore.GetInt"/>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    /// <inheritdoc cref="PreferenceStore.GetString"/>
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <inheritdoc cref="PreferenceStore.IsFailingToSave"/>
    public static bool IsFailingToSave => Store.IsFailingToSave;

    public static bool Has(string key) => Store.Has(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Store.Save();
}
