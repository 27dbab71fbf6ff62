namespace Wendlestrut.Engine;

/// <summary>A value that each particle draws for itself. Write one number, or a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    /// <summary>The same value for all.</summary>
    public static implicit operator Between(float value) => new(value, value);

    /// <summary>Any value from the first to the second.</summary>
    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);
}
