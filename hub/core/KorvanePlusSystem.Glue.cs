namespace Wendlestrut.Hub;

// What the game hands the hub, and the hub's buttons on the game's screens.
public partial class KorvanePlusSystem
{
    /// <summary>Where the game's values for the posts' conditions are kept in the preferences.</summary>
    public const string CustomValuePrefix = "customValue.";

    /// <summary>
    /// Keeps a value of the game's for the hub. The game saves numbers under the very same names, which this text
    /// would wipe out without the prefix.
    /// </summary>
    public void SetCustomValue(string key, string value) => Preferences.SetString(CustomValuePrefix + key, value);

    /// <summary>A value that the game handed over; empty when it never did.</summary>
    public string GetCustomValue(string key) => Preferences.GetString(CustomValuePrefix + key);
}
