/*
 * Plugs text into SavedValue's caching and write-through by reading and writing the preferences
 * store's string entries under Name.
 */
namespace Wendlestrut.Core;

/// <summary>A saved text.</summary>
public sealed class SavedString(Stage stage, string name, string defaultValue)
    : SavedValue<string>(stage, name, defaultValue)
{
    protected override string Read() => Stage.Preferences.GetString(Name, DefaultValue);

    protected override void Write(string value) => Stage.Preferences.SetString(Name, value);
}
