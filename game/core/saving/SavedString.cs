namespace Wendlestrut.Core;

/// <summary>A saved text.</summary>
public sealed class SavedString(string name, string defaultValue) : SavedValue<string>(name, defaultValue)
{
    protected override string Read() => Preferences.GetString(name, defaultValue);

    protected override void Write(string value) => Preferences.SetString(name, value);
}
