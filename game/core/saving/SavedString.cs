namespace Wendlestrut.Core;

/// <summary>A saved text.</summary>
public sealed class SavedString(string name, string defaultValue) : SavedValue<string>(name, defaultValue)
{
    protected override string Read() => Preferences.GetString(Name, DefaultValue);

    protected override void Write(string value) => Preferences.SetString(Name, value);
}
