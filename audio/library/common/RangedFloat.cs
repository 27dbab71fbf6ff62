namespace Korvane.Common;

/// <summary>A range from which a value is drawn anew each time. The ends may be given in either order.</summary>
public struct RangedFloat(float a, float b)
{
    public float m_min = MathF.Min(a, b);
    public float m_max = MathF.Max(a, b);

    public readonly float GetRandomValue(Random? generator = null) =>
        generator is null ? Dice.Range(m_min, m_max) : m_min + (m_max - m_min) * (float)generator.NextDouble();
}

/// <summary>Tells authors the limits within which a <see cref="RangedFloat"/> field makes sense.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangedNumberRangeAttribute(float min, float max) : Attribute
{
    public readonly float min = min;
    public readonly float max = max;
}
