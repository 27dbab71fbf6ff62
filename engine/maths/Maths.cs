namespace Wendlestrut.Engine;

/// <summary>Scalar helpers that <see cref="MathF"/> lacks. Angles are degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The value held between 0 and 1.</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Like <see cref="Math.Clamp(float, float, float)"/>, but crossed bounds are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    /// <summary>The blend of two values, with the amount held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float amount) => LerpUnclamped(from, to, Clamp01(amount));

    /// <summary>The blend of two values, carrying on past either end.</summary>
    public static float LerpUnclamped(float from, float to, float amount) => from + (to - from) * amount;

    /// <summary>How far a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>A step of at most the given size toward a target.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>A blend that eases in and out.</summary>
    public static float SmoothStep(float from, float to, float amount)
    {
        float t = Clamp01(amount);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>A critically damped spring that reaches its target in about the smooth time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float frequency = 2f / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-frequency * deltaTime);
        float offset = current - target;
        float push = (velocity + frequency * offset) * deltaTime;
        velocity = (velocity - frequency * push) * decay;
        return target + (offset + push) * decay;
    }

    /// <summary>The value wrapped into 0..length, also when negative.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>-1 for a negative value, else 1: zero counts as positive.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>The nearest whole number; halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The whole number at or below the value.</summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>The whole number at or above the value.</summary>
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
