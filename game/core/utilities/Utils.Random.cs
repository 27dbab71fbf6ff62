namespace Wendlestrut.Core;

// Layouts depend on how many draws each seeded helper takes: one more or fewer shifts every later paver.
public static partial class Utils
{
    const int UnilateralSteps = 10_000;
    const uint SdbmMultiplier = 65_599;

    /// <summary>0 to 0.9999 in steps of 0.0001. One draw.</summary>
    public static float NextUnilateral(this SeededRandom rand) =>
        rand.Next(0, UnilateralSteps) / (float)UnilateralSteps;

    /// <summary>-1 to 0.9998. One draw.</summary>
    public static float NextBilateral(this SeededRandom rand) => 2 * rand.NextUnilateral() - 1;

    /// <summary>One draw, even when the chance is nil.</summary>
    public static bool NextBool(this SeededRandom rand, float percentageTrue) => rand.NextUnilateral() < percentageTrue;

    /// <summary>One draw, or none when the chance is nil.</summary>
    public static bool NextBoolStrict(this SeededRandom rand, float percentageTrue) =>
        percentageTrue > 0 && rand.NextBool(percentageTrue);

    /// <summary>A factor between 1 / variance and variance. One draw.</summary>
    public static float NextScalar(this SeededRandom rand, float variance) => MathF.Pow(variance, rand.NextBilateral());

    /// <summary>An element of an array that is not empty. One draw.</summary>
    public static T NextArray<T>(this SeededRandom rand, T[] arr) => arr[rand.Next(arr.Length)];

    public static bool RandomBool(Stage stage, float chanceOfTrue) =>
        chanceOfTrue >= 1 || (chanceOfTrue > 0 && stage.Dice.Value < chanceOfTrue);

    /// <summary>An unseeded factor between 1 / variance and variance.</summary>
    public static float RandomScalar(Stage stage, float variance) => MathF.Pow(variance, 2 * stage.Dice.Value - 1);

    public static T? RandomElement<T>(Stage stage, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[stage.Dice.Range(0, items.Count)] : default;

    public static uint Sdbm(uint hash, byte newByte) => unchecked(hash * SdbmMultiplier + newByte);

    /// <summary>Hashes in all four bytes, lowest first.</summary>
    public static uint Sdbm(uint hash, uint newData)
    {
        for (int shift = 0; shift < 32; shift += 8)
            hash = Sdbm(hash, unchecked((byte)(newData >> shift)));
        return hash;
    }
}
