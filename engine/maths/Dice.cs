namespace Wendlestrut.Engine;

/// <summary>One game's chance for everything that does not shape the level. Main thread only, so that seeded runs repeat.</summary>
public sealed class Dice : IShared
{
    readonly Random source;

    // Identifiers draw apart from play, so making one never changes how a seeded run falls out.
    readonly Random identifiers;

    /// <summary>A seeded game's chance falls out the same on every run; an unseeded one's differs each time.</summary>
    internal Dice(int? seed)
    {
        source = seed is { } value ? new Random(value) : new Random();
        identifiers = seed is { } again ? new Random(~again) : new Random();
    }

    /// <summary>From 0 up to 1.</summary>
    public float Value => source.NextSingle();

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InDisc
    {
        get
        {
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    /// <summary>A direction of length 1.</summary>
    public Vector3 OnSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cosine, sine) * MathF.Sqrt(1f - height * height), height);
        }
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InBall => OnSphere * MathF.Cbrt(Value);

    /// <summary>Any rotation, all equally likely.</summary>
    public Quaternion Rotation => Quaternion.LookRotation(OnSphere) * Quaternion.Euler(0f, 0f, Range(0f, 360f));

    /// <summary>A fresh random identifier, which a seeded run makes again in the same order.</summary>
    public Guid NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        identifiers.NextBytes(bytes);
        return new Guid(bytes);
    }

    /// <summary>From min up to, but not including, max; min when the range is empty.</summary>
    public int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>Anywhere between two values.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
