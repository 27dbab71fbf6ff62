namespace Wendlestrut.Engine;

/// <summary>One point of a curve, with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value over time, through keys in time order. Beyond its ends it holds; with no keys it is 0.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i))
            ),
        ]);

    /// <summary>Eases out of the first point and into the last, and flows through the others without overshooting.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => Flowing(point, Slope(points, i - 1), Slope(points, i)))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = span * t * (1f - t) * (from.SlopeOut * (1f - t) - to.SlopeIn * t);
        return Maths.SmoothStep(from.Value, to.Value, t) + bend;
    }

    static float Slope((float Time, float Value)[] points, int from) =>
        from >= 0 && from + 1 < points.Length && points[from + 1].Time > points[from].Time
            ? (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time)
            : 0f;

    // The harmonic mean of the two slopes is never steep enough to carry the curve past a neighbour.
    static CurveKey Flowing((float Time, float Value) point, float before, float after)
    {
        float slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return new CurveKey(point.Time, point.Value, slope, slope);
    }
}
