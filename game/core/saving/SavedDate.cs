using System.Globalization;

namespace Wendlestrut.Core;

/// <summary>A saved moment, stored as the decimal text of its packed 64-bit form.</summary>
public sealed class SavedDate(Stage stage, string name) : SavedValue<DateTime>(stage, name, default)
{
    public bool HasBeenSet => Value.Ticks != 0;

    public bool HasBeenPassed => HasBeenSet && TimeUntil < TimeSpan.Zero;

    public TimeSpan TimeUntil
    {
        get => Value - Stage.WallClock.Now;
        set => Value = Stage.WallClock.Now + value;
    }

    public TimeSpan TimeSince
    {
        get => Stage.WallClock.Now - Value;
        set => Value = Stage.WallClock.Now - value;
    }

    public void SetToNow() => Value = Stage.WallClock.Now;

    /// <summary>For a date that a wait is counted from: were it left in the future, the wait would never end.</summary>
    public void KeepInPast()
    {
        if (TimeUntil > TimeSpan.Zero)
            SetToNow();
    }

    protected override DateTime Read()
    {
        string text = Stage.Preferences.GetString(Name, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed))
            return DefaultValue;

        try
        {
            return DateTime.FromBinary(packed);
        }
        catch (ArgumentException)
        {
            // A number that is no date counts as never set, like any other damaged entry.
            return DefaultValue;
        }
    }

    protected override void Write(DateTime value) =>
        Stage.Preferences.SetString(Name, value.ToBinary().ToString(CultureInfo.InvariantCulture));
}
