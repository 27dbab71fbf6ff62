namespace Korvane.Common;

/// <summary>A range from which a value is drawn anew each time. The ends may be given in either order.</summary>
public struct RangedFloat(float a, float b)
{
    public float Min { get; set; } = MathF.Min(a, b);
    public float Max { get; set; } = MathF.Max(a, b);

    /// <summary>A value drawn from the range with a game's chance.</summary>
    public readonly float GetRandomValue(Dice dice) => dice.Range(Min, Max);
}

/// <summary>Tells authors the limits within which a <see cref="RangedFloat"/> field makes sense.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RangedNumberRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
