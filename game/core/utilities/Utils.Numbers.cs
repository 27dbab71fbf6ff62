namespace Wendlestrut.Core;

/// <summary>Small helpers that the whole game shares.</summary>
public static partial class Utils
{
    /// <summary>Halves go to the even neighbour; chunk indices rely on it.</summary>
    public static int RoundToInt(float value) => Maths.RoundToInt(value);

    public static int FloorToInt(float value) => Maths.FloorToInt(value);

    public static int CeilToInt(float value) => Maths.CeilToInt(value);

    public static float Floor(float value) => MathF.Floor(value);

    public static int ToInt(bool value) => value ? 1 : 0;

    public static float Sign(bool positive) => positive ? 1 : -1;

    public static int Abs(int value) => value < 0 ? -value : value;

    public static float Abs(float value) => MathF.Abs(value);

    public static int Max(int a, int b) => a > b ? a : b;

    public static float Max(float a, float b) => a > b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;

    public static float Min(float a, float b) => a < b ? a : b;

    public static float Squared(float value) => value * value;

    public static bool IsDigit(char character) => char.IsAsciiDigit(character);

    public static int CountTruths(params ReadOnlySpan<bool> flags) => flags.Count(true);

    public static int CountIf(bool[] flags) => CountTruths(flags);

    /// <summary>Whole-number division that gives 0, not an error, for a divisor of 0.</summary>
    public static int SafeDivide(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    /// <summary>The triangular number 1 + 2 + ... + n.</summary>
    public static int GetSumOfAllNumbersUpToNumber(int n) => (int)((long)n * (n + 1) / 2);

    /// <summary>The largest n whose triangular number does not exceed <paramref name="forSum"/>.</summary>
    public static int GetNumberThatIsForSumOfAllNumbersUpToNumber(int forSum) =>
        forSum <= 0 ? 0 : (int)((Math.Sqrt(8.0 * forSum + 1) - 1) / 2);

    /// <summary>The largest multiple of <paramref name="length"/> that does not exceed the value.</summary>
    public static int RoundedFloor(int val, int length)
    {
        int truncated = SafeDivide(val, length) * length;
        return val < 0 && truncated != val ? truncated - length : truncated;
    }

    public static uint RoundedFloor(uint val, uint length) => length == 0 ? 0 : val / length * length;

    public static float RoundedFloor(float val, float length) => MathF.Floor(val / length) * length;

    public static int Repeat(int val, int m) => val - RoundedFloor(val, m);

    public static uint Repeat(uint val, uint m) => val - RoundedFloor(val, m);

    public static float Repeat(float val, float repeat) => Min(Max(val - RoundedFloor(val, repeat), 0), repeat);

    /// <summary>The signed shortest way from b to a on a cycle.</summary>
    public static float DeltaRepeat(float a, float b, float repeat)
    {
        float ahead = Repeat(a - b, repeat);
        return ahead > repeat / 2 ? ahead - repeat : ahead;
    }

    /// <summary>A remainder that is never negative; 0 unless <paramref name="m"/> is positive.</summary>
    public static int Mod(int val, int m)
    {
        int remainder = m > 0 ? val % m : 0;
        return remainder < 0 ? remainder + m : remainder;
    }

    /// <inheritdoc cref="Mod(int, int)"/>
    public static float Mod(float val, float m)
    {
        float remainder = m > 0 ? val % m : 0;
        return remainder < 0 ? remainder + m : remainder;
    }

    /// <summary>How far, from 0 to 1, the value lies between the two ends; 0 when they coincide.</summary>
    public static float LinearMap(float val, float fromMin, float fromMax) =>
        fromMin == fromMax ? 0 : Clamp01(InverseLerpUnclamped(fromMin, fromMax, val));

    public static float InverseLerpUnclamped(float min, float max, float t) => (t - min) / (max - min);

    public static float LinearInverse(float val) => 1 - val;

    public static float ScalarInverse(float val) => 1 / val;

    public static float SafeRatio0(float numerator, float denomenator) =>
        denomenator == 0 ? 0 : numerator / denomenator;

    public static float SafeRatio1(float numerator, float denomenator) =>
        denomenator == 0 ? 1 : numerator / denomenator;

    public static float Clamp01(float value) => Maths.Clamp01(value);

    /// <summary>Steps towards the target; steps upwards are scaled by <paramref name="positiveScalar"/>.</summary>
    public static float MoveTowards(float val, float target, float maxDelta, float positiveScalar = 1) =>
        Maths.MoveTowards(val, target, val < target ? maxDelta * positiveScalar : maxDelta);

    /// <summary>Steps towards 1 or 0. A negative down step means "as fast as up".</summary>
    public static float MoveUnilateralTowards(float val, bool isOne, float maxUpDelta, float maxDownDelta = -1) =>
        Maths.MoveTowards(val, isOne ? 1 : 0, isOne || maxDownDelta < 0 ? maxUpDelta : maxDownDelta);

    public static bool IsAbout(float val, float isAbout, float epsilon = Tolerance) =>
        MathF.Abs(val - isAbout) <= epsilon;

    public static bool IsFinite(float value) => float.IsFinite(value);

    public static float GetAnimationCurveLength(Curve? curve) => curve?.Duration ?? 0;
}
