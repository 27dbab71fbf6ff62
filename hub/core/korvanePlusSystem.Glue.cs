namespace Wendlestrut.Hub;

// What the game hands the hub.
public partial class korvanePlusSystem
{
    /// <summary>
    /// Keeps a value of the game's for the hub. The game saves numbers under the very same names, which this text
    /// would wipe out without the prefix.
    /// </summary>
    public void SetCustomValue(string key, string value) => Preferences.SetString("customValue." + key, value);
}
