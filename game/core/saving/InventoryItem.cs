namespace Wendlestrut.Core;

/// <summary>A saved whole number, which doubles as a flag.</summary>
public sealed class InventoryItem(Stage stage, string name = "", int defaultValue = 0)
    : SavedValue<int>(stage, name, defaultValue)
{
    /// <summary>The value is worked out from others, so it lives in memory only.</summary>
    public bool IsProceduralValue { get; set; }

    public bool Bool
    {
        get => Value != 0;
        set => Value = value ? 1 : 0;
    }

    protected override bool IsStored => !IsProceduralValue && !string.IsNullOrEmpty(Name);

    /// <summary>Raises the value to <paramref name="max"/> if it is lower, and returns it.</summary>
    public int SetMax(int max)
    {
        if (Value < max)
            Value = max;
        return Value;
    }

    /// <summary>Pulls a value from a damaged or edited save back into the range the game can work with.</summary>
    public void KeepWithin(int min, int max)
    {
        if (Value < min || Value > max)
            Value = Math.Clamp(Value, min, max);
    }

    public static implicit operator int(InventoryItem item) => item.Value;

    protected override int Read() => Stage.Preferences.GetInt(Name, DefaultValue);

    protected override void Write(int value) => Stage.Preferences.SetInt(Name, value);
}
